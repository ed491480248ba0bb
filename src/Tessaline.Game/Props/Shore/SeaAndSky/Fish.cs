using static Tessaline.Game.Fish.State;

namespace Tessaline.Game;

/// <summary>
/// A fish of the shallows. Sent on a swim, it passes three anchors: near enough to be seen, on to its destination, then down out
/// of sight. While near it shows itself and hides again on random timers, and leaps out of the water when tapped. On the beach it
/// can also flee for good.
/// </summary>
public sealed class Fish : Behavior<Fish.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public Fish()
    {
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse, UnderWaterReadyLoopTimed);
        TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.AlguaUse, JumpingOutOfWaterTransition);
    }

    public enum State
    {
        HiddenIdle = 0, UnderWaterReadyLoopTimed = 1, UnderWaterHiddenLoopTimed = 2, JumpingOutOfWaterTransition = 3,
        HiddenMovingLoopTimed = 4, HiddenPreparingForNextSwimLoop = 5, UnderwaterReadyToHideLoopTimed = 6,
        BeachFleeingTransition = 8, BeachGoneAwayHiddenIdle = 9,
    }

    /// <summary>The state it takes when its leap ends.</summary>
    public State NextState { get; set; }

    /// <summary>Where a swim begins, and the ends of its three legs.</summary>
    public Entity StartingPointAnchor { get; set; } = null!;

    public Entity InRangePointAnchor { get; set; } = null!;

    public Entity DestinationPointAnchor { get; set; } = null!;

    public Entity HiddenPointAnchor { get; set; } = null!;

    /// <summary>Metres a second. A swim that finds none swims at one.</summary>
    public float SwimSpeed { get; set; } = 4;

    public float MinRandomReadyDuration { get; set; } = 2;

    public float MaxRandomReadyDuration { get; set; } = 6;

    public float MinRandomHiddenDuration { get; set; } = 2;

    public float MaxRandomHiddenDuration { get; set; } = 6;

    public float MinRandomReadyToHideDuration { get; set; } = 0.7f;

    public float MaxRandomReadyToHideDuration { get; set; } = 1.2f;

    /// <summary>How long it stays in sight this time, or 0 until drawn.</summary>
    public float RandomReadyDuration { get; private set; }

    public float RandomHiddenDuration { get; private set; }

    public float RandomReadyToHideDuration { get; private set; }

    /// <summary>The swim under way, if any.</summary>
    public RoutineHandle? CurrentMovementCoroutine => MovementCoroutine;

    /// <summary>Whether its swim is kept while the player is away: the scene that places it says (the beach keeps its fish).</summary>
    public bool IsKeptWhileAway { get; set; }

    public override SaveMode SaveMode => IsKeptWhileAway ? SaveMode.Temp : SaveMode.None;

    /// <summary>
    /// The fish that a player chases among these, if any: the scene that places them says. While one of them is out to be caught and
    /// this one swims across the line from the eye to it, this one takes no taps, so that it never comes between the pointer and the
    /// fish that is sought. Anywhere else in the sea it leaps at a touch, however long the chased fish are out.
    /// </summary>
    public IReadOnlyList<FlyingFish> GivesWayTo { get; set; } = [];

    private Collider? ownReach;

    protected override bool? CollidersOn =>
        (CurState is UnderWaterReadyLoopTimed or JumpingOutOfWaterTransition or UnderwaterReadyToHideLoopTimed
            or BeachFleeingTransition or BeachGoneAwayHiddenIdle)
        && !IsGivingWay;

    private bool IsGivingWay
    {
        get
        {
            if (GivesWayTo.Count == 0 || RaycastHandler.InstanceOrNull?.RaycastCamera() is not { } eye) return false;
            if ((ownReach ??= Entity.InChildren<Collider>(includeInactive: true)) is not { } own) return false;
            var near = Reach(own);
            for (var i = 0; i < GivesWayTo.Count; i++)
            {
                if (GivesWayTo[i] is not { IsToBeCaught: true, TapReach: { } sought }) continue;
                if (Screens(eye.Entity.Position, near, Reach(sought))) return true;
            }

            return false;
        }
    }

    private static (Vector3 Center, float Radius) Reach(Collider collider)
    {
        var bounds = collider.Bounds;
        var size = bounds.Size;
        return (bounds.Center, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2);
    }

    /// <summary>
    /// Whether a thing nearer the eye lies across some of the rays from the eye that reach a thing farther off, each taken as a ball:
    /// those rays fill a cone that narrows to the eye.
    /// </summary>
    private static bool Screens(Vector3 eye, (Vector3 Center, float Radius) near, (Vector3 Center, float Radius) far)
    {
        var line = far.Center - eye;
        var length = line.Length();
        if (length <= far.Radius) return false;
        var along = line / length;
        var depth = Vector3.Dot(near.Center - eye, along);
        if (depth <= 0 || depth - near.Radius >= length) return false;
        var across = Vector3.Distance(near.Center, eye + along * depth);
        return across < near.Radius + far.Radius * depth / length;
    }

    protected override Blend StateBlend => CurState switch
    {
        JumpingOutOfWaterTransition or UnderwaterReadyToHideLoopTimed => Blend.Lengths(0.1f),
        HiddenPreparingForNextSwimLoop => PrevState == UnderwaterReadyToHideLoopTimed ? Blend.Seconds(0.75f) : Blend.Lengths(0.1f),
        BeachFleeingTransition or BeachGoneAwayHiddenIdle => Blend.AtOnce,
        _ => Blend.Seconds(0.75f),
    };

    protected override void OnFrame()
    {
        base.OnFrame();
        // A chased fish comes and goes by its own state, not by this one's.
        if (GivesWayTo.Count == 0) return;
        if (CollidersOn == true) TryEnableColliders();
        else TryDisableColliders();
    }

    /// <summary>Sends it on its swim from the start, in sight; a swim under way is dropped.</summary>
    public void StartMovement()
    {
        StopMovementCoroutine();
        SetPositionToAnchor(StartingPointAnchor, setRotation: true);
        CurState = UnderWaterReadyLoopTimed;
        MovementCoroutine = Start(Swim());
    }

    /// <summary>Stops the swim under way, if any, where the fish is.</summary>
    public void StopCurrentMovementCoroutine() => StopMovementCoroutine();

    public void ActionOnUse()
    {
        if (CurState is not (UnderWaterReadyLoopTimed or UnderwaterReadyToHideLoopTimed)) return;
        NextState = UnderwaterReadyToHideLoopTimed;
        CurState = JumpingOutOfWaterTransition;
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case JumpingOutOfWaterTransition:
                CurState = NextState;
                break;
            case BeachFleeingTransition:
                CurState = BeachGoneAwayHiddenIdle;
                break;
        }
    }

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case UnderWaterReadyLoopTimed:
                if (RandomReadyDuration == 0) RandomReadyDuration = Draw(MinRandomReadyDuration, MaxRandomReadyDuration);
                if (StateTimer <= RandomReadyDuration) return;
                RandomReadyDuration = 0;
                CurState = UnderWaterHiddenLoopTimed;
                break;
            case UnderWaterHiddenLoopTimed:
                if (RandomHiddenDuration == 0) RandomHiddenDuration = Draw(MinRandomHiddenDuration, MaxRandomHiddenDuration);
                if (StateTimer <= RandomHiddenDuration) return;
                RandomHiddenDuration = 0;
                CurState = UnderWaterReadyLoopTimed;
                break;
            case UnderwaterReadyToHideLoopTimed:
                if (RandomReadyToHideDuration == 0)
                    RandomReadyToHideDuration = Draw(MinRandomReadyToHideDuration, MaxRandomReadyToHideDuration);
                if (StateTimer <= RandomReadyToHideDuration) return;
                RandomReadyToHideDuration = 0;
                CurState = HiddenPreparingForNextSwimLoop;
                break;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == HiddenPreparingForNextSwimLoop && PrevState == JumpingOutOfWaterTransition) PlayRandomSound("GoingInWater", 4);
    }

    private float Draw(float min, float max) => World.Chance.Range(min, max);

    private Routine Swim()
    {
        for (var leg = SwimTo(InRangePointAnchor); leg.MoveNext();) yield return leg.Current;
        for (var leg = SwimTo(DestinationPointAnchor); leg.MoveNext();) yield return leg.Current;
        if (CurState != JumpingOutOfWaterTransition) CurState = HiddenMovingLoopTimed;
        for (var leg = SwimTo(HiddenPointAnchor); leg.MoveNext();) yield return leg.Current;
        if (CurState == JumpingOutOfWaterTransition) NextState = HiddenPreparingForNextSwimLoop;
        else CurState = HiddenPreparingForNextSwimLoop;
        MovementCoroutine = null;
    }

    /// <summary>One leg, straight and even, towards where the anchor was when the leg began.</summary>
    private Routine SwimTo(Entity anchor)
    {
        var (start, startRotation, end, endRotation) = (Entity.Position, Entity.Rotation, anchor.Position, anchor.Rotation);
        if (SwimSpeed == 0) SwimSpeed = 1;
        var duration = Vector3.Distance(start, end) / SwimSpeed;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var share = MathF.Min(elapsed / duration, 1);
            Entity.Position = Maths.Lerp(start, end, share);
            Entity.Rotation = Rotations.Lerp(startRotation, endRotation, share);
            yield return Wait.NextFrame;
        }
    }
}
