namespace Tessaline.Game;

/// <summary>Lets a clip sound a wall of ice at the very moment that it cracks or falls.</summary>
public sealed class IceBarrierSoundAnimationEvent : Component
{
    public IceBarrier? IceBarrier { get; set; }

    public void PlaySoundWithName(string soundName) => IceBarrier?.PlaySound(soundName);
}
