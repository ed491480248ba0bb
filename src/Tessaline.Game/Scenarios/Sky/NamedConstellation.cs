namespace Tessaline.Game;

/// <summary>
/// A constellation that stands out from the others while the words that name it are up: its figure is drawn again in light and
/// ink over a gentle glow, which blooms in as the words come and dissolves as they go.
/// </summary>
public sealed class NamedConstellation : Component
{
    /// <summary>How quickly it stands out or sinks back, as a rate of the way left each second.</summary>
    private const float Pace = 3;

    public GameUIText Text { get; set; } = null!;

    /// <summary>The figure drawn out, which is unseen until it is named.</summary>
    public Entity Highlight { get; set; } = null!;

    /// <summary>How far it stands out now, from 0 to 1.</summary>
    public float Share { get; private set; }

    protected override void OnFirstFrame() => Highlight.Opacity = Share;

    protected override void OnFrame()
    {
        var goal = GameUITextController.InstanceOrNull?.Described == Text ? 1 : 0;
        if (Share == goal) return;
        Share = MathF.Abs(goal - Share) < 0.002f ? goal : float.Lerp(Share, goal, 1 - MathF.Exp(-World.DeltaTime * Pace));
        Highlight.Opacity = Ease.Smooth(Share);
    }
}
