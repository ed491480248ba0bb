namespace Tessaline.Engine;

/// <summary>A stream of random numbers that is the same for the same seed, on every machine.</summary>
public sealed class Chance(int seed)
{
    private ulong state = (ulong)seed;

    public Chance(string seed) : this(seed.Aggregate(17, (sum, letter) => sum * 31 + letter))
    {
    }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)0xFFFFFF;

    /// <summary>The upper bound is included.</summary>
    public float Range(float low, float high) => low + (high - low) * Value;

    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public int Range(int low, int high) => high <= low ? low : low + (int)(Next() % (ulong)((long)high - low));

    /// <summary>Anything from minus to plus this much.</summary>
    public float Spread(float reach) => Range(-reach, reach);

    public Vector3 Spread(Vector3 reach) => new(Spread(reach.X), Spread(reach.Y), Spread(reach.Z));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    private ulong Next()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        return mixed ^ mixed >> 31;
    }
}
