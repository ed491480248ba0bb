namespace Tessaline.Game;

/// <summary>A character's walk, as points in the world. Characters that play in many scenes find it by its entity's name.</summary>
public sealed class NPCPath : Component
{
    public List<Vector3> Waypoints { get; set; } = [];

    public Vector3 LastWaypoint => Waypoints[^1];

    public int LastWayPointIndex => Waypoints.Count - 1;
}
