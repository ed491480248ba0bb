namespace Tessaline.Game;

/// <summary>The first look round the lamp room.</summary>
public sealed class LighthouseHeadNightPresentationCutsceneAnimationEvent : CutsceneAnimationEvent;

/// <summary>A shot of the storm, which needs nothing but the standard start and end.</summary>
public sealed class StormCutsceneAnimationEvent : CutsceneAnimationEvent;

/// <summary>The beacon catches, the shutters fly open and the mirror begins to turn. The bars stay in afterwards.</summary>
public sealed class BeaconCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>How the player is left turned.</summary>
    public Entity BeaconCrosswayAnchor { get; set; } = null!;

    public Beacon Beacon { get; set; } = null!;

    public MirrorPhoenix MirrorPhoenix { get; set; } = null!;

    /// <summary>In the order in which they open.</summary>
    public WoodShutter[] WoodShutters { get; set; } = [];

    public void OpenWoodShutters() => Array.ForEach(WoodShutters, Open);

    public void OpenWoodShuttersDelay() => Start(OpenOneByOne());

    public void SetBeaconOnFireWithOilLoop() => Beacon.CurState = Beacon.State.BurningWithOilLoop;

    public void StartRotatingMirror() => MirrorPhoenix.CurState = MirrorPhoenix.State.RotatingGlowingCompleteTransition;

    protected override Routine Opening()
    {
        Player.LockMovementAndRotation();
        if (Screen.IsFullScreenColorOn())
        {
            yield return Wait.For(ClearLeftoverFade(Menu.LoadingScreenPanel.Active ? 4 : 1));
            Screen.MoveBlackBarsIn(0, 0);
        }
        else
        {
            yield return Wait.For(BlackFlash(() => Screen.MoveBlackBarsIn(0, 0)));
        }

        TakeOverCamera();
        CanInteract = false;
        MatchBackground();
        MoveBlackBarsOutIfRecordModeOn();
    }

    protected override Routine Closing()
    {
        yield return Wait.Seconds(1);
        Player.Entity.Rotation = BeaconCrosswayAnchor.Rotation;
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        CanInteract = true;
    }

    private static void Open(WoodShutter shutter) => shutter.CurState = WoodShutter.State.OpenedAgitatedLoopTimed01;

    private Routine OpenOneByOne()
    {
        foreach (var shutter in WoodShutters)
        {
            Open(shutter);
            yield return Wait.Seconds(0.2f);
        }
    }
}

/// <summary>The light shines out, the sea calms and the boat comes home. It ends the first chapter, in black.</summary>
public sealed class LullCutsceneAnimationEvent : CutsceneAnimationEvent
{
    private const float FadeSeconds = 3;

    public Lighthouse Lighthouse { get; set; } = null!;

    public Storm Storm { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public ButterflyLantern ButterflyLantern { get; set; } = null!;

    public ChapterTracker ChapterTracker { get; set; } = null!;

    public TempestWaves[] TempestWaves { get; set; } = [];

    public void SetLighthouseExtinguishedToAlightTransitionState() => Lighthouse.CurState = Lighthouse.State.ExtinguishedToAlightTransition;

    public void SetStormIncomingToLullTransitionState() => Storm.CurState = Storm.State.IncomingToLullTransition;

    public void SetTempestWavesToLullCutsceneIdleState()
    {
        foreach (var waves in TempestWaves) waves.CurState = Game.TempestWaves.State.LullCutsceneIdle;
    }

    public void SetChapterTrackerToChapter02State() => ChapterTracker.CurState = ChapterTracker.State.Chapter02;

    public void SetFishermanToArrivingOnBoatState() => Fisherman.CurState = Fisherman.State.LullTransition;

    public void SetFishermanToSittingOnBoatState() => Fisherman.CurState = Fisherman.State.LullLoop;

    protected override Routine Opening()
    {
        Screen.MoveBlackBarsIn(0, 0);
        yield return Wait.For(ClearLeftoverFade());
        ButterflyLantern.CurState = ButterflyLantern.State.HangingLoop;
        TakeOverCamera();
        MoveBlackBarsOutIfRecordModeOn();
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, FadeSeconds);
        SoundManager.Instance.TransitionToInGameFadeOut();
        yield return Wait.Seconds(FadeSeconds);
        Controller.DisableCurCutscene(needSave: false);
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
    }
}

/// <summary>The morning after: from the gallery the fisherman's boat is seen far below, safe. The divine whistles begin at its end.</summary>
public sealed class LighthouseHeadDaySeeingFishermanCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public AudioSource[] WhistleDivineAudioSources { get; set; } = [];

    /// <summary>What the story box is about, so that it stands clear of it.</summary>
    public Entity? Boat { get; set; }

    /// <summary>The clip holds still while the story box is read.</summary>
    public void StoryFisherman() => Start(TellOfTheBoat());

    public void StoryFishermanEnd() => ResumeClip();

    protected override Routine Opening()
    {
        Screen.MoveBlackBarsIn(0.05f, 0);
        Player.LockMovementAndRotation();
        yield return Wait.For(ClearLeftoverFade());
        TakeOverCamera();
        MatchBackground();
        MoveBlackBarsOutIfRecordModeOn();
    }

    protected override Routine Closing()
    {
        yield return BarsOut();
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WhistleDivineAudioSources, 1, 12, 1, always: true);
        Controller.DisableCurCutscene(needSave: true);
    }

    private Routine TellOfTheBoat()
    {
        if (!Footage.IsOn) PauseClip();
        yield return Say("LighthouseHeadDayStoryFisherman", about: Boat is null ? [] : [Boat]);
        StoryFishermanEnd();
    }
}
