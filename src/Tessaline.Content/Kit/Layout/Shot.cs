namespace Tessaline.Content;

/// <summary>
/// Where a camera is at a time of its clip, and what it looks at. The camera glides through its shots without a jolt;
/// two shots at the same time are a cut, and the same shot at two times is a hold.
/// </summary>
public readonly record struct Shot(float Time, Vector3 Eye, Vector3 Target, float FieldOfView = Shot.PlayerFieldOfView)
{
    public const float PlayerFieldOfView = PlayerRig.FieldOfView, EyeHeight = PlayerRig.EyeHeight;

    /// <summary>What the player sees on a node, so that a cutscene can take over or hand back unnoticed.</summary>
    public static Shot From(float time, Crossway node)
    {
        var eye = node.Entity.Position + Vector3.UnitY * EyeHeight;
        return new(time, eye, eye + node.Entity.Rotation.YawOnly.Turn(Vector3.UnitZ) * 10);
    }

    /// <summary>What the player sees on a node, turned toward a point, as a cutscene that leaves him facing it ends.</summary>
    public static Shot From(float time, Crossway node, Vector3 lookingAt) =>
        new(time, node.Entity.Position + Vector3.UnitY * EyeHeight, lookingAt);

    /// <summary>The motion of a camera part whose rest pose is the origin of the shots' space.</summary>
    public static Motion Film(string camera, params Shot[] shots)
    {
        TimedCurve Curve(Func<Shot, Vector4> value) => new([.. shots.Select(shot => (shot.Time, value(shot)))]);
        var eye = Curve(shot => new(shot.Eye, 0));
        var gaze = Curve(shot => new((shot.Target - shot.Eye).Normalized, 0));
        var lens = Curve(shot => new(shot.FieldOfView));
        return new([
            new(camera, Channel.Position, eye.At),
            new(camera, Channel.Rotation, time => new(Rotations.AnglesToward(gaze.At(time).AsVector3()), 0)),
            new(camera, Channel.FieldOfView, lens.At)]);
    }
}
