/*
 * Starts, layers and fades the scene's music. The opening cutscene queues the solo whistles,
 * StartEnsemble sets three whistles going together, and the reactions to petal and butterfly then
 * change their volumes. RestoreMusic rebuilds the layers that belong to a saved step.
 * KeepWhistling works with whichever whistling is under way, solo or ensemble.
 */
using static Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The fisherman whistles alone at first. The open petal brings in three whistles together, and the wind keeps time.
public sealed partial class LostAtSeaPart01Scenario
{
    public int NumberOfBarInCycle { get; set; } = 1;

    public AudioSource BmpSampleAudioSource { get; set; } = null!;

    public AudioSource DroneMorningLightAudioSource { get; set; } = null!;

    public AudioSource DroneTideAudioSource { get; set; } = null!;

    public AudioSource WhistleMorningAudioSource { get; set; } = null!;

    public AudioSource[] WhistleStoryAudioSources { get; set; } = [];

    public AudioSource WhistleTransitionAudioSource { get; set; } = null!;

    public AudioSource WhistleEnsembleLowAudioSource { get; set; } = null!;

    public AudioSource WhistleEnsembleMidAudioSource { get; set; } = null!;

    public AudioSource WhistleEnsembleHighAudioSource { get; set; } = null!;

    public AudioSource WindRythmAAudioSource { get; set; } = null!;

    public AudioSource WindRythmBAudioSource { get; set; } = null!;

    public AudioSource ButterflyThemeAAudioSource { get; set; } = null!;

    public AudioSource ButterflyThemeBAudioSource { get; set; } = null!;

    public AudioSource ButterflyThemeLoopAudioSource { get; set; } = null!;

    public AudioSource VoyageGoodbyeWinterAudioSource { get; set; } = null!;

    /// <summary>
    /// The morning whistle plays once, and the story whistles are queued behind it.
    /// </summary>
    public void MusicInFirstStoryCutscene()
    {
        Music.MusicPlayWithoutFade(WhistleMorningAudioSource, 1, oneShotSound: true);
        Music.MusicArrayPlayAfterAudioSource(WhistleStoryAudioSources, WhistleMorningAudioSource, 1, 3, 0.2f);
    }

    private void RestoreMusic()
    {
        // Relies on the steps being declared in story order. LostAtSeaPetalInVase, for example,
        // gets the tide drone, the first wind rhythm and all three whistles, while
        // LostAtSeaBoatReady gets the tide drone and the second rhythm without whistles.
        if (Step <= LostAtSeaTree) Music.MusicPlayWithCycledFade(DroneMorningLightAudioSource, 0.5f, 1);
        else Music.MusicPlayWithCycledFade(DroneTideAudioSource, 1, 1);
        if (Step is LostAtSeaTree or LostAtSeaPetalInVase) Music.MusicPlayWithCycledFade(WindRythmAAudioSource, 1, 1);
        if (Step == LostAtSeaPetalInVase) FadeEnsemble(1, cycles: 1);
        if (Step == LostAtSeaBoatReady) Music.MusicPlayWithCycledFade(WindRythmBAudioSource, 1, 1);
    }

    // The upper two run silently from the start, so that they are in step when their turn comes.
    private void StartEnsemble()
    {
        Music.MusicPlayWithCycledFade(WhistleEnsembleLowAudioSource, 1, 1);
        Music.MusicPlayWithoutFade(WhistleEnsembleMidAudioSource, 0);
        // BringBackTheSea raises the middle whistle when the petal falls, and the high one follows
        // when the petal first reaches the vase.
        Music.MusicPlayWithoutFade(WhistleEnsembleHighAudioSource, 0);
    }

    /// <summary>
    /// All three get the same volume and length, so they swell or vanish as one; a volume of 0 over
    /// 8 cycles ends them when the petal goes into the jar.
    /// </summary>
    private void FadeEnsemble(float volume, int cycles)
    {
        Music.MusicPlayWithCycledFade(WhistleEnsembleLowAudioSource, volume, cycles);
        Music.MusicPlayWithCycledFade(WhistleEnsembleMidAudioSource, volume, cycles);
        Music.MusicPlayWithCycledFade(WhistleEnsembleHighAudioSource, volume, cycles);
    }

    private void PlayButterflyTheme()
    {
        Music.MusicPlayWithoutFade(ButterflyThemeAAudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithoutFade(ButterflyThemeLoopAudioSource, 0);
        // Keeps a solo whistle low, at 0.05, beneath her theme. WaitForButterflyToReachLantern
        // asks for 0.2 once she has arrived.
        KeepWhistling(0.05f);
    }

    /// <summary>
    /// The solo volume counts just for the story whistles. If the ensemble is playing it goes to
    /// full volume instead, and if neither plays, nothing happens.
    /// </summary>
    private void KeepWhistling(float soloVolume)
    {
        if (Music.IsArrayPlaying(WhistleStoryAudioSources))
        {
            Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WhistleStoryAudioSources, 1, 3, soloVolume, always: true);
        }
        else if (WhistleEnsembleHighAudioSource.IsPlaying)
        {
            FadeEnsemble(1, cycles: 1);
        }
    }
}
