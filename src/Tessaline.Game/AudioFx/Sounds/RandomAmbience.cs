namespace Tessaline.Game;

/// <summary>Gusts, drops, creaks and thunder: one-shot sounds that come now and then.</summary>
public static class RandomAmbience
{
    /// <summary>
    /// Waits a random time, plays an idle source once, and waits again. It ends for good when it finds them all playing.
    /// A volume or a cutoff, if given, is set on each source as it is played.
    /// </summary>
    public static Routine Play(IReadOnlyList<AudioSource> sources, float timeMin, float timeMax, float? volume = null, float? cutoff = null)
    {
        while (true)
        {
            yield return Wait.Seconds(World.Current.Chance.Range(timeMin, timeMax));
            if (PickIdle(sources) is not { } source) yield break;
            source.Volume = volume ?? source.Volume;
            source.LowPassCutoff = cutoff ?? source.LowPassCutoff;
            source.Play();
        }
    }

    /// <summary>
    /// Starts such a routine on the owner in place of the one held, so that each of a scene's layers of one-shots comes in one way at a
    /// time. Given a fade, what the old one left ringing dies away over those seconds; without one, it rings on to its end.
    /// </summary>
    public static void Replace(ref RoutineHandle? routine, Component owner, IReadOnlyList<AudioSource> sources, float timeMin, float timeMax,
        float? volume = null, float? cutoff = null, float? fadeOutSeconds = null)
    {
        if (fadeOutSeconds is { } seconds) FadeOut(ref routine, sources, seconds);
        else routine?.Stop();
        routine = owner.Start(Play(sources, timeMin, timeMax, volume, cutoff));
    }

    /// <summary>
    /// Stops such a routine, when one is held, and lets what it left ringing die away over the given seconds. The handle is let go,
    /// so that a second call finds nothing to stop.
    /// </summary>
    public static void FadeOut(ref RoutineHandle? routine, IReadOnlyList<AudioSource> sources, float seconds)
    {
        if (routine is null) return;
        routine.Stop();
        routine = null;
        foreach (var source in sources)
        {
            if (source.IsPlaying) SoundEffect.Instance.FadeOut(source, 0, seconds);
        }
    }

    private static AudioSource? PickIdle(IReadOnlyList<AudioSource> sources)
    {
        while (sources.Count > 0)
        {
            var source = World.Current.Chance.Pick(sources);
            source.Loop = false;
            if (!source.IsPlaying) return source;
            if (sources.AreAllPlaying) break;
        }

        return null;
    }
}
