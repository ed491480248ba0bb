/*
 * Puts the shore in order each time the scene is taken up, from the saved step, the chapter, the
 * global milestones and the scene the player comes from. Restore first brings the step into line
 * with a tool's jump and with the chapter, then places the player, and then lets the method for
 * that step dress the objects. What depends on where the player ended up, such as the boat's angle
 * and the lake door, is set after that. The step methods share Remember and the Dress helpers, and
 * hand the door's state to Restore through lakeDoorState.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The sea bank, where the sleeping fisherman's boat lies in the inlet with the butterfly caught in its lantern. She is freed, and
/// flies ahead into the turtle's cave.
/// </summary>
public sealed partial class SeaBankScenario : SteppedScenario
{
    private Crossway? lastCrossway;
    private bool sleepingFishermanStory;

    public Crossway StartCrossway { get; set; } = null!;

    public Crossway CrabBayCrossway { get; set; } = null!;

    public Crossway InletCrossway { get; set; } = null!;

    public Crossway CaveEntranceCrossway { get; set; } = null!;

    public PlayerPath SeaBankToCrabBayPlayerPath { get; set; } = null!;

    public PlayerPath CrabBayToInletPlayerPath { get; set; } = null!;

    public PlayerPath InletToCavePlayerPath { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public Crab CrabOnLantern { get; set; } = null!;

    public ButterflyLantern ButterflyLantern { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public FishermanBoat FishermanBoat { get; set; } = null!;

    public FishingBox FishingBox { get; set; } = null!;

    public FlowerJar FlowerJar { get; set; } = null!;

    public GenericAppearingObject TurtleCaveEntranceLight { get; set; } = null!;

    public Cutscene FreeingButterflyCutscene { get; set; } = null!;

    public Bridge Bridge { get; set; } = null!;

    public GameUIText TurtleCaveGameUIText { get; set; } = null!;

    public GameUIText MysteriousCaveGameUIText { get; set; } = null!;

    public CutsceneLauncher FreeingButterflyCutsceneLauncher { get; set; } = null!;

    /// <summary>Whether a return in the same run, with the butterfly flown ahead, finds her already in the cave.</summary>
    public bool DoesButterflyGoInCaveOnReload { get; set; }

    /// <summary>Switches on <see cref="ShoreTravellingFilm"/>, the shots of the shore that are there for footage of the game.</summary>
    public bool IsForCommunication { get; set; }

    public Entity? ShoreTravellingFilm { get; set; }

    /// <summary>The point over the shore at which the story's first words are placed.</summary>
    public UIWorldAnchor? WorldAnchorStartStory { get; set; }

    protected override void OnCreate() => ShoreTravellingFilm?.Active = IsForCommunication;

    protected override void OnFirstFrame() => HideWordsForFootage();

    protected override void Restore()
    {
        // The jump's milestones and chapter must be written before CatchUpWithTheChapter reads
        // them, or values left from an earlier game could push the step on again.
        if (TakeToolJump()) CatchUpWithTheJump();
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.HasDiscoveredSeaBank, true);
        Music.MusicSystemInitialization(BarAudioSource, NumberOfBarInACycle);
        CatchUpWithTheChapter();
        EnterFrom(SceneNames.Lake, LakeCrossway);
        EnterFrom(SceneNames.FishermanIsleDay, StartCrossway);
        EnterFrom(SceneNames.TurtleCave, CaveEntranceCrossway);
        ReachChapter(Step <= Step.SeaBankButterflyInCave ? Chapter.Two : Chapter.Four);
        // Before his first story the fisherman is looked for at his boat: a shore set afresh brings the player back to the inlet to
        // him. Held states keep him where he was, in the sun too, and the player under the tree with him.
        if (Step <= Step.SeaBankFishermanStory && IsFreshRestore && IsOnTheWayToTheLake) PlacePlayer(InletCrossway);

        // These are separate tests in story order because a step method may move the step on:
        // RestoreButterflyFree can set SeaBankButterflyInCave, which the next test then restores
        // in the same pass.
        if (Step == Step.SeaBankStart) RestoreStart();
        if (Step == Step.SeaBankButterflyFree) RestoreButterflyFree();
        if (Step == Step.SeaBankButterflyInCave) RestoreButterflyInCave();
        if (Step == Step.SeaBankTurtleGoingOutOfCave) RestoreTurtleGoingOut();
        if (Step == Step.SeaBankFishermanStory) RestoreTea();
        if (Step == Step.SeaBankFishermanStoryOneCompleted) RestoreFirstStoryTold();
        if (Step == Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened) RestoreFishermanGone();

        // Read only now, since the step methods above can still place the player.
        var isAtTheCave = Player.CurCrossway == CaveEntranceCrossway;
        FishermanBoat.Entity.Rotation = isAtTheCave ? BoatRotationAnchor02.Rotation : BoatRotationAnchor01.Rotation;
        // At the cave entrance the door is hidden whatever its state; elsewhere it takes what the
        // step method left in lakeDoorState.
        LakeDoor.CurState = isAtTheCave ? Door.State.HiddenFromSightIdle : (Door.State)lakeDoorState;
        SetSpringTreeStateSeaBank();
        SetSunAndSpringIslandStates();
        WinterButterfly.SetNPCPathAndPosition();
        // The bridge goes by a global milestone and not by the step, so a repair shows here at any
        // step.
        Bridge.CurState = DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.BridgeIsRepaired)
            ? Bridge.State.RockingLoop
            : Bridge.State.DestroyedDayLoop;
        SetAmbienceForNode();
        ShowTheCaveHints();
        WatchTheStory();
        WatchTheReturn();
        lastCrossway = Player.CurCrossway;
    }

    // A jump straight to a step writes the milestones and the chapter that a player would have reached by then.
    private void CatchUpWithTheJump()
    {
        // A jump to SeaBankButterflyFree saves the sun as out and the cave as not yet reached; a
        // jump to SeaBankButterflyInCave saves both as true.
        var early = Step <= Step.SeaBankButterflyFree;
        DataIO.TrySaveMultipleGlobalSequenceDataIfChange(
            [GlobalSequenceKeys.WinterSunAppeared, GlobalSequenceKeys.CaveEntranceReachedByButterfly],
            [Step != Step.SeaBankStart, !early]);
        // With chapter three left in place, CatchUpWithTheChapter would move so early a step on to
        // SeaBankButterflyInCave.
        if (early) SetChapter(Chapter.Two);
        // False has to be written too: a mark left set would send a jump to an earlier step on to
        // SeaBankTurtleGoingOutOfCave.
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair, Step > Step.SeaBankButterflyInCave);
        switch (Step)
        {
            case Step.SeaBankButterflyInCave:
                Player.InitializeOnCrossway(CaveEntranceCrossway, forceSave: true);
                // Chapters two and three both fit this step and are kept. A chapter above four
                // would carry the step on to the opened lake door.
                if (ChapterIndex is not (Chapter.Two or Chapter.Three)) SetChapter(Chapter.Two);
                break;
            case Step.SeaBankTurtleGoingOutOfCave:
                Player.InitializeOnCrossway(CaveEntranceCrossway, forceSave: true);
                SetChapter(Chapter.Four);
                break;
            case Step.SeaBankFishermanStoryOneCompleted:
                Player.InitializeOnCrossway(StoryCrossway, forceSave: true);
                SetChapter(Chapter.Four);
                break;
            case Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened:
                Player.InitializeOnCrossway(LakeCrossway, forceSave: true);
                if (ChapterIndex < Chapter.Five) SetChapter(Chapter.Four);
                DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FishermanHasQuitSeaBank, true);
                break;
        }

        // The player may still stand where an earlier game left them, so for steps up to the
        // fisherman's story the story and lake crossways are exchanged for the inlet.
        if (Step <= Step.SeaBankFishermanStory && (Player.CurCrossway == StoryCrossway || Player.CurCrossway == LakeCrossway))
        {
            Player.InitializeOnCrossway(InletCrossway, forceSave: true);
        }
    }

    /// <summary>
    /// The saved chapter and ChapterIndex change together, because the rest of Restore judges by
    /// ChapterIndex.
    /// </summary>
    private void SetChapter(int chapter)
    {
        if (ChapterIndex == chapter) return;
        DataIO.SaveCurrentChapter(chapter);
        ChapterIndex = chapter;
    }

    // A save from further on in the story moves the shore on to match it.
    private void CatchUpWithTheChapter()
    {
        // Chapter three with SeaBankStart saved becomes SeaBankButterflyInCave. This stands first
        // because the turtle's milestone below may then carry the step further still.
        if (ChapterIndex == Chapter.Three && Step <= Step.SeaBankButterflyFree) Step = Step.SeaBankButterflyInCave;
        if (ChapterIndex > Chapter.Four && Step < Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened)
        {
            Step = Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened;
        }

        if (Step <= Step.SeaBankButterflyInCave && DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair))
        {
            Step = Step.SeaBankTurtleGoingOutOfCave;
        }

        // The one move backwards: with nothing held, the first story is begun again. With held
        // states the step stands, and RestoreFirstStoryTold takes it up.
        if (Step == Step.SeaBankFishermanStoryOneCompleted && IsFreshRestore) Step = Step.SeaBankFishermanStory;
    }

    private void SetSpringTreeStateSeaBank()
    {
        if (Player.CurCrossway == CaveEntranceCrossway) SpringTree?.CurState = SpringTree.State.HiddenIdle;
        else SetSpringTreeState();
    }

    /// <summary>
    /// Exactly one of the two texts is active: chapter two shows MysteriousCaveGameUIText, and from
    /// chapter three on it is TurtleCaveGameUIText.
    /// </summary>
    private void ShowTheCaveHints()
    {
        TurtleCaveGameUIText.Entity.Active = ChapterIndex >= Chapter.Three;
        MysteriousCaveGameUIText.Entity.Active = ChapterIndex < Chapter.Three;
    }

    private void RestoreStart()
    {
        Remember(sunUp: false, butterflyInCave: false);
        FreeingButterflyCutscene.WasPlayed = false;
        ButterflyLantern.CurState = ButterflyLantern.State.HangingLoop;
        CosmicTurtle.CurState = CosmicTurtle.State.HiddenIdle;
        DressTheSleepingBoat();
        TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.HiddenIdle;
        if (IsFreshRestore)
        {
            PlacePlayer(StartCrossway);
            LanternLight.CurState = LanternLight.State.HiddenIdle;
            CrabOnLantern.CurState = Crab.State.SeaBankOnLanternLoop;
            WinterButterfly.CurState = WinterButterfly.State.SeaBankFrightenedInLanternLoop;
            return;
        }

        // Loaded after the settings above, so that they do not overwrite what was held. The crab's
        // state tested next comes from the earlier visit.
        HeldStates.LoadAllTempObject();
        // The butterfly's state follows from the crab's: frightened while it sits on the lantern,
        // flying inside the lantern once it has left.
        if (CrabOnLantern.CurState == Crab.State.SeaBankOnLanternLoop)
        {
            WinterButterfly.CurState = WinterButterfly.State.SeaBankFrightenedInLanternLoop;
        }
        else
        {
            CrabOnLantern.CurState = Crab.State.SteadyLoopTimed;
            CrabOnLantern.SetNpcPath();
            WinterButterfly.CurState = WinterButterfly.State.SeaBankFlyingInLanternLoop;
        }

        // Reached only with held states, since a fresh restore has already returned; true when the
        // player comes back at the inlet.
        sleepingFishermanStory = Player.CurCrossway == InletCrossway;
    }

    /// <summary>
    /// The first load of a run puts the player at the inlet and starts her flight. A later visit
    /// finds her waiting at her first stop or, with DoesButterflyGoInCaveOnReload, in the cave.
    /// </summary>
    private void RestoreButterflyFree()
    {
        Remember(sunUp: true, butterflyInCave: false);
        FreeingButterflyCutscene.WasPlayed = false;
        DressTheFreedLantern();
        DressTheSleepingBoat();
        TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.HiddenIdle;
        if (SceneLoading.Instance.IsFirstLoad)
        {
            PlacePlayer(InletCrossway);
            LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
            WinterButterfly.CurState = WinterButterfly.State.SeaBankFlyingToStep1LoopTimed;
        }
        else if (DoesButterflyGoInCaveOnReload)
        {
            // The light and the butterfly are left unset here, because Restore tests for this step
            // next and RestoreButterflyInCave sets both, and corrects the milestone saved above.
            Step = Step.SeaBankButterflyInCave;
        }
        else
        {
            LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
            WinterButterfly.CurState = WinterButterfly.State.SeaBankWaitingAtStep1Loop;
        }
    }

    private void RestoreButterflyInCave()
    {
        Remember(sunUp: true, butterflyInCave: true);
        FreeingButterflyCutscene.WasPlayed = true;
        // A return in the same run keeps the place that Restore has already given, such as the
        // cave entrance on coming out of the cave.
        if (SceneLoading.Instance.IsFirstLoad) PlacePlayer(InletCrossway);
        DressTheFreedLantern();
        DressTheSleepingBoat();
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.VisibleLoop;
        WinterButterfly.CurState = WinterButterfly.State.SeaBankInsideCaveHiddenIdle;
    }

    /// <summary>
    /// Keys and values pair up by position. A caller that leaves out turtleOut saves that milestone
    /// as false, and does not leave it as it was.
    /// </summary>
    private static void Remember(bool sunUp, bool butterflyInCave, bool turtleOut = false) =>
        DataIO.TrySaveMultipleGlobalSequenceDataIfChange(
            [GlobalSequenceKeys.WinterSunAppeared, GlobalSequenceKeys.CaveEntranceReachedByButterfly, GlobalSequenceKeys.TurtleOutOfItsLair],
            [sunUp, butterflyInCave, turtleOut]);

    private void DressTheFreedLantern(CosmicTurtle.State turtle = CosmicTurtle.State.HiddenIdle)
    {
        ButterflyLantern.CurState = ButterflyLantern.State.HangingRippedLoop;
        CosmicTurtle.CurState = turtle;
        CrabOnLantern.CurState = Crab.State.SteadyLoopTimed;
        CrabOnLantern.SetNpcPath();
    }

    /// <summary>
    /// The shore as it is while the fisherman sleeps, shared by the steps from the start to the
    /// butterfly in the cave.
    /// </summary>
    private void DressTheSleepingBoat()
    {
        Fisherman.CurState = Fisherman.State.SeaBankLaidDownSleepingLoop;
        Fisherman.PlayRandomSnoozeSound();
        FishermanBoat.Entity.Position = BoatPositionAnchor01.Position;
        FishingBox.CurState = FishingBox.State.ClosedIdle;
        FishingBox.IsFollowingBoat = true;
        FlowerJar.CurState = FlowerJar.State.OnBeachOpenedLoop;
        IceBarrier.CurState = IceBarrier.State.FrozenIdle;
        // Only noted here: Restore applies it to the door later, once it knows whether the player
        // is at the cave entrance.
        lakeDoorState = (int)Door.State.LockedLoop;
        ScrollBox.CurState = ScrollBox.State.HiddenIdle;
        SeedPouch.CurState = SeedPouch.State.OnFishermanBeltIdle;
    }
}
