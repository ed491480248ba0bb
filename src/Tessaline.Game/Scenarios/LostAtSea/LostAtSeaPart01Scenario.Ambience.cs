/*
 * Sets how loud and how muffled the sea, the wind and the boat sound, and runs the random gusts of
 * wind and sand. RestoreAmbience picks the first mix from the saved step and the player's
 * crossway. From then on the reactions to the petal, the butterfly, the jar, the boat and the
 * player's walks change it through the small helpers here. FadeSea moves waves and steady wind
 * together, while StirBreeze and RaiseWind restart both gust routines, whose handles are kept in
 * two fields.
 */
using static Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The sea is muffled under the tree, and the wind rises as the boat gets ready.
public sealed partial class LostAtSeaPart01Scenario
{
    private const float ClearHertz = 5000, MuffledHertz = 2500;

    private RoutineHandle? windMovementCoroutine, sandMovementCoroutine;
    /// <summary>
    /// Makes the butterfly in her lantern and the closing of the jar raise the waves once between
    /// them, whichever comes first.
    /// </summary>
    private bool alreadyChangedWavesSound;

    public AudioSource WavesQuiet01 { get; set; } = null!;

    public AudioSource WindQuiet01 { get; set; } = null!;

    public AudioSource WindQuiet02 { get; set; } = null!;

    public AudioSource UnitFlowerAura { get; set; } = null!;

    public AudioSource BoatAudioSource { get; set; } = null!;

    public AudioSource[] WindMovements { get; set; } = [];

    public AudioSource[] SandMovements { get; set; } = [];

    /// <summary>
    /// The handle goes in by reference, so each new call works on the routine that the last one
    /// stored.
    /// </summary>
    public void StartWindMovement(float timeMin, float timeMax, float volume) =>
        RandomAmbience.Replace(ref windMovementCoroutine, this, WindMovements, timeMin, timeMax, volume);

    public void StartSandMovement(float timeMin, float timeMax, float volume) =>
        RandomAmbience.Replace(ref sandMovementCoroutine, this, SandMovements, timeMin, timeMax, volume);

    private void RestoreAmbience()
    {
        if (Step == LostAtSeaBoatReady)
        {
            RaiseWind();
        }
        else if (Step == LostAtSeaPetalInVase)
        {
            StirBreeze();
            FadeSea(0.35f, 0.08f, waveSeconds: 1.5f);
        }
        else
        {
            // With the jar closed or the butterfly settled, the sea starts at 0.4 and the wind at
            // 0.07, and RaiseWavesOnce then has nothing left to do. Otherwise they start at 0.35
            // and 0.05, and the rise is still to come.
            alreadyChangedWavesSound = IsJarClosed || WinterButterfly.CurState == WinterButterfly.State.LostAtSeaInLanternLoop;
            FadeSea(alreadyChangedWavesSound ? 0.4f : 0.35f, alreadyChangedWavesSound ? 0.07f : 0.05f, waveSeconds: 1.5f);
        }

        // Depends on the player already standing at a crossway, so Restore places the player
        // before it calls this.
        var isByTheWater = Player.CurCrossway == BeachCrossway || Player.CurCrossway == BoatCrossway;
        WavesQuiet01.LowPassCutoff = isByTheWater ? ClearHertz : MuffledHertz;
        Music.Fade(BoatAudioSource, isByTheWater ? 1 : 0.8f, 2);
    }

    private void ActionOnPlayerPathChange(PlayerPath path)
    {
        if (path != BoatToTreePath) return;
        // The path is walked both ways, and the crossway tells which. From the boat, the sea is
        // muffled and the boat grows fainter over 8 seconds; from the other end, the boat comes
        // back to full in 2.
        if (Player.CurCrossway != BoatCrossway)
        {
            Music.Fade(BoatAudioSource, 1, 2);
            return;
        }

        Music.LerpCutoffFrequency(WavesQuiet01, MuffledHertz, 8);
        Music.Fade(BoatAudioSource, 0.8f, 8);
        // The story whistles stop first, so that they don't sound over the transition whistle.
        Music.StopMusicArrayCoroutine(WhistleStoryAudioSources);
        Music.MusicPlayWithoutFade(WhistleTransitionAudioSource, 1, oneShotSound: true);
    }

    private void HushForThePetal()
    {
        Music.Fade(WindQuiet02, 0.1f, 3);
        Music.Fade(UnitFlowerAura, 0.3f, 2);
        Music.Fade(WavesQuiet01, 0.08f, 5);
    }

    /// <summary>
    /// Follows HushForThePetal once the petal falls: the waves climb from 0.08 back to 0.35, and
    /// the second wind and the aura go down to 0. The morning drone gives way to the tide drone
    /// over the same 4 cycles, which is the drone RestoreMusic picks for later steps.
    /// </summary>
    private void BringBackTheSea()
    {
        Music.Fade(WindQuiet02, 0, 5);
        Music.Fade(UnitFlowerAura, 0, 15);
        FadeSea(0.35f, 0.08f, waveSeconds: 8);
        Music.LerpCutoffFrequency(WavesQuiet01, ClearHertz, 8);
        Music.Fade(BoatAudioSource, 1, 2);
        StirBreeze();
        Music.MusicPlayWithCycledFade(WhistleEnsembleMidAudioSource, 1, 2);
        Music.MusicPlayWithCycledFade(DroneMorningLightAudioSource, 0, 4);
        Music.MusicPlayWithCycledFade(DroneTideAudioSource, 1, 4);
    }

    private void StirBreeze()
    {
        StartWindMovement(12, 35, 0.1f);
        StartSandMovement(10, 20, 0.25f);
    }

    private void RaiseWavesOnce()
    {
        if (!alreadyChangedWavesSound) FadeSea(0.4f, 0.07f, waveSeconds: 5);
        alreadyChangedWavesSound = true;
    }

    private void RaiseWind()
    {
        StartWindMovement(9, 23, 0.12f);
        StartSandMovement(7, 17, 0.35f);
        FadeSea(0.45f, 0.07f, waveSeconds: 2, windSeconds: 3);
    }

    private void FreshenWind()
    {
        RaiseWind();
        Music.MusicPlayWithCycledFade(WindRythmAAudioSource, 0, 2);
        Music.MusicPlayWithoutFade(WindRythmBAudioSource, 1);
    }

    /// <summary>
    /// The two fades may differ in length: without windSeconds, the wind takes 5 seconds even where
    /// the waves take 1.5.
    /// </summary>
    private void FadeSea(float waves, float wind, float waveSeconds, float windSeconds = 5)
    {
        Music.Fade(WavesQuiet01, waves, waveSeconds);
        Music.Fade(WindQuiet01, wind, windSeconds);
    }
}
