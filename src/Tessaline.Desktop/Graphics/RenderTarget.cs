using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>
/// A sheet off screen to draw on, whose colours and depths a later pass can read; or, made without depths, a colour one. A fine
/// one keeps each colour as the pass worked it out, in full floats, for a later pass to go on from it as though it had never left.
/// </summary>
internal sealed unsafe class RenderTarget(GL gl, bool hasDepths = true, bool isFine = false) : IDisposable
{
    private readonly uint handle = gl.GenFramebuffer();
    private readonly uint colour = gl.NewTexture(ShaderProgram.PictureUnit, GLEnum.Texture2D, GLEnum.ClampToEdge);
    private readonly uint depth = hasDepths ? gl.NewTexture(ShaderProgram.PictureUnit, GLEnum.Texture2D, GLEnum.ClampToEdge, GLEnum.Nearest) : 0;
    private (int Width, int Height) size;

    public void DrawOn(int width, int height)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, handle);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (size == (width, height)) return;
        size = (width, height);
        if (isFine) Attach(colour, GLEnum.ColorAttachment0, InternalFormat.Rgba32f, GLEnum.Rgba, GLEnum.Float);
        else Attach(colour, GLEnum.ColorAttachment0, InternalFormat.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte);
        if (hasDepths) Attach(depth, GLEnum.DepthAttachment, InternalFormat.DepthComponent32f, GLEnum.DepthComponent, GLEnum.Float);
    }

    /// <summary>
    /// Gives another sheet of the same size these colours, and leaves it bound to be drawn on. Pixel for pixel, this costs the
    /// software driver far less than any pass that paints them.
    /// </summary>
    public void CopyColoursTo(RenderTarget other)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, handle);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, other.handle);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        gl.BindFramebuffer(GLEnum.Framebuffer, other.handle);
    }

    /// <summary>
    /// A framebuffer that draws on these colours and on another sheet's at once, as a pass's first and second outputs. Both sheets
    /// must have been drawn on at their size first; they keep their colours where they are resized.
    /// </summary>
    public uint JoinedWith(RenderTarget second)
    {
        var joined = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, joined);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, colour, 0);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment1, GLEnum.Texture2D, second.colour, 0);
        ReadOnlySpan<GLEnum> both = [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1];
        gl.DrawBuffers(both);
        return joined;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(handle);
        gl.DeleteTexture(colour);
        if (hasDepths) gl.DeleteTexture(depth);
    }

    public void BindColour(int unit) => Bind(colour, unit);

    public void BindDepth(int unit) => Bind(depth, unit);

    /// <summary>Gives another sheet of the same size these depths, for it to test against.</summary>
    public void CopyDepthsTo(RenderTarget other)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, handle);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, other.handle);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
        gl.BindFramebuffer(GLEnum.Framebuffer, other.handle);
    }

    /// <summary>Gives another sheet of the same size these depths within a rectangle of pixels.</summary>
    public void CopyDepthsTo(RenderTarget other, Pixels within)
    {
        var (left, bottom, right, top) = within;
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, handle);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, other.handle);
        gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
        gl.BindFramebuffer(GLEnum.Framebuffer, other.handle);
    }

    private void Bind(uint texture, int unit)
    {
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.ActiveTexture(GLEnum.Texture0 + ShaderProgram.PictureUnit);
    }

    private void Attach(uint texture, GLEnum slot, InternalFormat storage, GLEnum format, GLEnum type)
    {
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexImage2D(GLEnum.Texture2D, 0, storage, (uint)size.Width, (uint)size.Height, 0, format, type, null);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, slot, GLEnum.Texture2D, texture, 0);
    }
}
