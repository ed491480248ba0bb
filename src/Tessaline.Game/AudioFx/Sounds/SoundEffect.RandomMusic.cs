namespace Tessaline.Game;

// Stems that come in at random moments, once or always. A family of stems is known by its array, not by its members.
public sealed partial class SoundEffect
{
    private const float ArrayFadeSeconds = 1.5f;

    private readonly RoutineSlots<AudioSource[]> musicPlayArrayCoroutine = new();

    /// <summary>When it is to play always, there is no stopping it.</summary>
    public void MusicPlayAfterWaitForRandomNumberOfBar(AudioSource? audioSource, int barMin, int barMax, float volume, bool always)
    {
        if (audioSource is not { } stem) return;
        stem.Volume = volume;
        if (always) Start(Repeat());
        else Schedule(WaitOutCycleAnd(World.Chance.Range(barMin, barMax)), stem.Play);

        Routine Repeat()
        {
            yield return Wait.While(() => stem.IsPlaying);
            while (true)
            {
                yield return Wait.For(WaitOutCycleAnd(World.Chance.Range(barMin, barMax)));
                yield return PlayThrough(stem);
            }
        }
    }

    public void MusicArrayPlayAfterWaitForRandomNumberOfBar(AudioSource[]? audioSources, int barMin, int barMax, float volume, bool always)
    {
        if (audioSources is not { Length: > 0 }) return;
        if (always) KeepPlaying(audioSources, volume, () => Wait.For(WaitXCycle(World.Chance.Range(barMin, barMax))));
        else MusicPlayAfterWaitForRandomNumberOfBar(World.Chance.Pick(audioSources), barMin, barMax, volume, always: false);
    }

    public void MusicArrayPlayAfterWaitForRandomTime(AudioSource[]? audioSources, float timeMin, float timeMax, float volume, bool always)
    {
        if (audioSources is not { Length: > 0 }) return;
        if (always) KeepPlaying(audioSources, volume, () => Wait.Seconds(World.Chance.Range(timeMin, timeMax)));
        else After(World.Chance.Range(timeMin, timeMax), PickAt(audioSources, volume).Play);
    }

    public void MusicArrayPlayAfterAudioSource(
        AudioSource[]? audioSources, AudioSource? firstAudioSource, int barMin, int barMax, float volume)
    {
        if (firstAudioSource is null || audioSources is not { Length: > 0 }) return;
        Schedule(WaitForEnd(firstAudioSource),
            () => MusicArrayPlayAfterWaitForRandomNumberOfBar(audioSources, barMin, barMax, volume, always: true));
    }

    /// <summary>Ends the array's endless play and fades its members out. Members that were started otherwise are left alone.</summary>
    public void StopMusicArrayCoroutine(AudioSource[]? audioSources)
    {
        if (audioSources is null || !musicPlayArrayCoroutine.Stop(audioSources)) return;
        foreach (var stem in audioSources.Where(stem => stem.IsPlaying)) Fade(stem, 0, ArrayFadeSeconds);
    }

    public bool IsArrayPlaying(AudioSource[]? audioSources) => audioSources is not null && musicPlayArrayCoroutine.Holds(audioSources);

    /// <summary>Plays it and waits until it has ended or been stopped. One that cannot play still takes a frame.</summary>
    private static Wait PlayThrough(AudioSource stem)
    {
        stem.Play();
        return stem.IsPlaying ? Wait.While(() => stem.IsPlaying) : Wait.NextFrame;
    }

    private AudioSource PickAt(AudioSource[] stems, float volume)
    {
        var stem = World.Chance.Pick(stems);
        stem.Volume = volume;
        return stem;
    }

    private void KeepPlaying(AudioSource[] stems, float volume, Func<Wait> pause)
    {
        StopMusicArrayCoroutine(stems);
        musicPlayArrayCoroutine.Replace(stems, this, OneAfterAnother());

        Routine OneAfterAnother()
        {
            while (true)
            {
                var stem = PickAt(stems, volume);
                yield return pause();
                yield return PlayThrough(stem);
            }
        }
    }
}
