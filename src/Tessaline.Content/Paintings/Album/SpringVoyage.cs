namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The great turtle swims out toward an island in flower, with a small rider and the jar of the branch on her shell.</summary>
    public static Picture SpringVoyage { get; } = Leaf("春航", (60, 40), SealMark.Turtle, b => b
        .Wash(Svg.Circle(770, 110, 46), Palette.Vermilion, 0.7f).FarRange(560, 320, 500, 100, Palette.Jade)
        .Mountain(730, 330, 380, 210, Palette.Jade, 0.6f)
        .Scatter(Svg.Ellipse(730, 284, 150, 26), 16, _ => b.Stroke("M0 22 q3 -10 0 -22", 2.4f)
            .Wash(Svg.Blob(0, 0, 20, 12), Palette.Blossom, 0.5f, soft: 5).Splatter(0, 0, 20, 10, Palette.Blossom))
        .Ripples(460, 340, 430, 60, 10).Skein(470, 120, 4)
        .At(0, 0, SwimmingTurtle)
        .Billow(90, 560, 0.9f, 0.55f).Billow(820, 590, 1.05f, 0.6f).Billow(430, 650, 1.05f, 0.85f)
        .Scatter(Svg.Ellipse(560, 220, 130, 80), 12, _ => b.Leaf(0, 0, b.Any(0, 180), 13, 8, Palette.Blossom)));

    // Spring's turtle is lighter than the guardian of the north: moss on her plates and pale horn at their rims.
    private static readonly Color VoyageShell = Palette.Pine.Mix(Palette.Jade, 0.5f), VoyageSkin = Palette.Pine.Mix(Palette.Stone, 0.55f);

    // Half under the sea and heading right, her flippers sweeping beneath the water and her head raised toward the island.
    private static void SwimmingTurtle(Brush b) => b
        .At(262, 446, VoyageFlipper, turn: 155, scale: 0.5f)
        .At(552, 448, VoyageFlipper, turn: 132, scale: 0.7f)
        .Wash(Svg.Blob(420, 470, 330, 46, 2), Palette.Indigo, 0.4f, soft: 26)
        .Form(VoyageNeck, VoyageSkin, (560, 440), (680, 370), 0.6f, 3)
        .Inside(VoyageNeck, _ => b.Stroke("M590 420 q14 -16 8 -34 M612 410 q12 -14 6 -30 M570 432 q16 -12 12 -30", 2, Ink(0.55f))
            .Scatter(Svg.Ellipse(668, 376, 24, 12), 10, _ => b.Stroke(Svg.Arc(0, 0, 4, 10, 160), 1.2f, Ink(0.5f))))
        .Wash("M640 398 Q668 392 700 390 Q690 400 664 402Z", Palette.Straw.Mix(Palette.Stone, 0.45f), 0.7f)
        .Stroke("M710 382 Q706 392 684 394", 2.6f).Eye(676, 372, 4.4f).Stroke("M664 364 Q676 358 688 366", 2.2f, press: Pressure.Swell)
        .Form(VoyageCarapace, VoyageShell, (560, 440), (380, 300), 0.7f, 0)
        .Inside(VoyageCarapace, _ => b
            .Stroke("M290 330 Q420 272 560 340", 70, Palette.PaleGold.WithAlpha(0.28f), dry: 0.5f, wet: 0.6f)
            .Repeat(3, t => ShellScute(b, 330 + t * 84, 338 - Sin((t + 0.5f) / 3 * PI) * 18, 0.85f))
            .Repeat(4, t => ShellScute(b, 290 + t * 88, 404, 0.7f))
            .Scatter(Svg.Ellipse(420, 350, 140, 40), 9, _ => b.Leaf(0, 0, b.Any(0, 180), 10, 6, Palette.Blossom.WithAlpha(0.8f))))
        .Outline(VoyageCarapace, 4.4f, dry: 0.55f)
        .Stroke("M238 426 Q410 450 590 424", 12, Palette.Ochre.Mix(Palette.Stone, 0.45f), dry: 0.45f, press: Pressure.Bone)
        .Repeat(12, t => b.Stroke($"M{254 + t * 28} {430 + Sin(t / 11 * PI) * 12} v10", 1.8f, Ink(0.65f)))
        .At(412, 306, VoyageRider, scale: 1.05f).At(482, 312, BranchJar, scale: 0.9f)
        .Wash(Svg.Blob(410, 462, 360, 18, 5), Palette.Indigo.Mix(Palette.Paper, 0.45f), 0.8f, soft: 8)
        .Repeat(6, t => b.Stroke(Svg.Bow(200 + t * 90 + b.Any(-16, 16), 452 + t % 3 * 8, b.Any(60, 110), b.Any(-4, 4), 0.05f),
            b.Any(2, 3.4f), t % 2 == 1 ? Palette.Snow : Ink(0.65f), dry: 0.5f, press: Pressure.Swell))
        .Stroke("M620 448 Q680 436 730 452 M640 462 Q700 456 760 470", 3, Palette.Snow, dry: 0.4f, press: Pressure.Taper)
        .Stroke("M230 442 Q170 430 110 446 M224 456 Q160 452 96 466", 2.4f, Ink(0.5f), dry: 0.5f, press: Pressure.Taper)
        .Splatter(700, 440, 30, 12, Palette.Snow, 2.2f);

    private const string VoyageCarapace = "M236 428 Q248 320 384 300 Q520 290 574 362 Q592 394 592 426 Q410 452 236 428Z";

    private const string VoyageNeck =
        "M560 440 Q586 410 616 386 Q640 364 670 360 Q700 360 710 380 Q706 396 680 398 Q650 400 626 424 Q606 444 584 456Z";

    // A sea turtle's long paddle, from the shoulder at the origin, swept back along its trailing edge.
    private static void VoyageFlipper(Brush b) => b
        .Form("M0 -16 Q70 -34 140 -8 Q182 12 200 34 Q130 40 70 30 Q24 22 0 16Z", VoyageSkin.Mix(Palette.Indigo, 0.3f), (0, 0), (150, 10),
            0.5f, 2.4f)
        .Scatter(Svg.Ellipse(80, 4, 60, 8), 8, _ => b.Stroke(Svg.Arc(0, 0, 4, 10, 160), 1.1f, Ink(0.45f)));

    // Seated on the crown of the shell, in a dark cloak with a red scarf blown back, pointing ahead.
    private static void VoyageRider(Brush b)
    {
        const string cloak = "M-24 2 Q-28 -26 -14 -42 Q-2 -50 10 -44 Q24 -32 26 2 Q0 8 -24 2Z";
        b.Stroke("M-6 -44 q-22 -4 -38 6 t-26 2", 5, Palette.Seal, press: Pressure.Taper)
            .Form(cloak, Palette.Indigo.Mix(Palette.Slate, 0.5f), (-20, 0), (10, -40), 0.6f, 2.2f)
            .Hatch(cloak, 40, 80, 12, 1.1f, Ink(0.5f), dry: 0.4f)
            .Stroke("M10 -2 Q26 -6 34 2", 7, Palette.Indigo.Mix(Palette.Slate, 0.3f), dry: 0, press: Pressure.Bone)
            .Stroke("M6 -34 Q22 -34 38 -44", 6, Palette.Indigo.Mix(Palette.Slate, 0.5f), dry: 0, press: Pressure.Bone)
            .Dot(40, -45, 3.2f, Palette.Skin)
            .Form(Svg.Circle(2, -56, 10), Palette.Skin, (-6, -50), (6, -62), 0.5f, 1.8f)
            .Wash("M-8 -58 Q-6 -70 6 -68 Q12 -66 12 -62 Q2 -64 -4 -54Z", Palette.Ink, 0.85f)
            .Stroke("M-6 -44 q8 4 16 0", 4, Palette.Seal, press: Pressure.Bone);
    }

    // The jar that carries the branch of spring, roped to the shell, its twigs in flower.
    private static void BranchJar(Brush b)
    {
        const string jar = "M-14 0 Q-22 -16 -12 -30 L-8 -36 H8 L12 -30 Q22 -16 14 0Z";
        b.Stroke("M0 -34 Q4 -58 -6 -80 M2 -52 Q14 -62 18 -76", 2.4f, Palette.Bark, press: Pressure.Taper)
            .Body(jar, Palette.Ochre.Mix(Palette.Bark, 0.35f), outline: 2)
            .Stroke("M-16 -14 Q0 -8 16 -14", 1.6f, Palette.Straw)
            .Blossom(-6, -80, 7).Blossom(18, -76, 6).Blossom(-2, -62, 5).Blossom(10, -60, 5);
    }
}
