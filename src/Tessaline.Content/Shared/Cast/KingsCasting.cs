using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The three kings of the shellfish, one look wherever they are met: the brown crab with its studded rim and heavy claws, the
/// ormeau under its ear-shaped shell with a nacre lip and a row of breathing holes, and the blue lobster with its tail of rings,
/// its fan and its long feelers. Each is drawn into the entity it is given, facing +z, about a metre across; the scene scales it
/// and says its poses on <see cref="Shell"/>, <see cref="Claws"/> and, for the lobster, <see cref="Feelers"/>.
/// </summary>
public static class KingsCasting
{
    public const string Shell = "Shell", Claws = "Claws", Feelers = "Feelers";

    private static readonly Finish BrownShell = new(Palette.Ochre.Mix(Palette.Bark, 0.55f), Grain: 3, Contour: 1);
    private static readonly Finish BlueShell = new(Palette.Indigo.Mix(Palette.Slate, 0.55f), Grain: 3, Contour: 1);
    // The ormeau is known by its nacre: a warm pearly shell, greened and blued where it catches the light, not the grey of the rock
    // it clings to, with a lip of bright mother-of-pearl.
    private static readonly Finish EarShell = new(Palette.Paper.Mix(Palette.PaleGold, 0.35f).Mix(Palette.Jade, 0.18f), Grain: 4, Contour: 1,
        Glow: 0.08f);
    private static readonly Finish Sheen = new(Palette.Jade.Mix(Palette.Indigo, 0.4f).Mix(Palette.Paper, 0.35f), Grain: 2, Contour: 0.3f,
        Glow: 0.2f);
    private static readonly Finish Nacre = new(Palette.Snow.Mix(Palette.Jade, 0.18f).Mix(Palette.Indigo, 0.08f), Grain: 2, Contour: 0.5f,
        Glow: 0.35f);
    private static readonly Finish Foot = new(Palette.Skin.Mix(Palette.Stone, 0.5f), Grain: 3);
    private static readonly Finish Frill = new(Palette.Slate.Mix(Palette.Pine, 0.4f), Grain: 3, Contour: 0.6f);
    private static readonly Finish Ink = new(Palette.Ink, Contour: 0);

    public static void Crab(Entity figure)
    {
        figure.AddModel(Shell, new Mesh()
            .Ball(Up * 0.22f, new(1.1f, 0.36f, 0.8f), BrownShell, 0.8f)
            .Repeat(9, i => new Mesh().Ball(Up * 0.22f + Ring(0.28f + i * 0.055f) * new Vector3(0.52f, 0, 0.38f), new(0.14f, 0.1f, 0.12f),
                BrownShell, 0.5f))
            .Ball(new(-0.1f, 0.36f, 0.34f), new(0.06f, 0.1f, 0.06f), Ink, 0.5f)
            .Ball(new(0.1f, 0.36f, 0.34f), new(0.06f, 0.1f, 0.06f), Ink, 0.5f)
            .Repeat(4, i => Legs(0.3f - i * 0.12f, 0.55f, BrownShell)));
        figure.AddModel(Claws, new Mesh()
            .Sweep([new(-0.4f, 0.2f, 0.25f), new(-0.6f, 0.28f, 0.5f), new(-0.42f, 0.32f, 0.72f)], 0.1f, BrownShell, tip: 0.05f)
            .Sweep([new(0.4f, 0.2f, 0.25f), new(0.6f, 0.28f, 0.5f), new(0.42f, 0.32f, 0.72f)], 0.1f, BrownShell, tip: 0.05f)
            .Ball(new(-0.4f, 0.33f, 0.76f), new(0.12f, 0.1f, 0.16f), Ink, 0.5f)
            .Ball(new(0.4f, 0.33f, 0.76f), new(0.12f, 0.1f, 0.16f), Ink, 0.5f));
    }

    /// <summary>
    /// The ormeau: a low ear-shaped shell whose growth lines run out from a whorl near its back, with a row of raised breathing holes
    /// along its left side and a lip of nacre at its rim, over a broad foot fringed with a dark frill. Its <see cref="Claws"/> are
    /// the two feelers that reach out from under the front of its shell.
    /// </summary>
    public static void Ormeau(Entity figure)
    {
        const float across = 0.4f, along = 0.52f, rim = 0.12f, rise = 0.26f;
        var whorl = new Vector3(-0.14f, 0, -0.32f);
        Vector3 Edge(float turn) => new(across * Cos(turn * Tau), rim, along * Sin(turn * Tau));
        // From the whorl (0) out to the rim (1), along the turn of the rim that a point runs toward.
        Vector3 OnShell(float turn, float outward) =>
            Vector3.Lerp(whorl with { Y = rim }, Edge(turn), outward) + Up * (rise * (1 - Pow(outward, 1.7f)) + 0.006f * Sin(outward * 46));
        var shell = new Mesh()
            .Ball(Up * 0.07f, new(across * 1.9f, 0.13f, along * 1.9f), Foot, 0.8f)
            .Sweep(t => Edge(t) * new Vector3(0.97f, 0, 0.97f) + Up * 0.06f, _ => 0.035f, Frill, steps: 40, sides: 5)
            .Surface(40, 14, (u, v) => OnShell(1 - u, v), EarShell, (u, v, corner) => corner with
            {
                Color = corner.Color.Mix(Sheen.Color, 0.45f * Maths.SmoothStep(0.2f, 1, 0.5f + 0.5f * Sin(v * 21 + Sin(u * Tau * 3)))),
            })
            .Sweep(t => Edge(t) + Up * 0.005f, _ => 0.016f, Nacre, steps: 40, sides: 5);
        // The holes run along the left side, new ones open toward the front and the old ones grown over behind.
        for (var i = 0; i < 7; i++)
        {
            var at = OnShell(0.36f + i * 0.034f, 0.8f) + Up * 0.012f;
            shell.Hoop(at, 0.026f, 0.014f, EarShell, 0.5f);
            if (i < 5) shell.Ball(at, new(0.034f, 0.012f, 0.034f), Ink, 0.5f);
        }

        figure.AddModel(Shell, shell);
        figure.AddModel(Claws, new Mesh()
            .Sweep([new(-0.08f, 0.08f, along * 0.85f), new(-0.16f, 0.14f, along + 0.12f), new(-0.24f, 0.2f, along + 0.28f)], 0.028f, Foot,
                tip: 0.01f)
            .Sweep([new(0.08f, 0.08f, along * 0.85f), new(0.16f, 0.14f, along + 0.12f), new(0.24f, 0.2f, along + 0.28f)], 0.028f, Foot,
                tip: 0.01f));
    }

    public static void Lobster(Entity figure)
    {
        var body = new Mesh();
        // The tail's rings overlap one another, and its fan lies flat behind the last of them.
        for (var i = 0; i < 6; i++) body.Ball(new(0, 0.2f, 0.3f - i * 0.17f), new(0.34f - i * 0.03f, 0.24f, 0.22f), BlueShell, 0.7f);
        body.Ball(new(0, 0.24f, 0.5f), new(0.4f, 0.3f, 0.48f), BlueShell, 0.8f)
            .Put(new Mesh().Extrude([(-0.28f, 0), (0.28f, 0), (0.18f, 0.22f), (-0.18f, 0.22f)], 0.05f, BlueShell), new(0, 0.2f, -0.84f),
                pitch: 90)
            .Repeat(4, i => Legs(0.45f - i * 0.12f, 0.35f, BlueShell));
        figure.AddModel(Shell, body);
        figure.AddModel(Claws, new Mesh()
            .Sweep([new(-0.18f, 0.22f, 0.6f), new(-0.38f, 0.24f, 0.85f), new(-0.3f, 0.26f, 1.15f)], 0.09f, BlueShell, tip: 0.04f)
            .Sweep([new(0.18f, 0.22f, 0.6f), new(0.38f, 0.24f, 0.85f), new(0.3f, 0.26f, 1.15f)], 0.09f, BlueShell, tip: 0.04f));
        figure.AddModel(Feelers, new Mesh()
            .Sweep([new(-0.06f, 0.3f, 0.7f), new(-0.3f, 0.6f, 1.2f), new(-0.7f, 0.7f, 1.5f)], 0.012f, Ink, tip: 0.003f)
            .Sweep([new(0.06f, 0.3f, 0.7f), new(0.3f, 0.6f, 1.2f), new(0.7f, 0.7f, 1.5f)], 0.012f, Ink, tip: 0.003f));
    }

    private static Mesh Repeat(this Mesh mesh, int count, Func<int, Mesh> part)
    {
        for (var i = 0; i < count; i++) mesh.Put(part(i));
        return mesh;
    }

    private static Mesh Legs(float z, float reach, Finish finish) => new Mesh()
        .Sweep([new(-0.2f, 0.15f, z), new(-reach, 0.18f, z + 0.05f), new(-reach - 0.12f, 0, z - 0.05f)], 0.025f, finish, tip: 0.01f)
        .Sweep([new(0.2f, 0.15f, z), new(reach, 0.18f, z + 0.05f), new(reach + 0.12f, 0, z - 0.05f)], 0.025f, finish, tip: 0.01f);
}
