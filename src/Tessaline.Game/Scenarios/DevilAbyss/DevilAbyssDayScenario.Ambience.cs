/*
 * Sets the sound of the gorge from the player's place and walks. The two quiet loops are faded by
 * ActionOnPlayerPathChange, while the breakers are played at random by a routine that ReplaceWaves
 * starts with an interval range and a volume. That routine's handle is the one piece of shared
 * state.
 */
namespace Tessaline.Game;

// A quiet wind in the gorge, and the sea below, which grows as one comes to the bridge and fades as one crosses it.
public sealed partial class DevilAbyssDayScenario
{
    /// <summary>
    /// Passed by reference to RandomAmbience.Replace, so that StopCurrentWavesCoroutine acts on the
    /// newest run.
    /// </summary>
    private RoutineHandle? currentWavesAmbientCoroutine;

    public PlayerPath LighthouseToBridgeEndPlayerPath { get; set; } = null!;

    public PlayerPath BridgeEndToBridgeStartPlayerPath { get; set; } = null!;

    public AudioSource WindQuietAudioSource { get; set; } = null!;

    public AudioSource WavesQuietAudioSource { get; set; } = null!;

    public AudioSource[] WavesDevilAudioSources { get; set; } = [];

    /// <summary>
    /// A wider interval range and a lower volume than at the lighthouse, which has 5 to 10 at 0.75.
    /// </summary>
    public void StartBridgeWavesAmbient() => ReplaceWaves(5, 30, volume: 0.3f);

    public void StartLighthouseWavesAmbient() => ReplaceWaves(5, 10, volume: 0.75f);

    /// <summary>
    /// Does nothing if no run has been started yet.
    /// </summary>
    public void StopCurrentWavesCoroutine() => currentWavesAmbientCoroutine?.Stop();

    public void SetAllVolcanicStonesLasSoundPlayed(string sound)
    {
        foreach (var stone in VolcanicStones) stone.LastRandomSoundPlayed = sound;
    }

    // The breakers are heard nearer from the bridge.
    private void StartAmbience()
    {
        // Any node but the bridge's end gets the lighthouse setting.
        if (Player.CurCrossway == BridgeEndCrossway) StartBridgeWavesAmbient();
        else StartLighthouseWavesAmbient();
    }

    private void ReplaceWaves(float timeMin, float timeMax, float volume) =>
        RandomAmbience.Replace(ref currentWavesAmbientCoroutine, this, WavesDevilAudioSources, timeMin, timeMax, volume);

    /// <summary>
    /// Direction is not looked at: a path gives the same fades both ways.
    /// </summary>
    private void ActionOnPlayerPathChange(PlayerPath path)
    {
        if (path == LighthouseToBridgeEndPlayerPath)
        {
            Music.Fade(WindQuietAudioSource, 0.1f, 5);
            Music.LerpCutoffFrequency(WindQuietAudioSource, 20000, 5);
            Music.Fade(WavesQuietAudioSource, 0.8f, 5);
            StartBridgeWavesAmbient();
        }
        else if (path == BridgeEndToBridgeStartPlayerPath)
        {
            Music.FadeOut(WindQuietAudioSource, 0, 8);
            Music.FadeOut(WavesQuietAudioSource, 0, 8);
        }
    }
}
