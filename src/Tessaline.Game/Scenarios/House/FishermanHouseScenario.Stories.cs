/*
 * Runs the scripted moments in which the player's view is turned to something and a line is
 * spoken. Each is a routine begun with Start, either while the room is being restored or by a
 * state handler, and its waits set the pace. Most take control at the start and hand it back at
 * the end, but some leave that to a routine that follows. The door and sky stories also change
 * object states, which set off the handlers elsewhere in this class.
 */
namespace Tessaline.Game;

// The story steps, and the looks that have no words.
public sealed partial class FishermanHouseScenario
{
    /// <summary>
    /// Set by Restore for every step after the first, and by LookAtFirePitStory once its opening
    /// wait is over.
    /// </summary>
    private bool fireStoryPlayed;

    public void SkyDoorOpeningStoryStart() => Start(SkyDoorOpeningStory());

    private Routine LookAtColdHouseStory()
    {
        HoldAndTurnTo(FirePitStoryLookAtAnchor, 3);
        yield return Wait.Seconds(4);
        yield return Say("FishermanHouseStoryHouseIsCold", about: [FirePit.Entity]);
        HandBackControl();
    }

    private Routine LookAtFirePitStory()
    {
        if (fireStoryPlayed) yield break;
        if (!IsRecordingModeOn) BarsIn();
        HoldOn(FirePitStoryLookAtAnchor, 3);
        yield return Wait.Seconds(IsRecordingModeOn ? 6 : 4);
        fireStoryPlayed = true;
        yield return Say("FishermanHouseStoryFirePit01", about: [FirePit.Entity]);
        // Control is not handed back here; the paper story does that at its end.
        yield return Wait.For(LookAtPaperSheetStory());
    }

    // A resumed evening begins here, with the fire already lit.
    private Routine LookAtPaperSheetStory()
    {
        // The bars may already be in when this follows the fire story, but not when a resumed
        // evening starts it directly.
        BarsInUnlessShown();
        Player.RotateToTarget(PaintingStoryWorldAnchor, 3);
        yield return Wait.Seconds(5);
        yield return Say("FishermanHouseStoryFirePit02", about: [PaperSheet.Entity, BrushBox.Entity]);
        yield return Wait.Seconds(0.5f);
        Player.RotateToTarget(PaintingEndStoryWorldAnchor, 1);
        yield return Wait.Seconds(2);
        HandBackControl();
    }

    private Routine LookAtFirePit()
    {
        // With the scroll in plain view, the player is not turned away from it. When darkness has
        // hidden it, its state is OnGroundHiddenIdle and the look goes ahead.
        if (LostAtSeaScroll.CurState == Scroll.State.OnGroundIdle) yield break;
        HoldAndTurnTo(FirePitStoryLookAtAnchor, 2);
        yield return Wait.Seconds(3);
        HandBackControl();
    }

    // The bars stay in, for the storm's story to take out.
    private Routine LookAtScroll()
    {
        BarsIn();
        yield return Wait.Seconds(1);
        Player.RotateToTarget(LostAtSeaScroll.Entity, 2);
    }

    private Routine WaitForLookAtDoorStory()
    {
        Scroll[] sideScrolls = [ImmortalCraneScroll, BoarScroll, SwallowScroll];
        // LostAtSeaScroll alone does not delay the story. If a side scroll is on show, though, the
        // wait lasts until all four are put away.
        if (sideScrolls.Any(scroll => scroll.IsOnShow))
        {
            yield return Wait.While(() => sideScrolls.Append(LostAtSeaScroll).Any(scroll => scroll.IsOnShow));
        }

        Start(LookAtDoorStory());
    }

    private Routine LookAtDoorStory()
    {
        yield return Wait.Until(() => IsLoadingChangesDone);
        Windmovement01AudioSource.Play();
        BarsIn();
        CanInteract = false;

        // The scroll that has just closed frees the player in this same step.
        yield return Wait.NextFrame;
        HoldOn(DoorLookAtAnchor, 3);
        yield return Wait.Seconds(4);
        // The door's handler answers this by letting in the snow and putting out the fire.
        Door.CurState = Door.State.HouseStormOpeningTransition;
        yield return Wait.Seconds(1);
        yield return Say("FishermanHouseStoryStormComing", about: [Door.Entity]);
        yield return Wait.For(WaitForBlackBarsToMoveOut(delayBeforeMovingOut: 0));
        // Gives back the button that ActionOnBrushBoxStateChange blocked during the painting.
        Menu.UnBlockStartMenuButton();
    }

    private void ActionOnIslandBookStateChange()
    {
        // The book falling to the ground starts the story only if ChangeTeleporterLauncherState
        // found the way unlocked.
        if (IslandBook.CurState == IslandBook.State.OnTheGroundTransition
            && TeleporterLauncher.CurState == TeleporterLauncher.State.UnlockedLoop)
        {
            SkyDoorOpeningStoryStart();
        }
    }

    private Routine SkyDoorOpeningStory()
    {
        IslandBook.CurState = IslandBook.State.StoryTransition;
        HoldAndTurnTo(IslandBookLookAtAnchor, 2);
        yield return Wait.Seconds(2);
        // Together with the line above, this waits at least 2 seconds, and longer if the book's
        // own transition is still running.
        yield return Wait.While(() => IslandBook.CurState == IslandBook.State.StoryTransition);
        yield return Wait.Seconds(2);
        yield return Say("FishermanHouseStorySkyBookOpening", about: [IslandBook.Entity], inFootage: true);

        // It leaves the player facing the open way, with nowhere else to go.
        Player.LockMovementAndRotateToTarget(TeleporterLookAtAnchor, 2);
        IslandBook.CurState = IslandBook.State.OpeningSkyDoorTransition;
        yield return Wait.While(() => IslandBook.CurState == IslandBook.State.OpeningSkyDoorTransition);
        yield return Wait.Seconds(1);
        CanInteract = true;
    }
}
