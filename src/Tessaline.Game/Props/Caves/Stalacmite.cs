using static Tessaline.Game.Stalacmite.State;

namespace Tessaline.Game;

/// <summary>
/// A stalagmite of the cave's mouth. Cold water makes it grow through three stages; Earth at the last joins it to the stalactite
/// above, and it joins too when that one does.
/// </summary>
public sealed class Stalacmite : Behavior<Stalacmite.State>, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, LinkedHiddenIdle = 1, Evolution01ReadyLoop = 2, Evolution02ReadyLoop = 3, Evolution03ReadyLoop = 4,
        LinkingTransition = 5,
    }

    /// <summary>The stalactite above, if any.</summary>
    public Stalactite? Stalactite { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        HiddenIdle => 2,
        LinkedHiddenIdle or Evolution01ReadyLoop => 4,
        Evolution02ReadyLoop or Evolution03ReadyLoop => 1,
        _ => 0.1f,
    });

    protected override bool? CollidersOn => CurState switch
    {
        HiddenIdle or LinkedHiddenIdle => false,
        Evolution01ReadyLoop => true,
        _ => null,
    };

    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.Earth;

    public void ActionOnCombination(UnitType type) => CurState = type switch
    {
        UnitType.WaterCold => WithWaterDependantState(),
        UnitType.Earth => WithEarthDependantState(),
        _ => CurState,
    };

    public State WithWaterDependantState() => CurState switch
    {
        Evolution01ReadyLoop => Evolution02ReadyLoop,
        Evolution02ReadyLoop => Evolution03ReadyLoop,
        var state => state,
    };

    public State WithEarthDependantState() => CurState == Evolution03ReadyLoop ? LinkingTransition : CurState;

    public override void LoadingActionOnEventSubscribing() => Watch(Stalactite, _ =>
    {
        if (Stalactite!.CurState == Game.Stalactite.State.LinkingTransition && CurState != LinkingTransition) CurState = LinkingTransition;
    });

    protected override void SetPostTransitionState()
    {
        if (CurState == LinkingTransition) CurState = LinkedHiddenIdle;
    }
}
