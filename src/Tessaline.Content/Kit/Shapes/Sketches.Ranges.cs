/*
 * Paints one mountain range on a canvas 1024 wide and RangeHeight high. Range sets out three rows
 * of summits and passes each to Summit, which shapes a ridge line, fills it and, in the nearer
 * rows, adds folds, ledges and pines. Random picks come from the one seeded brush, so adding or
 * moving a call to Any changes what is drawn after it.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

public static partial class Sketches
{
    private const int RangeHeight = 420;

    // Pale summits behind and darker shoulders before them, each dissolving downward.
    private static void Range(Brush b)
    {
        var host = b.Any(360, 660);
        // Back row first, because later rows are painted over it.
        foreach (var (count, low, high, strength) in ((int, float, float, float)[])[(4, 160, 410, 0.45f), (5, 120, 330, 0.75f),
            (4, 70, 190, 1)])
        {
            // The Select is lazy, so each x is picked only after the summit before it is drawn;
            // making a list first would change the pictures.
            foreach (var x in Middles(count).Select(t => 110 + 804 * t + b.Any(-45, 45)))
            {
                var height = Maths.Lerp(high, low, Abs(x - host) / 400) * b.Any(0.8f, 1);
                // The cap keeps the feet on the canvas: at x = 110 a summit gets at most 110 to
                // either side.
                Summit(b, x, height, Min(b.Any(80, 130) + height * 0.25f, Min(x, 1024 - x)), strength);
            }
        }
    }

    private static void Summit(Brush b, float x, float height, float breadth, float strength)
    {
        // Each summit is its own: a spire, a dome, a saddle between two heads or a table, leaning its own way.
        var (seed, skew, top) = (b.Any(0, 99), b.Any(-0.35f, 0.35f), RangeHeight - height);
        var (steep, swell, table) = (b.Any(0.8f, 2.1f), b.Any(0.2f, 1.2f), b.Any(0, 1) < 0.25f ? b.Any(0.08f, 0.22f) : 0);
        var (saddle, saddleAt) = (b.Any(0, 1) < 0.35f ? b.Any(0.12f, 0.3f) : 0, b.Any(-0.3f, 0.3f));
        var (rough, stride) = (b.Any(0.08f, 0.22f), b.Any(4, 11));
        Vector2 Ridge(float side)
        {
            // Zero across the flat top and about 1 at the foot: with table 0.2 and no skew, side
            // 0.6 gives 0.4 / 0.8 = 0.5.
            var off = Max(Abs(side - skew * 0.3f) - table, 0) / (1 - table);
            var slope = Pow(Max(1 - off, 0), steep) * (1 + swell * off);
            slope -= saddle * Exp(-Pow((side - saddleAt) * 9, 2)) * slope;
            var shoulders = slope + 0.035f * Sin(slope * 24 + seed + Sign(side))
                + rough * (Noise.Layered(new(side * stride + 50, seed, 0)) - 0.5f);
            // The lean is scaled by slope, so the head shifts while the feet stay nearly put.
            return new(x + (side + skew * slope) * breadth, RangeHeight - height * 0.93f * shoulders);
        }

        var body = Polyline(90, t => Ridge(2 * t - 1)) + "Z";
        b.Fade(body, Palette.Slate.Mix(Palette.Indigo, 0.25f), (x, top), (x, top + height * 0.8f), 0.95f * strength);
        // The palest row stops here, with no folds or pines.
        if (strength < 0.5f) return;

        // Folds fall away from the ridge.
        b.Inside(body, _ => b.Repeat(22, n =>
        {
            var side = b.Any(-0.42f, 0.42f);
            // Multiplying two picks crowds the folds' starts close under the ridge.
            var (start, length) = (Ridge(side) + new Vector2(0, b.Any(0, 1) * b.Any(0, 0.25f) * height), height * b.Any(0.12f, 0.34f));
            var drift = side * 0.5f + b.Any(-0.3f, 0.3f);
            b.Stroke(Polyline(6, t => start + new Vector2(drift * t + 0.25f * (Noise.At(t * 5 + 9, n * 50, seed) - 0.5f), t) * length),
                b.Any(1.2f, 4), Palette.Ink.WithAlpha(b.Any(0.1f, 0.45f) * strength), dry: 0.6f);
        }));
        b.Repeat(6, t =>
        {
            var (side, root) = (t * 0.8f - 0.4f, Ridge(b.Any(-0.35f, 0.35f)));
            b.Stroke(Polyline(10, s => Ridge(side + (s - 0.5f) * 0.22f)), 2, Palette.Ink.WithAlpha(0.45f * strength));
            if (t < 0.5f) LittlePine(b, root.X, root.Y + 3, b.Any(10, 18) * strength, 0.75f * strength);
            else b.Dot(root.X, root.Y + b.Any(0, 18), 2.2f, Palette.Ink.WithAlpha(0.6f * strength));
        });
    }

    private static string Polyline(int steps, Func<float, Vector2> at) =>
        "M" + string.Join(" L", Steps(steps).Select(at).Select(p => $"{p.X} {p.Y}"));
}
