namespace Tessaline.Engine;

/// <summary>
/// A mono clip that knows its length at once and is synthesised only when there is something to play it on.
/// Its name is its identity: sounds of one name and length are taken to be the same, and are synthesised once.
/// </summary>
public sealed class Sound : IEquatable<Sound>
{
    public const int SampleRate = 44100;
    public const int SamplesPerStep = SampleRate / World.StepsPerSecond;

    private readonly Action<float[]> recipe;

    /// <param name="name">Says what it is, with every parameter that makes it differ from another.</param>
    /// <param name="seconds">Its length.</param>
    /// <param name="recipe">Fills the silent samples it is given. It runs on any thread, so it must not touch the world.</param>
    public Sound(string name, double seconds, Action<float[]> recipe)
    {
        Name = name;
        SampleCount = Math.Max(1, SamplesIn(seconds));
        this.recipe = recipe;
    }

    public string Name { get; }

    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Seconds;

    /// <summary>The length to the sample, for sounds that are made from this one.</summary>
    public double Seconds => (double)SampleCount / SampleRate;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static Sound Silence(double seconds) => new("silence", seconds, _ => { });

    public float[] Render()
    {
        var samples = new float[SampleCount];
        recipe(samples);
        return samples;
    }

    public bool Equals(Sound? other) => other is not null && SampleCount == other.SampleCount && Name == other.Name;

    public override bool Equals(object? obj) => Equals(obj as Sound);

    public override int GetHashCode() => HashCode.Combine(Name, SampleCount);

    public override string ToString() => Name;
}
