using System.Runtime.CompilerServices;

namespace Tessaline.Engine;

/// <summary>
/// Samples kept in 16 bits, as whole steps of a 32767th of the sound's own loudest. What the rounding changes lies 96 dB below the
/// sound's peak, where nothing is heard. The silence that a sound ends in, a note's room to ring out or a loop's quiet bars, is not
/// kept: it reads as nothing, as it was.
/// <para>
/// The steps are packed without losing any: each frame of <see cref="FrameLength"/> samples keeps only how far each sample lies
/// from where the few before it were heading, which for a tone, a bell or a gust is a small number, written in as few bits as the
/// frame's own loudness needs. A scene's music and ambience so take about a third of the room that the plain steps took, and a
/// frame is unpacked only while a voice plays it (<see cref="PcmReader"/>), into a few kilobytes of the voice's own.
/// </para>
/// They lie outside the collector's heap, so that samples let go are given back at once rather than left as garbage until a full
/// collection; those that nothing frees go when collected.
/// </summary>
internal sealed unsafe class Pcm
{
    public const int FrameLength = 1024;

    // Each part of a frame has its own width of bits, so that a note's attack does not widen its quiet ringing out.
    private const int PartLength = 256;
    private const int MostOrder = 4;

    // The order of a frame that is kept as its plain steps, where no prediction saves anything, as in loud noise.
    private const int Plain = 7;
    private const int OrderBits = 3, WidthBits = 5, StepBits = 16;

    // A difference this many times its part's width or more is written whole, so that one click in a quiet part costs little.
    private const int Escape = 24;
    private const int WholeBits = 22;

    // The reader fetches eight bytes ahead of what it reads.
    private const int Padding = 8;

    // A frame being packed may take more than its plain steps before that is known: at most every difference written whole.
    private const int MostFrameBytes =
        (OrderBits + MostOrder * StepBits + FrameLength / PartLength * WidthBits + FrameLength * (Escape + 1 + WholeBits)) / 8 + 1;

    private readonly float step;
    private byte* packed;
    private int sounded;

    public Pcm(ReadOnlySpan<float> samples)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        step = loudest / short.MaxValue;
        var scale = loudest > 0 ? short.MaxValue / loudest : 0;
        sounded = samples.Length;
        while (sounded > 0 && MathF.Round(samples[sounded - 1] * scale) == 0) sounded--;
        Length = samples.Length;
        if (sounded == 0)
        {
            GC.SuppressFinalize(this);
            return;
        }

        packed = Pack(samples[..sounded], scale, out var bytes);
        Bytes = bytes;
    }

    private Pcm(int length)
    {
        Length = length;
        GC.SuppressFinalize(this);
    }

    ~Pcm() => Free();

    public int Length { get; }

    /// <summary>How many samples are kept: those after them are silent.</summary>
    public int Sounded => sounded;

    /// <summary>What a step is worth.</summary>
    public float Step => step;

    /// <summary>What its samples take, until they are freed.</summary>
    public long Bytes { get; private set; }

    public static Pcm Silent(int length) => new(length);

    /// <summary>Gives its samples back: only the last holder does, once no voice reads them. Freed again, it does nothing.</summary>
    public void Free()
    {
        var freed = (nint)packed;
        packed = null;
        (sounded, Bytes) = (0, 0);
        if (freed != 0) PassingRoom.Free(freed);
        GC.SuppressFinalize(this);
    }

    /// <summary>Unpacks the steps of a frame, as many as it keeps; those beyond <see cref="Sounded"/> are not written.</summary>
    public void Unpack(int frame, Span<short> steps)
    {
        var count = Math.Min(FrameLength, sounded - frame * FrameLength);
        if (count <= 0) return;
        var reader = new BitReader(packed + ((int*)packed)[frame]);
        var order = (int)reader.Read(OrderBits);
        if (order == Plain)
        {
            for (var i = 0; i < count; i++) steps[i] = (short)reader.Read(StepBits);
            return;
        }

        for (var i = 0; i < order; i++) steps[i] = (short)reader.Read(StepBits);
        for (var start = 0; start < count; start += PartLength)
        {
            var width = (int)reader.Read(WidthBits);
            for (var i = Math.Max(start, order); i < Math.Min(start + PartLength, count); i++)
            {
                var times = reader.Zeros();
                var folded = times == Escape ? reader.Read(WholeBits) : (uint)times << width | reader.Read(width);
                steps[i] = (short)(Unfold(folded) + Predict(steps, i, order));
            }
        }
    }

    private static byte* Pack(ReadOnlySpan<float> samples, float scale, out long bytes)
    {
        var frames = (samples.Length + FrameLength - 1) / FrameLength;
        var table = frames * sizeof(int);

        // A frame is kept packed only where that is smaller than plain, so the room is taken once for every frame plain, and only
        // what is written of it is held; what it holds in the end is copied to a block of its own.
        var most = table + (long)frames * ((OrderBits + FrameLength * StepBits + 7) / 8) + Padding;
        var room = (byte*)PassingRoom.Take(most);
        try
        {
            Span<short> steps = stackalloc short[FrameLength];
            var frameRoom = stackalloc byte[MostFrameBytes];
            var written = table;
            for (var frame = 0; frame < frames; frame++)
            {
                var start = frame * FrameLength;
                var count = Math.Min(FrameLength, samples.Length - start);
                for (var i = 0; i < count; i++) steps[i] = (short)MathF.Round(samples[start + i] * scale);
                ((int*)room)[frame] = written;
                var length = PackFrame(steps[..count], frameRoom);
                Buffer.MemoryCopy(frameRoom, room + written, most - written, length);
                written += length;
            }

            var total = written + Padding;
            var block = (byte*)PassingRoom.Take(total);
            Buffer.MemoryCopy(room, block, total, written);
            new Span<byte>(block + written, Padding).Clear();
            bytes = total;
            return block;
        }
        finally
        {
            PassingRoom.Free((nint)room);
        }
    }

    /// <summary>Packs a frame into room for <see cref="MostFrameBytes"/>.</summary>
    /// <returns>How many bytes it took: no more than the plain steps.</returns>
    [SkipLocalsInit]
    private static int PackFrame(ReadOnlySpan<short> steps, byte* into)
    {
        // How far each step misses each prediction: the step itself, its rise from the last, the change in that rise, and so on.
        // The miss of each order is the change in the one of the order below. The first few steps miss by nothing that counts:
        // they are written plain.
        var misses = stackalloc int[(MostOrder + 1) * FrameLength];
        int* by1 = misses + FrameLength, by2 = by1 + FrameLength, by3 = by2 + FrameLength, by4 = by3 + FrameLength;
        var (missed0, missed1, missed2, missed3, missed4) = (0L, 0L, 0L, 0L, 0L);
        var (last0, last1, last2, last3) = (0, 0, 0, 0);
        for (var i = 0; i < steps.Length; i++)
        {
            // Before the fourth step the misses of the higher orders are not all there; they are never written.
            int miss0 = steps[i], miss1 = miss0 - last0, miss2 = miss1 - last1, miss3 = miss2 - last2, miss4 = miss3 - last3;
            (misses[i], by1[i], by2[i], by3[i], by4[i]) = (miss0, miss1, miss2, miss3, miss4);
            (last0, last1, last2, last3) = (miss0, miss1, miss2, miss3);
            if (i < MostOrder) continue;
            (missed0, missed1, missed2) = (missed0 + Math.Abs(miss0), missed1 + Math.Abs(miss1), missed2 + Math.Abs(miss2));
            (missed3, missed4) = (missed3 + Math.Abs(miss3), missed4 + Math.Abs(miss4));
        }

        var (best, least) = (0, missed0);
        foreach (var (order, missed) in (ReadOnlySpan<(int, long)>)[(1, missed1), (2, missed2), (3, missed3), (4, missed4)])
        {
            if (missed < least) (best, least) = (order, missed);
        }

        var chosen = new ReadOnlySpan<int>(misses + best * FrameLength, steps.Length);
        var writer = new BitWriter(into);
        writer.Write((uint)best, OrderBits);
        for (var i = 0; i < best; i++) writer.Write((ushort)steps[i], StepBits);
        Span<uint> folded = stackalloc uint[PartLength];
        for (var start = 0; start < steps.Length; start += PartLength)
        {
            var (from, to) = (Math.Max(start, best), Math.Min(start + PartLength, steps.Length));
            var part = folded[..Math.Max(0, to - from)];
            for (var i = from; i < to; i++) part[i - from] = Fold(chosen[i]);
            var width = Width(part);
            writer.Write((uint)width, WidthBits);
            foreach (var value in part)
            {
                var times = (int)(value >> width);
                if (times >= Escape) writer.Write(1ul << WholeBits | value, Escape + 1 + WholeBits);
                else writer.Write(1ul << width | (value & ((1u << width) - 1)), times + 1 + width);
            }
        }

        var bytes = writer.Finish();
        var plain = (OrderBits + steps.Length * StepBits + 7) / 8;
        if (bytes <= plain) return bytes;

        writer = new BitWriter(into);
        writer.Write(Plain, OrderBits);
        foreach (var value in steps) writer.Write((ushort)value, StepBits);
        return writer.Finish();
    }

    /// <summary>Where the samples before <paramref name="i"/> were heading: the same step, the same slope, the same bend.</summary>
    private static int Predict(ReadOnlySpan<short> steps, int i, int order) => order switch
    {
        0 => 0,
        1 => steps[i - 1],
        2 => 2 * steps[i - 1] - steps[i - 2],
        3 => 3 * steps[i - 1] - 3 * steps[i - 2] + steps[i - 3],
        _ => 4 * steps[i - 1] - 6 * steps[i - 2] + 4 * steps[i - 3] - steps[i - 4],
    };

    /// <summary>The width of bits below which most of the part's differences fit, the one that writes them all in fewest.</summary>
    private static int Width(ReadOnlySpan<uint> part)
    {
        if (part.IsEmpty) return 0;
        long sum = 0;
        foreach (var value in part) sum += value;

        // The width of the mean difference, or one more or less.
        var narrow = Math.Clamp(BitOperations.Log2((ulong)Math.Max(1, sum / part.Length)) - 1, 0, WholeBits - 3);
        var (narrower, middle, wider) = (0L, 0L, 0L);
        foreach (var value in part)
        {
            (narrower, middle, wider) = (narrower + Bits(value, narrow), middle + Bits(value, narrow + 1), wider + Bits(value, narrow + 2));
        }

        return middle <= narrower && middle <= wider ? narrow + 1 : narrower <= wider ? narrow : narrow + 2;

        static int Bits(uint value, int width) => value >> width >= Escape ? Escape + 1 + WholeBits : (int)(value >> width) + 1 + width;
    }

    // Small differences of either sign become small whole numbers: 0, -1, 1, -2 as 0, 1, 2, 3.
    private static uint Fold(int difference) => (uint)(difference << 1 ^ difference >> 31);

    private static int Unfold(uint folded) => (int)(folded >> 1) ^ -(int)(folded & 1);

    private struct BitWriter(byte* into)
    {
        private readonly byte* start = into;
        private byte* next = into;
        private ulong pending;
        private int count;

        /// <summary>Writes the lowest bits of a value, the highest of them first. Up to 56 at a time.</summary>
        public void Write(ulong value, int bits)
        {
            pending = pending << bits | value;
            count += bits;
            while (count >= 8)
            {
                *next++ = (byte)(pending >> (count - 8));
                count -= 8;
            }
        }

        /// <returns>How many bytes it wrote, the last filled out with nothing.</returns>
        public int Finish()
        {
            if (count > 0) Write(0, 8 - count);
            return (int)(next - start);
        }
    }

    private ref struct BitReader(byte* from)
    {
        private byte* next = from;
        private ulong held;
        private int count;

        public uint Read(int bits)
        {
            if (bits == 0) return 0;
            Fill();
            var value = (uint)(held >> (64 - bits));
            (held, count) = (held << bits, count - bits);
            return value;
        }

        /// <summary>Reads the zeros up to the next one, and the one.</summary>
        public int Zeros()
        {
            Fill();
            var zeros = BitOperations.LeadingZeroCount(held);
            (held, count) = (held << (zeros + 1), count - zeros - 1);
            return zeros;
        }

        private void Fill()
        {
            for (; count <= 56; count += 8) held |= (ulong)*next++ << (56 - count);
        }
    }
}

/// <summary>
/// What a voice has unpacked of the sound that it plays: the frame that it is in, and the one before or after it, which a curve
/// between samples or a loop's turn reaches into. Once the voice has ended, the next may read another sound with it.
/// </summary>
internal sealed class PcmReader
{
    private readonly short[][] frames = [new short[Pcm.FrameLength], new short[Pcm.FrameLength]];
    private readonly int[] held = [-1, -1];
    private Pcm? unpacked;
    private int older;

    /// <summary>Forgets the sound it read, which may be freed once the voice has ended, so that nothing here keeps it.</summary>
    public void LetGo() => unpacked = null;

    /// <summary>The sample at <paramref name="index"/>, which lies within the sound.</summary>
    public float At(Pcm data, int index)
    {
        if (index >= data.Sounded) return 0;
        if (data != unpacked) (unpacked, held[0], held[1]) = (data, -1, -1);
        var (frame, within) = Math.DivRem(index, Pcm.FrameLength);
        if (held[1 - older] == frame) return frames[1 - older][within] * data.Step;
        if (held[older] != frame)
        {
            data.Unpack(frame, frames[older]);
            held[older] = frame;
        }

        older = 1 - older;
        return frames[1 - older][within] * data.Step;
    }
}
