using SkiaSharp;

namespace Tessaline.Content;

public sealed partial class Brush
{
    /// <summary>
    /// Thin colour that lets what is beneath show through, settles in the grain and dries darker at its rim. With
    /// <paramref name="soft"/>, it is laid on wet paper instead and spreads that many units, with no rim: mist, a blush, a shadow.
    /// </summary>
    public Brush Wash(string shape, Color? color = null, float strength = 0.5f, float soft = 0) =>
        Flood(shape, color, new(strength, soft));

    /// <summary>A wash that is full at one point and has run out at another: a peak above mist, the shaded side of a sleeve.</summary>
    public Brush Fade(string shape, Color? color, (float X, float Y) from, (float X, float Y) to, float strength = 0.7f, float soft = 0) =>
        Flood(shape, color, new(strength, soft) { Grade = (new(from.X, from.Y), new(to.X, to.Y)) });

    /// <summary>
    /// Opaque, mottled colour, for figures and whatever else must hide what is behind it; with an ink outline if given a width.
    /// </summary>
    public Brush Body(string shape, Color color, float outline = 0)
    {
        var (ground, sediment) = (color.Mix(Palette.Snow.WithAlpha(color.A), 0.42f), color.Mix(color * color, 0.6f) * 0.93f);
        Flood(shape, ground, new(0.52f, 0) { IsFlat = true, Sediment = sediment with { A = color.A } });
        return outline > 0 ? Outline(shape, outline) : this;
    }

    /// <summary>Flat, even colour with a brushed edge: an icon, a silhouette, a mask.</summary>
    public Brush Fill(string shape, Color? color = null) => Flood(shape, color, new(1, 0) { IsFlat = true });

    /// <summary>A round glow that has faded to nothing at its radius.</summary>
    public Brush Glow(float x, float y, float radius, Color color)
    {
        if (sheet.Touch(new(x - radius, y - radius, x + radius, y + radius)).IsEmpty) return this;
        SKColorF[] rings =
            [.. Enumerable.Range(0, 9).Select(i => new SKColorF(color.R, color.G, color.B, color.A * Pow(1 - Ease.Smooth(i / 8f), 1.5f)))];
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, rings, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = sheet.Blend };
        sheet.Canvas.DrawCircle(x, y, radius, paint);
        return this;
    }

    private Brush Flood(string shape, Color? color, Puddle puddle)
    {
        using var parsed = Svg.Parse(shape);
        puddle.Dry(sheet, parsed, color ?? Palette.Ink, new(hand.Range(0f, 256f), hand.Range(0f, 256f)));
        return this;
    }
}
