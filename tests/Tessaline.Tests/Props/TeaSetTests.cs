/*
 * Checks the pot, the two cups and the stove as parts that act on each other. EnterTheSet links
 * the pot and cups both ways, so a tap on the pot can depend on what the cups hold, and a tap on
 * one cup can move the other. Most steps tap or write a state, run long enough for the clips to
 * end, and compare the states of several props at once. The stove test has its own small setup, in
 * which a fan feeds the fire.
 */
namespace Tessaline.Tests;

public sealed class TeaSetTests : PlayStage
{
    /// <summary>
    /// The three props have to exist before any link is made, since each refers to the other two.
    /// Both cups start in the same state, and a test that needs them to differ changes one
    /// afterwards. IsCupOne is set on the first cup only, and it decides which of the paired
    /// transitions that cup plays.
    /// </summary>
    private static (TeaPot Pot, TeaCup One, TeaCup Two) EnterTheSet(Entity root, TeaPot.State pot, TeaCup.State cups)
    {
        var set = (
            root.Prop<TeaPot>("Pot", new(0, 1, 3)).Otherwise(Pose.Rest).StartingIn(pot),
            root.Prop<TeaCup>("CupOne", new(0.3f, 1, 3)).Otherwise(Pose.Rest).StartingIn(cups),
            root.Prop<TeaCup>("CupTwo", new(-0.3f, 1, 3)).Otherwise(Pose.Rest).StartingIn(cups));
        (set.Item1.TeaCup01, set.Item1.TeaCup02) = (set.Item2, set.Item3);
        (set.Item2.IsCupOne, set.Item2.TeaPot, set.Item2.OtherTeaCup) = (true, set.Item1, set.Item3);
        (set.Item3.TeaPot, set.Item3.OtherTeaCup) = (set.Item1, set.Item2);
        return set;
    }

    [Fact]
    public void Only_the_first_hot_water_given_to_a_cold_pot_serves_the_story_and_a_cold_pot_refuses_tea()
    {
        var (pot, _, _) = Enter(root => EnterTheSet(root, TeaPot.State.EmptyColdLoop, TeaCup.State.EmptyColdLoop));
        Assert.False(pot.CanCombine(UnitType.GreenTeaGood));
        Assert.True(pot.CanCombine(UnitType.WaterHotGood));
        // IsPrimary is true after the first accepted question about hot water and false after the
        // second, although no water has been given in between. The order and number of these
        // CanCombine calls therefore matter, and an extra one would change the result.
        Assert.True(pot.IsPrimary);
        Assert.True(pot.CanCombine(UnitType.WaterHotGood));
        Assert.False(pot.IsPrimary);
        pot.ActionOnCombination(UnitType.WaterHotGood);
        Test.Step();
        Assert.Equal(TeaPot.State.FilledWithHotWaterLoop, pot.CurState);
        Assert.False(pot.CanCombine(UnitType.WaterHotGood));
        Assert.Equal(Steam.HotWater, pot.Steaming);
    }

    /// <summary>
    /// Cold empty cups receive the water. Cups that are already full or still hovering cannot, so
    /// the same tap pours over the turtle. The state is read straight after the tap, before any
    /// step.
    /// </summary>
    [Theory]
    [InlineData(TeaCup.State.EmptyColdLoop, TeaPot.State.PouringOnCupsHotWaterTransition)]
    [InlineData(TeaCup.State.WithHotWaterLoop, TeaPot.State.PouringOnTurtleHotWaterTransition)]
    [InlineData(TeaCup.State.HoverOverChestLoop, TeaPot.State.PouringOnTurtleHotWaterTransition)]
    public void Hot_water_goes_to_the_cups_unless_a_cup_is_busy_and_then_over_the_turtle(TeaCup.State cups, TeaPot.State pour)
    {
        var (pot, _, _) = Enter(root => EnterTheSet(root, TeaPot.State.FilledWithHotWaterLoop, cups));
        pot.ActionOnUse();
        Assert.Equal(pour, pot.CurState);
    }

    [Fact]
    public void On_the_small_table_the_pot_pours_each_cup_once_and_later_taps_only_lift_it_empty()
    {
        var (pot, one, two) = Enter(root => EnterTheSet(root, TeaPot.State.FilledWithGoodTeaOnTeaTableLoop, TeaCup.State.EmptyHotLoop));
        pot.ActionOnUse();
        Test.Run(1.5f);
        // The first tap fills only cup one and leaves the pot half full. The second fills cup two
        // and empties the pot.
        Assert.Equal((TeaPot.State.HalfFilledWithTeaLoop, TeaCup.State.WithTeaLoop, TeaCup.State.EmptyHotLoop),
            (pot.CurState, one.CurState, two.CurState));
        pot.ActionOnUse();
        Test.Run(1.5f);
        Assert.Equal((TeaPot.State.EmptyOnTeaTableLoop, TeaCup.State.WithTeaLoop), (pot.CurState, two.CurState));
        // The pot is set back to half full while both cups still hold tea. The tap then lifts it
        // without pouring, so what the cups hold counts as well as what the pot holds.
        pot.CurState = TeaPot.State.HalfFilledWithTeaLoop;
        Test.Step();
        pot.ActionOnUse();
        Assert.Equal(TeaPot.State.EmptyHotUseTransition, pot.CurState);
        Test.Run(1.5f);
        Assert.Equal((TeaPot.State.EmptyHotLoop, Steam.GreenTea), (pot.CurState, pot.Steaming));
    }

    [Fact]
    public void Dandelion_tea_is_served_only_into_two_warm_empty_cups_and_its_offering_to_the_turtle_leaves_the_pot_ready_again()
    {
        var (pot, one, two) = Enter(root => EnterTheSet(root, TeaPot.State.FilledWithDandelionGoodTeaLoop, TeaCup.State.EmptyHotLoop));
        // One cup with hot water is enough to hold the tea back, although the other is warm and
        // empty: the tap leaves the pot as it was.
        one.CurState = TeaCup.State.WithHotWaterLoop;
        Test.Step();
        pot.ActionOnUse();
        Assert.Equal(TeaPot.State.FilledWithDandelionGoodTeaLoop, pot.CurState);

        // The offering is started by writing the state, so what is checked is its outcome: an
        // empty hot pot with yellow steam that takes green tea again, and an untouched second cup.
        pot.CurState = TeaPot.State.PouringOnTurtleFirstDandelionTeaTransition;
        Test.Run(1.5f);
        Assert.Equal((TeaPot.State.EmptyHotLoop, Steam.YellowTea), (pot.CurState, pot.Steaming));
        Assert.True(pot.CanCombine(UnitType.GreenTeaGood));
        Assert.Equal(TeaCup.State.EmptyHotLoop, two.CurState);
    }

    /// <summary>
    /// Above the chest or rising from it, the pot goes back into the chest. Sinking to the table,
    /// it arrives there empty and cold. A pot at rest with good tea is restored unchanged.
    /// </summary>
    [Theory]
    [InlineData(TeaPot.State.HoverOverChestLoop, TeaPot.State.HiddenInChestIdle)]
    [InlineData(TeaPot.State.ChestToHoverLoopTimed, TeaPot.State.HiddenInChestIdle)]
    [InlineData(TeaPot.State.HoverToTableLoopTimed, TeaPot.State.EmptyColdLoop)]
    [InlineData(TeaPot.State.FilledWithGoodTeaLoop, TeaPot.State.FilledWithGoodTeaLoop)]
    public void A_pot_left_in_the_air_comes_back_in_the_chest_and_one_left_sinking_comes_back_cold_on_the_table(
        TeaPot.State left, TeaPot.State restored)
    {
        var (pot, _, _) = Enter(root => EnterTheSet(root, TeaPot.State.EmptyColdLoop, TeaCup.State.EmptyColdLoop));
        // The state is handed over as its number, and the override comes after it to replace a
        // state in mid-air with one at rest.
        pot.TrySetStateOnTempLoad((int)left);
        pot.OverrideStateOnTempLoad();
        Test.Step(2);
        Assert.Equal(restored, pot.CurState);
    }

    [Fact]
    public void A_tap_on_either_hovering_cup_sets_both_down_and_the_second_to_lift_its_dandelion_tea_makes_both_drink()
    {
        var (_, one, two) = Enter(root =>
        {
            var set = EnterTheSet(root, TeaPot.State.EmptyHotLoop, TeaCup.State.HoverOverChestLoop);
            foreach (var cup in (TeaCup[])[set.One, set.Two]) cup.OnTeaPlateauWorldAnchor = root.AddChild("Tray", cup.Entity.Position + new Vector3(0, -0.3f, 0));
            return set;
        });

        // Only cup two is tapped, yet both must come down to the table.
        two.ActionOnUse();
        Test.Run(2);
        Assert.Equal((TeaCup.State.EmptyColdLoop, TeaCup.State.EmptyColdLoop), (one.CurState, two.CurState));

        one.CurState = two.CurState = TeaCup.State.WithDandelionTeaLoop;
        Test.Step();
        // The first cup to be lifted hovers and waits. Lifting the other starts both drinking,
        // each with its own transition: 01 for cup one and 02 for cup two.
        two.ActionOnUse();
        Test.Run(1.5f);
        Assert.Equal(TeaCup.State.WithDandelionTeaHoverLoop, two.CurState);
        one.ActionOnUse();
        // The two runs of 1.2 seconds are timed to look in during the drinking and then during the
        // pouring that follows. Other clip lengths would need other waits.
        Test.Run(1.2f);
        Assert.Equal((TeaCup.State.DrinkingDandelionTeaTransition01, TeaCup.State.DrinkingDandelionTeaTransition02), (one.CurState, two.CurState));
        Test.Run(1.2f);
        Assert.Equal(TeaCup.State.PouringOnTurtleDandelionTeaTransition, one.CurState);
    }

    [Fact]
    public void The_stove_goes_out_once_it_has_burned_its_time_and_each_blow_of_the_fan_makes_it_burn_as_long_again()
    {
        var stove = Enter(root =>
        {
            var fan = root.Prop<Fan>("Fan", new(0, 0.5f, 3)).Plays(Fan.State.BlowingTransition, 0.5f, Pose.Rest).Otherwise(Pose.Rest);
            var stone = root.Prop<StoveStone>("Stove", new(0.5f, 0.5f, 3)).Plays(StoveStone.State.HeatingTransition, 0.5f, Pose.Rest)
                .Otherwise(Pose.Rest);
            (stone.Fan, stone.BurningDuration) = (fan, 2);
            return stone;
        });

        stove.Fan!.ActionOnUse();
        Test.Run(1.5f);
        Assert.Equal(StoveStone.State.BurningLoopTimed, stove.CurState);
        Test.Run(0.8f);
        stove.Fan.ActionOnUse();
        // The stove was seen burning at 1.5 seconds, so its 2 seconds would have been over by 3.5
        // at the latest. It still burns at 1.5 + 0.8 + 1.5 = 3.8, which only the second blow,
        // given at 2.3, can explain. One second later it must be out.
        Test.Run(1.5f);
        Assert.Equal(StoveStone.State.BurningLoopTimed, stove.CurState);
        Test.Run(1);
        Assert.Equal(StoveStone.State.ExtinguisedIdle, stove.CurState);
        Assert.False(stove.CanCombine(UnitType.Metal));
    }
}
