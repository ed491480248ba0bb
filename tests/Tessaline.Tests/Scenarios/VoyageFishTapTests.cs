using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class VoyageFishTapTests
{
    /// <summary>
    /// A player aims at the gold fish's glinting fin, and a fish of the sea's own swims between the eye and it. A tap goes to the
    /// nearest thing under it, so that fish used to take the tap and the flying fish got away. The sea's fish give way only while a
    /// flying fish is out to be caught: once none is, they answer a touch again.
    /// </summary>
    [Fact]
    public void A_fish_of_the_sea_before_a_flying_fish_lets_the_tap_through_and_takes_taps_again_once_none_is_out()
    {
        using var game = new Playthrough(new(Seed: 4));
        var (story, flying, sought) = AFinOfTheCall(game);
        var player = game.Player;
        var between = story.Fishes[0];

        Assert.IsType<FlyingFish>(TakerAt(game, sought.Entity.Part("Fin"), between));
        player.WaitUntil(() => !flying.Any(fish => fish.IsToBeCaught), seconds: 30);
        Assert.Same(between, TakerAt(game, between.Entity.Part("Fish"), between));
    }

    /// <summary>
    /// Giving way is for the sea's fish that come between the eye and a flying fish, not for all of them while any flying fish is
    /// out: the flying fish are in the sea for most of a call when they swim in slowly, and the sea's own fish, leaping anywhere
    /// else in view, then took no touch at all.
    /// </summary>
    [Fact]
    public void A_fish_of_the_sea_away_from_the_flying_fish_leaps_at_a_tap_while_they_are_out()
    {
        using var game = new Playthrough(new(Seed: 4));
        var (story, flying, sought) = AFinOfTheCall(game);
        var player = game.Player;
        var aside = story.Fishes[0];

        var camera = RaycastHandler.Instance.RaycastCamera()!;
        var size = game.World.ScreenSize;
        var pixel = new Vector2(camera.ToScreen(sought.Entity.Position).X < size.X / 2 ? 0.8f : 0.2f, 0.6f) * size;
        aside.StopCurrentMovementCoroutine();
        aside.CurState = Fish.State.UnderWaterReadyLoopTimed;
        player.Idle(0.05f);
        var ray = camera.RayThrough(pixel);
        aside.Entity.Position += ray.Origin + ray.Direction * 10 - aside.Entity.Part("Fish").Position;
        player.Idle(0.02f);

        Assert.Contains(flying, fish => fish.IsToBeCaught);
        Assert.Same(aside, RaycastHandler.Instance.RaycastAt(pixel, out _)?.Collider.Entity.InParents<Behavior>());
    }

    /// <summary>
    /// A fin takes no touch from the moment it goes under, so it is seen to sink at once: it used to stand at the surface while it
    /// faded, and a touch on it then found nothing, as if the fish had dived away from the hand.
    /// </summary>
    [Fact]
    public void A_fin_that_goes_under_is_seen_to_sink_from_the_moment_it_takes_no_touch()
    {
        using var game = new Playthrough(new(Seed: 4));
        var (_, _, diver) = AFinOfTheCall(game);
        var player = game.Player;
        float Height() => diver.Entity.Part("Fin").Position.Y - diver.Entity.Position.Y;
        player.Idle(1);
        var up = Height();

        player.WaitUntil(() => diver.IsIn(FlyingFish.State.UnderWaterHiddenLoopTimed), seconds: 10);
        player.Idle(0.4f);

        Assert.True(up - Height() > 0.4f, $"0.4 s after it went under the fin stood only {up - Height():0.00} m lower.");
    }

    // Calls the shoal, and waits for a fin to show in view.
    private static (VoyageScenario Story, FlyingFish[] Flying, FlyingFish Fin) AFinOfTheCall(Playthrough game)
    {
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        player.Tap(story.TurtleHead);
        FlyingFish[] flying = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        FlyingFish? fin = null;
        player.WaitUntil(() => (fin = Array.Find(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && player.CanSee(fish.Entity)))
            is not null, seconds: 10, what: "a fin in view");
        return (story, flying, fin!);
    }

    // Sets the sea's fish in sight halfway along the line from the eye to the middle of what is drawn of the target, and says what a
    // tap at that middle reaches.
    private static Behavior? TakerAt(Playthrough game, Entity target, Fish between)
    {
        var rays = RaycastHandler.Instance;
        var card = target.AllInChildren<Card>().First();
        var aim = card.Entity.ToWorld(new Vector3((new Vector2(0.5f) - card.Pivot) * card.Size, 0));
        var eye = rays.RaycastCamera()!.Entity.Position;
        between.StopCurrentMovementCoroutine();
        between.CurState = Fish.State.UnderWaterReadyLoopTimed;
        game.Player.Idle(0.05f);
        between.Entity.Position += Vector3.Lerp(eye, aim, 0.5f) - between.Entity.Part("Fish").Position;
        game.Player.Idle(0.02f);
        var camera = rays.RaycastCamera()!;
        var drawn = camera.ToScreen(aim);
        return rays.RaycastAt(new(drawn.X, drawn.Y), out _)?.Collider.Entity.InParents<Behavior>();
    }
}
