/*
 * Runs the sign's states: a use sends the visible loop through a short transition and back, while
 * LockedVisibleTransition ends in HiddenIdle.
 */
namespace Tessaline.Game;

/// <summary>A padlock that floats on a path too dark to take, always turned to the eye.</summary>
public sealed class LockedSignEffect : Behavior<LockedSignEffect.State>, IUseAction
{
    public enum State { HiddenIdle = 0, LockedVisibleLoop = 1, LockedVisibleTransition = 2, LockedVisibleUseTransition = 3 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(CurState == State.LockedVisibleLoop ? 0.5f : 0.1f);

    protected override bool? CollidersOn => CurState switch
    {
        State.HiddenIdle => false,
        State.LockedVisibleTransition => null,
        _ => true,
    };

    public void ActionOnUse()
    {
        // A use in another state is ignored, so a second tap during the use transition does not
        // restart it.
        if (CurState == State.LockedVisibleLoop) CurState = State.LockedVisibleUseTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.LockedVisibleTransition => State.HiddenIdle,
        State.LockedVisibleUseTransition => State.LockedVisibleLoop,
        _ => CurState,
    };

    protected override void OnAfterFrame()
    {
        // The sign keeps turning through both transitions as well as the loop; only in HiddenIdle
        // is the work skipped.
        if (CurState != State.HiddenIdle) TrySetBillboardRotation();
    }
}
