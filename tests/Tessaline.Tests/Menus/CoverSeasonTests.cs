namespace Tessaline.Tests;

/// <summary>The cover is the winter island until the game has been finished, and the island in its spring after that.</summary>
public sealed class CoverSeasonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cover_is_in_snow_until_the_spring_has_been_brought(bool finished)
    {
        using var test = new TestWorld(GameLibrary.Create());
        if (finished) DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.GameCompleted, true);
        test.World.Scenes.Load(SceneNames.StartMenu);
        test.World.Step();

        var meshes = test.World.Entities.Select(entity => entity.Get<Model>()?.Mesh).OfType<Mesh>().ToList();
        var snowy = meshes.Sum(mesh => mesh.Vertices.Count(corner => corner.Snow > 0));
        var snowyNeedles = meshes.Sum(mesh => mesh.Sprigs.Count(sprig => Sketches.SnowyNeedles.Contains(sprig.Picture)));
        var falling = test.World.Entities.Any(entity => entity.Name == "Snowfall");

        Assert.Equal(!finished, snowy > 0);
        Assert.Equal(!finished, snowyNeedles > 0);
        Assert.Equal(!finished, falling);
    }
}
