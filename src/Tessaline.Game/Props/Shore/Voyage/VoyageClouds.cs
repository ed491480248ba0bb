/*
 * Moves two kinds of tappable cloud along four anchors (start, middle, end, hidden) while a
 * separate state decides whether each can be seen and tapped. SetAndStartMovement stores the
 * anchors and starts a routine that chains CloudPaths.Leg calls, one for each stretch between
 * anchors. Taps change only CurState, and SetPostTransitionState moves the finished transition on,
 * so a cloud dispersed in flight keeps travelling while hidden. The routine and the taps therefore
 * share CurState, and the routine has the last word when the path ends. Anchors must be set before
 * a routine runs, since the legs read them without null checks.
 */
namespace Tessaline.Game;

/// <summary>The way both kinds of voyage cloud drift: in from the start easing, across, and out to where they hide, easing off.</summary>
public static class CloudPaths
{
    /// <summary>Moves a thing between two poses at a speed, eased; the poses are taken when the leg starts.</summary>
    public static Routine Leg(Entity thing, Vector3 start, Quaternion startRotation, Entity to, float speed, Func<float, float> ease)
    {
        var (end, endRotation) = (to.Position, to.Rotation);
        // Speed is distance per unit of World.DeltaTime, and a speed of 0 counts as 1 to avoid
        // dividing by zero. A distance of 3 at speed 1.5 gives a duration of 2, so frames of 0.5
        // feed ease 0.25, 0.5, 0.75 and 1.
        var duration = Vector3.Distance(start, end) / (speed == 0 ? 1 : speed);
        // When start and end coincide the duration is 0, so the leg ends without waiting a frame
        // or writing a pose.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var t = ease(elapsed / duration);
            thing.Position = Maths.Lerp(start, end, t);
            thing.Rotation = Rotations.Lerp(startRotation, endRotation, t);
            yield return Wait.NextFrame;
        }
    }
}

/// <summary>A cloud of the eels' sky. The story keeps launching idle clouds across it; a tap disperses one with a gust.</summary>
public sealed class EelCloud : Behavior<EelCloud.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private int hitsCounter;

    public EelCloud()
    {
        TapFeedback(FXOneShotInputFeedbackType.CloudUse, SoundOneShotInputFeedbackType.CloudUse, State.VisibleLoopTimed,
            State.VisibleToHiddenTransition);
    }

    public enum State { HiddenIdle = 0, VisibleLoopTimed = 1, HiddenReadyIdle = 2, VisibleToHiddenTransition = 3, HiddenMovingLoopTimed = 4 }

    /// <summary>Once locked, a cloud that ends its path rests hidden instead of waiting to be launched again.</summary>
    public bool IsLocked
    {
        get;
        set
        {
            // A cloud already waiting is moved to rest at once, because its routine may be over
            // and nothing else here would do it. One still travelling is settled at the end of
            // Away. Unlocking does not bring a resting cloud back to HiddenReadyIdle.
            if (value && CurState == State.HiddenReadyIdle) CurState = State.HiddenIdle;
            field = value;
        }
    }

    public Entity? CloudExplodingOneShotFXAnchor { get; set; }

    public int NumberOfHitsToDisperse { get; set; } = 1;

    public override SaveMode SaveMode => SaveMode.None;

    private Entity? StartAnchor { get; set; }

    private Entity? MiddleAnchor { get; set; }

    private Entity? EndAnchor { get; set; }

    private Entity? HiddenAnchor { get; set; }

    private float MoveSpeed { get; set; } = 1;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.CloudExploding];

    protected override bool? CollidersOn => CurState == State.VisibleLoopTimed;

    /// <summary>
    /// Going to HiddenReadyIdle after a dispersal is immediate because the 0.3 blend into
    /// VisibleToHiddenTransition comes before it.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        State.VisibleLoopTimed => Blend.Lengths(1.5f),
        State.HiddenReadyIdle when PrevState == State.VisibleToHiddenTransition => Blend.AtOnce,
        State.VisibleToHiddenTransition => Blend.Lengths(0.3f),
        State.HiddenMovingLoopTimed => Blend.Lengths(1),
        _ => Blend.Usual,
    };

    /// <summary>
    /// Leaves CurState alone, unlike SetRandomPositionInScene, so the caller has to set
    /// VisibleLoopTimed for the cloud to take taps.
    /// </summary>
    public void SetAndStartMovement(Entity start, Entity middle, Entity end, Entity hidden, float speed)
    {
        // A dispersed cloud can be HiddenReadyIdle with its old routine still running, and two
        // routines would both write the pose each frame.
        StopMovementCoroutine();
        (StartAnchor, MiddleAnchor, EndAnchor, HiddenAnchor, MoveSpeed) = (start, middle, end, hidden, speed);
        MovementCoroutine = Start(FromTheStart());
    }

    /// <summary>Starts somewhere along the path, as if it had been drifting for a while.</summary>
    public void SetRandomPositionInScene(Entity start, Entity middle, Entity end, Entity hidden, float speed)
    {
        (StartAnchor, MiddleAnchor, EndAnchor, HiddenAnchor, MoveSpeed) = (start, middle, end, hidden, speed);
        // Each leg has an even chance whatever its length; the draw also decides which legs are
        // left to travel.
        var onFirstLeg = World.Chance.Range(0f, 1f) <= 0.5f;
        var (from, to) = onFirstLeg ? (start, middle) : (middle, end);
        var length = Vector3.Distance(from.Position, to.Position);
        // For a leg of length 8, a draw of 2 gives a share of 0.25, a quarter of the way along. A
        // leg of no length gives 0 instead of dividing by zero.
        var share = length == 0 ? 0 : World.Chance.Range(0, length) / length;
        Entity.Position = Maths.Lerp(from.Position, to.Position, share);
        Entity.Rotation = Rotations.Lerp(from.Rotation, to.Rotation, share);
        // The pose is set first because the routine takes the cloud's own pose as the start of its
        // shortened leg.
        MovementCoroutine = Start(FromWhereItIs(to, onFirstLeg));
        CurState = State.VisibleLoopTimed;
    }

    public void ActionOnUse()
    {
        if (CurState != State.VisibleLoopTimed) return;
        // With NumberOfHitsToDisperse at 3 and the counter at 0, two taps only raise the counter
        // and the third disperses the cloud.
        if (++hitsCounter >= NumberOfHitsToDisperse) CurState = State.VisibleToHiddenTransition;
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState == State.VisibleToHiddenTransition) SpawnEffect(FXOneShotBehaviorType.CloudExploding, CloudExplodingOneShotFXAnchor);
    }

    protected override void SoundPlayingOnStateChange()
    {
        // The hit check keeps the wind silent when the state is set by something other than enough
        // taps; the burst effect has no such condition.
        if (CurState == State.VisibleToHiddenTransition && hitsCounter >= NumberOfHitsToDisperse) PlayRandomSound("Wind", 2);
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.VisibleToHiddenTransition) CurState = State.HiddenReadyIdle;
    }

    private Routine FromTheStart()
    {
        yield return Wait.For(CloudPaths.Leg(Entity, StartAnchor!.Position, StartAnchor.Rotation, MiddleAnchor!, MoveSpeed, Ease.SineIn));
        yield return Wait.For(AcrossAndAway());
    }

    /// <summary>
    /// Finishes the interrupted leg at an even pace, since a cloud already drifting should not ease
    /// in again. The end anchor is skipped as a target on the second leg because legEnd already was
    /// that anchor.
    /// </summary>
    private Routine FromWhereItIs(Entity legEnd, bool onFirstLeg)
    {
        yield return Wait.For(CloudPaths.Leg(Entity, Entity.Position, Entity.Rotation, legEnd, MoveSpeed, t => t));
        if (onFirstLeg) yield return Wait.For(AcrossAndAway());
        else yield return Wait.For(Away());
    }

    private Routine AcrossAndAway()
    {
        yield return Wait.For(CloudPaths.Leg(Entity, MiddleAnchor!.Position, MiddleAnchor.Rotation, EndAnchor!, MoveSpeed, t => t));
        yield return Wait.For(Away());
    }

    private Routine Away()
    {
        // Set before the last leg, so the colliders go off and taps stop counting while the cloud
        // is still moving to its hiding place.
        CurState = State.HiddenMovingLoopTimed;
        yield return Wait.For(CloudPaths.Leg(Entity, EndAnchor!.Position, EndAnchor.Rotation, HiddenAnchor!, MoveSpeed, Ease.SineOut));
        // The lock is read only here, at the end of the path, so locking a cloud in mid-flight
        // still takes effect.
        CurState = IsLocked ? State.HiddenIdle : State.HiddenReadyIdle;
        MovementCoroutine = null;
    }
}

/// <summary>A small cloud that the flying turtle breathes out. It blooms, drifts past and fades; a tap scatters it.</summary>
public sealed class TurtleCloud : Behavior<TurtleCloud.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public TurtleCloud()
    {
        TapFeedback(FXOneShotInputFeedbackType.CloudUse, SoundOneShotInputFeedbackType.CloudUse, State.AppearingTransition,
            State.MovingVisibleLoopTimed);
    }

    public enum State
    {
        HiddenIdle = 0, HiddenReadyIdle = 1, AppearingTransition = 2, MovingVisibleLoopTimed = 3, VisibleToHiddenTransition = 4,
        DestroyingTransition = 5,
    }

    /// <summary>The side of the turtle that it belongs to.</summary>
    public bool IsLeft { get; set; }

    public float MinSpeed { get; set; } = 0.7f;

    public float MaxSpeed { get; set; } = 0.9f;

    public override SaveMode SaveMode => SaveMode.None;

    private Entity? StartAnchor { get; set; }

    private Entity? MiddleAnchor { get; set; }

    private Entity? EndAnchor { get; set; }

    private Entity? HiddenAnchor { get; set; }

    private float MoveSpeed { get; set; } = 1;

    protected override bool? CollidersOn => CurState is State.AppearingTransition or State.MovingVisibleLoopTimed or State.VisibleToHiddenTransition;

    /// <summary>
    /// The bloom has already brought the cloud into view, so moving on from it needs no blend.
    /// Scattering takes 0.35 during the bloom and 0.1 after it.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        State.HiddenReadyIdle when PrevState is State.VisibleToHiddenTransition or State.DestroyingTransition => Blend.AtOnce,
        State.MovingVisibleLoopTimed => PrevState == State.AppearingTransition ? Blend.AtOnce : Blend.Lengths(1.5f),
        State.VisibleToHiddenTransition => Blend.Lengths(0.3f),
        State.DestroyingTransition => Blend.Lengths(PrevState == State.AppearingTransition ? 0.35f : 0.1f),
        _ => Blend.Usual,
    };

    public void SetAndStartMovement(Entity start, Entity middle, Entity end, Entity hidden)
    {
        StopMovementCoroutine();
        (StartAnchor, MiddleAnchor, EndAnchor, HiddenAnchor) = (start, middle, end, hidden);
        // Drawn anew at each launch, so clouds sharing the same anchors do not keep the same pace.
        MoveSpeed = World.Chance.Range(MinSpeed, MaxSpeed);
        MovementCoroutine = Start(Drift());
    }

    public void ActionOnUse()
    {
        // A cloud already fading at the end of its path still has colliders, but a tap no longer
        // changes it.
        if (CurState is State.AppearingTransition or State.MovingVisibleLoopTimed) CurState = State.DestroyingTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.AppearingTransition => State.MovingVisibleLoopTimed,
        State.VisibleToHiddenTransition or State.DestroyingTransition => State.HiddenReadyIdle,
        var state => state,
    };

    // It waits at its start while it blooms, and a scattered cloud finishes its path unseen.
    private Routine Drift()
    {
        SetPositionToAnchor(StartAnchor!, setRotation: true);
        // Something else must set AppearingTransition; SetPostTransitionState then leads to the
        // awaited state. A cloud scattered during its bloom skips that state, so it stays at its
        // start with this wait pending.
        yield return Wait.Until(() => CurState == State.MovingVisibleLoopTimed);
        yield return Wait.For(CloudPaths.Leg(Entity, Entity.Position, Entity.Rotation, MiddleAnchor!, MoveSpeed, Ease.SineIn));
        yield return Wait.For(CloudPaths.Leg(Entity, MiddleAnchor!.Position, MiddleAnchor.Rotation, EndAnchor!, MoveSpeed, t => t));
        // A cloud scattered earlier is already HiddenReadyIdle, and starting the fade would make
        // it visible business again; any other state goes into the fade.
        if (CurState != State.HiddenReadyIdle) CurState = State.VisibleToHiddenTransition;
        yield return Wait.For(CloudPaths.Leg(Entity, EndAnchor!.Position, EndAnchor.Rotation, HiddenAnchor!, MoveSpeed, Ease.SineOut));
        CurState = State.HiddenReadyIdle;
        MovementCoroutine = null;
    }
}
