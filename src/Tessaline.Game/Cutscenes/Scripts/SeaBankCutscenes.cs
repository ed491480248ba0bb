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
        CutsceneCamera.Enabled = false;
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
        PlayerCameraController.Instance.Enable();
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
