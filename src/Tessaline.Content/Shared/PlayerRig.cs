namespace Tessaline.Content;

/// <summary>The player: a body that stands on the ground at a node, with a head and its camera above.</summary>
public static class PlayerRig
{
    public const float EyeHeight = 1.6f, FieldOfView = 65;

    /// <summary>Metres a second.</summary>
    public const float WalkingSpeed = 1.8f;

    /// <summary>Flicks are measured as in a window this wide, so that they glide alike in any.</summary>
    internal const float ReferenceWidth = 1280;

    /// <summary>Adds the player to a scene, and says where a first visit starts.</summary>
    public static PlayerController AddPlayer(this Scene scene, Crossway start)
    {
        scene.DefaultCrossway = start;
        var body = new Entity("Player") { Position = start.Entity.Position, Rotation = start.Entity.Rotation };
        var camera = body.AddChild("Head", Vector3.UnitY * EyeHeight).AddChild("Camera");
        camera.Add(new Camera { IsMain = true, FieldOfView = FieldOfView });
        camera.Add<PlayerCameraController>();
        body.Add(new BoxCollider(new(0.4f, EyeHeight, 0.4f)) { Center = Vector3.UnitY * EyeHeight / 2, IsTrigger = true });
        body.Add<PlayerCollider>();
        // Whoever has not turned the view here, and stands before a close view with no way on in sight, is told how.
        body.Add<LookAroundNudge>();
        return body.Add(new PlayerController
        {
            BaseMoveSpeed = WalkingSpeed, AutoRotateSmoother = 1.2f, CameraMaxFov = FieldOfView,

            // A drag across the window turns the view by about what the window shows.
            Drag = { IsNewInput = true, TouchRotateSpeedNewInput = 95, InertiaDivider = 6, ReferenceWidth = ReferenceWidth },
        });
    }
}
