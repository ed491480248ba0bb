/*
 * Taps shore creatures and props, or sets their states directly, and checks which state follows.
 * The lantern tests share one arrangement, in which a crab sits on a lantern and each object holds
 * what it needs to know of the other. The remaining tests build a lone crab, pouch or turtle.
 * States are set or tapped first and the world is then stepped or run, so that a transition can
 * play out before the next input.
 */
namespace Tessaline.Tests;

public sealed class ShoreCreatureTests : PlayStage
{
    /// <summary>
    /// Builds the crab on its lantern. The seat and the lantern share one position, while the
    /// landing point is the first point of the crab's walk, (2, 0, 3). The link from lantern to
    /// crab is made after both exist, and before the crab starts in its on-lantern state.
    /// </summary>
    private (Crab Crab, ButterflyLantern Lantern) Guarded() => Enter(root =>
    {
        var seat = root.AddChild("Seat", new(0, 1.5f, 3));
        var crab = root.AddCrab("LanternCrab", "Test", seat.Position, root.NpcPath("Walk", new(2, 0, 3), new(3, 0, 3)));
        (crab.IsOnlantern, crab.OnLanternAnchor, crab.OnGroundAnchor) = (true, seat, root.AddChild("Landing", new(2, 0, 3)));
        var lantern = root.Prop<ButterflyLantern>("Lantern", new(0, 1.5f, 3), _ => { }).StartingIn(ButterflyLantern.State.HangingLoop)
            .Otherwise(Pose.Rest);
        (lantern.CrabOnLantern, lantern.InletCrossway) = (crab, Porch);
        crab.StartingIn(Crab.State.SeaBankOnLanternLoop);
        return (crab, lantern);
    });

    [Fact]
    public void A_tap_on_the_lantern_only_threatens_its_crab_and_does_not_count()
    {
        var (crab, lantern) = Guarded();
        lantern.ActionOnUse();
        // The tap goes to the lantern alone, yet after a step the crab has changed state too,
        // which shows that the lantern passes it on.
        Test.Step();
        Assert.Equal(Crab.State.SeaBankOnLanternThreatenedLoopTimed, crab.CurState);
        Assert.Equal(ButterflyLantern.State.SwingingFromToHangingNoCounterTransition, lantern.CurState);
    }

    [Fact]
    public void The_crab_knocked_off_lands_buried_on_its_path_and_the_next_tap_from_the_inlet_rips_the_paper()
    {
        var (crab, lantern) = Guarded();
        // It takes two taps to knock the crab off, with a step between them so that the second
        // meets the state the first brought about.
        crab.ActionOnUse();
        Test.Step();
        crab.ActionOnUse();
        Test.Step();
        Assert.Equal(Crab.State.SeaBankOnLanternFallingTransition, crab.CurState);
        Test.RunUntil(() => crab.CurState == Crab.State.BuriedLoopTimed, withinSeconds: 5);
        // The exact landing point matters because it is also the start of the path: the crab must
        // be on that path to walk on from there.
        Assert.Equal(new Vector3(2, 0, 3), crab.Entity.Position);
        Assert.True(crab.IsOnPath(crab.NpcPath));

        lantern.ActionOnUse();
        Test.Step();
        Assert.Equal(ButterflyLantern.State.RippingToHangingRippedTransition, lantern.CurState);
        // Puts the lantern back to hanging by hand instead of waiting for the rip to end. The next
        // tap then gives the plain counted swing, so the paper rips once and not at every tap.
        lantern.CurState = ButterflyLantern.State.HangingLoop;
        Test.Step();
        lantern.ActionOnUse();
        Test.Step();
        Assert.Equal(ButterflyLantern.State.SwingingFromToHangingTransition, lantern.CurState);
    }

    [Fact]
    public void A_crab_that_has_landed_is_not_sent_back_onto_the_lantern_by_a_tap_from_afar()
    {
        var (crab, lantern) = Guarded();
        // Sets the crab down without playing its fall. The link from the lantern to it remains,
        // and that is what a later tap could wrongly act on.
        crab.CurState = Crab.State.SteadyLoopTimed;
        Test.Step();
        // The lantern's inlet crossway is Porch, so a player at Gate taps it from elsewhere and
        // gets the swing that does not count.
        Player.InitializeOnCrossway(Gate);
        lantern.ActionOnUse();
        Test.Step();
        Assert.Equal(Crab.State.SteadyLoopTimed, crab.CurState);
        Assert.Equal(ButterflyLantern.State.SwingingFromToHangingNoCounterTransition, lantern.CurState);
    }

    [Theory]
    [InlineData(Crab.State.SteadyLoopTimed, Crab.State.ThreatenedLoopTimed)]
    [InlineData(Crab.State.WalkingLoopTimed, Crab.State.ThreatenedLoopTimed)]
    [InlineData(Crab.State.ThreatenedLoopTimed, Crab.State.ThreatenedToBuriedTransition)]
    [InlineData(Crab.State.BuriedLoopTimed, Crab.State.BuriedLoopTimed)]
    public void A_sand_crab_scuttles_when_tapped_and_buries_itself_when_tapped_again(Crab.State from, Crab.State to)
    {
        // This crab has no lantern, seat or landing point, so a tap is answered by its sand states
        // alone.
        var crab = Enter(root => root.AddCrab("SandCrab", "Test", default, root.NpcPath("Walk", new(2, 0, 3), new(3, 0, 3))));
        crab.CurState = from;
        Test.Step();
        crab.ActionOnUse();
        // Read without another step: the tap itself must change the state. A buried crab stays
        // buried, as the last row shows.
        Assert.Equal(to, crab.CurState);
    }

    [Fact]
    public void The_seed_pouch_goes_round_seven_scenes_on_the_kiosk_ground()
    {
        var pouch = Enter(root => root.Prop<SeedPouch>("Pouch", default, _ => { }).StartingIn(SeedPouch.State.KioskOnGroundLoop)
            .Otherwise(Pose.Rest));
        var seen = new List<SeedPouch.State>();
        // Seven taps go through the scenes and an eighth shows that the round starts again. Each
        // tap waits for the ground loop, since the scene of the previous tap has to end first.
        for (var tap = 0; tap < 8; tap++)
        {
            Test.RunUntil(() => pouch.CurState == SeedPouch.State.KioskOnGroundLoop, withinSeconds: 3);
            pouch.ActionOnUse();
            // Noted before the step, while the state chosen by the tap is still the current one.
            seen.Add(pouch.CurState);
            Test.Step();
        }

        // The scenes are the enum values 10 to 16 in order, so renumbering or inserting states
        // there breaks this expectation.
        Assert.Equal([.. Enumerable.Range(10, 7).Select(state => (SeedPouch.State)state), SeedPouch.State.KioskUseTransition01], seen);
    }

    [Fact]
    public void The_turtle_eats_metal_only_in_her_lair_and_goes_back_to_what_she_guarded_her_egg_from()
    {
        var turtle = Enter(root => root.Prop<CosmicTurtle>("Turtle", default, _ => { }).StartingIn(CosmicTurtle.State.TurtleCaveLairWaitingLoop)
            .Otherwise(Pose.Rest));
        // Metal is refused until IsInHerLair is set, and wood is refused even then.
        Assert.False(turtle.CanCombine(UnitType.Metal));
        turtle.IsInHerLair = true;
        Assert.True(turtle.CanCombine(UnitType.Metal));
        Assert.False(turtle.CanCombine(UnitType.Wood));

        // She started in the plain waiting loop, so this moves her to a different one. Ending in
        // the waiting-for-core loop then proves that she remembers what she left, and does not
        // fall back on a fixed state.
        turtle.CurState = CosmicTurtle.State.TurtleCaveLairWaitingForCoreLoop;
        Test.Step();
        turtle.CurState = CosmicTurtle.State.TurtleCaveLairEggAngryTransition;
        Test.RunUntil(() => turtle.CurState == CosmicTurtle.State.TurtleCaveLairEggAngryLoop, withinSeconds: 3);
        turtle.CurState = CosmicTurtle.State.TurtleCaveLairProtectingEggTransition;
        Test.RunUntil(() => turtle.CurState == CosmicTurtle.State.TurtleCaveLairWaitingForCoreLoop, withinSeconds: 3);
    }
}
