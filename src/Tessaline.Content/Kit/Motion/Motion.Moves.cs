namespace Tessaline.Content;

// Motions that happen once, between two times of a clip.
public sealed partial record Motion
{
    public static Motion FadeIn(string part, float start, float end) => Fading(part, t => Ease.Smooth(Progress(start, end, t)));

    public static Motion FadeOut(string part, float start, float end) => Fading(part, t => 1 - Ease.Smooth(Progress(start, end, t)));

    /// <summary>Appears as a drop of ink does: it darkens and spreads.</summary>
    public static Motion Bloom(string part, float start, float end, float fromScale = 0.7f) =>
        FadeIn(part, start, end) + Scaling(part, t => new(float.Lerp(fromScale, 1, Ease.Out(Progress(start, end, t)))));

    /// <summary>Spreads and thins until it is gone.</summary>
    public static Motion Dissolve(string part, float start, float end, float toScale = 1.15f) =>
        FadeOut(part, start, end) + Pose.Scale(part, toScale).Between(start, end, Ease.In);

    /// <summary>Travels a smooth curve through offsets from its rest position.</summary>
    public static Motion Along(string part, float start, float end, params Vector3[] offsets) =>
        Along(part, start, end, Ease.Smooth, offsets);

    public static Motion Along(string part, float start, float end, Easing ease, params Vector3[] offsets)
    {
        var curve = new TimedCurve([.. offsets.Select((offset, i) => ((float)i / (offsets.Length - 1), new Vector4(offset, 0)))],
            restsAtEnds: false);
        return Running(part, Channel.Position, t => curve.At(ease(Progress(start, end, t))));
    }

    /// <summary>
    /// Eases from each key to the next. A key's own idles keep running, and reach their time 0 at the last key, so that
    /// a state which follows with the same motion takes over without a jolt. The parts are below the root, at rest.
    /// </summary>
    public static Motion Through(Entity root, Easing ease, params (float Time, Motion Motion)[] keys)
    {
        var end = keys[^1].Time;
        var moved = keys.SelectMany(key => key.Motion.Tracks).Select(track => (track.Part, track.Channel)).Distinct();
        return new([.. moved.Select(property =>
        {
            var resting = property.Channel.Resting(property.Part == "" ? root : root.Part(property.Part));
            var values = Array.ConvertAll(keys, key => key.Motion.Sampler(property.Part, property.Channel, resting));
            Vector4 Value(int key, float t) => values[key](key == keys.Length - 1 ? t - end : t);
            return Running(property.Part, property.Channel, t =>
            {
                var next = 1;
                while (next < keys.Length - 1 && keys[next].Time <= t) next++;
                return Vector4.Lerp(Value(next - 1, t), Value(next, t), ease(Progress(keys[next - 1].Time, keys[next].Time, t)));
            });
        })]);
    }

    private Func<float, Vector4> Sampler(string part, Channel channel, Vector4 resting) => Tracks
        .Where(track => track.Part == part && track.Channel == channel)
        .Select(track => track.At)
        .DefaultIfEmpty(_ => resting)
        .Aggregate((a, b) => t => channel.Combine(a(t), b(t)));
}
