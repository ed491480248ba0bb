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

    /// <summary>
    /// How far behind the nearest thing an element under the tap still takes it, while none is carried. Elements are small and hover
    /// over the things that give them, whose touch boxes reach round them: the iron over the wreck at the abyss answered every touch
    /// with the wreck's words, and a player could not take it. With one carried, the tap is meant for what it is to be given to.
    /// </summary>
    public const float ElementReachBehind = 1.5f;

    /// <summary>The nearest thing under a pixel of the screen, and the place from which it is seen.</summary>
    public RayHit? RaycastAt(Vector2 pixel, out Vector3 clickWorldPos)
    {
        var ray = RaycastCamera()?.RayThrough(pixel);
        clickWorldPos = ray?.Origin ?? Vector3.Zero;
        if (ray is not { } through || Physics.Raycast(through, UseRaycastDistance, Layers.Use) is not { } nearest) return null;
        if (nearest.Collider.Entity.InParents<Unit>() is not null) return nearest;
        if (GameController.InstanceOrNull?.CurUnit is { IsWaiting: true }) return nearest;
        return Physics.Raycast(through, nearest.Distance + ElementReachBehind, Layers.Use, IsAnElementToTake) ?? nearest;
    }

    private static readonly Func<Collider, bool> IsAnElementToTake = collider => collider.Entity.InParents<Unit>() is { WillDestroySoon: false };
}
