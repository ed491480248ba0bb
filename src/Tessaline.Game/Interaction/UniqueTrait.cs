namespace Tessaline.Game;

/// <summary>The single brush stroke of the prologue, which is drawn once.</summary>
public sealed class UniqueTrait : Behavior<UniqueTrait.State>
{
    public enum State { HiddenIdle = 0, AppearedIdle = 1, AppearingTransition = 2 }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.AppearingTransition) CurState = State.AppearedIdle;
    }
}
