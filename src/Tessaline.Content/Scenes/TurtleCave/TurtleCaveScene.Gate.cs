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
        var gate = story.TurtleGate = root.AddTurtleGate(DoorMiddle, DoorRadius, slab);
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

    private static TurtleGateFossile AddFossil(Entity root, int index)
    {
        // Each element's fossil bears the shape of its core in old bone, so that a core found in the hall tells where it goes on
        // the door; the first, lit before any core is found, keeps the shell's coil.
        var element = ((Element[])[Wood, Fire, Earth, Metal]).FirstOrDefault(each => each.Fossil == index);
        var bone = TurtleGateCasting.Bone with { Color = Palette.Paper.Mix(Palette.Stone, 0.2f) };
        var mark = element is null ? null : new Mesh().Put(element.Shape(bone), scale: 1.25f);
        var fossil = root.AddGateFossil($"GateFossil{index}", FossilPlace(index), 0.25f, body =>
            body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.6f), 0.42f) { Reach = 2.5f }), mark);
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
