/*
 * Plays the musical shell and its pool in a small stage that AddShell furnishes. A test sets a
 * state directly, steps the world so that it takes hold, uses the shell and then watches which
 * state follows. Shell and pool are tied through LinkedPool: what a use does depends on the pool's
 * state and on whether it is playing. Clip lengths set in AddShell decide how long each transition
 * lasts, so the waits in the tests rest on them.
 */
using static Tessaline.Game.MusicalShell.State;
using Pool = Tessaline.Game.MusicalPoolStream.State;

namespace Tessaline.Tests;

public sealed class BeachShellTests : PlayStage
{
    [Fact]
    public void A_shell_sings_only_into_an_idle_pool_and_opens_without_a_note_into_one_under_water()
    {
        var (shell, pool) = Enter(root => AddShell(root, scallop: false));
        shell.CurState = SteadyLoop;
        pool.CurState = Pool.SteadyLoop;
        Test.Step(2);

        // A pool that is already playing swallows the use: the shell stays in SteadyLoop.
        pool.IsPlaying = true;
        shell.ActionOnUse();
        Test.Step();
        Assert.Equal(SteadyLoop, shell.CurState);

        pool.IsPlaying = false;
        // Under water the shell still opens, but by the transition without a pool, and returns to
        // rest once its 0.4 second clip ends.
        pool.CurState = Pool.UnderwaterLoop;
        Test.Step();
        shell.ActionOnUse();
        Test.Step();
        Assert.Equal(UseWithoutPoolTransition, shell.CurState);
        Test.RunUntil(() => shell.CurState == SteadyLoop, withinSeconds: 1);

        pool.CurState = Pool.SteadyLoop;
        Test.Step();
        shell.ActionOnUse();
        Test.Step();
        Assert.Equal(UseTransition, shell.CurState);
    }

    [Fact]
    public void A_dug_out_shell_sparkles_walks_to_its_place_with_an_ease_and_settles_there()
    {
        var (shell, _) = Enter(root => AddShell(root, scallop: false));
        shell.CurState = CoveredLoop;
        Test.Step();
        shell.ActionOnUse();
        Test.Step();
        Assert.Equal(CoveredUseTransition, shell.CurState);
        // The sparkle has to start along with the digging out, not when the shell arrives.
        Assert.Equal(RewardFeedbackEffect.State.VisibleTransition, shell.RewardFeedbackEffect!.CurState);

        Test.RunUntil(() => shell.CurState == MovingTowardClamLoopTimed, withinSeconds: 1);
        Test.Run(0.5f);
        var halfway = Vector3.Distance(shell.Entity.Position, shell.PointBAnchor.Position);
        // Start and goal are 4 apart, so the shell must have covered between 0.1 and 2.4. The
        // range is wide because the ease makes the way uneven; it rules out a shell that stands
        // still or has jumped to its place.
        Assert.InRange(halfway, 1.6f, 3.9f);
        Test.RunUntil(() => shell.CurState == SteadyLoop, withinSeconds: 4);
        AssertAt(shell.PointBAnchor.Position, shell.Entity.Position);
    }

    [Fact]
    public void The_scallop_goes_back_under_at_once_after_its_note_and_always_counts_as_found()
    {
        var (scallop, pool) = Enter(root => AddShell(root, scallop: true));
        // For the scallop, setting this to false has no effect on what is read back.
        scallop.WasDiscovered = false;
        Assert.True(scallop.WasDiscovered);

        scallop.CurState = ScalopShellFishWaitingForUseUndergroundLoop;
        pool.CurState = Pool.SteadyLoop;
        Test.Step();
        scallop.ActionOnUse();
        Test.RunUntil(() => scallop.CurState == ScalopShellFishGoingUndergroundTransition, withinSeconds: 1);
        // The second use comes while it is going under and must still be taken: it sings at once,
        // then sinks again without passing through SteadyLoop.
        scallop.ActionOnUse();
        Test.Step();
        Assert.Equal(UseTransition, scallop.CurState);
        Test.RunUntil(() => scallop.CurState == ScalopShellFishGoingUndergroundTransition, withinSeconds: 1);
        Test.RunUntil(() => scallop.CurState == ScalopShellFishWaitingForUseUndergroundLoop, withinSeconds: 1);
    }

    [Theory]
    [InlineData(Pool.SteadyLoop, true, Pool.ActivatingWithLightTransition)]
    [InlineData(Pool.SteadyLoop, false, Pool.ActivatingTransition)]
    [InlineData(Pool.WithoutFossilLoop, true, Pool.WithoutFossilLoop)]
    public void A_delayed_note_reads_the_flag_when_it_sings_and_is_lost_on_a_pool_without_its_fossil(
        Pool standing, bool inSequenceWhenItSings, Pool expected)
    {
        var (_, pool) = Enter(root => AddShell(root, scallop: false));
        pool.CurState = standing;
        Test.Step();
        // The flag first holds the opposite value. At 0.3 seconds the note is still waiting, the
        // flag is turned, and by 0.6 the note of 0.5 has sung. A pool that read the flag at the
        // call would end in the other transition.
        pool.IsInSequence = !inSequenceWhenItSings;
        pool.PlayNoteFromShellDelayed(0.5f);
        Test.Run(0.3f);
        pool.IsInSequence = inSequenceWhenItSings;
        Test.Run(0.3f);
        Assert.Equal(expected, pool.CurState);
        // A pool without its fossil keeps its state, so there is no playing to follow.
        if (expected == Pool.WithoutFossilLoop) return;

        Assert.True(pool.IsPlaying);
        // IsPlaying lasts as long as the activating clip and must be down again once the pool is
        // steady.
        Test.RunUntil(() => pool.CurState == Pool.SteadyLoop, withinSeconds: 1);
        Assert.False(pool.IsPlaying);
    }

    /// <summary>
    /// Gives the transitions short clips and the loops a resting pose. The pool is made first
    /// because the shell needs it as LinkedPool.
    /// </summary>
    private static (MusicalShell, MusicalPoolStream) AddShell(Entity root, bool scallop)
    {
        var pool = root.Prop<MusicalPoolStream>("Pool", new(1, 0, 5))
            .Plays(Pool.ActivatingTransition, 0.5f, Pose.Rest)
            .Plays(Pool.ActivatingWithLightTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest);
        var shell = root.Prop<MusicalShell>("Shell", new(-2, 0, 5))
            .Plays(UseTransition, 0.4f, Pose.Rest)
            .Plays(UseWithoutPoolTransition, 0.4f, Pose.Rest)
            .Plays(CoveredUseTransition, 0.4f, Pose.Rest)
            .Plays(ScalopShellFishGettingOutTransition, 0.4f, Pose.Rest)
            .Plays(ScalopShellFishGoingUndergroundTransition, 0.4f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .Tappable(0.3f);
        (shell.LinkedPool, shell.MusicNote, shell.IsScallopShellFish, shell.MovingSpeed) = (pool, 'c', scallop, 2);
        // 4 away from the shell along x, which the distance check of the walking test relies on.
        shell.PointBAnchor = root.AddChild("Place", new(2, 0, 5));
        shell.RewardFeedbackEffect = root.Prop<RewardFeedbackEffect>("Sparkle", default).Otherwise(Pose.Rest);
        shell.RewardAnchor = root.AddChild("SparklePlace", new(-2, 0.3f, 5));
        return (shell, pool);
    }
}
