/*
 * Follows one petal unit from its making to its end, holding the player's view and interaction
 * meanwhile. LookAtGreenWoodUnitMoving has FindGreenWoodUnit search the world, then waits until
 * the petal is waiting or gone. The search also subscribes to the petal's state changes, so that
 * its move towards the jar starts LookAtGreenWoodUnitCombining. The field greenWoodUnit holds the
 * petal from the latest search.
 */
namespace Tessaline.Game;

// Watching the petal on its way from the vase to the jar. Each look ends when its petal is gone, whatever has become of it.
public sealed partial class LostAtSeaPart01Scenario
{
    private const float SearchSeconds = 1, SearchPause = 0.05f;

    private Unit? greenWoodUnit;

    public Entity WoodUnitLookAtAnchor { get; set; } = null!;

    private static bool IsFreshPetal(Unit unit) => unit.Type == UnitType.WoodPetalPink && unit.IsIn(
        Unit.State.InitUnit, Unit.State.EnabledLoop, Unit.State.RegulatingLoopTimed, Unit.State.EnabledLoopTimed,
        Unit.State.EnablingTransition, Unit.State.EnablingMobilityTransition);

    /// <summary>
    /// Lets the waits below end even when the petal vanishes before reaching the state they hope
    /// for.
    /// </summary>
    private static bool IsGone(Unit unit) =>
        !unit.Entity.IsActiveInScene || unit.IsIn(Unit.State.DisablingTransition, Unit.State.DisabledTimed);

    private Routine FindGreenWoodUnit()
    {
        // The previous petal is let go first, so that it can't start a look once a new search has
        // begun.
        greenWoodUnit?.StateChange -= ActionOnGreenWoodUnitUnitStateChange;
        greenWoodUnit = null;
        // The petal may not exist yet, so this tries about 20 times, 0.05 seconds apart. The extra
        // frame in each round isn't counted, so the search can last a little over a second.
        for (var searched = 0f; greenWoodUnit is null && searched < SearchSeconds; searched += SearchPause)
        {
            greenWoodUnit = Array.Find(World.FindAll<Unit>(), IsFreshPetal);
            if (greenWoodUnit is null) yield return Wait.Seconds(SearchPause);
            yield return Wait.NextFrame;
        }

        greenWoodUnit?.StateChange += ActionOnGreenWoodUnitUnitStateChange;
    }

    private Routine LookAtGreenWoodUnitMoving()
    {
        BarsIn();
        CanInteract = false;
        Player.LockRotation();
        yield return Wait.For(FindGreenWoodUnit());
        // The local keeps this routine on its own petal even if a later search changes the field.
        if (greenWoodUnit is { } petal)
        {
            Player.LockMovementAndRotateToTarget(WoodUnitLookAtAnchor, 1.3f);
            CanInteract = true;
            yield return Wait.Until(() => petal.IsWaiting || IsGone(petal));
            if (!petal.IsWaiting) yield return Wait.Seconds(0.5f);
            CanInteract = false;
        }
        else
        {
            // No petal was found, so the rotation locked above is released here.
            Player.ResumeRotation(forceIdleState: true);
        }

        HandBackControl();
    }

    private void ActionOnGreenWoodUnitUnitStateChange(Behavior changed)
    {
        // Other moves are ignored; the jar must be what the petal is heading for.
        if (changed is Unit { CurState: Unit.State.MovingLoopTimed } petal && petal.BehaviorCombinationTarget == FlowerJar)
        {
            Start(LookAtGreenWoodUnitCombining(petal));
        }
    }

    private Routine LookAtGreenWoodUnitCombining(Unit petal)
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(petal.Entity, 1.3f);
        yield return Wait.Until(() => petal.CurState == Unit.State.PositiveFeedbackTransition || IsGone(petal));
        HandBackControl();
        // This petal has had its look, so its later moves start no other.
        petal.StateChange -= ActionOnGreenWoodUnitUnitStateChange;
    }
}
