using SkiaSharp;

namespace Tessaline.Engine;

/// <summary>
/// A drawing on a clear sheet, with y growing downward. It holds only how to paint it, so it costs nothing until it is shown,
/// and it may be painted at any scale, more than once and on any thread.
/// </summary>
public sealed class Picture(int width, int height, Action<SKCanvas> paint)
{
    public int Width => width;

    public int Height => height;

    public float Aspect => (float)width / height;

    /// <summary>Paints it onto a canvas, in its own units.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    /// <summary>Paints it onto a new bitmap with premultiplied alpha.</summary>
    public SKBitmap Render(float scale = 1)
    {
        var bitmap = new SKBitmap(
            Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)), SKColorType.Rgba8888,
                SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale((float)bitmap.Width / width, (float)bitmap.Height / height);
        paint(canvas);
        return bitmap;
    }
}
