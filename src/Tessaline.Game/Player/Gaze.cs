namespace Tessaline.Game;

/// <summary>Where a head or camera looks, or by how much it turns, in signed degrees from straight ahead.</summary>
public readonly record struct Gaze(float Pitch, float Yaw)
{
    /// <summary>Wider than the error of reading angles back from a rotation.</summary>
    private const float Tolerance = 0.001f;

    public static Gaze operator +(Gaze a, Gaze b) => new(a.Pitch + b.Pitch, a.Yaw + b.Yaw);

    public static Gaze operator *(Gaze gaze, float factor) => new(gaze.Pitch * factor, gaze.Yaw * factor);

    public bool IsAt(Gaze other) => IsNear(Pitch, other.Pitch) && IsNear(Yaw, other.Yaw);

    /// <summary>Held within half of a full range to either side.</summary>
    public Gaze Within(Gaze range) => new(Limit(Pitch, range.Pitch), Limit(Yaw, range.Yaw));

    /// <summary>A step toward a goal. Each axis that has yet to reach it asks for its share of the way, yaw first.</summary>
    public Gaze EasedTo(Gaze goal, Func<float> nextShare)
    {
        var yaw = IsNear(Yaw, goal.Yaw) ? Yaw : Maths.Lerp(Yaw, goal.Yaw, nextShare());
        return new(IsNear(Pitch, goal.Pitch) ? Pitch : Maths.Lerp(Pitch, goal.Pitch, nextShare()), yaw);
    }

    private static bool IsNear(float a, float b) => MathF.Abs(a - b) < Tolerance;

    private static float Limit(float angle, float range) => Math.Clamp(angle, -range / 2, range / 2);
}

public static class Gazes
{
    extension(Entity entity)
    {
        /// <summary>Its local pitch and yaw. Setting them takes away any roll.</summary>
        public Gaze Gaze
        {
            get
            {
                var angles = entity.LocalEulerAngles;
                return new(Maths.DeltaAngle(0, angles.X), Maths.DeltaAngle(0, angles.Y));
            }
            set => entity.LocalRotation = Rotations.Euler(value.Pitch, value.Yaw);
        }
    }
}
