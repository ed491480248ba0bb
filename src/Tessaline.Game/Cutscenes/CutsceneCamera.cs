namespace Tessaline.Game;

/// <summary>Marks a cutscene's camera, through which taps are cast while the player's own is off.</summary>
public sealed class CutsceneCamera : Component
{
    public bool RaycastUseDisable { get; set; }
}
