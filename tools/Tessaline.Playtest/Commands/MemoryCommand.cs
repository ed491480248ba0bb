using System.CommandLine;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessaline.Playtest;

/// <summary>
/// What the game holds: the process over the whole road, drawn as a window draws it and with its sound mixed as for speakers,
/// and after each of several rounds through every scene in one world, which must not grow from round to round. The first round fills
/// what fills once and is then kept whatever scene comes (the painters' threads that the pool grows to, the graphics driver's
/// programs), so growth is what the later rounds add to the second. Growth is judged on what the process holds of its own, and not on
/// the pages of its libraries' files, which the system keeps in memory or drops as it needs them: on a busy machine these came and
/// went by up to ninety megabytes from one round to the next.
/// </summary>
public sealed class MemoryCommand : Command
{
    /// <summary>What the process may hold at most, in megabytes.</summary>
    private const double Ceiling = 600;

    /// <summary>A later round may hold this much more than the second, in megabytes, before it counts as growth.</summary>
    private const double Slack = 24;

    private const int StepsBetweenPictures = 30, Rounds = 4, WarmingRounds = 1;

    /// <summary>A leg walked alone tells each rise of this many megabytes between two pictures, with its frame.</summary>
    private const double RiseTold = 10;

    /// <summary>How many of the heaviest prints beside the sheets are told at each step's most.</summary>
    private const int HeaviestTold = 12;

    private readonly Option<int> rounds = new("--rounds") { Description = "How many times to go through every scene", DefaultValueFactory = _ => Rounds };

    private readonly Option<bool> scenes = new("--scenes") { Description = "Tells where the memory lies as each scene of the road begins and at its most" };

    private readonly Option<bool> withoutRoad = new("--without-road")
    {
        Description = "Goes only through the rounds, without walking the road first, to show quickly what a round adds",
    };

    private readonly Option<bool> steps = new("--steps")
    {
        Description = "Tells also where the memory lies as each step of a scene's story begins and at its most, so that one moment of a scene can be set beside the same moment walked another way",
    };

    private readonly Option<string?> leg = new("--leg")
    {
        Description = "Walks only this leg, from its start, telling where the memory lies in each of its scenes",
    };

    public MemoryCommand() : base("memory", "Measures the process over the whole road and over repeated rounds through every scene")
    {
        Add(rounds);
        Add(scenes);
        Add(withoutRoad);
        Add(leg);
        Add(steps);
        SetAction(line => line.GetValue(leg) is { } name
            ? RunLeg(Leg.Named(name), line.GetValue(steps))
            : Run(line.GetValue(rounds), line.GetValue(scenes) || line.GetValue(steps), line.GetValue(withoutRoad), line.GetValue(steps)));
    }

    /// <summary>Walks one leg alone, so that what its scenes hold can be measured without the whole road before them.</summary>
    private static int RunLeg(Leg leg, bool bySteps)
    {
        using var photographer = new Photographer();
        var peak = Walk(photographer, [leg], fromLaunch: false, byScene: true, tellsRises: true, bySteps);
        Console.WriteLine($"{leg.Name}: at most {peak:F0} MB");
        return peak <= Ceiling ? 0 : 1;
    }

    private static int Run(int rounds, bool byScene, bool withoutRoad, bool bySteps)
    {
        using var photographer = new Photographer();
        var roadPeak = withoutRoad ? 0 : WalkTheRoad(photographer, byScene, bySteps);
        if (!withoutRoad) Console.WriteLine($"the whole road: at most {roadPeak:F0} MB");

        var (afterRounds, roundsPeak) = GoRound(photographer, rounds, byScene);
        var peak = Math.Max(roadPeak, roundsPeak);

        // With too few rounds to leave one out, the first is the one compared with.
        var from = afterRounds.Count > WarmingRounds + 1 ? WarmingRounds : 0;
        var growth = afterRounds[^1] - afterRounds[from];
        Console.WriteLine(
            $"at most {peak:F0} MB in all (at most {Ceiling:F0}); of its own, {afterRounds[from] - afterRounds[0]:+0;-0;0} MB from round 1 to " +
            $"round {from + 1}, {growth:+0;-0;0} MB from round {from + 1} to the last");
        var fits = peak <= Ceiling && growth <= Slack;
        if (!fits) Console.Error.WriteLine(peak > Ceiling ? "The process holds too much." : "The process grows with each round of scenes.");
        return fits ? 0 : 1;
    }

    /// <summary>
    /// Plays the whole road in a world of its own and tells the most that the process held. It is a method of its own so that once
    /// it returns nothing holds that world: a local of the caller, or the closures over it, would keep its last scene and all that its
    /// sound had mixed, and the rounds would count them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double WalkTheRoad(Photographer photographer, bool byScene, bool bySteps) =>
        Walk(photographer, [.. Leg.Road], fromLaunch: true, byScene, bySteps: bySteps);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double Walk(
        Photographer photographer, IReadOnlyList<Leg> legs, bool fromLaunch, bool byScene, bool tellsRises = false, bool bySteps = false)
    {
        var peak = 0.0;
        using var game = new Playthrough(new());
        var speakers = new Speakers();
        game.World.Audio.Output = speakers;
        var (loads, most) = (-1, default(Split));
        var (step, stepMost, stepHeaviest) = ((string?)null, default(Split), (IReadOnlyList<string>)[]);
        void EndStep()
        {
            if (step is null) return;
            Console.WriteLine($"{"    its most",-44}{stepMost}");
            Console.WriteLine("    heaviest prints beside the sheets: " + string.Join(", ", stepHeaviest));
            step = null;
        }

        using var large = byScene ? new LargeArrays() : null;
        if (byScene) Console.WriteLine(Split.Heading);
        game.Stepped += () =>
        {
            if (game.World.Frame % StepsBetweenPictures != 0) return;
            photographer.Draw(game.World);
            peak = Math.Max(peak, Megabytes());
            if (!byScene) return;
            var now = Split.Now(photographer, game.World.Frame, speakers.SampleBytes) with { LargeMade = large!.Made };
            if (game.World.Scenes.LoadCount != loads)
            {
                EndStep();
                if (loads >= 0) TellMost(most, large);
                (loads, most) = (game.World.Scenes.LoadCount, now);
                Console.WriteLine($"{game.World.Scenes.ActiveName,-44}{now}");
            }

            if (bySteps && game.World.Find<SequenceTracker>()?.CurStateName is { } current && current != step)
            {
                EndStep();
                (step, stepMost, stepHeaviest) = (current, now, photographer.HeaviestPrints(HeaviestTold, game.World));
                Console.WriteLine($"{"  " + current,-44}{now}");
            }

            if (step is not null && now.Resident > stepMost.Resident) (stepMost, stepHeaviest) = (now, photographer.HeaviestPrints(HeaviestTold, game.World));

            if (tellsRises && now.Resident > most.Resident + RiseTold) Console.WriteLine($"{"  rising",-44}{now}");
            if (now.Resident > most.Resident) most = now;
        };
        Trials.Walk(game, legs, fromLaunch);
        EndStep();
        if (byScene) TellMost(most, large!);
        return peak;
    }

    /// <summary>Tells the most that a scene held, and the large objects that it made, by type.</summary>
    private static void TellMost(Split most, LargeArrays large)
    {
        Console.WriteLine($"{"  at its most",-44}{most}");
        var made = large.Take();
        if (made.Count > 0) Console.WriteLine("  large objects made: " + string.Join(", ", made.Take(6).Select(pair => $"{pair.Type} {pair.Megabytes:F0} MB")));
    }

    /// <summary>
    /// Goes through every scene again and again in one new world, and tells what the process holds of its own after each round, and
    /// the most that it held at any time.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (List<double> AfterRounds, double Peak) GoRound(Photographer photographer, int rounds, bool byScene)
    {
        var library = GameLibrary.Create();
        var scenes = library.SceneNames.Except([SceneNames.Loading, SceneNames.SystemAssets]).Where(library.HasScene).ToList();
        var (afterRounds, peak) = (new List<double>(), 0.0);
        if (byScene) Console.WriteLine(Split.Heading);
        using var scratch = new ScratchWorld();
        scratch.World.Audio.Output = new Speakers();
        for (var round = 1; round <= rounds; round++)
        {
            foreach (var scene in scenes)
            {
                Visit(scratch.World, scene, photographer);
                peak = Math.Max(peak, Megabytes());
            }

            var settled = Settled();
            afterRounds.Add(settled.Own);
            Console.WriteLine(byScene
                ? $"{$"after round {round} through {scenes.Count} scenes",-44}{Split.Now()}"
                : $"after round {round} through {scenes.Count} scenes: {settled.Resident:F0} MB, {settled.Own:F0} of its own");
        }

        return (afterRounds, peak);
    }

    /// <summary>Mixes all that a world plays, as a window does for its speakers, and lets it go unheard.</summary>
    private sealed class Speakers : IAudioOutput
    {
        private readonly Mixer mixer = new();
        private readonly float[] step = new float[Sound.SamplesPerStep * 2];

        /// <summary>What the samples of the sounds kept for the scene take, in bytes.</summary>
        public long SampleBytes => mixer.SampleBytes;

        public void Follow(World world)
        {
            mixer.Follow(world);
            mixer.Read(step);
        }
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

    /// <summary>
    /// The process after the collector has had its say and the C heaps have given back their free pages, as the game has them do
    /// at each change of scene, so that only what is still held is counted: a lighter collection leaves the free room that the
    /// last scene's garbage took, which is not held and comes and goes by tens of megabytes from round to round.
    /// </summary>
    private static (double Resident, double Own) Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        try
        {
            GiveBackNativeHeaps(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only the GNU C library keeps them.
        }

        return (Megabytes(), OwnMegabytes().Own);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int GiveBackNativeHeaps(nuint keep);

    /// <summary>
    /// Where the process's memory lies, in megabytes: what it holds in all, and of that, what is its own (what it has written, which
    /// only it can give back) and what are pages of files, its libraries' code that it has run; the collector's heap, what it has taken from the
    /// system, and the large objects in it; the C heaps' blocks in use, those freed but kept, and those mapped by themselves, and
    /// of what the heaps span, what lies in memory: the free blocks whose pages have been given back still count as kept, so only
    /// what they hold beyond their blocks in use is free memory that the process pays for; and how many heaps there are. Then what
    /// the prints of pictures take, and the samples of the sounds that the mixer keeps.
    /// </summary>
    private readonly record struct Split(
        double Resident, double Own, double Files, double Managed, double Committed, double Large, double NativeUsed, double NativeFree, double NativeMapped,
        double NativeHeld, int NativeHeaps, double Sheets = 0, double Prints = 0, double Painted = 0, long Frame = 0, double LargeMade = 0, double Sounds = 0, double Making = 0)
    {
        public static string Heading =>
            $"{"",-44}{"process",8}{"own",6}{"files",7}{"managed",9}{"taken",7}{"large",7}{"C used",8}{"C free",8}{"C held",8}{"heaps",7}{"C mapped",10}" +
            $"{"sheets",8}{"prints",8}{"painted",9}{"sounds",8}{"making",8}{"frame",7}{"large made",12}";

        public static Split Now(Photographer photographer, long frame, long soundBytes)
        {
            var (sheets, uploaded, waiting) = photographer.PictureBytes;
            return Now() with { Sheets = Mb(sheets), Prints = Mb(uploaded), Painted = Mb(waiting), Sounds = Mb(soundBytes), Making = Mb(SoundBuffer.TakenBytes), Frame = frame };
        }

        public static Split Now()
        {
            var managed = GC.GetGCMemoryInfo();
            var native = new NativeHeaps();
            try
            {
                native = AskNativeHeaps();
            }
            catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
            {
                // Only the GNU C library tells.
            }

            var (own, files) = OwnMegabytes();
            var (held, heaps) = HeldByNativeHeaps();
            return new(Megabytes(), own, files, Mb(managed.HeapSizeBytes), Mb(managed.TotalCommittedBytes), Mb(managed.GenerationInfo[3].SizeAfterBytes),
                Mb((long)native.InUse), Mb((long)native.Free), Mb((long)native.Mapped), Mb(held), heaps);
        }

        public override string ToString() =>
            $"{Resident,8:F0}{Own,6:F0}{Files,7:F0}{Managed,9:F0}{Committed,7:F0}{Large,7:F0}{NativeUsed,8:F0}{NativeFree,8:F0}{NativeHeld,8:F0}{NativeHeaps,7}{NativeMapped,10:F0}" +
            $"{Sheets,8:F0}{Prints,8:F0}{Painted,9:F0}{Sounds,8:F0}{Making,8:F0}{Frame,7}{LargeMade,12:F0}";

        private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
    }

    /// <summary>The size of the heap that the GNU C library maps for each of its threads' heaps, each on a boundary of that size.</summary>
    private const long ThreadHeapSpan = 64L << 20;

    /// <summary>
    /// How many bytes of the C heaps lie in memory: the main heap, and the heaps that the library maps for threads, which are found as
    /// spans of their own size on a boundary of it, each written in part and held back beyond that; and how many heaps there are,
    /// the main one among them. Each keeps a free top of its own in memory, which no trim gives back, so their number tells whether
    /// the bound on them held. Zero where the system does not tell.
    /// </summary>
    private static (long Held, int Heaps) HeldByNativeHeaps()
    {
        if (!File.Exists("/proc/self/smaps")) return (0, 0);
        var maps = new List<(long Start, long End, string Access, string Path, long Resident)>();
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var dash = fields[0].IndexOf('-');
            if (fields.Length >= 5 && dash > 0 && fields[0].All(c => c == '-' || Uri.IsHexDigit(c)))
            {
                var (start, end) = (Convert.ToInt64(fields[0][..dash], 16), Convert.ToInt64(fields[0][(dash + 1)..], 16));
                maps.Add((start, end, fields[1], fields.Length > 5 ? fields[5].Trim() : "", 0));
            }
            else if (fields[0] == "Rss:" && maps.Count > 0)
            {
                maps[^1] = maps[^1] with { Resident = long.Parse(fields[1]) * 1024 };
            }
        }

        var (held, heaps) = (0L, 0);
        for (var at = 0; at < maps.Count; at++)
        {
            var map = maps[at];
            if (map.Path == "[heap]") (held, heaps) = (held + map.Resident, heaps + 1);
            if (map is not { Path: "", Access: "rw-p" } || map.Start % ThreadHeapSpan != 0) continue;

            // Written from its boundary, and held back from there to the next: the rest, if any, is neither read nor written.
            var (next, reach) = (at + 1, map.End);
            while (next < maps.Count && maps[next] is { Path: "", Access: "---p" } rest && rest.Start == reach && rest.End <= map.Start + ThreadHeapSpan)
            {
                reach = maps[next++].End;
            }

            if (reach == map.Start + ThreadHeapSpan) (held, heaps) = (held + map.Resident, heaps + 1);
        }

        return (held, heaps);
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern NativeHeaps AskNativeHeaps();

    /// <summary>What the GNU C library tells of its heaps, in its own order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct NativeHeaps
    {
        private readonly nuint arena, ordblks, smblks, hblks;
        public readonly nuint Mapped;
        private readonly nuint usmblks, fsmblks;
        public readonly nuint InUse, Free;
        private readonly nuint keepcost;
    }

    /// <summary>
    /// Of what the process holds, in megabytes, what is its own (its anonymous and shared pages) and what are pages of files. Where the
    /// system does not tell, all of it counts as its own.
    /// </summary>
    private static (double Own, double Files) OwnMegabytes() =>
        File.Exists("/proc/self/status") ? OwnAndFiles(File.ReadLines("/proc/self/status")) : (Megabytes(), 0);

    /// <summary>What a process's own pages and its files' pages take, in megabytes, from the lines of its status in the system's words.</summary>
    public static (double Own, double Files) OwnAndFiles(IEnumerable<string> status)
    {
        var (own, files) = (0L, 0L);
        foreach (var line in status)
        {
            // The system sets a name and its figure apart with a tab and spaces: "RssAnon:\t  295312 kB".
            var fields = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 2 || !long.TryParse(fields[1], out var kilobytes)) continue;
            switch (fields[0])
            {
                case "RssAnon:" or "RssShmem:": own += kilobytes; break;
                case "RssFile:": files += kilobytes; break;
            }
        }

        return (own / 1024.0, files / 1024.0);
    }

    private static double Megabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
