/*
 * Offers the island's element on a tap and then watches the unit that it gave. The tap moves
 * FYReadyLoop to FYProducingTransition, which spawns the unit and hooks FollowUnit to its state
 * changes, and the sign comes to rest in InactiveLoop. It becomes ready again if the unit is
 * disabled.
 */
namespace Tessaline.Game;

/// <summary>The sign of an element before its island. It gives that element once, and again only if the gift is lost.</summary>
public sealed class ElementPattern : UnitFactory<ElementPattern.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, FYReadyLoop = 1, FYProducingTransition = 2, InactiveLoop = 3, SteadyLoop = 5, ActivatedLoop = 6,
        AppearingTransition = 7, FarAwayLoop = 8,
    }

    /// <summary>Earth has none, and gives nothing.</summary>
    public SacredMountain? Island { get; set; }

    public override UnitType[] UnitFactoryUnitType => Island is null ? [] : [Island.Element];

    protected override Blend StateBlend => CurState switch
    {
        State.HiddenIdle or State.FarAwayLoop => Blend.Lengths(3),
        State.SteadyLoop => Blend.Lengths(2.5f),
        State.ActivatedLoop => Blend.Lengths(1.3f),
        State.AppearingTransition => Blend.AtOnce,
        _ => Blend.Lengths(0.3f),
    };

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.FYProducingTransition or State.InactiveLoop);

    public void ActionOnUse()
    {
        if (CurState != State.FYReadyLoop) return;
        // Set before the island is told, so the island's action already finds the sign producing.
        CurState = State.FYProducingTransition;
        Island?.ActionOnUse();
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.FYProducingTransition => State.InactiveLoop,
        State.AppearingTransition => State.FYReadyLoop,
        var state => state,
    };

    protected override void UnitSpawnOnStateChange()
    {
        // With no island, or when no unit comes back, nothing is followed.
        if (CurState == State.FYProducingTransition && Island is not null) SpawnUnit(Island.Element)?.StateChange += FollowUnit;
    }

    private void FollowUnit(Behavior changed)
    {
        var unit = (Unit)changed;
        if (unit.CurState == Unit.State.DisablingTransition) CurState = State.FYReadyLoop;
        // Either ending unhooks the handler, so later changes of a finished unit cannot wake the
        // sign; after PositiveFeedbackTransition it stays inactive.
        if (unit.IsIn(Unit.State.DisablingTransition, Unit.State.PositiveFeedbackTransition)) unit.StateChange -= FollowUnit;
    }
}
