namespace Tessaline.Engine;

/// <summary>A property of a part that some clip of an animator moves, with the value it rests at when a clip leaves it alone.</summary>
internal sealed class Binding(Entity part, Channel channel)
{
    private readonly Vector4 rest = Read(part, channel);

    public Entity Part => part;

    public Channel Channel => channel;

    /// <summary>The value last written.</summary>
    public Vector4 Value { get; private set; } = Read(part, channel);

    /// <summary>The value at the moment a blend was interrupted.</summary>
    public Vector4 Frozen { get; set; }

    public Vector4 Sample(Track[] tracks, float time)
    {
        if (tracks.Length == 0) return rest;
        var value = tracks[0].At(time);
        for (var i = 1; i < tracks.Length; i++)
        {
            value = channel is Channel.Position or Channel.Rotation ? value + tracks[i].At(time) : value * tracks[i].At(time);
        }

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
            case Channel.FieldOfView: CameraOn(part).FieldOfView = value.X; break;
            case Channel.Active: part.Active = value.X > 0.5f; break;
        }
    }

    private static Vector4 Read(Entity part, Channel channel) => channel switch
    {
        Channel.Position => new(part.LocalPosition, 0),
        Channel.Rotation => part.LocalRotation.AsVector4(),
        Channel.Scale => new(part.LocalScale, 0),
        Channel.Opacity => new(part.Opacity),
        Channel.Tint => part.Tint.ToVector(),
        Channel.FieldOfView => new(CameraOn(part).FieldOfView),
        _ => new(part.Active ? 1 : 0),
    };

    private static Camera CameraOn(Entity part) => part.Get<Camera>() ?? throw new InvalidOperationException($"\"{part}\" has no camera.");
}
