/*
 * Answers taps and rice for the rat, and sets up where it begins. A tap frightens it and a second
 * one sends it running, while rice has it eat from the hand or, in its hole, feed there. Both work
 * only by setting CurState; the timed rounds then carry the rat on, and SetPostTransitionState
 * ends its transitions. The path it is on matters too, since Flight chooses the way to run by it.
 */
namespace Tessaline.Game;

/// <summary>The rat under the lighthouse's stairs. It patrols between two sacks, bolts for its hole when teased, and eats rice.</summary>
public sealed partial class CosmicRat : Forager<CosmicRat.State>, IUseAction, IUnitCombination
{
    /// <summary>
    /// Read when eating from the hand ends: true keeps the rat there, false sends it fleeing.
    /// Eating does not set it; ChangeHasEatenFromPlayerHand must be called.
    /// </summary>
    private bool hasEatenFromPlayerHand;

    public CosmicRat() => RunningSpeed = 1.2f;

    public enum State
    {
        HiddenIdle = 0, SteadyLoopTimed = 5, WalkingLoopTimed = 10, RunningToRightRiceBagLoopTimed = 16, RunningToHoleLoopTimed = 17,
        ThreatenedLoopTimed = 20, EatingLoopTimed = 30, EatingFromPlayerLoopTimed = 31, RunningToRightRiceBagForScrollLoopTimed = 32,
        RunningToHoleForScrollLoopTimed = 33, ThreatenedToSteadyTransition = 35, ThreatenedToRunningTransition = 38,
        SniffingLoopTimed = 40, SniffingToSteadyTransition = 41, SniffingTransition = 45, HiddenInHoleLoopTimed = 50,
        HiddenInHoleIdle = 55, HiddenInHoleFeedingTransition = 56,
    }

    public NPCPath RightToLeftRiceBagNpcPath { get; set; } = null!;

    public NPCPath RightRiceBagToHoleNpcPath { get; set; } = null!;

    /// <summary>It stays at home while this is out and not yet put away.</summary>
    public Scroll RatScroll { get; set; } = null!;

    public bool IsInHole => CurState is State.HiddenInHoleLoopTimed or State.HiddenInHoleIdle;

    public override SaveMode SaveMode => SaveMode.None;

    /// <summary>
    /// In the hole it cannot be touched, yet HiddenInHoleFeedingTransition is not counted as being
    /// in the hole, so colliders are on while it feeds there.
    /// </summary>
    protected override bool? CollidersOn => CurState != State.HiddenIdle && !IsInHole;

    private bool IsUnitMoving => World.FindAll<Unit>().Any(unit => unit.CurState == Unit.State.MovingLoopTimed);

    /// <summary>
    /// On the hole's path it can run straight home. On the path between the sacks it must first
    /// reach the right sack, where the hole's path begins.
    /// </summary>
    private State Flight => IsOnPath(RightRiceBagToHoleNpcPath) ? State.RunningToHoleLoopTimed : State.RunningToRightRiceBagLoopTimed;

    public void ActionOnUse()
    {
        var isAtEase = CurState is State.SteadyLoopTimed or State.WalkingLoopTimed or State.EatingLoopTimed or State.SniffingLoopTimed;
        // Taps are ignored while any unit is moving, and while the rat runs, hides or eats from
        // the hand.
        if (IsUnitMoving || !(isAtEase || CurState == State.ThreatenedLoopTimed)) return;
        PlayRandomSound("Squeek", 3);
        // The first tap only threatens. A second one before ThreatenedDuration runs out, 3 seconds
        // by default, makes it flee; later than that it is at ease again and is merely threatened
        // anew.
        CurState = isAtEase ? State.ThreatenedLoopTimed : Flight;
    }

    public bool CanCombine(UnitType type) => type == UnitType.Earth;

    public void ActionOnCombination(UnitType type)
    {
        if (!CanCombine(type)) return;
        PlayRandomEatingSound();
        // The eating sound has played by now even if the state stays the same, as it does for a
        // running rat.
        CurState = WithRiceDependantState();
    }

    /// <summary>The state that rice would bring it to.</summary>
    public State WithRiceDependantState() => CurState switch
    {
        State.SteadyLoopTimed or State.WalkingLoopTimed or State.ThreatenedLoopTimed or State.EatingLoopTimed
            or State.ThreatenedToSteadyTransition or State.SniffingLoopTimed or State.SniffingTransition => State.EatingFromPlayerLoopTimed,
        _ when IsInHole => State.HiddenInHoleFeedingTransition,
        var state => state,
    };

    public void PlayRandomEatingSound() => PlayRandomSound("Eat", 3);

    /// <summary>
    /// The path ends at the hole, hence the last waypoint. WaitInHole later turns the path round,
    /// so the rat must already be on it.
    /// </summary>
    public void StartInHole()
    {
        CurState = State.HiddenInHoleLoopTimed;
        SetNpcPathData(RightRiceBagToHoleNpcPath);
        Entity.Position = RightRiceBagToHoleNpcPath.LastWaypoint;
    }

    /// <summary>A rat that is used to the hand stays where it is after eating.</summary>
    public void ChangeHasEatenFromPlayerHand(bool hasEaten) => hasEatenFromPlayerHand = hasEaten;

    public void ResetStateTimer() => StateTimer = 0;

    protected override void Initialize()
    {
        CurState = State.SteadyLoopTimed;
        PlaceAtPathBeginning(RightToLeftRiceBagNpcPath);
    }

    /// <summary>
    /// Fed in its hole, the rat goes back to waiting there; rice does not bring it out.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.ThreatenedToSteadyTransition or State.SniffingToSteadyTransition or State.SniffingTransition => State.SteadyLoopTimed,
        State.HiddenInHoleFeedingTransition => State.HiddenInHoleLoopTimed,
        var state => state,
    };
}
