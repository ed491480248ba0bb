namespace Tessaline.Content;

/// <summary>
/// What the buttons look like. Each meaning has an outline of its own, so that none depends on colour: a round with footprints walks,
/// a gate leaves, a padlock is locked, an eye looks and a square seal turns the page. All lie on paper, to show on a night as on snow.
/// </summary>
public static class ButtonArt
{
    private const int Size = 132;
    private const string GateOutline = "M-54 -30 Q-30 -30 -20 -50 H20 Q30 -30 54 -30 Q50 -14 40 -12 V48 H-40 V-12 Q-50 -14 -54 -30Z";
    private const string EyeOutline = "M-56 0 Q-26 -38 0 -38 Q26 -38 56 0 Q26 38 0 38 Q-26 38 -56 0Z";

    public static readonly Picture Walk = Round(Palette.Ink, b => Footprints(b, Style.Sheet));
    public static readonly Picture WalkOutline = Round(null, b => Footprints(b, Palette.Ink));
    public static readonly Picture WalkYellow = Round(Palette.Lamplight, b => Footprints(b, Palette.Ink));
    public static readonly Picture WalkOutlineYellow = Round(null, b => Footprints(b, Palette.Ochre));
    public static readonly Picture WalkLocked = Round(Palette.Stone.Mix(Style.Sheet, 0.45f), Padlock);

    public static readonly Picture Leave = Gate(Palette.Seal, Road);
    public static readonly Picture LeaveDown = Gate(Palette.Seal, RoadDown);
    public static readonly Picture LeaveOutline = Gate(Palette.Slate, Road);
    public static readonly Picture LeaveLocked = Gate(Palette.Stone, b => b.At(0, 17, Padlock, scale: 0.72f));
    public static readonly Picture WalkAndLeave = Gate(Palette.Seal, b => b.At(0, 19, feet => Footprints(feet, Palette.Ink), scale: 0.72f));
    public static readonly Picture LeaveForSky = Gate(Palette.Indigo, b => b
        .Fill("M4 -2 C-24 0 -24 36 6 36 Q14 35 18 29 C-4 32 -10 8 4 -2Z", Palette.Ochre).Dot(13, 12, 3, Palette.Ochre));

    public static readonly Picture Look = Centred(b => b
        .Paper(EyeOutline)
        .Wash(Svg.Circle(0, -2, 22), Palette.Indigo, 0.9f).Dot(0, -2, 11).Dot(7, -10, 4.5f, Palette.Snow)
        .Stroke("M-50 2 Q-2 -58 52 0", 10, dry: 0.2f, press: Pressure.Swell)
        .Stroke("M-48 2 Q2 54 50 0", 4.6f, dry: 0.3f, press: Pressure.Swell));

    public static readonly Picture Listen = Round(Palette.Lamplight, b => b
        .Line("M-9 14 V-20 M17 9 V-25", 4.5f).Stroke("M-10 -18 L18 -24", 9, dry: 0, press: Pressure.Even)
        .Fill(Svg.Ellipse(-16, 16, 9, 7)).Fill(Svg.Ellipse(10, 11, 9, 7)));

    public static readonly Picture NextPage = Stamp("M-22 -24 L2 0 L-22 24 M2 -24 L26 0 L2 24");
    public static readonly Picture PreviousPage = Stamp("M22 -24 L-2 0 L22 24 M-2 -24 L-26 0 L-2 24");

    public static readonly Picture Dismiss = Brush.Paint(64, 64, b => b
        .Stroke("M18 17 Q31 30 47 47 M46 17 Q33 32 17 47", 9, Palette.Ink, press: Pressure.Bone));

    /// <summary>
    /// A seal in a ring of a collection: red once it is earned, and until then its mark drawn in grey on the paper, as a seal
    /// that is still to be pressed, so that an empty place reads as something to find rather than a blank square.
    /// </summary>
    public static Picture CollectionSeal(string cuts, bool isEarned) => Brush.Paint(96, 96, b => b
        .Paper(Svg.Box(12, 12, 72, 72, round: 8))
        .Seal(48, 48, 62, cuts, raised: !isEarned, isEarned ? Palette.Seal : Palette.Slate.WithAlpha(0.55f)));

    private static Picture Centred(Action<Brush> draw) => Brush.Paint(Size, Size, b => b.At(Size / 2f, Size / 2f, draw));

    private static Picture Stamp(string cuts) =>
        Brush.Paint(96, 96, b => b.Fill(Svg.Box(9, 9, 78, 78, round: 9), Style.Sheet).Seal(48, 48, 76, cuts));

    private static Picture Round(Color? ground, Action<Brush> icon) => Centred(b =>
    {
        b.Paper(Svg.Circle(0, 0, 50));
        if (ground is { } color) b.Wash(Svg.Circle(0, 0, 44), color, 0.94f);
        icon(b.Stroke(Svg.Arc(0, 0, 43, from: 115, sweep: 350), 6, dry: 0.35f));
    });

    private static Picture Gate(Color posts, Action<Brush> inDoorway) => Centred(b =>
    {
        inDoorway(b.Paper(GateOutline));
        b.Stroke("M-29 -22 V43 M29 -22 V43", 12, posts, dry: 0.1f, press: Pressure.Bone)
            .Line("M-33 -13 H33", 6, posts)
            .Fill("M-49 -28 Q-26 -28 -17 -45 H17 Q26 -28 49 -28 Q44 -18 32 -19 H-32 Q-44 -18 -49 -28Z");
    });

    private static void Road(Brush b) => b
        .Stroke("M0 42 V6", 9, dry: 0.3f, press: Pressure.Bone)
        .Stroke("M0 1 L-15 20 M0 1 L15 20", 9, dry: 0.1f, press: Pressure.Taper);

    private static void RoadDown(Brush b) => b
        .Stroke("M0 -6 V30", 9, dry: 0.3f, press: Pressure.Bone)
        .Stroke("M0 41 L-15 22 M0 41 L15 22", 9, dry: 0.1f, press: Pressure.Taper);

    private static void Footprints(Brush b, Color color)
    {
        b.At(-13, 8, Print, turn: -8).At(13, -7, Print, turn: 8, mirror: true);

        void Print(Brush foot) => foot
            .Fill("M1 -23 C-10 -23 -11 -8 -7 6 H6 C10 -8 10 -23 1 -23Z", color)
            .Fill("M-6.5 10 H6 Q7 21 0 21 Q-7 21 -6.5 10Z", color);
    }

    private static void Padlock(Brush b) => b
        .Line("M-12 -4 V-14 C-12 -32 12 -32 12 -14 V-4", 6)
        .Carve(body => body.Fill(Svg.Box(-21, -7, 42, 32, round: 5)), hole => hole.Dot(0, 5, 4.6f).Line("M0 6 V17", 4));
}
