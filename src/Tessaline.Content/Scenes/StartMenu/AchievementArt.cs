/*
 * Paints the achievement pictures as static fields, on leaves of 900 by 600 units. Each scene
 * passes its drawing to Leaf, which adds the paper, clip, border and seal; Unearned is painted
 * without it. All lists the earned pictures by place, and AchievementDecorations chooses and
 * positions its moving parts by that same place and in these units, so moving a motif or
 * reordering All needs a matching change there. Static initialisers run in textual order, so All
 * must stay below the pictures it lists, or it would hold nulls.
 */
namespace Tessaline.Content;

/// <summary>A small album leaf for each achievement.</summary>
public static class AchievementArt
{
    public static readonly Picture Unearned = Brush.Paint(900, 600, b => b
        .Wash(Svg.Box(14, 14, 872, 572), Palette.Stone, 0.16f).Outline(Svg.Box(14, 14, 872, 572), 6, Palette.Stone));

    /// <summary>
    /// Painted back to front: the view is clipped to the opening, x 388 to 512, and the posts come
    /// after it. Each post is 20 wide and centred on 378 or 522, so its inner edge meets the
    /// opening exactly.
    /// </summary>
    public static readonly Picture WinterDoor = Leaf(b => b
        .Mountain(190, 430, 420, 300).Mountain(730, 420, 360, 230).Ripples(60, 470, 780, 110)
        .Body("M380 470 L520 470 L600 590 H300Z", Palette.Timber, outline: 4)
        .Repeat(6, t => b.Line($"M{378 - t * 74} {478 + t * 104} H{522 + t * 74}", 3))
        .Glow(450, 360, 170, Palette.Lamplight).Fill(Svg.Box(388, 250, 124, 220), Palette.Snow)
        .Inside(Svg.Box(388, 250, 124, 220), b => b.Fade(Svg.Box(380, 240, 140, 190), Palette.Indigo, (0, 240), (0, 440), 0.8f)
            .Dot(482, 300, 13, Palette.Snow).Summit(436, 440, 150, 120).Ripples(388, 440, 124, 24, 5))
        .Stroke("M378 470 V240 M522 470 V240", 20, Palette.Seal, press: Pressure.Even)
        .Body("M316 226 Q380 224 400 182 H500 Q520 224 584 226 Q560 254 450 250 Q340 254 316 226Z", Palette.Slate, outline: 5)
        .Snowfall(900, 600));

    public static readonly Picture Spring = Leaf(b => b
        .Wash(Svg.Circle(690, 170, 62), Palette.Vermilion, 0.8f).Mountain(560, 450, 520, 260, Palette.Jade).Ripples(60, 470, 780, 110)
        .At(330, 500, Subjects.Boat, scale: 0.75f).Bough("M-20 60 Q110 110 170 170 L260 180 Q330 230 420 226", 30, blossoms: 22));

    public static readonly Picture Cranes = Leaf(b => b
        .Wash(Svg.Circle(450, 120, 62), Palette.Vermilion, 0.75f).FarRange(450, 470, 860, 170).Rushes(70, 560, 9, 170)
        .Ripples(80, 520, 740, 60)
        .At(670, 550, Subjects.Crane, scale: 1.05f).At(260, 560, Subjects.Crane, scale: 0.85f, mirror: true));

    public static readonly Picture Butterfly = Leaf(b => b
        .Bough("M920 520 Q740 470 640 480 L520 420 Q440 430 360 470", 30, blossoms: 18)
        .Glow(380, 260, 220, Palette.Lamplight.WithAlpha(0.45f))
        .At(380, 270, Subjects.Butterfly, scale: 1.7f, turn: 12));

    /// <summary>
    /// The sickle is the area between two arcs that share both end points and bulge to the same
    /// side.
    /// </summary>
    public static readonly Picture NewMoon = Leaf(b => b
        .Fade(Svg.Box(0, 0, 900, 520), Palette.Indigo, (0, 0), (0, 560), 0.95f)
        .Fill("M560 80 A110 110 0 1 0 690 240 A100 100 0 0 1 560 80Z", Palette.Snow)
        .Scatter(Svg.Box(30, 30, 840, 280), 30, b => b.Dot(0, 0, b.Any(1.5f, 3.5f), Palette.Snow))
        .Mountain(230, 540, 520, 300).Ripples(330, 500, 520, 80).PineTree(130, 590, 300));

    public static readonly Picture Animals = Leaf(b => b
        .Mountain(720, 380, 420, 240).At(400, 520, Subjects.Ox, scale: 1.05f).At(760, 550, Subjects.Rat, scale: 0.45f)
        .At(440, 120, Subjects.Swallow, scale: 0.55f).Tufts(60, 545, 800, 14));

    /// <summary>
    /// The rollers come last to cover the ends of the sheet. With t going from 0 to 1, the seven
    /// seals stand at x 270, 330 and so on to 630, where the decoration puts its glows. Round keeps
    /// a product just under a whole number from being cut to the mark before.
    /// </summary>
    public static readonly Picture Collection = Leaf(b => b
        .Fill(Svg.Box(120, 130, 660, 330), Palette.Snow)
        .Inside(Svg.Box(120, 130, 660, 330),
            b => b.Mountain(330, 400, 380, 230).Mountain(620, 390, 300, 160).Ripples(140, 400, 620, 50).PineTree(690, 440, 170))
        .Stroke("M120 128 H780 M120 462 H780", 14, Palette.Indigo, press: Pressure.Even)
        .Body(Svg.Box(84, 100, 44, 390, 14), Palette.Timber, outline: 4).Body(Svg.Box(772, 100, 44, 390, 14), Palette.Timber, outline: 4)
        .Repeat(7, t => b.Seal(270 + t * 360, 530, 44, (SealMark)(int)Round(t * 6))));

    public static readonly Picture Letter = Leaf(b => b
        .Mountain(200, 560, 480, 220).Mountain(680, 570, 420, 160).At(500, 220, Subjects.Swallow, scale: 1.25f)
        .Line("M384 210 Q366 240 376 282", 3, Palette.Seal)
        .At(370, 316, b => b.Body(Svg.Box(-66, -40, 132, 80), Palette.Snow, outline: 4).Line("M-66 -40 L0 6 L66 -40", 3).Seal(0, 8, 26),
            turn: -12));

    /// <summary>In the order of <see cref="AchievementKeys.Announced"/>.</summary>
    public static readonly Picture[] All = [WinterDoor, Spring, Cranes, Butterfly, NewMoon, Animals, Collection, Letter];

    /// <summary>
    /// The paper overshoots the picture by 9 units on each side, so no bare rim shows. Border and
    /// seal are drawn after the clipped scene and so lie over it; keep the corner around (838, 66)
    /// free of detail.
    /// </summary>
    private static Picture Leaf(Action<Brush> draw) => Brush.Paint(900, 600, b => b
        .Fill(Svg.Box(-9, -9, 918, 618), Palette.Paper).Inside(Svg.Box(14, 14, 872, 572), draw).Outline(Svg.Box(14, 14, 872, 572), 6)
        .Seal(838, 66, 46));
}
