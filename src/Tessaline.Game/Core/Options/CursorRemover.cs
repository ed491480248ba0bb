namespace Tessaline.Game;

/// <summary>Shows or hides the system's pointer as its scene starts: for recording play, or on a screen that is only touched.</summary>
public sealed class CursorRemover : Component
{
    public bool IsCursorVisible { get; set; }

    protected override void OnFirstFrame() => World.Display.IsPointerVisible = IsCursorVisible;
}
