using SkiaSharp;
using Tessaline.Content.Voyage;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>At sea a stranger must tell at a glance which of the leaping fish to touch.</summary>
public sealed class VoyageFishLookTests
{
    private const float Fingertip = 44;

    /// <summary>
    /// Played at 960x540, as on a small screen: every flying fish that leaps clear within reach of a tap is drawn at least a fingertip
    /// long, and every fish of the sea's own that swims or leaps as near is drawn shorter than the shortest of them. The flying fish used to
    /// be a dark sliver of 25 to 35 pixels at 1280x720, no larger than the cod that leapt beside it.
    /// </summary>
    [Fact]
    public void A_leaping_flying_fish_is_drawn_a_fingertip_long_at_960x540_and_longer_than_any_fish_of_the_sea_as_near()
    {
        using var game = new Playthrough(new(Seed: 6, Size: new(960, 540)));
        var (flying, ordinary) = (new List<float>(), new List<float>());
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } story || game.World.Find<SequenceTracker>() is not { CurState: Step.VoyageFlyingFish }
                || RaycastHandler.InstanceOrNull?.RaycastCamera() is not { } eye)
            {
                return;
            }

            foreach (var fish in story.LeftFlyingFishes.Concat(story.RightFlyingFishes).Where(one => one.IsIn(FlyingFish.State.FlyingAwayLoopTimed)))
            {
                if (Length(fish.Entity, eye) is { } length) flying.Add(length);
            }

            foreach (var fish in story.Fishes)
            {
                if (Length(fish.Entity, eye) is { } length) ordinary.Add(length);
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.NotEmpty(flying);
        Assert.NotEmpty(ordinary);
        Assert.True(flying.Min() >= Fingertip, $"A flying fish was drawn {flying.Min():0} pixels long.");
        Assert.True(ordinary.Max() < flying.Min(), $"A fish of the sea was drawn {ordinary.Max():0} pixels long, a flying fish {flying.Min():0}.");
    }

    /// <summary>
    /// The gold of the flying fish's wings is theirs alone while they are to be caught: it covers much of a flying fish and of the
    /// fin it shows in the sea, and no pixel of the sea's own fish, of the shoal, or of a fish that rides with the turtle, whose
    /// wings are washed silver so that it is not taken for one still to be caught.
    /// </summary>
    [Fact]
    public void Only_the_flying_fish_still_to_be_caught_and_their_fins_wear_the_gold_of_their_wings()
    {
        using var game = new Playthrough(new(Seed: 2));
        game.Begin(Leg.Named("voyage"));
        game.Player.Idle(1);
        var story = game.Player.Find<VoyageScenario>();
        var cards = story.LeftFlyingFishes.Concat(story.RightFlyingFishes).SelectMany(fish => fish.Entity.AllInChildren<Card>(includeInactive: true))
            .Where(card => card.Picture.Width > 64).ToArray();
        var flying = cards.Where(card => card.Entity.Name != "Rider").Select(card => card.Picture).Distinct().ToArray();
        var riding = cards.Where(card => card.Entity.Name == "Rider").Select(card => card.Picture).Distinct();
        var others = story.Fishes.SelectMany(fish => fish.Entity.AllInChildren<Card>())
            .Concat(story.FishPool.Entity.AllInChildren<Card>()).Select(card => card.Picture).Concat(riding).Distinct().ToArray();

        Assert.Equal(2, flying.Length);
        Assert.Equal(6, others.Length);
        Assert.All(flying, picture => Assert.InRange(GoldShare(picture), 0.02f, 1));
        Assert.All(others, picture => Assert.Equal(0, GoldShare(picture)));
    }

    /// <summary>
    /// The first fish caught "settles by the turtle's head" while its story is told, and a stranger saw it hang in the air far off at
    /// the height of the eye, with her head low at the foot of the view. While the story is open the fish is drawn just above her head
    /// and no farther from it than a fish's own length or two, at every shape of screen.
    /// </summary>
    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(5, 1920, 1080)]
    [InlineData(8, 960, 720)]
    public void The_first_fish_caught_settles_by_the_turtles_head_while_its_story_is_told(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        VoyageChase.SendAFishToTheTurtle(player, story);
        player.WaitUntil(() => player.IsAStoryOpen, seconds: 30, what: "the first fish's story");
        player.Idle(0.5f);

        var eye = RaycastHandler.Instance.RaycastCamera()!;
        var fish = story.FlyingFishesWithTurtle[0];
        var card = fish.Entity.AllInChildren<Card>().First(one => one.Entity.Name == "Fish");
        var drawn = eye.ToScreen(card.Entity.ToWorld(default));
        var head = eye.ToScreen(GameUIText.Extent(story.TurtleHead.Entity).First().Center);
        var length = card.Size.X * Vector3.Distance(card.Entity.ToWorld(Vector3.UnitX), card.Entity.ToWorld(default)) * eye.FocalLength / drawn.Z;
        var apart = Vector2.Distance(drawn.AsVector2(), head.AsVector2());
        Assert.True(apart < 2 * length, $"The fish was drawn {apart:0} pixels from her head, {length:0} pixels long.");
        Assert.True(drawn.Y > head.Y, $"The fish was drawn at {drawn.AsVector2()}, below her head at {head.AsVector2()}.");
        Assert.True(drawn.Y < height * 0.6f, $"The fish hung {drawn.Y / height:P0} of the way up the view, as high as the horizon.");
    }

    /// <summary>
    /// The place name, back once the bars of her first call are out, stands clear of every place where a fin may show on its swim
    /// and of every leap from there to where the fish flees, at every shape of screen: it used to come down off the bars onto the
    /// water ahead, and a stranger watched a fish leap under it.
    /// </summary>
    [Theory]
    [InlineData(3, 1366, 768)]
    [InlineData(5, 1024, 768)]
    [InlineData(8, 2560, 1080)]
    public void The_place_name_stands_clear_of_every_fin_and_leap_of_the_chase(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var story = VoyageChase.AtTheShoal(player);
        var name = GameMenuGUIController.Instance.AreaBox;
        player.Tap(story.TurtleHead);
        player.WaitUntil(() => ScreenEffectController.Instance.IsBlackBarsEnabled, seconds: 10, what: "the look at her call");
        player.WaitUntil(() => !ScreenEffectController.Instance.IsBlackBarsEnabled && name.IsShown, seconds: 30, what: "the place name after the look");
        player.Idle(1);

        var eye = RaycastHandler.Instance.RaycastCamera()!;
        var paper = name.Entity.Rect.OnScreen;
        var under = new List<string>();
        foreach (var fish in story.LeftFlyingFishes.Concat(story.RightFlyingFishes))
        {
            for (var along = 0f; along <= 1; along += 0.1f)
            {
                var swimming = Vector3.Lerp(fish.StartingPointAnchor.Position, fish.DestinationPointAnchor.Position, along);
                Look(fish.Entity.Name + "'s fin", swimming + Vector3.UnitY * FinTip);
                foreach (var flight in fish.FrontFleeingPointsAnchors)
                {
                    for (var leap = 0f; leap <= 1; leap += 0.1f) Look(fish.Entity.Name + " leaping", Vector3.Lerp(swimming, flight.Position, leap) + Vector3.UnitY * LeapingFish);
                }
            }
        }

        Assert.True(under.Count == 0, $"The place name at {paper.Min}-{paper.Max} stood over {string.Join("; ", under.Distinct().Take(5))}");

        void Look(string what, Vector3 place)
        {
            if (eye.ToScreen(place) is { Z: > 0 } seen && paper.Contains(seen.AsVector2())) under.Add($"{what} at {seen.AsVector2()}");
        }
    }

    /// <summary>How high above a fish's own place the tip of its fin stands, and the middle of the fish as it leaps.</summary>
    private const float FinTip = 1.2f, LeapingFish = 0.8f;

    // How long the fish's own picture is drawn on the screen, from its tail to its head, while it is within reach of a tap. Its
    // figure turns to the eye, so it is seen whole at its depth.
    private static float? Length(Entity fish, Camera eye)
    {
        var card = fish.AllInChildren<Card>().First(one => one.Entity.Name == "Fish");
        var (middle, depth) = (card.Entity.ToWorld(default), eye.ToScreen(card.Entity.ToWorld(default)).Z);
        if (card.Entity.WorldOpacity < 0.2f || depth is < 6 or > 16 || !eye.Sees(middle)) return null;
        return card.Size.X * Vector3.Distance(card.Entity.ToWorld(Vector3.UnitX), middle) * eye.FocalLength / depth;
    }

    private static float GoldShare(Picture picture)
    {
        using var bitmap = picture.Render();
        var gold = VoyageArt.FlyingFishWing;
        var (count, all) = (0, 0);
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var pixel = bitmap.GetPixel(x, y);
                if (pixel.Alpha < 128) continue;
                all++;
                var (r, g, b) = (pixel.Red / 255f - gold.R, pixel.Green / 255f - gold.G, pixel.Blue / 255f - gold.B);
                if (r * r + g * g + b * b < 0.12f * 0.12f) count++;
            }
        }

        return all == 0 ? 0 : (float)count / all;
    }
}
