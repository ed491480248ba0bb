namespace Tessaline.Content;

/// <summary>Creatures and things that several pictures show. They face left, and stand on the origin or fly about it.</summary>
public static class Subjects
{
    private static readonly Color PaleInk = Palette.Ink.WithAlpha(0.5f);

    /// <summary>About 390 high.</summary>
    public static void Crane(Brush b)
    {
        const string body = "M-78 -214 Q-36 -268 44 -238 Q104 -212 128 -160 Q36 -140 -32 -162 Q-74 -180 -78 -214Z";
        b.Stroke("M4 -156 L11 -86 L3 0", 6, dry: 0.1f, press: Pressure.Bone).Stroke("M28 -154 L62 -102 L18 -76 l-5 24", 5.5f, dry: 0.1f, press: Pressure.Bone)
            .Stroke("M3 0 l-24 3 M3 0 l18 5 M3 0 l-12 10", 3.5f, press: Pressure.Taper)
            .Body(body, Palette.Snow, outline: 3).Inside(body, b => b.Fade(body, Palette.Slate, (0, -140), (0, -200), 0.3f))
            .Repeat(9, t => b.Leaf(62 + t * 12, -226 + t * 62, 42 - t * 8, 104 - t * 20, 19, bend: -0.14f, dry: 0.3f))
            .Repeat(9, t => b.Stroke(Svg.Bow(-34 + t * 86, -218 + t * 9 % 3 * 13, 38, 22, -0.16f), 2.4f, PaleInk))
            .Body("M-76 -206 Q-96 -250 -72 -290 L-58 -286 Q-62 -252 -36 -238Z", Palette.Snow, outline: 2.5f)
            .Stroke("M-72 -262 C-58 -300 -50 -340 -66 -366 Q-74 -384 -92 -378", 18, dry: 0.05f, press: Pressure.Even)
            .Fill("M-84 -382 Q-66 -392 -58 -370 Q-56 -352 -60 -340 Q-68 -368 -84 -372Z", Palette.Snow)
            .Leaf(-94, -376, 163, 66, 9, Palette.Ochre * 0.7f, bend: 0).Dot(-86, -388, 7, Palette.Seal).Dot(-86, -377, 2.2f, Palette.Snow);
    }

    /// <summary>About 200 across.</summary>
    public static void Butterfly(Brush b)
    {
        foreach (var mirror in new[] { false, true })
        {
            const string upper = "M2 -4 Q30 -78 92 -76 Q106 -52 84 -12 Q50 8 2 2Z", lower = "M2 2 Q62 -2 72 34 Q66 58 50 62 L54 92 L38 64 Q10 52 2 8Z";
            b.At(0, 0, b => b
                .Body(lower, Palette.Snow, outline: 2.5f).Fade(lower, Palette.Indigo, (60, 70), (10, 10), 0.9f).Dot(50, 40, 7, Palette.Lamplight)
                .Body(upper, Palette.Snow, outline: 3).Fade(upper, Palette.Indigo, (96, -70), (20, -10), 1)
                .Repeat(5, t => b.Stroke(Svg.Ray(6, -3, -52 + t * 42, 92 - t * 14, -0.08f), 1.3f, PaleInk).Dot(84 - t * t * 12, -64 + t * 48, 3.2f, Palette.Snow))
                .Stroke("M1 -22 Q8 -54 26 -62", 1.6f, press: Pressure.Grow), mirror: mirror);
        }

        b.Leaf(0, -24, 90, 66, 10, bend: 0).Dot(0, -22, 5);
    }

    /// <summary>About 300 across.</summary>
    public static void Swallow(Brush b) => b
        .Repeat(5, t => b.Leaf(-12 + t * 26, -6, -62 + t * 30, 150 - t * 70, 24, Palette.Ink.Mix(Palette.Indigo, t * 0.6f), bend: 0.16f, dry: 0.3f))
        .Leaf(40, 6, 2, 130, 12, bend: 0.04f).Leaf(40, 8, 22, 118, 12, bend: -0.04f)
        .Body("M-72 -8 Q-40 -14 0 -4 L56 6 Q10 38 -36 26 Q-64 16 -72 -8Z", Palette.Snow, outline: 2)
        .Wash("M-76 -4 L-52 -4 Q-42 8 -50 20 Q-68 12 -76 -4Z", Palette.Vermilion, 0.95f)
        .Stroke("M-74 -10 Q-58 -26 -34 -14 Q10 -10 58 6", 22, dry: 0.05f, press: Pressure.Taper)
        .Repeat(5, t => b.Leaf(-22 + t * 30, 0, 74 - t * 34, 130 - t * 56, 22, Palette.Ink.Mix(Palette.Indigo, t * 0.6f), bend: -0.16f, dry: 0.3f))
        .Leaf(-76, -8, 184, 18, 6, bend: 0).Dot(-63, -12, 2.6f, Palette.Snow);

    /// <summary>A water buffalo, about 520 long.</summary>
    public static void Ox(Brush b)
    {
        const string body = "M-150 -214 Q-100 -262 -50 -246 Q40 -222 130 -246 Q206 -250 214 -160 Q216 -110 196 -76 L206 -8 L180 -4 L162 -84 L132 -104 "
            + "Q30 -70 -60 -102 L-72 -60 L-66 -4 L-94 -4 L-106 -104 Q-140 -120 -180 -140Z";
        const string head = "M-160 -226 Q-206 -246 -236 -206 Q-262 -160 -284 -126 Q-286 -100 -254 -98 Q-200 -116 -160 -146 Q-140 -190 -160 -226Z";
        b.Stroke("M128 -110 L136 -60 L118 -6 M-44 -110 L-32 -56 L-26 -8", 25, Palette.Slate, press: Pressure.Bone)
            .Stroke("M204 -214 Q244 -170 232 -96", 7).Leaf(232, -104, 96, 56, 17, dry: 0.5f)
            .Body(body, Palette.Stone.Mix(Palette.Paper, 0.2f), outline: 6)
            .Inside(body, b => b.Fade(body, Palette.Ink, (0, -260), (0, -90), 0.8f).Hatch(body, 70, 100, 30, 3, PaleInk)
                .Stroke("M-70 -226 Q-40 -160 -62 -104 M140 -220 Q104 -160 134 -104", 7, PaleInk, dry: 0.6f))
            .Stroke("M-96 -4 h32 M178 -4 h30 M106 -6 h26 M-40 -8 h26", 15, press: Pressure.Even)
            .Stroke("M-212 -226 Q-268 -262 -232 -312", 21, Palette.Bark, press: Pressure.Taper)
            .Body(head, Palette.Slate, outline: 5).Wash(Svg.Ellipse(-266, -114, 22, 17), Palette.Paper, 0.7f).Dot(-273, -120, 4)
            .Stroke("M-190 -226 Q-110 -236 -112 -316", 25, Palette.Straw * 0.8f, press: Pressure.Taper)
            .Leaf(-172, -196, 10, 58, 24).Dot(-218, -186, 9, Palette.Snow).Dot(-220, -185, 5.5f);
    }

    /// <summary>About 400 long with its tail.</summary>
    public static void Rat(Brush b)
    {
        const string body = "M-150 -62 Q-120 -110 -70 -112 Q-10 -164 56 -128 Q112 -84 92 -22 Q60 4 -20 -8 Q-62 -18 -84 -44 Q-120 -42 -150 -62Z";
        b.Stroke("M88 -26 Q190 0 214 -60 Q226 -120 176 -150", 11, Palette.Skin * 0.75f, press: Pressure.Taper)
            .Body(Svg.Ellipse(-96, -120, 18, 23), Palette.Slate, outline: 2)
            .Body(body, Palette.Stone).Inside(body, b => b.Fade(body, Palette.Ink, (20, -150), (0, -20), 0.8f).Hatch(body, 110, 24, 20, 1.8f, PaleInk))
            .Outline(body, 3).Stroke("M56 -84 Q6 -72 22 -14", 4, dry: 0.5f)
            .Body(Svg.Ellipse(-62, -118, 22, 27), Palette.Skin, outline: 3)
            .Stroke("M30 -8 L-14 2 M-58 -30 L-78 -2 l-16 2", 8, Palette.Skin * 0.85f, press: Pressure.Bone)
            .Dot(-110, -82, 7).Dot(-112, -84, 2, Palette.Snow).Dot(-151, -63, 6, Palette.Seal)
            .Repeat(4, t => b.Stroke(Svg.Ray(-136, -62, 110 + t * 120, 62, 0.1f), 1.3f, press: Pressure.Taper));
    }

    /// <summary>The fisherman's boat under sail, about 380 long.</summary>
    public static void Boat(Brush b)
    {
        const string sail = "M-18 -300 L70 -330 Q124 -200 112 -74 L-28 -66 Q-12 -190 -18 -300Z";
        b.Body(sail, Palette.Straw, outline: 3).Inside(sail, b => b.Fade(sail, Palette.Ochre, (120, -200), (0, -200), 0.7f)
                .Repeat(5, t => b.Stroke(Svg.Bow(-30, -262 + t * 160, 160, -34 + t * 24, 0.04f), 3.5f)))
            .Stroke("M4 -336 V-30", 7, press: Pressure.Bone)
            .Body("M-136 -34 Q-136 -76 -112 -84 Q-90 -72 -84 -30Z", Palette.Straw * 0.85f, outline: 3)
            .Body("M-146 -84 Q-122 -94 -114 -112 Q-102 -96 -80 -90Z", Palette.Straw, outline: 3)
            .Body("M-196 -56 Q0 -10 190 -62 Q164 0 100 4 H-110 Q-170 -4 -196 -56Z", Palette.Timber, outline: 4)
            .Stroke("M-200 -58 Q0 -10 194 -64", 9, dry: 0.4f, press: Pressure.Bone);
    }
}
