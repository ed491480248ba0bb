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

    /// <summary>
    /// Calls the shoal with a touch on her head and sends the first fish whose fin shows to the turtle, as a catch would: what the
    /// chase itself asks of a hand is another test's; these look at what follows a catch.
    /// </summary>
    public static void SendAFishToTheTurtle(Player player, VoyageScenario story)
    {
        FlyingFish[] flying = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        player.Tap(story.TurtleHead);
        player.WaitUntil(() => Array.Exists(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed)), seconds: 20);
        Array.Find(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed))!.CurState = FlyingFish.State.FlyingToTurtleLoopTimed;
    }

    /// <summary>Waits, after a resume at the take-off, until the five fish caught wait by the turtle for it.</summary>
    public static IReadOnlyList<FlyingFish> TheFiveWaitingForTheTakeOff(Player player, VoyageScenario story)
    {
        var riders = story.FlyingFishesWithTurtle;
        player.WaitUntil(() => riders.Count == 5 && riders.All(fish => fish.IsIn(FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop)),
            seconds: 60, what: "the five waiting for the take-off");
        player.WaitUntilFree();
        return riders;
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
