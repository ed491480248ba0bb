namespace Tessaline.Engine;

/// <summary>Arithmetic that clamps, lands exactly and never yields NaN.</summary>
public static class Maths
{
    public const float Radians = MathF.PI / 180;
    public const float Degrees = 180 / MathF.PI;
    private const float Tolerance = 0.00001f;

    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>How far the value has come from one end to the other, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t) => Ease.Smooth(Clamp01(t));

    public static float SmoothStep(float from, float to, float value) => Ease.Smooth(InverseLerp(from, to, value));

    /// <summary>The remainder that is never negative.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The short turn from one angle to another, from -180 to 180 degrees.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }

    extension(Vector3 vector)
    {
        /// <summary>The same direction at length 1, or zero for a vector that has none.</summary>
        public Vector3 Normalized => vector.Length() is var length and > 1e-12f ? vector / length : Vector3.Zero;

        public bool IsAt(Vector3 other) => Vector3.DistanceSquared(vector, other) < Tolerance * Tolerance;
    }
}
