namespace Tessaline.Game;

/// <summary>Takes a clip's sound cue on a model that is to stay silent.</summary>
public sealed class SoundAnimationEvent : Component
{
    public void SoundPlay() { }
}
