using System.Text;

namespace Tessaline.Playtest;

public sealed partial class BenchCommand
{
    /// <summary>What a thing must hold at the least to be named in a weighing, and how deep among its parts it goes.</summary>
    private const int WeighedQuads = 300, WeighedTriangles = 2000, WeighedDepth = 6;

    private const double WeighedCover = 0.04;

    /// <summary>
    /// What each thing in the view holds, with its parts beneath it: its triangles, its quads of marks and how many screens its
    /// pictures cover. Only what holds much is named; the rest of a thing is what its named parts leave. The view is kept as a picture.
    /// </summary>
    private static string Weigh(World world, Photographer photographer, string picture)
    {
        using (var view = photographer.Capture(world)) view.SavePng(picture);
        var text = new StringBuilder("  triangles\tquads\tcover\tthing\n");
        foreach (var entity in world.Entities.Where(entity => entity.Parent is null && entity.IsActiveInScene)) Weigh(world, entity, 0, text);
        return text.ToString();
    }

    private static void Weigh(World world, Entity entity, int depth, StringBuilder text)
    {
        var list = new DrawList();
        list.Gather(world, entity);
        var corners = list.Marks.Corners;
        var (projection, cover) = (list.View.Projection, 0.0);
        foreach (var run in list.Marks.Runs)
        {
            if (run.Picture is null) continue;
            for (var quad = run.FirstQuad; quad < run.FirstQuad + run.Quads; quad++) cover += ScreenCover.Of(corners.Slice(quad * 4, 4), projection);
        }

        var quads = corners.Length / 4;
        if (quads < WeighedQuads && list.Triangles < WeighedTriangles && cover < WeighedCover) return;
        text.Append($"  {list.Triangles}\t{quads}\t{cover:F2}\t{new string(' ', depth * 2)}{entity.Name}\n");
        if (depth == WeighedDepth) return;
        foreach (var child in entity.Children.Where(child => child.IsActiveInScene)) Weigh(world, child, depth + 1, text);
    }
}
