using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>
/// A player in the window's own size who sees a fin or a leaping fish and touches it a second later, as a hand does: a newcomer
/// caught one fish, perhaps two, in fourteen minutes so.
/// </summary>
public sealed class VoyageFishHandTests
{
    private const float Hand = 1;

    // What the words say is still to be caught, by how many that is.
    private static readonly string[] StillToCatch = ["", "VoyageFlyingFishOneMore", "VoyageFlyingFishTwoMore", "VoyageFlyingFishThreeMore"];

    /// <summary>
    /// Every fin touched a second after it is seen makes its fish leap, and every leap touched a second after it is seen is
    /// caught, until five ride with the turtle; each catch after the first says how many are still to be caught. The first call's fins used to rise while its look still held the player's
    /// touches, so the first touch on a fin in plain sight did nothing.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_hand_that_touches_a_second_after_it_sees_catches_every_fish_it_touches(int seed)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(1280, 720)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        for (var calls = 0; story.FlyingFishesWithTurtle.Count < story.NumberOfFishesNeeded; calls++)
        {
            Assert.True(calls < 8, $"{calls} fins touched and only {story.FlyingFishesWithTurtle.Count} fish caught.");
            var fin = SeenFin(player, story);
            player.Idle(Hand);
            Assert.True(fin.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && player.TryTap(fin.Entity),
                $"A fin seen a second before was {fin.CurState}, and touches were {(GameController.Instance.CanInteract ? "" : "not ")}taken.");
            player.WaitUntil(() => player.CanSee(fin.Entity) && fin.IsIn(FlyingFish.State.TakingOffTransition, FlyingFish.State.FlyingAwayLoopTimed),
                seconds: 2, what: "the leap in view");
            player.Idle(Hand);
            Assert.True(fin.IsIn(FlyingFish.State.FlyingAwayLoopTimed) && player.TryTap(fin.Entity),
                $"A fish seen leaping a second before was {fin.CurState}, and touches were {(GameController.Instance.CanInteract ? "" : "not ")}taken.");
            player.WaitUntil(() => story.FlyingFishesWithTurtle.Contains(fin), seconds: 2, what: "the fish to be caught");
            var caught = story.FlyingFishesWithTurtle.Count;
            if (caught == 1) ReadTheFirstFishStory(player);
            else if (caught < story.NumberOfFishesNeeded)
            {
                var still = StillToCatch[story.NumberOfFishesNeeded - caught];
                player.WaitUntil(() => Boxes.Show(still), seconds: 5, what: $"the words that {still} after {caught} caught");
            }
        }
    }

    /// <summary>
    /// The words on a fish that fell back stand clear of the turtle's head and of the shoal's water, where the next fins rise: they
    /// used to come over the bars of the look that follows the leap, which left them only the middle of the screen.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void The_words_on_a_fish_that_fell_back_stand_clear_of_her_head_and_the_shoal(int seed)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(1280, 720)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        var fin = SeenFin(player, story);
        player.Idle(Hand);
        Assert.True(player.TryTap(fin.Entity));
        player.WaitUntil(() => fin.IsIn(FlyingFish.State.GoingDownTransition), seconds: 20);
        player.WaitUntil(() => Boxes.Show("VoyageFlyingFishMissed"), seconds: 2, what: "the words on the miss");
        player.Idle(1.5f);

        var hub = GameMenuGUIController.Instance;
        var box = new[] { hub.HintBox, hub.InfoBox }.First(one => one.IsShown).Entity.Rect.OnScreen;
        var eye = RaycastHandler.Instance.RaycastCamera()!;
        foreach (var (what, thing) in new[] { ("her head", story.TurtleHead.Entity), ("the shoal", story.FishPool.Entity.Part("Shoal")) })
        {
            foreach (var place in GameUIText.Extent(thing).Select(bounds => Boxes.OnScreen(eye, bounds)).OfType<Rect>())
            {
                var (low, high) = (Vector2.Max(box.Min, place.Min), Vector2.Min(box.Max, place.Max));
                Assert.False(low.X < high.X && low.Y < high.Y, $"The words at {box} lay over {what} at {place}.");
            }
        }
    }

    /// <summary>
    /// A touch that comes just after a fin went under meets the water where it was: it splashes and wakes no fish, so that the player
    /// sees that the fish had gone. It used to meet nothing at all, and the chase went on as if no touch had been made.
    /// </summary>
    [Fact]
    public void A_touch_just_after_a_fin_went_under_splashes_where_it_was_and_wakes_nothing()
    {
        using var game = new Playthrough(new(Seed: 4, Size: new(1280, 720)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        var fin = SeenFin(player, story);
        Vector2? last = null;
        player.WaitUntil(() =>
        {
            if (fin.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed)) last = Sight.PixelOf(fin.Entity, out _) ?? last;
            return fin.IsIn(FlyingFish.State.UnderWaterHiddenLoopTimed);
        }, seconds: 15, what: "the fin to go under");
        player.Idle(0.5f);

        Assert.Same(fin, RaycastHandler.Instance.RaycastAt(last!.Value, out _)?.Collider.Entity.InParents<Behavior>());
        Assert.True(fin.FxInputFeedbackByState.ContainsKey((int)fin.CurState), "A touch there shows nothing.");
        player.Click(last.Value);
        Assert.False(player.HappensWithin(1, () => fin.IsIn(FlyingFish.State.TakingOffTransition)), "A fin that had gone under leapt.");
        player.Idle(2);
        Assert.NotSame(fin, RaycastHandler.Instance.RaycastAt(last.Value, out _)?.Collider.Entity.InParents<Behavior>());
    }

    // Calls the shoal whenever it waits to be called, and gives the first fin that shows in view.
    private static FlyingFish SeenFin(Player player, VoyageScenario story)
    {
        FlyingFish[] flying = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        FlyingFish? fin = null;
        player.WaitUntil(() => (story.FishPool.CanFishesAppear() && player.TryTap(story.TurtleHead.Entity) && false)
            || (fin = Array.Find(flying, fish => fish.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed) && player.CanSee(fish.Entity))) is not null,
            seconds: 60, what: "a fin in view");
        return fin!;
    }

    private static void ReadTheFirstFishStory(Player player)
    {
        player.WaitUntil(() => player.IsAStoryOpen, seconds: 15, what: "the first fish's story");
        player.ReadStory();
        player.WaitUntilFree();
    }
}
