namespace Tessaline.Game;

/// <summary>The isle by night, seen for the first time. It leaves the bars in for the story of the lantern.</summary>
public sealed class FishermanIslePresentationCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public FishermanIsleScenario Scenario { get; set; } = null!;

    protected override Routine Opening()
    {
        CanInteract = false;
        yield return Wait.For(base.Opening());
        MoveBlackBarsOutIfRecordModeOn();
    }

    protected override Routine Closing()
    {
        yield return Wait.Seconds(BarsOutSeconds);
        HandBackCamera();
        Controller.DisableCurCutscene(needSave: true);
        Scenario.LaunchLanternPresentationStory(fromLoad: false);
    }
}

/// <summary>A shot of the house for trailers: no bars, and no story.</summary>
public sealed class FishermanIsleHouseCommunicationCutsceneAnimationEvent : CutsceneAnimationEvent
{
    private bool cutsceneHasAlreadyLaunched;

    protected override Routine Opening()
    {
        if (!cutsceneHasAlreadyLaunched) MatchBackground();
        yield return Wait.For(ClearLeftoverFade());
        TakeOverCamera();
        cutsceneHasAlreadyLaunched = true;
    }

    protected override Routine Closing()
    {
        HandBackCamera();
        Player.ResumeRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        yield break;
    }
}

/// <summary>The great wave takes the bridge in the dark. Its story ends it, and not its clip; it leaves the screen black.</summary>
public sealed class BridgeCutsceneAnimationEvent : CutsceneAnimationEvent
{
    private const float CoverSeconds = 2.1f;

    public BigWave BigWave { get; set; } = null!;

    public Bridge Bridge { get; set; } = null!;

    public AudioSource WaveMusic02AudioSource { get; set; } = null!;

    public AudioSource TurtleScream { get; set; } = null!;

    public void SetBigWaveCrushingTransitionState()
    {
        BigWave.CurState = BigWave.State.CrushingTransition;
        Music.MusicPlayInstantWithoutFade(WaveMusic02AudioSource, 1, oneShotSound: true);
    }

    public void SetBridgeRockingToDestroyedTransitionState() => Bridge.CurState = Bridge.State.RockingToDestroyedTransition;

    public void StartStoryWave()
    {
        // The cover would hide the words too, so the black lies behind the interface while they are read.
        Screen.SetFullscreenBehindGUI(Color.Black);
        Screen.FadeFullscreenOut(Color.Black, 1);
        TellAcrossTheScreen("FishermanIsleStoryWave", Color.White, StoryWaveEnd);
    }

    public void StoryWaveEnd()
    {
        Menu.DisableFixedUIText();
        Menu.FixedStoryButton.RemoveAllListenerWithoutSoundOnUse();
        Menu.DisableFixedUIButton();
        Start(EndCutscene());
    }

    protected override Routine Opening()
    {
        Screen.FadeFullscreenIn(Color.Black, CoverSeconds);
        yield return Wait.Seconds(CoverSeconds);
        BarsIn();
        Player.LockMovementAndRotation();
        TakeOverCamera();
        MatchBackground();
    }

    protected override Routine Closing()
    {
        yield break;
    }

    private Routine EndCutscene()
    {
        Screen.FadeFullscreenOutBehindGUI(Color.Black, 6);
        yield return Wait.Seconds(6.1f);
        Screen.FadeFullscreenIn(Color.Black, 7);
        yield return Wait.Seconds(6.8f);
        TurtleScream.Play();
        yield return Wait.Seconds(2.2f);
        SoundManager.Instance.TransitionToInGameFadeOut(2.5f);
        yield return Wait.Seconds(2.5f);
        Controller.DisableCurCutscene(needSave: true);
    }
}

/// <summary>Off the mended bridge and onto the isle by day: the door toward the sea bank swings open.</summary>
public sealed class FishermanIsleDayEntranceFromBridgeAnimationEvent : CutsceneAnimationEvent
{
    private const float SlowBarsSeconds = 2;

    public Door SeabankDoor { get; set; } = null!;

    public RewardFeedbackEffect SeaBankDoorRewardFeedbackEffect { get; set; } = null!;

    public void SetSeabankDoorToOpenedTransitionState() => SeabankDoor.CurState = Door.State.OpenedTransition;

    public void SetSeaBankDoorRewardFeedbackEffectToVisibleState() =>
        SeaBankDoorRewardFeedbackEffect.CurState = RewardFeedbackEffect.State.VisibleTransition;

    protected override Routine Opening()
    {
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        Screen.MoveBlackBarsIn(SlowBarsSeconds, 0);
        yield return Wait.For(ClearLeftoverFade());
    }
}
