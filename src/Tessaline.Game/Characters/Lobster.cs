/*
 * Runs the lobster as a state machine stepped by the frame update. Pool events and wood set
 * CurState from outside, while TimedStateUpdate moves it between steady and walking spells, and
 * SetPostTransitionState settles transitions into loops. Steady states choose the path, and
 * walking states follow whichever path is already held. The pools and paths must be assigned
 * before Initialize runs, since they are used there and later without null checks.
 */
using static Tessaline.Game.Lobster.State;

namespace Tessaline.Game;

/// <summary>
/// A little lobster of the beach's rock pools. It comes out when its pool fills, idles and walks to and fro, grows as it is fed
/// wood, and once grown walks over to the apricot tree's pool, where it takes its last form when that pool has filled too.
/// </summary>
public sealed class Lobster : NPC<Lobster.State>, IUseAction, IUnitCombination
{
    private const float ShortestSpell = 3, LongestSpell = 5;

    public enum State
    {
        HiddenIdle = 0, SteadyEvolution01LoopTimed = 1, SteadyEvolution02LoopTimed = 2, SteadyEvolution03LoopTimed = 3,
        SteadyEvolution04LoopTimed = 4, WalkingEvolution01LoopTimed = 5, WalkingEvolution02LoopTimed = 6, WalkingEvolution04LoopTimed = 7,
        Evolution01ToEvolution02Transition = 8, Evolution03ToEvolution04Transition = 9, EatingEvolution01Transition = 10,
        EatingEvolution02Transition = 11, ShakingEvolution01Transition = 12, ShakingEvolution02Transition = 13,
    }

    public BeachPoolGround LobsterPoolGround { get; set; } = null!;

    public BeachPoolGround SpringTreePoolGround { get; set; } = null!;

    /// <summary>
    /// Multiplied by World.DeltaTime in each step: at 0.5, a delta of 0.02 moves it at most 0.01.
    /// </summary>
    public float MoveSpeed { get; set; } = 0.5f;

    public float MigrateSpeed { get; set; } = 1;

    /// <summary>How long a steady or walking spell lasts; drawn anew at every change.</summary>
    public float StateDuration { get; set; } = 4;

    /// <summary>
    /// Needs at least one waypoint, because Initialize places the lobster on the first.
    /// </summary>
    public NPCPath LobsterPoolPath { get; set; } = null!;

    public NPCPath LobsterPoolToSpringTreePoolPath { get; set; } = null!;

    public NPCPath LobsterSpringTreePoolPath { get; set; } = null!;

    /// <summary>
    /// Any mode but None makes EnterFirstState load the state and settle a saved transition before
    /// Initialize is called.
    /// </summary>
    public override SaveMode SaveMode => SaveMode.Scene;

    public override bool IsPrimary => true;

    public void ActionOnUse()
    {
    }

    public bool CanCombine(UnitType type) => type == UnitType.Wood;

    /// <summary>
    /// Wood skips the rest of the current spell. States not listed, such as HiddenIdle and the
    /// transitions, stay as they are.
    /// </summary>
    public void ActionOnCombination(UnitType type)
    {
        if (type != UnitType.Wood) return;
        CurState = CurState switch
        {
            SteadyEvolution01LoopTimed => SteadyEvolution02LoopTimed,
            SteadyEvolution02LoopTimed => SteadyEvolution03LoopTimed,
            WalkingEvolution01LoopTimed => WalkingEvolution02LoopTimed,
            WalkingEvolution02LoopTimed => WalkingEvolution04LoopTimed,
            var state => state,
        };
    }

    // A lobster that has grown keeps its growth from the save; one that is still hidden comes out if its pool is already full.
    protected override void Initialize()
    {
        PlaceAtPathBeginning(LobsterPoolPath, rotate: false);
        if (CurState == HiddenIdle && LobsterPoolGround.CurState == BeachPoolGround.State.VisibleIdle) CurState = SteadyEvolution01LoopTimed;
        // Must follow the placement, which installs LobsterPoolPath: a restored
        // SteadyEvolution02LoopTimed then swaps it for its own route.
        SetNpcPathAndPositionOnStateChange();
    }

    public override void LoadingActionOnEventSubscribing() => Watch(LobsterPoolGround, _ =>
    {
        // The HiddenIdle check keeps a later pool change from setting a grown lobster back to its
        // first form.
        if (CurState == HiddenIdle && LobsterPoolGround.CurState == BeachPoolGround.State.VisibleIdle) CurState = SteadyEvolution01LoopTimed;
    });

    protected override void OnFrame()
    {
        // Read before the base call, so only a change made during that call draws a new length.
        var before = CurState;
        base.OnFrame();
        if (CurState != before) StateDuration = World.Chance.Range(ShortestSpell, LongestSpell);
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        var path = CurState switch
        {
            SteadyEvolution01LoopTimed => LobsterPoolPath,
            SteadyEvolution02LoopTimed => LobsterPoolToSpringTreePoolPath,
            SteadyEvolution04LoopTimed => LobsterSpringTreePoolPath,
            _ => null,
        };
        // IsOnPath accepts either direction, so a lobster that pauses midway on its way back keeps
        // its target and heading instead of restarting at waypoint 0.
        if (path is not null && !IsOnPath(path)) SetNpcPathData(path);
    }

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case SteadyEvolution01LoopTimed when StateTimer > StateDuration: CurState = WalkingEvolution01LoopTimed; break;
            case SteadyEvolution02LoopTimed when StateTimer > StateDuration: CurState = WalkingEvolution02LoopTimed; break;
            // Waits for no timer: the tree's pool is checked at once, and unless it is VisibleIdle
            // the lobster returns to its first form.
            case SteadyEvolution03LoopTimed:
                CurState = SpringTreePoolGround.CurState == BeachPoolGround.State.VisibleIdle
                    ? Evolution03ToEvolution04Transition
                    : SteadyEvolution01LoopTimed;
                break;
            case SteadyEvolution04LoopTimed when StateTimer > StateDuration: CurState = WalkingEvolution04LoopTimed; break;
            case WalkingEvolution01LoopTimed:
                MoveBackAndForthOnCurPath(MoveSpeed);
                if (StateTimer > StateDuration) CurState = SteadyEvolution01LoopTimed;
                break;
            case WalkingEvolution02LoopTimed:
                MoveTowardsCurTargetWaypoint(MigrateSpeed);
                // Ends on arrival, not on time. The call also advances the target: with three
                // waypoints it returns false at indices 0 and 1, and true at 2.
                if (IsDoneMovingAlongCurNpcPath()) CurState = SteadyEvolution03LoopTimed;
                break;
            case WalkingEvolution04LoopTimed:
                MoveBackAndForthOnCurPath(MoveSpeed);
                if (StateTimer > StateDuration) CurState = SteadyEvolution04LoopTimed;
                break;
        }
    }

    protected override void SetPostTransitionState()
    {
        // Loops give null and stay unchanged, which matters because EnterFirstState calls this for
        // whatever state was loaded.
        State? next = CurState switch
        {
            Evolution01ToEvolution02Transition or EatingEvolution02Transition => SteadyEvolution02LoopTimed,
            Evolution03ToEvolution04Transition => SteadyEvolution04LoopTimed,
            EatingEvolution01Transition => SteadyEvolution01LoopTimed,
            _ => null,
        };
        if (next is { } state) CurState = state;
    }
}
