/*
 * Checks that a tea bowl and a kettle track their own poured water separately. Furnish builds both
 * with the pot, cups and stove they refer to; the tests pour from them, find each unit by its
 * Factory, and compare HasWaterUnit with what CanCombine accepts.
 */
namespace Tessaline.Tests;

// The tea bowl and the kettle each hold back while the hot water that they have just poured out is about, and only that water.
public sealed class TeaWaterTests : PlayStage
{
    private static (HotWaterBowl Bowl, Kettle Kettle) Furnish(Entity root, bool bowlHasRoom = true)
    {
        var pot = root.Tracker<TeaPot>("Pot").StartingIn(TeaPot.State.EmptyHotLoop);
        var (one, two) = (root.Tracker<TeaCup>("CupOne").StartingIn(TeaCup.State.EmptyHotLoop),
            root.Tracker<TeaCup>("CupTwo").StartingIn(TeaCup.State.EmptyHotLoop));
        var bowl = root.Prop<HotWaterBowl>("Bowl", new(-0.5f, 1, 3)).Otherwise(Pose.Rest).StartingIn(HotWaterBowl.State.FilledWithGoodHotWaterLoop);
        (bowl.TeaPot, bowl.TeaCup01, bowl.TeaCup02) = (pot, one, two);
        // Without this anchor the bowl has nowhere to put a unit, so pouring empties it but spawns
        // nothing.
        if (bowlHasRoom) bowl.Entity.AddChild("Out", new(0, 0.4f, 0)).Add<UnitAnchor>();
        var stove = root.Tracker<StoveStone>("Stove");
        // The 30-second clip keeps the kettle in this state while it waits to be tapped.
        var kettle = root.Prop<Kettle>("Kettle", new(0.5f, 1, 3)).Plays(Kettle.State.FYHotWaterReadyTransition, 30, Pose.Rest)
            .Otherwise(Pose.Rest).StartingIn(Kettle.State.FYHotWaterReadyTransition);
        kettle.StoveStone = stove;
        kettle.Entity.AddChild("Out", new(0, 0.4f, 0)).Add<UnitAnchor>();
        return (bowl, kettle);
    }

    [Fact]
    public void The_bowl_refuses_leaves_while_its_own_water_is_out_and_not_because_of_the_kettles()
    {
        var (bowl, kettle) = Enter(root => Furnish(root));
        kettle.ActionOnUse();
        Test.Step(2);
        // Both units are hot water, so the factory that made them is what tells them apart.
        var fromTheKettle = Array.Find(Test.World.FindAll<Unit>(), unit => unit.Factory == kettle)!;
        bowl.ActionOnUse();
        Test.Step(2);
        var fromTheBowl = Array.Find(Test.World.FindAll<Unit>(), unit => unit.Factory == bowl)!;
        Assert.True(bowl.HasWaterUnit && kettle.HasWaterUnit);
        Assert.False(kettle.CanCombine(UnitType.Metal));

        // Removing one unit must clear the flag of its maker and leave the other's set.
        fromTheKettle.Disable();
        Test.Step(2);
        Assert.True(bowl.HasWaterUnit);
        Assert.False(kettle.HasWaterUnit);
        Assert.True(kettle.CanCombine(UnitType.Metal));

        // The bowl has to be empty before leaves are tried, so that the refusal is due to the
        // water still out.
        Test.RunUntil(() => bowl.CurState == HotWaterBowl.State.EmptyHotLoop);
        Assert.False(bowl.CanCombine(UnitType.Wood));
        fromTheBowl.Disable();
        Test.Step(2);
        Assert.True(bowl.CanCombine(UnitType.Wood));
    }

    [Fact]
    public void A_bowl_that_could_pour_no_water_out_takes_leaves_at_once()
    {
        // With no unit to wait for, HasWaterUnit stays false and the bowl is not blocked forever.
        var (bowl, _) = Enter(root => Furnish(root, bowlHasRoom: false));
        bowl.ActionOnUse();
        Test.RunUntil(() => bowl.CurState == HotWaterBowl.State.EmptyHotLoop);
        Assert.False(bowl.HasWaterUnit);
        Assert.True(bowl.CanCombine(UnitType.Wood));
    }

    [Theory]
    [InlineData(false, HotWaterBowl.State.FilledWithGoodHotWaterLoop)]
    [InlineData(true, HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop)]
    public void The_bowls_own_water_brought_back_only_warms_it_again(bool own, HotWaterBowl.State filled)
    {
        var (bowl, kettle) = Enter(root => Furnish(root));
        bowl.CurState = HotWaterBowl.State.EmptyHotLoop;
        Test.Step();
        // Factory names the source of the incoming water and is set by hand, as no unit is carried
        // here. It must be set before CanCombine and IsPrimary are read. Its own water refills the
        // bowl as before, while the kettle's leaves it unwashed and makes the bowl primary.
        bowl.Factory = own ? bowl : kettle;
        Assert.True(bowl.CanCombine(UnitType.WaterHotGood));
        Assert.Equal(!own, bowl.IsPrimary);
        bowl.ActionOnCombination(UnitType.WaterHotGood);
        Test.Step();
        Assert.Equal(filled, bowl.CurState);
        // The reverse does not hold: the kettle refuses good hot water that came from the bowl.
        kettle.Factory = bowl;
        Assert.False(kettle.CanCombine(UnitType.WaterHotGood));
    }
}
