namespace Tessaline.Content;

/// <summary>How hard the brush is pressed along a stroke, as a part of its full width. Any other curve will do as well.</summary>
public static class Pressure
{
    /// <summary>Set down, pressed early and lifted slowly: the everyday stroke.</summary>
    public static float Natural(float t) => 0.14f + 0.86f * Sin(Pow(0.02f + 0.98f * t, 0.58f) * 3.13f);

    /// <summary>Pointed at both ends, like a leaf or a ripple.</summary>
    public static float Swell(float t) => 0.03f + 0.97f * Sin(Pow(t, 0.85f) * 3.14f);

    /// <summary>A blunt head and a long point, like a blade of grass, a twig or a beak.</summary>
    public static float Taper(float t) => 1 - 0.95f * Pow(t, 1.4f);

    /// <summary>A point that grows to a blunt end, like a drop or a petal.</summary>
    public static float Grow(float t) => 0.08f + 0.92f * Ease.Smooth(t);

    /// <summary>Pressed at both ends, like a joint of bamboo or a bar in writing.</summary>
    public static float Bone(float t) => 0.7f + 0.3f * Pow(Abs(2 * t - 1), 3);

    public static float Even(float t) => 1;
}
