namespace Tessaline.Game;

/// <summary>Makes turns of the view out of a drag, and out of the glide that follows a drag let go in motion.</summary>
public sealed class LookDrag
{
    private const float RestingPixels = 5, ShortestDrag = 0.2f, ShortestGlide = 0.75f, LongestGlide = 8, WidestGlide = 179;

    private Vector2 lastPosition;
    private int? lastFrame;
    private Gaze glideTurn;
    private float glideSeconds, glideElapsed;

    /// <summary>Whether the view turns as the finger moves. Otherwise it turns while the finger is away from where it began.</summary>
    public bool IsNewInput { get; set; }

    /// <summary>Degrees in each step, for a finger held one screen away from where it began.</summary>
    public float TouchRotateSpeed { get; set; } = 3;

    /// <summary>Degrees for a move across the screen.</summary>
    public float TouchRotateSpeedNewInput { get; set; } = 35;

    /// <summary>The greater, the shorter the glide.</summary>
    public float InertiaDivider { get; set; } = 8.5f;

    /// <summary>Seconds of glide for each of its degrees.</summary>
    public float InertiaTimeMultiplier { get; set; } = 0.03f;

    /// <summary>If set, a flick is measured as if the screen were this many pixels wide, and so glides alike in any window.</summary>
    public float? ReferenceWidth { get; set; }

    public bool IsGliding => glideTurn != default;

    /// <summary>Takes hold of the drag where it is now.</summary>
    public void Begin()
    {
        InputHandler.Instance.GetLongPressPositions(out _, out lastPosition);
        lastFrame = World.Current.Frame;
        StopGlide();
    }

    /// <summary>This step's turn. A drag not followed in the step before is only taken hold of, lest the view jump.</summary>
    public Gaze Step()
    {
        var world = World.Current;
        if (!(world.Frame - lastFrame <= 1))
        {
            Begin();
            return default;
        }

        InputHandler.Instance.GetLongPressPositions(out var began, out var position);
        var moved = position - lastPosition;
        (lastPosition, lastFrame) = (position, world.Frame);
        PrepareGlide(moved * (ReferenceWidth / world.ScreenSize.X ?? 1));
        return Directed((IsNewInput ? moved * TouchRotateSpeedNewInput : (position - began) * TouchRotateSpeed) / world.ScreenSize);
    }

    /// <summary>
    /// This step's share of the glide. A finger that comes down stops it: a player who touches a thing as the view still turns
    /// means the thing under the finger, and under a view that turned on, the touch landed beside it when the finger lifted.
    /// </summary>
    public Gaze Glide()
    {
        if (IsFingerLanding(World.Current.Input.Touches))
        {
            StopGlide();
            return default;
        }

        var before = GlideProgress();
        glideElapsed += World.DeltaTime;
        var turn = glideTurn * (GlideProgress() - before);
        if (glideElapsed >= glideSeconds) StopGlide();
        return turn;
    }

    public void StopGlide() => (glideTurn, glideElapsed) = (default, 0);

    /// <summary>Forgets the drag as well as the glide.</summary>
    public void Reset()
    {
        lastFrame = null;
        StopGlide();
    }

    private static bool IsFingerLanding(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began) return true;
        }

        return false;
    }

    private static Gaze Directed(Vector2 onScreen) =>
        new(onScreen.Y * (int)PlayerController.PitchDirection, onScreen.X * (int)PlayerController.YawDirection);

    private float GlideProgress() => MathF.Sin(Maths.Clamp01(glideElapsed / glideSeconds) * MathF.PI / 2);

    // A short flick carries further than the same speed at the end of a long drag.
    private void PrepareGlide(Vector2 moved)
    {
        StopGlide();
        if (moved.Length() <= RestingPixels) return;
        var degrees = moved / (MathF.Max(InputHandler.Instance.GetLongPressTimeDifference, ShortestDrag) * InertiaDivider);
        glideTurn = Directed(Vector2.Clamp(degrees, new(-WidestGlide), new(WidestGlide)));
        glideSeconds = Math.Clamp(degrees.Length() * InertiaTimeMultiplier, ShortestGlide, LongestGlide);
    }
}
