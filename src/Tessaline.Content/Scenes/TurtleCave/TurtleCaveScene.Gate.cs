using static Tessaline.Content.Geometry;
using Fossile = Tessaline.Game.TurtleGateFossile.State;
using Gate = Tessaline.Game.TurtleGate.State;

namespace Tessaline.Content.TurtleCave;

// The turtle's water door: a round slab carved like a shell, rolled across the way to the lair, with five fossils set about it.
public static partial class TurtleCaveScene
{
    private const float DoorRadius = 1.55f;

    private static readonly Vector3 DoorMiddle = GatePlace + new Vector3(0, 1.7f, -0.1f);

    /// <summary>Where each fossil sits on the face: the first lit at the top, then wood, fire, earth and metal round the door.</summary>
    private static readonly Vector2[] FossilOffsets = [new(0, 1.95f), new(-1.75f, 1.05f), new(-1.8f, -0.55f), new(1.8f, -0.55f),
        new(1.75f, 1.05f)];

    private static Vector3 FossilPlace(int index) => DoorMiddle + new Vector3(FossilOffsets[index].X, FossilOffsets[index].Y, -0.12f);

    private static void AddGate(Entity root, TurtleCaveScenario story)
    {
        var slab = new Finish(Palette.Stone.Mix(Palette.Indigo, 0.18f), Grain: 4, Contour: 1);
        var gate = story.TurtleGate = root.Prop<TurtleGate>("TurtleGate", DoorMiddle, body =>
            {
                body.AddHalo("Beyond", new(Palette.Indigo.Mix(Palette.Paper, 0.55f).WithAlpha(0.7f), DoorRadius) { Reach = 6 }, Vector3.UnitZ * 0.3f);
                body.AddModel("Door", Shell(slab));
            })
            .Tappable(new Vector3(3.2f, 3.2f, 0.5f));
        gate.IceFallingCaveFXOneShotAnchor = root.AddChild("IceOverTheGate", DoorMiddle + new Vector3(0, 2.2f, -0.8f));
        var shut = Pose.Hide("Beyond");
        // The door sinks into the floor like a stone into water, and leaves every fossil round it in sight.
        var rolledAside = Pose.Move("Door", y: -3.4f, z: 0.2f) + Pose.Fade("Door", 0);
        var screaming = shut + Motion.Tremble("Door", 0.025f);
        var rumble = root.Effect("GateRolling", Foley.StoneGrind.Transposed(-5) + Foley.Rumble.Softer(2));
        var roar = root.Effect("TurtleScream", (Foley.Grumble.Transposed(-12) + Foley.Rumble).Echoing(0.4f).Louder(2));
        gate.Pose(Gate.DeactivatedLoop, shut)
            .Pose(Gate.ActivatedLoop, rolledAside + Motion.Pulse("Beyond", 0.8f, 4))
            .Plays(Gate.ActivatingGateTransition, 4, shut + Motion.Tremble("Door", 0.02f).Briefly(0, 1.2f)
                + rolledAside.Between(1, 4, Ease.Smooth) + Motion.FadeIn("Beyond", 1, 3.5f))
            .Cue(Gate.ActivatingGateTransition, 0.9f, rumble.Play)
            .Plays(Gate.TurtleSreamingTransition, 1.2f, screaming)
            .Cue(Gate.TurtleSreamingTransition, 0, roar.Play)
            .Pose(Gate.TurtleScreamingLoop, screaming)
            .Plays(Gate.TurtleScreamingOutTransition, 1.6f, shut + Motion.Tremble("Door", 0.02f).DyingAway(1.6f))
            .Otherwise(Pose.Hidden)
            .StartingIn(Gate.DeactivatedLoop);

        story.TurtleGateFossiles = [.. Enumerable.Range(0, FossilOffsets.Length).Select(i => AddFossil(root, i))];
        story.FossileRewards = [.. Enumerable.Range(0, FossilOffsets.Length).Select(i =>
            root.AddReward($"FossilReward{i}", FossilPlace(i) + new Vector3(0, 0, -0.1f), 0.9f))];
        story.GateOpenReward = root.AddReward("GateOpenReward", DoorMiddle + new Vector3(0, 0, -0.4f), 3);
    }

    // The slab, faced toward the hall: a dome of plates like a turtle's back, ringed by its rim.
    private static Mesh Shell(Finish slab)
    {
        var mesh = new Mesh()
            .Lathe([(DoorRadius, 0), (DoorRadius * 0.98f, 0.14f), (DoorRadius * 0.7f, 0.26f), (DoorRadius * 0.3f, 0.33f), (0.01f, 0.35f)],
                slab, sides: 28)
            .Hoop(Up * 0.02f, DoorRadius * 1.02f, 0.09f, slab.Shaded(0.8f));
        var groove = slab with { Color = Palette.Ink.Mix(Palette.Slate, 0.4f), Grain = 0 };
        for (var i = 0; i < 6; i++)
        {
            var turn = i / 6f;
            mesh.Sweep([Ring(turn) * DoorRadius * 0.42f + Up * 0.31f, Ring(turn) * DoorRadius * 0.9f + Up * 0.17f], 0.025f, groove);
        }

        mesh.Hoop(Up * 0.3f, DoorRadius * 0.42f, 0.025f, groove)
            .Hoop(Up * 0.2f, DoorRadius * 0.76f, 0.02f, groove);
        // The plates of the rim, each parted from the next, and a turtle carved swimming round the slab: head at the top, four
        // flippers and a tail standing out of the stone.
        for (var i = 0; i < 18; i++)
        {
            var turn = (i + 0.5f) / 18;
            mesh.Sweep([Ring(turn) * DoorRadius * 0.78f + Up * 0.2f, Ring(turn) * DoorRadius * 0.98f + Up * 0.1f], 0.018f, groove);
        }

        var relief = slab.Shaded(1.15f);
        mesh.Ball(Ring(0.25f) * DoorRadius * 1.06f + Up * 0.12f, new(0.3f, 0.14f, 0.36f), relief, 0.6f)
            .Ball(Ring(0.25f) * DoorRadius * 1.1f + new Vector3(0.09f, 0.2f, 0), new(0.035f, 0.03f, 0.035f), new(Palette.Ink, Contour: 0), 0.5f)
            .Ball(Ring(0.25f) * DoorRadius * 1.1f + new Vector3(-0.09f, 0.2f, 0), new(0.035f, 0.03f, 0.035f), new(Palette.Ink, Contour: 0), 0.5f)
            .Ball(Ring(0.75f) * DoorRadius * 1.02f + Up * 0.08f, new(0.1f, 0.07f, 0.18f), relief, 0.6f);
        foreach (var turn in (float[])[0.12f, 0.38f, 0.62f, 0.88f])
        {
            mesh.Ball(Ring(turn) * DoorRadius * 1.06f + Up * 0.07f, new(0.24f, 0.07f, 0.24f), relief, 0.6f);
        }

        return mesh.Bent(point => new(point.X, point.Z, -point.Y));
    }

    private static TurtleGateFossile AddFossil(Entity root, int index)
    {
        var bone = new Finish(Palette.Paper.Mix(Palette.Stone, 0.45f), Grain: 3, Contour: 1);
        var fossil = root.Prop<TurtleGateFossile>($"GateFossil{index}", FossilPlace(index), body =>
        {
            var points = Enumerable.Range(0, 22).Select(k => k / 21f)
                .Select(t => new Vector3(MathF.Cos(t * 11) * (0.03f + 0.2f * t), MathF.Sin(t * 11) * (0.03f + 0.2f * t), -0.08f)).ToArray();
            var shell = new Mesh().Lathe([(0.25f, 0), (0.24f, 0.05f), (0.01f, 0.07f)], bone.Shaded(0.7f), sides: 14)
                .Bent(point => new(point.X, point.Z, -point.Y))
                .Sweep(points, 0.028f, bone, tip: 0.01f);
            body.AddModel("Shell", shell);
            body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.6f), 0.42f) { Reach = 2.5f });
        });
        var dark = Pose.Hide("Glow") + Pose.Tint("Shell", Palette.Stone * 0.7f);
        var alight = Motion.Pulse("Glow", 0.75f, 3 + index * 0.3f);
        var chime = root.Effect($"FossilLights{index}", new Tune(MusicKey.D, 72).Phrase(Instrument.SingingStone, index switch
        {
            1 => "6,",
            2 => "1",
            3 => "2",
            4 => "3",
            _ => "5",
        }).Softer(2));
        return fossil
            .Pose(Fossile.DeactivatedLoop, dark)
            .Plays(Fossile.ActivatingTransition, 1.6f, Motion.FadeIn("Glow", 0, 1.4f) + Pose.Scale("Glow", 1.8f).Briefly(0, 1.6f))
            .Cue(Fossile.ActivatingTransition, 0, chime.Play)
            .Pose(Fossile.ActivatedLoop, alight)
            .Pose(Fossile.ActivatedAlightLoop, Pose.Scale("Glow", 1.35f) + alight)
            .Otherwise(Pose.Hidden)
            .StartingIn(index == 0 ? Fossile.ActivatedLoop : Fossile.DeactivatedLoop);
    }
}
