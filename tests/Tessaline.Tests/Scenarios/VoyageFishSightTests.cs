using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>
/// A player at sea who sees a fin, or a fish leaping, and touches it a second later where it was seen, as a hand does: three
/// newcomers took a dozen minutes over the five fish so, for the fins went under a moment after they rose, rose behind the turtle's
/// head, and the leap had carried the fish away from the place a second later.
/// </summary>
public sealed class VoyageFishSightTests
{
    private const float Hand = 1;

    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(5, 1024, 768)]
    [InlineData(8, 2560, 1080)]
    public void A_hand_that_touches_a_second_after_it_sees_catches_the_five_fish_in_a_few_minutes(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        FlyingFish[] school = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        var (tries, misses) = (0, new List<string>());
        for (var deadline = player.World.Time + 240; story.FlyingFishesWithTurtle.Count < story.NumberOfFishesNeeded;)
        {
            Assert.True(player.World.Time < deadline,
                $"{story.FlyingFishesWithTurtle.Count} fish caught in four minutes, in {tries} tries; {string.Join("; ", misses)}");
            if (player.IsAStoryOpen)
            {
                player.ReadStory();
                player.WaitUntilFree();
                continue;
            }

            if (story.FishPool.CanFishesAppear() && player.TryTap(story.TurtleHead.Entity)) continue;
            FlyingFish? seen = null;
            var (pixel, eye) = (Vector2.Zero, Quaternion.Identity);
            if (!player.HappensWithin(5, () => (seen = Seen(school, out pixel, out eye)) is not null)) continue;
            var fish = seen!;
            var leaping = fish.IsIn(FlyingFish.State.TakingOffTransition, FlyingFish.State.FlyingAwayLoopTimed);
            if (!leaping) tries++;
            player.Idle(Hand);
            // A view that the story turned meanwhile is looked at again before a touch, as anyone would.
            if (RaycastHandler.Instance.RaycastCamera() is not { } camera || Quaternion.Dot(camera.Entity.Rotation, eye) is < 0.99999f and > -0.99999f) continue;
            if (!GameController.Instance.CanInteract) continue;
            var taker = RaycastHandler.Instance.RaycastAt(pixel, out _)?.Collider.Entity.InParents<Behavior>();
            player.Click(pixel);
            var took = player.HappensWithin(0.5f, () => leaping
                ? fish.IsIn(FlyingFish.State.FlyingToTurtleLoopTimed) || story.FlyingFishesWithTurtle.Contains(fish)
                : fish.IsIn(FlyingFish.State.TakingOffTransition, FlyingFish.State.FlyingAwayLoopTimed));
            if (!took) misses.Add($"{fish.Entity.Name} seen {(leaping ? "leaping" : "by its fin")} at {pixel} was {fish.CurState} a second later, and the touch went to {taker?.Name ?? "nothing"}");
        }

        Assert.True(misses.Count * 4 <= tries, $"{misses.Count} touches missed in {tries} tries: {string.Join("; ", misses)}");
    }

    /// <summary>
    /// Of the fish to be caught that are drawn where a touch now would find them, the one nearest the middle of the view, which the
    /// eye goes to first, and the pixel where it is seen.
    /// </summary>
    private static FlyingFish? Seen(FlyingFish[] school, out Vector2 pixel, out Quaternion eye)
    {
        (pixel, eye) = (Vector2.Zero, Quaternion.Identity);
        if (!GameController.Instance.CanInteract || RaycastHandler.Instance.RaycastCamera() is not { } camera) return null;
        var middle = camera.World.ScreenSize / 2;
        FlyingFish? nearest = null;
        foreach (var fish in school.Where(fish => fish.IsToBeCaught))
        {
            if (Sight.PixelOf(fish.Entity, out _) is not { } at) continue;
            if (nearest is not null && Vector2.Distance(at, middle) >= Vector2.Distance(pixel, middle)) continue;
            (nearest, pixel, eye) = (fish, at, camera.Entity.Rotation);
        }

        return nearest;
    }
}
