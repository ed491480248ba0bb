namespace Tessaline.Game;

// From the tap that selects a unit to its arrival or return.
public sealed partial class Unit
{
    private static GameUITextController? Hints => GameUITextController.InstanceOrNull;

    /// <summary>How far the eye may move in a step and still count as standing, in metres.</summary>
    private const float StillEye = 0.01f;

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
        TurnWithTheView();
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
    private void TurnWithTheView()
    {
        if (Camera.Showing is not { } camera) return;
        var (eye, look) = (camera.Entity.Position, camera.Entity.Rotation);
        if (carriedView is { } before && before.Look != look && Vector3.DistanceSquared(before.Eye, eye) < StillEye * StillEye)
        {
            var turn = look * Quaternion.Inverse(before.Look);
            Vector3 Turned(Vector3 point) => eye + Vector3.Transform(point - eye, turn);
            (Entity.Position, savedPosition) = (Turned(Entity.Position), Turned(savedPosition));
            if (TextAnchor is { } anchor) (anchor.Position, savedTextPosition) = (Turned(anchor.Position), Turned(savedTextPosition));
        }

        carriedView = (eye, look);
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
