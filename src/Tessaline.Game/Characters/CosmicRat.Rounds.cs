/*
 * Runs the rat's daily round and its flight, frame by frame, from StateTimer and its place on the
 * path. Left alone it stands, walks, sniffs and stands again; in flight it runs to the right sack,
 * changes to the path to the hole, and hides there. SetNpcPathAndPositionOnStateChange turns it
 * the right way for a run, and WaitInHole decides when it comes out.
 */
namespace Tessaline.Game;

// What the rat does when it is left alone. Durations are seconds.
public sealed partial class CosmicRat
{
    private bool timerHasBeenReset;

    public float ThreatenedDuration { get; set; } = 3;

    /// <summary>The further wait in the hole, once no scroll is out.</summary>
    public float TimeAfterScrollClosing { get; set; }

    public float SniffingDuration { get; set; } = 1.5f;

    public float EatingDuration { get; set; } = 1.5f;

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        // The run to the sack goes backwards along its path and the run to the hole goes forwards,
        // so the rat is turned only if it is headed the other way.
        if (CurState == (IsGoingBackwards ? State.RunningToHoleLoopTimed : State.RunningToRightRiceBagLoopTimed)) TurnBack();
    }

    protected override void TimedStateUpdate()
    {
        // Nothing below moves or ends the two runs for the scroll; whoever starts them must also
        // finish them.
        if (CurState is State.RunningToRightRiceBagForScrollLoopTimed or State.RunningToHoleForScrollLoopTimed) return;
        AutoRotateToCurTargetWaypoint();
        switch (CurState)
        {
            case State.SteadyLoopTimed when StateTimer > SteadyDuration:
                CurState = State.WalkingLoopTimed;
                break;
            case State.WalkingLoopTimed:
                Patrol();
                break;
            case State.RunningToRightRiceBagLoopTimed when GoesOnToPathEnd(RunningSpeed):
                SetNpcPathData(RightRiceBagToHoleNpcPath);
                CurState = State.RunningToHoleLoopTimed;
                break;
            case State.RunningToHoleLoopTimed when GoesOnToPathEnd(RunningSpeed):
                CurState = State.HiddenInHoleLoopTimed;
                break;
            case State.ThreatenedLoopTimed when StateTimer > ThreatenedDuration:
            case State.EatingLoopTimed when StateTimer > EatingDuration:
            case State.SniffingLoopTimed when StateTimer > SniffingDuration:
                CurState = State.SteadyLoopTimed;
                break;
            case State.EatingFromPlayerLoopTimed when StateTimer > 2 * EatingDuration:
                // With EatingDuration at 1.5 it eats for 3 seconds, then stays if it is used to
                // the hand and otherwise flees.
                CurState = hasEatenFromPlayerHand ? State.SteadyLoopTimed : Flight;
                break;
            case State.HiddenInHoleLoopTimed:
                WaitInHole();
                break;
        }
    }

    private void Patrol()
    {
        if (GoesOnToPathEnd(WalkingSpeed))
        {
            // After leaving the hole the rat is still on the hole's path, so at that path's end it
            // takes up the path between the sacks. From then on it only turns at either end.
            if (IsOnPath(RightToLeftRiceBagNpcPath)) TurnBack();
            else SetNpcPathData(RightToLeftRiceBagNpcPath);
        }

        if (StateTimer > WalkingDuration) CurState = State.SniffingLoopTimed;
    }

    private void WaitInHole()
    {
        if (!RatScroll.IsIn(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle)) return;
        // Two waits share one timer. With InHoleDuration at 10 and TimeAfterScrollClosing at 5,
        // the timer goes back to 0 just after 10 seconds and the rat comes out just after 5 more.
        // While the scroll is out neither check is made.
        if (!timerHasBeenReset && StateTimer > InHoleDuration) (StateTimer, timerHasBeenReset) = (0, true);
        if (!timerHasBeenReset || StateTimer <= TimeAfterScrollClosing) return;
        (CurState, timerHasBeenReset) = (State.SniffingTransition, false);
        // The path leads into the hole, so it must be turned for the rat to walk out.
        TurnBack();
    }
}
