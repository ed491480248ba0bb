/*
 * Paints four plants round a blue and white vase. The plum boughs start at y 320 and 310, below
 * the vase's mouth at 300, and the vase is drawn after them to hide the cut ends. The boulder
 * likewise covers the orchid's root, and the two Chrysanthemum heads cover the tips of their
 * stems.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Plum, orchid, bamboo and chrysanthemum: a friend for each season.</summary>
    public static Picture FourVirtues { get; } = Leaf("四君子", (840, 40), SealMark.Pine, b => b
        .Bank(450, 556, 780).Cane(590, 540, -84, 540, 10, Ink(0.55f)).BambooSpray(610, 150, -14, 120, Palette.Ink)
        .BambooSpray(630, 50, -6, 110, Ink(0.6f))
        .BambooSpray(604, 230, -10, 100, Ink(0.5f)).Bough("M430 320 L410 220 L330 170 L300 100 L190 60", 15, 28)
        .Bough("M434 310 L460 200 L440 130 L490 50", 9, 21)
        .Form(Vase, Palette.Snow, (520, 470), (400, 420), 0.4f, 4)
        .Inside(Vase, _ => b.Repeat(4, t => b.Stroke(Svg.Spiral(376 + t * 116, 440, 19, 3, 90, 600), 4, Palette.Indigo))
            .Stroke("M340 400 q94 20 190 0 M340 478 q94 20 190 0 M400 330 q34 10 70 0 M370 530 q64 14 130 0", 6, Palette.Indigo,
                press: Pressure.Even))
        .Repeat(11, t => b.Leaf(200, 520, -160 + t * 128 + b.Any(-5, 5), b.Any(140, 230), 10, Palette.Pine.Mix(Palette.Ink, b.Any(0, 1)),
            (t - 0.5f) * 0.6f))
        .Repeat(3, t => b.Stroke($"M200 520 Q190 440 {150 + t * 90} {370 + t * t * 30}", 2, Palette.Jade)
            .Repeat(5, u => b.Leaf(150 + t * 90, 370 + t * t * 30, -200 + u * 220, 27, 9, Palette.Indigo.WithAlpha(0.75f), 0.2f)))
        .Boulder(190, 564, 160, 56).Stroke("M660 560 Q690 480 670 410 M664 560 Q720 520 766 470", 5, Palette.Pine)
        .Scatter(Svg.Ellipse(700, 500, 50, 26), 8, _ => b.VeinedLeaf(0, 0, b.Any(0, 200), 62, 30, Palette.Pine))
        .At(668, 400, Chrysanthemum).At(772, 460, Chrysanthemum, turn: 30, scale: 0.78f));

    /// <summary>
    /// The painted bands run past the sides, such as 340 to 530 at y 400, and rely on Inside with
    /// this shape to trim them.
    /// </summary>
    private const string Vase =
        "M400 300 H468 Q450 330 460 356 Q530 380 514 460 Q504 510 480 552 H388 Q364 510 354 460 Q338 380 408 356 Q418 330 400 300Z";

    /// <summary>
    /// With t and ring running from 0 to 1, 342 degrees over 20 petals sets them 18 apart, the last
    /// also 18 short of the first. The rings shrink through 1, 0.7 and 0.4, and go down largest
    /// first so the inner ones stay on top.
    /// </summary>
    private static void Chrysanthemum(Brush b) => b.Repeat(3, ring => b.Repeat(20, t => b.At(0, 0, _ => b
        .Body($"M4 0 Q30 -14 {b.Any(52, 64)} -4 Q62 6 46 5 Q24 2 4 0Z", Palette.Lamplight.Mix(Palette.Snow, 0.4f - ring * 0.4f),
            outline: 1.5f),
        t * 342 + ring * 20, 1 - ring * 0.6f))).Dot(0, 0, 6, Palette.Ochre);
}
