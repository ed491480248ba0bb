using SkiaSharp;

namespace Tessaline.Content;

/// <summary>Path data for common shapes. Several may be joined with +. Angles are degrees, clockwise from the right.</summary>
public static class Svg
{
    public static string Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    public static string Ellipse(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX} {y} a{radiusX} {radiusY} 0 0 1 {2 * radiusX} 0 a{radiusX} {radiusY} 0 0 1 {-2 * radiusX} 0Z";

    public static string Box(float left, float top, float width, float height, float round = 0) =>
        $"M{left + round} {top} h{width - 2 * round} q{round} 0 {round} {round} v{height - 2 * round} q0 {round} {-round} {round} "
        + $"h{2 * round - width} q{-round} 0 {-round} {-round} v{2 * round - height} q0 {-round} {round} {-round}Z";

    /// <summary>From a point by an offset, bowed to its left by a part of its length.</summary>
    public static string Bow(float x, float y, float dx, float dy, float bend = 0) =>
        $"M{x} {y} q{dx / 2 + dy * bend} {dy / 2 - dx * bend} {dx} {dy}";

    /// <summary>A <see cref="Bow"/> by direction and length.</summary>
    public static string Ray(float x, float y, float angle, float length, float bend = 0) =>
        Bow(x, y, Cos(angle * Maths.Radians) * length, Sin(angle * Maths.Radians) * length, bend);

    public static string Arc(float x, float y, float radius, float from, float sweep) => Spiral(x, y, radius, radius, from, sweep);

    public static string Spiral(float x, float y, float fromRadius, float toRadius, float from, float sweep) =>
        Plot(4 + (int)Abs(sweep / 15), t => Polar(x, y, float.Lerp(fromRadius, toRadius, t), from + sweep * t));

    /// <summary>An uneven round: a stone, a blot, a puff of cloud.</summary>
    public static string Blob(float x, float y, float radiusX, float radiusY, int seed = 0, float unevenness = 0.2f)
    {
        var chance = new Chance(seed);
        return Loop([.. Enumerable.Range(0, 9).Select(i => Polar(0, 0, 1 + chance.Spread(unevenness), i * 40))
            .Select(point => (x + point.X * radiusX, y + point.Y * radiusY))]);
    }

    /// <summary>A smooth line through points.</summary>
    public static string Through(params (float X, float Y)[] points) =>
        Curve(points.Length - 1, i => points[Math.Clamp(i, 0, points.Length - 1)]);

    /// <summary>A smooth closed shape through points.</summary>
    public static string Loop(params (float X, float Y)[] points) =>
        Curve(points.Length, i => points[(i + points.Length) % points.Length]) + "Z";

    /// <summary>A smooth line through the points that a function gives, from 0 to 1.</summary>
    public static string Plot(int steps, Func<float, (float X, float Y)> point) =>
        Through([.. Enumerable.Range(0, steps + 1).Select(i => point((float)i / steps))]);

    public static (float X, float Y) Polar(float x, float y, float radius, float angle) =>
        (x + Cos(angle * Maths.Radians) * radius, y + Sin(angle * Maths.Radians) * radius);

    internal static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"This is no path: \"{data}\".");

    private static string Curve(int segments, Func<int, (float X, float Y)> point)
    {
        Vector2 At(int i) => new(point(i).X, point(i).Y);
        static string Text(Vector2 at) => $"{at.X:0.###} {at.Y:0.###} ";
        return "M" + Text(At(0)) + string.Concat(Enumerable.Range(0, segments).Select(i =>
            "C" + Text(At(i) + (At(i + 1) - At(i - 1)) / 6) + Text(At(i + 1) - (At(i + 2) - At(i)) / 6) + Text(At(i + 1))));
    }
}
