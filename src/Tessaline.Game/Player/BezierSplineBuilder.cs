namespace Tessaline.Game;

/// <summary>How a point where two curves of a spline meet keeps their handles: apart, in line, or in line and of one length.</summary>
public enum BezierControlPointMode { Free = 0, Aligned = 1, Mirrored = 2 }

/// <summary>
/// A chain of cubic curves, laid when a scene is made and then only read. Its control points go anchor, handle, handle, anchor, and
/// so on; each point has a mode, and changing a handle keeps the one across its anchor as that anchor's mode asks. Points along it
/// are measured at a nearly even pace, by the straight distances between its anchors.
/// </summary>
public class BezierSplineBuilder : Component
{
    public Vector3[] ControlPoints { get; set; } = [];

    public BezierControlPointMode[] ControlPointModes { get; set; } = [];

    public int CurveCount => Math.Max(ControlPoints.Length - 1, 0) / 3;

    /// <summary>Lays a smooth spline through the points, its handles a third of each stretch long and in line at every inner point.</summary>
    public void Through(IReadOnlyList<Vector3> anchors)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(anchors.Count, 2, nameof(anchors));
        var points = new Vector3[(anchors.Count - 1) * 3 + 1];
        for (var leg = 0; leg < anchors.Count - 1; leg++)
        {
            var third = Vector3.Distance(anchors[leg], anchors[leg + 1]) / 3;
            points[leg * 3] = anchors[leg];
            points[leg * 3 + 1] = anchors[leg] + Tangent(anchors, leg) * third;
            points[leg * 3 + 2] = anchors[leg + 1] - Tangent(anchors, leg + 1) * third;
        }

        points[^1] = anchors[^1];
        ControlPoints = points;
        ControlPointModes = [.. points.Select((_, i) => i % 3 == 0 && i > 0 && i < points.Length - 1
            ? BezierControlPointMode.Aligned
            : BezierControlPointMode.Free)];
    }

    /// <summary>Moves one control point; the handle across its anchor follows as the anchor's mode asks.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            // Moving an anchor carries its handles along.
            var delta = point - ControlPoints[index];
            if (index > 0) ControlPoints[index - 1] += delta;
            if (index + 1 < ControlPoints.Length) ControlPoints[index + 1] += delta;
            ControlPoints[index] = point;
            return;
        }

        ControlPoints[index] = point;
        EnforceMode(index);
    }

    /// <summary>The point at a share of the way, from 0 to 1.</summary>
    public Vector3 At(float share)
    {
        if (CurveCount == 0) return ControlPoints.Length > 0 ? ControlPoints[0] : default;
        var distances = new float[CurveCount + 1];
        for (var i = 1; i <= CurveCount; i++) distances[i] = distances[i - 1] + Vector3.Distance(ControlPoints[i * 3 - 3], ControlPoints[i * 3]);
        var (distance, leg) = (Maths.Clamp01(share) * distances[^1], 0);
        while (leg < CurveCount - 1 && distances[leg + 1] < distance) leg++;
        var t = Maths.InverseLerp(distances[leg], distances[leg + 1], distance);
        var at = leg * 3;
        return Bezier.GetCubicBezierPoint(ControlPoints[at], ControlPoints[at + 1], ControlPoints[at + 2], ControlPoints[at + 3], t);
    }

    /// <summary>Measured straight from anchor to anchor.</summary>
    public float Length => Enumerable.Range(1, CurveCount).Sum(i => Vector3.Distance(ControlPoints[i * 3 - 3], ControlPoints[i * 3]));

    /// <summary>
    /// Points along the spline about a spacing apart, without its two ends: a walker cuts its step short at each point, so they lie
    /// just under a whole number of its steps apart.
    /// </summary>
    public List<Vector3> Sample(float spacing)
    {
        var points = new List<Vector3>();
        var (last, end, samples) = (At(0), At(1), (int)(Length * 20));
        for (var i = 1; i < samples; i++)
        {
            var sample = At(i / (float)samples);
            if (Vector3.Distance(last, sample) < spacing) continue;
            last = Maths.MoveTowards(last, sample, spacing);
            if (Vector3.Distance(last, end) > 0.05f) points.Add(last);
        }

        return points;
    }

    private void EnforceMode(int handle)
    {
        var anchor = (handle + 1) / 3 * 3;
        if (anchor == 0 || anchor >= ControlPoints.Length - 1 || anchor >= ControlPointModes.Length) return;
        var mode = ControlPointModes[anchor];
        if (mode == BezierControlPointMode.Free) return;
        var opposite = handle < anchor ? anchor + 1 : anchor - 1;
        var pull = ControlPoints[anchor] - ControlPoints[handle];
        var length = mode == BezierControlPointMode.Mirrored ? pull.Length() : Vector3.Distance(ControlPoints[anchor], ControlPoints[opposite]);
        ControlPoints[opposite] = ControlPoints[anchor] + pull.Normalized * length;
    }

    private static Vector3 Tangent(IReadOnlyList<Vector3> points, int i) =>
        ((points[i] - points[Math.Max(i - 1, 0)]).Normalized + (points[Math.Min(i + 1, points.Count - 1)] - points[i]).Normalized).Normalized;
}

/// <summary>
/// Lays a walk between two nodes: a spline from one node through its anchor points to the other, baked into the waypoints that the
/// scene's <see cref="PlayerPath"/> keeps. The game itself never asks it anything.
/// </summary>
public sealed class PlayerPathBuilder : BezierSplineBuilder
{
    public Crossway? StartCrossway { get; set; }

    public Crossway? SavedStartCrossway { get; private set; }

    public Crossway? EndCrossway { get; set; }

    public Crossway? SavedEndCrossway { get; private set; }

    public float CrosswayRadius { get; set; } = 1;

    /// <summary>How many waypoints are wanted; with none, as many as the walker's step asks.</summary>
    public int NumberOfWaypoint { get; set; }

    public List<Vector3> Waypoints { get; private set; } = [];

    public List<Vector3> AnchorPoints { get; set; } = [];

    public ButtonType GameButtonType { get; set; } = ButtonType.PlayerMovementFull;

    public List<Vector3> ViewPoints { get; set; } = [];

    public Vector3 StartCrosswayPosition => StartCrossway?.Entity.Position ?? default;

    public Vector3 EndCrosswayPosition => EndCrossway?.Entity.Position ?? default;

    public bool AreCrosswaysSet => StartCrossway is not null && EndCrossway is not null;

    public bool HaveCrosswaysChanged => StartCrossway != SavedStartCrossway || EndCrossway != SavedEndCrossway;

    /// <summary>Lays the spline from node to node and bakes its waypoints, a spacing apart or as many as are wanted.</summary>
    public List<Vector3> Bake(float spacing)
    {
        if (!AreCrosswaysSet) throw new InvalidOperationException($"{this} needs both its nodes.");
        Through([StartCrosswayPosition, .. AnchorPoints, EndCrosswayPosition]);
        Waypoints = NumberOfWaypoint > 0
            ? [.. Enumerable.Range(1, NumberOfWaypoint).Select(i => At(i / (NumberOfWaypoint + 1f)))]
            : Sample(spacing);
        (SavedStartCrossway, SavedEndCrossway) = (StartCrossway, EndCrossway);
        return Waypoints;
    }
}
