namespace Tessaline.Content;

/// <summary>
/// Places where the player looks through a camera of the scene's own.
/// <code>
/// root.ObservationPoint("Spyglass", on: window, button: new(2, 1.5f, 0), eye: new(3, 1.5f, 0), facing: farIsland, fieldOfView: 14)
///     .OpenWhen(spyglass.In(LongueVue.State.SteadyIdle));
/// </code>
/// </summary>
public static class ObservationPoints
{
    /// <summary>The view zooms in to half its field and, at its widest, turns through the given ranges of pitch and yaw.</summary>
    public static Observer ObservationPoint(
        this Entity parent, string name, Crossway on, Vector3 button, Vector3 eye, Vector3 facing,
        float fieldOfView = 30, float pitchRange = 15, float yawRange = 45)
    {
        var root = parent.AddChild(name);
        var mount = root.AddChild("Mount", eye);
        mount.LookAt(parent.ToWorld(facing));
        var camera = mount.AddChild("Camera").Add(new Camera { Enabled = false, FieldOfView = fieldOfView, Priority = 10 });
        camera.Entity.Add(new ObserverCameraController
        {
            BaseZoomValue = fieldOfView, CameraMaxFov = fieldOfView, CameraMinFov = fieldOfView / 2,
            PerspectiveZoomSpeed = fieldOfView / 1000, RangeRotationX = 2 * pitchRange, RangeRotationY = 2 * yawRange,
            Drag =
            {
                IsNewInput = true, TouchRotateSpeedNewInput = 1.3f * fieldOfView,
                InertiaDivider = 450 / fieldOfView, ReferenceWidth = PlayerRig.ReferenceWidth,
            },
        });
        if (parent.World.Find<CloseObserverButton>() is null) AddCloseButton();
        var anchor = root.AddChild("Button", button).Add<UIWorldAnchor>();
        return root.Add(new Observer { RequiredCrossway = on, UIWorldAnchor = anchor, ObserverCamera = camera });
    }

    /// <summary>It is offered only in these states.</summary>
    public static Observer OpenWhen(this Observer point, RequiredBehaviorState open) => point.With(_ => point.RequiredBehaviorState = open);

    // It takes the corner of the menu's switch, which is away while the player is locked.
    private static void AddCloseButton()
    {
        var image = Canvas.Create("Observation", Hub.SceneOrder).AddImage("Close", HubArt.OpenSwitch).Pinned(Anchor.TopRight, -126, -82);
        image.IsPointerTarget = true;
        image.Entity.Add<Button>();
        image.Entity.Add<CloseObserverButton>();
    }
}
