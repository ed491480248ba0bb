namespace Tessaline.Engine;

/// <summary>The ears. In a scene without them, every source is heard as if it had no place.</summary>
public sealed class AudioListener : Component
{
    // Even a sound from straight beside the head reaches both ears.
    private const float WidestPan = 0.75f;

    /// <summary>How much of a source's volume is left at this distance, and from which side it comes.</summary>
    internal (float Gain, float Pan) Hear(AudioSource source)
    {
        var offset = source.Entity.Position - Entity.Position;
        var distance = offset.Length();
        var near = MathF.Max(source.MinDistance, 0.01f);
        var gain = near / MathF.Max(distance, near) * (1 - Maths.SmoothStep(source.MaxDistance * 0.6f, source.MaxDistance, distance));
        var side = Vector3.Dot(offset, Entity.Right) / MathF.Max(distance, 1) * WidestPan;
        return (Maths.Lerp(1, gain, source.SpatialBlend), Maths.Lerp(source.Pan, side, source.SpatialBlend));
    }
}
