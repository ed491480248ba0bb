namespace Tessaline.Game;

// For a timed state to call in every step: move, then ask whether the walk is done.
public abstract partial class NPC
{
    /// <summary>How it faced at the last point that it reached.</summary>
    private Quaternion savedRotation = Quaternion.Identity;

    public bool IsStopped { get; private set; }

    public bool IsTargetWaypointReached => IsAtWaypoint(CurTargetWaypointIndex);

    public bool IsFirstTargetWaypointReached => IsAtWaypoint(0);

    public bool IsLastTargetWaypointReached => IsAtWaypoint(curWaypoints.Count - 1);

    public void StopMoveOnCurPath() => IsStopped = true;

    public void ReturnMoveOnCurPath() => IsStopped = false;

    public void SetAutoRotateData() => savedRotation = Entity.Rotation;

    public void MoveTowardsCurTargetWaypoint(float moveSpeed, bool automaticRotation = true)
    {
        if (IsStopped) return;
        if (automaticRotation) AutoRotateToCurTargetWaypoint();
        if (!HasWaypoint(CurTargetWaypointIndex)) return;
        Entity.Position = Maths.MoveTowards(Entity.Position, curWaypoints[CurTargetWaypointIndex], moveSpeed * World.DeltaTime);
    }

    /// <summary>
    /// Also passes on to the next point when one has been reached. A round that ends where it began is done only once it has been
    /// walked: at its first point, which is also its last, the walk sets out instead.
    /// </summary>
    public bool IsDoneMovingAlongCurNpcPath() =>
        PassOn(step: 1, isAtEnd: IsLastTargetWaypointReached && CurTargetWaypointIndex >= curWaypoints.Count - 1);

    public bool IsDoneMovingBackwardsAlongCurNpcPath() => PassOn(step: -1, isAtEnd: IsFirstTargetWaypointReached && CurTargetWaypointIndex <= 0);

    public void MoveBackAndForthOnCurPath(float moveSpeed, bool automaticRotation = true)
    {
        MoveTowardsCurTargetWaypoint(moveSpeed, automaticRotation);
        if (IsDoneMovingAlongCurNpcPath()) Reverse(newTarget: 0);
    }

    /// <summary>Turns along each leg so as to face the next one on reaching it.</summary>
    public void AutoRotateToCurTargetWaypoint() => TurnAlongPath(sense: 1);

    /// <summary>Likewise, for a character that goes tail first.</summary>
    public void AutoRotateToInverseCurTargetWaypoint() => TurnAlongPath(sense: -1);

    private bool HasWaypoint(int index) => index >= 0 && index < curWaypoints.Count;

    // Far from the origin, or under a turned parent, a position does not read back exactly as it was set.
    private bool IsAtWaypoint(int index) => HasWaypoint(index)
        && (Entity.Position.IsAt(curWaypoints[index]) || Entity.LocalPosition == Entity.Parent?.ToLocal(curWaypoints[index]));

    private bool PassOn(int step, bool isAtEnd)
    {
        if (!IsTargetWaypointReached) return false;
        SetAutoRotateData();
        if (!isAtEnd) CurTargetWaypointIndex += step;
        return isAtEnd;
    }

    private void TurnAlongPath(int sense)
    {
        var target = CurTargetWaypointIndex;
        if (target < 2)
        {
            if (HasWaypoint(1)) Face(sense * (curWaypoints[1] - Entity.Position));
        }
        else if (HasWaypoint(target + 1))
        {
            var (from, to, next) = (curWaypoints[target - 1], curWaypoints[target], curWaypoints[target + 1]);
            var progress = Maths.InverseLerp(0, Vector3.Distance(from, to), Vector3.Distance(from, Entity.Position));
            Entity.Rotation = Rotations.Lerp(savedRotation, Rotations.Look(sense * (next - to)), progress);
        }
    }

    private void Face(Vector3 direction) => Entity.LookAt(Entity.Position + direction);
}
