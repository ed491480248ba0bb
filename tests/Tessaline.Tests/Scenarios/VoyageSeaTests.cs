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

    /// <summary>
    /// Where two sheets of water overlap, one lies clearly over the other, or the depth test cannot tell which is nearer and takes
    /// each pixel by turns. The shallows' wash off the beach reached out under the open sea's wash at its very level, and its pale
    /// rim showed through the open sea beside the turtle in banded wedges.
    /// </summary>
    [Fact]
    public void Sheets_of_water_that_overlap_lie_apart()
    {
        using var test = new TestWorld(GameLibrary.Create());
        test.World.Scenes.Load(SceneNames.Voyage);
        test.World.Step();
        var story = test.World.Entities.Select(entity => entity.Get<VoyageScenario>()).First(found => found is not null)!;
        Entity[] waters = [.. new[] { story.WinterOcean, story.DeepOcean, story.FlyingFishOcean01, story.SpringIslandOcean }
            .Select(sea => sea.Entity), story.WinterIslandStaticParent.Part("Shallows")];
        var sheets = waters.SelectMany(water => water.SelfAndDescendants()).SelectMany(Sheets).ToArray();

        Assert.True(sheets.Length >= 7, $"only {sheets.Length} sheets of water were found");
        foreach (var (i, a) in sheets.Index())
        {
            foreach (var b in sheets[(i + 1)..].Where(b => Vector2.Distance(a.Centre, b.Centre) < a.Radius + b.Radius))
            {
                Assert.True(MathF.Abs(a.Level - b.Level) >= LeastApart,
                    $"{a.Name} at {a.Level:F4} and {b.Name} at {b.Level:F4} overlap less than {LeastApart} apart");
            }
        }
    }

    /// <summary>How far apart two sheets that overlap lie at the least, over the whole sea as seen from the turtle's back.</summary>
    private const float LeastApart = 0.005f;

    /// <summary>The flat sheets of a model, each a round of corners at one level, in the world, by its centre and reach.</summary>
    private static IEnumerable<(string Name, float Level, Vector2 Centre, float Radius)> Sheets(Entity part)
    {
        if (part.Get<Model>() is not { } model) yield break;
        var corners = model.Mesh.Vertices.Select(vertex => part.ToWorld(vertex.Position));
        foreach (var level in corners.GroupBy(corner => MathF.Round(corner.Y, 4)).Where(level => level.Count() >= 100))
        {
            var (least, most) = (new Vector2(level.Min(c => c.X), level.Min(c => c.Z)), new Vector2(level.Max(c => c.X), level.Max(c => c.Z)));
            yield return (part.Path, level.Key, (least + most) / 2, MathF.Max(most.X - least.X, most.Y - least.Y) / 2);
        }
    }

    private static bool Shows(Entity sheet) => sheet.IsActiveInScene && sheet.WorldOpacity > 0;
}
