namespace Tessaline.Game;

// A pinch narrows the view only for as long as the fingers are down.
public sealed partial class PlayerController
{
    private const float LockedZoomOutSeconds = 0.5f;

    private float zoomOutFrom, zoomOutProgress;
    private bool zoomIsLocked;

    /// <summary>The field of view at rest.</summary>
    public float CameraMaxFov { get; set; } = 65;

    public float CameraMinFov { get; set; } = 50;

    /// <summary>Degrees for each pixel of a pinch.</summary>
    public float PerspectiveZoomSpeed { get; set; } = 0.05f;

    /// <summary>The seconds that the view takes to widen again.</summary>
    public float ZoomTransitionTime { get; set; } = 0.2f;

    private static bool IsPinching => InputHandler.InstanceOrNull is { IsZoomInput: true };

    /// <summary>Eases back to the widest view, and ignores pinches from then on.</summary>
    public void LockZoom()
    {
        if (CurZoomState == ZoomState.ZoomLocked) return;
        zoomIsLocked = true;
        if (CurZoomState != ZoomState.ZoomTransitionOut) BeginZoomOut();
    }

    /// <summary>An ease back that is under way finishes first.</summary>
    public void ResumeZoom()
    {
        zoomIsLocked = false;
        if (CurZoomState == ZoomState.ZoomLocked) CurZoomState = ZoomState.ZoomIdle;
    }

    private void ZoomUpdate()
    {
        switch (CurZoomState)
        {
            case ZoomState.ZoomIdle when IsPinching: CurZoomState = ZoomState.TouchZoom; break;
            case ZoomState.TouchZoom when IsPinching: TouchZoom(); break;
            case ZoomState.TouchZoom: BeginZoomOut(); break;
            case ZoomState.ZoomTransitionOut: ZoomTransitionOutUpdate(); break;
        }
    }

    private void TouchZoom()
    {
        if (CurCamera is not { IsMain: true } camera) return;
        ResetInertia();
        var change = InputHandler.Instance.GetZoomDeltaMagnitudeDifference * PerspectiveZoomSpeed;
        camera.FieldOfView = Math.Clamp(camera.FieldOfView + change, CameraMinFov, CameraMaxFov);
    }

    private void BeginZoomOut() => (zoomOutProgress, CurZoomState) = (0, ZoomState.ZoomTransitionOut);

    // It waits while another camera has the picture.
    private void ZoomTransitionOutUpdate()
    {
        if (CurCamera is not { IsMain: true } camera) return;
        if (camera.FieldOfView == CameraMaxFov)
        {
            CurZoomState = zoomIsLocked ? ZoomState.ZoomLocked : ZoomState.ZoomIdle;
            return;
        }

        if (zoomOutProgress == 0) zoomOutFrom = camera.FieldOfView;
        zoomOutProgress += World.DeltaTime / (zoomIsLocked ? LockedZoomOutSeconds : ZoomTransitionTime);
        camera.FieldOfView = Maths.Lerp(zoomOutFrom, CameraMaxFov, Maths.SmoothStep(zoomOutProgress));
    }
}
