namespace Tessaline.Engine;

/// <summary>Lines up its active children from left to right, each at its own size.</summary>
public sealed class Row : Component
{
    public float Spacing { get; set; }

    /// <summary>Where in the rectangle the line sits.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    internal void Arrange()
    {
        var (children, width) = (Entity.Children, -Spacing);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active) width += children[i].Rect.OwnSize.X + Spacing;
        }

        var left = -width * Alignment.X;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Active) continue;
            var rect = children[i].Rect;
            rect.AnchorMin = rect.AnchorMax = Alignment;
            var position = new Vector2(left, -rect.OwnSize.Y * Alignment.Y) + rect.OwnSize * rect.Pivot;
            if (rect.AnchoredPosition != position) rect.AnchoredPosition = position;
            left += rect.OwnSize.X + Spacing;
        }
    }
}
