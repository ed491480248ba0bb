/*
 * Turns taps, brought units and the stalagmite's growth into state changes, and lets those changes
 * decide what is given. A tap or a WaterCold unit moves a ready loop to its producing transition
 * through Produced; entering that transition spawns the unit, and SetPostTransitionState then goes
 * back to the ready loop of the same growth. The later growths and the linking arrive through the
 * watch on the stalagmite, and Earth brought at the third growth can start the linking too.
 */
using static Tessaline.Game.Stalactite.State;

namespace Tessaline.Game;

/// <summary>
/// A stalactite of the cave's mouth that grows with the stalagmite below it. In its first two growths it gives WaterCold, in its
/// third Earth; Earth brought to it then joins the two, which wakes the painted rock beside them.
/// </summary>
public sealed class Stalactite : UnitFactory<Stalactite.State>, IUseAction, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, LinkedHiddenIdle = 1, Evolution01FYReadyLoop = 2, Evolution02FYReadyLoop = 3, Evolution03FYReadyLoop = 4,
        Evolution01FYProducingTransition = 5, Evolution02FYProducingTransition = 6, Evolution03FYProducingTransition = 7,
        LinkingTransition = 8,
    }

    /// <summary>The stalagmite below, whose growth it follows; without one it never grows by itself.</summary>
    public Stalacmite? Stalacmite { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterCold, UnitType.Earth];

    /// <summary>
    /// Chosen by CurState alone, so Evolution02FYReadyLoop gets 2 whether it is reached by growing
    /// or by the end of a producing.
    /// </summary>
    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        HiddenIdle or Evolution02FYReadyLoop or Evolution03FYReadyLoop => 2,
        LinkedHiddenIdle => 4,
        Evolution01FYReadyLoop => 3,
        _ => 0.1f,
    });

    protected override bool? CollidersOn => CurState switch
    {
        HiddenIdle or LinkedHiddenIdle => false,
        Evolution01FYReadyLoop => true,
        _ => null,
    };

    public void ActionOnUse() => CurState = Produced(CurState);

    /// <summary>
    /// Looks at the type and not at the state: Earth is accepted at the first growth too, but
    /// ActionOnCombination then changes nothing.
    /// </summary>
    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.Earth;

    public void ActionOnCombination(UnitType type)
    {
        // WaterCold acts just like a tap, so at the third growth it brings out Earth, not water.
        if (type == UnitType.WaterCold) CurState = Produced(CurState);
        else if (type == UnitType.Earth && CurState is Evolution03FYReadyLoop or Evolution03FYProducingTransition) CurState = LinkingTransition;
    }

    public override void LoadingActionOnEventSubscribing() => Watch(Stalacmite, _ =>
    {
        // Stalagmite states without a counterpart here give null, which leaves the stalactite as
        // it is. The cast gives the switch its nullable type.
        var grown = Stalacmite!.CurState switch
        {
            Game.Stalacmite.State.Evolution02ReadyLoop => Evolution02FYReadyLoop,
            Game.Stalacmite.State.Evolution03ReadyLoop => Evolution03FYReadyLoop,
            Game.Stalacmite.State.LinkingTransition => LinkingTransition,
            _ => (State?)null,
        };
        if (grown is { } state && CurState != state) CurState = state;
    });

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState is Evolution01FYProducingTransition or Evolution02FYProducingTransition) SpawnUnit(UnitType.WaterCold);
        else if (CurState == Evolution03FYProducingTransition) SpawnUnit(UnitType.Earth);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        Evolution01FYProducingTransition => Evolution01FYReadyLoop,
        Evolution02FYProducingTransition => Evolution02FYReadyLoop,
        Evolution03FYProducingTransition => Evolution03FYReadyLoop,
        LinkingTransition => LinkedHiddenIdle,
        var state => state,
    };

    /// <summary>
    /// Hidden, producing and linking states come back unchanged, so a second tap during a producing
    /// does not start another.
    /// </summary>
    private static State Produced(State state) => state switch
    {
        Evolution01FYReadyLoop => Evolution01FYProducingTransition,
        Evolution02FYReadyLoop => Evolution02FYProducingTransition,
        Evolution03FYReadyLoop => Evolution03FYProducingTransition,
        _ => state,
    };
}
