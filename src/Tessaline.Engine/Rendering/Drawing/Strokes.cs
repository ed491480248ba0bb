namespace Tessaline.Engine;

internal static class Strokes
{
    private const float ThinnestPixels = 0.5f;

    /// <summary>
    /// The two edges of a stroke about a point of its spine, with room for a soft fringe. A stroke that would be thinner than a pixel
    /// is drawn paler instead, which keeps it from flickering.
    /// </summary>
    /// <param name="pixelAcross">One pixel's step across the stroke, in the world.</param>
    public static (MarkCorner Left, MarkCorner Right) Edges(MarkCorner spine, Vector3 pixelAcross)
    {
        if (spine.Pixels < ThinnestPixels)
        {
            spine = spine with { Color = spine.Color.WithAlpha(spine.Color.A * spine.Pixels / ThinnestPixels), Pixels = ThinnestPixels };
        }

        var pixels = spine.Pixels + 0.5f;
        var reach = pixelAcross * pixels;
        return (spine with { Position = spine.Position - reach, Uv = new(spine.Uv.X, -1), Pixels = pixels },
            spine with { Position = spine.Position + reach, Uv = new(spine.Uv.X, 1), Pixels = pixels });
    }
}
