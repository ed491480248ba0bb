namespace Tessaline.Content;

/// <summary>The few figures that all shapes are measured with.</summary>
public static class Geometry
{
    public static Vector3 Up => Vector3.UnitY;

    /// <summary>
    /// The level direction a share of the way round, from +x toward +z: the way in which a surface's u runs round an axis.
    /// </summary>
    public static Vector3 Ring(float turn) => new(Cos(turn * Tau), 0, Sin(turn * Tau));

    /// <summary>The level direction of a yaw: 0 is +z and 90 is +x.</summary>
    public static Vector3 Bearing(float yaw) => Ring((90 - yaw) / 360);

    /// <summary>The level direction to the right of another.</summary>
    public static Vector3 RightOf(Vector3 direction) =>
        Vector3.Cross(Up, direction.Normalized) is var side && side.LengthSquared() > 1e-6f ? side.Normalized : Vector3.UnitX;

    public static float Sq(float x) => x * x;

    /// <summary>From 0 to 1 in so many steps, with both ends.</summary>
    public static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count + 1).Select(i => i / (float)count);

    /// <summary>The middles of so many equal parts of 0 to 1.</summary>
    public static IEnumerable<float> Middles(int count) => Enumerable.Range(0, count).Select(i => (i + 0.5f) / count);

    /// <summary>A count scaled by a detail, where 1 suits a thing close by and 0.3 one far off.</summary>
    public static int Detailed(float count, float detail, int least = 1) => Math.Max(least, (int)Round(count * detail));

    /// <summary>How many things of one size fit into a length; never none.</summary>
    public static int Fit(float length, float size) => Detailed(length / size, 1);

    /// <summary>
    /// Chance of its own for whatever stands at a place, so that no two are alike and each is always the same.
    /// To move a rock or a tree and keep its shape, build it at the origin and <c>Put</c> it.
    /// </summary>
    public static Chance ChanceAt(Vector3 place, int seed = 0) =>
        new((int)Round(place.X * 731 + place.Y * 1913 + place.Z * 4177) + seed * 7919);
}
