namespace Tessaline.Game;

// From the tap that selects a unit to its arrival or return.
public sealed partial class Unit
{
    private static GameUITextController? Hints => GameUITextController.InstanceOrNull;

    /// <summary>How far the eye may move in a step and still count as standing, in metres.</summary>
    private const float StillEye = 0.01f;

    /// <summary>The pixels kept between a hovering element and the screen's edge or a button.</summary>
    private const float SightMargin = 12;

    /// <summary>How far it reaches from where it stands, measured once while it hovers.</summary>
    private float? hoverReach;

    /// <summary>Whether a drag has drawn it away from where it hovers, and it has not yet floated back.</summary>
    private bool isDrawnAway;

    public void ActionOnUse()
    {
        selectedAt = Entity.Position;
        if (CurState is State.EnabledLoop or State.EnabledLoopTimed or State.EnablingTransition
            or State.MobilityLoopTimed or State.EnablingMobilityTransition) SetWaiting();
    }

    public void SetWaiting()
    {
        selectedAt = Entity.Position;
        CurState = State.WaitingLoopTimed;
        if (CurGameUIText is { } text) ActionForGameUIText(text.DisplayOnUnitSelection, text.DisableOnUnitSelection);
        Hints?.RaiseUnitSelectionEvent();
    }

    public void CancelWaiting()
    {
        CurState = State.RegulatingLoopTimed;
        if (CurGameUIText is { } text) ActionForGameUIText(text.DisplayOnUnitDeselection, text.DisableOnUnitDeselection);
        Hints?.RaiseUnitDeselectionEvent();
    }

    /// <summary>Sets off to a target that has accepted it.</summary>
    public void EngageCombination(IUnitCombination target)
    {
        CurUnitCombination = target;
        CurState = State.MovingLoopTimed;
        currentMovingDuration = BehaviorCustomSpeedList?.SecondsTo(target) ?? BaseMovingDuration;
        if (CurGameUIText is { } text)
        {
            ActionForGameUIText(text.DisplayOnUnitCombinationSuccessfull, text.DisableOnUnitCombinationSuccessfull);
        }

        Hints?.RaiseUnitCombinationSuccessfulEvent();
        isTargetPrimary = target.IsPrimary;
    }

    /// <summary>It has been refused.</summary>
    public void CancelCombination()
    {
        CurState = State.NegativeFeedbackTransition;
        if (CurGameUIText is { } text)
        {
            ActionForGameUIText(text.DisplayOnUnitCombinationUnsuccessfull, text.DisableOnUnitCombinationUnsuccessfull);
        }

        Hints?.RaiseUnitCombinationUnsuccessfulEvent();
    }

    /// <summary>It has been offered to empty ground, and stays selected.</summary>
    public void ResetCombination() => CurState = State.ResetFeedbackTransition;

    public void ActionForGameUIText(bool toDisplay, bool toDisable) => CurGameUIText?.OnEventOwnUnit(toDisplay, toDisable);

    private void Hover()
    {
        if (TurnWithTheView()) KeepInSight();
        var lift = MathF.Sin(WaitingSpeed * StateTimer) * WaitingAmplitude;
        var rest = savedPosition with { Y = savedPosition.Y + lift };
        if (DrawnTo() is { } drawn) (Entity.Position, isDrawnAway) = (drawn, true);
        else if (isDrawnAway)
        {
            Entity.Position = Maths.Lerp(Entity.Position, rest, RegulatingSpeed * World.DeltaTime * 2);
            isDrawnAway = Vector3.DistanceSquared(Entity.Position, rest) > StillEye * StillEye;
        }
        else Entity.Position = Entity.Position with { Y = rest.Y };

        if (TextAnchor is { } anchor) anchor.Position = anchor.Position with { Y = savedTextPosition.Y + lift };
    }

    /// <summary>
    /// While a drag carries it, it goes under the finger, as far from the eye as it hovers, so that the player sees what they
    /// carry to where it is to go. Let go anywhere that does not take it, it floats back to where it hovered.
    /// </summary>
    private Vector3? DrawnTo()
    {
        if (GameController.InstanceOrNull is not { IsDrawingCarriedUnit: true } hand || hand.GrabbedUnit != this) return null;
        if (World.Input.Touches is not [var finger] || RaycastHandler.Instance.RaycastCamera() is not { } camera) return null;
        var ray = camera.RayThrough(finger.Position);
        return ray.Origin + ray.Direction * Vector3.Distance(ray.Origin, savedPosition);
    }

    /// <summary>
    /// A carried element goes round with the view, so that a player who turns to look for where it is to go still sees what they
    /// carry. It stays where it was while the player walks or is carried along, and it glides back from wherever it has got to.
    /// </summary>
    /// <returns>Whether the eye stands where it stood in the step before.</returns>
    private bool TurnWithTheView()
    {
        if (Camera.Showing is not { } camera) return false;
        var (eye, look) = (camera.Entity.Position, camera.Entity.Rotation);
        var isStanding = carriedView is { } last && Vector3.DistanceSquared(last.Eye, eye) < StillEye * StillEye;
        if (carriedView is { } before && before.Look != look && isStanding)
        {
            var turn = look * Quaternion.Inverse(before.Look);
            Vector3 Turned(Vector3 point) => eye + Vector3.Transform(point - eye, turn);
            (Entity.Position, savedPosition) = (Turned(Entity.Position), Turned(savedPosition));
            if (TextAnchor is { } anchor) (anchor.Position, savedTextPosition) = (Turned(anchor.Position), Turned(savedTextPosition));
        }

        carriedView = (eye, look);
        return isStanding;
    }

    /// <summary>
    /// A carried element hovers whole on the screen and clear of the buttons drawn over the world, while the player stands: taken at
    /// the screen's edge or beside the way on or the menu, it was cut by the edge or half hidden by the button, and a touch on it
    /// there went to the button. It floats in, at the distance from the eye at which it hovers.
    /// </summary>
    private void KeepInSight()
    {
        if (Camera.Showing is not { } camera || DrawnTo() is not null) return;
        var seen = camera.ToScreen(savedPosition);
        if (seen.Z <= 0) return;
        var reach = HoverReach() * camera.FocalLength / seen.Z + SightMargin;
        var screen = World.ScreenSize;
        if (2 * reach >= MathF.Min(screen.X, screen.Y)) return;

        var at = Vector2.Clamp(seen.AsVector2(), new(reach), screen - new Vector2(reach));
        foreach (var button in World.Live<UIButton>())
        {
            if (IsDrawnOverTheWorld(button, screen) && OffTheButton(at, button.RectTransform.OnScreen, reach, screen) is { } off) at = off;
        }

        if (Vector2.DistanceSquared(at, seen.AsVector2()) < 0.25f) return;
        var ray = camera.RayThrough(at);
        var moved = ray.Origin + ray.Direction * Vector3.Distance(ray.Origin, savedPosition) - savedPosition;
        (savedPosition, savedTextPosition, isDrawnAway) = (savedPosition + moved, savedTextPosition + moved, true);
    }

    /// <summary>
    /// How far its touch reaches from where it stands, in metres. A hovering element takes no taps, but its colliders keep its
    /// shape; the sparks and motes about it may spread far and go out at the edge.
    /// </summary>
    private float HoverReach()
    {
        if (hoverReach is { } known) return known;
        var reach = 0f;
        foreach (var collider in Entity.AllInChildren<Collider>())
        {
            var place = collider.Bounds;
            reach = MathF.Max(reach, Vector3.Distance(Entity.Position, place.Center) + place.Size.Length() / 2);
        }

        hoverReach = reach;
        return reach;
    }

    // A button that takes half the screen is a page, not something drawn over the world.
    private static bool IsDrawnOverTheWorld(UIButton button, Vector2 screen) =>
        button.Entity.IsActiveInScene && button.Visual.EffectiveOpacity > 0
        && button.RectTransform.OnScreen.Size is var size && size.X < screen.X / 2 && size.Y < screen.Y / 2;

    /// <summary>The nearest point, within the screen, at which an element of that reach no longer lies under the button.</summary>
    private static Vector2? OffTheButton(Vector2 at, Rect button, float reach, Vector2 screen)
    {
        var (min, max) = (button.Min - new Vector2(reach), button.Max + new Vector2(reach));
        if (at.X <= min.X || at.X >= max.X || at.Y <= min.Y || at.Y >= max.Y) return null;
        Vector2? best = null;
        foreach (var side in (ReadOnlySpan<Vector2>)[new(min.X, at.Y), new(max.X, at.Y), new(at.X, min.Y), new(at.X, max.Y)])
        {
            var inside = side.X >= reach && side.X <= screen.X - reach && side.Y >= reach && side.Y <= screen.Y - reach;
            if (inside && (best is not { } nearest || Vector2.DistanceSquared(side, at) < Vector2.DistanceSquared(nearest, at))) best = side;
        }

        return best;
    }

    private void GlideBack()
    {
        if (Entity.Position.IsAt(selectedAt)) CurState = State.MobilityLoopTimed;
        else Entity.Position = Maths.Lerp(savedPosition, selectedAt, RegulatingSpeed * StateTimer);
    }

    private void Fly(IUnitCombination target)
    {
        if (StateTimer >= currentMovingDuration)
        {
            CurState = State.CombiningTimed;
            return;
        }

        var progress = Maths.SmoothStep(StateTimer / currentMovingDuration);
        Entity.Position = Maths.Lerp(savedPosition, target.CombinationAnchor.Position, progress);
        Entity.Rotation = Rotations.Lerp(savedRotation, target.CombinationAnchor.Rotation, progress);
        if (target is { HasUnitScaleLerp: true, UnitScaleOnCombination: > 0 and var scale })
        {
            Entity.LocalScale = Maths.Lerp(savedScale, new Vector3(scale), progress);
        }
    }

    private void Combine(IUnitCombination target)
    {
        if (CurGameUIText is { } text) ActionForGameUIText(text.DisplayOnUnitReachedCombination, text.DisableOnUnitReachedCombination);
        Hints?.RaiseUnitReachedCombinationEvent();
        if (BehaviorCombinationTarget is { } reached)
        {
            Hints?.TryDisplayOrDisableGameUITextOnUnitCombination(reached, Type, UnitCombinationType.CombinationArrived);
        }

        target.Factory = Factory;
        target.ActionOnCombination(Type);
        CurState = State.PositiveFeedbackTransition;
        CurUnitCombination = null;
    }
}
