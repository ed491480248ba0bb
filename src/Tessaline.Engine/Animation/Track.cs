namespace Tessaline.Engine;

/// <summary>
/// One property of one part, by seconds into a clip. The part is the name of a descendant of the animator's entity, or empty for
/// that entity itself. Tracks on the same property combine: positions and rotations add, and the others multiply.
/// </summary>
public sealed record Track(string Part, Channel Channel, Func<float, Vector4> At)
{
    /// <summary>Whether it never changes, so that it need not be sampled in every step.</summary>
    public bool IsStill { get; init; }

    /// <summary>Whether its time runs on when the clip loops or ends, so that it can keep a rhythm of its own.</summary>
    public bool RunsOn { get; init; }

    public static Track Still(string part, Channel channel, Vector4 value) => new(part, channel, _ => value) { IsStill = true };

    /// <summary>Eases from key to key, and holds the first and the last.</summary>
    public static Track Keyed(string part, Channel channel, Easing ease, params (float Time, Vector4 Value)[] keys) =>
        new(part, channel, time =>
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == 0 || next == keys.Length) return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return Vector4.Lerp(from.Value, to.Value, ease(Maths.InverseLerp(from.Time, to.Time, time)));
    });
}
