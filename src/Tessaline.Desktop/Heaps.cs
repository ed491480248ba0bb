using System.Runtime.InteropServices;

namespace Tessaline.Desktop;

/// <summary>Left to themselves, the collector and the C library keep the memory of every scene that has been played.</summary>
internal static unsafe class Heaps
{
    private const int TrimThreshold = -1, MapThreshold = -3, ArenaCount = -8, LargeBlock = 2 << 20;

    /// <summary>How many heaps the C library may keep for its threads, one a core, however many threads come to paint.</summary>
    private static readonly int Arenas = Environment.ProcessorCount;

    private static Task trimming = Task.CompletedTask;

    /// <summary>
    /// Gives the system back the pages that the C heaps hold free, on a thread of its own so that no frame waits for it: within a
    /// scene the painters and the graphics driver free far more than they keep.
    /// </summary>
    public static void TrimBeside()
    {
        if (!trimming.IsCompleted) return;
        var program = NativeLibrary.GetMainProgramHandle();
        if (!NativeLibrary.TryGetExport(program, "malloc_trim", out var trim)) return;
        trimming = Task.Run(() => ((delegate* unmanaged<nuint, int>)trim)(0));
    }

    /// <summary>Gives back to the system what is no longer used. It takes a few frames' time, so it belongs between scenes.</summary>
    public static void Shrink()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Only the GNU C library has these, and only it needs asking.
        var program = NativeLibrary.GetMainProgramHandle();
        if (!NativeLibrary.TryGetExport(program, "malloc_trim", out var trim)) return;
        ((delegate* unmanaged<nuint, int>)trim)(0);

        // Unless they are fixed, its thresholds rise with each large picture, until every painting thread hoards tens of megabytes.
        var setOption = (delegate* unmanaged<int, int, int>)NativeLibrary.GetExport(program, "mallopt");
        setOption(TrimThreshold, LargeBlock);
        setOption(MapThreshold, LargeBlock);

        // By itself it gives each new thread a heap of its own, up to eight a core, and each keeps the scraps of what it painted.
        setOption(ArenaCount, Arenas);
    }
}
