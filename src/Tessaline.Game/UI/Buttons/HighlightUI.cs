/*
 * Holds one optional graphic and a flag that gates its fades and its pulse. The owner hands over
 * the graphic first, switches it on, then calls the pulse each frame, since nothing here runs by
 * itself.
 */
namespace Tessaline.Game;

public enum HighlightFadeState { FadeIn = 0, FadeOut = 1 }

/// <summary>A glow that pulses behind a button to draw the eye. Without a graphic it does nothing.</summary>
public sealed class HighlightUI
{
    private FadedGraphic? highlight;

    public bool IsHighlighted { get; private set; }

    private FadedGraphic? Lit => IsHighlighted ? highlight : null;

    public void InitializeHighlight(Graphic? childHighlight) => highlight = FadedGraphic.Of(childHighlight);

    public void EnableUIHighlight()
    {
        Switch(true);
        // Starts clear, so that the next fade or pulse brings it in.
        highlight?.Graphic.Alpha = 0;
    }

    public void DisableUIHighlight() => Switch(false);

    /// <summary>
    /// Leaves IsHighlighted as it was, unlike DisableUIHighlight.
    /// </summary>
    public void JustDisable() => highlight?.Graphic.Entity.Active = false;

    public void ChangeHighlightColor(Color color) => highlight?.Graphic.Color = color.WithAlpha(highlight.Graphic.Alpha);

    public void UpdateSavedHighlightColor() => Lit?.Save();

    public void HighlightCrossFadeAlpha(float progress, HighlightFadeState state) =>
        Lit?.Fade(state == HighlightFadeState.FadeIn, progress);

    public void FadePingPong(float minAlpha, float pingPongSpeed)
    {
        if (Lit?.Graphic is not { } graphic) return;
        var range = 1 - minAlpha;
        // A triangle wave over time. With a least alpha of 0.5 and a speed of 0.5, it climbs from
        // 0.5 to 1 in one second and falls back in the next.
        graphic.Alpha = 1 - MathF.Abs(Maths.Repeat(graphic.World.Time * pingPongSpeed, 2 * range) - range);
    }

    private void Switch(bool on)
    {
        if (highlight?.Graphic is { } graphic) IsHighlighted = graphic.Enabled = graphic.Entity.Active = on;
    }
}
