namespace Tessaline.Tests;

public sealed class TurtleCastingTests
{
    /// <summary>Her head's skin is seen from outside, so the faces that look at the eye are the ones drawn.</summary>
    [Fact]
    public void Her_head_faces_outward()
    {
        var head = TurtleCasting.HeadMesh;
        var middle = head.Measure().Center;
        var volume = head.Indices.Select(index => head.Vertices[index].Position - middle).Chunk(3)
            .Sum(corners => Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) / 6);

        Assert.True(volume > 0, $"The head encloses {volume}: it is drawn inside out.");
    }

    /// <summary>One look serves four scenes, so every part of her must be whole, and small enough to leave each view its room.</summary>
    [Fact]
    public void Every_part_of_her_is_whole_and_within_her_budget()
    {
        using var test = new TestWorld();
        Entity root = null!;
        test.Enter(() => root = new Entity("Root").AddTurtleFigure());
        var meshes = root.SelfAndDescendants().SelectMany(entity => entity.Components.OfType<Model>()).Select(model => model.Mesh).ToList();

        Assert.InRange(meshes.Sum(mesh => mesh.Triangles), 1, 30_000);
        Assert.All(meshes, mesh =>
        {
            Assert.True(float.IsFinite(mesh.Measure().Size.Length()));
            Assert.All(mesh.Ribbons, ribbon => Assert.All(ribbon.Points, point =>
                Assert.True(float.IsFinite(point.Position.X + point.Position.Y + point.Position.Z + point.Width))));
        });
    }
}
