namespace Tessaline.Game;

/// <summary>Sorts the fingers of each step into a tap (short press), a drag (long press) or a pinch (zoom).</summary>
public sealed class InputHandler : Component, ISingleton
{
    private Vector2 tapPosition, beganPosition, movePosition;
    private float beganTime;
    private bool isFirstUpdate = true;

    /// <summary>Raised in every step of a drag.</summary>
    public event Action? LongPressWasInputted;

    /// <summary>How many pixels a finger may stray and still tap.</summary>
    public float MarginErrorLongPress { get; set; } = 25;

    public float MarginErrorLongClickOnWorldMap { get; set; } = 3.5f;

    public float MarginErrorLongClickInObserver { get; set; } = 3.5f;

    /// <summary>True in the one step in which a tap is released.</summary>
    public bool IsShortPressInput { get; private set; }

    public bool IsLongPressInput { get; private set; }

    public bool IsZoomInput { get; private set; }

    /// <summary>Seconds from the finger's landing to its last move.</summary>
    public float GetLongPressTimeDifference { get; private set; }

    /// <summary>By how many pixels the two fingers have closed in this step.</summary>
    public float GetZoomDeltaMagnitudeDifference { get; private set; }

    private float Margin => ObserverController.InstanceOrNull is { IsInObserver: true } ? MarginErrorLongClickInObserver
        : Scene.Is(SceneType.WorldMapMenu) ? MarginErrorLongClickOnWorldMap
        : MarginErrorLongPress;

    public Vector2 GetShortPressPosition() => tapPosition;

    public void GetLongPressPositions(out Vector2 began, out Vector2 move) => (began, move) = (beganPosition, movePosition);

    /// <summary>For those who apply a drag bit by bit: it is measured from here on.</summary>
    public void ResetLongPressPositions() => beganPosition = movePosition;

    public Vector2 GetCurrentInputPosition() => World.Input.Touches is [var first, ..] ? first.Position : movePosition;

    protected override void OnFrame()
    {
        if (!isFirstUpdate) Classify(World.Input.Touches);
        isFirstUpdate = false;
    }

    private void Classify(IReadOnlyList<Touch> touches)
    {
        IsShortPressInput = false;
        if (touches is [var finger]) Follow(finger);
        else IsLongPressInput = false;

        if (touches is [var one, var other])
        {
            var before = Vector2.Distance(one.Position - one.Delta, other.Position - other.Delta);
            GetZoomDeltaMagnitudeDifference = before - Vector2.Distance(one.Position, other.Position);
        }

        IsZoomInput = touches.Count == 2;
    }

    private void Follow(Touch finger)
    {
        // The finger that is left over from a pinch drags on from where it is.
        if (IsZoomInput) beganPosition = finger.Position;
        switch (finger.Phase)
        {
            case TouchPhase.Began:
                (beganPosition, beganTime, IsLongPressInput) = (finger.Position, World.Time, false);
                break;
            case TouchPhase.Moved:
                (movePosition, GetLongPressTimeDifference) = (finger.Position, World.Time - beganTime);
                IsLongPressInput |= Vector2.Distance(beganPosition, movePosition) > Margin;
                break;
            case TouchPhase.Ended when IsLongPressInput:
                IsLongPressInput = false;
                break;
            case TouchPhase.Ended:
                (IsShortPressInput, tapPosition) = (true, finger.Position);
                break;
        }

        if (IsLongPressInput) LongPressWasInputted?.Invoke();
    }
}
