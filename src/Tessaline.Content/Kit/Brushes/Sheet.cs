using SkiaSharp;

namespace Tessaline.Content;

/// <summary>
/// The paper under a brush. Marks are worked out pixel by pixel at the canvas's own scale, so they are sharp at any size,
/// while the paper's grain is measured on the sheet, so they look the same at any size.
/// </summary>
internal sealed class Sheet(SKCanvas canvas, float size)
{
    private readonly Vector2 origin = new(canvas.TotalMatrix.TransX, canvas.TotalMatrix.TransY);

    public SKCanvas Canvas => canvas;

    /// <summary>The size of the paper's grain, in pixels.</summary>
    public float Grain { get; } = ScaleOf(canvas) * Math.Clamp(Sqrt(size / 600), 0.25f, 1.5f);

    /// <summary>Pixels to a unit of the drawing, as it is placed now.</summary>
    public float Scale => ScaleOf(canvas);

    /// <summary>How marks meet what is there: laid over it, or lifting it off.</summary>
    public SKBlendMode Blend { get; set; } = SKBlendMode.SrcOver;

    /// <summary>Whether marks are only noted in <see cref="Marked"/>.</summary>
    public bool OnlyMeasures { get; init; }

    public SKRect Marked { get; private set; }

    /// <summary>Where a pixel lies on the paper, in grains.</summary>
    public Vector2 OnPaper(int x, int y) => (new Vector2(x, y) - origin) / Grain;

    /// <summary>Notes a box of the drawing as marked, and gives the pixels of it that need painting.</summary>
    public SKRectI Touch(SKRect box, float marginPixels = 0)
    {
        box = SKRect.Inflate(canvas.TotalMatrix.MapRect(box), marginPixels, marginPixels);
        Marked = Marked.IsEmpty ? box : SKRect.Union(Marked, box);
        return OnlyMeasures ? SKRectI.Empty : SKRectI.Intersect(SKRectI.Ceiling(box, outwards: true), canvas.DeviceClipBounds);
    }

    /// <summary>
    /// How much of each pixel of an area a shape covers, blurred over so many pixels, one byte a pixel, row after row. It is held
    /// outside the collector's heap and freed as soon as it is disposed of: a wash over a whole picture covers megabytes, and
    /// a scene that paints a few hundred of them would otherwise leave them all lying until the next full collection.
    /// </summary>
    public SKBitmap Cover(SKPath shape, SKRectI area, float blur)
    {
        var bitmap = Mask(area);
        using var mask = new SKCanvas(bitmap);
        using var filter = blur > 0.3f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur, respectCTM: false) : null;
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = filter };
        mask.Clear();
        mask.SetMatrix(canvas.TotalMatrix.PostConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top)));
        mask.DrawPath(shape, paint);
        return bitmap;
    }

    /// <summary>Room for one byte of each pixel of an area, row after row, held as <see cref="Cover"/> holds it. Not cleared.</summary>
    public static SKBitmap Mask(SKRectI area)
    {
        var (bitmap, info) = (new SKBitmap(), new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8));
        if (info.BytesSize64 >= PassingRoom.LargeWork)
        {
            var block = PassingRoom.Take(info.BytesSize64);
            if (bitmap.InstallPixels(info, block, area.Width, static (pixels, _) => PassingRoom.Free(pixels))) return bitmap;
            PassingRoom.Free(block);
        }
        else if (bitmap.TryAllocPixels(info, area.Width))
        {
            return bitmap;
        }

        bitmap.Dispose();
        throw new OutOfMemoryException($"No room for a mask of {area.Width} by {area.Height} pixels.");
    }

    /// <summary>The bytes of a mask made by <see cref="Mask"/> or <see cref="Cover"/>, while it is not disposed of.</summary>
    public static Span<byte> Bytes(SKBitmap mask) => mask.GetPixelSpan()[..(mask.Width * mask.Height)];

    /// <summary>Lays pigment on an area, as thickly as each of its pixels says.</summary>
    public void Lay(ReadOnlySpan<byte> thickness, SKRectI area, Color color)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8), thickness, area.Width);
        using var paint = new SKPaint { ColorF = new(color.R, color.G, color.B, color.A), BlendMode = Blend };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default, paint);
    }

    private static float ScaleOf(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return Max(1e-4f, Sqrt(Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY)));
    }
}
