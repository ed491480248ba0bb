namespace Tessaline.Game;

/// <summary>
/// A cutscene's script. Its clip calls <see cref="StartCutScene"/> first, <see cref="EndCutScene"/> last, and the script's own
/// operations in between. Each script makes its start and its end from the steps offered here.
/// </summary>
public abstract class CutsceneAnimationEvent : Storyteller, IHasSounds
{
    public SoundBank SoundsState { get; } = new();

    protected static CutsceneController Controller => CutsceneController.Instance;

    protected Camera CutsceneCamera { get; private set; } = null!;

    public void StartCutScene() => Start(Opening());

    public void EndCutScene() => Start(Closing());

    /// <summary>Turns the player as the script's first child is turned.</summary>
    public void ForcePlayerRotation() => ForcePlayerRotation(Entity.Children[0]);

    public static void ForcePlayerRotation(Entity anchor)
    {
        Player.Entity.Rotation = anchor.Rotation.YawOnly;
        Player.Head.LocalRotation = anchor.Rotation.PitchOnly;
    }

    protected static void ResetHead() => Player.Head.LocalRotation = Quaternion.Identity;

    /// <summary>Uncovers a screen that the scene change left covered, once the scene has come in under it.</summary>
    protected static Routine ClearLeftoverFade(float seconds = 1)
    {
        if (!Screen.IsFullScreenColorOn()) yield break;
        yield return SceneCameIn();
        Screen.FadeFullscreenOut(SceneLoading.Instance.LastFadeColor, seconds, false);
    }

    /// <summary>
    /// Waits until the scene change is over: its loading panel gone, and its first view painted where the window paints that under
    /// the cover. A film that the scene opens with lifts the cover only then, as the scene's own start does; the first scene of a
    /// run has no loading panel to wait for, and would otherwise lift its cover onto a view still being painted.
    /// </summary>
    protected static Wait SceneCameIn() =>
        Wait.Until(() => !Menu.LoadingScreenPanel.Active && Screen.World.Display.IsViewReady);

    /// <summary>Does something behind a moment of black.</summary>
    protected static Routine BlackFlash(Action? unseen = null, float seconds = 1)
    {
        Screen.FadeFullscreenIn(Color.Black, 1);
        yield return Wait.Seconds(seconds);
        unseen?.Invoke();
        Screen.FadeFullscreenOut(Color.Black, 1, false);
    }

    /// <summary>
    /// Moves the story on at the end of a film, and records the film as played only once the new step has saved itself, a step
    /// later: a save taken between the two never holds a played film before the step that follows it.
    /// </summary>
    protected static Routine MoveOnAndRecordPlayed(SequenceTracker tracker, SequenceTracker.State step)
    {
        tracker.CurState = step;
        yield return Wait.NextFrame;
        Controller.DisableCurCutscene(needSave: true);
    }

    protected static void PauseClip() => Controller.SetSpeed(0, 1);

    protected static void ResumeClip() => Controller.SetSpeed(1, 1);

    protected override void OnCreate()
    {
        CutsceneCamera = Entity.InChildren<Camera>() ?? throw new InvalidOperationException("A cutscene needs a camera.");
        CutsceneCamera.Enabled = false;
    }

    /// <summary>How a film's start treats the black bars.</summary>
    protected enum Bars
    {
        /// <summary>They come in.</summary>
        In,

        /// <summary>They come in, unless a step before the film left them in already.</summary>
        InUnlessShown,

        /// <summary>They are left as they are.</summary>
        Untouched,
    }

    /// <summary>The standard start, unless the script has its own.</summary>
    protected virtual Routine Opening() => TakeOver(Bars.In);

    /// <summary>The standard end, unless the script has its own.</summary>
    protected virtual Routine Closing()
    {
        yield return BarsOut();
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
    }

    /// <summary>
    /// The film takes the view, in the scene's colour, and holds the player still; then a screen that the scene change left covered
    /// is uncovered, over so many seconds.
    /// </summary>
    protected Routine TakeOver(Bars bars, float uncoverSeconds = 1)
    {
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        if (bars == Bars.In) BarsIn();
        else if (bars == Bars.InUnlessShown) BarsInUnlessShown();
        yield return Wait.For(ClearLeftoverFade(uncoverSeconds));
    }

    /// <summary>
    /// The end of a film after which the player goes on where it leaves them: their own view, their walks and their touch come back,
    /// and the film counts as played, a step before anything else happens.
    /// </summary>
    protected Routine GiveBackControl()
    {
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        CanInteract = true;
        yield return Wait.NextFrame;
    }

    protected void TakeOverCamera()
    {
        PlayerCameraController.Instance.Disable();
        CutsceneCamera.Enabled = true;
        Player.CurCamera = CutsceneCamera;
    }

    protected void MatchBackground() =>
        CutsceneCamera.Background = BackgroundColor.ColorByType[PlayerCameraController.Instance.CurBackgroundColorType];

    protected void HandBackCamera()
    {
        CutsceneCamera.Enabled = false;
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
        PlayerCameraController.Instance.Enable();
    }

    /// <summary>Footage must not keep bars that an earlier step left in.</summary>
    protected void MoveBlackBarsOutIfRecordModeOn() => After(0.5f, () =>
    {
        if (Footage.IsOn) Screen.MoveBlackBarsOut(0, 0, true);
    });
}
