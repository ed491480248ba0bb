using static Tessaline.Game.Coin.State;

namespace Tessaline.Game;

/// <summary>An old coin that a bat keeps. It falls into the coin pile and is gone into it.</summary>
public sealed class Coin : Behavior<Coin.State>
{
    public enum State { HiddenIdle = 0, UnderBatWingIdle = 1, InPileTransition = 2, FallingTransition = 3 }

    public Entity RootTransform { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => CurState == FallingTransition ? Blend.Lengths(0.08f) : Blend.AtOnce;

    protected override bool? CollidersOn => CurState == FallingTransition;

    /// <summary>Called by its clip as it strikes the pile.</summary>
    public void PlayFallSoundAtRandom() => PlayRandomSound("Fall", 7);

    /// <summary>
    /// A coin that was still falling when the player left is back under its wing; one already landing is counted in the pile,
    /// and is gone.
    /// </summary>
    public override void OverrideStateOnTempLoad() => CurState = CurState switch
    {
        FallingTransition => UnderBatWingIdle,
        InPileTransition => HiddenIdle,
        _ => CurState,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FallingTransition => InPileTransition,
        InPileTransition => HiddenIdle,
        _ => CurState,
    };
}
