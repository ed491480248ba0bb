namespace Tessaline.Game;

/// <summary>One step of a menu's animation.</summary>
/// <param name="TimeToWaitForNextMove">From the start of this step to the start of the next, so that steps can overlap.</param>
public readonly record struct UIBehaviour(
    AnchoredRect? ObjTargeted, UIBehaviour.Style Kind, float Duration, float TimeToWaitForNextMove, Action? EndMethod = null)
{
    public enum Style { Movement = 0, Scale = 1, Rotation = 2, FadeIn = 3, FadeOut = 4, WaitDoNothing = 5 }

    public Vector2 SizeDeltaTargeted { get; init; }

    public Vector2 AnchoredPosTargeted { get; init; }

    public static UIBehaviour Move(AnchoredRect rect, Vector2 to, float duration, float nextAfter, Action? end = null) =>
        new(rect, Style.Movement, duration, nextAfter, end) { AnchoredPosTargeted = to };

    public static UIBehaviour Resize(AnchoredRect rect, Vector2 to, float duration, float nextAfter, Action? end = null) =>
        new(rect, Style.Scale, duration, nextAfter, end) { SizeDeltaTargeted = to };

    public static UIBehaviour Pause(float duration, float nextAfter, Action? end = null) =>
        new(null, Style.WaitDoNothing, duration, nextAfter, end);
}
