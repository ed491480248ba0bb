namespace Tessaline.Game;

/// <summary>The hand on one of the map's cameras: a pinch looks closer and springs back, and a drag slides or turns the page.</summary>
public sealed class WorldMapCameraController : Component
{
    private const float PixelsPerUnit = 250, FollowRate = 5, SnapBackSeconds = 0.2f, PinchSnapBackSeconds = 0.4f;

    private bool isZooming;
    private float lerpTime;
    private float swipe;
    private RoutineHandle? snapBack;

    /// <summary>Raised when a drag begins.</summary>
    public event Action? OnCameraMovement;

    public Camera CameraComponent => field ??= Entity.Get<Camera>()!;

    public bool EnableZoom { get; set; }

    /// <summary>In pixels: a shorter drag is no swipe.</summary>
    public float MinDistanceSwipe { get; set; } = 2;

    /// <summary>
    /// With <see cref="MaxDistanceCam"/>, how far a drag may take it from the painting in view, or from the island's middle.
    /// </summary>
    public float MinDistanceCam { get; set; }

    public float MaxDistanceCam { get; set; }

    /// <summary>Degrees for each pixel of a pinch.</summary>
    public float PerspectiveZoomSpeed { get; set; } = 0.01f;

    public float CameraMinFov { get; set; } = 26;

    public float CameraMaxFov { get; set; } = 35;

    public float TransitionTime { get; set; } = 0.1f;

    public bool IsDragging { get; private set; }

    private static PaintingMenuCameraController Director => PaintingMenuCameraController.Instance;

    private static InputHandler Hand => InputHandler.Instance;

    public Vector3 FindPaintingPosition() => Director.CurTarget is { } target
        ? target.PaintingTransform.Position with { Z = Entity.Position.Z }
        : Entity.Position;

    /// <summary>Glides back onto the painting in view.</summary>
    public void ResetPosition(float duration)
    {
        snapBack?.Stop();
        snapBack = Start(GlideTo(FindPaintingPosition(), duration));
    }

    /// <summary>Eases the camera from where it stands now to a point.</summary>
    public Routine GlideTo(Vector3 target, float duration)
    {
        var from = Entity.Position;
        return Routines.Over(duration, progress => Entity.Position = Maths.Lerp(from, target, Maths.SmoothStep(progress)));
    }

    protected override void OnFrame()
    {
        if (Director.IsFocusing)
        {
            snapBack?.Stop();
            return;
        }

        if (EnableZoom) Zoom();
        if (Hand.IsLongPressInput && !Director.IsCloseUp) Drag();
        else if (IsDragging) Release();
    }

    private void Zoom()
    {
        var view = CameraComponent.FieldOfView;
        if (Hand.IsZoomInput)
        {
            if (IsDragging) ResetPosition(PinchSnapBackSeconds);
            (IsDragging, isZooming, lerpTime) = (false, true, 0);
            view = Math.Clamp(view + Hand.GetZoomDeltaMagnitudeDifference * PerspectiveZoomSpeed, CameraMinFov, CameraMaxFov);
        }
        else if (isZooming)
        {
            view = Maths.Lerp(view, CameraMaxFov, Maths.SmoothStep((lerpTime += World.DeltaTime) / TransitionTime));
            isZooming = view != CameraMaxFov;
        }

        CameraComponent.FieldOfView = view;
    }

    private void Drag()
    {
        if (!IsDragging) OnCameraMovement?.Invoke();
        IsDragging = true;
        Hand.GetLongPressPositions(out var began, out var now);
        swipe = now.X - began.X;

        // Over the whole island it follows its own position, so the limits are kept from the middle, or the map could be lost.
        var rest = FindPaintingPosition();
        var middle = Director.OnFocusArea ? rest.X : Director.Entity.Position.X;
        var x = Math.Clamp(rest.X + swipe / PixelsPerUnit, middle + MinDistanceCam, middle + MaxDistanceCam);
        Entity.Position = Maths.Lerp(Entity.Position, rest with { X = x }, World.DeltaTime * FollowRate);
    }

    private void Release()
    {
        IsDragging = false;
        var turnsPage = MathF.Abs(swipe) > MinDistanceSwipe && Director.HasPaintingAt(Director.CurIndexOnPaintingView - MathF.Sign(swipe));
        if (turnsPage) Director.MoveToNextPainting(swipe);
        else ResetPosition(SnapBackSeconds);
    }
}
