namespace Tessaline.Engine;

/// <summary>
/// Rotations in a left-handed space with y up and +z forward. Angles are degrees, held as (pitch, yaw, roll):
/// a positive pitch looks down and a positive yaw turns right.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.Radians, pitch * Maths.Radians, roll * Maths.Radians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.Radians).Normalized;

    /// <summary>The upright rotation that faces along a direction.</summary>
    public static Quaternion Look(Vector3 direction) => Euler(AnglesToward(direction));

    /// <summary>The pitch and yaw, each from -180 to 180, that face along a direction.</summary>
    public static Vector3 AnglesToward(Vector3 direction) => Maths.Degrees * new Vector3(
        MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), MathF.Atan2(direction.X, direction.Z), 0);

    /// <summary>Blends the short way, by normalised linear interpolation.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from.Normalized, to.Normalized, Maths.Clamp01(t));

    /// <summary>Blends the short way, at an even pace.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from.Normalized, to.Normalized, Maths.Clamp01(t)).Normalized;

    public static float Angle(Quaternion a, Quaternion b) =>
        a.IsSame(b) ? 0 : 2 * MathF.Acos(Maths.Clamp01(MathF.Abs(Quaternion.Dot(a.Normalized, b.Normalized)))) * Maths.Degrees;

    extension(Quaternion rotation)
    {
        public Quaternion Normalized => rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                var level = float.Hypot(m.M31, m.M33);
                var (yaw, roll) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
                return new(Wrap(MathF.Atan2(-m.M32, level)), Wrap(yaw), Wrap(roll));
            }
        }

        /// <summary>The part of the rotation that a body turns.</summary>
        public Quaternion YawOnly => Yaw(rotation.EulerAngles.Y);

        /// <summary>The part of the rotation that a head nods.</summary>
        public Quaternion PitchOnly => Euler(rotation.EulerAngles.X, 0);

        public Vector3 Turn(Vector3 vector) => Vector3.Transform(vector, rotation);

        public bool IsSame(Quaternion other) => MathF.Abs(Quaternion.Dot(rotation.Normalized, other.Normalized)) > 0.999999f;
    }

    private static float Wrap(float radians) => Maths.Repeat(radians * Maths.Degrees, 360) is var degrees and < 360 ? degrees : 0;
}
