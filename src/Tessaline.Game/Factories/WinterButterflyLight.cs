/*
 * Shows a glow that rides on the butterfly's anchor and spawns a Light unit for each tap taken
 * while it is ready. The butterfly's state changes decide when it hides or appears, while taps and
 * finished transitions move it between ready and producing.
 */
namespace Tessaline.Game;

/// <summary>The glow that the butterfly carries. Each tap on it gives a light.</summary>
public sealed class WinterButterflyLight : UnitFactory<WinterButterflyLight.State>, IUseAction
{
    public enum State { HiddenIdle = 0, AlightFYReadyLoop = 1, AlightFYProducingTransition = 2 }

    public WinterButterfly? WinterButterfly { get; set; }

    public Entity ButterflyAnchor { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Scene;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Light];

    protected override Blend StateBlend => CurState == State.HiddenIdle ? Blend.Lengths(0.75f) : Blend.Usual;

    /// <summary>
    /// Gives null during production, so neither on nor off is asked for until the state settles.
    /// </summary>
    protected override bool? CollidersOn => CurState == State.AlightFYProducingTransition ? null : CurState == State.AlightFYReadyLoop;

    public void ActionOnUse()
    {
        if (CurState == State.AlightFYReadyLoop) CurState = State.AlightFYProducingTransition;
    }

    public override void LoadingActionOnEventSubscribing() => Watch(WinterButterfly, ActionOnWinterButterflyStateChange);

    protected override void OnAfterFrame()
    {
        if (CurState == State.HiddenIdle) return;
        // Position comes first, because the turn away from the camera is worked out from where the
        // glow now stands.
        KeepTo(ButterflyAnchor);
        TrySetBillboardRotation();
    }

    protected override void SetPostTransitionState()
    {
        // The check keeps a hidden glow from being made ready here.
        if (CurState == State.AlightFYProducingTransition) CurState = State.AlightFYReadyLoop;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == State.AlightFYProducingTransition) SpawnUnit(UnitType.Light);
    }

    private void ActionOnWinterButterflyStateChange(Behavior butterfly)
    {
        if (butterfly is WinterButterfly { CurState: WinterButterfly.State.HiddenIdle or WinterButterfly.State.TurtleCaveOnTurtleGateLoop })
        {
            CurState = State.HiddenIdle;
        }
        else if (CurState == State.HiddenIdle)
        {
            // Reached only from hidden, so a butterfly change during production does not cut it
            // short.
            CurState = State.AlightFYReadyLoop;
        }
    }
}
