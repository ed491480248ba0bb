namespace Tessaline.Engine;

/// <summary>
/// An entity's rectangle on a canvas, in canvas units with y up. Its local position counts from its anchor in the parent's
/// rectangle, so clips and scripts move it alike at any window shape; its position in the world is a pixel of the screen.
/// </summary>
public sealed class AnchoredRect : Component
{
    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that it hangs on. Where the two differ, it stretches.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Anchor.Center;

    /// <summary>The point of it that sits on its entity.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Anchor.Center;

    /// <summary>Its size beyond the span of its anchors: all of its size, unless it stretches.</summary>
    public Vector2 OwnSize { get; set => Reshape(ref field, value); }

    public Vector2 AnchoredPosition
    {
        get => Entity.LocalPosition.AsVector2();
        set => Entity.LocalPosition = new(value, 0);
    }

    public Vector2 Size => OwnSize + (AnchorMax - AnchorMin) * Outer.Size;

    /// <summary>The rectangle in its entity's own space.</summary>
    public Rect Local => Size is var size ? new(-Pivot * size, (Vector2.One - Pivot) * size) : default;

    /// <summary>The pixels that it covers.</summary>
    public Rect OnScreen => Local.Transformed(Entity.WorldMatrix);

    internal Vector2 Origin => Outer.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Rect Outer => Entity.Parent?.RectOrNull?.Local ?? default;

    private void Reshape(ref Vector2 measure, Vector2 value)
    {
        if (measure == value) return;
        measure = value;
        Entity?.MarkMoved();
    }
}
