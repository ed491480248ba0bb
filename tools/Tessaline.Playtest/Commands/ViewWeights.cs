using SkiaSharp;

namespace Tessaline.Playtest;

/// <summary>
/// What each thing of a view costs to draw: its triangles, its quads of marks, and how many screens its pictures cover. A thing is
/// weighed with all that lies below it, so a prop and its parts each have a line; those that hold little of the view are left out.
/// Each is also drawn away, to tell how much of the picture it changes: a heavy thing that changes nothing is not seen.
/// </summary>
public static class ViewWeights
{
    private const int Depth = 6;
    private const float Share = 0.01f;

    /// <summary>How many frames are drawn with a thing and as many without it, to time what it costs.</summary>
    private const int Rounds = 8;

    public static IEnumerable<string> Of(World world, Photographer photographer)
    {
        var list = new DrawList();
        list.Gather(world);
        if (!list.HasView) yield break;
        var whole = Weigh(list);
        yield return $"  whole view: {whole}, {list.Lamps.Length} lamps";
        using var picture = photographer.Capture(world);
        var roots = world.Entities.Where(entity => entity.Parent is null && entity.IsActiveInScene).ToList();
        foreach (var line in roots.SelectMany(root => Lines(world, photographer, picture, list, root, 0, whole))) yield return line;
    }

    private static IEnumerable<string> Lines(World world, Photographer photographer, SKBitmap picture, DrawList list, Entity entity, int depth,
        Weight whole)
    {
        list.Gather(world, entity);
        var weight = Weigh(list);
        if (weight.Triangles < whole.Triangles * Share && weight.Quads < whole.Quads * Share && weight.Cover < whole.Cover * Share) yield break;
        var solids = list.Solids.Length;
        yield return $"  {new string(' ', depth * 2)}{entity.Name}: {weight}, {solids} solids; {Seen(world, photographer, picture, entity)}";
        if (depth == Depth) yield break;
        foreach (var child in entity.Children.Where(child => child.IsActiveInScene).ToList())
        {
            foreach (var line in Lines(world, photographer, picture, list, child, depth + 1, whole)) yield return line;
        }
    }

    /// <summary>
    /// Looks from each of the views in turn, and lists the things that cost the most while changing the fewest pixels in any of
    /// them, with the view in which they show most. A thing that no view shows is a candidate for leaving out.
    /// </summary>
    public static IEnumerable<string> Unseen(World world, Photographer photographer, Entity probe, List<(Vector3, Quaternion)> views)
    {
        var list = new DrawList();
        var things = world.Entities.Where(entity => entity.Parent is null && entity.IsActiveInScene).SelectMany(root => Below(root, 0)).ToList();
        var found = things.ToDictionary(thing => thing, _ => (Cost: new Weight(), Pixels: 0, Largest: 0, View: -1));
        foreach (var (index, view) in views.Index())
        {
            (probe.Position, probe.Rotation) = view;
            using var picture = photographer.Capture(world);
            foreach (var thing in things)
            {
                list.Gather(world, thing);
                var weight = Weigh(list);
                if (weight.Triangles < 400 && weight.Quads < 100 && weight.Cover < 0.05) continue;
                var (pixels, largest) = Change(world, photographer, picture, thing);
                var was = found[thing];
                found[thing] = (was.Cost.Triangles + was.Cost.Quads * 3 > weight.Triangles + weight.Quads * 3 ? was.Cost : weight,
                    Math.Max(was.Pixels, pixels), Math.Max(was.Largest, largest), pixels >= was.Pixels ? index : was.View);
            }
        }

        foreach (var (thing, (cost, pixels, largest, view)) in found.Where(pair => pair.Value.View >= 0)
            .OrderBy(pair => pair.Value.Pixels / (1 + pair.Value.Cost.Triangles + 3.0 * pair.Value.Cost.Quads)).Take(40))
        {
            yield return $"  {thing.Path}: at most {cost}; seen in {pixels} pixels by {largest} at most, in view {view}";
        }
    }

    private static IEnumerable<Entity> Below(Entity entity, int depth) =>
        depth > Depth ? [] : entity.Children.Where(child => child.IsActiveInScene).SelectMany(child => Below(child, depth + 1)).Prepend(entity);

    /// <summary>
    /// How many pixels change when the thing is drawn clear, by more than a step the eye could tell, and by how much at most; and what
    /// it costs, as the frame with it less the frame without, in wall time and in the process's time on all its threads, the two
    /// drawn in turn so that the machine's load falls on both alike.
    /// </summary>
    private static string Seen(World world, Photographer photographer, SKBitmap picture, Entity entity)
    {
        var (changed, largest) = Change(world, photographer, picture, entity);
        var opacity = entity.Opacity;
        var (with, without) = (new List<(double Wall, double Cpu)>(), new List<(double Wall, double Cpu)>());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var shown in (bool[])[round % 2 == 0, round % 2 != 0])
            {
                entity.Opacity = shown ? opacity : 0;
                (shown ? with : without).Add(Time(() => photographer.Draw(world)));
            }
        }

        entity.Opacity = opacity;
        var (wall, cpu) = (Median(with.Select(time => time.Wall)) - Median(without.Select(time => time.Wall)),
            Median(with.Select(time => time.Cpu)) - Median(without.Select(time => time.Cpu)));
        return $"seen in {changed} pixels, by {largest} at most; costs {wall:F1} ms, {cpu:F1} ms of CPU";
    }

    /// <summary>The wall time and the time of all the process's threads that an action takes, in milliseconds.</summary>
    public static (double Wall, double Cpu) Time(Action action)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var (start, cpu) = (System.Diagnostics.Stopwatch.GetTimestamp(), process.TotalProcessorTime);
        action();
        process.Refresh();
        return (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, (process.TotalProcessorTime - cpu).TotalMilliseconds);
    }

    private static double Median(IEnumerable<double> values) => values.Order().ToList() is [_, ..] sorted ? sorted[sorted.Count / 2] : 0;

    private static (int Pixels, int Largest) Change(World world, Photographer photographer, SKBitmap picture, Entity entity)
    {
        var opacity = entity.Opacity;
        entity.Opacity = 0;
        using var without = photographer.Capture(world);
        entity.Opacity = opacity;
        var was = picture.GetPixelSpan();
        var now = without.GetPixelSpan();
        var (changed, largest) = (0, 0);
        for (var i = 0; i < was.Length; i += 4)
        {
            var step = Math.Max(Math.Abs(was[i] - now[i]), Math.Max(Math.Abs(was[i + 1] - now[i + 1]), Math.Abs(was[i + 2] - now[i + 2])));
            largest = Math.Max(largest, step);
            if (step > 3) changed++;
        }

        return (changed, largest);
    }

    private static Weight Weigh(DrawList list)
    {
        var corners = list.Marks.Corners;
        var (projection, cover) = (list.View.Projection, 0.0);
        foreach (var run in list.Marks.Runs)
        {
            if (run.Kind is not (MarkKind.Picture or MarkKind.DissolvingPicture)) continue;
            for (var quad = run.FirstQuad; quad < run.FirstQuad + run.Quads; quad++) cover += Screens(corners.Slice(quad * 4, 4), projection);
        }

        return new(list.Triangles, corners.Length / 4, cover);
    }

    /// <summary>The share of the screen that a quad covers, as much of it as lies in front of the eye.</summary>
    private static double Screens(ReadOnlySpan<MarkCorner> quad, in Matrix4x4 projection)
    {
        Span<Vector2> points = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var clip = Vector4.Transform(new Vector4(quad[i].Position, 1), projection);
            if (clip.W <= 0.01f) return 0;
            points[i] = new(Math.Clamp(clip.X / clip.W, -1, 1), Math.Clamp(clip.Y / clip.W, -1, 1));
        }

        var area = 0f;
        for (var i = 0; i < 4; i++) area += points[i].X * points[(i + 1) % 4].Y - points[(i + 1) % 4].X * points[i].Y;
        return MathF.Abs(area) / 2 / 4;
    }

    private readonly record struct Weight(int Triangles, int Quads, double Cover)
    {
        public override string ToString() => $"{Triangles} triangles, {Quads} quads, {Cover:F2} screens of pictures";
    }
}
