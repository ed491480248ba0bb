using System.Runtime.InteropServices;

namespace Tessaline.Engine;

/// <summary>
/// Room outside the collector's heap for large work that is done and dropped in a moment, as a sound being made or a wash
/// drying: the collector would hold such arrays until its next full collection, which a busy machine puts off for long. A large
/// block is taken at least as large as the C library maps by itself, so that freeing it gives its pages back to the system at
/// once rather than leaving a hole in a heap; the pages of it that are never written are never held.
/// </summary>
public static class PassingRoom
{
    /// <summary>The C library maps blocks of this size and more by themselves: the game fixes its threshold there.</summary>
    public const int MappedBlock = 2 << 20;

    /// <summary>Smaller work is left in the heaps, whose holes of this size are soon filled again.</summary>
    public const int LargeWork = 85_000;

    /// <summary>How many bytes a block taken for so many holds.</summary>
    public static long SizeFor(long bytes) => bytes >= LargeWork ? Math.Max(bytes, MappedBlock) : Math.Max(bytes, 1);

    /// <summary>A block of at least so many bytes, not cleared. Free it with <see cref="Free"/>.</summary>
    public static nint Take(long bytes) => Marshal.AllocHGlobal((nint)SizeFor(bytes));

    public static void Free(nint block) => Marshal.FreeHGlobal(block);
}
