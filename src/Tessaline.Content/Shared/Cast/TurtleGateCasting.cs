using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The turtle's water door and the fossils set about it, one stone whether it is met in the cave or from the cave's mouth: a round
/// slab carved like a turtle's back, ringed by its rim, with a turtle carved swimming round it, and the blue light of the lair
/// behind it. Each scene places it, sets its poses and says what its fossils show.
/// </summary>
public static class TurtleGateCasting
{
    public const string Door = "Door", Beyond = "Beyond", Shell = "Shell", Glow = "Glow";

    /// <summary>The bone of the fossils: old shell gone half to stone.</summary>
    public static readonly Finish Bone = new(Palette.Paper.Mix(Palette.Stone, 0.45f), Grain: 3, Contour: 1);

    /// <summary>The slab faced toward -z: a dome of plates like a turtle's back, the rim's plates each parted from the next, and a
    /// turtle carved round it, head at the top, four flippers and a tail standing out of the stone.</summary>
    public static Mesh DoorMesh(float radius, Finish slab)
    {
        var mesh = new Mesh()
            .Lathe([(radius, 0), (radius * 0.98f, 0.14f), (radius * 0.7f, 0.26f), (radius * 0.3f, 0.33f), (0.01f, 0.35f)], slab, sides: 28)
            .Hoop(Up * 0.02f, radius * 1.02f, 0.09f, slab.Shaded(0.8f));
        var groove = slab with { Color = Palette.Ink.Mix(Palette.Slate, 0.4f), Grain = 0 };
        for (var i = 0; i < 6; i++)
        {
            var turn = i / 6f;
            mesh.Sweep([Ring(turn) * radius * 0.42f + Up * 0.31f, Ring(turn) * radius * 0.9f + Up * 0.17f], 0.025f, groove);
        }

        mesh.Hoop(Up * 0.3f, radius * 0.42f, 0.025f, groove)
            .Hoop(Up * 0.2f, radius * 0.76f, 0.02f, groove);
        for (var i = 0; i < 18; i++)
        {
            var turn = (i + 0.5f) / 18;
            mesh.Sweep([Ring(turn) * radius * 0.78f + Up * 0.2f, Ring(turn) * radius * 0.98f + Up * 0.1f], 0.018f, groove);
        }

        var relief = slab.Shaded(1.15f);
        var eye = new Finish(Palette.Ink, Contour: 0);
        mesh.Ball(Ring(0.25f) * radius * 1.06f + Up * 0.12f, new(0.3f, 0.14f, 0.36f), relief, 0.6f)
            .Ball(Ring(0.25f) * radius * 1.1f + new Vector3(0.09f, 0.2f, 0), new(0.035f, 0.03f, 0.035f), eye, 0.5f)
            .Ball(Ring(0.25f) * radius * 1.1f + new Vector3(-0.09f, 0.2f, 0), new(0.035f, 0.03f, 0.035f), eye, 0.5f)
            .Ball(Ring(0.75f) * radius * 1.02f + Up * 0.08f, new(0.1f, 0.07f, 0.18f), relief, 0.6f);
        foreach (var turn in (float[])[0.12f, 0.38f, 0.62f, 0.88f])
        {
            mesh.Ball(Ring(turn) * radius * 1.06f + Up * 0.07f, new(0.24f, 0.07f, 0.24f), relief, 0.6f);
        }

        return mesh.Bent(point => new(point.X, point.Z, -point.Y));
    }

    /// <summary>
    /// A fossil faced toward -z: a low round shell, with <paramref name="mark"/> (upright, its face toward -z) standing half out of
    /// it in relief, or without one a coil wound out from its middle.
    /// </summary>
    public static Mesh FossilMesh(float radius, Mesh? mark = null)
    {
        var shell = new Mesh().Lathe([(radius, 0), (radius * 0.97f, 0.05f), (0.01f, radius * 0.25f)], Bone.Shaded(0.7f), sides: 16)
            .Bent(point => new(point.X, point.Z, -point.Y));
        if (mark is not null) return shell.Put(mark, new(0, 0, -radius * 0.28f), stretch: new(1, 1, 0.5f));

        var coil = Enumerable.Range(0, 22).Select(k => k / 21f)
            .Select(t => new Vector3(MathF.Cos(t * 11) * (0.03f + 0.2f * t), MathF.Sin(t * 11) * (0.03f + 0.2f * t), -0.08f)).ToArray();
        return shell.Sweep(coil, 0.028f, Bone, tip: 0.01f);
    }

    extension(Entity parent)
    {
        /// <summary>The door at its middle, shut, with the lair's light (<see cref="Beyond"/>) behind it for the poses to show.</summary>
        public TurtleGate AddTurtleGate(Vector3 middle, float radius, Finish slab) =>
            parent.Prop<TurtleGate>("TurtleGate", middle, body =>
                {
                    body.AddHalo(Beyond, new(Palette.Indigo.Mix(Palette.Paper, 0.55f).WithAlpha(0.7f), radius) { Reach = 6 }, Vector3.UnitZ * 0.3f);
                    body.AddModel(Door, DoorMesh(radius, slab));
                })
                .Tappable(new Vector3(radius * 2 + 0.1f, radius * 2 + 0.1f, 0.5f));

        /// <summary>
        /// A fossil of the gate; <paramref name="dress"/> adds what the scene lets it show (its glow, a sign), and
        /// <paramref name="mark"/> the shape carved on its face in place of the coil.
        /// </summary>
        public TurtleGateFossile AddGateFossil(string name, Vector3 at, float radius, Action<Entity> dress, Mesh? mark = null) =>
            parent.Prop<TurtleGateFossile>(name, at, body =>
            {
                body.AddModel(Shell, FossilMesh(radius, mark));
                dress(body);
            });
    }
}
