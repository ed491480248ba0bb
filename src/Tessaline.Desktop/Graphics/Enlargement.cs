using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>
/// Whether a picture is drawn no smaller than its print anywhere. Then a sampler that reads the print at its own size alone draws it
/// as its texture would with its smaller sizes, for less work at every pixel: those cost wherever they might be read, even where none is.
/// </summary>
public static class Enlargement
{
    /// <summary>
    /// The most pixels of its print that a pixel of the screen may span and still be read from the print's own size alone, with the
    /// sharpening that the shaders ask for, and a little to spare: the very same pixels.
    /// </summary>
    public const float Unchanged = 1.28f;

    /// <summary>
    /// As far again as a quarter of the way to the next smaller size, which would be mixed in so little that the eye cannot tell
    /// it is left out. A card as large as the world map's is read at its own size from as little as two thirds of it.
    /// </summary>
    public const float AsGoodAsUnchanged = 1.56f;

    /// <summary>
    /// Whether a pixel spans at most <paramref name="most"/> pixels of the print, where a step of <paramref name="first"/> pixels
    /// on the screen goes <paramref name="firstTexels"/> across the print, and one of <paramref name="second"/> goes
    /// <paramref name="secondTexels"/>.
    /// </summary>
    public static bool ReadsOwnSize(Vector2 first, Vector2 firstTexels, Vector2 second, Vector2 secondTexels, float most) =>
        Spanned(first, firstTexels, second, secondTexels) <= most;

    /// <summary>
    /// How many pixels of the print a pixel of the screen spans, along the axis of the screen on which it spans more, where a step
    /// of <paramref name="first"/> pixels on the screen goes <paramref name="firstTexels"/> across the print, and one of
    /// <paramref name="second"/> goes <paramref name="secondTexels"/>: infinity when the two steps lie along one line.
    /// </summary>
    public static float Spanned(Vector2 first, Vector2 firstTexels, Vector2 second, Vector2 secondTexels)
    {
        var turn = first.X * second.Y - first.Y * second.X;
        if (turn == 0) return float.PositiveInfinity;

        // How far across the print one pixel to the right, and one up, goes.
        var right = (firstTexels * second.Y - secondTexels * first.Y) / turn;
        var upward = (secondTexels * first.X - firstTexels * second.X) / turn;
        return MathF.Sqrt(MathF.Max(right.LengthSquared(), upward.LengthSquared()));
    }

    /// <summary>
    /// The smallest size of a print, in halvings from its own, that a texture with its smaller sizes may read from where a pixel spans
    /// <paramref name="spanned"/> of its pixels: the shaders sharpen by 0.4 of a halving, each pixel blends the two sizes nearest,
    /// and a graphics card may take a pixel to span up to √2 times more than it does. One more is kept to spare: with none, a few
    /// pixels of a far pine's edge, over a whole view of the lamp room, came out otherwise than from the whole quad.
    /// </summary>
    public static int HalvingsRead(float spanned)
    {
        var level = MathF.Log2(spanned * MathF.Sqrt(2)) - Sharpening;
        return level <= 0 ? 1 : float.IsFinite(level) ? (int)level + 2 : int.MaxValue;
    }

    /// <summary>How many halvings finer than it is seen the shaders read a picture from.</summary>
    public const float Sharpening = 0.4f;

    /// <summary>A sampler that reads a print at its own size only.</summary>
    internal static uint NewSampler(GL gl)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return sampler;
    }
}
