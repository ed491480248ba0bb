/*
 * Two cutscenes run here as a clip that calls the public methods as its steps, between an Opening
 * that takes the camera and a Closing that ends the cutscene with a save. In the scream scene, the
 * story step pauses the clip and raises isInStoryLoop, and the end of the story lowers it and
 * resumes the clip. While the flag is up, OnFrame times the snores and Breathe plays them after a
 * delay. The lair scene has no story: it covers the screen and teleports.
 */
using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

/// <summary>
/// At the turtle's gate the butterfly tries to slip inside, the turtle screams behind it and ice shakes from the roof; back on the
/// gate the butterfly speaks, and while her box is open the turtle can be heard snoring, breath in and breath out.
/// </summary>
public sealed class TurtleCaveButterflyTurtleScreamCutsceneAnimationEvent : CutsceneAnimationEvent
{
    private const float BreathDelay = 5;

    /// <summary>
    /// True from the start of the story until ButterflyTurtleScreamStoryEnd. The snore timer and
    /// each pending breath check it, so closing the box also silences breaths already scheduled.
    /// </summary>
    private bool isInStoryLoop;
    private float snoreSoundElapsedTime;
    private string lastSoundPlayed = "";

    public TurtleGate TurtleGate { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public AudioSource? TurtleExhaleSound { get; set; }

    public AudioSource? TurtleWalkUnderwater01Sound { get; set; }

    public AudioSource? TurtleWalkUnderwater02Sound { get; set; }

    /// <summary>Seconds between two snores while the butterfly's box is open.</summary>
    public float SnoreSoundDelay { get; set; } = 20;

    public void SetButterflyState() => WinterButterfly.CurState = TurtleCaveTryToGetInCaveLoopTimed;

    public void SetTurtleGateState() => TurtleGate.CurState = TurtleGate.State.TurtleSreamingTransition;

    public void SetTurtleGateToScreamingOutTransition() => TurtleGate.CurState = TurtleGate.State.TurtleScreamingOutTransition;

    public void PlayTurtleExhaleSound() => TurtleExhaleSound?.Play();

    public void PlayTurtleWalkUnderwater01Sound() => TurtleWalkUnderwater01Sound?.Play();

    public void PlayTurtleWalkUnderwater02Sound() => TurtleWalkUnderwater02Sound?.Play();

    /// <summary>The clip holds still while the butterfly speaks.</summary>
    public void ButterflyTurtleScreamStoryCoroutine() => Start(TellOfTheScream());

    /// <summary>
    /// Undoes the pause made by TellOfTheScream, so it has to be reached on both of that routine's
    /// paths, with the box or without it.
    /// </summary>
    public void ButterflyTurtleScreamStoryEnd()
    {
        isInStoryLoop = false;
        ResumeClip();
        WinterButterfly.CurState = TurtleCaveGettingBackToGateLoopTimed;
    }

    public void PlayRandomInhaleSoundCoroutine(float delay) => Start(Breathe("Inhale", delay, thenExhale: true));

    public void PlayRandomExhaleSoundCoroutine(float delay) => Start(Breathe("Exhale", delay, thenExhale: false));

    protected override void OnFrame()
    {
        if (!isInStoryLoop) return;
        snoreSoundElapsedTime += World.DeltaTime;
        // With the default delay of 20, the timer fires at 20 seconds, the inhale sounds at about
        // 25 and the exhale at about 30. The timer restarts at once, so the next inhale comes at
        // about 45.
        if (snoreSoundElapsedTime <= SnoreSoundDelay) return;
        snoreSoundElapsedTime = 0;
        PlayRandomInhaleSoundCoroutine(BreathDelay);
    }

    protected override Routine Opening()
    {
        PlayerCameraController.Instance.Disable();
        CanInteract = false;
        CutsceneCamera.Enabled = true;
        Player.CurCamera = CutsceneCamera;
        MatchBackground();
        Player.LockMovementAndRotation();
        // A screen still covered by a colour gets its bars at once, then the cover is cleared;
        // otherwise the bars come in by themselves and the routine stops here.
        if (!Screen.IsFullScreenColorOn())
        {
            BarsIn();
            yield return Wait.NextFrame;
            yield break;
        }

        Screen.MoveBlackBarsIn(0, 0);
        yield return Wait.For(ClearLeftoverFade(4));
    }

    protected override Routine Closing()
    {
        yield return BarsOut();
        ForcePlayerRotation();
        HandBackCamera();
        CanInteract = true;
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        CanInteract = true;
    }

    private Routine TellOfTheScream()
    {
        isInStoryLoop = true;
        PauseClip();
        yield return Wait.Seconds(0.5f);
        WinterButterfly.PlayRandomTalkSound(true);
        yield return Wait.Seconds(0.51f);
        // With footage on, no box opens: the clip has been held for only about a second when the
        // story ends.
        if (Footage.IsOn)
        {
            if (isInStoryLoop) PlayRandomExhaleSoundCoroutine(BreathDelay);
            ButterflyTurtleScreamStoryEnd();
            yield break;
        }

        // Started on its own so that the five-second wait runs while the box is open. Waiting for
        // the story here would leave the flag already down at the check below, and the first
        // exhale, due about 11 seconds in, would not be asked for.
        Start(AwaitTheStory());
        yield return Wait.Seconds(5);
        if (isInStoryLoop) PlayRandomExhaleSoundCoroutine(BreathDelay);
    }

    private Routine AwaitTheStory()
    {
        yield return Say("TurtleCaveButterflyTurtleScreamStory", DialogueType.WinterButterfly, about: [WinterButterfly.Entity]);
        ButterflyTurtleScreamStoryEnd();
    }

    private Routine Breathe(string breath, float delay, bool thenExhale)
    {
        yield return Wait.Seconds(delay);
        // Checked after the wait, because the story may have ended in the meantime.
        if (!isInStoryLoop) yield break;
        if (lastSoundPlayed != "") SoundsState.FadeTo(lastSoundPlayed, 0, 0.3f);
        lastSoundPlayed = SoundsState.PlayRandom(breath, 3);
        if (thenExhale) PlayRandomExhaleSoundCoroutine(BreathDelay);
    }
}

/// <summary>The cave's way into the turtle's lair: the screen fills with colour, then black, and the lair is loaded.</summary>
public sealed class TurtleCaveGoingToLairCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>
    /// Serves as both the length of the fade and the wait after it, so the teleport starts only
    /// once the black is full.
    /// </summary>
    private const float CoverSeconds = 2.5f;

    public SceneTeleportation ToLairTeleporter { get; set; } = null!;

    /// <summary>The colour that rises behind the interface as the player goes in.</summary>
    public Color ColorFadeInScreen { get; set; } = Color.Black;

    /// <summary>How long that colour takes to rise.</summary>
    public float FadeSeconds { get; set; } = 6;

    public void StartFadeScreen() => Screen.FadeFullscreenInBehindGUI(ColorFadeInScreen, FadeSeconds);

    protected override Routine Opening()
    {
        CanInteract = false;
        TakeOverCamera();
        MatchBackground();
        yield break;
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, CoverSeconds);
        SoundManager.Instance.TransitionToInGameFadeOut();
        yield return Wait.Seconds(CoverSeconds);
        // The cutscene is ended and saved before the teleport is asked for.
        Controller.DisableCurCutscene(needSave: true);
        SceneTeleportationController.Instance.Teleport(ToLairTeleporter);
        CanInteract = true;
    }
}
