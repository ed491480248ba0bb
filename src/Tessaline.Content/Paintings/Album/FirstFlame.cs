/*
 * Paints a seated fisherman by a fire in the snow. The flame is Tongues drawn three times from one
 * foot at (578, 510), from the large red outer shape to the small pale core, so the order gives it
 * a hot centre. The logs come after and cover the foot.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The fisherman warms his hands at a fire in the snow.</summary>
    public static Picture FirstFlame { get; } = Leaf("初火", (66, 40), SealMark.Snow, b => b
        .Wash(Svg.Blob(560, 170, 420, 230, 3), Palette.Indigo.Mix(Palette.Slate, 0.5f), 0.62f, soft: 70)
        .Bough("M920 60 L800 96 Q740 90 690 130 L590 140", 22).Glow(570, 400, 330, Palette.Snow)
        .Glow(570, 410, 300, Palette.Lamplight.WithAlpha(0.75f))
        .Bank(450, 530, 760).At(270, 530, Angler.Seated, scale: 1.08f)
        .At(578, 510, _ => Tongues(b, Palette.Vermilion)).At(578, 510, _ => Tongues(b, Palette.Lamplight), scale: 0.66f, mirror: true)
        .At(578, 510, _ => Tongues(b, Palette.Snow), scale: 0.32f)
        .Stroke("M480 532 L620 486 M680 534 L536 488 M560 544 L600 496", 20, dry: 0.4f, press: Pressure.Bone)
        .Splatter(590, 230, 110, 30, Palette.Lamplight, 3.4f).Boulder(700, 556, 70, 38).Boulder(480, 562, 60, 30).Snowfall(900, 420, 90));

    /// <summary>
    /// The base lies on y 0 and the tip at -296, so scaling keeps the flame rooted: at 1, 0.66 and
    /// 0.32 it stands about 296, 195 and 95 high.
    /// </summary>
    private static void Tongues(Brush b, Color color) => b.Wash(
        "M-50 0 C-110 -40 -60 -90 -84 -140 Q-50 -124 -46 -92 C-20 -140 -60 -170 -30 -220 Q-28 -186 -8 -170 C20 -210 -6 -250 34 -296 "
        + "C20 -230 70 -200 48 -130 Q72 -144 74 -184 C110 -120 70 -100 80 -70 Q94 -78 98 -96 Q110 -30 50 0Z", color, 0.88f, soft: 2.5f)
        .Stroke("M-66 -170 q-14 -20 0 -44 M70 -220 q14 -20 4 -46 M-8 -250 q-10 -20 4 -40", 9, color, press: Pressure.Swell);
}
