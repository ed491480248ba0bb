using System.CommandLine;
using System.Diagnostics;

namespace Tessaline.Playtest;

/// <summary>
/// What the game holds: the process over the whole road, drawn as a window draws it, and after each of several rounds through
/// every scene in one world, which must not grow from round to round.
/// </summary>
public sealed class MemoryCommand : Command
{
    /// <summary>What the process may hold at most, in megabytes.</summary>
    private const double Ceiling = 600;

    /// <summary>A round after the first may hold this much more than the first, in megabytes, before it counts as growth.</summary>
    private const double Slack = 24;

    private const int StepsBetweenPictures = 30, Rounds = 3;

    private readonly Option<int> rounds = new("--rounds") { Description = "How many times to go through every scene", DefaultValueFactory = _ => Rounds };

    public MemoryCommand() : base("memory", "Measures the process over the whole road and over repeated rounds through every scene")
    {
        Add(rounds);
        SetAction(line => Run(line.GetValue(rounds)));
    }

    private static int Run(int rounds)
    {
        using var photographer = new Photographer();
        var peak = 0.0;
        void Sample() => peak = Math.Max(peak, Megabytes());

        using (var game = new Playthrough(new()))
        {
            game.Stepped += () =>
            {
                if (game.World.Frame % StepsBetweenPictures != 0) return;
                photographer.Draw(game.World);
                Sample();
            };
            Trials.Walk(game, [.. Leg.Road], fromLaunch: true);
        }
        Console.WriteLine($"the whole road: at most {peak:F0} MB");

        var library = GameLibrary.Create();
        var scenes = library.SceneNames.Except([SceneNames.Loading, SceneNames.SystemAssets]).Where(library.HasScene).ToList();
        var afterRounds = new List<double>();
        using (var scratch = new ScratchWorld())
        {
            for (var round = 1; round <= rounds; round++)
            {
                foreach (var scene in scenes)
                {
                    Visit(scratch.World, scene, photographer);
                    Sample();
                }
                afterRounds.Add(Settled());
                Console.WriteLine($"after round {round} through {scenes.Count} scenes: {afterRounds[^1]:F0} MB");
            }
        }

        var growth = afterRounds[^1] - afterRounds[0];
        Console.WriteLine($"at most {peak:F0} MB in all (at most {Ceiling:F0}); {growth:+0;-0} MB from the first round to the last");
        var fits = peak <= Ceiling && growth <= Slack;
        if (!fits) Console.Error.WriteLine(peak > Ceiling ? "The process holds too much." : "The process grows with each round of scenes.");
        return fits ? 0 : 1;
    }

    /// <summary>Loads a scene, lets it begin and draws it once, as the window would show it.</summary>
    private static void Visit(World world, string scene, Photographer photographer)
    {
        var loads = world.Scenes.LoadCount;
        world.Scenes.Load(scene);
        while (world.Scenes.LoadCount == loads || world.Scenes is { HaveBegun: false }) world.Step();
        for (var step = 0; step < StepsBetweenPictures; step++) world.Step();
        photographer.Draw(world);
    }

    /// <summary>The process after the collector has had its say, so that only what is still held is counted.</summary>
    private static double Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Megabytes();
    }

    private static double Megabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
