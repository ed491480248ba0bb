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

    // A living brown crab is red-brown, with a paler, warmer crimp at its rim: in the ochre of straw it was one more bundle by the
    // fisherman's straw cape.
    private static readonly Finish RedShell = new(Palette.Seal.Mix(Palette.Bark, 0.5f).Mix(Palette.Ochre, 0.2f), Grain: 3, Contour: 1);
    private static readonly Finish Crust = new(Palette.Ochre.Mix(Palette.Seal, 0.4f), Grain: 3, Contour: 1);
    private static readonly Finish Belly = new(Palette.Paper.Mix(Palette.Ochre, 0.3f), Grain: 2, Contour: 0.6f);
    private static readonly Finish DarkTip = new(Palette.Bark.Mix(Palette.Ink, 0.5f), Grain: 2, Contour: 1);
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

    /// <summary>
    /// The brown crab: a back broader than it is long, low and red-brown, its front edge crimped like the crust of a pie, over a pale
    /// belly, and raised on its legs so that the ground shows under it; two black eyes up on stalks at its front; two heavy claws
    /// folded crosswise before its face, their black fingers meeting in the middle; four legs a side, each bent up at its knee and
    /// down to a dark point well out past its back. Its back and claws keep within a box about 0.88 across and 0.7 from back to
    /// claws; its legs reach out to 1.44 across. Drawn low and round in the brown of straw, with its legs tucked under it, it read
    /// from the fishing place as a sack set down by the fisherman.
    /// </summary>
    public static void Crab(Entity figure)
    {
        var shell = new Mesh()
            .Ball(Up * 0.17f, new(0.7f, 0.08f, 0.46f), Belly, 0.6f)
            .Ball(Up * 0.24f, new(0.88f, 0.2f, 0.6f), RedShell, 0.8f)
            .Ball(Up * 0.29f, new(0.52f, 0.12f, 0.34f), RedShell, 0.6f)
            .Repeat(13, i => new Mesh().Ball(Up * 0.24f + Ring(0.02f + i * 0.0385f) * new Vector3(0.43f, 0, 0.29f), new(0.08f, 0.055f, 0.07f),
                Crust, 0.4f))
            .Repeat(2, i => new Mesh()
                .Sweep([new((i * 2 - 1) * 0.06f, 0.3f, 0.25f), new((i * 2 - 1) * 0.075f, 0.4f, 0.29f)], 0.016f, RedShell)
                .Ball(new((i * 2 - 1) * 0.075f, 0.41f, 0.29f), new(0.055f, 0.055f, 0.055f), Ink, 0.5f));
        for (var i = 0; i < 4; i++) shell.Put(CrabLegs(0.12f - i * 0.1f, (1.5f - i) * 0.07f));
        figure.AddModel(Shell, shell);
        // The right claw is the crusher, a little heavier than the left.
        figure.AddModel(Claws, new Mesh().Put(CrabClaw(-1)).Put(CrabClaw(1), stretch: new(1.1f, 1.1f, 1)));
    }

    // Each claw is raised off the ground before the face, where it is seen from the side and from behind as well as from the front,
    // and keeps within the box that takes the crab's touches.
    private static Mesh CrabClaw(int side) => new Mesh()
        .Sweep([new(side * 0.28f, 0.2f, 0.14f), new(side * 0.34f, 0.25f, 0.23f), new(side * 0.3f, 0.29f, 0.29f)], 0.045f, RedShell,
            tip: 0.05f)
        .Ball(new(side * 0.2f, 0.29f, 0.31f), new(0.24f, 0.16f, 0.14f), RedShell, 0.6f)
        .Sweep([new(side * 0.1f, 0.33f, 0.33f), new(side * 0.04f, 0.325f, 0.36f), new(side * 0.005f, 0.305f, 0.35f)], 0.03f, Ink,
            tip: 0.008f)
        .Sweep([new(side * 0.1f, 0.25f, 0.33f), new(side * 0.035f, 0.245f, 0.355f)], 0.026f, Ink, tip: 0.008f);

    // A pair of legs, one a side, set on at z and splayed toward the front when splay is above nought, toward the back below it.
    private static Mesh CrabLegs(float z, float splay)
    {
        var legs = new Mesh();
        foreach (var side in new[] { -1, 1 })
        {
            var (knee, ankle) = (new Vector3(side * 0.56f, 0.36f, z + splay), new Vector3(side * 0.67f, 0.15f, z + splay * 1.6f));
            legs.Sweep([new(side * 0.36f, 0.2f, z), knee], 0.03f, RedShell, tip: 0.024f)
                .Sweep([knee, ankle], 0.024f, RedShell, tip: 0.017f)
                .Sweep([ankle, new(side * 0.72f, 0, z + splay * 2)], 0.017f, DarkTip, tip: 0.004f);
        }

        return legs;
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
        // Its head peeps out from under the front of the shell: two feelers reaching on, and between them two eyes on stalks, each
        // with a point of light, which say that it is alive before it is touched. Without them it lay on its rock as a green dish.
        var head = new Mesh()
            .Ball(new(0, 0.08f, along * 0.92f), new(0.15f, 0.08f, 0.09f), Foot, 0.6f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var eye = new Vector3(0.12f * side, 0.3f, along + 0.1f);
            head.Sweep([new(0.08f * side, 0.08f, along * 0.85f), new(0.16f * side, 0.14f, along + 0.12f), new(0.24f * side, 0.2f, along + 0.28f)],
                    0.028f, Foot, tip: 0.01f)
                .Sweep([new(0.05f * side, 0.1f, along * 0.95f), new(0.06f * side, 0.2f, along + 0.03f), eye], 0.022f, Foot, tip: 0.016f)
                .Ball(eye, new(0.055f), new(Palette.Snow.Mix(Palette.PaleGold, 0.2f), Contour: 1), 0.5f)
                .Ball(eye + new Vector3(0, 0, 0.03f), new(0.034f), Ink, 0.5f)
                .Ball(eye + new Vector3(0.012f * side, 0.014f, 0.06f), new(0.011f), new(Palette.Snow, Contour: 0, Glow: 0.4f), 0.4f);
        }

        figure.AddModel(Claws, head);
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
