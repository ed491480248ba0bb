using static Tessaline.Game.TourteauCrab.State;
using static Tessaline.Game.TourteauCrab.Walk;

namespace Tessaline.Game;

// Where each place sets the kings down, and how they go about on their paths there.
public sealed partial class TourteauCrab
{
    /// <summary>
    /// The walks that its places give it: its own wandering path by its kelp and the path below the turtle in the lair, the way to the
    /// fisherman and the round on the ice at the lake.
    /// </summary>
    public enum Walk { TourteauCrabNPCPath01, TurtleCaveLairFallenPath, LakeWalkingToFishermanPath, LakeWarmingLakePath }

    /// <summary>The states in which the lair leaves it where a walk, the turtle or a cutscene has put it.</summary>
    private bool IsPlacedByOthers => CurState is WalkingToRiftLoopTimed or GoingIntoRiftTransition or TurtleCaveOnTurtleHiddenIdle
        or TurtleCaveLairWalkingFallenLoopTimed;

    protected override void Initialize()
    {
        switch (PlaysIn)
        {
            case Place.TurtleCaveLair:
                if (!IsPlacedByOthers && WalkFor(TourteauCrabNPCPath01) is { } wandering)
                {
                    PlaceAtPathBeginning(wandering, rotate: IsFollowingPathOrientation);
                }

                if (CurState == SleepingLoop && SleepingEffect is not null && SleepingEffectAnchor is not null)
                {
                    SleepingEffect.CurState = SleepingEffect.State.ActiveLoop;
                }

                if (CurState == TurtleCaveClimbingTurtleLoopTimed)
                {
                    if (PointBDestinationAnchor is not null) Entity.Position = PointBDestinationAnchor.Position;
                    MovingToPointBAnchorFromCurrentPosition(startFromPointC: false);
                }
                else if (CurState == WalkingToRiftLoopTimed)
                {
                    MovingToPointBAnchorFromCurrentPosition(startFromPointC: false);
                }

                break;
            case Place.Lake when WalkFor(LakeWarmingLakePath) is { } round:
                switch (CurState)
                {
                    case LakeOrmeauWalkingLoopTimed:
                        PlaceAtPathBeginning(round);
                        PlaceAtGivenWaypoint(round, 1);
                        break;
                    case LakeCrabWalkingLoopTimed:
                        PlaceAtPathBeginning(round);
                        BillboardIsActivated = true;
                        break;
                    case LakeLobsterWalkingLoopTimed:
                        PlaceAtPathBeginning(round);
                        break;
                }

                break;
        }
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        switch (CurState)
        {
            case TurtleCaveLairWalkingFallenLoopTimed: TakeUnlessOnIt(TurtleCaveLairFallenPath); break;
            case LakeWalkingToFishermanLoopTimed: TakeUnlessOnIt(LakeWalkingToFishermanPath); break;
            case LakeOrmeauWalkingLoopTimed: TakeUnlessOnIt(LakeWarmingLakePath, waypoint: 1); break;
            case LakeCrabWalkingLoopTimed or LakeLobsterWalkingLoopTimed:
                BillboardIsActivated = true;
                TakeUnlessOnIt(LakeWarmingLakePath);
                break;
            case LakeGoingOutLoopTimed: Start(LakeMoveToWaterFall()); break;
        }
    }

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case StandingLoopTimed: Pause(ref stoppingDuration, MinStoppingDuration, MaxStoppingDuration, then: WalkingLoopTimed); break;
            case StandingFedLoopTimed: Pause(ref stoppingDuration, MinStoppingDuration, MaxStoppingDuration, then: WalkingFedLoopTimed); break;
            case WalkingLoopTimed: Wander(WalkingSpeed, IsFollowingPathOrientation && !(IsBrownCrab && IsGoingBackwards), then: StandingLoopTimed); break;
            case WalkingFedLoopTimed: Wander(WalkingFedSpeed, IsFollowingPathOrientation, then: StandingFedLoopTimed); break;
            case TurtleCaveLairWalkingFallenLoopTimed: PaceBelowTheTurtle(); break;
            case TurtleCaveLairFallenWaitLoopTimed:
                if (IsLobster && lobsterWaitTime == 0) lobsterWaitTime = World.Chance.Range(LobsterMinWaitTime, LobsterMaxWaitTime);
                if (StateTimer <= lobsterWaitTime) break;
                (CurState, lobsterWaitTime) = (TurtleCaveLairWalkingFallenLoopTimed, 0);
                break;
            case LakeWalkingToFishermanLoopTimed:
                MoveTowardsCurTargetWaypoint(WalkingSpeed, IsFollowingPathOrientation);
                if (IsDoneMovingAlongCurNpcPath()) CurState = LakeGreetingTransition;
                break;
            case LakeOrmeauWalkingLoopTimed: StrollOnTheIce(); break;
            case LakeCrabWalkingLoopTimed:
                Draw(ref lakeCrabCurrentWalkingTime, LakeCrabMinWalkingTime, LakeCrabMaxWalkingTime);
                PaceToAndFro(WalkingSpeed);
                if (StateTimer >= lakeCrabCurrentWalkingTime) (lakeCrabCurrentWalkingTime, CurState) = (0, LakeCrabDiggingLoopTimed);
                break;
            case LakeCrabDiggingLoopTimed:
                Draw(ref lakeCrabCurrentDiggingTime, LakeCrabMinDiggingTime, LakeCrabMaxDiggingTime);
                if (StateTimer >= lakeCrabCurrentDiggingTime) (lakeCrabCurrentDiggingTime, CurState) = (0, LakeCrabGrabbingIceTransition);
                break;
            case LakeCrabWalkingWithIceLoopTimed:
                Draw(ref lakeCrabCurrentWalkingWithIceTime, LakeCrabMinWalkingWithIceTime, LakeCrabMaxWalkingWithIceTime);
                PaceToAndFro(LakeCrabWalkingWithIceSpeed);
                if (StateTimer >= lakeCrabCurrentWalkingWithIceTime)
                {
                    (lakeCrabCurrentWalkingWithIceTime, CurState) = (0, LakeCrabThrowingIceTransition);
                }

                break;
            case LakeLobsterWalkingLoopTimed:
                MoveTowardsCurTargetWaypoint(WalkingSpeed);
                if (IsDoneMovingAlongCurNpcPath()) CurState = LakeLobsterDiggingLoopTimed;
                break;
            case LakeLobsterDiggingLoopTimed:
                Draw(ref lakeLobsterCurrentDiggingTime, LakeLobsterMinDiggingTime, LakeLobsterMaxDiggingTime);
                if (StateTimer >= lakeLobsterCurrentDiggingTime)
                {
                    (lakeLobsterCurrentDiggingTime, CurState) = (0, LakeLobsterStronglyHittingIceTransition);
                }

                break;
        }
    }

    private void FollowFrom(Walk walk, int waypoint)
    {
        if (WalkFor(walk) is { } path) SetNpcPathData(path, waypoint);
    }

    private void TakeUnlessOnIt(Walk walk, int waypoint = 0)
    {
        if (WalkFor(walk) is { } path && !IsOnPath(path)) SetNpcPathData(path, waypoint);
    }

    /// <summary>A drawn duration stays until it is cleared to 0, so a spell keeps its length however often it is asked.</summary>
    private void Draw(ref float duration, float min, float max)
    {
        if (duration == 0) duration = World.Chance.Range(min, max);
    }

    private void Pause(ref float duration, float min, float max, State then)
    {
        Draw(ref duration, min, max);
        if (StateTimer > duration) (CurState, duration) = (then, 0);
    }

    // By its kelp it walks a spell, stands a spell, and turns at the ends of its path. Hungry, the brown crab goes sideways and
    // backwards, so it only turns along the way while it goes forwards.
    private void Wander(float speed, bool facing, State then)
    {
        Draw(ref walkingDuration, MinWalkingDuration, MaxWalkingDuration);
        MoveTowardsCurTargetWaypoint(speed, facing);
        if (StateTimer > walkingDuration) (CurState, walkingDuration) = (then, 0);
        if (IsDoneMovingAlongCurNpcPath()) TurnBackOnCurPath();
    }

    // Shaken off the turtle, they pace the sand below her: the lobster in short spells, backing away tail first, with a rest at each end.
    private void PaceBelowTheTurtle()
    {
        if (IsLobster)
        {
            Draw(ref walkingDuration, LobsterMinWalkingFallenTime, LobsterMaxWalkingFallenTime);
            if (StateTimer >= walkingDuration) CurState = TurtleCaveLairFallenWaitLoopTimed;
            if (IsGoingBackwards)
            {
                MoveTowardsCurTargetWaypoint(LobsterBackwardWalkingSpeed, automaticRotation: false);
                AutoRotateToInverseCurTargetWaypoint();
                if (!IsDoneMovingAlongCurNpcPath()) return;
                TurnBackOnCurPath();
                CurState = TurtleCaveLairFallenWaitLoopTimed;
                return;
            }
        }

        if (IsBrownCrab && !IsGoingBackwards)
        {
            MoveTowardsCurTargetWaypoint(WalkingSpeed, !IsFollowingPathOrientation);
            AutoRotateToInverseCurTargetWaypoint();
        }
        else
        {
            MoveTowardsCurTargetWaypoint(WalkingSpeed, IsFollowingPathOrientation);
        }

        if (!IsDoneMovingAlongCurNpcPath()) return;
        TurnBackOnCurPath();
        if (IsLobster) CurState = TurtleCaveLairFallenWaitLoopTimed;
    }

    // The abalone strolls its round once, waits at its end, and after a while goes back to the second point to stroll it again.
    private void StrollOnTheIce()
    {
        MoveTowardsCurTargetWaypoint(WalkingSpeed);
        if (!IsDoneMovingAlongCurNpcPath() || StateTimer <= 25) return;
        StateTimer = 0;
        SetNpcPathAndPosition();
    }

    private void PaceToAndFro(float speed)
    {
        MoveTowardsCurTargetWaypoint(speed);
        if (IsDoneMovingAlongCurNpcPath()) TurnBackOnCurPath();
    }
}
