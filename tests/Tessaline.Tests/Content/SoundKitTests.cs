/*
 * Renders phrases, stems and noises to sample arrays and checks pitch, length, loudness and the
 * join from end to start. Strength measures one frequency in a rendering, and IsSeamless judges
 * the join. The pitch and stem tests share one Tune, so the expected hertz depend on its key.
 */
using System.Reflection;

namespace Tessaline.Tests;

public sealed class SoundKitTests
{
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 77);

    [Theory]
    [InlineData(nameof(Instrument.Zither), "5", 440)]
    [InlineData(nameof(Instrument.Zither), "5''", 1760)]
    [InlineData(nameof(Instrument.Lute), "/1,", 146.83f)]
    [InlineData(nameof(Instrument.Flute), "^3", 739.99f)]
    [InlineData(nameof(Instrument.Hum), "6", 246.94f)]
    [InlineData(nameof(Instrument.SingingStone), "2'", 659.26f)]
    public void A_written_note_sounds_within_eight_cents_of_its_pitch(string instrument, string note, float hertz)
    {
        var player = (Instrument)typeof(Instrument).GetProperty(instrument)!.GetValue(null)!;
        // Skips the first third of a second, so the onset does not sway the pitch; the rendering
        // must last a full second or the slice throws.
        var held = Tune.Phrase(player, $"{note} -").Render()[(Sound.SampleRate / 3)..Sound.SampleRate];
        // Tries -120 to 120 cents in steps of 2, so a note a semitone sharp peaks near 100 and
        // fails.
        var strongest = Enumerable.Range(-60, 121).Select(step => step * 2)
            .MaxBy(cents => Strength(held, hertz * Math.Pow(2, cents / 1200.0)));
        Assert.InRange(strongest, -8, 8);
    }

    [Theory]
    [InlineData("1 2 3")]
    [InlineData("1 2 3 | 5 6 1 2 3")]
    [InlineData("1 2 8 5")]
    [InlineData("[13 5] 1 1")]
    public void A_slip_in_the_notes_is_refused_when_the_stem_is_written(string notes) =>
        Assert.Throws<FormatException>(() => Tune.Stem(Instrument.Flute, notes));

    [Fact]
    public void A_stem_lasts_whole_bars_of_whole_steps_and_rings_on_over_its_seam()
    {
        // The only note comes at the end of the second bar, so sound in the first 500 samples must
        // be its tail wrapped round.
        var samples = Tune.Stem(Instrument.Bell, ". . . . | . . . .5,").Render();

        Assert.Equal((2 * Tune.Bar.SampleCount, 0), (samples.Length, Tune.Bar.SampleCount % Sound.SamplesPerStep));
        Assert.True(samples[..500].Max() > 0.02f);
        Assert.True(IsSeamless(samples));
    }

    [Fact]
    public void Every_noise_is_heard_is_safe_has_variants_and_either_loops_or_ends_in_silence()
    {
        // Reflection brings in each public static property, so a new noise is tested without being
        // listed here.
        var noises = typeof(Foley).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(noise => (Sound)noise.GetValue(null)!);
        Assert.All(noises, noise =>
        {
            var samples = noise.Variant(2).Render();
            var meter = LoudnessMeter.Of(samples);
            Assert.InRange(meter.LoudestLufs, -34, -14);
            Assert.InRange(meter.Peak, 0, 0.85f);
            Assert.True(IsSeamless(samples));
            Assert.False(samples.SequenceEqual(noise.Render()));
        });
    }

    private static bool IsSeamless(float[] samples)
    {
        float[] nearby = [.. samples[^200..].Zip(samples[^199..], Step), .. samples[..200].Zip(samples[1..], Step)];
        // The jump from last sample to first may barely exceed the largest step near either end;
        // the 0.001 lets silence pass.
        return Step(samples[^1], samples[0]) <= nearby.Max() + 0.001f;

        static float Step(float from, float to) => MathF.Abs(to - from);
    }

    /// <summary>
    /// Sums the samples as turning vectors, which line up only near the given frequency; the sum
    /// grows with length, so compare equal slices.
    /// </summary>
    private static double Strength(float[] samples, double hertz) => samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Sound.SampleRate)).Aggregate(Complex.Add)
        .Magnitude;
}
