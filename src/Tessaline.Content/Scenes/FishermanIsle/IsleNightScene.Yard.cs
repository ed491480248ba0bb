/*
 * Furnishes the house's side of the hill and hands the door glow, the decoy, the fence, the gate,
 * the knot and their reward effects to the shared scenario. AddYard drives the two smaller methods
 * and then hangs the hints on what they made. It needs both crossways on the scenario beforehand,
 * and has to run before AddWalks, which reads the gate's state.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The house's side of the hill.
public static partial class IsleNightScene
{
    private static void AddYard(Entity root, FishermanIsleScenario story)
    {
        story.FishermanHouseDoorEffect = root.Prop<FishermanHouseDoorEffect>("DoorGlow", IsleProps.Threshold + Up,
                body => body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.6f), 1.6f) { Reach = 6 }))
            .Plays(FishermanHouseDoorEffect.State.DisappearingTransition, 9, Motion.FadeOut(Motion.Body, 4, 9)).Otherwise(Pose.Hidden);
        story.FishingDecoy = root.AddFloat(IslePlace.Land.On(-0.9f, 3.9f));
        // Fence, gate and knot come before the hints, which read story.DoorFence and
        // story.FenceLock as they are built.
        AddFence(root, story);
        AddGate(root, story);

        root.Description("FishermanIsleFishingDecoyWet").OnTap(story.FishingDecoy);
        root.Hint("GlobalOnToTheLighthouse", after: 8).At(story.StartCrossway).AsLastResort();
        root.Hint("GlobalOnToTheLighthouse", after: 10).At(story.FenceCrossway).While(story.DoorFence.In(DoorFence.State.OpenedLoop));
        // This hint and the one above never hold together, as they ask for different gate states;
        // during the gate's transitions neither does.
        root.Hint("FishermanIsleDoorOfIsle", after: 14).At(story.FenceCrossway)
            .While(story.DoorFence.In(DoorFence.State.LockedLoop, DoorFence.State.ClosedLoop)).About(story.FenceLock)
            .About(IslePlace.Gate + Up * 1.3f, new Vector3(2.4f, 2.9f, 1));
    }

    private static void AddFence(Entity root, FishermanIsleScenario story) => story.Fence = root.AddFence();

    private static void AddGate(Entity root, FishermanIsleScenario story)
    {
        story.DoorFence = root.AddGate(before: story.FenceCrossway);
        story.FenceLock = root.AddKnot(before: story.FenceCrossway);
        // Set 0.3 before the knot, at z 9.67, on the side where the player stands at z 6.6.
        story.DoorFencelockRewardFeedbackEffect = root.AddReward("KnotReward", IsleProps.Latch - Vector3.UnitZ * 0.3f, 0.7f);
        story.FenceDoorRewardFeedbackEffect = root.AddReward("GateReward", IslePlace.Gate + Up);
    }
}
