using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>A sheet off screen to draw on, with depth.</summary>
internal sealed class RenderTarget(GL gl)
{
    private readonly uint colour = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();
    private (int Width, int Height, int Samples) shape;

    public uint Handle { get; } = gl.GenFramebuffer();

    public void Bind(int width, int height, int samples = 0)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (shape == (width, height, samples)) return;
        shape = (width, height, samples);
        Attach(colour, GLEnum.Rgba8, GLEnum.ColorAttachment0);
        Attach(depth, GLEnum.DepthComponent24, GLEnum.DepthAttachment);
    }

    /// <summary>Copies the picture to another framebuffer, which is left bound.</summary>
    public void CopyTo(uint framebuffer)
    {
        var (width, height, _) = shape;
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, Handle);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
    }

    private void Attach(uint buffer, GLEnum format, GLEnum slot)
    {
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)shape.Samples, format, (uint)shape.Width, (uint)shape.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, slot, GLEnum.Renderbuffer, buffer);
    }
}
