/*
 * Moves the fisherman along his paths and ends his timed waits. TimedStateUpdate picks the arm for
 * CurState, whose guard takes a step or checks StateTimer, and the arm gives the next state once
 * the guard holds. The clam hunt is the exception: PatrolClams moves him back and forth over two
 * path segments and chooses the state itself. Drawn lengths are kept in fields between updates, so
 * a wait is measured against one value throughout.
 */
using static Tessaline.Game.Fisherman.State;
using static Tessaline.Game.Fisherman.Walk;

namespace Tessaline.Game;

// His walks and waits. Times are seconds, and speeds metres a second.
public sealed partial class Fisherman
{
    private float currentSittingTime, lookingForClamTime, diggingClamTime;

    public float MoveSpeed { get; set; } = 1;

    public float SpeedTowardSea { get; set; }

    /// <summary>Whether he moves on after each clam, or searches where he stands.</summary>
    public bool IsWalking { get; set; } = true;

    public float SeabankStandingTime { get; set; }

    public float KioskPointingChestTime { get; set; } = 10;

    public float MinSittingTime { get; set; } = 10;

    public float MaxSittingTime { get; set; } = 25;

    public float LookingForClamTimeMin { get; set; }

    public float LookingForClamTimeMax { get; set; }

    public float DiggingClamTimeMin { get; set; }

    public float DiggingClamTimeMax { get; set; }

    /// <summary>
    /// The guards do the walking: Arrives moves him each time it is evaluated, so a state must not
    /// have two arms that call it, or he would step twice in one update. When a guard fails, the
    /// last arm keeps the state.
    /// </summary>
    protected override void TimedStateUpdate() => CurState = CurState switch
    {
        CommunicationHouseAndBoatMovingLoopTimed when Arrives(MoveSpeed) => HiddenIdle,
        SeaBankMovingToLakeLoopTimed when Arrives(MoveSpeed) => SeaBankOpeningLakeDoorTransition,
        KioskLeavingToLakeLoopTimed when Arrives(MoveSpeed) => LeaveKiosk(),
        LakeMovingToStory01LoopTimed when Arrives(MoveSpeed) => LakeStory01Transition,
        LakeMovingToFishingSpotLoopTimed when Arrives(MoveSpeed) => LakeApricotStoryTransition,
        LakeWalkingToLakeFishingLoopTimed when Arrives(MoveSpeed) => LakeFishingAtLakeFishingCastingTransition,
        BeachWalkingToClamsLoopTimed when Arrives(MoveSpeed) => BeachClamsWalkingLoopTimed,
        BeachMovingTowardSeaStep01LoopTimed when Arrives(SpeedTowardSea) => BeachMovingTowardSeaStep02LoopTimed,
        BeachMovingTowardSeaStep02LoopTimed when Arrives(SpeedTowardSea) => BeachWaitingPlayerLoop,
        BeachGoingToScallopLoopTimed when ReachesScallop() => BeachSingingToScallopTransition,
        InSeaBankSittingLoopTimed when StateTimer >= SeabankStandingTime => InSeaBankWavingTransition,
        SeaBankWaitingToGoToSunLoopTimed when StateTimer >= SeabankStandingTime => SeaBankEncouragingTransition,
        SeaBankWaitingToGoToSunFarAwayLoopTimed when StateTimer >= SeabankStandingTime => SeaBankWavingFarAwayTransition,
        KioskWaitingForChestLoopTimed when StateTimer >= KioskPointingChestTime => KioskPointingChestAutoTransition,
        LakeSittingInKioskLoopTimed when HasSatLongEnough() => LakeSittingInKioskWavingTransition,
        BeachClamsDiggingLoopTimed when StateTimer > diggingClamTime => BeachClamsFoundOneTransition,
        BeachClamsLookingForShellfishLoopTimed when StateTimer > lookingForClamTime => BeachClamsFindingTransition,
        BeachClamsWalkingLoopTimed => PatrolClams(),
        var state => state,
    };

    /// <summary>Takes one step, and tells whether it was the last.</summary>
    private bool Arrives(float speed)
    {
        MoveTowardsCurTargetWaypoint(speed);
        return IsDoneMovingAlongCurNpcPath();
    }

    private State LeaveKiosk()
    {
        TryDisableColliders();
        return KioskHiddenWentInLakeIdle;
    }

    private bool HasSatLongEnough()
    {
        // Zero means no length is drawn yet. A draw of 18 is held until StateTimer reaches 18,
        // then cleared so that the next sitting draws anew. A tap that starts the wave skips this,
        // and the old length serves again.
        if (currentSittingTime == 0) currentSittingTime = World.Chance.Range(MinSittingTime, MaxSittingTime);
        if (StateTimer < currentSittingTime) return false;
        currentSittingTime = 0;
        return true;
    }

    private bool ReachesScallop()
    {
        // The hunt may have left him walking backwards, away from the segment's last point, so he
        // is turned before he steps.
        if (IsGoingBackwards) TurnBackOnCurPath();
        if (!Arrives(MoveSpeed)) return false;
        if (!Follows(BeachClamFirstSegmentNPCPath)) return true;
        TurnBackOnCurPath();
        AutoRotateToCurTargetWaypoint();
        return true;
    }

    // The two segments meet at their last points, where he changes from one to the other.
    private State PatrolClams()
    {
        // Arrives comes first because it takes the step; the other segment is looked up only at
        // the end of a path.
        if (Arrives(MoveSpeed) && OtherClamSegment() is { } other)
        {
            // Arriving forwards, he is at the shared last point: he is put at the last point of
            // the other segment and turned, so he walks it backwards. Arriving backwards, he is at
            // a far end and just turns round on the same segment.
            if (!IsGoingBackwards) SetNpcPathData(other, other.LastWayPointIndex);
            TurnBackOnCurPath();
        }

        return StateTimer > lookingForClamTime ? BeachClamsFindingTransition : CurState;
    }

    /// <summary>
    /// On a path that is neither segment, the choice is null.
    /// </summary>
    private NPCPath? OtherClamSegment() =>
        WalkFor(Follows(BeachClamFirstSegmentNPCPath) ? BeachClamSecondSegmentNPCPath
            : Follows(BeachClamSecondSegmentNPCPath) ? BeachClamFirstSegmentNPCPath
            : null);
}
