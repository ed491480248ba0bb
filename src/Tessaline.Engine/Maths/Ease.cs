namespace Tessaline.Engine;

/// <summary>Maps the time of a motion, from 0 to 1, to how far it has come.</summary>
public delegate float Easing(float t);

public static class Ease
{
    public static float Linear(float t) => t;

    public static float Smooth(float t) => t * t * (3 - 2 * t);

    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    /// <summary>A quarter of a wave: starts slowly and arrives at speed.</summary>
    public static float SineIn(float t) => 1 - MathF.Cos(Maths.Clamp01(t) * MathF.PI / 2);

    /// <summary>A quarter of a wave: starts at speed and arrives slowly.</summary>
    public static float SineOut(float t) => MathF.Sin(Maths.Clamp01(t) * MathF.PI / 2);

    /// <summary>Swings a little past the end and settles.</summary>
    public static float Overshoot(float t) => 1 + (t - 1) * (t - 1) * (2.4f * (t - 1) + 1.4f);

    /// <summary>Falls, hits the end and hops once.</summary>
    public static float Bounce(float t) => t < 0.7f ? t * t / 0.49f : 1 - 0.09f * MathF.Sin((t - 0.7f) / 0.3f * MathF.PI);

    /// <summary>Goes all the way and comes back.</summary>
    public static float Pulse(float t) => 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
}
