namespace Tessaline.Content;

/// <summary>
/// Brings every sound to the loudness of its kind, so that all can be played at volume 1:
/// three stems over a bed of wind come to about -18 LUFS, and a tap is heard above them.
/// </summary>
internal static class Mastering
{
    public const float StemLufs = -23;
    public const float BedLufs = -26;

    /// <summary>At its loudest moment.</summary>
    public const float OneShotLufs = -20;

    private const float HighestPeak = 0.6f;
    private const float Rumble = 32;

    public static float Gain(float decibels) => Pow(10, decibels / 20);

    /// <summary>Sets the loudness over the whole length.</summary>
    public static void Level(Span<float> samples, float lufs) => Scale(samples, meter => lufs - meter.Lufs);

    /// <summary>Sets the loudness of the loudest moment.</summary>
    public static void LevelLoudest(Span<float> samples, float lufs) => Scale(samples, meter => lufs - meter.LoudestLufs);

    public static void RemoveRumble(Span<float> samples)
    {
        var filter = new Filter(Rumble);
        foreach (ref var sample in samples) sample = filter.High(sample);
    }

    public static void FadeEnd(Span<float> samples, float seconds)
    {
        var count = Math.Min(Sound.SamplesIn(seconds), samples.Length);
        for (var i = 0; i < count; i++) samples[^(i + 1)] *= Ease.Smooth((float)i / count);
    }

    /// <summary>Makes a loop of music: what rings on past the end is heard over the beginning.</summary>
    public static void WrapTail(ReadOnlySpan<float> longer, Span<float> loop)
    {
        for (var i = 0; i < longer.Length; i++) loop[i % loop.Length] += longer[i];
    }

    /// <summary>Makes a loop of noise: what lies past the end gives way to the beginning, at even power.</summary>
    public static void BlendSeam(ReadOnlySpan<float> longer, Span<float> loop)
    {
        longer[..loop.Length].CopyTo(loop);
        var overlap = longer.Length - loop.Length;
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = SinCos(PI / 2 * i / overlap);
            loop[i] = loop[i] * rising + longer[loop.Length + i] * falling;
        }
    }

    private static void Scale(Span<float> samples, Func<LoudnessMeter, float> shortfall)
    {
        var meter = LoudnessMeter.Of(samples);
        if (meter.Peak == 0) return;
        var gain = Min(Gain(shortfall(meter)), HighestPeak / meter.Peak);
        foreach (ref var sample in samples) sample *= gain;
    }
}
