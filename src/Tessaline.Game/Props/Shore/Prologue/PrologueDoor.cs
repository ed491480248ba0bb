/*
 * Opens and closes the door by taps. A tap on a resting loop starts a transition, whose start
 * plays the sounds and whose end settles in the opposite loop. Taps during a transition, or in
 * PrologueOpenedStoryStartedLoop, change nothing.
 */
namespace Tessaline.Game;

/// <summary>The winter door, by which the player leaves the prologue.</summary>
public sealed class PrologueDoor : Behavior<PrologueDoor.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, ClosedLoop = 1, OpenedLoop = 2, HiddenToClosedTransition = 3, OpenedToClosedTransition = 4,
        ClosedToOpenedTransition = 5,
        PrologueOpenedStoryStartedLoop = 6,
    }

    /// <summary>
    /// Only the first appearance fades in, over 8; opening and closing cut straight to their
    /// animation.
    /// </summary>
    protected override Blend StateBlend => CurState == State.HiddenToClosedTransition ? Blend.Lengths(8) : Blend.AtOnce;

    /// <summary>
    /// Already on while the door fades in, though a tap has no effect until ClosedLoop.
    /// </summary>
    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.OpenedLoop => State.OpenedToClosedTransition,
        State.ClosedLoop => State.ClosedToOpenedTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToClosedTransition or State.OpenedToClosedTransition => State.ClosedLoop,
        State.ClosedToOpenedTransition => State.OpenedLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        // The first appearance also ends in ClosedLoop, but makes no sound, as only the two tapped
        // transitions are tested.
        if (CurState == State.ClosedToOpenedTransition) SoundsState.Play("Opening01");
        if (CurState != State.OpenedToClosedTransition) return;
        SoundsState.Play("Closing01");
        SoundsState.Play("Closing02");
    }
}
