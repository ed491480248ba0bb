namespace Tessaline.Game;

/// <summary>Lets a king's clip knock its claw or shell on something at the very frame of the blow.</summary>
public sealed class CrustaceanSoundAnimationEvent : Component
{
    public TourteauCrab? ThisCrustacean { get; set; }

    public void PlayHitSound() => ThisCrustacean?.PlayHitSound();
}
