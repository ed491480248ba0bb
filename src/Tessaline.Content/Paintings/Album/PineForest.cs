/*
 * Paints a misty pine wood in snow, with claw marks on the nearest trunk and a tiger walking left.
 * Mist laid between the rows of pines pushes the earlier rows back. WhiteTiger builds the animal
 * from closed outlines in one shared frame, working from the far legs and tail through the torso
 * and near legs to the head. Stripe draws the bars on her body and TailGirth thins her tail.
 * WhiteTiger is internal, so a change to her can show in other pictures too.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Pines in the mist, one of them scored by the White Tiger, who goes softly on through the snow.</summary>
    public static Picture PineForest { get; } = Leaf("松林虎跡", (840, 36), SealMark.Pine, b => b
        .FarRange(520, 260, 700, 200, Palette.Slate)
        .Repeat(6, t => b.PineTree(330 + t * 520, 400 + b.Any(-14, 14), b.Any(150, 240), b.Any(-1, 1), 0.2f))
        .Mist(600, 400, 800, 120).PineTree(380, 470, 340, -1, 0.5f).Mist(420, 470, 500, 70).Bank(600, 548, 640)
        .PineTree(260, 540, 470, 1, 0.85f).Trunk("M110 640 Q140 400 96 240 Q90 100 130 -30", 92)
        .Stroke("M110 150 Q200 150 260 90 M100 60 Q40 70 -10 40", 16, press: Pressure.Taper).PinePad(250, 86, 180).PinePad(40, 56, 170)
        .PinePad(160, 30, 150)
        .Repeat(4, t => b.Stroke(Svg.Ray(98 + t * 16, 330 + t * 5, 84, 96 - t * 8, 0.06f), 7, Palette.Straw.Mix(Palette.Paper, 0.5f),
                dry: 0.3f, press: Pressure.Swell)
            .Stroke(Svg.Ray(103 + t * 16, 332 + t * 5, 84, 90 - t * 8, 0.06f), 1.8f, Ink(0.9f), press: Pressure.Swell))
        .Splatter(140, 450, 40, 10, Palette.Straw.Mix(Palette.Paper, 0.5f), 2.5f)
        .At(590, 550, WhiteTiger, scale: 0.86f).Tufts(170, 570, 240, 4).Tufts(720, 560, 160, 3).Snowfall(900, 600, 40));

    /// <summary>Prowling left, her paws on the origin, about 480 long. The guardian of the west is drawn so too.</summary>
    internal static void WhiteTiger(Brush b)
    {
        // Head low, shoulders high, the back sagging to the hips, the belly hanging loose in front and tucked up behind.
        const string torso = "M-150 -150 Q-136 -186 -96 -188 Q-60 -186 -30 -170 Q20 -150 80 -156 Q130 -176 170 -162 Q192 -144 186 -112 "
            + "Q180 -90 160 -84 Q124 -84 98 -100 Q50 -76 -20 -66 Q-72 -62 -112 -78 Q-148 -92 -158 -114 Q-164 -132 -150 -150Z";
        // The parts overlap rather than meet: the head reaches right to x -126 while the torso
        // starts near -164. Painted last, the head covers the join.
        const string head = "M-140 -166 Q-166 -184 -196 -174 Q-218 -166 -226 -148 L-236 -132 Q-242 -118 -232 -112 Q-230 -98 -214 -94 "
            + "Q-196 -86 -176 -90 Q-158 -84 -142 -94 L-130 -100 L-138 -110 L-126 -118 L-136 -128 L-128 -140 L-138 -150Z";
        // The root at (176, -146) lies within the torso, which is painted later and hides it. The
        // dark tip is a separate stroke ending at the same (280, -66), so change both together.
        const string tail = "M176 -146 Q220 -140 226 -94 Q230 -48 256 -44 Q276 -44 280 -66";
        // The paw stands flat at y 2, from x -154 to -104. Its toe marks are drawn later from
        // fixed points, so they do not follow if this outline moves.
        const string nearFore = "M-146 -128 Q-148 -98 -136 -62 Q-126 -36 -132 -16 Q-154 -8 -154 2 H-104 Q-100 -10 -102 -20 "
            + "Q-102 -48 -94 -72 Q-74 -100 -76 -136 Q-88 -170 -116 -168 Q-140 -160 -146 -128Z";
        const string farFore = "M-84 -118 Q-78 -80 -66 -50 Q-58 -28 -60 -12 Q-74 -6 -72 2 H-34 Q-32 -12 -40 -24 Q-46 -60 -44 -100Z";
        const string nearHind = "M104 -150 Q66 -120 74 -84 Q80 -64 104 -54 Q118 -46 116 -30 L110 -12 Q90 -8 92 2 H140 Q146 -8 142 -20 "
            + "L148 -40 Q166 -52 170 -74 Q186 -100 186 -126 Q180 -160 146 -166 Q120 -166 104 -150Z";
        const string farHind = "M66 -128 Q38 -100 52 -72 Q60 -58 76 -48 L74 -14 Q60 -8 62 2 H98 Q102 -8 98 -16 L102 -50 Q110 -80 108 -112Z";
        // Near parts take the white fur and far legs the greyer tone, which is what sets the two
        // pairs apart where they cross.
        var (fur, far, shadow) = (Palette.Snow, Palette.Stone.Mix(Palette.Paper, 0.35f), Palette.Slate.Mix(Palette.Ink, 0.2f));

        // What lies beyond her: the far legs in a cool shade, and the tail with its rings.
        foreach (var leg in new[] { farFore, farHind })
        {
            // One set of bars, starting at x -120 and running 260 across, serves both legs. Inside
            // clips it to whichever leg is being drawn, so the bars need no positions of their
            // own.
            b.Form(leg, far, (0, -100), (0, 0), 0.5f, 2.2f)
                .Inside(leg, _ => b.Repeat(4, t => b.Stroke(Svg.Bow(-120, -90 + t * 20, 260, -4), 4, Ink(0.55f), dry: 0.5f)));
        }

        // The same path is stroked twice, 22 wide in ink and then 16 in fur, which leaves a dark
        // rim of about 3 on each side at the root. Both strokes need the same press, or the rim
        // would vanish or swell toward the tip.
        b.Stroke(tail, 22, Ink(0.9f), dry: 0.2f, press: TailGirth).Stroke(tail, 16, fur, dry: 0, press: TailGirth)
            .Along(tail, 10, _ => b.Stroke("M-2 -8 Q2 0 -2 8", 4.6f, Ink(0.85f), press: Pressure.Swell))
            .Stroke("M268 -46 Q280 -52 280 -66", 9, Ink(0.9f), press: Pressure.Swell);

        // The body: snow-white fur, grey where it turns from the light, barred with stripes that wrap round it.
        b.Form(torso, fur, (0, -66), (0, -176), 0.32f, 0)
            .Inside(torso, _ => b
                .Wash("M-160 -96 Q-40 -50 100 -90 L120 -60 H-160Z", shadow, 0.35f, soft: 16)
                .Repeat(11, t => Stripe(b, -104 + t * 200 + b.Any(-4, 4), -196, 14 - t * 26, b.Any(84, 124) - 20 * t, b.Any(8, 12))))
            .Outline(torso, 3, Ink(0.85f), dry: 0.5f)
            .Along("M-100 -76 Q-60 -62 -20 -66 Q40 -72 90 -96", 7, _ => b.Stroke($"M0 -4 q{b.Any(-2, 3)} 6 {b.Any(-7, -2)} {b.Any(7, 12)}",
                2.2f, Ink(0.55f), press: Pressure.Taper))
            .Along("M-150 -100 Q-158 -112 -156 -130", 4, _ => b.Stroke("M0 0 q-8 2 -12 -4", 2.4f, Ink(0.7f), press: Pressure.Taper));

        // The near legs, heavy in the shoulder and thigh, with broad soft paws: the stripes ring the thigh and bar the shins.
        b.Form(nearHind, fur, (0, 0), (0, -140), 0.22f, 0).Inside(nearHind, _ => b
                .Repeat(4, t =>
                {
                    // The draws are kept in locals because the second arc has to start where the
                    // first one ends.
                    var (from, sweep, radius) = (118 - t * 20 + b.Any(-8, 8), b.Any(60, 90), 30 + t * 30);
                    // Each ring is broken by a gap of 14 degrees. With from 118 and sweep 70, the
                    // first arc ends at 188 and the second starts at 202. The radius grows from 30
                    // to 60 while the strokes thin, and Inside trims what passes the edge of the
                    // leg.
                    b.Stroke(Svg.Arc(156, -114, radius, from, sweep), 7 - t * 2, Ink(0.85f), dry: 0.35f, press: Pressure.Swell)
                        .Stroke(Svg.Arc(156, -114, radius, from + sweep + 14, b.Any(20, 40)), 5 - t * 2, Ink(0.8f), dry: 0.4f,
                            press: Pressure.Swell);
                })
                .Repeat(3, t => b.Stroke(Svg.Bow(204, -44 + t * 16, -76, -2, -0.05f), 5 - t, Ink(0.8f), dry: 0.4f, press: Pressure.Taper)))
            .Outline(nearHind, 2.8f, Ink(0.85f), dry: 0.45f)
            .Form(nearFore, fur, (0, 0), (0, -140), 0.22f, 0)
            .Inside(nearFore, _ => b.Repeat(5, t => b.Stroke(Svg.Bow(-170, -112 + t * 84, 64, 6 - t * 8, 0.05f), 6 - t * 2, Ink(0.8f),
                dry: 0.4f, press: Pressure.Taper)))
            .Outline(nearFore, 2.8f, Ink(0.85f), dry: 0.45f);

        // The thigh crease and toe marks wait until the near legs are filled, or the fur would
        // cover them. The heavier toe marks belong to the near paws and the thinner ones to the
        // far paws.
        b.Stroke("M100 -146 Q80 -126 76 -96", 2.4f, Ink(0.6f), press: Pressure.Swell)
            .Stroke("M-148 2 q8 -9 16 -2 q8 -8 16 -1 q8 -7 14 1 M94 2 q8 -9 15 -2 q8 -8 15 -1 q8 -6 14 1", 2.2f, Ink(0.8f))
            .Stroke("M-70 2 q7 -7 13 -2 q6 -6 12 0 M64 2 q7 -7 12 -2 q6 -6 12 0", 1.8f, Ink(0.6f));

        // The head: a broad brow, a blunt muzzle and a ruff, with a king's marks on her forehead.
        b.Form(head, fur, (-150, -96), (-200, -170), 0.26f, 0)
            .Inside(head, _ => b
                .Repeat(4, t => b.Leaf(-134 - t * 6, -150 + t * 40, 190 + b.Any(-10, 10) - t * 16, 36 - t * 8, 6, Ink(0.85f)))
                .Stroke("M-176 -178 q-2 12 2 20 M-188 -176 q-4 10 0 18 M-200 -172 q-4 8 -2 14", 3.6f, Ink(0.85f), press: Pressure.Taper)
                .Stroke("M-178 -132 Q-160 -122 -140 -132 M-176 -118 Q-158 -110 -138 -116", 3.4f, Ink(0.8f), press: Pressure.Swell)
                .Wash("M-232 -112 Q-214 -92 -180 -92 L-160 -86 V-80 H-240Z", shadow, 0.4f, soft: 6))
            .Outline(head, 2.6f, Ink(0.85f), dry: 0.5f)
            .Body("M-150 -168 Q-160 -192 -140 -194 Q-126 -186 -132 -164Z", fur, outline: 2.4f)
            .Fill("M-146 -172 Q-150 -186 -140 -186 Q-134 -180 -137 -170Z", Ink(0.8f))
            .Fill("M-240 -134 Q-234 -142 -224 -136 Q-230 -124 -238 -126Z")
            .Stroke("M-236 -126 Q-236 -112 -226 -106 Q-212 -102 -198 -94", 2.2f)
            .Stroke("M-230 -108 Q-226 -98 -214 -98", 1.6f, Ink(0.7f))
            .Fill("M-212 -150 Q-200 -160 -186 -150 Q-198 -144 -212 -150Z", Palette.PaleGold.Mix(Palette.Ochre, 0.45f))
            .Dot(-199, -151, 2.6f).Stroke("M-216 -148 Q-200 -160 -182 -154", 2.8f, press: Pressure.Swell)
            .Stroke("M-222 -152 Q-206 -160 -184 -170", 4.6f, Ink(0.85f), press: Pressure.Swell)
            .Repeat(4, t => b.Dot(-226 + t * 5, -118 + t * 2, 1.2f, Ink(0.7f)))
            .Repeat(4, t => b.Stroke(Svg.Ray(-222, -116, 160 + t * 12, 52, 0.08f), 0.9f, Ink(0.65f), press: Pressure.Taper));
    }

    /// <summary>
    /// Runs from 1 at the root to 0.65 at the tip.
    /// </summary>
    private static float TailGirth(float t) => 1 - 0.35f * t;

    // A stripe from the line of the back down round the flank, pointed at both ends, sometimes forked at its foot.
    private static void Stripe(Brush b, float x, float y, float lean, float length, float width)
    {
        // An angle of 90 points straight down the page, and a positive lean tips the foot of the
        // stripe toward her head. The caller's lean goes from 14 at the shoulder to -12 at the
        // hips, so the stripes splay outward. The fork below reuses this angle.
        var angle = 90 + lean + b.Any(-6, 6);
        // The caller starts stripes at y -196, above the back, and relies on its Inside clip to
        // cut them off at the outline.
        b.Stroke(Svg.Ray(x, y, angle, length, b.Any(-0.12f, 0.12f)), width, Ink(b.Any(0.75f, 0.95f)), dry: 0.35f, press: Pressure.Swell);
        // A draw of 0.5 or more leaves the stripe single.
        if (b.Any(0, 1) < 0.5f)
        {
            // The fork leaves at 0.55 of the length and runs for the other 0.45, so both points
            // end at about the same depth: a stripe of 100 forks at 55 and the branch is 45 long.
            // Polar follows the straight line, not the bow, so the branch touches its stripe only
            // while the bend above stays small.
            var (sx, sy) = Svg.Polar(x, y, length * 0.55f, angle);
            b.Stroke(Svg.Ray(sx, sy, angle + b.Any(18, 30), length * 0.45f, 0.1f), width * 0.6f, Ink(0.8f), dry: 0.4f, press: Pressure.Taper);
        }
    }
}
