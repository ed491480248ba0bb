namespace Tessaline.Content;

/// <summary>Passes through values at given times without a jolt. Two keys at the same time are a cut.</summary>
public sealed class TimedCurve((float Time, Vector4 Value)[] keys, bool restsAtEnds = true)
{
    public Vector4 At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == 0 || next == keys.Length) return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return Vector4.Lerp(from.Value, to.Value, Ease.Smooth(t)) + (Pace(next - 1) * (1 - t) - Pace(next) * t) * (span * t * (1 - t));
    }

    private Vector4 Pace(int key)
    {
        var (before, after) = (Slope(key - 1), Slope(key));
        if (before is not { } arriving || after is not { } leaving)
        {
            var isEnd = key == 0 || key == keys.Length - 1;
            return isEnd && restsAtEnds ? Vector4.Zero : before ?? after ?? Vector4.Zero;
        }

        // No faster than the slower side allows, so that it neither overshoots a hold nor loops.
        var pace = (arriving + leaving) / 2;
        var limit = 2 * Min(arriving.Length(), leaving.Length());
        return pace.Length() > limit ? pace * (limit / pace.Length()) : pace;
    }

    private Vector4? Slope(int key) => key >= 0 && key + 1 < keys.Length && keys[key + 1].Time > keys[key].Time
        ? (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time)
        : null;
}
