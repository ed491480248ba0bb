namespace Tessaline.Game;

/// <summary>Spins the loading screen's icon.</summary>
public sealed class RotateLoading : Component
{
    /// <summary>Degrees a step.</summary>
    public float Speed { get; set; } = 1;

    protected override void OnFrame() => Entity.Rotate(0, 0, Speed);
}
