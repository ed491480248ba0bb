/*
 * Swaps the two sides of the isle in and out as the player walks between the yard and the bridge.
 * LoadItemVisibility sets the first side during the restore, and from then on
 * CheckCurrentCrosswayAndMakeChanges picks the change from the last crossway and the current path.
 * HideAllBridgeObjects records the bridge side's states in fields and SetOutForTheBridge puts them
 * back, so the hiding has to come first. Save modes are switched along with the states of the cup
 * and the gate.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The hill parts the isle in two, and only the side that the player is on is shown. The other is parked: hidden, and not saved so.
public sealed partial class FishermanIsleScenario
{
    private Bridge.State bridgeState;
    private BigWave.State mediumWaveState;
    private RiceCup.State riceCupState;
    private TurtleWave.State turtleWaveState;
    /// <summary>
    /// Still tells where the player set out from while they walk, when CurCrossway is null.
    /// </summary>
    private Crossway? lastCrossway;
    private bool playWaveMusic;

    public PlayerPath FenceToBridgeStartPlayerPath { get; set; } = null!;

    public Fence Fence { get; set; } = null!;

    public DoorFence DoorFence { get; set; } = null!;

    public FenceLock FenceLock { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public Bridge Bridge { get; set; } = null!;

    public BigWave MediumWave { get; set; } = null!;

    public RiceCup RiceCup { get; set; } = null!;

    public TurtleWave TurtleWave { get; set; } = null!;

    public Emitter WaterBridgeFX01 { get; set; } = null!;

    public Emitter WaterBridgeFX02 { get; set; } = null!;

    /// <summary>
    /// True in HiddenFedLoop alone, so it is still false while the turtle is calming.
    /// </summary>
    private bool IsTurtleFed => TurtleWave.CurState == TurtleWave.State.HiddenFedLoop;

    private SaveMode GateSaveMode
    {
        set => DoorFence.TrueSaveMode = FenceLock.TrueSaveMode = value;
    }

    private void LoadItemVisibility()
    {
        lastCrossway = Player.CurCrossway;
        if (IsPlayerInTheYard)
        {
            HideAllBridgeObjects();
            DisplayFishermanHouseObjects();
        }
        else
        {
            HideFishermanHouseObjects();
        }
    }

    private void CheckCurrentCrosswayAndMakeChanges(bool isLoading)
    {
        var isCrossingTheHill = Player.CurPlayerPath == FenceToBridgeStartPlayerPath;
        if (Player.CurCrossway is { } node)
        {
            lastCrossway = node;
            if (node == BridgeStartCrossway) ArriveAtTheBridge();
        }
        else if (lastCrossway == BridgeStartCrossway && isCrossingTheHill)
        {
            // The bridge goes at once but the yard comes after a delay of 13, so for that long
            // neither side is shown.
            HideAllBridgeObjects();
            After(13, DisplayFishermanHouseObjects);
        }
        else if (lastCrossway == BridgeStartCrossway)
        {
            MediumWave.CurState = BigWave.State.HiddenIdle;
        }
        else if (lastCrossway == FenceCrossway && isCrossingTheHill)
        {
            SetOutForTheBridge(isLoading);
        }
    }

    private void SetOutForTheBridge(bool atOnce)
    {
        (Bridge.CurState, MediumWave.CurState, TurtleWave.CurState) = (bridgeState, mediumWaveState, turtleWaveState);
        if (atOnce)
        {
            DisplayRiceCup();
            Music.Fade(WaveTempestAudioSource, 0.25f, 5);
            HideFishermanHouseObjects();
            return;
        }

        // The yard stays in view for the first part of the walk: water effects at 2, yard hidden
        // at 5, rice cup shown at 6.
        After(2, PlayWaterEffects);
        After(5, HideTheYard);
        After(6, DisplayRiceCup);
        After(14, () => Music.Fade(WaveTempestAudioSource, 0.25f, 12));
    }

    private void ArriveAtTheBridge()
    {
        // The step is only raised here: a player who comes back after feeding the turtle keeps the
        // later one.
        if (Step < Step.FishermanIsleNightLighthouseRevealed) Step = Step.FishermanIsleNightLighthouseRevealed;
        HideFishermanHouseObjects();
        // The forced transition is also what ActionOnBridgeStateChange answers with the medium
        // wave. RockingLoopTimed sends none.
        Bridge.CurState = IsTurtleFed ? Bridge.State.RockingLoopTimed : Bridge.State.RockingForcedFromToTransition;
        if (!IsTurtleFed) TurtleWave.CurState = TurtleWave.State.FirstUnderWaterToFloatingTransition;
        if (playWaveMusic) return;
        playWaveMusic = true;
        Music.MusicPlayInstantWithoutFade(WaveMusic01AudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithCycledFade(WindTempestFlutesLoopAudioSource, 0.3f, 1);
    }

    /// <summary>
    /// The bridge side must be showing when this is called. Run twice in a row, it would record the
    /// hidden states as the ones to bring back.
    /// </summary>
    private void HideAllBridgeObjects()
    {
        // Has to run before any state below is changed, while the objects are still as the player
        // left them.
        HeldStates.SaveAllTempObject();
        (bridgeState, Bridge.CurState) = (Bridge.CurState, Bridge.State.HiddenFromSightIdle);
        (mediumWaveState, MediumWave.CurState) = (MediumWave.CurState, BigWave.State.HiddenFromSightIdle);

        // Rice that is left behind goes back into its cup.
        if (RiceCup.CurState is RiceCup.State.EmptyLoop or RiceCup.State.FYProducingTransition or RiceCup.State.EmptyUseTransition)
        {
            foreach (var unit in World.FindAll<Unit>()) unit.Disable();
            RiceCup.CurState = RiceCup.State.FYReadyLoop;
        }

        // Read after the refill above, so a cup left in EmptyLoop is brought back as FYReadyLoop.
        riceCupState = RiceCup.CurState;
        RiceCup.CurState = riceCupState == RiceCup.State.TurtleFedLoop
            ? RiceCup.State.TurtleFedHiddenIdle
            : RiceCup.State.HiddenFromSightIdle;
        RiceCup.TrueSaveMode = SaveMode.None;
        // Not a copy of the current state: a turtle left floating comes back as UnderWaterLoop. A
        // fed one is already hidden and is not touched.
        turtleWaveState = IsTurtleFed ? TurtleWave.State.HiddenFedLoop : TurtleWave.State.UnderWaterLoop;
        if (!IsTurtleFed) TurtleWave.CurState = TurtleWave.State.HiddenFromSightIdle;
        Music.Fade(WaveTempestAudioSource, 0, 7);
    }

    /// <summary>
    /// The shown state goes in before the mode turns to Temp, so the cup is not hidden when it
    /// counts for saving again.
    /// </summary>
    private void DisplayRiceCup() => (RiceCup.CurState, RiceCup.TrueSaveMode) = (riceCupState, SaveMode.Temp);

    private void HideFishermanHouseObjects()
    {
        HeldStates.SaveAllTempObject();
        PlayWaterEffects();
        HideTheYard();
        GateSaveMode = SaveMode.None;
    }

    private void HideTheYard()
    {
        Fence.CurState = Fence.State.HiddenWithSoundLoop;
        FenceLock.CurState = FenceLock.State.HiddenIdle;
        DoorFence.CurState = DoorFence.State.HiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
    }

    private void DisplayFishermanHouseObjects()
    {
        Fence.CurState = Fence.State.FenceInStormLoop;
        FishingDecoy.CurState = FishingDecoy.State.OnGroundLoop;
        WaterBridgeFX01.Stop();
        WaterBridgeFX02.Stop();
        // Before this step the gate keeps the state it has, locked or not. Arriving at the bridge
        // raises the step, so on the way back the gate stands open.
        if (Step < Step.FishermanIsleNightLighthouseRevealed) return;
        OpenTheGate();
        GateSaveMode = SaveMode.Temp;
    }

    private void PlayWaterEffects()
    {
        WaterBridgeFX01.Play();
        WaterBridgeFX02.Play();
    }
}
