/*
 * Plays the tea ceremony and the thaw that follows it. Opening takes the camera and locks the
 * player; after that, public methods without parameters, shaped as key events, push scene objects
 * into their next state while the clip runs. The spoken passage holds the clip:
 * LaunchKioskStoryTeaStory starts TellTheTea, which resumes it through KioskStoryTeaEnd once the
 * words are done. Closing gives back the camera and the player's movement under a black screen
 * that it leaves in place.
 */
namespace Tessaline.Game;

/// <summary>
/// The tea is drunk and the spring comes: the grounds thaw, the sun rises, the grass comes up green, the spring island appears and
/// the dandelion blooms. It ends on black with the bars in, for what follows the ceremony.
/// </summary>
public sealed class TeaCeremonyAnimationEvent : CutsceneAnimationEvent
{
    public KioskGround KioskGround { get; set; } = null!;

    public KioskGround TeaGround { get; set; } = null!;

    public TeaPotPouring TeaPotPouring { get; set; } = null!;

    public TeaCup TeaCup02 { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public Dandelion Pissenlit { get; set; } = null!;

    public SacredMountain SpringIsland { get; set; } = null!;

    public SpringTree SpringTree { get; set; } = null!;

    public WinterGrass[] WinterGrassBlades { get; set; } = [];

    public WinterSun WinterSun { get; set; } = null!;

    public WinterWarmGrass WinterWarmGrass { get; set; } = null!;

    public AudioSource Loop02AAudioSource { get; set; } = null!;

    public AudioSource Loop02BAudioSource { get; set; } = null!;

    /// <summary>
    /// With footage on, nothing happens here: no voice, no change of music and no pause, so the
    /// clip runs on without waiting for words.
    /// </summary>
    public void LaunchKioskStoryTeaStory()
    {
        if (Footage.IsOn) return;
        Fisherman.PlayRandomTalkSound();
        // Opening asked for this same loop at 0.8; it goes to 0.6 while the story is told, and
        // KioskStoryTeaEnd takes it to 0.
        Music.MusicPlayWithCycledFade(Loop02BAudioSource, 0.6f, 1);
        Start(TellTheTea());
    }

    public void KioskStoryTeaEnd()
    {
        ResumeClip();
        Music.MusicPlayWithCycledFade(Loop02BAudioSource, 0, 6);
    }

    public void KiosSpringIslandEnd()
    {
        ResumeClip();
        Music.MusicPlayWithCycledFade(Loop02AAudioSource, 0, 6);
    }

    public void SetKioskGroundToWarmState() => KioskGround.CurState = KioskGround.State.ColdToWarmTransition;

    public void SetTeaGroundToWarmState() => TeaGround.CurState = KioskGround.State.ColdToWarmTransition;

    public void SetWinterSunFirstLightToLownSunriseTransitionState() =>
        WinterSun.CurState = WinterSun.State.FirstLightToLowSunriseTransition;

    public void SetWinterWarmGrassHiddenToWarmTransitionState() => WinterWarmGrass.CurState = WinterWarmGrass.State.HiddenToWarmTransition;

    public void SetSpringTreeToWarmingTransitionState() => SpringTree.CurState = SpringTree.State.KioskWarmingTransition;

    public void MakeSpringIslandAppear() => SpringIsland.CurState = SacredMountain.State.SeaBankSpringIslandAppearingTransition;

    public void SetPissenlitToBud() => Pissenlit.CurState = Dandelion.State.HiddenToBloomedTransition;

    public void MakeWinterGrassAppear()
    {
        foreach (var blade in WinterGrassBlades) blade.CurState = WinterGrass.State.HiddenToColdTransition;
    }

    public void SetWinterGrassToWarmState()
    {
        foreach (var blade in WinterGrassBlades) blade.CurState = WinterGrass.State.ColdToWarmTransition;
    }

    public void SetFishermanToDrinking() => Fisherman.CurState = Fisherman.State.KioskDrinkingTransition;

    public void SetTeaPotPouringToHiddenState() => TeaPotPouring.CurState = TeaPotPouring.State.HiddenIdle;

    public void SetTeaCupToDrinkingState() => TeaCup02.CurState = TeaCup.State.PlayerDrinkingTransition;

    protected override Routine Opening()
    {
        // Interaction is shut off before the first wait, so it is already off during the flash.
        // Closing turns it on again as its last step.
        CanInteract = false;
        // BarsIn is handed over as a callback for the flash to run, and the camera is taken only
        // once the whole flash routine has ended.
        yield return Wait.For(BlackFlash(BarsIn));
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        Music.MusicPlayWithCycledFade(Loop02BAudioSource, 0.8f, 1);
    }

    // The black stays, with the bars, for whatever the ceremony's end leads to.
    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, 1.5f);
        // The wait equals the fade's 1.5 seconds, so the camera changes hands behind full black.
        // Change both numbers together, or the switch of view will show.
        yield return Wait.Seconds(1.5f);
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        SoundManager.Instance.TransitionToInGameFadeOut(2.5f);
        CanInteract = true;
    }

    private Routine TellTheTea()
    {
        PauseClip();
        yield return Say("KioskStoryTea", DialogueType.Fisherman, about: [Fisherman.Entity]);
        KioskStoryTeaEnd();
    }
}
