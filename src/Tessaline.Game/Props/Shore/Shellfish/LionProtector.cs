using static Tessaline.Game.LionProtector.State;

namespace Tessaline.Game;

/// <summary>
/// A stone lion that guards the shore with its jaws shut. Earth gives it its pearl and opens them; water makes it spit, and with the
/// pearl in its mouth it spits out a scroll.
/// </summary>
public sealed class LionProtector : Behavior<LionProtector.State>, IUseAction, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, ClosedWithoutPerlLoop = 1, OpenedWithPerlLoop = 2, ClosedToOpenedWithPerlTransition = 3,
        ClosedWithoutPerlUseTransition = 4, OpenedWithPerlUseTransition = 5, SteadyClosedAfterPearlClickTransition = 6,
        SpittingWithPerlTransition = 7, SpittingWithoutPerlTransition = 8, GivingScrollTransition = 9,
        ClosedWithoutPerlBlockPathTransition = 14, OpenedWithPerlBlockPathTransition = 15,
    }

    /// <summary>The kinds of unit it spits, whose pools it fills when the scene starts.</summary>
    public List<UnitType> UnitFactoryUnitType { get; set; } = [UnitType.WaterCold];

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(0.3f);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    private bool IsClosed => CurState is ClosedWithoutPerlLoop or ClosedWithoutPerlUseTransition;

    private bool IsOpen => CurState is OpenedWithPerlLoop or OpenedWithPerlUseTransition;

    public void ActionOnUse() => CurState = CurState switch
    {
        ClosedWithoutPerlLoop => ClosedWithoutPerlUseTransition,
        OpenedWithPerlLoop => OpenedWithPerlUseTransition,
        var state => state,
    };

    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.Earth;

    public void ActionOnCombination(UnitType type) => CurState = (type, IsClosed, IsOpen) switch
    {
        (UnitType.Earth, true, _) => ClosedToOpenedWithPerlTransition,
        (UnitType.WaterCold, true, _) => SpittingWithoutPerlTransition,
        (UnitType.WaterCold, _, true) => SpittingWithPerlTransition,
        _ => CurState,
    };

    /// <summary>It rears up to bar the way, open-jawed or shut as it is.</summary>
    public void PlayBlockedPathAnimation() =>
        CurState = CurState == ClosedWithoutPerlLoop ? ClosedWithoutPerlBlockPathTransition : OpenedWithPerlBlockPathTransition;

    // Having barred the way with its pearl in its jaws, it stands as it did, open.
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        ClosedToOpenedWithPerlTransition or OpenedWithPerlUseTransition or SteadyClosedAfterPearlClickTransition or GivingScrollTransition
            or OpenedWithPerlBlockPathTransition => OpenedWithPerlLoop,
        ClosedWithoutPerlUseTransition or SpittingWithoutPerlTransition or ClosedWithoutPerlBlockPathTransition => ClosedWithoutPerlLoop,
        SpittingWithPerlTransition => GivingScrollTransition,
        var state => state,
    };

    private protected override void FillPools(PoolingSystem pools)
    {
        base.FillPools(pools);
        foreach (var type in UnitFactoryUnitType) pools.CreatePoolUnit(type);
    }
}
