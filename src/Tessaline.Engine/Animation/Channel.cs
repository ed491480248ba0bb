namespace Tessaline.Engine;

public enum Channel
{
    /// <summary>Added to the part's rest position.</summary>
    Position,

    /// <summary>Pitch, yaw and roll in degrees, turned from the part's rest rotation.</summary>
    Rotation,

    /// <summary>Multiplies the part's rest scale.</summary>
    Scale,

    /// <summary>Replaces the part's rest opacity.</summary>
    Opacity,

    /// <summary>Replaces the part's rest tint.</summary>
    Tint,

    /// <summary>Replaces the field of view of the camera on the part.</summary>
    FieldOfView,

    /// <summary>Switches the part on above one half, and off below.</summary>
    Active,
}

public static class Channels
{
    extension(Channel channel)
    {
        /// <summary>The value of a track that changes nothing when it is combined with another.</summary>
        public Vector4 Neutral => channel is Channel.Position or Channel.Rotation ? Vector4.Zero : Vector4.One;

        public Vector4 Combine(Vector4 a, Vector4 b) => channel is Channel.Position or Channel.Rotation ? a + b : a * b;

        /// <summary>The value of a track that leaves the part as it stands.</summary>
        public Vector4 Resting(Entity part) => channel <= Channel.Scale ? channel.Neutral : channel.Read(part);

        internal Vector4 Read(Entity part) => channel switch
        {
            Channel.Position => new(part.LocalPosition, 0),
            Channel.Rotation => part.LocalRotation.AsVector4(),
            Channel.Scale => new(part.LocalScale, 0),
            Channel.Opacity => new(part.Opacity),
            Channel.Tint => part.Tint.ToVector(),
            Channel.FieldOfView => new(CameraOn(part).FieldOfView),
            _ => new(part.Active ? 1 : 0),
        };
    }

    internal static Camera CameraOn(Entity part) => part.Get<Camera>() ?? throw new InvalidOperationException($"\"{part}\" has no camera.");
}
