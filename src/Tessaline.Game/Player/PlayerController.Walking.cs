namespace Tessaline.Game;

public sealed partial class PlayerController
{
    /// <summary>A player who arrives looking this nearly at the node's view is not turned any further.</summary>
    private const float NearEnoughDegrees = 30;

    /// <summary>How quickly the head takes a path's tilt, as a rate of the way left each second.</summary>
    private const float TiltEasing = 1.2f;

    private List<Vector3> curWaypoints = [];
    private int curTargetWaypointIndex;
    private Vector3 curEndingViewPoint;
    private float autoRotateTimer;

    /// <summary>How far the head looks up along the present walk, in degrees: its tilt as it climbs, less its dip as it descends.</summary>
    private float curTilt;

    /// <summary>Raised when a walk starts, while <see cref="CurCrossway"/> is still the node that is left.</summary>
    public event Action<PlayerPath>? PlayerPathChange;

    /// <summary>Raised when a walk reaches its last point, before the player turns to the view and stops.</summary>
    public event Action<PlayerPath>? PlayerPathEnd;

    /// <summary>How quickly the body turns along the path, in whole turns a second.</summary>
    public float AutoRotateSmoother { get; set; } = 0.4f;

    /// <summary>The seconds that the turn on arriving takes, and the head's return to straight ahead.</summary>
    public float RotateToCurEndingViewPointDuration { get; set; } = 1;

    public PlayerPath? CurPlayerPath { get; private set; }

    /// <summary>The node at which the present or the last walk ends.</summary>
    public Crossway? CurEndingCrossway { get; private set; }

    /// <summary>Starts a walk from the nearer end of a path to the other.</summary>
    public void MoveOnPlayerPath(PlayerPath path)
    {
        curWaypoints = [path.StartCrossway.Entity.Position, .. path.Waypoints, path.EndCrossway.Entity.Position];
        var isBackwards = Vector3.Distance(Entity.Position, curWaypoints[^1]) < Vector3.Distance(Entity.Position, curWaypoints[0]);
        if (isBackwards) curWaypoints.Reverse();
        curTilt = curWaypoints[^1].Y < curWaypoints[0].Y ? -path.Dip : path.Tilt;
        (CurEndingCrossway, curEndingViewPoint) =
            isBackwards ? (path.StartCrossway, path.StartViewPoint) : (path.EndCrossway, path.EndViewPoint);
        curTargetWaypointIndex = 0;
        BeginLeg();
        CurPlayerPath = path;
        RaisePlayerPathChangeEvent();
        CurCrossway = null;
        DataIO.SaveProgress();
        CurMoveState = MoveState.MovingOnPath;
        ResetInertia();
    }

    public void StopMovingOnPathToStopOnCrossWay(bool forceRotateStateReset = false)
    {
        var alignment = Vector3.Dot(Head.Forward, (curEndingViewPoint - Head.Position).Normalized);
        var facesTheView = alignment > MathF.Cos(NearEnoughDegrees * Maths.Radians) && Head.Rotation.IsSame(Entity.Rotation);
        if (facesTheView) StopOnCrossway(CurEndingCrossway!, forceRotateStateReset);
        else CurMoveState = MoveState.StoppingOnCrossway;
    }

    /// <summary>Ends a walk. The view goes back to the player, unless it is held on a target or told to stay as it is.</summary>
    public void StopOnCrossway(Crossway crossway, bool forceRotateStateReset = false)
    {
        if (CurPlayerPath is not null && curTilt != 0 && CurMoveState is MoveState.MovingOnPath or MoveState.StoppingOnCrossway
            && CurRotateState == RotateState.RotateIdle) Head.Gaze = Head.Gaze with { Pitch = 0 };
        StandOn(crossway, save: true);
        if (!IsInLookAt && !forceRotateStateReset) CurRotateState = IsDragging ? RotateState.TouchRotate : RotateState.RotateIdle;
    }

    public void StopOnCrossWayLocked(Crossway crossway)
    {
        StandOn(crossway, save: true);
        (preRotateLockedState, CurMoveState, CurRotateState) = (CurRotateState, MoveState.MoveLocked, RotateState.RotateLocked);
    }

    public void RaisePlayerPathChangeEvent()
    {
        if (CurPlayerPath is { } path) PlayerPathChange?.Invoke(path);
    }

    private void MoveUpdate()
    {
        switch (CurMoveState)
        {
            case MoveState.MovingOnPath: MovingOnPathUpdate(); break;
            case MoveState.StoppingOnCrossway: StoppingOnCrosswayUpdate(); break;
            case MoveState.ForceRotateToTargetPoint: ForceRotateToTargetedPointUpdate(); break;
            case MoveState.ForceMoveToTargetPoint: ForceMoveToTargetedPointUpdate(); break;
        }
    }

    private void MovingOnPathUpdate()
    {
        var (target, last) = (curWaypoints[curTargetWaypointIndex], curWaypoints.Count - 1);
        var reached = StepToward(target);
        if (!IsInLookAt && autoRotateTimer < 1)
        {
            autoRotateTimer += World.DeltaTime * AutoRotateSmoother;
            var ahead = (int)(last * (CurPlayerPath?.LookAhead ?? 0.1f));
            TurnBodyToward(curWaypoints[Math.Min(curTargetWaypointIndex + ahead, last)] - savedPosition, autoRotateTimer);
        }

        var left = Maths.Clamp01((last - curTargetWaypointIndex) / (last * 0.15f + 1));
        EaseTiltTo(left, TiltEasing);

        if (!reached) return;
        BeginLeg();
        if (curTargetWaypointIndex < last)
        {
            curTargetWaypointIndex++;
            return;
        }

        if (CurPlayerPath is { } path) PlayerPathEnd?.Invoke(path);
        StopMovingOnPathToStopOnCrossWay();
    }

    private void StoppingOnCrosswayUpdate()
    {
        if (moveStateTimer >= 1 || CurRotateState == RotateState.TouchRotateHeadOnly) StopOnCrossway(CurEndingCrossway!);
        else TurnOnTheSpot(curEndingViewPoint);
        EaseTiltTo(0, TiltEasing * 5);
    }

    /// <summary>Brings the head toward a share of the path's tilt, unless the player or a target holds it.</summary>
    private void EaseTiltTo(float share, float rate)
    {
        if (CurPlayerPath is null || curTilt == 0 || IsInLookAt || CurRotateState != RotateState.RotateIdle) return;
        var step = 1 - MathF.Exp(-World.DeltaTime * rate);
        Head.Gaze = Head.Gaze.EasedTo(Head.Gaze with { Pitch = -curTilt * share }, () => step);
    }

    private bool StepToward(Vector3 point)
    {
        var position = Entity.Position = Maths.MoveTowards(Entity.Position, point, CurMoveSpeed * World.DeltaTime);
        return position.IsAt(point);
    }

    private void BeginLeg() => (savedPosition, savedRotation, autoRotateTimer) = (Entity.Position, Entity.Rotation, 0);

    private void TurnOnTheSpot(Vector3 toward)
    {
        moveStateTimer += World.DeltaTime / RotateToCurEndingViewPointDuration;
        if (!IsInLookAt) TurnBodyToward(toward - Entity.Position, Maths.SmoothStep(moveStateTimer));
    }

    // Straight up or down, as on a ladder, is no direction for a body to face.
    private void TurnBodyToward(Vector3 direction, float share)
    {
        var level = direction with { Y = 0 };
        if (!level.IsAt(Vector3.Zero)) Entity.Rotation = Rotations.Lerp(savedRotation, Rotations.Look(level), share);
    }
}
