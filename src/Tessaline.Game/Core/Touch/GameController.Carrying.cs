namespace Tessaline.Game;

// A press that begins on an element draws it along instead of turning the view, so that where it is to go stays where the player
// sees it. One not yet picked up is picked up as the drag begins; where the press is let go counts as a tap there.
public sealed partial class GameController
{
    private bool isCarryDrawn;

    /// <summary>The element under the finger that went down, while it stays down.</summary>
    public Unit? GrabbedUnit { get; private set; }

    /// <summary>Whether this step's drag draws an element along, which the view must leave alone.</summary>
    public bool IsDrawingCarriedUnit => GrabbedUnit is not null && InputHandler.Instance.IsLongPressInput;

    private void FollowCarryPress()
    {
        switch (World.Input.Touches)
        {
            case [{ Phase: TouchPhase.Began } first]:
                (GrabbedUnit, isCarryDrawn) = (GrabbableUnitAt(first.Position), false);
                break;
            case [{ Phase: TouchPhase.Moved or TouchPhase.Stationary }]:
                if (GrabbedUnit is not { } grabbed || isCarryDrawn || !InputHandler.Instance.IsLongPressInput) break;
                isCarryDrawn = true;
                if (CanInteract && !grabbed.WillDestroySoon) PickUp(grabbed);
                break;
            case [{ Phase: TouchPhase.Ended } last]:
                if (GrabbedUnit is { } carried && isCarryDrawn) Drop(carried, last.Position);
                (GrabbedUnit, isCarryDrawn) = (null, false);
                break;
            default:
                (GrabbedUnit, isCarryDrawn) = (null, false);
                break;
        }
    }

    /// <summary>
    /// Whether a press there would draw the carried element along. A hovering element takes no taps, so the press is measured
    /// against where its colliders would be.
    /// </summary>
    public bool IsOnCarriedUnit(Vector2 pixel) =>
        CanInteract && CurUnit is { IsWaiting: true } carried && !IsOverInterface
        && RaycastHandler.Instance.RaycastCamera()?.RayThrough(pixel) is { } ray
        && Array.Exists(carried.Entity.AllInChildren<Collider>(), collider => collider.Intersect(ray) is not null);

    /// <summary>The element that a press there would draw along: the one carried, or one that lies there to be picked up.</summary>
    public Unit? GrabbableUnitAt(Vector2 pixel)
    {
        if (!CanInteract || IsOverInterface) return null;
        if (IsOnCarriedUnit(pixel)) return CurUnit;
        return RaycastHandler.Instance.RaycastAt(pixel, out _) is { } hit && hit.Collider.Entity.Tag != Tags.NoUnitCombination
            && hit.Collider.Entity.InParents<Unit>() is { WillDestroySoon: false } unit ? unit : null;
    }

    private void PickUp(Unit unit)
    {
        if (CurUnit is { IsWaiting: true } carried && carried != unit) UseCarriedUnit(carried, unit.Entity);
        else if (!unit.IsWaiting) unit.ActionOnUse();
        CurUnit = unit;
    }

    private void Drop(Unit unit, Vector2 pixel)
    {
        if (!CanInteract || IsOverInterface || !unit.IsWaiting || CurUnit != unit) return;
        if (DropTargetNear(unit, pixel, out var eye) is not { } hit) return;
        ActionOnUseRaycast(hit, eye);
        ResetDelayOfHintsGameUITexts();
    }

    /// <summary>The share of the screen's height round the finger that the element drawn under it covers.</summary>
    private const float DrawnReach = 0.05f;

    /// <summary>
    /// What the element is let go over. It is drawn under the finger and hides what lies there, so a thing that swam or swung a
    /// little way out from under it while it was carried is still found, if the finger itself is over nothing that takes a touch:
    /// let go a few pixels off the jar that a player saw it cover, the petal had floated back with nothing said.
    /// </summary>
    private static RayHit? DropTargetNear(Unit unit, Vector2 pixel, out Vector3 eye)
    {
        var rays = RaycastHandler.Instance;
        var under = rays.RaycastAt(pixel, out eye);
        if (under is { } direct && direct.Collider.Entity.InParents<Behavior>() is { } thing && thing != unit) return direct;

        var reach = DrawnReach * rays.World.ScreenSize.Y;
        for (var ring = 1; ring <= 2; ring++)
        {
            for (var step = 0; step < 8; step++)
            {
                var angle = step * MathF.PI / 4;
                var near = pixel + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * ring / 2;
                if (rays.RaycastAt(near, out var from) is { } hit && hit.Collider.Entity.InParents<Behavior>() is { } other && other != unit
                    && other is not Unit)
                {
                    eye = from;
                    return hit;
                }
            }
        }

        return under is { } scenery && scenery.Collider.Entity.InParents<Unit>() != unit ? scenery : null;
    }
}
