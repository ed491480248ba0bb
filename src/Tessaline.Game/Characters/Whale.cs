/*
 * Runs two things side by side: a cycle of states, under the sea and visible with a transition
 * between them, and a steady swim along one path. TimedStateUpdate starts the transitions,
 * SetPostTransitionState ends them, and OnAfterFrame moves her in whatever state she is until the
 * path is done.
 */
using static Tessaline.Game.Whale.State;

namespace Tessaline.Game;

/// <summary>A whale far out, who swims her way once: up for a while, down for a while. A tap while she is up makes her blow and dive.</summary>
public sealed class Whale : NPC<Whale.State>, IUseAction
{
    private const float Speed = 1.5f, UnderSeaSeconds = 3, VisibleSeconds = 4;

    public enum State
    {
        HiddenIdle = 0, UnderSeaLoopTimed = 1, VisibleLoopTimed = 2, UnderSeaToVisibleTransition = 3, VisibleToUnderSeaTransition = 4,
        BreathingToUnderSeaTransition = 5,
    }

    public NPCPath NpcPath { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(1.5f);

    public void ActionOnUse()
    {
        // Taps during a transition or under water are ignored, so one dive cannot start another.
        if (CurState == VisibleLoopTimed) CurState = BreathingToUnderSeaTransition;
    }

    protected override void Initialize()
    {
        CurState = UnderSeaLoopTimed;
        PlaceAtPathBeginning(NpcPath, rotate: false);
    }

    /// <summary>
    /// Left empty because her place does not depend on the state: Initialize sets the path once and
    /// OnAfterFrame follows it.
    /// </summary>
    protected override void SetNpcPathAndPositionOnStateChange()
    {
    }

    protected override void OnAfterFrame()
    {
        if (CurState == HiddenIdle) return;
        MoveTowardsCurTargetWaypoint(Speed);
        if (!IsDoneMovingAlongCurNpcPath()) return;
        TryDisableColliders();
        // The end of her one passage: no branch in this class leads out of HiddenIdle, and the
        // check above stops the swim.
        CurState = HiddenIdle;
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == UnderSeaLoopTimed && StateTimer > UnderSeaSeconds) CurState = UnderSeaToVisibleTransition;
        else if (CurState == VisibleLoopTimed && StateTimer > VisibleSeconds) CurState = VisibleToUnderSeaTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == UnderSeaToVisibleTransition) CurState = VisibleLoopTimed;
        else if (CurState is VisibleToUnderSeaTransition or BreathingToUnderSeaTransition) CurState = UnderSeaLoopTimed;
    }
}
