using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    /// <summary>
    /// One small texture of each kind whose smaller sizes the graphics driver makes in code of its own: a software driver builds
    /// that code the first time it makes them for a texture whose sides are, or are not, each a power of two, and the first level
    /// down apart from the levels below it. Built in a scene's first frame, as a large picture is first drawn smaller than its print,
    /// it took 120-200 ms of that frame on a busy machine; built again for a texture of a kind already met, a few. Most pictures too
    /// large for the atlas are of the first two kinds.
    /// </summary>
    private static readonly (int Width, int Height)[] Kinds = [(30, 20), (64, 6), (6, 64), (32, 32)];

    /// <summary>How many of <see cref="Kinds"/> the driver has made smaller sizes for.</summary>
    private int warmed;

    /// <summary>
    /// Has the driver make the smaller sizes of one more kind of texture, so that no frame waits while it readies itself for that.
    /// Each takes from some tens of milliseconds to a fifth of a second on a busy machine. Tells whether a kind is still left.
    /// </summary>
    public bool WarmUp()
    {
        if (warmed == Kinds.Length) return false;
        var (width, height) = Kinds[warmed++];
        var texture = gl.NewTexture(ShaderProgram.PictureUnit, GLEnum.Texture2D, GLEnum.ClampToEdge);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte,
            new byte[width * height * 4]);
        gl.GenerateMipmap(GLEnum.Texture2D);
        gl.Finish();
        gl.DeleteTexture(texture);
        return warmed < Kinds.Length;
    }

    /// <summary>
    /// Readies the driver with <see cref="WarmUp"/> for as long as <paramref name="idle"/> holds, or until nothing is left.
    /// </summary>
    public void WarmUpWhile(Func<bool> idle)
    {
        var isLeft = warmed < Kinds.Length;
        while (isLeft && idle()) isLeft = WarmUp();
    }
}
