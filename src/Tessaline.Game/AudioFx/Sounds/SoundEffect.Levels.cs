namespace Tessaline.Game;

// Stems that have two levels and move between them. Nothing happens to a stem that has not been given its levels.
public sealed partial class SoundEffect
{
    private readonly Dictionary<AudioSource, AudioSourceWithPrimaryAndSecondaryVolume> stemLevels = [];
    private readonly RoutineSlots<string> musicPrimaryToSecondaryCoroutine = new();

    /// <summary>The first call starts the stem at its primary level; later ones only change the levels.</summary>
    public void ChangeAudioSourceWithPrimaryAndSecondaryVolume(
        AudioSource? audioSource, float newPrimaryVolume, float newSecondaryVolume, int newDefaultCycleTime)
    {
        if (LevelsOf(audioSource) is { } levels)
        {
            levels.ChangePrimary(newPrimaryVolume);
            levels.ChangeSecondary(newSecondaryVolume);
        }
        else if (audioSource is not null)
        {
            var cycles = newDefaultCycleTime == 0 ? 1 : newDefaultCycleTime;
            stemLevels[audioSource] = new(audioSource, newPrimaryVolume, newSecondaryVolume, cycles);
            MusicPlayWithoutFade(audioSource, newPrimaryVolume);
        }
    }

    /// <summary>From the next cycle on, swings the stem to its secondary level, holds it there and brings it back, all in cycles.</summary>
    public void MusicPrimaryToSecondaryAndBack(AudioSource? newAudioSource, int firstFade, int waitCycle, int secondFade)
    {
        if (LevelsOf(newAudioSource) is not { } levels) return;
        musicPrimaryToSecondaryCoroutine.Replace(levels.AudioSource.Name, this, Swing());

        Routine Swing()
        {
            yield return Wait.For(WaitForEndCycle());
            levels.ChangeFromPrimaryToSecondary(CycleDuration * firstFade);
            yield return Wait.Until(() => levels.AudioSource.Volume == levels.SecondaryVolume);
            yield return Wait.Seconds(CycleDuration * waitCycle);
            levels.ChangeFromSecondaryToPrimary(CycleDuration * secondFade);
        }
    }

    /// <summary>Fades the stem out for good and forgets its levels.</summary>
    public void StopPrimaryToSecondaryAndFade(AudioSource? audioSource, int numberCycle)
    {
        if (audioSource is null || !stemLevels.Remove(audioSource)) return;
        musicPrimaryToSecondaryCoroutine.Stop(audioSource.Name);
        Fade(audioSource, 0, CycleDuration * numberCycle);
    }

    public void MusicTimedFadeFromPrimaryToSecondary(AudioSource? audioSource, float fadeDuration) =>
        LevelsOf(audioSource)?.ChangeFromPrimaryToSecondary(fadeDuration);

    public void MusicTimedFadeFromSecondaryToPrimary(AudioSource? audioSource, float fadeDuration) =>
        LevelsOf(audioSource)?.ChangeFromSecondaryToPrimary(fadeDuration);

    public void MusicCycleFadeFromPrimaryToSecondary(AudioSource? audioSource, int numberCycle) =>
        MusicTimedFadeFromPrimaryToSecondary(audioSource, CycleDuration * numberCycle);

    public void MusicCycleFadeFromSecondaryToPrimary(AudioSource? audioSource, int numberCycle) =>
        MusicTimedFadeFromSecondaryToPrimary(audioSource, CycleDuration * numberCycle);

    private AudioSourceWithPrimaryAndSecondaryVolume? LevelsOf(AudioSource? stem) =>
        stem is null ? null : stemLevels.GetValueOrDefault(stem);
}
