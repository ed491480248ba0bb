namespace Tessaline.Content;

/// <summary>A smooth curve through some points, travelled at a nearly even pace. A point given twice makes a sharp corner.</summary>
public sealed class Spline
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    public Spline(params IEnumerable<Vector3> through)
    {
        points = [.. through];
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2, nameof(through));
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    /// <summary>Measured straight from point to point.</summary>
    public float Length => distances[^1];

    /// <summary>A line that hangs between two points.</summary>
    public static Spline Hanging(Vector3 from, Vector3 to, float sag) =>
        new(Geometry.Steps(6).Select(t => Vector3.Lerp(from, to, t) - Vector3.UnitY * sag * 4 * t * (1 - t)));

    /// <summary>The point at a share of the way, from 0 to 1.</summary>
    public Vector3 At(float t)
    {
        var (distance, leg) = (Maths.Clamp01(t) * Length, 0);
        while (leg < points.Length - 2 && distances[leg + 1] < distance) leg++;
        return Within(leg, Maths.InverseLerp(distances[leg], distances[leg + 1], distance));
    }

    public Vector3 Direction(float t) => (At(t + 0.005f) - At(t - 0.005f)).Normalized;

    /// <summary>Every given point, with each leg between two of them cut into so many steps.</summary>
    public Vector3[] Subdivided(int steps) =>
        [.. Enumerable.Range(0, (points.Length - 1) * steps).Select(i => Within(i / steps, i % steps / (float)steps)), points[^1]];

    private Vector3 Within(int leg, float t)
    {
        var (from, to, third) = (points[leg], points[leg + 1], (distances[leg + 1] - distances[leg]) / 3);
        var (lead, trail, rest) = (from + Tangent(leg) * third, to - Tangent(leg + 1) * third, 1 - t);
        return rest * rest * (rest * from + 3 * t * lead) + t * t * (3 * rest * trail + t * to);
    }

    private Vector3 Tangent(int i) =>
        ((points[i] - points[Math.Max(i - 1, 0)]).Normalized + (points[Math.Min(i + 1, points.Length - 1)] - points[i]).Normalized)
            .Normalized;
}
