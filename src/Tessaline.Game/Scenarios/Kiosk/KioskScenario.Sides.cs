/*
 * Runs the side events of the kiosk. The fisherman's tales go through start methods that raise a
 * has-played flag, save it in HeldStates and then start a routine; the routines drop the words
 * when Footage is on. Handlers for the snow plate and the pine cone push one another along until
 * the cone falls out and its scroll appears, and the pine scroll's state doubles as the record
 * that this has happened. The seed pouch brings out a scroll too, and collecting the yellow tea
 * scroll winds down plate and kettle.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Beside the ceremony: the fisherman's four little stories, the butterfly's on the roof, and the three scrolls of the kiosk.
public sealed partial class KioskScenario
{
    public void FishermanTeaServiceStoryTryingToStart()
    {
        if (hasPlayedFishermanTeaServiceOptionalStory)
        {
            GameUITextController.Instance.TryDisplayText(FishermanTeaServiceGameUIText);
            return;
        }

        // The flag goes up before the routine starts, so a second trigger during the telling gets
        // the short text and not a second routine.
        hasPlayedFishermanTeaServiceOptionalStory = true;
        HeldStates.SetValue(TeaServiceKey, true);
        Start(FishermanStory(LookAtFishermanTeaServiceStoryAnchor, "KioskFishermanTeaServiceStory", Fisherman.PlayRandomCallSound, true));
    }

    private void FishermanWaitingTeaStoryStart()
    {
        hasPlayedFishermanWaitingTeaOptionalStory = true;
        HeldStates.SetValue(WaitingTeaKey, true);
        Start(FishermanStory(LookAtFishermanWaitingTeaStoryAnchor, "KioskFishermanTeaReadyStory", Fisherman.PlayRandomTalkSound, false));
    }

    private void FishermanColdTeaServiceStoryStart()
    {
        hasPlayedFishermanColdTeaService = true;
        HeldStates.SetValue(ColdServiceKey, true);
        Start(FishermanColdTeaServiceStory());
    }

    private void TeaServiceHeatingStoryStart()
    {
        // In other steps the call is turned away before the flag is set, so an untimely trigger
        // does not use up the story.
        if (Step != Step.KioskStartWithFisherman) return;
        hasPlayedTeaServiceHeating = true;
        HeldStates.SetValue(HeatingKey, true);
        Start(FishermanStory(LookAtTeaServiceHeatingStoryAnchor, "KioskTeaServiceHeatingStory", Fisherman.PlayRandomTalkSound, false));
    }

    private Routine FishermanStory(Entity lookAt, string key, Action voice, bool spoken)
    {
        if (!Footage.IsOn)
        {
            HoldAndTurnTo(lookAt, 2);
            yield return Wait.Seconds(2.5f);
            voice();
            yield return Say(key, spoken ? DialogueType.Fisherman : null, about: [Fisherman.Entity]);
        }

        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine FishermanColdTeaServiceStory()
    {
        if (!Footage.IsOn)
        {
            HoldAndTurnTo(LookAtFishermanWaitingTeaStoryAnchor, 2);
            yield return Wait.Seconds(2.5f);
            Fisherman.PlayRandomTalkSound();
            yield return Say("KioskFishermanTeaServiceColdStory", DialogueType.Fisherman, about: [Fisherman.Entity]);
        }

        Player.LockMovementAndRotateToTarget(LookAtTeaServiceHeatingStoryAnchor, 2);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 4));
    }

    private void ActionOnWinterButterFlyStateChange()
    {
        if (Butterfly.CurState == WinterButterfly.State.KioskOnRoofStoryTransition
            && !DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.ButterflyPeasantStory))
        {
            Start(LookAtButterflyPeasantStory());
        }
    }

    // Footage keeps the turn toward her on the roof and skips only her words.
    private Routine LookAtButterflyPeasantStory()
    {
        HoldAndTurnTo(Butterfly.Entity, 2);
        yield return Wait.Seconds(4);
        if (!Footage.IsOn)
        {
            Butterfly.PlayRandomTalkSound(true);
            // Steps are compared by declaration order: from KioskTeaDrunk onward she tells the
            // after-tea version.
            var key = Step >= Step.KioskTeaDrunk ? "KioskButterflyFarmerStoryAfterTea" : "KioskButterflyFarmerStory";
            yield return Say(key, DialogueType.WinterButterfly, about: [Butterfly.Entity]);
        }

        ButterflyPeasantStoryEnd();
    }

    /// <summary>Her story here is half an achievement; with her story in the lamp room it completes the whole.</summary>
    private void ButterflyPeasantStoryEnd()
    {
        HandBackControl();
        Achievements.GrantHalf(AchievementKeys.Achievement041, AchievementKeys.Achievement042, AchievementKeys.Achievement04);
    }

    private void RestorePineCone()
    {
        // The scroll tells whether the cone was already freed. With the scroll in a state other
        // than HiddenIdle, such as CollectedIdle, the cone lies on the ground and the plate is
        // empty; otherwise the cone is in the snow and the plate is ready.
        var found = PineScroll.CurState != Scroll.State.HiddenIdle;
        PineCone.CurState = found ? PineCone.State.OnGroundLoop : PineCone.State.InSnowIdle;
        SnowPlate.CurState = found ? SnowPlate.State.EmptyLoop : SnowPlate.State.FYReadyLoop;
    }

    protected override void OnFirstFrame() => HideWordsForFootage();

    protected override void OnAfterFrame()
    {
        // While in the snow the cone is put back on the plate's anchor each frame; from
        // GoingOutOfSnowTransition on, this stops and the cone is free to leave it. The same three
        // states make up IsConeInSnow, and the two lists have to stay alike.
        if (PineCone.CurState is PineCone.State.InSnowIdle or PineCone.State.InSnowFollowUseTransition or PineCone.State.ReadyToGoOutOfSnowLoop)
        {
            PineCone.SetPositionToAnchor(SnowPlatePineConeAnchor, setRotation: true);
        }
    }

    private bool IsConeInSnow => PineCone.CurState is PineCone.State.InSnowIdle or PineCone.State.InSnowFollowUseTransition
        or PineCone.State.ReadyToGoOutOfSnowLoop;

    private void ActionOnSnowPlateStateChange()
    {
        switch (SnowPlate.CurState)
        {
            // ReadyToGoOutOfSnowLoop still counts as in the snow, which is what lets the use case
            // below accept the cone afterwards.
            case SnowPlate.State.EmptyLoop when IsConeInSnow:
                PineCone.CurState = PineCone.State.ReadyToGoOutOfSnowLoop;
                SnowPlate.CurState = SnowPlate.State.EmptyWithPineConeLoopTimed;
                break;
            case SnowPlate.State.EmptyWithPineConeUseTransition when IsConeInSnow:
                // The cone changes first. When the plate then reaches EmptyLoop, IsConeInSnow is
                // already false and the case above does not catch it; in the opposite order the
                // plate could be sent back to EmptyWithPineConeLoopTimed.
                PineCone.CurState = PineCone.State.GoingOutOfSnowTransition;
                SnowPlate.CurState = SnowPlate.State.EmptyLoop;
                break;
            case SnowPlate.State.FYProducingSnowTransition or SnowPlate.State.FYProducingInfiniteSnowTransition
                or SnowPlate.State.FYProducingSnowHalfFilledTransition when PineCone.CurState is not (PineCone.State.GoingOutOfSnowTransition
                    or PineCone.State.OnGroundLoop or PineCone.State.OnGroundUseTransition):
                PineCone.CurState = PineCone.State.InSnowFollowUseTransition;
                break;
        }
    }

    private void ActionOnPineConeStateChange()
    {
        if (PineCone.CurState != PineCone.State.GoingOutOfSnowTransition || PineScroll.CurState != Scroll.State.HiddenIdle) return;
        Reward(PineScrollRewardFeedbackEffect, PineCone.Entity);
        // The cone is out of the snow by now, so the plate's handler lets this state pass without
        // a further change.
        SnowPlate.CurState = SnowPlate.State.EmptyWithPineConeUseTransition;
        Start(LookAtPineCone());
    }

    private Routine LookAtPineCone()
    {
        HoldAndTurnTo(LookAtPineConeAnchor, 1);
        yield return Wait.Until(() => PineCone.CurState == PineCone.State.OnGroundLoop);
        yield return Wait.Seconds(1);
        Player.LockMovementAndRotateToTarget(LookAtFXPineConeAnchor, 3);
        yield return Wait.Seconds(6);
        // Seven seconds have gone by since the cone came to rest. If the scroll has left
        // HiddenIdle in the meantime, it is not made to appear again and the bars just move out.
        if (PineScroll.CurState != Scroll.State.HiddenIdle)
        {
            yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
            yield break;
        }

        // The cone gives no snow from here until ActionOnPineScrollStateChange sees the scroll
        // collected.
        PineCone.CanProduceSnow = false;
        CanInteract = true;
        PineScroll.SetStateToAppearingFloatingOrOnGround(0);
    }

    private void ActionOnPineScrollStateChange()
    {
        if (PineScroll.CurState == Scroll.State.CollectedIdle) PineCone.CanProduceSnow = true;
    }

    private void ActionOnSeedPouchStateChange()
    {
        // The scroll must still be hidden, so repeating this use of the pouch later does not make
        // it appear again.
        if (SeedPouch.CurState == SeedPouch.State.KioskUseTransition04 && FourVertuesScroll.CurState == Scroll.State.HiddenIdle)
        {
            Start(WaitForEndAnimSeedPouch());
        }
    }

    private Routine WaitForEndAnimSeedPouch()
    {
        yield return Wait.While(() => SeedPouch.CurState == SeedPouch.State.KioskUseTransition04);
        FourVertuesScroll.SetStateToAppearingFloatingOrOnGround(0);
    }

    private void ActionOnYellowTeaScrollStateChange()
    {
        if (YellowTeaScroll.CurState != Scroll.State.CollectedIdle) return;
        Start(LookAtObjectGoingBackToChest());
        // An empty plate keeps its state; in other states it is set to FullNoProductionLoop, and
        // generation is then switched off for both.
        if (SnowPlate.CurState != SnowPlate.State.EmptyLoop) SnowPlate.CurState = SnowPlate.State.FullNoProductionLoop;
        if (Kettle.CurState != Kettle.State.EmptySwingingLightLoop) Kettle.CurState = Kettle.State.EmptySwingingLightLoop;
        SnowPlate.CanGenerate = false;
    }
}
