namespace Tessaline.Game;

/// <summary>Finds what lies under a tap.</summary>
public sealed class RaycastHandler : Component, ISingleton
{
    public const float UseRaycastDistance = 750;

    /// <summary>The camera through which taps reach the world. A cutscene's may refuse them.</summary>
    public Camera? RaycastCamera()
    {
        if (Camera.Main is { } main) return main;
        if (CutsceneController.InstanceOrNull?.CurCutScene is not { } cutscene) return PlayerController.InstanceOrNull?.CurCamera;
        return cutscene.Entity.InChildren<CutsceneCamera>() is { RaycastUseDisable: false } eye ? eye.Entity.Get<Camera>() : null;
    }

    /// <summary>The nearest thing under this step's tap, and the place from which it is seen.</summary>
    public RayHit? UseRaycast(out Vector3 clickWorldPos) => RaycastAt(InputHandler.Instance.GetShortPressPosition(), out clickWorldPos);

    /// <summary>The nearest thing under a point of the screen, and the place from which it is seen.</summary>
    public RayHit? RaycastAt(Vector2 pixel, out Vector3 clickWorldPos)
    {
        var ray = RaycastCamera()?.RayThrough(pixel);
        clickWorldPos = ray?.Origin ?? Vector3.Zero;
        return ray is null ? null : Physics.Raycast(ray.Value, UseRaycastDistance, Layers.Use);
    }
}
