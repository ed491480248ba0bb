/*
 * Runs the shrimp as a cycle of rests and moves. While it rests, TimedStateUpdate waits out
 * CurrentWaitTime and then picks a move, or ActionOnUse cuts the wait short with a flight. A move
 * records its starting place in LastPointLeft, which the choice at B reads later. When the move
 * ends, SetPostTransitionState draws the next wait and settles the shrimp where To says. From and
 * To both hold the routes, so a new move has to be entered in each.
 */
using static Tessaline.Game.Shrimp.State;

namespace Tessaline.Game;

/// <summary>
/// A little shrimp of the rock pools that wanders between five resting places on its own, A–B, B–C, C–D and B–E, and darts off when
/// touched. Its way out of B depends on where it came from, so that it seldom turns straight back.
/// </summary>
public sealed class Shrimp : Behavior<Shrimp.State>, IUseAction
{
    /// <summary>
    /// The numbers carry meaning: 1 to 5 are rests, 6 to 12 calm moves, 20 to 27 flights from a
    /// rest, 30 to 36 flights begun in mid-move. Blending, touches and waits test these ranges, and
    /// the last band keeps the order of the calm one, 24 higher, so renumbering one value can break
    /// them.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0, PointASteadyLoopTimed = 1, PointBSteadyLoopTimed = 2, PointCSteadyLoopTimed = 3, PointDSteadyLoopTimed = 4,
        PointESteadyLoopTimed = 5, FromPointAToPointBTransition = 6, FromPointBToPointATransition = 7, FromPointBToPointCTransition = 8,
        FromPointBToPointETransition = 9, FromPointCToPointBTransition = 10, FromPointCToPointDTransition = 11,
        FromPointEToPointBTransition = 12, FleeingFromPointAToPointBTransition = 20, FleeingFromPointBToPointATransition = 21,
        FleeingFromPointBToPointCTransition = 22, FleeingFromPointBToPointETransition = 23, FleeingFromPointCToPointBTransition = 24,
        FleeingFromPointCToPointDTransition = 25, FleeingFromPointDToPointCTransition = 26, FleeingFromPointEToPointBTransition = 27,
        FleeingFromMovingFromPointAToPointBTransition = 30, FleeingFromMovingFromPointBToPointATransition = 31,
        FleeingFromMovingFromPointBToPointCTransition = 32, FleeingFromMovingFromPointBToPointETransition = 33,
        FleeingFromMovingFromPointCToPointBTransition = 34, FleeingFromMovingFromPointCToPointDTransition = 35,
        FleeingFromMovingFromPointEToPointBTransition = 36, CaughtHiddenIdle = 40,
    }

    /// <summary>The resting places, by the one a move sets out from.</summary>
    public enum LastPoint { A = 0, B = 1, C = 2, D = 3, E = 4 }

    /// <summary>The shortest rest at a place, in seconds.</summary>
    public float MinWaitTime { get; set; }

    public float MaxWaitTime { get; set; }

    /// <summary>A rest after a flight is this many times shorter. Above 0, or a flight would end in a rest for ever.</summary>
    public float FleeingMultiplier { get; set; } = 1;

    /// <summary>The rest drawn on the last arrival.</summary>
    public float CurrentWaitTime { get; set; }

    /// <summary>
    /// Set by a move and kept through the rest that follows. A shrimp placed at B before its first
    /// move counts as coming from A, and so leaves for C or E.
    /// </summary>
    public LastPoint LastPointLeft { get; private set; } = LastPoint.A;

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => CurState switch
    {
        >= PointASteadyLoopTimed and <= PointESteadyLoopTimed => Blend.AtOnce,
        >= FleeingFromMovingFromPointAToPointBTransition and <= FleeingFromMovingFromPointEToPointBTransition => Blend.Lengths(0.6f),
        _ => Blend.Usual,
    };

    protected override bool? CollidersOn => CurState is not (HiddenIdle or CaughtHiddenIdle);

    /// <summary>
    /// With waits of 4 to 6 and a multiplier of 2, a draw of 5 gives 5 seconds after a calm move
    /// and 2.5 after a flight.
    /// </summary>
    public float CalculateRandomWaitTime(bool isFleeing)
    {
        var rest = World.Chance.Range(MinWaitTime, MaxWaitTime);
        return isFleeing ? rest / FleeingMultiplier : rest;
    }

    /// <summary>The way out of B, calm or in flight: never straight back to where it came from, and toward E more often from C.</summary>
    public State SetNextStateFromPointB(bool fleeing)
    {
        var r = World.Chance.Value;
        var (toA, toC, toE) = fleeing
            ? (FleeingFromPointBToPointATransition, FleeingFromPointBToPointCTransition, FleeingFromPointBToPointETransition)
            : (FromPointBToPointATransition, FromPointBToPointCTransition, FromPointBToPointETransition);
        // After E, a draw of 0.3 gives A and 0.7 gives C. No route leads to B from B or D, so the
        // last arm leaves the state as it is.
        return LastPointLeft switch
        {
            LastPoint.E => r < 0.5f ? toA : toC,
            LastPoint.C => r is < 1f / 3 or >= 2f / 3 ? toE : toC,
            LastPoint.A => r < 0.5f ? toE : toC,
            _ => CurState,
        };
    }

    /// <summary>
    /// In mid-move the touch keeps the route: B to C is 8, and 30 − 6 = 24 more gives 32, the
    /// flight from B to C. A shrimp already in flight keeps its state.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        PointASteadyLoopTimed => FleeingFromPointAToPointBTransition,
        PointBSteadyLoopTimed => SetNextStateFromPointB(fleeing: true),
        PointCSteadyLoopTimed => World.Chance.Value < 0.5f ? FleeingFromPointCToPointBTransition : FleeingFromPointCToPointDTransition,
        PointESteadyLoopTimed => FleeingFromPointEToPointBTransition,
        >= FromPointAToPointBTransition and <= FromPointEToPointBTransition => CurState + (FleeingFromMovingFromPointAToPointBTransition - FromPointAToPointBTransition),
        var state => state,
    };

    protected override void SetCustomActionOnStateChange()
    {
        if (From(CurState) is { } from) LastPointLeft = from;
    }

    protected override void TimedStateUpdate()
    {
        // CurrentWaitTime is 0 until an arrival or a caller sets it, so the first rest can end as
        // soon as the timer passes 0.
        if (StateTimer <= CurrentWaitTime) return;
        // Moves and hidden states can pass the time test too, and the last arm keeps them. D has
        // no calm way out, so it leaves by a flight, and the wait at C is then divided by
        // FleeingMultiplier.
        CurState = CurState switch
        {
            PointASteadyLoopTimed => FromPointAToPointBTransition,
            PointBSteadyLoopTimed => SetNextStateFromPointB(fleeing: false),
            PointCSteadyLoopTimed => World.Chance.Value < 0.5f ? FromPointCToPointBTransition : FromPointCToPointDTransition,
            PointDSteadyLoopTimed => FleeingFromPointDToPointCTransition,
            PointESteadyLoopTimed => FromPointEToPointBTransition,
            var state => state,
        };
    }

    protected override void SetPostTransitionState()
    {
        if (To(CurState) is not { } rest) return;
        // Drawn before the state changes, because the test needs the move just finished: 20 and
        // above covers both flight bands, while a rest, at 1 to 5, would count as calm.
        CurrentWaitTime = CalculateRandomWaitTime(isFleeing: CurState >= FleeingFromPointAToPointBTransition);
        CurState = rest;
    }

    private static LastPoint? From(State move) => move switch
    {
        FromPointAToPointBTransition or FleeingFromPointAToPointBTransition or FleeingFromMovingFromPointAToPointBTransition => LastPoint.A,
        >= FromPointBToPointATransition and <= FromPointBToPointETransition => LastPoint.B,
        >= FleeingFromPointBToPointATransition and <= FleeingFromPointBToPointETransition => LastPoint.B,
        >= FleeingFromMovingFromPointBToPointATransition and <= FleeingFromMovingFromPointBToPointETransition => LastPoint.B,
        FromPointCToPointBTransition or FromPointCToPointDTransition or FleeingFromPointCToPointBTransition or FleeingFromPointCToPointDTransition
            or FleeingFromMovingFromPointCToPointBTransition or FleeingFromMovingFromPointCToPointDTransition => LastPoint.C,
        FleeingFromPointDToPointCTransition => LastPoint.D,
        FromPointEToPointBTransition or FleeingFromPointEToPointBTransition or FleeingFromMovingFromPointEToPointBTransition => LastPoint.E,
        _ => null,
    };

    /// <summary>
    /// A move left out here would give null, and the shrimp would stay in that move after it ended.
    /// </summary>
    private static State? To(State move) => move switch
    {
        FromPointAToPointBTransition or FromPointCToPointBTransition or FromPointEToPointBTransition or FleeingFromPointAToPointBTransition
            or FleeingFromPointCToPointBTransition or FleeingFromPointEToPointBTransition or FleeingFromMovingFromPointAToPointBTransition
            or FleeingFromMovingFromPointCToPointBTransition or FleeingFromMovingFromPointEToPointBTransition => PointBSteadyLoopTimed,
        FromPointBToPointATransition or FleeingFromPointBToPointATransition or FleeingFromMovingFromPointBToPointATransition => PointASteadyLoopTimed,
        FromPointBToPointCTransition or FleeingFromPointBToPointCTransition or FleeingFromPointDToPointCTransition
            or FleeingFromMovingFromPointBToPointCTransition => PointCSteadyLoopTimed,
        FromPointBToPointETransition or FleeingFromPointBToPointETransition or FleeingFromMovingFromPointBToPointETransition => PointESteadyLoopTimed,
        FromPointCToPointDTransition or FleeingFromPointCToPointDTransition or FleeingFromMovingFromPointCToPointDTransition => PointDSteadyLoopTimed,
        _ => null,
    };
}
