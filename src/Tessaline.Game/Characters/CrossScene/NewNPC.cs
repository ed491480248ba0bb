namespace Tessaline.Game;

/// <summary>
/// A lighter walking character than <see cref="NPC"/>: it walks the path it is given, as it is (a walk back and forth turns that very
/// path round), and eases its turn toward each point. Derive from <see cref="NewNPC{TState}"/>.
/// </summary>
public abstract class NewNPC : Behavior
{
    private protected NewNPC(StateNames stateNames) : base(stateNames)
    {
    }

    /// <summary>The points of the walk; the path's own list, not a copy.</summary>
    public List<Vector3> CurWaypoints { get; private set; } = [];

    public int CurTargetWaypointIndex { get; set; }

    /// <summary>Its heading when it last reached a point.</summary>
    public Quaternion SavedRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Where it stood when it last reached a point.</summary>
    public Vector3 SavedPosition { get; private set; }

    /// <summary>How fast it turns toward the next point: a whole turn takes one second divided by this.</summary>
    public float AutoRotateSmoother { get; set; } = 2.5f;

    /// <summary>How far the turn toward the next point has come, from 0 to 1.</summary>
    public float AutoRotateTimer { get; private set; }

    public bool IsTargetWaypointReached => IsAtWaypoint(CurTargetWaypointIndex);

    public bool IsLastTargetWaypointReached => IsAtWaypoint(CurWaypoints.Count - 1);

    public void SetNpcPathData(NPCPath path, int startWaypointIndex)
    {
        CurWaypoints = path.Waypoints;
        CurTargetWaypointIndex = startWaypointIndex;
    }

    public void SetAutoRotateData()
    {
        (SavedPosition, SavedRotation) = (Entity.Position, Entity.Rotation);
        AutoRotateTimer = 0;
    }

    /// <summary>Faces the second point at once while heading for one of the first two; beyond them it eases round toward its target.</summary>
    public void AutoRotateToCurTargetWaypoint()
    {
        if (CurTargetWaypointIndex < 2)
        {
            if (HasWaypoint(1)) Face(CurWaypoints[1] - Entity.Position);
            return;
        }

        if (AutoRotateTimer >= 1 || !HasWaypoint(CurTargetWaypointIndex)) return;
        AutoRotateTimer += World.DeltaTime * AutoRotateSmoother;
        var heading = CurWaypoints[CurTargetWaypointIndex] - SavedPosition;
        if (heading.LengthSquared() > 0) Entity.Rotation = Rotations.Lerp(SavedRotation, Rotations.Look(heading), AutoRotateTimer);
    }

    /// <summary>Goes straight toward its target by at most the speed's share of this step.</summary>
    public void MoveTowardsCurTargetWaypoint(float moveSpeed)
    {
        if (HasWaypoint(CurTargetWaypointIndex))
        {
            Entity.Position = Maths.MoveTowards(Entity.Position, CurWaypoints[CurTargetWaypointIndex], moveSpeed * World.DeltaTime);
        }
    }

    /// <summary>True at the last point; at any other point reached it takes aim at the next one.</summary>
    public bool IsDoneMovingAlongCurNpcPath()
    {
        if (!IsTargetWaypointReached) return false;
        SetAutoRotateData();
        if (IsLastTargetWaypointReached) return true;
        CurTargetWaypointIndex++;
        return false;
    }

    /// <summary>Walks to the end of its path, turns the path round and walks it again.</summary>
    public void MoveBackAndForthOnCurPath(float moveSpeed)
    {
        MoveTowardsCurTargetWaypoint(moveSpeed);
        if (!IsTargetWaypointReached) return;
        SetAutoRotateData();
        if (IsLastTargetWaypointReached)
        {
            CurWaypoints.Reverse();
            CurTargetWaypointIndex = 0;
        }
        else
        {
            CurTargetWaypointIndex++;
        }
    }

    private bool HasWaypoint(int index) => index >= 0 && index < CurWaypoints.Count;

    private bool IsAtWaypoint(int index) => HasWaypoint(index) && Entity.Position.IsAt(CurWaypoints[index]);

    private void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > 0) Entity.LookAt(Entity.Position + direction);
    }
}

/// <summary>A lighter walking character whose states are the values of an enumeration.</summary>
public abstract class NewNPC<TState>() : NewNPC(States<TState>.Names), IHasState<TState> where TState : struct, Enum
{
    public new TState CurState
    {
        get => States<TState>.Of(base.CurState);
        set => base.CurState = States<TState>.Number(value);
    }

    /// <inheritdoc cref="Behavior.PrevState"/>
    protected new TState PrevState => States<TState>.Of(base.PrevState);
}

/// <summary>A lighter character that keeps to the one scene it is placed in.</summary>
public abstract class SingleSceneNPC<TState> : NewNPC<TState> where TState : struct, Enum;
