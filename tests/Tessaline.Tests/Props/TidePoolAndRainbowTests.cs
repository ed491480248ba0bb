/*
 * Checks the pool with its plant and creature, the rainbow and the winter grass, mostly for what a
 * touch or a gift of water or wood does and where the prop comes to rest. Clips whose length
 * matters are given half a second, and the rest use a resting pose. Two tests measure time on the
 * stage's own clock: how often the dead plant stirs, and how long the rainbow stays after one or
 * two touches.
 */
namespace Tessaline.Tests;

public sealed class TidePoolAndRainbowTests : PlayStage
{
    [Fact]
    public void A_pool_poured_one_by_one_lands_full_and_a_hidden_pool_cannot_be_touched()
    {
        var pool = Enter(root => root.Prop<BeachPool>("Pool", new(0, 0, 4))
            .Plays(BeachPool.State.AppearingOneByOneTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .Tappable(0.5f));
        Assert.All(pool.Colliders, collider => Assert.False(collider.Enabled));
        // The same colliders are checked before and after. They are off while the pool is hidden
        // and on once the clip of 0.5 seconds has ended in VisibleLoop.
        pool.CurState = BeachPool.State.AppearingOneByOneTransition;
        Test.Run(1);
        Assert.Equal(BeachPool.State.VisibleLoop, pool.CurState);
        Assert.All(pool.Colliders, collider => Assert.True(collider.Enabled));
    }

    [Fact]
    public void A_dead_plant_stirs_at_its_own_pace_until_cold_water_revives_it_and_more_water_changes_nothing()
    {
        var plant = Enter(root => root.Prop<BeachPoolPlant>("Plant", new(0, 0, 4))
            .Plays(BeachPoolPlant.State.SignFromToDeadTransition, 0.5f, Pose.Rest)
            .Plays(BeachPoolPlant.State.DeadToRevivedTransition, 0.5f, Pose.Rest)
            .Plays(BeachPoolPlant.State.RotatingTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .StartingIn(BeachPoolPlant.State.DeadIdleTimed));
        Assert.InRange(plant.SignRandomDuration, 4, 7);
        Assert.True(plant.IsPrimary);

        var signs = new List<float>();
        plant.StateChange += _ =>
        {
            if (plant.CurState == BeachPoolPlant.State.SignFromToDeadTransition) signs.Add(Test.World.Time);
        };
        // The run leaves room for at least two signs at either end of the range. A pause of 4
        // seconds gives 14 seconds with a sign about every 4.5, and a pause of 7 gives 23 seconds
        // with one about every 7.5.
        Test.Run(3 * plant.SignRandomDuration + 2);
        Assert.True(signs.Count >= 2, $"It stirred {signs.Count} times.");
        // The pause starts again only after the sign's clip has ended, so the gap is the pause
        // plus 0.5 seconds. With a pause of 5, it must lie between 5.4 and 5.6.
        Assert.InRange(signs[1] - signs[0], plant.SignRandomDuration + 0.5f - 0.1f, plant.SignRandomDuration + 0.5f + 0.1f);

        // A tap on the dead plant must not get in the way of the water that follows.
        plant.ActionOnUse();
        Assert.True(plant.CanCombine(UnitType.WaterCold));
        Assert.False(plant.CanCombine(UnitType.Wood));
        plant.ActionOnCombination(UnitType.WaterCold);
        Test.Run(1);
        Assert.Equal(BeachPoolPlant.State.RevivedLoop, plant.CurState);
        Assert.False(plant.IsPrimary);

        // Water given to the revived plant has no effect, whereas a tap now makes it rotate.
        plant.ActionOnCombination(UnitType.WaterCold);
        Test.Step();
        Assert.Equal(BeachPoolPlant.State.RevivedLoop, plant.CurState);
        plant.ActionOnUse();
        Test.Step();
        Assert.Equal(BeachPoolPlant.State.RotatingTransition, plant.CurState);
    }

    [Fact]
    public void The_pool_creature_eats_wood_even_while_hidden()
    {
        // No starting state is given, so the creature is in its default one when the wood arrives.
        // Eating must begin from there and end in SteadyLoop.
        var animal = Enter(root => root.Prop<BeachPoolAnimal>("Animal", new(0, 0, 4))
            .Plays(BeachPoolAnimal.State.EatingTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest));
        Assert.False(animal.CanCombine(UnitType.WaterCold));
        animal.ActionOnCombination(UnitType.Wood);
        Test.Step();
        Assert.Equal(BeachPoolAnimal.State.EatingTransition, animal.CurState);
        Test.Run(1);
        Assert.Equal(BeachPoolAnimal.State.SteadyLoop, animal.CurState);
    }

    /// <summary>
    /// A touch at 1 second comes too early to count, so the rainbow goes about 4 seconds after the
    /// first. A touch at 3 seconds starts the time again, and 3 + 4 = 7. The upper limit of the
    /// first row, 4.9, lies below the 5 seconds that an early touch would give if it counted.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(3f, 7f)]
    public void The_rainbow_shows_four_seconds_from_the_last_touch_that_came_after_two(float secondTouch, float goneBy)
    {
        var rainbow = Enter(root => root.Prop<WaterfallRainbow>("Rainbow", new(0, 0, 4))
            .Otherwise(Pose.Rest)
            .StartingIn(WaterfallRainbow.State.HiddenWithUseIdle));
        var start = Test.World.Time;
        rainbow.ActionOnUse();
        Test.Run(secondTouch);
        rainbow.ActionOnUse();
        Test.RunUntil(() => rainbow.CurState == WaterfallRainbow.State.HiddenWithUseIdle);

        // Its clock starts once the blend into its shining pose is over, which takes a little under a second.
        Assert.InRange(Test.World.Time - start, goneBy, goneBy + 0.9f);
    }

    [Fact]
    public void Cold_grass_warms_at_a_touch_and_then_sways()
    {
        var grass = Enter(root => root.Prop<WinterGrass>("Grass", new(0, 0, 4))
            .Plays(WinterGrass.State.HiddenToColdTransition, 0.5f, Pose.Rest)
            .Plays(WinterGrass.State.ColdToWarmTransition, 0.5f, Pose.Rest)
            .Plays(WinterGrass.State.SwingingFromToWarmTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest));
        // The rows share one patch of grass and build on each other: it appears cold, the first
        // tap warms it, and the second makes it sway and return to warm. Each clip lasts 0.5
        // seconds, so the state is still the transition after one step and the resting one a
        // second later.
        foreach (var (act, during, after) in new (Action, WinterGrass.State, WinterGrass.State)[]
        {
            (() => grass.CurState = WinterGrass.State.HiddenToColdTransition, WinterGrass.State.HiddenToColdTransition,
                WinterGrass.State.ColdLoop),
            (grass.ActionOnUse, WinterGrass.State.ColdToWarmTransition, WinterGrass.State.WarmLoop),
            (grass.ActionOnUse, WinterGrass.State.SwingingFromToWarmTransition, WinterGrass.State.WarmLoop),
        })
        {
            act();
            Test.Step();
            Assert.Equal(during, grass.CurState);
            Test.Run(1);
            Assert.Equal(after, grass.CurState);
        }
    }
}
