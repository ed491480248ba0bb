using System.Runtime.CompilerServices;

namespace Tessaline.Content;

/// <summary>
/// The everyday noises. Each has any number of variants (<see cref="Sound.Variant"/>), which differ in pitch and grain,
/// and each sits right at volume 1. Those called a bed loop without a seam.
/// </summary>
public static partial class Foley
{
    private const float Seam = 1.5f;

    private static readonly float[] SemitonesByGrain = [0, 1.3f, -1.1f, 2.2f, -2, 0.6f, -0.5f, 1.8f, -1.6f];

    /// <summary>
    /// A noise of one's own that is played once, so many decibels above or below the usual loudness.
    /// It is known by the place where it is written; if it takes parameters, give it a name that holds them.
    /// </summary>
    public static Sound OneShot(
        float seconds, float decibels, Action<Take> record, [CallerMemberName] string name = "", [CallerLineNumber] int line = 0) =>
        new($"{name}:{line}", seconds, (samples, grain) =>
        {
            Record(samples, name, grain, record);
            Mastering.FadeEnd(samples.Span, seconds * 0.08f);
            Mastering.LevelLoudest(samples.Span, Mastering.OneShotLufs + decibels);
        });

    /// <summary>A noise of one's own that loops. The take is somewhat longer than the loop, and should be filled to its end.</summary>
    public static Sound Bed(
        float seconds, float decibels, Action<Take> record, [CallerMemberName] string name = "", [CallerLineNumber] int line = 0) =>
        new($"{name}:{line}", seconds, (samples, grain) =>
        {
            using var longer = SoundBuffer.Rent(samples.Length + Sound.SamplesIn(Min(Seam, seconds / 2)));
            Record(longer.Samples, name, grain, record);
            Mastering.BlendSeam(longer.Span, samples.Span);
            Mastering.Level(samples.Span, Mastering.BedLufs + decibels);
        });

    private static void Record(Memory<float> samples, string name, int grain, Action<Take> record)
    {
        record(new(samples, new($"{name} {grain}"), Waveform.Semitones(SemitonesByGrain[grain % SemitonesByGrain.Length])));
        Mastering.RemoveRumble(samples.Span);
    }
}
