/*
 * Paints the pictures that the storm film sets up as cards: the swells, cloud, sky and lightning
 * bolt. Each is a static field, painted once when the class is initialised and then shared by the
 * cards that show it. DrawSwell composes a whole wave from a few joined path pieces and calls
 * DrawClaw to set foam along its crest. Static fields are filled from top to bottom, so a colour
 * that a painting uses has to be declared above it.
 */
namespace Tessaline.Content.LostAtSea;

/// <summary>The storm as a painter would give it: combed swells with claws of foam, under a sky of spilt ink.</summary>
public static class StormArt
{
    /// <summary>
    /// Must stay above Swells: DrawSwell and DrawClaw read it while Swells is being filled, and
    /// would find a default colour if it came later.
    /// </summary>
    public static readonly Color Deep = Palette.Indigo.Mix(Palette.Ink, 0.62f);

    /// <summary>
    /// One drawing under three seeds. AddRow in StormScene picks with a remainder of 3 and the
    /// great wave takes the first, so there may not be fewer than three.
    /// </summary>
    public static readonly Picture[] Swells = [.. Enumerable.Range(0, 3).Select(seed => Brush.Paint(1000, 560, DrawSwell, seed))];

    /// <summary>A bank of storm cloud: heavy in the belly, torn at the top, with a few curls where the wind turns it over.</summary>
    public static readonly Picture Cloud = Brush.Paint(900, 360, b =>
    {
        b.Repeat(12, t => b.Wash(Svg.Blob(150 + 600 * t, 170 + b.Any(-40, 40), b.Any(80, 115), b.Any(50, 90), (int)(t * 40)), Palette.Ink,
            b.Any(0.38f, 0.52f), soft: 14));
        // A second layer, set lower than the first (y grows downwards), darkens the belly of the
        // bank.
        b.Repeat(6, t => b.Wash(Svg.Blob(190 + 520 * t, 230 + b.Any(-15, 20), b.Any(70, 110), b.Any(28, 44), 60 + (int)(t * 30)),
            Palette.Ink, 0.3f, soft: 18));
        b.Repeat(5, t => b.Stroke(Svg.Bow(60 + 500 * t + b.Any(-30, 30), 250 + b.Any(-10, 30), b.Any(220, 340), b.Any(10, 30),
            b.Any(0.06f, 0.14f)), b.Any(10, 18), Palette.Ink.WithAlpha(0.2f), dry: 0.6f, wet: 0.4f, press: Pressure.Taper));

        // Only a few curls, each of its own size and turn and darker than the wash, so that the bank stays one mass and shows no pattern.
        b.Repeat(3, t =>
        {
            var (x, y, radius) = (220 + 460 * t + b.Any(-50, 50), 170 + b.Any(-30, 40), b.Any(30, 64));
            // An even chance of either sign, which sends the spiral's 240 to 330 degrees one way
            // or the other.
            var turn = b.Any(0, 1) < 0.5f ? -1 : 1;
            b.Stroke(Svg.Spiral(x, y, radius, radius * 0.25f, b.Any(100, 220), turn * b.Any(240, 330)), b.Any(5, 9),
                Palette.Ink.WithAlpha(b.Any(0.35f, 0.5f)), 0.7f, press: Pressure.Swell);
        });
    });

    public static readonly Picture Sky = Brush.Paint(600, 300, b => b
        .Fill(Svg.Box(0, 0, 600, 300), Palette.Stone.Mix(Palette.Indigo, 0.2f) * 0.85f)
        .Fade(Svg.Box(0, 0, 600, 300), Palette.Ink, (300, 70), (300, 240), 0.8f)
        .Repeat(30, t => b.Stroke(Svg.Ray(40 + 560 * t, b.Any(110, 160), 112, b.Any(80, 130)), b.Any(4, 12), Palette.Ink.WithAlpha(0.16f),
            0.7f)));

    /// <summary>
    /// The main path is stroked twice, as a wide pale glow and then a narrow bright core, so both
    /// copies must change together. The side branches start from two of its corners, (176, 210) and
    /// (120, 170).
    /// </summary>
    public static readonly Picture Bolt = Brush.Paint(300, 700, b => b
        .Stroke("M170 6 L120 170 L176 210 L96 400 L150 430 L84 694", 30, Palette.PaleGold.WithAlpha(0.35f), 0, wet: 1, Pressure.Taper)
        .Stroke("M170 6 L120 170 L176 210 L96 400 L150 430 L84 694", 11, Palette.Snow, 0, press: Pressure.Taper)
        .Stroke("M176 210 L232 310 L214 350 L270 470 M120 170 L60 250 L70 300 L24 370", 5, Palette.Snow, 0, press: Pressure.Taper));

    /// <summary>
    /// Joins the wave from pieces that share end points. With x = 600 and y = 80, back ends at
    /// (410, 158), where curl takes over and runs by (640, 80) to (764, 196).
    /// </summary>
    private static void DrawSwell(Brush b)
    {
        var (x, y) = (b.Any(560, 620), b.Any(70, 100));
        var back = $"M6 556 C200 500 {x - 280} {y + 170} {x - 190} {y + 78}";
        // Has no starting move of its own, so that it can continue back in the body and also
        // follow the M in crest; that M must equal the end of back.
        var curl = $"C{x - 120} {y + 10} {x - 40} {y - 14} {x + 40} {y} C{x + 110} {y + 12} {x + 160} {y + 56} {x + 164} {y + 116}";
        var crest = $"M{x - 190} {y + 78} {curl}";
        var body = $"{back} {curl} C{x + 120} {y + 84} {x + 64} {y + 110} {x + 76} {y + 180} C{x + 100} {y + 320} 840 520 994 556Z";
        // Layers go on from the bottom up: body, water lines kept inside it, outline, foam, two
        // rows of claws and spray. About one water line in three is pale, the others ink.
        b.Body(body, Palette.Indigo.Mix(Palette.Slate, 0.35f)).Fade(body, Deep, (x, 500), (x - 40, y + 20), 1)
            .Inside(body, water => water
                .Fade(body, Palette.Snow, (x, y), (x, y + 150), 0.6f)
                .Repeat(22, t => water.Stroke(
                    $"M{20 + 760 * t} 566 C{220 + 440 * t} {500 - 60 * t} {x - 250 + 230 * t} {y - 30 + 190 * t} "
                    + $"{x + 50 + 40 * t} {y + 6 + 100 * t}",
                    b.Any(2.5f, 6), (int)(t * 21.5f) % 3 == 1 ? Palette.Snow.WithAlpha(0.6f) : Palette.Ink.WithAlpha(0.75f), 0.4f,
                        press: Pressure.Swell)))
            .Stroke($"{back} M{x + 76} {y + 150} C{x + 90} {y + 320} 840 520 994 556", 7,
                dry: 0.4f)
            .Stroke(crest, 44, Palette.Snow, 0.25f, press: Pressure.Swell)
            .Along(crest, 13, claw => DrawClaw(claw, -6))
            .Along(crest, 9, claw => DrawClaw(claw, 26))
            .Splatter(x + 200, y + 70, 64, 36, Palette.Snow, 6)
            .Splatter(x + 20, y - 20, 40, 14, Palette.Snow, 4);
    }

    /// <summary>
    /// The offset sets a claw above or below the crest line: -6 for the upper row, 26 for the
    /// lower. A random turn and size keep the single shape from looking stamped.
    /// </summary>
    private static void DrawClaw(Brush b, float below) => b.At(0, below, claw => claw
        .Fill("M-26 12 C-20 -18 16 -26 36 -6 C44 2 44 12 40 20 C36 8 28 4 22 8 C26 14 24 20 20 26 C16 14 6 12 2 16 C-4 24 -16 22 -26 12Z",
            Palette.Snow)
        .Stroke("M-20 -4 C-4 -24 24 -22 38 -4 Q45 8 40 20 M4 2 Q24 0 20 26", 2.6f, Deep), turn: b.Any(-16, 16), scale: b.Any(0.75f, 1.15f));
}
