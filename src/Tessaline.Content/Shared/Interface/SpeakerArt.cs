/*
 * Paints three portraits with brush strokes, once each, into static pictures. Portrait lays the
 * round of paper, its tinted sky and its ring, and takes two drawing steps: one is cut off at the
 * round's edge, the other is drawn last and may reach past it. Sheet sets the size of the picture
 * and puts the origin at the round's middle, so the coordinates here count from there, with y
 * growing downward.
 */
namespace Tessaline.Content;

/// <summary>The speakers, each in a round of paper and turned toward their words.</summary>
public static class SpeakerArt
{
    /// <summary>
    /// The shoulders run down to y 110 and are cut by the round, while the hat, some 114 wide to
    /// either side, must be drawn over it to stay whole. The brim crosses the middle near y -27 and
    /// so hides the flat top of the head at y -40. The straw lines fan out from the crown along the
    /// tilted brim: t = 0 ends at (-80, -24), and t = 1 would end at (80, -41).
    /// </summary>
    public static readonly Picture Fisherman = Portrait(Palette.Indigo, within: b => b
        .Body("M-104 110 Q-84 34 -34 12 L30 22 Q70 48 84 110Z", Palette.Indigo, outline: 3)
        .Body("M-112 110 Q-96 30 -36 6 Q-8 30 -6 110Z", Palette.Straw, outline: 3)
        .Hatch("M-94 92 Q-80 36 -38 16 Q-18 40 -18 92Z", 34, 104, 26, 2.2f)
        .Body("M-30 -40 H42 Q44 -24 43 -18 L53 -1 Q50 4 42 4 Q42 36 8 38 Q-30 30 -30 -40Z", Palette.Skin, outline: 2.4f)
        .Wash(Svg.Circle(16, -1, 9), Palette.Vermilion, 0.3f, soft: 5)
        .Body("M-34 -34 H-14 Q-10 -14 -18 4 Q-36 -4 -34 -34Z", Palette.Snow, outline: 1.8f)
        .Body("M-16 2 Q2 22 24 10 Q36 2 46 8 Q60 44 34 88 Q30 70 20 66 Q-14 44 -16 2Z", Palette.Snow, outline: 2)
        .Stroke("M4 26 Q10 46 22 58 M20 30 Q24 50 32 68 M38 30 Q42 48 37 64", 1.5f, Palette.Slate, press: Pressure.Swell)
        .Stroke("M40 9 Q26 12 16 26 M42 9 Q52 14 54 24", 2.4f, Palette.Slate, press: Pressure.Taper)
        .Stroke("M16 -13 Q24 -20 33 -13", 3.4f, press: Pressure.Swell)
        .Stroke("M11 -12 l-7 3 M11 -15 l-7 -1", 1.2f, Palette.Bark), over: b => b
        .Body("M-112 -18 Q-44 -58 -4 -112 Q40 -66 112 -44 Q10 -22 -112 -18Z", Palette.Straw)
        .Fade("M-112 -18 Q-44 -58 -4 -112 Q40 -66 112 -44 Q10 -22 -112 -18Z", Palette.Bark, (-90, -10), (10, -70), 0.4f)
        .Repeat(8, t => b.Stroke($"M-4 -106 Q{-34 + t * 64} -62 {-80 + t * 160} {-24 - t * t * 17}", 1.4f, Palette.Bark,
            press: Pressure.Swell))
        .Stroke("M-4 -113 Q-44 -58 -112 -18 M-4 -113 Q40 -66 112 -44", 4, press: Pressure.Natural)
        .Stroke("M-114 -18 Q10 -22 114 -44", 6.5f, dry: 0.3f, press: Pressure.Swell));

    /// <summary>
    /// Three wings share nearly one root, and each lies over the one before. The body's thick
    /// stroke comes after them and covers the roots, so it has to stay behind them in this order.
    /// The feelers end at (74, -18) and (84, 4), where the last two dots sit: move them together.
    /// </summary>
    public static readonly Picture Butterfly = Portrait(Palette.Slate, within: b => b
        .Scatter(Svg.Circle(0, 0, 96), 26, flake => flake.Dot(0, 0, flake.Any(1.5f, 3.4f), Palette.Snow))
        .Stroke("M-104 92 Q-30 66 20 70 T104 52", 10, dry: 0.5f, press: Pressure.Taper)
        .Blossom(66, 60, 14).Blossom(-50, 74, 11), over: b => b
        .At(20, 34, wing => Wing(wing, Palette.Indigo.Mix(Palette.Snow, 0.3f)), turn: 22, scale: 0.98f)
        .At(16, 40, wing => Wing(wing, Palette.PaleGold), turn: -66, scale: 0.72f)
        .At(18, 36, wing => Wing(wing, Palette.Indigo.Mix(Palette.Snow, 0.55f)), turn: -18, scale: 1.1f)
        .Stroke("M36 22 Q18 44 -8 60", 12, dry: 0, press: Pressure.Natural)
        .Dot(38, 20, 7)
        .Stroke("M40 16 Q52 -14 74 -18 M42 19 Q62 0 84 4 M28 38 l8 14 l-2 16 M18 46 l3 10 l-5 12", 2, dry: 0, press: Pressure.Taper)
        .Dot(74, -18, 2.6f).Dot(84, 4, 2.6f));

    // The Black Turtle as she lies in her lair: a great sea turtle, grey-green, her high dome laid in broad inked plates, her beak
    // and her long front flipper, in the water that she sleeps in.
    private static readonly Color TurtlePlates = Palette.Pine.Mix(Palette.Stone, 0.35f).Mix(Palette.Straw, 0.4f),
        TurtleSkin = Palette.Pine.Mix(Palette.Stone, 0.5f).Mix(Palette.Straw, 0.3f),
        TurtleBeak = Palette.Slate.Mix(Palette.Ochre, 0.25f), TurtleThroat = Palette.Straw.Mix(Palette.Stone, 0.45f);

    /// <summary>
    /// Nothing is drawn over the ring, so the shell's back end, which at this scale reaches about x
    /// -114, is cut by the round. The colours that SeaTurtle reads stand above this field because
    /// static fields are set in the order they are written.
    /// </summary>
    public static readonly Picture Turtle = Portrait(Palette.Indigo.Mix(Palette.Jade, 0.5f), within: b => b
        .Body("M-110 76 q22 -16 44 -2 t44 0 t44 -2 t44 -2 t44 0 V110 H-110Z", Palette.Indigo.Mix(Palette.Snow, 0.25f), outline: 2.4f)
        .At(-14, 8, SeaTurtle, scale: 0.82f)
        .Stroke("M-44 92 q16 -7 36 0 M58 102 q16 -7 36 -1", 3, Palette.Snow, press: Pressure.Swell), over: _ => { });

    /// <summary>
    /// Painted from back to front: the shell covers the root of the neck, its rim covers the lower
    /// ends of the plate lines, and the flipper lies over the rim.
    /// </summary>
    private static void SeaTurtle(Brush b) => b
        .Body("M30 44 Q52 8 72 -8 Q92 -22 106 -10 Q116 4 104 18 Q84 30 70 52Z", TurtleSkin, outline: 3.4f)
        .Body("M62 40 Q74 22 92 16 Q80 34 72 50Z", TurtleThroat, outline: 1.6f)
        .Body("M102 -10 Q116 -2 110 12 Q103 10 99 2Z", TurtleBeak, outline: 2.4f)
        .Stroke("M78 -12 q6 8 2 16 M90 -18 q6 6 4 14 M66 8 q8 4 16 2", 1.6f, Palette.Ink.WithAlpha(0.6f), press: Pressure.Swell)
        .Dot(93, -6, 4.6f).Dot(94.5f, -7.5f, 1.4f, Palette.Snow)
        .Stroke("M86 -13 Q94 -17 101 -11", 2.4f, press: Pressure.Taper)
        .Body("M-122 66 Q-116 -36 -36 -50 Q30 -54 52 10 Q58 40 48 64Z", TurtlePlates, outline: 4)
        .Stroke("M-96 44 Q-90 -4 -62 -28 M-62 -28 Q-26 -40 8 -28 M8 -28 Q34 -8 40 34 M-62 -28 L-46 8 L-8 8 L8 -28 M-46 8 L-56 52 M-8 8 L2 56 M-46 8 Q-26 16 -8 8",
            3, press: Pressure.Even)
        .Stroke("M-84 30 Q-80 0 -62 -14 M-40 -22 Q-22 -28 -6 -20 M18 -10 Q28 6 30 28 M-36 22 Q-28 40 -18 44", 1.6f,
            Palette.Snow.WithAlpha(0.5f), press: Pressure.Swell)
        .Body("M-122 58 Q-36 76 50 58 L46 72 Q-36 90 -122 74Z", TurtlePlates * 0.85f, outline: 3)
        .Stroke("M-96 64 l-2 12 M-66 68 l-2 13 M-36 69 l-1 13 M-6 68 l0 13 M22 64 l1 11", 2, press: Pressure.Even)
        .Body("M14 56 Q56 58 96 86 Q106 98 90 98 Q50 86 6 72Z", TurtleSkin, outline: 3)
        .Stroke("M34 66 q8 4 14 12 M56 72 q8 4 12 12 M76 82 q6 3 8 8", 1.6f, Palette.Ink.WithAlpha(0.6f), press: Pressure.Swell);

    private static Picture Portrait(Color sky, Action<Brush> within, Action<Brush> over) => Sheet(middle =>
    {
        // The ring's stroke, 8 wide at radius 101, straddles this edge at 102 and so covers the
        // line where the inner drawing is cut.
        var round = Svg.Circle(0, 0, 102);
        middle.Paper(round).Fade(round, sky, (0, -110), (0, 90), 0.3f).Inside(round, within)
            .Stroke(Svg.Arc(0, 0, 101, 130, 350), 8, dry: 0.45f);
        // Drawn outside the clip and after the ring, so that a hat or a wing passes in front of
        // it.
        over(middle);
    });

    /// <summary>
    /// With the origin at (125, 150), x runs from -125 to 125 and y from -150 to 120. The round
    /// leaves 48 free above it but only 18 below, which is the room for the hat's crown.
    /// </summary>
    private static Picture Sheet(Action<Brush> draw) => Brush.Paint(250, 270, b => b.At(125, 150, draw));

    /// <summary>One wing, pointing up from its root.</summary>
    private static void Wing(Brush b, Color color)
    {
        // The path starts and ends at the origin, so the turn and scale given by the caller pivot
        // on the root.
        const string shape = "M0 0 C-40 -30 -58 -92 -34 -122 C4 -122 30 -70 0 0Z";
        // The outline comes last, over the dark tip and the spots, so that the edge stays
        // unbroken.
        b.Body(shape, color)
            .Inside(shape, inner => inner.Fade(shape, Palette.Indigo * 0.6f, (-36, -126), (-18, -66), 0.8f))
            .Stroke("M0 -4 Q-24 -44 -36 -88 M0 -4 Q-10 -50 -20 -92 M0 -4 Q2 -44 -3 -82", 1.5f, press: Pressure.Taper)
            .Dot(-34, -102, 4, Palette.Snow).Dot(-22, -105, 3.2f, Palette.Snow).Dot(-10, -96, 2.6f, Palette.Snow)
            .Outline(shape, 3.4f);
    }
}
