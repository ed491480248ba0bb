namespace Tessaline.Engine;

/// <summary>A soft round glow about a flame or a lamp.</summary>
public sealed class Halo(Color color, float radius) : Visual
{
    public Color Color { get; set; } = color;

    public float Radius { get; set; } = radius;

    /// <summary>How far its warmth is washed over the things around it, in units; 0 for a halo that only glows.</summary>
    public float Reach { get; set; }

    public override Bounds LocalBounds => Bounds.Around(default, new(2 * Radius));
}
