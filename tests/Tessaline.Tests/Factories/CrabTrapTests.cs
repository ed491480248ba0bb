/*
 * Follows a crab trap through baiting, sinking, catching, lifting and releasing. Two things have
 * to agree throughout: NumberCrabInTrap and the state that shows that number, on the ground or in
 * the water. EnterTrap starts the trap in a given state and derives the count from it; taps,
 * combinations and AddCrabInTrap then change both, and the tests compare them after enough time
 * for the 0.6-second clips.
 */
using static Tessaline.Game.CrabTrap.State;

namespace Tessaline.Tests;

public sealed class CrabTrapTests : UnitStage
{
    [Fact]
    public void A_baited_trap_takes_crabs_in_the_water_up_to_three_and_turns_a_fourth_away()
    {
        var trap = EnterTrap(EmptyIdle);
        Assert.False(trap.CanCombine(UnitType.Earth));
        trap.ActionOnCombination(UnitType.Metal);
        Test.Step();
        Assert.Equal(WithClamsLoop, trap.CurState);
        Assert.False(trap.CanCombine(UnitType.Metal));

        trap.ActionOnUse();
        Test.Run(1);
        Assert.Equal(InWaterLoop, trap.CurState);
        Assert.False(trap.IsOnGround());
        foreach (var shown in new[] { InWaterWithCrab01Loop, InWaterWithCrab02Loop, InWaterWithCrab03Loop })
        {
            Assert.True(trap.CanAddCrab());
            trap.AddCrabInTrap();
            Test.Step();
            Assert.Equal(shown, trap.CurState);
        }

        Assert.False(trap.CanAddCrab());
        // Called despite the refusal above, to show that AddCrabInTrap itself holds the limit of
        // three.
        trap.AddCrabInTrap();
        Assert.Equal(3, trap.NumberCrabInTrap);
    }

    [Fact]
    public void Crabs_let_go_one_at_a_time_each_as_Fire_and_none_while_one_is_in_play()
    {
        var trap = EnterTrap(InWaterWithCrab02Loop);
        // This first tap just lifts the trap out of the water; a release needs another tap on the
        // ground.
        trap.ActionOnUse();
        Test.Run(1);
        Assert.Equal(WithCrab02Loop, trap.CurState);

        trap.ActionOnUse();
        Test.Step();
        Assert.Equal(FYProducing02Transition, trap.CurState);
        Test.Run(1.2f);
        Assert.Equal(WithCrab01Loop, trap.CurState);
        var fire = Assert.Single(Spawned);
        Assert.Equal(UnitType.Fire, fire.Type);

        trap.ActionOnUse();
        Test.Step();
        Assert.Equal(WithCrab01Loop, trap.CurState);
        // The next release is barred until the Fire is gone, so the test waits for it to return to
        // the pool before tapping again.
        fire.Disable();
        AwaitPool(fire);

        trap.ActionOnUse();
        Test.Run(1.2f);
        Assert.Equal(EmptyIdle, trap.CurState);
        Assert.Equal(0, trap.NumberCrabInTrap);
        Assert.Equal(2, Spawned.Count);
    }

    /// <summary>
    /// Each row ends where it began because the release takes one crab and the Fire puts one back:
    /// 3 - 1 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(WithCrab01Loop, WithCrab01Loop)]
    [InlineData(WithCrab02Loop, WithCrab02Loop)]
    [InlineData(WithCrab03Loop, WithCrab03Loop)]
    public void A_crab_caught_again_during_a_release_is_shown_at_once(CrabTrap.State before, CrabTrap.State after)
    {
        var trap = EnterTrap(before);
        trap.ActionOnUse();
        Test.Step();
        trap.ActionOnCombination(UnitType.Fire);
        Test.Run(1.5f);

        Assert.Equal(after, trap.CurState);
    }

    /// <summary>
    /// The move decides between ground and water, the count decides the number shown. From
    /// InWaterWithCrab01Loop the trap comes up while a second crab enters, which ends in
    /// WithCrab02Loop.
    /// </summary>
    [Theory]
    [InlineData(EmptyIdle, EmptyUseTransition, WithCrab01Loop)]
    [InlineData(WithClamsLoop, WithClamsUseTransition, InWaterWithCrab01Loop)]
    [InlineData(InWaterLoop, FromWaterToWithClamsTransition, WithCrab01Loop)]
    [InlineData(InWaterWithCrab01Loop, FromWaterToWithCrab01Transition, WithCrab02Loop)]
    public void A_crab_that_comes_while_the_trap_moves_is_shown_once_it_has_moved(
        CrabTrap.State from, CrabTrap.State moving, CrabTrap.State shown)
    {
        var trap = EnterTrap(from);
        trap.ActionOnUse();
        Test.Step();
        Assert.Equal(moving, trap.CurState);

        trap.AddCrabInTrap();
        Test.Run(1);
        Assert.Equal(shown, trap.CurState);
    }

    [Fact]
    public void A_hidden_trap_takes_no_crab_and_its_count_comes_back_from_its_state()
    {
        var trap = EnterTrap(InWaterWithCrab02Loop);
        Assert.Equal(2, trap.NumberCrabInTrap);
        trap.CurState = InWaterHiddenIdle;
        Test.Step();
        Assert.False(trap.CanAddCrab());

        // Assigning a state by hand needs the explicit call after it, which reads the count from
        // the state: 2 becomes 3.
        trap.CurState = InWaterWithCrab03Loop;
        trap.InitializeNumberCrabFromState();
        Assert.Equal(3, trap.NumberCrabInTrap);
    }

    private CrabTrap EnterTrap(CrabTrap.State state) => EnterWith<CrabTrap>(trap =>
    {
        trap.SetsUnitsAt(Arc);
        foreach (var transition in Enum.GetValues<CrabTrap.State>().Where(value => value.ToString().EndsWith("Transition")))
        {
            trap.Plays(transition, 0.6f, Pose.Rest);
        }

        trap.StartingIn(state);
        // The count is set once the trap has entered, because it is read from the starting state.
        trap.TrueSaveMode = SaveMode.None;
    }).With(trap => trap.InitializeNumberCrabFromState());
}
