/*
 * Gives cold water on a tap by passing through FYProducingTransition, which spawns the unit and
 * the splash, and then returns to FYReadyLoop. Water combined with it is accepted but leaves its
 * state alone.
 */
namespace Tessaline.Game;

/// <summary>An open barrel: a tap gives cold water with a splash, and water can be poured back.</summary>
public sealed class WaterBarrel : UnitFactory<WaterBarrel.State>, IUseAction, IUnitCombination
{
    /// <summary>
    /// Null without an anchor; otherwise made in OnCreate and switched by FXActionOnStateChange.
    /// </summary>
    private FX? waterFlatSmallLoop;

    public enum State { FYReadyLoop = 0, FYProducingTransition = 1 }

    public Entity? WaterFlatSmallLoopFXAnchor { get; set; }

    public Entity? WaterSplashingSmallOneShotFXAnchor { get; set; }

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterCold];

    public override bool IsPrimary => false;

    /// <summary>
    /// Listed so that the base class fills the splash's pool in the first frame.
    /// </summary>
    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.WaterSplashingSmall];

    protected override Blend StateBlend => Blend.AtOnce;

    public void ActionOnUse() => CurState = State.FYProducingTransition;

    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.WaterHot;

    /// <summary>
    /// Empty because the barrel keeps no level: CanCombine alone decides that hot or cold water is
    /// taken.
    /// </summary>
    public void ActionOnCombination(UnitType type) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        waterFlatSmallLoop = LoopEffect(FXLoopBehaviorType.WaterFlatSmall, WaterFlatSmallLoopFXAnchor);
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState == State.FYReadyLoop) waterFlatSmallLoop?.EnableEmissionPrewarm();
        else SpawnEffect(FXOneShotBehaviorType.WaterSplashingSmall, WaterSplashingSmallOneShotFXAnchor);
    }

    /// <summary>
    /// Needs no check of the state, since FYProducingTransition is the only transition.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = State.FYReadyLoop;

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == State.FYProducingTransition) SpawnUnit(UnitType.WaterCold);
    }
}
