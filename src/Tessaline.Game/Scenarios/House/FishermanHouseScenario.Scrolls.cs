/*
 * Carries the player's actions on the jar, ink, brush and paper through to the first scroll, and
 * releases the three hidden scrolls from the bed, the shell and the nest. It works as a chain of
 * state handlers: each reacts to one object's new state by setting the next object's state, which
 * calls that object's handler in turn. Painting moves Step to FishermanHouseScrollCreated, and
 * collecting the scroll moves it to FishermanHouseScrollPickedUp, which reveals the whole room.
 * The guards on state and step keep the chain from running in circles or repeating a step.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// From water to ink to the first scroll, and the three scrolls that are hidden about the room.
public sealed partial class FishermanHouseScenario
{
    private const float PouringSeconds = 2.25f;

    private Unit? waterUnit;

    private void ActionOnSequenceTrackerStateChange()
    {
        if (Step == Step.FishermanHouseFireLit)
        {
            PaperSheet.CurState = PaperSheet.State.SteadyIdle;
            Reward(FirePitRewardFeedbackEffect);
        }
        else if (Step == Step.FishermanHouseScrollCreated && LostAtSeaScroll.CurState == Scroll.State.HiddenIdle)
        {
            // Only a scroll that is still hidden is brought out, so one already lying in the room
            // does not appear twice.
            LostAtSeaScroll.CurState = Scroll.State.HiddenToOnGroundTransition;
            Reward(WorldScrollCreatedRewardFeedbackEffect);
        }
        else if (Step == Step.FishermanHouseScrollPickedUp)
        {
            ShowTheWholeRoom();
        }

        HearTheStepChange();
    }

    /// <summary>
    /// Undoes what RestoreEvening hid on the far side of the room. The door goes straight to
    /// ClosedLoop, a state its handler ignores, so no closing sound is heard.
    /// </summary>
    private void ShowTheWholeRoom()
    {
        Light = FishermanHouseLighting.State.HalfDarkToBrightTransition;
        Door.CurState = Door.State.ClosedLoop;
        IslandBook.CurState = IslandBook.State.OnTheGroundLoop;
        BedFabric.CurState = BedFabric.State.SpreadIdle;
        TurtleShell.CurState = TurtleShell.State.HiddenToOnGroundTransition;
        ShowWhatNeverChanges();
        foreach (var rack in Racks)
        {
            // A rack in one of these two hidden states is shown shut; a rack in any other state is
            // shown open.
            var isShut = rack.CurState is FishingRack.State.HiddenWithSoundClosedIdle or FishingRack.State.HiddenOpenedToClosedTransition;
            rack.CurState = isShut ? FishingRack.State.ClosedLoop : FishingRack.State.OpenedLoop;
        }
    }

    private void ActionOnJarStateChange()
    {
        if (WaterRoundJar.CurState == WaterRoundJar.State.FYProducingTransition) Start(FindWaterUnitCoroutine());
    }

    private Routine FindWaterUnitCoroutine()
    {
        // Lets go of the unit from the last pouring, so that only the newest one decides whether
        // the scroll can be collected.
        waterUnit?.StateChange -= ActionOnWaterUnitStateChange;
        waterUnit = null;
        // The new unit may not exist yet when the jar changes state, so it is looked for up to 10
        // times, 0.05 seconds apart, about half a second in all. If none turns up, waterUnit stays
        // null and nothing is subscribed.
        for (var tries = 0; tries < 10 && waterUnit is null; tries++)
        {
            yield return Wait.Seconds(0.05f);
            waterUnit = Array.Find(World.FindAll<Unit>(), unit => unit.Type == UnitType.WaterCold);
        }

        waterUnit?.StateChange += ActionOnWaterUnitStateChange;
    }

    // The scroll cannot be taken while water is on its way to put the fire out.
    private void ActionOnWaterUnitStateChange(Behavior water) => LostAtSeaScroll.CanScrollBeCollected =
        water is not Unit { CurState: Unit.State.MovingLoopTimed or Unit.State.CombiningTimed, BehaviorCombinationTarget: Game.FirePit };

    private void ActionOnInkBottleStateChange()
    {
        if (InkBottle.CurState != InkBottle.State.EmptyingInInkStoneTransition) return;
        // The stone's new state is worked out when the delay ends, not when pouring starts, so it
        // reflects the stone as it is by then.
        After(PouringSeconds, () => InkStone.CurState = InkStone.WithWaterDependantState());
    }

    private void ActionOnInkStoneStateChange()
    {
        // The brush's handler sets this stone to WithInkToSteadyTransition, which calls this
        // method again; the guard ends the loop there.
        if (InkStone.CurState != InkStone.State.FYProducingInkTransition) return;
        BrushBox.CurState = BrushBox.State.UseWithInkTransition;
        HearTheInkReady();
    }

    private void ActionOnBrushBoxStateChange()
    {
        if (BrushBox.CurState == BrushBox.State.UseWithInkTransition)
        {
            // The storm's story gives this button back, so it can only be taken away while that is still to come.
            if (IsBeforeTheStorm) Menu.BlockStartMenuButton(false);
            InkStone.CurState = InkStone.State.WithInkToSteadyTransition;
        }

        // Only a sheet that is still steady is made ready, so dipping the brush again cannot reset
        // one that is further on.
        if (BrushBox.IsIn(BrushBox.State.UseWithInkTransition, BrushBox.State.UseInkedTransition)
            && PaperSheet.IsIn(PaperSheet.State.SteadyIdle, PaperSheet.State.UseFromSteadyTransition))
        {
            PaperSheet.CurState = PaperSheet.State.SteadyToReadyTransition;
        }
    }

    private void ActionOnPaperSheetStateChange()
    {
        if (PaperSheet.CurState != PaperSheet.State.UseFromReadyTransition || Step != Step.FishermanHouseFireLit) return;
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FirstScrollCollected, true);
        // The step change brings the scroll out, through ActionOnSequenceTrackerStateChange.
        Step = Step.FishermanHouseScrollCreated;
    }

    private void ActionOnScrollStateChange(Scroll scroll)
    {
        if (scroll == LostAtSeaScroll) FollowTheFirstScroll();
        // Looks at BoarScroll whichever scroll has changed. Once it is out, the bed may not stay
        // spread, but a bed still in one of the listed transitions is left to finish.
        var isBoarScrollOut = BoarScroll.CurState is Scroll.State.OnGroundIdle or Scroll.State.FloatingLoop
            or Scroll.State.HiddenToFloatingTransition or Scroll.State.HiddenToOnGroundTransition;
        if (!isBoarScrollOut) return;
        KeepOr(BedFabric, BedFabric.State.ShrinkedIdle,
            BedFabric.State.SpreadToShrinkedTransition, BedFabric.State.OpenedWithFireTransition,
                BedFabric.State.OpenedWithWaterTransition);
    }

    private void FollowTheFirstScroll()
    {
        var state = LostAtSeaScroll.CurState;
        if (state == Scroll.State.OnGroundToMovingTransition) Start(LookAtScroll());
        if (state == Scroll.State.MovingLoopTimed) Music.LerpCutoffFrequency(WindQuietAudioSource, 100, 3);
        if (state == Scroll.State.OpenedLoop) Door.CurState = Door.State.ClosedLoop;
        // The step test applies to both states, since the pattern's "or" binds tighter than "&&".
        // Whichever state comes first does the work, and the second finds the step already moved.
        if (state is Scroll.State.OpenedToCollectedTransition or Scroll.State.CollectedIdle && Step != Step.FishermanHouseScrollPickedUp)
        {
            Step = Step.FishermanHouseScrollPickedUp;
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FirstScrollCollected, true);
            SaveTutorial(isDone: true);
        }

        // Comes after the step change, because the door lets the storm in only once IsTempest
        // holds.
        if (state == Scroll.State.CollectedIdle) Start(LookAtDoorStory());
    }

    private void ActionOnBedFabricStateChange()
    {
        // Releasing the scroll calls ActionOnScrollStateChange, which accepts this transition and
        // leaves the bed alone.
        if (BedFabric.CurState == BedFabric.State.SpreadToShrinkedTransition) RevealScroll(BoarScroll, BoarScrollCreatedRewardFeedbackEffect);
    }

    private void ActionOnTurtleShellStateChange()
    {
        // Water and ink each have their own transition, and both release the same scroll.
        if (TurtleShell.CurState is not (TurtleShell.State.WaterProducingScrollTransition or TurtleShell.State.InkProducingScrollTransition)) return;
        RevealScroll(ImmortalCraneScroll, TurtleScrollCreatedRewardFeedbackEffect, TurtleShell.Entity);
    }

    private void ActionOnSwallowNestStateChange()
    {
        if (SwallowNest.CurState != SwallowNest.State.ProducingScrollTransition) return;
        RevealScroll(SwallowScroll, SwallowScrollCreatedRewardFeedbackEffect, SwallowNest.Entity);
    }
}
