namespace Tessaline.Game;

public abstract partial class Behavior
{
    /// <summary>The object's one running move. A class may keep a move of its own here.</summary>
    protected RoutineHandle? MovementCoroutine { get; set; }

    /// <summary>Travels from where one anchor is now to where the other is, at a speed in metres a second.</summary>
    public void MoveFromTo(Entity from, Entity to, float speed, bool lerpRotation, bool easing) =>
        StartMove(Travel(from, to, speed, lerpRotation, easing, endState: null));

    /// <summary>Travels likewise, and takes a state on arriving.</summary>
    public void MoveFromTo<TState>(Entity from, Entity to, float speed, bool lerpRotation, bool easing, TState endState)
        where TState : struct, Enum => StartMove(Travel(from, to, speed, lerpRotation, easing, States<TState>.Number(endState)));

    public void StopMovementCoroutine() => MovementCoroutine?.Stop();

    public void SetPositionToAnchor(Entity anchor, bool setRotation)
    {
        Entity.Position = anchor.Position;
        if (setRotation) Entity.Rotation = anchor.Rotation;
    }

    /// <summary>Turns, upright, straight away from the camera in use.</summary>
    public void TrySetBillboardRotation() => FaceAwayFromCamera(extraYaw: 0);

    public void TrySetBillboardRotation90degrees() => FaceAwayFromCamera(extraYaw: -90);

    /// <summary>Rides on an anchor, if the scene has given one. Call it after every frame.</summary>
    protected void KeepTo(Entity? anchor, bool turnsWithIt = false)
    {
        if (anchor is not null) SetPositionToAnchor(anchor, turnsWithIt);
    }

    /// <summary>Starts a move in place of the running one.</summary>
    protected void StartMove(Routine move)
    {
        StopMovementCoroutine();
        MovementCoroutine = Start(move);
    }

    /// <summary>
    /// Eases from where it stands to where the anchor is at each step, turning with it unless told not to. The glide takes as many
    /// seconds as the anchor is metres away, divided by the speed factor; one already there arrives in its first step.
    /// </summary>
    protected Routine GlideTo(Entity anchor, float speedFactor, bool turns = true)
    {
        var (start, startRotation) = (Entity.Position, Entity.Rotation);
        var duration = Vector3.Distance(start, anchor.Position);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime * speedFactor;
            var t = Maths.SmoothStep(0, 1, elapsed / duration);
            Entity.Position = Maths.Lerp(start, anchor.Position, t);
            if (turns) Entity.Rotation = Rotations.Lerp(startRotation, anchor.Rotation, t);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Is in one state while it glides to the anchor, and takes another on arriving.</summary>
    protected Routine GlideTo<TState>(TState moving, Entity anchor, float speedFactor, TState arrived, bool turns = true)
        where TState : struct, Enum
    {
        CurState = States<TState>.Number(moving);
        yield return Wait.For(GlideTo(anchor, speedFactor, turns));
        CurState = States<TState>.Number(arrived);
    }

    /// <summary>A move that goes nowhere, for a state from which there is none.</summary>
    protected static Routine Stay()
    {
        yield break;
    }

    /// <summary>A speed factor that the scene left at 0 counts as 1.</summary>
    protected static float OrOne(float factor) => factor == 0 ? 1 : factor;

    private Routine Travel(Entity from, Entity to, float speed, bool lerpRotation, bool easing, int? endState)
    {
        var (start, end, startRotation, endRotation) = (from.Position, to.Position, from.Rotation, to.Rotation);
        var duration = start == end ? 0 : Vector3.Distance(start, end) / speed;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var progress = easing ? Maths.SmoothStep(elapsed / duration) : elapsed / duration;
            Entity.Position = Maths.Lerp(start, end, progress);
            if (lerpRotation) Entity.Rotation = Rotations.Lerp(startRotation, endRotation, progress);
            yield return Wait.NextFrame;
        }

        CurState = endState ?? CurState;
        MovementCoroutine = null;
    }

    private void FaceAwayFromCamera(float extraYaw)
    {
        if (PlayerController.InstanceOrNull?.CurCamera is not { } camera) return;
        Entity.Rotation = Rotations.Yaw(Rotations.AnglesToward(Entity.Position - camera.Entity.Position).Y + extraYaw);
    }
}
