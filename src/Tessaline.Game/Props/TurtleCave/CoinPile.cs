using static Tessaline.Game.CoinPile.State;

namespace Tessaline.Game;

/// <summary>
/// The heap into which the bats' coins fall. It shows one to six coins, is ready at the seventh, and bursts at a tap; once the
/// bats' scroll has been collected its seventh coin leaves it burst at once.
/// </summary>
public sealed class CoinPile : Behavior<CoinPile.State>, IUseAction
{
    private static readonly State[] ByCount =
        [EmptyIdle, OneCoinIdle, TwoCoinsIdle, ThreeCoinsIdle, FourCoinsIdle, FiveCoinsIdle, SixCoinsIdle];

    private int coinInPile;

    public CoinPile() => TrueSaveMode = SaveMode.Temp;

    public enum State
    {
        HiddenIdle = 0, EmptyIdle = 1, CoinPileReadyIdle = 2, ExplodingTransition = 3, ExplodedIdle = 4, OneCoinIdle = 5,
        TwoCoinsIdle = 6, ThreeCoinsIdle = 7, FourCoinsIdle = 8, FiveCoinsIdle = 9, SixCoinsIdle = 10, ExplodedColliderOnIdle = 11,
        ViewFromLairWithoutCoinsLoop = 12, ViewFromLairWithCoinsLoop = 13,
    }

    /// <summary>How many coins fill it.</summary>
    public int NumberCoinNeeded { get; set; } = 7;

    /// <summary>The coins counted, those still falling among them.</summary>
    public int CoinInTransition { get; private set; }

    /// <summary>The scroll that a full pile earns, if the scene has one.</summary>
    public Scroll? BatScroll { get; set; }

    protected override Blend StateBlend => Blend.Lengths(CurState is CoinPileReadyIdle or >= OneCoinIdle and <= SixCoinsIdle ? 0.4f : 0.08f);

    protected override bool? CollidersOn => CurState is EmptyIdle or >= OneCoinIdle;

    public void ActionOnUse()
    {
        if (CurState == CoinPileReadyIdle) CurState = ExplodingTransition;
    }

    /// <summary>Counts a coin that has set off for the pile.</summary>
    public void AddCoin()
    {
        if (CoinInTransition < NumberCoinNeeded) CoinInTransition++;
    }

    /// <summary>Takes in a coin that has landed, and shows the new count.</summary>
    public void ChangeStateAccordingToCoinInPile()
    {
        coinInPile++;
        if (coinInPile < ByCount.Length) CurState = ByCount[coinInPile];
        else if (coinInPile == ByCount.Length)
            CurState = BatScroll?.CurState == Scroll.State.CollectedIdle ? ExplodedColliderOnIdle : CoinPileReadyIdle;
    }

    /// <summary>
    /// Sets the heap to show the coins that lie in it, when it shows a count. A heap out of sight is not saved, so a coin that landed
    /// in it then was kept as landed while the heap was kept as it had been, one coin short of what it held.
    /// </summary>
    public void ShowCoinsLyingInIt(int coins)
    {
        if (CurState is not (EmptyIdle or CoinPileReadyIdle or >= OneCoinIdle and <= SixCoinsIdle)) return;
        CurState = coins < ByCount.Length ? ByCount[coins] : CoinPileReadyIdle;
    }

    /// <summary>Reads the count back from the state, as a save holds only that.</summary>
    public void CheckHowManyCoinInCoinPile()
    {
        var index = Array.IndexOf(ByCount, CurState);
        if (CurState is CoinPileReadyIdle or ExplodedColliderOnIdle) coinInPile = ByCount.Length;
        else if (index > 0) coinInPile = index;
        CoinInTransition = coinInPile;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CheckHowManyCoinInCoinPile();
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == ExplodingTransition) CurState = ExplodedIdle;
    }
}
