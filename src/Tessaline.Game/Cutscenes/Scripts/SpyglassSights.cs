namespace Tessaline.Game;

/// <summary>A look through the spyglass, between two moments of black. It can be had again and again.</summary>
public abstract class SightCutsceneAnimationEvent : CutsceneAnimationEvent
{
    private const float MaskSeconds = 0.1f;

    private bool cutsceneIsActive;

    public FishingBox? FishingBox { get; set; }

    public Entity FishingBoxOnBoatAnchor { get; set; } = null!;

    public Entity LongueVueWorldAnchor { get; set; } = null!;

    public void LockPlayerAndLookAt()
    {
        BarsIn();
        After(0.5f, () => Player.LockMovementAndRotateToTarget(LongueVueWorldAnchor, 3));
    }

    protected override void OnFrame()
    {
        if (cutsceneIsActive) FishingBox?.SetPositionToAnchor(FishingBoxOnBoatAnchor, setRotation: false);
    }

    protected override Routine Opening()
    {
        cutsceneIsActive = true;
        yield return Wait.For(BlackFlash(() =>
        {
            Screen.FadeLongueVueIn(Color.Black, MaskSeconds);
            Screen.MoveBlackBarsOut(MaskSeconds, 0, true);
        }));
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, 1);
        yield return Wait.Seconds(1.01f);
        Screen.FadeLongueVueOut(Color.Black, MaskSeconds);
        Screen.FadeFullscreenOut(Color.Black, 1.5f, false);
        HandBackCamera();
        Player.StopRotateToTargetAndResumeMovement(false);
        yield return Wait.NextFrame;
        Player.ResumeMovementAndRotation(false);
        Controller.DisableInfiniteCurCutscene();
        yield return Wait.NextFrame;
        cutsceneIsActive = false;
    }
}

/// <summary>The fisherman, far out in the storm.</summary>
public sealed class LighthouseHeadNightSightCutsceneAnimationEvent : SightCutsceneAnimationEvent
{
    public StormView View { get; set; } = null!;

    public void SetInteractivesToVisibleStates()
    {
        View.Show(Fisherman.State.SeatingOnBoatStormLoop);
        FishingBox?.CurState = FishingBox.State.ClosedIdle;
    }

    /// <summary>For the clip's last frame: the boat stays until the end has covered the screen.</summary>
    public void SetInteractivesToHiddenIdleStatesUnderTheBlack() => After(1, SetInteractivesToHiddenIdleStates);

    public void SetInteractivesToHiddenIdleStates()
    {
        View.Hide();
        FishingBox?.CurState = FishingBox.State.HiddenIdle;
    }
}

/// <summary>The island by day, as far as the sea bank. What it shows is set by the story before the look begins.</summary>
public sealed class LighthouseHeadDaySightCutsceneAnimationEvent : SightCutsceneAnimationEvent
{
    /// <summary>The day's view is dressed by the story, so the clip's two events leave it as it is.</summary>
    public void SetInteractivesToVisibleStates() { }

    public void SetInteractivesToHiddenIdleStates() { }
}
