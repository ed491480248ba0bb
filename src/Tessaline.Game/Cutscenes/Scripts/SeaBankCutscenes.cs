using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

/// <summary>
/// The butterfly leaves the ripped lantern, the winter sun shows for the first time, and she speaks twice before she goes ahead
/// toward the cave. Its end moves the sea bank's story on.
/// </summary>
public sealed class SeaBankFreeingButteflyCutsceneAnimationEvent : CutsceneAnimationEvent
{
    private bool cameraStory02IsInPosition;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public WinterSun WinterSun { get; set; } = null!;

    public AudioSource CosmosWindAudioSource { get; set; } = null!;

    public AudioSource ButterflyReleaseMusic { get; set; } = null!;

    public Crossway InletCrossway { get; set; } = null!;

    public void ButterflyGoingToRockLoopTimed()
    {
        Music.MusicPlayWithoutFade(ButterflyReleaseMusic, 1, oneShotSound: true);
        WinterButterfly.CurState = SeaBankGettingOutOfLanternTransition;
    }

    public void WinterSunAppearing()
    {
        Music.FadeIn(CosmosWindAudioSource, 0.25f, 5, startSilent: true);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.WinterSunAppeared, true);
        WinterSun.CurState = WinterSun.State.HiddenToFirstLightTransition;
    }

    public void StartButterflyLanternLight()
    {
        (LanternLight.HasCustomCrossfade, LanternLight.CustomCrossfade) = (true, 3);
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
    }

    public void StartButterflyFX() => WinterButterfly.FirefliesYellowFXLoop?.EnableEmissionOverTime();

    public void ButterflyGoingToFishermanLoopTimed() => WinterButterfly.CurState = SeaBankGoingToFishermanLoopTimed;

    public void ChangeBooleanCameraStory02IsInPositionToTrue() => cameraStory02IsInPosition = true;

    public void ButterflyStoryStart()
    {
        WinterButterfly.PlayRandomTalkSound(false);
        Start(FirstWords());
    }

    public void ButterflyStory02End()
    {
        ResumeClip();
        WinterButterfly.CurState = SeaBankFlyingToStep1LoopTimed;
    }

    protected override Routine Opening()
    {
        Start(ClearLeftoverFade(5));
        CanInteract = false;
        TakeOverCamera();
        MatchBackground();
        ResetHead();
        Player.LockRotation();
        yield return Wait.NextFrame;
    }

    protected override Routine Closing()
    {
        ForcePlayerRotation();
        SequenceTracker.CurState = SequenceTracker.State.SeaBankButterflyFree;
        Player.InitializeOnCrossway(InletCrossway, forceSave: true);
        yield return BarsOut();
        HandBackCamera();
        CanInteract = true;
        Player.ResumeMovementAndRotation(false);
        Player.ResumeRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        yield return Wait.NextFrame;
    }

    // The clip stops on her first words, and goes on only once she has reached the fisherman.
    private Routine FirstWords()
    {
        if (!Footage.IsOn)
        {
            PauseClip();
            yield return Say("SeaBankStoryButterfly01", DialogueType.WinterButterfly, about: [WinterButterfly.Entity]);
        }

        yield return Wait.Until(() => WinterButterfly.CurState == SeaBankStory01Loop);
        WinterButterfly.CurState = SeaBankWakingUpFishermanTransition;
        ResumeClip();
        yield return Wait.Until(() => cameraStory02IsInPosition);
        Controller.SetSpeed(0, 0.5f);
        yield return Wait.Seconds(0.51f);
        yield return Wait.Until(() => WinterButterfly.CurState == SeaBankStory02Loop);
        WinterButterfly.PlayRandomTalkSound(false);
        yield return Say("SeaBankStoryButterfly02", DialogueType.WinterButterfly, about: [WinterButterfly.Entity]);
        ButterflyStory02End();
    }
}

/// <summary>Back from the lair: the cave's ice falls, the turtle swims out to sea, the fisherman wakes, and the butterfly flies off.</summary>
public sealed class TurtleGoesOutOfTheTurtleCaveAnimationEvent : CutsceneAnimationEvent
{
    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public IceBarrier CaveIceBarrier { get; set; } = null!;

    public WinterButterfly Butterfly { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public SpringTree SpringTree { get; set; } = null!;

    public SeaBankScenario SeaBankScenario { get; set; } = null!;

    public Wave[] ActorWaves { get; set; } = [];

    /// <summary>How the player stands at the cave's mouth as it starts.</summary>
    public Entity TurtleCaveCrosswayEntrancePlayerRotation { get; set; } = null!;

    public void ChangeActorsToVisibleLoop()
    {
        SpringTree.CurState = SpringTree.State.SeaBankDormantLoop;
        foreach (var wave in ActorWaves) wave.CurState = Wave.State.SeaBankLoop;
    }

    public void ChangeActorsToHiddenIdle()
    {
        SpringTree.CurState = SpringTree.State.HiddenIdle;
        foreach (var wave in ActorWaves) wave.CurState = Wave.State.HiddenIdle;
    }

    public void CosmicTurtleStateChangeToGoingOutOfTheCaveTransition() => CosmicTurtle.CurState = CosmicTurtle.State.SeaBankGoingOutOfTheCaveTransition;

    public void CaveIceBarrierStateChangeToFalling01Transition() => CaveIceBarrier.CurState = IceBarrier.State.TurtleCaveFalling01Transition;

    public void CaveIceBarrierStateChangeToFalling02Transition() => CaveIceBarrier.CurState = IceBarrier.State.TurtleCaveFalling02Transition;

    public void CaveIceBarrierStateChangeToFalling03Transition() => CaveIceBarrier.CurState = IceBarrier.State.TurtleCaveFalling03Transition;

    public void ButterflyStateChangeToGoingOntoTheKioskRoof()
    {
        Butterfly.CurState = WinterButterfly.State.SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed;
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
    }

    public void FishermanStateChangeToSittingNearBoat() => Fisherman.CurState = Fisherman.State.SeaBankSittingNearBoatLoop;

    public void FishermanStateChangeToWakingUp01Transition() => Fisherman.CurState = Fisherman.State.SeaBankTurtleGoingOutWakingUp01Transition;

    public void FishermanStateChangeToWakingUp02Transition() => Fisherman.CurState = Fisherman.State.SeaBankTurtleGoingOutWakingUp02Transition;

    public void ChangeFishermanBoatRotation() => SeaBankScenario.RotateFishermanBoatToAnchor01();

    public void ChangeFishermanBoatRotationToAnchor02() => SeaBankScenario.RotateFishermanBoatToAnchor02();

    public void PlayFishermanSnoozeInSound() => Fisherman.PlaySnoozeInSound();

    public void PlayFishermanSnoozeOutSound() => Fisherman.PlaySnoozeOutSound();

    public void PlayFishermanRandomYawnSound() => Fisherman.PlayYawnSound();

    public void PlayWalkWetSound() => CosmicTurtle.PlayRandomWalkWetSound();

    public void PlayExhaleAwakeSoundOneShot() => CosmicTurtle.PlayRandomExhaleAwakeSound();

    public void PlayInhaleAwakeSoundOneShot() => CosmicTurtle.PlayRandomSnoreAwakeSound(false);

    protected override Routine Opening()
    {
        Player.Entity.Rotation = TurtleCaveCrosswayEntrancePlayerRotation.Rotation;
        ChangeActorsToVisibleLoop();
        Player.LockMovementAndRotation();
        CanInteract = false;
        TakeOverCamera();
        MatchBackground();
        Screen.MoveBlackBarsIn(2, 0);
        yield return Wait.For(ClearLeftoverFade());
        MoveBlackBarsOutIfRecordModeOn();
    }

    protected override Routine Closing()
    {
        ChangeActorsToHiddenIdle();
        yield return BarsOut();
        HandBackCamera();
        CanInteract = true;
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
    }
}

/// <summary>A shot of the sea bank for trailers in which the spring island and the winter sun come up on the horizon.</summary>
public abstract class SeaBankSunriseShotAnimationEvent : PresentationShotAnimationEvent
{
    public SacredMountain SpringIsland { get; set; } = null!;

    public WinterSun WinterSun { get; set; } = null!;

    public void SetSpringIslandToVisible() => SpringIsland.CurState = SacredMountain.State.VisibleLoop;

    public void SetWinterSunToVisible() => WinterSun.CurState = WinterSun.State.HiddenToFirstLightTransition;

    public void ResetInteractivesStates()
    {
        SpringIsland.CurState = SacredMountain.State.HiddenIdle;
        WinterSun.CurState = WinterSun.State.HiddenIdle;
    }
}

/// <summary>
/// A shot of the shore for trailers, with the spring island and the winter sun on the horizon. No bars, no story, and the player may
/// look about. The shore is dressed for the camera first, and stays so.
/// </summary>
public sealed class SeaBankShoreCommunicationCutsceneAnimationEvent : SeaBankSunriseShotAnimationEvent
{
    private bool cutsceneHasStarted;

    /// <summary>The waves of the sandbank; a gap in the row is passed over.</summary>
    public Wave?[] SandbankWaves { get; set; } = [];

    public FlowerJar FlowerJar { get; set; } = null!;

    public Scallop Scallop { get; set; } = null!;

    public Crab Crab { get; set; } = null!;

    public Crab HermitCrab01 { get; set; } = null!;

    public Crab HermitCrab02 { get; set; } = null!;

    public Entity HermitCrab01VisualTransform { get; set; } = null!;

    public Entity HermitCrab02VisualTransform { get; set; } = null!;

    /// <summary>The lighthouse as the shot wants it, shown only while it is filmed.</summary>
    public Entity? LighthouseStaticParentActor { get; set; }

    public Entity LighthouseStaticParent { get; set; } = null!;

    /// <summary>Starts the shot, once.</summary>
    public void LaunchCutscene()
    {
        if (!cutsceneHasStarted) StartCutScene();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (LighthouseStaticParentActor is { Active: true } actor) actor.Active = false;
    }

    protected override Routine Opening()
    {
        // Seen side on, the hermit crabs keep still instead of turning to face the lens.
        (HermitCrab01.HasBillboard, HermitCrab02.HasBillboard) = (false, false);
        HermitCrab01VisualTransform.LocalRotation = HermitCrab02VisualTransform.LocalRotation = Rotations.Euler(0, 90, 0);
        foreach (var wave in SandbankWaves) wave?.CurState = Wave.State.SeaBankLoop;
        FlowerJar.CurState = FlowerJar.State.HiddenIdle;
        Crab.CurState = Crab.State.HiddenIdle;
        LighthouseStaticParentActor!.Active = true;
        LighthouseStaticParent.Active = false;
        Start(ClearLeftoverFade(0.1f));
        TakeOverCamera();
        cutsceneHasStarted = true;
        Scallop.CurState = Scallop.State.ClosedLoop;
        yield return Wait.NextFrame;
    }
}

/// <summary>A shot of the sun over the sea bank for trailers, with the spring island on the horizon.</summary>
public sealed class SeaBankSunCommunicationCutsceneAnimationEvent : SeaBankSunriseShotAnimationEvent
{
    protected override Routine Opening()
    {
        Start(ClearLeftoverFade(0.1f));
        TakeOverCamera();
        yield return Wait.NextFrame;
    }
}
