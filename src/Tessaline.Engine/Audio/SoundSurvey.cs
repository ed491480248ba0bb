namespace Tessaline.Engine;

/// <summary>
/// What a recording holds, as far as the ear cares: its loudness and peak, samples at full scale, clicks, its longest
/// silence, and how loud each mixer group is on its own (dry, before the reverb and the limiter).
/// </summary>
public sealed class SoundSurvey
{
    /// <summary>Below this, about -60 dBFS, a sample is silence.</summary>
    public const float SilentBelow = 0.001f;

    /// <summary>A jump in the wave's slope this large is heard as a tick whatever plays around it.</summary>
    public const float ClickJump = 0.02f;

    /// <summary>... provided that it is this many times as sharp as any other within <see cref="ClickReach"/> samples.</summary>
    public const float ClickContrast = 4;

    /// <summary>How near, in samples, another bend as sharp makes a bend part of a sound rather than a click.</summary>
    public const int ClickReach = 32;

    /// <summary>A line of music this much softer than it was made, about -15 dB, is under the rest and not heard.</summary>
    public const float HeardAbove = 0.18f;

    private readonly LoudnessMeter[] groups = [.. Enum.GetValues<MixerGroup>().Select(_ => new LoudnessMeter())];
    private readonly Dictionary<string, double> musicHeard = [];
    private readonly float[] bends = new float[2 * ClickReach + 1];
    private Vector2 last, beforeLast;
    private long samples, silentSince;
    private double lastClick = double.NegativeInfinity;

    public LoudnessMeter Whole { get; } = new();

    public double Seconds => (double)samples / Sound.SampleRate;

    /// <summary>Samples that reached full scale, which a WAV file cannot hold.</summary>
    public int Clipped { get; private set; }

    /// <summary>Sudden steps in the wave, one at most in a hundredth of a second.</summary>
    public int Clicks { get; private set; }

    /// <summary>When the first click was heard, in seconds from the start.</summary>
    public double? FirstClick { get; private set; }

    public double LongestSilence { get; private set; }

    public double LongestSilenceAt { get; private set; }

    public LoudnessMeter this[MixerGroup group] => groups[(int)group];

    /// <summary>How far the mixer's limiter had to hold the mix down at most, in decibels: 0 if it never did.</summary>
    public float HeldDown { get; private set; }

    public void HoldDown(float gain) => HeldDown = MathF.Max(HeldDown, -20 * MathF.Log10(gain));

    /// <summary>How long each sound of music, or of the interface, was heard, by its name, which holds a tune's notes.</summary>
    public IReadOnlyDictionary<string, double> MusicHeard => musicHeard;

    /// <summary>Counts the samples for which a sound of music plays at the level given.</summary>
    public void HearMusic(string name, float level, int count)
    {
        if (level < HeardAbove) return;
        musicHeard[name] = musicHeard.GetValueOrDefault(name) + (double)count / Sound.SampleRate;
    }

    public void Add(Vector2 sample)
    {
        Whole.Add(sample.X, sample.Y);
        if (MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y)) >= 1) Clipped++;
        HearClicks(sample);
        FollowSilence(sample);
        (beforeLast, last) = (last, sample);
        samples++;
    }

    /// <summary>Adds a group's own share of the samples that <see cref="Add"/> is handed next.</summary>
    public void AddGroup(MixerGroup group, ReadOnlySpan<Vector2> block)
    {
        var meter = groups[(int)group];
        foreach (var sample in block) meter.Add(sample.X, sample.Y);
    }

    public override string ToString() => $"{Whole}, {Clicks} clicks, {Clipped} clipped, longest silence {LongestSilence:0.0} s";

    /// <summary>
    /// A click is a kink or a step in the wave: a bend in it, sample to sample, that stands alone, many times sharper than
    /// the bends just before and just after it. A bright sound bends as sharply, but again and again.
    /// </summary>
    private void HearClicks(Vector2 sample)
    {
        var bend = Vector2.Abs(sample - 2 * last + beforeLast);
        bends[(int)(samples % bends.Length)] = samples < 2 ? 0 : MathF.Max(bend.X, bend.Y);
        var middle = samples - ClickReach;
        if (middle < ClickReach || bends[(int)(middle % bends.Length)] is var sharpest && sharpest < ClickJump) return;

        var around = 0f;
        for (var offset = 2; offset <= ClickReach; offset++)
        {
            var (before, after) = (bends[(int)((middle - offset) % bends.Length)], bends[(int)((middle + offset) % bends.Length)]);
            around = MathF.Max(around, MathF.Max(before, after));
        }

        var seconds = (double)middle / Sound.SampleRate;
        if (sharpest < ClickContrast * around || seconds - lastClick < 0.01) return;
        FirstClick ??= seconds;
        (lastClick, Clicks) = (seconds, Clicks + 1);
    }

    private void FollowSilence(Vector2 sample)
    {
        if (MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y)) >= SilentBelow)
        {
            silentSince = samples + 1;
            return;
        }

        var silence = (double)(samples + 1 - silentSince) / Sound.SampleRate;
        if (silence > LongestSilence) (LongestSilence, LongestSilenceAt) = (silence, (double)silentSince / Sound.SampleRate);
    }
}
