/*
 * Checks how a shrimp wanders between the points A to E, how a touch changes its way, and how a
 * pond goes from a small shrimp to a big one and to being empty. The wandering is random, so one
 * test gathers a long run of states and judges the allowed turns and their proportions, while the
 * others follow a single move closely. Place sets short rests to keep these runs brief. The
 * shrimp's states are imported by name, and the pond's are written in full because they belong to
 * another enum.
 */
using static Tessaline.Game.Shrimp.State;

namespace Tessaline.Tests;

public sealed class ShrimpTests : PlayStage
{
    /// <summary>
    /// Rests are drawn between 0.2 and 0.4 seconds and divided by 4 after a flight. firstRest fills
    /// CurrentWaitTime, the rest that the shrimp begins with. The move from A to B gets a clip of
    /// 0.3 seconds, which leaves time to touch the shrimp on its way.
    /// </summary>
    private Shrimp Place(Shrimp.State start, float firstRest = 0) => Enter(root => root.Prop<Shrimp>("Shrimp", new(0, 0, 4))
        .Plays(FromPointAToPointBTransition, 0.3f, Pose.Rest)
        .Otherwise(Pose.Rest)
        .Tappable(0.4f)
        .StartingIn(start)
        .With(shrimp => (shrimp.MinWaitTime, shrimp.MaxWaitTime, shrimp.FleeingMultiplier, shrimp.CurrentWaitTime) = (0.2f, 0.4f, 4, firstRest)));

    /// <summary>Every state it enters, as it wanders alone for a while.</summary>
    private List<Shrimp.State> Wander(Shrimp shrimp, float seconds)
    {
        var seen = new List<Shrimp.State>();
        // The handler is attached after the shrimp has been placed, so the state it starts in is
        // not part of the list.
        shrimp.StateChange += _ => seen.Add(shrimp.CurState);
        Test.Run(seconds);
        return seen;
    }

    [Fact]
    public void Out_of_B_it_never_turns_straight_back_and_from_C_it_goes_on_to_E_twice_as_often()
    {
        var shrimp = Place(PointASteadyLoopTimed);
        // This relies on the order of the enum: whatever lies from the first move up to, but not
        // including, CaughtHiddenIdle counts as a move, flights included. Rests drop out, so
        // neighbours in the list are moves that followed each other.
        var moves = Wander(shrimp, 900).Where(state => state is >= FromPointAToPointBTransition and < CaughtHiddenIdle).ToList();
        Assert.True(moves.Count > 300, $"It moved only {moves.Count} times.");

        var (towardE, backToC) = (0, 0);
        for (var i = 1; i < moves.Count; i++)
        {
            var (before, after) = (moves[i - 1], moves[i]);
            // Arriving at B from A leaves C or E, and arriving from E leaves A or C. Only an
            // arrival from C may go back, and those departures are counted below.
            if (before == FromPointAToPointBTransition) Assert.Contains(after, new[] { FromPointBToPointCTransition, FromPointBToPointETransition });
            if (before == FromPointEToPointBTransition) Assert.Contains(after, new[] { FromPointBToPointATransition, FromPointBToPointCTransition });
            if (before == FromPointCToPointBTransition && after == FromPointBToPointETransition) towardE++;
            if (before == FromPointCToPointBTransition && after == FromPointBToPointCTransition) backToC++;

            // From D there is no calm way: it always darts back to C.
            if (before is FromPointCToPointDTransition) Assert.Equal(FleeingFromPointDToPointCTransition, after);
        }

        // Guards the division below against zero and the ratio against too small a sample.
        Assert.True(backToC > 10, $"It left B for C only {backToC} times after coming from C.");
        // The aim is 2, for example 60 departures to E against 30 to C, and the range leaves room
        // for chance. Without the cast, integer division would turn 50 / 30 into 1.
        Assert.InRange(towardE / (float)backToC, 1.4f, 2.8f);
    }

    [Fact]
    public void A_touch_in_mid_move_turns_it_into_a_dart_that_ends_where_the_move_would_have()
    {
        var shrimp = Place(PointASteadyLoopTimed);
        Test.RunUntil(() => shrimp.CurState == FromPointAToPointBTransition);
        shrimp.ActionOnUse();
        Test.Step();
        Assert.Equal(FleeingFromMovingFromPointAToPointBTransition, shrimp.CurState);
        // The touch came between two points, so the point last left is still A, while the dart
        // must end at B as the calm move would have.
        Assert.Equal(Shrimp.LastPoint.A, shrimp.LastPointLeft);
        Test.RunUntil(() => shrimp.CurState != FleeingFromMovingFromPointAToPointBTransition);
        Assert.Equal(PointBSteadyLoopTimed, shrimp.CurState);

        // A rest after a flight is the usual rest shortened by the multiplier.
        Assert.InRange(shrimp.CurrentWaitTime, 0.2f / 4, 0.4f / 4);
    }

    [Fact]
    public void At_D_it_pays_no_heed_to_a_touch_and_leaves_by_darting_to_C_for_a_short_rest()
    {
        // A first rest of 30 seconds keeps the shrimp from leaving by itself in the step after the
        // touch, so an unchanged state means that the touch was ignored.
        var shrimp = Place(PointDSteadyLoopTimed, firstRest: 30);
        shrimp.ActionOnUse();
        Test.Step();
        Assert.Equal(PointDSteadyLoopTimed, shrimp.CurState);
        Test.RunUntil(() => shrimp.CurState != PointDSteadyLoopTimed);
        Test.Step();
        Assert.Equal(FleeingFromPointDToPointCTransition, shrimp.CurState);
        Assert.Equal(Shrimp.LastPoint.D, shrimp.LastPointLeft);
        Test.RunUntil(() => shrimp.CurState == PointCSteadyLoopTimed);
        // These are the rests of 0.2 and 0.4 seconds divided by the multiplier of 4.
        Assert.InRange(shrimp.CurrentWaitTime, 0.05f, 0.1f);
    }

    [Fact]
    public void A_pond_shows_a_small_shrimp_until_metal_calls_a_big_one_that_is_caught_and_metal_calls_another()
    {
        var pond = Enter(root => root.Prop<ShrimpPond>("Pond", new(0, 0, 4)).Otherwise(Pose.Rest).Tappable(0.5f));
        Assert.All(pond.Colliders, collider => Assert.False(collider.Enabled));
        Assert.False(pond.CanCombine(UnitType.Wood));
        Assert.True(pond.CanCombine(UnitType.Metal));

        // Each row holds an act, the state one step later and the state 1.5 seconds after that.
        // The rows share one pond and run in order, so each starts where the last one ended. In
        // the fifth, a tap on the empty pond changes nothing, and in the sixth metal brings a big
        // shrimp once more.
        foreach (var (act, during, after) in new (Action, ShrimpPond.State, ShrimpPond.State)[]
        {
            (() => pond.CurState = ShrimpPond.State.SmallShrimpAppearingTransition, ShrimpPond.State.SmallShrimpAppearingTransition,
                ShrimpPond.State.SmallShrimpLoop),
            (pond.ActionOnUse, ShrimpPond.State.SmallShrimpUseTransition, ShrimpPond.State.SmallShrimpLoop),
            (() => pond.ActionOnCombination(UnitType.Metal), ShrimpPond.State.BigShrimpAppearingTransition, ShrimpPond.State.BigShrimpLoop),
            (pond.ActionOnUse, ShrimpPond.State.BigShrimpUseTransition, ShrimpPond.State.ShrimpCaughtEmptyLoop),
            (pond.ActionOnUse, ShrimpPond.State.ShrimpCaughtEmptyLoop, ShrimpPond.State.ShrimpCaughtEmptyLoop),
            (() => pond.ActionOnCombination(UnitType.Metal), ShrimpPond.State.BigShrimpAppearingTransition, ShrimpPond.State.BigShrimpLoop),
        })
        {
            act();
            Test.Step();
            Assert.Equal(during, pond.CurState);
            Test.Run(1.5f);
            Assert.Equal(after, pond.CurState);
        }

        Assert.All(pond.Colliders, collider => Assert.True(collider.Enabled));
    }
}
