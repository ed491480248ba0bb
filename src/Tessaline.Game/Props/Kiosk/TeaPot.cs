using static Tessaline.Game.TeaPot.State;

namespace Tessaline.Game;

/// <summary>
/// The teapot of the kiosk's tea ceremony. It rises from the chest, is set on the table, warms with good hot water and pours it
/// into the cups or over the turtle, brews the first tea for the turtle and the good tea for the cups, rides the tray to the small
/// table and pours there twice. After the ceremony the same leaves brew dandelion tea.
/// </summary>
public sealed class TeaPot : Behavior<TeaPot.State>, IUseAction, IUnitCombination, IBehaviorUseFeedbackSound
{
    private TeaSteam steam = new(null, null, null);
    private bool firstCriticFlagWater;
    private bool isPrimary = true;
    private readonly List<RoutineHandle> ownRoutines = [];
    private readonly TeaSetTravel<State> travel;

    public TeaPot()
    {
        TapFeedback<State>(null, SoundOneShotInputFeedbackType.CeramicLightUse,
            EmptyHotLoop, FilledWithHotWaterLoop, FilledWithFirstTeaLoop, FilledWithGoodTeaLoop, PouringOnTurtleFirstTeaTransition,
            PouringOnTurtleHotWaterTransition, HiddenInChestIdle, ChestToHoverLoopTimed, HoverOverChestLoop);
        travel = new(this, new(HiddenInChestIdle, ChestToHoverLoopTimed, HoverOverChestLoop, HoverToTableLoopTimed, HoverToChestLoopTimed,
            EmptyColdLoop, GoingBackToChestLoopTimed, TurnsOverTheChest: true), GlideTo);
    }

    public enum State
    {
        HiddenIdle = 0, EmptyColdLoop = 1, EmptyHotLoop = 2, FilledWithHotWaterLoop = 3, FilledWithFirstTeaLoop = 4, FilledWithGoodTeaLoop = 5,
        EmptyColdUseTransition = 10, EmptyHotUseTransition = 11, PouringOnCupsHotWaterTransition = 12, PouringOnTurtleFirstTeaTransition = 13,
        PouringOnTurtleHotWaterTransition = 14, HiddenInChestIdle = 25, ChestToHoverLoopTimed = 26, HoverOverChestLoop = 27,
        HoverToTableLoopTimed = 28, HoverToChestLoopTimed = 29, MovingToTeaTable = 30, FilledWithDandelionFirstTeaLoop = 33,
        FilledWithDandelionGoodTeaLoop = 34, PouringOnCupsDandelionTeaTransition = 35, AfterServingGoodDandelionTeaTransition = 36,
        PouringOnTurtleFirstDandelionTeaTransition = 37, Pouring1of2FromFilledWithTeaTransition = 38,
        Pouring2of2FromFilledWithTeaTransition = 39, HalfFilledWithTeaLoop = 40, FilledWithGoodTeaOnTeaTableLoop = 41,
        FilledWithGoodTeaUseTransition = 42, GoingBackToChestLoopTimed = 50, EmptyOnTeaTableLoop = 55,
    }

    /// <summary>Its place inside the chest.</summary>
    public Entity Position01WorldAnchor { get; set; } = null!;

    /// <summary>Hovering over the open chest.</summary>
    public Entity Position02WorldAnchor { get; set; } = null!;

    /// <summary>Its place on the kiosk's table.</summary>
    public Entity Position03WorldAnchor { get; set; } = null!;

    /// <summary>Its place on the small tea table.</summary>
    public Entity PositionOnTeaTableWorldAnchor { get; set; } = null!;

    /// <summary>Its place on the tray.</summary>
    public Entity OnTeaPlateauWorldAnchor { get; set; } = null!;

    /// <summary>Where its steam rises.</summary>
    public Entity? CeramicSteamLoopFXAnchor { get; set; }

    public TeaCup TeaCup01 { get; set; } = null!;

    public TeaCup TeaCup02 { get; set; } = null!;

    /// <summary>Speed factors of its glides; 0 counts as 1 for the first two.</summary>
    public float MovingToTableSpeed { get; set; }

    public float MovingToDrinkingTableSpeed { get; set; }

    /// <summary>Not defaulted: at 0 a pot going back to the chest never arrives.</summary>
    public float MovingBackToChestSpeed { get; set; } = 0.5f;

    public SequenceTracker? SequenceTracker { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override bool IsPrimary { get => isPrimary; protected set => isPrimary = value; }

    /// <summary>Whether it has held dandelion tea since the scene started.</summary>
    public bool HasHadYellowTea { get => steam.HasHadYellowTea; set => steam.HasHadYellowTea = value; }

    /// <summary>Which steam rises from it now.</summary>
    public Steam Steaming => steam.Rising;

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenInChestIdle);

    protected override Blend StateBlend => CurState switch
    {
        HiddenIdle => PrevState == MovingToTeaTable ? Blend.Lengths(0.3f) : Blend.AtOnce,
        EmptyColdLoop => PrevState == EmptyColdUseTransition ? Blend.AtOnce : Blend.Seconds(0.5f),
        EmptyHotLoop => PrevState == Pouring2of2FromFilledWithTeaTransition ? Blend.Lengths(0.2f) : Blend.AtOnce,
        FilledWithGoodTeaLoop => PrevState == FilledWithGoodTeaUseTransition ? Blend.AtOnce : Blend.Lengths(0.2f),
        HiddenInChestIdle => PrevState == GoingBackToChestLoopTimed ? Blend.Seconds(0.5f) : Blend.AtOnce,
        FilledWithHotWaterLoop or Pouring1of2FromFilledWithTeaTransition or Pouring2of2FromFilledWithTeaTransition or HalfFilledWithTeaLoop
            or FilledWithGoodTeaOnTeaTableLoop or FilledWithGoodTeaUseTransition or EmptyOnTeaTableLoop => Blend.Lengths(0.3f),
        PouringOnCupsHotWaterTransition => Blend.Lengths(0.33f),
        ChestToHoverLoopTimed => Blend.Lengths(0.6f),
        HoverOverChestLoop => Blend.Lengths(0.15f),
        HoverToTableLoopTimed => Blend.Lengths(0.2f),
        HoverToChestLoopTimed => Blend.Seconds(0.5f),
        _ => Blend.AtOnce,
    };

    private Steam SteamOf(State state) => state switch
    {
        EmptyHotLoop or EmptyHotUseTransition => Steam.ByHistory,
        FilledWithHotWaterLoop or PouringOnCupsHotWaterTransition or PouringOnTurtleHotWaterTransition => Steam.HotWater,
        FilledWithFirstTeaLoop or FilledWithGoodTeaLoop or PouringOnTurtleFirstTeaTransition or Pouring1of2FromFilledWithTeaTransition
            or Pouring2of2FromFilledWithTeaTransition or HalfFilledWithTeaLoop or FilledWithGoodTeaOnTeaTableLoop
            or FilledWithGoodTeaUseTransition or EmptyOnTeaTableLoop => Steam.GreenTea,
        >= FilledWithDandelionFirstTeaLoop and <= PouringOnTurtleFirstDandelionTeaTransition => Steam.YellowTea,
        _ => Steam.None,
    };

    private bool IsAfterCeremony => (SequenceTracker ??= World.Find<SequenceTracker>())?.CurState >= SequenceTracker.State.KioskTeaDrunk;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case EmptyColdLoop: CurState = EmptyColdUseTransition; break;
            case EmptyHotLoop: CurState = EmptyHotUseTransition; break;
            case FilledWithHotWaterLoop:
                CurState = IsBusy(TeaCup01, TeaCup.State.EmptyingWaterTransition01) || IsBusy(TeaCup02, TeaCup.State.EmptyingWaterTransition02)
                    ? PouringOnTurtleHotWaterTransition : PouringOnCupsHotWaterTransition;
                break;
            case FilledWithFirstTeaLoop: CurState = PouringOnTurtleFirstTeaTransition; break;
            case FilledWithGoodTeaLoop: CurState = FilledWithGoodTeaUseTransition; break;
            case HoverOverChestLoop: RunOwn(MoveToDestination()); break;
            case FilledWithDandelionFirstTeaLoop: CurState = PouringOnTurtleFirstDandelionTeaTransition; break;
            case FilledWithDandelionGoodTeaLoop:
                if (TeaCup01.CurState == TeaCup.State.EmptyHotLoop && TeaCup02.CurState == TeaCup.State.EmptyHotLoop)
                {
                    CurState = PouringOnCupsDandelionTeaTransition;
                }

                break;
            case HalfFilledWithTeaLoop or FilledWithGoodTeaOnTeaTableLoop:
                CurState = UseActionCounter++ switch
                {
                    0 => Pouring1of2FromFilledWithTeaTransition,
                    1 => Pouring2of2FromFilledWithTeaTransition,
                    _ => EmptyHotUseTransition,
                };
                break;
        }
    }

    /// <summary>The first hot water that a cold pot accepts serves the story; later ones do not.</summary>
    public bool CanCombine(UnitType type)
    {
        switch (type)
        {
            case UnitType.WaterHotGood when CurState is EmptyColdLoop or EmptyColdUseTransition:
                isPrimary = !firstCriticFlagWater;
                firstCriticFlagWater = true;
                return true;
            case UnitType.WaterHotGood: return CurState is EmptyHotLoop or EmptyHotUseTransition;
            case UnitType.GreenTeaFirst or UnitType.GreenTeaGood: return CurState == EmptyHotLoop;
            default: return false;
        }
    }

    public void ActionOnCombination(UnitType type)
    {
        switch (type)
        {
            case UnitType.WaterHotGood: CurState = WithGoodWaterDependantState(); break;
            case UnitType.GreenTeaFirst: CurState = WithFirstGreenTeaDependantState(); break;
            case UnitType.GreenTeaGood: CurState = WithGoodGreenTeaDependantState(); break;
        }
    }

    public State WithGoodWaterDependantState() =>
        CurState is EmptyColdLoop or EmptyHotLoop or EmptyColdUseTransition or EmptyHotUseTransition ? FilledWithHotWaterLoop : CurState;

    public State WithFirstGreenTeaDependantState() => WithTea(IsAfterCeremony ? FilledWithDandelionFirstTeaLoop : FilledWithFirstTeaLoop);

    public State WithGoodGreenTeaDependantState() => WithTea(IsAfterCeremony ? FilledWithDandelionGoodTeaLoop : FilledWithGoodTeaLoop);

    /// <summary>Rises from the chest, sinks onto the table from hovering, or rides to the small tea table when full of good tea.</summary>
    public Routine MoveToDestination() => travel.MoveToDestination(Position02WorldAnchor, Position03WorldAnchor, MovingToTableSpeed)
        ?? (CurState == FilledWithGoodTeaLoop ? ToTheSmallTable() : Stay());

    /// <summary>Sinks back into the chest, from hovering only.</summary>
    public Routine MoveBackInChest() => travel.MoveBackInChest(Position01WorldAnchor) ?? Stay();

    /// <summary>Glides back into the chest from wherever it is.</summary>
    public Routine MoveBackInChestFromTable() => travel.MoveBackInChestFromTable(Position01WorldAnchor, MovingBackToChestSpeed);

    /// <summary>Rides on the tray from now on, until stopped. A second call starts a second ride.</summary>
    public void StartLockToTeaPlateauAnchor() => RunOwn(RideOn(OnTeaPlateauWorldAnchor));

    /// <summary>Stops every ride and glide that the pot runs itself.</summary>
    public void StopLocking()
    {
        foreach (var routine in ownRoutines) routine.Stop();
        ownRoutines.Clear();
    }

    /// <summary>On entering the scene: in the chest, or on the table, unless it stands full on the small tea table.</summary>
    public void CheckPosition()
    {
        if (CurState != FilledWithGoodTeaOnTeaTableLoop) travel.CheckPosition(Entity, Position01WorldAnchor, Position03WorldAnchor);
    }

    public bool IsOnTable() => travel.IsOnTable;

    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        CurState = travel.AtRest(CurState);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        steam = new(
            LoopEffect(FXLoopBehaviorType.CeramicSteam, CeramicSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.CeramicTurtleSteamGreenTea, CeramicSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.CeramicTurtleSteamYellowTea, CeramicSteamLoopFXAnchor));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsAfterCeremony) steam.HasHadTea = true;
    }

    protected override void FXActionOnStateChange() => steam.Show(SteamOf(CurState));

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        EmptyColdUseTransition => EmptyColdLoop,
        EmptyHotUseTransition or PouringOnCupsHotWaterTransition or PouringOnTurtleFirstTeaTransition or PouringOnTurtleHotWaterTransition
            or AfterServingGoodDandelionTeaTransition or PouringOnTurtleFirstDandelionTeaTransition => EmptyHotLoop,
        PouringOnCupsDandelionTeaTransition => AfterServingGoodDandelionTeaTransition,
        Pouring1of2FromFilledWithTeaTransition => HalfFilledWithTeaLoop,
        Pouring2of2FromFilledWithTeaTransition => EmptyOnTeaTableLoop,
        FilledWithGoodTeaUseTransition => FilledWithGoodTeaLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is EmptyColdUseTransition or EmptyHotUseTransition or HoverToTableLoopTimed) PlayRandomSound("Big", 3);
    }

    private static bool IsBusy(TeaCup cup, TeaCup.State emptying) => cup.CurState is TeaCup.State.WithHotWaterLoop
        or TeaCup.State.HiddenInChestIdle or (>= TeaCup.State.ChestToHoverLoopTimed and <= TeaCup.State.HoverToChestLoopTimed)
        or (>= TeaCup.State.EmptyToWithDandelionTeaTransition01 and <= TeaCup.State.GoingBackToChestLoopTimed) || cup.CurState == emptying;

    private Routine ToTheSmallTable()
    {
        CurState = MovingToTeaTable;
        yield return Wait.Seconds(2);
        yield return Wait.For(GlideTo(PositionOnTeaTableWorldAnchor, OrOne(MovingToDrinkingTableSpeed)));
        CurState = HiddenIdle;
    }

    private State WithTea(State tea) => CurState is EmptyHotLoop or EmptyHotUseTransition ? tea : CurState;


    private void RunOwn(Routine routine)
    {
        ownRoutines.RemoveAll(handle => !handle.IsRunning);
        ownRoutines.Add(Start(routine));
    }
}

/// <summary>Lets a clip of the teapot's sound its pour, as the tea leaves the spout: one of its two pouring sounds, never the same twice.</summary>
public sealed class TeaPotPouringSoundAnimationEvent : Component
{
    public Behavior TeaPot { get; set; } = null!;

    public void PlayPouringSound() => TeaPot.PlayRandomSound("Pouring", 2);
}
