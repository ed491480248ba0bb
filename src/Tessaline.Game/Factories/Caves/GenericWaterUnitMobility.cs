using static Tessaline.Game.GenericWaterUnitMobility.State;

namespace Tessaline.Game;

/// <summary>
/// A spring that, once set running, lets go one WaterCold unit every <see cref="TimeBetweenUnits"/> seconds. A release asked for
/// from outside sounds; those of its own running are silent.
/// </summary>
public sealed class GenericWaterUnitMobility : UnitFactory<GenericWaterUnitMobility.State>
{
    private bool playSound = true;

    public enum State { SteadyIdle = 0, ProducingTransition = 1, ProducingLoopTimed = 2 }

    public float TimeBetweenUnits { get; set; } = 5;

    /// <summary>Where it goes back to after a release.</summary>
    public State StateBeforeProducing { get; private set; }

    /// <summary>Setting any state but a release also makes it the one to come back to.</summary>
    public new State CurState
    {
        get => base.CurState;
        set
        {
            if (value != ProducingTransition) StateBeforeProducing = value;
            base.CurState = value;
        }
    }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterCold];

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState != ProducingTransition) return;
        SpawnUnit(UnitType.WaterCold, playAppearingSound: playSound);
        playSound = true;
    }

    protected override void TimedStateUpdate()
    {
        if (CurState != ProducingLoopTimed) return;
        StateBeforeProducing = ProducingLoopTimed;
        if (StateTimer <= TimeBetweenUnits) return;
        playSound = false;
        base.CurState = ProducingTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == ProducingTransition) CurState = StateBeforeProducing;
    }
}
