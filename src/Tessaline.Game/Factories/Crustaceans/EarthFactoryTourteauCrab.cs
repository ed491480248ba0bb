namespace Tessaline.Game;

/// <summary>The brown crab's own heap of Earth: set producing from outside, it gives its unit as the producing ends, not as it begins.</summary>
public sealed class EarthFactoryTourteauCrab : UnitFactory<EarthFactoryTourteauCrab.State>
{
    public enum State { FYReadyIdle = 0, FYProducingTransition = 1 }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Earth];

    protected override void SetPostTransitionState()
    {
        if (CurState != State.FYProducingTransition) return;
        CurState = State.FYReadyIdle;
        SpawnUnit(UnitType.Earth);
    }

    /// <summary>Entering a state gives nothing: the unit comes at the end of the producing.</summary>
    protected override void UnitSpawnOnStateChange() { }
}
