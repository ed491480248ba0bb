using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>The voyage's sea, laid in sheets a few centimetres apart: the spring's wash over the winter water over the deep.</summary>
public sealed class VoyageSeaTests
{
    /// <summary>
    /// The sheets come in at different moments of the story. Played through from the beach, as a player goes, one that moved on a
    /// clock of its own passed through the others, and the whole sea turned from the spring's teal to pale paper and back between
    /// frames; after Continue they had all come in together and kept in step, so it was steady.
    /// </summary>
    [Fact]
    public void The_sheets_of_the_sea_keep_their_levels_through_the_voyage()
    {
        using var game = new Playthrough(new(Seed: 1));
        VoyageScenario? story = null;
        var (loads, steps) = (-1, 0);
        var spread = new Dictionary<string, (float Least, float Most)>();
        game.Stepped += () =>
        {
            var world = game.World;
            if (world.Scenes.LoadCount != loads)
            {
                loads = world.Scenes.LoadCount;
                story = world.Entities.Select(entity => entity.Get<VoyageScenario>()).FirstOrDefault(found => found is not null);
            }

            if (story is null) return;
            var seas = new[] { ("winter", story.WinterOcean, "Water"), ("fish", story.FlyingFishOcean01, "Ripples") };
            var deep = story.DeepOcean.Entity.Part("Water");
            if (!Shows(deep)) return;
            foreach (var (name, sea, part) in seas)
            {
                var sheet = sea.Entity.Part(part);
                if (!Shows(sheet)) continue;
                var above = sheet.WorldMatrix.M42 - deep.WorldMatrix.M42;
                var (least, most) = spread.GetValueOrDefault(name, (above, above));
                spread[name] = (MathF.Min(least, above), MathF.Max(most, above));
                steps++;
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(steps > 0, "the deep sea never showed beside another sheet");
        Assert.All(spread, pair => Assert.True(pair.Value.Most - pair.Value.Least < 0.001f,
            $"the {pair.Key} sea moved from {pair.Value.Least:F3} to {pair.Value.Most:F3} above the deep sea"));
    }

    private static bool Shows(Entity sheet) => sheet.IsActiveInScene && sheet.WorldOpacity > 0;
}
