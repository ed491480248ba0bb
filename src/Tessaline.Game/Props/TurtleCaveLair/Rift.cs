namespace Tessaline.Game;

/// <summary>A crack in the lair's floor, opened by its scene alone.</summary>
public sealed class Rift : Behavior<Rift.State>
{
    public enum State { ClosedIdle = 0, OpenedIdle = 1, OpeningTransition = 4 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(1);

    protected override void SetPostTransitionState()
    {
        if (CurState == State.OpeningTransition) CurState = State.OpenedIdle;
    }
}
