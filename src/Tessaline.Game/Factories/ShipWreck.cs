namespace Tessaline.Game;

/// <summary>
/// The stern of the old wreck in the abyss. Three knocks each shake a plank loose, and the third lays bare the scroll in its hold;
/// once that is taken it lies in pieces and still gives wood. It gives none while a plank is out already, or once the bridge is whole.
/// </summary>
public sealed class ShipWreckBack : UnitFactory<ShipWreckBack.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private const float PlankSeconds = 2.5f;

    public ShipWreckBack() => TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse,
        State.VisibleStartLoop, State.FirstInputTransition, State.FirstInputLoop, State.SecondInputTransition, State.SecondInputLoop,
        State.ThirdInputTransition, State.GivingScrollLoop, State.DestroyedLoop, State.DestroyedUseTransition);

    public enum State
    {
        HiddenIdle = 0, VisibleStartLoop = 1, FirstInputTransition = 2, FirstInputLoop = 3, SecondInputTransition = 4, SecondInputLoop = 5,
        ThirdInputTransition = 6, GivingScrollLoop = 7, DestroyedLoop = 8, DestroyedUseTransition = 9,
    }

    public Bridge Bridge { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Wood];

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.GivingScrollLoop);

    private bool IsKnocked => CurState is State.FirstInputTransition or State.SecondInputTransition or State.ThirdInputTransition
        or State.DestroyedUseTransition;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.VisibleStartLoop => State.FirstInputTransition,
        State.FirstInputLoop => State.SecondInputTransition,
        State.SecondInputLoop => State.ThirdInputTransition,
        State.DestroyedLoop => State.DestroyedUseTransition,
        var state => state,
    };

    /// <summary>Whether a knock would shake a plank loose. It is asked at the knock, and not when the plank comes.</summary>
    public bool CanGenerate() => Bridge.CurState != Bridge.State.RepairedLoop
        && !Array.Exists(World.FindAll<Unit>(), unit => unit.Type == UnitType.Wood);

    protected override void UnitSpawnOnStateChange()
    {
        if (IsKnocked && CanGenerate()) Start(SpawnUnitDelayed(UnitType.Wood, PlankSeconds));
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.FirstInputTransition => State.FirstInputLoop,
        State.SecondInputTransition => State.SecondInputLoop,
        State.ThirdInputTransition => State.GivingScrollLoop,
        State.DestroyedUseTransition => State.DestroyedLoop,
        var state => state,
    };
}

/// <summary>
/// The bow of the wreck, under fallen rocks. A knock rolls them off and frees an iron fitting while the bridge still needs one; a
/// fitting given back is buried again.
/// </summary>
public sealed class ShipWreckFront : UnitFactory<ShipWreckFront.State>, IUnitCombination, IUseAction, IBehaviorUseFeedback,
    IBehaviorUseFeedbackSound
{
    private const float FittingSeconds = 1.6f;

    public ShipWreckFront()
    {
        IsPrimary = false;
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse, State.VisibleWithRocksLoop);
    }

    public enum State
    {
        HiddenIlde = 0, VisibleWithRocksLoop = 1, ProducingTransition = 2, VisibleWithoutRocksLoop = 3,
        VisibleWithRocksFromProducedTransition = 4, VisibleWithoutRocksUseTransition = 5,
    }

    public Bridge? Bridge { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Metal];

    protected override bool? CollidersOn => CurState != State.HiddenIlde;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.VisibleWithRocksLoop => State.ProducingTransition,
        State.VisibleWithoutRocksLoop => State.VisibleWithoutRocksUseTransition,
        var state => state,
    };

    public bool CanCombine(UnitType type) => type == UnitType.Metal;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Metal && CurState is State.VisibleWithoutRocksLoop or State.VisibleWithoutRocksUseTransition)
        {
            CurState = State.VisibleWithRocksFromProducedTransition;
        }
    }

    protected override void UnitSpawnOnStateChange()
    {
        var isBridgeBroken = Bridge is { CurState: not (Bridge.State.RepairedLoop or Bridge.State.RepairedTransition) };
        if (CurState == State.ProducingTransition && isBridgeBroken) Start(SpawnUnitDelayed(UnitType.Metal, FittingSeconds));
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.ProducingTransition or State.VisibleWithoutRocksUseTransition => State.VisibleWithoutRocksLoop,
        State.VisibleWithRocksFromProducedTransition => State.VisibleWithRocksLoop,
        var state => state,
    };
}
