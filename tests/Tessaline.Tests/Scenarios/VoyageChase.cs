using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>Where the tests of the flying fish begin: at sea, the story read, and the shoal ready to be called.</summary>
internal static class VoyageChase
{
    public static VoyageScenario AtTheShoal(Player player)
    {
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish || player.IsAStoryOpen, seconds: 30);
        player.ReadStory();
        player.WaitUntilFree();
        var story = player.Find<VoyageScenario>();
        player.WaitUntil(() => story.FishPool.CanFishesAppear(), seconds: 30);
        return story;
    }
}
