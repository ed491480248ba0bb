using static Tessaline.Game.Bat.State;

namespace Tessaline.Game;

/// <summary>A bat asleep in the tunnel, some with a coin under a wing. A tap wakes it: it screams, spreads, and lets its coin go.</summary>
public sealed class Bat : Behavior<Bat.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, HangingLoop = 1, SpreadingTransition = 3, SpreadingWithCoinTransition = 4, SpreadingWithoutCoinTransition = 5,
        HangingWithCoinLoop = 6,
    }

    /// <summary>The coin under its wing.</summary>
    public Coin CurCoin { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => Blend.Lengths(0.08f);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == HangingLoop) CurState = SpreadingWithoutCoinTransition;
        else if (CurState == HangingWithCoinLoop)
        {
            CurState = SpreadingWithCoinTransition;
            GenerateCoin();
        }
    }

    public void GenerateCoin() => CurCoin.CurState = Coin.State.FallingTransition;

    protected override void SetPostTransitionState()
    {
        if (CurState is SpreadingTransition or SpreadingWithCoinTransition or SpreadingWithoutCoinTransition) CurState = HangingLoop;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is SpreadingTransition or SpreadingWithCoinTransition or SpreadingWithoutCoinTransition) PlayRandomSound("Scream", 3);
    }
}
