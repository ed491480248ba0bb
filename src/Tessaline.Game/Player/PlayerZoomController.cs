namespace Tessaline.Game;

/// <summary>
/// A zoom for a camera rig that moves the camera forward from its head by up to half a unit as the fingers spread, instead of
/// narrowing the view, and glides it back when they lift. It acts only where a scene puts it, switched on, on the player's rig.
/// </summary>
public sealed class PlayerZoomController : Component
{
    public float MaxZoomDist { get; set; } = 0.5f;

    /// <summary>How fast the zoom goes back to nothing, in shares of the whole a second.</summary>
    public float SpeedUnzoom { get; set; } = 2;

    /// <summary>Zoom for each pixel by which the fingers close or spread.</summary>
    public float ZoomSensitivity { get; set; } = 0.0015f;

    public Camera? MyCam { get; private set; }

    public Entity? HeadPosition { get; private set; }

    public float CurrentZoomValue { get; private set; }

    public Vector3 InitialPos { get; private set; }

    /// <summary>How far zoomed in, from 0 to 1.</summary>
    public float T { get; private set; }

    public Vector3 LastZoomPos { get; private set; }

    protected override void OnActivate()
    {
        MyCam = Entity.InChildren<Camera>();
        HeadPosition = MyCam?.Entity.Parent;
        InitialPos = MyCam?.Entity.LocalPosition ?? default;
    }

    protected override void OnFrame()
    {
        if (MyCam is null || HeadPosition is null) return;
        if (InputHandler.InstanceOrNull is { IsZoomInput: true } input) Zoom(input.GetZoomDeltaMagnitudeDifference);
        else Return();
    }

    // The fingers close for a positive difference, so spreading them zooms in.
    private void Zoom(float difference)
    {
        var camera = MyCam!.Entity;
        T = Maths.Clamp01(T - difference * ZoomSensitivity);
        CurrentZoomValue = T * MaxZoomDist;
        camera.Position = HeadPosition!.Position + CurrentZoomValue * (camera.Forward - InitialPos).Normalized;
        LastZoomPos = camera.LocalPosition;
    }

    private void Return()
    {
        T = Maths.MoveTowards(T, 0, SpeedUnzoom * World.DeltaTime);
        MyCam!.Entity.LocalPosition = Vector3.Lerp(InitialPos, LastZoomPos, T);
    }
}

/// <summary>The developer's sliders for the player's drag speed and inertia, with their read-outs. It only holds them.</summary>
public sealed class PlayerControllerTool : Component
{
    public Entity? UiParent { get; set; }

    public Entity? RotateSpeedSlider { get; set; }

    public Entity? InertiaDividerSlider { get; set; }

    public Entity? InertiaTimeMultiplierSlider { get; set; }

    public Label? RotateSpeedText { get; set; }

    public Label? InertiaDividerText { get; set; }

    public Label? InertiaTimeMultiplierText { get; set; }
}

/// <summary>A rig for flying freely through a scene while it is laid out. It only holds its settings.</summary>
public sealed class PlayerFreeFlyController : Component
{
    public Entity? Head { get; set; }

    public float FreeFlySpeed { get; set; } = 3;
}

/// <summary>A rig that names the node on which the player is to stand while a scene is laid out. It only holds it.</summary>
public sealed class PlayerCurCrosswayController : Component
{
    public Crossway? CurCrossway { get; set; }
}
