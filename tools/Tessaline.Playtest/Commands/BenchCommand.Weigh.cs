using System.Text;
using SkiaSharp;

namespace Tessaline.Playtest;

public sealed partial class BenchCommand
{
    /// <summary>What a thing must hold at the least to be named in a weighing, and how deep among its parts it goes.</summary>
    private const int WeighedQuads = 300, WeighedTriangles = 2000, WeighedDepth = 6;

    private const double WeighedCover = 0.04;

    /// <summary>
    /// What each thing in the view holds, with its parts beneath it: its triangles, its quads of marks, how many screens its
    /// pictures cover, and what the picture loses without it: how many of its pixels change by more than a step or two, and by
    /// how much at most. Only what holds much is named; the rest of a thing is what its named parts leave. The view is kept as a
    /// picture.
    /// </summary>
    private static string Weigh(World world, Photographer photographer, string picture)
    {
        using var whole = photographer.Capture(world);
        whole.SavePng(picture);
        var text = new StringBuilder("  triangles\tquads\tcover\tchanged\tmost\tthing\n");
        foreach (var entity in world.Entities.Where(entity => entity.Parent is null && entity.IsActiveInScene))
        {
            Weigh(world, photographer, whole, entity, 0, text);
        }

        return text.ToString();
    }

    private static void Weigh(World world, Photographer photographer, SKBitmap whole, Entity entity, int depth, StringBuilder text)
    {
        var list = new DrawList();
        list.Gather(world, entity);
        var corners = list.Marks.Corners;
        var (projection, cover) = (list.View.Projection, 0.0);
        foreach (var run in list.Marks.Runs)
        {
            if (run.Picture is null) continue;
            for (var quad = run.FirstQuad; quad < run.FirstQuad + run.Quads; quad++)
            {
                cover += ScreenCover.Of(corners.Slice(quad * 4, 4), projection);
            }
        }

        var quads = corners.Length / 4;
        if (quads < WeighedQuads && list.Triangles < WeighedTriangles && cover < WeighedCover) return;
        var (changed, most) = Loss(world, photographer, whole, entity);
        text.Append($"  {list.Triangles}\t{quads}\t{cover:F2}\t{changed}\t{most}\t{new string(' ', depth * 2)}{entity.Name}\n");
        if (depth == WeighedDepth) return;
        foreach (var child in entity.Children.Where(child => child.IsActiveInScene))
        {
            Weigh(world, photographer, whole, child, depth + 1, text);
        }
    }

    /// <summary>How many pixels of the view change by more than two steps when the thing is left out, and the largest change.</summary>
    private static (int Changed, int Most) Loss(World world, Photographer photographer, SKBitmap whole, Entity entity)
    {
        var opacity = entity.Opacity;
        entity.Opacity = 0;
        try
        {
            using var without = photographer.Capture(world);
            ReadOnlySpan<byte> a = whole.GetPixelSpan(), b = without.GetPixelSpan();
            var (changed, most) = (0, 0);
            for (var pixel = 0; pixel < a.Length; pixel += 4)
            {
                var change = 0;
                for (var channel = 0; channel < 3; channel++) change = Math.Max(change, Math.Abs(a[pixel + channel] - b[pixel + channel]));
                if (change > 2) changed++;
                most = Math.Max(most, change);
            }

            return (changed, most);
        }
        finally
        {
            entity.Opacity = opacity;
        }
    }
}
