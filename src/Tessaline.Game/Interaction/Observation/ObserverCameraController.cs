namespace Tessaline.Game;

/// <summary>
/// Turns and zooms the camera of an observation point, about its parent's forward. The closer the zoom, the further it may turn; a drag
/// or pinch may overshoot a limit a little, and the view springs back when it ends.
/// </summary>
public sealed class ObserverCameraController : Component
{
    private const float FovOvershoot = 5, RangeOvershoot = 10;

    private Camera camera = null!;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private float panTimer, zoomTimer;
    private bool isZooming;

    public LookDrag Drag { get; } = new() { InertiaDivider = 8 };

    public float PerspectiveZoomSpeed { get; set; }

    public float CameraMinFov { get; set; }

    public float CameraMaxFov { get; set; }

    /// <summary>The field of view on entering.</summary>
    public float BaseZoomValue { get; set; }

    /// <summary>The seconds that a spring-back may take.</summary>
    public float TransitionTime { get; set; } = 1.3f;

    /// <summary>The full range of pitch, at half the widest field of view.</summary>
    public float RangeRotationX { get; set; } = 30;

    /// <summary>The full range of yaw, likewise.</summary>
    public float RangeRotationY { get; set; } = 90;

    private Gaze SoftRange => new Gaze(RangeRotationX, RangeRotationY) * ZoomScale;

    private Gaze HardRange => new(RangeRotationX + RangeOvershoot, RangeRotationY + RangeOvershoot);

    private float ZoomScale => CameraMaxFov / 2 / camera.FieldOfView;

    public void SetAtStartPosWhenUsed()
    {
        (Entity.LocalPosition, Entity.LocalRotation, camera.FieldOfView) = (startPosition, startRotation, BaseZoomValue);
        Drag.Reset();
        (panTimer, zoomTimer, isZooming) = (0, 0, false);
    }

    protected override void OnCreate() => camera = Entity.Get<Camera>()!;

    protected override void OnFirstFrame() =>
        (startPosition, startRotation, camera.FieldOfView) = (Entity.LocalPosition, Entity.LocalRotation, BaseZoomValue);

    protected override void OnAfterFrame()
    {
        if (ObserverController.InstanceOrNull is not { IsInObserver: true }) return;
        Turn();
        Zoom();
    }

    private void Turn()
    {
        if (InputHandler.Instance.IsLongPressInput)
        {
            panTimer = 0;
            Entity.Gaze = (Entity.Gaze + Drag.Step()).Within(HardRange * ZoomScale);
            return;
        }

        if (!isZooming) SpringBack();
        if (Drag.IsGliding) Entity.Gaze = (Entity.Gaze + Drag.Glide()).Within(HardRange);
    }

    private void SpringBack()
    {
        var (gaze, limit) = (Entity.Gaze, Entity.Gaze.Within(SoftRange));
        if (gaze.IsAt(limit)) return;
        Entity.Gaze = gaze.EasedTo(limit, () => (panTimer += World.DeltaTime) / TransitionTime);
        Drag.StopGlide();
    }

    private void Zoom()
    {
        var (input, fov) = (InputHandler.Instance, camera.FieldOfView);
        isZooming = input.IsZoomInput;
        if (isZooming)
        {
            zoomTimer = 0;
            fov += input.GetZoomDeltaMagnitudeDifference * PerspectiveZoomSpeed;
            SetFov(Math.Clamp(fov, CameraMinFov - FovOvershoot, CameraMaxFov + FovOvershoot));
        }
        else if (fov < CameraMinFov || fov > CameraMaxFov)
        {
            zoomTimer += World.DeltaTime;
            SetFov(Maths.Lerp(fov, Math.Clamp(fov, CameraMinFov, CameraMaxFov), Maths.SmoothStep(zoomTimer / TransitionTime)));
        }
    }

    private void SetFov(float fov)
    {
        camera.FieldOfView = fov;
        Entity.Gaze = Entity.Gaze.Within(SoftRange);
    }
}
