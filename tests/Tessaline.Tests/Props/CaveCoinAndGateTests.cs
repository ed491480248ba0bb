/*
 * Tests the props of the cave: coin pile, bats, coins, chest, turtle gate and its fossil. The
 * tests put a prop into a state, use it, run the clock past its clips and compare the state it
 * settles in. The pile keeps two things apart: CoinInTransition rises as soon as AddCoin is
 * called, while its state follows when a coin lands. AddBats wires the landing to the pile, and
 * the tests call AddCoin themselves beside each bat's use.
 */
namespace Tessaline.Tests;

public sealed class CaveCoinAndGateTests : PlayStage
{
    [Theory]
    [InlineData(CoinPile.State.FourCoinsIdle, 4)]
    [InlineData(CoinPile.State.EmptyIdle, 0)]
    [InlineData(CoinPile.State.CoinPileReadyIdle, 7)]
    [InlineData(CoinPile.State.ExplodedIdle, 0)]
    public void A_pile_reads_its_count_back_from_the_state_it_was_saved_in(CoinPile.State saved, int coins)
    {
        // The count is not set here but must follow from the state alone: 4 for FourCoinsIdle, 7
        // for a ready pile, and 0 for an exploded one as for an empty one.
        var pile = Enter(root => root.Tracker<CoinPile>("Pile").StartingIn(saved));
        Assert.Equal(coins, pile.CoinInTransition);
    }

    [Fact]
    public void Coins_from_the_bats_are_counted_as_they_drop_and_shown_as_they_land_and_the_seventh_readies_the_pile()
    {
        var (bats, pile) = Enter(root => AddBats(root, CoinPile.State.ThreeCoinsIdle));
        var shown = new List<CoinPile.State>();
        // Records each state the pile shows, so that the order of landings can be checked and not
        // just the last state.
        pile.StateChange += _ => shown.Add(pile.CurState);

        foreach (var bat in bats.Take(2))
        {
            bat.ActionOnUse();
            pile.AddCoin();
            Test.Run(0.2f);
        }

        // 3 at the start and 2 dropped make 5, counted at the drop. The shown state gets there one
        // coin at a time, by way of FourCoinsIdle.
        Assert.Equal(5, pile.CoinInTransition);
        Test.Run(1.5f);
        Assert.Equal([CoinPile.State.FourCoinsIdle, CoinPile.State.FiveCoinsIdle], shown);
        Assert.All(bats.Take(2), bat => Assert.Equal(Bat.State.HangingLoop, bat.CurState));
        Assert.All(bats.Take(2), bat => Assert.Equal(Coin.State.HiddenIdle, bat.CurCoin.CurState));

        foreach (var bat in bats.Skip(2))
        {
            bat.ActionOnUse();
            pile.AddCoin();
        }

        // The pile already counts 3 + 4 = 7, so this further coin must not raise it.
        pile.AddCoin();
        Assert.Equal(7, pile.CoinInTransition);
        Test.Run(1.5f);
        Assert.Equal(CoinPile.State.CoinPileReadyIdle, pile.CurState);
        // Only now is the pile ready to be used; the exploding clip of 0.5 seconds ends well
        // within the run.
        pile.ActionOnUse();
        Test.Run(1);
        Assert.Equal(CoinPile.State.ExplodedIdle, pile.CurState);
    }

    [Fact]
    public void A_bat_without_its_coin_only_screams_and_spreads_and_a_tap_while_it_spreads_does_nothing()
    {
        var (bats, pile) = Enter(root => AddBats(root, CoinPile.State.EmptyIdle));
        // Bat and coin are set apart by hand: a bat that hangs without a coin must go with a
        // hidden coin.
        bats[0].CurState = Bat.State.HangingLoop;
        bats[0].CurCoin.CurState = Coin.State.HiddenIdle;
        Test.Step();

        bats[0].ActionOnUse();
        Test.Step();
        Assert.Equal(Bat.State.SpreadingWithoutCoinTransition, bats[0].CurState);
        // Used again in the middle of spreading. The coin stays hidden and the pile empty, so
        // neither use has dropped anything.
        bats[0].ActionOnUse();
        Test.Run(1);
        Assert.Equal(Bat.State.HangingLoop, bats[0].CurState);
        Assert.Equal(Coin.State.HiddenIdle, bats[0].CurCoin.CurState);
        Assert.Equal(CoinPile.State.EmptyIdle, pile.CurState);
    }

    [Theory]
    [InlineData(Coin.State.FallingTransition, Coin.State.UnderBatWingIdle)]
    [InlineData(Coin.State.InPileTransition, Coin.State.HiddenIdle)]
    [InlineData(Coin.State.UnderBatWingIdle, Coin.State.UnderBatWingIdle)]
    public void A_coin_left_falling_is_back_under_its_wing_but_one_counted_in_the_pile_stays_there(Coin.State left, Coin.State restored)
    {
        var coin = Enter(root => root.Tracker<Coin>("Coin"));
        // The saved state is put in first and then corrected by the override. A fall cut short
        // goes back to UnderBatWingIdle, so the coin can drop again; a coin already in the pile
        // becomes hidden, so it is not counted twice.
        coin.TrySetStateOnTempLoad((int)left);
        coin.OverrideStateOnTempLoad();
        Test.Step(2);

        Assert.Equal(restored, coin.CurState);
    }

    [Theory]
    [InlineData(0, WarriorChest.State.ClosedFullLoop)]
    [InlineData((int)WarriorChest.State.OpenedEmptyLoop, WarriorChest.State.OpenedEmptyLoop)]
    public void A_chest_rises_again_as_it_was_left(int oldState, WarriorChest.State risen)
    {
        // OldState tells the chest what to be once it has appeared: 0 gives a closed full chest,
        // and OpenedEmptyLoop gives that state back.
        var chest = Enter(root => AddChest(root).With(chest => chest.OldState = oldState));
        chest.CurState = WarriorChest.State.AppearingTransition;
        Test.Run(1);
        Assert.Equal(risen, chest.CurState);
    }

    [Fact]
    public void A_chest_is_empty_from_its_first_closing_on()
    {
        var chest = Enter(root => AddChest(root).StartingIn(WarriorChest.State.ClosedFullLoop));
        // The uses alternate between opening and closing. Fullness shows only in the first
        // opening; after the first closing the chest goes round between its two empty loops. Each
        // run of 1 second outlasts the 0.5 second clip, so the next use meets a settled chest.
        foreach (var expected in new[]
        {
            WarriorChest.State.OpenedFullLoop, WarriorChest.State.ClosedEmptyLoop, WarriorChest.State.OpenedEmptyLoop,
            WarriorChest.State.ClosedEmptyLoop,
        })
        {
            chest.ActionOnUse();
            Test.Run(1);
            Assert.Equal(expected, chest.CurState);
        }
    }

    [Fact]
    public void The_turtle_screams_behind_the_gate_and_it_settles_dark_again()
    {
        var gate = Enter(root => root.Prop<TurtleGate>("Gate", new(0, 1, 6))
            .Plays(TurtleGate.State.TurtleSreamingTransition, 0.5f, Pose.Rest)
            .Plays(TurtleGate.State.TurtleScreamingOutTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .StartingIn(TurtleGate.State.DeactivatedLoop));
        var seen = new List<TurtleGate.State>();
        gate.StateChange += _ => seen.Add(gate.CurState);

        // The test sets only the two transitions. TurtleScreamingLoop and DeactivatedLoop must
        // follow by themselves when the clips end, which is why the list holds four states.
        gate.CurState = TurtleGate.State.TurtleSreamingTransition;
        Test.Run(1);
        gate.CurState = TurtleGate.State.TurtleScreamingOutTransition;
        Test.Run(1);

        Assert.Equal([
            TurtleGate.State.TurtleSreamingTransition, TurtleGate.State.TurtleScreamingLoop, TurtleGate.State.TurtleScreamingOutTransition,
            TurtleGate.State.DeactivatedLoop,
        ], seen);
    }

    [Fact]
    public void A_fossil_is_never_saved_whatever_mode_it_holds()
    {
        // TrueSaveMode keeps the Temp it was given while SaveMode answers None. Once
        // IsSetByItsStory is true, TrueSaveMode turns to None as well.
        var fossil = Enter(root => root.Tracker<TurtleGateFossile>("Fossil").With(it => it.TrueSaveMode = SaveMode.Temp));
        Assert.Equal(SaveMode.Temp, fossil.TrueSaveMode);
        Assert.Equal(SaveMode.None, fossil.SaveMode);
        fossil.IsSetByItsStory = true;
        Assert.Equal(SaveMode.None, fossil.TrueSaveMode);
    }

    private static WarriorChest AddChest(Entity root) => root.Prop<WarriorChest>("Chest", new(0, 0, 5))
        .Plays(WarriorChest.State.AppearingTransition, 0.5f, Pose.Rest)
        .Plays(WarriorChest.State.OpeningFullTransition, 0.5f, Pose.Rest)
        .Plays(WarriorChest.State.OpeningEmptyTransition, 0.5f, Pose.Rest)
        .Plays(WarriorChest.State.ClosingEmptyTransition, 0.5f, Pose.Rest)
        .Otherwise(Pose.Rest);

    /// <summary>Four bats with their coins, whose landings the pile takes in, as the cave's story has it do.</summary>
    private static (Bat[], CoinPile) AddBats(Entity root, CoinPile.State pileState)
    {
        var pile = root.Tracker<CoinPile>("Pile").StartingIn(pileState);
        var bats = Enumerable.Range(0, 4).Select(i =>
        {
            var coin = root.Prop<Coin>($"Coin{i}", new(i, 2, 5))
                .Plays(Coin.State.FallingTransition, 0.4f, Pose.Rest)
                .Plays(Coin.State.InPileTransition, 0.3f, Pose.Rest)
                .Otherwise(Pose.Rest)
                .StartingIn(Coin.State.UnderBatWingIdle);
            coin.RootTransform = coin.Entity;
            // Without this link the count would still rise with AddCoin, but the pile would go on
            // showing its old state. It acts when the coin enters InPileTransition, not when that
            // clip ends.
            coin.StateChange += _ =>
            {
                if (coin.CurState == Coin.State.InPileTransition) pile.ChangeStateAccordingToCoinInPile();
            };
            return root.Prop<Bat>($"Bat{i}", new(i, 2.5f, 5))
                .Plays(Bat.State.SpreadingWithCoinTransition, 0.6f, Pose.Rest)
                .Plays(Bat.State.SpreadingWithoutCoinTransition, 0.6f, Pose.Rest)
                .Otherwise(Pose.Rest)
                .StartingIn(Bat.State.HangingWithCoinLoop)
                .With(bat => bat.CurCoin = coin);
        }).ToArray();
        // Added after the bats because only the explosion of the pile needs a clip; its idle
        // states change without one.
        pile.Plays(CoinPile.State.ExplodingTransition, 0.5f, Pose.Rest);
        return (bats, pile);
    }
}
