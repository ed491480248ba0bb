/*
 * A door whose taps lead to one of three transitions, depending on whether it is locked, closed or
 * open. Only the tap on a closed door changes where it rests; the other two play a transition and
 * come back to the same loop. No tap unlocks it: a caller must set LockedToClosedTransition, which
 * ends in ClosedLoop.
 */
namespace Tessaline.Game;

/// <summary>A heavy door that is frozen shut at first, and never closes again once it is open.</summary>
public sealed class FortressDoor : Behavior<FortressDoor.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public FortressDoor()
    {
        // Ice feedback belongs to the frozen states, and wood feedback to those from the thaw
        // onwards. A new state needs a place in one of the two lists to answer a tap with either.
        TapFeedback(FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.IceUse, State.LockedLoop, State.LockedUseTransition);
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.FortressDoorUse,
            State.ClosedLoop, State.OpenedLoop, State.OpenedUseTransition, State.ClosedToOpenedTransition, State.LockedToClosedTransition);
    }

    public enum State
    {
        LockedLoop = 0, ClosedLoop = 1, OpenedLoop = 2, LockedUseTransition = 3, OpenedUseTransition = 4, ClosedToOpenedTransition = 5,
        HiddenIdle = 6, LockedToClosedTransition = 7,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// Softens only hiding, and coming out of hiding into a resting loop. From HiddenIdle to
    /// OpenedLoop blends over 0.3, while ClosedLoop to ClosedToOpenedTransition cuts at once.
    /// </summary>
    protected override Blend StateBlend => (PrevState, CurState) is
        (_, State.HiddenIdle) or (State.HiddenIdle, State.LockedLoop or State.ClosedLoop or State.OpenedLoop)
        ? Blend.Lengths(0.3f)
        : Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.LockedLoop => State.LockedUseTransition,
        State.ClosedLoop => State.ClosedToOpenedTransition,
        State.OpenedLoop => State.OpenedUseTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.LockedUseTransition => State.LockedLoop,
        State.OpenedUseTransition or State.ClosedToOpenedTransition => State.OpenedLoop,
        State.LockedToClosedTransition => State.ClosedLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.LockedUseTransition) PlaySound("Locked");
        // Sounds like closing, yet SetPostTransitionState returns this transition to OpenedLoop,
        // so the way stays open.
        if (CurState == State.OpenedUseTransition) PlaySound("Closing");
        if (CurState == State.ClosedToOpenedTransition) PlaySound("Opening");
    }
}
