/*
 * Carries one fish from its swim under the sea to a seat on the turtle and on to the clouds, as a
 * state machine with its movements in coroutines. StartMovement begins the swim, and while Swim
 * moves the fish, TimedStateUpdate lets it show and hide by turns. A first tap makes it flee, and
 * a second, in flight, marks it as caught; a caller must then give it a seat with
 * SetTurtleDependantAnchor. The swim, flee and seat flights share MovementCoroutine, and one is
 * stopped before another starts, since each writes the position.
 */
using static Tessaline.Game.FlyingFish.State;

namespace Tessaline.Game;

/// <summary>
/// One fish of the school that the turtle calls up on the voyage. It swims in under the water, shows itself and hides again, jumps
/// and flees at a tap, and tapped again in flight it sparkles and flies to a seat beside the turtle. Riding there it greets, waits
/// for the take-off, takes off with the turtle and at last flies into the clouds.
/// </summary>
public sealed class FlyingFish : Behavior<FlyingFish.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>How long after its fin went under a touch still finds the water where it was.</summary>
    private const float LateTouchSeconds = 1.5f;

    /// <summary>
    /// False until the fish first enters a buffer state. While it is false FirstBuffer gives a
    /// blend at once, and afterwards one of Lengths(0.2).
    /// </summary>
    private bool loadingIsCompleted;
    private Collider? tapReach;

    public FlyingFish()
    {
        TrueSaveMode = SaveMode.Temp;
        // A touch that comes just after the fin went under splashes the water where it was and wakes nothing, so the player sees
        // the fish had gone rather than a touch that was lost.
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaBlueUse, SoundOneShotInputFeedbackType.WaterUse, UnderWaterIncomingLoop,
            UnderWaterReadyLoopTimed, UnderWaterHiddenLoopTimed);
        TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.AlguaUse,
            TakingOffTransition, FlyingAwayLoopTimed, GoingDownTransition, FlyingToTurtleLoopTimed, FlyingWithTurtleLoop,
            FlyingWithTurtleInCloudsLoop, FlyingWithTurtleUseTransition, ActingFlyingAwayTransition,
            FlyingWithTurtleInCloudsPrimerLoopTimed, FleeingEndBranchOutLoopTimed, FlyingWithTurtleWaitingForTakeOffLoop,
            FlyingWithTurtleWaitingForTakeOffUseTransition, FlyingWithTurtleTakingOffLoopTimed, FlyingToTurtleTakingOffLoopTimed,
            FlyingToTurtleTakingOffGoingUnderTransition, FlyingToTurtleTakingOffGoingUpTransition, FlyingWithTurtleTookOffLoop,
            FlyingWithTurtleTakingOffUseTransition, FlyingToAnchorInCloudsLoopTimed, FlyingToTurtleHeadLoopTimed,
            FlyingWithTurtleStoryGreetingTransition, FlyingWithTurtleStoryGreetingLoop, FlyingWithTurtleGreetingTransition,
            FlyingWithTurtleTowardCloudTransition01, FlyingWithTurtleTowardCloudTransition02, FlyingWithTurtleTowardCloudTransition04,
            FlyingWithTurtleTowardCloudTransition05, FlyingWithTurtleTakingOffReturnTransition,
            FlyingWithTurtleWaitingForTakeOffBufferLoopTimed, FlyingWithTurtleTookOffBufferLoopTimed,
            FlyingWithTurtleInCloudsBufferLoopTimed, FlyingWithTurtleTowardCloudAloneTransition);
    }

    /// <summary>
    /// The numbers 46 to 50 are used as a span: each of those transitions ends in
    /// InCloudsHiddenIdle, and a state numbered among them would do so too.
    /// FlyingWithTurtleTowardCloudAloneTransition is 100, outside it, and ends in
    /// FlyingWithTurtleWaitingForTakeOffLoop.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0, UnderWaterIncomingLoop = 1, UnderWaterReadyLoopTimed = 2, TakingOffTransition = 3, FlyingAwayLoopTimed = 4,
        GoingDownTransition = 5, FlyingToTurtleLoopTimed = 6, FlyingWithTurtleLoop = 7, FlyingWithTurtleInCloudsLoop = 8,
        FlyingWithTurtleInCloudsUseTransition = 9, FlyingWithTurtleUseTransition = 10, ActingFlyingAwayTransition = 15,
        FlyingWithTurtleInCloudsPrimerLoopTimed = 16, FleeingEndBranchOutLoopTimed = 17, FleeingHiddenIdle = 18,
        UnderWaterHiddenLoopTimed = 19, HiddenPreparingForNextSwimLoop = 20, FlyingWithTurtleWaitingForTakeOffLoop = 21,
        FlyingWithTurtleWaitingForTakeOffUseTransition = 22, FlyingWithTurtleTakingOffLoopTimed = 23,
        FlyingToTurtleTakingOffLoopTimed = 24, FlyingToTurtleTakingOffGoingUnderTransition = 25,
        FlyingToTurtleTakingOffGoingUpTransition = 26, HiddenMovingLoopTimed = 27, FlyingWithTurtleTookOffLoop = 28,
        FlyingWithTurtleTakingOffUseTransition = 29, FlyingToAnchorInCloudsLoopTimed = 30, FlyingWithTurtleTakingOffLoop = 31,
        FlyingToTurtleHeadLoopTimed = 40, FlyingWithTurtleStoryGreetingTransition = 41, FlyingWithTurtleStoryGreetingLoop = 42,
        FlyingWithTurtleGreetingTransition = 45, FlyingWithTurtleTowardCloudTransition01 = 46,
        FlyingWithTurtleTowardCloudTransition02 = 47, FlyingWithTurtleTowardCloudTransition03 = 48,
        FlyingWithTurtleTowardCloudTransition04 = 49, FlyingWithTurtleTowardCloudTransition05 = 50,
        FlyingWithTurtleTakingOffReturnTransition = 51, FlyingWithTurtleReadyForTakeOffLoop = 52,
        FlyingWithTurtleWaitingForTakeOffBufferLoopTimed = 80, FlyingWithTurtleTookOffBufferLoopTimed = 81,
        FlyingWithTurtleInCloudsBufferLoopTimed = 82, InCloudsHiddenIdle = 85, FlyingWithTurtleTowardCloudAloneTransition = 100,
    }

    public Entity? WaterSplashGoingInOneShotFXAnchor { get; set; }

    public Entity? WaterSplashGoingOutOneShotFXAnchor { get; set; }

    public RewardFeedbackEffect? RewardFeedBackEffect { get; set; }

    public Entity? RewardEffectAnchor { get; set; }

    /// <summary>What the story turns the player toward.</summary>
    public Entity LookAtAnchor { get; set; } = null!;

    /// <summary>
    /// The swim runs through this and the next three anchors in order. The fish shows and hides by
    /// turns as far as DestinationPointAnchor, and goes on to HiddenPointAnchor unseen.
    /// </summary>
    public Entity StartingPointAnchor { get; set; } = null!;

    public Entity InRangePointAnchor { get; set; } = null!;

    public Entity DestinationPointAnchor { get; set; } = null!;

    public Entity HiddenPointAnchor { get; set; } = null!;

    /// <summary>Where it may flee after a tap; one is drawn each time.</summary>
    public List<Entity> FrontFleeingPointsAnchors { get; set; } = [];

    /// <summary>The seat on the turtle that it follows.</summary>
    public Entity? TurtleDependantAnchor { get; set; }

    /// <summary>The flight target drawn last.</summary>
    public Entity? FleeingPointAnchor { get; set; }

    /// <summary>
    /// Units per second under the water. Swim replaces a zero with 1 for good; SwimUnder only
    /// counts it as 1.
    /// </summary>
    public float SwimSpeed { get; set; } = 3;

    /// <summary>Kept for the scene's sake; no flight uses it.</summary>
    public float FlySpeed { get; set; } = 3;

    public float CurrentFlySpeed { get; private set; } = 1;

    public float MoveToTurtleSpeed { get; set; } = 3;

    public float FlyAwaySpeed { get; set; } = 2.3f;

    public float MinRandomReadyDuration { get; set; } = 2;

    public float MaxRandomReadyDuration { get; set; } = 6;

    public float MinRandomFlightDuration { get; set; } = 2.5f;

    /// <summary>
    /// The upper limit when FlightDuration is drawn. MaxRandomFlightDuration is another value,
    /// taken from the ready time: 6 by default against 5 here.
    /// </summary>
    public float MaxFlightDuration { get; set; } = 5;

    public float MinRandomHiddenDuration { get; set; } = 2;

    public float MaxRandomHiddenDuration { get; set; } = 6;

    public float MinRandomTakeOffDuration { get; set; } = 10;

    public float MaxRandomTakeOffDuration { get; set; } = 12;

    public float MinBufferTime { get; set; } = 0.25f;

    public float MaxBufferTime { get; set; } = 0.65f;

    /// <summary>How long its flights after a tap last; drawn at the first one and kept.</summary>
    public float FlightDuration { private get; set; }

    /// <summary>The longest time it shows itself, which the story gives the first fish as its flight, and so 6 s by default.</summary>
    public float MaxRandomFlightDuration => MaxRandomReadyDuration;

    /// <summary>Which side's take-off seat the story gave it.</summary>
    public bool IsLeft { get; set; }

    /// <summary>Set on a fish tapped while waiting, when the group is complete: its tap ends in the take-off loop.</summary>
    public bool NeedToChangePostState { get; set; }

    /// <summary>How long the take-off loop now under way lasts; the first lasts as long as the scene gives it, and later ones are drawn.</summary>
    public float RandomTakeOffDuration { get; set; } = 10;

    /// <summary>
    /// Zero means not drawn yet. It goes back to zero when the fin hides by itself; a tap leaves
    /// it, so the next swim opens with the time already drawn.
    /// </summary>
    private float RandomReadyDuration { get; set; }

    private float RandomHiddenDuration { get; set; }

    private float BufferTime { get; set; }

    private float PrimerTimer { get; set; } = -1;

    protected override FXOneShotBehaviorType[] OneShotEffects =>
        [FXOneShotBehaviorType.FlyingFishGoingIntoSeaSplash, FXOneShotBehaviorType.FlyingFishGoingOutSeaSplash];

    /// <summary>Whether it is anywhere to be seen or touched, and not hidden under the sea.</summary>
    public bool IsOut => CurState is not (HiddenIdle or UnderWaterHiddenLoopTimed or HiddenPreparingForNextSwimLoop or HiddenMovingLoopTimed);

    /// <summary>Whether it is out in the sea to be caught: its fin glinting, leaping clear, or fleeing through the air.</summary>
    public bool IsToBeCaught => CurState is UnderWaterReadyLoopTimed or TakingOffTransition or FlyingAwayLoopTimed;

    /// <summary>What a tap must hit to reach it, once the scene has given it one.</summary>
    public Collider? TapReach => tapReach ??= Entity.InChildren<Collider>(includeInactive: true);

    /// <summary>
    /// UnderWaterHiddenLoopTimed does not count as out, yet keeps its colliders so that a late
    /// touch can still splash; TimedStateUpdate takes them away once LateTouchSeconds have passed.
    /// </summary>
    protected override bool? CollidersOn => IsOut || CurState == UnderWaterHiddenLoopTimed;

    /// <summary>
    /// For several loops the state just left decides. FlyingWithTurtleLoop, for example, starts at
    /// once after a greeting or a tap, whose transitions lead into it, but blends with Lengths(1)
    /// when the fish comes from any other state.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        HiddenIdle or UnderWaterReadyLoopTimed or UnderWaterHiddenLoopTimed or HiddenMovingLoopTimed => Blend.Seconds(0.75f),
        FlyingWithTurtleLoop => PrevState is FlyingWithTurtleGreetingTransition or FlyingWithTurtleUseTransition
            ? Blend.AtOnce : Blend.Lengths(1),
        FlyingWithTurtleInCloudsLoop => PrevState == FlyingWithTurtleInCloudsUseTransition ? Blend.AtOnce : Blend.Lengths(0.2f),
        FleeingHiddenIdle => Blend.Lengths(2),
        FlyingWithTurtleWaitingForTakeOffLoop => PrevState switch
        {
            FlyingWithTurtleTakingOffReturnTransition => Blend.AtOnce,
            FlyingWithTurtleWaitingForTakeOffBufferLoopTimed => Blend.Lengths(0.1f),
            _ => Blend.Lengths(0.2f),
        },
        FlyingWithTurtleTakingOffLoopTimed => PrevState == FlyingWithTurtleTakingOffUseTransition ? Blend.AtOnce : Blend.Lengths(0.2f),
        FlyingWithTurtleWaitingForTakeOffBufferLoopTimed or FlyingWithTurtleTookOffBufferLoopTimed
            or FlyingWithTurtleInCloudsBufferLoopTimed => FirstBuffer(),
        InCloudsHiddenIdle => Blend.Lengths(0.1f),
        _ => Blend.Lengths(0.2f),
    };

    /// <summary>Puts the fish at the start of its swim, and sends it in under the water.</summary>
    public void StartMovement()
    {
        StopCurrentMovementCoroutine();
        // Must come before Swim starts, because its first leg sets out from wherever the fish is.
        SetPositionToAnchor(StartingPointAnchor, setRotation: true);
        CurState = UnderWaterReadyLoopTimed;
        MovementCoroutine = Start(Swim());
    }

    /// <summary>Flies to a seat on the turtle, and takes a state there. The speeds asked for do not change the flight.</summary>
    public void SetTurtleDependantAnchor(Entity turtleAnchor, State nextState, bool specifiedSpeed = false, bool hasCustomSpeed = false,
        float customSpeed = 1)
    {
        TurtleDependantAnchor = turtleAnchor;
        StopCurrentMovementCoroutine();
        MovementCoroutine = Start(FlyToTheSeat(nextState));
    }

    /// <summary>Flies to a seat on the turtle, and keeps its state.</summary>
    public void SetTurtleDependantAnchor(Entity turtleAnchor, bool specifiedSpeed, bool hasCustomSpeed, float customSpeed)
    {
        TurtleDependantAnchor = turtleAnchor;
        StopCurrentMovementCoroutine();
        MovementCoroutine = Start(FlyToTheSeat(null));
    }

    /// <summary>Swims under the turtle to a seat on its other side.</summary>
    public void StartSwimmingUnderneathTurtle(Entity mediumAnchor, Entity endAnchor, State nextState)
    {
        StopCurrentMovementCoroutine();
        MovementCoroutine = Start(SwimUnder(mediumAnchor, endAnchor, nextState));
    }

    /// <summary>Takes a new seat if one is given, and sits on the seat it has.</summary>
    public void SetPositionToTurtleDependant(Entity? newAnchor = null)
    {
        if (newAnchor is not null) TurtleDependantAnchor = newAnchor;
        if (TurtleDependantAnchor is { } seat) SetPositionToAnchor(seat, setRotation: true);
    }

    public void StartRewardEffect()
    {
        if (RewardFeedBackEffect is not { } sparkle) return;
        if (RewardEffectAnchor is { } anchor) sparkle.SetPositionToAnchor(anchor, setRotation: true);
        sparkle.CurState = RewardFeedbackEffect.State.VisibleTransition;
        Start(FollowWithTheSparkle(sparkle));
    }

    /// <summary>
    /// With no points to draw from, the last target stays, and it may be null; FleeAfterATap then
    /// takes the fish itself as target.
    /// </summary>
    public void ChooseRandomFleeingAnchor()
    {
        if (FrontFleeingPointsAnchors.Count > 0) FleeingPointAnchor = World.Chance.Pick(FrontFleeingPointsAnchors);
    }

    /// <summary>Flees from where it shows itself, without changing its state. Clips may call it.</summary>
    public void FleeFromTurtleAndPlayer()
    {
        // A tap sets TakingOffTransition before the same flight. Here the state is left to the
        // timers while the fish moves, until FleeAfterATap sets GoingDownTransition on arrival.
        if (CurState != UnderWaterReadyLoopTimed) return;
        StopCurrentMovementCoroutine();
        MovementCoroutine = Start(FleeAfterATap());
    }

    public void StopCurrentMovementCoroutine() => StopMovementCoroutine();

    /// <summary>Glides from one point to another and hides there. Clips may call it.</summary>
    public void FleeAtTheEnd(Entity from, Entity to, float speed) => Start(Glide(from, to, speed));

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case UnderWaterReadyLoopTimed:
                // Ends the swim, which would otherwise go on writing the position and would in the
                // end hide the fish.
                StopCurrentMovementCoroutine();
                CurState = TakingOffTransition;
                MovementCoroutine = Start(FleeAfterATap());
                break;
            case FlyingAwayLoopTimed:
                StartRewardEffect();
                // This state is what makes FleeAfterATap leave its loop. The flight to the turtle
                // is not started here; it begins when SetTurtleDependantAnchor is called.
                CurState = FlyingToTurtleLoopTimed;
                break;
            case FlyingWithTurtleLoop:
                CurState = FlyingWithTurtleUseTransition;
                break;
            case FlyingWithTurtleInCloudsLoop:
                CurState = FlyingWithTurtleInCloudsUseTransition;
                break;
            case FlyingWithTurtleWaitingForTakeOffLoop when !IsAnimatorTimedState:
                CurState = FlyingWithTurtleWaitingForTakeOffUseTransition;
                break;
            case FlyingWithTurtleTakingOffLoopTimed:
                // Zero asks for a new draw, so the loop after this tap lasts from 10 to 12 s by
                // default, whatever was left of the old one.
                RandomTakeOffDuration = 0;
                CurState = FlyingWithTurtleTakingOffUseTransition;
                break;
        }
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState == TakingOffTransition) SpawnEffect(FXOneShotBehaviorType.FlyingFishGoingOutSeaSplash, WaterSplashGoingOutOneShotFXAnchor);
        // HiddenPreparingForNextSwimLoop is also the end of Swim, but is then reached from
        // HiddenMovingLoopTimed, with the fish already under water. Only a fish that comes down
        // from the air splashes.
        if (CurState == HiddenPreparingForNextSwimLoop && PrevState == GoingDownTransition)
        {
            SpawnEffect(FXOneShotBehaviorType.FlyingFishGoingIntoSeaSplash, WaterSplashGoingInOneShotFXAnchor);
        }

        if (CurState is FlyingWithTurtleWaitingForTakeOffBufferLoopTimed or FlyingWithTurtleTookOffBufferLoopTimed
            or FlyingWithTurtleInCloudsBufferLoopTimed)
        {
            loadingIsCompleted = true;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case FlyingWithTurtleUseTransition or FlyingWithTurtleWaitingForTakeOffUseTransition
                or FlyingWithTurtleStoryGreetingTransition or FlyingWithTurtleGreetingTransition:
                PlayRandomSound("Screaming", 3);
                break;
            case HiddenPreparingForNextSwimLoop when PrevState == GoingDownTransition:
                PlayRandomSound("GoingInWater", 4);
                break;
        }
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case GoingDownTransition:
                // The fish may start down while FleeAfterATap is still moving it. With 9.2 units
                // to go at 2.3 the flight takes 4 s, and a FlightDuration of 2.5 can run out
                // first; left running, the routine would set GoingDownTransition again after the
                // fish had hidden.
                StopCurrentMovementCoroutine();
                CurState = HiddenPreparingForNextSwimLoop;
                break;
            case FlyingWithTurtleWaitingForTakeOffUseTransition:
                // FlyingWithTurtleTakingOffLoop has no timer here, so a fish in a complete group
                // stays in it until something else moves it on. The timed loop falls back to
                // waiting when its time is up.
                CurState = NeedToChangePostState ? FlyingWithTurtleTakingOffLoop : FlyingWithTurtleTakingOffLoopTimed;
                break;
            default:
                // A state not listed maps to itself. Going under leads to coming up and then to
                // FlyingToTurtleTakingOffLoopTimed, so SwimUnder needs to set only the first of
                // these.
                CurState = CurState switch
                {
                    TakingOffTransition => FlyingAwayLoopTimed,
                    FlyingWithTurtleInCloudsUseTransition => FlyingWithTurtleInCloudsLoop,
                    FlyingWithTurtleUseTransition or FlyingWithTurtleGreetingTransition => FlyingWithTurtleLoop,
                    FlyingToTurtleTakingOffGoingUnderTransition => FlyingToTurtleTakingOffGoingUpTransition,
                    FlyingToTurtleTakingOffGoingUpTransition => FlyingToTurtleTakingOffLoopTimed,
                    FlyingWithTurtleTakingOffUseTransition => FlyingWithTurtleTakingOffLoopTimed,
                    FlyingWithTurtleStoryGreetingTransition => FlyingWithTurtleStoryGreetingLoop,
                    >= FlyingWithTurtleTowardCloudTransition01 and <= FlyingWithTurtleTowardCloudTransition05 => InCloudsHiddenIdle,
                    FlyingWithTurtleTakingOffReturnTransition or FlyingWithTurtleTowardCloudAloneTransition =>
                        FlyingWithTurtleWaitingForTakeOffLoop,
                    var state => state,
                };
                break;
        }
    }

    /// <summary>
    /// Shows and hides the fin by turns during the swim, and ends the other timed waits. Swim runs
    /// beside it without looking at these states, and ends the turns by setting
    /// HiddenMovingLoopTimed.
    /// </summary>
    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case UnderWaterReadyLoopTimed:
                // With the default limits a draw of, say, 3.5 keeps the fin up until StateTimer
                // passes 3.5 s; the draw is then cleared so that the next showing gets its own.
                if (RandomReadyDuration == 0) RandomReadyDuration = World.Chance.Range(MinRandomReadyDuration, MaxRandomReadyDuration);
                if (StateTimer <= RandomReadyDuration) return;
                CurState = UnderWaterHiddenLoopTimed;
                RandomReadyDuration = 0;
                break;
            case UnderWaterHiddenLoopTimed:
                // By default a hiding lasts 2 to 6 s, longer than the 1.5 s allowed for late
                // touches, so the colliders go off before the fin is back. The change to the ready
                // state turns them on again through CollidersOn.
                if (StateTimer > LateTouchSeconds) TryDisableColliders();
                if (RandomHiddenDuration == 0) RandomHiddenDuration = World.Chance.Range(MinRandomHiddenDuration, MaxRandomHiddenDuration);
                if (StateTimer <= RandomHiddenDuration) return;
                CurState = UnderWaterReadyLoopTimed;
                RandomHiddenDuration = 0;
                break;
            case FlyingAwayLoopTimed:
                // Unlike the other timers this one is kept: a fish flies as long on every flight as on its first.
                if (FlightDuration == 0) FlightDuration = World.Chance.Range(MinRandomFlightDuration, MaxFlightDuration);
                if (StateTimer > FlightDuration) CurState = GoingDownTransition;
                break;
            case FlyingWithTurtleInCloudsPrimerLoopTimed:
                if (PrimerTimer < 0) PrimerTimer = World.Chance.Range(0f, 5f);
                if (StateTimer > PrimerTimer) CurState = FlyingWithTurtleInCloudsLoop;
                break;
            case FlyingWithTurtleTakingOffLoopTimed:
                if (RandomTakeOffDuration == 0) RandomTakeOffDuration = World.Chance.Range(MinRandomTakeOffDuration, MaxRandomTakeOffDuration);
                if (StateTimer <= RandomTakeOffDuration) return;
                RandomTakeOffDuration = 0;
                CurState = FlyingWithTurtleTakingOffReturnTransition;
                break;
            case FlyingWithTurtleWaitingForTakeOffBufferLoopTimed:
                EndBuffer(FlyingWithTurtleWaitingForTakeOffLoop);
                break;
            case FlyingWithTurtleTookOffBufferLoopTimed:
                EndBuffer(FlyingWithTurtleTookOffLoop);
                break;
            case FlyingWithTurtleInCloudsBufferLoopTimed:
                EndBuffer(FlyingWithTurtleInCloudsLoop);
                break;
        }
    }

    private Blend FirstBuffer() => loadingIsCompleted ? Blend.Lengths(0.2f) : Blend.AtOnce;

    /// <summary>
    /// Holds a buffer state for a short random time, so that fish who enter it together need not
    /// leave together. With a draw of 0.4 an update at 0.39 s returns, and one at 0.4 s goes on to
    /// the given state.
    /// </summary>
    private void EndBuffer(State next)
    {
        if (BufferTime == 0) BufferTime = World.Chance.Range(MinBufferTime, MaxBufferTime);
        if (StateTimer < BufferTime) return;
        CurState = next;
        BufferTime = 0;
    }

    private Routine Swim()
    {
        // Leg divides by the speed it is given without a check, so a zero must be replaced before
        // the first leg.
        if (SwimSpeed == 0) SwimSpeed = 1;
        yield return Wait.For(Leg(Entity.Position, Entity.Rotation, InRangePointAnchor, SwimSpeed));
        yield return Wait.For(Leg(InRangePointAnchor.Position, InRangePointAnchor.Rotation, DestinationPointAnchor, SwimSpeed));
        CurState = HiddenMovingLoopTimed;
        yield return Wait.For(Leg(DestinationPointAnchor.Position, DestinationPointAnchor.Rotation, HiddenPointAnchor, SwimSpeed));
        CurState = HiddenPreparingForNextSwimLoop;
        MovementCoroutine = null;
    }

    /// <summary>
    /// Moves and turns the fish evenly to an anchor whose place is read once. Six units at speed 3
    /// take 2 s; with no distance the loop is skipped and the rotation stays as it was. The speed
    /// must not be zero.
    /// </summary>
    private Routine Leg(Vector3 from, Quaternion fromRotation, Entity to, float speed)
    {
        var (end, endRotation) = (to.Position, to.Rotation);
        var duration = Vector3.Distance(from, end) / speed;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            Entity.Position = Maths.Lerp(from, end, elapsed / duration);
            Entity.Rotation = Rotations.Lerp(fromRotation, endRotation, elapsed / duration);
            yield return Wait.NextFrame;
        }
    }

    private Routine FleeAfterATap()
    {
        ChooseRandomFleeingAnchor();
        // With itself as target the distance is 0, the loop does not run, and the fish goes
        // straight to GoingDownTransition.
        var target = FleeingPointAnchor ?? Entity;
        var (start, startRotation, end, endRotation) = (Entity.Position, Entity.Rotation, target.Position, target.Rotation);
        CurrentFlySpeed = FlyAwaySpeed == 0 ? 1 : FlyAwaySpeed;
        var duration = Vector3.Distance(start, end) / CurrentFlySpeed;
        // The state is looked at again each frame, so a tap in flight ends this movement and
        // leaves the fish where it was caught.
        for (var elapsed = 0f; elapsed < duration && CurState != FlyingToTurtleLoopTimed;)
        {
            elapsed += World.DeltaTime;
            Entity.Position = Maths.Lerp(start, end, elapsed / duration);
            Entity.Rotation = Rotations.Lerp(startRotation, endRotation, elapsed / duration);
            yield return Wait.NextFrame;
        }

        if (CurState == FlyingToTurtleLoopTimed) yield break;
        CurState = GoingDownTransition;
        MovementCoroutine = null;
    }

    private Routine FlyToTheSeat(State? nextState)
    {
        yield return Wait.Until(() => TurtleDependantAnchor is not null);
        var seat = TurtleDependantAnchor!;
        var (start, startRotation) = (Entity.Position, Entity.Rotation);
        CurrentFlySpeed = MoveToTurtleSpeed == 0 ? 1 : MoveToTurtleSpeed;
        // Taken from the distance at the start, while the steps below read the seat anew each
        // frame. The fish thus follows a moving turtle and still arrives on time: 6 units at the
        // default 3 take 2 s.
        var duration = Vector3.Distance(start, seat.Position) / CurrentFlySpeed;
        for (var elapsed = 0f; elapsed <= duration;)
        {
            elapsed += World.DeltaTime;
            // A fish already at its seat has a duration of 0; the loop still runs once, and this
            // gives 1 instead of dividing by zero.
            var progress = Maths.SmoothStep(duration == 0 ? 1 : elapsed / duration);
            Entity.Position = Maths.Lerp(start, seat.Position, progress);
            Entity.Rotation = Rotations.Lerp(startRotation, seat.Rotation, progress);
            // Leaves without waiting one more frame, so that the fish is set exactly on its seat
            // in the same frame as the last step.
            if (elapsed > duration) break;
            yield return Wait.NextFrame;
        }

        SetPositionToAnchor(seat, setRotation: true);
        // Cleared before the state is set: if that change leads to a new movement being started,
        // its routine is not then wiped from here.
        MovementCoroutine = null;
        if (nextState is { } next) CurState = next;
    }

    private Routine SwimUnder(Entity mediumAnchor, Entity endAnchor, State nextState)
    {
        var (start, end) = (Entity.Position, mediumAnchor.Position);
        var duration = Vector3.Distance(start, end) / (SwimSpeed == 0 ? 1 : SwimSpeed);
        var hasGoneUnder = false;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            // At 80 % of the way, 1.6 s into a swim of 2 s, the fish starts to go under. The flag
            // lets this happen once; without it the transition would be set again on every later
            // frame.
            if (!hasGoneUnder && elapsed > duration * 0.8f)
            {
                hasGoneUnder = true;
                CurState = FlyingToTurtleTakingOffGoingUnderTransition;
            }

            Entity.Position = Maths.Lerp(start, end, elapsed / duration);
            yield return Wait.NextFrame;
        }

        // Stops the current movement, which is this very routine, so it has to remain the last
        // step.
        SetTurtleDependantAnchor(endAnchor, nextState);
    }

    private Routine Glide(Entity from, Entity to, float speed)
    {
        // Starts from the first anchor, wherever the fish is. FleeAtTheEnd does not keep this
        // routine in MovementCoroutine, so stopping the movement does not end it.
        yield return Wait.For(Leg(from.Position, from.Rotation, to, speed == 0 ? 1 : speed));
        CurState = FleeingHiddenIdle;
    }

    private Routine FollowWithTheSparkle(RewardFeedbackEffect sparkle)
    {
        yield return Wait.NextFrame;
        while (sparkle.CurState != RewardFeedbackEffect.State.HiddenIdle)
        {
            if (RewardEffectAnchor is { } anchor) sparkle.SetPositionToAnchor(anchor, setRotation: true);
            yield return Wait.NextFrame;
        }
    }
}
