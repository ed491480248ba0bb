/*
 * Runs the backdrop as separate state machines, one for each piece. Sea, sky, stones and peak
 * share a pattern: a transition state is set on them, and SetPostTransitionState swaps it for the
 * state that should follow. The terrace has no transitions and only sets its blend. The stones
 * also hand movement back to the player, so story timing depends on them.
 */
namespace Tessaline.Game;

/// <summary>The terrace on which the element patterns stand.</summary>
public sealed class ElementPatternDetails : Behavior<ElementPatternDetails.State>
{
    public enum State { HiddenIdle = 0, VisibleIdle = 1, FromDistanceVisibleIdle = 2 }

    protected override Blend StateBlend => Blend.Lengths(3);
}

public sealed class PrologueSea : Behavior<PrologueSea.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1, VisibleTransition = 2 }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.VisibleTransition) CurState = State.VisibleLoop;
    }
}

/// <summary>A layer of sky, in the prologue and on the voyage.</summary>
public sealed class PrologueSky : Behavior<PrologueSky.State>
{
    public enum State
    {
        HiddenIdle = 0, VisibleLoop = 1, VisibleTransition = 2, VisibleSlidingLoop = 3, VisibleSlidingTransition = 4, YellowIslandLoop = 5,
        FadingInAndOutTransition = 6, FadingOutAndInTransition = 7, ScalingUpAndDownTransition = 8, FadingOutTransition = 9,
        FadingInToScalingTransition = 10,
    }

    /// <summary>In lengths of the new clip.</summary>
    public float CustomCrossfade { get; set; } = 0.1f;

    /// <summary>
    /// Read afresh from the property, so CustomCrossfade has to be set before the blend for the new
    /// state is asked for.
    /// </summary>
    protected override Blend StateBlend => Blend.Lengths(CustomCrossfade);

    /// <summary>
    /// FadingInToScalingTransition leads to another transition, so it takes two passes to settle:
    /// 10 becomes 8, then 8 becomes 1. A state without an arm is given back unchanged.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.VisibleTransition or State.FadingOutAndInTransition or State.ScalingUpAndDownTransition => State.VisibleLoop,
        State.VisibleSlidingTransition => State.VisibleSlidingLoop,
        State.FadingInAndOutTransition or State.FadingOutTransition => State.HiddenIdle,
        State.FadingInToScalingTransition => State.ScalingUpAndDownTransition,
        var state => state,
    };
}

/// <summary>The stepping stones across the first sea. The player is free once they are all there.</summary>
public sealed class ProloguePath : Behavior<ProloguePath.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1, VisibleTransition = 2, VisibleLockDemoLoop = 3, VisibleDemoTransition = 4 }

    protected override void SetPostTransitionState()
    {
        // Without this guard VisibleLockDemoLoop would be turned into VisibleLoop and the player
        // let go during the demo. Only the two transitions pass.
        if (CurState is not (State.VisibleTransition or State.VisibleDemoTransition)) return;
        CurState = State.VisibleLoop;
        PlayerController.Instance.ResumeMovementAndRotation(false);
    }
}

/// <summary>A distant peak that is only scenery.</summary>
public sealed class PrologueMoutain : Behavior<PrologueMoutain.State>
{
    public enum State
    {
        HiddenIdle = 0, VisibleLoop = 1, MetamorphosedIdle = 2, HiddenToVisibleTransition = 3, VisibleToMetamorphosedTransition = 4,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// Both resting states fall to the last arm, so the peak stays metamorphosed until its state is
    /// set again.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToVisibleTransition => State.VisibleLoop,
        State.VisibleToMetamorphosedTransition => State.MetamorphosedIdle,
        var state => state,
    };
}
