namespace Tessaline.Game;

/// <summary>
/// At the cave's mouth the freed butterfly flies in under the rock, and the view turns after her as she goes. It ends in a dip to
/// black, behind which the player's own view comes back.
/// </summary>
public sealed class ButterflyEnteringTurtleCaveCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public WinterButterfly WinterButterfly { get; set; } = null!;

    public void LockPlayerAndLookAt() => Start(TurnAfterHer());

    /// <summary>Nothing is left to put back: the view follows her to the end.</summary>
    public void ResetPlayer() => Start(OneFrame());

    protected override Routine Opening()
    {
        Player.ResumeMovementAndRotation(false);
        yield return Wait.Seconds(1.1f);
        TakeOverCamera();
        MatchBackground();
    }

    protected override Routine Closing()
    {
        PlayerCameraController.Instance.Enable();
        Screen.MoveBlackBarsOut(1, 0, true);
        Screen.FadeFullscreenIn(Color.Black, 1);
        yield return Wait.Seconds(1);
        Player.StopRotateToTarget(stayOnCurrentRotation: false, applySaveHead: true);
        CutsceneCamera.Enabled = false;
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
        Controller.DisableCurCutscene(needSave: true);
        yield return Wait.Seconds(0.5f);
        Screen.FadeFullscreenOut(Color.Black, 1, false);
    }

    private Routine TurnAfterHer()
    {
        BarsIn();
        yield return Wait.Seconds(1);
        Player.RotateToTarget(WinterButterfly.Entity, 3);
    }

    private static Routine OneFrame()
    {
        yield return Wait.NextFrame;
    }
}

/// <summary>The butterfly settles by a painter's rock at the cave's mouth, and the player is turned to see her there.</summary>
public sealed class ButterflyTalvoRockTurtleCaveCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public WinterButterfly WinterButterfly { get; set; } = null!;

    public void LockPlayerAndLookAt() => Start(TurnToHer());

    protected override Routine Opening()
    {
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        yield break;
    }

    protected override Routine Closing()
    {
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.For(BlackFlash());
        HandBackCamera();
        Player.StopRotateToTargetAndResumeMovement(false);
        yield return Wait.NextFrame;
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
    }

    // However the scene was entered, the rock is given four seconds to be seen before the bars come.
    private Routine TurnToHer()
    {
        Start(ClearLeftoverFade());
        yield return Wait.Seconds(4);
        BarsIn();
        yield return Wait.Seconds(1);
        Player.LockMovementAndRotateToTarget(WinterButterfly.Entity, 0.9f);
    }
}
