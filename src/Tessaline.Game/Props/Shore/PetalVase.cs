namespace Tessaline.Game;

/// <summary>The basin under the apricot tree, which catches the petal.</summary>
public sealed class PetalVase : Behavior<PetalVase.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public PetalVase() => TapFeedback(
        FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse,
        State.SteadyLoop, State.UseTransition, State.BeachSteadyEmptyLoop, State.BeachFillingWithWaterTansition);

    public enum State
    {
        SteadyLoop = 0, WithSpringPetalLoop = 1, UseTransition = 2, ReceivingSpringPetalTransition = 3, HiddenIdle = 4,
        BeachSteadyEmptyLoop = 5, BeachFillingWithWaterTansition = 6, FloatingWithPetalLoop = 7, FloatingWithoutPetalLoop = 8,
    }

    public Entity? WaterSplashOneShotFXAnchor { get; set; }

    public override SaveMode SaveMode => IsInScene(SceneNames.Beach) ? SaveMode.Temp : SaveMode.Scene;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.WaterSplashingFishing];

    protected override bool? CollidersOn => CurState switch
    {
        State.SteadyLoop => true,
        State.WithSpringPetalLoop or State.ReceivingSpringPetalTransition => false,
        _ => null,
    };

    protected override Blend StateBlend => CurState switch
    {
        State.SteadyLoop or State.ReceivingSpringPetalTransition or State.BeachFillingWithWaterTansition => Blend.AtOnce,
        State.HiddenIdle when IsInScene(SceneNames.Voyage) => Blend.Lengths(3),
        _ => Blend.Usual,
    };

    public void ActionOnUse() => CurState = CurState switch
    {
        State.SteadyLoop => State.UseTransition,
        State.BeachSteadyEmptyLoop => State.BeachFillingWithWaterTansition,
        var state => state,
    };

    protected override void FXActionOnStateChange()
    {
        if (CurState == State.UseTransition) SpawnEffect(FXOneShotBehaviorType.WaterSplashingFishing, WaterSplashOneShotFXAnchor);
    }

    protected override void SetPostTransitionState()
    {
        if (CurState is State.UseTransition or State.ReceivingSpringPetalTransition
            or State.BeachFillingWithWaterTansition) CurState = State.SteadyLoop;
    }
}
