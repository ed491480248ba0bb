using static Tessaline.Game.TeaCup.State;

namespace Tessaline.Game;

/// <summary>
/// One of the two cups of the kiosk's tea ceremony. It rises from the chest, is warmed with hot water from the pot and emptied,
/// takes the good tea on the small table and follows the fisherman's hand, and after the ceremony holds dandelion tea, which both
/// cups drink together before cup one pours the rest over the turtle.
/// </summary>
public sealed class TeaCup : Behavior<TeaCup.State>, IUseAction, IBehaviorUseFeedback
{
    private TeaSteam steam = new(null, null, null);
    private RoutineHandle? lockingCoroutine;
    private readonly TeaSetTravel<State> travel;

    // A cup sinks back without turning, since it lies in the chest the other way round from its place there.
    public TeaCup() => travel = new(this, new(HiddenInChestIdle, ChestToHoverLoopTimed, HoverOverChestLoop, HoverToTableLoopTimed,
        HoverToChestLoopTimed, EmptyColdLoop, GoingBackToChestLoopTimed), GlideTo);

    public enum State
    {
        HiddenIdle = 0, EmptyColdLoop = 1, EmptyHotLoop = 2, WithTeaLoop = 3, WithHotWaterLoop = 4, EmptyColdUseTransition = 5,
        EmptyHotUseTransition = 6, SwingingWithTeaTransition = 7, EmptyToWithTea1Transition = 8, EmptyToWithTea2Transition = 9,
        DrinkingLoop = 10, Drinking1Transition = 11, Drinking2Transition = 12, EmptyingWaterTransition01 = 13,
        EmptyingWaterTransition02 = 14, MovingToPlateLoopTimed = 16, EmptyOnPlateLoop = 17, ReadyToDrinkLoop = 18, FillUseTransition = 19,
        FollowingFishermanLoop = 20, HiddenInChestIdle = 21, ChestToHoverLoopTimed = 23, HoverOverChestLoop = 24,
        HoverToTableLoopTimed = 25, HoverToChestLoopTimed = 26, DrinkingTransition = 27, FollowingFishermanEmptyLoop = 28,
        OnBigTableEmptyLoop = 29, EmptyToWithDandelionTeaTransition01 = 30, EmptyToWithDandelionTeaTransition02 = 31,
        WithDandelionTeaLoop = 32, WithDandelionTeaUseTransition = 33, WithDandelionTeaHoverLoop = 34, GoingBackToChestLoopTimed = 35,
        OnBigTableEmptyUseTransition = 36, DrinkingDandelionTeaTransition01 = 37, DrinkingDandelionTeaTransition02 = 38,
        PouringOnTurtleDandelionTeaTransition = 39, WithHotWaterTransition01 = 40, WithHotWaterTransition02 = 41,
        PlayerDrinkingTransition = 42,
    }

    /// <summary>Its place inside the chest.</summary>
    public Entity Position01WorldAnchor { get; set; } = null!;

    /// <summary>Its place on the plate.</summary>
    public Entity Position02WorldAnchor { get; set; } = null!;

    public Entity PositionHoverChestWorldAnchor { get; set; } = null!;

    public Entity? PositionOnTeaTableWorldAnchor { get; set; }

    /// <summary>Its place on the tray, which is also its place on the table.</summary>
    public Entity OnTeaPlateauWorldAnchor { get; set; } = null!;

    /// <summary>The fisherman's hand.</summary>
    public Entity? FollowingFishermanAnchor { get; set; }

    public Entity? TeaCupSteamLoopFXAnchor { get; set; }

    public TeaPot TeaPot { get; set; } = null!;

    public TeaCup OtherTeaCup { get; set; } = null!;

    /// <summary>True on the fisherman's cup, which he fills again, and which pours the dandelion tea over the turtle.</summary>
    public bool IsCupOne { get; set; }

    /// <summary>Speed factor of its glide to the table; 0 counts as 1.</summary>
    public float MovingToTableSpeed { get; set; }

    /// <summary>The share of the way to his hand that it closes in each second; at 0 it stays.</summary>
    public float MovingToFishermanSpeed { get; set; }

    /// <summary>Not defaulted: at 0 a cup going back to the chest never arrives.</summary>
    public float MovingBackToChestSpeed { get; set; } = 0.5f;

    public SequenceTracker? SequenceTracker { get; set; }

    public Vector3 Position01 => Position01WorldAnchor.Position;

    public Vector3 Position02 => Position02WorldAnchor.Position;

    public bool HasHadYellowTea { get => steam.HasHadYellowTea; set => steam.HasHadYellowTea = value; }

    public Steam Steaming => steam.Rising;

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => CurState switch
    {
        WithHotWaterLoop => PrevState is EmptyingWaterTransition01 or EmptyingWaterTransition02 or WithHotWaterTransition01
            or WithHotWaterTransition02 ? Blend.AtOnce : Blend.Seconds(0.1f),
        HiddenInChestIdle => PrevState == GoingBackToChestLoopTimed ? Blend.Seconds(0.5f) : Blend.AtOnce,
        ChestToHoverLoopTimed or HoverToChestLoopTimed => Blend.Seconds(0.5f),
        HoverToTableLoopTimed => Blend.Lengths(0.4f),
        DrinkingDandelionTeaTransition01 or DrinkingDandelionTeaTransition02 or PlayerDrinkingTransition => Blend.Seconds(0.4f),
        _ => Blend.AtOnce,
    };

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case EmptyColdLoop or EmptyOnPlateLoop: CurState = EmptyColdUseTransition; break;
            case EmptyHotLoop: CurState = EmptyHotUseTransition; break;
            case WithTeaLoop when IsCupOne: CurState = FillUseTransition; break;
            case WithHotWaterLoop: CurState = IsCupOne ? EmptyingWaterTransition01 : EmptyingWaterTransition02; break;
            case ReadyToDrinkLoop: CurState = DrinkingTransition; break;
            case HoverOverChestLoop: Start(MoveToDestination()); break;
            case OnBigTableEmptyLoop: CurState = OnBigTableEmptyUseTransition; break;
            case WithDandelionTeaLoop: CurState = WithDandelionTeaUseTransition; break;
        }
    }

    public override void LoadingActionOnEventSubscribing() => Watch(TeaPot, _ =>
    {
        if (TeaPot.CurState == TeaPot.State.Pouring1of2FromFilledWithTeaTransition && IsCupOne) CurState = EmptyToWithTea1Transition;
        if (TeaPot.CurState == TeaPot.State.Pouring2of2FromFilledWithTeaTransition && !IsCupOne) CurState = EmptyToWithTea2Transition;
    });

    /// <summary>
    /// Slides from the table onto its plate, rises from the chest, or sinks from hovering onto the table, taking the other cup with
    /// it if that one hovers too.
    /// </summary>
    public Routine MoveToDestination()
    {
        switch (CurState)
        {
            case EmptyColdLoop:
                CurState = MovingToPlateLoopTimed;
                yield return Wait.For(Slide(Position02WorldAnchor, 1, turnTo: null));
                CurState = EmptyOnPlateLoop;
                break;
            case HiddenInChestIdle or HoverOverChestLoop:
                // Its own glide starts first, so that the other cup, set off after it, no longer finds it hovering.
                var glide = Start(travel.MoveToDestination(PositionHoverChestWorldAnchor, OnTeaPlateauWorldAnchor, MovingToTableSpeed)!);
                if (CurState == HoverToTableLoopTimed && OtherTeaCup.CurState == HoverOverChestLoop) Start(OtherTeaCup.MoveToDestination());
                yield return Wait.While(() => glide.IsRunning);
                break;
        }
    }

    public Routine MoveBackInChest() => travel.MoveBackInChest(Position01WorldAnchor) ?? Stay();

    /// <summary>Glides back into the chest from wherever it is, turning to lie the other way round from its place there.</summary>
    public Routine MoveBackInChestFromTable()
    {
        CurState = GoingBackToChestLoopTimed;
        var lyingInChest = Rotations.Yaw(180) * Position01WorldAnchor.Rotation;
        yield return Wait.For(Slide(Position01WorldAnchor, MovingBackToChestSpeed, lyingInChest));
        CurState = HiddenInChestIdle;
    }

    /// <summary>Rides on the tray until stopped. Once stopped, it does not ride again until the scene is entered anew.</summary>
    public void StartLockToTeaPlateauAnchor()
    {
        if (lockingCoroutine is null) lockingCoroutine = Start(RideOn(OnTeaPlateauWorldAnchor));
    }

    public void StopLocking() => lockingCoroutine?.Stop();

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
            LoopEffect(FXLoopBehaviorType.TeaCupSteamHotWater, TeaCupSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.TeaCupSteamGreenTea, TeaCupSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.TeaCupSteamYellowTea, TeaCupSteamLoopFXAnchor));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if ((SequenceTracker ??= World.Find<SequenceTracker>())?.CurState >= SequenceTracker.State.KioskTeaDrunk) steam.HasHadTea = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (CurState is not (FollowingFishermanLoop or FollowingFishermanEmptyLoop) || FollowingFishermanAnchor is not { } hand) return;
        var share = MovingToFishermanSpeed * World.DeltaTime;
        Entity.Position = Maths.Lerp(Entity.Position, hand.Position, share);
        Entity.Rotation = Rotations.Lerp(Entity.Rotation, hand.Rotation, share);
    }

    protected override void FXActionOnStateChange() => steam.Show(CurState switch
    {
        HiddenIdle or EmptyColdLoop or EmptyColdUseTransition or MovingToPlateLoopTimed or HiddenInChestIdle
            or (>= ChestToHoverLoopTimed and <= HoverToChestLoopTimed) => Steam.None,
        EmptyHotLoop or EmptyHotUseTransition => Steam.ByHistory,
        WithHotWaterLoop or EmptyingWaterTransition01 or EmptyingWaterTransition02 or WithHotWaterTransition01 or WithHotWaterTransition02
            => Steam.HotWater,
        (>= EmptyToWithDandelionTeaTransition01 and <= WithDandelionTeaHoverLoop) or (>= DrinkingDandelionTeaTransition01
            and <= PouringOnTurtleDandelionTeaTransition) => Steam.YellowTea,
        EmptyOnPlateLoop or OnBigTableEmptyLoop or GoingBackToChestLoopTimed or OnBigTableEmptyUseTransition => Steam.Unchanged,
        _ => Steam.GreenTea,
    });

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        EmptyColdUseTransition => EmptyColdLoop,
        EmptyHotUseTransition or Drinking1Transition or Drinking2Transition or EmptyingWaterTransition01 or EmptyingWaterTransition02
            or DrinkingDandelionTeaTransition02 or PouringOnTurtleDandelionTeaTransition or PlayerDrinkingTransition => EmptyHotLoop,
        SwingingWithTeaTransition or EmptyToWithTea1Transition or EmptyToWithTea2Transition or FillUseTransition => WithTeaLoop,
        DrinkingTransition => DrinkingLoop,
        EmptyToWithDandelionTeaTransition01 or EmptyToWithDandelionTeaTransition02 => WithDandelionTeaLoop,
        WithDandelionTeaUseTransition => DrinkTogetherOrWait(),
        OnBigTableEmptyUseTransition => OnBigTableEmptyLoop,
        DrinkingDandelionTeaTransition01 => PouringOnTurtleDandelionTeaTransition,
        WithHotWaterTransition01 or WithHotWaterTransition02 => WithHotWaterLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case EmptyingWaterTransition01 or EmptyingWaterTransition02:
                if (IsCupOne) PlaySoundDelayed("Pouring01", 2.75f);
                else PlaySoundDelayed("Pouring02", 2.5f);
                PlayRandomSound("Swing", 3);
                break;
            case EmptyColdUseTransition or EmptyHotUseTransition or SwingingWithTeaTransition or Drinking1Transition or Drinking2Transition
                or FillUseTransition or HoverToTableLoopTimed or DrinkingTransition or WithDandelionTeaUseTransition
                or OnBigTableEmptyUseTransition or DrinkingDandelionTeaTransition01 or DrinkingDandelionTeaTransition02:
                PlayRandomSound("Swing", 3);
                break;
        }
    }

    // The second cup to end its use makes both drink; the first hovers and waits.
    private State DrinkTogetherOrWait()
    {
        if (OtherTeaCup.CurState != WithDandelionTeaHoverLoop) return WithDandelionTeaHoverLoop;
        var (one, two) = IsCupOne ? (this, OtherTeaCup) : (OtherTeaCup, this);
        one.CurState = DrinkingDandelionTeaTransition01;
        two.CurState = DrinkingDandelionTeaTransition02;
        return CurState;
    }

    // Eases to the anchor by position, turning to a fixed end rotation if one is given.
    private Routine Slide(Entity anchor, float speedFactor, Quaternion? turnTo)
    {
        var (start, startRotation) = (Entity.Position, Entity.Rotation);
        var duration = Vector3.Distance(start, anchor.Position);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime * speedFactor;
            var t = Maths.SmoothStep(0, 1, elapsed / duration);
            Entity.Position = Maths.Lerp(start, anchor.Position, t);
            if (turnTo is { } end) Entity.Rotation = Rotations.Slerp(startRotation, end, t);
            yield return Wait.NextFrame;
        }
    }
}
