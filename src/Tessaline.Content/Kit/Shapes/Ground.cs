using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The lie of the land. A scene draws it with <c>mesh.Ground(…)</c> and asks it where things and walkers stand.</summary>
public sealed class Ground(Func<float, float, float> height)
{
    // The ways that have been cut into it, each as the points along its middle and its width.
    private IReadOnlyList<(Vector3[] Marks, float Width)> ways = [];

    /// <summary>Open country that rolls by about so much, up and down.</summary>
    public static Ground Rolling(float relief = 0.5f, int seed = 0) =>
        new((x, z) => (Noise.Layered(new(x / 9, seed, z / 9)) - 0.5f) * relief * 3);

    /// <summary>A low island about the origin, whose wandering shore is at height 0.</summary>
    public static Ground Isle(float radiusX, float radiusZ, float height, int seed = 0) => new((x, z) =>
    {
        var wander = Noise.Layered(new(x / radiusX * 2.5f, seed, z / radiusZ * 2.5f)) - 0.5f;
        var inland = 1 - float.Hypot(x / radiusX, z / radiusZ) + wander * 0.45f;
        return height * (0.55f * Tanh(inland * 9) + 0.45f * Tanh(inland * 2) * (0.6f + 0.8f * Noise.At(x / 3.5f, seed, z / 3.5f)));
    });

    /// <summary>The ways that have been cut into it, each by the points along its middle and its width.</summary>
    public IReadOnlyList<(Vector3[] Marks, float Width)> Ways => ways;

    public float HeightAt(float x, float z) => height(x, z);

    public Vector3 On(float x, float z, float above = 0) => new(x, height(x, z) + above, z);

    public Vector3 Under(Vector3 point) => On(point.X, point.Z);

    /// <summary>With a hill, or a hollow if it rises by less than nothing.</summary>
    public Ground WithHill(float x, float z, float radius, float rise) =>
        Reshaped((atX, atZ) => height(atX, atZ) + rise * Maths.SmoothStep(radius, 0, float.Hypot(atX - x, atZ - z)));

    /// <summary>Levelled to a point's height within a radius of it, to build on.</summary>
    public Ground WithTerrace(Vector3 at, float radius) =>
        Reshaped((x, z) => float.Lerp(height(x, z), at.Y, Maths.SmoothStep(radius * 1.6f, radius, float.Hypot(x - at.X, z - at.Z))));

    /// <summary>Whether the point is on one of the ways cut into the land, or within the margin of one.</summary>
    public bool IsOnWay(float x, float z, float margin = 0) =>
        ways.Any(way => Nearest(way.Marks, x, z).Distance < way.Width / 2 + margin);

    /// <summary>Cut and banked so that it carries a way through these points.</summary>
    public Ground WithPath(Vector3[] through, float width = 2)
    {
        var way = new Spline(through);
        Vector3[] marks = [.. Steps(Fit(way.Length, width / 2)).Select(way.At)];
        return Reshaped((x, z) =>
        {
            var (least, level) = Nearest(marks, x, z);
            return float.Lerp(height(x, z), level, Maths.SmoothStep(width * 1.5f, width / 2, least));
        }, (marks, width));
    }

    // The same land in another shape, which keeps the ways cut into it so far, and perhaps one more.
    private Ground Reshaped(Func<float, float, float> shape, (Vector3[] Marks, float Width)? cut = null) =>
        new(shape) { ways = cut is { } way ? [.. ways, way] : ways };

    /// <summary>How far a point lies from a line through these marks, across the land.</summary>
    public static float DistanceFrom(Vector3[] marks, Vector3 point) => Nearest(marks, point.X, point.Z).Distance;

    // How far the point is from a line of marks, and the height of the line where it comes nearest.
    private static (float Distance, float Level) Nearest(Vector3[] marks, float x, float z)
    {
        var (least, level) = (float.MaxValue, 0f);
        for (var i = 1; i < marks.Length; i++)
        {
            Vector2 along = new(marks[i].X - marks[i - 1].X, marks[i].Z - marks[i - 1].Z),
                off = new(x - marks[i - 1].X, z - marks[i - 1].Z);
            var share = Math.Clamp(Vector2.Dot(off, along) / Max(along.LengthSquared(), 1e-6f), 0, 1);
            var distance = (off - along * share).Length();
            if (distance < least) (least, level) = (distance, float.Lerp(marks[i - 1].Y, marks[i].Y, share));
        }

        return (least, level);
    }
}
