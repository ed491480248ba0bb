using Tessaline.Content.Voyage;
using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>A newcomer touches a fin as the fish comes in, watches the gold fish leap, and does not catch it the first time.</summary>
public sealed class VoyageFishMissTests
{
    private const float Fingertip = 44, SecondsToAim = 2.5f;

    public static TheoryData<int, int, int> Leaps => new()
    {
        { 2, 960, 540 }, { 4, 960, 540 }, { 7, 960, 540 },
        { 2, 720, 540 }, { 4, 720, 540 }, { 7, 720, 540 },
        { 2, 1260, 540 }, { 4, 1260, 540 }, { 7, 1260, 540 },
    };

    /// <summary>
    /// The view turns to the first fish that leaps and leaves off where the fish was when it falls back. The fish must be drawn whole
    /// and a fingertip long for long enough to aim at it, at every shape of screen, and when it falls back uncaught the view must still
    /// hold the turtle's head and the shoal's water, so that the next call is a touch away and not a drag. A fish touched halfway in
    /// used to flee to a point beside it and fall back in under a second, before the view had even turned to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leaps))]
    public void A_fish_touched_on_its_way_in_leaps_long_enough_to_be_caught_and_a_miss_leaves_the_head_and_the_shoal_in_view(
        int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        FlyingFish[] flying = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        player.Tap(story.TurtleHead);
        FlyingFish? leaper = null;
        player.WaitUntil(() =>
        {
            leaper = flying.FirstOrDefault(fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && fish.Entity.Position.Z < 13
                && player.CanSee(fish.Entity));
            return leaper is not null && player.TryTap(leaper.Entity);
        }, seconds: 40);
        var leaping = leaper!;
        player.WaitUntil(() => leaping.IsIn(FlyingFish.State.FlyingAwayLoopTimed), seconds: 3);

        var (shortest, aimable, last) = (float.MaxValue, 0f, game.World.Time);
        game.Stepped += () =>
        {
            var step = game.World.Time - last;
            last = game.World.Time;
            if (!leaping.IsIn(FlyingFish.State.FlyingAwayLoopTimed) || RaycastHandler.InstanceOrNull?.RaycastCamera() is not { } eye) return;
            var length = DrawnLength(leaping.Entity, eye, game.World.ScreenSize);
            shortest = Math.Min(shortest, length);
            if (length >= Fingertip) aimable += step;
        };
        player.WaitUntil(() => leaping.IsIn(FlyingFish.State.HiddenPreparingForNextSwimLoop), seconds: 20);
        player.WaitUntil(() => player.IsFree, seconds: 10);
        player.Idle(1);

        var view = RaycastHandler.Instance.RaycastCamera()!;
        Assert.True(aimable >= SecondsToAim, $"The leaping fish could be aimed at for {aimable:0.0} s, {shortest:0} pixels long at its least.");
        Assert.True(player.CanSee(story.TurtleHead.Entity), "After the miss the turtle's head was out of view.");
        Assert.True(view.Sees(story.FishPool.Entity.Position), $"After the miss the shoal was drawn at {view.ToScreen(story.FishPool.Entity.Position)}.");
        // The view comes to rest where the fish was as it fell back, and its flight used to end as high as the eye, leaving her head
        // low in the frame under the words at its foot.
        var head = view.ToScreen(story.TurtleHeadLookAtAnchor.Position).Y / height;
        Assert.True(head > 1 / 3f, $"After the miss the turtle's head stood only {head:P0} of the way up the view.");
    }

    /// <summary>
    /// A stranger touched a fin, watched the fish leap and fall back, and took it for the end of the chase. Each fish that falls back
    /// uncaught says at once why it got away, though the bars of the look that follows the first leap are still in, and goes on
    /// saying so after a fish has been caught: silent then, a late touch that a rider took read as a catch while the fish sank.
    /// </summary>
    [Fact]
    public void A_leap_that_falls_back_uncaught_says_why_before_and_after_a_fish_is_caught()
    {
        using var game = new Playthrough(new(Seed: 4));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        FlyingFish[] flying = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        player.Tap(story.TurtleHead);
        // The fins rise and sink while the call's look plays and after: none of that is a miss.
        player.WaitUntil(() => Array.Exists(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed)), seconds: 20);
        Assert.False(player.HappensWithin(8, () => Boxes.Show("VoyageFlyingFishMissed")), "told of a miss before any fin was touched");
        FlyingFish? leaper = null;
        player.WaitUntil(() => (leaper = Array.Find(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && player.TryTap(fish.Entity)))
            is not null, seconds: 40, what: "a fin to touch");
        Assert.False(Boxes.Show("VoyageFlyingFishMissed"), "told of a miss while the fish was still in the air");

        player.WaitUntil(() => leaper!.IsIn(FlyingFish.State.GoingDownTransition), seconds: 20);
        Assert.True(player.HappensWithin(1, () => Boxes.Show("VoyageFlyingFishMissed")), "the fish fell back and nothing said why");

        player.WaitUntil(() => !Boxes.Show("VoyageFlyingFishMissed"), seconds: 10);
        leaper!.CurState = FlyingFish.State.FlyingToTurtleLoopTimed;
        player.WaitUntil(() => story.FlyingFishesWithTurtle.Count > 0 && player.IsAStoryOpen, seconds: 20);
        player.ReadStory();
        player.WaitUntilFree();
        var other = Array.Find(flying, fish => fish != leaper)!;
        other.CurState = FlyingFish.State.GoingDownTransition;
        Assert.True(player.HappensWithin(2, () => Boxes.Show("VoyageFlyingFishMissed")), "a fish fell back after one was caught and nothing said why");
    }

    // How long the fish's picture is drawn, or 0 while any of it is off the screen.
    private static float DrawnLength(Entity fish, Camera eye, Vector2 screen)
    {
        var card = fish.AllInChildren<Card>().First(one => one.Entity.Name == "Fish");
        var middle = card.Entity.ToWorld(default);
        if (card.Entity.WorldOpacity < 0.2f || !eye.Sees(middle)) return 0;
        var seen = eye.ToScreen(middle);
        var length = card.Size.X * Vector3.Distance(card.Entity.ToWorld(Vector3.UnitX), middle) * eye.FocalLength / seen.Z;
        return seen.X < length / 2 || seen.X > screen.X - length / 2 ? 0 : length;
    }
}
