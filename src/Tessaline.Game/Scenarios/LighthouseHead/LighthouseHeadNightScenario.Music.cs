/*
 * Layers the scenario's music by shelter, progress and fire. While the beacon is dark, shutter
 * changes swap the outside flutes for the inside ones, a recurring whisper and whatever puzzle
 * flutes are unlocked. Unlocking moves from no layer to the low flutes and then to the high ones.
 * Once the fire sings, the flutes and the whisper are put to rest. The routine handle and the
 * current layer are shared fields, so starting and stopping must keep them in step.
 */
namespace Tessaline.Game;

// Flutes for the gale and flutes for the shelter, two layers that progress adds, and voices for the fire.
public sealed partial class LighthouseHeadNightScenario
{
    private const float QuietFlutes = 0.3f;
    private const int FadeCycles = 2;

    /// <summary>
    /// False at first, which matches a dark room starting on the outside flutes; the first
    /// sheltered call therefore counts as a change.
    /// </summary>
    private bool wereWoodShuttersPreviouslyClosed;
    /// <summary>
    /// Null while no whisper loop is held, which is what lets the next sheltering start one.
    /// </summary>
    private RoutineHandle? whispering;

    /// <summary>The layer that progress has unlocked: none, then the low flutes, then the high ones.</summary>
    private AudioSource[]? puzzleFlutes;

    public AudioSource CycleAudioSource { get; set; } = null!;

    public int NumberOfBarInCycle { get; set; } = 1;

    public AudioSource OutsideFlutesAudioSource { get; set; } = null!;

    public AudioSource InsideFlutesAudioSource { get; set; } = null!;

    public AudioSource WhisperingFlutesAudioSource { get; set; } = null!;

    public AudioSource MagicFiresVoicesAudioSource { get; set; } = null!;

    public AudioSource[] RdmLowFlutesAudioSources { get; set; } = [];

    public AudioSource[] RdmHighFlutesAudioSource { get; set; } = [];

    private static void PlayNowAndThen(AudioSource[]? phrases, float volume) =>
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(phrases, 1, 4, volume, always: true);

    private static void FadeAway(AudioSource stem)
    {
        if (stem.IsPlaying) Music.MusicPlayWithCycledFade(stem, 0, FadeCycles);
    }

    private void StartMusic()
    {
        Music.MusicSystemInitialization(CycleAudioSource, NumberOfBarInCycle);
        if (IsBeaconLit) Music.MusicPlayWithoutFade(MagicFiresVoicesAudioSource, 1, oneShotSound: true);
        else Music.MusicPlayWithCycledFade(OutsideFlutesAudioSource, 1, FadeCycles);
    }

    private void TuneFlutesToTheRoom(bool isSheltered)
    {
        // Shutters report many changes that leave the shelter as it was, and these must not start
        // the fades again.
        if (isSheltered == wereWoodShuttersPreviouslyClosed) return;
        wereWoodShuttersPreviouslyClosed = isSheltered;
        if (isSheltered)
        {
            Music.MusicPlayWithCycledFade(InsideFlutesAudioSource, 1, FadeCycles);
            whispering ??= Start(Whisper());
            PlayNowAndThen(puzzleFlutes, QuietFlutes);
            FadeAway(OutsideFlutesAudioSource);
            return;
        }

        if (InsideFlutesAudioSource.IsPlaying) WhisperingFlutesStop();
        FadeAway(InsideFlutesAudioSource);
        Music.StopMusicArrayCoroutine(puzzleFlutes);
        Music.MusicPlayWithCycledFade(OutsideFlutesAudioSource, 1, FadeCycles);
    }

    private void UnlockNextFlutes(float volume)
    {
        // Arrays are compared by reference. The first call goes from null to the low flutes, the
        // second from low to high, and a third returns here.
        if (puzzleFlutes == RdmHighFlutesAudioSource) return;
        var earlier = puzzleFlutes;
        PlayNowAndThen(puzzleFlutes = earlier is null ? RdmLowFlutesAudioSources : RdmHighFlutesAudioSource, volume);
        Music.StopMusicArrayCoroutine(earlier);
    }

    private void LetTheFireSing()
    {
        Music.MusicPlayWithoutFade(MagicFiresVoicesAudioSource, 1, oneShotSound: true);
        Music.StopMusicArrayCoroutine(RdmLowFlutesAudioSources);
        Music.StopMusicArrayCoroutine(RdmHighFlutesAudioSource);
        // The whisper is put to rest even between two of its phrases, or it would come back over the fire's voices.
        WhisperingFlutesStop();
        FadeAway(InsideFlutesAudioSource);
        FadeAway(OutsideFlutesAudioSource);
    }

    private Routine Whisper()
    {
        // The loop has no end of its own and runs until its handle is stopped. The four cycles are
        // counted from the end of one phrase, not from its start.
        while (true)
        {
            yield return Wait.For(Music.WaitXCycle(4));
            Music.MusicPlayInstantWithoutFade(WhisperingFlutesAudioSource, 1, oneShotSound: true);
            yield return Wait.While(() => WhisperingFlutesAudioSource.IsPlaying);
        }
    }

    private void WhisperingFlutesStop()
    {
        whispering?.Stop();
        // Without this, the null check in the shelter change would see the stopped routine and
        // start no new whisper.
        whispering = null;
        FadeAway(WhisperingFlutesAudioSource);
    }
}
