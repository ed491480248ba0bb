/*
 * Turns a list of UIBehaviour steps into routines that this component runs side by side.
 * StartUIBehaviour takes the steps in order, has RoutineOf choose a routine for each, starts it
 * and waits only for that step's own gap. Moves and resizes share Glide, fades share Fade, and a
 * step's end callback runs when its own routine ends.
 */
namespace Tessaline.Game;

/// <summary>Plays sequences of <see cref="UIBehaviour"/> steps. The steps run here, so they outlive whoever started the sequence.</summary>
public sealed class UIBehaviourHandler : Component, ISingleton
{
    /// <summary>Ends after the last step's wait, whether or not that step has finished.</summary>
    public Routine StartUIBehaviour(UIBehaviour[] allUIBehaviour, Action? endMethod = null)
    {
        // With gaps of 0.2 and durations of 0.5, the second step starts while the first still has
        // 0.3 seconds to run.
        foreach (var step in allUIBehaviour)
        {
            if (RoutineOf(step) is { } routine) Start(routine);
            yield return Wait.Seconds(step.TimeToWaitForNextMove);
        }

        endMethod?.Invoke();
    }

    /// <summary>
    /// The starting position is read when this is called, not when the routine first runs.
    /// </summary>
    public Routine LinearMovementUIObject(AnchoredRect rect, Vector2 anchoredPosTargeted, float duration, Action? endMethod = null) =>
        Glide(rect, rect.AnchoredPosition, anchoredPosTargeted, value => rect.AnchoredPosition = value, duration, endMethod);

    public Routine LinearScalingUIObject(AnchoredRect rect, Vector2 sizeDeltaTargeted, float duration, Action? endMethod = null) =>
        Glide(rect, rect.OwnSize, sizeDeltaTargeted, value => rect.OwnSize = value, duration, endMethod);

    public Routine FadeInUIObject(AnchoredRect rect, float duration, Action? endMethod = null) => Fade(rect, to: 1, duration, endMethod);

    public Routine FadeOutUIObject(AnchoredRect rect, float duration, Action? endMethod = null) => Fade(rect, to: 0, duration, endMethod);

    public Routine WaitDoNothing(float duration, Action? endMethod = null)
    {
        yield return Wait.Seconds(duration);
        endMethod?.Invoke();
    }

    private static Routine Glide(AnchoredRect rect, Vector2 from, Vector2 to, Action<Vector2> write, float duration, Action? endMethod)
    {
        rect.Entity.Active = true;
        // A duration of zero skips the loop, so nothing is divided by zero and the target is
        // written at once.
        for (var time = 0f; time < duration; time += World.DeltaTime)
        {
            write(Maths.Lerp(from, to, Maths.SmoothStep(time / duration)));
            yield return Wait.NextFrame;
        }

        // The loop ends before progress reaches 1, so this lands exactly on the target.
        write(to);
        endMethod?.Invoke();
    }

    private Routine Fade(AnchoredRect rect, float to, float duration, Action? endMethod)
    {
        rect.Entity.Active = true;
        var graphic = rect.Entity.Get<Graphic>();
        // Starts from the opposite end: fading in (to = 1) begins at 0. Without a graphic, only
        // the wait and the callback remain.
        graphic?.FadeAlpha = 1 - to;
        graphic?.FadeTo(to, duration);
        yield return Wait.For(WaitDoNothing(duration, endMethod));
    }

    /// <summary>
    /// Rotation, or a missing target for anything but a pause, yields null: nothing plays and its
    /// callback is not called, yet the sequence still waits its gap.
    /// </summary>
    private Routine? RoutineOf(UIBehaviour step) => (step.Kind, step.ObjTargeted) switch
    {
        (UIBehaviour.Style.Movement, { } rect) => LinearMovementUIObject(rect, step.AnchoredPosTargeted, step.Duration, step.EndMethod),
        (UIBehaviour.Style.Scale, { } rect) => LinearScalingUIObject(rect, step.SizeDeltaTargeted, step.Duration, step.EndMethod),
        (UIBehaviour.Style.FadeIn, { } rect) => FadeInUIObject(rect, step.Duration, step.EndMethod),
        (UIBehaviour.Style.FadeOut, { } rect) => FadeOutUIObject(rect, step.Duration, step.EndMethod),
        (UIBehaviour.Style.WaitDoNothing, _) => WaitDoNothing(step.Duration, step.EndMethod),
        _ => null,
    };
}
