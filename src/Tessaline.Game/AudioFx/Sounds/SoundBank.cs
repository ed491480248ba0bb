using System.Collections.ObjectModel;

namespace Tessaline.Game;

/// <summary>An object, button or script that plays sounds by name.</summary>
public interface IHasSounds
{
    Entity Entity { get; }

    SoundBank SoundsState { get; }
}

/// <summary>Lets a tool hear of names that were asked for and that their bank lacks. To the game that is no fault.</summary>
public sealed class MissingSounds
{
    public event Action<SoundBank, string>? Missed;

    internal void Report(SoundBank bank, string name) => Missed?.Invoke(bank, name);
}

/// <summary>
/// The named sounds of one owner. The first of a name is the one that is used, and a name that is not there does nothing.
/// Variants of a sound are numbered: "Hit01", "Hit02".
/// </summary>
public sealed class SoundBank : Collection<SoundState>
{
    private const int MostVariants = 9;

    public string LastRandomSoundPlayed { get; set; } = "";

    /// <summary>The name of a variant, counted from 1. From the tenth on, it is the plain name.</summary>
    public static string VariantName(string name, int number) => number <= MostVariants ? $"{name}0{number}" : name;

    public AudioSource? Source(string name)
    {
        var source = this.FirstOrDefault(sound => sound.Name == name)?.AudioSource;
        if (source is null && name is { Length: > 0 }) World.Current.Service<MissingSounds>()?.Report(this, name);
        return source;
    }

    /// <summary>Plays it at its start volume, whatever a fade has left it at.</summary>
    public void Play(string name) => PlayDelayed(name, 0);

    public void PlayDelayed(string name, float delay)
    {
        if (Source(name) is not { } source) return;
        SoundEffect.InstanceOrNull?.RestoreStartVolume(source);
        source.PlayDelayed(delay);
    }

    /// <summary>Plays it at the volume it has.</summary>
    public void PlayAsIs(string name) => Source(name)?.Play();

    public void PlayDelayedAsIs(string name, float delay) => Source(name)?.PlayDelayed(delay);

    public void Stop(string name) => Source(name)?.Stop();

    /// <inheritdoc cref="SoundEffect.FadeIn"/>
    public void FadeIn(string name, float volume, float duration, bool startSilent = true)
    {
        if (Source(name) is { } source) SoundEffect.InstanceOrNull?.FadeIn(source, volume, duration, startSilent);
    }

    public void FadeInDelayed(string name, float volume, float duration, float delay)
    {
        if (Source(name) is { } source) SoundEffect.InstanceOrNull?.FadeInDelayed(source, volume, duration, delay);
    }

    /// <inheritdoc cref="SoundEffect.Fade"/>
    public void FadeTo(string name, float volume, float duration)
    {
        if (Source(name) is { } source) SoundEffect.InstanceOrNull?.Fade(source, volume, duration);
    }

    /// <inheritdoc cref="SoundEffect.FadeOut"/>
    public void FadeOut(string name, float volume, float duration)
    {
        if (Source(name) is { } source) SoundEffect.InstanceOrNull?.FadeOut(source, volume, duration);
    }

    /// <summary>Draws the name of a variant and remembers it, without playing it.</summary>
    public string Pick(string name, int numberOfChoices, bool avoidRepeat = true)
    {
        var pick = Draw(name, numberOfChoices);
        while (avoidRepeat && numberOfChoices > 1 && pick == LastRandomSoundPlayed) pick = Draw(name, numberOfChoices);
        return LastRandomSoundPlayed = pick;
    }

    /// <returns>The name of the variant.</returns>
    public string PlayRandom(string name, int numberOfChoices, bool avoidRepeat = true) =>
        PlayRandomDelayed(name, numberOfChoices, 0, avoidRepeat);

    public string PlayRandomDelayed(string name, int numberOfChoices, float delay, bool avoidRepeat = true)
    {
        var pick = Pick(name, numberOfChoices, avoidRepeat);
        PlayDelayed(pick, delay);
        return pick;
    }

    /// <summary>Fades any variant in from silence. It does not count as the last one played.</summary>
    public string FadeInRandom(string name, int numberOfChoices, float volume, float duration)
    {
        var pick = Draw(name, numberOfChoices);
        FadeIn(pick, volume, duration);
        return pick;
    }

    public string FadeInRandomDelayed(string name, int numberOfChoices, float volume, float duration, float delay)
    {
        var pick = Draw(name, numberOfChoices);
        FadeInDelayed(pick, volume, duration, delay);
        return pick;
    }

    private static string Draw(string name, int numberOfChoices) => VariantName(name, World.Current.Chance.Range(1, numberOfChoices + 1));
}
