using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The house's side of the hill.
public static partial class IsleNightScene
{
    private static Vector3 Threshold => IslePlace.Home + HouseExterior.Doorstep * new Vector3(-1, 1, -1.1f);

    private static void AddYard(Entity root, FishermanIsleScenario story)
    {
        root.AddLanternPole("GateLantern", IslePlace.Land.On(3.7f, 9.3f), yaw: 180);
        root.AddLanternPole("HillLantern", IslePlace.Land.On(4.2f, 19.5f));
        root.AddSmoke(IslePlace.Home + new Vector3(-1.4f, 4.6f, -1));
        story.FishermanHouseDoorEffect = root.Prop<FishermanHouseDoorEffect>("DoorGlow", Threshold + Up,
                body => body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.6f), 1.6f) { Reach = 6 }))
            .Plays(FishermanHouseDoorEffect.State.DisappearingTransition, 9, Motion.FadeOut(Motion.Body, 4, 9)).Otherwise(Pose.Hidden);
        story.FishingDecoy = root.AddFloat(IslePlace.Land.On(-0.9f, 3.9f));
        AddFence(root, story);
        AddGate(root, story);

        root.Description("FishermanIsleFishingDecoyWet").OnTap(story.FishingDecoy);
        root.Description("GlobalTheFishermanHouse").OnTap(root.AddChild("HouseWalls", IslePlace.Home + Up * 2).Answers(
            new BoxCollider(new(HouseExterior.Width, 4, HouseExterior.Depth)), FXOneShotInputFeedbackType.DustWoodUse,
                SoundOneShotInputFeedbackType.WoodHeavyUse));
        root.Description("FishermanIsleTheSeabankPath").OnTap(root.AddChild("Pier", new(-14.5f, 1.3f, 12)).Answers(
            new BoxCollider(new(9, 1.6f, 6)), FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse));
        root.Hint("GlobalOnToTheLighthouse", after: 8).At(story.StartCrossway).AsLastResort();
        root.Hint("GlobalOnToTheLighthouse", after: 10).At(story.FenceCrossway).While(story.DoorFence.In(DoorFence.State.OpenedLoop));
        root.Hint("FishermanIsleDoorOfIsle", after: 14).At(story.FenceCrossway)
            .While(story.DoorFence.In(DoorFence.State.LockedLoop, DoorFence.State.ClosedLoop)).About(story.FenceLock)
            .About(IslePlace.Gate + Up * 1.3f, new Vector3(2.4f, 2.9f, 1));
    }

    private static void AddFence(Entity root, FishermanIsleScenario story)
    {
        const float loopSeconds = 46;
        var shaking = Motion.Rattle(Motion.Body, new Vector3(0.5f, 0, 0));
        var fence = story.Fence = root.Prop<Fence>("Fence", IslePlace.Gate, IsleArt.Gateway)
            .Plays(Fence.State.FenceInStormLoop, loopSeconds, shaking)
            .Plays(Fence.State.HiddenWithSoundLoop, loopSeconds, Pose.Hidden)
            .Pose(Fence.State.FenceCalmLoop, Pose.Rest).Otherwise(Pose.Hidden)
            .Looping(Fence.State.FenceInStormLoop).Looping(Fence.State.HiddenWithSoundLoop)
            .Tappable(new Vector3(5, 1.4f, 0.3f), new(-3.6f, 0.7f, 0.3f)).Tappable(new Vector3(5, 1.4f, 0.3f), new(3.7f, 0.7f, 0));
        var knocks = fence.Entity.Part(Motion.Body).Add<FenceSoundAnimationEvent>();
        foreach (var number in Enumerable.Range(1, Fence.BambooSounds))
        {
            var time = (number - Noise.At(number * 3.7f)) * loopSeconds / Fence.BambooSounds;
            void Knock() => knocks.PlaySoundWoodBamboKeyEvent(number);
            fence.Sound(Fence.BambooSound(number), Foley.BambooKnock.Variant(number), 0.2f)
                .Cue(Fence.State.FenceInStormLoop, time, Knock).Cue(Fence.State.HiddenWithSoundLoop, time, Knock);
        }
    }

    private static void AddGate(Entity root, FishermanIsleScenario story)
    {
        var hinge = IslePlace.Gate - Vector3.UnitX * IsleArt.GateWidth / 2;
        var gate = story.DoorFence = root.Prop<DoorFence>("GateLeaf", hinge, IsleArt.GateLeaf)
            .Pose(DoorFence.State.LockedLoop, Motion.Rattle(Motion.Body, new Vector3(0, 1, 0)))
            .Pose(DoorFence.State.ClosedLoop, Pose.Turn(Motion.Body, yaw: -9) + Motion.Swing(Motion.Body, new(0, 5, 0), 1.7f))
            .Pose(DoorFence.State.OpenedLoop, Pose.Turn(Motion.Body, yaw: -100) + Motion.Swing(Motion.Body, new(0, 2, 0), 2.3f))
            .Pose(DoorFence.State.HiddenIdle, Pose.Turn(Motion.Body, yaw: -100) + Pose.Hidden)
            .Transition(DoorFence.State.LockedToClosedTransition, DoorFence.State.LockedLoop, DoorFence.State.ClosedLoop, 1.2f)
            .Transition(DoorFence.State.ClosedToOpenedTransition, DoorFence.State.ClosedLoop, DoorFence.State.OpenedLoop, 1.6f)
            .Tappable(margin: 0).UsedFrom(story.FenceCrossway)
            .Sound("Wood01", Foley.DoorCreak).Sound("Wood02", Foley.BambooKnock);
        gate.Cue(DoorFence.State.ClosedToOpenedTransition, 1.4f,
            gate.Entity.Part(Motion.Body).Add<DoorFenceSoundAnimationEvent>().PlaySoundOpeningWood02KeyEvent);

        var latch = IslePlace.Gate + new Vector3(0.74f, 1.15f, -0.03f);
        var fallen = Pose.Move(Motion.Body, 0.25f, -1.05f, -0.35f) + Pose.Turn(Motion.Body, pitch: 70, roll: 20);
        story.FenceLock = root.Prop<FenceLock>("Knot", latch, IsleArt.Knot)
            .Pose(FenceLock.State.ClosedLoop, Motion.Sway(Motion.Body, 4, 1.3f))
            .Pose(FenceLock.State.OpenedLoop, fallen)
            .Pose(FenceLock.State.HiddenIdle, fallen + Pose.Hidden)
            .Keys(FenceLock.State.OpeningTransition, (0, Pose.Rest), (0.5f, Pose.Move(Motion.Body, y: 0.2f, z: -0.25f)), (1.1f, fallen))
            .Tappable(0.36f, new(0, -0.05f, -0.15f)).UsedFrom(story.FenceCrossway);
        story.DoorFencelockRewardFeedbackEffect = root.AddReward("KnotReward", latch - Vector3.UnitZ * 0.3f, 0.7f);
        story.FenceDoorRewardFeedbackEffect = root.AddReward("GateReward", IslePlace.Gate + Up);
    }
}
