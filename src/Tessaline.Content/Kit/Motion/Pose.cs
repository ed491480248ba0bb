namespace Tessaline.Content;

/// <summary>Ways for a part to stand, told from how the model was built. A part that a pose does not name is at rest.</summary>
public static class Pose
{
    public static readonly Motion Rest = new([]);

    /// <summary>The whole prop is out of sight, and so out of reach.</summary>
    public static readonly Motion Hidden = Hide(Motion.Body);

    public static Motion Move(string part, float x = 0, float y = 0, float z = 0) => Move(part, new Vector3(x, y, z));

    public static Motion Move(string part, Vector3 offset) => Track.Still(part, Channel.Position, new(offset, 0));

    public static Motion Turn(string part, float pitch = 0, float yaw = 0, float roll = 0) =>
        Track.Still(part, Channel.Rotation, new(pitch, yaw, roll, 0));

    public static Motion Scale(string part, float scale) => Scale(part, scale, scale, scale);

    public static Motion Scale(string part, float x, float y, float z) => Track.Still(part, Channel.Scale, new(x, y, z, 1));

    public static Motion Fade(string part, float opacity) => Track.Still(part, Channel.Opacity, new(opacity));

    public static Motion Show(params string[] parts) => Motion.Each(parts, (part, _) => Fade(part, 1));

    public static Motion Hide(params string[] parts) => Motion.Each(parts, (part, _) => Fade(part, 0));

    public static Motion Tint(string part, Color tint) => Track.Still(part, Channel.Tint, tint.ToVector());

    /// <summary>Switches a part on or off, with its colliders, emitters and sounds.</summary>
    public static Motion Switch(string part, bool on) => Track.Still(part, Channel.Active, new(on ? 1 : 0));
}
