using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>The voyage's skies that are painted only as they begin to show.</summary>
public sealed class VoyageSkyFadeTests
{
    /// <summary>What a print of a sky may take to be painted once it is asked for, on a slow machine.</summary>
    private const float PaintingSeconds = 0.3f;

    /// <summary>
    /// A card that waits to be painted until it begins to fade in must still be almost clear by the time its print can be there, in
    /// every way the voyage brings it in, so that its print an eighth as fine, standing in meanwhile, is not seen for what it is:
    /// one that came in whole, or faster, would show a gap or a blur where its sky should be.
    /// </summary>
    [Fact]
    public void Every_sky_painted_as_it_begins_to_show_is_still_almost_clear_when_its_print_is_there()
    {
        using var game = new Playthrough(new(Seed: 3));
        var (cards, loads) = (new List<Card>(), -1);
        var began = new Dictionary<Card, (float Time, bool Shown)>();
        var found = new Dictionary<string, float>();
        game.Stepped += () =>
        {
            var world = game.World;
            if (world.Scenes.LoadCount != loads)
            {
                loads = world.Scenes.LoadCount;
                cards = [.. world.Entities.SelectMany(entity => entity.Components).OfType<Card>().Where(card => card.FadesIn)];
                began.Clear();
            }

            foreach (var card in cards)
            {
                var opacity = card.Entity.IsActiveInScene ? card.Entity.WorldOpacity * card.Color.A : 0;
                if (opacity <= 0) began[card] = (float.NaN, false);
                else if (began.TryGetValue(card, out var start) && float.IsNaN(start.Time) && !start.Shown) began[card] = (world.Time, false);
                else if (began.TryGetValue(card, out start) && !start.Shown && world.Time - start.Time >= PaintingSeconds)
                {
                    began[card] = (start.Time, true);
                    var name = card.Entity.Path;
                    found[name] = MathF.Max(found.GetValueOrDefault(name), opacity);
                }
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.NotEmpty(found);
        var plain = found.Where(pair => pair.Value > 0.25f).Select(pair => $"{pair.Key}: {pair.Value:F3}");
        Assert.True(!plain.Any(), string.Join('\n', found.Select(pair => $"{pair.Key}: {pair.Value:F3}")));
    }
}

public sealed class VoyageSeaOfCloudsTests
{
    /// <summary>
    /// The sea of clouds lies all round the turtle but leaves the way ahead open: the yellow island rides there, and the last flight
    /// climbs on through it to the night and the star's light. A cloud left in that opening stands in the flight's path, and the eye,
    /// passing beside it, sees it as a grey streak over the night sky.
    /// </summary>
    [Fact]
    public void No_cloud_of_the_sea_of_clouds_stands_in_the_opening_straight_ahead()
    {
        using var game = new Playthrough(new(Seed: 2));
        game.Begin(Leg.Named("voyage"));
        game.Player.AwaitSceneStart();
        var sea = game.Player.Find<VoyageScenario>().Entity.Part("SeaOfClouds").Get<Model>()!.Mesh;

        Assert.NotEmpty(sea.Sprigs);
        Assert.All(sea.Sprigs, cloud =>
        {
            var off = MathF.Abs(MathF.Atan2(cloud.Position.X, cloud.Position.Z)) * 180 / MathF.PI;
            Assert.True(off >= 24, $"a cloud at {cloud.Position} stands {off:0}° off straight ahead");
        });
    }
}
