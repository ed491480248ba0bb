using SkiaSharp;
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

public static partial class Sketches
{
    private const float RangeFoot = 508;

    // Pale summits behind, darker shoulders before them; each hides what it stands in front of and dissolves downward.
    private static void Range(SKCanvas canvas, Chance chance)
    {
        var host = chance.Range(440, 840f);
        foreach (var (count, low, high, strength) in ((int, float, float, float)[])[(5, 300, 480, 0.4f), (6, 210, 400, 0.72f), (6, 110, 250, 1)])
        {
            foreach (var x in Middles(count).Select(t => 190 + 900 * t + chance.Spread(50)).OrderBy(x => Abs(x - host)))
            {
                var height = float.Lerp(high, low * 0.6f, Maths.Clamp01(Abs(x - host) / 520)) * chance.Range(0.8f, 1);
                Summit(canvas, chance, x, height, Min(chance.Range(90, 150) + height * 0.22f, Min(x, 1280 - x)), strength);
            }
        }
    }

    private static void Summit(SKCanvas canvas, Chance chance, float x, float height, float breadth, float strength)
    {
        var (seed, skew, ink) = (chance.Range(0, 99f), chance.Spread(0.2f), Palette.Slate.Mix(Palette.Indigo, 0.22f));
        Vector2 Ridge(float side)
        {
            var slope = Pow(Max(1 - Abs(side), 0), 1.15f) * (1 + 0.9f * Abs(side));
            var shoulders = slope + 0.03f * Sin(slope * 24 + seed + Sign(side)) + 0.13f * (Noise.Layered(new(side * 7 + 50, seed, 0)) - 0.5f);
            return new(x + (side + skew * slope) * breadth, RangeFoot - height * Min(shoulders, 0.97f + 0.03f * Noise.At(side * 30 + 50, seed)));
        }

        var (top, gone) = (RangeFoot - height, RangeFoot - height * 0.18f);
        using var body = Polygon(Steps(140).Select(t => Ridge(2 * t - 1)));
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut, IsAntialias = true, Shader = Fading(top + height * 0.5f, RangeFoot) };
        canvas.DrawPath(body, eraser);

        canvas.SaveLayer(new SKRect(x - breadth - 20, top - 30, x + breadth + 20, RangeFoot), null);
        using var wash = Pigment(ink.WithAlpha(0.62f * strength), 0.6f);
        canvas.DrawPath(body, wash);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        for (var n = 0; n < 46; n++)
        {
            // Folds fall away from the ridge, and snow lies along every fourth.
            var side = chance.Spread(0.6f);
            var (start, length) = (Ridge(side) + new Vector2(0, chance.Value * chance.Value * height * 0.4f), height * chance.Range(0.12f, 0.42f));
            var drift = side * 0.5f + chance.Spread(0.3f);
            Vector2 Fold(float t) => start + new Vector2(drift * t + 0.2f * (Noise.At(t * 5 + 9, n, seed) - 0.5f), t) * length;
            if (n % 4 == 0) Flick(canvas, Fold, chance.Range(5, 15), Palette.Snow.WithAlpha(0.5f * strength));
            else Flick(canvas, Fold, chance.Range(1.2f, 4), Palette.Ink.WithAlpha(chance.Range(0.1f, 0.45f) * strength * strength));
        }

        canvas.Restore();
        for (var n = 0; strength > 0.5f && n < 14; n++)
        {
            var side = chance.Spread(0.55f);
            Flick(canvas, t => Ridge(side + (t - 0.5f) * 0.25f), 2.6f, Palette.Ink.WithAlpha(0.5f * strength));
            if (n % 2 == 0) LittlePine(canvas, chance, Ridge(side * 0.7f) + new Vector2(0, 3), chance.Range(9, 19) * strength, 0.8f * strength);
            else Blot(canvas, Ridge(side) + new Vector2(0, chance.Range(0, 22f)), new(3.2f, 2), Palette.Ink.WithAlpha(0.6f * strength));
        }

        using var mist = new SKPaint { BlendMode = SKBlendMode.DstIn, Shader = Fading(top + height * 0.1f, gone) };
        canvas.DrawPaint(mist);
        canvas.Restore();
    }

    private static SKShader Fading(float from, float to) => SKShader.CreateLinearGradient(
        new(0, from), new(0, to), [SKColors.Black, new(0, 0, 0, 150), new(0, 0, 0, 50), SKColors.Empty], SKShaderTileMode.Clamp);
}
