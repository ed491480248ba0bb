namespace Tessaline.Engine;

/// <summary>
/// One playing of a source. <see cref="Follow"/> copies from the game what <see cref="MixInto"/> needs on the device's thread.
/// </summary>
/// <param name="reader">Room of its own to unpack its samples in, a little at a time.</param>
internal sealed class Voice(AudioSource source, Samples samples, double cursor, PcmReader reader)
{
    // The share of the way to a new volume that one block covers: most of it within 30 ms.
    private const float Glide = 0.35f;
    private const float Inaudible = 0.00005f;
    private const float MuffledCutoff = 600;

    // A loop that is played only once does not end in silence by itself.
    private const int EndFade = Sound.SampleRate / 50;

    private readonly int take = source.Take;

    // Sounds that differ only in loudness share their samples, and each is brought to its own here.
    private readonly float loudness = source.Clip!.Gain;
    private Vector2 gain, targetGain;
    private Filter filter;
    private float pitch, cutoff, resonance, reverbShare;
    private bool loops, hasSounded;

    public AudioSource Source => source;

    /// <summary>What it plays, which it holds until it has ended.</summary>
    public Samples Samples => samples;

    public PcmReader Reader => reader;

    /// <summary>The sound whose samples it plays, whatever its source plays next.</summary>
    public Sound Sound { get; } = source.Clip!.Unscaled;

    /// <summary>False once its source has been stopped or started anew.</summary>
    public bool IsCurrent => source.Take == take;

    public bool IsReleased { get; private set; }

    /// <summary>How loud it is played now, in either ear, where 1 is its sound as made.</summary>
    public float Level => MathF.Max(gain.X, gain.Y);

    public bool HasEnded { get; private set; }

    /// <summary>Lets it die away.</summary>
    public void Release() => (IsReleased, targetGain) = (true, Vector2.Zero);

    public void Rewind(long count)
    {
        cursor -= count * (double)pitch;
        if (loops && cursor < 0) cursor = cursor % source.Clip!.SampleCount + source.Clip.SampleCount;
    }

    public void Follow(MixerSnapshot mix, AudioListener? listener)
    {
        if (!IsCurrent) Release();
        if (IsReleased) return;

        var (reach, pan) = source.SpatialBlend > 0 && listener is not null ? listener.Hear(source) : (1, source.Pan);
        targetGain = Vector2.SquareRoot(new(1 - pan, 1 + pan)) * (loudness * source.Volume * reach * mix[source.Group]);
        (pitch, loops, cutoff, resonance) = (source.Pitch, source.Loop, source.LowPassCutoff, source.LowPassResonance);
        if (source.Group is MixerGroup.Ambience or MixerGroup.Effects)
        {
            cutoff = MathF.Min(cutoff, AudioSource.OpenCutoff * MathF.Pow(MuffledCutoff / AudioSource.OpenCutoff, mix.Muffle));
        }

        reverbShare = source.Group switch { MixerGroup.Music => 1, MixerGroup.Effects => 0.7f, _ => 0.35f };
    }

    public void MixInto(Span<Vector2> block, Span<float> send)
    {
        if (samples.Ready is not { } data)
        {
            // A loop keeps time while it is being synthesised; any other sound had better be late than lose its beginning.
            if (loops || cursor < 0) cursor += block.Length * pitch;
            HasEnded = IsReleased;
            return;
        }

        // A sound that rises from silence keeps its attack; one that is joined in mid-wave is faded in.
        if (!hasSounded && cursor <= 0 && MathF.Abs(reader.At(data, 0) * loudness) < 0.001f) gain = targetGain;
        hasSounded = true;

        var nextGain = Vector2.Lerp(gain, targetGain, Glide);
        var isAudible = gain.X + gain.Y + nextGain.X + nextGain.Y > Inaudible;
        if (isAudible) Play(data, block, send, (nextGain - gain) / block.Length);
        else cursor += block.Length * pitch;
        gain = isAudible ? nextGain : Vector2.Zero;

        if (loops && cursor >= data.Length) cursor %= data.Length;
        HasEnded = cursor >= data.Length || (IsReleased && !isAudible);
    }

    private void Play(Pcm data, Span<Vector2> block, Span<float> send, Vector2 ramp)
    {
        filter.Tune(cutoff, resonance * 0.7071f);
        var level = gain;
        for (var i = 0; i < block.Length; i++, cursor += pitch, level += ramp)
        {
            var sample = filter.Low(cursor < 0 ? 0 : Interpolate(data));
            if (!loops && data.Length - cursor < EndFade) sample *= (float)Math.Max(0, data.Length - cursor) / EndFade;
            var placed = level * sample;
            block[i] += placed;
            send[i] += (placed.X + placed.Y) * reverbShare;
        }
    }

    private float Interpolate(Pcm data)
    {
        var index = (int)cursor;
        var t = (float)(cursor - index);
        if (t == 0) return At(data, index);
        return Waveform.Between(At(data, Math.Max(0, index - 1)), At(data, index), At(data, index + 1), At(data, index + 2), t);
    }

    private float At(Pcm data, int index) =>
        index < data.Length ? reader.At(data, index) : loops ? reader.At(data, index % data.Length) : 0;
}
