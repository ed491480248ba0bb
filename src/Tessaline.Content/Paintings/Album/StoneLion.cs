namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A stone lion keeps the gate, one paw on his ball, while a creeper climbs him.</summary>
    public static Picture StoneLion { get; } = Leaf("石狮", (70, 40), SealMark.Gate, b => b
        .Repeat(3, t => b.Cane(740 + t * 110, 560, -92 + t * 6, 600, 11, Palette.Pine.WithAlpha(0.25f)))
        .Repeat(4, t => b.BambooSpray(850 - t * 40, 40 + t * 250, 190, 100, Palette.Pine.WithAlpha(0.3f + t * 0.15f))).Bank(470, 580, 760)
        .Form("M264 500 H670 V524 H650 V560 H684 V592 H250 V560 H284 V524 H264Z", Palette.Stone, (680, 600), (300, 480), 0.6f, 4)
        .Repeat(7, t => b.Stroke(Svg.Spiral(316 + t * 300, 543, 15, 2, 90, 560), 2.4f)).Stroke("M270 524 H664 M256 560 H678", 3)
        .Repeat(5, t => b.Stroke($"M610 450 Q{700 + t * 10} {410 - t * 20} {640 + t * 64} {250 + t * 110}", 34, Palette.Slate,
            press: Pressure.Swell))
        .Repeat(3, t => b.LionCurl((650 + t * 16, 350 + t * 70), 22))
        .Form("M360 290 L306 350 L300 410 L352 410 L362 376 L410 350Z", LionStone, (400, 380), (300, 350), 0.6f, 4)
        .Form("M350 250 L500 210 Q560 300 614 380 Q650 450 620 500 H470 Q460 440 400 410 Q340 350 350 250Z", LionStone, (620, 480),
            (400, 280), 0.7f, 5)
        .Form("M604 410 Q540 370 512 420 Q500 456 530 474 Q482 470 480 500 H620", LionStone, (600, 500), (520, 400), 0.5f, 4)
        .Form("M474 320 Q480 390 452 420 L450 500 H380 Q378 472 404 468 L402 340", LionStone, (470, 420), (400, 420), 0.5f, 4.5f)
        .Form(Svg.Circle(322, 454, 46), LionStone.Mix(Palette.Ochre, 0.3f), (350, 490), (300, 420), 0.7f, 4)
        .Repeat(6, t => b.At(322, 454, _ => b.Stroke("M0 0 Q18 -20 0 -44 Q-18 -20 0 0", 2.2f), t * 300))
        .Body(Svg.Ellipse(320, 408, 34, 17), LionStone, outline: 4)
        .Stroke("M304 404 v20 M322 406 v20 M396 482 v18 M414 482 v18 M498 484 v16 M516 484 v16", 3).LionCurl((462, 396), 15)
        .Stroke("M344 280 Q400 350 510 270", 12, Ink(0.75f), dry: 0.3f, press: Pressure.Bone)
        .Form(Svg.Circle(392, 336, 19), Palette.PaleGold, (400, 356), (386, 320))
        .Hatch("M480 290 H540 L610 440 L590 490 H490Z", 30, 70, 26, 5, Ink(0.3f), dry: 0.7f)
        .Hatch("M300 330 L500 220 L630 400 L620 500 H300Z", 120, 100, 18, 2.2f, Ink(0.22f), dry: 0.8f)
        .Wash("M520 260 Q640 380 624 500 H560 Q580 400 500 280Z", Palette.Slate, 0.3f, soft: 20)
        .Body(Svg.Circle(416, 184, 104), Palette.Slate).Repeat(7, t => b.LionCurl(Svg.Polar(384, 190, 92, 100 + t * 130), 21))
        .Repeat(11, t => b.LionCurl(Svg.Polar(412, 184, 110, -130 + t * 200), 27))
        .Repeat(9, t => b.LionCurl(Svg.Polar(400, 184, 84, -110 + t * 190), 23))
        .At(376, 190, LionFace, turn: -6).Moss((590, 350), 4, Palette.Pine).Moss((560, 502), 4, Palette.Pine)
        .Withy("M690 600 Q620 540 664 490 T600 400 T560 300", 30).Withy("M250 600 Q300 560 262 510", 10));

    private static Color LionStone => Palette.Stone.Mix(Palette.Paper, 0.45f);

    // A curl of the carved mane: a boss of stone cut with a spiral, no two alike.
    private static Brush LionCurl(this Brush b, (float X, float Y) at, float radius) => b.At(at.X, at.Y, _ => b
        .Form(Svg.Blob(0, 0, radius, radius * b.Any(0.85f, 1), (int)b.Any(0, 99), 0.15f), LionStone, (radius, radius), (-radius, -radius),
            0.85f, 0)
        .Stroke(Svg.Spiral(0, 0, radius * b.Any(0.8f, 0.95f), 2, b.Any(0, 360), b.Any(500, 700)), b.Any(2.6f, 4), Ink(0.85f), dry: 0.55f),
        b.Any(-20, 20));

    private static void LionFace(Brush b)
    {
        b.Form("M-70 -50 Q0 -100 70 -50 Q92 10 66 62 Q40 104 -8 100 Q-60 96 -76 56 Q-92 0 -70 -50Z", LionStone, (80, 60), (-20, -20),
            0.5f, 4.5f)
            .Body("M-62 30 Q-8 44 46 30 Q40 82 -8 82 Q-56 80 -62 30Z", Palette.Slate * 0.6f, outline: 4)
            .Fill("M-50 40 l8 26 l8 -22 v8 h52 v-8 l8 22 l8 -26Z", LionStone);
        foreach (var mirror in new[] { false, true })
        {
            b.At(-8, 0, _ => b.Form("M62 -58 Q100 -70 106 -24 Q80 -20 68 -36Z", LionStone, (70, -30), (100, -60))
                .Body("M0 6 Q40 -6 62 22 Q56 46 26 46 Q6 46 0 34Z", LionStone, outline: 3.5f)
                .Wash(Svg.Ellipse(36, -20, 26, 18), Palette.Ink, 0.45f, soft: 8)
                .Body("M14 -18 Q30 -34 56 -24 Q44 -10 24 -12Z", LionStone, outline: 3.2f).Dot(36, -21, 5.5f, Palette.PaleGold.Mix(Palette.Stone, 0.4f))
                .Dot(36, -21, 3)
                .Stroke("M10 -26 Q30 -52 58 -42 Q70 -50 60 -58", 11, dry: 0.3f), mirror: mirror);
        }

        b.Form("M-32 6 Q-30 -14 -8 -16 Q14 -14 16 6 Q-8 24 -32 6Z", Palette.Slate, (0, 20), (0, -16)).Dot(-19, 5, 4).Dot(3, 5, 4);
    }
}
