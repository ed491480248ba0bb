using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageHeadTapTests
{
    // The turtle's head is drawn low in the middle of the view. Her first call turns the view a little down towards the shoal, and a
    // touch low on the head then went to her back, so that she never called again and the chase could not be finished by hand.
    [Theory]
    [InlineData(80)]
    [InlineData(150)]
    public void A_touch_low_on_the_turtles_head_calls_the_shoal_before_and_after_her_first_call(float fromTheBottom)
    {
        using var game = new Playthrough(new(Seed: 4));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish || player.IsAStoryOpen, seconds: 30);
        player.ReadStory();
        var story = player.Find<VoyageScenario>();
        for (var call = 0; call < 2; call++)
        {
            player.WaitUntil(() => story.FishPool.CanFishesAppear() && story.TurtleHead.IsIn(CosmicTurtleHead.State.SteadyLoop)
                && player.IsFree, seconds: 60);
            player.Click(new(game.World.ScreenSize.X / 2, fromTheBottom));
            Assert.True(player.HappensWithin(0.5f, () => story.TurtleHead.IsIn(CosmicTurtleHead.State.ScreamingForShoolTransition)),
                $"call {call + 1}: the head is {story.TurtleHead.CurState}");
        }
    }
}
