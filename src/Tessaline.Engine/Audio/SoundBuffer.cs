using System.Buffers;

namespace Tessaline.Engine;

/// <summary>
/// Room for a sound while it is being made: silent, exactly as long as asked. A short sound's is lent from a few blocks that are
/// kept while sounds are being made. A long sound's is mapped by itself and given back to the system the moment it is let go: a
/// scene that begins makes its long loops two or three at a time, and their blocks, kept idle between them, held up to twenty
/// megabytes just as the scene's first pictures were being painted, when the process holds the most. Mapped afresh, a block
/// costs only the faults of its pages, beside the tens of milliseconds that making a long sound takes. The blocks lie outside
/// the collector's heap, so that making a scene's sounds leaves nothing behind for a full collection to find, however late it
/// comes. Give it back by disposing of it, and keep nothing of it after that.
/// </summary>
public readonly struct SoundBuffer : IDisposable
{
    // Nested edits need a few at once; more are freed.
    private const int MostKept = 4;

    private static readonly Lock Gate = new();
    private static readonly List<Block> Kept = [];

    private static long taken;

    private readonly Block block;

    private SoundBuffer(Block block, int length)
    {
        this.block = block;
        Samples = block.Memory[..length];
    }

    public Memory<float> Samples { get; }

    public Span<float> Span => Samples.Span;

    /// <summary>How many samples the kept blocks have room for in all.</summary>
    public static long KeptSamples
    {
        get
        {
            lock (Gate) return Kept.Sum(block => (long)block.Length);
        }
    }

    /// <summary>What the blocks lent and kept take, in bytes: the room that sounds are being made in.</summary>
    public static long TakenBytes => Interlocked.Read(ref taken);

    /// <summary>Frees the kept blocks, once there is nothing more to make for a while.</summary>
    public static void LetGo()
    {
        lock (Gate)
        {
            foreach (var block in Kept) ((IDisposable)block).Dispose();
            Kept.Clear();
        }
    }

    public static SoundBuffer Rent(int length)
    {
        Block? block = null;
        lock (Gate)
        {
            foreach (var kept in Kept)
            {
                if (kept.Length >= length && (block is null || kept.Length < block.Length)) block = kept;
            }

            if (block is not null) Kept.Remove(block);
        }

        block ??= new(length);
        var lent = new SoundBuffer(block, length);
        lent.Span.Clear();
        return lent;
    }

    /// <summary>Makes a sound into borrowed room. The caller disposes of it.</summary>
    public static SoundBuffer Of(Sound sound, int grain = 0)
    {
        var buffer = Rent(sound.SampleCount);
        try
        {
            sound.Render(buffer.Samples, grain);
            return buffer;
        }
        catch
        {
            buffer.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (block is null) return;
        lock (Gate)
        {
            if (Kept.Contains(block)) return;
            if (block.IsMapped)
            {
                ((IDisposable)block).Dispose();
                return;
            }

            Kept.Add(block);
            if (Kept.Count <= MostKept) return;
            var smallest = Kept.MinBy(kept => kept.Length)!;
            Kept.Remove(smallest);
            ((IDisposable)smallest).Dispose();
        }
    }

    /// <summary>
    /// Samples in memory of the C library's, freed when disposed of. A long sound's block is mapped by itself. It has no
    /// finalizer: a span of it does not keep it alive, so one could free what a span still reads. Every lender gives its room
    /// back in a using.
    /// </summary>
    private sealed unsafe class Block : MemoryManager<float>
    {
        private float* start;

        public Block(int length)
        {
            Length = (int)Math.Min(PassingRoom.SizeFor((long)length * sizeof(float)) / sizeof(float), Array.MaxLength);
            start = (float*)PassingRoom.Take((long)Length * sizeof(float));
            Interlocked.Add(ref taken, (long)Length * sizeof(float));
        }

        public int Length { get; }

        /// <summary>Whether it is mapped by itself, and so is given back rather than kept.</summary>
        public bool IsMapped => (long)Length * sizeof(float) >= PassingRoom.LargeWork;

        public override Span<float> GetSpan() =>
            start is null ? throw new ObjectDisposedException(nameof(SoundBuffer)) : new(start, Length);

        public override MemoryHandle Pin(int elementIndex = 0) => new(start + elementIndex);

        public override void Unpin()
        {
        }

        protected override void Dispose(bool disposing)
        {
            if (start is null) return;
            PassingRoom.Free((nint)start);
            start = null;
            Interlocked.Add(ref taken, -(long)Length * sizeof(float));
        }
    }
}
