using Tessaline.Content.Sky;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class SkyTests
{
    /// <summary>A tap on the stars sends the name of the place away, before or after its clip has announced it.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_sky_is_discovered_however_soon_a_constellation_is_touched(float seconds)
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sky"));
        game.Player.Idle(seconds);
        game.Player.Tap(Asterism.All[0].Key + "Stars");
        game.Player.Idle(3);

        Assert.True(DataIO.TryGetDiscoveringAreaData().IsInitialized(AreaPaintingData.Instance.WinterSkyArea.SaveIndexArea));
    }

    /// <summary>The place's name, and then the notice that it is new, come as the player first looks up, and hide none of the stars.</summary>
    [Fact]
    public void The_words_on_arrival_leave_every_constellation_in_sight()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sky"));
        var hub = GameMenuGUIController.Instance;
        Assert.Equal(Asterism.All.Count, game.Player.World.Find<Sights>()!.Things.Count);
        foreach (var box in new[] { hub.WorldMapAreaBox, hub.HintBox })
        {
            game.Player.WaitUntil(() => box.IsShown, seconds: 15, what: $"{box.Entity}");
            game.Player.Idle(1.5f);
            var stars = game.Player.World.Find<Sights>()!.OnScreen(Camera.Showing!).ToList();
            Assert.True(stars.Count > Asterism.All.Count / 2, "Most of the sky is in view.");
            var paper = box.ImageBG.Rect.OnScreen;
            Assert.All(stars, star => Assert.True(Hidden(paper, star) < 0.1f, $"{box.Entity} at {paper} hides a constellation at {star}"));
        }
    }

    /// <summary>How much of a sight the paper hides, as a part of the sight.</summary>
    private static float Hidden(Rect paper, Rect sight)
    {
        var common = Vector2.Max(Vector2.Min(paper.Max, sight.Max) - Vector2.Max(paper.Min, sight.Min), Vector2.Zero);
        return common.X * common.Y / (sight.Size.X * sight.Size.Y);
    }
}
