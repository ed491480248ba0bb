namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The Azure Dragon comes out of the storm after his pearl.</summary>
    public static Picture DragonPearl { get; } = Leaf("云龙戏珠", (840, 330), SealMark.Moon, b => b
        .Wash(Svg.Blob(620, 130, 330, 130, 4) + Svg.Blob(300, 520, 320, 80, 6), Palette.Slate, 0.6f, soft: 50)
        .At(640, 310, DragonClaw, turn: -36, mirror: true).At(690, 180, DragonClaw, turn: 96, scale: 0.8f)
        .Along(DragonSpine, 60, _ => b.Leaf(0, 0, 60, 62, 17, Palette.Vermilion * 0.9f).Leaf(0, 0, 56, 58, 3))
        .Stroke(DragonSpine, 76, dry: 0, press: DragonGirth).Stroke(DragonSpine, 68, Palette.PaleGold, dry: 0, press: DragonGirth)
        .At(5, -7, _ => b.Stroke(DragonSpine, 54, Palette.Jade.Mix(Palette.Indigo, 0.4f), dry: 0, press: DragonGirth))
        .Along(DragonSpine, 84, _ => b.Repeat(3, t => b.Stroke(Svg.Arc(b.Any(-3, 3), (t - 0.5f) * 28, 8, -80, 160), 1.9f, Ink(0.8f))))
        .At(400, 380, DragonClaw, turn: 34, scale: 1.15f).At(330, 214, DragonHead, turn: -14, scale: 1.12f)
        .Mist(830, 90, 240, 100).At(810, 100, CloudScroll).At(600, 490, CloudScroll, scale: 1.2f)
        .At(470, 80, CloudScroll, scale: 0.7f, mirror: true)
        .Glow(112, 370, 120, Palette.Lamplight)
        .Repeat(6, t => b.Stroke($"M{86 + t * 52} 376 c-30 -40 20 -50 {t * 20 - 14} {-70 - Sin(t * PI) * 44}", 13, Palette.Vermilion,
            press: Pressure.Swell))
        .Form(Svg.Circle(112, 374, 34), Palette.Snow, (134, 404), (100, 360), 0.3f));

    private const string DragonSpine =
        "M350 210 C470 150 490 260 420 330 C360 420 480 490 570 420 C650 350 560 240 650 190 C730 150 800 250 860 90";

    private static float DragonGirth(float t) => 0.8f + 0.2f * Sin(t * 5) - 0.25f * t * t * t;

    private static void DragonClaw(Brush b) => b
        .Repeat(4, t => b.Leaf(-6, 60, -30 + t * 60, 44, 9, Palette.Vermilion))
        .Form("M-24 -6 Q-30 30 -18 54 L-62 74 L-58 92 Q-20 84 6 68 Q30 30 22 -6", Palette.Jade.Mix(Palette.Indigo, 0.4f), (20, 70),
            (-20, 0))
        .Scatter(Svg.Box(-16, 0, 30, 56), 14, _ => b.Stroke(Svg.Arc(0, 0, 6, 10, 160), 1.6f))
        .Repeat(4, t => b.Stroke(Svg.Ray(-62, 84, 70 + t * 170, 46, 0.3f), 11, dry: 0, press: Pressure.Taper));

    private static void DragonHead(Brush b) => b
        .Repeat(12, t => b.Leaf(10, -24 + t * 60, -46 + t * 116, b.Any(80, 116), 16, Palette.Seal.Mix(Palette.Ink, b.Any(0, 0.7f)), 0.16f,
            0.35f))
        .Stroke("M-14 -40 Q10 -100 70 -124 M14 -86 l-2 -40 M4 -34 Q44 -76 104 -84 M50 -70 l14 -34", 13, Palette.Ochre,
            press: Pressure.Taper)
        .Fill("M-120 6 L-20 0 L-20 34 L-104 48Z", Palette.Seal * 0.6f)
        .Repeat(16, t => b.Leaf(-100 + t * 100, 50 - t * 8, 80 - t * 30, b.Any(30, 54), 5, Palette.Seal * 0.7f, 0.2f))
        .Form("M-116 46 Q-60 40 -34 18 L20 10 Q20 50 -30 52 Q-80 70 -116 46Z", Palette.PaleGold, (0, 60), (-60, 30), 0.4f)
        .Fill("M-124 6 l6 26 l8 -24 l8 12 l6 -12 l8 12 l6 -12 l8 10 l6 -10Z M-106 46 l2 -18 l8 16 l8 -12 l4 10Z", Palette.Snow)
        .Form("M-136 4 Q-150 -26 -126 -32 Q-112 -34 -106 -20 Q-80 -18 -66 -36 Q-44 -62 -14 -46 Q30 -40 30 0 Q16 30 -24 20 Q-70 4 -136 4Z",
            Palette.Jade.Mix(Palette.Indigo, 0.25f), (20, 20), (-90, -30), 0.5f, 4)
        .Body(Svg.Ellipse(-48, -24, 14, 11), Palette.Snow, outline: 2.5f).Dot(-53, -23, 5.5f).Dot(-128, -16, 4.5f)
        .Stroke("M-70 -28 Q-50 -48 -16 -50", 9, press: Pressure.Swell).Stroke("M-14 -16 Q6 0 -14 14 M-100 -8 Q-70 -12 -40 0", 2.5f)
        .Stroke("M-116 -12 C-150 -70 -200 -20 -220 -90 M-120 -2 C-170 20 -150 70 -210 56", 3.4f, press: Pressure.Taper);

    private static void CloudScroll(Brush b) => b.Stroke("M-130 34 Q-40 16 40 34 T170 26", 26, Palette.Snow, press: Pressure.Swell)
        .Repeat(4, t => b.At(-60 + t * 126, 14 - Sin(t * PI) * 24, _ => b
            .Fill(Svg.Circle(0, 0, 32), Palette.Snow).Stroke(Svg.Spiral(0, 0, 33, 4, 140, 560), 3.2f, Ink(0.7f))))
        .Stroke("M-130 38 Q-40 50 40 44 T170 28", 3, Ink(0.7f));
}
