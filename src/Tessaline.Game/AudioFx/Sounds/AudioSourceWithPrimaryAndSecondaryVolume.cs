namespace Tessaline.Game;

/// <summary>A stem with two levels. At a level of 0 it plays on in silence, so that it stays in time.</summary>
public sealed class AudioSourceWithPrimaryAndSecondaryVolume(AudioSource audioSource, float primary, float secondary, int defaultCycleTime)
{
    public AudioSource AudioSource => audioSource;

    public float PrimaryVolume { get; private set; } = primary;

    public float SecondaryVolume { get; private set; } = secondary;

    /// <summary>Which level it is at, or on its way to.</summary>
    public bool IsInPrimary { get; private set; } = true;

    private float DefaultDuration => SoundEffect.Instance.CycleDuration * defaultCycleTime;

    public void ChangeFromPrimaryToSecondary(float fadeDuration) => FadeTo(isPrimary: false, fadeDuration);

    public void ChangeFromSecondaryToPrimary(float fadeDuration) => FadeTo(isPrimary: true, fadeDuration);

    public void ChangePrimary(float newPrimary)
    {
        if (newPrimary == PrimaryVolume) return;
        PrimaryVolume = newPrimary;
        if (IsInPrimary) FadeTo(isPrimary: true, DefaultDuration);
    }

    public void ChangeSecondary(float newSecondary)
    {
        if (newSecondary == SecondaryVolume) return;
        SecondaryVolume = newSecondary;
        if (!IsInPrimary) FadeTo(isPrimary: false, DefaultDuration);
    }

    private void FadeTo(bool isPrimary, float duration)
    {
        IsInPrimary = isPrimary;
        SoundEffect.Instance.Fade(audioSource, isPrimary ? PrimaryVolume : SecondaryVolume, duration, disableStop: true);
    }
}
