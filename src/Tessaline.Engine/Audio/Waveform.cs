namespace Tessaline.Engine;

public static class Waveform
{
    /// <summary>Reads a wave between its samples <paramref name="b"/> and <paramref name="c"/>, on a curve through all four.</summary>
    public static float Between(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    /// <summary>The factor by which a frequency changes.</summary>
    public static float Semitones(float count) => MathF.Pow(2, count / 12);
}
