namespace Tessaline.Game;

/// <summary>A swarm of sea flies, which scatters when something stirs and gathers again.</summary>
public sealed class SeaWaterFliesEffect : Behavior<SeaWaterFliesEffect.State>
{
    public enum State { HiddenIdle = 0, ActiveLoop = 1, BurstingTransition = 2 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(CurState == State.HiddenIdle ? 0.75f : 0.15f);

    protected override void SetPostTransitionState()
    {
        if (CurState == State.BurstingTransition) CurState = State.ActiveLoop;
    }
}
