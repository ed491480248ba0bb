using System.CommandLine;
using System.Diagnostics;

namespace Tessaline.Playtest;

public sealed class BenchCommand : Command
{
    private const int Steps = 601, WholeFrames = 31, StagedFrames = 7, Headings = 8, StepsBetweenViews = 180, LeastSeen = 25;

    private readonly Argument<string[]> only = new("SCENE") { Description = "Only the scenes with this in their names" };

    private readonly Option<string> weighs = new("--weigh")
    {
        Description = "Also tells what each thing in each heaviest view holds, and puts a picture of that view in this folder",
    };

    /// <summary>The columns of <see cref="FrameStage"/>, in its order.</summary>
    private static readonly string[] StageColumns = ["gather_ms", "surface_ms", "sheet_ms", "mark_ms", "canvas_ms"];

    /// <summary>The processor time of each stage on the thread that issues the draws, which the rasterising threads wait for.</summary>
    private static readonly string[] IssuingColumns = ["gather_1t", "surface_1t", "sheet_1t", "mark_1t", "canvas_1t"];

    public BenchCommand() : base("bench", "Measures each scene: its load, an idle step, and its heaviest view at 1280x720, stage by stage")
    {
        Add(only);
        Add(weighs);
        SetAction(line => Run(line.GetValue(only) ?? [], line.GetValue(weighs)));
    }

    private static int Run(string[] only, string? weighs)
    {
        var library = GameLibrary.Create();
        var scenes = library.SceneNames.Except([SceneNames.Loading, SceneNames.SystemAssets]).Where(library.HasScene)
            .Where(scene => only.Length == 0 || only.Any(part => scene.Contains(part, StringComparison.OrdinalIgnoreCase))).ToList();
        using var photographer = new Photographer();
        photographer.WarmUp();
        Console.WriteLine($"scene\tload_ms\tstep_ms\tidle_bytes\ttriangles\tframe_ms\tissuing_cpu_ms\tall_cpu_ms\t{string.Join('\t', StageColumns)}\t" +
            $"{string.Join('\t', IssuingColumns)}\tmark_quads\tmark_draws\tpicture_cover");

        // Every load is timed before any leg is played, which would leave its code compiled and its models built.
        var rows = scenes.ToDictionary(scene => scene, scene => Measure(scene, photographer, weighs));
        var errors = rows.Values.Sum(row => row.Errors) + Leg.All.Where(leg => leg.Scenes.Any(rows.ContainsKey))
            .Count(leg => !TakeViewsOf(leg, rows, photographer, weighs));
        foreach (var (scene, row) in rows)
        {
            var frame = row.Frame;
            var stages = string.Join('\t', frame.Stages.Concat(frame.IssuingStages).Select(stage => stage.ToString("F1")));
            Console.WriteLine($"{scene}\t{row.Load:F0}\t{row.Step:F3}\t{row.Bytes:F0}\t{row.Triangles}\t{frame.Milliseconds:F1}\t" +
                $"{frame.Issuing:F1}\t{frame.All:F1}\t{stages}\t" +
                $"{row.Frame.Marks.Quads}\t{row.Frame.Marks.Draws}\t{row.Frame.Cover:F2}");
        }

        foreach (var (scene, row) in rows.Where(row => row.Value.Weighing is not null)) Console.WriteLine($"{scene}\n{row.Weighing}{row.AllRound}");

        if (scenes.Count == 0) Console.Error.WriteLine("There is no such scene.");
        return errors == 0 && scenes.Count > 0 ? 0 : 1;
    }

    private static Row Measure(string scene, Photographer photographer, string? weighs)
    {
        using var scratch = new ScratchWorld();
        var world = scratch.World;

        // A scene has loaded when its first picture is there, with all its cards painted. As in the window, that picture is taken
        // once the scene has had its first step; one that moves on in that step is never shown, and has loaded when it goes. Its
        // first view is painted under the cover it comes in under, as the window paints it, while the world steps on.
        world.Display.ReadiesViews = true;
        var load = Milliseconds(() =>
        {
            world.Scenes.Load(scene);
            while (world.Scenes.LoadCount == 0 || world.Scenes is { HaveBegun: false, LoadCount: 1 }) world.Step();
            if (world.Scenes.LoadCount == 1) photographer.Draw(world);
            while (world.Scenes.LoadCount == 1 && !world.Display.IsViewReady)
            {
                world.Step();
                photographer.Draw(world);
            }
        });

        // A scene that moves on by itself is measured for as long as it stays.
        var steps = new List<(double Time, long Bytes)>(Steps);
        var frame = world.Scenes.LoadCount == 1 ? TimeFrames(world, photographer) : Frame.None;
        for (Action step = world.Step; steps.Count < Steps && world.Scenes.LoadCount == 1;)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var time = Milliseconds(step);
            if (world.Scenes.LoadCount == 1) steps.Add((time, GC.GetAllocatedBytesForCurrentThread() - before));
        }

        var (weighing, allRound) = ((string?)null, (string?)null);
        if (world.Scenes.LoadCount == 1)
        {
            var looked = TakeHeaviestView(world);
            frame = TimeFrames(world, photographer);
            if (weighs is not null) (weighing, allRound) = (Weigh(world, photographer, Path.Combine(weighs, $"{scene}.png")), AllRound(world, photographer, looked));
        }

        var (stepTime, bytes) = (Median(steps.Select(step => step.Time)), Median(steps.Select(step => (double)step.Bytes)));
        return new(load, stepTime, bytes, frame.Triangles, frame, scratch.Errors, weighing, allRound);
    }

    /// <summary>
    /// Much of a scene appears only as it is played. A leg goes the same way each time, so it is played once to find the views that
    /// are heavier than any so far, and again to time them. Tells whether it could be played.
    /// </summary>
    private static bool TakeViewsOf(Leg leg, Dictionary<string, Row> rows, Photographer photographer, string? weighs)
    {
        var (list, heaviestAt) = (new DrawList(), new Dictionary<string, int>());
        return Watch(leg, (world, scene) =>
        {
            if (world.Frame % StepsBetweenViews != 0 || !rows.TryGetValue(scene, out var row)) return;
            list.Gather(world);
            if (list.Triangles > row.Triangles) (rows[scene], heaviestAt[scene]) = (row with { Triangles = list.Triangles }, world.Frame);
        }) && (heaviestAt.Count == 0 || Watch(leg, (world, scene) =>
        {
            if (heaviestAt.GetValueOrDefault(scene) != world.Frame) return;
            rows[scene] = rows[scene] with
            {
                Frame = TimeFrames(world, photographer),
                Weighing = weighs is null ? null : Weigh(world, photographer, Path.Combine(weighs, $"{scene}.png")),
            };
        }));
    }

    private static bool Watch(Leg leg, Action<World, string> afterStep)
    {
        using var game = new Playthrough(new());
        game.Stepped += () => afterStep(game.World, game.Player.Scene);
        try
        {
            Trials.Walk(game, [leg], fromLaunch: false);
            return true;
        }
        catch (WalkFailure failure)
        {
            Console.Error.WriteLine($"{leg.Name} FAILED: {failure.Message}");
            return false;
        }
    }

    /// <summary>Looks all round from every path node, or from where the scene's own camera stands, and tells from where it looked.</summary>
    private static (Entity Probe, List<(Vector3, Quaternion)> Views)? TakeHeaviestView(World world)
    {
        var own = Camera.Showing ?? world.Entities.Select(entity => entity.Get<Camera>()).FirstOrDefault(camera => camera is not null);
        if (own is null) return null;
        var (eye, list, probe) = (own.Entity.Position, new DrawList(), new Entity("Bench camera"));
        var nodes = world.Entities.Where(entity => entity.Get<Crossway>() is not null).Select(node => node.Position).ToList();
        var height = nodes.Count == 0 ? 0 : eye.Y - nodes.MinBy(node => Vector3.Distance(node, eye)).Y;
        probe.Add(new Camera { FieldOfView = own.FieldOfView, Background = own.Background, Far = own.Far, Priority = int.MaxValue });
        var views = (from place in nodes.Select(node => node + Vector3.UnitY * height).Append(eye)
                     from heading in Enumerable.Range(0, Headings)
                     select (place, Rotations.Yaw(heading * 360f / Headings))).ToList();
        (probe.Position, probe.Rotation) = views.MaxBy(view =>
        {
            (probe.Position, probe.Rotation) = view;
            list.Gather(world);
            return list.Triangles;
        });
        return (probe, views);
    }

    /// <summary>
    /// Weighs the scene from every place that the heaviest view was sought from, and names what changes the fewest pixels in any
    /// of them for what it holds at its heaviest; then looks from the heaviest view again.
    /// </summary>
    private static string AllRound(World world, Photographer photographer, (Entity Probe, List<(Vector3, Quaternion)> Views)? looked)
    {
        if (looked is not var (probe, views)) return "";
        var heaviest = (probe.Position, probe.Rotation);
        var least = Weight.AllRound(world, photographer, probe, views).Take(LeastSeen);
        (probe.Position, probe.Rotation) = heaviest;
        return string.Concat(least.Select(weight => $"  {weight with { Depth = 0 }}\t{weight.Thing.Path}\n")
            .Prepend($"  all round from {views.Count} views, what shows least for what it holds:\n  {Weight.Headings}\tpath\n"));
    }

    /// <summary>Keeps a picture of the view, and tells what each thing in it weighs.</summary>
    private static string Weigh(World world, Photographer photographer, string picture)
    {
        using var whole = photographer.Capture(world);
        whole.SavePng(picture);
        return string.Concat(Weight.Of(world, photographer, whole).Select(weight => $"  {weight}\n").Prepend($"  {Weight.Headings}\n"));
    }

    /// <summary>
    /// Times whole frames, then a few with a finish after each stage, whose times are a little longer than a frame's share. Of the
    /// whole frames the median is told, of as many as half a second holds at sixty frames a second: the first few of a view come
    /// to it new, paint its prints and lay the sheets that it keeps, and take two to ten times as long as those after them.
    /// </summary>
    private static Frame TimeFrames(World world, Photographer photographer)
    {
        var whole = Enumerable.Range(0, WholeFrames).Select(_ =>
        {
            var (issuing, all) = (ProcessorClock.ThisThread, ProcessorClock.AllThreads);
            var wall = Milliseconds(() => photographer.Draw(world));
            return (Wall: wall, Issuing: ProcessorClock.ThisThread - issuing, All: ProcessorClock.AllThreads - all);
        }).ToList();
        var staged = Enumerable.Range(0, StagedFrames).Select(_ => photographer.DrawInStages(world)).ToList();
        var stages = StageColumns.Select((_, stage) => Median(staged.Select(frame => frame.Wall[stage]))).ToArray();
        var issuingStages = StageColumns.Select((_, stage) => Median(staged.Select(frame => frame.Issuing[stage]))).ToArray();
        return new(Median(whole.Select(frame => frame.Wall)), Median(whole.Select(frame => frame.Issuing)), Median(whole.Select(frame => frame.All)),
            photographer.Triangles, stages, issuingStages, photographer.Marks, photographer.DrawWeighingCover(world));
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> values) => values.Order().ToList() is [_, ..] sorted ? sorted[sorted.Count / 2] : 0;

    /// <param name="AllRound">What shows least for what it holds, from all the places where the scene's heaviest view was sought.</param>
    private sealed record Row(double Load, double Step, double Bytes, int Triangles, Frame Frame, int Errors, string? Weighing, string? AllRound);

    /// <summary>
    /// A view's time to draw, whole and by <see cref="FrameStage"/>, with the processor time of the thread that issues the draws and of all
    /// threads, and what it held: among that, how many screens its pictures cover, each of their pixels costing the same, clear or not.
    /// </summary>
    private sealed record Frame(
        double Milliseconds, double Issuing, double All, int Triangles, double[] Stages, double[] IssuingStages, (int Quads, int Draws) Marks,
        double Cover)
    {
        public static readonly Frame None = new(0, 0, 0, 0, new double[StageColumns.Length], new double[StageColumns.Length], default, 0);
    }
}
