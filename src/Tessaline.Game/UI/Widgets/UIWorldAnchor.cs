namespace Tessaline.Game;

/// <summary>A point of the scene over which a button, a text or a ring of seals floats.</summary>
public sealed class UIWorldAnchor : Component
{
    /// <summary>The widget last shown here.</summary>
    public UIElement? CurUIElement { get; set; }

    public OrbitalUIParent? OrbitalUIParent { get; set; }

    /// <summary>The picture that a button shown here wears in place of its kind's, for a way that its kind's sign would misread.</summary>
    public Picture? ButtonFace { get; set; }

    /// <summary>False for an anchor that has been switched off since its scene began.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether it is in view, whatever may stand before it.</summary>
    public bool IsVisible => Entity.IsActiveInScene && Camera.Showing?.Sees(Entity.Position) == true;

    public void ReInitialize() => Entity.Active = true;

    /// <summary>Puts something of the canvas where a point of the scene is seen. Without a camera it stays where it is.</summary>
    internal static void Place(Entity widget, Entity point)
    {
        if (Camera.Showing?.ToScreen(point.Position) is { Z: > 0 } seen) widget.Position = seen with { Z = 0 };
    }

    protected override void OnCreate() => IsInitialized = true;
}
