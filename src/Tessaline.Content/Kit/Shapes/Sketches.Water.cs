/*
 * Paints the water drawings once, when the class is first initialised, and shares them as fixed
 * lists. Each variant runs Ripple or Wave on its own seeded brush, which varies the line work
 * within bounds that suit the canvas size given here.
 */
namespace Tessaline.Content;

public static partial class Sketches
{
    public static readonly IReadOnlyList<Picture> Ripples = Variants(4, 512, 48, Ripple);
    public static readonly IReadOnlyList<Picture> Waves = Variants(3, 512, 176, Wave);

    internal static Color WaterInk => Palette.Indigo.Mix(Palette.Ink, 0.5f);

    private static void Ripple(Brush b)
    {
        b.Stroke($"M{b.Any(10, 90)} 26 L{b.Any(400, 500)} 24", 26, Palette.Indigo.Mix(Palette.Slate, 0.6f).WithAlpha(0.16f), dry: 0.6f,
            press: Pressure.Swell);
        b.Repeat(3, row =>
        {
            var (left, length, phase) = (b.Any(6, 190), b.Any(170, 315), b.Any(0, Tau));
            // Dividing by 24 after multiplying by length keeps crests about 151 apart (24 times
            // Tau) however long the line is. The furthest end, 190 + 315 = 505, stays inside the
            // 512 width.
            b.Stroke(Svg.Plot(16, t => (left + length * t, 10 + 27 * row + 3.2f * Sin(t * length / 24 + phase))), b.Any(2.4f, 4),
                row == 0.5f ? Palette.Snow : WaterInk.WithAlpha(0.75f), press: Pressure.Swell);
        });
    }

    // A swell that leans over into claws of foam.
    private static void Wave(Brush b)
    {
        var (x, top) = (b.Any(270, 330), b.Any(30, 48));
        var body = $"M10 170 C150 150 {x - 110} {top} {x} {top} Q{x + 50} {top} {x + 56} {top + 40} "
            + $"Q{x + 10} {top + 30} {x + 24} {top + 70} Q{x + 60} 160 502 170Z";
        b.Fade(body, Palette.Indigo.Mix(Palette.Slate, 0.5f), (x, top + 20), (x, 172), 0.95f);
        b.Repeat(6, t => b.Stroke(
            $"M{20 + 190 * t} 166 C{150 + 100 * t} {146 + 6 * t} {x - 110 + 80 * t} {top + 70 * t} {x + 20 - 8 * t} {top + 2 + 62 * t}",
            4.2f - 2 * t, WaterInk.WithAlpha(0.9f - 0.5f * t), dry: 0.4f, press: Pressure.Swell));
        // The curls follow an arch that peaks at t = 0.45, near the crest: 14 below top there,
        // about 29 at t = 0.
        b.Repeat(9, t => b.Stroke(
            Svg.Spiral(x - 62 + 118 * t, top + 14 + 75 * (t - 0.45f) * (t - 0.45f), b.Any(13, 19), 5, 170, 250), 10, Palette.Snow,
                dry: 0.1f));
        b.Splatter(x + 62, top + 8, 32, 12, Palette.Snow, 4);
    }
}
