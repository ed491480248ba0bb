namespace Tessaline.Game;

/// <summary>Gives any scenery one effect for every tap on it.</summary>
public sealed class GenericUseFeedback : Component
{
    public FXOneShotInputFeedbackType FXOneShotInputFeedbackType { get; set; }

    protected override void OnFirstFrame() => PoolingSystem.InstanceOrNull?.CreatePoolFXOneShot(FXOneShotInputFeedbackType);
}

/// <summary>Gives any scenery one sound for every tap on it.</summary>
public sealed class GenericUseFeedbackSound : Component
{
    public SoundOneShotInputFeedbackType SoundOneShotInputFeedbackType { get; set; }

    protected override void OnFirstFrame() => PoolingSystem.InstanceOrNull?.CreatePoolSoundOneShot(SoundOneShotInputFeedbackType);
}
