namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Flooded terraces step down a hill, and a farmer sets the seedlings.</summary>
    public static Picture RiceFields { get; } = Leaf("春田", (60, 36), SealMark.Island, b => b
        .FarRange(360, 210, 640, 170).Mountain(690, 280, 460, 250, Palette.Pine, 0.5f)
        .Repeat(10, t => Terrace(b, t)).Mist(90, 260, 420, 110)
        .Body(Svg.Box(690, 212, 66, 30), Palette.Snow, outline: 2).Eaves(723, 216, 104).Fill(Svg.Box(716, 222, 13, 20)).PineTree(800, 250, 110)
        .At(330, 500, Planter, scale: 1.05f).At(640, 420, Subjects.Crane, scale: 0.2f).At(700, 440, Subjects.Crane, scale: 0.17f, mirror: true)
        .Skein(250, 90, 4, 10));

    private static void Terrace(Brush b, float t)
    {
        var (y, depth) = (232 + 390 * Pow(t, 1.5f), 20 + 52 * t);
        string Edge(float drop) => Svg.Plot(24, u =>
            (-20 + u * 940, y + drop + (22 + 26 * t) * Sin(u * 7.5f + t * 2.6f) * (0.4f + u * 0.6f) + (0.5f - u) * 60 * (1 - t)));
        var field = Edge(0) + $"V{y + depth + 110} H-20Z";
        var color = (int)Round(t * 9) % 3 == 1 ? Palette.Indigo : Palette.Jade.Mix(Palette.Straw, b.Any(0, 0.6f));
        b.Fill(field, Palette.Paper).Stroke(Edge(depth * 0.5f), depth, color.WithAlpha(0.36f), dry: 0.15f, wet: 0.3f, press: Pressure.Even)
            .Stroke(Edge(3), 5 + 10 * t, Palette.Ochre.WithAlpha(0.7f), dry: 0.45f, press: Pressure.Even)
            .Outline(Edge(0), 2.4f + 3 * t, Ink(0.5f + t * 0.5f), dry: 0.4f);
        if (t < 0.3f) return;
        b.Along(Edge(depth * 0.62f), 26, _ => b.At(b.Any(-6, 6), b.Any(-4, 4), _ => b
            .Stroke("M0 0 l-6 -13 M0 0 v-18 M0 0 l7 -14", 2.2f, Palette.Jade * 0.6f, press: Pressure.Taper), scale: 0.3f + t));
    }

    private static void Planter(Brush b) => b
        .Stroke("M-22 -50 L-14 -24 L-20 4 M-38 -50 L-40 -24 L-48 2", 10, Palette.Skin * 0.8f, press: Pressure.Bone)
        .Form("M-54 -40 Q-66 -96 -20 -102 Q20 -102 38 -76 L44 -40 L28 -38 L14 -62 L-8 -58 L-8 -38Z", Palette.Indigo, (-50, -40), (0, -100))
        .Stroke("M36 -40 L42 -12", 7, Palette.Skin * 0.8f, press: Pressure.Even).Tufts(38, 0, 4, 2, 26, Palette.Jade * 0.7f)
        .Form("M14 -116 Q46 -108 66 -114 Q68 -88 82 -62 Q36 -76 14 -116Z", Palette.Straw, (30, -70), (66, -114), 0.3f)
        .Stroke("M-76 6 q40 10 80 0 M20 6 q24 6 50 0", 2, Palette.Indigo);
}
