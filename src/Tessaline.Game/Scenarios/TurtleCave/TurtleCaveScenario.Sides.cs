namespace Tessaline.Game;

// Beside the way: bats that drop their coins into a pile that earns the bat scroll, the warriors' chest that keeps the dragon pearl,
// and the crab trap, which turns to face the node the player walks toward.
public sealed partial class TurtleCaveScenario
{
    private bool needToShowBatScroll;

    public Coin[] Coins { get; set; } = [];

    public Bat[] Bats { get; set; } = [];

    public CoinPile CoinPile { get; set; } = null!;

    /// <summary>Earned by the full coin pile.</summary>
    public Scroll CosmicBatScroll { get; set; } = null!;

    public WarriorChest WarriorChest { get; set; } = null!;

    public Scroll DragonPearlScroll { get; set; } = null!;

    public CrabTrap HairyCrabTrap { get; set; } = null!;

    public JuicyClams[] JuicyClams { get; set; } = [];

    /// <summary>The small crabs under the cave's sand, which come out for a trap in the water.</summary>
    public Crab[] Crabs { get; set; } = [];

    public Entity CrabTrapFromTunnelRotationAnchor { get; set; } = null!;

    public Entity CrabTrapFromGateRotationAnchor { get; set; } = null!;

    private void ActionOnCoinStateChange(Coin coin)
    {
        var fell = coin.CurState == Coin.State.FallingTransition;
        if (fell && CoinPile.CurState == CoinPile.State.EmptyIdle && IsOnTunnel)
        {
            Start(LookAtCoinFalling(coin));
            PlayBells(2, 8);
        }

        if (fell && CoinPile.NumberCoinNeeded == CoinPile.CoinInTransition + 1 && IsOnTunnel) Start(LookAtLastCoinFalling(coin));
        if (fell) CoinPile.AddCoin();
        if (coin.CurState == Coin.State.InPileTransition && CoinPile.CurState != CoinPile.State.ExplodedIdle)
        {
            CoinPile.ChangeStateAccordingToCoinInPile();
        }
    }

    private void ActionOnCoinPileStateChange(CoinPile pile)
    {
        if (pile.CurState != CoinPile.State.CoinPileReadyIdle || CosmicBatScroll.CurState != Scroll.State.HiddenIdle) return;
        if (IsOnTunnel) CosmicBatScroll.SetStateToAppearingFloatingOrOnGround(0);
        else needToShowBatScroll = true;
    }

    private void ShowTheOwedBatScroll()
    {
        if (!needToShowBatScroll) return;
        needToShowBatScroll = false;
        CosmicBatScroll.SetStateToAppearingFloatingOrOnGround(0);
    }

    private void ActionOnCosmicBatScrollStateChange(Scroll scroll)
    {
        if (scroll.CurState == Scroll.State.CollectedIdle) CoinPile.CurState = CoinPile.State.ExplodedColliderOnIdle;
    }

    private void ActionOnWarriorChestStateChange(WarriorChest chest)
    {
        if (chest.CurState == WarriorChest.State.OpeningFullTransition && DragonPearlScroll.CurState != Scroll.State.CollectedIdle)
        {
            DragonPearlScroll.SetStateToAppearingFloatingOrOnGround(1.5f);
        }
    }

    private void ActionOnCrabStateChange(Crab crab)
    {
        if (crab.CurState == Crab.State.TurtleCaveInTrapTransition) HairyCrabTrap.AddCrabInTrap();
    }

    // Lowered, the trap calls the crabs out of the sand; pulled out, it sends back those on their way and keeps the rest under.
    private void ActionOnCrabTrapStateChange(CrabTrap trap)
    {
        switch (trap.CurState)
        {
            case CrabTrap.State.InWaterLoop:
                CallTheCrabs();
                break;
            case CrabTrap.State.FromWaterToWithClamsTransition or CrabTrap.State.FromWaterToWithCrab01Transition
                or CrabTrap.State.FromWaterToWithCrab02Transition or CrabTrap.State.FromWaterToWithCrab03Transition:
                foreach (var crab in Crabs)
                {
                    if (crab.CurState is Crab.State.TurtleCaveMovingToCrabTrap or Crab.State.TurtleCaveAppearingTransition
                        or Crab.State.TurtleCaveFullTrapLoop or Crab.State.TurtleCaveInCrabTrapTransition)
                    {
                        crab.ResetCrabPosition();
                    }
                    else if (crab.CurState == Crab.State.TurtleCaveAppearingTimed)
                    {
                        crab.CurState = Crab.State.TurtleCaveHiddenIdle;
                    }
                }

                break;
        }
    }

    private void CallTheCrabs()
    {
        foreach (var crab in Crabs)
        {
            if (crab.CurState == Crab.State.TurtleCaveHiddenIdle) crab.CurState = Crab.State.TurtleCaveAppearingTimed;
            else if (crab.CurState == Crab.State.TurtleCaveAppearingTimed) crab.ResetAppearingTimer();
            else crab.StartCrabMoving();
        }
    }

    // The crabs are not kept when the cave is left, so they come back under the sand. A trap that comes back lying in the water,
    // where it can be seen and was not lowered again, calls them as it did when it went in; one still out of sight calls them
    // when it comes back into view.
    private void CallTheCrabsToATrapLeftInTheWater()
    {
        if (HairyCrabTrap.CurState == CrabTrap.State.InWaterLoop) CallTheCrabs();
    }

    private Routine LookAtCoinFalling(Coin coin)
    {
        yield return Wait.For(FollowTheCoinToThePile(coin));
        yield return Wait.Until(() => coin.CurState == Coin.State.InPileTransition);
        yield return Wait.Seconds(1);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    // The bars and the lock stay: the bat scroll's opening moves them out.
    private Routine LookAtLastCoinFalling(Coin coin)
    {
        yield return Wait.For(FollowTheCoinToThePile(coin));
        CanInteract = true;
    }

    private Routine FollowTheCoinToThePile(Coin coin)
    {
        BarsIn();
        Player.LockMovementAndRotateToTarget(coin.Entity, 1.5f);
        CanInteract = false;
        yield return Wait.Seconds(2);
        Player.RotateToTarget(CoinPile.Entity, 2);
    }

    private Routine RotateCrabTrapToGate()
    {
        yield return Wait.Seconds(6);
        yield return Wait.For(TurnTheTrap(GateCrossway, CrabTrapFromGateRotationAnchor));
    }

    private Routine RotateCrabTrapToTunnel() => TurnTheTrap(TunnelCrossway, CrabTrapFromTunnelRotationAnchor);

    // The trap turns in the time the walk still takes, slowly at first.
    private Routine TurnTheTrap(Crossway toward, Entity anchor)
    {
        var duration = Vector3.Distance(toward.Entity.Position, Player.Entity.Position) / Math.Max(Player.CurMoveSpeed, 0.01f);
        var (from, to) = (HairyCrabTrap.Entity.Rotation, anchor.Rotation);
        for (var timer = 0f; timer <= duration;)
        {
            timer += World.DeltaTime;
            var share = Math.Min(1, 1 - MathF.Cos(timer / duration * MathF.PI / 2));
            HairyCrabTrap.Entity.Rotation = Quaternion.Normalize(Quaternion.Lerp(from, to, share));
            yield return Wait.NextFrame;
        }
    }
}
