namespace Tessaline.Desktop;

/// <summary>Notes in the log what a world makes of the player's input, and where it is.</summary>
internal sealed class InputTrace(World world)
{
    private int loadCount;

    public void NoteStep()
    {
        if (loadCount != world.Scenes.LoadCount) world.Log.Note($"Entered {world.Scenes.ActiveName}");
        loadCount = world.Scenes.LoadCount;
        if (world.Input.BackPressed) world.Log.Note("Back key");
        foreach (var (id, phase, position, _) in world.Input.Touches)
        {
            if (phase is TouchPhase.Moved or TouchPhase.Stationary) continue;
            // As the window counts its pixels, from the top left, not as the game does from the bottom.
            world.Log.Note($"Finger {id} {phase} at {position.X:F0},{world.ScreenSize.Y - position.Y:F0}");
        }
    }
}
