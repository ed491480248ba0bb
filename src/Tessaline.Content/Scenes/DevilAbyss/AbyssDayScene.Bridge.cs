using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The bridge that the wave broke, its two cracked braces, and the gate beyond it.
public static partial class AbyssDayScene
{
    private const float Sag = 1.1f;

    /// <summary>How far the near half hangs from its posts once its ropes are held by the iron, and before the planks go on.</summary>
    private const float HeldPitch = 30;

    private static readonly Vector3 Chord = AbyssPlace.FarBridgeHead - AbyssPlace.BridgeHead;

    private static readonly float BridgeYaw = Rotations.AnglesToward(Chord).Y;

    // The far head stands lower than the near one: the bridge hangs along the chord between them, or its far end would stand above
    // the gate and the walk over it would pass through its last planks.
    private static readonly float BridgePitch = Rotations.AnglesToward(Chord).X;

    private static void AddBridge(Entity root, DevilAbyssDayScenario story)
    {
        var length = Chord.Length();
        root.AddModel("BridgePosts", IsleArt.BridgePosts, AbyssPlace.BridgeHead).Turned(BridgeYaw);
        root.AddModel("FarBridgePosts", IsleArt.BridgePosts, AbyssPlace.FarBridgeHead).Turned(BridgeYaw + 180);

        // The halves hang from their posts into the chasm until they are hauled up again.
        // Broken, each half is drawn torn, and hangs twisted on its ropes so that it reads as wreckage and not as a ladder. Once the
        // iron joins its ropes to the posts, the near half is drawn up straight on its links, which any still picture shows.
        var far = Pose.Turn("Far", pitch: 66, roll: -16, yaw: 8) + Motion.Sway("Far", 2, 4.8f);
        var torn = Pose.Hide("NewPlanks", "NearWhole", "FarWhole") + Pose.Show("NearTorn", "FarTorn");
        var hanging = Pose.Turn("Near", pitch: 58, roll: 14, yaw: -9) + Motion.Sway("Near", 2, 4.2f) + far + torn
            + Pose.Hide("Bands", "Links");
        var fitted = Pose.Turn("Near", pitch: HeldPitch) + Motion.Sway("Near", 0.5f, 4.2f) + far + torn + Pose.Show("Bands", "Links");
        var mended = Pose.Show("Bands", "NewPlanks", "NearWhole", "FarWhole") + Pose.Hide("NearTorn", "FarTorn", "Links")
            + Motion.Sway(Motion.Body, 0.5f, 5);
        static Motion Shaken(Motion pose) => pose + Motion.Sway("Near", 5, 0.6f).DyingAway(1.2f);

        var bridge = story.Bridge = root.Prop<Bridge>("Bridge", AbyssPlace.BridgeHead, body =>
            {
                var (half, torn) = (AbyssDayArt.HalfBridge(length / 2, Sag), AbyssDayArt.TornHalf(length / 2, Sag));
                var near = body.AddChild("Near");
                near.AddModel("NearWhole", half);
                near.AddModel("NearTorn", torn);
                var far = body.AddChild("FarHead", Vector3.UnitZ * length).Turned(180).AddChild("Far");
                far.AddModel("FarWhole", half);
                far.AddModel("FarTorn", torn);
                body.AddModel("Bands", AbyssDayArt.Bands);
                body.AddModel("Links", AbyssDayArt.Links(HeldPitch));
                body.AddModel("NewPlanks", AbyssDayArt.Planks(length * 0.5f), new(0, -Sag + 0.05f, length * 0.25f));
            }, BridgeYaw)
            .Pose(Bridge.State.DestroyedDayLoop, hanging)
            .Pose(Bridge.State.DestroyedWithMetalLoop, fitted)
            .Pose(Bridge.State.RepairedLoop, mended)
            .Plays(Bridge.State.DestroyedUseTransition, 1.2f, Shaken(hanging))
            .Plays(Bridge.State.DestroyedWithMetalUseTransition, 1.2f, Shaken(fitted))
            .Keys(Bridge.State.DestroyedWithMetalTransition, (0, hanging), (0.4f, hanging + Pose.Show("Bands") + Pose.Scale("Bands", 1.4f)),
                (1.6f, fitted))
            .Keys(Bridge.State.RepairedTransition, (0, fitted), (0.6f, fitted), (3.2f, mended + Motion.Sway(Motion.Body, 3, 1.6f)),
                (4, mended))
            .Otherwise(hanging)
            .Tappable(new Vector3(2.2f, 1.6f, length * 0.45f), new(0, -0.2f, length * 0.2f)).ReceivesAt(new(0, 0.4f, 1.2f))
            .UsedFrom(story.BridgeEndCrossway)
            .Variants("Rocking", 10, Foley.WoodCreak.Softer(5), 0.18f)
            .Cue(Bridge.State.RepairedTransition, 0.6f, root.Effect("Hauling", Foley.Rope + Foley.WoodCreak.Delayed(0.8f)
                + Foley.Thump.Delayed(2.9f)).Play);
        bridge.Entity.Turned(BridgeYaw, pitch: BridgePitch);
        (bridge.IsUnderRepair, bridge.IsNightScene, bridge.Scenario) = (true, false, story);

        // The hints send the iron to the posts, so the posts are the bridge's too: what is dropped on them goes to the bridge. The near
        // pair's box begins behind the braces, so that a tap on a brace lying in front of a post still reaches the brace.
        bridge.Tappable(new Vector3(2.2f, 1.55f, 0.3f), new(0, 1.275f, 0.05f));
        bridge.Tappable(new Vector3(2.2f, 2.6f, 0.5f), new(0, 0.75f, length));
        story.BridgerepairedLookAt01Anchor = root.AddChild("TowardTheBridge", AbyssPlace.BridgeHead + Chord * 0.5f + Up * 0.4f);
        story.BridgeRepairedRewardFeedbackEffect = root.AddReward("BridgeReward", AbyssPlace.BridgeHead + Chord * 0.3f, size: 2.4f);

        story.Beams = [AddBrace(root, story, side: -1), AddBrace(root, story, side: 1)];
        story.BeamRepairedRewardFeedbackEffect = [.. story.Beams.Select((beam, i) =>
            root.AddReward($"BraceReward{i}", beam.Entity.Position + Up * 0.8f))];
        AddFarEnd(root, story);
    }

    // A brace that should hold a post upright, knocked down and split by the wave. It lies in front of its post, where a tap on it
    // is not taken by the post's; mended, it leans from the ground there, outside and before the post, back and in until its top
    // rests on the post's outer side. Its foot, on the brink, stands on a shoulder of rock, which is there before it is mended.
    private static Beam AddBrace(Entity root, DevilAbyssDayScenario story, int side)
    {
        var at = AbyssPlace.BridgeHead + Rotations.Euler(0, BridgeYaw).Turn(new(side * 1.5f, 0, -0.6f));
        var name = side < 0 ? "Left" : "Right";
        root.AddModel($"BraceFooting{name}", AbyssDayArt.Footing(side), AbyssPlace.Land.Under(at)).Turned(BridgeYaw);
        var split = Pose.Turn("Timber", roll: side * 84) + Pose.Move("Timber", y: 0.08f) + Pose.Turn("Upper", roll: side * 28);
        var standing = Pose.Turn("Timber", pitch: 23, roll: side * 25);
        return root.Prop<Beam>($"Brace{name}", AbyssPlace.Land.Under(at), body =>
            {
                var timber = body.AddModel("Timber", AbyssDayArt.Brace(0.75f));
                timber.AddChild("Upper", Up * 0.75f).AddModel("UpperPiece", AbyssDayArt.Brace(0.75f));
            }, BridgeYaw)
            .Pose(Beam.State.BrokenIdleTimed, split)
            .Pose(Beam.State.RepairedLoop, standing)
            .Plays(Beam.State.SignFromToRepairedTransition, 0.9f, split + Motion.Sway("Upper", 9, 0.45f).DyingAway(0.9f))
            .Plays(Beam.State.BrokenTryingToRepairTransition, 0.6f, split + Motion.Tremble("Timber", 0.02f))
            .Keys(Beam.State.BrokenToRepairedTransition, (0, split), (0.5f, split + Pose.Turn("Upper", roll: 0)), (1.3f, standing))
            .Otherwise(Pose.Hidden)
            .Tappable(new Vector3(3.6f, 0.9f, 1), new(0, 0.35f, 0)).UsedFrom(story.BridgeEndCrossway)
            .Cue(Beam.State.BrokenToRepairedTransition, 0.4f, root.Effect($"Mending{side}", Foley.WoodCreak + Foley.Knock.Delayed(0.8f)).Play)
            .StartingIn(Beam.State.BrokenIdleTimed);
    }

    /// <summary>Beyond the bridge a gate, which opens on the way down to the sea bank once the bridge is whole.</summary>
    private static void AddFarEnd(Entity root, DevilAbyssDayScenario story)
    {
        var across = Rotations.Euler(0, BridgeYaw);
        root.AddLanternPole("FarBridgeLantern", AbyssPlace.FarBridgeHead + across.Turn(new(-1.9f, 0, 0.9f)), yaw: 180);
        var opened = Pose.Turn("Leaf", yaw: -95);
        var gate = story.SeabankDoor = root.Prop<Door>("SeabankGate", AbyssPlace.FarBridgeHead + across.Turn(Vector3.UnitZ * 1.3f),
                AbyssDayArt.Gate, BridgeYaw)
            .Pose(Door.State.LockedLoop, Pose.Rest)
            .Pose(Door.State.OpenedLoop, opened)
            .Transition(Door.State.OpenedTransition, Door.State.LockedLoop, Door.State.OpenedLoop, 1.6f, Ease.Overshoot)
            .Otherwise(Pose.Rest)
            .Sound("Opening", Foley.DoorCreak);
        gate.Cue(Door.State.OpenedTransition, 0.1f, () => gate.PlaySound("Opening"));
    }
}
