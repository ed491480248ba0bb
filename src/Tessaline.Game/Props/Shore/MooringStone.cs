namespace Tessaline.Game;

/// <summary>The stone that the boat is moored to. A touch shakes it, and the rope with it.</summary>
public sealed class MooringStone : Behavior<MooringStone.State>, IUseAction
{
    public enum State { SteadyIdle = 0, ShakingFromToSteadyTransition = 1, HiddenFromSightIdle = 2 }

    public override SaveMode SaveMode => SaveMode.None;

    public void ActionOnUse()
    {
        if (CurState == State.SteadyIdle) CurState = State.ShakingFromToSteadyTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.ShakingFromToSteadyTransition) CurState = State.SteadyIdle;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.ShakingFromToSteadyTransition) PlaySound("Use01");
    }
}
