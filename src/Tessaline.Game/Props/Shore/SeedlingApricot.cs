/*
 * Grows the seedling by letting its state alone remember what it has been given; no separate flags
 * exist for water or earth. ActionOnCombination asks WithWaterDependantState or
 * WithEarthDependantState for the next state, and SetPostTransitionState carries it on to the
 * matching loop. Taps through ActionOnUse only play a use transition and come back to the same
 * loop.
 */
using static Tessaline.Game.SeedlingApricot.State;

namespace Tessaline.Game;

/// <summary>
/// An apricot stone in its pot at the kiosk. It wants water and earth, in either order; with both it sprouts. A second helping of
/// the same is taken and changes nothing.
/// </summary>
public sealed class SeedlingApricot : Behavior<SeedlingApricot.State>, IUnitCombination, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, InPotLoop = 1, SproutedLoop = 2, SproutedUseTransition = 3, SproutingTransition = 4,
        InPotToWithWaterTransition = 5, WithWaterLoop = 6, WithWaterUsetransition = 7, WithWaterToWithEarthAndWaterTransition = 8,
        InPotToWithEarthTransition = 9, WithEarthLoop = 10, WithEarthUseTransition = 11, WithEarthToWithEarthAndWaterTransition = 12,
        InPotUseTransition = 13,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>It serves no story: units given to it play their quieter sound.</summary>
    public override bool IsPrimary => false;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    /// <summary>
    /// The answer doesn't depend on the state, which is why a repeated unit is accepted and then
    /// leaves the state alone.
    /// </summary>
    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.Earth;

    public void ActionOnCombination(UnitType type) => CurState = type switch
    {
        UnitType.WaterCold => WithWaterDependantState(),
        UnitType.Earth => WithEarthDependantState(),
        _ => CurState,
    };

    /// <summary>
    /// Only works out the state and doesn't set it. Transitions count as well as loops: water given
    /// during InPotToWithEarthTransition goes straight to the combined transition, without waiting
    /// for WithEarthLoop.
    /// </summary>
    public State WithWaterDependantState() => CurState switch
    {
        InPotLoop or InPotUseTransition => InPotToWithWaterTransition,
        InPotToWithEarthTransition or WithEarthLoop or WithEarthUseTransition => WithEarthToWithEarthAndWaterTransition,
        var state => state,
    };

    public State WithEarthDependantState() => CurState switch
    {
        InPotLoop or InPotUseTransition => InPotToWithEarthTransition,
        InPotToWithWaterTransition or WithWaterLoop or WithWaterUsetransition => WithWaterToWithEarthAndWaterTransition,
        var state => state,
    };

    public void ActionOnUse() => CurState = CurState switch
    {
        InPotLoop => InPotUseTransition,
        SproutedLoop => SproutedUseTransition,
        WithWaterLoop => WithWaterUsetransition,
        WithEarthLoop => WithEarthUseTransition,
        var state => state,
    };

    /// <summary>
    /// Sprouting takes two steps: the combined transition leads to SproutingTransition, and that
    /// one to SproutedLoop. Water then earth thus passes through WithWaterLoop,
    /// WithWaterToWithEarthAndWaterTransition and SproutingTransition.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        SproutedUseTransition or SproutingTransition => SproutedLoop,
        InPotToWithWaterTransition or WithWaterUsetransition => WithWaterLoop,
        WithWaterToWithEarthAndWaterTransition or WithEarthToWithEarthAndWaterTransition => SproutingTransition,
        InPotToWithEarthTransition or WithEarthUseTransition => WithEarthLoop,
        InPotUseTransition => InPotLoop,
        var state => state,
    };
}
