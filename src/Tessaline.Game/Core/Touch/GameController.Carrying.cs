namespace Tessaline.Game;

// A press that begins on the element the player carries draws it along instead of turning the view, so that where it is to go
// stays where the player sees it; where the press is let go counts as a tap there.
public sealed partial class GameController
{
    private bool isCarryPress, isCarryDrawn;

    /// <summary>Whether this step's drag draws the carried element along, which the view must leave alone.</summary>
    public bool IsDrawingCarriedUnit => isCarryPress && InputHandler.Instance.IsLongPressInput;

    private void FollowCarryPress()
    {
        if (World.Input.Touches is not [var finger])
        {
            isCarryPress = isCarryDrawn = false;
            return;
        }

        switch (finger.Phase)
        {
            case TouchPhase.Began:
                (isCarryPress, isCarryDrawn) = (IsOnCarriedUnit(finger.Position), false);
                break;
            case TouchPhase.Ended:
                if (isCarryDrawn && !IsOverInterface && RaycastHandler.Instance.RaycastAt(finger.Position, out var eye) is { } hit)
                {
                    ActionOnUseRaycast(hit, eye);
                }

                isCarryPress = isCarryDrawn = false;
                break;
            default:
                isCarryDrawn |= IsDrawingCarriedUnit;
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
}
