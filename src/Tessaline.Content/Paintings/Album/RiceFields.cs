/*
 * Paints flooded rice terraces stepping down toward the viewer, with a farmer planting and two
 * small cranes. Terrace is called ten times from the far step to the near one, and each call
 * covers the ground below its own edge, so the order cannot be reversed. Planter and the cranes go
 * on after the steps.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Flooded terraces step down a hill, and a farmer sets the seedlings.</summary>
    public static Picture RiceFields { get; } = Leaf("春田", (60, 36), SealMark.Island, b => b
        .FarRange(360, 210, 640, 170).Mountain(690, 280, 460, 250, Palette.Pine, 0.5f)
        .Repeat(10, t => Terrace(b, t)).Mist(90, 270, 560, 150).Mist(900, 600, 420, 150)
        .Body(Svg.Box(690, 212, 66, 30), Palette.Snow, outline: 2).Eaves(723, 216, 104).Fill(Svg.Box(716, 222, 13, 20))
        .PineTree(800, 250, 110)
        .At(330, 500, Planter, scale: 1.05f).At(640, 420, Subjects.Crane, scale: 0.2f)
        .At(700, 440, Subjects.Crane, scale: 0.17f, mirror: true)
        .Skein(440, 80, 4, 10));

    /// <summary>
    /// Here t is the step's place on the hill, 0 for the farthest and 1 for the nearest.
    /// </summary>
    private static void Terrace(Brush b, float t)
    {
        // The power crowds the far steps together: y is 232 at t = 0, about 370 at 0.5 and 622 at
        // 1.
        var (y, depth) = (232 + 390 * Pow(t, 1.5f), 20 + 52 * t);
        float Wind(float u) => (22 + 26 * t) * (Sin(u * 7.5f + t * 2.6f) + 0.35f * Sin(u * 17 + t * 7)) * (0.4f + u * 0.6f);
        // The last term tilts far edges, 30 lower at the left and 30 higher at the right when t =
        // 0, and fades to level at t = 1.
        string Edge(float drop) => Svg.Plot(24, u => (-20 + u * 940, y + drop + Wind(u) + (0.5f - u) * 60 * (1 - t)));
        var field = Edge(0) + $"V{y + depth + 110} H-20Z";
        // Rounding t * 9 recovers the row number before the cast can cut it short, and rows 1, 4
        // and 7 come out indigo.
        var color = (int)Round(t * 9) % 3 == 1 ? Palette.Indigo : Palette.Jade.Mix(Palette.Straw, b.Any(0, 0.6f));
        b.Fill(field, Palette.Paper)
            .Stroke(Edge(depth * 0.5f), depth, color.WithAlpha(0.4f), dry: 0.3f, wet: 0.7f, press: Pressure.Even)
            .Stroke(Edge(3), 5 + 10 * t, Palette.Ochre.WithAlpha(0.7f), dry: 0.45f, press: Pressure.Even)
            .Outline(Edge(0), 2.4f + 3 * t, Ink(0.5f + t * 0.5f), dry: 0.4f);
        // Leaves the farthest rows without seedlings: row 2 is at 0.22 and row 3, the first
        // planted, at 0.33.
        if (t < 0.3f) return;
        b.Along(Edge(depth * 0.62f), 26, _ => b.At(b.Any(-6, 6), b.Any(-4, 4), _ => b
            .Stroke("M0 0 l-6 -13 M0 0 v-18 M0 0 l7 -14", 2.2f, Palette.Jade * 0.6f, press: Pressure.Taper), scale: 0.3f + t));
    }

    /// <summary>
    /// The far arm is painted before the red coat, which covers its shoulder.
    /// </summary>
    private static void Planter(Brush b) => b
        .Stroke("M-8 -30 L-6 4 M-42 -30 L-50 2", 11, Palette.Skin * 0.75f, dry: 0, press: Pressure.Bone)
        .Form("M-50 -84 L-14 -84 L2 -30 H-18 L-28 -56 L-32 -28 H-54Z", Palette.Slate, (0, -30), (0, -90), 0.6f, 2)
        .Stroke("M30 -76 L50 -34", 9, Palette.Skin * 0.75f, dry: 0, press: Pressure.Even).Tufts(46, -22, 4, 3, 32, Palette.Jade * 0.6f)
        .Form("M-52 -80 Q-40 -124 8 -130 Q30 -126 30 -104 L42 -74 L22 -66 L8 -92 L-14 -72Z", Palette.Vermilion, (-40, -70), (0, -130),
            0.4f, 2.6f)
        .Body(Svg.Circle(32, -126, 13), Palette.Skin, outline: 1.6f)
        .Form("M-4 -146 Q30 -150 48 -166 Q54 -138 76 -116 Q30 -122 -4 -146Z", Palette.Straw, (30, -120), (48, -166), 0.3f, 2.6f)
        .Stroke("M-76 6 q40 10 90 0 M20 10 q24 6 50 0", 2, Palette.Indigo);
}
