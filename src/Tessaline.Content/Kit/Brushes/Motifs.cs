/*
 * Draws small motifs by adding members to Phase and Brush. Element, Seal and Blossom go through
 * Brush.At, which moves, turns and scales the canvas, so their coordinates are fixed numbers
 * around the origin and the requested size becomes a scale; Needles works directly in the caller's
 * coordinates. Element takes its colour and outline from the phase and has Detail add the inner
 * marks. A SealMark is used as the index into SealCuts, so the two must keep the same order. The
 * variation comes from the brush's own Chance, so an added or removed draw shifts what is
 * scattered afterwards.
 */
namespace Tessaline.Content;

/// <summary>
/// Pigment, Shape and Detail do not name Metal but give it their discard arm, so a new phase would
/// be drawn as the coin until it has an arm in all three.
/// </summary>
public enum Phase { Water, Wood, Fire, Earth, Metal }

/// <summary>The marks that seals are carved with. They are pictures, and belong to no script.</summary>
public enum SealMark { Island, Wave, Pine, Moon, Snow, Boat, Turtle, Gate }

/// <summary>Small things that turn up in many pictures, each centred on a point.</summary>
public static class Motifs
{
    // Each in a square from -50 to 50.
    private static readonly string[] SealCuts =
    [
        "M-34 14 V-10 M0 14 V-36 M34 14 V-10 M-34 14 H34 M-17 -2 V-22 M17 -2 V-22 M-36 34 q12 -12 24 -2 t24 0 t24 -2",
        "M-36 -22 q12 -20 24 -4 t24 0 t24 -4 M-36 4 q12 -20 24 -4 t24 0 t24 -4 M-36 30 q12 -20 24 -4 t24 0 t24 -4",
        "M0 -36 V36 M-24 -14 Q-22 -28 0 -28 Q22 -28 24 -14 M-34 12 Q-32 -6 0 -6 Q32 -6 34 12 M-34 36 Q-30 18 0 18 Q30 18 34 36",
        "M8 -35 C-46 -34 -46 34 8 35 C-16 20 -16 -20 8 -35 M14 -8 H35 M14 12 H35",
        "M0 -36 V36 M-32 -18 L32 18 M-32 18 L32 -18 M-14 -34 L0 -22 L14 -34 M-14 34 L0 22 L14 34",
        "M-36 16 Q-28 35 0 35 Q28 35 36 16 Z M-10 16 V-36 Q26 -30 28 -2 H-10 M-32 -22 V-2",
        "M0 -20 L20 -8 V16 L0 27 L-20 16 V-8Z M0 -37 V36 M-20 -8 L-35 -22 M20 -8 L35 -22 M-20 16 L-35 32 M20 16 L35 32 M-20 4 H20",
        "M-37 -33 Q0 -22 37 -33 M-32 -9 H32 M-22 -27 V36 M22 -27 V36 M0 12 V36",
    ];

    extension(Phase phase)
    {
        public Color Pigment => phase switch
        {
            Phase.Water => Palette.Indigo,
            Phase.Wood => Palette.Jade,
            Phase.Fire => Palette.Vermilion,
            Phase.Earth => Palette.Ochre,
            _ => Palette.PaleGold,
        };

        /// <summary>Its outline, in a square from -50 to 50: a drop, a leaf, a flame, a mountain and a coin.</summary>
        public string Shape => phase switch
        {
            Phase.Water => "M4 -49 C0 -24 34 -10 34 16 C34 36 18 47 0 47 C-20 47 -34 34 -34 16 C-34 -12 -8 -26 4 -49Z",
            Phase.Wood => "M38 -46 C46 -4 32 38 -24 34 C-52 -14 -4 -30 38 -46Z",
            Phase.Fire =>
                "M2 -50 C20 -34 12 -18 18 -8 Q26 -12 28 -24 C48 6 38 46 0 47 C-36 46 -46 14 -28 -14 Q-26 -2 -18 2 C-24 -20 2 -28 2 -50Z",
            Phase.Earth => "M-48 36 L-32 -4 Q-27 -12 -20 -4 L-8 -36 Q0 -46 8 -36 L22 4 Q29 -8 35 2 L48 36 Q0 44 -48 36Z",
            _ => Svg.Circle(0, 0, 43) + "M-12 -12 V12 H12 V-12Z",
        };
    }

    /// <summary>
    /// The brush handed to each nested lambda is the receiver itself, under another canvas state.
    /// In Needles, t from 0 to 1 gives angles from 186 to 354 degrees, which fan upward because y
    /// grows downward; the middle needle, at 270, has 0.75 of the radius before chance alters it.
    /// </summary>
    extension(Brush brush)
    {
        /// <summary>One of the five elements, in its own colour unless given another.</summary>
        public Brush Element(Phase phase, float x, float y, float size, Color? color = null) => brush.At(x, y, b =>
        {
            var pigment = color ?? phase.Pigment;
            // The opaque body has to come first or it would hide the shading, which is full at the
            // lower right and runs out toward the upper left.
            b.Body(phase.Shape, pigment).Fade(phase.Shape, pigment * 0.55f, (22, 44), (-16, -24), 0.6f);
            Detail(b, phase, pigment.Mix(Palette.Snow, 0.75f), pigment * 0.42f);
            // Pulled last, and not by Body, so that it lies over details that cross the edge, such
            // as Wood's stem, which starts outside the leaf at (-38, 48).
            b.Outline(phase.Shape, 3.6f, Palette.Ink.Mix(pigment, 0.15f));
        }, scale: size / 100);

        /// <summary>A worn red seal. Its mark is cut out of the red, or left standing in a frame if it is raised.</summary>
        public Brush Seal(float x, float y, float size, SealMark mark = SealMark.Island, bool raised = false, Color? color = null) =>
            brush.Seal(x, y, size, SealCuts[(int)mark], raised, color);

        /// <summary>A seal with a mark of its own, given as lines in a square from -36 to 36.</summary>
        public Brush Seal(float x, float y, float size, string cuts, bool raised = false, Color? color = null) =>
            brush.At(x, y, b => b.Carve(
                stone =>
                {
                    var red = color ?? Palette.Seal;
                    // At serves here just to shrink the mark: a reach of 36 becomes about 33,
                    // clear of the frame at 47.
                    if (raised) stone.Line(Svg.Box(-47, -47, 94, 94, 9), 5.5f, red).At(0, 0, m => m.Line(cuts, 8, red), scale: 0.92f);
                    else stone.Wash(Svg.Box(-49, -49, 98, 98, 10), red, 0.95f);
                },
                knife =>
                {
                    // The knife lifts colour instead of laying it, so on a raised seal this would
                    // erase the mark just drawn.
                    if (!raised) knife.Line(cuts, 8);
                    // At turns the x axis along the border, so each nick slides up to 14 units
                    // along the edge and stays on it.
                    knife.Along(Svg.Box(-50, -50, 100, 100, 8), 9, chip => chip.Dot(chip.Any(-14, 14), 0, chip.Any(0.5f, 3.2f)));
                    // Diluted ink lifts just part of the red, which leaves worn patches, not
                    // holes.
                    knife.Splatter(knife.Any(-20, 20), knife.Any(-20, 20), 56, 36, Palette.Ink.WithAlpha(0.6f), 2);
                }), scale: size / 100);

        /// <summary>A plum flower.</summary>
        public Brush Blossom(float x, float y, float radius, Color? color = null) => brush.At(x, y, b =>
        {
            // Five petals at 72 degrees make the full circle, which is why a random turn of up to
            // 72 for the whole flower covers every position.
            for (var i = 0; i < 5; i++)
            {
                var petal = Svg.Blob(5.6f, 0, 4.6f, 4.2f, b.Chance.Range(0, 99), 0.1f);
                // White goes down first, so the thin wash tints it and not the petal beneath.
                b.At(0, 0, p => p.Fill(petal, Palette.Snow).Wash(petal, color ?? Palette.Blossom, p.Any(0.35f, 0.65f)), i * 72);
            }

            b.Glow(0, 0, 7, (color ?? Palette.Blossom) * 0.8f).Repeat(7, t =>
            {
                // With seven stamens t moves in sixths, so they stand about 51 degrees apart and
                // the last, at 308, leaves a like gap before the first.
                var (tipX, tipY) = Svg.Polar(0, 0, b.Any(3.6f, 5.4f), t * 308);
                b.Line($"M0 0 L{tipX} {tipY}", 0.35f, Palette.Bark).Dot(tipX, tipY, 0.55f, Palette.Bark);
            });
        }, brush.Any(0, 72), radius / 10);

        /// <summary>A fan of pine needles over a breath of green.</summary>
        public Brush Needles(float x, float y, float radius, Color? color = null) => brush
            .Wash(Svg.Ellipse(x, y - radius * 0.35f, radius * 0.95f, radius * 0.5f), Palette.Pine, 0.4f, soft: radius * 0.3f)
            .Repeat(13, t => brush.Stroke(
                Svg.Ray(x, y, 186 + t * 168 + brush.Any(-4, 4), radius * (1 - 0.25f * Sin(t * PI)) * brush.Any(0.85f, 1.1f)),
                radius * 0.06f, color, dry: 0, press: Pressure.Taper));
    }

    /// <summary>
    /// The switch is run for its drawing, and its value is discarded. Fire uses neither light nor
    /// dark, so a colour given to Element leaves its inner flame unchanged.
    /// </summary>
    private static void Detail(Brush b, Phase phase, Color light, Color dark) => _ = phase switch
    {
        Phase.Water => b.Stroke("M-24 14 C-22 40 22 42 22 16 C22 0 0 -2 -2 12 C-3 20 6 22 9 17", 5.5f, light)
            .Leaf(-7, -22, 122, 24, 4, light, -0.1f),
        Phase.Wood => b.Stroke("M-6 10 Q-12 -4 -10 -16 M8 -6 Q4 -16 7 -25 M-12 18 Q4 22 17 16 M2 2 Q16 4 28 -4", 2.6f, light)
            .Stroke("M-38 48 Q-4 8 30 -34", 5, dark, 0, press: Pressure.Taper),
        Phase.Fire => b.Wash("M2 -12 C4 6 22 12 20 28 C16 46 -18 46 -19 28 C-19 12 -4 8 2 -12Z", Palette.Lamplight, 0.92f, soft: 2)
            .Wash("M0 14 C12 26 10 40 0 40 C-10 40 -10 26 0 14Z", Palette.Snow, 0.8f, soft: 2),
        Phase.Earth => b.Stroke("M-20 -4 Q-14 12 -6 22 M22 4 Q18 16 12 24 M1 -34 Q-2 -18 5 -4", 3.4f, dark, 0.35f)
            .Stroke("M-36 30 Q0 35 36 30", 4, light, 0.4f),
        _ => b.Stroke(Svg.Arc(0, 0, 34, 20, 330), 2.4f, dark).Stroke(Svg.Arc(0, 0, 26, 185, 85), 5, Palette.Snow, press: Pressure.Swell),
    };
}
