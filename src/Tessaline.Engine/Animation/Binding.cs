namespace Tessaline.Engine;

/// <summary>A property of a part that some clip of an animator moves, with the value it rests at when a clip leaves it alone.</summary>
internal sealed class Binding(Entity part, Channel channel)
{
    private readonly Vector4 rest = channel.Read(part);

    public Entity Part => part;

    public Channel Channel => channel;

    /// <summary>The value last written.</summary>
    public Vector4 Value { get; private set; } = channel.Read(part);

    /// <summary>The value at the moment a blend was interrupted.</summary>
    public Vector4 Frozen { get; set; }

    public Vector4 Sample(Track[] tracks, Playback playback)
    {
        if (tracks.Length == 0) return rest;
        var value = playback.Sample(tracks[0]);
        for (var i = 1; i < tracks.Length; i++) value = channel.Combine(value, playback.Sample(tracks[i]));
        return channel switch
        {
            Channel.Position => rest + value,
            Channel.Rotation => (rest.AsQuaternion() * Rotations.Euler(value.AsVector3())).AsVector4(),
            Channel.Scale => rest * value,
            _ => value,
        };
    }

    public Vector4 Blend(Vector4 from, Vector4 to, float weight) => channel == Channel.Rotation
        ? Rotations.Slerp(from.AsQuaternion(), to.AsQuaternion(), weight).AsVector4()
        : Vector4.Lerp(from, to, weight);

    public void Write(Vector4 value)
    {
        Value = value;
        switch (channel)
        {
            case Channel.Position: part.LocalPosition = value.AsVector3(); break;
            case Channel.Rotation: part.LocalRotation = value.AsQuaternion(); break;
            case Channel.Scale: part.LocalScale = value.AsVector3(); break;
            case Channel.Opacity: part.Opacity = Maths.Clamp01(value.X); break;
            case Channel.Tint: part.Tint = Color.From(value); break;
            case Channel.FieldOfView: Channels.CameraOn(part).FieldOfView = value.X; break;
            case Channel.Active: part.Active = value.X > 0.5f; break;
        }
    }
}
