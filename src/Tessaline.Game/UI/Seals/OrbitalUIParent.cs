namespace Tessaline.Game;

/// <summary>The centre of a ring of seals.</summary>
public sealed class OrbitalUIParent : Component
{
    public const string Template = "OrbitalUI/OrbitalUIParent";

    /// <summary>The point of the scene that the ring follows, if any.</summary>
    public Entity? AnchorAttached { get; set; }

    public List<UIButton> SealListOrbitingAround { get; } = [];

    /// <summary>Where on the ring each seal belongs.</summary>
    public List<Vector2> SealsHighlightPositions { get; } = [];

    public bool SealsOrbitingAreEnabled { get; set; }

    public void TryStayOnAnchor(Entity? anchor)
    {
        if (anchor is not null) UIWorldAnchor.Place(Entity, anchor);
    }

    protected override void OnFrame() => TryStayOnAnchor(AnchorAttached);

    protected override void OnAfterFrame() => TryStayOnAnchor(AnchorAttached);
}
