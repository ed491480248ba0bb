/*
 * Runs the basin's states, from a tap to the splash and back to rest. ActionOnUse starts a
 * transition only from the full or the empty resting loop, and SetPostTransitionState brings it to
 * SteadyLoop when it ends. An empty basin on the beach thus fills at the first tap and from then
 * on splashes like a full one. The states that hold or float the petal do not answer taps.
 */
namespace Tessaline.Game;

/// <summary>The basin under the apricot tree, which catches the petal.</summary>
public sealed class PetalVase : Behavior<PetalVase.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public PetalVase()
    {
        // Kept with the scene; the beach keeps it for the visit only.
        TrueSaveMode = SaveMode.Scene;
        // The two transitions are listed as well, though a tap during them leaves the state alone.
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse,
            State.SteadyLoop, State.UseTransition, State.BeachSteadyEmptyLoop, State.BeachFillingWithWaterTansition);
    }

    public enum State
    {
        SteadyLoop = 0, WithSpringPetalLoop = 1, UseTransition = 2, ReceivingSpringPetalTransition = 3, HiddenIdle = 4,
        BeachSteadyEmptyLoop = 5, BeachFillingWithWaterTansition = 6, FloatingWithPetalLoop = 7, FloatingWithoutPetalLoop = 8,
    }

    public Entity? WaterSplashOneShotFXAnchor { get; set; }

    /// <summary>It fades out slowly, as the shore does behind the jar. The voyage sets it.</summary>
    public bool FadesSlowly { get; set; }

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.WaterSplashingFishing];

    /// <summary>
    /// Off while the petal lies in the basin or is falling in. States not named here give null,
    /// neither on nor off.
    /// </summary>
    protected override bool? CollidersOn => CurState switch
    {
        State.SteadyLoop => true,
        State.WithSpringPetalLoop or State.ReceivingSpringPetalTransition => false,
        _ => null,
    };

    protected override Blend StateBlend => CurState switch
    {
        State.SteadyLoop or State.ReceivingSpringPetalTransition or State.BeachFillingWithWaterTansition => Blend.AtOnce,
        State.HiddenIdle when FadesSlowly => Blend.Lengths(3),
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
        // Only UseTransition splashes; filling the empty basin does not.
        if (CurState == State.UseTransition) SpawnEffect(FXOneShotBehaviorType.WaterSplashingFishing, WaterSplashOneShotFXAnchor);
    }

    protected override void SetPostTransitionState()
    {
        if (CurState is State.UseTransition or State.ReceivingSpringPetalTransition
            or State.BeachFillingWithWaterTansition) CurState = State.SteadyLoop;
    }
}
