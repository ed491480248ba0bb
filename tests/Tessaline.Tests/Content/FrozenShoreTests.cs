namespace Tessaline.Tests;

/// <summary>The frozen lake's ice, where it meets the snow of its banks.</summary>
public sealed class FrozenShoreTests
{
    private static readonly Mesh Ice = IceOfTheLake();

    /// <summary>
    /// The ice thins out under the snow, so that it does not end in a hard pale rim; but where it comes out from under the snow the
    /// brush must find an edge to draw, or the far shore is left without its line. The brush inks a mesh only along its open edges,
    /// and only where the surface there is solid, and it takes corners that lie in one place as one: a band drawn apart from the
    /// sheet at the same place would close the edge up again.
    /// </summary>
    [Fact]
    public void The_ice_fades_out_under_the_snow_and_the_shore_is_inked_in_long_runs_inside_it()
    {
        // The drifts banked along the shore are snow, and have edges of their own.
        var edges = OpenEdges(Ice).Where(edge => edge.A.Snow == 0 && edge.B.Snow == 0).ToList();
        var (round, inked) = (0f, 0f);
        foreach (var (a, b) in edges)
        {
            var length = Vector3.Distance(a.Position, b.Position);
            if (a.Color.A < 0.05f && b.Color.A < 0.05f) round += length;
            if (a.Color.A < 0.9f || b.Color.A < 0.9f || a.Contour <= 0 || b.Contour <= 0) continue;
            Assert.InRange(Reach(a), 0.85f, 1.1f);
            inked += length;
        }

        Assert.True(round > 45, $"the ice ends in a solid edge instead of fading out under the snow all round ({round:F0} faded)");
        Assert.True(inked > 0.4f * round, $"only {inked / round:P0} of the shore can be inked");
        Assert.True(inked < 0.95f * round, "the shore is inked all round, a drawn ring like a plate");
    }

    private static float Reach(Vertex corner) => float.Hypot(corner.Position.X / 9.8f, corner.Position.Z / 7.3f);

    /// <summary>The edges that only one face has, with corners in one place taken as one.</summary>
    private static List<(Vertex A, Vertex B)> OpenEdges(Mesh mesh)
    {
        var places = new Dictionary<(int, int, int), int>();
        int Place(int index)
        {
            var p = mesh.Vertices[index].Position * 1e4f;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            return places.TryGetValue(key, out var known) ? known : places[key] = index;
        }

        var sides = new Dictionary<(int, int), (int Count, int From, int To)>();
        for (var corner = 0; corner < mesh.Indices.Count; corner += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var (from, to) = (mesh.Indices[corner + k], mesh.Indices[corner + (k + 1) % 3]);
                var (a, b) = (Place(from), Place(to));
                var key = a < b ? (a, b) : (b, a);
                sides[key] = sides.TryGetValue(key, out var known) ? known with { Count = known.Count + 1 } : (1, from, to);
            }
        }

        return [.. sides.Values.Where(side => side.Count == 1).Select(side => (mesh.Vertices[side.From], mesh.Vertices[side.To]))];
    }

    private static Mesh IceOfTheLake()
    {
        using var test = new TestWorld(GameLibrary.Create());
        test.World.Scenes.Load(SceneNames.Lake);
        test.World.Step();
        var lake = test.World.Entities.First(entity => entity.Name == "WinterLake");
        return lake.SelfAndDescendants().First(entity => entity.Name == "Ice").Get<Model>()!.Mesh;
    }
}
