/*
 * Drives one kelp through its states and checks what it accepts, what it gives and when it gives
 * nothing. EnterKelp builds the kelp in a chosen state; the tests then combine, tap or reload it
 * and let simulated time pass before reading CurState and the shared Spawned list.
 */
using static Tessaline.Game.Algua.State;

namespace Tessaline.Tests;

public sealed class AlguaTests : UnitStage
{
    [Fact]
    public void Water_revives_a_dead_kelp_which_then_gives_Wood_at_a_tap_but_not_once_its_king_has_eaten()
    {
        var kelp = EnterKelp(DeadLoop);
        Assert.True(kelp.CanCombine(UnitType.WaterCold));
        kelp.ActionOnCombination(UnitType.WaterCold);
        Test.Run(1);
        Assert.Equal(ProducedLoop, kelp.CurState);
        Assert.Empty(Spawned);
        Assert.False(kelp.CanCombine(UnitType.WaterHot));

        kelp.CurState = RevivedLoop;
        Test.Step();
        kelp.ActionOnUse();
        Test.Run(1);
        Assert.Equal(UnitType.Wood, Assert.Single(Spawned).Type);

        // Both ways to a second Wood, the direct spawn and the tap, are tried after feeding;
        // Spawned still holds the one from before.
        kelp.HasFedNPC = true;
        kelp.SpawnWoodUnit(0.5f);
        kelp.CurState = RevivedLoop;
        Test.Step();
        kelp.ActionOnUse();
        Test.Run(1);
        Assert.Single(Spawned);
    }

    [Theory]
    [InlineData(false, ProducingAlguaTransition)]
    [InlineData(true, RevivedLoop)]
    public void Milk_makes_a_living_kelp_give_save_while_footage_is_recorded(bool recording, Algua.State answer)
    {
        var kelp = EnterKelp(RevivedLoop);
        kelp.IsRecordingModeON = recording;
        Assert.True(kelp.CanCombine(UnitType.Milk));
        Assert.False(kelp.CanCombine(UnitType.WaterCold));

        kelp.ActionOnCombination(UnitType.Milk);
        Test.Step();
        Assert.Equal(answer, kelp.CurState);
    }

    [Fact]
    public void A_kelp_left_after_giving_gives_again_when_the_player_comes_back()
    {
        // Starting from DeadLoop proves that ProducedLoop comes from the two reload calls, which
        // must run in this order: the first stores the state, the second applies it.
        var kelp = EnterKelp(DeadLoop);
        kelp.TrySetStateOnTempLoad((int)ProducedLoop);
        kelp.OverrideStateOnTempLoad();
        Test.Run(1);

        Assert.Equal(ProducedLoop, kelp.CurState);
        Assert.Equal(UnitType.Wood, Assert.Single(Spawned).Type);
    }

    private Algua EnterKelp(Algua.State state) => EnterWith<Algua>(kelp =>
    {
        kelp.SetsUnitsAt(Arc);
        // Transitions are picked by name suffix, so a new one named otherwise would get no clip
        // here.
        foreach (var transition in Enum.GetValues<Algua.State>().Where(value => value.ToString().EndsWith("Transition")))
        {
            kelp.Plays(transition, 0.6f, Pose.Rest);
        }

        kelp.StartingIn(state);
        kelp.LookAtAnchor = kelp.Entity;
    });
}
