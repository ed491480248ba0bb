/*
 * Carries the jar through its states: TimedStateUpdate moves it along the path of its current
 * state and picks the next state when the path ends, while a tap or the petal branches off into a
 * transition. SetNpcPathAndPositionOnStateChange gives a state its path or place, and
 * SetPostTransitionState leads a finished transition on to its loop. The tap states of the moving
 * loops are stepped together with those loops, so a tap does not halt the journey. Two paths are
 * repeated, on the sand and round the turtle rock, and needResetPath is what lets them begin
 * again.
 */
using static Tessaline.Game.FlowerJarBeach.State;

namespace Tessaline.Game;

/// <summary>
/// The apricot flower jar on the beach, which goes where the sea takes it: ashore in two legs, to and fro on the sand, then into the
/// water, round the turtle rock, and at last onto the turtle's back with a pink petal in it. A tap makes it bob and splash.
/// </summary>
public sealed class FlowerJarBeach : NPC<FlowerJarBeach.State>, IUseAction, IUnitCombination
{
    /// <summary>
    /// Measured on StateTimer, which also runs while the jar is still swimming, so it is the least
    /// time between two starts and not a pause after arrival. A round of 3 seconds is followed by a
    /// wait of about 2, while one of 7 seconds starts again at once.
    /// </summary>
    private const float LoopRestSeconds = 5;

    /// <summary>
    /// Set when a repeated path has been finished. Without it RestartLoop would find the jar
    /// already on that path and leave it standing at the end. It stays set until RestartLoop uses
    /// it.
    /// </summary>
    private bool needResetPath;

    /// <summary>
    /// The numbers count: OnAfterFrame tests the ranges 20 to 25 and 30 to 32, so a state added or
    /// renumbered inside them gets the billboard turn too.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0, InWaterLoop = 1, GettingPetalOnTurtleTransition = 3, OnTurtleWithPetalLoop = 5,
        OnTurtleWithPetalUseTransition = 6, GettingIntoWaterTransition = 7, MovingInWaterLoopTimed = 8,
        GettingPetalInWaterTransitionTimed = 9, MovingInWaterWithPetalLoopTimed = 10, BouncingOntoTurtleRockLoopTimed = 11,
        BouncingOntoTurtleRockUseTransitionTimed = 12, AppearingTransitionTimed = 20, MovingToBeachFirstSegmentLoopTimed = 21,
        MovingToBeachSecondSegmentLoopTimed = 22, ArrivingToBeachLoop = 23, MovingOnBeachLoopTimed = 24,
        MovingOnBeachUseTransitionTimed = 25, ReadyToGoIntoWaterLoop = 30, MovingToBeachFirstSegmentUseTransitionTimed = 31,
        MovingToBeachSecondSegmentUseTransitionTimed = 32, MovingInWaterLoopUseTransitionTimed = 33,
    }

    public float SpeedInWater { get; set; } = 0.6f;

    public float SpeedInWaterWithPetal { get; set; } = 0.9f;

    public float SpeedOnBeach { get; set; } = 0.25f;

    public NPCPath ToTurtleNPCPath { get; set; } = null!;

    public NPCPath ToBeachFirstSegmentNPCPath { get; set; } = null!;

    public NPCPath ToBeachSecondSegmentNPCPath { get; set; } = null!;

    public NPCPath OnBeachbackAndForthNPCPath { get; set; } = null!;

    public NPCPath OnTurtleLoopNPCPath { get; set; } = null!;

    /// <summary>Its seat on the turtle's back.</summary>
    public Entity OnTurtlePositionAnchor { get; set; } = null!;

    /// <summary>Once it sits on the turtle, it keeps to its seat.</summary>
    public bool IsFollowingTurtle { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override bool IsPrimary => true;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    /// <summary>
    /// The state being entered is asked first, so the slow appearance wins whatever came before.
    /// After that the state being left decides: coming out of a listed transition there is no
    /// blend, and otherwise a short one.
    /// </summary>
    protected override Blend StateBlend => CurState == AppearingTransitionTimed ? Blend.Lengths(1)
        : PrevState is OnTurtleWithPetalUseTransition or GettingIntoWaterTransition or GettingPetalInWaterTransitionTimed
            or BouncingOntoTurtleRockUseTransitionTimed or AppearingTransitionTimed or MovingOnBeachUseTransitionTimed
            or MovingToBeachFirstSegmentUseTransitionTimed or MovingToBeachSecondSegmentUseTransitionTimed
            or MovingInWaterLoopUseTransitionTimed
            ? Blend.AtOnce
            : Blend.Lengths(0.1f);

    // The taps on the way ashore end by their clips too, or a tapped jar would keep bobbing in its tap for good.
    private bool IsTimedTransition => CurState is GettingPetalInWaterTransitionTimed or BouncingOntoTurtleRockUseTransitionTimed
        or AppearingTransitionTimed or MovingOnBeachUseTransitionTimed or MovingInWaterLoopUseTransitionTimed
        or MovingToBeachFirstSegmentUseTransitionTimed or MovingToBeachSecondSegmentUseTransitionTimed;

    /// <summary>
    /// Only the listed states answer a tap. The rest give null and leave CurState untouched, so a
    /// second tap during a bob does not start the bob over.
    /// </summary>
    public void ActionOnUse()
    {
        State? tapped = CurState switch
        {
            OnTurtleWithPetalLoop => OnTurtleWithPetalUseTransition,
            MovingInWaterLoopTimed => MovingInWaterLoopUseTransitionTimed,
            BouncingOntoTurtleRockLoopTimed => BouncingOntoTurtleRockUseTransitionTimed,
            MovingToBeachFirstSegmentLoopTimed => MovingToBeachFirstSegmentUseTransitionTimed,
            MovingToBeachSecondSegmentLoopTimed => MovingToBeachSecondSegmentUseTransitionTimed,
            MovingOnBeachLoopTimed => MovingOnBeachUseTransitionTimed,
            ReadyToGoIntoWaterLoop => GettingIntoWaterTransition,
            _ => null,
        };
        if (tapped is { } state) CurState = state;
    }

    /// <summary>
    /// The alternatives after "is" form one pattern, so the petal is required for all four states.
    /// They are the swim and the bounce with their tap states, the same four that
    /// ActionOnCombination handles.
    /// </summary>
    public bool CanCombine(UnitType type) => type == UnitType.WoodPetalPink
        && CurState is MovingInWaterLoopTimed or BouncingOntoTurtleRockLoopTimed or BouncingOntoTurtleRockUseTransitionTimed
            or MovingInWaterLoopUseTransitionTimed;

    public void ActionOnCombination(UnitType type)
    {
        if (type != UnitType.WoodPetalPink) return;
        if (CurState is MovingInWaterLoopTimed or MovingInWaterLoopUseTransitionTimed)
        {
            // The jar is still under way, so it takes the petal while swimming on;
            // TimedStateUpdate keeps moving it during this transition.
            CurState = GettingPetalInWaterTransitionTimed;
        }
        else if (CurState is BouncingOntoTurtleRockLoopTimed or BouncingOntoTurtleRockUseTransitionTimed)
        {
            // At the rock there is no path left that leads to the seat, so the jar is carried
            // there by a routine while the transition plays.
            CurState = GettingPetalOnTurtleTransition;
            StartMovingTowardTurtle();
        }
    }

    /// <summary>Glides onto its seat on the turtle.</summary>
    public void StartMovingTowardTurtle() => StartMove(GlideOntoTheTurtle());

    public void PlayUseSound(bool withWater)
    {
        PlayRandomSound("BodyUse", 2);
        if (withWater) PlayRandomSound("WaterUse", 2);
    }

    /// <summary>Puts it on its way for the state that it is in, at once.</summary>
    public void SetNpcPathAndPosition() => SetNpcPathAndPositionOnStateChange();

    protected override void OnFrame()
    {
        base.OnFrame();
        // The clip's name must match the state. Just after a change the animator may still show
        // the previous clip, already at its end, and without the check that would finish the new
        // transition at once. With no animator, nothing is ended here.
        var isOver = Animator is { } animator && animator.CurrentState == CurStateName && animator.NormalizedTime >= 1;
        if (IsTimedTransition && isOver) SetPostTransitionState();
    }

    protected override void OnAfterFrame()
    {
        if (IsFollowingTurtle)
        {
            // Half of the remaining gap is closed at each call, so a gap of 1 becomes 0.5, then
            // 0.25. The jar trails softly after a moving turtle instead of being fixed to it.
            Entity.Position = Maths.Lerp(Entity.Position, OnTurtlePositionAnchor.Position, 0.5f);
            Entity.Rotation = Rotations.Lerp(Entity.Rotation, OnTurtlePositionAnchor.Rotation, 0.5f);
        }
        else if (CurState is GettingIntoWaterTransition or MovingInWaterLoopTimed or MovingInWaterWithPetalLoopTimed
                 or (>= AppearingTransitionTimed and <= MovingOnBeachUseTransitionTimed) or (>= ReadyToGoIntoWaterLoop and <= MovingToBeachSecondSegmentUseTransitionTimed))
        {
            TrySetBillboardRotation90degrees();
        }
    }

    protected override void Initialize()
    {
        switch (CurState)
        {
            // Only the states of the way ashore and the sand are given a path at set-up.
            // PlaceUnlessOn leaves a jar that is already on the right path where it is.
            case AppearingTransitionTimed or MovingToBeachFirstSegmentLoopTimed:
                PlaceUnlessOn(ToBeachFirstSegmentNPCPath);
                break;
            case MovingToBeachSecondSegmentLoopTimed:
                PlaceUnlessOn(ToBeachSecondSegmentNPCPath);
                break;
            case MovingOnBeachLoopTimed:
                PlaceUnlessOn(OnBeachbackAndForthNPCPath);
                break;
        }
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        switch (CurState)
        {
            case InWaterLoop:
                // Waits at the first waypoint of the way ashore with its path data reset, at the
                // place where that journey sets out.
                ResetNpcPathData();
                Entity.Position = ToBeachFirstSegmentNPCPath.Waypoints[0];
                break;
            case OnTurtleWithPetalLoop:
                // From here on OnAfterFrame holds the jar to the seat, and nothing in this class
                // clears the flag. The anchor is also taken at once, so that the following starts
                // without a gap.
                IsFollowingTurtle = true;
                SetPositionToAnchor(OnTurtlePositionAnchor, setRotation: true);
                break;
            case MovingInWaterLoopTimed:
                // Coming back from a tap the jar is still on this path and swims on from where it
                // was; coming from the beach it is put at the beginning.
                PlaceUnlessOn(ToTurtleNPCPath);
                break;
            case MovingInWaterWithPetalLoopTimed:
                ReturnMoveOnCurPath();
                break;
            case BouncingOntoTurtleRockLoopTimed:
                RestartLoop(OnTurtleLoopNPCPath);
                break;
            // Both states share one path, so the end of the appearance does not throw the jar back
            // to the start.
            case AppearingTransitionTimed or MovingToBeachFirstSegmentLoopTimed:
                PlaceUnlessOn(ToBeachFirstSegmentNPCPath);
                break;
            case MovingToBeachSecondSegmentLoopTimed:
                PlaceUnlessOn(ToBeachSecondSegmentNPCPath);
                break;
            case MovingOnBeachLoopTimed:
                RestartLoop(OnBeachbackAndForthNPCPath);
                break;
            case ReadyToGoIntoWaterLoop:
                // A jar still on the first leg ashore stays where it is and is moved to the turtle
                // path only once it swims. Any other is put at that path's beginning now, so going
                // into the water causes no jump later.
                if (!IsOnPath(ToBeachFirstSegmentNPCPath)) PlaceAtPathBeginning(ToTurtleNPCPath, rotate: false);
                break;
        }
    }

    protected override void SetPostTransitionState()
    {
        State? next = CurState switch
        {
            GettingIntoWaterTransition or MovingInWaterLoopUseTransitionTimed => MovingInWaterLoopTimed,
            GettingPetalInWaterTransitionTimed => IsDoneMovingAlongCurNpcPath() ? OnTurtleWithPetalLoop : MovingInWaterWithPetalLoopTimed,
            GettingPetalOnTurtleTransition or OnTurtleWithPetalUseTransition => OnTurtleWithPetalLoop,
            BouncingOntoTurtleRockUseTransitionTimed => BouncingOntoTurtleRockLoopTimed,
            AppearingTransitionTimed or MovingToBeachFirstSegmentUseTransitionTimed => MovingToBeachFirstSegmentLoopTimed,
            MovingOnBeachUseTransitionTimed => MovingOnBeachLoopTimed,
            MovingToBeachSecondSegmentUseTransitionTimed => MovingToBeachSecondSegmentLoopTimed,
            _ => null,
        };
        if (next is { } state) CurState = state;
    }

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case MovingInWaterLoopTimed or MovingInWaterLoopUseTransitionTimed:
                if (Swims(SpeedInWater)) CurState = BouncingOntoTurtleRockLoopTimed;
                break;
            case GettingPetalInWaterTransitionTimed:
                // The result is ignored on purpose of order: the clip must finish first, and
                // SetPostTransitionState then asks whether the path is done.
                Swims(SpeedInWaterWithPetal);
                break;
            case MovingInWaterWithPetalLoopTimed:
                if (Swims(SpeedInWaterWithPetal)) CurState = OnTurtleWithPetalLoop;
                break;
            case BouncingOntoTurtleRockLoopTimed or BouncingOntoTurtleRockUseTransitionTimed:
                // Swims stands first because it makes the step; the timer is read only once the
                // path is done.
                if (Swims(SpeedInWater) && StateTimer > LoopRestSeconds) RestartLoopLater();
                break;
            case AppearingTransitionTimed or MovingToBeachFirstSegmentLoopTimed or MovingToBeachFirstSegmentUseTransitionTimed:
                if (Swims(SpeedInWater)) CurState = MovingToBeachSecondSegmentLoopTimed;
                break;
            case MovingToBeachSecondSegmentLoopTimed or MovingToBeachSecondSegmentUseTransitionTimed:
                if (Swims(SpeedInWater)) CurState = MovingOnBeachLoopTimed;
                break;
            case MovingOnBeachLoopTimed or MovingOnBeachUseTransitionTimed:
                if (Swims(SpeedOnBeach))
                {
                    // On the sand there is no rest. In the tap state the call below does nothing,
                    // since that state has no case there, and the flag waits until the loop state
                    // returns.
                    needResetPath = true;
                    SetNpcPathAndPositionOnStateChange();
                }

                break;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case OnTurtleWithPetalUseTransition or BouncingOntoTurtleRockUseTransitionTimed or MovingOnBeachUseTransitionTimed
                or MovingToBeachFirstSegmentUseTransitionTimed or MovingToBeachSecondSegmentUseTransitionTimed
                or MovingInWaterLoopUseTransitionTimed:
                PlayUseSound(withWater: true);
                break;
            case GettingIntoWaterTransition:
                PlayUseSound(withWater: false);
                break;
        }
    }

    protected override void FXActionOnStateChange()
    {
    }

    private void RestartLoopLater()
    {
        // The timer starts again with the new round, or the next one would get no rest. If a bob
        // is playing, the path restarts only when the jar is back in its loop.
        StateTimer = 0;
        needResetPath = true;
        SetNpcPathAndPositionOnStateChange();
    }

    /// <summary>
    /// Takes one step and tells whether the path is done, so calling it always moves the jar. The
    /// path does not turn the jar; its rotation is set in OnAfterFrame.
    /// </summary>
    private bool Swims(float speed)
    {
        MoveTowardsCurTargetWaypoint(speed, automaticRotation: false);
        return IsDoneMovingAlongCurNpcPath();
    }

    private void PlaceUnlessOn(NPCPath path)
    {
        if (!IsOnPath(path)) PlaceAtPathBeginning(path, rotate: false);
    }

    private void RestartLoop(NPCPath path)
    {
        // An unfinished round goes on after a tap, while a finished one or another path starts
        // from the beginning. The flag is cleared before placing, so one finished round gives one
        // restart.
        if (!needResetPath && IsOnPath(path)) return;
        needResetPath = false;
        PlaceAtPathBeginning(path, rotate: false);
    }

    private Routine GlideOntoTheTurtle()
    {
        // Start and end are taken once, and the time follows from the distance: 1.2 metres at 0.6
        // metres a second take 2 seconds. If the turtle drifts meanwhile, the seat state makes up
        // the difference.
        var (start, end) = (Entity.Position, OnTurtlePositionAnchor.Position);
        var duration = Vector3.Distance(start, end) / SpeedInWater;
        for (var timer = 0f; timer <= duration;)
        {
            timer += World.DeltaTime;
            Entity.Position = Maths.Lerp(start, end, Maths.SmoothStep(timer / duration));
            yield return Wait.NextFrame;
        }
    }
}
