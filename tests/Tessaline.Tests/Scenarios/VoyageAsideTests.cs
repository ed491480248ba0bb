using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageAsideTests
{
    [Fact]
    public void The_look_at_the_jar_holds_the_player_while_it_lifts_off_and_frees_them_only_when_the_petal_has_been_told_of()
    {
        using var game = new Playthrough(new(Seed: 7));
        var voyage = Leg.Named("voyage");
        game.Begin(voyage);
        var player = game.Player;
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish && player.IsFree, seconds: 120);
        var story = player.Find<VoyageScenario>();
        var jar = story.FlowerJar;

        story.Start(story.LookAtFlowerJar());
        player.Idle(1);
        Assert.False(player.IsFree);
        player.WaitUntil(() => jar.CurState == FlowerJar.State.VoyageTakingOffTransition, seconds: 3);
        player.WaitUntil(() => jar.CurState != FlowerJar.State.VoyageTakingOffTransition, seconds: 20);
        Assert.False(player.IsFree);

        player.ReadStory();
        player.WaitUntilFree();
        Assert.Equal(FlowerJar.State.VoyageFloatingLoop, jar.CurState);
    }
}
