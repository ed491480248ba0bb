/*
 * Holds the audio sources that the lake's scenario plays, fades and pitches as its story moves on.
 * Restore hands the bar loop to the music system before it restores the step. From then on the
 * flute and water loops take over from one another by crossed fades, while the arrays supply
 * sounds played at random intervals. Single sources have no usable default and must be assigned
 * before the scenario runs; the arrays may stay empty.
 */
namespace Tessaline.Game;

// The lake's air and music, as the scene gives them.
public sealed partial class LakeScenario
{
    /// <summary>The silent loop whose wraps count the music's bars, so that the lake's stems come in together.</summary>
    public AudioSource BarAudioSource { get; set; } = null!;

    public int NumberOfBarInACycle { get; set; } = 4;

    public AudioSource LakeWavesAudioSource { get; set; } = null!;

    public AudioSource WindQuietAudioSource { get; set; } = null!;

    /// <summary>
    /// Moves against the waterfall: 0.3 when the fall is at full volume, 0.5 when the fall drops to
    /// 0.6.
    /// </summary>
    public AudioSource WaterStreamAudioSource { get; set; } = null!;

    public AudioSource WaterFallAudioSource { get; set; } = null!;

    /// <summary>The frozen lake's own tune, before the tea.</summary>
    public AudioSource Loop03AAudioSource { get; set; } = null!;

    public AudioSource FluteLoop01AudioSource { get; set; } = null!;

    public AudioSource FluteLoop02AudioSource { get; set; } = null!;

    public AudioSource FluteLoop03AudioSource { get; set; } = null!;

    public AudioSource FluteLoop04AudioSource { get; set; } = null!;

    public AudioSource WaterLoop01AudioSource { get; set; } = null!;

    public AudioSource WaterLoop02AudioSource { get; set; } = null!;

    public AudioSource IceMeltAudioSource { get; set; } = null!;

    public AudioSource Fishing01AudioSource { get; set; } = null!;

    public AudioSource Fishing02AudioSource { get; set; } = null!;

    public AudioSource Fishing03AudioSource { get; set; } = null!;

    public AudioSource SunMusicAudioSource { get; set; } = null!;

    public AudioSource WhistleLoopAudioSource { get; set; } = null!;

    public AudioSource StoryWhistleAudioSource { get; set; } = null!;

    /// <summary>
    /// The first entry is also played by itself when the beach door opens, behind a check that the
    /// array is not empty.
    /// </summary>
    public AudioSource[] WindMovementAudioSources { get; set; } = [];

    public AudioSource[] IceLakeAudioSources { get; set; } = [];

    public AudioSource[] IceCrustAudioSources { get; set; } = [];

    public AudioSource[] Birds01AAudioSources { get; set; } = [];

    public AudioSource[] Birds01BAudioSources { get; set; } = [];

    public AudioSource[] Birds02AAudioSources { get; set; } = [];

    public AudioSource[] Birds02BAudioSources { get; set; } = [];

    /// <summary>
    /// Stopped only once the warming cutscene has played, whereas 02A, 03F and 03G stop as the
    /// warming starts.
    /// </summary>
    public AudioSource[] Birds03AAudioSources { get; set; } = [];

    public AudioSource[] Birds03CAudioSources { get; set; } = [];

    public AudioSource[] Birds03EAudioSources { get; set; } = [];

    public AudioSource[] Birds03FAudioSources { get; set; } = [];

    public AudioSource[] Birds03GAudioSources { get; set; } = [];

    public AudioSource[] Birds04AAudioSources { get; set; } = [];

    public AudioSource[] RandomBirdsAudioSources { get; set; } = [];

    public AudioSource[] MadBirdsAudioSources { get; set; } = [];
}
