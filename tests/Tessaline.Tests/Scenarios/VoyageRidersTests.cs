using Tessaline.Playtest;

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
}
