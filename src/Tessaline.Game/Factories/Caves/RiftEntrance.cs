namespace Tessaline.Game;

/// <summary>A glowing rift in the lair floor. A tap stirs its plankton; the lair's story answers it.</summary>
public sealed class RiftEntrance : UnitFactory<RiftEntrance.State>, IUseAction
{
    public enum State { HiddenIdle = 0, ExtinguishedIdle = 1, ActiveLoop = 2, OpenedLoop = 3, ProducingPlanktonTransition = 4 }

    public override SaveMode SaveMode => SaveMode.None;

    public void ActionOnUse()
    {
        if (CurState == State.ActiveLoop) CurState = State.ProducingPlanktonTransition;
    }

    /// <summary>It gives nothing itself.</summary>
    protected override void UnitSpawnOnStateChange() { }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.ProducingPlanktonTransition) CurState = State.ActiveLoop;
    }
}
