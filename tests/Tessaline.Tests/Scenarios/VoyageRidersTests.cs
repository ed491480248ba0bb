using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>The fish already caught are how the player counts the chase: they ride with the turtle where they are seen.</summary>
public sealed class VoyageRidersTests
{
    /// <summary>
    /// With four fish caught and the view turned ahead to the shoal, every one of them is drawn whole on the screen and apart from
    /// the others, at each shape of screen. Seated back along her shell, all but the first of a side flew beside or behind the rider, and a stranger with two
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
        while (story.FlyingFishesWithTurtle.Count < 4)
        {
            player.WaitUntil(() => story.FishPool.CanFishesAppear(), seconds: 60, what: "the shoal");
            VoyageChase.SendAFishToTheTurtle(player, story);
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
        var drawn = new List<(string Name, Rect Place)>();
        foreach (var fish in story.FlyingFishesWithTurtle)
        {
            var card = fish.Entity.AllInChildren<Card>().First(one => one.Entity.Name == "Fish");
            var middle = card.Entity.ToWorld(default);
            var seen = eye.ToScreen(middle);
            var half = card.Size.X / 2 * Vector3.Distance(card.Entity.ToWorld(Vector3.UnitX), middle) * eye.FocalLength / seen.Z;
            Assert.True(seen.Z > 0 && seen.X >= half && seen.X <= width - half && seen.Y >= 0 && seen.Y <= height,
                $"{fish.Entity.Name} riding with the turtle was drawn at {seen.AsVector2()}, {2 * half:0} pixels long, on a screen of {width}x{height}.");
            // Its body, a third as deep as it is long, without the spread of its wings.
            drawn.Add((fish.Entity.Name, Rect.Around(seen.AsVector2(), new(2 * half, 2 * half / 3))));
        }

        // Each is drawn apart from the others, so that they can be counted: in a column, each hid half of the one before it.
        foreach (var (name, place) in drawn)
        {
            foreach (var (other, beside) in drawn.Where(one => one.Name != name))
            {
                var (low, high) = (Vector2.Max(place.Min, beside.Min), Vector2.Min(place.Max, beside.Max));
                Assert.False(low.X < high.X && low.Y < high.Y, $"{name} at {place} is drawn over {other} at {beside}.");
            }
        }
    }

    /// <summary>
    /// Touching a fish that rides with her while the hint to touch her head is up: the hint goes with the touch, and the fish's words
    /// stood at the foot of the screen over her head all the while they were read, for they had chosen their place while that hint
    /// still held the top. They stand clear of her head, the hint waits for them to go, and a touch on her head still calls the shoal.
    /// </summary>
    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(5, 1920, 1080)]
    public void A_riders_words_keep_off_the_turtles_head_and_a_touch_on_her_head_still_calls(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        VoyageChase.SendAFishToTheTurtle(player, story);
        player.WaitUntil(() => player.IsAStoryOpen, seconds: 30, what: "the first fish's story");
        player.ReadStory();
        var rider = story.FlyingFishesWithTurtle[0];
        player.WaitUntil(() => rider.IsIn(FlyingFish.State.FlyingWithTurtleLoop) && story.FishPool.CanFishesAppear() && player.IsFree, seconds: 60);
        Assert.True(player.IsToldWithin(10, "VoyageTurtleHead01"), "the hint to touch her head never came");

        var hub = GameMenuGUIController.Instance;
        player.Tap(rider);
        Assert.True(player.HappensWithin(1, () => hub.InfoBox.IsShown), "touching the rider said nothing");
        while (hub.InfoBox.IsShown)
        {
            var face = WhereTouched(story.TurtleHead);
            foreach (var box in new[] { hub.InfoBox, hub.HintBox }.Where(box => box.IsShown))
            {
                var words = box.Entity.Rect.OnScreen;
                Assert.False(words.Overlaps(face), $"{box.Entity.Name} at {words} stands over her head, touched at {face}, {game.World.Time:0.0} s in");
            }

            player.Idle(0.25f);
        }

        // The hint to touch her head comes back once the words have gone, and a touch in the middle of her face answers it.
        Assert.True(player.IsToldWithin(10, "VoyageTurtleHead01"), "the hint to touch her head did not come back");
        player.Click(WhereTouched(story.TurtleHead).Center);
        Assert.True(player.HappensWithin(0.5f, () => story.TurtleHead.IsIn(CosmicTurtleHead.State.ScreamingForShoolTransition)),
            $"her head is {story.TurtleHead.CurState} after the touch");
    }

    /// <summary>
    /// Before the take-off all five fish beside the turtle must be ready at once. A stranger touching them one by one, looking for
    /// each, saw nothing tell a touched fish from the others and never got all five: the first had settled back by the last. A hand
    /// that takes six seconds over each readies them all, the way up shows, and every touched fish flies risen while it is ready.
    /// </summary>
    [Fact]
    public void A_slow_hand_readies_all_five_fish_for_the_take_off_and_each_touched_fish_stays_risen_while_it_is_ready()
    {
        var lined = VoyageChase.SavedAt(Step.VoyageFlyingFishTakeOff);
        using var game = new Playthrough(new(Seed: 3, Size: new(1280, 720)), lined);
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var riders = story.FlyingFishesWithTurtle;
        player.WaitUntil(() => riders.Count == 5 && riders.All(fish => fish.IsIn(FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop)), seconds: 60);
        player.WaitUntilFree();
        var lowest = riders.ToDictionary(fish => fish, _ => float.MaxValue);
        game.Stepped += () =>
        {
            foreach (var fish in riders.Where(fish => fish.IsIn(FlyingFish.State.FlyingWithTurtleTakingOffLoopTimed, FlyingFish.State.FlyingWithTurtleTakingOffLoop)))
            {
                lowest[fish] = MathF.Min(lowest[fish], fish.Entity.Part("Figure").Position.Y - fish.TurtleDependantAnchor!.Position.Y);
            }
        };

        foreach (var fish in riders.ToArray())
        {
            player.Idle(6);
            player.Tap(fish);
            Assert.True(player.HappensWithin(1.5f, () => fish.IsIn(FlyingFish.State.FlyingWithTurtleTakingOffLoopTimed,
                FlyingFish.State.FlyingWithTurtleTakingOffLoop)), $"{fish.Entity.Name} is {fish.CurState} after its touch");
        }

        Assert.True(player.HappensWithin(3, () => story.ButtonTakingOffControl.IsIn(TeleporterLauncher.State.UnlockedLoop)),
            $"after five slow touches the fish are {string.Join(", ", riders.Select(fish => fish.CurState))}");
        Assert.All(riders, fish => Assert.True(lowest[fish] > 0.4f, $"{fish.Entity.Name} sank to {lowest[fish]:0.00} above its place while ready"));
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
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)), VoyageChase.SavedAt(Step.VoyageFlyingFishTakeOff));
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var riders = VoyageChase.TheFiveWaitingForTheTakeOff(player, story);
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

        Assert.True(player.HappensWithin(3, () => story.ButtonTakingOffControl.IsIn(TeleporterLauncher.State.UnlockedLoop)),
            "Five touches, one on each fish, left " + string.Join(", ", riders.Select(fish => fish.CurStateName)));
    }

    /// <summary>The part of the screen where a touch lands on the thing: corner to corner of the box that takes its touches.</summary>
    private static Rect WhereTouched(Component thing)
    {
        var (eye, place) = (Camera.Showing!, thing.Entity.AllInChildren<Collider>().Single(collider => collider.IsLive).Bounds);
        var corners = Enumerable.Range(0, 8).Select(corner => eye.ToScreen(new Vector3((corner & 1) == 0 ? place.Min.X : place.Max.X,
            (corner & 2) == 0 ? place.Min.Y : place.Max.Y, (corner & 4) == 0 ? place.Min.Z : place.Max.Z)).AsVector2()).ToArray();
        return new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
