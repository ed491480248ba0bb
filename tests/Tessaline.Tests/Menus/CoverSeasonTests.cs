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

    // The snow on the thatch and the heaps on the shore are surfaces of their own over the roof and the ground. Thawed in place they
    // stayed, pale as paper, so the thatch read white in the spring; left out, they must leave every other triangle of each form whole,
    // with its corners renumbered and none of them lost.
    [Fact]
    public void The_spring_sweeps_the_quilts_of_snow_away_and_leaves_the_thatch_under_them()
    {
        static bool IsLyingSnow(Vertex corner) => corner.Snow > 0 && Math.Min(corner.Color.R, Math.Min(corner.Color.G, corner.Color.B)) > 0.85f;
        static IEnumerable<Vertex[]> Triangles(Mesh mesh) =>
            mesh.Indices.Chunk(3).Select(triangle => triangle.Select(corner => mesh.Vertices[corner]).ToArray());
        List<Mesh> Forms(bool finished)
        {
            using var test = new TestWorld(GameLibrary.Create());
            if (finished) DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.GameCompleted, true);
            test.World.Scenes.Load(SceneNames.StartMenu);
            test.World.Step();
            return [.. test.World.Entities.Where(entity => entity.Name == "House").Select(entity => entity.Get<Model>()?.Mesh).OfType<Mesh>()
                .SelectMany(mesh => mesh.Forms)];
        }

        var (winter, spring) = (Forms(finished: false), Forms(finished: true));

        Assert.NotEmpty(winter);
        Assert.Equal(winter.Count, spring.Count);
        foreach (var (cold, warm) in winter.Zip(spring))
        {
            Assert.Contains(Triangles(cold), triangle => triangle.All(IsLyingSnow));
            var left = Triangles(cold).Where(triangle => !triangle.All(IsLyingSnow)).SelectMany(triangle => triangle.Select(corner => corner.Position));
            Assert.Equal(left, Triangles(warm).SelectMany(triangle => triangle.Select(corner => corner.Position)));
            Assert.Equal(Enumerable.Range(0, warm.Vertices.Count), warm.Indices.Distinct().Order());
        }
    }

    // The cover's boat, house and lantern are built from meshes that every scene with a boat or a house shares. Sweeping the snow
    // from them in place wrote to them while other scenes drew them (a draw list measuring one failed as the list changed under it)
    // and would have thawed them in every scene played after the end. A list's reader fails on its next step once it is written.
    [Fact]
    public void Bringing_the_spring_writes_nothing_into_the_meshes_that_the_cover_shares_with_other_scenes()
    {
        List<(Mesh Mesh, List<Vertex>.Enumerator Corners, List<Sprig>.Enumerator Sprigs)> winter;
        using (var test = new TestWorld(GameLibrary.Create()))
        {
            test.World.Scenes.Load(SceneNames.StartMenu);
            test.World.Step();
            winter = [.. test.World.Entities.Select(entity => entity.Get<Model>()?.Mesh).OfType<Mesh>().SelectMany(mesh => mesh.Forms)
                .Distinct().Select(mesh => (mesh, mesh.Vertices.GetEnumerator(), mesh.Sprigs.GetEnumerator()))];
        }

        using (var test = new TestWorld(GameLibrary.Create()))
        {
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.GameCompleted, true);
            test.World.Scenes.Load(SceneNames.StartMenu);
            test.World.Step();
        }

        var written = winter.Where(kept =>
        {
            try
            {
                kept.Corners.MoveNext();
                kept.Sprigs.MoveNext();
                return false;
            }
            catch (InvalidOperationException)
            {
                return true;
            }
        });
        Assert.Empty(written.Select(kept => kept.Mesh.Vertices.Count));
    }
}
