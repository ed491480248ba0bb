namespace Tessaline.Game;

public enum UnitCombinationType { CombinationStarted = 0, CombinationArrived = 1, CombinationNegative = 2 }

// A tap while the player has a unit selected.
public sealed partial class GameController
{
    /// <summary>The unit last tapped, until it is sent somewhere or refused. It is carried only while it is waiting.</summary>
    public Unit? CurUnit { get; private set; }

    private static void Offer(Unit unit, IUnitCombination? target, Behavior? behavior)
    {
        target?.Factory = unit.Factory;
        var isAccepted = target?.CanCombine(unit.Type) ?? false;
        if (isAccepted)
        {
            unit.EngageCombination(target!);
            unit.BehaviorCombinationTarget = behavior;
        }
        else
        {
            behavior?.ActionOnFailedCombination();
            unit.LastFailedUnitCombination = target;
            unit.CancelCombination();
        }

        var outcome = isAccepted ? UnitCombinationType.CombinationStarted : UnitCombinationType.CombinationNegative;
        GameUITextController.InstanceOrNull?.TryDisplayOrDisableGameUITextOnUnitCombination(behavior, unit.Type, outcome);
    }

    private void UseCarriedUnit(Unit carried, Entity tapped)
    {
        var behavior = tapped.InParents<Behavior>();
        if (tapped.InParents<Unit>() is { } other)
        {
            if (other.WillDestroySoon) return;
            carried.CancelWaiting();
            CurUnit = other;
            other.SetWaiting();
        }
        else if (behavior is null && tapped.Tag != Tags.RefusesUnits)
        {
            carried.ResetCombination();
        }
        else
        {
            Offer(carried, tapped.InParents<IUnitCombination>(), behavior);
            CurUnit = null;
        }
    }
}
