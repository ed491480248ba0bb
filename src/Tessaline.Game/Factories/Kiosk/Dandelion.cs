using static Tessaline.Game.Dandelion.State;

namespace Tessaline.Game;

/// <summary>The dandelion that blooms at the kiosk with the spring. A tap gives a leaf that the tea bowl brews into yellow tea.</summary>
public sealed class Dandelion : UnitFactory<Dandelion.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, BudLoop = 1, BloomedLoop = 2, HiddenToBudTransition = 3, BudUseTransition = 5, BloomedUseTransition = 6,
        FYProducingTransition = 7, HiddenToBloomedTransition = 8, HasProducedLoop = 9, HasProducedBloomedLoop = 12,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Wood];

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        BudLoop or BloomedLoop => Blend.Lengths(3),
        HasProducedLoop => Blend.Lengths(0.2f),
        _ => Blend.AtOnce,
    };

    public void ActionOnUse() => CurState = CurState switch
    {
        BudLoop => BudUseTransition,
        BloomedLoop => FYProducingTransition,
        HasProducedBloomedLoop => BloomedUseTransition,
        var state => state,
    };

    /// <summary>Whether the story lets it give a leaf now, which it does not while dandelion tea is being served.</summary>
    public bool CanProducedUnit() => World.Find<ITeaCeremony>()?.CanDandelionProduceUnitAfterOptionalPuzzle() ?? true;

    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        if (CurState == HasProducedLoop) CurState = BloomedLoop;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == FYProducingTransition && CanProducedUnit()) SpawnUnit(UnitType.Wood);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        HiddenToBudTransition or BudUseTransition => BudLoop,
        BloomedUseTransition => HasProducedBloomedLoop,
        FYProducingTransition => HasProducedLoop,
        HiddenToBloomedTransition => BloomedLoop,
        var state => state,
    };
}
