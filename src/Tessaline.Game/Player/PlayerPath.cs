namespace Tessaline.Game;

/// <summary>A walk between two nodes, which serves both directions. All its points are in the world.</summary>
public sealed class PlayerPath : Component
{
    public Crossway StartCrossway { get; set; } = null!;

    public Crossway EndCrossway { get; set; } = null!;

    /// <summary>From the start to the end, without the two nodes themselves.</summary>
    public List<Vector3> Waypoints { get; set; } = [];

    /// <summary>
    /// How far ahead along the path the walker faces, as a share of its points. A winding stair wants a longer look, into its well
    /// rather than at the wall.
    /// </summary>
    public float LookAhead { get; set; } = 0.1f;

    /// <summary>
    /// How far the walker looks up along it as it climbs, in degrees, which a steep climb wants so as to see where it goes and not
    /// the slope at its feet. The head eases to it as the walk begins and back to level over its last points.
    /// </summary>
    public float Tilt { get; set; }

    /// <summary>How far the walker looks down as it descends, in degrees, so as to see where it goes rather than the far wall.</summary>
    public float Dip { get; set; }

    /// <summary>What the player turns to on arriving at the start.</summary>
    public Vector3 StartViewPoint { get; set; }

    public Vector3 EndViewPoint { get; set; }

    /// <summary>Where a walk from one of its nodes leads.</summary>
    public Crossway OtherEnd(Crossway? from) => from == StartCrossway ? EndCrossway : StartCrossway;
}
