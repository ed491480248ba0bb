/*
 * Runs the night's background sound and movement beside the puzzle. StartAmbience, called at the
 * end of Restore, starts the sleepers and the shaking hills as routines, picks the waves for where
 * the player stands, and then follows crossway changes and walks. The flutes are a steady loop,
 * whose volume is faded, and separate phrases; playMusicPathChange, shared with the restoring
 * code, says whether the phrases have had their start.
 */
namespace Tessaline.Game;

// The waves below, the wind's flutes, and the stones stirring in their sleep.
public sealed partial class DevilAbyssScenario
{
    private const float QuietFlutes = 0.1f, UsualFlutes = 0.3f;

    private RoutineHandle? currentWavesAmbientCoroutine;
    private bool playMusicPathChange;

    public PlayerPath FromBridgeToCrossroads { get; set; } = null!;

    public PlayerPath FromCrossroadsToLighthouse { get; set; } = null!;

    public AudioSource[] WavesDevilAudioSources { get; set; } = [];

    public AudioSource BmpSampleAudioSource { get; set; } = null!;

    public int NumberOfBarInCycle { get; set; }

    public AudioSource WindTempestFlutesLoopAudioSource { get; set; } = null!;

    public AudioSource[] WindTempestFlutesAudioSources { get; set; } = [];

    private void StartAmbience()
    {
        Start(ShowSleepers());
        Start(ShakeHillsNowAndThen());
        StartAmbientCoroutineDependingOnCrossway();
        WatchCrossway(_ => StartAmbientCoroutineDependingOnCrossway());
        WatchWalkStart(ActionOnPathChange);
    }

    private Routine ShowSleepers()
    {
        foreach (var hill in SnowHills)
        {
            if (hill.CurState == SnowCovered.State.CoveredIdle) hill.HillLinkedSleepingEffect?.CurState = SleepingEffect.State.ActiveLoop;
            yield return Wait.Seconds(World.Chance.Range(0.1f, 0.5f));
        }
    }

    private Routine ShakeHillsNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(World.Chance.Range(3f, 6f));

            // One draw in five falls past the last hill, and all lie still.
            var hill = SnowHills.ElementAtOrDefault(World.Chance.Range(0, SnowHills.Length + 1));
            // A hill already cleared or in motion is left alone, so shaking never puts snow back.
            if (hill?.CurState == SnowCovered.State.CoveredIdle) hill.CurState = SnowCovered.State.ShakingFromToCoveredTransition;
        }
    }

    private void StartAmbientCoroutineDependingOnCrossway()
    {
        // At the bridge the waves come every 15 to 30 seconds at 0.6, elsewhere every 10 to 20 at
        // full volume.
        var (timeMin, timeMax, volume) = Player.CurCrossway == BridgeEndCrossway ? (15f, 30f, 0.6f) : (10f, 20f, 1f);
        RandomAmbience.Replace(ref currentWavesAmbientCoroutine, this, WavesDevilAudioSources, timeMin, timeMax, volume);
    }

    /// <summary>
    /// The crossway tells the direction: the same path walked the other way matches neither branch.
    /// The walk to the lighthouse does not look at playMusicPathChange, so it can start the phrases
    /// again after a hush.
    /// </summary>
    private void ActionOnPathChange(PlayerPath path)
    {
        if (path == FromCrossroadsToLighthouse && Player.CurCrossway == CrossroadsCrossway)
        {
            After(8, () => SoundManager.Instance.TransitionToInGameFadeOut(17));
            Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WindTempestFlutesAudioSources, 0, 2, volume: 1, always: true);
            FadeFluteLoop(1, cycles: 3);
        }
        else if (path == FromBridgeToCrossroads && Player.CurCrossway == BridgeEndCrossway && !playMusicPathChange)
        {
            PlayFlutePhrases();
        }
    }

    private void PlayFlutes()
    {
        FadeFluteLoop(UsualFlutes, cycles: 2);
        PlayFlutePhrases();
    }

    private void PlayFlutePhrases()
    {
        // Set by PlayFlutes too, so phrases begun on restoring are not begun again by the walk
        // from the bridge.
        playMusicPathChange = true;
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WindTempestFlutesAudioSources, 1, 8, volume: 1, always: true);
    }

    private void HushFlutes()
    {
        // The loop sinks to 0.1 and plays on under the melody; only the phrases stop.
        FadeFluteLoop(QuietFlutes, cycles: 1);
        Music.StopMusicArrayCoroutine(WindTempestFlutesAudioSources);
    }

    private void FadeFluteLoop(float volume, int cycles) => Music.MusicPlayWithCycledFade(WindTempestFlutesLoopAudioSource, volume, cycles);
}
