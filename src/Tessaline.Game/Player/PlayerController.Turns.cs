namespace Tessaline.Game;

// Turns and moves that the story makes for the player.
public sealed partial class PlayerController
{
    private Entity? target;

    /// <summary>Ten times the duration asked for: each step closes a growing share of the rest, so the head settles sooner.</summary>
    private float rotateToTargetDuration = 4;

    /// <summary>Whether the head is held on a target, which a walk and its arrival respect.</summary>
    public bool IsInLookAt => CurRotateState == RotateState.RotateToTarget;

    /// <summary>Ended by <see cref="StopRotateToTargetAndResumeMovement"/>.</summary>
    public void LockMovementAndRotateToTarget(Entity target, float duration)
    {
        if (CurMoveState != MoveState.MoveLocked && !IsInLookAt) LockMovement();
        RotateToTarget(target, duration);
    }

    /// <summary>Turns the head to a target, and follows it until <see cref="StopRotateToTarget"/>.</summary>
    public void RotateToTarget(Entity target, float duration) => BeginTurn(RotateState.RotateToTarget, target, duration);

    /// <summary>Likewise, but a walk goes on turning the body, and its arrival ends the turn.</summary>
    public void RotateToTargetWithBody(Entity target, float duration) => BeginTurn(RotateState.RotateToTargetWithBody, target, duration);

    public void InstantaneousRotateToTarget(Entity target)
    {
        (this.target, CurRotateState) = (target, RotateState.RotateToTarget);
        Head.LookAt(target.Position);
    }

    /// <summary>Leaves the view where the turn has brought it, or lets the head come back to straight ahead.</summary>
    public void StopRotateToTarget(bool stayOnCurrentRotation, bool applySaveHead = true)
    {
        ResumeZoom();
        if (CurRotateState is not (RotateState.RotateToTarget or RotateState.RotateToTargetWithBody)) return;
        if (stayOnCurrentRotation)
        {
            CurRotateState = RotateState.RotateIdle;
            Entity.Rotate(0, Head.Gaze.Yaw, 0);
            Head.LocalRotation = Head.LocalRotation.PitchOnly;
        }
        else
        {
            (CurRotateState, rotateStateTimer) = (RotateState.RotateHeadToLocalZero, 0);
            if (applySaveHead) savedHeadLocalRotation = Head.LocalRotation;
        }
    }

    public void StopRotateToTargetAndResumeMovement(bool stayOnCurrentRotation)
    {
        if (CurMoveState == MoveState.MoveLocked) ResumeMovement();
        StopRotateToTarget(stayOnCurrentRotation);
    }

    /// <summary>Locks the player, and turns body and head until they look as the anchor does. The caller resumes.</summary>
    public void RotatePlayerToTargetAnchorRotation(float duration, Entity anchor)
    {
        LockMovementAndRotation();
        Start(RotatePlayerToTargetAnchorRotationCoroutine(duration, anchor));
    }

    /// <summary>
    /// Turns the body to an anchor's heading and the head to its pitch, eased, over exactly so long, from wherever they are when
    /// the routine starts. It locks nothing: a story that must hold the player still locks them itself.
    /// </summary>
    public Routine RotatePlayerToTargetAnchorRotationCoroutine(float duration, Entity anchor)
    {
        var (body, head, goal) = (Entity.Rotation, Head.LocalRotation, anchor.Rotation);
        yield return Wait.For(Routines.Over(duration, t =>
        {
            Entity.Rotation = Rotations.Lerp(body, goal.YawOnly, Maths.SmoothStep(t));
            Head.LocalRotation = Rotations.Lerp(head, goal.PitchOnly, Maths.SmoothStep(t));
        }));
    }

    /// <summary>Turns a standing player's body to a target, once.</summary>
    public void ForceRotateOneShotToTargetedPoint(Entity target)
    {
        if (CurMoveState != MoveState.StoppedOnCrossway || IsInLookAt) return;
        (this.target, CurMoveState) = (target, MoveState.ForceRotateToTargetPoint);
    }

    /// <summary>Moves a standing player straight to a target, at walking speed. The node stays the same.</summary>
    public void ForceMoveTowardTargetedPoint(Entity target)
    {
        if (CurMoveState == MoveState.StoppedOnCrossway) (this.target, CurMoveState) = (target, MoveState.ForceMoveToTargetPoint);
    }

    private void BeginTurn(RotateState state, Entity toward, float duration)
    {
        HoldView();
        (preRotateLockedState, CurRotateState) = (CurRotateState, state);
        (target, rotateToTargetDuration, rotateStateTimer) = (toward, 10 * duration, 0);
    }

    private void RotateToTargetUpdate()
    {
        rotateStateTimer += World.DeltaTime / rotateToTargetDuration;
        if (IsDrawnByTheFinger(target))
        {
            StopRotateToTarget(stayOnCurrentRotation: true);
            return;
        }

        if (target is not { Exists: true } || target.Position.IsAt(Head.Position)) return;
        Head.Rotation = Rotations.Lerp(Head.Rotation, Rotations.Look(target.Position - Head.Position), Maths.SmoothStep(rotateStateTimer));
    }

    // An element that the player's drag carries goes under the finger: a head held on it would chase the finger, and the finger
    // the head, so the head lets it go and stays where it looks.
    private static bool IsDrawnByTheFinger(Entity? target) =>
        GameController.InstanceOrNull is { IsDrawingCarriedUnit: true, GrabbedUnit: { } drawn } && drawn.Entity == target;

    private void ForceRotateToTargetedPointUpdate()
    {
        if (moveStateTimer < 1) TurnOnTheSpot(target!.Position);
        else CurMoveState = MoveState.StoppedOnCrossway;
    }

    private void ForceMoveToTargetedPointUpdate()
    {
        if (StepToward(target!.Position)) CurMoveState = MoveState.StoppedOnCrossway;
    }
}
