using static Tessaline.Game.HairyCrabUnitFactory.State;

namespace Tessaline.Game;

/// <summary>A small hairy crab that gives one Milk unit at a tap, and takes Milk back at any time without anything coming of it.</summary>
public sealed class HairyCrabUnitFactory : UnitFactory<HairyCrabUnitFactory.State>, IUseAction, IUnitCombination
{
    public enum State { HiddenIdle = 0, SteadyIdle = 1, FYProducingTransition = 2 }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Milk];

    public override bool IsPrimary => false;

    protected override Blend StateBlend => Blend.Lengths(0.08f);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == SteadyIdle) CurState = FYProducingTransition;
    }

    public bool CanCombine(UnitType type) => type == UnitType.Milk;

    /// <summary>The Milk is taken in, and the crab goes on as it was.</summary>
    public void ActionOnCombination(UnitType type) { }

    protected override void SetPostTransitionState()
    {
        if (CurState == FYProducingTransition) CurState = SteadyIdle;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == FYProducingTransition) SpawnUnit(UnitType.Milk);
    }
}
