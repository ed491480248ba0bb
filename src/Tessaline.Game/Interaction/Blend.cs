namespace Tessaline.Game;

/// <summary>How an object's animation passes into a new state.</summary>
public readonly record struct Blend
{
    private readonly float amount;
    private readonly bool isInSeconds;

    private Blend(float amount, bool isInSeconds) => (this.amount, this.isInSeconds) = (amount, isInSeconds);

    public static Blend AtOnce => default;

    public static Blend Usual => Lengths(0.1f);

    /// <summary>A cross-fade over a multiple of the new clip's length.</summary>
    public static Blend Lengths(float lengths) => new(lengths, isInSeconds: false);

    public static Blend Seconds(float seconds) => new(seconds, isInSeconds: true);

    public void Play(Animator? animator, string state)
    {
        if (isInSeconds) animator?.CrossFadeSeconds(state, amount);
        else animator?.CrossFade(state, amount);
    }
}
