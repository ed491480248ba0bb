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

    /// <summary>
    /// Whether a print finer than its own size would show nothing more, as with a range of far hills washed in soft shoulders: it
    /// is then painted no larger than drawn, however near it is seen, since a print twice as fine holds four times the memory.
    /// </summary>
    public bool IsSoft { get; init; }

    /// <summary>The same drawing, never printed finer than drawn: see <see cref="IsSoft"/>.</summary>
    public Picture Softened() => new(width, height, paint) { IsSoft = true };

    /// <summary>
    /// A picture made of others of its size, laid on each other from the first up. They are painted side by side, the first on the
    /// canvas itself and each of the others on a sheet of its own, so that a large picture that takes long to paint can be split
    /// into layers of about the same toil.
    /// </summary>
    public static Picture Layered(params IReadOnlyList<Picture> layers) => new(layers[0].Width, layers[0].Height, canvas =>
    {
        var (area, matrix) = (canvas.DeviceClipBounds, canvas.TotalMatrix);
        if (area.IsEmpty) return;
        var sheets = new SKBitmap[layers.Count];
        try
        {
            Parallel.For(0, layers.Count, layer =>
            {
                if (layer == 0)
                {
                    layers[0].Paint(canvas);
                    return;
                }

                var sheet = sheets[layer] = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var onSheet = new SKCanvas(sheet);
                onSheet.Clear();
                onSheet.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top)));
                layers[layer].Paint(onSheet);
            });

            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ResetMatrix();
            foreach (var sheet in sheets[1..])
            {
                // Held still, the sheet lends the image its pixels rather than have them copied.
                sheet.SetImmutable();
                using var image = SKImage.FromBitmap(sheet);
                canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default);
            }
        }
        finally
        {
            foreach (var sheet in sheets) sheet?.Dispose();
        }
    });

    /// <summary>
    /// The same drawing on a sheet of fewer pixels, for a picture that no view shows as large as it was drawn: it is painted and held
    /// at that size, and looks as before wherever it is seen. The sides keep the drawing's shape, so a card made from it keeps its own.
    /// </summary>
    public Picture Shrunk(int smallerWidth)
    {
        var share = (float)smallerWidth / width;
        var smallerHeight = height * smallerWidth / width;
        if (smallerWidth > width || smallerWidth * height != smallerHeight * width)
        {
            throw new ArgumentOutOfRangeException(nameof(smallerWidth), $"{width}x{height} cannot be shrunk to a width of {smallerWidth} and keep its shape");
        }

        return new(smallerWidth, smallerHeight, canvas =>
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(share);
            paint(canvas);
        })
        { IsSoft = IsSoft };
    }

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
