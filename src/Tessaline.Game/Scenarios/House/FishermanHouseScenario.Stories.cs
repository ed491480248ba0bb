namespace Tessaline.Game;

// The story steps, and the looks that have no words.
public sealed partial class FishermanHouseScenario
{
    private const float BoxY = -350, LowBoxY = -425;

    private bool fireStoryPlayed;

    public void SkyDoorOpeningStoryStart() => Start(SkyDoorOpeningStory());

    private Routine LookAtColdHouseStory()
    {
        HoldAndTurnTo(FirePitStoryLookAtAnchor, 3);
        yield return Wait.Seconds(4);
        Tell("FishermanHouseStoryHouseIsCold", BoxY, HandBackControl);
    }

    private Routine LookAtFirePitStory()
    {
        if (fireStoryPlayed) yield break;
        if (!IsRecordingModeOn) BarsIn();
        HoldOn(FirePitStoryLookAtAnchor, 3);
        yield return Wait.Seconds(IsRecordingModeOn ? 6 : 4);
        Tell("FishermanHouseStoryFirePit01", BoxY, () => Start(LookAtPaperSheetStory()));
        fireStoryPlayed = true;
    }

    private Routine LookAtPaperSheetStory()
    {
        BarsInUnlessShown();
        Player.RotateToTarget(PaintingStoryWorldAnchor, 3);
        yield return Wait.Seconds(5);
        Tell("FishermanHouseStoryFirePit02", BoxY, () => Start(EndStoryLookAt()));
    }

    private Routine EndStoryLookAt()
    {
        yield return Wait.Seconds(0.5f);
        Player.RotateToTarget(PaintingEndStoryWorldAnchor, 1);
        yield return Wait.Seconds(2);
        HandBackControl();
    }

    private Routine LookAtFirePit()
    {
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
        if (sideScrolls.Any(IsScrollShown)) yield return Wait.While(() => sideScrolls.Append(LostAtSeaScroll).Any(IsScrollShown));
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
        Door.CurState = Door.State.HouseStormOpeningTransition;
        yield return Wait.Seconds(1);
        Tell("FishermanHouseStoryStormComing", LowBoxY, () => Start(EndDoorStory()));
    }

    private static Routine EndDoorStory()
    {
        yield return Wait.For(WaitForBlackBarsToMoveOut(delayBeforeMovingOut: 0));
        Menu.UnBlockStartMenuButton();
    }

    private void ActionOnIslandBookStateChange()
    {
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
        yield return Wait.While(() => IslandBook.CurState == IslandBook.State.StoryTransition);
        yield return Wait.Seconds(2);

        // Footage shows this box too.
        SetListenerButtonStory.SetListener(
            "FishermanHouseStorySkyBookOpening", new(0, LowBoxY, 0), () => Start(SkyDoorOpeningLookAtTeleporter()), null);
    }

    // It leaves the player facing the open way, with nowhere else to go.
    private Routine SkyDoorOpeningLookAtTeleporter()
    {
        Player.LockMovementAndRotateToTarget(TeleporterLookAtAnchor, 2);
        IslandBook.CurState = IslandBook.State.OpeningSkyDoorTransition;
        yield return Wait.While(() => IslandBook.CurState == IslandBook.State.OpeningSkyDoorTransition);
        yield return Wait.Seconds(1);
        CanInteract = true;
    }
}
