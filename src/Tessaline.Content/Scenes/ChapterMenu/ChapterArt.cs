/*
 * Paints the pictures of the chapter card during the class's static initialization and keeps them
 * in fields. Within a picture, later brush calls cover earlier ones. Field initializers run from
 * top to bottom, so the colours and the Dipper's points must stay above the pictures that read
 * them. Those points are shared: the chart is drawn through them here, and the scene pins its
 * stars by them.
 */
namespace Tessaline.Content;

public static class ChapterArt
{
    private static readonly Color Zenith = Color.Hex(0x141A2A), Haze = Color.Hex(0x56657F), Silk = Color.Hex(0xB9AF94);

    /// <summary>From the lip of the bowl to the tip of the handle, around the middle of the <see cref="Chart"/>.</summary>
    public static readonly (float X, float Y)[] Dipper = [(205, -62), (212, 34), (92, 72), (42, 4), (-52, -22), (-128, -44), (-222, 18)];

    /// <summary>
    /// The second fill of Zenith dims the sky, stars and mountains already painted, but not the sea
    /// that follows. Squaring t crowds the waves toward the horizon: t = 0.5 gives y 968.75, a
    /// quarter of the way from 935 to 1070.
    /// </summary>
    public static readonly Picture Night = Brush.Paint(1920, 1080, b => b
        .Fill(Svg.Box(-20, -20, 1960, 1120), Zenith)
        .Repeat(3, t => b.Wash(Svg.Ellipse(960, 900, 1500, 520 - t * 330), Haze, 0.34f, soft: 110))
        .Wash("M-100 520 Q500 120 1200 90 T2000 -60 V90 Q1500 260 1100 230 T-100 680Z", Haze, 0.3f, soft: 60)
        .Scatter(Svg.Box(0, 0, 1920, 720), 190, b => b.Dot(0, 0, b.Any(0.8f, 2), Palette.Snow.WithAlpha(b.Any(0.2f, 0.7f))))
        .FarRange(560, 925, 760, 110, Zenith, 0.7f).FarRange(1240, 925, 700, 90, Zenith, 0.6f)
        .Mountain(1730, 935, 700, 250, Zenith, 0.9f).Mountain(170, 935, 620, 230, Zenith, 0.9f)
        .Fill(Svg.Box(-20, -20, 1960, 1120), Zenith.WithAlpha(0.3f))
        .Wash(Svg.Box(-100, 945, 2120, 300), Zenith, 0.85f, soft: 22)
        .Wash(Svg.Ellipse(960, 915, 1100, 18), Haze, 0.6f, soft: 16)
        .Repeat(46, t => b.Stroke(Svg.Bow(b.Any(-40, 1880), 935 + t * t * 135, b.Any(50, 110) + t * 120, 0, 0.03f), 1.5f + t * 2.5f,
            Haze.WithAlpha(0.8f), dry: 0.5f, press: Pressure.Swell)));

    /// <summary>The constellation before any of its stars is alight.</summary>
    public static readonly Picture Chart = Brush.Paint(520, 240, b => b.At(260, 120, b =>
    {
        // Pairs each star with the next, so seven points give six strokes.
        foreach (var (from, to) in Dipper.Zip(Dipper.Skip(1)))
        {
            b.Stroke($"M{from.X} {from.Y} L{to.X} {to.Y}", 3, Palette.PaleGold.WithAlpha(0.5f), dry: 0.4f, press: Pressure.Swell);
        }

        foreach (var (x, y) in Dipper) b.Dot(x, y, 9, Zenith).Outline(Svg.Circle(x, y, 8), 2.4f, Palette.PaleGold.WithAlpha(0.8f));
    }));

    public static readonly Picture Star = Brush.Paint(160, 160, b => b
        .Glow(80, 80, 78, Palette.Lamplight.WithAlpha(0.75f))
        .Fill("M80 36 Q84 76 124 80 Q84 84 80 124 Q76 84 36 80 Q76 76 80 36Z", Palette.PaleGold)
        .Dot(80, 80, 10, Palette.Snow));

    /// <summary>A hand scroll of silk between two rollers, for a painting of 720 by 480.</summary>
    public static readonly Picture Mount = Brush.Paint(900, 660, b =>
    {
        var silk = Svg.Box(50, 58, 800, 544);
        // The dark opening runs from 87 to 813 across and 87 to 573 down, which leaves a border of
        // 3 around a centred painting of 720 by 480.
        b.At(0, 8, b => b.Wash(silk, Palette.Ink, 0.8f, soft: 16)).Fill(silk, Silk).Wash(silk, Palette.Timber, 0.25f)
            .Line("M50 66 H850 M50 594 H850", 3, Palette.Indigo).Fill(Svg.Box(87, 87, 726, 486), Palette.Bark);
        foreach (var x in (float[])[46, 854])
        {
            // The rod is 612 long and its sleeve 556, so 28 of the rod shows at either end.
            b.Body(Svg.Box(x - 10, 24, 20, 612, round: 7), Palette.Bark, outline: 3)
                .Body(Svg.Box(x - 17, 52, 34, 556, round: 5), Silk, outline: 3)
                .Wash(Svg.Box(x + 3, 54, 13, 552), Palette.Bark, 0.45f, soft: 4);
        }
    });

    public static readonly Picture Rule = Style.Rule(300, Palette.Seal);
}
