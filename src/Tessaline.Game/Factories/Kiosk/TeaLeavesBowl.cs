/*
 * Keeps the leaves bowl's state through two linked cycles: its travel between chest and table, and
 * the filling and giving of leaves on it. The travel is handed to a TeaSetTravel, which is given
 * this bowl's own travel states and its GlideTo, so both work on the same state enum. On the
 * table, ActionOnUse starts a giving transition, UnitSpawnOnStateChange spawns the wood unit, and
 * SetPostTransitionState leaves the bowl in a HasProduced state until a leaf comes back. Which
 * kind of leaf a return brings depends on the SequenceTracker's step.
 */
using static Tessaline.Game.TeaLeavesBowl.State;

namespace Tessaline.Game;

/// <summary>
/// The little bowl that holds the leaves of the kiosk's ceremony. The tea box fills it; a tap gives the leaves as a leaf unit for
/// the tea bowl. A leaf brought back refills it, with dandelion leaves once the tea has been served.
/// </summary>
public sealed class TeaLeavesBowl : UnitFactory<TeaLeavesBowl.State>, IUseAction, IUnitCombination
{
    private readonly TeaSetTravel<State> travel;

    public TeaLeavesBowl()
    {
        IsPrimary = false;
        // The states are passed by position, so their order here has to match what TeaSetTravel's
        // argument expects. EmptyLoop stands among them as the state that belongs to the table.
        travel = new(this, new(HiddenInChestIdle, ChestToHoverLoopTimed, HoverOverChestLoop, HoverToTableLoopTimed, HoverToChestLoopTimed,
            EmptyLoop, GoingBackToChestLoopTimed), GlideTo);
    }

    public enum State
    {
        EmptyLoop = 0, FilledWithTeaLeavesLoop = 1, FYProducingTeaLeavesTransition = 2, HiddenInChestIdle = 3, ChestToHoverLoopTimed = 4,
        HoverOverChestLoop = 5, HoverToTableLoopTimed = 6, HoverToChestLoopTimed = 7, EmptyToFilledWithTeaLeavesTransition = 8,
        FullToFilledWithTeaLeavesTransition = 9, EmptyUseLoopTimed = 10, GoingBackToChestLoopTimed = 11, EmptyUseTransition = 12,
        GettingTeaLeavesTransition = 13, EmptyToFilledWithDandelionLeavesTransition = 15, FilledWithDandelionLeavesLoop = 16,
        FYProducingDandelionLeavesTransition = 17, GettingDandelionLeavesTransition = 18, HasProducedTeaLeafLoop = 20,
        HasProducedDandelionLeafLoop = 21,
    }

    public Entity Position01WorldAnchor { get; set; } = null!;

    public Entity Position02WorldAnchor { get; set; } = null!;

    public Entity Position03WorldAnchor { get; set; } = null!;

    /// <summary>0 counts as 1.</summary>
    public float MovingToTableSpeed { get; set; }

    public float MovingBackToChestSpeed { get; set; } = 0.5f;

    public SequenceTracker? SequenceTracker { get; set; }

    /// <summary>The next filling eases in, as when the tea box pours; it is cleared once used.</summary>
    public bool HasCustomCrossfade { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Wood];

    protected override bool? CollidersOn => CurState != HiddenInChestIdle;

    /// <summary>
    /// The guarded arms matter: HiddenInChestIdle fades only when the bowl has just travelled back,
    /// and the two filling transitions ease in only while HasCustomCrossfade is set. Otherwise they
    /// fall to the last arm and cut at once.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        FilledWithTeaLeavesLoop => Blend.Lengths(0.1f),
        ChestToHoverLoopTimed => Blend.Lengths(0.6f),
        HoverOverChestLoop => Blend.Lengths(0.15f),
        HoverToTableLoopTimed => Blend.Lengths(0.2f),
        HoverToChestLoopTimed => Blend.Seconds(0.5f),
        HiddenInChestIdle when PrevState == GoingBackToChestLoopTimed => Blend.Seconds(0.5f),
        EmptyToFilledWithTeaLeavesTransition or EmptyToFilledWithDandelionLeavesTransition when HasCustomCrossfade => Blend.Lengths(0.6f),
        _ => Blend.AtOnce,
    };

    /// <summary>
    /// The tracker is looked up on first need and then kept. With none in the world, the step is
    /// the enum's default value, and the lookup is tried again at the next read.
    /// </summary>
    private SequenceTracker.State Step => (SequenceTracker ??= World.Find<SequenceTracker>())?.CurState ?? default;

    /// <summary>
    /// The HasProduced states have no case, so a bowl whose leaf is out does not answer a tap and
    /// cannot give a second one. HoverOverChestLoop starts a routine instead of setting the state,
    /// because the travel makes that change itself.
    /// </summary>
    public void ActionOnUse()
    {
        switch (CurState)
        {
            case EmptyLoop: CurState = EmptyUseTransition; break;
            case FilledWithTeaLeavesLoop: CurState = FYProducingTeaLeavesTransition; break;
            case FilledWithDandelionLeavesLoop: CurState = FYProducingDandelionLeavesTransition; break;
            case HoverOverChestLoop: Start(MoveToDestination()); break;
        }
    }

    public bool CanCombine(UnitType type) => type == UnitType.Wood;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Wood) CurState = WithTeaDependantState();
    }

    /// <summary>Tea leaves until the tea is ready; dandelion leaves after.</summary>
    public State WithTeaDependantState() => Step <= SequenceTracker.State.KioskTeaReady
        ? CurState is EmptyLoop or FYProducingTeaLeavesTransition or EmptyToFilledWithTeaLeavesTransition or EmptyUseTransition
            or HasProducedTeaLeafLoop ? GettingTeaLeavesTransition : CurState
        : CurState is EmptyLoop or EmptyUseTransition or EmptyToFilledWithDandelionLeavesTransition or FYProducingDandelionLeavesTransition
            or HasProducedDandelionLeafLoop ? GettingDandelionLeavesTransition : CurState;

    /// <summary>Rises from the chest, or sinks from hovering onto the table.</summary>
    public Routine MoveToDestination() => travel.MoveToDestination(Position02WorldAnchor, Position03WorldAnchor, MovingToTableSpeed) ?? Stay();

    public Routine MoveBackInChest() => travel.MoveBackInChest(Position01WorldAnchor) ?? Stay();

    public Routine MoveBackInChestFromTable() => travel.MoveBackInChestFromTable(Position01WorldAnchor, MovingBackToChestSpeed);

    public void CheckPosition() => travel.CheckPosition(Entity, Position01WorldAnchor, Position03WorldAnchor);

    public bool IsOnTable() => travel.IsOnTable;

    // A leaf given out but never taken is back in the bowl.
    public override void OverrideStateOnTempLoad()
    {
        // The order counts: AtRest first settles a state that was saved in mid-travel, and its
        // result is then checked for a leaf that was out.
        base.OverrideStateOnTempLoad();
        CurState = travel.AtRest(CurState) switch
        {
            HasProducedTeaLeafLoop => FilledWithTeaLeavesLoop,
            HasProducedDandelionLeafLoop => FilledWithDandelionLeavesLoop,
            var state => state,
        };
    }

    protected override void AnimatorPlayModeOnStateChange()
    {
        base.AnimatorPlayModeOnStateChange();
        // The flag is cleared after the base call, so that a blend read there still sees it. It is
        // dropped only on the two fillings that use it, and so survives other state changes in
        // between.
        if (CurState is EmptyToFilledWithTeaLeavesTransition or EmptyToFilledWithDandelionLeavesTransition) HasCustomCrossfade = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The bowl is turned as a billboard only while the travel reports it over the chest;
        // elsewhere its rotation is left alone here.
        if (travel.IsOverTheChest) TrySetBillboardRotation();
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState is FYProducingTeaLeavesTransition or FYProducingDandelionLeavesTransition) SpawnUnit(UnitType.Wood);
    }

    /// <summary>
    /// Giving ends in a HasProduced state and not in EmptyLoop, which keeps the kind of leaf that
    /// is out on record for the return and for loading.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FYProducingTeaLeavesTransition => HasProducedTeaLeafLoop,
        EmptyToFilledWithTeaLeavesTransition or FullToFilledWithTeaLeavesTransition or GettingTeaLeavesTransition => FilledWithTeaLeavesLoop,
        EmptyUseTransition => EmptyLoop,
        EmptyToFilledWithDandelionLeavesTransition or GettingDandelionLeavesTransition => FilledWithDandelionLeavesLoop,
        FYProducingDandelionLeavesTransition => HasProducedDandelionLeafLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        // Setting off for the table shares the opening sounds with the giving of leaves, while a
        // tap on the empty bowl uses the closing ones.
        if (CurState is FYProducingTeaLeavesTransition or HoverToTableLoopTimed or FYProducingDandelionLeavesTransition)
        {
            PlayRandomSound("Opening", 3);
        }
        else if (CurState == EmptyUseTransition)
        {
            PlayRandomSound("Closing", 3);
        }
    }
}

/// <summary>Lets the leaves bowl's clips be heard as leaves settle in it and as it is set down again.</summary>
public sealed class TeaLeavesBowlSoundAnimationEvent : Component
{
    public TeaLeavesBowl TeaLeavesBowl { get; set; } = null!;

    public void OpeningSoundTeaBowl() => TeaLeavesBowl.PlayRandomSound("Opening", 3);

    public void ClosingSoundTeaBowl() => TeaLeavesBowl.PlayRandomSound("Closing", 3);
}
