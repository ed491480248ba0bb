/*
 * Paints animals and a boat by chaining calls on the Brush the caller passes in; the methods
 * return nothing and share only one read-only colour. Later calls cover earlier ones, so the order
 * of a chain is its depth: limbs on the far side come before the body, markings and eyes after it.
 * Coordinates are SVG's, with y growing downward, so heights above the ground are negative. A path
 * needed more than once is held in a constant, so that fill, clip and shading keep to the same
 * edge. Crane joins two halves that can also be painted apart.
 */
namespace Tessaline.Content;

/// <summary>Creatures and things that several pictures show. They face left, and stand on the origin or fly about it.</summary>
public static class Subjects
{
    /// <summary>
    /// Half transparent, so that feather lines, veins and broad shading let the colour beneath show
    /// through, and grow darker where they overlap.
    /// </summary>
    private static readonly Color PaleInk = Palette.Ink.WithAlpha(0.5f);

    /// <summary>About 390 high.</summary>
    public static void Crane(Brush b)
    {
        CraneBody(b);
        // The neck goes on second because its white base laps over the breast; the other way
        // round, the body's outline would cut across the join.
        CraneNeck(b);
    }

    /// <summary>The crane without its neck and head, which join it at about (-70, -215).</summary>
    public static void CraneBody(Brush b)
    {
        const string body = "M-78 -214 Q-36 -268 44 -238 Q104 -212 128 -160 Q36 -140 -32 -162 Q-74 -180 -78 -214Z";
        // The legs start just inside the belly, near y = -155, so the body painted next hides
        // their tops. One leg ends at (3, 0), where the toes begin; the other is drawn up and ends
        // at (13, -52). In the last row t * 9 % 3 * 13 reads from left to right: at t = 0.5 it is
        // 4.5 % 3 * 13 = 19.5, so the feather marks step down and start again instead of running
        // in one line.
        b.Stroke("M4 -156 L11 -86 L3 0", 6, dry: 0.1f, press: Pressure.Bone)
            .Stroke("M28 -154 L62 -102 L18 -76 l-5 24", 5.5f, dry: 0.1f, press: Pressure.Bone)
            .Stroke("M3 0 l-24 3 M3 0 l18 5 M3 0 l-12 10", 3.5f, press: Pressure.Taper)
            .Body(body, Palette.Snow, outline: 3).Inside(body, b => b.Fade(body, Palette.Slate, (0, -140), (0, -200), 0.3f))
            .Repeat(9, t => b.Leaf(62 + t * 12, -226 + t * 62, 42 - t * 8, 104 - t * 20, 19, bend: -0.14f, dry: 0.3f))
            .Repeat(9, t => b.Stroke(Svg.Bow(-34 + t * 86, -218 + t * 9 % 3 * 13, 38, 22, -0.16f), 2.4f, PaleInk));
    }

    /// <summary>
    /// The dark stroke runs up over the white base and ends at (-92, -378), in the head. The pale
    /// eye at (-86, -377) lies on that dark end, so it must come after it to be seen.
    /// </summary>
    public static void CraneNeck(Brush b) => b
        .Body("M-76 -206 Q-96 -250 -72 -290 L-58 -286 Q-62 -252 -36 -238Z", Palette.Snow, outline: 2.5f)
        .Stroke("M-72 -262 C-58 -300 -50 -340 -66 -366 Q-74 -384 -92 -378", 18, dry: 0.05f, press: Pressure.Even)
        .Fill("M-84 -382 Q-66 -392 -58 -370 Q-56 -352 -60 -340 Q-68 -368 -84 -372Z", Palette.Snow)
        .Leaf(-94, -376, 163, 66, 9, Palette.Ochre * 0.7f, bend: 0).Dot(-86, -388, 7, Palette.Seal).Dot(-86, -377, 2.2f, Palette.Snow);

    /// <summary>About 200 across.</summary>
    public static void Butterfly(Brush b)
    {
        // Only the right wings are described, with x above zero; the second pass mirrors them
        // about x = 0.
        foreach (var mirror in new[] { false, true })
        {
            const string upper = "M2 -4 Q30 -78 92 -76 Q106 -52 84 -12 Q50 8 2 2Z", lower =
                "M2 2 Q62 -2 72 34 Q66 58 50 62 L54 92 L38 64 Q10 52 2 8Z";
            // The lower wing comes first so that the upper one overlaps it. One t drives both a
            // vein and its spot: at t = 0.5 the vein leaves the root at -31 degrees, 85 long, and
            // the spot sits at (81, -40). The spots follow the indigo, which would otherwise cover
            // them.
            b.At(0, 0, b => b
                .Body(lower, Palette.Snow, outline: 2.5f).Fade(lower, Palette.Indigo, (60, 70), (10, 10), 0.9f)
                .Dot(50, 40, 7, Palette.Lamplight)
                .Body(upper, Palette.Snow, outline: 3).Fade(upper, Palette.Indigo, (96, -70), (20, -10), 1)
                .Repeat(5, t => b.Stroke(Svg.Ray(6, -3, -52 + t * 42, 92 - t * 14, -0.08f), 1.3f, PaleInk)
                    .Dot(84 - t * t * 12, -64 + t * 48, 3.2f, Palette.Snow))
                .Stroke("M1 -22 Q8 -54 26 -62", 1.6f, press: Pressure.Grow), mirror: mirror);
        }

        // Painted after both passes, to cover the gap between the wing roots at x = 2 and x = -2.
        b.Leaf(0, -24, 90, 66, 10, bend: 0).Dot(0, -22, 5);
    }

    /// <summary>About 300 across.</summary>
    public static void Swallow(Brush b) => b
        .Repeat(5, t => b.Leaf(-12 + t * 26, -6, -62 + t * 30, 150 - t * 70, 24, Palette.Ink.Mix(Palette.Indigo, t * 0.6f), bend: 0.16f,
            dry: 0.3f))
        .Leaf(40, 6, 2, 130, 12, bend: 0.04f).Leaf(40, 8, 22, 118, 12, bend: -0.04f)
        .Body("M-72 -8 Q-40 -14 0 -4 L56 6 Q10 38 -36 26 Q-64 16 -72 -8Z", Palette.Snow, outline: 2)
        .Wash("M-76 -4 L-52 -4 Q-42 8 -50 20 Q-68 12 -76 -4Z", Palette.Vermilion, 0.95f)
        .Stroke("M-74 -10 Q-58 -26 -34 -14 Q10 -10 58 6", 22, dry: 0.05f, press: Pressure.Taper)
        .Repeat(5, t => b.Leaf(-22 + t * 30, 0, 74 - t * 34, 130 - t * 56, 22, Palette.Ink.Mix(Palette.Indigo, t * 0.6f), bend: -0.16f,
            dry: 0.3f))
        .Leaf(-76, -8, 184, 18, 6, bend: 0).Dot(-63, -12, 2.6f, Palette.Snow);

    /// <summary>A water buffalo, about 520 long.</summary>
    public static void Ox(Brush b)
    {
        // The two near legs are part of this path, so the shading clipped to it runs down them
        // too.
        const string body = "M-170 -206 Q-120 -222 -84 -248 Q-50 -262 -10 -240 Q50 -224 124 -246 Q186 -246 204 -186 Q210 -140 196 -112 "
            + "L222 -72 L214 -12 L192 -12 L194 -62 Q150 -84 136 -108 Q60 -56 -44 -92 L-66 -62 L-88 -12 L-110 -14 L-96 -64 L-98 -96 "
            + "Q-140 -96 -176 -136Z";
        const string head = "M-172 -216 Q-206 -234 -232 -206 Q-246 -170 -280 -138 Q-292 -114 -266 -104 Q-246 -102 -230 -116 "
            + "Q-180 -118 -164 -150 Q-154 -190 -172 -216Z";
        // Used twice. The far horn is mirrored at -406, which takes x to -406 - x: the base at
        // -210 lands at -196, beside the near one. It is painted before the head and the near horn
        // after, so the head stands between them.
        const string horn =
            "M-210 -212 Q-136 -204 -112 -250 Q-100 -282 -126 -310 Q-118 -268 -142 -248 Q-166 -232 -204 -234 Q-216 -226 -210 -212Z";
        // The far legs narrow from 40 to 40 * 0.42 = 16.8 at the hoof. The shading strokes, up to
        // 64 wide, are far broader than a leg and need the clip of Inside; the outline comes after
        // them to leave a clean edge. Of the four hooves, the first two belong to the near legs
        // and the last two to the far ones, so a leg that is moved needs its hoof moved as well.
        b.Stroke("M130 -130 L144 -66 L112 -14 M-40 -120 L-30 -62 L-14 -14", 40, Palette.Slate, dry: 0.25f, press: t => 1 - 0.58f * t)
            .Stroke("M196 -214 Q246 -190 240 -120", 6).Repeat(4, t => b.Leaf(240, -128, 66 + t * 36, 56, 7, dry: 0.4f))
            .Body(body, Palette.Stone.Mix(Palette.Timber, 0.35f)).Fade(body, Palette.Ink, (0, -260), (0, 20), 0.6f)
            .Inside(body, _ => b
                .Stroke("M-170 -190 Q-70 -260 10 -222 T190 -200", 64, PaleInk, dry: 0.2f, wet: 0.7f)
                .Stroke("M-64 -230 Q-40 -140 -96 -20 M160 -230 Q150 -130 210 -50", 56, PaleInk, dry: 0.3f, wet: 0.6f)
                .Wash(Svg.Ellipse(44, -112, 76, 30), Palette.Paper, 0.5f, soft: 22).Hatch(body, 110, 104, 20, 1.6f, PaleInk)
                .Stroke("M-20 -200 Q-10 -140 -44 -92 M128 -200 Q112 -150 136 -108", 5, dry: 0.6f)
                .Repeat(3, t => b.Stroke(Svg.Bow(-146 + t * 44, -206 - t * 14, -4, 92 + t * 20, 0.16f), 3, dry: 0.55f)))
            .Outline(body, 4, dry: 0.6f)
            .Fill("M-112 -16 h25 l-1 16 h-32Z M191 -15 h24 l1 15 h-32Z M102 -18 h20 v14 h-28Z M-25 -18 h20 l2 14 h-28Z")
            .At(-406, 6, _ => b.Form(horn, Palette.Timber, (-130, -300), (-200, -220), 0.9f, 2.4f), mirror: true)
            .Form(head, Palette.Slate.Mix(Palette.Timber, 0.3f), (-190, -220), (-270, -100), 0.85f, 3.4f)
            .Wash(Svg.Ellipse(-264, -120, 20, 16), Palette.Paper, 0.6f, soft: 6)
            .Stroke("M-276 -130 q8 -4 10 6 M-274 -110 q18 4 34 -8", 3.4f)
            .Form(horn, Palette.Straw.Mix(Palette.Stone, 0.5f), (-130, -300), (-200, -220), 0.85f, 2.6f)
            .Repeat(5, t => b.Stroke(Svg.Bow(-194 + t * 50, -233 - t * t * 8, 4 + t * 10, 22, 0.2f), 1.6f))
            .Leaf(-176, -196, 14, 58, 24).Leaf(-168, -192, 14, 40, 8, Palette.Timber).Eye(-218, -178, 5.5f)
            .Stroke("M-230 -180 q10 -14 24 -4", 3);
    }

    /// <summary>About 400 long with its tail.</summary>
    public static void Rat(Brush b)
    {
        const string body =
            "M-156 -74 Q-124 -112 -76 -112 Q-10 -156 52 -124 Q108 -84 92 -22 Q60 2 -20 -10 Q-62 -20 -84 -50 Q-124 -52 -156 -74Z";
        var bare = Palette.Skin.Mix(Palette.Blossom, 0.25f) * 0.85f;
        // Tail and far ear come before the coat, the near ear after it. The broad strokes are not
        // clipped here, so a wider one can spill past the coat. The toes start where the legs end,
        // at (-4, 0) and (-80, 6). The whiskers fan from 100 to 250 degrees, the middle one at
        // 175, almost straight ahead.
        b.Stroke("M84 -26 Q190 0 214 -60 Q226 -120 176 -150", 10, Palette.Timber, press: Pressure.Taper)
            .Body(Svg.Ellipse(-92, -118, 12, 17), Palette.Slate).Wash(body, Palette.Timber.Mix(Palette.Stone, 0.6f), 0.6f, soft: 4)
            .Stroke("M-150 -78 Q-110 -100 -60 -96", 34, PaleInk, dry: 0.05f, wet: 0.6f, press: Pressure.Grow)
            .Stroke("M-70 -92 Q0 -140 50 -98 Q76 -70 68 -30", 56, Scenic.Ink(0.7f), dry: 0.1f, wet: 0.8f)
            .Stroke("M40 -70 Q20 -50 36 -24", 46, Scenic.Ink(0.4f), wet: 0.8f)
            .Hatch(body, 190, 26, 17, 1.4f).Hatch(body, 50, 26, 14, 1.2f, Palette.Paper).Stroke("M50 -84 Q4 -72 18 -14", 3, dry: 0.5f)
            .Form(Svg.Ellipse(-66, -114, 15, 20), bare, (-66, -94), (-66, -130), 0.6f, 2)
            .Stroke("M36 -8 L-4 0 M-56 -34 L-66 -8 L-80 6", 8, bare, dry: 0, press: Pressure.Bone)
            .Stroke("M-4 0 l-15 -4 M-4 0 l-16 3 M-80 6 l-13 0 M-80 6 l-10 7", 3.4f, bare, press: Pressure.Taper)
            .Eye(-114, -87, 5.5f).Dot(-155, -74, 4.5f, bare)
            .Repeat(5, t => b.Stroke(Svg.Ray(-142, -74, 100 + t * 150, 66, 0.1f), 1.1f, press: Pressure.Taper));
    }

    /// <summary>The fisherman's boat under sail, about 380 long.</summary>
    public static void Boat(Brush b)
    {
        const string sail = "M-18 -300 L70 -330 Q124 -200 112 -74 L-28 -66 Q-12 -190 -18 -300Z";
        // The battens start at x = -30, outside the sail, and are cut to its edge by the clip. The
        // hull comes after the mast and the angler because it hides their lower ends: the mast
        // stops at y = -30, while the rim there is at about -34.
        b.Body(sail, Palette.Straw, outline: 3).Inside(sail, b => b.Fade(sail, Palette.Ochre, (120, -200), (0, -200), 0.7f)
                .Repeat(5, t => b.Stroke(Svg.Bow(-30, -262 + t * 160, 160, -34 + t * 24, 0.04f), 3.5f)))
            .Stroke("M4 -336 V-30", 7, press: Pressure.Bone)
            .Line("M4 -330 L-190 -58 M112 -74 L150 -54", 1.2f, PaleInk)
            .Stroke("M4 -334 q-24 -10 -40 2 t-36 -2", 9, Palette.Seal, press: Pressure.Taper)
            .At(-92, -30, Angler.Seated, scale: 0.34f, mirror: true)
            .Body("M-196 -56 Q0 -10 190 -62 Q164 0 100 4 H-110 Q-170 -4 -196 -56Z", Palette.Timber, outline: 4)
            .Stroke("M-200 -58 Q0 -10 194 -64", 9, dry: 0.4f, press: Pressure.Bone);
    }
}
