/*
 * Plays ProducingScrollTransition for a tap in ReadyLoop and then returns to ReadyLoop, so the
 * nest can be tapped again.
 */
namespace Tessaline.Game;

/// <summary>A nest under the rafters, empty for the winter but for a scroll.</summary>
public sealed class SwallowNest : Behavior<SwallowNest.State>, IUseAction
{
    public enum State { HiddenIdle = 0, ReadyLoop = 1, ProducingScrollTransition = 2, HiddenWithSoundIdle = 3 }

    /// <summary>
    /// Only the nest's appearance out of HiddenWithSoundIdle is blended; the return from
    /// ProducingScrollTransition to ReadyLoop is immediate.
    /// </summary>
    protected override Blend StateBlend => (PrevState, CurState) is (State.HiddenWithSoundIdle, State.ReadyLoop) ? Blend.Lengths(1)
        : Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == State.ReadyLoop) CurState = State.ProducingScrollTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.ProducingScrollTransition) CurState = State.ReadyLoop;
    }
}
