using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The great turtle of the cave: a high dome of dark jade plates inked at their seams and rimmed in gold, a heavy head on a creased
/// neck, and four broad flippers that row slowly even at rest. She faces +z, her belly on the origin; her length is the shell's.
/// </summary>
public static class TurtleCasting
{
    public const string Figure = "Figure", Shell = "Shell", Head = "Head", Eyelids = "Eyelids";
    public const string FrontLeft = "FlipperFrontLeft", FrontRight = "FlipperFrontRight", BackLeft = "FlipperBackLeft",
        BackRight = "FlipperBackRight";

    private const float HalfWidth = 0.42f, HalfLength = 0.5f, Rise = 0.3f, Belly = 0.15f;

    private static readonly Finish Plates = new(Palette.Pine.Mix(Palette.Jade, 0.3f), Snow: 0.08f, Grain: 3, Contour: 1);
    private static readonly Finish Hide = new(Palette.Jade.Mix(Palette.Stone, 0.6f), Grain: 4, Contour: 1);
    private static readonly Finish Plastron = new(Palette.PaleGold.Mix(Palette.Stone, 0.3f), Grain: 3, Contour: 1);
    private static readonly Color Seam = Palette.Ink.WithAlpha(0.85f), Gold = Palette.PaleGold.Mix(Palette.Ochre, 0.35f);

    /// <summary>Her shell: the dome, the seams of its plates, the gold rim and the pale belly plate under it.</summary>
    public static Mesh ShellMesh
    {
        get
        {
            var mesh = new Mesh()
                .Surface(28, 10, (u, v) => Dome(u, 1 - v), Plates)
                .Ball(Up * (Belly - 0.02f), new(HalfWidth * 1.86f, 0.12f, HalfLength * 1.86f), Plastron);
            mesh.Line(Steps(48).Select(u => Dome(u, 1, lift: 1.01f)), 0.014f, Gold);
            foreach (var ring in (float[])[0.42f, 0.8f]) mesh.Line(Steps(40).Select(u => Dome(u, ring)), 0.008f, Seam);

            // Five plates down the spine, four along each flank, and a rim of small ones.
            var inner = Sin(0.42f * PI / 2);
            foreach (var z in (float[])[-0.2f, -0.07f, 0.07f, 0.2f])
            {
                var across = HalfWidth * inner * Sqrt(1 - z * z / (HalfLength * HalfLength * inner * inner));
                mesh.Line(Steps(8).Select(s => OnDome(new((s - 0.5f) * 2 * across, z))), 0.007f, Seam);
            }

            foreach (var u in Middles(10)) mesh.Line(Steps(6).Select(t => Dome(u + 0.025f, float.Lerp(0.42f, 0.8f, t))), 0.007f, Seam);
            foreach (var u in Middles(26)) mesh.Line(Steps(3).Select(t => Dome(u, float.Lerp(0.8f, 1, t))), 0.006f, Seam);
            return mesh;
        }
    }

    /// <summary>Her neck, head and eyes, about the base of her neck.</summary>
    public static Mesh HeadMesh => new Mesh()
        .Sweep([default, new(0, 0.03f, 0.08f), new(0, 0.07f, 0.15f)], 0.085f, Hide, tip: 0.07f)
        .Ball(new(0, 0.085f, 0.22f), new(0.19f, 0.15f, 0.26f), Hide)
        .Ball(new(0, 0.065f, 0.31f), new(0.12f, 0.08f, 0.1f), Hide)
        .PutPair(new Mesh()
            .Ball(new(0.078f, 0.115f, 0.265f), new(0.045f, 0.045f, 0.04f), Gold)
            .Ball(new(0.092f, 0.117f, 0.272f), new(0.022f, 0.026f, 0.02f), new Finish(Palette.Ink, Contour: 0)))
        .Line([new(-0.07f, 0.045f, 0.27f), new(-0.03f, 0.036f, 0.33f), new(0, 0.034f, 0.355f), new(0.03f, 0.036f, 0.33f), new(0.07f, 0.045f, 0.27f)],
            0.008f, Seam)
        .Line(Steps(4).Select(t => new Vector3(-0.085f + t * 0.17f, 0.02f + 0.03f * Sin(t * PI), 0.06f)), 0.007f, Seam)
        .Line(Steps(4).Select(t => new Vector3(-0.08f + t * 0.16f, 0.035f + 0.03f * Sin(t * PI), 0.1f)), 0.007f, Seam);

    /// <summary>Lids that close over her eyes when she sleeps.</summary>
    public static Mesh EyelidsMesh => new Mesh().PutPair(new Mesh().Ball(new(0.08f, 0.117f, 0.267f), new(0.05f, 0.05f, 0.046f), Hide));

    extension(Entity parent)
    {
        /// <summary>The turtle, unposed. Her scene gives her states their motions; <see cref="Swimming"/> and <see cref="Resting"/> are hers.</summary>
        public CosmicTurtle AddCosmicTurtle(string name = "CosmicTurtle", Vector3 at = default, float length = 5, float yaw = 0)
        {
            var turtle = parent.Prop<CosmicTurtle>(name, at, body => body.AddTurtleFigure(length), yaw);
            return turtle.Tappable(Figure, 0.05f);
        }

        /// <summary>The turtle's body alone, for a scene that moves her as scenery.</summary>
        public Entity AddTurtleFigure(float length = 5)
        {
            var figure = parent.AddChild(Figure).Scaled(length);
            figure.AddModel(Shell, ShellMesh);
            var head = figure.AddModel(Head, HeadMesh, new(0, Belly + 0.03f, HalfLength * 0.88f)).Scaled(1.35f);
            head.AddModel(Eyelids, EyelidsMesh);
            figure.AddModel(FrontLeft, Flipper(-1, 0.5f, 0.1f), new(-HalfWidth * 0.8f, Belly, 0.26f));
            figure.AddModel(FrontRight, Flipper(1, 0.5f, 0.1f), new(HalfWidth * 0.8f, Belly, 0.26f));
            figure.AddModel(BackLeft, Flipper(-1, 0.26f, 0.08f, back: true), new(-HalfWidth * 0.7f, Belly, -0.34f));
            figure.AddModel(BackRight, Flipper(1, 0.26f, 0.08f, back: true), new(HalfWidth * 0.7f, Belly, -0.34f));
            figure.AddModel("Tail", new Mesh().Sweep([default, new(0, -0.01f, -0.07f), new(0, -0.03f, -0.13f)], 0.035f, Hide, tip: 0.008f),
                new(0, Belly, -HalfLength * 0.95f));
            return figure;
        }
    }

    /// <summary>At rest she breathes, her head nods, her eyes are open and her flippers drift.</summary>
    public static Motion Resting => Pose.Hide(Eyelids) + Motion.Breathe(Shell, 0.012f, 5) + Motion.Swing(Head, new(4, 6, 0), 7)
        + Motion.Swing(FrontLeft, new(0, 6, 5), 6) + Motion.Swing(FrontRight, new(0, -6, -5), 6, 0.5f)
        + Motion.Swing(BackLeft, new(0, 5, 0), 6, 0.25f) + Motion.Swing(BackRight, new(0, -5, 0), 6, 0.75f);

    /// <summary>Asleep: eyes shut, slow deep breaths, and still flippers.</summary>
    public static Motion Sleeping => Pose.Show(Eyelids) + Motion.Breathe(Shell, 0.02f, 7) + Motion.Swing(Head, new(2, 0, 0), 7);

    /// <summary>Swimming: the front flippers row together in long strokes and the back ones steer.</summary>
    public static Motion Swimming => Pose.Hide(Eyelids) + Motion.Breathe(Shell, 0.01f, 3)
        + Motion.Swing(Head, new(5, 3, 0), 3)
        + Motion.Swing(FrontLeft, new(0, 28, 24), 3) + Motion.Swing(FrontRight, new(0, -28, -24), 3)
        + Motion.Swing(BackLeft, new(0, 12, 8), 3, 0.5f) + Motion.Swing(BackRight, new(0, -12, -8), 3, 0.5f);

    // A point of the dome: 0 is its crown and 1 its rim, which flares a little outward and down.
    private static Vector3 Dome(float turn, float fromCrown, float lift = 1.004f)
    {
        var angle = fromCrown * PI / 2;
        var (outward, height) = (Sin(angle) * (1 + 0.05f * fromCrown * fromCrown), Cos(angle) - 0.12f * Pow(fromCrown, 6));
        return (Ring(turn) * new Vector3(HalfWidth, 0, HalfLength) * outward + Up * Rise * height) * lift + Up * Belly;
    }

    // The point of the dome above a point of the ground plan.
    private static Vector3 OnDome(Vector2 plan)
    {
        var reach = Min(1, Sqrt(plan.X * plan.X / (HalfWidth * HalfWidth) + plan.Y * plan.Y / (HalfLength * HalfLength)));
        return new Vector3(plan.X, Belly + Rise * Cos(Asin(reach)) * 1.02f, plan.Y);
    }

    // A flipper reaches out to one side, flat and tapering, and a back one trails behind.
    private static Mesh Flipper(float side, float reach, float girth, bool back = false)
    {
        Vector3[] spine = back
            ? [default, new(side * reach * 0.5f, -0.01f, -reach * 0.25f), new(side * reach, -0.02f, -reach * 0.6f)]
            : [default, new(side * reach * 0.45f, -0.01f, 0.03f), new(side * reach, -0.03f, -reach * 0.3f)];
        return new Mesh().Sweep(spine, girth, Hide, tip: girth * 0.25f).Bent(p => new(p.X, p.Y * 0.3f, p.Z * 1.4f))
            .Line(Steps(5).Select(t => spine[0] + (spine[2] - spine[0]) * (0.2f + 0.6f * t) + Up * 0.012f), 0.006f, Seam);
    }
}
