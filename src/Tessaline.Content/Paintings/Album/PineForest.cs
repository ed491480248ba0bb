namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Pines in the mist, one of them scored by the White Tiger, who watches from the snow.</summary>
    public static Picture PineForest { get; } = Leaf("松林虎迹", (840, 36), SealMark.Pine, b => b
        .FarRange(520, 260, 700, 200, Palette.Slate)
        .Repeat(6, t => b.PineTree(330 + t * 520, 400 + b.Any(-14, 14), b.Any(150, 240), b.Any(-1, 1), 0.2f))
        .Mist(600, 400, 800, 120).PineTree(380, 470, 340, -1, 0.5f).Mist(420, 470, 500, 70).Bank(520, 540, 740)
        .PineTree(260, 540, 470, 1, 0.85f).Trunk("M110 640 Q140 400 96 240 Q90 100 130 -30", 92)
        .Stroke("M110 150 Q200 150 260 90 M100 60 Q40 70 -10 40", 16, press: Pressure.Taper).PinePad(250, 86, 180).PinePad(40, 56, 170)
        .PinePad(160, 30, 150)
        .Repeat(4, t => b.Leaf(94 + t * 38, 350 + t * 6, 80, 110, 7, Palette.Snow, 0.08f)).At(630, 540, WhiteTiger, scale: 0.92f)
        .Tufts(170, 570, 240, 4));

    private static void WhiteTiger(Brush b)
    {
        const string body =
            "M-120 -150 Q-70 -176 -30 -156 Q40 -146 100 -158 Q156 -150 150 -86 L172 -46 L166 0 H132 Q132 -12 146 -14 L140 -44 "
            + "Q104 -56 96 -84 Q30 -62 -44 -70 L-76 -36 L-92 0 H-132 Q-130 -16 -112 -18 L-98 -76 Q-136 -100 -120 -150Z";
        const string tail = "M140 -130 C220 -100 200 -170 226 -200 q14 -12 24 0";
        b.Form("M-70 -80 L-36 -20 Q-52 -14 -52 0 H-12 L-24 -80Z M80 -90 L84 -44 L64 -16 Q46 -14 46 0 H84 L120 -44Z", Palette.Snow,
            (0, -90), (0, 10))
            .Line(tail, 17).Line(tail, 13, Palette.Snow).Along(tail, 8, _ => b.Line("M0 -6 V6", 5))
            .Form(body, Palette.Snow, (0, -40), (0, -130), 0.2f)
            .Inside(body, _ => b.Repeat(12,
                t => b.Stroke($"M{-84 + t * 220} -170 q14 30 0 50 t-2 {b.Any(20, 50)}", b.Any(7, 12), press: Pressure.Swell))
                .Stroke("M-104 -60 l28 4 M-110 -42 l22 4 M130 -70 l30 -8 M144 -40 l24 -4", 5, press: Pressure.Swell));
        foreach (var mirror in new[] { false, true })
        {
            b.At(-134, -142, _ => b.Body(Svg.Circle(33, -38, 12), Palette.Snow, outline: 3).Dot(33, -37, 6)
                .Fill("M-2 -42 Q40 -44 46 -8 L54 14 Q40 38 14 42 Q6 50 -2 48Z", Palette.Snow)
                .Stroke("M0 -42 Q40 -44 46 -8 L54 14 Q40 38 14 42 L0 48", 3)
                .Stroke("M0 -33 h16 M0 -25 h12 M0 -36 v18 M44 -10 q-6 10 -16 12 M48 8 q-8 10 -20 12 M36 -28 l-12 8", 4.4f)
                .Dot(18, -8, 5.5f, Palette.Ochre).Dot(17, -8, 2.8f).Stroke("M9 -4 Q14 -17 28 -13 M0 22 Q4 36 20 28 M8 -2 V12", 2.6f)
                .Fill("M-1 12 H9 L-1 23Z", Palette.Blossom * 0.7f), mirror: mirror);
        }
    }
}
