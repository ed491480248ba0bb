namespace Tessaline.Engine;

/// <summary>
/// A mono clip that knows its length at once and is synthesised only when there is something to play it on.
/// Its name is its identity: sounds of one name and length are taken to be the same, and are synthesised once.
/// </summary>
public sealed class Sound : IEquatable<Sound>
{
    public const int SampleRate = 44100;
    public const int SamplesPerStep = SampleRate / World.StepsPerSecond;

    private readonly Recipe recipe;

    // A louder or softer sound is made as the one it comes from, then multiplied: nested, each by its own gain in turn.
    private readonly Sound? scaledFrom;
    private readonly float scale = 1;

    /// <param name="name">Says what it is, with every parameter that makes it differ from another.</param>
    /// <param name="seconds">Its length.</param>
    /// <param name="recipe">Runs on any thread, so it must not touch the world.</param>
    public Sound(string name, double seconds, Recipe recipe)
    {
        Name = name;
        SampleCount = Math.Max(1, SamplesIn(seconds));
        this.recipe = recipe;
        Unscaled = this;
    }

    private Sound(string name, Sound from, float gain)
    {
        Name = name;
        SampleCount = from.SampleCount;
        recipe = from.recipe;
        (scaledFrom, scale, Unscaled, Gain) = (from, gain, from.Unscaled, from.Gain * gain);
    }

    /// <summary>
    /// Fills silent samples, exactly as many as the sound has. Each grain, from 0 up, is the same sound made once more, and never
    /// quite alike.
    /// </summary>
    public delegate void Recipe(Memory<float> samples, int grain);

    public string Name { get; }

    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Seconds;

    /// <summary>The length to the sample, for sounds that are made from this one.</summary>
    public double Seconds => (double)SampleCount / SampleRate;

    /// <summary>The sound of which this one is only a louder or softer playing: its samples are kept once, for both.</summary>
    public Sound Unscaled { get; }

    /// <summary>By how much the samples of <see cref="Unscaled"/> are multiplied where this sound is played.</summary>
    public float Gain { get; } = 1;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static Sound Silence(double seconds) => new("silence", seconds, (_, _) => { });

    /// <summary>Another take of the same sound. The first is the sound itself.</summary>
    public Sound Variant(int number)
    {
        if (number == 1) return this;
        if (scaledFrom is not null) return new($"{Name} #{number}", scaledFrom.Variant(number), scale);
        return new($"{Name} #{number}", Seconds, (samples, grain) => recipe(samples, grain + number - 1));
    }

    /// <summary>The same samples, multiplied by <paramref name="gain"/> where they are played.</summary>
    public Sound Scaled(string name, float gain) => new(name, this, gain);

    public float[] Render(int grain = 0)
    {
        var samples = new float[SampleCount];
        Render(samples, grain);
        return samples;
    }

    /// <summary>Fills <paramref name="samples"/>, which must be silent and exactly as long as the sound.</summary>
    public void Render(Memory<float> samples, int grain = 0)
    {
        if (samples.Length != SampleCount) throw new ArgumentException($"\"{Name}\" has {SampleCount} samples, not {samples.Length}.");
        if (scaledFrom is null)
        {
            recipe(samples, grain);
            return;
        }

        scaledFrom.Render(samples, grain);
        foreach (ref var sample in samples.Span) sample *= scale;
    }

    public bool Equals(Sound? other) => other is not null && SampleCount == other.SampleCount && Name == other.Name;

    public override bool Equals(object? obj) => Equals(obj as Sound);

    public override int GetHashCode() => HashCode.Combine(Name, SampleCount);

    public override string ToString() => Name;
}
