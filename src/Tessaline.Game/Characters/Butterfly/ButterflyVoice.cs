namespace Tessaline.Game;

/// <summary>The butterfly's voice and the hum of her wings, the same whether she flies about the island or rests in the lamp room.</summary>
public sealed class ButterflyVoice(SoundBank sounds)
{
    private const string FlyingLoop = "FlyingLoop01";

    private bool isFlyingLoopSoundOn;
    private string lastSoundPlayed = "";

    public void PlayUseSound() => sounds.PlayRandom("Use", 6);

    /// <summary>A word cuts short the one before it.</summary>
    public void PlayRandomTalkSound(bool isJumpSound)
    {
        sounds.Stop(lastSoundPlayed);
        lastSoundPlayed = isJumpSound ? sounds.PlayRandom("Jump", 3) : sounds.PlayRandom("Use", 6);
    }

    public void StartFlyingSound()
    {
        if (!isFlyingLoopSoundOn) sounds.Play(FlyingLoop);
        isFlyingLoopSoundOn = true;
    }

    public void StopFlyingSound()
    {
        if (isFlyingLoopSoundOn) sounds.FadeTo(FlyingLoop, 0, 0.2f);
        isFlyingLoopSoundOn = false;
    }
}
