/*
 * Runs the great scroll as a state machine: a press in ReadyLoop starts OpeningTransition, which
 * settles in OpenedIdle, while OpenedToHiddenTransition settles in HiddenIdle. Colliders are asked
 * for only in ReadyLoop, the one state that accepts a press. Nothing in the class itself enters
 * ReadyLoop or OpenedToHiddenTransition.
 */
namespace Tessaline.Game;

/// <summary>The great scroll on which the world is painted.</summary>
public sealed class MegaScroll : Behavior<MegaScroll.State>, IUseAction
{
    public enum State { HiddenIdle = 0, OpenedIdle = 1, ReadyLoop = 2, OpeningTransition = 3, OpenedToHiddenTransition = 4 }

    protected override Blend StateBlend => CurState switch
    {
        State.OpeningTransition => Blend.Usual,
        State.ReadyLoop => Blend.Lengths(3),
        _ => Blend.AtOnce,
    };

    protected override bool? CollidersOn => CurState switch
    {
        State.HiddenIdle or State.OpenedIdle => false,
        State.ReadyLoop => true,
        _ => null,
    };

    public void ActionOnUse()
    {
        // Presses in other states are dropped, so one made during the opening cannot restart it.
        if (CurState == State.ReadyLoop) CurState = State.OpeningTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.OpeningTransition => State.OpenedIdle,
        State.OpenedToHiddenTransition => State.HiddenIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.OpeningTransition) SoundsState.Play("Opening01");
    }
}
