/*
 * Finds points by repeated blending: a quadratic blends two straight lines, and a cubic blends two
 * quadratics that share its middle handles.
 */
namespace Tessaline.Game;

/// <summary>Points and slopes of quadratic and cubic curves, for t from 0 to 1.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 start, Vector3 curve, Vector3 end, float t) =>
        Maths.Lerp(Maths.Lerp(start, curve, t), Maths.Lerp(curve, end, t), t);

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) => 2 * Vector3.Lerp(p1 - p0, p2 - p1, t);

    public static Vector3 GetCubicBezierPoint(Vector3 start, Vector3 curve01, Vector3 curve02, Vector3 end, float t) =>
        Maths.Lerp(GetPoint(start, curve01, curve02, t), GetPoint(curve01, curve02, end, t), t);

    /// <summary>
    /// The slope is not of unit length: at t = 0 it is 3 * (p1 - p0).
    /// </summary>
    public static Vector3 GetCubicBezierFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        3 * GetPoint(p1 - p0, p2 - p1, p3 - p2, t);
}
