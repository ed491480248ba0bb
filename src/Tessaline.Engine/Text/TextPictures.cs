using SkiaSharp;

namespace Tessaline.Engine;

/// <summary>
/// A laid-out text as pictures with one unit to the pixel. The plain letters and the halo are white, so that a change of colour
/// paints nothing anew; the letters that have colours of their own are a picture apart.
/// </summary>
internal sealed class TextPictures
{
    private const float HaloSpread = 0.3f, HaloBlur = 0.17f;

    public TextPictures(TextLayout layout, float alignment, float pixelsPerUnit)
    {
        (Layout, Alignment, PixelsPerUnit) = (layout, alignment, pixelsPerUnit);
        Margin = MathF.Ceiling(layout.FontSize * 0.75f * pixelsPerUnit);
        Plain = Of(letter => letter.Color is null ? Color.White : null);
        Colored = layout.HasColors ? Of(letter => letter.Color) : null;
        Halo = Of(_ => Color.White, isHalo: true);
    }

    public TextLayout Layout { get; }

    public float Alignment { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The clear pixels around the text, for accents and the halo.</summary>
    public float Margin { get; }

    public Picture Plain { get; }

    public Picture? Colored { get; }

    public Picture Halo { get; }

    private Picture Of(Func<Letter, Color?> colorOf, bool isHalo = false)
    {
        var size = Layout.Size * PixelsPerUnit + new Vector2(2 * Margin + 1);
        return new((int)size.X, (int)size.Y, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            using var blur = isHalo ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Layout.FontSize * HaloBlur) : null;
            paint.MaskFilter = blur;
            if (isHalo) (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, Layout.FontSize * HaloSpread);
            canvas.Save();
            canvas.Translate(Margin, Margin);
            canvas.Scale(PixelsPerUnit);
            Layout.Paint(canvas, paint, Alignment, colorOf);
            canvas.Restore();
        });
    }
}
