/*
 * Alternates a buried clam between stillness and bubbling, and brings it up when tapped.
 * TimedStateUpdate turns the two buried states over by StateTimer, against lengths that OnFrame
 * draws. ActionOnUse starts the rise or, once the clam is up, a use transition, and
 * SetPostTransitionState settles both in VisibleLoop. The timer doesn't touch VisibleLoop;
 * VisibleToUnderSandTransition is the way back to UnderSandLoop.
 */
using static Tessaline.Game.SandClam.State;

namespace Tessaline.Game;

/// <summary>A clam under the sand that breathes bubbles now and then. A tap brings it up, and in time it sinks back.</summary>
public sealed class SandClam : Behavior<SandClam.State>, IUseAction, IBehaviorUseFeedbackSound
{
    private float stateDuration, stateDurationUnderSand = 5;

    public SandClam() => TapFeedback<State>(null, SoundOneShotInputFeedbackType.CrustaceanUse,
        UnderSandLoop, UnderSandBubbleLoopTimed, UnderSandToVisibleTransition, VisibleLoop);

    public enum State
    {
        HiddenIdle = 0, UnderSandLoop = 1, UnderSandBubbleLoopTimed = 2, UnderSandToVisibleTransition = 3, VisibleLoop = 4,
        VisibleUseTransition = 5, VisibleToUnderSandTransition = 6,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(0.05f);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    /// <summary>
    /// Taps during a transition change nothing, so the rise always plays out before the clam can be
    /// hit.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        UnderSandLoop or UnderSandBubbleLoopTimed => UnderSandToVisibleTransition,
        VisibleLoop => VisibleUseTransition,
        var state => state,
    };

    /// <summary>Starts its present spell under the sand over.</summary>
    public void ResetAppearingTimer() => StateTimer = 0;

    protected override void OnFrame()
    {
        // Noted ahead of base.OnFrame, so that a state changed within that call is noticed and new
        // lengths are drawn; read afterwards, the two would always match.
        var before = CurState;
        base.OnFrame();
        if (CurState == before) return;
        stateDuration = World.Chance.Range(3f, 5f);
        stateDurationUnderSand = World.Chance.Range(6f, 9f);
    }

    // Still, then bubbling, then still again: whichever spell runs out first turns it over.
    protected override void TimedStateUpdate()
    {
        if (CurState is not (UnderSandLoop or UnderSandBubbleLoopTimed)) return;
        if (StateTimer > stateDuration || StateTimer > stateDurationUnderSand)
        {
            CurState = CurState == UnderSandLoop ? UnderSandBubbleLoopTimed : UnderSandLoop;
        }
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        UnderSandToVisibleTransition or VisibleUseTransition => VisibleLoop,
        VisibleToUnderSandTransition => UnderSandLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == VisibleUseTransition) PlayRandomSound("Hit", 3);
        else if (CurState == UnderSandToVisibleTransition) PlaySound("Opening01");
    }
}
