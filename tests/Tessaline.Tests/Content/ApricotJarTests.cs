namespace Tessaline.Tests;

/// <summary>
/// The jade jar with the apricot sprig is filled on the shore in the prologue and lost with the boat in the storm; the sea brings it
/// back on the beach of the sixth chapter. No scene in between may hold it: the sea bank showed it standing in the boat, sprig and
/// all, while the prologue had just said that the sea took it.
/// </summary>
public sealed class ApricotJarTests
{
    private static readonly Library Library = GameLibrary.Create();

    [Fact]
    public void The_apricot_jar_is_built_only_where_the_story_has_it_before_the_storm_or_after_the_sea_brings_it_back()
    {
        var holding = Library.SceneNames.Where(Library.HasScene).Where(HoldsTheApricotJar).Order().ToArray();

        Assert.Equal(new[] { SceneNames.LostAtSeaPart01, SceneNames.Beach, SceneNames.LostAtSea, SceneNames.Voyage }
            .Order(), holding);
    }

    // Its jade pot or its flowering sprig, which no other thing is drawn with.
    private static bool HoldsTheApricotJar(string scene)
    {
        using var test = new TestWorld(GameLibrary.Create());
        test.World.Scenes.Load(scene);
        test.World.Step();
        return test.World.Entities.SelectMany(entity => entity.Components).Any(component => component switch
        {
            Model model => model.Mesh == BoatGear.Jar || model.Pictures.Contains(BoatGear.FloweringSprig),
            Card card => card.Picture == BoatGear.FloweringSprig,
            _ => false,
        });
    }
}
