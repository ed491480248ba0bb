/*
 * Moves the six tea set pieces between chest, table and tray, and turns the player and the
 * fisherman along with them. Chest state changes start the pieces' own routines, while a tray
 * state change starts the coroutine that brings the player to the small table and then sets Step
 * to KioskTeaSmallTable. mvtPlayerCoroutine holds the player's glide until the glide itself clears
 * it, and isPuttingTheSetAway mutes the chest handler while the set is returned. The positioning
 * methods read the pieces' states, so those states must be set first.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// How the tea set leaves its chest and goes back, rides the tray to the small table with the player, and how the fisherman turns.
public sealed partial class KioskScenario
{
    private RoutineHandle? mvtPlayerCoroutine;
    private bool isPuttingTheSetAway;

    private void ActionOnTeaCeremonyChestStateChange()
    {
        // LookAtObjectGoingBackToChest opens the chest itself; without this return, a piece
        // already hidden by then would be lifted straight out again.
        if (isPuttingTheSetAway) return;
        switch (TeaCeremonyChest.CurState)
        {
            case TeaCeremonyChest.State.OpeningTransition:
                // Picks the opening sound: one piece still hidden, say TeaCup02 alone, is enough
                // for the full sound, and the empty one plays only when none of the six was
                // started.
                var lifted = false;
                if (TeaPot.CurState == TeaPot.State.HiddenInChestIdle) lifted |= Lift(TeaPot.MoveToDestination());
                if (TeaBox.CurState == TeaBox.State.HiddenInChestIdle) lifted |= Lift(TeaBox.MoveToDestination());
                if (TeaLeavesBowl.CurState == TeaLeavesBowl.State.HiddenInChestIdle) lifted |= Lift(TeaLeavesBowl.MoveToDestination());
                if (HotWaterBowl.CurState == HotWaterBowl.State.HiddenInChestIdle) lifted |= Lift(HotWaterBowl.MoveToDestination());
                if (TeaCup01.CurState == TeaCup.State.HiddenInChestIdle) lifted |= Lift(TeaCup01.MoveToDestination());
                if (TeaCup02.CurState == TeaCup.State.HiddenInChestIdle) lifted |= Lift(TeaCup02.MoveToDestination());
                if (lifted) TeaCeremonyChest.PlayOpeningFullSoundChest();
                else TeaCeremonyChest.PlayOpeningEmptySoundChest();
                break;
            case TeaCeremonyChest.State.ClosingTransition:
                // Only pieces still hovering go back. One already on the table stays there, so the
                // next opening lifts just those that returned.
                if (TeaPot.CurState == TeaPot.State.HoverOverChestLoop) Start(TeaPot.MoveBackInChest());
                if (TeaBox.CurState == TeaBox.State.HoverOverChestLoop) Start(TeaBox.MoveBackInChest());
                if (TeaLeavesBowl.CurState == TeaLeavesBowl.State.HoverOverChestLoop) Start(TeaLeavesBowl.MoveBackInChest());
                if (HotWaterBowl.CurState == HotWaterBowl.State.HoverOverChestLoop) Start(HotWaterBowl.MoveBackInChest());
                if (TeaCup01.CurState == TeaCup.State.HoverOverChestLoop) Start(TeaCup01.MoveBackInChest());
                if (TeaCup02.CurState == TeaCup.State.HoverOverChestLoop) Start(TeaCup02.MoveBackInChest());
                break;
        }

        bool Lift(Routine move)
        {
            Start(move);
            return true;
        }
    }

    /// <summary>The chest shuts for good once every piece of the set stands on the table; until then the fisherman calls.</summary>
    private void CheckIfAllObjectsAreOutOfTheChestAndChangeChestState()
    {
        if (TeaCeremonyChest.CurState is TeaCeremonyChest.State.EmptyClosedLoop or TeaCeremonyChest.State.EmptyClosedUseTransition
            or TeaCeremonyChest.State.OpenedToEmptyClosedTransition)
        {
            Fisherman.IsCallingPlayer = false;
            return;
        }

        // Raised before the table test, so a call that finds the set complete also leaves it true;
        // it is the branch above that lowers it.
        Fisherman.IsCallingPlayer = true;
        if (!TeaPot.IsOnTable() || !TeaLeavesBowl.IsOnTable() || !TeaBox.IsOnTable() || !HotWaterBowl.IsOnTable() || !TeaCup01.IsOnTable()
            || !TeaCup02.IsOnTable()) return;
        TeaCeremonyChest.CurState = TeaCeremonyChest.State.OpenedToEmptyClosedTransition;
        // canPlayMusicChest doubles as a latch: once true, this method does not ask for the music
        // change again.
        if (Step != Step.KioskStartWithFisherman || !musicInteractionActive || canPlayMusicChest) return;
        canPlayMusicChest = true;
        TryTurnTheMusicOfTheCeremony();
    }

    private void CheckItemsInChestStatesAndSetPositions()
    {
        if (TeaPot.CurState == TeaPot.State.HiddenInChestIdle) TeaPot.Entity.Position = TeaPot.Position01WorldAnchor.Position;
        else if (Step is not (Step.KioskTeaDrunk or Step.KioskTeaSmallTable)) TeaPot.Entity.Position = TeaPot.Position03WorldAnchor.Position;
        TeaLeavesBowl.CheckPosition();
        TeaBox.CheckPosition();
        HotWaterBowl.CheckPosition();
    }

    private void SetTeaCupPosition()
    {
        foreach (var cup in (TeaCup[])[TeaCup01, TeaCup02])
        {
            // A hidden cup takes its place from Position01 and its rotation from the matching
            // anchor plus a half turn. Any other cup goes to its tray anchor, whatever the step.
            if (cup.CurState == TeaCup.State.HiddenInChestIdle)
            {
                cup.Entity.Position = cup.Position01;
                cup.Entity.Rotation = Rotations.Yaw(180) * cup.Position01WorldAnchor.Rotation;
            }
            else
            {
                cup.SetPositionToAnchor(cup.OnTeaPlateauWorldAnchor, setRotation: true);
            }
        }
    }

    private void SetButterflyPositionAndRotation()
    {
        if (Butterfly.CurState != WinterButterfly.State.InLighthouseHiddenIdle) Butterfly.SetPositionToAnchor(ButterflyOnKioskAnchor, setRotation: true);
    }

    /// <summary>
    /// Ties the pot and both cups to the tray so that they travel with it, until
    /// LookAtTeaCeremonyPlateau calls StopLocking on the same three.
    /// </summary>
    private void LockTheSetToTheTray()
    {
        TeaPot.StartLockToTeaPlateauAnchor();
        TeaCup01.StartLockToTeaPlateauAnchor();
        TeaCup02.StartLockToTeaPlateauAnchor();
    }

    private void ActionOnTeaCeremonyPlateauStateChange()
    {
        if (TeaCeremonyPlateau.CurState != TeaCeremonyPlateau.State.MovingToTeaTableLoopTimed) return;
        Music.MusicPlayWithCycledFade(Loop02AAudioSource, 1, 1);
        Start(LookAtTeaCeremonyPlateau());
    }

    private Routine LookAtTeaCeremonyPlateau()
    {
        HoldAndTurnTo(TeaCeremonyPlateau.Entity, 2);
        yield return Wait.Seconds(4);
        mvtPlayerCoroutine = Start(PlayerTranslationBetweenCrossways(DrinkingCrossway));
        Start(TurnFishermanToGivenRotation(FishermanBaseRotationAnchor, 5));
        // The pieces may be released only once the tray has left its moving state; unlocked
        // earlier, they would stop following it on the way.
        yield return Wait.While(() => TeaCeremonyPlateau.CurState == TeaCeremonyPlateau.State.MovingToTeaTableLoopTimed);
        TeaPot.StopLocking();
        TeaCup01.StopLocking();
        TeaCup02.StopLocking();
        TeaPot.CurState = TeaPot.State.FilledWithGoodTeaOnTeaTableLoop;
        // Tray and player travel independently and either may arrive first, so the glide needs its
        // own wait. Step changes last, when both are in place.
        yield return Wait.Until(() => mvtPlayerCoroutine is null);
        Start(WaitForBlackBarsToMoveOut(true, 0.5f));
        Player.InitializeWithoutRotationOnCrossway(DrinkingCrossway);
        Step = Step.KioskTeaSmallTable;
    }

    // The player glides beside the tray, at a pace that follows their walking speed.
    private Routine PlayerTranslationBetweenCrossways(Crossway nextCrossway)
    {
        var from = Player.Entity.Position;
        Player.LockMovementAndRotation();
        // The timer counts distance walked, not seconds: 4 units away is raised to 10, which takes
        // 5 seconds at a CurMoveSpeed of 2, and 30 units is cut to 20.
        var duration = Math.Clamp(Vector3.Distance(from, nextCrossway.Entity.Position), 10, 20);
        for (var timer = 0f; timer < duration;)
        {
            timer += World.DeltaTime * Player.CurMoveSpeed;
            Player.Entity.Position = Maths.Lerp(from, nextCrossway.Entity.Position, Maths.SmoothStep(0, 1, timer / duration));
            yield return Wait.NextFrame;
        }

        // Signals arrival to LookAtTeaCeremonyPlateau, which would otherwise wait forever.
        mvtPlayerCoroutine = null;
    }

    private Routine TurnFishermanToGivenRotation(Entity anchor, float duration)
    {
        var (from, to) = (Fisherman.Entity.Rotation, anchor.Rotation);
        if (from.IsSame(to)) yield break;
        for (var timer = 0f; timer <= duration;)
        {
            timer += World.DeltaTime;
            Fisherman.Entity.Rotation = Rotations.Slerp(from, to, timer / duration);
            yield return Wait.NextFrame;
        }
    }

    private void ActionOnPlayerPathChange(PlayerPath path)
    {
        if (path != StartToEndKioskPlayerPath) return;
        // playMusicOnPathChange lets only the first walk along this path start the loops.
        if (musicInteractionActive && !playMusicOnPathChange)
        {
            playMusicOnPathChange = true;
            Music.MusicPlayWithoutFade(Loop01AAudioSource, 1);
            Music.MusicResetAtEndCycle(Loop01BAudioSource, 1);
        }

        // CurCrossway is taken as the end being left: from the start he turns towards the table
        // end, from the table back to his base rotation.
        if (Player.CurCrossway == StartCrossway) Start(TurnFishermanToGivenRotation(FishermanFromEndKioskRotationAnchor, 5));
        else if (Player.CurCrossway == TableCrossway) Start(TurnFishermanToGivenRotation(FishermanBaseRotationAnchor, 5));
    }

    // After the dandelion tea the set goes back into its chest, while the player looks on.
    private Routine LookAtObjectGoingBackToChest()
    {
        yield return Wait.NextFrame;
        HoldAndTurnTo(TeaPot.Entity, 2);
        yield return Wait.Seconds(2);
        // Must be set before the chest opens on the next line, or the chest handler would treat
        // this as an ordinary opening.
        isPuttingTheSetAway = true;
        TeaCeremonyChest.CurState = TeaCeremonyChest.State.OpeningTransition;
        Start(TeaPot.MoveBackInChestFromTable());
        Start(TeaBox.MoveBackInChestFromTable());
        Start(TeaLeavesBowl.MoveBackInChestFromTable());
        Start(HotWaterBowl.MoveBackInChestFromTable());
        Start(TeaCup01.MoveBackInChestFromTable());
        Start(TeaCup02.MoveBackInChestFromTable());
        yield return Wait.Seconds(2);
        // The pot stands for all six pieces here. The two seconds before give it time to enter
        // this state; tested too early, the wait would end at once.
        yield return Wait.While(() => TeaPot.CurState == TeaPot.State.GoingBackToChestLoopTimed);
        yield return Wait.Seconds(1.5f);
        TeaCeremonyChest.CurState = TeaCeremonyChest.State.OpenedToEmptyClosedTransition;
        yield return Wait.NextFrame;
        isPuttingTheSetAway = false;
        yield return Wait.Seconds(1.5f);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }
}
