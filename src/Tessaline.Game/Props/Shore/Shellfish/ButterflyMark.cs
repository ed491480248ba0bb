using static Tessaline.Game.ButterflyMark.State;

namespace Tessaline.Game;

/// <summary>A butterfly's mark on a stone, which glows when it appears and shivers when touched.</summary>
public sealed class ButterflyMark : Behavior<ButterflyMark.State>, IUseAction
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1, VisibleUseTransition = 2, HiddenToVisibleTransition = 3 }

    public override SaveMode SaveMode => SaveMode.None;

    public void ActionOnUse()
    {
        if (CurState == VisibleLoop) CurState = VisibleUseTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState is VisibleUseTransition or HiddenToVisibleTransition) CurState = VisibleLoop;
    }
}
