/*
 * Runs two scenes of the prologue: the winter door's rising, and the passage through it into
 * white. Each is framed by Opening, which takes the camera, and Closing, which ends the cutscene
 * and asks for a save; the public methods between them change states, sounds and the screen at
 * their moments. The first scene hands the camera back, frees the player and moves the sequence
 * on. The second only switches the player's camera controller on again and leaves the white in
 * place.
 */
namespace Tessaline.Game;

/// <summary>The five patterns light up, and the winter door rises from the sea.</summary>
public sealed class PrologueWinterDoorCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public PrologueDoor PrologueDoor { get; set; } = null!;

    public GenericAppearingObject WoodenWinterPath { get; set; } = null!;

    public ElementPattern EarthElementPattern { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public static void SetElementPatternToActivatedLoopState(ElementPattern pattern) =>
        pattern.CurState = ElementPattern.State.ActivatedLoop;

    public void SetEarthElementPatternToSteadyLoopState() => EarthElementPattern.CurState = ElementPattern.State.SteadyLoop;

    public void SetPrologueDoorToHiddenToClosedTransitionState() => PrologueDoor.CurState = PrologueDoor.State.HiddenToClosedTransition;

    public void SetwoodenWinterPathToHiddenToAppearingOneByOneTransitionState() =>
        WoodenWinterPath.CurState = GenericAppearingObject.State.AppearingOneByOneTransition;

    public void PlaySoundEarthSymbolKeyEvent() => SoundsState.FadeIn("EarthSymbol", 1, 2);

    public void FadeInSoundEarthAuraKeyEvent() => SoundsState.FadeIn("EarthAura", 0.75f, 1);

    public void FadeOutSoundEarthAuraKeyEvent() => SoundsState.FadeOut("EarthAura", 0, 5);

    protected override Routine Opening()
    {
        // The camera is taken only once the leftover fade has cleared, so the change of view waits
        // for a visible screen.
        yield return Wait.For(ClearLeftoverFade(5));
        TakeOverCamera();
        MatchBackground();
        ResetHead();
        Player.LockRotation();
    }

    protected override Routine Closing()
    {
        HandBackCamera();
        // The sequence moves on before the next call asks for a save, so the new state is already
        // set by then.
        SequenceTracker.CurState = SequenceTracker.State.PrologueWinterDoor;
        Controller.DisableCurCutscene(needSave: true);
        yield return BarsOut();
        Achievements.Grant(AchievementKeys.Achievement01);
        // Opening locks only the rotation, so only the rotation is resumed, and not until the bars
        // are out.
        Player.ResumeRotation(false);
    }
}

/// <summary>Through the door, into white. The story script takes over from there, with the camera where this left it.</summary>
public sealed class PrologueExitCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public static void StartFadeScreen()
    {
        Screen.FadeFullscreenInBehindGUI(Color.White, 4);
        Screen.FadeFullscreenIn(Color.White, 4);
    }

    public void PlaySoundWindKeyEvent() => SoundsState.PlayAsIs("Wind");

    protected override Routine Opening()
    {
        // Closing sets this back to true; an exit added before that line would leave interaction
        // off.
        CanInteract = false;
        TakeOverCamera();
        MatchBackground();
        yield break;
    }

    protected override Routine Closing()
    {
        PlayerCameraController.Instance.Enable();
        Controller.DisableCurCutscene(needSave: true);
        CanInteract = true;
        yield break;
    }
}
