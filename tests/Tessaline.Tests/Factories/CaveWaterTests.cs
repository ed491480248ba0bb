/*
 * Checks four cave and water factories: how many units each gives, and what makes it hide, return
 * or give again. Furnish prepares anchors and clips for each of them, and the test adds the one
 * setting it is about, such as a hide time or an interval. Taps and simulated time then drive the
 * factory, with Spawned as the record of what came out.
 */
namespace Tessaline.Tests;

public sealed class CaveWaterTests : UnitStage
{
    [Fact]
    public void Clams_tapped_twice_give_one_Metal_and_stay_shut_while_it_is_carried_about()
    {
        var clams = EnterWith<JuicyClams>(clams => Furnish<JuicyClams, JuicyClams.State>(clams.StartingIn(JuicyClams.State.SteadyLoop)).HideTimed = 1);
        clams.ActionOnUse();
        Test.Step();
        clams.ActionOnUse();
        Test.Run(1);
        var metal = Assert.Single(Spawned);
        Assert.Equal(UnitType.Metal, metal.Type);

        // Three seconds is three times HideTimed, so the clams are kept down by the carried Metal
        // and not by the timer. Disabling the Metal lets them return.
        Tap(metal);
        Test.Run(3);
        Assert.Equal(JuicyClams.State.FYProducedHiddenLoopTimed, clams.CurState);
        metal.Disable();
        Test.RunUntil(() => clams.CurState == JuicyClams.State.SteadyLoop, withinSeconds: 3);
    }

    [Fact]
    public void Metal_brought_back_to_the_clams_brings_them_up_at_once()
    {
        // With a hide time of 60 seconds, a return within one second can come from the combination
        // alone.
        var clams = EnterWith<JuicyClams>(clams => Furnish<JuicyClams, JuicyClams.State>(clams.StartingIn(JuicyClams.State.SteadyLoop)).HideTimed = 60);
        clams.ActionOnUse();
        Test.Run(1);
        Assert.True(clams.CanCombine(UnitType.Metal));

        clams.ActionOnCombination(UnitType.Metal);
        Test.Run(1);
        Assert.Equal(JuicyClams.State.SteadyLoop, clams.CurState);
        Assert.False(clams.CanCombine(UnitType.Metal));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_milky_stalactite_gives_at_the_first_tap_and_not_again_within_its_interval(bool neverGives, int given)
    {
        // The taps fall at 0, 1.5 and 3 seconds and the last at 6.5. The first and last give, so
        // the total is twice the first count: 2 normally, and 0 when NeverGives is set.
        var stalactite = EnterWith<MilkyStalactite>(it => Furnish<MilkyStalactite, MilkyStalactite.State>(it.StartingIn(MilkyStalactite.State.FYReadyLoop)).NeverGives = neverGives);
        for (var tap = 0; tap < 3; tap++)
        {
            stalactite.ActionOnUse();
            Test.Run(1.5f);
        }

        Assert.Equal(given, Spawned.Count);
        Test.Run(2);
        stalactite.ActionOnUse();
        Test.Run(1);
        Assert.Equal(2 * given, Spawned.Count);
    }

    [Theory]
    [InlineData(false, CrystalTurtle.State.AppearingTransition)]
    [InlineData(true, CrystalTurtle.State.ProducedHiddenIdle)]
    public void The_crystal_turtle_comes_back_only_when_its_Metal_is_lost(bool isUsed, CrystalTurtle.State after)
    {
        var turtle = EnterWith<CrystalTurtle>(it => Furnish<CrystalTurtle, CrystalTurtle.State>(it.StartingIn(CrystalTurtle.State.SteadyLoop)));
        turtle.ActionOnUse();
        Test.Run(1);
        Assert.Equal(CrystalTurtle.State.ProducedHiddenIdle, turtle.CurState);
        var metal = Assert.Single(Spawned);

        // PositiveFeedbackTransition marks the Metal as used, while Disable makes it vanish
        // unused. Only the second brings the turtle back.
        if (isUsed) metal.CurState = Unit.State.PositiveFeedbackTransition;
        else metal.Disable();
        Test.Step(3);

        Assert.Equal(after, turtle.CurState);
        Assert.True(turtle.HasASubscribedUnit);
    }

    [Fact]
    public void A_running_spring_lets_go_a_silent_unit_at_each_interval_and_runs_on()
    {
        var spring = EnterWith<GenericWaterUnitMobility>(it => Furnish<GenericWaterUnitMobility, GenericWaterUnitMobility.State>(it).TimeBetweenUnits = 1);
        // A round takes about 1.6 seconds, one of waiting and 0.6 of the producing clip, so 3.5
        // seconds hold two units and not three.
        spring.CurState = GenericWaterUnitMobility.State.ProducingLoopTimed;
        Test.Run(3.5f);

        Assert.Equal(2, Spawned.Count);
        Assert.Equal(GenericWaterUnitMobility.State.ProducingLoopTimed, spring.StateBeforeProducing);
        spring.CurState = GenericWaterUnitMobility.State.SteadyIdle;
        Test.Step();
        // Producing returns to the state it was entered from: ProducingLoopTimed before,
        // SteadyIdle now.
        spring.CurState = GenericWaterUnitMobility.State.ProducingTransition;
        Test.Run(1.5f);
        Assert.Equal(3, Spawned.Count);
        Assert.Equal(GenericWaterUnitMobility.State.SteadyIdle, spring.CurState);
    }

    /// <summary>
    /// Returning the factory lets the caller set one more field in the same expression. The
    /// starting state stays the caller's business.
    /// </summary>
    private static T Furnish<T, TState>(T factory) where T : UnitFactory, IHasState<TState> where TState : struct, Enum
    {
        factory.SetsUnitsAt(Arc);
        foreach (var state in Enum.GetValues<TState>().Where(value => value.ToString().EndsWith("Transition")))
        {
            factory.Plays(state, 0.6f, Pose.Rest);
        }

        return factory;
    }
}
