namespace Tessaline.Engine;

/// <summary>Something in the world that is drawn, with its entity's opacity and tint.</summary>
public abstract class Visual : Component
{
    /// <summary>The box that holds it, in its entity's space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The pictures that it shows, so that they can be painted before they come into view.</summary>
    public virtual IEnumerable<Picture> Pictures => [];

    public Bounds Bounds => LocalBounds.Transformed(Entity.WorldMatrix);
}
