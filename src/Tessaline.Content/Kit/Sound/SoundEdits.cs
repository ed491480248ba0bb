namespace Tessaline.Content;

/// <summary>
/// Sounds made of other sounds: <c>Foley.Latch + Foley.DoorCreak.Transposed(-3).Delayed(0.2f)</c>.
/// A loop stays seamless when it is made louder, transposed, muffled or layered with a loop of its own length.
/// </summary>
public static class SoundEdits
{
    extension(Sound sound)
    {
        /// <summary>Both at once.</summary>
        public static Sound operator +(Sound first, Sound second) =>
            new($"({first} + {second})", Math.Max(first.Seconds, second.Seconds), (samples, grain) =>
            {
                first.Render(samples[..first.SampleCount], grain);
                using var other = SoundBuffer.Of(second, grain);
                Add(other.Span, samples.Span);
            });

        public Sound Delayed(float seconds) => sound.EditInPlace($"delayed {seconds}", sound.Seconds + seconds,
            length => length - sound.SampleCount, _ => { });

        /// <summary>Keeps the samples of the sound itself, and plays them louder.</summary>
        public Sound Louder(float decibels) => sound.Scaled($"{sound} {decibels} dB", Mastering.Gain(decibels));

        public Sound Softer(float decibels) => sound.Louder(-decibels);

        /// <summary>Higher and shorter, or lower and longer. Downwards it makes a thing larger.</summary>
        public Sound Transposed(float semitones) =>
            sound.Edit($"transposed {semitones}", sound.Seconds / Math.Pow(2, semitones / 12), Resample);

        /// <summary>As if heard through a wall, from far off or under water.</summary>
        public Sound Muffled(float hertz = 700) => sound.EditInPlace($"muffled {hertz}", sound.Seconds, _ => 0, samples =>
        {
            var filter = new Filter(hertz);
            foreach (var sample in samples[Math.Max(0, samples.Length - Sound.SampleRate / 10)..]) filter.Low(sample);
            foreach (ref var sample in samples) sample = filter.Low(sample);
        });

        /// <summary>Its first seconds, faded in and out. It makes a one-shot of a loop.</summary>
        public Sound Cut(float seconds, float fadeIn = 0.01f) => sound.Edit($"cut {seconds} {fadeIn}", seconds, (source, samples) =>
        {
            for (var i = 0; i < Math.Min(samples.Length, source.Length); i++)
            {
                samples[i] = source[i] * Maths.SmoothStep((i + 1) / (fadeIn * Sound.SampleRate));
            }

            Mastering.FadeEnd(samples[..Math.Min(samples.Length, source.Length)], seconds * 0.4f);
        });

        /// <summary>Several takes of it, one after another.</summary>
        public Sound Repeated(int times, float every) =>
            new($"{sound} {times} times every {every}", sound.Seconds + every * (times - 1), (samples, grain) =>
            {
                for (var i = 0; i < times; i++)
                {
                    using var take = SoundBuffer.Of(sound, grain + i);
                    Add(take.Span, samples.Span[Sound.SamplesIn(every * i)..]);
                }
            });

        /// <summary>A seamless loop in which it comes again and again, in several takes.</summary>
        public Sound Looped(float every, int takes = 4) =>
            sound.Repeated(takes, every).Edit("looped", every * takes, Mastering.WrapTail);

        /// <summary>Thrown back by the walls of a cave or a gorge.</summary>
        public Sound Echoing(float delay = 0.31f) => sound.EditInPlace($"echoing {delay}", sound.Seconds + delay * 7, _ => 0, samples =>
        {
            var (wall, lag) = (new Filter(1600), Sound.SamplesIn(delay));
            for (var i = lag; i < samples.Length; i++) samples[i] += 0.38f * wall.Low(samples[i - lag]);
            Mastering.FadeEnd(samples, delay);
        });

        /// <summary>Made aside, then worked into the samples.</summary>
        private Sound Edit(string change, double seconds, Rework edit) =>
            new($"{sound} {change}", seconds, (samples, grain) =>
            {
                using var source = SoundBuffer.Of(sound, grain);
                edit(source.Span, samples.Span);
            });

        /// <summary>Made straight into the samples, so far from their beginning, then worked on where it lies.</summary>
        private Sound EditInPlace(string change, double seconds, Func<int, int> start, Touch edit) =>
            new($"{sound} {change}", seconds, (samples, grain) =>
            {
                sound.Render(samples.Slice(start(samples.Length), sound.SampleCount), grain);
                edit(samples.Span);
            });
    }

    private delegate void Rework(ReadOnlySpan<float> source, Span<float> samples);

    private delegate void Touch(Span<float> samples);

    private static void Add(ReadOnlySpan<float> source, Span<float> samples)
    {
        for (var i = 0; i < Math.Min(source.Length, samples.Length); i++) samples[i] += source[i];
    }

    private static void Resample(ReadOnlySpan<float> source, Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var place = (double)i * source.Length / samples.Length;
            var index = (int)place;
            samples[i] = Waveform.Between(At(source, index - 1), At(source, index), At(source, index + 1), At(source, index + 2),
                (float)(place - index));
        }

        static float At(ReadOnlySpan<float> source, int index) => source[(index + source.Length) % source.Length];
    }
}
