/*
 * Puts every object, light and sound of the room into the state that fits the current step when
 * the scene is entered. Restore settles the step first, then takes one of three paths, evening,
 * storm or day, and registers the change handlers after that. The storm and the day distinguish a
 * fresh restore from a return, on which states held in HeldStates are loaded. The evening loads
 * them only while the painting is still to be done. Because later assignments overwrite earlier
 * ones, the order of the calls decides whether a held state or a default wins.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Dressing the room for the step that the story has reached.
public sealed partial class FishermanHouseScenario
{
    /// <summary>Nearly all that matters here lies on the floor, so the view starts lowered.</summary>
    private const float OpeningPitch = 14;

    protected override void Restore()
    {
        // Comes before anything that reads IsBeforeTheStorm or IsTempest, since both are worked
        // out from Step. A later chapter overrides whatever step was stored.
        if (ChapterIndex > Chapter.One) Step = Step.FishermanHouseDay;
        ReachChapter(Step == Step.FishermanHouseDay ? Chapter.Two : Chapter.One);
        Music.MusicSystemInitialization(BmpSampleAudioSource, NumberOfBarInCycle);
        Player.Head.Rotate(OpeningPitch, 0, 0);

        // Any step past the first means that the fire has been lit before, so lighting it again
        // must not replay its story.
        fireStoryPlayed = Step != Step.FishermanHouseStart;
        if (IsBeforeTheStorm) RestoreEvening();
        else if (IsTempest) RestoreStorm();
        else RestoreDay();

        // Follows the dressing because it opens the left rack, which the storm and day paths may
        // just have closed. The pattern also fails when there is no SceneLoading instance.
        if (SceneLoading.Instance is { PreviousGameScene: SceneNames.Sky, IsFromWorldMap: false }) EnterFromTheSky();
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FirstScrollCollected, !IsBeforeTheStorm);
        // The handlers are registered after the room is dressed, so the assignments above do not
        // set off rewards, sounds or step changes meant for play.
        WatchTheRoom();
        ChangeTeleporterLauncherState();
    }

    private void RestoreEvening()
    {
        HideTheFarSide();
        FishingNetRight.CurState = FishingNet.State.HiddenWithSoundIdle;
        Door.CurState = Door.State.HiddenWithSoundIdle;
        BedFabric.CurState = BedFabric.State.HiddenIdle;
        // Only the very first step is dark with the desk hidden. In the other evening steps the
        // fire already burns and the desk can be used.
        if (Step == Step.FishermanHouseStart)
        {
            HideTheDesk();
            (FirePit.CurState, Light) = (FirePit.State.ExtinguisedIdle, FishermanHouseLighting.State.FullyDarkIdle);
        }
        else
        {
            SetOutTheDesk();
            CleanTheInk();
            (FirePit.CurState, Light) = (FirePit.State.BurningLoop, FishermanHouseLighting.State.HalfDarkLoop);
        }

        // The scroll exists only from FishermanHouseScrollCreated on. There it is laid on the
        // ground, whatever moment it was left in, unless it is already in OpenedCollectedLoop.
        if (Step != Step.FishermanHouseScrollCreated) LostAtSeaScroll.CurState = Scroll.State.HiddenIdle;
        else if (LostAtSeaScroll.CurState != Scroll.State.OpenedCollectedLoop) LostAtSeaScroll.CurState = Scroll.State.OnGroundIdle;

        if (DataIO.IsTutorialMapPaintingDone()) SaveTutorial(isDone: false);
        StartEveningAmbience();
        if (Step == Step.FishermanHouseStart && !SceneLoading.Instance.IsFromWorldMap) Start(LookAtColdHouseStory());
        if (Step != Step.FishermanHouseFireLit) return;
        Start(LookAtPaperSheetStory());
        HeldStates.LoadAllTempObject();
    }

    private void RestoreStorm()
    {
        SetOutTheDesk();
        ShowWhatNeverChanges();
        if (IsFreshRestore) DressForTheStorm();
        else TakeUpHeldStorm();
        StartStormAmbience();
    }

    private void TakeUpHeldStorm()
    {
        // Loaded after the desk has been set out, so that held states win over those defaults. The
        // fire and door states read below are the held ones.
        HeldStates.LoadAllTempObject();
        if (FirePit.CurState == FirePit.State.BurningLoop) StartFireAndItsMusic();
        LetSnowIn(Door.CurState is Door.State.HouseStormOpenedLoop or Door.State.OpenedLoop);
    }

    private void DressForTheStorm()
    {
        CleanTheInk();
        ShowRacksAndBook();
        // The shell and the bed show whether their scroll has been released: with BoarScroll still
        // in HiddenIdle the fabric is spread, and in any other state it is shrunk.
        TurtleShell.CurState = ImmortalCraneScroll.IsIn(Scroll.State.HiddenIdle) ? TurtleShell.State.OnGroundIdle
            : TurtleShell.State.BurntLoop;
        BedFabric.CurState = BoarScroll.IsIn(Scroll.State.HiddenIdle) ? BedFabric.State.SpreadIdle : BedFabric.State.ShrinkedIdle;

        // FishermanHouseEnd is set on leaving for the isle, so the storm has already opened the
        // door and put out the fire. At FishermanHouseScrollPickedUp the door is still shut, and
        // the story started below will open it.
        var hasBlownIn = Step == Step.FishermanHouseEnd;
        (Door.CurState, FirePit.CurState, Light) = hasBlownIn
            ? (Door.State.OpenedLoop, FirePit.State.ExtinguisedIdle, FishermanHouseLighting.State.DoorOpenLoop)
            : (Door.State.ClosedLoop, FirePit.State.BurningLoop, FishermanHouseLighting.State.BrightIdle);
        LetSnowIn(hasBlownIn);
        if (hasBlownIn)
        {
            PlayStormFlute();
            Creak(Creaks.InTheWind);
        }
        else
        {
            Creak(Creaks.Restless);
            StartFireAndItsMusic();
            Start(WaitForLookAtDoorStory());
        }
    }

    private void RestoreDay()
    {
        // Loaded before the defaults, the reverse of the storm path. The desk, racks, book and bed
        // are then reset regardless, while the KeepOr calls let chosen held states through.
        if (!IsFreshRestore) HeldStates.LoadAllTempObject();
        SetOutTheDesk();
        ShowWhatNeverChanges();
        ShowRacksAndBook();
        (BedFabric.CurState, Light) = (BedFabric.State.SpreadIdle, FishermanHouseLighting.State.BrightIdle);
        KeepOr(TurtleShell, TurtleShell.State.OnGroundIdle, TurtleShell.State.BurningLoop, TurtleShell.State.BurntLoop);
        KeepOr(Door, Door.State.ClosedLoop, Door.State.OpenedLoop, Door.State.OpenedTransition);
        KeepOr(InkBottle, InkBottle.State.EmptyLoop, InkBottle.State.FYReadyLoop);
        // Water or ink left in the stone survives a return, but a stone held in the middle of
        // producing ink goes back to SteadyIdle.
        KeepOr(InkStone, InkStone.State.SteadyIdle, InkStone.State.WithInkDryIdle, InkStone.State.WithWaterIdle,
            InkStone.State.WithInkIdle);
        KeepOr(FirePit, FirePit.State.BurningLoop, FirePit.State.ExtinguisedIdle);
        // After KeepOr the door is either ClosedLoop or one of the two opened states, so this one
        // comparison is enough.
        LetSnowIn(Door.CurState != Door.State.ClosedLoop);
        if (!DataIO.IsTutorialMapPaintingDone()) SaveTutorial(isDone: true);
        StartDayAmbience();
    }

    private static void KeepOr<TState>(IHasState<TState> thing, TState otherwise, params ReadOnlySpan<TState> kept) where TState : struct,
        Enum
    {
        // Only lasting states worth keeping are listed. A fire pit held as ExtinguisedIdle stays
        // out, and one held in any other state is set to BurningLoop.
        if (!thing.IsIn(kept)) thing.CurState = otherwise;
    }

    private void SetOutTheDesk()
    {
        BrushBox.CurState = BrushBox.State.SteadyIdle;
        WaterRoundJar.CurState = WaterRoundJar.State.FYReadyLoop;
        // The blank sheet is wanted only while the scroll is still to be painted.
        PaperSheet.CurState = Step == Step.FishermanHouseFireLit ? PaperSheet.State.SteadyIdle : PaperSheet.State.PaintedHiddenIdle;
    }

    private void CleanTheInk() => (InkBottle.CurState, InkStone.CurState) = (InkBottle.State.EmptyLoop, InkStone.State.SteadyIdle);

    private void ShowWhatNeverChanges() =>
        (SwallowNest.CurState, FishingNetRight.CurState) = (SwallowNest.State.ReadyLoop, FishingNet.State.SteadyIdle);

    private void ShowRacksAndBook()
    {
        foreach (var rack in Racks) rack.CurState = FishingRack.State.ClosedLoop;
        IslandBook.CurState = IslandBook.State.OnTheGroundLoop;
    }

    private void EnterFromTheSky()
    {
        Player.InstantaneousRotateToTarget(TeleporterLookAtAnchor);
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
        FishingRackLeft.CurState = FishingRack.State.OpenedLoop;
    }

    private void ChangeTeleporterLauncherState()
    {
        var areas = AreaPaintingData.Instance;
        var isBarred = BuildOptions.InstanceOrNull is { IsSkyDoorLocked: true };
        // Every area must be completed, and a build that locks the sky door overrides this.
        // Without a BuildOptions instance nothing is barred.
        var isUnlocked = !isBarred && areas.NumberOfAreasCompleted() >= areas.TotalNumberOfAreasToComplete();
        if (isBarred) ToSkyTeleporter.Entity.Active = false;
        TeleporterLauncher.CurState = isUnlocked ? TeleporterLauncher.State.UnlockedLoop : TeleporterLauncher.State.LockedLoop;
        // Replaces the book state chosen while dressing the room, so it has to run after that.
        if (!isBarred && areas.IsSkyDoorOpen) IslandBook.CurState = IslandBook.State.OpeningSkyDoorLoop;
    }

    private void WatchTheRoom()
    {
        Watch(BedFabric, ActionOnBedFabricStateChange);
        Watch(BrushBox, ActionOnBrushBoxStateChange);
        Watch(FishermanHouseLighting, ActionOnFishermanHouseLightingStateChange);
        Watch(Door, ActionOnFishermanHouseToFishermanIsleDoorStateChange);
        foreach (var scroll in new[] { LostAtSeaScroll, ImmortalCraneScroll, BoarScroll }) Watch<Scroll>(scroll, ActionOnScrollStateChange);
        Watch(PaperSheet, ActionOnPaperSheetStateChange);
        Watch(TurtleShell, ActionOnTurtleShellStateChange);
        Watch(FirePit, ActionOnFirePitStateChange);
        Watch(InkStone, ActionOnInkStoneStateChange);
        Watch(InkBottle, ActionOnInkBottleStateChange);
        Watch(WaterRoundJar, ActionOnJarStateChange);
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        Watch(SwallowNest, ActionOnSwallowNestStateChange);
        Watch(IslandBook, ActionOnIslandBookStateChange);

        // Held in a local so that the handler is removed from the same controller it was added to.
        var exits = SceneTeleportationController.Instance;
        Subscribe(() => exits.TeleporterActivate += ActionOnTeleporterActivate, () =>
            exits.TeleporterActivate -= ActionOnTeleporterActivate);
    }
}
