using SkiaSharp;

namespace Tessaline.Content;

/// <summary>
/// Ink and wash on a clear sheet. Shapes are SVG path data (see <see cref="Svg"/>), with y growing downward; angles are degrees,
/// clockwise from the right. A colour left out is ink, and a colour's alpha dilutes it. Sheets of 100 to 1000 units suit it best.
/// <code>
/// static readonly Picture Pear = Brush.Paint(200, 240, b => b
///     .Body("M100 60 Q70 70 60 130 Q20 220 100 226 Q180 220 140 130 Q130 70 100 60Z", Palette.Straw, outline: 4)
///     .Stroke("M100 64 q2 -30 18 -48", 7, dry: 0.4f)
///     .Leaf(108, 40, angle: 10, length: 70, width: 22, Palette.Jade));
/// </code>
/// </summary>
public sealed partial class Brush
{
    private readonly Sheet sheet;

    // Kept apart from the drawing's own chance, so that changing how a mark is made does not move what was scattered after it.
    private readonly Chance hand;

    private Brush(Sheet sheet, int seed) => (this.sheet, Chance, hand) = (sheet, new(seed), new(~seed));

    /// <summary>For scattering things. It starts afresh each time the picture is painted.</summary>
    public Chance Chance { get; }

    /// <summary>The drawing is run whenever the picture is needed, on any thread: it may use nothing that changes.</summary>
    public static Picture Paint(int width, int height, Action<Brush> draw, int seed = 0) =>
        new(width, height, canvas => draw(new(new(canvas, Math.Max(width, height)), seed)));

    /// <summary>Short for <c>Chance.Range</c>.</summary>
    public float Any(float low, float high) => Chance.Range(low, high);

    /// <summary>Draws a motif with its origin at a point.</summary>
    public Brush At(float x, float y, Action<Brush> motif, float turn = 0, float scale = 1, bool mirror = false) => Nested(motif, canvas =>
    {
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(mirror ? -scale : scale, scale);
    });

    /// <summary>Paints another picture, centred on a point.</summary>
    public Brush Place(Picture picture, float x, float y, float height, float turn = 0) => At(x, y, _ =>
    {
        sheet.Canvas.Translate(-picture.Width / 2f, -picture.Height / 2f);
        sheet.Touch(new(0, 0, picture.Width, picture.Height));
        if (!sheet.OnlyMeasures) picture.Paint(sheet.Canvas);
    }, turn, height / picture.Height);

    /// <summary>Keeps a drawing inside a shape.</summary>
    public Brush Inside(string shape, Action<Brush> draw) => Clipped(shape, SKClipOperation.Intersect, draw);

    /// <summary>Keeps a drawing out of a shape, as if it lay behind it.</summary>
    public Brush Outside(string shape, Action<Brush> draw) => Clipped(shape, SKClipOperation.Difference, draw);

    /// <summary>Paints a drawing, then lifts off it whatever the second one marks, down to what lay beneath.</summary>
    public Brush Carve(Action<Brush> draw, Action<Brush> cut) => Nested(_ =>
    {
        var outer = sheet.Blend;
        sheet.Canvas.SaveLayer();
        draw(this);
        sheet.Blend = SKBlendMode.DstOut;
        cut(this);
        sheet.Blend = outer;
    }, _ => { });

    /// <summary>
    /// Lays a drawing on an oval of damp paper: it is whole out to <paramref name="solid"/> of the way to the oval's rim, thins from
    /// there and is gone at the rim, so that washes laid out past the edge of the sheet still end softly inside it, and the sheet
    /// never shows its square edge however small it is seen.
    /// </summary>
    public Brush Oval(float x, float y, float radiusX, float radiusY, float solid, Action<Brush> draw) => Nested(_ =>
    {
        sheet.Canvas.SaveLayer();
        draw(this);
        if (sheet.OnlyMeasures) return;
        SKColor[] rings = [.. Enumerable.Range(0, 9).Select(i => SKColors.Black.WithAlpha((byte)(255 * (1 - Ease.Smooth(i / 8f)))))];
        float[] reach = [.. Enumerable.Range(0, 9).Select(i => float.Lerp(solid, 1, i / 8f))];
        using var shader = SKShader.CreateRadialGradient(new(0, 0), 1, rings, reach, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(radiusX, radiusY).PostConcat(SKMatrix.CreateTranslation(x, y)));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
        sheet.Canvas.DrawRect(sheet.Canvas.LocalClipBounds, paint);
    }, _ => { });

    /// <summary>Draws something a number of times, telling it how far through they are, from 0 to 1.</summary>
    public Brush Repeat(int count, Action<float> draw)
    {
        for (var i = 0; i < count; i++) draw(count == 1 ? 0.5f : i / (count - 1f));
        return this;
    }

    /// <summary>Draws a motif at even steps along a path, with its x axis pointing the way the path goes.</summary>
    public Brush Along(string path, int count, Action<Brush> motif)
    {
        using var parsed = Svg.Parse(path);
        using var measure = new SKPathMeasure(parsed);
        for (var i = 0; i < count; i++)
        {
            measure.GetPositionAndTangent(measure.Length * (i + 0.5f) / count, out var point, out var way);
            At(point.X, point.Y, motif, Atan2(way.Y, way.X) * Maths.Degrees);
        }

        return this;
    }

    /// <summary>Draws a motif at random points inside a shape.</summary>
    public Brush Scatter(string shape, int count, Action<Brush> motif)
    {
        using var parsed = Svg.Parse(shape);
        var box = parsed.TightBounds;
        for (var tries = count * 30; count > 0 && tries > 0; tries--)
        {
            var (x, y) = (Any(box.Left, box.Right), Any(box.Top, box.Bottom));
            if (!parsed.Contains(x, y)) continue;
            At(x, y, motif);
            count--;
        }

        return this;
    }

    /// <summary>Paints just the part of a sheet that a drawing marks, and tells where on the sheet that lies.</summary>
    internal static (Picture Picture, Vector2 Corner) Crop(float sheetSize, Action<Brush> draw, int seed)
    {
        using var nowhere = new SKNoDrawCanvas(1, 1);
        var measured = new Sheet(nowhere, sheetSize) { OnlyMeasures = true };
        draw(new(measured, seed));
        var box = SKRectI.Ceiling(SKRect.Inflate(measured.Marked, 2, 2), outwards: true);
        return (new(box.Width, box.Height, canvas =>
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(-box.Left, -box.Top);
            draw(new(new(canvas, sheetSize), seed));
        }), new(box.Left, box.Top));
    }

    private Brush Clipped(string shape, SKClipOperation operation, Action<Brush> draw)
    {
        using var parsed = Svg.Parse(shape);
        return Nested(draw, canvas => canvas.ClipPath(parsed, operation, antialias: true));
    }

    private Brush Nested(Action<Brush> draw, Action<SKCanvas> prepare)
    {
        using var restore = new SKAutoCanvasRestore(sheet.Canvas);
        prepare(sheet.Canvas);
        draw(this);
        return this;
    }
}
