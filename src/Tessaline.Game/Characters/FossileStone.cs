/*
 * Handles the stone's set-up, taps, burrowing and reward, while its walks are stepped by
 * TimedStateUpdate. A tap either changes the state or, under the snow, starts a Burrow routine in
 * the other direction. movingToPointB is shared between the taps and the running routines, and a
 * routine whose direction no longer agrees with it gives up. Each change of state draws a new gait
 * for the walks.
 */
namespace Tessaline.Game;

/// <summary>A small living fossil. By night it burrows through the snow of the abyss; by day it sets out to join the turtle.</summary>
public sealed partial class FossileStone : NPC<FossileStone.State>, IUseAction
{
    /// <summary>
    /// The first is the direction the burrowing should now take, the second is settled in
    /// Initialize, and the third lets the reward play once for this object.
    /// </summary>
    private bool movingToPointB, billboardRotationActivated, rewardHasBeenPlayed;

    /// <summary>
    /// Numbered in groups by place: 10 to 19 for the abyss by night, 30 to 38 by day, 50 to 60 for
    /// the cave entrance, and 80 to 94 for the lair.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0,
        DevilAbyssNightSteadyLoop = 10, DevilAbyssNightActivatedLoop = 12, DevilAbyssNightActivatedLinkedLoop = 14,
        DevilAbyssNightMovingUnderSnowLoopTimed = 16, DevilAbyssNightWrongTransition = 17, DevilAbyssNightRightTransition = 18,
        DevilAbyssNightWrongButWithLightLoop = 19,
        DevilAbyssDayHiddenIdle = 30, DevilAbyssDayHidingLoop = 32, DevilAbyssDayWalkingToSeaLoopTimed = 34,
        DevilAbyssDayWalkingToCaveLoopTimed = 36, DevilAbyssDayRollingLoopTimed = 38,
        TurtleCaveEntranceHiddenIdle = 50, TurtleCaveEntranceStandingNearTalvoRockLoop = 52,
        TurtleCaveEntranceHidingNearTalvoRockLoopTimed = 54, TurtleCaveEntranceStandingNearGateLoopTimed = 56,
        TurtleCaveEntranceWalkingNearGateLoopTimed = 58, TurtleCaveEntranceWalkingToGateLoopTimed = 60,
        TurtleCaveLairHiddenIdle = 80, TurtleCaveLairWalkingToTurtleLoopTimed = 82, TurtleCaveLairStandingOnTurtleLoopTimed = 84,
        TurtleCaveLairWalkingOnTurtleLoopTimed = 86, TurtleCaveLairReachingOnTurtleSpotLoopTimed = 88, TurtleCaveLairReadyToLeaveLoop = 90,
        TurtleCaveLairLeavingTheLairLoopTimed = 92, TurtleCaveLairClimbingOnTurtleTransition = 94,
    }

    public Entity? PointADestinationAnchor { get; set; }

    public Entity? PointBDestinationAnchor { get; set; }

    public float MovingUnderSnowSpeed { get; set; } = 0.25f;

    public RewardFeedbackEffect? RewardFeedbackEffect { get; set; }

    /// <summary>It keeps its light after a wrong move.</summary>
    public bool WasLastActivated { get; set; }

    /// <summary>In this place it keeps turning to face the eye (unless it is yet to come into the lair).</summary>
    public bool TurnsToTheEye { get; set; }

    /// <summary>In this place it draws its paces as soon as it is set up, not first at a change of state.</summary>
    public bool DrawsGaitOnSetUp { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case State.DevilAbyssDayWalkingToSeaLoopTimed: CurState = State.DevilAbyssDayRollingLoopTimed; break;
            case State.DevilAbyssNightSteadyLoop: CurState = State.DevilAbyssNightRightTransition; break;
            // Flips the direction and passes on the new value. With the first tap it becomes true
            // and the stone makes for B; with the next it becomes false, the run to B stops at its
            // next check, and a new one starts for A from there.
            case State.DevilAbyssNightMovingUnderSnowLoopTimed: Start(Burrow(toPointB: movingToPointB = !movingToPointB)); break;
        }
    }

    public void MovingToPointAAnchorFromCurrentPosition() => Start(Burrow(toPointB: false));

    public void MovingToPointBAnchorFromCurrentPosition() => Start(Burrow(toPointB: true));

    public void FossileStoneChangeStateToDevilAbyssNightSteady() => CurState = State.DevilAbyssNightSteadyLoop;

    public void ActionRewardOnCombiningTransitionState()
    {
        // Without an effect the flag is not set, so the reward can still play once an effect has
        // been given.
        if (RewardFeedbackEffect is null || rewardHasBeenPlayed) return;
        rewardHasBeenPlayed = true;
        // The effect is placed before it is made visible, so it does not show at its old place.
        RewardFeedbackEffect.SetPositionToAnchor(Entity, setRotation: true);
        RewardFeedbackEffect.CurState = RewardFeedbackEffect.State.VisibleTransition;
    }

    protected override void Initialize()
    {
        // Outside its scene the stone is hidden and cannot be touched. The early return also
        // leaves the gait undrawn and the turning to the eye off.
        if (!IsInItsScene)
        {
            CurState = State.HiddenIdle;
            TryDisableColliders();
            return;
        }

        if (DrawsGaitOnSetUp) gait = Gait.Draw(World.Chance);
        // Decided once here; later changes of state do not touch it.
        billboardRotationActivated = TurnsToTheEye && CurState != State.TurtleCaveLairHiddenIdle;
        TryEnableColliders();
    }

    // A stone that has rolled goes on down from where it lies.
    protected override void SetNpcPathAndPositionOnStateChange()
    {
        if (CurState == State.DevilAbyssDayWalkingToSeaLoopTimed && PrevState != State.DevilAbyssDayRollingLoopTimed)
        {
            PutAtStart(Walk.DevilAbyssDayToTheSeaPath);
        }
        else if (CurState == State.DevilAbyssDayWalkingToCaveLoopTimed)
        {
            PutAtStart(Walk.DevilAbyssDayToTheCavePath);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // A draw at each change keeps the paces steady within a state, yet makes the next spell
        // differ from the last.
        if (StateHasChanged()) gait = Gait.Draw(World.Chance);
    }

    protected override void OnAfterFrame()
    {
        if (billboardRotationActivated) TrySetBillboardRotation();
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.TurtleCaveLairClimbingOnTurtleTransition => State.TurtleCaveLairStandingOnTurtleLoopTimed,
        State.DevilAbyssNightRightTransition => State.DevilAbyssNightActivatedLoop,
        State.DevilAbyssNightWrongTransition =>
            WasLastActivated ? State.DevilAbyssNightWrongButWithLightLoop : State.DevilAbyssNightSteadyLoop,
        var state => state,
    };

    // A second tap turns it round, which ends this move where it has got to.
    private Routine Burrow(bool toPointB)
    {
        // Without an anchor on that side the routine ends and the state stays as it is.
        if ((toPointB ? PointBDestinationAnchor : PointADestinationAnchor) is not { } target) yield break;
        var start = Entity.Position;
        var distance = Vector3.Distance(start, target.Position);
        // Progress is in metres, so at 0.25 metres a second a distance of 1 takes 4 seconds, eased
        // at both ends. If the stone is already there, the loop is skipped, which also avoids
        // dividing by zero.
        for (var progress = 0f; progress < distance;)
        {
            if (movingToPointB != toPointB) yield break;
            progress += World.DeltaTime * MovingUnderSnowSpeed;
            Entity.Position = Maths.Lerp(start, target.Position, Maths.SmoothStep(progress / distance));
            yield return Wait.NextFrame;
        }

        // Reached only when the move was not broken off. B is the right place and leads on to the
        // activated loop; A returns the stone to its steady state.
        CurState = toPointB ? State.DevilAbyssNightRightTransition : State.DevilAbyssNightSteadyLoop;
    }
}
