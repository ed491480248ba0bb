/*
 * Drives the bowl with one state table per event: taps go through TapGoesTo, brought units through
 * CanCombine and then ActionOnCombination, and finished transitions through
 * SetPostTransitionState. Entering a state sets off its steam, unit and sound. The ride between
 * chest and table is left to travel, and steam remembers what the bowl has held. Tea leaves and
 * dandelion leaves run through parallel states but give out the same unit types, so the current
 * state is what tells the two brews apart.
 */
using static Tessaline.Game.HotWaterBowl.State;

namespace Tessaline.Game;

/// <summary>
/// The tea bowl of the kiosk's ceremony. Warmed with the kettle's water and emptied, it takes the leaves and brews them twice: the
/// first tea for the turtle, the good tea for the cups. Dandelion leaves brew the yellow tea the same way. Its steam tells what it
/// has held.
/// </summary>
public sealed class HotWaterBowl : UnitFactory<HotWaterBowl.State>, IUseAction, IUnitCombination
{
    private readonly OutstandingUnit water = new();
    private TeaSteam steam = new(null, null, null);
    private readonly TeaSetTravel<State> travel;
    private bool isPrimary = true;

    public HotWaterBowl() => travel = new(this, new(HiddenInChestIdle, ChestToHoverLoopTimed, HoverOverChestLoop, HoverToTableLoopTimed,
        HoverToChestLoopTimed, EmptyColdLoop, GoingBackToChestLoopTimed), GlideTo);

    /// <summary>
    /// FXActionOnStateChange tests these by number: 6 to 9 and 11 to 14 steam as green tea, 30 to
    /// 37 as yellow. A value added within those spans, or moved into them, takes on their steam;
    /// 10, 38, 39 and 40 lie outside and are named there one by one.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0, EmptyColdLoop = 1, EmptyHotLoop = 2, FilledWithGoodHotWaterUnwashedLoop = 3, FilledWithGoodHotWaterLoop = 4,
        FilledWithTeaLeavesLoop = 5, FilledWithFirstGreenTeaLoop = 6, FilledWithGoodGreenTeaLoop = 7, FilledWithWetLeaves01Loop = 8,
        FilledWithWetLeaves02Loop = 9, FYProducingGoodHotWaterTransition = 10, FYProducingGreenTeaFirstTransition = 11,
        FYProducingGreenTeaGoodTransition = 12, HasProducedGreenTeaGoodLoop = 13, HasProducedGreenTeaFirstLoop = 14,
        HasProducedDandelionTeaLoop = 15, EmptyColdUseTransition = 20, HiddenInChestIdle = 21, ChestToHoverLoopTimed = 22,
        HoverOverChestLoop = 23, HoverToTableLoopTimed = 24, HoverToChestLoopTimed = 25, GoingBackToChestLoopTimed = 26,
        EmptyHotUseTransition = 27, FilledWithDandelionLeavesLoop = 30, FilledWithDandelionWetLeavesLoop = 31,
        FilledWithDandelionFirstTeaLoop = 32, FilledWithDandelionGoodTeaLoop = 33, FYProducingDandelionTeaFirstTransition = 34,
        FYProducingDandelionTeaGoodTransition = 35, FilledWithDandelionLeavesUseTransition = 36,
        FilledWithDandelionLeavesWetUseTransition = 37, FilledWithTeaLeavesUseTransition = 38, FilledWithTeaLeavesWet01UseTransition = 39,
        FilledWithTeaLeavesWet02UseTransition = 40,
    }

    /// <summary>Its place inside the chest.</summary>
    public Entity Position01WorldAnchor { get; set; } = null!;

    /// <summary>Hovering over the open chest.</summary>
    public Entity Position02WorldAnchor { get; set; } = null!;

    /// <summary>Its place on the table.</summary>
    public Entity Position03WorldAnchor { get; set; } = null!;

    /// <summary>0 counts as 1.</summary>
    public float MovingToTableSpeed { get; set; }

    public float MovingBackToChestSpeed { get; set; } = 0.5f;

    public SequenceTracker? SequenceTracker { get; set; }

    public TeaPot TeaPot { get; set; } = null!;

    public TeaCup TeaCup01 { get; set; } = null!;

    public TeaCup TeaCup02 { get; set; } = null!;

    /// <summary>Dandelion leaves brew the good yellow tea at once.</summary>
    public bool OnlyOneDandelionTea { get; set; }

    public Entity? CeramicSteamLoopFXAnchor { get; set; }

    /// <summary>
    /// Kept in steam, which OnCreate replaces, so a value set before then does not last.
    /// </summary>
    public bool HasHadYellowTea { get => steam.HasHadYellowTea; set => steam.HasHadYellowTea = value; }

    public Steam Steaming => steam.Rising;

    /// <summary>Whether the hot water that it poured out is still about, which keeps leaves out.</summary>
    public bool HasWaterUnit => water.IsOut;

    /// <summary>Whether leaves brought now would go in: not while it, the pot or a cup is still cold, nor while its water is out.</summary>
    public bool TakesLeaves => !IsServiceCold && !water.IsOut
        && CurState is not (EmptyColdLoop or FilledWithGoodHotWaterUnwashedLoop or FilledWithGoodHotWaterLoop or EmptyColdUseTransition);

    public override SaveMode SaveMode => SaveMode.Temp;

    /// <summary>
    /// Yellow tea goes out as GreenTeaFirst and GreenTeaGood too, so it has no type of its own
    /// here.
    /// </summary>
    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterHotGood, UnitType.GreenTeaFirst, UnitType.GreenTeaGood];

    /// <summary>
    /// Holds the answer from the last accepted CanCombine, so it speaks for that unit and no other.
    /// </summary>
    public override bool IsPrimary { get => isPrimary; protected set => isPrimary = value; }

    protected override bool? CollidersOn => CurState != HiddenInChestIdle;

    protected override Blend StateBlend => CurState switch
    {
        FilledWithGoodHotWaterLoop or FilledWithFirstGreenTeaLoop => Blend.Lengths(0.3f),
        ChestToHoverLoopTimed => Blend.Lengths(0.6f),
        HoverOverChestLoop => Blend.Lengths(0.15f),
        HoverToTableLoopTimed => Blend.Lengths(0.2f),
        HoverToChestLoopTimed => Blend.Seconds(0.4f),
        HiddenInChestIdle when PrevState == GoingBackToChestLoopTimed => Blend.Seconds(0.5f),
        _ => Blend.AtOnce,
    };

    /// <summary>
    /// Without a tracker the comparison with null gives false, so the bowl counts as before the
    /// ceremony; the search is repeated until one is found.
    /// </summary>
    private bool IsAfterCeremony => (SequenceTracker ??= World.Find<SequenceTracker>())?.CurState >= SequenceTracker.State.KioskTeaDrunk;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case HoverOverChestLoop: Start(MoveToDestination()); break;
            default: CurState = TapGoesTo(CurState); break;
        }
    }

    /// <summary>
    /// Asking has an effect: an accepted unit sets isPrimary, while a refused one leaves it as it
    /// was. Leaves and water from elsewhere make the bowl primary; its own water and returning teas
    /// do not. Its own water is let in while the bowl is pouring it or standing in EmptyHotLoop,
    /// water from elsewhere also into a cold bowl or onto leaves.
    /// </summary>
    public bool CanCombine(UnitType type)
    {
        var isOwn = Factory == this;
        bool? accepted = type switch
        {
            UnitType.Wood => TakesLeaves,
            UnitType.WaterHotGood when isOwn => CurState is EmptyHotLoop or FYProducingGoodHotWaterTransition,
            UnitType.WaterHotGood => CurState is EmptyColdLoop or EmptyHotLoop or FilledWithTeaLeavesLoop or FilledWithWetLeaves01Loop
                or FilledWithWetLeaves02Loop or EmptyColdUseTransition or EmptyHotUseTransition or FilledWithDandelionLeavesLoop
                or FilledWithDandelionWetLeavesLoop or FilledWithDandelionLeavesUseTransition or FilledWithDandelionLeavesWetUseTransition
                or FilledWithTeaLeavesUseTransition or FilledWithTeaLeavesWet01UseTransition or FilledWithTeaLeavesWet02UseTransition,
            UnitType.GreenTeaFirst or UnitType.GreenTeaGood => true,
            _ => null,
        };
        // Null, for a type without a row, is refused just like false.
        if (accepted is not true) return false;
        isPrimary = type switch
        {
            UnitType.Wood => true,
            UnitType.WaterHotGood => !isOwn,
            _ => false,
        };
        return true;
    }

    /// <summary>
    /// Both brews come back as the same types, so the state in which the bowl was left decides:
    /// GreenTeaFirst returned in HasProducedGreenTeaFirstLoop refills the green first tea, while in
    /// FilledWithDandelionWetLeavesLoop it refills the dandelion one.
    /// </summary>
    public void ActionOnCombination(UnitType type) => CurState = type switch
    {
        UnitType.Wood => WithWoodUnitState(),
        UnitType.WaterHotGood => WithHotWaterGoodState(),
        UnitType.GreenTeaFirst => CurState is FYProducingGreenTeaFirstTransition or HasProducedGreenTeaFirstLoop
            ? FilledWithFirstGreenTeaLoop : FilledWithDandelionFirstTeaLoop,
        UnitType.GreenTeaGood => CurState is FYProducingGreenTeaGoodTransition or HasProducedGreenTeaGoodLoop
            ? FilledWithGoodGreenTeaLoop : FilledWithDandelionGoodTeaLoop,
        _ => CurState,
    };

    /// <summary>What a leaf makes of it: tea leaves before the ceremony, dandelion leaves after it or from the dandelion.</summary>
    public State WithWoodUnitState()
    {
        // Either sign is enough: before the ceremony, a leaf from the dandelion put into an
        // EmptyHotLoop bowl makes dandelion leaves, and a leaf from elsewhere makes tea leaves.
        var isDandelion = IsAfterCeremony || Factory is Dandelion;
        return CurState switch
        {
            EmptyHotLoop or EmptyHotUseTransition => isDandelion ? FilledWithDandelionLeavesLoop : FilledWithTeaLeavesLoop,
            FilledWithGoodHotWaterLoop when isDandelion => OnlyOneDandelionTea ? FilledWithDandelionGoodTeaLoop : FilledWithDandelionFirstTeaLoop,
            FilledWithGoodHotWaterLoop => FilledWithFirstGreenTeaLoop,
            var state => state,
        };
    }

    /// <summary>What hot water makes of it: its own water warms it again, the kettle's fills it, and on leaves it brews.</summary>
    public State WithHotWaterGoodState() => CurState switch
    {
        EmptyColdLoop or FYProducingGoodHotWaterTransition or EmptyColdUseTransition => FilledWithGoodHotWaterUnwashedLoop,
        EmptyHotLoop or EmptyHotUseTransition => Factory == this ? FilledWithGoodHotWaterUnwashedLoop : FilledWithGoodHotWaterLoop,
        FilledWithTeaLeavesLoop or FilledWithTeaLeavesUseTransition => FilledWithFirstGreenTeaLoop,
        FilledWithWetLeaves01Loop or FilledWithWetLeaves02Loop or FilledWithTeaLeavesWet01UseTransition
            or FilledWithTeaLeavesWet02UseTransition => FilledWithGoodGreenTeaLoop,
        FilledWithDandelionLeavesLoop or FilledWithDandelionLeavesUseTransition
            => OnlyOneDandelionTea ? FilledWithDandelionGoodTeaLoop : FilledWithDandelionFirstTeaLoop,
        FilledWithDandelionWetLeavesLoop or FilledWithDandelionLeavesWetUseTransition => FilledWithDandelionGoodTeaLoop,
        var state => state,
    };

    /// <summary>Rises from the chest, or sinks from hovering onto the table, cold.</summary>
    public Routine MoveToDestination() => travel.MoveToDestination(Position02WorldAnchor, Position03WorldAnchor, MovingToTableSpeed) ?? Stay();

    /// <summary>
    /// Stay stands in when travel has no routine to give, so the caller gets one to start either
    /// way.
    /// </summary>
    public Routine MoveBackInChest() => travel.MoveBackInChest(Position01WorldAnchor) ?? Stay();

    public Routine MoveBackInChestFromTable() => travel.MoveBackInChestFromTable(Position01WorldAnchor, MovingBackToChestSpeed);

    public void CheckPosition() => travel.CheckPosition(Entity, Position01WorldAnchor, Position03WorldAnchor);

    public bool IsOnTable() => travel.IsOnTable;

    // A brew given out but never taken is back in the bowl.
    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        // AtRest comes first, and the rows match its answer. If that is
        // HasProducedGreenTeaGoodLoop, the bowl loads as FilledWithGoodGreenTeaLoop and a tap can
        // give the tea out again. The first dandelion tea needs no row of this kind, since its
        // bowl goes on to wet leaves and has no HasProduced state.
        CurState = travel.AtRest(CurState) switch
        {
            HasProducedGreenTeaGoodLoop => FilledWithGoodGreenTeaLoop,
            HasProducedGreenTeaFirstLoop => FilledWithFirstGreenTeaLoop,
            HasProducedDandelionTeaLoop => FilledWithDandelionGoodTeaLoop,
            var state => state,
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Takes the place of the steam without effects from the field. The three loops share one
        // anchor and are told apart by position: hot water, green tea, yellow tea.
        steam = new(
            LoopEffect(FXLoopBehaviorType.CeramicSteam, CeramicSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.CeramicTurtleSteamGreenTea, CeramicSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.CeramicTurtleSteamYellowTea, CeramicSteamLoopFXAnchor));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // A bowl that first appears after the ceremony has no tea in its own history, so the
        // story's progress supplies it.
        if (IsAfterCeremony) steam.HasHadTea = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (travel.IsOverTheChest) TrySetBillboardRotation();
    }

    /// <summary>
    /// The empty hot bowl leaves the choice to its history; the other steaming states show what
    /// they hold. The empty cold bowl and the states of the ride to and from the chest fall to
    /// None.
    /// </summary>
    protected override void FXActionOnStateChange() => steam.Show(CurState switch
    {
        EmptyHotLoop or EmptyHotUseTransition => Steam.ByHistory,
        (>= FilledWithFirstGreenTeaLoop and <= FilledWithWetLeaves02Loop) or (>= FYProducingGreenTeaFirstTransition
            and <= HasProducedGreenTeaFirstLoop) or FilledWithTeaLeavesWet01UseTransition or FilledWithTeaLeavesWet02UseTransition
            => Steam.GreenTea,
        HasProducedDandelionTeaLoop or (>= FilledWithDandelionLeavesLoop and <= FilledWithDandelionLeavesWetUseTransition)
            => Steam.YellowTea,
        FilledWithGoodHotWaterUnwashedLoop or FilledWithGoodHotWaterLoop or FilledWithTeaLeavesLoop or FYProducingGoodHotWaterTransition
            or FilledWithTeaLeavesUseTransition => Steam.HotWater,
        _ => Steam.None,
    });

    protected override void UnitSpawnOnStateChange()
    {
        switch (CurState)
        {
            // The water is followed so that TakesLeaves refuses leaves until it starts to
            // disappear; teas are not followed. When no unit could be made, Follow gets null,
            // nothing counts as out and leaves are not held up.
            case FYProducingGoodHotWaterTransition: water.Follow(SpawnUnit(UnitType.WaterHotGood)); break;
            case FYProducingGreenTeaFirstTransition or FYProducingDandelionTeaFirstTransition: SpawnUnit(UnitType.GreenTeaFirst); break;
            case FYProducingGreenTeaGoodTransition or FYProducingDandelionTeaGoodTransition: SpawnUnit(UnitType.GreenTeaGood); break;
        }
    }

    /// <summary>
    /// The two brews part after the first tea: the dandelion bowl goes straight to wet leaves,
    /// ready for more water, whereas the green one rests in HasProducedGreenTeaFirstLoop, from
    /// which no table in this class leads on to wet leaves. Both good teas end in a HasProduced
    /// state, and use transitions return to the loop they came from.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FYProducingGoodHotWaterTransition or EmptyHotUseTransition => EmptyHotLoop,
        FYProducingGreenTeaFirstTransition => HasProducedGreenTeaFirstLoop,
        FYProducingGreenTeaGoodTransition => HasProducedGreenTeaGoodLoop,
        EmptyColdUseTransition => EmptyColdLoop,
        FYProducingDandelionTeaFirstTransition or FilledWithDandelionLeavesWetUseTransition => FilledWithDandelionWetLeavesLoop,
        FYProducingDandelionTeaGoodTransition => HasProducedDandelionTeaLoop,
        FilledWithDandelionLeavesUseTransition => FilledWithDandelionLeavesLoop,
        FilledWithTeaLeavesUseTransition => FilledWithTeaLeavesLoop,
        FilledWithTeaLeavesWet01UseTransition => FilledWithWetLeaves01Loop,
        FilledWithTeaLeavesWet02UseTransition => FilledWithWetLeaves02Loop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is FYProducingGoodHotWaterTransition or FYProducingGreenTeaFirstTransition or FYProducingGreenTeaGoodTransition
            or EmptyColdUseTransition or HoverToTableLoopTimed or EmptyHotUseTransition or FilledWithTeaLeavesUseTransition
            or FilledWithTeaLeavesWet01UseTransition or FilledWithTeaLeavesWet02UseTransition)
        {
            PlayRandomSound("Ceramic", 3);
        }
    }

    /// <summary>
    /// One cold vessel among the pot and the two cups is enough to hold leaves back. Cold means the
    /// two EmptyCold states, so a vessel in another state counts as warm. The three must be set
    /// before leaves are offered, as CanCombine reads them for UnitType.Wood.
    /// </summary>
    private bool IsServiceCold => TeaCup01.CurState is TeaCup.State.EmptyColdLoop or TeaCup.State.EmptyColdUseTransition
        || TeaCup02.CurState is TeaCup.State.EmptyColdLoop or TeaCup.State.EmptyColdUseTransition
        || TeaPot.CurState is TeaPot.State.EmptyColdLoop or TeaPot.State.EmptyColdUseTransition;

    /// <summary>
    /// Bowls with water or tea go to an FYProducing transition, whose entry spawns the unit; empty
    /// bowls and those with leaves go to a use transition that leads back to the same loop. From
    /// FilledWithGoodHotWaterUnwashedLoop a tap leads by FYProducingGoodHotWaterTransition to
    /// EmptyHotLoop, where leaves can go in. A state without a row, such as a HasProduced one,
    /// ignores the tap. A new transition here needs its way out in SetPostTransitionState.
    /// </summary>
    private static State TapGoesTo(State state) => state switch
    {
        EmptyColdLoop => EmptyColdUseTransition,
        EmptyHotLoop => EmptyHotUseTransition,
        FilledWithGoodHotWaterUnwashedLoop or FilledWithGoodHotWaterLoop => FYProducingGoodHotWaterTransition,
        FilledWithTeaLeavesLoop => FilledWithTeaLeavesUseTransition,
        FilledWithFirstGreenTeaLoop => FYProducingGreenTeaFirstTransition,
        FilledWithGoodGreenTeaLoop => FYProducingGreenTeaGoodTransition,
        FilledWithWetLeaves01Loop => FilledWithTeaLeavesWet01UseTransition,
        FilledWithWetLeaves02Loop => FilledWithTeaLeavesWet02UseTransition,
        FilledWithDandelionLeavesLoop => FilledWithDandelionLeavesUseTransition,
        FilledWithDandelionWetLeavesLoop => FilledWithDandelionLeavesWetUseTransition,
        FilledWithDandelionFirstTeaLoop => FYProducingDandelionTeaFirstTransition,
        FilledWithDandelionGoodTeaLoop => FYProducingDandelionTeaGoodTransition,
        _ => state,
    };
}
