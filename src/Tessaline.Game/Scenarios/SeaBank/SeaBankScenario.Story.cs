/*
 * Runs the first visit to the boat, from the sleeping fisherman to the butterfly's arrival in the
 * cave. WatchTheStory subscribes the handlers, including the walk, crossway and trigger ones that
 * serve the later return as well. The crab's fall puts the butterfly in
 * SeaBankFlyingInLanternLoop, the ripping of the lantern then starts the freeing cutscene, and the
 * butterfly's own states lead it to the cave, where the step is advanced and saved. The field
 * lastCrossway remembers the node the player left, which the butterfly and the boat both need.
 */
using static Tessaline.Game.WinterButterfly.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The sleeping fisherman, the crab on the lantern, and the butterfly flying ahead into the cave.
public sealed partial class SeaBankScenario
{
    public Collider StoryWelcome01TriggerCollider { get; set; } = null!;

    public Collider StoryWelcome02TriggerCollider { get; set; } = null!;

    public Entity StorySleepingFishermanLookAtAnchor { get; set; } = null!;

    public Entity FreeingButterflyCutsceneRotationAnchor { get; set; } = null!;

    public RewardFeedbackEffect ButterflyRewardFeedbackEffect02 { get; set; } = null!;

    public void LaunchSleepingFishermanStory()
    {
        // Raised before the routine starts, so the second welcome collider cannot start the scene
        // again while it is running.
        sleepingFishermanStory = true;
        Start(SleepingFishermanStory());
    }

    private void WatchTheStory()
    {
        Watch(ButterflyLantern, ActionOnButterflyLanternStateChange);
        Watch(WinterButterfly, ActionOnWinterButterflyStateChange);
        Watch(CrabOnLantern, ActionOnCrabOnLanternStateChange);
        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(ActionOnPlayerPathChange);
        WatchTriggers(ActionOnPlayerColliderChange);
    }

    private void ActionOnPlayerColliderChange(Collider? collider)
    {
        var isWelcome = collider == StoryWelcome01TriggerCollider || collider == StoryWelcome02TriggerCollider;
        // When the sleeping scene does not apply, the collider goes on to the return's triggers,
        // which do nothing while Step is still SeaBankStart.
        if (isWelcome && Step == Step.SeaBankStart && !sleepingFishermanStory) LaunchSleepingFishermanStory();
        else ActionOnReturnTriggers(collider);
    }

    private void ActionOnCrabOnLanternStateChange()
    {
        // This state is the condition for the release below: ripping the lantern while the
        // butterfly is in another state gives no reward.
        if (CrabOnLantern.CurState == Crab.State.SeaBankOnLanternFallingTransition) WinterButterfly.CurState = SeaBankFlyingInLanternLoop;
    }

    private void ActionOnButterflyLanternStateChange()
    {
        // The paper can end up ripped from a swing or from the ripping itself, and both lead to
        // the same release.
        var isRipped = ButterflyLantern.CurState is ButterflyLantern.State.SwingingFromToHangingRippedTransition
            or ButterflyLantern.State.RippingToHangingRippedTransition;
        if (!isRipped || WinterButterfly.CurState != SeaBankFlyingInLanternLoop) return;
        Reward(ButterflyRewardFeedbackEffect02);
        Start(LookAtButterflyLeavingLantern());
    }

    private void ActionOnWinterButterflyStateChange()
    {
        // Reaching either inside state puts out the lantern's light, lights the cave entrance, and
        // saves the arrival.
        if (WinterButterfly.CurState is SeaBankInsideCaveLoop or SeaBankInsideCaveHiddenIdle)
        {
            LanternLight.CurState = LanternLight.State.HiddenIdle;
            TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.VisibleLoop;
            Step = Step.SeaBankButterflyInCave;
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.CaveEntranceReachedByButterfly, true);
        }
        else
        {
            // In every other state the entrance stays dark, so the light marks the butterfly's
            // presence inside.
            TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.HiddenIdle;
        }

        // Covers the player who is already walking to the cave when the butterfly reaches its
        // waiting place. ActionOnCrosswayChange covers the opposite order, so whichever comes last
        // sends it on.
        if (WinterButterfly.CurState == SeaBankWaitingAtStep1Loop && lastCrossway == InletCrossway
            && Player.CurPlayerPath == InletToCavePlayerPath && Player.CurCrossway is null)
        {
            WinterButterfly.CurState = SeaBankFlyingToCaveLoopTimed;
        }
    }

    private void ActionOnCrosswayChange(Crossway? crossway)
    {
        ActionOnReturnCrossway(crossway);
        // On arrival the node is just remembered. On departure crossway is null, and lastCrossway
        // then tells which end the walk began from.
        if (crossway is not null)
        {
            lastCrossway = crossway;
            return;
        }

        // Must come after lastCrossway is known, since the boat's heading depends on the end the
        // player left.
        TurnTheBoat();
        if (lastCrossway == InletCrossway && Player.CurPlayerPath == InletToCavePlayerPath && WinterButterfly.CurState == SeaBankWaitingAtStep1Loop)
        {
            WinterButterfly.CurState = SeaBankFlyingToCaveLoopTimed;
        }
    }

    private Routine SleepingFishermanStory()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(StorySleepingFishermanLookAtAnchor, 2);
        // The text waits 4.5 seconds, well past the turn of the view.
        yield return Wait.Seconds(4.5f);
        // A crab knocked off from the crab bay is no longer on the paper when the player reaches the boat.
        var told = ButterflyLantern.IsGuarded ? "SeaBankStoryFishermanSleeping" : "SeaBankStoryFishermanSleepingCrabGone";
        yield return Say(told, about: [Fisherman.Entity]);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    // The player is held and turned toward the lantern; the freeing cutscene takes it from there and hands control back.
    private Routine LookAtButterflyLeavingLantern()
    {
        BarsIn();
        CanInteract = false;
        Player.LockMovementAndRotation();
        // The turn and the wait below share 2.25 seconds, so the player already faces the anchor
        // when the cutscene begins. Changing one means changing the other.
        Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(2.25f, FreeingButterflyCutsceneRotationAnchor));
        yield return Wait.Seconds(2.25f);
        FreeingButterflyCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }
}
