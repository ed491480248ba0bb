/*
 * Runs one eel as a state machine whose flights are coroutines. Taps, timers and the ends of
 * transitions set CurState; some states start a flight when entered, and the flight moves the
 * entity frame by frame and sets a further state on arrival. Callers begin a cloud path with
 * SetAndStartMovement, or send the eel to the turtle with SetTurtleDependantAnchor. These flights
 * share MovementCoroutine, and the running one is stopped before another starts, since two at once
 * would both write the position.
 */
using static Tessaline.Game.FlyingEel.State;

namespace Tessaline.Game;

/// <summary>
/// An eel hidden in a cloud of the voyage's sky. A tap disperses its cloud and it flies free; the turtle gathers the freed eels,
/// they wait for the take-off and take off with it, and at last they carry the spring branch away. The first one freed leads the
/// turtle's eye to the yellow island.
/// </summary>
public sealed class FlyingEel : Behavior<FlyingEel.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private int hitsCounter;
    private float bufferTime;
    /// <summary>
    /// Below zero means not yet drawn, since a draw from 0 to 5 may itself give 0. It is never put
    /// back, so a later stay in the primer loop waits as long as the first.
    /// </summary>
    private float primerTimer = -1;

    public FlyingEel()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback(FXOneShotInputFeedbackType.CloudUse, SoundOneShotInputFeedbackType.CloudUse, FlyingInCloudLoopTimed,
            InCloudsToFlyingTransition);
        TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.AlguaUse, FlyingAroundLoop,
            FlyingAroundPrimerLoopTimed, FlyingToPointBLoopTimed, FlyingToYellowIslandLoopTimed, FlyingAroundYellowIslandLoop,
            FlyingToPointBReturnLoopTimed, FlyingAroundUseTransition, FlyingToTurtleTakingOffLoopTimed,
            FlyingWithTurtleWaitingForTakeOffLoop, FlyingWithTurtleWaitingForTakeOffUseTransition, FlyingWithTurtleTakingOffLoopTimed,
            FlyingWithTurtleTakingOffUseTransition, FlyingWithTurtleTookOffLoop, FlyingWithTurtleTakingOffReturnTransition);
    }

    /// <summary>
    /// The order of the numbers is used: 41 to 45 lose the distinct use collider, 60 to 65 share
    /// one blend, and 60 to 64 end in 65. A new state numbered inside one of these spans would take
    /// on its behaviour.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0, FlyingAroundLoop = 1, AbstractLoopTimed = 2, RevealedAgitatingTransition = 3, FlyingInCloudLoopTimed = 15,
        HiddenReadyIdle = 16, InCloudsToFlyingTransition = 17, FlyingAroundPrimerLoopTimed = 18, FleeingEndBranchOutLoopTimed = 19,
        FleeingHiddenIdle = 20, FlyingInCloudToHiddenTransition = 21, FlyingToPointBLoopTimed = 25, FlyingToYellowIslandLoopTimed = 26,
        FlyingAroundYellowIslandLoop = 27, FlyingToPointBReturnLoopTimed = 28, FlyingAroundUseTransition = 30,
        FlyingWithTurtleWaitingForTakeOffBufferLoopTimed = 35, FlyingToTurtleTakingOffLoopTimed = 40,
        FlyingWithTurtleWaitingForTakeOffLoop = 41, FlyingWithTurtleWaitingForTakeOffUseTransition = 42,
        FlyingWithTurtleTakingOffLoopTimed = 43, FlyingWithTurtleTakingOffUseTransition = 44, FlyingWithTurtleTookOffLoop = 45,
        HiddenMovingLoopTimed = 50, FlyingWithTurtleTakingOffReturnTransition = 51, CallingPetalTransition = 52,
        ActorFlyingWithPetalTransition01 = 60, ActorFlyingWithPetalTransition02 = 61, ActorFlyingWithPetalTransition03 = 62,
        ActorFlyingWithPetalTransition04 = 63, ActorFlyingWithPetalTransition05 = 64, ActorFlyingWithPetalHiddenIdle = 65,
    }

    public RewardFeedbackEffect? RewardFeedBackEffect { get; set; }

    public Entity? BodyCloudOneShotFXAnchor { get; set; }

    public Entity PointBAnchor { get; set; } = null!;

    public Entity YellowIslandAnchor { get; set; } = null!;

    public Entity LookAtAnchor { get; set; } = null!;

    public float SpeedMove { get; set; } = 3;

    /// <summary>
    /// Taps needed in a cloud. With 3, the first two only count and the third frees the eel; 1 or
    /// less frees it at the first.
    /// </summary>
    public int NumberOfHitsToDisperse { get; set; } = 1;

    public float MinBufferTime { get; set; } = 0.2f;

    public float MaxBufferTime { get; set; } = 1.2f;

    public float MinRandomTakeOffDuration { get; set; } = 10;

    public float MaxRandomTakeOffDuration { get; set; } = 12;

    /// <summary>How long the take-off loop now under way lasts; the first lasts as long as the scene gives it, and later ones are drawn.</summary>
    public float RandomTakeOffDuration { private get; set; } = 10;

    public Entity? TurtleDependantAnchor { get; private set; }

    public bool WasRevealed { get; set; }

    public bool IsFirstEllFlyingAround { get; set; }

    public bool IsFirstEll { get; private set; }

    /// <summary>
    /// Good for one tap: the next take-off use transition to end goes to
    /// FlyingWithTurtleTookOffLoop instead of the take-off loop, and the flag is then cleared.
    /// </summary>
    public bool HasCustomPostTransitionState { get; set; }

    private Entity? StartAnchor { get; set; }

    private Entity? MiddleAnchor { get; set; }

    private Entity? EndAnchor { get; set; }

    private Entity? HiddenAnchor { get; set; }

    private float MoveSpeed { get; set; } = 1;

    /// <summary>
    /// Becomes true when a flight to point B begins. From then on MoveToStartPosition sends the eel
    /// on the return flight; before that it only sets FlyingAroundLoop.
    /// </summary>
    private bool IsLeft { get; set; }

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.CloudExploding];

    /// <summary>
    /// The blend depends on the state entered and, for some, on the one left. The waiting loop
    /// takes Lengths(0.8) after the buffer and Lengths(0.1) after anything else, while
    /// FlyingAroundLoop starts at once after its own tap transition.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        FlyingAroundLoop => PrevState == FlyingAroundUseTransition ? Blend.AtOnce : Blend.Lengths(0.2f),
        FlyingInCloudLoopTimed or FleeingHiddenIdle => Blend.Lengths(2),
        HiddenReadyIdle => PrevState == FlyingInCloudToHiddenTransition ? Blend.AtOnce : Blend.Usual,
        FlyingToYellowIslandLoopTimed => Blend.AtOnce,
        FlyingWithTurtleWaitingForTakeOffLoop => Blend.Lengths(PrevState == FlyingWithTurtleWaitingForTakeOffBufferLoopTimed ? 0.8f : 0.1f),
        FlyingWithTurtleWaitingForTakeOffUseTransition or FlyingWithTurtleTakingOffUseTransition or CallingPetalTransition
            or (>= ActorFlyingWithPetalTransition01 and <= ActorFlyingWithPetalHiddenIdle) => Blend.Lengths(0.2f),
        FlyingWithTurtleTakingOffLoopTimed => PrevState is FlyingWithTurtleWaitingForTakeOffUseTransition
            or FlyingWithTurtleTakingOffUseTransition ? Blend.AtOnce : Blend.Usual,
        HiddenMovingLoopTimed => Blend.Lengths(1),
        _ => Blend.Usual,
    };

    /// <summary>Sets off along a cloud's path: in from the start, across, and out to where it hides.</summary>
    public void SetAndStartMovement(Entity start, Entity middle, Entity end, Entity hidden, float speed)
    {
        // The old flight must stop before the anchors are replaced: CloudPath reads each pair only
        // when that leg begins, and would finish its path on the new ones.
        StopMovementCoroutine();
        (StartAnchor, MiddleAnchor, EndAnchor, HiddenAnchor, MoveSpeed) = (start, middle, end, hidden, speed);
        MovementCoroutine = Start(CloudPath());
    }

    /// <summary>Flies to a seat by the turtle, and takes a state there.</summary>
    public void SetTurtleDependantAnchor(Entity turtleAnchor, State nextState)
    {
        TurtleDependantAnchor = turtleAnchor;
        StopMovementCoroutine();
        MovementCoroutine = Start(FlyToTheSeat(nextState));
    }

    /// <summary>
    /// Puts the eel on its seat at once, with the seat's rotation. A null argument keeps the seat
    /// it has, and with no seat nothing moves. The state and any flight under way are left alone.
    /// </summary>
    public void SetPositionToTurtleDependant(Entity? newAnchor = null)
    {
        if (newAnchor is not null) TurtleDependantAnchor = newAnchor;
        if (TurtleDependantAnchor is { } seat) SetPositionToAnchor(seat, setRotation: true);
    }

    /// <summary>
    /// The sparkle is placed before it becomes visible, so that it does not show first where it was
    /// last used, and a routine then keeps it on the eel. Without a sparkle nothing happens.
    /// </summary>
    public void StartRewardEffect()
    {
        if (RewardFeedBackEffect is not { } sparkle) return;
        sparkle.SetPositionToAnchor(Entity, setRotation: true);
        sparkle.CurState = RewardFeedbackEffect.State.VisibleTransition;
        Start(FollowWithTheSparkle(sparkle));
    }

    /// <summary>The first eel goes back where it was freed once its story has been told.</summary>
    public void MoveToStartPosition() => CurState = IsLeft ? FlyingToPointBReturnLoopTimed : FlyingAroundLoop;

    /// <summary>Glides from one point to another and hides there. Clips may call it.</summary>
    public void FleeAtTheEnd(Entity from, Entity to, float speed) => Start(Glide(from, to, speed));

    public void DisableCloudCollider() => TryDisableDistinctUseCollider();

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case FlyingAroundLoop:
                CurState = FlyingAroundUseTransition;
                break;
            case FlyingInCloudLoopTimed:
                // The count is never reset: an eel that has once been freed comes out of any later cloud at a single tap.
                if (++hitsCounter < NumberOfHitsToDisperse) return;
                StartRewardEffect();
                CurState = InCloudsToFlyingTransition;
                // Without this CloudPath would run on, and would hide the freed eel when it came
                // to the end anchor.
                StopMovementCoroutine();
                SpawnEffect(FXOneShotBehaviorType.CloudExploding, BodyCloudOneShotFXAnchor);
                break;
            case FlyingWithTurtleWaitingForTakeOffLoop:
                CurState = FlyingWithTurtleWaitingForTakeOffUseTransition;
                break;
            case FlyingWithTurtleTakingOffLoopTimed:
                // Zero makes the next take-off loop draw a new length, whatever was left of this
                // one.
                RandomTakeOffDuration = 0;
                CurState = FlyingWithTurtleTakingOffUseTransition;
                break;
        }
    }

    /// <summary>
    /// The return flight ends in FlyingAroundLoop, so an eel loaded in the middle of one is put
    /// straight into that state. The base call comes first because the check needs the state it
    /// leaves.
    /// </summary>
    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        if (CurState == FlyingToPointBReturnLoopTimed) CurState = FlyingAroundLoop;
    }

    protected override void CollidersActionOnStateChange()
    {
        var on = CurState is not (HiddenIdle or HiddenReadyIdle or FlyingInCloudToHiddenTransition or HiddenMovingLoopTimed);
        if (on) TryEnableColliders();
        else TryDisableColliders();
        // Covers 41 to 45, from waiting beside the turtle to having taken off. It follows the
        // general switch, which has just turned the colliders on for these states.
        if (CurState is >= FlyingWithTurtleWaitingForTakeOffLoop and <= FlyingWithTurtleTookOffLoop) TryDisableDistinctUseCollider();
    }

    /// <summary>
    /// Lets a change of state start a flight: whoever sets one of these states need not start the
    /// routine as well.
    /// </summary>
    protected override void SetCustomActionOnStateChange()
    {
        switch (CurState)
        {
            case FlyingToPointBLoopTimed or FlyingToPointBReturnLoopTimed:
                StopMovementCoroutine();
                // The outward and return flights share one routine and one target. Only the state
                // on arrival differs, and it is settled here, before the flight begins.
                MovementCoroutine = Start(FlyToPointB(then: CurState == FlyingToPointBLoopTimed ? FlyingToYellowIslandLoopTimed : FlyingAroundLoop));
                break;
            case FlyingToYellowIslandLoopTimed:
                StopMovementCoroutine();
                MovementCoroutine = Start(FlyToTheYellowIsland());
                break;
            case HiddenMovingLoopTimed:
                PlayState(Blend.Lengths(1));
                break;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == InCloudsToFlyingTransition) PlayRandomSound("Wind", 2);
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case FlyingWithTurtleWaitingForTakeOffUseTransition or FlyingWithTurtleTakingOffUseTransition:
                CurState = HasCustomPostTransitionState ? FlyingWithTurtleTookOffLoop : FlyingWithTurtleTakingOffLoopTimed;
                HasCustomPostTransitionState = false;
                break;
            default:
                CurState = CurState switch
                {
                    RevealedAgitatingTransition or InCloudsToFlyingTransition or FlyingAroundUseTransition => FlyingAroundLoop,
                    FlyingInCloudToHiddenTransition => HiddenReadyIdle,
                    FlyingWithTurtleTakingOffReturnTransition => FlyingWithTurtleWaitingForTakeOffLoop,
                    CallingPetalTransition => FlyingWithTurtleTookOffLoop,
                    >= ActorFlyingWithPetalTransition01 and <= ActorFlyingWithPetalTransition05 => ActorFlyingWithPetalHiddenIdle,
                    var state => state,
                };
                break;
        }
    }

    /// <summary>
    /// Ends the states that wait on StateTimer. Others whose names also say Timed, such as
    /// FlyingInCloudLoopTimed and FlyingToPointBLoopTimed, are ended by their routines instead.
    /// </summary>
    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case AbstractLoopTimed when StateTimer > 3:
                CurState = InCloudsToFlyingTransition;
                break;
            case FlyingAroundPrimerLoopTimed:
                if (primerTimer < 0) primerTimer = World.Chance.Range(0f, 5f);
                if (StateTimer > primerTimer) CurState = FlyingAroundLoop;
                break;
            case FlyingWithTurtleWaitingForTakeOffBufferLoopTimed:
                // With the default limits a draw might be 0.7: updates before 0.7 s return, and
                // the first one at or after it goes on to the waiting loop.
                if (bufferTime == 0) bufferTime = World.Chance.Range(MinBufferTime, MaxBufferTime);
                if (StateTimer < bufferTime) return;
                CurState = FlyingWithTurtleWaitingForTakeOffLoop;
                bufferTime = 0;
                break;
            case FlyingWithTurtleTakingOffLoopTimed:
                if (RandomTakeOffDuration == 0) RandomTakeOffDuration = World.Chance.Range(MinRandomTakeOffDuration, MaxRandomTakeOffDuration);
                if (StateTimer <= RandomTakeOffDuration) return;
                RandomTakeOffDuration = 0;
                // The return transition leads back to the waiting loop, which has no timer here:
                // it takes a tap, or a state set from outside, to take off again.
                CurState = FlyingWithTurtleTakingOffReturnTransition;
                break;
        }
    }

    private Routine CloudPath()
    {
        CurState = FlyingInCloudLoopTimed;
        yield return Wait.For(Leg(StartAnchor!, MiddleAnchor!, Ease.SineIn));
        yield return Wait.For(Leg(MiddleAnchor!, EndAnchor!, t => t));
        // Set at the end anchor, so the last leg is flown with the colliders off and a tap can no
        // longer free the eel.
        CurState = HiddenMovingLoopTimed;
        yield return Wait.For(Leg(EndAnchor!, HiddenAnchor!, Ease.SineOut));
        CurState = HiddenReadyIdle;
        MovementCoroutine = null;
    }

    private Routine Leg(Entity from, Entity to, Func<float, float> ease)
    {
        var (start, end, startRotation, endRotation) = (from.Position, to.Position, from.Rotation, to.Rotation);
        // Eight units at speed 2 take 4 s, and speed zero counts as 1. If both anchors are at one
        // point the duration is 0 and the loop is skipped, so nothing is divided by it.
        var duration = Vector3.Distance(start, end) / (MoveSpeed == 0 ? 1 : MoveSpeed);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var t = ease(elapsed / duration);
            Entity.Position = Maths.Lerp(start, end, t);
            Entity.Rotation = Rotations.Lerp(startRotation, endRotation, t);
            yield return Wait.NextFrame;
        }
    }

    private Routine FlyToPointB(State then)
    {
        IsLeft = true;
        yield return Wait.For(Travel(PointBAnchor, Ease.SineIn, whileAtEnd: false));
        CurState = then;
        MovementCoroutine = null;
    }

    private Routine FlyToTheYellowIsland()
    {
        IsFirstEll = true;
        yield return Wait.NextFrame;
        yield return Wait.For(Travel(YellowIslandAnchor, Ease.SineOut, whileAtEnd: true));
        CurState = FlyingAroundYellowIslandLoop;
        MovementCoroutine = null;
    }

    // The rotation is kept on these flights: the eel is seen side on, wherever it goes.
    private Routine Travel(Entity to, Func<float, float> ease, bool whileAtEnd)
    {
        var (start, end) = (Entity.Position, to.Position);
        var duration = Vector3.Distance(start, end) / (SpeedMove == 0 ? 1 : SpeedMove);
        // With whileAtEnd the loop runs at least once even when the duration is 0, which is why
        // the ease below is then given 1. Without it a flight of no length is skipped.
        for (var elapsed = 0f; whileAtEnd ? elapsed <= duration : elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            Entity.Position = Maths.Lerp(start, end, ease(duration == 0 ? 1 : elapsed / duration));
            yield return Wait.NextFrame;
        }
    }

    private Routine FlyToTheSeat(State nextState)
    {
        yield return Wait.Until(() => TurtleDependantAnchor is not null);
        // Held for the whole flight, so a new anchor given through SetPositionToTurtleDependant
        // does not turn this flight aside.
        var seat = TurtleDependantAnchor!;
        var (start, startRotation) = (Entity.Position, Entity.Rotation);
        // Fixed from the distance at the start: 9 units at the default speed of 3 take 3 s. The
        // seat itself is read anew each frame below, so the eel follows a moving turtle.
        var duration = Vector3.Distance(start, seat.Position) / (SpeedMove == 0 ? 1 : SpeedMove);
        for (var elapsed = 0f; elapsed <= duration;)
        {
            elapsed += World.DeltaTime;
            var progress = Maths.SmoothStep(duration == 0 ? 1 : elapsed / duration);
            Entity.Position = Maths.Lerp(start, seat.Position, progress);
            Entity.Rotation = Rotations.Lerp(startRotation, seat.Rotation, progress);
            yield return Wait.NextFrame;
        }

        CurState = nextState;
        MovementCoroutine = null;
    }

    /// <summary>
    /// Begins at the first anchor, wherever the eel is. FleeAtTheEnd does not keep this routine in
    /// MovementCoroutine, so stopping the movement does not end it.
    /// </summary>
    private Routine Glide(Entity from, Entity to, float speed)
    {
        var (start, end, startRotation, endRotation) = (from.Position, to.Position, from.Rotation, to.Rotation);
        var duration = Vector3.Distance(start, end) / (speed == 0 ? 1 : speed);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            Entity.Position = Maths.Lerp(start, end, elapsed / duration);
            Entity.Rotation = Rotations.Lerp(startRotation, endRotation, elapsed / duration);
            yield return Wait.NextFrame;
        }

        CurState = FleeingHiddenIdle;
    }

    /// <summary>
    /// Follows the eel until the sparkle is back in HiddenIdle. StartRewardEffect has already
    /// placed it for this frame, so following begins with the next.
    /// </summary>
    private Routine FollowWithTheSparkle(RewardFeedbackEffect sparkle)
    {
        yield return Wait.NextFrame;
        while (sparkle.CurState != RewardFeedbackEffect.State.HiddenIdle)
        {
            sparkle.SetPositionToAnchor(Entity, setRotation: true);
            yield return Wait.NextFrame;
        }
    }
}
