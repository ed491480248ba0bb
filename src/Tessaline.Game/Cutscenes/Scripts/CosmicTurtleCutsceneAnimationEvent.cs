/*
 * Runs the two films of the turtle's lair: her awakening, and her departure with the player for
 * the sea bank. Public methods are cues that change states, start timed sweeps or move the music
 * between its stems. Each film has one spoken scene, which pauses the clip, waits for Say, then
 * calls a public method that resumes the clip and changes the music. Opening takes the camera and
 * locks the player. Closing ends the awakening on a crossway or in black and then informs the
 * scenario, while the departure ends with a teleport.
 */
using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Game;

/// <summary>
/// The turtle wakes: the water swirls, the streaks rise, the kings are shaken off her shell and walk away below her, she asks who
/// comes and howls, the kelps and the waterfall are swept aside, and the crystals, their ice and her golden pearl come into sight.
/// </summary>
public sealed class CosmicTurtleCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>
    /// May be left null; Closing then ends the film without informing a scenario.
    /// </summary>
    public TurtleCaveLairScenario? TurtleCaveLairScenario { get; set; }

    /// <summary>It ends with the player on a node, rather than in black.</summary>
    public bool HasCrosswayEnding { get; set; }

    /// <summary>
    /// Used only when HasCrosswayEnding is true. If it is null, Closing takes the black ending even
    /// with that flag set.
    /// </summary>
    public Crossway? EndCinematicCrossway { get; set; }

    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public TourteauCrab KingTourteauCrab { get; set; } = null!;

    public TourteauCrab KingOrmeau { get; set; } = null!;

    public TourteauCrab KingLobster { get; set; } = null!;

    public Entity LeftAlguasInteractivesParent { get; set; } = null!;

    public Entity RightAlguasInteractivesParent { get; set; } = null!;

    public Entity LeftAlguasInteractivesRotationAnchor { get; set; } = null!;

    public Entity RightAlguasInteractivesRotationAnchor { get; set; } = null!;

    public Entity Waterfall { get; set; } = null!;

    public Entity WaterfallAnchor { get; set; } = null!;

    public GenericAppearingObject LongCrystal { get; set; } = null!;

    public SmallCrystal[] SmallCrystals { get; set; } = [];

    public IceBlock[] IceBlocks { get; set; } = [];

    public CrystalTurtle CrystalTurtle { get; set; } = null!;

    public WindStripe[] WindStripesAwakening { get; set; } = [];

    public WindStripe[] WindStripesHowling { get; set; } = [];

    public WindStripe[] WindStripesCrystal { get; set; } = [];

    public BubbleEffect AwakeningWaterEffect { get; set; } = null!;

    public GoldenPearl GoldenPearl { get; set; } = null!;

    public AudioSource? IntroAudioSource { get; set; }

    public AudioSource? FluteLoopAudioSource { get; set; }

    public AudioSource? DrumsAudioSource { get; set; }

    public AudioSource? MadWatersLoopAudioSource { get; set; }

    public AudioSource? ThemeAAudioSource { get; set; }

    public AudioSource? MadWatersFXAudioSource { get; set; }

    /// <summary>
    /// Bends a linear progress while keeping its ends: 0 gives 0, 0.5 gives about 0.41 and 1 gives
    /// 1. Above 1 it overshoots, which is why Sweep clamps the result.
    /// </summary>
    public static float ExponentStep(float x) => MathF.Pow(2, x) - 1;

    /// <summary>
    /// The intro plays at once, and the flute and the drums are both queued 11 bars on, so that
    /// they enter together.
    /// </summary>
    public void StartIntroMusic()
    {
        Music.MusicPlayWithoutFade(IntroAudioSource, 1, oneShotSound: true);
        Music.MusicPlayAfterXBarWithCycleFade(FluteLoopAudioSource, 11, 0.15f, 1);
        Music.MusicPlayAfterXBarWithCycleFade(DrumsAudioSource, 11, 1, 6);
    }

    public void ChangeAwakeningWaterToSwirlingTransition() => AwakeningWaterEffect.CurState = BubbleEffect.State.SwirlingWaterSwirlingTransition;

    public void ChangeWindStripesAwakeningToVisible() => Show(WindStripesAwakening);

    public void ChangeWindStripesHowlingToVisible() => Show(WindStripesHowling);

    public void ChangeWindStripesCrystalToVisible() => Show(WindStripesCrystal);

    public void PlayCosmicTurtleScreamSound() => CosmicTurtle.PlayRandomExhaleAwakeSound();

    public void changeKingShellfishStatesToTurtleCaveOnTurtleHiddenIdle()
    {
        // The three kings are all of type TourteauCrab, so one state fits them all; the using
        // static at the top lets it be written without its type.
        foreach (var king in new[] { KingTourteauCrab, KingOrmeau, KingLobster }) king.CurState = TurtleCaveOnTurtleHiddenIdle;
    }

    public void StartCrabPath()
    {
        KingTourteauCrab.CurState = TurtleCaveLairWalkingFallenLoopTimed;
        // The crab alone needs a turning routine beside its walking state; the lobster and the
        // ormeau get the state only.
        Start(KingTourteauCrab.LerpRotationKingCrab());
    }

    public void StartLobsterPath() => KingLobster.CurState = TurtleCaveLairWalkingFallenLoopTimed;

    public void StartOrmeauPath() => KingOrmeau.CurState = TurtleCaveLairWalkingFallenLoopTimed;

    /// <summary>The turtle speaks, and the clip holds still until her box is closed.</summary>
    public void TurtleAreYouTheGuardianStory() => Start(AskWhoComes());

    /// <summary>
    /// Follows the turtle's question and must run after it, since it releases the clip that
    /// AskWhoComes paused.
    /// </summary>
    public void TurtleIsTheGuardianCutscenePlaying()
    {
        ResumeClip();
        CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairHowlingTransition;
        Music.MusicPlayWithCycledFade(MadWatersLoopAudioSource, 0, 1);
        // The same flute source is first taken to 0 and then, below, queued to return at 0.5 after
        // 15 bars, leaving room for theme A. Over the film it is given 0.15, 1, 0 and 0.5 in turn.
        Music.MusicPlayWithCycledFade(FluteLoopAudioSource, 0, 1);
        Music.MusicPlayWithoutFade(ThemeAAudioSource, 1, oneShotSound: true);
        MadWatersFXAudioSource?.Play();
        Music.MusicPlayAfterXBarWithCycleFade(FluteLoopAudioSource, 15, 0.5f, 1);
    }

    /// <summary>
    /// Turns both sides to their anchors at once, with no sweep. The right side is turned only
    /// here.
    /// </summary>
    public void rotateAlguas()
    {
        LeftAlguasInteractivesParent.Rotation = LeftAlguasInteractivesRotationAnchor.Rotation;
        RightAlguasInteractivesParent.Rotation = RightAlguasInteractivesRotationAnchor.Rotation;
    }

    public void RotateAlguasCoroutine()
    {
        // The start is kept outside the sweep so that each step blends from the same rotation;
        // reading the current one each frame would compound the blend and spoil the easing. The
        // anchor is read anew at each step.
        var start = LeftAlguasInteractivesParent.Rotation;
        Start(Sweep(1, t => LeftAlguasInteractivesParent.Rotation = Rotations.Lerp(start, LeftAlguasInteractivesRotationAnchor.Rotation, t)));
    }

    /// <summary>
    /// Moves the left side to the position of the anchor that also gives its rotation. It writes
    /// only the position, so it can overlap with the one-second turn.
    /// </summary>
    public void MoveAlguasCoroutine()
    {
        var start = LeftAlguasInteractivesParent.Position;
        Start(Sweep(2, t => LeftAlguasInteractivesParent.Position = Maths.Lerp(start, LeftAlguasInteractivesRotationAnchor.Position, t)));
    }

    public void MoveAndRotateWaterfallCoroutine()
    {
        var (start, startRotation) = (Waterfall.Position, Waterfall.Rotation);
        // One sweep drives both values with the same t, so the waterfall finishes moving and
        // turning on the same frame.
        Start(Sweep(3, t =>
        {
            Waterfall.Position = Maths.Lerp(start, WaterfallAnchor.Position, t);
            Waterfall.Rotation = Rotations.Lerp(startRotation, WaterfallAnchor.Rotation, t);
        }));
    }

    public void ShowCrystalDoor() => Start(RevealTheCrystals());

    public void ShowGoldenPearl() => GoldenPearl.CurState = GoldenPearl.State.VisibleLoop;

    protected override Routine Opening()
    {
        PlayerCameraController.Instance.Disable();
        CutsceneCamera.Enabled = true;
        CanInteract = false;
        Player.CurCamera = CutsceneCamera;
        MatchBackground();
        Player.LockMovementAndRotation();
        // Zero seconds: the bars are in place at once, before any cover is lifted.
        Screen.MoveBlackBarsIn(0, 0);
        // Taken when a loading screen is up or nothing covers the view. The remaining case, a
        // cover without a loading screen, goes on below with a further second of dark and a
        // quicker fade.
        if (Menu.LoadingScreenPanel.Active || !Screen.IsFullScreenColorOn())
        {
            yield return SceneCameIn();
            // Asked again because the cover may have changed during the wait; with none left there
            // is nothing to fade.
            if (Screen.IsFullScreenColorOn()) Screen.FadeFullscreenOut(SceneLoading.Instance.LastFadeColor, 4, false);
            yield break;
        }

        yield return SceneCameIn();
        yield return Wait.Seconds(1);
        Screen.FadeFullscreenOut(Color.Black, 1, false);
    }

    protected override Routine Closing()
    {
        // Both are needed: the flag chooses this ending and the crossway gives it a place.
        if (HasCrosswayEnding && EndCinematicCrossway is not null)
        {
            Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
            PlayerCameraController.Instance.Enable();
            Player.InitializeOnCrossway(EndCinematicCrossway, forceSave: true);
            // Switched off only after the player's own camera is on again, so the view passes from
            // one to the other without a gap.
            CutsceneCamera.Enabled = false;
            Controller.DisableCurCutscene(needSave: true);
            // Comes after DisableCurCutscene, so interaction is off when the scenario is called
            // below, whatever the earlier calls left.
            CanInteract = false;
        }
        else
        {
            Screen.FadeFullscreenIn(Color.Black, 3);
            SoundManager.InstanceOrNull?.TransitionToInGameFadeOut();
            // Matches the three-second fade, so the cutscene camera goes off behind full black.
            // This ending does not lift the cover again.
            yield return Wait.Seconds(3);
            CutsceneCamera.Enabled = false;
            Controller.DisableCurCutscene(needSave: true);
        }

        // Reached by both endings, and only after the controller has let the cutscene go.
        TurtleCaveLairScenario?.ActionOnTurtlewakingUpEndCutscene(true);
    }

    private static void Show(WindStripe[] stripes)
    {
        foreach (var stripe in stripes) stripe.CurState = WindStripe.State.VisibleLoop;
    }

    private Routine AskWhoComes()
    {
        // The flute rises and the waters sink to 0.1 under the turtle's voice; the method called
        // at the end takes both to 0.
        Music.MusicPlayWithCycledFade(FluteLoopAudioSource, 1, 3);
        Music.MusicPlayWithCycledFade(MadWatersLoopAudioSource, 0.1f, 1);
        CosmicTurtle.PlayRandomAnnoyedSound(reverb: true);
        PauseClip();
        yield return Say("TurtleCaveLairStoryTurtle", DialogueType.Turtle, about: [CosmicTurtle.Entity]);
        TurtleIsTheGuardianCutscenePlaying();
    }

    // Slow at first and fast at the end, landing exactly on the anchor.
    private static Routine Sweep(float duration, Action<float> apply)
    {
        // Time is added before it is applied, so the last step has elapsed at or past the duration
        // and gives exactly 1. With a duration of 2 and steps of 0.5 seconds, t runs 0.19, 0.41,
        // 0.68, 1; an overshoot to 2.1 would give 1.07 and is clamped. A duration of 0 applies
        // nothing.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            apply(Maths.Clamp01(ExponentStep(elapsed / duration)));
            yield return Wait.NextFrame;
        }
    }

    private Routine RevealTheCrystals()
    {
        // Lets one frame pass first; all the states below are then set together in the next step.
        yield return Wait.NextFrame;
        LongCrystal.CurState = GenericAppearingObject.State.AppearingOneByOneTransition;
        foreach (var crystal in SmallCrystals) crystal.CurState = SmallCrystal.State.SteadyLoop;
        foreach (var block in IceBlocks) block.CurState = IceBlock.State.AppearingTransition;
        CrystalTurtle.CurState = CrystalTurtle.State.LockedLoop;
    }
}

/// <summary>The turtle says she will take the player out, and swims from her lair with them to the sea bank.</summary>
public sealed class TurtleCaveLairGoingOutOfCaveAnimationEvent : CutsceneAnimationEvent
{
    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public SceneTeleportation ToSeaBankTeleporter { get; set; } = null!;

    public AudioSource? RythmSand01AudioSource { get; set; }

    public AudioSource? MadWatersLoopAudioSource { get; set; }

    public AudioSource? RythmFlute01AudioSource { get; set; }

    public AudioSource? FluteLoopAudioSource { get; set; }

    public AudioSource? ThemeCAudioSource { get; set; }

    public AudioSource? DrumsAudioSource { get; set; }

    public AudioSource? MadWatersFXAudioSource { get; set; }

    public void StartTurtleGoStory() => Start(TellOfTheWayOut());

    /// <summary>
    /// Called when the turtle has spoken: frees the clip, takes four stems to 0 and starts theme C
    /// over them. The drums are not in the list because they are queued separately, to go to 0
    /// after 16 bars.
    /// </summary>
    public void EndTurtleGoStory()
    {
        ResumeClip();
        foreach (var stem in new[] { RythmSand01AudioSource, MadWatersLoopAudioSource, RythmFlute01AudioSource, FluteLoopAudioSource })
        {
            Music.MusicPlayWithCycledFade(stem, 0, 1);
        }

        Music.MusicPlayWithoutFade(ThemeCAudioSource, 1, oneShotSound: true);
        MadWatersFXAudioSource?.Play();
        Music.MusicPlayAfterXBarWithCycleFade(DrumsAudioSource, 16, 0, 3);
    }

    public void SetTurtleOut() => CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairLeavingTransition;

    /// <summary>She is out of her lair for good; the screen goes dark on the way to the sea bank.</summary>
    public void FadeFullScreen()
    {
        // Saved before the film is ended, so the turtle's departure is already recorded when
        // Closing teleports the player.
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair, true);
        Screen.FadeFullscreenIn(Color.Black, 5);
        EndCutScene();
    }

    protected override Routine Opening()
    {
        MatchBackground();
        BarsInUnlessShown();
        TakeOverCamera();
        Player.LockMovementAndRotation();
        // Stays off for the whole film; Closing turns it on again after the teleport call.
        CanInteract = false;
        yield return Wait.NextFrame;
    }

    protected override Routine Closing()
    {
        // The two waits make 5.5 seconds, half a second more than the fade begun in
        // FadeFullScreen, so the teleport comes after the screen is fully dark. The sound starts
        // to fade in the last of them.
        yield return Wait.Seconds(4.5f);
        SoundManager.InstanceOrNull?.TransitionToInGameFadeOut();
        yield return Wait.Seconds(1);
        // The cutscene is closed and saved before the teleport, so it is no longer the current one
        // when the scene changes.
        Controller.DisableCurCutscene(needSave: true);
        SceneTeleportationController.Instance.Teleport(ToSeaBankTeleporter);
        CanInteract = true;
    }

    private Routine TellOfTheWayOut()
    {
        // Held until EndTurtleGoStory resumes it. Meanwhile the flute and sand rhythms go to 0.4
        // and the waters to 0.1, a quiet bed for the speech that the same method then clears.
        PauseClip();
        CosmicTurtle.PlayContentSound02();
        Music.MusicPlayWithCycledFade(RythmFlute01AudioSource, 0.4f, 1);
        Music.MusicPlayWithCycledFade(MadWatersLoopAudioSource, 0.1f, 1);
        Music.MusicPlayWithCycledFade(RythmSand01AudioSource, 0.4f, 2);
        yield return Say("TurtleCaveLairStoryTurtleGo", DialogueType.Turtle, about: [CosmicTurtle.Entity]);
        EndTurtleGoStory();
    }
}
