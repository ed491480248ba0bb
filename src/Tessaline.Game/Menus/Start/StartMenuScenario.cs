/*
 * Starts the cover's music, each theme at a volume of its own, and fades the waves and wind
 * beneath it. Every theme goes through Play, as a one-shot without a fade. The title theme, 04b
 * and 04c first pass through a shared set, so each starts at most once in this component's life,
 * and 04b and 04c wait while the title theme is still sounding. The others start again on each
 * call.
 */
namespace Tessaline.Game;

/// <summary>The music of the cover: a piece for the maker's mark, the flight in, the title and each way out, over waves and wind.</summary>
public sealed class StartMenuScenario : Component, ISingleton
{
    private const float MusicVolume = 0.25f, Theme01Volume = 0.18f, Theme03Volume = 0.32f, Theme04Volume = 0.27f;
    private const float WavesAmbientSoundVolume = 0.7f, WindAmbientSoundVolume = 0.6f;

    /// <summary>
    /// Filled when a theme is asked for, not when it sounds, and never emptied.
    /// </summary>
    private readonly HashSet<AudioSource> alreadyPlayed = [];

    public AudioSource Theme01AudioSource { get; set; } = null!;

    public AudioSource Theme02AudioSource { get; set; } = null!;

    public AudioSource Theme03AudioSource { get; set; } = null!;

    public AudioSource Theme04aAudioSource { get; set; } = null!;

    public AudioSource Theme04bAudioSource { get; set; } = null!;

    public AudioSource Theme04cAudioSource { get; set; } = null!;

    public AudioSource WavesAmbientSound { get; set; } = null!;

    public AudioSource WindAmbientSound { get; set; } = null!;

    private static SoundEffect Music => SoundEffect.Instance;

    /// <summary>
    /// No theme starts here; only the waves are brought to 0.7.
    /// </summary>
    public void StartThemeButterflyAudioSource() => Music.Fade(WavesAmbientSound, WavesAmbientSoundVolume, 10);

    public void StartTheme01AudioSource() => Play(Theme01AudioSource, Theme01Volume);

    public void StartTheme02AudioSource() => Play(Theme02AudioSource, MusicVolume);

    public void StartTheme03AudioSource()
    {
        // Add returns false for a source already in the set, so the menu coming back from its
        // settings does not start the title theme over.
        if (alreadyPlayed.Add(Theme03AudioSource)) Play(Theme03AudioSource, Theme03Volume);
    }

    public void StartTheme04aAudioSource() => Play(Theme04aAudioSource, Theme04Volume);

    public void StartTheme04bAudioSource() => PlayOnceAfterTitle(Theme04bAudioSource);

    public void StartTheme04cAudioSource() => PlayOnceAfterTitle(Theme04cAudioSource);

    public void ChangeCamBehavior()
    {
        // Without a saved scene the camera arrives as for a new game.
        StartMenuCameraBehavior.Enter(DataIO.TryGetSavedCurScene() is null
            ? StartMenuCameraBehavior.State.ArrivingTransitionNewGame
            : StartMenuCameraBehavior.State.ArrivingTransition);
        StartTheme02AudioSource();
    }

    public void FadeOutSounds(float delay)
    {
        // The same delay is the length of both fades below, so the sound manager's transition
        // comes as they end.
        After(delay, SoundManager.Instance.TransitionToInGameFadeOut);
        Music.Fade(WavesAmbientSound, 0, delay);
        Music.Fade(WindAmbientSound, 0, delay);
    }

    public void FadeInAmbientSounds()
    {
        // Only a sound that is not playing starts from silence; one already running is not cut to
        // nothing first.
        Music.FadeIn(WavesAmbientSound, WavesAmbientSoundVolume, 2, startSilent: !WavesAmbientSound.IsPlaying);
        Music.FadeIn(WindAmbientSound, WindAmbientSoundVolume, 2, startSilent: !WindAmbientSound.IsPlaying);
    }

    /// <summary>The shore falls quiet, for a camera that leaves it.</summary>
    public void FadeOutAmbientSounds()
    {
        Music.FadeOut(WavesAmbientSound, 0, 2);
        Music.FadeOut(WindAmbientSound, 0, 2);
    }

    private static void Play(AudioSource theme, float volume) => Music.MusicPlayInstantWithoutFade(theme, volume, oneShotSound: true);

    private void PlayOnceAfterTitle(AudioSource theme)
    {
        // The theme is marked before any waiting, so a second call during the wait does not queue
        // it twice.
        if (!alreadyPlayed.Add(theme)) return;
        if (Theme03AudioSource.IsPlaying) Start(DelayMusic(theme));
        else Play(theme, Theme04Volume);
    }

    private Routine DelayMusic(AudioSource next)
    {
        yield return Wait.While(() => Theme03AudioSource.IsPlaying);
        Play(next, MusicVolume);
    }
}
