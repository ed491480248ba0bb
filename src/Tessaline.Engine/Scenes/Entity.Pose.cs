namespace Tessaline.Engine;

// Local values are relative to the parent; the others are in the world, and are worked out only when they are asked for.
public sealed partial class Entity
{
    private bool hasMoved = true;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value.Normalized;
            MarkMoved();
        }
    } = Quaternion.Identity;

    /// <summary>May be negative, which mirrors it.</summary>
    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - Origin;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdatePose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value.Normalized;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of its own and its ancestors' scales.</summary>
    public Vector3 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector3.One);
        set => LocalScale = Parent?.Scale is { X: not 0, Y: not 0, Z: not 0 } outer ? value / outer : value;
    }

    public Vector3 Forward => Rotation.Turn(Vector3.UnitZ);

    public Vector3 Right => Rotation.Turn(Vector3.UnitX);

    public Vector3 Up => Rotation.Turn(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            UpdatePose();
            return ref worldMatrix;
        }
    }

    /// <summary>Its rectangle on a canvas. One that has none is given one.</summary>
    public AnchoredRect Rect => RectOrNull ?? Add(new AnchoredRect());

    internal AnchoredRect? RectOrNull { get; private set; }

    /// <summary>The point of the parent from which the local position counts.</summary>
    private Vector3 Origin => RectOrNull is null ? default : new(RectOrNull.Origin, 0);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Faces the point, upright. A point at its own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if (!point.IsAt(Position)) Rotation = Rotations.Look(point - Position);
    }

    /// <summary>Turns it about its own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) => LocalRotation *= Rotations.Euler(pitch, yaw, roll);

    internal void MarkMoved()
    {
        if (hasMoved) return;
        hasMoved = true;
        foreach (var child in children) child.MarkMoved();
    }

    private void UpdatePose()
    {
        if (!hasMoved) return;
        hasMoved = false;
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = Origin + LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is null) return;
        worldMatrix *= Parent.WorldMatrix;
        worldRotation = Parent.worldRotation * LocalRotation;
    }
}
