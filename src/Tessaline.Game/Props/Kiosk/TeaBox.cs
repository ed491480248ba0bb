using static Tessaline.Game.TeaBox.State;

namespace Tessaline.Game;

/// <summary>
/// The box of tea leaves. Set on the table, a tap pours its leaves into the leaves bowl; a leaf refills it, with dandelion leaves
/// after the ceremony or when the leaf comes from the dandelion.
/// </summary>
public sealed class TeaBox : Behavior<TeaBox.State>, IUseAction, IUnitCombination
{
    private readonly TeaSetTravel<State> travel;

    public TeaBox()
    {
        IsPrimary = false;
        travel = new(this, new(HiddenInChestIdle, ChestToHoverLoopTimed, HoverOverChestLoop, HoverToTableLoopTimed, HoverToChestLoopTimed,
            ReadyLoop, GoingBackToChestLoopTimed), GlideTo);
    }

    public enum State
    {
        ReadyLoop = 0, FillingTeaLeavesBowlTransition = 1, HiddenInChestIdle = 2, ChestToHoverLoopTimed = 3, HoverOverChestLoop = 4,
        HoverToTableLoopTimed = 5, HoverToChestLoopTimed = 6, GoingBackToChestLoopTimed = 7, GettingTeaLeavesTransition = 8,
        EmptyLoop = 9, EmptyUseTransition = 10, FilledWithDandelionLeavesLoop = 11, FillingDandelionLeavesBowlTransition = 12,
        GettingDandelionLeavesTransition = 13,
    }

    public Entity Position01WorldAnchor { get; set; } = null!;

    public Entity Position02WorldAnchor { get; set; } = null!;

    public Entity Position03WorldAnchor { get; set; } = null!;

    /// <summary>0 counts as 1.</summary>
    public float MovingToTableSpeed { get; set; }

    public float MovingBackToChestSpeed { get; set; } = 0.5f;

    public TeaLeavesBowl? TeaLeavesBowl { get; set; }

    public HotWaterBowl? WaterBowl { get; set; }

    public SequenceTracker? SequenceTracker { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override bool? CollidersOn => CurState != HiddenInChestIdle;

    protected override Blend StateBlend => CurState switch
    {
        HiddenInChestIdle when PrevState == GoingBackToChestLoopTimed => Blend.Seconds(0.5f),
        ChestToHoverLoopTimed or HoverOverChestLoop or HoverToChestLoopTimed => Blend.Lengths(0.15f),
        HoverToTableLoopTimed => Blend.Lengths(0.2f),
        GettingTeaLeavesTransition => Blend.Lengths(0.1f),
        GettingDandelionLeavesTransition => Blend.Lengths(0.3f),
        _ => Blend.AtOnce,
    };

    private SequenceTracker.State Step => (SequenceTracker ??= World.Find<SequenceTracker>())?.CurState ?? default;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case ReadyLoop when MayPour(): CurState = FillingTeaLeavesBowlTransition; break;
            case HoverOverChestLoop: Start(MoveToDestination()); break;
            case EmptyLoop: CurState = EmptyUseTransition; break;
            case FilledWithDandelionLeavesLoop: CurState = FillingDandelionLeavesBowlTransition; break;
        }
    }

    public bool CanCombine(UnitType type) => type == UnitType.Wood;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Wood) CurState = WithTeaDependantState();
    }

    /// <summary>An empty box takes dandelion leaves after the ceremony or from the dandelion, else tea leaves.</summary>
    public State WithTeaDependantState() => CurState is EmptyLoop or EmptyUseTransition
        ? Step >= SequenceTracker.State.KioskTeaDrunk || Factory is Dandelion ? GettingDandelionLeavesTransition : GettingTeaLeavesTransition
        : CurState;

    /// <summary>Whether a leaf is about, on its way somewhere.</summary>
    public bool IsWoodUnitExisting() =>
        Array.Exists(World.FindAll<Unit>(), unit => unit.Type == UnitType.Wood && unit.CurState != Unit.State.DisablingTransition);

    /// <summary>Rises from the chest, or sinks from hovering onto the table.</summary>
    public Routine MoveToDestination() => travel.MoveToDestination(Position02WorldAnchor, Position03WorldAnchor, MovingToTableSpeed) ?? Stay();

    public Routine MoveBackInChest() => travel.MoveBackInChest(Position01WorldAnchor) ?? Stay();

    public Routine MoveBackInChestFromTable() => travel.MoveBackInChestFromTable(Position01WorldAnchor, MovingBackToChestSpeed);

    public void CheckPosition() => travel.CheckPosition(Entity, Position01WorldAnchor, Position03WorldAnchor);

    public bool IsOnTable() => travel.IsOnTable;

    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        CurState = travel.AtRest(CurState);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (travel.IsOverTheChest) TrySetBillboardRotation();
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FillingTeaLeavesBowlTransition or EmptyUseTransition or FillingDandelionLeavesBowlTransition => EmptyLoop,
        GettingTeaLeavesTransition => ReadyLoop,
        GettingDandelionLeavesTransition => FilledWithDandelionLeavesLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is FillingTeaLeavesBowlTransition or HoverToTableLoopTimed) PlayRandomSound("Opening", 2);
    }

    // Not once the tray has gone to the small table, nor onto leaves, nor while a leaf or a brew is on its way.
    private bool MayPour()
    {
        if (Step >= SequenceTracker.State.KioskTeaSmallTable) return false;
        if (TeaLeavesBowl is null) return true;
        return TeaLeavesBowl.CurState != TeaLeavesBowl.State.FilledWithTeaLeavesLoop && !IsWoodUnitExisting()
            && WaterBowl?.CurState is not (HotWaterBowl.State.FilledWithTeaLeavesLoop or HotWaterBowl.State.FilledWithFirstGreenTeaLoop
                or HotWaterBowl.State.FilledWithGoodGreenTeaLoop);
    }
}

/// <summary>Lets the tea box's clips be heard as its leaves pour out, as leaves go back in, and as its lid comes down.</summary>
public sealed class TeaBoxSoundAnimationEvent : Component
{
    public TeaBox TeaBox { get; set; } = null!;

    public void ClosingSound() => TeaBox.PlayRandomSound("Closing", 2);

    public void TeaInSound() => TeaBox.PlayRandomSound("TeaIn", 2);

    public void TeaOutSound() => TeaBox.PlayRandomSound("TeaOut", 2);
}
