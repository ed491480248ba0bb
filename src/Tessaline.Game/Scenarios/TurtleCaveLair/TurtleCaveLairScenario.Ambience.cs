/*
 * Keeps the sound of the lair in step with its story, in two ways. Underwater beds and the random
 * drops and rocks are faded in seconds, while the musical stems are handed to Music, which counts
 * in cycles and bars. Entering a path, reaching a node, the end of the entrance cutscene and the
 * milky stalactite's production each set their own levels. The counts numberAlguaRevived and
 * numberOfNPCsAwake, raised as kelps revive and kings eat, choose how dense the mix is, so they
 * must be up to date before the methods that read them run.
 */
namespace Tessaline.Game;

// The lair sounds like a cave under water: beds of deep water whose levels follow the story, drops and rumbling rock now and then,
// and stems added on the bar clock as the kelps revive and the kings wake.
public sealed partial class TurtleCaveLairScenario
{
    /// <summary>
    /// Lets only the first answered production of the milky stalactite change the music.
    /// </summary>
    private bool playedMusicMilkyStalacite;
    /// <summary>
    /// One handle for each group of sounds, passed by ref so that RandomAmbience can exchange it:
    /// drops and rocks are replaced or faded out without touching each other.
    /// </summary>
    private RoutineHandle? dropUnderwaterCoroutine, rocCaveCoroutine;

    public AudioSource[] DropUnderwaterAudioSources { get; set; } = [];

    public AudioSource[] RocCaveAudioSources { get; set; } = [];

    /// <summary>
    /// The flutes belong to the time before any kelp is revived; the first revival stops them and
    /// starts the percussion.
    /// </summary>
    public AudioSource[] CaveLairFluteFXAudioSources { get; set; } = [];

    public AudioSource[] CaveLairPercFXAudioSources { get; set; } = [];

    public AudioSource? Underwater01AudioSource { get; set; }

    public AudioSource? Underwater02AudioSource { get; set; }

    public AudioSource? Underwater03AudioSource { get; set; }

    public AudioSource? MysticDustAudioSource { get; set; }

    public AudioSource? CaveLairBarAudioSource { get; set; }

    public AudioSource? BarTurtleAwakeAudioSource { get; set; }

    public AudioSource? CaveLairBubbleHarmonyAAudioSource { get; set; }

    public AudioSource? CaveLairBubbleHarmonyBAudioSource { get; set; }

    /// <summary>
    /// Muffled by a low-pass at 3000 after the entrance cutscene, and opened to 20000 on the way
    /// from the far node to the near one.
    /// </summary>
    public AudioSource? CaveLairTurtleHeartAAudioSource { get; set; }

    public AudioSource? CaveLairWaterDroneAAudioSource { get; set; }

    public AudioSource? CaveLairWaterDroneBAudioSource { get; set; }

    public AudioSource? CaveLairWaterSongAudioSource { get; set; }

    public AudioSource? CaveLairThemeAAudioSource { get; set; }

    public AudioSource? CaveLairRythmGongAAudioSource { get; set; }

    public AudioSource? CaveLairRythmGongBAudioSource { get; set; }

    public AudioSource? CaveLairRythmGongFluteAAudioSource { get; set; }

    public AudioSource? CaveLairRythm01AAudioSource { get; set; }

    public AudioSource? CaveLairRythm01BAudioSource { get; set; }

    public AudioSource? CaveLairRythm02AAudioSource { get; set; }

    public AudioSource? CaveLairRythm03AAudioSource { get; set; }

    public AudioSource? CaveLairRythm04AAudioSource { get; set; }

    public AudioSource? CaveLairRythm04BAudioSource { get; set; }

    public AudioSource? CaveLairTransitionAAudioSource { get; set; }

    public AudioSource? CaveLairTransitionBAudioSource { get; set; }

    public AudioSource? CaveLairPrecFeedBackAudioSource { get; set; }

    public AudioSource? IntroDrumsAudioSource { get; set; }

    public AudioSource? DrumsAudioSource { get; set; }

    public AudioSource? MadWaters01AudioSource { get; set; }

    public AudioSource? MadWaters02AudioSource { get; set; }

    public AudioSource? MadWatersLoopAudioSource { get; set; }

    public AudioSource? FluteLoopAudioSource { get; set; }

    public AudioSource? RythmFlute01AudioSource { get; set; }

    public AudioSource? RythmSand01AudioSource { get; set; }

    public AudioSource? ThemeFXAudioSource { get; set; }

    public AudioSource? ThemeBAudioSource { get; set; }

    /// <summary>
    /// The wait is one cycle longer than the first fade's count, so the second fade is not asked
    /// for while the first still runs. With cycles 6 and 3, the second call comes 7 cycles after
    /// the first.
    /// </summary>
    private Routine MusicFadeAfterFade(AudioSource? source, float firstVolume, float secondVolume, int firstCycle, int secondCycle)
    {
        Music.MusicPlayWithCycledFade(source, firstVolume, firstCycle);
        yield return Wait.Seconds(Music.CycleDuration * (firstCycle + 1));
        Music.MusicPlayWithCycledFade(source, secondVolume, secondCycle);
    }

    private void StartDrops(float timeMin, float timeMax, float volume, float? fadeOutSeconds = null) =>
        RandomAmbience.Replace(ref dropUnderwaterCoroutine, this, DropUnderwaterAudioSources, timeMin, timeMax, volume,
            fadeOutSeconds: fadeOutSeconds);

    private void StartRocks(float timeMin, float timeMax, float volume, float pitch, float? fadeOutSeconds = null)
    {
        // Pitch belongs to the sources and not to the loop, so it is set on each of them before
        // the loop is replaced.
        foreach (var rock in RocCaveAudioSources) rock.Pitch = pitch;
        RandomAmbience.Replace(ref rocCaveCoroutine, this, RocCaveAudioSources, timeMin, timeMax, volume, fadeOutSeconds: fadeOutSeconds);
    }

    private void FadeOutDropUnderwaterounds(float seconds) =>
        RandomAmbience.FadeOut(ref dropUnderwaterCoroutine, DropUnderwaterAudioSources, seconds);

    private void FadeOutRocCaveSounds(float seconds) => RandomAmbience.FadeOut(ref rocCaveCoroutine, RocCaveAudioSources, seconds);

    /// <summary>
    /// Reads the count of kings that have eaten, so the caller raises it first. At 2, for example,
    /// the first water goes to 0.3 and the second to 0.01 in 10 seconds, dust and third water come
    /// to 0.1 and 0.3 in 5, and the rocks play at volume 0.3 and pitch 0.15.
    /// </summary>
    private void ChangeAmbientSoundsByNPCAwake()
    {
        (float Water1, float Water2, float? Dust, bool DustSilent, float Water3, float Water3Seconds, bool Water3Silent, float Volume, float Pitch)? level =
            numberOfNPCsAwake switch
            {
                1 => (0.1f, 0.2f, null, false, 0.05f, 5, true, 0.1f, 0.3f),
                2 => (0.3f, 0.01f, 0.1f, true, 0.3f, 5, false, 0.3f, 0.15f),
                3 => (0.05f, 0.1f, 0.3f, false, 0, 10, false, 0.3f, 0.5f),
                _ => null,
            };
        // Any count but 1, 2 or 3 leaves the beds and the rocks as they are.
        if (level is not { } l) return;
        Music.Fade(Underwater01AudioSource, l.Water1, 10, disableStop: false);
        Music.Fade(Underwater02AudioSource, l.Water2, 10, disableStop: false);
        // The first king has no dust level, so this bed is left alone until the second has eaten.
        if (l.Dust is { } dust) FadeBed(MysticDustAudioSource, dust, 5, l.DustSilent);
        FadeBed(Underwater03AudioSource, l.Water3, l.Water3Seconds, l.Water3Silent);
        StartRocks(10, 40, l.Volume, l.Pitch, fadeOutSeconds: 5);
    }

    /// <summary>
    /// A bed that enters the mix starts from silence, as the third water does at the first king and
    /// the dust at the second; later changes fade it from the level it has.
    /// </summary>
    private void FadeBed(AudioSource? bed, float volume, float seconds, bool startSilent)
    {
        if (startSilent) Music.FadeIn(bed, volume, seconds);
        else Music.Fade(bed, volume, seconds, disableStop: false);
    }

    /// <summary>
    /// The same water and drop levels as the walk from the far node ends on, but reached in 2
    /// seconds instead of 10.
    /// </summary>
    private void PlayTheNearNodeAmbience()
    {
        Music.FadeIn(Underwater01AudioSource, 0.05f, 2);
        Music.FadeIn(Underwater02AudioSource, 0.2f, 2);
        StartDrops(2, 15, 0.3f);
        StartRocks(10, 40, 0.05f, 0.5f);
    }

    // At the near node the music comes back as far as the lair's progress has brought it.
    private void PlayTheNearMusic()
    {
        Music.MusicPlayWithCycledFade(CaveLairBubbleHarmonyAAudioSource, 1, 1);
        // Lasts only while no kelp is revived; otherwise the flutes are stopped again further
        // down.
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(CaveLairFluteFXAudioSources, 1, 8, 1, always: true);
        if (numberAlguaRevived == 0)
        {
            Music.MusicPlayWithCycledFade(CaveLairWaterDroneAAudioSource, 0.2f, 1);
            return;
        }

        Music.MusicPlayInstantWithTimeFade(CaveLairWaterSongAudioSource, 0.4f, 2, oneShotSound: true);
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(CaveLairPercFXAudioSources, 4, 10, 1, always: true);
        Music.StopMusicArrayCoroutine(CaveLairFluteFXAudioSources);
        Music.MusicPlayWithCycledFade(CaveLairBubbleHarmonyBAudioSource, 1, 1);
        // The ranges are those LookAtRevivingAlgua uses after the second and third revival: gaps
        // of 2 to 8 bars, then of 1 to 4.
        if (numberAlguaRevived == 2) Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(CaveLairPercFXAudioSources, 2, 8, 1, always: true);
        if (numberAlguaRevived == 3) Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(CaveLairPercFXAudioSources, 1, 4, 1, always: true);
        // Each king fed changes the set: the first brings gong and rhythm 01A, the second adds
        // rhythm 02A and the gong flute, and the third puts rhythm 01B in place of 01A and drops
        // the gong.
        AudioSource?[] stems = numberOfNPCsAwake switch
        {
            0 => [CaveLairTurtleHeartAAudioSource, CaveLairWaterDroneBAudioSource],
            1 => [CaveLairRythmGongAAudioSource, CaveLairRythm01AAudioSource],
            2 => [CaveLairRythm02AAudioSource, CaveLairRythm01AAudioSource, CaveLairRythmGongFluteAAudioSource, CaveLairRythmGongAAudioSource],
            3 => [CaveLairRythm02AAudioSource, CaveLairRythm01BAudioSource, CaveLairRythmGongFluteAAudioSource],
            _ => [],
        };
        // Opens the filter that the entrance cutscene had closed to 3000; without a source nothing
        // is assigned.
        if (numberOfNPCsAwake == 0) CaveLairTurtleHeartAAudioSource?.LowPassCutoff = 20000;
        foreach (var stem in stems) Music.MusicPlayWithCycledFade(stem, 1, 1);
    }

    private void PlayTheWokenMusic()
    {
        Music.MusicPlayWithCycledFade(FluteLoopAudioSource, 0.5f, 2);
        PlayTheDrumLayers();
    }

    private void PlayTheDrumLayers()
    {
        Music.MusicPlayWithCycledFade(DrumsAudioSource, 1, 2);
        // The two voices draw their gaps separately, from 8 to 24 and from 4 to 16 bars, so they
        // do not return in a fixed pattern.
        Music.MusicPlayAfterWaitForRandomNumberOfBar(MadWaters01AudioSource, 8, 24, 0.3f, always: true);
        Music.MusicPlayAfterWaitForRandomNumberOfBar(MadWaters02AudioSource, 4, 16, 0.5f, always: true);
    }

    private void ActionOnCrosswayChange(Crossway? node)
    {
        if (node == TurtleCaveLairNearCrossway) Music.MusicPlayWithCycledFade(CaveLairWaterDroneAAudioSource, 0.2f, 2);
    }

    private void ActionOnPathChange(PlayerPath path)
    {
        // Both directions use this one path, so the node the player still has when it is entered
        // tells which way the walk goes.
        if (path != FarToNearPlayerPath) return;
        if (Player.CurCrossway == TurtleCaveLairFarCrossway)
        {
            Music.FadeIn(Underwater01AudioSource, 0.05f, 10);
            Music.FadeIn(Underwater02AudioSource, 0.2f, 10);
            StartDrops(2, 15, 0.3f, fadeOutSeconds: 5);
            Music.LerpCutoffFrequencyWithCycle(CaveLairTurtleHeartAAudioSource, 20000, 9);
            // The drone swells to 1 over 6 cycles, and 7 cycles after the start it begins to sink
            // to 0.4 over 3.
            Start(MusicFadeAfterFade(CaveLairWaterDroneAAudioSource, 1, 0.4f, 6, 3));
            Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(CaveLairFluteFXAudioSources, 1, 8, 1, always: true);
        }
        else
        {
            // Towards the far node the balance turns round: the first water rises, the second
            // sinks, and the drops become rarer and quieter.
            Music.FadeIn(Underwater01AudioSource, 0.3f, 10);
            Music.FadeIn(Underwater02AudioSource, 0.05f, 10);
            StartDrops(5, 20, 0.05f, fadeOutSeconds: 5);
        }
    }

    private void ActionOnEntranceCutsceneWasPlayed(bool wasPlayed)
    {
        // Past the first step the lair has other music, so a cutscene marked as played then starts
        // nothing.
        if (!wasPlayed || Step != SequenceTracker.State.TurtleCaveLairStart) return;
        Music.MusicPlayWithoutFade(CaveLairBubbleHarmonyAAudioSource, 1);
        // Set before the heart starts, or its first moment could be heard unmuffled.
        CaveLairTurtleHeartAAudioSource?.LowPassCutoff = 3000;
        Music.MusicPlayWithoutFade(CaveLairTurtleHeartAAudioSource, 1);
    }

    private void ActionOnMilkyStalactiteStateChange()
    {
        if (playedMusicMilkyStalacite || MilkyStalactite.CurState != MilkyStalactite.State.FYProducingTransition || Player.CurCrossway is null)
        {
            return;
        }

        // Set only once all the conditions hold, so a production that finds the player at no node
        // does not use up the one chance.
        playedMusicMilkyStalacite = true;
        Music.MusicPlayWithCycledFade(CaveLairBubbleHarmonyAAudioSource, 0, 1);
        Music.MusicPlayWithoutFade(CaveLairBubbleHarmonyBAudioSource, 1);
        Music.MusicPlayWithoutFade(CaveLairThemeAAudioSource, 1, oneShotSound: true);
    }
}
