using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Game;

// The kings' authored moves: the climb onto the turtle in the lair, the ride up the fishing line and the fall off the decoy at the lake,
// the walk into the waterfall, and the turns below the turtle. Each leg lasts its length divided by its speed.
public sealed partial class TourteauCrab
{
    private const float TurnToFallenPathSeconds = 4, BodyTurnSeconds = 2;

    // Each leg of the climb is walked once in the life of the king: a climb started again goes on from where the last one got to.
    private bool hasReachedB, hasReachedC, hasReachedTurtle, walkCancelled;

    public Entity? PointADestinationAnchor { get; set; }

    public Entity? PointBDestinationAnchor { get; set; }

    public Entity? PointCDestinationAnchor { get; set; }

    /// <summary>Its place on the turtle's shell, which it follows while it stands there.</summary>
    public Entity? TurtleDestinationAnchor { get; set; }

    public Entity? LakeWaterfallDestinationAnchor { get; set; }

    public bool PointAEaseIn { get; set; }

    public bool PointBEaseOut { get; set; }

    public bool PointBEaseIn { get; set; }

    public bool PointCEaseOut { get; set; }

    public bool PointCEaseIn { get; set; }

    public bool PointDEaseOut { get; set; }

    /// <summary>It faces point B at once and keeps that heading on the first leg.</summary>
    public bool RotationInstantToPointB { get; set; }

    /// <summary>It turns about first when point B faces more than a right angle away from it.</summary>
    public bool NeedToRotate { get; set; }

    public float WalkingToPointB { get; set; } = 1;

    public float WalkingToPointC { get; set; } = 1;

    public float WalkingToTurtle { get; set; } = 2;

    public float WalkingSpeedTowardWaterfall { get; set; } = 0.8f;

    /// <summary>The move that eases out as it starts and in as it stops: smooth at both ends.</summary>
    public static float SmoothStep(float t) => t * t * t * (t * (6 * t - 15) + 10);

    /// <summary>
    /// Walks to point B, to point C and up onto the turtle, and goes into her shell's hollow (9). Any other state set on the way to B
    /// or C ends the walk; on the climb itself nothing stops it. The lobster starts from point C.
    /// </summary>
    public void MovingToPointBAnchorFromCurrentPosition(bool startFromPointC) => StartMove(WalkToTheTurtle(startFromPointC));

    /// <summary>Rides up the fishing line from point A to point B, wherever it stood.</summary>
    public void MoveFromAToB() => Start(Ride(PointADestinationAnchor, PointBDestinationAnchor, WalkingToPointB, PointAEaseIn, PointBEaseOut,
        during: LakeMovingUpLineLoopTimed, then: LakeOnPointBLoop));

    /// <summary>Drops off the decoy from point B to the ice at point C.</summary>
    public void MoveFromBToC() => Start(Ride(PointBDestinationAnchor, PointCDestinationAnchor, WalkingToPointC, PointBEaseIn, PointCEaseOut,
        during: LakeFallingOffDecoyLoopTimed, then: LakeOnGroundLoop));

    public void SetPositionToPointA() => SetPositionToPointAnchor(PointADestinationAnchor);

    public void SetPositionToPointB() => SetPositionToPointAnchor(PointBDestinationAnchor);

    public void SetPositionToPointC() => SetPositionToPointAnchor(PointCDestinationAnchor);

    /// <summary>Turns, over four seconds, to face along the path below the turtle.</summary>
    public void LerpToFallenPath()
    {
        if (WalkFor(Walk.TurtleCaveLairFallenPath) is { } path) Start(LerpRotationToStartPath(path, TurnToFallenPathSeconds));
    }

    /// <summary>The brown crab's body turns sideways to its walk. The caller starts it on its own object.</summary>
    public Routine LerpRotationKingCrab()
    {
        if (Entity.Children.Count == 0) yield break;
        var body = Entity.Children[0];
        var (from, to) = (body.LocalRotation, Rotations.Euler(0, 90));
        for (var timer = 0f; timer <= BodyTurnSeconds;)
        {
            timer += World.DeltaTime;
            body.LocalRotation = Rotations.Lerp(from, to, timer / BodyTurnSeconds);
            yield return Wait.NextFrame;
        }

        body.LocalRotation = to;
    }

    private float Eased(float t, bool easeIn, bool easeOut) => (easeIn, easeOut) switch
    {
        (true, true) => SmoothStep(t),
        (true, false) => Ease.SineIn(t),
        (false, true) => Ease.SineOut(t),
        _ => t,
    };

    private void SetPositionToPointAnchor(Entity? anchor)
    {
        if (anchor is not null) SetPositionToAnchor(anchor, setRotation: true);
    }

    private Routine WalkToTheTurtle(bool startFromPointC)
    {
        walkCancelled = false;
        if (PointBDestinationAnchor is { } pointB && !hasReachedB && !startFromPointC)
        {
            var (start, startRotation) = (Entity.Position, Entity.Rotation);
            var instant = RotationInstantToPointB;
            if (instant) Entity.Rotation = Rotations.Look(pointB.Position - start);
            else if (NeedToRotate && Rotations.Angle(Entity.Rotation, pointB.Rotation) > 90)
            {
                var angles = Entity.Rotation.EulerAngles;
                startRotation = Rotations.Euler(angles.X, angles.Y - 180, angles.Z);
            }

            yield return Wait.For(Leg(start, startRotation, pointB, WalkingToPointB, PointAEaseIn, PointBEaseOut, cancellable: true,
                turns: !instant));
            if (walkCancelled) yield break;
        }

        hasReachedB = true;
        if (PointCDestinationAnchor is null && !hasReachedTurtle) CurState = TurtleCaveClimbingTurtleLoopTimed;
        if (PointCDestinationAnchor is { } pointC && !hasReachedC)
        {
            yield return Wait.For(Leg(Entity.Position, Entity.Rotation, pointC, WalkingToPointC, PointBEaseIn, PointCEaseOut,
                cancellable: true));
            if (walkCancelled) yield break;
        }

        hasReachedC = true;
        if (TurtleDestinationAnchor is { } turtle && !hasReachedTurtle)
        {
            CurState = TurtleCaveClimbingTurtleLoopTimed;
            yield return Wait.For(Leg(Entity.Position, Entity.Rotation, turtle, WalkingToTurtle, PointCEaseIn, PointDEaseOut,
                cancellable: false));
        }

        hasReachedTurtle = true;
        CurState = GoingIntoRiftTransition;
        MovementCoroutine = null;
    }

    // One leg of the climb, measured in metres walked. A leg that may be cancelled ends on the frame in which the king is no longer
    // walking to the turtle, after that frame's step.
    private Routine Leg(Vector3 start, Quaternion startRotation, Entity target, float speed, bool easeIn, bool easeOut, bool cancellable,
        bool turns = true)
    {
        var startScale = Entity.LocalScale;
        var duration = Vector3.Distance(start, target.Position);
        for (var progress = 0f; progress < duration;)
        {
            var cancelled = cancellable && CurState != WalkingToRiftLoopTimed;
            progress += World.DeltaTime * speed;
            var t = Eased(Maths.Clamp01(progress / duration), easeIn, easeOut);
            Entity.LocalScale = Maths.Lerp(startScale, target.LocalScale, t);
            Entity.Position = Maths.Lerp(start, target.Position, t);
            if (turns) Entity.Rotation = Rotations.Lerp(startRotation, target.Rotation, t);
            if (cancelled)
            {
                walkCancelled = true;
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    private Routine Ride(Entity? from, Entity? to, float speed, bool easeIn, bool easeOut, State during, State then)
    {
        CurState = during;
        if (from is not null && to is not null)
        {
            var duration = Vector3.Distance(from.Position, to.Position) / speed;
            var (start, end, startRotation, endRotation) = (from.Position, to.Position, from.Rotation, to.Rotation);
            for (var elapsed = 0f; elapsed < duration;)
            {
                elapsed += World.DeltaTime;
                var t = Eased(Maths.Clamp01(elapsed / duration), easeIn, easeOut);
                Entity.Position = Maths.Lerp(start, end, t);
                Entity.Rotation = Rotations.Lerp(startRotation, endRotation, t);
                yield return Wait.NextFrame;
            }
        }

        CurState = then;
    }

    private Routine LakeMoveToWaterFall()
    {
        if (LakeWaterfallDestinationAnchor is { } waterfall)
        {
            var (start, startRotation) = (Entity.Position, Entity.Rotation);
            var duration = Vector3.Distance(start, waterfall.Position) / WalkingSpeedTowardWaterfall;
            for (var timer = 0f; timer <= duration;)
            {
                timer += World.DeltaTime;
                var s = duration > 0 ? Maths.Clamp01(timer / duration) : 1;
                var e = s * s * (3 - 2 * s);
                Entity.Position = Maths.Lerp(start, waterfall.Position, e);
                Entity.Rotation = Rotations.Lerp(startRotation, waterfall.Rotation, e);
                yield return Wait.NextFrame;
            }
        }

        CurState = LakeDisappearingTransition;
    }

    // The brown crab walks that path sideways, so it faces the other way along it.
    private Routine LerpRotationToStartPath(NPCPath path, float duration)
    {
        if (path.Waypoints.Count < 2) yield break;
        var (first, second) = (path.Waypoints[0], path.Waypoints[1]);
        var start = Entity.Rotation;
        var target = Rotations.Look(IsBrownCrab ? first - second : second - first);
        for (var elapsed = 0f; elapsed <= duration;)
        {
            elapsed += World.DeltaTime;
            var u = Maths.Clamp01(elapsed / duration);
            Entity.Rotation = Rotations.Lerp(start, target, u * u * (3 - 2 * u));
            yield return Wait.NextFrame;
        }
    }
}
