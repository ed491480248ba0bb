namespace Tessaline.Game;

/// <summary>A shy animal that walks between its feeding places and runs for its hole. Durations are seconds, speeds metres a second.</summary>
public abstract class Forager<TState> : NPC<TState> where TState : struct, Enum
{
    public float SteadyDuration { get; set; } = 4;

    public float WalkingDuration { get; set; } = 200;

    public float InHoleDuration { get; set; } = 10;

    public float WalkingSpeed { get; set; } = 0.4f;

    public float RunningSpeed { get; set; } = 1;

    /// <summary>Whether the place at which it takes food turns about whenever it does.</summary>
    public bool CombinationAnchorRotation { get; set; }

    public new bool IsPrimary
    {
        get => base.IsPrimary;
        set => base.IsPrimary = value;
    }

    /// <summary>Takes a step, and tells whether that was the path's last.</summary>
    protected bool GoesOnToPathEnd(float speed)
    {
        MoveTowardsCurTargetWaypoint(speed);
        return IsDoneMovingAlongCurNpcPath();
    }

    protected void TurnBack()
    {
        TurnBackOnCurPath();
        if (CombinationAnchorRotation) CombinationAnchor.LocalRotation *= Rotations.Yaw(180);
    }
}
