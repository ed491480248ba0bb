/*
 * Turns a tap into one unit of the element that the current state stands for, using a table that
 * pairs each ready state with its producing state and unit type. A tap moves from ready to
 * producing, the base class then calls the spawn method, and the end of the transition leads back
 * to the same ready state. Units made are followed through UnitSpawn, and taps are ignored while
 * one is still in play.
 */
namespace Tessaline.Game;

/// <summary>A source of whichever element its state is ready with: one unit for a tap, and no other until that one is gone.</summary>
public sealed class UnitFactoryGeneric : UnitFactory<UnitFactoryGeneric.State>, IUseAction
{
    /// <summary>
    /// An element needs a row here to be produced, pooled and returned to ready. For example,
    /// FYReadyFireLoop (4) goes to FYProducingFireTransition (9), gives Fire, and returns to 4.
    /// </summary>
    private static readonly Recipe[] Recipes =
    [
        new(State.FYReadyWaterLoop, State.FYProducingWaterTransition, UnitType.WaterCold),
        new(State.FYReadyWoodLoop, State.FYProducingWoodTransition, UnitType.Wood),
        new(State.FYReadyFireLoop, State.FYProducingFireTransition, UnitType.Fire),
        new(State.FYReadyMetalLoop, State.FYProducingMetalTransition, UnitType.Metal),
        new(State.FYReadyEarthLoop, State.FYProducingEarthTransition, UnitType.Earth),
    ];

    private readonly UnitsInPlay units = new();

    public enum State
    {
        HiddenIdle = 0, FYReadyLoop = 1,
        FYReadyWaterLoop = 2, FYReadyWoodLoop = 3, FYReadyFireLoop = 4, FYReadyMetalLoop = 5, FYReadyEarthLoop = 6,
        FYProducingWaterTransition = 7, FYProducingWoodTransition = 8, FYProducingFireTransition = 9,
        FYProducingMetalTransition = 10, FYProducingEarthTransition = 11,
    }

    public bool IsDelayed { get; set; }

    /// <summary>
    /// Seconds to wait before the unit appears, read only when IsDelayed is set.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Whether taps make it produce.</summary>
    public bool IsUseTrigger { get; set; } = true;

    public override UnitType[] UnitFactoryUnitType => Array.ConvertAll(Recipes, recipe => recipe.Type);

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>
    /// Null outside the producing states, which the callers take to mean that there is nothing to
    /// make or finish.
    /// </summary>
    private Recipe? InProduction => Array.Find(Recipes, recipe => recipe.Producing == CurState);

    public void ActionOnUse()
    {
        // HiddenIdle and FYReadyLoop have no row, so a tap there keeps the state.
        if (IsUseTrigger && units.AreAllGone) CurState = Array.Find(Recipes, recipe => recipe.Ready == CurState)?.Producing ?? CurState;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Only units made after this subscription count towards AreAllGone.
        UnitSpawn += units.Follow;
    }

    protected override void SetPostTransitionState() => CurState = InProduction?.Ready ?? CurState;

    protected override void UnitSpawnOnStateChange()
    {
        if (InProduction is not { } recipe) return;
        if (IsDelayed) Start(SpawnUnitDelayed(recipe.Type, Delay));
        else SpawnUnit(recipe.Type);
    }

    private sealed record Recipe(State Ready, State Producing, UnitType Type);
}
