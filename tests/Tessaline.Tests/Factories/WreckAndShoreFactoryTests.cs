/*
 * Plays the two halves of a wreck, a pouch on a stick and a shell in a real scene, and checks
 * which units they give and in what state they end. Each test furnishes one factory through
 * EnterWith, which collects its units in Spawned, then uses it directly and runs the clock so that
 * the change of state and its spawns can take place.
 */
namespace Tessaline.Tests;

public sealed class WreckAndShoreFactoryTests : UnitStage
{
    [Fact]
    public void A_knock_on_the_stern_before_the_last_plank_has_come_out_shakes_out_another_and_one_after_shakes_out_none()
    {
        var stern = EnterWith<ShipWreckBack>(stern =>
        {
            stern.SetsUnitsAt(Arc).StartingIn(ShipWreckBack.State.VisibleStartLoop);
            stern.Bridge = stern.Entity.Parent!.Tracker<Bridge>("Bridge");
        });

        stern.ActionOnUse();
        // The second use comes 1.2 seconds after the first, and together they give two planks. The
        // third comes after 3 quiet seconds, so the count must still be 2.
        Test.Run(1.2f);
        stern.ActionOnUse();
        Test.Run(3);
        Assert.Equal([UnitType.Wood, UnitType.Wood], Spawned.Select(unit => unit.Type));

        stern.ActionOnUse();
        Test.Run(3);
        Assert.Equal((2, ShipWreckBack.State.GivingScrollLoop), (Spawned.Count, stern.CurState));
    }

    /// <summary>
    /// The bow loses its rocks in every row; the bridge's state decides only whether a unit comes
    /// out with them.
    /// </summary>
    [Theory]
    [InlineData(Bridge.State.DestroyedDayLoop, 1)]
    [InlineData(Bridge.State.RepairedTransition, 0)]
    [InlineData(Bridge.State.RepairedLoop, 0)]
    public void The_bow_frees_its_iron_only_while_the_bridge_still_needs_it(Bridge.State bridgeState, int fittings)
    {
        var bow = EnterWith<ShipWreckFront>(bow =>
        {
            bow.SetsUnitsAt(Arc).StartingIn(ShipWreckFront.State.VisibleWithRocksLoop);
            bow.Bridge = bow.Entity.Parent!.Tracker<Bridge>("Bridge").StartingIn(bridgeState);
        });

        bow.ActionOnUse();
        Test.Run(2.5f);
        Assert.Equal((fittings, ShipWreckFront.State.VisibleWithoutRocksLoop), (Spawned.Count, bow.CurState));
    }

    /// <summary>
    /// The second row shows that metal is still accepted when the bow is already buried, but
    /// changes nothing. The state is read without a step, so it must change within the call.
    /// </summary>
    [Theory]
    [InlineData(ShipWreckFront.State.VisibleWithoutRocksLoop, ShipWreckFront.State.VisibleWithRocksFromProducedTransition)]
    [InlineData(ShipWreckFront.State.VisibleWithRocksLoop, ShipWreckFront.State.VisibleWithRocksLoop)]
    public void Iron_given_back_to_the_bow_buries_it_again_unless_it_is_buried_already(
        ShipWreckFront.State before, ShipWreckFront.State after)
    {
        var bow = EnterWith<ShipWreckFront>(bow => bow.StartingIn(before));
        Assert.True(bow.CanCombine(UnitType.Metal));
        bow.ActionOnCombination(UnitType.Metal);
        Assert.Equal(after, bow.CurState);
    }

    [Theory]
    [InlineData(SeedPouchOnStick.State.WithPouchLoop, 2)]
    [InlineData(SeedPouchOnStick.State.WithoutPouchLoop, 0)]
    public void The_pouch_gives_earth_at_every_swing_and_the_bare_stick_only_shakes(SeedPouchOnStick.State state, int units)
    {
        var pouch = EnterWith<SeedPouchOnStick>(pouch => pouch.SetsUnitsAt(Arc).StartingIn(state));
        for (var swing = 0; swing < 2; swing++)
        {
            pouch.ActionOnUse();
            Test.Run(1.2f);
        }

        Assert.Equal((units, state), (Spawned.Count(unit => unit.Type == UnitType.Earth), pouch.CurState));
    }

    [Fact]
    public void The_shell_gives_nothing_until_it_has_come_up_and_then_metal_at_every_tap()
    {
        var shell = EnterWith<SmallShell>(shell => shell.SetsUnitsAt(Arc).StartingIn(SmallShell.State.HiddenIdle));
        // This use falls while the shell is hidden. Were it to give or store a unit, the list at
        // the end would hold three metals instead of two.
        shell.ActionOnUse();
        shell.CurState = SmallShell.State.AppearingTransition;
        Test.Run(1.2f);
        for (var tap = 0; tap < 2; tap++)
        {
            shell.ActionOnUse();
            Test.Run(1.2f);
        }

        Assert.Equal([UnitType.Metal, UnitType.Metal], Spawned.Select(unit => unit.Type));
    }
}
