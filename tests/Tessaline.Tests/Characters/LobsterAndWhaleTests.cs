/*
 * Covers two beach animals, the lobster that grows between two pools and the whale that swims
 * past. AddLobster returns the lobster with both pool grounds, and the tests fill a pool by
 * setting its ground to VisibleIdle, which decides whether the lobster comes out or may settle.
 * The whale test builds her on a single path and follows her through surfacing, a tap and her
 * final hiding.
 */
using static Tessaline.Game.Lobster.State;

namespace Tessaline.Tests;

public sealed class LobsterAndWhaleTests : PlayStage
{
    [Fact]
    public void A_lobster_comes_out_with_its_pool_grows_with_wood_and_takes_any_wood_it_cannot_use()
    {
        var (lobster, pool, _) = Enter(AddLobster);
        Assert.Equal(HiddenIdle, lobster.CurState);
        // Nothing is done to the lobster itself: filling his pool must be enough to bring him out.
        pool.CurState = BeachPoolGround.State.VisibleIdle;
        Test.Run(0.2f);
        Assert.Equal(SteadyEvolution01LoopTimed, lobster.CurState);

        Assert.True(lobster.CanCombine(UnitType.Wood));
        Assert.False(lobster.CanCombine(UnitType.Fire));
        lobster.ActionOnCombination(UnitType.Wood);
        Test.Step();
        Assert.Equal(SteadyEvolution02LoopTimed, lobster.CurState);

        // This jumps to the fourth stage, where wood no longer changes him; giving it must leave
        // the state as it is.
        lobster.CurState = SteadyEvolution04LoopTimed;
        Test.Step();
        lobster.ActionOnCombination(UnitType.Wood);
        Test.Step();
        Assert.Equal(SteadyEvolution04LoopTimed, lobster.CurState);
    }

    [Fact]
    public void A_grown_lobster_walks_to_the_tree_pool_and_falls_back_if_that_pool_is_still_dry()
    {
        var (lobster, _, treePool) = Enter(AddLobster);
        // The tree pool has not been filled, so the walk there must end with him back in the first
        // stage.
        lobster.CurState = WalkingEvolution02LoopTimed;
        Test.RunUntil(() => lobster.CurState != WalkingEvolution02LoopTimed, withinSeconds: 10);
        Test.Step(2);
        Assert.Equal(SteadyEvolution01LoopTimed, lobster.CurState);

        // With the tree pool filled first, the third stage moves on through its 0.5 s transition
        // to the fourth without any wood.
        treePool.CurState = BeachPoolGround.State.VisibleIdle;
        lobster.CurState = SteadyEvolution03LoopTimed;
        Test.RunUntil(() => lobster.CurState == SteadyEvolution04LoopTimed, withinSeconds: 2);
    }

    [Fact]
    public void A_lobster_restored_grown_keeps_its_growth_and_one_restored_hidden_comes_out_if_its_pool_is_full()
    {
        var (lobster, pool, _) = Enter(AddLobster);
        pool.CurState = BeachPoolGround.State.VisibleIdle;
        Test.Step();
        // The pool is already full here, yet the restored growth must win over coming out anew in
        // the first stage.
        lobster.TrySetStateOnTempLoad((int)SteadyEvolution04LoopTimed);
        Test.Step();
        Assert.Equal(SteadyEvolution04LoopTimed, lobster.CurState);

        // Restoring HiddenIdle makes him look at the pool again; since it is still full, he does
        // not stay hidden.
        lobster.TrySetStateOnTempLoad((int)HiddenIdle);
        Test.Step(2);
        Assert.Equal(SteadyEvolution01LoopTimed, lobster.CurState);
    }

    [Fact]
    public void The_whale_surfaces_dives_when_touched_and_hides_for_good_at_the_end_of_her_way()
    {
        // The three dive and surfacing clips last 0.5 s each, and the 24 m path gives her an end
        // to reach within the 20 s allowed.
        var whale = Enter(root => root.Prop<Whale>("Whale", default)
            .Plays(Whale.State.UnderSeaToVisibleTransition, 0.5f, Pose.Rest)
            .Plays(Whale.State.VisibleToUnderSeaTransition, 0.5f, Pose.Rest)
            .Plays(Whale.State.BreathingToUnderSeaTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .Tappable(1)
            .With(it => it.NpcPath = root.NpcPath("Way", new(0, 0, 10), new(24, 0, 10))));
        Test.RunUntil(() => whale.CurState == Whale.State.VisibleLoopTimed, withinSeconds: 5);
        whale.ActionOnUse();
        Test.Step();
        // A touched whale leaves by her breathing dive, not by VisibleToUnderSeaTransition.
        Assert.Equal(Whale.State.BreathingToUnderSeaTransition, whale.CurState);
        Test.RunUntil(() => whale.CurState == Whale.State.UnderSeaLoopTimed, withinSeconds: 3);

        Test.RunUntil(() => whale.CurState == Whale.State.HiddenIdle, withinSeconds: 20);
        // A tap at the end of her way must not bring her back, and with her colliders off there is
        // nothing left to touch.
        whale.ActionOnUse();
        Test.Run(1);
        Assert.Equal(Whale.State.HiddenIdle, whale.CurState);
        Assert.DoesNotContain(whale.Colliders, collider => collider.Enabled);
    }

    /// <summary>
    /// Returns both grounds with the lobster so that a test can fill either one. Neither is filled
    /// here, which is why he starts hidden.
    /// </summary>
    private static (Lobster, BeachPoolGround, BeachPoolGround) AddLobster(Entity root)
    {
        var pool = root.Tracker<BeachPoolGround>("PoolGround");
        var treePool = root.Tracker<BeachPoolGround>("TreePoolGround");
        var lobster = root.Prop<Lobster>("Lobster", new(0, 0, 5))
            .Plays(Evolution03ToEvolution04Transition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .Tappable(0.3f);
        (lobster.LobsterPoolGround, lobster.SpringTreePoolGround) = (pool, treePool);
        // The paths join at x = 1 and x = 4, so he passes from his pool to the way across and on
        // to the tree pool without a jump.
        lobster.LobsterPoolPath = root.NpcPath("Pool", new(0, 0, 5), new(1, 0, 5));
        lobster.LobsterPoolToSpringTreePoolPath = root.NpcPath("ToTheTree", new(1, 0, 5), new(4, 0, 5));
        lobster.LobsterSpringTreePoolPath = root.NpcPath("TreePool", new(4, 0, 5), new(5, 0, 5));
        return (lobster, pool, treePool);
    }
}
