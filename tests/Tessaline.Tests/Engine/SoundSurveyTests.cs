/*
 * Checks what a SoundSurvey measures in a stream of samples: clicks, silence, clipping and
 * loudness. Most tests build an array of samples with a known flaw and feed it to a fresh survey
 * one by one. The last plays sources in a TestWorld through a WavRecorder, which surveys the mixer
 * groups apart and starts a new survey with each file.
 */
using System.Reflection;

namespace Tessaline.Tests;

public sealed class SoundSurveyTests
{
    private const int Second = Sound.SampleRate;

    [Theory]
    [InlineData("cut off in mid-wave", 1)]
    [InlineData("stepped up in mid-wave", 1)]
    [InlineData("faded out over 20 ms", 0)]
    [InlineData("joined by a pluck", 0)]
    public void A_step_or_a_kink_in_the_wave_is_a_click_and_a_fade_or_an_attack_is_not(string tone, int clicks)
    {
        var samples = Tone(0.3f, Second);
        var half = Second / 2;
        switch (tone)
        {
            // At half a second the 220 Hz tone has finished 110 whole waves and stands at zero,
            // where a cut would leave no step. The cut therefore starts 37 samples later.
            case "cut off in mid-wave": Array.Clear(samples, half + 37, samples.Length - half - 37); break;
            case "stepped up in mid-wave": for (var i = half; i < samples.Length; i++) samples[i] += 0.1f; break;
            case "faded out over 20 ms":
                for (var i = half; i < samples.Length; i++) samples[i] *= MathF.Max(0, 1 - (i - half) / (Second / 50f));
                break;
            default:
                var pluck = new Tune(MusicKey.D, Tempo: 60).Phrase(Instrument.Zither, "5' 3' -").Render();
                for (var i = 0; i < pluck.Length && half + i < samples.Length; i++) samples[half + i] += pluck[i];
                break;
        }

        var survey = Survey(samples);
        Assert.Equal(clicks, survey.Clicks);
        if (clicks > 0) Assert.InRange(survey.FirstClick!.Value, 0.49, 0.51);
    }

    [Fact]
    public void No_noise_of_the_kit_is_heard_as_a_click()
    {
        // Reflection brings in noises added to the kit later. The cast demands that each public
        // static property be a Sound.
        var clicking = typeof(Foley).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(noise => (noise.Name, Survey(((Sound)noise.GetValue(null)!).Render()).Clicks))
            .Where(noise => noise.Clicks > 0);
        Assert.Empty(clicking);
    }

    [Fact]
    public void The_longest_silence_and_samples_at_full_scale_are_found_where_they_are()
    {
        float[] samples = [.. Tone(0.3f, Second), .. new float[2 * Second], .. Tone(0.3f, Second / 10), .. Enumerable.Repeat(1f, 50)];
        // This lies at 1.5 s, in the middle of the silence from 1 s to 3 s. If it counted as
        // sound, the longest silence would be 1.5 s instead of 2.
        samples[Second + Second / 2] = 0.0005f; // a whisper below hearing does not break the silence

        var survey = Survey(samples);
        Assert.InRange(survey.LongestSilence, 1.99, 2.01);
        Assert.InRange(survey.LongestSilenceAt, 0.99, 1.01);
        Assert.Equal(50, survey.Clipped);
    }

    [Fact]
    public void A_recording_weighs_each_group_on_its_own_and_goes_on_in_a_new_file_with_a_survey_of_its_own()
    {
        using var game = new TestWorld();
        var folder = Directory.CreateTempSubdirectory("survey-").FullName;
        var recorder = new WavRecorder(Path.Combine(folder, "first.wav"));
        game.World.Audio.Output = recorder;
        // The tones add up to an amplitude of 0.05 + 0.03 = 0.08 in the music, and 20 · log10(0.2
        // / 0.08) is about 8 dB, the middle of the range expected below.
        Play(0.05f, MixerGroup.Music);
        Play(0.2f, MixerGroup.Effects);
        Play(0.3f, MixerGroup.Music).Volume = 0.1f;
        for (var i = 0; i < World.StepsPerSecond * 2; i++) game.Step();
        // Taken before Open, after which the recorder's survey is that of the second file and
        // holds a single step, about 0.017 s.
        var first = recorder.Survey;
        recorder.Open(Path.Combine(folder, "second.wav"));
        game.Step();
        recorder.Dispose();

        // The music's two tones are in phase: 0.05 + 0.1 of 0.3 against 0.2.
        Assert.InRange(first[MixerGroup.Effects].Lufs - first[MixerGroup.Music].Lufs, 7.5f, 8.5f);
        Assert.Equal(float.NegativeInfinity, first[MixerGroup.Interface].Lufs);
        Assert.True(first.Whole.Lufs > first[MixerGroup.Effects].Lufs);
        Assert.Equal("0.05", Assert.Single(first.MusicHeard).Key); // the line turned far down is under the rest
        Assert.InRange(first.MusicHeard["0.05"], 1.9, 2.01);
        Assert.InRange(first.Seconds, 1.99, 2.01);
        Assert.InRange(recorder.Survey.Seconds, 0.01, 0.02);
        // A header of 44 bytes, then two seconds of steps at four bytes a sample. The step taken
        // after Open must not be in it.
        Assert.Equal(44 + 2 * World.StepsPerSecond * Sound.SamplesPerStep * 4, new FileInfo(Path.Combine(folder, "first.wav")).Length);
    }

    /// <summary>
    /// The clip's name is its gain, which is the key looked up in MusicHeard. It lasts one second,
    /// or 220 whole waves, so that it loops without a seam.
    /// </summary>
    private static AudioSource Play(float gain, MixerGroup group) =>
        new Entity("Source").Add(new AudioSource
        {
            Clip = new($"{gain}", 1, (samples, _) => Tone(gain, samples.Length).CopyTo(samples.Span)),
            Group = group,
            Loop = true,
            PlayOnActivate = true,
        });

    private static float[] Tone(float gain, int length) =>
        [.. Enumerable.Range(0, length).Select(i => gain * MathF.Sin(MathF.Tau * 220 * i / Sound.SampleRate))];

    private static SoundSurvey Survey(float[] samples)
    {
        var survey = new SoundSurvey();
        foreach (var sample in samples) survey.Add(new(sample));
        return survey;
    }
}
