/*
 * Mixes the cave's sound by where the player is and which way they walk. LoadAmbienceAndMusic sets
 * levels, one-shots and music outright for the crossway on which the scene begins, and
 * ActionOnPathChange then fades them toward the next place as a path is taken.
 * PlayTheFirstPathArrival finishes the change of music that the first walk to the tunnel began.
 * The two played flags keep that music from starting over, and numberCrystalFallen decides when
 * the whistled theme takes the place of the crystal music.
 */
namespace Tessaline.Game;

// The cave's sound: beds that follow the node the player stands on or walks toward, drops and falling rock now and then, a tone
// that grows as the cores reach the gate, and music begun the first time each path is walked.
public sealed partial class TurtleCaveScenario
{
    /// <summary>
    /// Loading at the tunnel sets the first and loading at the gate sets both, so that music
    /// belonging to paths already behind the player is not begun again.
    /// </summary>
    private bool playedMusicFirstPath, playedMusicSecondPath;
    /// <summary>
    /// Kept so that a new round of drops or stones can replace the one still running.
    /// </summary>
    private RoutineHandle? dropsCoroutine, rocCaveCoroutine;

    public AudioSource BmpSampleAudioSource { get; set; } = null!;

    public int NumberOfBarInACycle { get; set; }

    public AudioSource CaveTone01AudioSource { get; set; } = null!;

    public AudioSource CaveTone02AudioSource { get; set; } = null!;

    public AudioSource WavesQuietAudioSource { get; set; } = null!;

    /// <summary>
    /// The presence bed that is faded along the paths here, a different source from
    /// TurtleCavePresence.
    /// </summary>
    public AudioSource TurleCavePrecenseAudioSource { get; set; } = null!;

    /// <summary>The turtle behind her gate, heard once the last core is on its way.</summary>
    public AudioSource TurtleCavePresence { get; set; } = null!;

    public float DelayBeforeStartingTurtlePresenceAudioSource { get; set; } = 1.5f;

    public AudioSource[] DropsAudioSources { get; set; } = [];

    public AudioSource[] RocCaveAudioSources { get; set; } = [];

    public AudioSource CristalMusic01AudioSource { get; set; } = null!;

    public AudioSource CristalMusic02AudioSource { get; set; } = null!;

    public AudioSource FluteCallAudioSource { get; set; } = null!;

    public AudioSource ThemeWhistle01AudioSource { get; set; } = null!;

    public AudioSource ThemeWhistle02AudioSource { get; set; } = null!;

    public AudioSource ThemeWhistle03AudioSource { get; set; } = null!;

    public AudioSource ThemeButterflyAudioSource { get; set; } = null!;

    public AudioSource EndingAudioSource { get; set; } = null!;

    public AudioSource[] BellsAudioSources { get; set; } = [];

    public AudioSource[] StringsAudioSources { get; set; } = [];

    private void PlayBells(int minBars, int maxBars) =>
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(BellsAudioSources, minBars, maxBars, volume: 1, always: true);

    /// <summary>
    /// A crossway other than these three starts no beds. The music for fallen crystals comes last
    /// because it overrides the choice made for the place.
    /// </summary>
    private void LoadAmbienceAndMusic()
    {
        if (Player.CurCrossway == StartCrossway)
        {
            FadeInBeds(0.05f, 0.3f, 0.4f, null);
            StartOneShots(5, 20, 0.05f, 5, 20, 0.05f);
            HairyCrabTrap.Entity.Rotation = CrabTrapFromTunnelRotationAnchor.Rotation;
        }
        else if (IsOnTunnel)
        {
            FadeInBeds(0.2f, 0.15f, 0.09f, 0.05f);
            StartOneShots(2, 15, 0.1f, 6, 15, 0.1f);
            HairyCrabTrap.Entity.Rotation = CrabTrapFromTunnelRotationAnchor.Rotation;
            playedMusicFirstPath = true;
            Music.MusicPlayWithoutFade(FluteCallAudioSource, 1, oneShotSound: true);
            Music.MusicPlayWithCycledFade(CristalMusic02AudioSource, 0.5f, 1);
        }
        else if (IsOnGate)
        {
            FadeInBeds(0.3f, 0.05f, null, 0.1f);
            StartOneShots(2, 15, 0.3f, 7, 15, 0.15f);
            HairyCrabTrap.Entity.Rotation = CrabTrapFromGateRotationAnchor.Rotation;
            playedMusicFirstPath = playedMusicSecondPath = true;
            PlayBells(1, 6);
            Music.MusicPlayWithCycledFade(CristalMusic02AudioSource, 1, 1);
        }

        // At the gate with three crystals fallen, CristalMusic02AudioSource is asked up to 1 and
        // then down to 0, the bells go from 1 to 6 bars to 1 to 4, and both whistles come in.
        if (numberCrystalFallen > 0)
        {
            Music.MusicPlayWithCycledFade(CristalMusic02AudioSource, 0, 2);
            Music.MusicPlayWithCycledFade(ThemeWhistle01AudioSource, 1, 1);
            PlayBells(1, 4);
        }

        if (numberCrystalFallen > 2) Music.MusicPlayWithCycledFade(ThemeWhistle02AudioSource, 1, 2);
    }

    /// <summary>
    /// A null level leaves that bed unstarted: the presence at the start, the waves at the gate.
    /// The walk away from there must then fade it in from silence.
    /// </summary>
    private void FadeInBeds(float tone1, float tone2, float? waves, float? presence)
    {
        Music.FadeIn(CaveTone01AudioSource, tone1, 2);
        Music.FadeIn(CaveTone02AudioSource, tone2, 2);
        if (waves is { } w) Music.FadeIn(WavesQuietAudioSource, w, 2);
        if (presence is { } p) Music.FadeIn(TurleCavePrecenseAudioSource, p, 2);
    }

    // The drops and the falling stones, each now and then, in place of those that came before.
    private void StartOneShots(float dropsMin, float dropsMax, float dropsVolume, float rocMin, float rocMax, float rocVolume,
        float? fadeOutSeconds = null)
    {
        RandomAmbience.Replace(ref dropsCoroutine, this, DropsAudioSources, dropsMin, dropsMax, dropsVolume, fadeOutSeconds: fadeOutSeconds);
        RandomAmbience.Replace(ref rocCaveCoroutine, this, RocCaveAudioSources, rocMin, rocMax, rocVolume, fadeOutSeconds: fadeOutSeconds);
    }

    private void ActionOnPathChange(PlayerPath path)
    {
        // A path is the same object both ways, so the direction is told by the crossway being
        // left. This must run before CurCrossway changes to the far end.
        var from = Player.CurCrossway;
        if (path == EntranceToTunnelPath)
        {
            if (from == StartCrossway)
            {
                // These are the levels that LoadAmbienceAndMusic gives the tunnel, so walking
                // there and loading there end with the same beds.
                FadeBeds((0.2f, 10), (0.15f, 10), (0.09f, 10), (0.05f, 15), presenceFromSilence: true);
                RenewOneShots(2, 15, 0.1f);
                // The flag is only read here; PlayTheFirstPathArrival sets it once the walk is
                // done.
                if (!playedMusicFirstPath) PlayTheFirstPathMusic();
            }
            else
            {
                FadeBeds((0.05f, 10), (0.3f, 10), (0.4f, 10), (0, 15));
                RenewOneShots(5, 20, 0.05f);
            }
        }
        else if (path == TunnelToGatePath)
        {
            if (from == TunnelCrossway)
            {
                FadeBeds((0.3f, 10), (0.05f, 10), (0, 10), (0.1f, 10));
                RenewOneShots(2, 15, 0.3f);
                // A walk turns the trap through a routine, where a load sets its rotation at once.
                Start(RotateCrabTrapToGate());
                if (!playedMusicSecondPath)
                {
                    PlayBells(1, 6);
                    Music.MusicPlayWithCycledFade(CristalMusic02AudioSource, 1, 8);
                    playedMusicSecondPath = true;
                }
            }
            else
            {
                FadeBeds((0.15f, 10), (0.15f, 10), (0.09f, 2), (0.05f, 10), wavesFromSilence: true);
                RenewOneShots(2, 15, 0.1f);
                Start(RotateCrabTrapToTunnel());
            }
        }
    }

    private void PlayTheFirstPathMusic()
    {
        if (ThemeButterflyAudioSource.IsPlaying) Music.MusicPlayWithCycledFade(ThemeButterflyAudioSource, 0, 1, oneShotSound: true);
        Music.MusicPlayWithoutFade(FluteCallAudioSource, 1, oneShotSound: true);
        Music.StopMusicArrayCoroutine(StringsAudioSources);
    }

    /// <summary>
    /// Completes the first walk from the entrance. Once a crystal has fallen the crystal music is
    /// left alone, but the flag is still set so that the first walk's music is over for good.
    /// </summary>
    private void PlayTheFirstPathArrival()
    {
        if (playedMusicFirstPath || lastPath != EntranceToTunnelPath) return;
        if (numberCrystalFallen == 0)
        {
            Music.MusicPlayWithCycledFade(CristalMusic01AudioSource, 0, 2);
            Music.MusicPlayWithCycledFade(CristalMusic02AudioSource, 0.5f, 2);
        }

        playedMusicFirstPath = true;
    }

    private void FadeBeds((float Level, float Seconds) tone1, (float Level, float Seconds) tone2, (float Level, float Seconds) waves,
        (float Level, float Seconds) presence, bool presenceFromSilence = false, bool wavesFromSilence = false)
    {
        Music.Fade(CaveTone01AudioSource, tone1.Level, tone1.Seconds);
        Music.Fade(CaveTone02AudioSource, tone2.Level, tone2.Seconds);
        FadeBed(WavesQuietAudioSource, waves, wavesFromSilence);
        FadeBed(TurleCavePrecenseAudioSource, presence, presenceFromSilence);
    }

    /// <summary>
    /// FadeIn is for a bed that may not be sounding yet, and Fade for one that is moved from its
    /// present level.
    /// </summary>
    private void FadeBed(AudioSource source, (float Level, float Seconds) to, bool fromSilence)
    {
        if (fromSilence) Music.FadeIn(source, to.Level, to.Seconds);
        else Music.Fade(source, to.Level, to.Seconds);
    }

    /// <summary>
    /// Drops and stones share one range and volume here, and the earlier round gets 5 seconds to
    /// fade out.
    /// </summary>
    private void RenewOneShots(float timeMin, float timeMax, float volume) =>
        StartOneShots(timeMin, timeMax, volume, timeMin, timeMax, volume, fadeOutSeconds: 5);

    /// <summary>The cave's low tone grows with the third and fourth cores carried to the gate.</summary>
    private void ChangeAmbientsSoundsByCristalState()
    {
        // Other counts leave the tone as it is: 3 asks for 0.3, the gate's own level, and 4 for
        // 0.4. The next path change sets it anew.
        if (numberOfCoreMovedToGate == 3) Music.Fade(CaveTone01AudioSource, 0.3f, 10);
        else if (numberOfCoreMovedToGate == 4) Music.Fade(CaveTone01AudioSource, 0.4f, 10);
    }
}
