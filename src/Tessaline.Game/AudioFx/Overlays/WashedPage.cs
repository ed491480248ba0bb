namespace Tessaline.Game;

/// <summary>
/// Makes a full-screen colour a page: the colour is laid on bare paper by the fill, the page's washes and its far shore lie over
/// that in the same colour, and a pale glaze over both lifts a dark colour into night paper, so that black reads as a darker leaf
/// with its brushwork showing and white as bare paper. The glaze follows the fill's opacity frame by frame, so a fade still begins
/// at nothing and ends fully covered. The washes show only while the page all but covers the screen: the world comes out of the
/// bare paper and goes into it, and not through a ghost of the page's shore and its grey bands lying over the view.
/// </summary>
public sealed class WashedPage : Component
{
    /// <summary>How much of the glaze shows over black. It is less over lighter colours, and nothing over white.</summary>
    public const float Lift = 0.4f;

    /// <summary>How far the glaze's colour goes from the requested colour towards paper.</summary>
    public const float Pallor = 0.55f;

    /// <summary>The colour that the rules fade; this only reads it.</summary>
    public Image Fill { get; set; } = null!;

    /// <summary>The page's washes and its shore, which take their colour from <see cref="Fill"/> and show only near its full cover.</summary>
    public Image? Washes { get; set; }

    /// <summary>How covered the screen is when the washes begin to show, and when they show whole.</summary>
    public const float WashesFrom = 0.7f, WashesWhole = 0.97f;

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
        var covered = color.A * Fill.FadeAlpha;
        Washes?.Color = color.WithAlpha(covered * Maths.SmoothStep(WashesFrom, WashesWhole, covered));
        Glaze.Color = color.Mix(Paper, Pallor).WithAlpha(covered * Lift * darkness);
    }
}
