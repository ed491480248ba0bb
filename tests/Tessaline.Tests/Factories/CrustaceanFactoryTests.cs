/*
 * Checks the sources that go with crabs: a rock with a hole, a clod that follows a crab, a heap
 * and a hairy crab. Most tests set a state or tap, run simulated time to just before and just
 * after the expected moment, and count the units in Spawned. EnterRock and the clips it assigns
 * fix the rock's timing. EnterRiders ties a rock and a clod to one crab, whose movement then shows
 * when in a step each of them follows.
 */
using static Tessaline.Game.RockWithHole.State;

namespace Tessaline.Tests;

public sealed class CrustaceanFactoryTests : UnitStage
{
    // Each transition a tenth of a second longer or shorter than the rock's delay, so that the delay is told apart from the clip.
    private const float Settling = 0.5f, Shift = 0.3f;

    /// <summary>
    /// Rows with equal states mean that the tap is ignored. No step runs between setting the state
    /// and reading it, so a clip cannot end in between and hide a wrong answer.
    /// </summary>
    [Theory]
    [InlineData(HiddenIdle, HiddenIdle)]
    [InlineData(SteadyIdle, ClickedTransition)]
    [InlineData(CrabDiggingTransition, CrabDiggingTransition)]
    [InlineData(ClickedTransition, ClickedTransition)]
    [InlineData(CrabGoingOutTransition, CrabGoingOutTransition)]
    [InlineData(WithCrabLoop, WithCrabUseTransition)]
    [InlineData(WithCrabUseTransition, WithCrabUseTransition)]
    public void A_tap_on_the_rock_acts_only_when_it_stands_alone_or_holds_the_crab(RockWithHole.State from, RockWithHole.State to)
    {
        var rock = EnterRock(SteadyIdle);
        rock.CurState = from;
        rock.ActionOnUse();
        Assert.Equal(to, rock.CurState);
    }

    /// <summary>
    /// The run lasts one second. Digging ends at 0.5, which leaves half a second for the Earth to
    /// appear; the rows that end without the crab must still show none.
    /// </summary>
    [Theory]
    [InlineData(CrabDiggingTransition, WithCrabLoop, 1)]
    [InlineData(WithCrabUseTransition, WithCrabLoop, 1)]
    [InlineData(ClickedTransition, SteadyIdle, 0)]
    [InlineData(CrabGoingOutTransition, SteadyIdle, 0)]
    [InlineData(SteadyIdle, SteadyIdle, 0)]
    [InlineData(HiddenIdle, HiddenIdle, 0)]
    public void The_rock_gives_Earth_only_once_the_crab_has_settled_into_its_hole(
        RockWithHole.State set, RockWithHole.State after, int earth)
    {
        var rock = EnterRock(SteadyIdle);
        rock.CurState = set;
        Test.Run(Settling + 0.5f);
        Assert.Equal((after, earth), (rock.CurState, Spawned.Count(unit => unit.Type == UnitType.Earth)));
    }

    [Fact]
    public void Each_tap_on_the_rock_with_the_crab_in_it_gives_one_Earth_a_fifth_of_a_second_after_the_crab_settles_again()
    {
        var rock = EnterRock(WithCrabLoop);
        // Entering with the crab already settled gives an Earth too, so the counts below run one
        // ahead of the taps.
        Test.Run(0.3f);
        Assert.Single(Spawned);
        for (var tap = 1; tap <= 3; tap++)
        {
            rock.ActionOnUse();
            // This stops a tenth of a second after the crab has settled again, when the state is
            // back but the Earth is still due. After the second tap, for example, the count is 2
            // here and 3 once EarthDelay has passed.
            Test.Run(Shift + 0.1f);
            Assert.Equal((WithCrabLoop, tap), (rock.CurState, Spawned.Count));
            Test.Run(RockWithHole.EarthDelay);
            Assert.Equal(tap + 1, Spawned.Count);
        }
    }

    [Fact]
    public void A_settling_that_comes_before_the_last_one_has_given_gives_its_own_Earth_as_well()
    {
        // A clip of 0.05 seconds brings the crab back to WithCrabLoop before the first Earth is
        // due, so two delays run at once. Neither may cancel the other, hence two units.
        var rock = EnterRock(SteadyIdle, shift: 0.05f);
        rock.CurState = WithCrabLoop;
        Test.Step();
        rock.ActionOnUse();
        Test.Run(0.1f);
        Assert.Equal(WithCrabLoop, rock.CurState);
        Test.Run(RockWithHole.EarthDelay + 0.1f);
        Assert.Equal(2, Spawned.Count);
    }

    [Fact]
    public void The_rock_and_the_clod_ride_with_the_crab_turned_as_it_is_but_keep_their_own_size()
    {
        var (rock, clod, crab) = EnterRiders();
        crab.Entity.Position = new(2, 0.5f, 6);
        crab.Entity.Rotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0, 0);
        // The doubled scale tells copying apart from parenting: a child of the crab would grow
        // with it, while the riders must stay at one.
        crab.Entity.LocalScale = new(2, 2, 2);
        Test.Step();

        foreach (var rider in new Entity[] { rock.Entity, clod.Entity })
        {
            Assert.Equal(crab.Entity.Position, rider.Position);
            Assert.Equal(crab.Entity.Rotation, rider.Rotation);
            Assert.Equal(Vector3.One, rider.LocalScale);
        }
    }

    [Fact]
    public void The_clod_is_where_the_crab_ends_each_step_and_the_rock_follows_the_crab_within_the_step()
    {
        var (rock, clod, crab) = EnterRiders();
        // The walker is added last so that the crab moves after the riders' own frame step. A
        // rider that copies the crab during that step sees the old position, and one that copies
        // at the end of the step sees the new one.
        var walker = crab.Entity.Add(new Walker());
        Test.Step();
        for (var step = 0; step < 3; step++)
        {
            // Taken before the step, this is what the rock must show afterwards, while the clod
            // must already match the crab's new position.
            var before = crab.Entity.Position;
            Test.Step();
            Assert.Equal(crab.Entity.Position, clod.Entity.Position);
            Assert.Equal(before, rock.Entity.Position);
        }

        // Guards against an empty pass: with a crab that stood still, both comparisons above would
        // hold for any order of updates.
        Assert.True(walker.Steps > 3);
    }

    [Theory]
    [InlineData(GenericFactoryFollow.State.ProducingTransition, 1, GenericFactoryFollow.State.SteadyIdle)]
    [InlineData(GenericFactoryFollow.State.SteadyIdle, 0, GenericFactoryFollow.State.SteadyIdle)]
    [InlineData(GenericFactoryFollow.State.CantProduceIdle, 0, GenericFactoryFollow.State.CantProduceIdle)]
    [InlineData(GenericFactoryFollow.State.HiddenIdle, 0, GenericFactoryFollow.State.HiddenIdle)]
    public void The_clod_gives_its_Earth_a_second_into_producing_and_then_stands(
        GenericFactoryFollow.State set, int earth, GenericFactoryFollow.State after)
    {
        var clod = EnterWith<GenericFactoryFollow>(clod => clod.SetsUnitsAt(Arc)
            .Plays(GenericFactoryFollow.State.ProducingTransition, 1.5f, Pose.Rest).StartingIn(GenericFactoryFollow.State.HiddenIdle));
        // The clod first stands hidden, so that its delay is counted from the assignment below and
        // not from entering the scene.
        Test.Step();
        clod.CurState = set;
        // The runs bracket the delay, a tenth of a second before it and a tenth after. The last
        // 0.6 seconds carry the clod past the end of its 1.5-second clip into SteadyIdle.
        Test.Run(GenericFactoryFollow.EarthDelay - 0.1f);
        Assert.Empty(Spawned);
        Test.Run(0.2f);
        Assert.Equal(earth, Spawned.Count(unit => unit.Type == UnitType.Earth));
        Test.Run(0.6f);
        Assert.Equal((earth, after), (Spawned.Count, clod.CurState));
    }

    [Fact]
    public void The_crabs_heap_gives_its_Earth_when_its_producing_ends_and_not_when_it_begins()
    {
        var heap = EnterWith<EarthFactoryTourteauCrab>(heap => heap.SetsUnitsAt(Arc)
            .Plays(EarthFactoryTourteauCrab.State.FYProducingTransition, 1, Pose.Rest)
            .StartingIn(EarthFactoryTourteauCrab.State.FYProducingTransition));
        // Set producing by the scene, it gave once, at the end, and none at its first step.
        Assert.Equal((1, EarthFactoryTourteauCrab.State.FYReadyIdle), (Spawned.Count, heap.CurState));

        heap.CurState = EarthFactoryTourteauCrab.State.FYProducingTransition;
        // At 0.8 seconds the one-second clip is still playing and the count is unchanged; at 1.2
        // it has ended and the second Earth is out. The further second shows that the heap does
        // not repeat by itself.
        Test.Run(0.8f);
        Assert.Single(Spawned);
        Test.Run(0.4f);
        Assert.Equal((2, EarthFactoryTourteauCrab.State.FYReadyIdle), (Spawned.Count(unit => unit.Type == UnitType.Earth), heap.CurState));
        Test.Run(1);
        Assert.Equal(2, Spawned.Count);
    }

    /// <summary>
    /// The second tap comes 0.3 seconds into the 0.6-second clip and must add nothing. A crab set
    /// straight to producing gives its one Milk from the clip, with both taps ignored.
    /// </summary>
    [Theory]
    [InlineData(HairyCrabUnitFactory.State.HiddenIdle, 0)]
    [InlineData(HairyCrabUnitFactory.State.SteadyIdle, 1)]
    [InlineData(HairyCrabUnitFactory.State.FYProducingTransition, 1)]
    public void The_hairy_crab_gives_one_Milk_for_a_tap_while_it_stands(HairyCrabUnitFactory.State state, int milk)
    {
        var crab = EnterWith<HairyCrabUnitFactory>(crab => crab.SetsUnitsAt(Arc)
            .Plays(HairyCrabUnitFactory.State.FYProducingTransition, 0.6f, Pose.Rest).StartingIn(HairyCrabUnitFactory.State.HiddenIdle));
        crab.CurState = state;
        Test.Step();
        crab.ActionOnUse();
        Test.Run(0.3f);
        crab.ActionOnUse();
        Test.Run(0.5f);

        Assert.Equal(milk, Spawned.Count(unit => unit.Type == UnitType.Milk));
        // The equal total rules out units of another type.
        Assert.Equal(milk, Spawned.Count);
        // Hidden, the crab has all its colliders off; in the other states at least one must be on,
        // since All is true as well for an empty list.
        Assert.Equal(state == HairyCrabUnitFactory.State.HiddenIdle, crab.Colliders.All(collider => !collider.Enabled));
    }

    [Theory]
    [InlineData(HairyCrabUnitFactory.State.HiddenIdle)]
    [InlineData(HairyCrabUnitFactory.State.SteadyIdle)]
    [InlineData(HairyCrabUnitFactory.State.FYProducingTransition)]
    public void Milk_sent_to_the_hairy_crab_is_taken_in_whatever_it_is_doing_and_changes_nothing(HairyCrabUnitFactory.State state)
    {
        var crab = EnterWith<HairyCrabUnitFactory>(crab => crab.SetsUnitsAt(Arc)
            .Plays(HairyCrabUnitFactory.State.FYProducingTransition, 0.6f, Pose.Rest).StartingIn(HairyCrabUnitFactory.State.HiddenIdle));
        crab.CurState = state;
        Test.Step();
        Assert.Equal([true, false, false, false], new[] { UnitType.Milk, UnitType.Earth, UnitType.Fire, UnitType.WaterCold }
            .Select(crab.CanCombine));
        Assert.False(crab.IsPrimary);
        crab.ActionOnCombination(UnitType.Milk);
        Test.Step();
        Assert.Equal(state, crab.CurState);
        // A crab that was already producing may have its own Milk out, so one unit is allowed for
        // in that row and none in the others.
        Assert.Empty(Spawned.Skip(state == HairyCrabUnitFactory.State.FYProducingTransition ? 1 : 0));
    }

    /// <summary>
    /// The parameter changes the clip of WithCrabUseTransition alone; ClickedTransition keeps the
    /// constant.
    /// </summary>
    private RockWithHole EnterRock(RockWithHole.State state, float shift = Shift) => EnterWith<RockWithHole>(rock => rock.SetsUnitsAt(Arc)
        .Plays(CrabDiggingTransition, Settling, Pose.Rest)
        .Plays(ClickedTransition, Shift, Pose.Rest)
        .Plays(CrabGoingOutTransition, Settling, Pose.Rest)
        .Plays(WithCrabUseTransition, shift, Pose.Rest)
        .StartingIn(state));

    /// <summary>
    /// The rock and the clod start away from the crab, so a match in position has to come from
    /// following. Each is linked through its own field, ParentCrab or ParentTransform.
    /// </summary>
    private (RockWithHole Rock, GenericFactoryFollow Clod, TourteauCrab Crab) EnterRiders() => Enter(root =>
    {
        var crab = root.Prop<TourteauCrab>("Crab", new(-1, 0, 5)).Otherwise(Pose.Rest).StartingIn(TourteauCrab.State.StandingLoop);
        var rock = root.Prop<RockWithHole>("Rock", default).Otherwise(Pose.Rest).StartingIn(SteadyIdle);
        var clod = root.Prop<GenericFactoryFollow>("Clod", default).Otherwise(Pose.Rest);
        (rock.ParentCrab, clod.ParentTransform) = (crab, crab);
        return (rock, clod, crab);
    });

    /// <summary>Moves its crab in its own step, which comes after those of the riders made before it.</summary>
    private sealed class Walker : Component
    {
        public int Steps { get; private set; }

        protected override void OnFrame()
        {
            Entity.Position += new Vector3(0.1f, 0, 0.05f);
            Steps++;
        }
    }
}
