namespace Tessaline.Content;

/// <summary>
/// A handscroll: two rolls of indigo brocade on jade-tipped rods, a red cord, and the silk on which the painting is mounted.
/// </summary>
public static class ScrollArt
{
    private static readonly Color Brocade = Palette.Indigo.Mix(Palette.Slate, 0.3f), Silk = Color.Hex(0xD9CCA6);

    public static readonly Picture Roll = Brush.Paint(84, 760, b =>
    {
        var cloth = Svg.Box(9, 46, 66, 668, round: 7);
        b.Body(Svg.Box(30, 20, 24, 720), Palette.Bark, outline: 2)
            .Body(Svg.Box(20, 4, 44, 30, round: 11), Palette.Jade, outline: 3)
            .Body(Svg.Box(20, 726, 44, 30, round: 11), Palette.Jade, outline: 3)
            .Fill(cloth, Brocade)
            .Inside(cloth, inner => inner
                .Repeat(13, t => Cloud(inner, 28 + MathF.Round(t * 12) % 2 * 28, 104 + t * 552))
                .Fill(Svg.Box(0, 54, 84, 14) + Svg.Box(0, 692, 84, 14), Palette.PaleGold)
                .Fade(cloth, Palette.Ink, (76, 0), (42, 0), 0.6f)
                .Stroke("M24 50 V710", 11, Palette.Snow.WithAlpha(0.3f), dry: 0.5f, press: Pressure.Even))
            .Outline(cloth, 4);
    });

    /// <summary>The title slip and the cord that hold the two rolls together.</summary>
    public static readonly Picture Tie = Brush.Paint(260, 760, b => b
        .Body(Svg.Box(76, 96, 42, 210), Style.Sheet, outline: 2.4f)
        .FarPeaks(97, 150, height: 13, strength: 0.9f)
        .Stroke("M97 164 q-8 22 0 44 t0 44", 5, dry: 0.4f)
        .Seal(97, 280, 28)
        .Stroke("M60 368 Q130 386 200 368 M60 390 Q130 408 200 390", 19, Palette.Vermilion, dry: 0, press: Pressure.Even)
        .Stroke("M150 388 C210 300 262 372 150 388 C250 420 204 470 150 388", 10, Palette.Seal, dry: 0, press: Pressure.Even)
        .Stroke("M150 388 Q132 470 164 540 M150 388 Q180 450 214 496", 9, Palette.Vermilion, dry: 0.1f, press: Pressure.Bone)
        .Dot(150, 388, 15, Palette.Seal).Dot(164, 540, 10, Palette.Jade).Dot(214, 496, 10, Palette.Jade));

    public static readonly Picture Mount = Brush.Paint(1080, 660, b => b
        .Fill(Svg.Box(-10, 2, 1100, 656), Silk)
        .Hatch(Svg.Box(-40, 8, 1080, 644), 240, 0, 90, 1.4f, Palette.Ochre.WithAlpha(0.3f))
        .Repeat(11, t => b.At(0, 0, edge => Cloud(edge, 54, 60 + t * 540)).At(0, 0, edge => Cloud(edge, 1026, 60 + t * 540)))
        .Fill(Svg.Box(83, 23, 914, 614), Brocade)
        .Fill(Svg.Box(89, 29, 902, 602), Palette.Paper)
        .Line("M0 5 H1080 M0 655 H1080", 7, Brocade));

    /// <summary>
    /// Where nothing behind the mount shows through, with a margin for the softening of its edges in its smallest prints: the
    /// scene and the dusk are not drawn under it.
    /// </summary>
    public static readonly Rect MountOpaque = new(new(0.04f, 0.04f), new(0.96f, 0.96f));

    /// <summary>
    /// Where nothing behind a painting shows through: an album leaf is painted on paper to its edges, and the margin is the mount's.
    /// The mount is not drawn under it.
    /// </summary>
    public static readonly Rect LeafOpaque = MountOpaque;

    /// <summary>Laid over the scene behind an open scroll.</summary>
    public static readonly Picture Dusk = Brush.Paint(8, 8, b => b.Fill(Svg.Box(-20, -20, 48, 48)));

    /// <summary>The scroll as it is found: rolled up and tied.</summary>
    public static readonly Picture Closed = Brush.Paint(260, 760, b => b.Place(Roll, 98, 380, 760).Place(Roll, 162, 380, 760)
        .Place(Tie, 130, 380, 760));

    private static void Cloud(Brush b, float x, float y) => b
        .Stroke(Svg.Spiral(x, y, 13, 2, 90, 470) + $"M{x} {y + 13} q14 2 22 -7", 3.2f, Palette.PaleGold.Mix(Palette.Ochre, 0.4f), dry: 0);
}
