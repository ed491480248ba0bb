namespace Tessaline.Engine;

/// <summary>
/// Room for a sound while it is being made: silent, exactly as long as asked, and lent from a few arrays that are kept while
/// sounds are being made, so that making a scene's sounds does not leave a large array behind for every one of them. Give it
/// back by disposing of it, and keep nothing of it after that.
/// </summary>
public readonly struct SoundBuffer : IDisposable
{
    // Nested edits need a few at once; more are let go.
    private const int MostKept = 4;

    // Lengths are rounded up to this, so that a buffer suits sounds of about the same length.
    private const int Grain = 1 << 16;

    private static readonly Lock Gate = new();
    private static readonly List<float[]> Kept = [];

    private readonly float[] array;

    private SoundBuffer(float[] array, int length)
    {
        this.array = array;
        Samples = array.AsMemory(0, length);
    }

    public Memory<float> Samples { get; }

    public Span<float> Span => Samples.Span;

    /// <summary>How many samples the kept buffers have room for in all.</summary>
    public static long KeptSamples
    {
        get
        {
            lock (Gate) return Kept.Sum(array => (long)array.Length);
        }
    }

    /// <summary>Lets the collector have the kept arrays, once there is nothing more to make for a while.</summary>
    public static void LetGo()
    {
        lock (Gate) Kept.Clear();
    }

    public static SoundBuffer Rent(int length)
    {
        float[]? array = null;
        lock (Gate)
        {
            var fitting = Kept.FindAll(kept => kept.Length >= length);
            if (fitting.Count > 0)
            {
                array = fitting.MinBy(kept => kept.Length)!;
                Kept.Remove(array);
            }
        }

        if (array is null) return new(new float[(length + Grain - 1) / Grain * Grain], length);
        Array.Clear(array, 0, length);
        return new(array, length);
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
        if (array is null) return;
        lock (Gate)
        {
            if (Kept.Contains(array)) return;
            Kept.Add(array);
            if (Kept.Count > MostKept) Kept.Remove(Kept.MinBy(kept => kept.Length)!);
        }
    }
}
