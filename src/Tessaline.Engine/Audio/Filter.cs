using System.Runtime.CompilerServices;

namespace Tessaline.Engine;

/// <summary>A two-pole filter that can be retuned while it runs without clicking. Frequencies are in hertz.</summary>
public struct Filter
{
    // Keeps a decaying state away from denormal numbers, which are very slow.
    private const float Floor = 1e-18f;

    private float damping, a1, a2, a3, first, second;

    public Filter(float frequency, float resonance = 0.7071f) => Tune(frequency, resonance);

    public void Tune(float frequency, float resonance = 0.7071f)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(frequency, 10, Sound.SampleRate * 0.48f) / Sound.SampleRate);
        damping = 1 / MathF.Max(resonance, 0.1f);
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Low(float input) => Advance(input).Low;

    /// <summary>At its own frequency it lets the input through unchanged.</summary>
    public float Band(float input) => Advance(input).Band * damping;

    public float High(float input)
    {
        var (low, band) = Advance(input);
        return input - damping * band - low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (float Low, float Band) Advance(float input)
    {
        var drive = input + Floor - second;
        var band = a1 * first + a2 * drive;
        var low = second + a2 * first + a3 * drive;
        first = 2 * band - first + Floor;
        second = 2 * low - second;
        return (low, band);
    }
}
