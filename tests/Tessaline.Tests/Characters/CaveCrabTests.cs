/*
 * Follows a crab of the cave sand from its hole to the trap, once with room in the trap and once
 * without. Sand builds the scene with the crab hidden, and the trap's starting state decides which
 * way the trip ends. The crab's position and its sequence of states are then compared with the
 * expected ones.
 */
namespace Tessaline.Tests;

public sealed class CaveCrabTests : PlayStage
{
    private static readonly Vector3 Hole = new(0, 0, 2), TrapMouth = new(1.5f, 0, 4);

    private (Crab Crab, CrabTrap Trap) Sand(CrabTrap.State trapState) => Enter(root =>
    {
        var trap = root.Prop<CrabTrap>("Trap", TrapMouth, _ => { }).Otherwise(Pose.Rest).StartingIn(trapState);
        var crab = root.AddCrab("SandCrab", "Test", Hole, root.NpcPath("Hole", Hole, Hole + Vector3.UnitX * 0.1f));
        (crab.LivesInTheCaveSand, crab.CrabTrap, crab.CrabTrapAnchor, crab.TrueSaveMode) = (true, trap, trap.Entity, SaveMode.None);
        (crab.MinMovingTime, crab.MaxMovingTime) = (1, 1);
        // The shortest and longest moving times are both 1, so each trip takes one second and the
        // tests can tell where the crab is.
        crab.StartingIn(Crab.State.TurtleCaveHiddenIdle);
        return (crab, trap);
    });

    [Fact]
    public void A_crab_that_reaches_a_trap_with_room_goes_in_and_is_back_under_its_hole()
    {
        var (crab, trap) = Sand(CrabTrap.State.InWaterLoop);
        var path = new List<Crab.State>();
        crab.StateChange += _ => path.Add(crab.CurState);
        crab.CurState = Crab.State.TurtleCaveAppearingTimed;
        // The crab starts in the very state that it must end in, so at least two changes are
        // required before that state counts as the return.
        Test.RunUntil(() => crab.CurState == Crab.State.TurtleCaveHiddenIdle && path.Count > 1, withinSeconds: 10);
        Test.Step();

        Assert.Equal([Crab.State.TurtleCaveAppearingTimed, Crab.State.TurtleCaveAppearingTransition, Crab.State.TurtleCaveMovingToCrabTrap,
            Crab.State.TurtleCaveInCrabTrapTransition, Crab.State.TurtleCaveInTrapTransition, Crab.State.TurtleCaveHiddenIdle], path);
        Assert.Equal(Hole, crab.Entity.Position);
    }

    [Theory]
    [InlineData(CrabTrap.State.InWaterWithCrab03Loop)]
    [InlineData(CrabTrap.State.InWaterHiddenIdle)]
    public void A_crab_that_finds_the_trap_full_or_gone_goes_to_and_fro_until_it_is_sent_home(CrabTrap.State trapState)
    {
        var (crab, trap) = Sand(trapState);
        // The trap's count of crabs is derived from its state here, before the crab sets out and
        // has to find it full.
        trap.InitializeNumberCrabFromState();
        crab.StartCrabMoving();
        Test.RunUntil(() => crab.CurState == Crab.State.TurtleCaveFullTrapLoop, withinSeconds: 3);
        Test.Run(1);
        // The crab has just turned at the trap. One second takes it back to the hole and the next
        // one to the trap again, all within the same state.
        Assert.True(Vector3.Distance(Hole, crab.Entity.Position) < 0.1f, $"back at its hole, not at {crab.Entity.Position}");
        Test.Run(1);
        Assert.True(Vector3.Distance(TrapMouth, crab.Entity.Position) < 0.1f, $"at the trap again, not at {crab.Entity.Position}");
        Assert.Equal(Crab.State.TurtleCaveFullTrapLoop, crab.CurState);

        crab.ResetCrabPosition();
        Test.RunUntil(() => crab.CurState == Crab.State.TurtleCaveHiddenIdle, withinSeconds: 3);
        // Sent home, it must end exactly on the hole and not merely near it.
        Assert.Equal(Hole, crab.Entity.Position);
    }
}
