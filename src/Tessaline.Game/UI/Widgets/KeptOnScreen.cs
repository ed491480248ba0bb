namespace Tessaline.Game;

/// <summary>
/// Slides a caption that hangs from something on the screen along its line, as far as it must to be read whole, when what it
/// names comes near a side of the screen.
/// </summary>
public sealed class KeptOnScreen : Component
{
    /// <summary>The pixels kept between the caption and the side of the screen.</summary>
    private const float Margin = 8;

    private Vector2? home;

    protected override void OnAfterFrame()
    {
        var rect = Entity.Rect;
        var at = home ??= rect.AnchoredPosition;
        rect.AnchoredPosition = at;
        var (seen, width) = (rect.OnScreen, World.ScreenSize.X);
        if (seen.Size.X <= 0 || seen.Size.X > width - 2 * Margin) return;

        var shift = MathF.Max(0, Margin - seen.Min.X) - MathF.Max(0, seen.Max.X - (width - Margin));
        if (shift != 0) rect.AnchoredPosition = at + new Vector2(shift * rect.Size.X / seen.Size.X, 0);
    }
}
