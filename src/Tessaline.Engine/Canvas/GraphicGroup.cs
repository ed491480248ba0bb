namespace Tessaline.Engine;

/// <summary>Fades, locks or lets the pointer through everything below it at once.</summary>
public sealed class GraphicGroup : Component
{
    /// <summary>The entity's opacity, so clips can move it too.</summary>
    public float Alpha
    {
        get => Entity.Opacity;
        set => Entity.Opacity = Maths.Clamp01(value);
    }

    public bool IsInteractable { get; set; } = true;

    public bool BlocksTaps { get; set; } = true;
}
