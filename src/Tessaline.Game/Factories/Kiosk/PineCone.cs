using static Tessaline.Game.PineCone.State;

namespace Tessaline.Game;

/// <summary>
/// The pine cone frozen in the snow plate. Once the plate is empty it rolls out onto the ground, where, once its scroll has been
/// found, each tap shakes one more snow from it.
/// </summary>
public sealed class PineCone : UnitFactory<PineCone.State>, IUseAction
{
    private FX? snowFlakesLoop;

    public enum State
    {
        HiddenIdle = 0, InSnowIdle = 1, InSnowFollowUseTransition = 2, ReadyToGoOutOfSnowLoop = 3, GoingOutOfSnowTransition = 4,
        OnGroundLoop = 5, OnGroundUseTransition = 6,
    }

    /// <summary>Set by the story once the cone's scroll is found.</summary>
    public bool CanProduceSnow { get; set; }

    public Entity? SnowFlakesLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Metal];

    protected override bool? CollidersOn => CurState is not (HiddenIdle or InSnowIdle or InSnowFollowUseTransition);

    protected override Blend StateBlend => CurState switch
    {
        GoingOutOfSnowTransition => Blend.Lengths(0.1f),
        ReadyToGoOutOfSnowLoop when PrevState == InSnowFollowUseTransition => Blend.Lengths(0.1f),
        _ => Blend.AtOnce,
    };

    public void ActionOnUse() => CurState = CurState switch
    {
        ReadyToGoOutOfSnowLoop => GoingOutOfSnowTransition,
        OnGroundLoop => OnGroundUseTransition,
        var state => state,
    };

    /// <summary>Whether the story lets it give snow now, which it does not while dandelion tea is being served.</summary>
    public bool CanProduceSnowOptionalPuzzle() => World.Find<ITeaCeremony>()?.CanPineConeProduceUnitAfterOptionalPuzzle() ?? true;

    protected override void OnCreate()
    {
        base.OnCreate();
        snowFlakesLoop = LoopEffect(FXLoopBehaviorType.SnowFlakesPineCone, SnowFlakesLoopFXAnchor);
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState == OnGroundLoop) snowFlakesLoop?.EnableEmissionOverTime();
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == OnGroundUseTransition && CanProduceSnow && CanProduceSnowOptionalPuzzle()) SpawnUnit(UnitType.Metal);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        InSnowFollowUseTransition => InSnowIdle,
        GoingOutOfSnowTransition or OnGroundUseTransition => OnGroundLoop,
        var state => state,
    };
}
