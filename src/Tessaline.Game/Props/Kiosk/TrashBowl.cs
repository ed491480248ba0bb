using static Tessaline.Game.TrashBowl.State;

namespace Tessaline.Game;

/// <summary>
/// The waste bowl of the tea table. It takes what the ceremony has no use for (cold or hot water, leaves, spoilt tea), shows what it
/// holds, and a tap empties it, whatever it holds. Leaves and hot water left in it together spoil into bad tea.
/// </summary>
public sealed class TrashBowl : Behavior<TrashBowl.State>, IUseAction, IUnitCombination
{
    private readonly TeaSetTravel<State> travel;

    // Its moves are position only, at an even pace.
    public TrashBowl()
    {
        IsPrimary = false;
        travel = new(this, new(HiddenInChestIdle, ChestToHoverLoopTimed, HoverOverChestLoop, HoverToTableLoopTimed, HoverToChestLoopTimed,
            EmptyLoop), (moving, anchor, speed, arrived, _) => GlideTo(moving, anchor, speed, arrived, turns: false));
    }

    public enum State
    {
        EmptyLoop = 0, FilledWithTeaLeavesLoop = 1, FilledWithColdWaterLoop = 2, FilledWithHotWaterLoop = 3, FilledWithBadTeaLoop = 4,
        FilledWithColdWaterAndTeaLeavesLoop = 5, EmptyingTransition = 6, HiddenInChestIdle = 7, ChestToHoverLoopTimed = 8,
        HoverOverChestLoop = 9, HoverToTableLoopTimed = 10, HoverToChestLoopTimed = 11,
    }

    /// <summary>Its place inside the chest.</summary>
    public Entity Position01WorldAnchor { get; set; } = null!;

    /// <summary>Hovering over the open chest.</summary>
    public Entity Position02WorldAnchor { get; set; } = null!;

    /// <summary>Its place on the table.</summary>
    public Entity Position03WorldAnchor { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override bool? CollidersOn => CurState != HiddenInChestIdle;

    protected override Blend StateBlend => CurState switch
    {
        FilledWithTeaLeavesLoop or FilledWithHotWaterLoop or FilledWithBadTeaLoop or FilledWithColdWaterAndTeaLeavesLoop => Blend.Lengths(0.3f),
        EmptyingTransition => Blend.Lengths(1),
        ChestToHoverLoopTimed or HoverToChestLoopTimed => Blend.Lengths(0.6f),
        _ => Blend.AtOnce,
    };

    /// <summary>A hovering bowl is set down on the table; anywhere else a tap empties it, also while it moves.</summary>
    public void ActionOnUse()
    {
        switch (CurState)
        {
            case EmptyLoop: break;
            case HoverOverChestLoop: Start(MoveToDestination()); break;
            default: CurState = EmptyingTransition; break;
        }
    }

    public bool CanCombine(UnitType type) =>
        type is UnitType.WaterCold or UnitType.WaterHot or UnitType.Wood or UnitType.WaterTeaBad or UnitType.WaterHotGood;

    public void ActionOnCombination(UnitType type) => CurState = type switch
    {
        UnitType.WaterCold => WithColdWaterDependantState(),
        UnitType.WaterHot or UnitType.WaterHotGood => WithHotWaterDependantState(),
        UnitType.Wood => WithTeaLeavesDependantState(),
        UnitType.WaterTeaBad => WithBadTeaDependantState(),
        _ => CurState,
    };

    /// <summary>Cold water fills an empty bowl, wets its leaves, and cools hot water.</summary>
    public State WithColdWaterDependantState() => CurState switch
    {
        EmptyLoop or FilledWithHotWaterLoop => FilledWithColdWaterLoop,
        FilledWithTeaLeavesLoop => FilledWithColdWaterAndTeaLeavesLoop,
        var state => state,
    };

    /// <summary>Hot water fills an empty bowl, and spoils the leaves in it into bad tea.</summary>
    public State WithHotWaterDependantState() => CurState switch
    {
        EmptyLoop => FilledWithHotWaterLoop,
        FilledWithTeaLeavesLoop or FilledWithColdWaterAndTeaLeavesLoop => FilledWithBadTeaLoop,
        var state => state,
    };

    /// <summary>Leaves lie in an empty bowl, soak in cold water, and spoil in hot.</summary>
    public State WithTeaLeavesDependantState() => CurState switch
    {
        EmptyLoop => FilledWithTeaLeavesLoop,
        FilledWithColdWaterLoop => FilledWithColdWaterAndTeaLeavesLoop,
        FilledWithHotWaterLoop => FilledWithBadTeaLoop,
        var state => state,
    };

    /// <summary>Bad tea spoils whatever it is poured on.</summary>
    public State WithBadTeaDependantState() => FilledWithBadTeaLoop;

    /// <summary>Rises from the chest, or sinks from hovering onto the table.</summary>
    public Routine MoveToDestination() => travel.MoveToDestination(Position02WorldAnchor, Position03WorldAnchor, 1) ?? Stay();

    /// <summary>Sinks back into the chest, from hovering only.</summary>
    public Routine MoveBackInChest() => travel.MoveBackInChest(Position01WorldAnchor) ?? Stay();

    /// <summary>In the chest it is put at its place there; anywhere else it stays where it is.</summary>
    public void CheckPosition()
    {
        if (travel.IsInChest) Entity.Position = Position01WorldAnchor.Position;
    }

    public bool IsOnTable() => travel.IsOnTable;

    protected override void SetPostTransitionState()
    {
        if (CurState == EmptyingTransition) CurState = EmptyLoop;
    }
}
