namespace Tessaline.Game;

// Taking the player out of the player's hands. Locks do not nest: a second one leaves alone what the first will restore.
public sealed partial class PlayerController
{
    private MoveState preMoveLockedState = MoveState.StoppedOnCrossway;
    private RotateState preRotateLockedState;

    /// <summary>Whether movement is locked, or the head is on its way back to straight ahead.</summary>
    public bool IsLocked => CurMoveState == MoveState.MoveLocked || CurRotateState == RotateState.RotateHeadToLocalZero;

    /// <summary>While set, hidden buttons do not begin to appear.</summary>
    public bool WaitingForReEnableButtons { get; set; }

    /// <summary>A walk that was halted is taken up again, unless the player has been put on another node since.</summary>
    private MoveState MoveStateToResume =>
        preMoveLockedState is MoveState.MovingOnPath or MoveState.StoppingOnCrossway && CurCrossway is { } node && node != CurEndingCrossway
            ? MoveState.StoppedOnCrossway
            : preMoveLockedState;

    public void LockMovementAndRotation()
    {
        HoldView();
        if (CurMoveState == MoveState.MoveLocked || CurRotateState == RotateState.RotateLocked) return;
        (preRotateLockedState, CurRotateState) = (CurRotateState, RotateState.RotateLocked);
        LockMovement();
    }

    public void LockRotation()
    {
        HoldView();
        if (CurRotateState != RotateState.RotateLocked) (preRotateLockedState, CurRotateState) = (CurRotateState, RotateState.RotateLocked);
    }

    /// <summary>Goes on as before the lock or, if forced, stands still.</summary>
    public void ResumeMovementAndRotation(bool forceIdleState)
    {
        if (CurMoveState is MoveState.StoppedOnCrossway or MoveState.MoveLocked)
        {
            if (forceIdleState) preMoveLockedState = MoveState.StoppedOnCrossway;
            ResumeMovement();
        }

        ResumeRotation(forceIdleState);
    }

    public void ResumeRotation(bool forceIdleState)
    {
        ResumeZoom();
        if (CurRotateState != RotateState.RotateLocked) return;
        if (forceIdleState) preRotateLockedState = RotateState.RotateIdle;
        CurRotateState = preRotateLockedState;
    }

    public void ResetPreLockedStates() => (preMoveLockedState, preRotateLockedState) = (CurMoveState, CurRotateState);

    public Routine WaitForReEnableButtons()
    {
        WaitingForReEnableButtons = true;
        yield return Wait.Seconds(0.5f);
        WaitingForReEnableButtons = false;
    }

    private void HoldView()
    {
        LockZoom();
        ResetInertia();
    }

    private void LockMovement()
    {
        (preMoveLockedState, CurMoveState) = (CurMoveState, MoveState.MoveLocked);
        GameMenuGUIController.InstanceOrNull?.EnableOrDisableSwitchMenuOnPlayerMoveChange(true);
    }

    private void ResumeMovement()
    {
        CurMoveState = MoveStateToResume;
        if (ScreenEffectController.InstanceOrNull is { IsBlackBarsEnabled: true }) return;
        GameMenuGUIController.InstanceOrNull?.EnableOrDisableSwitchMenuOnPlayerMoveChange(false);
    }
}
