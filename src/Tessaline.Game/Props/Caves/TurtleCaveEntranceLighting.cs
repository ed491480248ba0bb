namespace Tessaline.Game;

/// <summary>The light of the cave's mouth, which the butterfly's lantern brings and takes away.</summary>
public sealed class TurtleCaveEntranceLighting : Behavior<TurtleCaveEntranceLighting.State>
{
    public enum State { HiddenIdle = 0, VisibleIdle = 1, VisibleToHiddenTransition = 2 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override void SetPostTransitionState()
    {
        if (CurState == State.VisibleToHiddenTransition) CurState = State.HiddenIdle;
    }
}
