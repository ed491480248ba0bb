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

    /// <summary>Prowling left, her paws on the origin, about 480 long. The guardian of the west is drawn so too.</summary>
    internal static void WhiteTiger(Brush b)
    {
        const string body = "M-124 -128 Q-100 -172 -44 -160 Q20 -146 70 -152 Q140 -170 160 -128 Q166 -96 144 -80 Q100 -66 40 -70 "
            + "Q-10 -62 -60 -70 Q-110 -76 -124 -128Z";
        const string head = "M-118 -148 Q-140 -168 -170 -158 Q-196 -146 -200 -118 Q-200 -98 -180 -92 Q-154 -88 -128 -98 Q-110 -118 -118 -148Z";
        const string tail = "M156 -138 Q206 -128 214 -80 Q220 -36 250 -34 Q270 -36 276 -56";
        const string farLegs = "M-70 -90 Q-72 -50 -56 -12 Q-58 -2 -50 2 H-30 Q-30 -8 -40 -14 Q-46 -50 -40 -86Z "
            + "M120 -96 Q160 -70 146 -40 L156 -10 Q158 0 150 2 H132 Q132 -6 140 -12 L128 -40 Q110 -64 120 -96Z";
        const string nearLegs = "M-120 -110 Q-128 -70 -118 -30 Q-116 -12 -130 -4 Q-134 2 -124 2 H-96 Q-92 -20 -92 -44 Q-84 -84 -78 -104Z "
            + "M84 -104 Q140 -110 140 -70 Q136 -50 118 -40 L124 -10 Q128 0 118 2 H94 Q92 -6 100 -12 L96 -40 Q80 -60 84 -104Z";
        b.Form(farLegs, Palette.Stone.Mix(Palette.Paper, 0.4f), (0, -90), (0, 0), 0.4f, 2.2f)
            .Stroke(tail, 18, Ink(0.9f), dry: 0.2f, press: Pressure.Even).Stroke(tail, 13, Palette.Snow, dry: 0, press: Pressure.Even)
            .Along(tail, 9, _ => b.Stroke("M0 -7 V7", 4, Ink(0.85f), press: Pressure.Swell))
            .Form(body, Palette.Snow, (0, -74), (0, -150), 0.3f, 0).Form(nearLegs, Palette.Snow, (0, 0), (0, -90), 0.25f, 0)
            .Stroke("M-122 -96 Q-128 -70 -118 -30 Q-116 -12 -130 -4 Q-134 2 -124 2 H-96 Q-92 -20 -92 -44 Q-90 -60 -88 -72 "
                + "M138 -84 Q140 -70 136 -60 Q134 -50 118 -40 L124 -10 Q128 0 118 2 H94 Q92 -6 100 -12 L96 -40 Q88 -52 86 -64", 2.8f,
                Ink(0.85f), dry: 0.45f, press: Pressure.Natural)
            .Inside(nearLegs, _ => b.Stroke("M-126 -84 q12 5 28 -2 M-124 -64 q12 4 26 -2 M-122 -46 q10 3 22 0 M90 -88 q18 6 40 -6 "
                + "M96 -70 q16 5 36 -6 M104 -52 q10 3 24 -4", 4.4f, Ink(0.8f), dry: 0.4f, press: Pressure.Taper))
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
