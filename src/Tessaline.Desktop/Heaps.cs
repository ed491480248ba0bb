using System.Runtime.InteropServices;

namespace Tessaline.Desktop;

/// <summary>Left to themselves, the collector and the C library keep the memory of every scene that has been played.</summary>
public static unsafe class Heaps
{
    private const int TrimThreshold = -1, MapThreshold = -3, ArenaCount = -8;

    /// <summary>
    /// Blocks as large as this, a picture's pixels, are mapped by themselves and given back to the system when freed, rather than left
    /// as holes in a heap that only a trim gives back. Not smaller: the graphics driver takes and frees blocks of a few hundred
    /// kilobytes in every frame, and pages mapped afresh for each of them made the heaviest views half as slow again.
    /// </summary>
    private const int LargeBlock = PassingRoom.MappedBlock;

    /// <summary>
    /// How many heaps the C library may keep for its threads, however many threads come to paint: each keeps the scraps of what was
    /// painted in it, so the painters share a few.
    /// </summary>
    private static readonly int Arenas = Math.Min(4, Environment.ProcessorCount);

    private static bool isConfigured;

    private static Task trimming = Task.CompletedTask;

    /// <summary>
    /// How much the collector's heap may hold beyond what it held after its last full collection before it is collected whole. What
    /// a scene's building and its first frames leave among the older objects and the large ones (the marks' lists outgrown as they
    /// double) waits there for a full collection, which a scene that allocates nothing between frames never calls for.
    /// </summary>
    private const long GarbageKept = 24 << 20;

    private static long heldAfterFullCollection;

    /// <summary>
    /// Gives the system back the pages that the C heaps hold free, on a thread of its own so that no frame waits for it: within a
    /// scene the painters and the graphics driver free far more than they keep. Where the collector's heap has gathered much
    /// garbage since its last full collection, it is collected whole first.
    /// </summary>
    public static void TrimBeside()
    {
        if (GC.GetTotalMemory(false) > heldAfterFullCollection + GarbageKept) CollectWhole();
        if (!trimming.IsCompleted) return;
        var program = NativeLibrary.GetMainProgramHandle();
        if (!NativeLibrary.TryGetExport(program, "malloc_trim", out var trim)) return;
        trimming = Task.Run(() => ((delegate* unmanaged<nuint, int>)trim)(0));
    }

    /// <summary>
    /// Fixes how the C library keeps its heaps. A program calls it first thing in its entry point, while the runtime's own few threads
    /// are all there are: the library settles once for good how many heaps its threads may have, as soon as a thread finds more than
    /// eight, and the graphics driver starts a thread for each core with its context. Asked later, the bound is never read, and every
    /// thread that the driver and the painters start keeps a heap of its own. A heap once made is kept for good, and what the first
    /// pictures leave in it under the thresholds that rise by themselves stays there.
    /// </summary>
    public static void Configure()
    {
        if (isConfigured) return;
        isConfigured = true;

        // Only the GNU C library has these, and only it needs asking.
        var program = NativeLibrary.GetMainProgramHandle();
        if (!NativeLibrary.TryGetExport(program, "mallopt", out var option)) return;
        var setOption = (delegate* unmanaged<int, int, int>)option;

        // Unless they are fixed, its thresholds rise with each large picture, until every painting thread hoards tens of megabytes.
        // A heap gives back what is freed at its top as soon as it comes to a large block. Kept longer, or padded, it spares the
        // driver faulting in again the pages that it takes and frees in each frame, but a large block then comes out of the free
        // top rather than being mapped by itself, and leaves a hole there when it is freed: kept up to 64 megabytes, the heaps held
        // fifty to seventy megabytes more on the road, and padded by eight, as much.
        setOption(TrimThreshold, LargeBlock);
        setOption(MapThreshold, LargeBlock);

        // By itself it gives each new thread a heap of its own, up to eight a core; those that the runtime's threads have made
        // already are kept, and shared by the threads that come after.
        setOption(ArenaCount, Arenas);
    }

    /// <summary>Gives back to the system what is no longer used. It takes a few frames' time, so it belongs between scenes.</summary>
    public static void Shrink()
    {
        Configure();
        CollectWhole();
        var program = NativeLibrary.GetMainProgramHandle();
        if (NativeLibrary.TryGetExport(program, "malloc_trim", out var trim)) ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    private static void CollectWhole()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        heldAfterFullCollection = GC.GetTotalMemory(false);
    }
}
