namespace Tessaline.Game;

// Sounds by name. A name that the scene has not given a sound is silent.
public abstract partial class Behavior : IHasSounds
{
    public SoundBank SoundsState { get; } = new();

    public string LastRandomSoundPlayed
    {
        get => SoundsState.LastRandomSoundPlayed;
        set => SoundsState.LastRandomSoundPlayed = value;
    }

    protected virtual void SoundPlayingOnStateChange() { }

    /// <summary>The sounds of the state that it starts in.</summary>
    protected virtual void SoundPlayingOnStateStart() { }
}
