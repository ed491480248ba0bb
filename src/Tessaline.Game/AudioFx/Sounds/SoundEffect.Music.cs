namespace Tessaline.Game;

// Starting and stopping stems, now or when their moment comes. Here "bars" are counted in cycles.
// A stem loops unless it is played as a one-shot sound, and none of these changes can be called off.
public sealed partial class SoundEffect
{
    public void MusicPlayInstantWithoutFade(AudioSource? nextAudioSource, float volume, bool oneShotSound = false) =>
        Prepare(nextAudioSource, oneShotSound, volume)?.Play();

    public void MusicPlayInstantWithTimeFade(
        AudioSource? nextAudioSource, float fadeThreshold, float fadeDuration, bool oneShotSound = false)
    {
        if (Prepare(nextAudioSource, oneShotSound) is { } stem) Fade(stem, fadeThreshold, fadeDuration);
    }

    public void MusicPlayInstantWithCycleFade(
        AudioSource? nextAudioSource, float fadeThreshold, int numberCycle, bool oneShotSound = false) =>
        MusicPlayInstantWithTimeFade(nextAudioSource, fadeThreshold, CycleDuration * numberCycle, oneShotSound);

    /// <summary>A stopped stem starts with the next cycle; a playing one starts again at once.</summary>
    public void MusicPlayWithoutFade(AudioSource? nextAudioSource, float volume, bool oneShotSound = false)
    {
        if (Prepare(nextAudioSource, oneShotSound, volume) is not { } stem) return;
        if (stem.IsPlaying) stem.Play();
        else Schedule(WaitForEndCycle(), stem.Play);
    }

    /// <summary>A stopped stem fades in from the next cycle on; a playing one, or any while there is no clock, fades at once.</summary>
    public void MusicPlayWithTimedFade(
        AudioSource? nextAudioSource, float fadeThreshold, float fadeDuration, bool oneShotSound = false, bool disableStop = false)
    {
        if (Prepare(nextAudioSource, oneShotSound) is not { } stem) return;
        if (stem.IsPlaying || CycleDuration == 0) Fade(stem, fadeThreshold, fadeDuration, disableStop);
        else Schedule(WaitForEndCycle(), () => Fade(stem, fadeThreshold, fadeDuration, disableStop));
    }

    public void MusicPlayWithCycledFade(AudioSource? nextAudioSource, float fadeThreshold, int numberCycle, bool oneShotSound = false) =>
        MusicPlayWithTimedFade(nextAudioSource, fadeThreshold, CycleDuration * numberCycle, oneShotSound);

    public void MusicResetAtEndCycle(AudioSource? nextAudioSource, float volume, bool oneShotSound = false) =>
        Schedule(WaitForEndCycle(), () => MusicPlayInstantWithoutFade(nextAudioSource, volume, oneShotSound));

    /// <summary>Plays when the running cycle and that many more have ended.</summary>
    public void MusicPlayAfterXBar(AudioSource? nextAudioSource, int bars, float volume, bool oneShotSound = false)
    {
        if (Prepare(nextAudioSource, oneShotSound, volume) is { } stem) Schedule(WaitOutCycleAnd(bars), stem.Play);
    }

    /// <summary>Fades at that many cycle ends from now, and so at once for 0.</summary>
    public void MusicPlayAfterXBarWithTimeFade(
        AudioSource? nextAudioSource, int bars, float fadeThreshold, float duration, bool oneShotSound = false)
    {
        if (Prepare(nextAudioSource, oneShotSound) is { } stem) Schedule(WaitXCycle(bars), () => Fade(stem, fadeThreshold, duration));
    }

    public void MusicPlayAfterXBarWithCycleFade(
        AudioSource? nextAudioSource, int bars, float fadeThreshold, int cycleFadeDuration, bool oneShotSound = false) =>
        MusicPlayAfterXBarWithTimeFade(nextAudioSource, bars, fadeThreshold, CycleDuration * cycleFadeDuration, oneShotSound);

    public void MusicStopAfterXBar(AudioSource? audioSource, int bars)
    {
        if (audioSource is not null) Schedule(WaitXCycle(bars), audioSource.Stop);
    }

    public void MusicStopAfterXBarWithTimeFade(AudioSource? audioSource, int bars, float fadeDuration)
    {
        if (audioSource is not null) Schedule(WaitXCycle(bars), () => Fade(audioSource, 0, fadeDuration));
    }

    public void MusicPlayAfterXSeconds(AudioSource? nextAudioSource, float time, float volume, bool oneShotSound = false)
    {
        if (Prepare(nextAudioSource, oneShotSound, volume) is { } stem) After(time, stem.Play);
    }

    /// <summary>Plays when the first source ends or wraps. If that is a one-shot that has not begun, it is waited for.</summary>
    public void MusicPlayAfterSpecifiedAudioSource(
        AudioSource? nextAudioSource, AudioSource? firstAudioSource, float volume, bool oneShotSound = false)
    {
        if (firstAudioSource is not { } first || Prepare(nextAudioSource, oneShotSound, volume) is not { } stem) return;
        Schedule(WaitForStartAndEnd(), stem.Play);

        Routine WaitForStartAndEnd()
        {
            if (!first.Loop) yield return Wait.Until(() => first.IsPlaying);
            yield return Wait.For(WaitForEnd(first));
        }
    }

    public void WaitEndAudioSourceXBarsAndLaunchAudioSource(
        AudioSource? nextAudioSource, AudioSource? firstAudioSource, int bars, float volume)
    {
        if (nextAudioSource is null || firstAudioSource is null) return;
        nextAudioSource.Volume = volume;
        Schedule(WaitForEnd(firstAudioSource), () => Schedule(WaitOutCycleAnd(bars), nextAudioSource.Play));
    }

    public Routine WaitEndAudioSourceXBarsAndLaunchAudioSourceWithFade(
        AudioSource? nextAudioSource, AudioSource? firstAudioSource, int bars, float fadeThreshold, float fadeDuration)
    {
        if (nextAudioSource is null || firstAudioSource is null) yield break;
        yield return Wait.For(WaitForEnd(firstAudioSource));
        yield return Wait.For(WaitXCycle(bars));
        Fade(nextAudioSource, fadeThreshold, fadeDuration);
    }

    private static AudioSource? Prepare(AudioSource? stem, bool oneShotSound, float? volume = null)
    {
        stem?.Loop = !oneShotSound;
        stem?.Volume = volume ?? stem.Volume;
        return stem;
    }

    /// <summary>Until a loop has wrapped. For a one-shot, for as long as is left of it, playing or not; then it is stopped.</summary>
    private static Routine WaitForEnd(AudioSource source)
    {
        if (source.Loop)
        {
            for (var previous = 0f; source.Time >= previous;)
            {
                previous = source.Time;
                yield return Wait.NextFrame;
            }

            yield return Wait.NextFrame;
        }
        else
        {
            var remaining = (source.Clip?.Length ?? 0) - source.Time;
            if (remaining > 0) yield return Wait.Seconds(remaining);
            source.Stop();
        }
    }

    private Routine WaitOutCycleAnd(int cycles)
    {
        yield return Wait.For(WaitForEndCycle());
        yield return Wait.For(WaitXCycle(cycles));
    }

    private void Schedule(Routine wait, Action change)
    {
        Start(WaitThenChange());

        Routine WaitThenChange()
        {
            yield return Wait.For(wait);
            change();
        }
    }
}
