/*
 * Paints a kettle steaming on a brazier, with a clay teapot and two cups beside it. The pot's
 * handle and spout are drawn before its body, so that the body hides their roots, and the lid and
 * knob follow on top. TeaClay colours the spout, body, lid and knob alike, and TeaCup is one
 * drawing placed twice, the lower cup a little larger.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A kettle on the brazier, a clay pot, and a cup for each of two.</summary>
    public static Picture TeaCeremony { get; } = Leaf("煮雪烹茶", (836, 40), SealMark.Snow, b => b
        .Bough("M-20 90 L90 110 L170 70 L290 84 L380 40", 15, 14).Bank(470, 520, 800, Palette.Timber)
        .Form("M130 380 H290 L274 500 l10 22 h-26 l-8 -16 H170 l-8 16 h-26 l10 -22Z", Palette.Ochre, (290, 480), (150, 400), 0.6f, 4)
        .Fill("M176 484 V450 Q210 410 244 450 V484Z").Glow(210, 470, 50, Palette.Vermilion).Splatter(210, 470, 24, 14, Palette.Lamplight, 7)
        .Stroke("M270 350 Q310 346 322 300", 20, press: t => 1 - 0.5f * t)
        .Stroke("M150 310 C130 190 290 190 270 310", 8, Palette.Timber, press: Pressure.Bone)
        .Form("M150 384 Q110 320 170 294 H250 Q310 320 270 384Z", Palette.Slate, (280, 380), (150, 300), 0.9f, 5)
        .Stroke("M172 294 q38 -22 76 0", 9).Dot(210, 276, 8)
        .Repeat(3, t => b.Stroke($"M326 290 c{30 + t * 20} -40 -20 -60 {30 + t * 40} -100 s10 -40 {50 + t * 30} -70", 12, Ink(0.16f),
            wet: 0.6f, press: Pressure.Swell))
        .Stroke("M440 390 C360 370 370 470 440 470", 17, Palette.Seal * 0.6f, press: Pressure.Bone)
        .Form("M586 460 Q650 460 660 400 L690 372 L668 366 Q636 380 630 408 L590 410Z", TeaClay, (640, 460), (660, 370), 0.6f, 3.5f)
        .Form("M462 510 Q404 470 424 410 Q440 370 476 362 H556 Q596 372 610 414 Q624 474 568 510Z", TeaClay, (590, 510), (460, 380),
            0.75f, 5)
        .Form("M470 364 Q516 322 562 364 Q516 376 470 364Z", TeaClay, (560, 370), (490, 340))
        .Form(Svg.Circle(516, 332, 12), TeaClay, (526, 340), (510, 326))
        .Stroke("M452 410 Q440 436 450 462", 10, Palette.Paper.WithAlpha(0.5f), dry: 0.5f).BambooSpray(500, 420, 0, 50, Palette.PaleGold)
        .At(730, 506, TeaCup).At(630, 562, TeaCup, scale: 1.1f).Blossom(400, 552, 15).Leaf(440, 560, 20, 15, 10, Palette.Blossom));

    /// <summary>
    /// Computed on each read, so it does not depend on which static initialiser of this partial
    /// class runs first.
    /// </summary>
    private static Color TeaClay => Palette.Seal.Mix(Palette.Timber, 0.6f);

    /// <summary>
    /// The origin is the middle of the cup's foot, so the point given to At is where the cup
    /// stands. The rim is 96 wide at y -52, which makes 105.6 at a scale of 1.1. The rim's ellipse
    /// must follow the bowl to hide its flat top edge, and the tea must follow the rim to lie
    /// within it.
    /// </summary>
    private static void TeaCup(Brush b) => b
        .Form("M-48 -52 Q-42 -12 -18 -8 V0 H18 V-8 Q42 -12 48 -52Z", Palette.Snow, (46, -10), (0, -40), 0.3f)
        .Body(Svg.Ellipse(0, -52, 48, 12), Palette.Snow, outline: 2.6f)
        .Wash(Svg.Ellipse(0, -50, 38, 7), Palette.Jade.Mix(Palette.Straw, 0.5f), 0.85f)
        .Stroke("M-34 -30 q9 -8 17 2 t17 0 t17 0 t17 -2", 3.4f, Palette.Indigo)
        .Stroke("M0 -64 c-20 -26 22 -40 2 -76", 7, Ink(0.2f), wet: 0.5f, press: Pressure.Swell);
}
