namespace Tessaline.Game;

// Fades and sweeps of single sources. Those that replace each other go by the name of the source's entity.
public sealed partial class SoundEffect
{
    private const string MissingSource = "ERROR: Sound - missing audio source";
    private const string MissingClip = "ERROR: Sound - missing audio clip";

    private readonly RoutineSlots<string> fadeDictionary = new(), cutOffDictionary = new(), lowPassResonanceDictionary = new();

    /// <summary>The volume that each source had when it was first met.</summary>
    public Dictionary<AudioSource, float> AllStartsVolume { get; set; } = [];

    /// <summary>One flag for all sources: raised by each <see cref="Fade"/>, and lowered when any of them ends or is stopped.</summary>
    public bool IsFading { get; private set; }

    public void RestoreStartVolume(AudioSource audioSource) => audioSource.Volume = StartVolume(audioSource);

    /// <summary>
    /// Eases to a volume, in place of the running fade of that name. A stopped source starts from silence;
    /// one that reaches 0 is stopped, unless that is disabled.
    /// </summary>
    public void Fade(AudioSource? audioSource, float fadeThreshold, float duration, bool disableStop = false)
    {
        if (!IsPlayable(audioSource, MissingSource, $"{MissingClip} in : {audioSource?.Name}")) return;
        if (fadeThreshold != 0 && !audioSource.IsPlaying) PlayFromSilence(audioSource);
        if (fadeThreshold == audioSource.Volume)
        {
            LogNote($"No need to fade {audioSource.Name}, already at : {fadeThreshold}");
            return;
        }

        StopFade(audioSource);
        IsFading = true;
        fadeDictionary.Replace(audioSource.Name, this, EasedFade(audioSource, fadeThreshold, duration, disableStop));
    }

    /// <summary>Leaves the volume where the fade had brought it.</summary>
    public void StopFade(AudioSource? audioSource)
    {
        if (audioSource is not null && fadeDictionary.Stop(audioSource.Name)) LogNote($"Stoped fade of : {audioSource.Name}");
        IsFading = false;
    }

    /// <summary>Fades evenly to a volume, but no higher than the source's start volume. Nothing stops it.</summary>
    public void FadeIn(AudioSource? audioSource, float fadeInThreshold, float duration, bool startSilent = true)
    {
        if (!IsPlayable(audioSource, MissingSource, MissingClip)) return;
        var target = MathF.Min(fadeInThreshold, StartVolume(audioSource));
        if (startSilent) PlayFromSilence(audioSource);
        Start(RampVolume(audioSource, target, duration, t => t));
    }

    public void FadeInDelayed(AudioSource? audioSource, float fadeInThreshold, float volumeFadeInStep, float delay) =>
        After(delay, () => FadeIn(audioSource, fadeInThreshold, volumeFadeInStep));

    /// <summary>Fades evenly to a volume. At 0 the source is stopped and given back its start volume. Nothing stops it.</summary>
    public void FadeOut(AudioSource? audioSource, float fadeOutThreshold, float duration)
    {
        if (IsPlayable(audioSource, MissingSource, MissingClip)) Start(EvenFadeOut(audioSource, fadeOutThreshold, duration));
    }

    public void LerpCutoffFrequency(AudioSource? audioSource, float endValue, float duration)
    {
        if (audioSource is not { } source) return;
        cutOffDictionary.Replace(source.Name, this, Sweep(source.LowPassCutoff, endValue, duration, value => source.LowPassCutoff = value));
    }

    public void LerpCutoffFrequencyWithCycle(AudioSource? audioSource, float endValue, int numberCycle) =>
        LerpCutoffFrequency(audioSource, endValue, CycleDuration * numberCycle);

    public void LerpLowPassResonance(AudioSource? audioSource, float endValue, float duration)
    {
        if (audioSource is not { } source) return;
        var sweep = Sweep(source.LowPassResonance, endValue, duration, value => source.LowPassResonance = value);
        lowPassResonanceDictionary.Replace(source.Name, this, sweep);
    }

    /// <summary>Unlike the filter's sweeps, a second one does not stop the first.</summary>
    public void LerpPitch(AudioSource? audioSource, float endValue, float duration)
    {
        if (audioSource is { } source) Start(Sweep(source.Pitch, endValue, duration, value => source.Pitch = value));
    }

    private static void PlayFromSilence(AudioSource source)
    {
        source.Volume = 0;
        source.Play();
    }

    /// <summary>Ends, on exactly the target, one frame after its time has run out.</summary>
    private static Routine RampVolume(AudioSource source, float target, float duration, Func<float, float> curve)
    {
        var start = source.Volume;
        for (var frame = 0; frame * World.DeltaTime < duration; frame++)
        {
            source.Volume = float.Lerp(start, target, curve((frame + 1) * World.DeltaTime / duration));
            yield return Wait.NextFrame;
        }

        source.Volume = target;
    }

    /// <summary>Stops one frame short of its end value, and with no duration writes nothing.</summary>
    private static Routine Sweep(float start, float end, float duration, Action<float> write)
    {
        for (var frame = 0; frame * World.DeltaTime < duration; frame++)
        {
            write(float.Lerp(start, end, Maths.SmoothStep(frame * World.DeltaTime / duration)));
            yield return Wait.NextFrame;
        }
    }

    private float StartVolume(AudioSource source)
    {
        AllStartsVolume.TryAdd(source, source.Volume > 0 ? source.Volume : 1);
        return AllStartsVolume[source];
    }

    private Routine EasedFade(AudioSource source, float target, float duration, bool disableStop)
    {
        yield return Wait.For(RampVolume(source, target, duration, Maths.SmoothStep));
        if (target == 0 && !disableStop) source.Stop();
        LogNote($"<color=yellow>{source.Name} : {source.Volume}</color>");
        IsFading = false;
        fadeDictionary.Stop(source.Name);
    }

    private Routine EvenFadeOut(AudioSource source, float target, float duration)
    {
        yield return Wait.For(RampVolume(source, target, duration, t => t));
        if (target != 0) yield break;
        source.Stop();
        RestoreStartVolume(source);
    }
}
