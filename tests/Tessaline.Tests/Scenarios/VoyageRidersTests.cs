using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>The fish already caught are how the player counts the chase: they ride with the turtle where they are seen.</summary>
public sealed class VoyageRidersTests
{
    /// <summary>
    /// With four fish caught and the view turned ahead to the shoal, every one of them is drawn whole on the screen, at each shape
    /// of screen. Seated back along her shell, all but the first of a side flew beside or behind the rider, and a stranger with two
    /// caught saw one and could not tell how far the chase had come.
    /// </summary>
    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(8, 960, 720)]
    public void Every_fish_riding_with_the_turtle_is_in_view_ahead(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        FlyingFish[] flying = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        while (story.FlyingFishesWithTurtle.Count < 4)
        {
            player.WaitUntil(() => story.FishPool.CanFishesAppear(), seconds: 60, what: "the shoal");
            player.Tap(story.TurtleHead);
            player.WaitUntil(() => Array.Exists(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed)), seconds: 20);
            Array.Find(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed))!.CurState = FlyingFish.State.FlyingToTurtleLoopTimed;
            player.Idle(1);
            if (story.FlyingFishesWithTurtle.Count == 1)
            {
                player.WaitUntil(() => player.IsAStoryOpen, seconds: 30, what: "the first fish's story");
                player.ReadStory();
            }

            player.WaitUntilFree();
        }

        player.WaitUntil(() => story.FlyingFishesWithTurtle.All(fish => fish.IsIn(FlyingFish.State.FlyingWithTurtleLoop)), seconds: 30,
            what: "the caught fish in their places");
        player.LookAt(story.FishPool.Entity.Position);
        player.Idle(1);

        var eye = RaycastHandler.Instance.RaycastCamera()!;
        foreach (var fish in story.FlyingFishesWithTurtle)
        {
            var card = fish.Entity.AllInChildren<Card>().First(one => one.Entity.Name == "Fish");
            var middle = card.Entity.ToWorld(default);
            var seen = eye.ToScreen(middle);
            var half = card.Size.X / 2 * Vector3.Distance(card.Entity.ToWorld(Vector3.UnitX), middle) * eye.FocalLength / seen.Z;
            Assert.True(seen.Z > 0 && seen.X >= half && seen.X <= width - half && seen.Y >= 0 && seen.Y <= height,
                $"{fish.Entity.Name} riding with the turtle was drawn at {seen.AsVector2()}, {2 * half:0} pixels long, on a screen of {width}x{height}.");
        }
    }

    /// <summary>
    /// Before the take-off the player touches each of the five fish once, where it is drawn, and the way ahead opens. A touch goes
    /// to the nearest fish whose reach it crosses, and seated close together at unequal distances a nearer fish took the touch
    /// meant for the one beside it: a stranger who touched the middle of each fish, again and again, never readied all five.
    /// </summary>
    [Theory]
    [InlineData(4, 1280, 720)]
    [InlineData(9, 960, 720)]
    public void One_touch_on_each_fish_where_it_is_drawn_readies_the_take_off(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        FlyingFish[] flying = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        while (player.StoryStep == Step.VoyageFlyingFish)
        {
            player.WaitUntil(() => story.FishPool.CanFishesAppear() || player.StoryStep != Step.VoyageFlyingFish, seconds: 60, what: "the shoal");
            if (player.StoryStep != Step.VoyageFlyingFish) break;
            player.Tap(story.TurtleHead);
            player.WaitUntil(() => Array.Exists(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed)), seconds: 20);
            Array.Find(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed))!.CurState = FlyingFish.State.FlyingToTurtleLoopTimed;
            player.Idle(1);
            if (player.IsAStoryOpen) player.ReadStory();
            player.WaitUntilFree();
        }

        var riders = story.FlyingFishesWithTurtle;
        player.WaitUntil(() => riders.All(fish => fish.IsIn(FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop)), seconds: 60,
            what: "the five waiting for the take-off");
        player.WaitUntilFree();
        var eye = RaycastHandler.Instance.RaycastCamera()!;
        foreach (var fish in riders)
        {
            var card = fish.Entity.AllInChildren<Card>().First(one => one.Entity.Name == "Fish");
            var middle = eye.ToScreen(card.Entity.ToWorld(default)).AsVector2();
            Assert.True(middle.X > 0 && middle.X < width && middle.Y > 0 && middle.Y < height, $"{fish.Entity.Name} waits out of view, at {middle}.");
            Assert.Same(fish.Entity, RaycastHandler.Instance.RaycastAt(middle, out _)?.Collider.Entity.Parent);
            player.Click(middle);
            player.Idle(0.8f);
        }

        player.Idle(0.5f);
        Assert.True(story.ButtonTakingOffControl.IsIn(TeleporterLauncher.State.UnlockedLoop),
            "Five touches, one on each fish, left " + string.Join(", ", riders.Select(fish => fish.CurStateName)));
    }
}
