namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Pines in the mist, one of them scored by the White Tiger, who goes softly on through the snow.</summary>
    public static Picture PineForest { get; } = Leaf("松林虎迹", (840, 36), SealMark.Pine, b => b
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

    private static void WhiteTiger(Brush b)
    {
        const string body = "M-124 -128 Q-100 -172 -44 -160 Q20 -146 70 -152 Q140 -170 160 -128 Q166 -96 144 -80 Q96 -60 30 -64 "
            + "Q-40 -60 -82 -80 Q-118 -94 -124 -128Z";
        const string head = "M-118 -148 Q-140 -168 -170 -158 Q-196 -146 -200 -118 Q-200 -98 -180 -92 Q-154 -88 -128 -98 Q-110 -118 -118 -148Z";
        const string tail = "M156 -138 Q206 -128 214 -80 Q220 -36 250 -34 Q270 -36 276 -56";
        const string farLegs = "M-70 -90 Q-76 -50 -60 -10 L-52 0 H-30 Q-34 -10 -44 -14 Q-50 -50 -40 -86Z "
            + "M120 -90 Q150 -60 128 -14 L132 0 H154 Q154 -10 146 -16 Q162 -60 140 -96Z";
        const string nearLegs = "M-118 -112 Q-126 -60 -114 -16 Q-132 -8 -132 2 H-90 Q-92 -30 -84 -60 Q-76 -92 -80 -104Z "
            + "M84 -104 Q120 -80 100 -30 Q86 -10 88 2 H124 Q118 -16 128 -34 Q146 -74 132 -112Z";
        b.Form(farLegs, Palette.Stone.Mix(Palette.Paper, 0.4f), (0, -90), (0, 0), 0.4f, 2.2f)
            .Stroke(tail, 18, Ink(0.9f), dry: 0.2f, press: Pressure.Even).Stroke(tail, 13, Palette.Snow, dry: 0, press: Pressure.Even)
            .Along(tail, 9, _ => b.Stroke("M0 -7 V7", 4, Ink(0.85f), press: Pressure.Swell))
            .Form(body, Palette.Snow, (0, -74), (0, -150), 0.3f, 0).Form(nearLegs, Palette.Snow, (0, 0), (0, -90), 0.25f, 2.6f)
            .Inside(nearLegs, _ => b.Repeat(8, t => b.Stroke(Svg.Bow(-130 + t % 0.5f * 110 + (t > 0.5f ? 210 : 0), -84 + t % 0.5f * 110,
                30, 4, 0.1f), 4, Ink(0.8f), dry: 0.4f, press: Pressure.Taper)))
            .Inside(body, _ => b.Repeat(15, t => b.Stroke(
                    $"M{-100 + t * 250 + b.Any(-5, 5)} -170 q{b.Any(-12, 4)} 26 {b.Any(-8, 4)} {b.Any(40, 72)}", b.Any(7, 12),
                    Ink(b.Any(0.7f, 0.95f)), dry: 0.4f, press: Pressure.Taper))
                .Stroke("M-90 -84 Q20 -66 140 -86", 26, Palette.Slate.WithAlpha(0.25f), dry: 0.5f, wet: 0.7f))
            .Outline(body, 3, Ink(0.85f), dry: 0.55f)
            .Stroke("M-108 -72 l-14 6 M-114 -52 l-12 4 M102 -70 l18 -6 M104 -46 l16 -4", 4.4f, Ink(0.85f), press: Pressure.Taper)
            .Stroke("M-126 2 q8 -8 18 -2 q8 -6 16 0 M90 2 q8 -8 16 -2 q8 -6 14 0", 2.2f, Ink(0.8f))
            .Form(head, Palette.Snow, (-140, -92), (-170, -160), 0.25f, 0)
            .Inside(head, _ => b.Repeat(5, t => b.Leaf(-120 - t * 3, -150 + t * 12, 180 + b.Any(-12, 12), 22 - t * 2, 5, Ink(0.85f)))
                .Stroke("M-164 -160 l4 16 M-154 -162 l0 14 M-174 -154 l6 12", 3, Ink(0.85f), press: Pressure.Taper))
            .Outline(head, 2.6f, Ink(0.85f), dry: 0.5f)
            .Body("M-132 -156 Q-130 -176 -114 -172 Q-110 -158 -120 -150Z", Palette.Snow, outline: 2.2f).Dot(-120, -164, 3, Ink(0.8f))
            .Body("M-200 -118 Q-206 -104 -196 -96 Q-184 -92 -178 -100Z", Palette.Snow, outline: 1.6f)
            .Fill("M-204 -120 Q-196 -126 -190 -118 Q-196 -112 -202 -114Z")
            .Stroke("M-196 -96 Q-186 -88 -174 -94", 1.8f)
            .Fill("M-178 -132 Q-168 -140 -158 -132 Q-168 -128 -178 -132Z", Palette.PaleGold.Mix(Palette.Ochre, 0.4f))
            .Dot(-168, -133, 2).Stroke("M-182 -134 Q-168 -146 -154 -134", 2.4f, press: Pressure.Swell)
            .Repeat(3, t => b.Stroke(Svg.Ray(-194, -104, 150 + t * 16, 40, 0.1f), 0.9f, Ink(0.7f), press: Pressure.Taper));
    }
}
