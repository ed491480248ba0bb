namespace Tessaline.Game;

// Which points a character follows, and where on them it starts.
public abstract partial class NPC
{
    private readonly List<Vector3> curWaypoints = [];

    /// <summary>Its own copy of a path, in the order in which it is walking it.</summary>
    public IReadOnlyList<Vector3> CurWaypoints => curWaypoints;

    public int CurTargetWaypointIndex { get; protected set; }

    public bool IsGoingBackwards { get; private set; }

    /// <summary>Takes a path to follow, without moving.</summary>
    public void SetNpcPathData(NPCPath path, int startWaypointIndex = 0)
    {
        curWaypoints.Clear();
        curWaypoints.AddRange(path.Waypoints);
        (CurTargetWaypointIndex, IsGoingBackwards) = (startWaypointIndex, false);
    }

    public void ResetNpcPathData() => curWaypoints.Clear();

    public bool HasCurrentPath() => curWaypoints.Count > 0;

    /// <summary>In either direction.</summary>
    public bool IsOnPath(NPCPath path) => IsOnPath(path.Waypoints);

    public bool IsOnPath(IReadOnlyList<Vector3> points) =>
        HasCurrentPath() && (curWaypoints.SequenceEqual(points) || curWaypoints.SequenceEqual(points.Reverse()));

    public void PlaceAtPathBeginning(NPCPath path, bool rotate = true, bool willGoBackwards = false) =>
        PlaceAtGivenWaypoint(path, 0, rotate, willGoBackwards);

    public void PlaceAtPathEnd(NPCPath path, bool rotate = true, bool willGoBackwards = false) =>
        PlaceAtGivenWaypoint(path, path.LastWayPointIndex, rotate, willGoBackwards);

    /// <summary>If it is to rotate it faces along the path as that is drawn, whichever way it will go.</summary>
    public void PlaceAtGivenWaypoint(NPCPath path, int waypoint, bool rotate = true, bool willGoBackwards = false)
    {
        SetNpcPathData(path, waypoint);
        Entity.Position = curWaypoints[waypoint];
        if (rotate)
        {
            var ahead = Math.Min(waypoint + 1, path.LastWayPointIndex);
            Face(curWaypoints[ahead] - curWaypoints[ahead - 1]);
        }

        if (willGoBackwards) Reverse(newTarget: path.LastWayPointIndex - waypoint);
    }

    /// <summary>Heads back for the point that it came from.</summary>
    public void TurnBackOnCurPath()
    {
        if (!HasCurrentPath()) return;
        SetAutoRotateData();
        Reverse(newTarget: Math.Clamp(curWaypoints.Count - CurTargetWaypointIndex, 0, curWaypoints.Count - 1));
    }

    private void Reverse(int newTarget)
    {
        curWaypoints.Reverse();
        (CurTargetWaypointIndex, IsGoingBackwards) = (newTarget, !IsGoingBackwards);
    }
}
