namespace Tessaline.Game;

/// <summary>
/// Makes a full-screen colour a page: the colour is laid on paper through the fill's own picture, and a pale glaze over it
/// lifts a dark colour into night paper, so that black reads as a darker leaf with its brushwork showing and white as bare
/// paper. The glaze follows the fill's opacity frame by frame, so a fade still begins at nothing and ends fully covered.
/// </summary>
public sealed class WashedPage : Component
{
    /// <summary>How much of the glaze shows over black. It is less over lighter colours, and nothing over white.</summary>
    public const float Lift = 0.4f;

    /// <summary>How far the glaze's colour goes from the requested colour towards paper.</summary>
    public const float Pallor = 0.55f;

    /// <summary>The colour that the rules fade; this only reads it.</summary>
    public Image Fill { get; set; } = null!;

    /// <summary>Pale washes drawn in white, which take their colour and opacity from <see cref="Fill"/>.</summary>
    public Image Glaze { get; set; } = null!;

    /// <summary>The paper whose colour this is.</summary>
    public Color Paper { get; set; } = Color.White;

    protected override void OnActivate() => Follow();

    protected override void OnAfterFrame() => Follow();

    /// <summary>Brings the glaze up to date with the fill; done each frame, and by tests at will.</summary>
    public void Follow()
    {
        var color = Fill.Color;
        var darkness = 1 - MathF.Max(color.R, MathF.Max(color.G, color.B));
        var shown = color.A * Fill.FadeAlpha * Lift * darkness;
        Glaze.Color = color.Mix(Paper, Pallor).WithAlpha(shown);
    }
}
