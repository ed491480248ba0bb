namespace Tessaline.Game;

/// <summary>A tap: there for the one step in which the finger is lifted.</summary>
public sealed class InputShortPress
{
    public bool IsPressed { get; set; }

    /// <summary>Where it was lifted, in pixels.</summary>
    public Vector2 Position { get; set; }
}

/// <summary>A drag of one finger that has strayed beyond the margin.</summary>
public sealed class InputLongPress
{
    public bool IsPressed { get; set; }

    /// <summary>Where the finger landed, or where the drag is measured from since it was last reset or a pinch ended.</summary>
    public Vector2 BeganPosition { get; set; }

    public Vector2 MovePosition { get; set; }

    public float BeganTime { get; set; }

    public float MoveTime { get; set; }

    /// <summary>Seconds from the finger's landing to its last move, as measured at that move.</summary>
    public float DeltaTimeDifference { get; set; }
}

/// <summary>Two fingers on the screen.</summary>
public sealed class InputZoom
{
    public bool IsPressed { get; set; }

    /// <summary>By how many pixels the two fingers have closed in this step.</summary>
    public float DeltaMagnitudeDifference { get; set; }
}

/// <summary>Sorts the fingers of each step into a tap (short press), a drag (long press) or a pinch (zoom).</summary>
public sealed class InputHandler : Component, ISingleton
{
    private bool isFirstUpdate = true;

    /// <summary>Raised in every step of a drag.</summary>
    public event Action? LongPressWasInputted;

    public InputShortPress ShortPress { get; } = new();

    public InputLongPress LongPress { get; } = new();

    public InputZoom Zoom { get; } = new();

    /// <summary>How many pixels a finger may stray and still tap.</summary>
    public float MarginErrorLongPress { get; set; } = 25;

    public float MarginErrorLongClickOnWorldMap { get; set; } = 3.5f;

    public float MarginErrorLongClickInObserver { get; set; } = 3.5f;

    /// <summary>True in the one step in which a tap is released.</summary>
    public bool IsShortPressInput => ShortPress.IsPressed;

    public bool IsLongPressInput => LongPress.IsPressed;

    public bool IsZoomInput => Zoom.IsPressed;

    /// <inheritdoc cref="InputLongPress.DeltaTimeDifference"/>
    public float GetLongPressTimeDifference => LongPress.DeltaTimeDifference;

    /// <inheritdoc cref="InputZoom.DeltaMagnitudeDifference"/>
    public float GetZoomDeltaMagnitudeDifference => Zoom.DeltaMagnitudeDifference;

    private float Margin => ObserverController.InstanceOrNull is { IsInObserver: true } ? MarginErrorLongClickInObserver
        : Scene.Is(SceneType.WorldMapMenu) ? MarginErrorLongClickOnWorldMap
        : MarginErrorLongPress;

    public Vector2 GetShortPressPosition() => ShortPress.Position;

    public void GetLongPressPositions(out Vector2 began, out Vector2 move) => (began, move) = (LongPress.BeganPosition, LongPress.MovePosition);

    /// <summary>For those who apply a drag bit by bit: it is measured from here on.</summary>
    public void ResetLongPressPositions() => LongPress.BeganPosition = LongPress.MovePosition;

    public Vector2 GetCurrentInputPosition() => World.Input.Touches is [var first, ..] ? first.Position : LongPress.MovePosition;

    protected override void OnFrame()
    {
        if (!isFirstUpdate) Classify(World.Input.Touches);
        isFirstUpdate = false;
    }

    private void Classify(IReadOnlyList<Touch> touches)
    {
        ShortPress.IsPressed = false;
        if (touches is [var finger]) Follow(finger);
        else LongPress.IsPressed = false;

        if (touches is [var one, var other])
        {
            var before = Vector2.Distance(one.Position - one.Delta, other.Position - other.Delta);
            Zoom.DeltaMagnitudeDifference = before - Vector2.Distance(one.Position, other.Position);
        }

        Zoom.IsPressed = touches.Count == 2;
    }

    private void Follow(Touch finger)
    {
        // The finger that is left over from a pinch drags on from where it is.
        if (Zoom.IsPressed) LongPress.BeganPosition = finger.Position;
        switch (finger.Phase)
        {
            case TouchPhase.Began:
                (LongPress.BeganPosition, LongPress.BeganTime, LongPress.IsPressed) = (finger.Position, World.Time, false);
                break;
            case TouchPhase.Moved:
                (LongPress.MovePosition, LongPress.MoveTime) = (finger.Position, World.Time);
                LongPress.DeltaTimeDifference = LongPress.MoveTime - LongPress.BeganTime;
                LongPress.IsPressed |= Vector2.Distance(LongPress.BeganPosition, LongPress.MovePosition) > Margin;
                break;
            case TouchPhase.Ended when LongPress.IsPressed:
                LongPress.IsPressed = false;
                break;
            case TouchPhase.Ended:
                (ShortPress.IsPressed, ShortPress.Position) = (true, finger.Position);
                break;
        }

        if (LongPress.IsPressed) LongPressWasInputted?.Invoke();
    }
}
