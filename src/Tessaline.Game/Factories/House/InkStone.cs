/*
 * Holds the stone's wetness and ink as states that a tap moves along. Dry grinding ends in
 * WithInkDryIdle, and grinding with water ends in WithInkIdle; further taps replay the matching
 * transition and return to the same rest. Water comes in through WithWaterDependantState, which
 * only computes the new state, so its caller has to assign it.
 */
namespace Tessaline.Game;

/// <summary>The stone on which a tap grinds ink: dust if it is dry, and ink for the brush if the bottle has wetted it.</summary>
public sealed class InkStone : UnitFactory<InkStone.State>, IUseAction, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, SteadyIdle = 1, WithInkDryIdle = 2, WithWaterIdle = 3, WithInkIdle = 4, UseWithoutInkAndWaterTransition = 5,
        UseWithWaterTransition = 6, WithInkToSteadyTransition = 7, FYWithInkDryIdle = 8, FYWithWaterIdle = 9, FYProducingInkTransition = 10,
        UseWithoutWaterToWithWaterTransition = 11, HiddenWithSoundIdle = 12, UseWithDryInkTransition = 13, UseWithInkTransition = 14,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.InkBlack];

    protected override Blend StateBlend => CurState is State.WithInkDryIdle or State.UseWithDryInkTransition ? Blend.AtOnce : Blend.Usual;

    /// <summary>Its state once water has been poured in.</summary>
    public State WithWaterDependantState() => CurState
        is State.SteadyIdle or State.WithInkDryIdle or State.UseWithoutInkAndWaterTransition or State.FYWithInkDryIdle
        or State.UseWithDryInkTransition
        ? State.WithWaterIdle
        : CurState;

    /// <summary>
    /// A tap during a transition changes nothing, and no tap leads back to SteadyIdle.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        State.SteadyIdle => State.UseWithoutInkAndWaterTransition,
        State.WithInkDryIdle => State.UseWithDryInkTransition,
        State.WithWaterIdle => State.UseWithWaterTransition,
        State.WithInkIdle => State.UseWithInkTransition,
        var state => state,
    };

    /// <summary>
    /// Refuses every type, WaterCold included, so wetting the stone does not go through a
    /// combination.
    /// </summary>
    public bool CanCombine(UnitType type) => false;

    public void ActionOnCombination(UnitType type) { }

    /// <summary>
    /// Only WithInkToSteadyTransition and FYProducingInkTransition end with a bare stone; the
    /// others keep ink on it, dry or wet.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.UseWithoutInkAndWaterTransition or State.UseWithDryInkTransition => State.WithInkDryIdle,
        State.UseWithWaterTransition or State.UseWithoutWaterToWithWaterTransition or State.UseWithInkTransition => State.WithInkIdle,
        State.WithInkToSteadyTransition or State.FYProducingInkTransition => State.SteadyIdle,
        var state => state,
    };

    // Its ink is taken by the brush, never carried.
    protected override void UnitSpawnOnStateChange() { }
}
