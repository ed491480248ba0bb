namespace Tessaline.Game;

// Sounds by name. A name that the scene has not given a sound is silent. Times are seconds, and volumes run from 0 to 1.
public abstract partial class Behavior : IHasSounds
{
    public SoundBank SoundsState { get; } = new();

    public string LastRandomSoundPlayed
    {
        get => SoundsState.LastRandomSoundPlayed;
        set => SoundsState.LastRandomSoundPlayed = value;
    }

    public void PlaySound(string name) => SoundsState.Play(name);

    public void PlaySoundDelayed(string name, float delay) => SoundsState.PlayDelayed(name, delay);

    public void StopSound(string name) => SoundsState.Stop(name);

    public void FadeInSound(string name, float volume, float duration, bool startSilent = true) =>
        SoundsState.FadeIn(name, volume, duration, startSilent);

    public void FadeInSoundDelayed(string name, float volume, float duration, float delay) =>
        SoundsState.FadeInDelayed(name, volume, duration, delay);

    public void FadeOutSound(string name, float volume, float duration) => SoundsState.FadeTo(name, volume, duration);

    /// <summary>Plays one of the sounds numbered from 01, and tells which.</summary>
    public string PlayRandomSound(string name, int choices, bool avoidRepeat = true) => SoundsState.PlayRandom(name, choices, avoidRepeat);

    public string PlayRandomSoundDelayed(string name, int choices, float delay, bool avoidRepeat = true) =>
        SoundsState.PlayRandomDelayed(name, choices, delay, avoidRepeat);

    public string FadeInRandomSound(string name, int choices, float volume, float duration) =>
        SoundsState.FadeInRandom(name, choices, volume, duration);

    public string FadeInRandomSoundDelayed(string name, int choices, float volume, float duration, float delay) =>
        SoundsState.FadeInRandomDelayed(name, choices, volume, duration, delay);

    protected virtual void SoundPlayingOnStateChange() { }

    /// <summary>The sounds of the state that it starts in.</summary>
    protected virtual void SoundPlayingOnStateStart() { }
}
