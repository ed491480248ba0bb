namespace Tessaline.Game;

/// <summary>How many pictures the screen was given in the last second of play.</summary>
public sealed class FPSDisplay : Component
{
    private int steps;
    private long drawnBefore;

    public Label Text { get; set; } = null!;

    protected override void OnFirstFrame()
    {
        drawnBefore = World.Display.PicturesDrawn;
        Text.Text = "- fps";
    }

    protected override void OnFrame()
    {
        if (++steps < World.StepsPerSecond) return;
        var drawn = World.Display.PicturesDrawn;
        Text.Text = $"{drawn - drawnBefore} fps";
        (steps, drawnBefore) = (0, drawn);
    }
}

/// <summary>The distance that a press may stray before it counts as a drag, and how far the press now held has strayed.</summary>
public sealed class ShowMarginLongPressValue : Component
{
    public Entity Panel { get; set; } = null!;

    public Label Text { get; set; } = null!;

    protected override void OnFrame()
    {
        if (InputHandler.InstanceOrNull is not { } input) return;
        input.GetLongPressPositions(out var began, out var moved);
        var strayed = World.Input.Touches.Count > 0 ? Vector2.Distance(began, moved) : 0;
        Text.Text = $"Drag margin {input.MarginErrorLongPress:F1} px, strayed {strayed:F1}";
    }
}

/// <summary>Where a pinch stops zooming the close view, and what the pinch of this moment asks.</summary>
public sealed class ShowZoomThresholdValue : Component
{
    public Entity Panel { get; set; } = null!;

    public Label ThresholdText { get; set; } = null!;

    public Label ZoomText { get; set; } = null!;

    protected override void OnFrame()
    {
        ThresholdText.Text = World.Find<ObserverCameraController>() is { } view
            ? $"Close view {view.CameraMinFov:F0} to {view.CameraMaxFov:F0} degrees"
            : "No close view here";
        var input = InputHandler.InstanceOrNull;
        ZoomText.Text = input is { IsZoomInput: true } ? $"Pinch {input.GetZoomDeltaMagnitudeDifference:F1}" : "No pinch";
    }
}

/// <summary>Every finger on the screen, where it is and what it does.</summary>
public sealed class DebugMultiTouch : Component, ISingleton
{
    public Label DebugText { get; set; } = null!;

    protected override void OnFrame() => DebugText.Text = World.Input.Touches.Count == 0
        ? "No finger"
        : string.Join("\n", World.Input.Touches.Select(touch => $"Finger {touch.Id} {touch.Phase} at {touch.Position.X:F0},{touch.Position.Y:F0}"));
}

/// <summary>What is sounding now, by the name of the object that plays it: only the music, or everything.</summary>
public sealed class DebugPlayingList : Component
{
    /// <summary>The most names shown; the rest are counted.</summary>
    private const int MostShown = 6;

    public bool OnlyMusic { get; set; } = true;

    public MixerGroup MusicAudioMixerGroup { get; set; } = MixerGroup.Music;

    public Label Text { get; set; } = null!;

    protected override void OnFrame()
    {
        var playing = World.FindAll<AudioSource>()
            .Where(source => source.IsPlaying && (!OnlyMusic || source.Group == MusicAudioMixerGroup))
            .Select(source => source.Entity.Name).Distinct().ToList();
        var shown = string.Join(", ", playing.Take(MostShown));
        Text.Text = playing.Count switch
        {
            0 => OnlyMusic ? "No music" : "Silence",
            > MostShown => $"{shown} and {playing.Count - MostShown} more",
            _ => shown,
        };
    }
}
