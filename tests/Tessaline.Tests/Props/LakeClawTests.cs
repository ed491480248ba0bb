/*
 * Checks a claw that strikes the ice, the mirrored claw that copies it, and a separate reflection
 * that appears and vanishes. The real claw gets the taps and forced states; its mirror is only
 * linked to it and watched. The first test walks the whole path from discovery to locked, and the
 * others isolate one condition each: the chapter and lock flags, or a restored state. AddClaws
 * gives every transition of both claws a half-second clip, which the waits rely on.
 */
namespace Tessaline.Tests;

public sealed class LakeClawTests : PlayStage
{
    [Fact]
    public void Found_raised_and_struck_three_times_the_claw_ends_locked_and_its_reflection_follows_every_state()
    {
        var (claw, reflection) = Enter(AddClaws);
        // Without this flag the tap on the steady claw below would leave it steady, and no blow
        // could follow.
        claw.IsInRightChapter = true;
        var seen = new List<TigerClaw.State>();
        // Transitions are over by the time a one- or two-second run ends, so the mirror's passing
        // states have to be caught as they change.
        reflection.StateChange += _ => seen.Add(reflection.CurState);

        claw.CurState = TigerClaw.State.DiscoveredTransition;
        Test.Run(1);
        Assert.Equal(TigerClaw.State.DiscoveredStoryLoop, claw.CurState);
        claw.CurState = TigerClaw.State.DiscoveredStoryToReadyTransition;
        Test.Run(1);
        Assert.Equal(TigerClaw.State.SteadyLoop, claw.CurState);

        claw.ActionOnUse();
        Test.Run(1);
        Assert.Equal(TigerClaw.State.PreparedLoop01, claw.CurState);
        // Each tap plays the next blow, and the loop reached selects the one after. The third ends
        // locked, and two seconds leave room for both its own clip and the locking transition.
        foreach (var (blow, rest) in new[]
        {
            (TigerClaw.State.HittingIceTransition01, TigerClaw.State.PreparedLoop02),
            (TigerClaw.State.HittingIceTransition02, TigerClaw.State.PreparedLoop03),
            (TigerClaw.State.HittingIceTransition03, TigerClaw.State.LockedLoop),
        })
        {
            claw.ActionOnUse();
            Test.Step();
            Assert.Equal(blow, claw.CurState);
            Test.Run(2);
            Assert.Equal(rest, claw.CurState);
        }

        Assert.Equal(3, claw.NumberHit);
        Assert.Equal(claw.CurState, reflection.CurState);
        Assert.Contains(TigerClaw.State.HittingIceTransition03, seen);
        Assert.Contains(TigerClaw.State.PreparedToLockedTransition, seen);
    }

    /// <summary>
    /// The chapter flag outranks the lock: with both set the claw gets ready to strike. Locked
    /// alone, it goes to the locked loop, and with neither it comes back to steady.
    /// </summary>
    [Theory]
    [InlineData(false, false, TigerClaw.State.SteadyLoop)]
    [InlineData(false, true, TigerClaw.State.LockedLoop)]
    [InlineData(true, true, TigerClaw.State.PreparedLoop01)]
    public void A_tap_on_the_steady_claw_only_stirs_it_before_its_story(bool inChapter, bool locked, TigerClaw.State after)
    {
        var (claw, _) = Enter(AddClaws);
        (claw.IsInRightChapter, claw.IsLocked) = (inChapter, locked);
        claw.CurState = TigerClaw.State.SteadyLoop;
        Test.Step();
        claw.ActionOnUse();
        Test.Run(1);
        Assert.Equal(after, claw.CurState);
    }

    [Fact]
    public void A_claw_taken_up_again_ready_to_strike_counts_its_blows_from_the_first()
    {
        var (claw, _) = Enter(AddClaws);
        // The claw is restored in its second prepared loop, yet the next blow must be the first.
        // The count of blows decides which one plays, not the loop.
        claw.TrySetStateOnTempLoad((int)TigerClaw.State.PreparedLoop02);
        Test.Step();
        claw.ActionOnUse();
        Test.Step();
        Assert.Equal(TigerClaw.State.HittingIceTransition01, claw.CurState);
    }

    [Fact]
    public void The_reflections_rise_and_sink_again()
    {
        var reflection = Enter(root => root.Prop<Reflection>("Reflection", new(0, 0, 4))
            .Plays(Reflection.State.AppearingTransition, 0.5f, Pose.Rest)
            .Plays(Reflection.State.DisappearingTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest));
        // Both transitions are only started by hand; the settled state after each must be reached
        // without further calls.
        reflection.CurState = Reflection.State.AppearingTransition;
        Test.Run(1);
        Assert.Equal(Reflection.State.SteadyLoop, reflection.CurState);
        reflection.CurState = Reflection.State.DisappearingTransition;
        Test.Run(1);
        Assert.Equal(Reflection.State.HiddenIdle, reflection.CurState);
    }

    private static (TigerClaw Claw, TigerClaw Reflection) AddClaws(Entity root)
    {
        // Builds either claw the same way, so that the mirror has a clip for every transition it
        // may have to copy.
        TigerClaw Claw(string name, float y)
        {
            var claw = root.Prop<TigerClaw>(name, new(0, y, 4));
            foreach (var state in Enum.GetValues<TigerClaw.State>().Where(value => value.ToString().EndsWith("Transition")))
            {
                claw.Plays(state, 0.5f, Pose.Rest);
            }

            return claw.Otherwise(Pose.Rest);
        }

        var claw = Claw("TigerClaw", 0);
        // The real claw must exist first, since the mirror keeps a reference to it.
        var reflection = Claw("TigerClawReflection", -1).With(it => (it.IsAReflection, it.RealClaw) = (true, claw));
        return (claw, reflection);
    }
}
