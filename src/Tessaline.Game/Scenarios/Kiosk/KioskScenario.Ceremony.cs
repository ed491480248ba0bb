/*
 * Turns state changes of the tea set, kettle, turtle, dandelion and fisherman into story: a
 * handler reads the new state, moves neighbouring pieces to match, and may start a routine that
 * turns the player toward what is happening. Units are followed the same way through FindUnit,
 * which locates a freshly made unit and hooks a handler to it. Step, the has-played flags and
 * isPuttingTheSetAway decide which reactions are open. After held states are loaded,
 * ActionOnLoadingTempDone repairs a restored set so that bowl, pot, cups, leaves and fisherman
 * agree with one another.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// What the story adds to the tea set's own rules: pieces that move together, the units it follows, the sparkles, the fisherman's
// voice, the short looks and the music of the ceremony.
public sealed partial class KioskScenario
{
    /// <summary>
    /// Bowl states that have already sparkled. Add returns false for a state seen before, so coming
    /// back to the same brew gives no second reward.
    /// </summary>
    private readonly HashSet<HotWaterBowl.State> bowlSparklesShown = [];
    /// <summary>
    /// These five slots hold the unit last found by the matching search, so that the next search
    /// can take its handler off before hooking a new one. A slot is null before the first search,
    /// while a search runs, and after one that found nothing.
    /// </summary>
    private Unit? woodUnit;
    private Unit? woodUnitDandelion;
    private Unit? hotWaterUnit;
    private Unit? teaFirstUnit;
    private Unit? teaGoodUnit;
    private bool hasPlayedTeaLeavesBowlSound;
    private bool hasLookedAtTeaReady;

    /// <summary>
    /// One cold piece is enough: with bowl and pot hot and the second cup still in EmptyColdLoop,
    /// this is true.
    /// </summary>
    private bool IsServiceCold => HotWaterBowl.CurState is HotWaterBowl.State.EmptyColdLoop or HotWaterBowl.State.EmptyColdUseTransition
        || TeaPot.CurState is TeaPot.State.EmptyColdLoop or TeaPot.State.EmptyColdUseTransition
        || IsCold(TeaCup01) || IsCold(TeaCup02);

    /// <summary>
    /// The middle part is a numeric range over the enum, so states declared between the two names
    /// count as brewing too. Adding or moving a state in HotWaterBowl.State can silently change
    /// this answer, and ReconcileTheRestoredSet rests the leaves, the box and the cups on it.
    /// </summary>
    private bool IsBrewing => HotWaterBowl.CurState is HotWaterBowl.State.FilledWithTeaLeavesLoop
        or (>= HotWaterBowl.State.FilledWithFirstGreenTeaLoop and <= HotWaterBowl.State.FilledWithWetLeaves02Loop)
        or HotWaterBowl.State.HasProducedGreenTeaGoodLoop or HotWaterBowl.State.HasProducedGreenTeaFirstLoop;

    private bool IsChestEmpty => TeaCeremonyChest.CurState is TeaCeremonyChest.State.EmptyClosedLoop
        or TeaCeremonyChest.State.EmptyClosedUseTransition;

    /// <summary>
    /// Covers the tray from the start of its rise until it is moving to the tea table. The pot's
    /// handler and LookAtTheTeaIfReady both test this, so that neither raises a tray the other has
    /// already set going.
    /// </summary>
    private bool IsTrayBusy => TeaCeremonyPlateau.CurState is TeaCeremonyPlateau.State.OnTableIdleToReadyTransition
        or TeaCeremonyPlateau.State.ReadyIdle or TeaCeremonyPlateau.State.MovingToTeaTableLoopTimed;

    private bool AreBothCupsWarmAndEmpty => TeaCup01.CurState == TeaCup.State.EmptyHotLoop && TeaCup02.CurState == TeaCup.State.EmptyHotLoop;

    /// <summary>
    /// Reads the first cup alone, since the pot's handler sends both cups into dandelion tea
    /// together. The range depends on the declaration order of TeaCup.State.
    /// </summary>
    private bool IsDandelionTeaServed => TeaCup01.CurState is >= TeaCup.State.EmptyToWithDandelionTeaTransition01
        and <= TeaCup.State.WithDandelionTeaUseTransition;

    public bool CanDandelionProduceUnitAfterOptionalPuzzle() => !IsDandelionTeaServed && TeaPot.CurState is not
        (TeaPot.State.PouringOnCupsDandelionTeaTransition or TeaPot.State.AfterServingGoodDandelionTeaTransition or TeaPot.State.HiddenInChestIdle);

    public bool CanPineConeProduceUnitAfterOptionalPuzzle() => !IsDandelionTeaServed
        && TeaPot.CurState != TeaPot.State.PouringOnCupsDandelionTeaTransition
        && HotWaterBowl.CurState is not (HotWaterBowl.State.FilledWithGoodHotWaterLoop or HotWaterBowl.State.FYProducingGoodHotWaterTransition);

    private static bool IsCold(TeaCup cup) => cup.CurState is TeaCup.State.EmptyColdLoop or TeaCup.State.EmptyColdUseTransition;

    /// <summary>
    /// A cup already warm or holding hot water is left as it is, so its water survives a restore; a
    /// cold cup, or one caught in a transition, becomes EmptyHotLoop.
    /// </summary>
    private static void Warm(TeaCup cup)
    {
        if (cup.CurState is not (TeaCup.State.EmptyHotLoop or TeaCup.State.WithHotWaterLoop)) cup.CurState = TeaCup.State.EmptyHotLoop;
    }

    private void WatchTheTeaSet()
    {
        Watch(TeaCup01, ActionOnTeaCup01StateChange);
        Watch(TeaCup02, ActionOnTeaCup02StateChange);
        Watch(TeaPot, ActionOnTeaPotStateChange);
        Watch(TeaBox, ActionOnTeaBoxStateChange);
        Watch(TeaLeavesBowl, ActionOnTeaLeavesBowlStateChange);
        Watch(TeaCeremonyChest, ActionOnTeaCeremonyChestStateChange);
        Watch(HotWaterBowl, ActionOnHotWaterBowlStateChange);
    }

    private void ActionOnTeaPotStateChange()
    {
        // Without this return, state changes made while the set is put away would raise the tray,
        // move the fisherman or start stories. The handlers of the cups, the box, the leaves bowl
        // and the hot water bowl open with the same test.
        if (isPuttingTheSetAway) return;
        var turtle = CeramicTurtle.CurState;
        switch (TeaPot.CurState)
        {
            // The tray never rises without the pot and cups on it, even when no look at the tea has locked them there first.
            case TeaPot.State.FilledWithGoodTeaLoop when AreBothCupsWarmAndEmpty && !IsTrayBusy:
                Step = Step.KioskTeaReady;
                LockTheSetToTheTray();
                TeaCeremonyPlateau.CurState = TeaCeremonyPlateau.State.OnTableIdleToReadyTransition;
                break;
            case TeaPot.State.PouringOnTurtleHotWaterTransition when turtle == CeramicTurtle.State.ColdIdle:
                CeramicTurtle.CurState = CeramicTurtle.State.ColdToHotTransition;
                break;
            // First tea turns the turtle green by the transition that fits its present state:
            // ColdIdle, or a warming still under way, takes ColdToGreen, and HotIdle takes
            // HotToGreen. In other states nothing is set, so a turning already in progress is not
            // restarted. Either transition starts the first-tea story through
            // ActionOnCeramicTurtleStateChange.
            case TeaPot.State.PouringOnTurtleFirstTeaTransition when turtle != CeramicTurtle.State.GreenIdle:
                if (turtle is CeramicTurtle.State.ColdIdle or CeramicTurtle.State.ColdToHotTransition)
                {
                    CeramicTurtle.CurState = CeramicTurtle.State.ColdToGreenTransition;
                }
                else if (turtle == CeramicTurtle.State.HotIdle)
                {
                    CeramicTurtle.CurState = CeramicTurtle.State.HotToGreenTransition;
                }

                break;
            case TeaPot.State.PouringOnCupsHotWaterTransition:
                RewardOnce(TeaPotRewardFeedbackEffect, TeaPot.Entity);
                TeaCup01.CurState = TeaCup.State.WithHotWaterTransition01;
                TeaCup02.CurState = TeaCup.State.WithHotWaterTransition02;
                break;
        }

        // A second switch is needed because FilledWithGoodTeaLoop matters twice: above it may
        // raise the tray, here it makes a waiting fisherman happy. In a single switch the first
        // matching case would run and the other would be skipped.
        switch (TeaPot.CurState)
        {
            case TeaPot.State.PouringOnCupsDandelionTeaTransition:
                TeaCup01.CurState = TeaCup.State.EmptyToWithDandelionTeaTransition01;
                TeaCup02.CurState = TeaCup.State.EmptyToWithDandelionTeaTransition02;
                break;
            case TeaPot.State.FilledWithGoodTeaLoop when Fisherman.CurState is Fisherman.State.KioskWaitingForTeaPotLoop
                or Fisherman.State.KioskWaitingForTeaPotUseTransition:
                Fisherman.CurState = Fisherman.State.KioskHappyForTeaPotTransition;
                Fisherman.StartPlayCongratulateSound(0.5f);
                break;
            case TeaPot.State.Pouring1of2FromFilledWithTeaTransition:
                Fisherman.CurState = Fisherman.State.KioskWatchingTeaPouringFishermanCupTransition;
                break;
            case TeaPot.State.Pouring2of2FromFilledWithTeaTransition:
                Fisherman.CurState = Fisherman.State.KioskWatchingTeaPouringDiscipleCupTransition;
                Fisherman.StartPlayCongratulateSound(0.5f);
                Reward(TeaPotRewardFeedbackEffect, TeaPot.Entity);
                Start(LookAtTeaPotPouring());
                break;
            // The heating story belongs to whichever piece is warmed last: pot, cups and bowl each
            // test that the other kinds of piece are no longer cold. For example, with the chest
            // empty and bowl and pot already hot, water reaching the first cup starts it during
            // KioskStartWithFisherman, and the second cup then finds hasPlayedTeaServiceHeating
            // set.
            case TeaPot.State.FilledWithHotWaterLoop when !IsCold(TeaCup02) && !IsBowlCold && IsChestEmpty && !hasPlayedTeaServiceHeating:
                TeaServiceHeatingStoryStart();
                break;
        }

        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
    }

    private bool IsBowlCold => HotWaterBowl.CurState is HotWaterBowl.State.EmptyColdLoop or HotWaterBowl.State.EmptyColdUseTransition;

    private bool IsPotCold => TeaPot.CurState is TeaPot.State.EmptyColdLoop or TeaPot.State.EmptyColdUseTransition;

    private void ActionOnTeaCup01StateChange()
    {
        if (isPuttingTheSetAway) return;
        var cup = TeaCup01.CurState;
        if (cup == TeaCup.State.EmptyColdLoop && Fisherman.CurState is Fisherman.State.KioskWaitingForChestLoopTimed
            or Fisherman.State.KioskPointingChestAutoTransition or Fisherman.State.KioskPointingChestTransition)
        {
            Fisherman.CurState = Fisherman.State.KioskHappyForTeaCupsTransition;
        }

        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
        if (cup == TeaCup.State.EmptyingWaterTransition01 && CeramicTurtle.CurState == CeramicTurtle.State.ColdIdle)
        {
            CeramicTurtle.CurState = CeramicTurtle.State.ColdToHotTransition;
        }

        if (cup == TeaCup.State.WithHotWaterTransition01 && !IsBowlCold && !IsPotCold && IsChestEmpty && !hasPlayedTeaServiceHeating)
        {
            TeaServiceHeatingStoryStart();
        }

        LookAtTheTeaIfReady();
        // The cup entering its use transition is the trigger, and the other must already be
        // hovering or in use. The second cup's handler holds the mirrored test, so the order in
        // which they are taken up does not matter.
        if (cup == TeaCup.State.WithDandelionTeaUseTransition && TeaCup02.CurState is TeaCup.State.WithDandelionTeaHoverLoop
            or TeaCup.State.WithDandelionTeaUseTransition)
        {
            Start(LookAtTeaCupHoverDandelion());
        }

        if (cup == TeaCup.State.PouringOnTurtleDandelionTeaTransition)
        {
            CeramicTurtle.CurState = CeramicTurtle.State.GivingScrollTransition;
            YellowTeaScroll.SetStateToAppearingFloatingOrOnGround(4);
        }
    }

    private void ActionOnTeaCup02StateChange()
    {
        if (isPuttingTheSetAway) return;
        var cup = TeaCup02.CurState;
        if (cup == TeaCup.State.DrinkingTransition) Reward(TeaCup02RewardFeedbackEffect);
        LookAtTheTeaIfReady();
        if (cup == TeaCup.State.EmptyingWaterTransition02 && CeramicTurtle.CurState == CeramicTurtle.State.ColdIdle)
        {
            CeramicTurtle.CurState = CeramicTurtle.State.ColdToHotTransition;
        }

        if (cup == TeaCup.State.WithHotWaterTransition02 && !IsBowlCold && !IsPotCold && IsChestEmpty && !hasPlayedTeaServiceHeating)
        {
            TeaServiceHeatingStoryStart();
        }

        if (cup == TeaCup.State.WithDandelionTeaUseTransition && TeaCup01.CurState is TeaCup.State.WithDandelionTeaUseTransition
            or TeaCup.State.WithDandelionTeaHoverLoop)
        {
            Start(LookAtTeaCupHoverDandelion());
        }

        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
    }

    // Good tea in the pot, and the last cup emptied of its warming water: the tray is readied while the player looks on.
    private void LookAtTheTeaIfReady()
    {
        // The emptying transitions are accepted beside EmptyHotLoop, so the look begins while the
        // last cup is still pouring; LookAtTeaReady then waits for both cups to settle before it
        // touches the tray. Example: good tea in the pot, the first cup in EmptyHotLoop and the
        // second entering EmptyingWaterTransition02 starts it.
        if (TeaCup01.CurState is TeaCup.State.EmptyHotLoop or TeaCup.State.EmptyingWaterTransition01
            && TeaCup02.CurState is TeaCup.State.EmptyHotLoop or TeaCup.State.EmptyingWaterTransition02
            && TeaPot.CurState == TeaPot.State.FilledWithGoodTeaLoop && !IsTrayBusy)
        {
            Start(LookAtTeaReady(withUnit: false));
        }
    }

    private void ActionOnTeaBoxStateChange()
    {
        if (isPuttingTheSetAway) return;
        if (TeaBox.CurState is TeaBox.State.FillingTeaLeavesBowlTransition or TeaBox.State.FillingDandelionLeavesBowlTransition)
        {
            // The leaves bowl takes new leaves when it is empty or while it is still producing its
            // tea-leaves unit. Otherwise the box is sent back to ReadyLoop, so a pour onto an
            // occupied bowl comes to nothing.
            if (TeaLeavesBowl.CurState is TeaLeavesBowl.State.EmptyLoop or TeaLeavesBowl.State.FYProducingTeaLeavesTransition)
            {
                TeaLeavesBowl.HasCustomCrossfade = true;
                TeaLeavesBowl.CurState = TeaBox.CurState == TeaBox.State.FillingTeaLeavesBowlTransition
                    ? TeaLeavesBowl.State.EmptyToFilledWithTeaLeavesTransition
                    : TeaLeavesBowl.State.EmptyToFilledWithDandelionLeavesTransition;
            }
            else
            {
                TeaBox.CurState = TeaBox.State.ReadyLoop;
            }
        }

        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
    }

    private void ActionOnTeaLeavesBowlStateChange()
    {
        if (isPuttingTheSetAway) return;
        switch (TeaLeavesBowl.CurState)
        {
            case TeaLeavesBowl.State.EmptyUseLoopTimed: TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop; break;
            case TeaLeavesBowl.State.FilledWithTeaLeavesLoop when Step <= Step.KioskTeaSmallTable && !hasPlayedTeaLeavesBowlSound:
                hasPlayedTeaLeavesBowlSound = true;
                Fisherman.PlayRandomHappySound();
                break;
            case TeaLeavesBowl.State.FYProducingTeaLeavesTransition: Start(FindWoodUnitCoroutine()); break;
            case TeaLeavesBowl.State.FYProducingDandelionLeavesTransition: Start(FindWoodUnitDandelionCoroutine()); break;
        }

        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
    }

    private void ActionOnHotWaterBowlStateChange()
    {
        if (isPuttingTheSetAway) return;
        // Placed above the step test, which returns early, so that the chest check also runs in
        // later steps.
        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
        var bowl = HotWaterBowl.CurState;
        // The dandelion brew is followed through the same search as good green tea, which looks
        // for a unit of type GreenTeaGood; ActionOnTeaGoodUnitStateChange later tells the two
        // brews apart by the state of the bowl.
        if (Step == Step.KioskEndFishermanLeft && bowl == HotWaterBowl.State.FYProducingDandelionTeaGoodTransition)
        {
            Start(FindTeaGoodUnitCoroutine());
        }

        if (Step > Step.KioskTeaSmallTable) return;
        switch (bowl)
        {
            case HotWaterBowl.State.FilledWithGoodHotWaterLoop: Fisherman.PlayRandomHappySound(); break;
            case HotWaterBowl.State.FYProducingGreenTeaFirstTransition: Start(FindTeaFirstUnitCoroutine()); break;
            case HotWaterBowl.State.FYProducingGreenTeaGoodTransition: Start(FindTeaGoodUnitCoroutine()); break;
            case HotWaterBowl.State.FilledWithFirstGreenTeaLoop or HotWaterBowl.State.FilledWithGoodGreenTeaLoop
                or HotWaterBowl.State.FilledWithTeaLeavesLoop:
                if (bowlSparklesShown.Add(bowl)) Reward(HotWaterTeaPotRewardFeedbackEffect, HotWaterBowl.Entity);
                break;
            case HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop when !IsCold(TeaCup02) && !IsPotCold
                && TeaCeremonyChest.CurState == TeaCeremonyChest.State.EmptyClosedLoop && !hasPlayedTeaServiceHeating:
                TeaServiceHeatingStoryStart();
                break;
        }
    }

    private void ActionOnKettleStateChange()
    {
        var burning = StoveStone.CurState == StoveStone.State.BurningLoopTimed;
        switch (Kettle.CurState)
        {
            case Kettle.State.FYProducingHotWaterTransition:
                Reward(KettleRewardFeedbackEffect);
                Start(FindHotWaterUnitCoroutine());
                break;
            case Kettle.State.FYColdWaterReadyLoop when burning:
                StoveStone.ResetTimer();
                Kettle.CurState = Kettle.State.FYColdWaterReadyInTransition;
                break;
            case Kettle.State.FYSnowReadyLoop when burning:
                StoveStone.ResetTimer();
                Kettle.CurState = Kettle.State.FYSnowReadyInTransition;
                break;
            case Kettle.State.EmptyOnFireLoop when Step <= Step.KioskTeaSmallTable: Fisherman.PlayRandomAmusedSound(); break;
        }

        // Reads Kettle.CurState afresh, because the snow case above may have set
        // FYSnowReadyInTransition a moment ago in this same call. The flag goes up once, and the
        // music still waits if canPlayMusicChest is not set yet.
        if (Kettle.CurState == Kettle.State.FYSnowReadyInTransition && Step == Step.KioskStartWithFisherman && musicInteractionActive
            && !canPlayMusicKettle)
        {
            canPlayMusicKettle = true;
            TryTurnTheMusicOfTheCeremony();
        }
    }

    private void ActionOnCeramicTurtleStateChange()
    {
        if (CeramicTurtle.CurState is CeramicTurtle.State.ColdToGreenTransition or CeramicTurtle.State.HotToGreenTransition)
        {
            Start(KioskFishermanFirstTeaStory());
        }
    }

    private void ActionOnDandelionStateChange()
    {
        // The dandelion and a leaves bowl giving dandelion leaves share one search and one slot,
        // so starting it from either drops the unit followed for the other.
        if (Dandelion.CurState == Dandelion.State.FYProducingTransition) Start(FindWoodUnitDandelionCoroutine());
    }

    private void ActionOnFishermanStateChange()
    {
        switch (Fisherman.CurState)
        {
            case Fisherman.State.KioskPointingChestTransition or Fisherman.State.KioskWaitingForTeaPotUseTransition:
                FishermanTeaServiceStoryTryingToStart();
                break;
            // His little story ends in the tea wanting to be carried to the little table; once it is there, he only waits for his cup.
            case Fisherman.State.KioskWaitingForTeaUseTransition:
                // The story is told once, and just during KioskTeaReady; on later uses, or in
                // another step, the short text takes its place.
                var toldOrServed = hasPlayedFishermanWaitingTeaOptionalStory || Step != Step.KioskTeaReady;
                if (toldOrServed) GameUITextController.Instance.TryDisplayText(FishermanTeaReadyGameUIText);
                else FishermanWaitingTeaStoryStart();
                break;
            case Fisherman.State.KioskGettingReadyToDrinkTransition:
                TeaCup02.CurState = TeaCup.State.ReadyToDrinkLoop;
                TeaCup01.CurState = TeaCup.State.FollowingFishermanLoop;
                break;
            case Fisherman.State.KioskDrinkingToAfterDrinkTransition:
                TeaCup01.CurState = TeaCup.State.FollowingFishermanEmptyLoop;
                break;
        }
    }

    // Both halves of the ceremony's music wait for the set to be out and the snow to be on the fire.
    private void TryTurnTheMusicOfTheCeremony()
    {
        if (!canPlayMusicKettle || !canPlayMusicChest) return;
        Music.MusicPlayWithCycledFade(Loop01AAudioSource, 0, 1);
        Music.MusicPlayWithCycledFade(Loop01BAudioSource, 0, 1);
        Music.MusicPlayWithoutFade(Loop02AAudioSource, 0);
        Music.MusicPlayWithoutFade(Loop02BAudioSource, 1);
    }

    // A unit cannot be named before it is made, so each search finds it among the scene's units just after its maker has made it.
    private Routine FindUnit(Func<Unit?> slot, Action<Unit?> setSlot, Action<Behavior> handler, Func<Unit, bool> matches)
    {
        // The old unit loses its handler and the slot is emptied before the search, so a unit from
        // an earlier brew cannot drive the story while the new one is sought. Removal works
        // because a delegate made again from the same method and object compares equal.
        slot()?.StateChange -= handler;
        setSlot(null);
        Unit? found = null;
        // Looks at once, then again every 0.05 seconds until about half a second has gone by.
        // Finding nothing is not treated as an error: the routine ends with the slot null, and the
        // looks and bowl changes tied to that unit do not happen.
        for (var searched = 0f; found is null && searched < 0.5f; searched += 0.05f)
        {
            found = Array.Find(World.FindAll<Unit>(), unit => matches(unit));
            if (found is null) yield return Wait.Seconds(0.05f);
        }

        if (found is null) yield break;
        setSlot(found);
        found.StateChange += handler;
    }

    private Routine FindWoodUnitCoroutine() => FindUnit(() => woodUnit, unit => woodUnit = unit, ActionOnWoodUnitStateChange,
        unit => unit.Type == UnitType.Wood && unit.Factory is Game.TeaLeavesBowl && unit.CurState != Unit.State.DisablingTransition);

    private Routine FindWoodUnitDandelionCoroutine() => FindUnit(() => woodUnitDandelion, unit => woodUnitDandelion = unit,
        ActionOnWoodUnitDandelionStateChange,
        unit => unit.Type == UnitType.Wood && unit.Factory is Game.Dandelion or Game.TeaLeavesBowl && unit.CurState != Unit.State.DisablingTransition);

    /// <summary>
    /// Stricter than the other searches: the unit must still be in EnablingTransition, which keeps
    /// an older hot water unit waiting in the scene from being taken for the new one.
    /// </summary>
    private Routine FindHotWaterUnitCoroutine() => FindUnit(() => hotWaterUnit, unit => hotWaterUnit = unit, ActionOnHotWaterUnitStateChange,
        unit => unit.Type == UnitType.WaterHotGood && unit.Factory is Game.Kettle && unit.CurState == Unit.State.EnablingTransition);

    private Routine FindTeaFirstUnitCoroutine() => FindUnit(() => teaFirstUnit, unit => teaFirstUnit = unit, ActionOnTeaFirstUnitStateChange,
        unit => unit.Type == UnitType.GreenTeaFirst && unit.CurState != Unit.State.DisablingTransition);

    private Routine FindTeaGoodUnitCoroutine() => FindUnit(() => teaGoodUnit, unit => teaGoodUnit = unit, ActionOnTeaGoodUnitStateChange,
        unit => unit.Type == UnitType.GreenTeaGood && unit.CurState != Unit.State.DisablingTransition);

    private void ActionOnWoodUnitStateChange(Behavior changed)
    {
        var unit = (Unit)changed;
        if (unit.CurState == Unit.State.NegativeFeedbackTransition && unit.LastFailedUnitCombination == HotWaterBowl && IsServiceCold
            && HotWaterBowl.CurState != HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop)
        {
            if (hasPlayedFishermanColdTeaService) GameUITextController.Instance.TryDisplayText(FishermanColdTeaServiceGameUIText);
            else FishermanColdTeaServiceStoryStart();
        }

        if (unit.CurState == Unit.State.MovingLoopTimed && unit.CurUnitCombination == HotWaterBowl) Start(LookAtUnitCombining(unit, 2));
        if (unit.CurState != Unit.State.PositiveFeedbackTransition) return;
        // PositiveFeedbackTransition marks a unit that has been accepted. If it went somewhere
        // other than the leaves bowl, that bowl has given its leaves away and becomes empty; if it
        // went back there, the bowl is left alone. The handler then comes off, as the unit's part
        // is over.
        if (unit.CurUnitCombination != TeaLeavesBowl && TeaLeavesBowl.CurState == TeaLeavesBowl.State.HasProducedTeaLeafLoop)
        {
            TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        }

        unit.StateChange -= ActionOnWoodUnitStateChange;
    }

    private void ActionOnWoodUnitDandelionStateChange(Behavior changed)
    {
        var unit = (Unit)changed;
        if (unit.CurState != Unit.State.PositiveFeedbackTransition) return;
        // Either maker may have made this unit, and the handler does not ask which: it moves on
        // whichever stands in its has-produced state, the dandelion to its bloomed loop and the
        // bowl to empty.
        if (Dandelion.CurState == Dandelion.State.HasProducedLoop) Dandelion.CurState = Dandelion.State.HasProducedBloomedLoop;
        if (TeaLeavesBowl.CurState == TeaLeavesBowl.State.HasProducedDandelionLeafLoop) TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        unit.StateChange -= ActionOnWoodUnitDandelionStateChange;
    }

    private void ActionOnHotWaterUnitStateChange(Behavior changed)
    {
        var unit = (Unit)changed;
        // The look is kept for hot water going onto leaves; water moving to an empty bowl passes
        // without one. The handler stays on until the next hot water search takes it off.
        if (unit.CurState == Unit.State.MovingLoopTimed && unit.CurUnitCombination == HotWaterBowl
            && HotWaterBowl.CurState is HotWaterBowl.State.FilledWithTeaLeavesLoop or HotWaterBowl.State.FilledWithTeaLeavesUseTransition
                or HotWaterBowl.State.FilledWithWetLeaves01Loop or HotWaterBowl.State.FilledWithTeaLeavesWet01UseTransition)
        {
            Start(LookAtUnitCombining(unit, 3));
        }
    }

    private void ActionOnTeaFirstUnitStateChange(Behavior changed)
    {
        var unit = (Unit)changed;
        if (unit.CurState != Unit.State.PositiveFeedbackTransition) return;
        if (unit.CurUnitCombination != HotWaterBowl) HotWaterBowl.CurState = HotWaterBowl.State.FilledWithWetLeaves01Loop;
        unit.StateChange -= ActionOnTeaFirstUnitStateChange;
    }

    private void ActionOnTeaGoodUnitStateChange(Behavior changed)
    {
        var unit = (Unit)changed;
        // With both cups already warm and empty, good tea on its way to the pot can ready the tray
        // straight away. If a cup still holds water, the look is left to LookAtTheTeaIfReady, when
        // that cup is emptied.
        if (unit.CurState == Unit.State.MovingLoopTimed && unit.CurUnitCombination == TeaPot && Step == Step.KioskStartWithFisherman
            && AreBothCupsWarmAndEmpty)
        {
            Start(LookAtTeaReady(withUnit: true));
        }

        if (unit.CurState != Unit.State.PositiveFeedbackTransition) return;
        if (unit.CurUnitCombination != HotWaterBowl)
        {
            // Taking the tea away leaves wet leaves after green tea, but an empty hot bowl after
            // dandelion tea. The producing transitions are matched beside the has-produced loops,
            // so a unit used before the bowl has finished gives the same result. The last arm
            // keeps other states unchanged.
            HotWaterBowl.CurState = HotWaterBowl.CurState switch
            {
                HotWaterBowl.State.HasProducedGreenTeaGoodLoop or HotWaterBowl.State.FYProducingGreenTeaGoodTransition
                    => HotWaterBowl.State.FilledWithWetLeaves02Loop,
                HotWaterBowl.State.HasProducedDandelionTeaLoop or HotWaterBowl.State.FYProducingDandelionTeaGoodTransition
                    => HotWaterBowl.State.EmptyHotLoop,
                var state => state,
            };
        }

        unit.StateChange -= ActionOnTeaGoodUnitStateChange;
    }

    private Routine LookAtUnitCombining(Unit unit, float waitTime)
    {
        HoldAndTurnTo(unit.Entity, 2);
        yield return Wait.Until(() => unit.CurState == Unit.State.DisablingTransition);
        yield return Wait.Seconds(waitTime);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine LookAtTeaReady(bool withUnit)
    {
        if (hasLookedAtTeaReady) yield break;
        hasLookedAtTeaReady = true;
        BarsIn();
        CanInteract = false;
        // The pattern copies the slot into a local, so the wait follows this unit even if a later
        // search empties teaGoodUnit. A null slot falls to the other branch, which turns to the
        // pot and waits for the cups.
        if (withUnit && teaGoodUnit is { } unit)
        {
            Player.LockMovementAndRotateToTarget(unit.Entity, 1);
            yield return Wait.Until(() => unit.CurState == Unit.State.CombiningTimed);
            Player.LockMovementAndRotation();
        }
        else
        {
            Player.LockMovementAndRotateToTarget(TeaPot.Entity, 1);
            yield return Wait.Until(() => AreBothCupsWarmAndEmpty);
        }

        LockTheSetToTheTray();
        TeaCeremonyPlateau.CurState = TeaCeremonyPlateau.State.OnTableIdleToReadyTransition;
        yield return Wait.NextFrame;
        yield return Wait.While(() => TeaCeremonyPlateau.CurState == TeaCeremonyPlateau.State.OnTableIdleToReadyTransition);
        yield return Wait.Seconds(1.5f);
        Step = Step.KioskTeaReady;
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 1.5f));
    }

    private Routine KioskFishermanFirstTeaStory()
    {
        // With footage on, the fisherman's words and the turn toward him are left out; the closing
        // part still runs, so the player faces the turtle and the bars move out.
        if (Footage.IsOn)
        {
            yield return Wait.For(KioskFishermanFirstTeaStoryEnd());
            yield break;
        }

        HoldAndTurnTo(CeramicTurtle.Entity, 2);
        yield return Wait.Seconds(6.5f);
        Player.LockMovementAndRotateToTarget(LookAtFishermanStoryAnchor, 2);
        yield return Wait.Seconds(2);
        Fisherman.PlayRandomTalkSound();
        yield return Say("KioskFishermanFirstTeaStory", DialogueType.Fisherman, about: [Fisherman.Entity]);
        yield return Wait.For(KioskFishermanFirstTeaStoryEnd());
    }

    private Routine KioskFishermanFirstTeaStoryEnd()
    {
        Player.LockMovementAndRotateToTarget(CeramicTurtle.Entity, 2);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 4));
    }

    private Routine LookAtTeaPotPouring()
    {
        HoldAndTurnTo(TeaPot.Entity, 2);
        yield return Wait.Seconds(10);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine LookAtTeaCupHoverDandelion()
    {
        CanInteract = false;
        BarsInUnlessShown();
        Player.LockMovementAndRotateToTarget(LookAtTeaCupsAnchor, 2);
        yield return Wait.Until(() => TeaCup01.CurState == TeaCup.State.PouringOnTurtleDandelionTeaTransition);
    }

    private void ActionOnLoadingTempDone()
    {
        HeldStates.LoadingTempDone -= ActionOnLoadingTempDone;
        if (Step == Step.KioskEndFishermanLeft)
        {
            // Yellow tea in the pot means the bowl has had it; yellow tea in the cups means bowl
            // and pot both have. The cup range relies on the declaration order of TeaCup.State.
            if (TeaPot.CurState == TeaPot.State.FilledWithDandelionGoodTeaLoop) HotWaterBowl.HasHadYellowTea = true;
            if (TeaCup01.CurState is >= TeaCup.State.WithDandelionTeaLoop and <= TeaCup.State.WithDandelionTeaHoverLoop)
            {
                HotWaterBowl.HasHadYellowTea = TeaPot.HasHadYellowTea = true;
            }

            return;
        }

        if (Step != Step.KioskStartWithFisherman) return;
        ReconcileTheRestoredSet();
    }

    // A set held from an earlier visit may have been left in the middle of a pour: each piece is brought in line with the bowl.
    private void ReconcileTheRestoredSet()
    {
        var bowl = HotWaterBowl.CurState;
        // Bowl and pot both empty and hot, beside a warm cup, are taken to mean that the warming
        // water has already been poured away, so the turtle is put in HotIdle. One warm cup is
        // enough.
        var aCupIsWarm = TeaCup01.CurState == TeaCup.State.EmptyHotLoop || TeaCup02.CurState == TeaCup.State.EmptyHotLoop;
        if (bowl == HotWaterBowl.State.EmptyHotLoop && TeaPot.CurState == TeaPot.State.EmptyHotLoop && aCupIsWarm)
        {
            CeramicTurtle.CurState = CeramicTurtle.State.HotIdle;
        }

        if (bowl == HotWaterBowl.State.FilledWithWetLeaves01Loop)
        {
            // Once-wetted leaves in the bowl and no first tea in the pot are read as that tea
            // having gone over the turtle, so it is green. If the pot still holds the tea, the
            // pour is yet to come, and a turtle neither cold nor hot goes back to ColdIdle.
            if (TeaPot.CurState != TeaPot.State.FilledWithFirstTeaLoop) CeramicTurtle.CurState = CeramicTurtle.State.GreenIdle;
            else if (CeramicTurtle.CurState is not (CeramicTurtle.State.ColdIdle or CeramicTurtle.State.HotIdle))
            {
                CeramicTurtle.CurState = CeramicTurtle.State.ColdIdle;
            }
        }

        // Tea in the pot has to have come from the bowl. For example, good tea in the pot beside
        // FilledWithTeaLeavesLoop puts the bowl in FilledWithWetLeaves02Loop; the steps below then
        // find brewing under way, empty the box and the leaves bowl, warm the cups, and let the
        // pot keep its tea.
        if (TeaPot.CurState == TeaPot.State.FilledWithFirstTeaLoop && bowl is not (HotWaterBowl.State.FilledWithWetLeaves01Loop
            or HotWaterBowl.State.FilledWithWetLeaves02Loop or HotWaterBowl.State.FilledWithGoodGreenTeaLoop))
        {
            HotWaterBowl.CurState = HotWaterBowl.State.FilledWithWetLeaves01Loop;
        }
        else if (TeaPot.CurState == TeaPot.State.FilledWithGoodTeaLoop && bowl is not (HotWaterBowl.State.FilledWithWetLeaves02Loop
            or HotWaterBowl.State.FilledWithGoodGreenTeaLoop))
        {
            HotWaterBowl.CurState = HotWaterBowl.State.FilledWithWetLeaves02Loop;
        }

        // The bowl may have been corrected just above, so the local copy is refreshed; IsBrewing
        // reads the piece itself and needs no such care.
        bowl = HotWaterBowl.CurState;
        if (IsBrewing || TeaLeavesBowl.CurState == TeaLeavesBowl.State.FilledWithTeaLeavesLoop) TeaBox.CurState = TeaBox.State.EmptyLoop;
        if (TeaBox.CurState == TeaBox.State.EmptyLoop && bowl is HotWaterBowl.State.EmptyHotLoop or HotWaterBowl.State.EmptyColdLoop)
        {
            TeaLeavesBowl.CurState = TeaLeavesBowl.State.FilledWithTeaLeavesLoop;
        }

        // The leaves are put in one place: in the hot water bowl while brewing, in the leaves bowl
        // when the box is empty, and in the box when the box is ready.
        if (IsBrewing) TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        else if (TeaBox.CurState == TeaBox.State.EmptyLoop) TeaLeavesBowl.CurState = TeaLeavesBowl.State.FilledWithTeaLeavesLoop;
        else if (TeaBox.CurState == TeaBox.State.ReadyLoop) TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;

        if (IsBrewing || TeaPot.CurState is TeaPot.State.FilledWithFirstTeaLoop or TeaPot.State.FilledWithGoodTeaLoop)
        {
            Warm(TeaCup01);
            Warm(TeaCup02);
        }

        var pot = TeaPot.CurState;
        // The pot may hold no tea that the bowl has not yet given: beside dry leaves it has water
        // or nothing, after the first steeping also first tea, after the second also good tea.
        // Anything else, such as EmptyColdLoop or a pour cut off midway, becomes EmptyHotLoop.
        if ((bowl == HotWaterBowl.State.FilledWithTeaLeavesLoop && pot is not (TeaPot.State.FilledWithHotWaterLoop or TeaPot.State.EmptyHotLoop))
            || (bowl == HotWaterBowl.State.FilledWithWetLeaves01Loop && pot is not (TeaPot.State.FilledWithHotWaterLoop
                or TeaPot.State.EmptyHotLoop or TeaPot.State.FilledWithFirstTeaLoop))
            || (bowl == HotWaterBowl.State.FilledWithWetLeaves02Loop && pot is not (TeaPot.State.FilledWithHotWaterLoop
                or TeaPot.State.EmptyHotLoop or TeaPot.State.FilledWithFirstTeaLoop or TeaPot.State.FilledWithGoodTeaLoop)))
        {
            TeaPot.CurState = TeaPot.State.EmptyHotLoop;
        }

        var aCupHoldsWarmth = TeaCup01.CurState is TeaCup.State.EmptyHotLoop or TeaCup.State.WithHotWaterLoop
            || TeaCup02.CurState is TeaCup.State.EmptyHotLoop or TeaCup.State.WithHotWaterLoop;
        // The cups get their hot water from the pot, so a warm cup implies a warmed pot:
        // EmptyColdLoop beside a cup in EmptyHotLoop becomes EmptyHotLoop.
        if (aCupHoldsWarmth && TeaPot.CurState is not (TeaPot.State.EmptyHotLoop or TeaPot.State.FilledWithHotWaterLoop
            or TeaPot.State.FilledWithFirstTeaLoop or TeaPot.State.FilledWithGoodTeaLoop))
        {
            TeaPot.CurState = TeaPot.State.EmptyHotLoop;
        }

        TeaCeremonyChest.CurState = TeaCeremonyChest.State.UnlockedClosedLoop;
        // Comes last, because the choice reads the pot's state after the corrections above.
        Fisherman.CurState = FishermanWaitingFor();
    }

    // He waits for what the set still lacks. Only a cup set down brings him from the chest to the pot, so a set held with its cups
    // already on the table must find him past the chest, or he would wait by it for good and never ask for his tea.
    private Fisherman.State FishermanWaitingFor() => !TeaCup01.IsOnTable() ? Fisherman.State.KioskWaitingForChestLoopTimed
        : TeaPot.CurState == TeaPot.State.FilledWithGoodTeaLoop ? Fisherman.State.KioskWaitingForTeaLoop
        : Fisherman.State.KioskWaitingForTeaPotLoop;
}
