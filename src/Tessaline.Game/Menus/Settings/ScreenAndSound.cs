namespace Tessaline.Game;

/// <summary>The window's full screen, its vertical sync and the game's volume: kept with the other settings, and told to the host.</summary>
public static class ScreenAndSound
{
    /// <summary>How much one press of the volume's arrows changes it, in hundredths.</summary>
    public const int VolumeStep = 10;

    private static World World => World.Current;

    /// <summary>What was chosen last, or what a first launch starts with.</summary>
    public static Settings Saved => SaveFiles.Settings.Read() ?? new() { CameraAxisState = (int)CameraAxisState.Inverted };

    /// <summary>Hands the saved choices to the host. The first scene of every launch calls it.</summary>
    public static void ApplySaved() => Apply(Saved);

    /// <summary>Whether the game fills the screen now: the player may also have asked the window itself.</summary>
    public static bool IsFullScreen => World.Display.IsFullScreen;

    public static bool IsVSyncOn => World.Display.WaitsForVerticalSync;

    public static int Volume => (int)MathF.Round(World.Audio.Volume * 100);

    public static void SetFullScreen(bool isOn) => Change(settings => settings.IsFullScreen = isOn);

    public static void SetVSync(bool isOn) => Change(settings => settings.IsVSyncOn = isOn);

    /// <summary>Steps the volume by <see cref="VolumeStep"/> up (1) or down (−1), between silence and full.</summary>
    public static void StepVolume(int way) =>
        Change(settings => settings.Volume = Math.Clamp((Volume + way * VolumeStep) / VolumeStep * VolumeStep, 0, 100));

    private static void Change(Action<Settings> edit)
    {
        var chosen = Saved;

        // The window may have been sent to full screen by its own keys since the last save.
        chosen.IsFullScreen = IsFullScreen;
        edit(chosen);
        SaveFiles.Settings.Write(chosen);
        DataIOEventHandler.Instance.EndBatch();
        Apply(chosen);
    }

    private static void Apply(Settings settings)
    {
        World.Display.IsFullScreen = settings.IsFullScreen;
        World.Display.WaitsForVerticalSync = settings.IsVSyncOn;
        World.Audio.Volume = settings.Volume / 100f;
    }
}
