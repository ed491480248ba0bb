/*
 * Runs a cycle of giving and coming back. A tap in SteadyLoop starts FYProducingTransition, whose
 * entry spawns the Metal unit, and SetPostTransitionState then leaves the turtle in
 * ProducedHiddenIdle. Follow, hooked to UnitSpawn on the first frame, listens to the state changes
 * of the unit given. When that unit reaches DisablingTransition, the turtle passes through
 * AppearingTransition back to SteadyLoop and can be tapped again. Without that hook the loss would
 * go unnoticed and the turtle would stay hidden.
 */
using static Tessaline.Game.CrystalTurtle.State;

namespace Tessaline.Game;

/// <summary>A small turtle of crystal in the lair. Unlocked, a tap has it give one Metal unit and vanish, to come back if that unit is lost.</summary>
public sealed class CrystalTurtle : UnitFactory<CrystalTurtle.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private readonly List<Unit> units = [];
    private Unit? lastFollowed;

    public CrystalTurtle() => TapFeedback(FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.CristalUse, SteadyLoop,
        FYProducingTransition, UnlockingTransition, AppearingTransition);

    public enum State
    {
        HiddenIdle = 0, LockedLoop = 1, SteadyLoop = 2, FYProducingTransition = 3, UnlockingTransition = 4, ProducedHiddenIdle = 5,
        AppearingTransition = 6,
    }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Metal];

    /// <summary>Whether it has ever followed a unit of its own.</summary>
    public bool HasASubscribedUnit { get; private set; }

    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        LockedLoop when PrevState == HiddenIdle => 0.7f,
        FYProducingTransition => PrevState == UnlockingTransition ? 0.3f : 0.15f,
        ProducedHiddenIdle or AppearingTransition => 0.5f,
        _ => 0.1f,
    });

    /// <summary>
    /// Colliders stay on through the unlocking, giving and appearing transitions, though
    /// ActionOnUse ignores a tap until SteadyLoop is reached.
    /// </summary>
    protected override bool? CollidersOn => CurState is not (HiddenIdle or LockedLoop or ProducedHiddenIdle);

    public void ActionOnUse()
    {
        if (CurState == SteadyLoop) CurState = FYProducingTransition;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UnitSpawn += Follow;
    }

    protected override void OnDeactivate()
    {
        UnitSpawn -= Follow;
        lastFollowed?.StateChange -= ActionOnUnitStateChange;
        base.OnDeactivate();
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == FYProducingTransition) SpawnUnit(UnitType.Metal);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FYProducingTransition => ProducedHiddenIdle,
        UnlockingTransition or AppearingTransition => SteadyLoop,
        var state => state,
    };

    private void Follow(Unit unit)
    {
        units.Add(unit);
        unit.StateChange += ActionOnUnitStateChange;
        (lastFollowed, HasASubscribedUnit) = (unit, true);
    }

    private void ActionOnUnitStateChange(Behavior changed)
    {
        var unit = (Unit)changed;
        if (unit.CurState == Unit.State.PositiveFeedbackTransition) units.Remove(unit);
        if (unit.CurState != Unit.State.DisablingTransition) return;
        units.Remove(unit);
        // The loss can come while the giving transition still runs, so that state counts as well
        // as the hidden one. In SteadyLoop the turtle is already back, and a late loss changes
        // nothing.
        if (CurState is ProducedHiddenIdle or FYProducingTransition) CurState = AppearingTransition;
    }
}
