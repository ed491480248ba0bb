/*
 * Shows a label for a few seconds when the volume-changed event fires in the prologue or the start
 * menu. The handler is attached on the first frame and detached on deactivation, and the handle of
 * the running routine keeps showings from overlapping.
 */
namespace Tessaline.Game;

/// <summary>A reminder to turn the sound on, for a player who changes the system's volume early in the game.</summary>
public sealed class SoundWarningController : Component, ISingleton
{
    private const float FadeDuration = 0.5f, Timer = 6;
    private const int DisplayLimit = 5;

    private RoutineHandle? showing;
    private int displayCount;

    public Label Label { get; set; } = null!;

    public void OnIOSVolumeChanged(float volumeOutput)
    {
        // The limit is checked only here, so a direct call to DisplayWarning is not bound by it.
        if (World.Scenes.ActiveName is SceneNames.Prologue or SceneNames.StartMenu && displayCount < DisplayLimit) DisplayWarning();
    }

    public void DisplayWarning()
    {
        if (showing is { IsRunning: true }) return;
        // Counted after the check above, so changes made while the label is up use up none of the
        // five showings.
        displayCount++;
        showing = Start(Show());
    }

    protected override void OnFirstFrame()
    {
        Label.Entity.Active = false;
        IOSBasicsPluginBindings.InstanceOrNull?.VolumeChanged += OnIOSVolumeChanged;
    }

    protected override void OnDeactivate() => IOSBasicsPluginBindings.InstanceOrNull?.VolumeChanged -= OnIOSVolumeChanged;

    private Routine Show()
    {
        Label.Appear(FadeDuration);
        // The fade in is part of this wait: 0.5 + 6 leaves the label full for 6 seconds.
        yield return Wait.Seconds(FadeDuration + Timer);
        Label.Vanish(FadeDuration);
        yield return Wait.Seconds(FadeDuration);
        Label.Entity.Active = false;
    }
}
