namespace Tessaline.Content;

/// <summary>
/// What some named parts do over time. A <see cref="Pose"/> is a motion that stands still. Motions are put together with +,
/// and become clips when they are given to a prop's state, a cutscene or a piece of scenery.
/// </summary>
public sealed partial record Motion(IReadOnlyList<Track> Tracks)
{
    /// <summary>The part that holds all of a prop's model.</summary>
    public const string Body = "Body";

    public static implicit operator Motion(Track track) => new([track]);

    public static Motion operator +(Motion a, Motion b) => new([.. a.Tracks, .. b.Tracks]);

    /// <summary>One motion for each of several things, all at once.</summary>
    public static Motion Each<T>(IEnumerable<T> things, Func<T, int, Motion> motion) =>
        new([.. things.Select(motion).SelectMany(each => each.Tracks)]);

    public static Motion Each(int count, Func<int, Motion> motion) => Each(Enumerable.Range(0, count), (_, i) => motion(i));

    /// <summary>Any movement from the rest position, by seconds.</summary>
    public static Motion Moving(string part, Func<float, Vector3> offset) => Running(part, Channel.Position, t => new(offset(t), 0));

    /// <summary>Any turn from the rest rotation, as pitch, yaw and roll by seconds.</summary>
    public static Motion Turning(string part, Func<float, Vector3> angles) => Running(part, Channel.Rotation, t => new(angles(t), 0));

    public static Motion Scaling(string part, Func<float, Vector3> scale) => Running(part, Channel.Scale, t => new(scale(t), 1));

    public static Motion Fading(string part, Func<float, float> opacity) => Running(part, Channel.Opacity, t => new(opacity(t)));

    public Motion Delayed(float seconds) => Retimed(t => t - seconds);

    /// <summary>Starts over again and again.</summary>
    public Motion Repeating(float period, float phase = 0) => Retimed(t => Maths.Repeat(t + phase * period, period));

    /// <summary>Takes effect between two times, and stays.</summary>
    public Motion Between(float start, float end, Easing? ease = null) => Weighted(t => (ease ?? Ease.Smooth)(Progress(start, end, t)));

    /// <summary>Swells and dies away between two times: a nod, a shudder, a flare.</summary>
    public Motion Briefly(float start, float end) => Between(start, end, Ease.Pulse);

    /// <summary>At full strength at first, and gone after some seconds: what has been struck.</summary>
    public Motion DyingAway(float seconds) => Weighted(t => Ease.In(1 - Progress(0, seconds, t)));

    /// <summary>Scales how far it takes each part from neutral, by seconds.</summary>
    public Motion Weighted(Func<float, float> weight) => new([.. Tracks.Select(track =>
        Running(track.Part, track.Channel, t => Vector4.Lerp(track.Channel.Neutral, track.At(t), weight(t))))]);

    /// <summary>A clip that goes on for ever. Its length only sets the pace of cross-fades into it.</summary>
    public Clip Looped(float seconds = 1) => new(seconds) { Loops = true, Tracks = Tracks };

    public Clip Once(float seconds) => new(seconds) { Tracks = Tracks };

    private static Track Running(string part, Channel channel, Func<float, Vector4> at) => new(part, channel, at) { RunsOn = true };

    private static float Progress(float start, float end, float t) => t >= end ? 1 : Maths.InverseLerp(start, end, t);

    private Motion Retimed(Func<float, float> time) =>
        new([.. Tracks.Select(track => track.IsStill ? track : Running(track.Part, track.Channel, t => track.At(time(t))))]);
}
