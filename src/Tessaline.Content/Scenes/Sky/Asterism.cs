/*
 * Turns a table of constellations into pictures for the night sky. Building an entry makes three
 * from the same data: a faint figure, a brighter one for when it is named, and a chart of stars
 * and lines. All go through Centred, which gives them one sheet and one origin, so SkyScene can
 * lay them over each other as cards and they still match. A copy made by a "with" expression takes
 * over the finished pictures, even if its Figure or Stars are changed.
 */
namespace Tessaline.Content.Sky;

/// <summary>A constellation: its text, the figure that people see in it, and its stars, all in a square from -100 to 100.</summary>
/// <param name="Stars">In the order in which a line joins them.</param>
public sealed record Asterism(string Key, string Figure, params (float X, float Y)[] Stars)
{
    /// <summary>
    /// Half of this is 125, so 25 units are left around the square the figures are drawn in. The
    /// margin holds what spills over: the haze that reaches 124, and the glow of a large star at
    /// the very edge, 100 + 4.6 * 5 = 123.
    /// </summary>
    private const int Sheet = 250;

    /// <summary>
    /// These stand above All because static initializers run in the order they are written, and
    /// filling All already constructs entries whose drawing uses both colours. Below it, they would
    /// still be unset at that moment.
    /// </summary>
    private static readonly Color Starlight = Color.Hex(0xFFEFC2), Haze = Color.Hex(0xB4C8EE);

    /// <summary>
    /// The order matters: SkyScene lays the entries out by index, eight to a row from the horizon
    /// up, so WinterSkyCloud at index 12 is fifth in the second row, and an entry put in before it
    /// moves it along. The key also seeds the constellation's stray, lean and size and finds its
    /// text, so a new spelling changes both. Circles in the figures are arcs that end one unit
    /// beside their start and are then closed, since an arc that ends where it starts draws
    /// nothing.
    /// </summary>
    public static IReadOnlyList<Asterism> All { get; } =
    [
        new("WinterSkyBoarGate",
            "M-96 -70 Q-70 -56 -54 -84 H54 Q70 -56 96 -70 Q80 -42 50 -44 H-50 Q-80 -42 -96 -70Z M-60 -44 V84 H-44 V-14 H44 V84 H60 V-44Z "
            + "M-44 -14 L-12 0 V70 L-44 84 M44 -14 L12 0 V70 L44 84", (-52, 80), (-54, -40), (0, -78), (56, -42), (52, 82)),
        new("SkyConstellation04",
            "M-96 10 Q-70 -20 -44 -20 Q0 -60 40 -30 Q70 0 54 40 H-10 l-22 6 l-6 -16 Q-70 28 -96 10Z M-56 -20 C-70 -60 -20 -60 -34 -20 "
            + "M54 36 C120 40 100 -40 70 -70 M-84 12 l-18 22 M-80 14 l-6 26 M30 0 Q0 4 10 38", (-66, 0), (6, -36), (54, 36), (72, -66)),
        new("SkyConstellation03",
            "M-4 -92 a17 19 0 1 0 1 0Z M10 -90 q22 -14 14 12 M-16 -52 L-34 -16 L-70 -26 Q-66 20 -26 14 Q-30 60 -54 92 Q10 80 70 92 "
            + "Q26 40 30 -10 Q28 -44 10 -54Z M-16 -52 L12 -10 M-24 6 H30 M28 -30 C100 -50 50 30 98 30", (-68, -22), (-4, -72), (26, 4),
                (-48, 86), (64, 88)),
        new("SkyConstellation02",
            "M-98 0 L-76 -36 Q-50 -40 -34 -48 Q20 -34 66 -42 Q92 -34 84 16 L88 66 H74 L60 22 Q20 34 -26 22 L-28 66 H-42 L-50 14 L-66 0 "
            + "L-88 12Z M-74 -36 Q-104 -56 -86 -82 M-64 -38 Q-34 -54 -48 -84 M86 -24 Q104 0 98 34", (-86, -80), (-74, -20), (-34, 62),
                (10, -36), (78, -30), (80, 62)),
        new("SkyConstellation01",
            "M-92 -6 Q-46 -26 4 -2 Q-6 66 -44 66 Q-88 62 -92 -6Z M-92 -6 Q-46 18 4 -2 M2 -2 Q30 -56 94 -70 l4 12 Q40 -40 4 16Z",
            (4, 0), (-18, 56), (-74, 50), (-90, -6), (4, 0), (44, -44), (94, -64)),
        new("SkyConstellation05",
            "M-74 4 L-58 -6 Q-44 -16 -28 -8 Q-20 -66 50 -92 Q14 -50 12 -6 L98 -4 L44 10 L92 44 L10 20 Q12 54 36 88 Q-20 66 -30 22 "
                + "Q-52 20 -58 8Z",
            (48, -88), (-50, 2), (34, 84), (-50, 2), (44, 10)),
        new("SkyConstellation06",
            "M-98 16 L-58 -22 L-52 -50 L-36 -36 Q-10 -60 20 -48 Q84 -44 82 6 L86 58 H72 L58 24 Q20 36 -14 28 L-20 58 H-34 L-40 28 L-92 32Z "
            + "M-72 24 Q-90 14 -84 -10 M80 -16 q22 -6 14 22 M-24 -48 l8 -16 M-6 -52 l10 -16 M12 -50 l12 -16", (-92, 22), (-16, -48),
                (76, -18), (78, 54), (-26, 54)),
        new("SkyConstellation07",
            "M-90 70 V-40 h24 v20 h28 v-20 h24 v20 h28 v-20 h24 v20 h28 v-20 h24 V70Z M-90 10 H90 M-90 40 H90 M-40 10 v30 M30 10 v30 "
                + "M0 40 v30",
            (-80, 64), (-78, -36), (-26, -38), (26, -34), (78, -36), (80, 64)),
        new("WinterSkyBoarTent", "M-96 70 Q-30 10 0 -56 Q30 10 96 70Z M0 -10 Q-6 40 -30 70 M0 -10 Q8 40 30 70 M0 -56 V-96 L42 -84 L0 -72",
            (-88, 66), (0, -56), (88, 66)),
        new("WinterSkyBoarHunter",
            "M-30 -84 a14 15 0 1 0 1 0Z M-58 -74 L-30 -98 L-2 -74 M-44 -52 L-78 -34 L-48 -24 L-52 24 L-76 88 H-58 L-30 34 L-4 88 H14 "
                + "L-12 16 L-14 -28 "
            + "L56 -32 V-42 L-16 -52Z M30 -98 Q92 -36 30 30 L-20 -38Z M-20 -38 H96", (-66, 84), (-32, 16), (-30, -68), (30, -94),
                (62, -36), (30, 26)),
        new("WinterSkyBoarFourMountaines",
            "M-100 60 Q-80 20 -70 -16 Q-56 0 -48 20 Q-34 -40 -20 -76 Q0 -40 10 6 Q22 -30 34 -42 Q50 -10 58 24 L76 0 L100 60Z "
            + "M-20 -76 Q-24 -10 -6 40 M34 -42 Q30 10 40 44", (-70, -16), (-20, -74), (34, -42), (76, 2)),
        new("WinterSkyBoarButterflies",
            "M0 0 Q30 -80 92 -66 Q96 -10 30 4 Q80 24 56 72 Q10 66 0 10 Q-10 66 -56 72 Q-80 24 -30 4 Q-96 -10 -92 -66 Q-30 -80 0 0Z "
            + "M0 -20 V44 M0 -20 Q4 -60 22 -76 M0 -20 Q-4 -60 -22 -76", (-84, -60), (0, 0), (52, 64), (84, -60), (0, 0), (-52, 64)),
        new("WinterSkyCloud",
            "M-96 36 Q-100 0 -62 -2 Q-66 -50 -18 -44 Q10 -80 42 -40 Q84 -44 76 0 Q104 14 90 36 Q0 50 -96 36Z "
                + "M-62 -2 q30 -4 24 18 q-10 10 -16 0 "
            + "M-18 -44 q30 10 16 34 q-14 6 -16 -6 M-50 60 l-8 26 M0 62 l-8 26 M50 60 l-8 26", (-84, 26), (-36, -36), (44, -36), (82, 26)),
        new("WinterSkySwallowRice",
            "M-76 26 H76 Q66 76 26 82 v10 H-26 v-10 Q-66 76 -76 26Z M-64 26 Q0 -30 64 26 M-10 -6 Q-10 -96 60 -76 M10 -76 l14 16 "
                + "M26 -80 l14 20 "
            + "M44 -80 l12 22 M60 -76 l16 18 M-10 -20 Q-30 -60 -66 -66", (54, -76), (-4, -6), (-68, 30), (0, 86), (68, 30)),
        new("WinterSkBoarGong",
            "M0 -44 a54 54 0 1 0 1 0Z M0 -8 a18 18 0 1 0 1 0 M-96 -84 Q0 -64 96 -84 M-76 -78 V90 M76 -78 V90 M-20 -74 v34 M20 -74 v34",
            (-76, -78), (0, 10), (76, -78)),
        new("WinterSkyBoarAxe",
            "M-62 96 L22 -92 l10 4 L-50 98Z M14 -70 Q50 -50 84 -66 Q100 -10 52 28 Q44 -14 -2 -34Z M72 -58 Q84 -16 52 12", (-54, 92),
                (12, -54), (84, -60), (54, 22)),
        new("WinterSkyBoarFortresse",
            "M-90 84 L-80 10 H80 L90 84 H22 V54 Q0 24 -22 54 V84Z M-42 10 V-22 M42 10 V-22 M-76 -34 Q-46 -30 -34 -54 H34 Q46 -30 76 -34 "
            + "Q60 -18 0 -22 Q-60 -18 -76 -34Z M-48 -66 Q-20 -66 0 -92 Q20 -66 48 -66Z", (-86, 80), (-74, -32), (0, -88), (74, -32),
                (86, 80)),
        new("WinterSkyLibrary",
            "M-88 -56 h20 V60 h-20Z M68 -56 h20 V60 H68Z M-68 -42 Q0 -30 68 -42 V46 Q0 58 -68 46Z M-78 -56 v-16 M78 -56 v-16 "
                + "M-78 60 v16 M78 60 v16 "
            + "M40 -22 v52 M16 -20 v36 M-8 -20 v54 M-32 -22 v28", (-78, 70), (-78, -66), (0, 6), (78, -66), (78, 70)),
        new("WinterSkyThunder",
            "M-70 -50 Q-84 -84 -44 -82 Q-10 -108 20 -82 Q76 -94 66 -50Z M0 -50 L-36 10 H-4 L-30 96 L44 -12 H12 L34 -50Z", (16, -60),
                (-26, 4), (28, -6), (-28, 90)),
        new("WinterSkyBoarArmy",
            "M-70 92 V-70 l-8 -6 l8 -22 l8 22 l-8 6 M0 92 V-86 M70 92 V-70 l-8 -6 l8 -22 l8 22 l-8 6 M0 -86 Q30 -96 56 -70 Q30 -66 0 -44Z "
            + "M-96 10 h52 q0 54 -26 66 q-26 -12 -26 -66Z M-26 14 h52 q0 54 -26 66 q-26 -12 -26 -66Z "
                + "M44 10 h52 q0 54 -26 66 q-26 -12 -26 -66Z",
            (-70, -84), (-70, 36), (0, -82), (0, 42), (70, -84), (70, 36)),
        new("WinterSkyNeedle", "M-84 88 L46 -76 Q66 -90 60 -64Z M40 -56 l14 -18 M48 -66 C130 -30 10 10 60 40 S40 100 0 70 S30 50 -30 92",
            (-80, 84), (52, -70), (60, 42)),
    ];

    /// <summary>The figure, as faint as breath on glass.</summary>
    public Picture Drawing { get; } = Centred(b => b
        .Glow(0, 0, 124, Haze.WithAlpha(0.14f)).Wash(Closed(Figure), Haze, 0.24f).Outline(Figure, 3, Haze.WithAlpha(0.8f), dry: 0.4f));

    /// <summary>The figure drawn out while it is named: a warm glow, a wash of starlight, and a line of ink under one of light.</summary>
    public Picture Named { get; } = Centred(b => b
        .Glow(0, 0, 122, Palette.Lamplight.WithAlpha(0.28f)).Glow(0, 0, 70, Starlight.WithAlpha(0.18f))
        .Wash(Closed(Figure), Starlight, 0.3f, soft: 4).Outline(Figure, 6, Palette.Ink.WithAlpha(0.45f), dry: 0.5f)
        .Outline(Figure, 2.6f, Starlight.WithAlpha(0.95f), dry: 0.3f));

    /// <summary>
    /// Kept apart from the figure so that the scene can pulse the two at their own pace. Lines go
    /// down first and the stars over them, which hides the joints.
    /// </summary>
    public Picture Chart { get; } = Centred(b =>
    {
        // Pairs each star with the next, so n entries give n - 1 lines and a single one gives
        // none. The line never closes by itself: SkyConstellation01 names (4, 0) twice to shut its
        // loop before running on to (94, -64).
        foreach (var (from, to) in Stars.Zip(Stars.Skip(1))) b.Line($"M{from.X} {from.Y} L{to.X} {to.Y}", 1.1f, Starlight.WithAlpha(0.7f));
        // A star listed twice, as a corner of a loop or a fork, is painted once. Otherwise its
        // translucent glow would double, and a second size would be drawn for it.
        foreach (var (x, y) in Stars.Distinct())
        {
            // Drawn once per star and shared by all its parts, so that they keep their
            // proportions.
            var size = b.Any(2.6f, 4.6f);
            // At size 3 the glow reaches 15, and the two crossing rays are 18 long, starting 9 to
            // the left and 9 above so that they meet in the dot.
            b.Glow(x, y, size * 5, Palette.Lamplight.WithAlpha(0.6f)).Dot(x, y, size, Starlight)
                .Stroke($"M{x - size * 3} {y} h{size * 6} M{x} {y - size * 3} v{size * 6}", 1.6f, Starlight, 0, press: Pressure.Swell);
        }
    });

    /// <summary>
    /// Moves the origin to the middle of the sheet: (0, 0) in the data lands on (125, 125), and
    /// (-100, -100) on (25, 25).
    /// </summary>
    private static Picture Centred(Action<Brush> draw) => Brush.Paint(Sheet, Sheet, b => b.At(Sheet / 2f, Sheet / 2f, draw));

    /// <summary>
    /// Keeps only the closed parts of a figure, for the wash: open strokes such as a tent's pole
    /// have no inside to fill. WinterSkyBoarTent has four parts and only the first, its outline,
    /// comes through. The split takes away the M, so it is put back. This relies on parts starting
    /// with a capital M and closing with a capital Z; a relative move would not be split off, and
    /// would lose its bearings once the part before it was dropped.
    /// </summary>
    private static string Closed(string figure) => string.Concat(figure.Split('M').Where(piece => piece.Contains('Z'))
        .Select(piece => "M" + piece));
}
