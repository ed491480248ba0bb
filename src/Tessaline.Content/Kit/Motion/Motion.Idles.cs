namespace Tessaline.Content;

// Stock idles. Periods are seconds and phases are parts of a period.
public sealed partial record Motion
{
    /// <summary>Rocks from side to side, in the plane of a card.</summary>
    public static Motion Sway(string part, float degrees, float period = 4, float phase = 0) =>
        Swing(part, new(0, 0, degrees), period, phase);

    public static Motion Swing(string part, Vector3 degrees, float period = 4, float phase = 0) =>
        Turning(part, t => degrees * Wave(t, period, phase));

    public static Motion Bob(string part, float height, float period = 4, float phase = 0) => Slide(part, new(0, height, 0), period, phase);

    public static Motion Slide(string part, Vector3 reach, float period = 4, float phase = 0) =>
        Moving(part, t => reach * Wave(t, period, phase));

    /// <summary>Wanders about its place and never quite repeats.</summary>
    public static Motion Drift(string part, Vector3 reach, float period = 4, float phase = 0) => Moving(part, t =>
        reach * new Vector3(Wave(t, period, phase), Wave(t, period * 0.73f, phase * 2), Wave(t, period * 1.31f, phase * 3)));

    /// <summary>Bobs and rocks, as a thing does on water.</summary>
    public static Motion Float(string part, float height, float degrees, float period = 5, float phase = 0) =>
        Bob(part, height, period, phase) + Sway(part, degrees, period * 1.27f, phase)
            + Swing(part, new(degrees / 2, 0, 0), period, phase + 0.25f);

    public static Motion Breathe(string part, float depth = 0.015f, float period = 4, float phase = 0) =>
        Scaling(part, t => Vector3.One + new Vector3(0.5f, 1, 0.5f) * depth * Wave(t, period, phase));

    /// <summary>Dims and brightens evenly.</summary>
    public static Motion Pulse(string part, float dimmest = 0.5f, float period = 3, float phase = 0) =>
        Fading(part, t => float.Lerp(1, dimmest, Ease.Pulse(t / period + phase)));

    /// <summary>Dims and starts unevenly, as a flame does.</summary>
    public static Motion Flicker(string part, float depth = 0.2f, float pace = 7) =>
        Fading(part, t => 1 - depth * Noise.At(t * pace, part.Length))
        + Scaling(part, t => Vector3.One + new Vector3(0.3f, 1, 0.3f) * depth * (Noise.At(t * pace, part.Length + 9) - 0.5f));

    public static Motion Spin(string part, Vector3 degreesPerSecond) => Turning(part, t => degreesPerSecond * t);

    /// <summary>Shakes on an upright hinge in gusts.</summary>
    public static Motion Rattle(string part, float degrees, float phase = 0) => Rattle(part, new Vector3(0, degrees, 0), phase);

    public static Motion Rattle(string part, Vector3 degrees, float phase = 0) =>
        Turning(part, t => degrees * Wave(t, 0.17f, 0) * Maths.SmoothStep(0.4f, 0.8f, Noise.At(t * 0.9f, phase * 17)));

    /// <summary>Jitters in every direction.</summary>
    public static Motion Tremble(string part, float reach, float pace = 18) =>
        Moving(part, t => (new Vector3(Noise.At(t * pace, 1), Noise.At(t * pace, 5), Noise.At(t * pace, 9)) * 2 - Vector3.One) * reach);

    private static float Wave(float t, float period, float phase) => Sin((t / period + phase) * Tau);
}
