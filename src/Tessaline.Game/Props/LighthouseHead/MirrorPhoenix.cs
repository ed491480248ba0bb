/*
 * Turns a mirror through night, glowing and day states. ActionOnUse starts the spin that belongs
 * to the current loop; by night and by day SetPostTransitionState then returns to that same loop,
 * so a tap does not change the face that shows. ForceClose is the exception: it is used up by the
 * next spin from an open front, which then ends closed. In the glowing states a tap leads to
 * RotatingGlowingCompleteLoop, which goes on turning.
 */
using static Tessaline.Game.MirrorPhoenix.State;

namespace Tessaline.Game;

/// <summary>
/// The bronze mirror over the beacon. A tap spins it once; with the fire under it and its window open, it goes on turning.
/// </summary>
public sealed class MirrorPhoenix : Behavior<MirrorPhoenix.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public MirrorPhoenix() =>
        TapFeedback(FXOneShotInputFeedbackType.DonutWhiteLight, SoundOneShotInputFeedbackType.MetalGongUse, Enum.GetValues<State>());

    public enum State
    {
        ClosedFrontSteadyLoop = 0, ClosedFrontWaitingLoop = 1, OpenedSteadyFrontLoop = 2, RotatingFromToClosedFrontSteadyTransition = 3,
        RotatingFromToOpenedSteadyFrontTransition = 4, RotatingFromToOpenedSteadyFrontLoop = 5, ClosedFrontGlowingSteadyLoop = 6,
        OpenedFrontGlowingReadyLoop = 7, RotatingGlowingCompleteLoop = 8, RotatingGlowingCompleteTransition = 9,
        ClosedFrontSteadyDayLoop = 10, OpenedFrontSteadyDayLoop = 11, RotatingFromToClosedFrontSteadyDayTransition = 12,
        RotatingFromToOpenedSteadyFrontDayTransition = 13,
    }

    /// <summary>Makes the next turn that would end on the bright face end on the dull one.</summary>
    public bool ForceClose { private get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// The arms are tried in order, so the narrow ones come first. A closed front that spins and
    /// returns to ClosedFrontSteadyLoop switches at once, but a forced close arrives there from the
    /// opened spin and blends over 0.3; by day it takes 0.2.
    /// </summary>
    protected override Blend StateBlend => (CurState, PrevState) switch
    {
        (ClosedFrontSteadyLoop, RotatingFromToClosedFrontSteadyTransition) => Blend.AtOnce,
        (ClosedFrontSteadyLoop or RotatingGlowingCompleteTransition, _) => Blend.Lengths(0.3f),
        (ClosedFrontSteadyDayLoop, not RotatingFromToClosedFrontSteadyDayTransition) => Blend.Lengths(0.2f),
        (OpenedFrontSteadyDayLoop, _) => Blend.AtOnce,
        (_, RotatingFromToClosedFrontSteadyTransition or RotatingFromToOpenedSteadyFrontTransition
            or RotatingFromToClosedFrontSteadyDayTransition or RotatingFromToOpenedSteadyFrontDayTransition) => Blend.AtOnce,
        _ => Blend.Usual,
    };

    /// <summary>
    /// ClosedFrontGlowingSteadyLoop and the running spins have no arm, so a tap leaves them as they
    /// are.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        ClosedFrontSteadyLoop => RotatingFromToClosedFrontSteadyTransition,
        OpenedSteadyFrontLoop => RotatingFromToOpenedSteadyFrontTransition,
        OpenedFrontGlowingReadyLoop or RotatingGlowingCompleteLoop => RotatingGlowingCompleteTransition,
        ClosedFrontSteadyDayLoop => RotatingFromToClosedFrontSteadyDayTransition,
        OpenedFrontSteadyDayLoop => RotatingFromToOpenedSteadyFrontDayTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        RotatingFromToClosedFrontSteadyTransition => ClosedFrontSteadyLoop,
        RotatingFromToOpenedSteadyFrontTransition => TakeForcedClose() ? ClosedFrontSteadyLoop : OpenedSteadyFrontLoop,
        RotatingGlowingCompleteTransition => RotatingGlowingCompleteLoop,
        RotatingFromToClosedFrontSteadyDayTransition => ClosedFrontSteadyDayLoop,
        RotatingFromToOpenedSteadyFrontDayTransition => TakeForcedClose() ? ClosedFrontSteadyDayLoop : OpenedFrontSteadyDayLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        // Spins from a closed front are not listed, so they start no sound here.
        if (CurState is RotatingFromToOpenedSteadyFrontTransition or RotatingGlowingCompleteLoop or RotatingGlowingCompleteTransition
            or RotatingFromToOpenedSteadyFrontDayTransition) PlayRandomSound("Rotation", 2);
    }

    /// <summary>
    /// Reads the request and clears it, so that one request closes one turn. Only the two opened
    /// spins call it, and a switch arm runs only when it matches, so a request made during another
    /// spin waits for a later one.
    /// </summary>
    private bool TakeForcedClose()
    {
        var wasAsked = ForceClose;
        ForceClose = false;
        return wasAsked;
    }
}
