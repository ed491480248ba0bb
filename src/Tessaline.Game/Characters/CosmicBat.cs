/*
 * Moves the bat between hanging in the cave and flying its one path, out toward the butterfly or
 * back. Initialize puts it at the start of the path, TimedStateUpdate moves it while it flies, and
 * SetPostTransitionState settles it to hang again after landing. Two flags carry the path's
 * condition from one flight to the next: whether it must be begun afresh, and whether it has been
 * turned round. A tap never begins a flight here, so other code must set the flying states.
 */
using static Tessaline.Game.CosmicBat.State;

namespace Tessaline.Game;

/// <summary>A bat that hangs in the cave, takes off at a tap, and may fly its path out and home again.</summary>
public sealed class CosmicBat : NPC<CosmicBat.State>, IUseAction
{
    /// <summary>
    /// Raised when the bat goes back to hanging and lowered when the next flight out begins. It is
    /// false at first because Initialize has already put the bat at the start.
    /// </summary>
    private bool pathMustBeReset;
    /// <summary>
    /// Keeps the path from being turned again on each frame of the flight back.
    /// </summary>
    private bool pathIsReversed;

    public enum State
    {
        HiddenIdle = 0, TurtleCaveHiddenIdle = 1, TurtleCaveHangingLoop = 4, TurtleCaveHangingUseTransition = 6,
        TurtleCaveTakingOffTransition = 10, TurtleCaveFlyingToButterflyLoopTimed = 14, TurtleCaveSurprisedTransition = 16,
        TurtleCaveFlyingBackLoopTimed = 18, TurtleCaveLandingTransition = 22,
    }

    /// <summary>The walks that its rules ask for.</summary>
    public enum Walk { CosmicBatFlyingToButterfly }

    /// <summary>Turns to the eye after every frame.</summary>
    public bool BillboardRotationActivated { get; set; }

    public float FlyingOutSpeed { get; set; } = 4;

    public float FlyingBackSpeed { get; set; } = 6;

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// Taking off ends in the hanging loop again, while a tap in flight surprises the bat and then
    /// lets it fly on.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        TurtleCaveHangingLoop => TurtleCaveTakingOffTransition,
        TurtleCaveFlyingToButterflyLoopTimed => TurtleCaveSurprisedTransition,
        _ => CurState,
    };

    public void SetNpcPathDataAndNpcPosition() => PutAtStart(Walk.CosmicBatFlyingToButterfly);

    /// <summary>Turns to the eye whenever it is to be seen at all.</summary>
    public void ActionOnButterflyStateChange(Behavior butterfly) => BillboardRotationActivated = CurState != HiddenIdle;

    protected override void Initialize()
    {
        // Outside its own scene the bat is hidden and cannot be touched, and it is given no path.
        if (!IsInItsScene)
        {
            CurState = HiddenIdle;
            TryDisableColliders();
            return;
        }

        BillboardRotationActivated = true;
        SetNpcPathDataAndNpcPosition();
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        // A bat surprised on its way re-enters this same state with the flag down, so it goes on
        // from where it was and does not start the path over.
        if (CurState != TurtleCaveFlyingToButterflyLoopTimed || !pathMustBeReset) return;
        Follow(Walk.CosmicBatFlyingToButterfly);
        pathMustBeReset = false;
    }

    protected override void CollidersActionOnStateChange()
    {
        if (CurState == HiddenIdle) TryDisableColliders();
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == TurtleCaveFlyingToButterflyLoopTimed)
        {
            // Cleared on each frame of the flight out, so that the next flight back turns the path
            // once.
            pathIsReversed = false;
            MoveTowardsCurTargetWaypoint(FlyingOutSpeed);
            if (IsDoneMovingAlongCurNpcPath()) CurState = TurtleCaveLandingTransition;
        }
        else if (CurState == TurtleCaveFlyingBackLoopTimed)
        {
            if (!pathIsReversed)
            {
                TurnBackOnCurPath();
                pathIsReversed = true;
            }

            MoveTowardsCurTargetWaypoint(FlyingBackSpeed);
            if (IsDoneMovingAlongCurNpcPath()) CurState = TurtleCaveLandingTransition;
        }
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case TurtleCaveHangingUseTransition or TurtleCaveTakingOffTransition or TurtleCaveLandingTransition:
                CurState = TurtleCaveHangingLoop;
                pathMustBeReset = true;
                break;
            case TurtleCaveSurprisedTransition:
                CurState = TurtleCaveFlyingToButterflyLoopTimed;
                break;
        }
    }

    protected override void OnAfterFrame()
    {
        if (BillboardRotationActivated) TrySetBillboardRotation();
    }
}
