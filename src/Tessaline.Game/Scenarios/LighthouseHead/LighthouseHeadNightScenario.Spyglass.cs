/*
 * Shows the fisherman through the spyglass and keeps his state between looks. Looking shows the
 * storm view in his last state and makes him savable; looking away saves, remembers that state and
 * hides the view. The spyglass's own shutters start and stop the high flutes while the beacon is
 * dark.
 */
namespace Tessaline.Game;

// The spyglass, and the fisherman whom it finds.
public sealed partial class LighthouseHeadNightScenario
{
    /// <summary>
    /// The state he is shown in at the next look; the storm loop serves until another has been
    /// seen.
    /// </summary>
    private Fisherman.State lastFishermanHornState = Fisherman.State.SeatingOnBoatStormLoop;
    private bool wasShuttersForObserverPreviouslyOpened;

    public StormView StormView { get; set; } = null!;

    public AudioSource[] FogHornFishermanAudioSources { get; set; } = [];

    private Fisherman Fisherman => StormView.Fisherman;

    public void PlayHornSoundsDelay() => After(1.1f, () =>
    {
        // Tested after the delay, when the horn would sound, so a horn still playing then is not
        // doubled.
        if (!FogHornFishermanAudioSources.Any(horn => horn.IsPlaying)) FogHornFishermanAudioSources.PlayAny();
    });

    private void WatchTheSpyglass()
    {
        Subscribe(() => ObserverLongueVue.StateChangeCameraObserver += ActionOnObserverEnableStateChange,
            () => ObserverLongueVue.StateChangeCameraObserver -= ActionOnObserverEnableStateChange);
        Subscribe(() => ObserverLongueVue.OnButtonPressed += ActionOnObseverButtonPressed,
            () => ObserverLongueVue.OnButtonPressed -= ActionOnObseverButtonPressed);
        Watch(Fisherman, () =>
        {
            if (Fisherman.CurState == Fisherman.State.SeatingOnBoatStormUseHornTransition) PlayHornSoundsDelay();
        });
    }

    private void ActionOnObserverEnableStateChange(bool isObserving)
    {
        if (isObserving)
        {
            StormView.Show(lastFishermanHornState);
            Fisherman.TrueSaveMode = SaveMode.Scene;
            return;
        }

        // Must come before the hiding, which sets his save mode to None; here he still has the
        // mode given when the view was shown.
        DataIO.SaveProgress();
        HideStormView();
    }

    // He is saved only while he is shown, so that he comes back as he was last seen.
    private void HideStormView()
    {
        // The restore passes through here too. A hidden fisherman has no state worth keeping, so
        // the remembered one stands.
        if (Fisherman.CurState != Fisherman.State.HiddenIdle) lastFishermanHornState = Fisherman.CurState;
        Fisherman.TrueSaveMode = SaveMode.None;
        StormView.Hide();
    }

    private void ActionOnWoodShuttersForLongueVueStateChange()
    {
        if (LetTheSpyglassFollowItsShutters())
        {
            // Cleared so that the next change with a false answer starts the flutes again; until
            // then the flag keeps further changes from restarting them.
            wasShuttersForObserverPreviouslyOpened = false;
            Music.StopMusicArrayCoroutine(RdmHighFlutesAudioSource);
            return;
        }

        if (IsBeaconLit || wasShuttersForObserverPreviouslyOpened) return;
        PlayNowAndThen(RdmHighFlutesAudioSource, QuietFlutes);
        wasShuttersForObserverPreviouslyOpened = true;
    }
}
