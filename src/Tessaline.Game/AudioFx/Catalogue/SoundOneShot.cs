namespace Tessaline.Game;

/// <summary>A sound that is an object of its own.</summary>
public abstract class SoundAbstract : Component;

/// <summary>Plays one of its variants each time it is activated, never the one its kind played last, and goes back to its pool.</summary>
public sealed class SoundOneShot : SoundAbstract
{
    private int playedAudioSource;

    public SoundOneShotInputFeedbackType TypeSound { get; set; }

    public List<AudioSource> AudioSources { get; set; } = [];

    protected override void OnActivate() => PlayRandomClipSound();

    protected override void OnFrame()
    {
        if (AudioSources[playedAudioSource].IsPlaying) return;
        PoolingSystem.Instance.AddBackSoundOneShotToPool(Entity, TypeSound);
        Entity.Active = false;
    }

    private void PlayRandomClipSound()
    {
        var pools = PoolingSystem.Instance;
        do playedAudioSource = World.Chance.Range(0, AudioSources.Count);
        while (AudioSources.Count > 1 && playedAudioSource == pools.GetLastSoundPlayed(TypeSound));
        pools.ChangeLastSoundPlayed(TypeSound, playedAudioSource);
        AudioSources[playedAudioSource].Play();
    }
}
