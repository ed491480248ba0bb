using System.CommandLine;
using System.Diagnostics;

namespace Tessaline.Playtest;

public sealed class BenchCommand : Command
{
    private const int Steps = 601, Frames = 15, Headings = 8;

    private readonly Argument<string[]> only = new("SCENE") { Description = "Only the scenes with this in their names" };

    public BenchCommand() : base("bench", "Measures each scene: its load, an idle step, and its heaviest view at 1280x720")
    {
        Add(only);
        SetAction(line => Run(line.GetValue(only) ?? []));
    }

    private static int Run(string[] only)
    {
        var library = GameLibrary.Create();
        var scenes = library.SceneNames.Except([SceneNames.Loading, SceneNames.SystemAssets]).Where(library.HasScene)
            .Where(scene => only.Length == 0 || only.Any(part => scene.Contains(part, StringComparison.OrdinalIgnoreCase))).ToList();
        using var photographer = new Photographer();
        Console.WriteLine("scene\tload_ms\tstep_ms\tidle_bytes\ttriangles\tframe_ms");
        var errors = scenes.Sum(scene => Measure(scene, photographer));
        if (scenes.Count == 0) Console.Error.WriteLine("There is no such scene.");
        return errors == 0 && scenes.Count > 0 ? 0 : 1;
    }

    /// <returns>How many errors were logged.</returns>
    private static int Measure(string scene, Photographer photographer)
    {
        using var scratch = new ScratchWorld();
        var world = scratch.World;

        // A scene has loaded when its first picture is there, with all its cards painted.
        var load = Milliseconds(() =>
        {
            world.Scenes.Load(scene);
            world.Step();
            photographer.Draw(world);
        });

        // A scene that moves on by itself is measured for as long as it stays.
        var steps = new List<(double Time, long Bytes)>(Steps);
        var (frame, triangles) = TimeFrames(world, photographer);
        for (Action step = world.Step; steps.Count < Steps && world.Scenes.LoadCount == 1;)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var time = Milliseconds(step);
            if (world.Scenes.LoadCount == 1) steps.Add((time, GC.GetAllocatedBytesForCurrentThread() - before));
        }

        if (world.Scenes.LoadCount == 1)
        {
            TakeHeaviestView(world);
            (frame, triangles) = TimeFrames(world, photographer);
        }

        var (stepTime, bytes) = (Median(steps.Select(step => step.Time)), Median(steps.Select(step => (double)step.Bytes)));
        Console.WriteLine($"{scene}\t{load:F0}\t{stepTime:F3}\t{bytes:F0}\t{triangles}\t{frame:F1}");
        return scratch.Errors;
    }

    /// <summary>Looks all round from every path node, or from where the scene's own camera stands.</summary>
    private static void TakeHeaviestView(World world)
    {
        var own = Camera.Showing ?? world.Entities.Select(entity => entity.Get<Camera>()).FirstOrDefault(camera => camera is not null);
        if (own is null) return;
        var (eye, list, probe) = (own.Entity.Position, new DrawList(), new Entity("Bench camera"));
        var nodes = world.Entities.Where(entity => entity.Get<Crossway>() is not null).Select(node => node.Position).ToList();
        var height = nodes.Count == 0 ? 0 : eye.Y - nodes.MinBy(node => Vector3.Distance(node, eye)).Y;
        probe.Add(new Camera { FieldOfView = own.FieldOfView, Background = own.Background, Far = own.Far, Priority = int.MaxValue });
        var views = from place in nodes.Select(node => node + Vector3.UnitY * height).Append(eye)
                    from heading in Enumerable.Range(0, Headings)
                    select (place, Rotations.Yaw(heading * 360f / Headings));
        (probe.Position, probe.Rotation) = views.MaxBy(view =>
        {
            (probe.Position, probe.Rotation) = view;
            list.Gather(world);
            return list.Triangles;
        });
    }

    private static (double Milliseconds, int Triangles) TimeFrames(World world, Photographer photographer) =>
        (Median(Enumerable.Range(0, Frames).Select(_ => Milliseconds(() => photographer.Draw(world)))), photographer.Triangles);

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> values) => values.Order().ToList() is [_, ..] sorted ? sorted[sorted.Count / 2] : 0;
}
