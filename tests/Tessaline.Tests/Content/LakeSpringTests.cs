namespace Tessaline.Tests;

/// <summary>The spring that the tea lets loose over the lake's banks, as the lake's story goes on.</summary>
public sealed class LakeSpringTests
{
    /// <summary>
    /// Come down from the kiosk's green hill after the tea, the lake was white again, and its own thaw later laid back snow that
    /// the fishing had bared: each stage drew its snow from a noise of its own. The banks are cut alike at every stage, so a corner
    /// of one stage has its like in the others at the same place, and none may hold more snow than it held the stage before.
    /// </summary>
    [Fact]
    public void The_snow_on_the_lake_s_banks_only_ever_goes_as_the_story_moves_on()
    {
        using var test = new TestWorld(GameLibrary.Create());
        test.World.Scenes.Load(SceneNames.Lake);
        test.World.Step();
        Mesh Part(string name) => test.World.Entities.SelectMany(entity => entity.SelfAndDescendants())
            .First(entity => entity.Name == name).Get<Model>()!.Mesh;
        string[] stages = ["Land0", "Land1", "Land2", "Thaw"];
        var snow = stages.Select(stage => SnowByPlace(Part(stage))).ToList();

        var (compared, stepsBack) = (0, new List<string>());
        foreach (var (place, first) in snow[0])
        {
            var before = first;
            for (var stage = 1; stage < stages.Length; stage++)
            {
                if (!snow[stage].TryGetValue(place, out var now)) break;
                if (now > before + 0.02f) stepsBack.Add($"{stages[stage]} at {place}: {before:F2} to {now:F2}");
                (before, compared) = (now, compared + 1);
            }
        }

        Assert.True(compared > 1_500, $"only {compared} corners of the banks could be set side by side");
        Assert.True(stepsBack.Count == 0, $"{stepsBack.Count} corners take snow back, as {string.Join("; ", stepsBack.Take(5))}");
        // The tea's own stage is no longer all snow: the kiosk showed its hill green down to the shore.
        Assert.True(snow[0].Values.Average() < 0.55f, $"after the tea the banks still hold {snow[0].Values.Average():P0} of their snow");
    }

    /// <summary>The snow of each corner of the ground that a stage lays over the banks, by its place on the ground.</summary>
    private static Dictionary<(int X, int Z), float> SnowByPlace(Mesh mesh)
    {
        var byPlace = new Dictionary<(int, int), float>();
        foreach (var corner in mesh.Vertices)
        {
            if (corner.Color.A < 0.99f) continue;
            byPlace.TryAdd(((int)MathF.Round(corner.Position.X * 1000), (int)MathF.Round(corner.Position.Z * 1000)), corner.Snow);
        }

        return byPlace;
    }
}
