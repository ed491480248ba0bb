/*
 * Moves the kettle between empty, filled, heating and boiling states, driven by taps, by units
 * brought to it and by changes of the stove stone it watches. Water and snow have separate ways in
 * but meet at FYHotWaterReadyTransition; from there a tap leads to the pour, and the end of the
 * boil to an empty kettle. Entering a state sets off its bubbles, sounds and units. The water last
 * poured out is followed until it goes, and snow is refused meanwhile. A small second component
 * lets animation play the lid's sound.
 */
using static Tessaline.Game.Kettle.State;

namespace Tessaline.Game;

/// <summary>
/// The iron kettle over the kiosk's stove stone. Snow or water put in while the stone burns heats, and boils for as long as its
/// boiling lasts: a tap then pours the hot water out for the tea bowl, and if nobody taps it is lost. Snow put in cold can be
/// taken out again; the empty kettle swings when tapped.
/// </summary>
public sealed class Kettle : UnitFactory<Kettle.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private readonly OutstandingUnit water = new();
    private FX? waterBoilingLoop;
    private bool firstCriticFlag;
    private bool isPrimary = true;

    public Kettle()
    {
        // Effects and sound are registered apart because their states differ: FYSnowReadyLoop
        // raises dust without the iron sound, and FYProducingSnowTransition has the sound without
        // an effect.
        TapFeedback<State>(FXOneShotInputFeedbackType.DustRockBlackUse, null,
            EmptySwingingLightLoop, FYColdWaterReadyLoop, EmptySwingingMediumLoopTimed, SwingingStrongTransition, FYSnowReadyLoop);
        TapFeedback<State>(FXOneShotInputFeedbackType.FireUse, null,
            EmptyOnFireLoop, FYHotWaterReadyTransition, FYColdWaterReadyInTransition, FYProducingHotWaterTransition, FYSnowReadyInTransition);
        TapFeedback<State>(null, SoundOneShotInputFeedbackType.CastIronUse,
            EmptySwingingLightLoop, FYColdWaterReadyLoop, EmptyOnFireLoop, SwingingStrongTransition, FYColdWaterReadyInTransition,
            FYProducingHotWaterTransition, FYSnowReadyInTransition, FYProducingSnowTransition);
    }

    /// <summary>
    /// Boiling is a transition, not a loop, so its end, handled in SetPostTransitionState, is what
    /// loses the water.
    /// </summary>
    public enum State
    {
        EmptySwingingLightLoop = 0, FYColdWaterReadyLoop = 1, EmptyOnFireLoop = 2, FYHotWaterReadyTransition = 3,
        EmptySwingingMediumLoopTimed = 7, SwingingStrongTransition = 8, FYColdWaterReadyInTransition = 9,
        FYProducingHotWaterTransition = 13, FYSnowReadyLoop = 16, FYSnowReadyInTransition = 17, FYProducingSnowTransition = 18,
    }

    public StoveStone StoveStone { get; set; } = null!;

    /// <summary>Seconds that it keeps swinging after a strong swing.</summary>
    public float EmptySwingingMediumDuration { get; set; } = 10;

    public Entity? WaterBoilingLoopFXAnchor { get; set; }

    /// <summary>The boiling sound that is playing, to be faded out.</summary>
    public string? BoilingSoundToStop { get; private set; }

    /// <summary>Whether its last hot water is still about, which keeps snow out.</summary>
    public bool HasWaterUnit => water.IsOut;

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterHotGood, UnitType.Metal];

    public override bool IsPrimary { get => isPrimary; protected set => isPrimary = value; }

    protected override Blend StateBlend => CurState switch
    {
        FYHotWaterReadyTransition or EmptySwingingMediumLoopTimed => Blend.AtOnce,
        FYProducingHotWaterTransition => Blend.Lengths(0.1f),
        _ => Blend.Lengths(0.3f),
    };

    private bool IsStoveBurning => StoveStone.CurState == StoveStone.State.BurningLoopTimed;

    public void ActionOnUse() => CurState = CurState switch
    {
        EmptySwingingLightLoop or EmptySwingingMediumLoopTimed => SwingingStrongTransition,
        FYHotWaterReadyTransition => FYProducingHotWaterTransition,
        FYSnowReadyLoop => FYProducingSnowTransition,
        var state => state,
    };

    /// <summary>
    /// An accepted unit also sets isPrimary. Hot water is refused when it comes from a
    /// HotWaterBowl, and snow while the kettle's own last water is out. CurState is not asked here;
    /// a kettle that is already full keeps its state in the two With methods.
    /// </summary>
    public bool CanCombine(UnitType type)
    {
        switch (type)
        {
            case UnitType.WaterHotGood when Factory is HotWaterBowl: return false;
            case UnitType.WaterHotGood:
                isPrimary = false;
                return true;
            case UnitType.Metal when water.IsOut: return false;
            case UnitType.Metal:
                // Read before it is set: the first snow accepted gives true, later ones false.
                // Nothing in this class clears the flag.
                isPrimary = !firstCriticFlag;
                firstCriticFlag = true;
                return true;
            default: return false;
        }
    }

    public void ActionOnCombination(UnitType type) => CurState = type switch
    {
        UnitType.WaterHotGood => WithHotWaterDependantState(),
        UnitType.Metal => WithSnowDependantState(),
        _ => CurState,
    };

    /// <summary>
    /// Works out the next state without setting it, which ActionOnCombination does. In
    /// EmptyOnFireLoop the water skips the cold loop and heats at once. A kettle whose snow is just
    /// being taken out counts as empty.
    /// </summary>
    public State WithHotWaterDependantState() => CurState switch
    {
        EmptySwingingLightLoop or EmptySwingingMediumLoopTimed or SwingingStrongTransition or FYProducingSnowTransition => FYColdWaterReadyLoop,
        EmptyOnFireLoop => FYColdWaterReadyInTransition,
        var state => state,
    };

    public State WithSnowDependantState() => CurState switch
    {
        EmptySwingingLightLoop or EmptySwingingMediumLoopTimed or SwingingStrongTransition or FYProducingSnowTransition => FYSnowReadyLoop,
        EmptyOnFireLoop => FYSnowReadyInTransition,
        var state => state,
    };

    /// <summary>The stove has caught: what is in the kettle starts to heat, and an empty kettle stands on the fire.</summary>
    public State OnFireDependantState() => CurState = CurState switch
    {
        EmptySwingingLightLoop or EmptySwingingMediumLoopTimed or SwingingStrongTransition => EmptyOnFireLoop,
        FYColdWaterReadyLoop => FYColdWaterReadyInTransition,
        FYSnowReadyLoop => FYSnowReadyInTransition,
        var state => state,
    };

    /// <summary>The stove has gone out: only an empty kettle notices.</summary>
    public State OffFireDependantState() => CurState == EmptyOnFireLoop ? EmptySwingingLightLoop : CurState;

    public void ActionOnStoveStoneStateChange(Behavior stove)
    {
        // OnFireDependantState sets CurState itself, while OffFireDependantState just returns a
        // state, so the second needs the assignment. Heating or boiling under way is not stopped
        // when the stove goes out: it runs to its end, and SetPostTransitionState then asks the
        // stove again.
        if (IsStoveBurning) OnFireDependantState();
        else CurState = OffFireDependantState();
    }

    public override void LoadingActionOnEventSubscribing() => Watch(StoveStone, ActionOnStoveStoneStateChange);

    protected override void OnCreate()
    {
        base.OnCreate();
        waterBoilingLoop = LoopEffect(FXLoopBehaviorType.WaterBoiling, WaterBoilingLoopFXAnchor);
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState is FYHotWaterReadyTransition or FYProducingHotWaterTransition) waterBoilingLoop?.EnableEmissionOverTime();
        else waterBoilingLoop?.DisableEmissionOverTime();
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == EmptySwingingMediumLoopTimed && StateTimer > EmptySwingingMediumDuration) CurState = EmptySwingingLightLoop;
    }

    protected override void UnitSpawnOnStateChange()
    {
        // Hot water is followed so that CanCombine can refuse snow until the unit begins to
        // disable; snow taken out is not followed.
        if (CurState == FYProducingHotWaterTransition) water.Follow(SpawnUnit(UnitType.WaterHotGood));
        if (CurState == FYProducingSnowTransition) SpawnUnit(UnitType.Metal);
    }

    /// <summary>
    /// A boil that nobody poured ends by the stove's state at that moment: burning gives
    /// EmptyOnFireLoop, otherwise EmptySwingingLightLoop. Cold water and snow share one row, so
    /// snow ends up as the same hot water.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FYHotWaterReadyTransition => IsStoveBurning ? EmptyOnFireLoop : EmptySwingingLightLoop,
        SwingingStrongTransition => EmptySwingingMediumLoopTimed,
        FYColdWaterReadyInTransition or FYSnowReadyInTransition => FYHotWaterReadyTransition,
        FYProducingHotWaterTransition or FYProducingSnowTransition => EmptySwingingLightLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case EmptySwingingLightLoop or FYColdWaterReadyLoop or EmptyOnFireLoop or EmptySwingingMediumLoopTimed: StopBoiling(); break;
            // The name is kept because the pick is random and StopBoiling must fade out that very
            // sound.
            case FYHotWaterReadyTransition: BoilingSoundToStop = FadeInRandomSound("Boiling", 2, 1, 0.2f); break;
            case SwingingStrongTransition:
                PlayRandomSound("Opening", 3);
                PlayRandomSoundDelayed("Closing", 2, 0.45f);
                break;
            case FYProducingHotWaterTransition:
                StopBoiling();
                PlayRandomSound("Opening", 3);
                break;
            case FYProducingSnowTransition: PlayRandomSound("Opening", 3); break;
        }
    }

    private void StopBoiling()
    {
        // Before the first boil there is no name, and nothing is faded.
        if (BoilingSoundToStop is { } boiling) FadeOutSound(boiling, 0, 0.5f);
    }
}

/// <summary>Lets the kettle's clips knock its lid shut on the frame where it comes down.</summary>
public sealed class KettleSoundAnimationEvent : Component
{
    /// <summary>
    /// Must be set before a clip reaches the event, which calls straight through it.
    /// </summary>
    public Kettle Kettle { get; set; } = null!;

    public void PlayClosingKettleKeyEvent() => Kettle.PlayRandomSound("Closing", 3);
}
