namespace Tessaline.Game;

// Standing, a drag turns the body and nods the head. Walking, it moves the head alone, which comes back to straight ahead after a while.
public sealed partial class PlayerController
{
    /// <summary>How much wider a range is while the finger is down.</summary>
    private const float RangeOvershoot = 15;

    /// <summary>The head is straight after one unit of its return, and is held so until this many.</summary>
    private const float HeadReturnUnits = 1.5f;

    private float limitTimer;
    private bool isDragRebased;

    public LookDrag Drag { get; } = new();

    public float PitchAvailableRange { get; set; } = 90;

    /// <summary>The head's full range of yaw during a walk.</summary>
    public float YawAvailableRange { get; set; } = 170;

    /// <summary>The seconds within which a head that was dragged past its range comes back into it.</summary>
    public float TransitionTimeSmoothClamp { get; set; } = 2;

    /// <summary>The seconds for which a glance is held during a walk.</summary>
    public float TouchRotateTransitionOutDuration { get; set; } = 2.5f;

    public float MaxPitchAvailableRange => PitchAvailableRange + RangeOvershoot;

    public float MaxYawAvailableRange => YawAvailableRange + RangeOvershoot;

    /// <summary>A drag turns the view, unless it carries a unit to its target.</summary>
    private static bool IsDragging =>
        InputHandler.InstanceOrNull is { IsLongPressInput: true } && GameController.InstanceOrNull?.GrabbedUnit is null;

    private bool IsWalking => CurMoveState == MoveState.MovingOnPath;

    private bool IsArriving => CurMoveState == MoveState.StoppingOnCrossway;

    public void ResetInertia() => Drag.StopGlide();

    private void RotateUpdate()
    {
        switch (CurRotateState)
        {
            case RotateState.RotateIdle: RotateIdleUpdate(); break;
            case RotateState.TouchRotate: TouchRotateUpdate(); break;
            case RotateState.TouchRotateHeadOnly: TouchRotateHeadOnlyUpdate(); break;
            case RotateState.TouchRotateTransitionOut: TouchRotateTransitionOutUpdate(); break;
            case RotateState.RotateHeadToLocalZero: RotateHeadToLocalZeroUpdate(); break;
            case RotateState.RotateToTarget or RotateState.RotateToTargetWithBody: RotateToTargetUpdate(); break;
        }
    }

    private void RotateIdleUpdate()
    {
        ReturnIntoRange(new(PitchAvailableRange, Yaw: 360));
        if (Drag.IsGliding) TurnView(Drag.Glide());
        if (IsArriving) CurRotateState = RotateState.RotateHeadToLocalZero;
        else if (IsDragging && CurMoveState == MoveState.StoppedOnCrossway) BeginDrag(RotateState.TouchRotate);
        else if (IsDragging && IsWalking) BeginDrag(RotateState.TouchRotateHeadOnly);
    }

    private void TouchRotateUpdate()
    {
        if (IsDragging)
        {
            if (!isDragRebased) InputHandler.Instance.ResetLongPressPositions();
            isDragRebased = true;
            TurnView(Drag.Step());
            return;
        }

        (limitTimer, CurRotateState) = (0, RotateState.RotateIdle);
        if (Drag.IsGliding) TurnView(Drag.Glide());
    }

    private void TouchRotateHeadOnlyUpdate()
    {
        if (IsArriving) isDragRebased = !IsDragging;
        if (IsDragging)
        {
            TurnHead(Drag.Step());
            return;
        }

        (limitTimer, CurRotateState) = (0, IsArriving ? RotateState.RotateHeadToLocalZero : RotateState.TouchRotateTransitionOut);
        if (Drag.IsGliding) TurnHead(Drag.Glide());
    }

    private void TouchRotateTransitionOutUpdate()
    {
        ReturnIntoRange(new(PitchAvailableRange, YawAvailableRange));
        if (Drag.IsGliding) TurnHead(Drag.Glide());
        rotateStateTimer += World.DeltaTime;
        if (rotateStateTimer > TouchRotateTransitionOutDuration || IsArriving) CurRotateState = RotateState.RotateHeadToLocalZero;
        if (IsWalking && IsDragging) BeginDrag(RotateState.TouchRotateHeadOnly);
        if (IsWalking && InputHandler.Instance.IsShortPressInput) rotateStateTimer = 0;
    }

    private void RotateHeadToLocalZeroUpdate()
    {
        if (IsWalking && IsDragging) BeginDrag(RotateState.TouchRotateHeadOnly);
        if (rotateStateTimer >= HeadReturnUnits)
        {
            CurRotateState = RotateState.RotateIdle;
            return;
        }

        ResetInertia();
        rotateStateTimer += World.DeltaTime / RotateToCurEndingViewPointDuration;
        Head.LocalRotation = Rotations.Lerp(savedHeadLocalRotation, Quaternion.Identity, Maths.SmoothStep(rotateStateTimer));
    }

    private void BeginDrag(RotateState state)
    {
        Drag.Begin();
        CurRotateState = state;
    }

    /// <summary>Whatever yaw the head has passes to the body along with the turn's.</summary>
    private void TurnView(Gaze turn)
    {
        var gaze = Head.Gaze + turn;
        Entity.Rotate(0, gaze.Yaw, 0);
        Head.Gaze = gaze.Within(new(MaxPitchAvailableRange, Yaw: 0));
    }

    private void TurnHead(Gaze turn) => Head.Gaze = (Head.Gaze + turn).Within(new(MaxPitchAvailableRange, MaxYawAvailableRange));

    private void ReturnIntoRange(Gaze range)
    {
        var (gaze, limit) = (Head.Gaze, Head.Gaze.Within(range));
        if (gaze.IsAt(limit)) return;
        Head.Gaze = gaze.EasedTo(limit, NextShareOfReturn);
        ResetInertia();
    }

    private float NextShareOfReturn() =>
        MathF.Sin(Maths.Clamp01((limitTimer += World.DeltaTime) / TransitionTimeSmoothClamp) * MathF.PI / 2);
}
