using static Tessaline.Game.WinterButterflyInLighthouse.State;

namespace Tessaline.Game;

/// <summary>
/// The butterfly, come to rest in the lamp room once her work on the shore is done. She does not walk: she turns to whoever looks
/// at her, keeps her fireflies about her, and answers a touch with her voice.
/// </summary>
public sealed class WinterButterflyInLighthouse : Behavior<WinterButterflyInLighthouse.State>, IUseAction
{
    private bool billboardRotationActivated;
    private ButterflyVoice? voice;

    /// <summary>The numbers are those of the same states of the butterfly who flies.</summary>
    public enum State { HiddenIdle = 0, LightHouseHeadDaySteadyLoop = 225, LightHouseHeadDayUseTransition = 226, InLighthouseHiddenIdle = 227 }

    public Entity? FirefliesYellowFXLoopAnchor { get; set; }

    public FX? FirefliesYellowFXLoop { get; private set; }

    protected override bool? CollidersOn => CurState is not (HiddenIdle or InLighthouseHiddenIdle);

    protected override Blend StateBlend => Blend.Lengths(0.2f);

    private ButterflyVoice Voice => voice ??= new(SoundsState);

    public void ActionOnUse()
    {
        PlayUseSound();
        if (CurState == LightHouseHeadDaySteadyLoop) CurState = LightHouseHeadDayUseTransition;
    }

    public void PlayUseSound() => Voice.PlayUseSound();

    public void PlayRandomTalkSound(bool isJumpSound) => Voice.PlayRandomTalkSound(isJumpSound);

    public void StartFlyingSound() => Voice.StartFlyingSound();

    public void StopFlyingSound() => Voice.StopFlyingSound();

    public override void LoadingActionOnEventSubscribing() => StopFlyingSound();

    protected override void OnCreate()
    {
        base.OnCreate();
        FirefliesYellowFXLoop = LoopEffect(FXLoopBehaviorType.FirefliesYellow, FirefliesYellowFXLoopAnchor);
    }

    protected override void SetCustomActionOnStateChange() => billboardRotationActivated = CurState != HiddenIdle;

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        if (billboardRotationActivated) TrySetBillboardRotation();
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == LightHouseHeadDayUseTransition) CurState = LightHouseHeadDaySteadyLoop;
    }

    protected override void SoundPlayingOnStateChange() => StopFlyingSound();
}
