namespace Tessaline.Content;

/// <summary>
/// Turns a flat figure as it is drawn, so that its joints are where they seem to be, and things can hang from them. A figure drawn
/// facing right may be given something to turn to while a part of it shows: it then faces left whenever that lies to its left as
/// the eye sees it, as the fisherman turns to his float while his rod is out.
/// </summary>
public sealed class FacesTheEye : Component
{
    private (Entity Thing, Entity Showing, Entity Turning)? turnTo;

    /// <summary>While <paramref name="showing"/> shows, <paramref name="turning"/> is mirrored to face <paramref name="thing"/>.</summary>
    public void TurnsTo(Entity thing, Entity showing, Entity turning) => turnTo = (thing, showing, turning);

    protected override void OnAfterFrame()
    {
        if (Camera.Showing is not { } camera) return;
        var facing = Rotations.Look(Entity.Position - camera.Entity.Position).YawOnly;
        var mirrored = Entity.Parent is { } parent && parent.WorldMatrix.GetDeterminant() < 0;
        if (mirrored) FaceMirrored(Entity.Parent!, facing);
        else Entity.Rotation = facing;
        if (turnTo is not var (thing, showing, turning)) return;
        var toLeft = showing.WorldOpacity > 0 && Vector3.Dot(thing.Position - Entity.Position, facing.Turn(Vector3.UnitX)) < 0;
        turning.LocalScale = turning.LocalScale with { X = toLeft != mirrored ? -1 : 1 };
    }

    /// <summary>
    /// One who is mirrored, as the fisherman is when he turns about at the water's edge, is drawn flipped in his own flat plane. A
    /// plain turn under a mirror would swing the plane itself away from the eye, and he would be seen edge-on and leaning.
    /// </summary>
    private void FaceMirrored(Entity parent, Quaternion facing)
    {
        var outer = parent.WorldMatrix;
        outer.Translation = Vector3.Zero;
        var size = MathF.Cbrt(-outer.GetDeterminant());
        if (!(size > 1e-6f) || !Matrix4x4.Invert(outer * Matrix4x4.CreateScale(1 / size), out var undo)) return;
        var turn = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateFromQuaternion(facing) * undo;
        Entity.LocalRotation = Quaternion.CreateFromRotationMatrix(turn).Normalized;
    }
}

/// <summary>A slack thread between two things that move. It shows for as long as both of them do.</summary>
public sealed class SlackLine(Entity from, Entity to) : Component
{
    private const float Breadth = 0.3f;

    private static readonly Picture Slack = Brush.Paint(64, 512, b => b.Line("M32 0 Q-10 300 32 512", 2, Palette.Slate));

    private Card card = null!;

    protected override void OnCreate() => card = Entity.Add(new Card(Slack, 0));

    protected override void OnAfterFrame()
    {
        if (Camera.Showing is not { } camera) return;
        var (span, middle) = (from.Position - to.Position, (from.Position + to.Position) / 2);
        var up = span.Normalized;
        var right = Vector3.Cross(up, middle - camera.Entity.Position).Normalized;
        var axes = Matrix4x4.Create(new Vector4(right, 0), new(up, 0), new(Vector3.Cross(right, up), 0), Vector4.UnitW);
        (Entity.Position, Entity.Rotation) = (middle, Quaternion.CreateFromRotationMatrix(axes).Normalized);
        (card.Size, Entity.Opacity) = (new(Breadth, span.Length()), from.WorldOpacity * to.WorldOpacity);
    }
}

/// <summary>A rod laid in its rest, shown while its float is out and the rod in the hand is not.</summary>
public sealed class RodRest(Entity held, Entity line) : Component
{
    protected override void OnAfterFrame() => Entity.Opacity = (1 - held.WorldOpacity) * line.WorldOpacity;
}
