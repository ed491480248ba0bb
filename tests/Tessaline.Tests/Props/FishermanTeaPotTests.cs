/*
 * Checks two tea pots: one that is tapped to pour and can be sent to a table, and one that a
 * fisherman carries. The first is driven by taps and by a movement routine the test starts itself,
 * while the second gets no call at all and reacts to the fisherman's state and hand. Clips of half
 * a second let each tap finish within the one-second run that follows it.
 */
using static Tessaline.Game.TeaPotPouring.State;

namespace Tessaline.Tests;

public sealed class FishermanTeaPotTests : PlayStage
{
    [Fact]
    public void The_full_pot_pours_twice_and_then_only_swings_and_stays_full()
    {
        var pot = Enter(root => root.Prop<TeaPotPouring>("Pot", new(0, 0, 3))
            .Plays(Pouring1of2FromFilledWithTeaTransition, 0.5f, Pose.Rest)
            .Plays(Pouring2of2FromFilledWithTeaTransition, 0.5f, Pose.Rest)
            .Plays(SwingingFromToFullTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .StartingIn(FilledWithGoodTeaLoop));
        var seen = new List<TeaPotPouring.State>();
        // Subscribing after Enter keeps the starting state out of the list, so it holds only what
        // the taps cause.
        pot.StateChange += _ => seen.Add(pot.CurState);

        // Four taps give only four entries because each pour adds two, itself and the loop after
        // it. The third and fourth taps meet a half-filled pot and add nothing.
        for (var tap = 0; tap < 4; tap++)
        {
            pot.ActionOnUse();
            Test.Run(1);
        }

        Assert.Equal(
            [
                Pouring1of2FromFilledWithTeaTransition, FilledWithGoodTeaLoop, Pouring2of2FromFilledWithTeaTransition, HalfFilledWithTeaLoop,
            ],
            seen);
        // Filling the pot by hand does not give its two pours back. A tap now swings it, and it
        // stays full.
        pot.CurState = FilledWithGoodTeaLoop;
        Test.Step();
        pot.ActionOnUse();
        Test.Step();
        Assert.Equal(SwingingFromToFullTransition, pot.CurState);
        Test.Run(1);
        Assert.Equal(FilledWithGoodTeaLoop, pot.CurState);
    }

    [Theory]
    [InlineData(EmptyHotLoop, true)]
    [InlineData(HalfFilledWithTeaLoop, false)]
    public void Only_an_empty_pot_travels_to_the_big_table(TeaPotPouring.State from, bool travels)
    {
        var pot = Enter(root =>
        {
            var pot = root.Prop<TeaPotPouring>("Pot", new(0, 0, 3)).Otherwise(Pose.Rest).StartingIn(from);
            pot.PositionOnBigTableWorldAnchor = root.AddChild("BigTable", new(2, 0, 3));
            return pot;
        });

        // The routine decides for itself whether to travel. For a half-filled pot it ends without
        // moving anything, so the check that it is no longer running holds in both cases.
        var move = pot.Start(pot.MoveToDestination());
        Test.Step();
        Assert.Equal(travels ? MovingToTable : from, pot.CurState);
        Test.Run(3);
        Assert.False(move.IsRunning);
        Assert.Equal(travels ? HiddenIdle : from, pot.CurState);
        AssertAt(travels ? new(2, 0, 3) : new(0, 0, 3), pot.Entity.Position);
    }

    [Fact]
    public void The_carried_pot_fills_as_the_fisherman_leaves_and_then_keeps_to_his_hand()
    {
        var (pot, fisherman, hand) = Enter(root =>
        {
            var fisherman = root.AddFisherman("Test", new(3, 0, 3));
            var hand = fisherman.Entity.AddChild("Hand", new(0.4f, 1, 0));
            var pot = root.Prop<TeaPotMoving>("Carried", new(0, 0, 2)).Otherwise(Pose.Rest);
            (pot.Fisherman, pot.FishermanWorldAnchor) = (fisherman, hand);
            return (pot, fisherman, hand);
        });

        Test.Step();
        AssertAt(new(0, 0, 2), pot.Entity.Position);
        // Until this state change the pot stays where it was put, even with its anchor assigned.
        fisherman.CurState = Fisherman.State.KioskLeavingToLakeLoopTimed;
        Test.Step(3);
        Assert.Equal(TeaPotMoving.State.MovingFilledWithTeaWithFishermanLoop, pot.CurState);
        // Moving the hand directly shows that the pot follows the anchor on every step and was not
        // merely placed there once.
        hand.Position += new Vector3(1, 0, 0);
        Test.Step();
        AssertAt(hand.Position, pot.Entity.Position);
    }
}
