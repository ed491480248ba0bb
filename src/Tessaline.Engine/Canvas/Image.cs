namespace Tessaline.Engine;

/// <summary>Fills its rectangle with a picture, or without one with its plain colour.</summary>
public sealed class Image(Picture? picture = null) : Graphic
{
    private const float LargestTexture = 4096;

    public Picture? Picture { get; set; } = picture;

    /// <summary>
    /// The width of the picture's side edges and the height of its top and bottom ones. These keep their size, a canvas unit for
    /// each of the picture's, while the middle stretches.
    /// </summary>
    public Vector2 Border { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    internal override void Draw(List<CanvasQuad> quads, Color tint, float pixelsPerUnit)
    {
        var (area, color) = (Rect.Local, Color * tint);
        if (Picture is null)
        {
            quads.Add(CanvasQuad.Of(null, 1, Engine.Rect.Unit, area, Entity.WorldMatrix, color));
            return;
        }

        var size = new Vector2(Picture.Width, Picture.Height);
        if (Border != Vector2.Zero)
        {
            DrawInNine(quads, area, size, color, Fineness(pixelsPerUnit, Picture));
            return;
        }

        var stretch = area.Size / size;
        if (KeepsAspect) area = Engine.Rect.Around(area.Center, size * MathF.Min(stretch.X, stretch.Y));
        var scale = Fineness(pixelsPerUnit * MathF.Min(stretch.X, stretch.Y), Picture);
        quads.Add(CanvasQuad.Of(Picture, scale, Engine.Rect.Unit, area, Entity.WorldMatrix, color));
    }

    /// <summary>
    /// How finely a picture seen at a scale is painted: rounded up to one of six steps an octave, so that a window being resized does
    /// not have every picture painted again and again, and yet no print is more than an eighth finer on a side than it is seen. At
    /// three steps an octave a page across a window of 1280 by 720 was painted as for one of 1524 by 857, with two fifths more pixels.
    /// A soft picture is painted no finer than drawn (<see cref="Picture.IsSoft"/>).
    /// </summary>
    private static float Fineness(float scale, Picture picture) =>
        MathF.Min(MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(scale, 0.01f)) * StepsAnOctave) / StepsAnOctave),
            MathF.Min(picture.IsSoft ? 1 : float.PositiveInfinity, LargestTexture / MathF.Max(picture.Width, picture.Height)));

    private const int StepsAnOctave = 6;

    private void DrawInNine(List<CanvasQuad> quads, Rect area, Vector2 size, Color color, float scale)
    {
        var (edge, share) = (Vector2.Min(Border, area.Size / 2), Border / size);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + edge, area.Max - edge, area.Max];
        ReadOnlySpan<Vector2> sources = [Vector2.Zero, share, Vector2.One - share, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            var part = Cell(cuts, cell);
            if (part.Size is not { X: > 0, Y: > 0 }) continue;
            quads.Add(CanvasQuad.Of(Picture, scale, Cell(sources, cell), part, Entity.WorldMatrix, color));
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int cell) =>
        new(new(cuts[cell % 3].X, cuts[cell / 3].Y), new(cuts[cell % 3 + 1].X, cuts[cell / 3 + 1].Y));
}
