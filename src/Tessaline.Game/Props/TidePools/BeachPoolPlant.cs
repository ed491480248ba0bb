using static Tessaline.Game.BeachPoolPlant.State;

namespace Tessaline.Game;

/// <summary>
/// A sea plant that has died in a pool gone dry. Now and then it stirs, as if to ask; cold water brings it back, and it breathes a
/// green haze. Alive, a touch turns it about.
/// </summary>
public sealed class BeachPoolPlant : Behavior<BeachPoolPlant.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback
{
    private FX? woodEvaporatingDarkGreenLoop;

    public BeachPoolPlant() => TapFeedback(FXOneShotInputFeedbackType.AlguaUse, null, Enum.GetValues<State>());

    public enum State
    {
        DeadIdleTimed = 1, RevivedLoop = 2, RotatingTransition = 3, SignFromToDeadTransition = 4, DeadToRevivedTransition = 5,
    }

    /// <summary>How long a dead plant waits between two signs; its own, drawn once when it is made.</summary>
    public float SignRandomDuration { get; private set; }

    /// <summary>Where its green haze rises.</summary>
    public Entity? WoodEvaporatingDarkGreenLoopFxAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    public override bool IsPrimary => CurState is DeadIdleTimed or SignFromToDeadTransition;

    protected override Blend StateBlend => Blend.AtOnce;

    public bool CanCombine(UnitType type) => type == UnitType.WaterCold;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.WaterCold && CurState is DeadIdleTimed or SignFromToDeadTransition) CurState = DeadToRevivedTransition;
    }

    public void ActionOnUse()
    {
        if (CurState == RevivedLoop) CurState = RotatingTransition;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SignRandomDuration = World.Chance.Range(4f, 7f);
        woodEvaporatingDarkGreenLoop = LoopEffect(FXLoopBehaviorType.WoodEvaporatingDarkGreen, WoodEvaporatingDarkGreenLoopFxAnchor);
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == DeadIdleTimed && StateTimer > SignRandomDuration) CurState = SignFromToDeadTransition;
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState == DeadIdleTimed) woodEvaporatingDarkGreenLoop?.DisableEmissionOverTime();
        else if (CurState == DeadToRevivedTransition) woodEvaporatingDarkGreenLoop?.EnableEmissionOverTime();
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        RotatingTransition or DeadToRevivedTransition => RevivedLoop,
        SignFromToDeadTransition => DeadIdleTimed,
        var state => state,
    };
}
