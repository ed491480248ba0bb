using SkiaSharp;

namespace Tessaline.Playtest;

/// <summary>
/// What a thing in a view holds, with its parts beneath it, and what the picture loses without it: how many of its pixels change
/// by more than a step or two, and by how much at most. What holds much and changes nothing is drawn where no one can see it.
/// </summary>
public sealed record Weight(Entity Thing, int Depth, int Triangles, int Quads, double Cover, int Changed, int Most)
{
    /// <summary>What a thing must hold at the least to be weighed, and how deep among its parts the weighing goes.</summary>
    private const int WeighedQuads = 300, WeighedTriangles = 2000, WeighedDepth = 6;

    private const double WeighedCover = 0.04;

    public const string Headings = "triangles\tquads\tcover\tchanged\tmost\tthing";

    public override string ToString() => $"{Triangles}\t{Quads}\t{Cover:F2}\t{Changed}\t{Most}\t{new string(' ', Depth * 2)}{Thing.Name}";

    /// <summary>Weighs all that is in the world's view now, as it draws it: <paramref name="whole"/> is that view, drawn whole.</summary>
    public static List<Weight> Of(World world, Photographer photographer, SKBitmap whole)
    {
        var weights = new List<Weight>();
        foreach (var entity in world.Entities.Where(entity => entity.Parent is null && entity.IsActiveInScene))
        {
            Weigh(world, photographer, whole, entity, 0, weights);
        }

        return weights;
    }

    /// <summary>
    /// Weighs the world from each of the views in turn, with <paramref name="eye"/> (the camera that shows) put there, and keeps for
    /// each thing the most that it held and the most pixels it changed in any of them: what holds much and changes little from every
    /// place comes first. A thing that no view weighs is left out.
    /// </summary>
    public static List<Weight> AllRound(World world, Photographer photographer, Entity eye, IEnumerable<(Vector3, Quaternion)> views)
    {
        var most = new Dictionary<Entity, Weight>();
        foreach (var view in views)
        {
            (eye.Position, eye.Rotation) = view;
            using var whole = photographer.Capture(world);
            foreach (var weight in Of(world, photographer, whole))
            {
                most[weight.Thing] = most.TryGetValue(weight.Thing, out var was)
                    ? was with
                    {
                        Triangles = Math.Max(was.Triangles, weight.Triangles),
                        Quads = Math.Max(was.Quads, weight.Quads),
                        Cover = Math.Max(was.Cover, weight.Cover),
                        Changed = Math.Max(was.Changed, weight.Changed),
                        Most = Math.Max(was.Most, weight.Most),
                    }
                    : weight;
            }
        }

        return [.. most.Values.OrderBy(weight => weight.Changed / (1.0 + weight.Triangles + 3.0 * weight.Quads + 3e4 * weight.Cover))];
    }

    private static void Weigh(World world, Photographer photographer, SKBitmap whole, Entity entity, int depth, List<Weight> weights)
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
        weights.Add(new(entity, depth, list.Triangles, quads, cover, changed, most));
        if (depth == WeighedDepth) return;
        foreach (var child in entity.Children.Where(child => child.IsActiveInScene))
        {
            Weigh(world, photographer, whole, child, depth + 1, weights);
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
