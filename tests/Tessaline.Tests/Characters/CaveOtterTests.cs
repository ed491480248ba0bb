/*
 * Tests two animals of the cave: the otter, which reacts to Metal and Fire and fetches the crystal
 * core, and the bat, which flies along a path. The otter's answers depend on its own state and on
 * the core's, so AddOtter builds both and keeps the core in a field for tests to change. Clips are
 * given known lengths, which lets the tests check states at exact times.
 */
using static Tessaline.Game.Loutre.State;

namespace Tessaline.Tests;

public sealed class CaveOtterTests : PlayStage
{
    /// <summary>
    /// Set by AddOtter, so it is null until a test has entered its scene.
    /// </summary>
    private CrystalCore core = null!;

    [Fact]
    public void Metal_given_to_the_sleeping_otter_feeds_it_without_waking_it()
    {
        var otter = Enter(root => AddOtter(root, SleepingLoop));
        Assert.True(otter.CanCombine(UnitType.Metal));
        Assert.False(otter.IsPrimary);

        otter.ActionOnCombination(UnitType.Metal);
        Test.Step();
        Assert.Equal(FeedingFromSleepingTransition, otter.CurState);
        // The feeding clip lasts 0.5 seconds, so after one second the otter has to be asleep
        // again.
        Test.Run(1);
        Assert.Equal(SleepingLoop, otter.CurState);
    }

    /// <summary>
    /// A core on the gate brings the scroll, even while the otter is still in its bringing clip. A
    /// steady core gives the same answer whether the otter is awake or asleep. Only with the core
    /// in its crystal does the sleeping otter have an answer of its own.
    /// </summary>
    [Theory]
    [InlineData(CrystalCore.State.SteadyLoop, SteadyLoop, SteadyFireUseTransition)]
    [InlineData(CrystalCore.State.SteadyLoop, SleepingLoop, SteadyFireUseTransition)]
    [InlineData(CrystalCore.State.OnGateLoop, SteadyLoop, GivingScrollTransition)]
    [InlineData(CrystalCore.State.InCrystalLoop, SleepingLoop, SleepingFireUseTransition)]
    [InlineData(CrystalCore.State.OnGateLoop, BringingCrystalTransition, GivingScrollTransition)]
    public void What_Fire_does_hangs_on_the_core_and_on_whether_the_otter_sleeps(
        CrystalCore.State coreState, Loutre.State otterState, Loutre.State answer)
    {
        var otter = Enter(root => AddOtter(root, SteadyLoop));
        otter.CurState = otterState;
        core.CurState = coreState;
        Test.Step();

        Assert.True(otter.CanCombine(UnitType.Fire));
        otter.ActionOnCombination(UnitType.Fire);
        Test.Step();
        Assert.Equal(answer, otter.CurState);
    }

    [Theory]
    [InlineData(EatingTransition)]
    [InlineData(FetchingCrystalTransition)]
    [InlineData(HiddenFromSightIdle)]
    [InlineData(LeavingTransition)]
    [InlineData(HasLeftHiddenIdle)]
    public void Fire_is_turned_back_while_the_otter_is_busy_with_the_core_away_or_leaving(Loutre.State busy)
    {
        // Clips of 30 seconds keep the busy state from ending by itself, so a change could only
        // come from the Fire.
        var otter = Enter(root => AddOtter(root, SteadyLoop, clipSeconds: 30));
        otter.CurState = busy;
        Test.Step();
        Assert.False(otter.CanCombine(UnitType.Fire));

        // Called in spite of the refusal: the action itself must also leave the state alone.
        otter.ActionOnCombination(UnitType.Fire);
        Test.Step();
        Assert.Equal(busy, otter.CurState);
    }

    [Fact]
    public void Fed_Metal_the_otter_eats_dives_and_brings_the_core_one_second_after_its_dive_ends_and_once()
    {
        var otter = Enter(root => AddOtter(root, SteadyLoop));
        var seen = new List<Loutre.State>();
        otter.StateChange += _ => seen.Add(otter.CurState);

        otter.ActionOnCombination(UnitType.Metal);
        Test.RunUntil(() => otter.CurState == FetchingCrystalTransition);
        // The dive lasts 0.5 seconds and the wait after it 1, so the core is due at 1.5. At 1.4
        // the otter must still be fetching, and at 1.6 bringing.
        Test.Run(0.5f + 0.9f);
        Assert.Equal(FetchingCrystalTransition, otter.CurState);
        Test.Run(0.2f);
        Assert.Equal(BringingCrystalTransition, otter.CurState);
        Test.Run(1);

        Assert.Equal([EatingTransition, FetchingCrystalTransition, BringingCrystalTransition, SteadyLoop], seen);
        // Two more seconds would reveal a second delivery.
        Test.Run(2);
        Assert.Equal(SteadyLoop, otter.CurState);
    }

    [Fact]
    public void An_otter_that_the_story_sends_back_from_its_dive_does_not_come_up_with_the_core_later()
    {
        var otter = Enter(root => AddOtter(root, SteadyLoop));
        otter.CurState = FetchingCrystalTransition;
        // 0.7 of the one-second wait has passed, so a delivery that was not called off would come
        // 0.3 seconds after the otter is sent back, well within the next 2 seconds.
        Test.Run(0.5f + 0.7f);
        otter.CurState = SteadyLoop;
        Test.Run(2);

        Assert.Equal(SteadyLoop, otter.CurState);
    }

    private Loutre AddOtter(Entity root, Loutre.State state, float clipSeconds = 0.5f)
    {
        core = root.Tracker<CrystalCore>("CrystalCoreWood").With(it => it.InCrystalAnchor = it.Entity);
        var otter = root.Prop<Loutre>("Loutre", new(0, 0, 5));
        // Every state whose name ends in "Transition" gets a clip of the same length; the other
        // states hold the rest pose.
        foreach (var transition in Enum.GetValues<Loutre.State>().Where(value => value.ToString().EndsWith("Transition")))
        {
            otter.Plays(transition, clipSeconds, Pose.Rest);
        }

        return otter.Otherwise(Pose.Rest).StartingIn(state).With(it => it.CrystalWood = core);
    }
}

/// <summary>
/// Checks that the bat is placed at the start of its path, returns to hanging after a tap, and
/// flies the whole path when sent.
/// </summary>
public sealed class CaveBatTests : PlayStage
{
    [Fact]
    public void A_tapped_bat_takes_off_hangs_again_and_its_next_flight_starts_from_the_beginning_of_its_path()
    {
        var bat = Enter(root =>
        {
            var path = root.Add(new NPCPath { Waypoints = [new(0, 2, 4), new(0, 2, 6), new(2, 2, 6)] });
            return root.Prop<CosmicBat>("CosmicBat", default)
                .Plays(CosmicBat.State.TurtleCaveTakingOffTransition, 0.5f, Pose.Rest)
                .Plays(CosmicBat.State.TurtleCaveLandingTransition, 0.5f, Pose.Rest)
                .Otherwise(Pose.Rest)
                .StartingIn(CosmicBat.State.TurtleCaveHangingLoop)
                .With(it =>
                {
                    it.TargetScene = "Test";
                    it.Walks(CosmicBat.Walk.CosmicBatFlyingToButterfly, path);
                });
        });
        // The bat was created at the default position, so being here means that it was moved to
        // the first waypoint.
        AssertAt(new(0, 2, 4), bat.Entity.Position);

        bat.ActionOnUse();
        Test.Run(1);
        Assert.Equal(CosmicBat.State.TurtleCaveHangingLoop, bat.CurState);

        // Put at the far end on purpose: if the flight went on from the bat's position or an old
        // index, the target would not be waypoint 0.
        bat.Entity.Position = new(2, 2, 6);
        bat.CurState = CosmicBat.State.TurtleCaveFlyingToButterflyLoopTimed;
        Test.Step(2);
        Assert.Equal(0, bat.CurTargetWaypointIndex);
        Test.RunUntil(() => bat.CurState == CosmicBat.State.TurtleCaveLandingTransition, withinSeconds: 3);
        AssertAt(new(2, 2, 6), bat.Entity.Position);
    }
}
