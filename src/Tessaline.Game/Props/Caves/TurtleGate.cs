using static Tessaline.Game.TurtleGate.State;

namespace Tessaline.Game;

/// <summary>
/// The gate to the turtle's lair, with its five fossils. Behind it the turtle screams, and ice shakes down from the roof; once every
/// fossil is lit it opens.
/// </summary>
public sealed class TurtleGate : Behavior<TurtleGate.State>, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public TurtleGate() => TapFeedback(FXOneShotInputFeedbackType.WaterSeaBlueUse, SoundOneShotInputFeedbackType.WaterUse,
        ActivatingGateTransition, DeactivatedLoop);

    public enum State
    {
        HiddenIdle = 0, ActivatingGateTransition = 2, ActivatedLoop = 3, DeactivatedLoop = 4, HiddenFromSightIdle = 6,
        TurtleSreamingTransition = 7, TurtleScreamingLoop = 8, TurtleScreamingOutTransition = 9,
    }

    /// <summary>Where the ice falls from the roof as the turtle screams.</summary>
    public Entity? IceFallingCaveFXOneShotAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.IceFallingCave];

    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        ActivatedLoop or DeactivatedLoop => 1,
        HiddenFromSightIdle => 0.5f,
        _ => 0.1f,
    });

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle);

    protected override void FXActionOnStateChange()
    {
        base.FXActionOnStateChange();
        if (CurState is TurtleScreamingLoop or TurtleScreamingOutTransition)
            SpawnEffect(FXOneShotBehaviorType.IceFallingCave, IceFallingCaveFXOneShotAnchor);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        ActivatingGateTransition => ActivatedLoop,
        TurtleSreamingTransition => TurtleScreamingLoop,
        TurtleScreamingOutTransition => DeactivatedLoop,
        _ => CurState,
    };
}
