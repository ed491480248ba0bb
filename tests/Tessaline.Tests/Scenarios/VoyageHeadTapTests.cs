using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageHeadTapTests
{
    // The turtle's head rises low in the middle of the view, out of the sea beyond the crown of her shell. Her first call turns the
    // view a little down towards the shoal, and a touch low on the head then went to her back, so that she never called again and
    // the chase could not be finished by hand. The touches land on her neck, this far over the water it comes out of, in the
    // middle of the view or wherever the call has left it.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void A_touch_low_on_the_turtles_head_calls_the_shoal_before_and_after_her_first_call(float overTheWater)
    {
        using var game = new Playthrough(new(Seed: 4));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish || player.IsAStoryOpen, seconds: 30);
        player.ReadStory();
        var story = player.Find<VoyageScenario>();
        var neck = story.TurtleHead.Entity.Part("Neck");
        for (var call = 0; call < 2; call++)
        {
            player.WaitUntil(() => story.FishPool.CanFishesAppear() && story.TurtleHead.IsIn(CosmicTurtleHead.State.SteadyLoop)
                && player.IsFree, seconds: 60);
            var low = Camera.Showing!.ToScreen(neck.ToWorld(Vector3.Zero) + Vector3.UnitY * overTheWater).AsVector2();
            player.Click(low);
            Assert.True(player.HappensWithin(0.5f, () => story.TurtleHead.IsIn(CosmicTurtleHead.State.ScreamingForShoolTransition)),
                $"call {call + 1}: a touch at {low} left the head {story.TurtleHead.CurState}");
        }
    }

    // The first call holds the view on the head and the shoal while its fish swim in. They swam in so fast that a player handed the
    // view back saw a fin for a second or so before the fish were gone, thought the fins had only been part of the film, and waited
    // minutes before calling again. Once the view is hers, a fin shows for a while, and a touch on it makes the fish leap.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_fins_of_the_first_call_show_for_a_while_once_the_view_is_handed_back(int seed)
    {
        using var game = new Playthrough(new(Seed: seed));
        var (player, fish) = AfterTheFirstCall(game);
        var shown = 0f;
        for (var waited = 0f; waited < 12; waited += 0.1f)
        {
            player.Idle(0.1f);
            if (fish.Any(one => one.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && player.CanSee(one.Entity))) shown += 0.1f;
        }

        Assert.True(shown >= 3, $"a fin could be seen and touched for {shown:0.0} s");
    }

    // Strangers in the real window saw a fin of the first call for about two seconds once the view was theirs: the fin had risen
    // while the look still held the view, and went under soon after. Each fin that shows in view then stays up and touchable long
    // enough to be seen, aimed at and touched, at either size of window.
    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 1920, 1080)]
    [InlineData(4, 1920, 1080)]
    public void Each_fin_of_the_first_call_seen_once_the_view_is_handed_back_stays_up_long_enough_to_touch(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        var (player, fish) = AfterTheFirstCall(game);
        var (run, longest) = (fish.ToDictionary(one => one, _ => 0f), fish.ToDictionary(one => one, _ => 0f));
        for (var waited = 0f; waited < 14; waited += 0.05f)
        {
            player.Idle(0.05f);
            foreach (var one in fish)
            {
                run[one] = one.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && player.CanSee(one.Entity) ? run[one] + 0.05f : 0;
                longest[one] = Math.Max(longest[one], run[one]);
            }
        }

        var seen = fish.Where(one => longest[one] > 0).ToArray();
        Assert.NotEmpty(seen);
        Assert.All(seen, one => Assert.True(longest[one] >= 4.5f, $"{one.Entity.Name}'s fin could be touched for {longest[one]:0.0} s"));
    }

    // A stranger looking first and then touching found every fin gone: swimming in along lanes beside the turtle, a fin swept out to
    // the edge of the screen ever faster as it neared, and one that rose again near the end of its swim went under a moment later.
    // Looking ahead at the shoal through three calls, each fin that rises stays up for its whole showing, on the screen where a
    // touch reaches it, and nearly where it rose.
    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(6, 1280, 720)]
    [InlineData(7, 1920, 1080)]
    public void Every_fin_that_rises_stays_in_reach_and_nearly_still_for_its_whole_showing(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        FlyingFish[] fish = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        var rises = new List<(string Name, float Up, float InReach, float Moved)>();
        for (var call = 0; call < 3; call++)
        {
            player.WaitUntil(() => story.FishPool.CanFishesAppear() && player.IsFree, seconds: 60, what: "the shoal");
            player.Tap(story.TurtleHead);
            var showing = new Dictionary<FlyingFish, (float Up, float InReach, Vector2 From, Vector2 To)>();
            for (var waited = 0f; waited < 25; waited += 0.1f)
            {
                player.Idle(0.1f);
                foreach (var one in fish)
                {
                    var at = Camera.Showing!.ToScreen(one.TapReach!.WorldCenter).AsVector2();
                    if (one.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed))
                    {
                        var (up, inReach, from, _) = showing.GetValueOrDefault(one, (0, 0, at, at));
                        var reached = Sight.PixelOf(one.Entity, out _) is { } pixel && new Rect(Vector2.Zero, game.World.ScreenSize).Contains(pixel);
                        showing[one] = (up + 0.1f, inReach + (reached ? 0.1f : 0), from, at);
                    }
                    else if (showing.Remove(one, out var shown))
                    {
                        rises.Add((one.Entity.Name, shown.Up, shown.InReach, Vector2.Distance(shown.From, shown.To)));
                    }
                }
            }
        }

        Assert.NotEmpty(rises);
        Assert.All(rises, rise => Assert.True(rise.Up >= 6.9f && rise.InReach >= rise.Up - 0.5f && rise.Moved < height / 5f,
            $"{rise.Name}'s fin was up {rise.Up:0.0} s, in reach {rise.InReach:0.0} s, and moved {rise.Moved:0} pixels"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_fin_of_the_first_call_touched_once_the_view_is_handed_back_leaps(int seed)
    {
        using var game = new Playthrough(new(Seed: seed));
        var (player, fish) = AfterTheFirstCall(game);
        var handedBack = game.World.Time;
        FlyingFish? touched = null;
        player.WaitUntil(() =>
        {
            touched = fish.FirstOrDefault(one => one.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && player.CanSee(one.Entity));
            return touched is not null && player.TryTap(touched.Entity);
        }, seconds: 8, what: "a fin of the first call to touch");

        Assert.True(player.HappensWithin(1, () => touched!.IsIn(FlyingFish.State.TakingOffTransition, FlyingFish.State.FlyingAwayLoopTimed)),
            $"the fin touched {game.World.Time - handedBack:0.0} s after the view was handed back is {touched!.CurState}");
    }

    // Calls the shoal for the first time and waits until the look at the head and the shoal has handed the view back.
    private static (Player Player, FlyingFish[] Fish) AfterTheFirstCall(Playthrough game)
    {
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        player.WaitUntil(() => story.TurtleHead.IsIn(CosmicTurtleHead.State.SteadyLoop) && player.IsFree, seconds: 60);
        player.Tap(story.TurtleHead);
        player.Idle(1);
        player.WaitUntil(() => player.IsFree, seconds: 20);
        return (player, [.. story.LeftFlyingFishes, .. story.RightFlyingFishes]);
    }
}
