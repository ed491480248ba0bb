namespace Tessaline.Game;

/// <summary>Turns something far off, a little at a time, to face against the camera's gaze.</summary>
public sealed class BillboardClampedRotationFromDistance : Component
{
    /// <summary>The main camera, unless the scene gives another.</summary>
    public Camera? ReferenceCamera { get; set; }

    public Entity Pivot { get; set; } = null!;

    public float TriggerDistance { get; set; } = 10;

    public float MinYLocalRotation { get; set; } = -180;

    public float MaxYLocalRotation { get; set; } = 360;

    protected override void OnFrame()
    {
        if ((ReferenceCamera ??= Camera.Main)?.Entity is not { } eye) return;
        if (Vector3.Distance(eye.Position, Pivot.Position) <= TriggerDistance) return;
        var forward = Pivot.Forward - eye.Forward * World.DeltaTime;
        if (MinYLocalRotation < forward.Y && forward.Y < MaxYLocalRotation) Pivot.Rotation = Rotations.Look(forward);
    }
}
