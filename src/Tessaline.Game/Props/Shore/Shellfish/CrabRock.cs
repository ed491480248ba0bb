using static Tessaline.Game.CrabRock.State;

namespace Tessaline.Game;

/// <summary>A flat stone on the shore with a crab beneath. A tap lifts it, and it drops back with a puff of sand.</summary>
public sealed class CrabRock : Behavior<CrabRock.State>, IUseAction
{
    public enum State { HiddenIdle = 0, SteadyIdle = 1, LiftTransition = 2, WithCrabHiddenLoop = 3, HiddenFromSightIdle = 4 }

    public Entity? AirPuffOneShotFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.AirPuffSmall];

    protected override Blend StateBlend => CurState is SteadyIdle or HiddenFromSightIdle ? Blend.Lengths(0.5f) : Blend.Usual;

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle);

    public void ActionOnUse()
    {
        if (CurState is SteadyIdle or WithCrabHiddenLoop) CurState = LiftTransition;
    }

    // The sand puffs out when the stone lands, not when it rises.
    protected override void SetPostTransitionState()
    {
        if (CurState != LiftTransition) return;
        CurState = SteadyIdle;
        SpawnEffect(FXOneShotBehaviorType.AirPuffSmall, AirPuffOneShotFXAnchor);
    }
}
