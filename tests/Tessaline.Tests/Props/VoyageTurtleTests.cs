/*
 * Drives the fish pool, the turtle head and the take-off offer by setting their states by hand,
 * stepping the test world and checking which state follows. The pool and head tests build their
 * scene through AddHeadAndPool, which starts both at rest and ties the head to the pool it looks
 * at. The take-off test builds its own launcher and one-way crossing. A state has to be set before
 * the step or use that reacts to it, so the order of lines within a test matters.
 */
namespace Tessaline.Tests;

public sealed class VoyageTurtleTests : PlayStage
{
    [Theory]
    [InlineData(FishPool.State.Ready01UseTransition)]
    [InlineData(FishPool.State.Ready02UseTransition)]
    [InlineData(FishPool.State.Ready03UseTransition)]
    [InlineData(FishPool.State.Ready04UseTransition)]
    public void Every_stir_of_the_fish_pool_settles_again_so_the_turtle_can_still_call_the_fish(FishPool.State stir)
    {
        var (head, pool) = Enter(AddHeadAndPool);
        pool.CurState = stir;
        // Two steps must be enough to bring the pool back to ReadyIdle; the call below depends on
        // that, since the head calls the school only from a pool that shows fish.
        Test.Run(2);
        Assert.Equal(FishPool.State.ReadyIdle, pool.CurState);

        head.ActionOnUse();
        Test.Step();
        Assert.Equal(CosmicTurtleHead.State.ScreamingForShoolTransition, head.CurState);
    }

    [Theory]
    [InlineData(FishPool.State.ReadyIdle, CosmicTurtleHead.State.ScreamingForShoolTransition)]
    [InlineData(FishPool.State.IncomingLoopTimed, CosmicTurtleHead.State.ScreamingTransition)]
    [InlineData(FishPool.State.HiddenLoopTimed, CosmicTurtleHead.State.ScreamingTransition)]
    public void The_steady_head_calls_the_school_only_while_the_pool_shows_fish(FishPool.State pool, CosmicTurtleHead.State scream)
    {
        var (head, fishPool) = Enter(AddHeadAndPool);
        fishPool.CurState = pool;
        Test.Step();
        head.ActionOnUse();
        // No step runs between the use and this check, so the scream has to be chosen within
        // ActionOnUse itself.
        Assert.Equal(scream, head.CurState);
        Test.Run(2);
        Assert.Equal(CosmicTurtleHead.State.SteadyLoop, head.CurState);
    }

    [Fact]
    public void An_encouragement_goes_back_to_what_it_interrupted_even_when_it_is_asked_for_twice()
    {
        var (head, _) = Enter(AddHeadAndPool);
        head.CurState = CosmicTurtleHead.State.ProducingCloudsTransition;
        Test.Step();
        head.CurState = CosmicTurtleHead.State.EncouragingTransition;
        Test.Step();
        // The second request comes while the first may still be under way. Were it to note the
        // encouragement as the state to go back to, the head would not end in the flying loop.
        head.CurState = CosmicTurtleHead.State.EncouragingTransition;
        Test.Run(2);
        Assert.Equal(CosmicTurtleHead.State.FlyingInCloudsLoopTimed, head.CurState);
    }

    [Fact]
    public void The_take_off_button_starts_what_took_it_over_even_when_it_comes_up_after_the_take_over()
    {
        var pressed = 0;
        var (ready, offer) = Enter(root =>
        {
            var ready = root.Tracker<TeleporterLauncher>("Ready");
            return (ready, root.OneWay(Porch, Gate).OpenWhen(ready.In(TeleporterLauncher.State.UnlockedLoop)));
        });
        // The handler is set while there is no button yet, so the button that comes up later has
        // to find it.
        offer.TakeOver = _ => pressed++;
        Assert.Null(offer.CurUIButton);

        ready.CurState = TeleporterLauncher.State.UnlockedLoop;
        Test.Run(1);
        Click(offer.CurUIButton);
        Test.Run(1);
        Assert.Equal(1, pressed);
        // The click is taken over, so the player neither leaves the porch nor starts along the
        // path.
        Assert.Same(Porch, Player.CurCrossway);
        Assert.NotEqual(PlayerController.MoveState.MovingOnPath, Player.CurMoveState);
    }

    private static (CosmicTurtleHead Head, FishPool Pool) AddHeadAndPool(Entity root)
    {
        var pool = root.Prop<FishPool>("Pool", new(0, 0, 6)).Otherwise(Pose.Rest).StartingIn(FishPool.State.ReadyIdle);
        var head = root.Prop<CosmicTurtleHead>("Head", new(0, 1, 3)).Otherwise(Pose.Rest).StartingIn(CosmicTurtleHead.State.SteadyLoop);
        head.FishPool = pool;
        head.CosmicTurtleSound = root.Prop<CosmicTurtle>("Voice", default).Otherwise(Pose.Rest);
        return (head, pool);
    }
}
