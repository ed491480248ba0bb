/*
 * Rebuilds the isle from the saved step whenever the scenario is restored. Restore runs one of
 * three methods by Step, each of which sets default states, loads held ones over them where there
 * are any to keep, and places the player. Only then are the handlers hooked up, the far side of
 * the hill hidden and the current crossway acted on. That order matters, because hiding the bridge
 * side records the states just set as the ones to bring back later.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>The isle by night: out of the yard, over the hill, rice for the turtle, and across the bridge.</summary>
public sealed partial class FishermanIsleScenario : SteppedScenario
{
    public Crossway StartCrossway { get; set; } = null!;

    public Crossway FenceCrossway { get; set; } = null!;

    public Crossway BridgeStartCrossway { get; set; } = null!;

    public Crossway BridgeEndCrossway { get; set; } = null!;

    public Cutscene PresentationCutscene { get; set; } = null!;

    public Cutscene BridgeCutscene { get; set; } = null!;

    public FishermanHouseDoorEffect FishermanHouseDoorEffect { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public Lighthouse Lighthouse { get; set; } = null!;

    public BigWave BigWave { get; set; } = null!;

    /// <summary>Shows the house for a trailer, in place of the story.</summary>
    public bool IsForCommunication { get; set; }

    public Cutscene FishermanIsleHouseCommunicationCutscene { get; set; } = null!;

    public Entity FishermanIsleCommunicationParent { get; set; } = null!;

    /// <summary>
    /// False while the player walks between crossways, since CurCrossway is null then.
    /// </summary>
    private bool IsPlayerInTheYard => Player.CurCrossway == StartCrossway || Player.CurCrossway == FenceCrossway;

    protected override void OnCreate()
    {
        FishermanIsleCommunicationParent.Active = IsForCommunication;
        // Counts as played until near the end of Restore, which clears the mark once the isle has
        // been dressed.
        if (IsForCommunication) FishermanIsleHouseCommunicationCutscene.WasPlayed = true;
    }

    protected override void OnDeactivate()
    {
        // Keeps a slowdown such as WaryPace from outlasting the scenario. The controller may
        // already be gone at this point, and then there is nothing to reset.
        PlayerController.InstanceOrNull?.ResetMoveSpeed();
        base.OnDeactivate();
    }

    protected override void Restore()
    {
        TakeToolJump();
        ReachChapter(Chapter.One);
        Music.MusicSystemInitialization(BmpSampleAudioSource, NumberOfBarInCycle);
        // Must come before the branches below, which read the crossway: a player left at the far
        // end is treated as standing at the bridge's start.
        if (Player.CurCrossway == BridgeEndCrossway) PlacePlayer(BridgeStartCrossway);
        FishingDecoy.CurState = FishingDecoy.State.OnGroundLoop;
        LanternLight.CurState = LanternLight.State.AlightInWavesLoop;

        // Any other step gets no dressing here, though the handlers and the visibility check still
        // follow.
        if (Step == Step.FishermanIsleNightStart) RestoreStart();
        else if (Step == Step.FishermanIsleNightLighthouseRevealed) RestoreHungryTurtle();
        else if (Step == Step.FishermanIsleNightTurtleFeed) RestoreFedTurtle();

        if (Player.CurCrossway == BridgeStartCrossway) Music.Fade(WaveTempestAudioSource, 0.6f, 7);
        if (IsForCommunication) FishermanIsleHouseCommunicationCutscene.WasPlayed = false;
        WatchTheStory();
        // Sets lastCrossway and hides the side out of view. The check after it then runs
        // ArriveAtTheBridge for a player who stands at the bridge.
        LoadItemVisibility();
        CheckCurrentCrosswayAndMakeChanges(isLoading: true);
    }

    private void RestoreStart()
    {
        DressTheStorm();
        BigWave.CurState = MediumWave.CurState = BigWave.State.HiddenIdle;
        Lighthouse.CurState = Lighthouse.State.HiddenIdle;
        RiceCup.CurState = RiceCup.State.FYReadyLoop;
        TurtleWave.CurState = TurtleWave.State.HiddenFromSightIdle;
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WindTempestFlutesAAudioSource, 3, 8, 0.3f, always: true);

        // Left unplayed only on a fresh restore, so that a return to this step does not show it
        // again.
        PresentationCutscene.WasPlayed = !IsFreshRestore;
        if (IsFreshRestore)
        {
            LockTheGate();
            PlacePlayer(StartCrossway);
            FishermanHouseDoorEffect.CurState = FishermanHouseDoorEffect.State.DisappearingTransition;
            return;
        }

        // Held states replace the defaults set above, so this has to follow them. The gate is put
        // in order only afterwards.
        LoadHeldStates();
        // Brings lock and door into agreement, with the door deciding first. A door held in
        // OpenedLoop with a hidden lock gets an opened lock, while a hidden door means both are
        // locked again.
        if (DoorFence.IsIn(DoorFence.State.ClosedLoop, DoorFence.State.OpenedLoop)) FenceLock.CurState = FenceLock.State.OpenedLoop;
        else if (DoorFence.IsIn(DoorFence.State.LockedLoop, DoorFence.State.HiddenIdle) || FenceLock.IsIn(FenceLock.State.HiddenIdle))
        {
            LockTheGate();
        }

        FishermanHouseDoorEffect.CurState = FishermanHouseDoorEffect.State.HiddenIdle;
        // This step belongs to the yard, so a player held anywhere else starts over at
        // StartCrossway.
        if (!IsPlayerInTheYard) PlacePlayer(StartCrossway);
    }

    private void RestoreHungryTurtle()
    {
        DressAfterTheHill();
        if (IsFreshRestore)
        {
            MediumWave.CurState = BigWave.State.HiddenIdle;
            TurtleWave.CurState = TurtleWave.State.FirstUnderWaterToFloatingTransition;
            RiceCup.CurState = RiceCup.State.FYReadyLoop;
            // A first load begins at the bridge. Otherwise the player may have come out of the
            // house, and EnterFrom deals with that.
            if (SceneLoading.Instance.IsFirstLoad) PlacePlayer(BridgeStartCrossway);
            else EnterFrom(SceneNames.FishermanHouse, StartCrossway);
            return;
        }

        LoadHeldStates();
        // A fed turtle does not fit this step. Left as it is, it would make IsTurtleFed true and
        // ArriveAtTheBridge would skip the turtle's rising.
        if (TurtleWave.CurState == TurtleWave.State.HiddenFedLoop) TurtleWave.CurState = TurtleWave.State.HiddenFromSightIdle;
        // Read after LoadHeldStates, since EnterFrom in there can move the player.
        var isAtTheBridge = Player.CurCrossway == BridgeStartCrossway;
        if (isAtTheBridge) TurtleWave.CurState = TurtleWave.State.FirstUnderWaterToFloatingTransition;
        // An empty cup at the bridge means the rice was already out, so a unit is spawned again.
        // Anywhere else, or with the cup in another state, the cup is simply full.
        if (isAtTheBridge && RiceCup.CurState == RiceCup.State.EmptyLoop) RiceCup.SpawnEarthUnitWithoutSound();
        else RiceCup.CurState = RiceCup.State.FYReadyLoop;
    }

    private void RestoreFedTurtle()
    {
        DressAfterTheHill();
        RiceCup.CurState = RiceCup.State.TurtleFedLoop;
        MediumWave.CurState = BigWave.State.HiddenIdle;
        TurtleWave.CurState = TurtleWave.State.HiddenFedLoop;
        if (IsFreshRestore) PlacePlayer(BridgeStartCrossway);
        else LoadHeldStates();
    }

    /// <summary>
    /// Callers set their defaults before this and read the player's crossway after it.
    /// </summary>
    private void LoadHeldStates()
    {
        HeldStates.LoadAllTempObject();
        EnterFrom(SceneNames.FishermanHouse, StartCrossway);
    }

    private void DressTheStorm()
    {
        BridgeCutscene.WasPlayed = false;
        Bridge.CurState = Bridge.State.RockingRagingSeaLoop;
        Fence.CurState = Fence.State.FenceInStormLoop;
    }

    /// <summary>
    /// Shared by the two steps past the lighthouse. The gate is opened outright, as the player has
    /// been through it by then.
    /// </summary>
    private void DressAfterTheHill()
    {
        DressTheStorm();
        OpenTheGate();
        PresentationCutscene.WasPlayed = true;
        FishermanHouseDoorEffect.CurState = FishermanHouseDoorEffect.State.HiddenIdle;
        Lighthouse.CurState = Lighthouse.State.ExtinguishedIdle;
        PlayStormFlutes();
        Music.MusicPlayWithoutFade(WindTempestFlutesLoopAudioSource, 0.3f);
    }

    /// <summary>
    /// Door and lock are set as a pair and straight to resting states. The reward handlers wait for
    /// transitions, so neither this nor OpenTheGate sets them off.
    /// </summary>
    private void LockTheGate() => (DoorFence.CurState, FenceLock.CurState) = (DoorFence.State.LockedLoop, FenceLock.State.ClosedLoop);

    private void OpenTheGate() => (DoorFence.CurState, FenceLock.CurState) = (DoorFence.State.OpenedLoop, FenceLock.State.OpenedLoop);
}
