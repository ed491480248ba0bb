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
                Add(first.Render(grain), samples);
                Add(second.Render(grain), samples);
            });

        public Sound Delayed(float seconds) => sound.Edit($"delayed {seconds}", sound.Seconds + seconds,
            (source, samples) => Add(source, samples.AsSpan(samples.Length - source.Length)));

        public Sound Louder(float decibels) =>
            sound.Edit($"{decibels} dB", sound.Seconds, (source, samples) => Add(source, samples, Mastering.Gain(decibels)));

        public Sound Softer(float decibels) => sound.Louder(-decibels);

        /// <summary>Higher and shorter, or lower and longer. Downwards it makes a thing larger.</summary>
        public Sound Transposed(float semitones) =>
            sound.Edit($"transposed {semitones}", sound.Seconds / Math.Pow(2, semitones / 12), Resample);

        /// <summary>As if heard through a wall, from far off or under water.</summary>
        public Sound Muffled(float hertz = 700) => sound.Edit($"muffled {hertz}", sound.Seconds, (source, samples) =>
        {
            var filter = new Filter(hertz);
            foreach (var sample in source.AsSpan(Math.Max(0, source.Length - Sound.SampleRate / 10))) filter.Low(sample);
            for (var i = 0; i < samples.Length; i++) samples[i] = filter.Low(source[i]);
        });

        /// <summary>Backwards: a bell becomes something that gathers.</summary>
        public Sound Reversed() => sound.Edit("reversed", sound.Seconds, (source, samples) =>
        {
            Add(source, samples);
            Array.Reverse(samples);
            Mastering.FadeEnd(samples, 0.04f);
        });

        /// <summary>Its first seconds, faded in and out. It makes a one-shot of a loop.</summary>
        public Sound Cut(float seconds, float fadeIn = 0.01f) => sound.Edit($"cut {seconds} {fadeIn}", seconds, (source, samples) =>
        {
            for (var i = 0; i < Math.Min(samples.Length, source.Length); i++)
            {
                samples[i] = source[i] * Maths.SmoothStep((i + 1) / (fadeIn * Sound.SampleRate));
            }

            Mastering.FadeEnd(samples.AsSpan(0, Math.Min(samples.Length, source.Length)), seconds * 0.4f);
        });

        /// <summary>Several takes of it, one after another.</summary>
        public Sound Repeated(int times, float every) =>
            new($"{sound} {times} times every {every}", sound.Seconds + every * (times - 1), (samples, grain) =>
            {
                for (var i = 0; i < times; i++) Add(sound.Render(grain + i), samples.AsSpan(Sound.SamplesIn(every * i)));
            });

        /// <summary>A seamless loop in which it comes again and again, in several takes.</summary>
        public Sound Looped(float every, int takes = 4) =>
            sound.Repeated(takes, every).Edit("looped", every * takes, Mastering.WrapTail);

        /// <summary>Thrown back by the walls of a cave or a gorge.</summary>
        public Sound Echoing(float delay = 0.31f) => sound.Edit($"echoing {delay}", sound.Seconds + delay * 7, (source, samples) =>
        {
            Add(source, samples);
            var (wall, lag) = (new Filter(1600), Sound.SamplesIn(delay));
            for (var i = lag; i < samples.Length; i++) samples[i] += 0.38f * wall.Low(samples[i - lag]);
            Mastering.FadeEnd(samples, delay);
        });

        private Sound Edit(string change, double seconds, Action<float[], float[]> edit) =>
            new($"{sound} {change}", seconds, (samples, grain) => edit(sound.Render(grain), samples));
    }

    private static void Add(float[] source, Span<float> samples, float gain = 1)
    {
        for (var i = 0; i < Math.Min(source.Length, samples.Length); i++) samples[i] += source[i] * gain;
    }

    private static void Resample(float[] source, float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var place = (double)i * source.Length / samples.Length;
            var index = (int)place;
            samples[i] = Waveform.Between(At(index - 1), At(index), At(index + 1), At(index + 2), (float)(place - index));
        }

        float At(int index) => source[(index + source.Length) % source.Length];
    }
}
