namespace Tessaline.Game;

/// <summary>
/// Lays a character's walk: a spline through its points, from the first to the last, baked into the list that the scene's
/// <see cref="NPCPath"/> keeps. It plays no part once the scene runs.
/// </summary>
public sealed class NPCPathBuilder : BezierSplineBuilder
{
    public Vector3 StartPoint { get; set; }

    public Vector3 EndPoint { get; set; }

    public Vector3? SavedStartPoint { get; private set; }

    public Vector3? SavedEndPoint { get; private set; }

    /// <summary>The points between the two ends that the walk goes through.</summary>
    public List<Vector3> AnchorPoints { get; set; } = [];

    /// <summary>How many waypoints are wanted between the ends; with none, as many as the spacing asks.</summary>
    public int NumberOfWaypoint { get; set; }

    public bool HaveEndsChanged => StartPoint != SavedStartPoint || EndPoint != SavedEndPoint;

    /// <summary>The whole walk, both ends included.</summary>
    public List<Vector3> Bake(float spacing)
    {
        Through([StartPoint, .. AnchorPoints, EndPoint]);
        List<Vector3> inner = NumberOfWaypoint > 0
            ? [.. Enumerable.Range(1, NumberOfWaypoint).Select(i => At(i / (NumberOfWaypoint + 1f)))]
            : Sample(spacing);
        (SavedStartPoint, SavedEndPoint) = (StartPoint, EndPoint);
        return [StartPoint, .. inner, EndPoint];
    }
}
