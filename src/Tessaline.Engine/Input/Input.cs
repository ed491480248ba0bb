namespace Tessaline.Engine;

/// <summary>
/// The fingers and the back key. The host reports events as they come; each step then sees one phase of each finger,
/// so a press and a release that arrive together are spread over two steps and are still a tap.
/// </summary>
public sealed class Input
{
    private readonly List<Touch> reported = [];
    private readonly List<Touch> touches = [];
    private readonly WheelPinch pinch = new();
    private bool isBackReported;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>True for the one step that follows a press of the back key.</summary>
    public bool BackPressed { get; private set; }

    public void Press(Vector2 position, int finger = 0) => reported.Add(new(finger, TouchPhase.Began, position));

    public void Move(Vector2 position, int finger = 0) => reported.Add(new(finger, TouchPhase.Moved, position));

    public void Release(Vector2 position, int finger = 0) => reported.Add(new(finger, TouchPhase.Ended, position));

    /// <summary>Takes a finger away without a tap, as when the window loses the focus.</summary>
    public void Cancel(int finger = 0) => reported.Add(new(finger, TouchPhase.Canceled, default));

    /// <summary>Turns the wheel, which pinches: up spreads the fingers.</summary>
    public void Scroll(float notches) => pinch.Turn(notches);

    public void PressBack() => isBackReported = true;

    internal void TakeSnapshot(Vector2 screenSize)
    {
        (BackPressed, isBackReported) = (isBackReported, false);
        touches.RemoveAll(touch => touch.IsOver || WheelPinch.Owns(touch));
        for (var i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };

        var taken = 0;
        while (taken < reported.Count && TryApply(reported[taken])) taken++;
        reported.RemoveRange(0, taken);

        if (touches.Count == 0) pinch.Step(touches, screenSize);
        else pinch.LetGo();
    }

    /// <summary>False if the event would hide what this step already shows of its finger, and has to wait for the next.</summary>
    private bool TryApply(Touch report)
    {
        var index = 0;
        while (index < touches.Count && touches[index].Id != report.Id) index++;
        if (index == touches.Count)
        {
            if (report.Phase == TouchPhase.Began) touches.Add(report);
            return true;
        }

        var touch = touches[index];
        var keepsMoving = touch.Phase == TouchPhase.Moved && report.Phase == TouchPhase.Moved;
        if (touch.Phase != TouchPhase.Stationary && !keepsMoving) return false;
        touches[index] = report.Phase == TouchPhase.Canceled
            ? touch with { Phase = TouchPhase.Canceled }
            : report with { Delta = touch.Delta + report.Position - touch.Position };
        return true;
    }
}
