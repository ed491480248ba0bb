/*
 * Paints the marks and buttons that Markers and WorldMapScene lay over the map. Fixed pictures are
 * static fields made once, while RegionSeal and Pole paint a new picture at each call, so callers
 * should keep the result. A marker is drawn about the middle of its own sheet with blank space
 * around it, which lets pictures of one size be laid over each other.
 */
namespace Tessaline.Content.WorldMap;

/// <summary>The markers on the map, and the buttons around it.</summary>
public static class MarkerArt
{
    /// <summary>One turn of the brush about a landmark, on which its seals sit.</summary>
    public static readonly Picture Circle = Brush.Paint(250, 250, b => b
        .Stroke(Svg.Arc(125, 125, 108, from: 100, sweep: 352), 9, Palette.Seal.WithAlpha(0.75f), dry: 0.55f));

    /// <summary>
    /// It has the centre, radius and sheet of Circle and a broader stroke, 13 against 9, so it
    /// covers the red ring when laid on it. It starts on the opposite side.
    /// </summary>
    public static readonly Picture GoldenCircle = Brush.Paint(250, 250, b => b
        .Stroke(Svg.Arc(125, 125, 108, from: 280, sweep: 356), 13, Palette.Lamplight, dry: 0.3f, press: Pressure.Bone));

    /// <summary>A round of paper that holds a count: ringed in red once all it counts is found.</summary>
    public static Picture RegionSeal(bool isComplete) => Brush.Paint(130, 130, b => b
        .Paper(Svg.Circle(65, 65, 44))
        .Stroke(Svg.Arc(65, 65, 52, from: 110, sweep: 340), isComplete ? 7 : 4, isComplete ? Palette.Seal : Palette.Stone, dry: 0.5f));

    /// <summary>
    /// The paper is inset by 16 all round: 310 - 32 = 278 and 74 - 32 = 42.
    /// </summary>
    public static readonly Picture NameSlip = Brush.Paint(310, 74, b => b
        .Paper(Svg.Box(16, 16, 278, 42, round: 3)).Stroke("M12 58 H298", 3.4f, dry: 0.4f, press: Pressure.Bone));

    public static readonly Picture Unknown = Brush.Paint(190, 150, b => b
        .Paper(Svg.Circle(95, 73, 42))
        .Stroke("M80 60 Q82 40 98 42 Q116 48 104 64 Q94 72 95 84", 8, Palette.Slate, press: Pressure.Bone).Dot(95, 99, 5, Palette.Slate));

    public static readonly Picture Milestone = Brush.Paint(64, 64, b => b
        .Paper(Svg.Circle(32, 32, 19)).Blossom(32, 32, 16, Palette.Seal));

    public static readonly Picture FarMilestone = Brush.Paint(64, 64, b => b
        .Paper(Svg.Circle(32, 32, 13)).Line(Svg.Circle(32, 32, 9), 2.6f, Palette.Stone));

    /// <summary>
    /// The second glow doubles the light towards the middle.
    /// </summary>
    public static readonly Picture Glow = Brush.Paint(128, 128, b => b.Glow(64, 64, 64, Palette.Lamplight)
        .Glow(64, 64, 56, Palette.Lamplight));

    public static readonly Picture NewLeaf = Brush.Paint(150, 150, b => b.Glow(75, 75, 75, Palette.Lamplight)
        .Blossom(75, 75, 30, Palette.Seal));

    /// <summary>
    /// It points right; AddArrow turns it by 180 degrees for the left side.
    /// </summary>
    public static readonly Picture Arrow =
        Style.Disc(124, b => b.Stroke("M26 0 L-14 -38 M26 0 L-14 38", 15, dry: 0.2f, press: Pressure.Taper));

    public static readonly Picture WholeIsland = Style.Disc(132, b => b.FarPeaks(0, 24, height: 62, strength: 1.6f)
        .Stroke("M-40 34 q20 -10 40 0 t40 -2", 6, Palette.Indigo, press: Pressure.Swell));

    public static readonly Picture Loot = Style.Disc(150, b => b.Place(ScrollArt.Closed, 0, 0, 124, turn: 40));

    public static readonly Picture Elements = Style.Disc(156, b =>
    {
        foreach (var phase in Enum.GetValues<Phase>())
        {
            // Steps of 72 degrees, a fifth of a turn, starting from -90, which is straight up as y
            // grows downward: value 0 is at the top and value 1 at -18 degrees.
            var (x, y) = Svg.Polar(0, 0, 38, -90 + 72 * (int)phase);
            b.Element(phase, x, y, 40);
        }
    });

    public static readonly Picture Heading = Style.Panel(640, 164, b => b.FarPeaks(560, 150, height: 60).FarPeaks(80, 150, height: 44));

    public static readonly Picture Explanation = Style.Panel(1000, 240);

    public static readonly Picture Legend = Style.Panel(400, 170);

    public static readonly Picture MissingSeal = ButtonArt.CollectionSeal("", isEarned: false);

    public static Picture Pole(MapPaintingAgentType pole) =>
        Brush.Paint(96, 96, b => b.At(48, 48, mark => FormulaArt.Draw(mark, pole), scale: 0.7f));
}
