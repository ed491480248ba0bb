namespace Tessaline.Game;

// The spyglass, and the fisherman whom it finds.
public sealed partial class LighthouseHeadNightScenario
{
    private Fisherman.State lastFishermanHornState = Fisherman.State.SeatingOnBoatStormLoop;
    private bool wasShuttersForObserverPreviouslyOpened;

    public WoodShutter[] WoodShuttersForLongueVue { get; set; } = [];

    public LongueVue LongueVue { get; set; } = null!;

    public Observer ObserverLongueVue { get; set; } = null!;

    public StormView StormView { get; set; } = null!;

    public AudioSource[] FogHornFishermanAudioSources { get; set; } = [];

    private Fisherman Fisherman => StormView.Fisherman;

    public void PlayHornSoundsDelay() => After(1.1f, () =>
    {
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

        DataIO.SaveProgress();
        HideStormView();
    }

    // He is saved only while he is shown, so that he comes back as he was last seen.
    private void HideStormView()
    {
        if (Fisherman.CurState != Fisherman.State.HiddenIdle) lastFishermanHornState = Fisherman.CurState;
        Fisherman.TrueSaveMode = SaveMode.None;
        StormView.Hide();
    }

    private void ActionOnObseverButtonPressed(bool isEntering)
    {
        if (isEntering) LongueVue.PlayOpeningSound();
        else LongueVue.PlayClosingSound();
    }

    private void ActionOnWoodShuttersForLongueVueStateChange()
    {
        if (WoodShuttersForLongueVue.Any(IsShutterClosed))
        {
            LongueVue.CurState = LongueVue.State.UnusableIdle;
            wasShuttersForObserverPreviouslyOpened = false;
            Music.StopMusicArrayCoroutine(RdmHighFlutesAudioSource);
            return;
        }

        if (!LongueVue.IsIn(LongueVue.State.SteadyIdle, LongueVue.State.Sight01Transition))
        {
            LongueVue.CurState = LongueVue.State.UnusableToSteadyTransition;
        }

        if (IsBeaconLit || wasShuttersForObserverPreviouslyOpened) return;
        PlayNowAndThen(RdmHighFlutesAudioSource, QuietFlutes);
        wasShuttersForObserverPreviouslyOpened = true;
    }
}
