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

    /// <summary>The first save that a walk of the voyage makes at this step, to take the voyage up from there.</summary>
    public static Save SavedAt(Step step, int seed = 3)
    {
        Save? saved = null;
        using (var walk = new Playthrough(new(Seed: seed)))
        {
            walk.Saved += () => saved ??= walk.Player.StoryStep == step ? new Save(walk.World) : null;
            Trials.Walk(walk, [Leg.Named("voyage")], fromLaunch: false);
        }

        return saved ?? throw new InvalidOperationException($"The walk never saved at {step}.");
    }
}
