using System.Runtime.InteropServices;

namespace Tessaline.Desktop;

/// <summary>Left to themselves, the collector and the C library keep the memory of every scene that has been played.</summary>
internal static unsafe class Heaps
{
    /// <summary>Gives back to the system what is no longer used. It takes a few frames' time, so it belongs between scenes.</summary>
    public static void Shrink()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Only the GNU C library has this, and only it needs asking.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }
}
