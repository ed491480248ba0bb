namespace Tessaline.Game;

/// <summary>Hands each tap to what lies under it: first its feedback, then the selected unit or else its use action.</summary>
public sealed partial class GameController : Component, ISingleton
{
    /// <summary>Stories and cutscenes switch it off; a tap then gives only its feedback.</summary>
    public bool CanInteract { get; set; } = true;

    public bool FeedbackUseDuringCutSceneStory { get; set; } = true;

    /// <summary>Up to this distance a tap's effect appears on the thing itself.</summary>
    public float MinDistance { get; set; } = 5;

    public float MaxDistance { get; set; } = 200;

    /// <summary>The share of the way beyond <see cref="MinDistance"/> that an effect goes, so that it stays large enough to see.</summary>
    public float DistanceCoef { get; set; } = 0.05f;

    private bool pressBeganOnInterface;

    private bool IsOverInterface => World.Input.Touches is [var first, ..] && World.Canvases.IsUnderFinger(first.Id);

    /// <summary>A player who is reading a story or thinking over a puzzle must not find the screen gone dark.</summary>
    protected override void OnCreate() => World.Display.KeepsScreenAwake = true;

    public Vector3 CalculateSpawningPosition(Vector3 hitPoint, Vector3 clickWorldPos)
    {
        var distance = Vector3.Distance(clickWorldPos, hitPoint);
        if (distance <= MinDistance) return hitPoint;
        var reach = MinDistance + (MathF.Min(distance, MaxDistance) - MinDistance) * DistanceCoef;
        return Vector3.Lerp(clickWorldPos, hitPoint, reach / distance);
    }

    protected override void OnAfterFrame()
    {
        var (isTap, began) = (InputHandler.Instance.IsShortPressInput, World.Input.Touches is [{ Phase: TouchPhase.Began }, ..]);
        if (isTap || IsOverInterface || began) EventsTime.ResetPlayerInactivityTimer();

        // A touch that came down on the interface belongs to it, even if what it touched has gone by the time it lifts.
        if (began) pressBeganOnInterface = IsOverInterface;
        FollowCarryPress();
        if (!isTap || IsOverInterface || pressBeganOnInterface) return;
        // What cannot be seen cannot be touched: a scene still covered by the colour it came in under takes no taps.
        if (ScreenEffectController.InstanceOrNull?.IsWorldHidden() == true) return;

        // The hints that wait for stillness go first: words that the tap brings then choose their place on a screen without them,
        // instead of keeping off a hint that is already on its way out and landing over what the player is to touch next.
        if (CanInteract) ResetDelayOfHintsGameUITexts();
        if (RaycastHandler.Instance.UseRaycast(out var eye) is { } hit) ActionOnUseRaycast(hit, eye);
    }

    private static void GiveFeedback(Entity tapped, Vector3 at)
    {
        if (tapped.InParents<GenericUseFeedback>() is { Enabled: true } scenery)
        {
            Resources.SpawnFXOneShotInputFeedback(scenery.FXOneShotInputFeedbackType, at);
        }

        if (tapped.InParents<GenericUseFeedbackSound>() is { Enabled: true } material)
        {
            Resources.SpawnSoundOneShotInputFeedback(material.SoundOneShotInputFeedbackType, at);
        }

        if (tapped.InParents<IBehaviorUseFeedback>() is { } seen && seen.FxInputFeedbackByState.TryGetValue(seen.CurState, out var effect))
        {
            Resources.SpawnFXOneShotInputFeedback(effect, at);
        }

        if (tapped.InParents<IBehaviorUseFeedbackSound>() is { } heard
            && heard.SoundInputFeedbackByState.TryGetValue(heard.CurState, out var sound))
        {
            Resources.SpawnSoundOneShotInputFeedback(sound, at);
        }
    }

    /// <summary>Whether a tap on the thing would run its use action now.</summary>
    public static bool AreUseActionRequirementsMet(IUseAction action, Behavior? behavior) =>
        (action.UseActionRequiredCrossway is not { } node || node == PlayerController.Instance.CurCrossway)
        && (behavior?.UseActionRequiredBehaviorStates.TrueForAll(other => other.RequiredStateValues.Length == 0 || other.Holds) ?? true);

    private static void TryUseAction(Entity tapped)
    {
        if (tapped.InParents<IUseAction>() is { } action && AreUseActionRequirementsMet(action, tapped.InParents<Behavior>()))
        {
            action.ActionOnUse();
        }
    }

    private static void ResetDelayOfHintsGameUITexts()
    {
        if (GameUITextController.InstanceOrNull is not { } hints) return;
        foreach (var text in hints.MacroResetDelayGameUITexts) hints.TryResetDelayDisplayText(text);
    }

    private void ActionOnUseRaycast(RayHit hit, Vector3 eye)
    {
        var tapped = hit.Collider.Entity;
        if (CanInteract || FeedbackUseDuringCutSceneStory) GiveFeedback(tapped, CalculateSpawningPosition(hit.Point, eye));
        if (!CanInteract) return;

        var concernsUnits = tapped.Tag != Tags.NoUnitCombination;
        if (concernsUnits && CurUnit is { IsWaiting: true } carried)
        {
            UseCarriedUnit(carried, tapped);
        }
        else
        {
            TryUseAction(tapped);
            GameUITextController.InstanceOrNull?.TryDisplayOrDisableGameUITextRaycastHit(hit);
        }

        if (concernsUnits && tapped.InParents<Unit>() is { } unit) CurUnit = unit;
    }
}
