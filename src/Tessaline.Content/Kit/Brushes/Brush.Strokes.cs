using SkiaSharp;

namespace Tessaline.Content;

public sealed partial class Brush
{
    /// <summary>
    /// One pull of the brush for each piece of the path. Toward 1, <paramref name="dry"/> lets the paper show through in streaks as the
    /// ink runs out, and <paramref name="wet"/> lets it bleed. See <see cref="Pressure"/> for how its width may change.
    /// </summary>
    public Brush Stroke(string path, float width, Color? color = null, float dry = 0.2f, float wet = 0, Easing? press = null)
    {
        foreach (var line in Trace(path, width)) Pull(line, new(width, dry, wet, press ?? Pressure.Natural), color);
        return this;
    }

    /// <summary>An even, unbroken line: rigging, a fishing line, an icon.</summary>
    public Brush Line(string path, float width, Color? color = null) => Stroke(path, width, color, dry: 0, press: Pressure.Even);

    /// <summary>Goes round a shape as a painter would: in several strokes that swell, thin and meet at its corners.</summary>
    public Brush Outline(string shape, float width, Color? color = null, float dry = 0.25f)
    {
        foreach (var line in Trace(shape, width))
        {
            var (start, length, breath) = (0, 0f, width * hand.Range(28f, 50f));
            for (var i = 1; i < line.Length; i++)
            {
                length += Vector2.Distance(line[i - 1], line[i]);
                var goesOn = i + 3 < line.Length && (i < start + 3 || length < breath && !IsCorner(line, i));
                if (goesOn || i + 3 >= line.Length && i + 1 < line.Length) continue;
                Pull(line[start..(i + 1)], new(width * hand.Range(0.75f, 1.3f), dry, 0, Pressure.Natural), color);
                (start, length) = (i, 0);
            }
        }

        return this;
    }

    /// <summary>A touch of the tip.</summary>
    public Brush Dot(float x, float y, float radius, Color? color = null, float wet = 0)
    {
        var slip = new Vector2(hand.Spread(0.12f), hand.Spread(0.12f)) * radius;
        Pull([new Vector2(x, y) - slip, new Vector2(x, y) + slip], new(2 * radius, 0, wet, Pressure.Even), color);
        return this;
    }

    /// <summary>A pointed leaf, feather or petal that grows from a point.</summary>
    public Brush Leaf(
        float x, float y, float angle, float length, float width, Color? color = null, float bend = 0.12f, float dry = 0.1f) =>
        Stroke(Svg.Ray(x, y, angle, length, bend), width, color, dry, press: Pressure.Swell);

    /// <summary>Drops flicked from the brush, larger toward the middle.</summary>
    public Brush Splatter(float x, float y, float reach, int count, Color? color = null, float size = 3) => Repeat(count, _ =>
    {
        var (angle, far) = (Any(0, Tau), Any(0.1f, 1));
        Dot(x + Cos(angle) * far * reach, y + Sin(angle) * far * reach, size * (1.15f - far) * Any(0.35f, 1.2f), color);
    });

    /// <summary>Short strokes that start all over a shape and run one way: straw, fur, rain, the grain of rock.</summary>
    public Brush Hatch(string shape, int count, float angle, float length, float width, Color? color = null, float dry = 0.3f) =>
        Scatter(shape, count, _ =>
        {
            var ink = color ?? Palette.Ink;
            var path = Svg.Ray(0, 0, angle + Any(-7, 7), length * Any(0.6f, 1.2f), Any(-0.07f, 0.07f));
            Stroke(path, width * Any(0.6f, 1.2f), ink.WithAlpha(ink.A * Any(0.35f, 1)), dry);
        });

    private static bool IsCorner(Vector2[] line, int i) =>
        Vector2.Dot(Vector2.Normalize(line[i] - line[i - 1]), Vector2.Normalize(line[i + 2] - line[i + 1])) < 0.6f
        && Vector2.Dot(Vector2.Normalize(line[i] - line[i - 1]), Vector2.Normalize(line[i + 1] - line[i])) < 0.93f;

    private void Pull(Vector2[] line, Bristles bristles, Color? color) =>
        bristles.Pull(sheet, line, color ?? Palette.Ink, hand.Range(0f, 256f));

    private List<Vector2[]> Trace(string path, float width)
    {
        using var parsed = Svg.Parse(path);
        using var measure = new SKPathMeasure(parsed, resScale: 4);
        var (lines, step) = (new List<Vector2[]>(), Max(2.2f * sheet.Grain / sheet.Scale, width / 6));
        do
        {
            if (measure.Length <= 0) continue;
            var line = new Vector2[Math.Clamp((int)(measure.Length / step + 0.37f), 10, 2000)];
            for (var i = 0; i < line.Length; i++) line[i] = measure.GetPosition(measure.Length * i / (line.Length - 1));
            lines.Add(line);
        }
        while (measure.NextContour());
        return lines;
    }
}
