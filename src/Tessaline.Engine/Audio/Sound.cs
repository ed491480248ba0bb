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

    /// <param name="name">Says what it is, with every parameter that makes it differ from another.</param>
    /// <param name="seconds">Its length.</param>
    /// <param name="recipe">Runs on any thread, so it must not touch the world.</param>
    public Sound(string name, double seconds, Recipe recipe)
    {
        Name = name;
        SampleCount = Math.Max(1, SamplesIn(seconds));
        this.recipe = recipe;
    }

    /// <summary>Fills silent samples. Each grain, from 0 up, is the same sound made once more, and never quite alike.</summary>
    public delegate void Recipe(float[] samples, int grain);

    public string Name { get; }

    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Seconds;

    /// <summary>The length to the sample, for sounds that are made from this one.</summary>
    public double Seconds => (double)SampleCount / SampleRate;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static Sound Silence(double seconds) => new("silence", seconds, (_, _) => { });

    /// <summary>Another take of the same sound. The first is the sound itself.</summary>
    public Sound Variant(int number) =>
        number == 1 ? this : new($"{Name} #{number}", Seconds, (samples, grain) => recipe(samples, grain + number - 1));

    public float[] Render(int grain = 0)
    {
        var samples = new float[SampleCount];
        recipe(samples, grain);
        return samples;
    }

    public bool Equals(Sound? other) => other is not null && SampleCount == other.SampleCount && Name == other.Name;

    public override bool Equals(object? obj) => Equals(obj as Sound);

    public override int GetHashCode() => HashCode.Combine(Name, SampleCount);

    public override string ToString() => Name;
}
