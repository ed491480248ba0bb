/*
 * Checks what the waste bowl holds after each thing poured into it, how it gets from the chest to
 * the table, and how the small tea table breaks. The bowl's contents are part of its state, so a
 * pouring test starts in one state, combines a unit and reads the next state at once. The tests of
 * movement and of the table use taps and let time run between them.
 */
namespace Tessaline.Tests;

public sealed class TeaTableAndWasteBowlTests : PlayStage
{
    /// <summary>
    /// The three anchors stand for the chest, the hovering place and the table. The table's is set
    /// off by 1 along x, so a bowl that has arrived there cannot be mistaken for one above the
    /// chest.
    /// </summary>
    private TrashBowl EnterTheBowl(TrashBowl.State state) => Enter(root =>
    {
        var bowl = root.Prop<TrashBowl>("WasteBowl", new(0, 1, 3)).Otherwise(Pose.Rest).StartingIn(state);
        (bowl.Position01WorldAnchor, bowl.Position02WorldAnchor, bowl.Position03WorldAnchor) =
            (root.AddChild("InChest", new(0, 0.5f, 3)), root.AddChild("Hover", new(0, 1.5f, 3)), root.AddChild("OnTable", new(1, 1, 3)));
        return bowl;
    });

    /// <summary>
    /// Wood counts as tea leaves. Leaves and hot water make bad tea whichever comes first, cold
    /// water cools hot water, and hot water added to cold leaves it cold. More leaves in cold water
    /// with leaves change nothing, yet the bowl still accepts them. The last row pours into a bowl
    /// that is still on its way to the table.
    /// </summary>
    [Theory]
    [InlineData(TrashBowl.State.EmptyLoop, UnitType.Wood, TrashBowl.State.FilledWithTeaLeavesLoop)]
    [InlineData(TrashBowl.State.FilledWithTeaLeavesLoop, UnitType.WaterCold, TrashBowl.State.FilledWithColdWaterAndTeaLeavesLoop)]
    [InlineData(TrashBowl.State.FilledWithColdWaterAndTeaLeavesLoop, UnitType.WaterHotGood, TrashBowl.State.FilledWithBadTeaLoop)]
    [InlineData(TrashBowl.State.FilledWithHotWaterLoop, UnitType.Wood, TrashBowl.State.FilledWithBadTeaLoop)]
    [InlineData(TrashBowl.State.FilledWithHotWaterLoop, UnitType.WaterCold, TrashBowl.State.FilledWithColdWaterLoop)]
    [InlineData(TrashBowl.State.FilledWithColdWaterLoop, UnitType.WaterHot, TrashBowl.State.FilledWithColdWaterLoop)]
    [InlineData(TrashBowl.State.FilledWithColdWaterAndTeaLeavesLoop, UnitType.Wood, TrashBowl.State.FilledWithColdWaterAndTeaLeavesLoop)]
    [InlineData(TrashBowl.State.HoverToTableLoopTimed, UnitType.WaterTeaBad, TrashBowl.State.FilledWithBadTeaLoop)]
    public void What_the_waste_bowl_holds_follows_what_is_poured_in_and_hot_water_on_leaves_spoils_them(
        TrashBowl.State holding, UnitType poured, TrashBowl.State after)
    {
        var bowl = EnterTheBowl(holding);
        Assert.True(bowl.CanCombine(poured));
        bowl.ActionOnCombination(poured);
        Assert.Equal(after, bowl.CurState);
    }

    [Fact]
    public void The_waste_bowl_refuses_good_tea_and_fire()
    {
        var bowl = EnterTheBowl(TrashBowl.State.EmptyLoop);
        Assert.False(bowl.CanCombine(UnitType.GreenTeaGood));
        Assert.False(bowl.CanCombine(UnitType.Fire));
        Assert.False(bowl.IsPrimary);
    }

    [Fact]
    public void A_hovering_waste_bowl_is_set_on_the_table_by_a_tap_and_a_tap_while_it_sinks_empties_it()
    {
        var bowl = EnterTheBowl(TrashBowl.State.HoverOverChestLoop);
        Assert.False(bowl.IsOnTable());
        bowl.ActionOnUse();
        Test.Step();
        Assert.Equal(TrashBowl.State.HoverToTableLoopTimed, bowl.CurState);
        // The bowl counts as on the table from the moment it starts to sink, which is why the next
        // tap can empty it before it has landed.
        Assert.True(bowl.IsOnTable());

        bowl.ActionOnUse();
        Test.Step();
        Assert.Equal(TrashBowl.State.EmptyingTransition, bowl.CurState);
        Test.Run(3);
        Assert.Equal(TrashBowl.State.EmptyLoop, bowl.CurState);
        // Emptying cut the sinking short, but the bowl must still end up at the table's anchor.
        AssertAt(bowl.Position03WorldAnchor.Position, bowl.Entity.Position);
        // With nothing inside, a tap starts no emptying.
        bowl.ActionOnUse();
        Test.Step();
        Assert.Equal(TrashBowl.State.EmptyLoop, bowl.CurState);
    }

    [Fact]
    public void The_first_tap_shakes_the_little_table_the_second_breaks_a_cup_and_a_broken_table_only_shakes()
    {
        var table = Enter(root => root.Prop<TeaTable>("TeaTable", new(0, 1, 3)).Otherwise(Pose.Rest));
        // One expected transition for each tap, in order. The run after each lets the clip end, so
        // the next tap meets a table at rest. The third shake must lead back to BrokenCupIdle.
        foreach (var expected in (TeaTable.State[])[TeaTable.State.ShakingFromToWithCupsTransition, TeaTable.State.WithCupsToBrokenCupTransition,
            TeaTable.State.ShakingFromToBrokenCupTransition])
        {
            table.ActionOnUse();
            Assert.Equal(expected, table.CurState);
            Test.Run(1.5f);
        }

        Assert.Equal(TeaTable.State.BrokenCupIdle, table.CurState);
    }
}
