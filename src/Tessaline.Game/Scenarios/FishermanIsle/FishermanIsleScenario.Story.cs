/*
 * Turns what the player does into story: rewards, camera moves, sounds and progress. WatchTheStory
 * hooks the handlers up once during the restore, and each handler then filters for the one state,
 * path or trigger it cares about. Handlers often set the state of another object, so one change
 * can lead to the next, as when the opened lock moves the gate on. The longer looks run as
 * routines that bring the bars in, turn the player and wait. Feeding the turtle moves Step on,
 * which decides how the isle is restored next time.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// What the player does on the isle, and what they are made to look at.
public sealed partial class FishermanIsleScenario
{
    /// <summary>
    /// A factor on the current speed, not a speed: 1 becomes 0.7.
    /// </summary>
    private const float WaryPace = 0.7f;

    public PlayerPath BridgeStartToEndPlayerPath { get; set; } = null!;

    public Collider LighthousePlayerCollider { get; set; } = null!;

    public Collider HillPlayerCollider { get; set; } = null!;

    public Collider BigWavePlayerCollider { get; set; } = null!;

    public Entity LighthouseUnravelingLookAtWorldAnchor { get; set; } = null!;

    /// <summary>Where the view turns once the lantern has been seen: the footprints that lead from the yard to the gate.</summary>
    public Entity WayOnLookAtAnchor { get; set; } = null!;

    public Entity BigWaveLookAtWorldAnchor { get; set; } = null!;

    public Entity TurtleWaveLookAtAnchor { get; set; } = null!;

    public RewardFeedbackEffect DoorFencelockRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect FenceDoorRewardFeedbackEffect { get; set; } = null!;

    public SceneTeleportation Teleport { get; set; } = null!;

    public AudioSource BmpSampleAudioSource { get; set; } = null!;

    public int NumberOfBarInCycle { get; set; } = 1;

    public AudioSource WaveTempestAudioSource { get; set; } = null!;

    public AudioSource WaveMusic01AudioSource { get; set; } = null!;

    public AudioSource WindTempestFlutesLoopAudioSource { get; set; } = null!;

    public AudioSource[] WindTempestFlutesAAudioSource { get; set; } = [];

    public AudioSource[] WindTempestFlutesBAudioSource { get; set; } = [];

    public void LaunchLanternPresentationStory(bool fromLoad) => Start(LookAtLanternStory(fromLoad));

    public void TeleportationToNextScene() => SceneTeleportationController.Instance.Teleport(Teleport);

    /// <summary>
    /// Restore calls this after it has dressed the isle and before the first visibility and
    /// crossway checks. The handlers are thus in place when ArriveAtTheBridge forces the bridge to
    /// rock, which the medium wave depends on.
    /// </summary>
    private void WatchTheStory()
    {
        Watch(Bridge, ActionOnBridgeStateChange);
        Watch(FenceLock, ActionOnFenceLockStateChange);
        Watch(DoorFence, ActionOnDoorFenceStateChange);
        WatchCrossway(_ => CheckCurrentCrosswayAndMakeChanges(isLoading: false));
        WatchWalkStart(_ => ActionOnPathChange());
        WatchTriggers(ActionOnLighthousePlayerCollider);
        Watch(TurtleWave, ActionOnTurtleWaveStateChange);
    }

    private void ActionOnBridgeStateChange()
    {
        // The looping states are left out, so a bridge that is restored or calmed into a loop
        // sends no wave.
        if (Bridge.CurState is Bridge.State.RockingFromToTransition or Bridge.State.RockingForcedFromToTransition)
        {
            MediumWave.CurState = BigWave.State.MediumWaveTransition;
        }
    }

    private void ActionOnFenceLockStateChange()
    {
        // Only the opening itself counts. HideTheYard and OpenTheGate also change the lock, but to
        // HiddenIdle and OpenedLoop, which bring no reward.
        if (FenceLock.CurState != FenceLock.State.OpeningTransition) return;
        Reward(DoorFencelockRewardFeedbackEffect);
        DoorFence.CurState = DoorFence.State.LockedToClosedTransition;
    }

    private void ActionOnDoorFenceStateChange()
    {
        if (DoorFence.CurState != DoorFence.State.ClosedToOpenedTransition) return;
        Reward(FenceDoorRewardFeedbackEffect);
    }

    private void ActionOnTurtleWaveStateChange()
    {
        // From here the cup is in TurtleFedLoop, which HideAllBridgeObjects does not refill and
        // parks in a hidden state of its own. The new step makes a later restore take
        // RestoreFedTurtle.
        if (TurtleWave.CurState != TurtleWave.State.FloatingToCalmingTransition) return;
        Start(LockPlayerAndLookAtTurtleWave());
        RiceCup.CurState = RiceCup.State.TurtleFedLoop;
        Step = Step.FishermanIsleNightTurtleFeed;
    }

    private void ActionOnPathChange()
    {
        // Walks on other paths, such as the one over the hill, keep their pace and sound.
        if (Player.CurPlayerPath != BridgeStartToEndPlayerPath) return;
        Player.MultiplyCurMoveSpeed(WaryPace);
        BigWave.PlaySoundWaterIncoming();
        After(13, BigWave.FadeOutSoundWaterIncoming);
        Music.MusicPlayWithCycledFade(WindTempestFlutesLoopAudioSource, 0.5f, 8);
    }

    private void ActionOnLighthousePlayerCollider(Collider? trigger)
    {
        // Works once, because RevealTheLighthouse takes the lighthouse out of HiddenIdle. The hill
        // trigger resets the pace only until the first arrival at the bridge has raised the step.
        if (trigger == LighthousePlayerCollider && Lighthouse.CurState == Lighthouse.State.HiddenIdle) RevealTheLighthouse();
        else if (trigger == HillPlayerCollider && Step < Step.FishermanIsleNightLighthouseRevealed) Player.ResetMoveSpeed();
        else if (trigger == BigWavePlayerCollider) LockPlayerAndLookAtBigWave();
    }

    private void RevealTheLighthouse()
    {
        Bridge.CurState = Bridge.State.HiddenToRockingTransition;
        Lighthouse.CurState = Lighthouse.State.HiddenToExtinguishedTransition;
        // The value comes from HideAllBridgeObjects, which has run by now because RestoreStart
        // leaves the player in the yard. DisplayRiceCup sets the same state, and the save mode
        // with it.
        RiceCup.CurState = riceCupState;
        Player.MultiplyCurMoveSpeed(WaryPace);
        Start(LockPlayerAndLookAtLighthouse());
        PlayStormFlutes();
        Music.MusicPlayWithCycledFade(WindTempestFlutesLoopAudioSource, 0.8f, 2);
    }

    private Routine LookAtLanternStory(bool fromLoad)
    {
        // While footage is on, neither the bars nor the lock on interaction are applied. Without
        // fromLoad the bars are not brought in here.
        if (fromLoad && !Footage.IsOn) BarsIn();
        Player.RotateToTarget(LanternLight.Entity, 2.75f);
        if (!Footage.IsOn) CanInteract = false;
        yield return Wait.Seconds(4.25f);
        yield return Say("FishermanIsleStoryFishermanLostAtSea", about: [LanternLight.Entity]);

        // The way on starts at the gate, which the sea's side of the yard does not show: the player is let go facing its footprints.
        Player.RotateToTarget(WayOnLookAtAnchor, 2);
        // Control comes back 2.25 seconds after the second turn begins, not as soon as the line
        // has been said.
        yield return Wait.Seconds(2.25f);
        HandBackControl();
    }

    /// <summary>
    /// The bars come in after 1.8 seconds and start to leave after 8.8 (1.8 + 4 + 3). In between
    /// the player slows to 0.3 and then speeds up to base speed, which also ends the slower
    /// WaryPace.
    /// </summary>
    private Routine LockPlayerAndLookAtLighthouse()
    {
        yield return Wait.Seconds(1.8f);
        BarsIn();
        Player.RotateToTargetWithBody(LighthouseUnravelingLookAtWorldAnchor, 2);
        Player.FadeSpeedToValue(0.3f, 2);
        yield return Wait.Seconds(4);
        Player.FadeSpeedToBaseSpeed(6);
        yield return Wait.Seconds(3);
        yield return BarsOut();
        Player.StopRotateToTarget(false);
    }

    private void LockPlayerAndLookAtBigWave()
    {
        BarsIn();
        Player.RotateToTarget(BigWaveLookAtWorldAnchor, 1.5f);
    }

    private Routine LockPlayerAndLookAtTurtleWave()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(TurtleWaveLookAtAnchor, 1.5f);
        // The same calm rocking that ArriveAtTheBridge gives once the turtle is fed. The bridge
        // handler ignores it, so no new wave comes during the look.
        Bridge.CurState = Bridge.State.RockingLoopTimed;
        yield return Wait.Seconds(7);
        HandBackControl();
    }

    /// <summary>
    /// Both sets of flutes play from the lighthouse on. Before that, RestoreStart plays only the A
    /// set, at 0.3 instead of 0.5.
    /// </summary>
    private void PlayStormFlutes()
    {
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WindTempestFlutesAAudioSource, 1, 8, 0.5f, always: true);
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WindTempestFlutesBAudioSource, 0, 4, 1, always: true);
    }
}
