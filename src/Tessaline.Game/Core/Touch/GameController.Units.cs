/*
 * Decides what becomes of a unit that the player has selected, whether by tapping or by dragging.
 * A drag runs from FollowGrab through Select to Drop, which hands the hit to ActionOnUseRaycast,
 * the same method that serves taps. From there UseCarriedUnit swaps units, puts the carried one
 * back or offers it to a target. CurUnit is shared by both ways, and counts as carried only while
 * it is waiting.
 */
namespace Tessaline.Game;

public enum UnitCombinationType { CombinationStarted = 0, CombinationArrived = 1, CombinationNegative = 2 }

// A tap while the player has a unit selected.
public sealed partial class GameController
{
    /// <summary>The unit last tapped, until it is sent somewhere or refused. It is carried only while it is waiting.</summary>
    public Unit? CurUnit { get; private set; }

    /// <summary>
    /// The unit under the finger that went down, while it stays down. A drag from it carries it instead of turning the view, and
    /// letting go hands it to what lies under the finger, as a tap there would.
    /// </summary>
    public Unit? GrabbedUnit { get; private set; }

    /// <summary>
    /// Set once per press, when the drag first counts as a long press, so that the unit is selected
    /// only once however long the drag lasts.
    /// </summary>
    private bool isCarryingGrab;

    private void FollowGrab()
    {
        switch (World.Input.Touches)
        {
            case [{ Phase: TouchPhase.Began } first]:
                (GrabbedUnit, isCarryingGrab) = (CanInteract && !IsOverInterface ? GrabbableUnitAt(first.Position) : null, false);
                break;
            case [{ Phase: TouchPhase.Moved or TouchPhase.Stationary }]:
                if (GrabbedUnit is not { } grabbed || isCarryingGrab || !InputHandler.Instance.IsLongPressInput) break;
                isCarryingGrab = true;
                if (CanInteract && !grabbed.WillDestroySoon) Select(grabbed);
                break;
            // Letting go of a long press is not reported as a tap, so the drop must be made here.
            // A short press leaves the flag false and goes the way of a tap.
            case [{ Phase: TouchPhase.Ended } last]:
                if (GrabbedUnit is { } carried && isCarryingGrab) Drop(carried, last.Position);
                (GrabbedUnit, isCarryingGrab) = (null, false);
                break;
            // No finger, several fingers or a cancelled touch ends the grab without a drop; a unit
            // already selected stays selected.
            default:
                (GrabbedUnit, isCarryingGrab) = (null, false);
                break;
        }
    }

    private static Unit? GrabbableUnitAt(Vector2 pixel) =>
        RaycastHandler.Instance.RaycastAt(pixel, out _) is { } hit && hit.Collider.Entity.Tag != Tags.NoUnitCombination
            && hit.Collider.Entity.InParents<Unit>() is { WillDestroySoon: false } unit ? unit : null;

    private void Select(Unit unit)
    {
        // With another unit waiting, this goes through the swap in UseCarriedUnit. A unit that is
        // already waiting is not used again.
        if (CurUnit is { IsWaiting: true } carried && carried != unit) UseCarriedUnit(carried, unit.Entity);
        else if (!unit.IsWaiting) unit.ActionOnUse();
        CurUnit = unit;
    }

    private void Drop(Unit unit, Vector2 pixel)
    {
        // The unit may have been refused, sent off or replaced since the drag began, so it must
        // still be the waiting CurUnit.
        if (!CanInteract || !unit.IsWaiting || CurUnit != unit) return;
        // Let go over nothing or over itself, the unit simply goes on waiting.
        if (RaycastHandler.Instance.RaycastAt(pixel, out var eye) is not { } hit || hit.Collider.Entity.InParents<Unit>() == unit) return;
        ActionOnUseRaycast(hit, eye);
        ResetDelayOfHintsGameUITexts();
    }

    private static void Offer(Unit unit, IUnitCombination? target, Behavior? behavior)
    {
        // Set before CanCombine is asked, so the target already has the unit's factory when it
        // answers. With no target the answer is a refusal.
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
            // The tapped unit is about to go, so the carried one keeps waiting and stays selected.
            if (other.WillDestroySoon) return;
            carried.CancelWaiting();
            CurUnit = other;
            other.SetWaiting();
        }
        else if (behavior is null && tapped.Tag != Tags.RefusesUnits)
        {
            // Plain scenery is no refusal: nothing is offered, no failure is reported and CurUnit
            // is kept.
            carried.ResetCombination();
        }
        else
        {
            Offer(carried, tapped.InParents<IUnitCombination>(), behavior);
            // Accepted or refused, the unit is no longer in the player's hand.
            CurUnit = null;
        }
    }
}
