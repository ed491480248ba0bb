/*
 * Holds a colour as four floats and blends or tints it through Vector4, alpha included; no channel
 * is clamped, so results can leave 0 to 1.
 */
namespace Tessaline.Engine;

/// <summary>A colour as it is seen on screen, each channel from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The top byte is ignored and alpha is 1: 0xFF8000 gives R 1, G 128/255, B 0.
    /// </summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Grey(float level) => new(level, level, level);

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>
    /// Clamping t keeps the blend between its two ends, so 1.5 gives exactly the second colour's
    /// channels.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>
    /// Opacities multiply too: 0.5 times 0.5 leaves 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    /// <summary>Darker or lighter, as opaque as before.</summary>
    public static Color operator *(Color color, float gain) => new(color.R * gain, color.G * gain, color.B * gain, color.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Mix(Color other, float amount) => Lerp(this, other, amount);

    public Vector4 ToVector() => new(R, G, B, A);
}
