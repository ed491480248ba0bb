/*
 * Drives the jar as a state machine whose states cover the beach, the boat and the voyage. A tap
 * moves a resting loop to its answering transition through Tapped, and SetPostTransitionState then
 * leads back to the loop or on to the next step. The state also decides whether the jar follows
 * the boat, which ActionOnFlowerJarStateChange works out and OnAfterFrame applies, while following
 * the turtle is switched from outside. Fireflies, blends and tap sounds depend on the state too,
 * so a new state has to be considered in each of these places.
 */
using static Tessaline.Game.FlowerJar.State;

namespace Tessaline.Game;

/// <summary>The jar that carries the petal toward spring: on the boat, through the storm and at last on the turtle's back.</summary>
public sealed class FlowerJar : Behavior<FlowerJar.State>, IUseAction, IUnitCombination
{
    private const float SoundPause = 0.5f;

    /// <summary>
    /// The last flag marks a loop reached by the end of its own rocking, so that StateBlend can cut
    /// to it at once. SetPostTransitionState raises it and AnimatorPlayModeOnStateChange lowers it.
    /// </summary>
    private bool isFollowingBoat, soundUse01Played, lastStateIsATransition;
    /// <summary>
    /// Seconds since the last tap that passed the pause, counted only up to SoundPause. It starts
    /// at 0, so a tap in the first half second makes no sound.
    /// </summary>
    private float lastSoundTimer;
    private FX? fireflies;

    /// <summary>
    /// The numbers are set by hand and have gaps, so a member's place in the list does not give its
    /// value: VoyageFloating02Loop is 8 and VoyageEmptyLoop, right after it, is 10.
    /// </summary>
    public enum State
    {
        OnBoatClosedLoop = 0, OnBeachOpenedLoop = 1, LostAtSeaTransition = 2, OnBoatClosedRockingTransition = 3, HiddenIdle = 4,
        EmptyLoop = 5, EmptyRockingTransition = 6, OnBeachUseTransition = 7, VoyageFloating02Loop = 8, VoyageEmptyLoop = 10,
        EmptyWithoutWaterLoop = 11, EmptyWithoutWaterRockingTransition = 12, EmptyWithTurtleWaterLoop = 13,
        EmptyWithTurtleWaterRockingTransition = 14, BeachReadyForVoyageLoop = 15, BeachReadyForVoyageRockingTransition = 16,
        OnBoatWithoutBranchVisualClosedLoop = 20, OnBoatWithoutBranchVisualClosedRockingTransition = 21,
        VoyageFloating01Transition = 22, VoyageFloating01Loop = 23, VoyageFloating01To02Transition = 24, VoyageTakingOffTransition = 25,
        VoyageFloatingLoop = 26, VoyageSoftFloatingLoop = 27, VoyageSoftFloatingUseTransition = 28, VoyageSpringIslandStoryLoop = 34,
        VoyageWaitingForTakeOffTransition = 50, VoyageReadyTakeOffLoop = 51, VoyageReadyTakeOffUseTransition = 53,
        VoyageFloatingWaitingForWaterLoop = 54, VoyageOpeningTransition = 55, VoyageFallingTransiton = 56,
    }

    public Entity? FlowerJarOnBoatAnchor { get; set; }

    /// <summary>On the boat it takes the anchor's rotation and scale as well.</summary>
    public bool IsCutsceneLostAtSea { get; set; }

    /// <summary>Where it goes overboard.</summary>
    public Entity? FlowerJarLostAtSeaAnchor { get; set; }

    public Entity? FlowerJarOnTurtleAnchor { get; set; }

    public bool IsFollowingTurtle { get; set; }

    public Entity? FirefliesYellowFXLoopAnchor { get; set; }

    /// <summary>It takes cold water as well as the petal. The voyage sets it, where water lifts the jar off.</summary>
    public bool AcceptsWater { get; set; }

    /// <summary>
    /// The petal, once given, shuts the jar on the boat. The beach sets it false, where the jar stays open until it is ready to sail.
    /// </summary>
    public bool ClosesOverThePetal { get; set; } = true;

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// The arms with a condition must stay above the plain ones. VoyageSoftFloatingLoop cuts in at
    /// once after its own use transition, but takes 0.5 when it comes from elsewhere; EmptyLoop
    /// without the flag falls through to the usual blend.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        OnBoatClosedRockingTransition => Blend.AtOnce,
        EmptyLoop or BeachReadyForVoyageLoop when lastStateIsATransition => Blend.AtOnce,
        OnBoatWithoutBranchVisualClosedLoop when PrevState == OnBoatWithoutBranchVisualClosedRockingTransition => Blend.AtOnce,
        VoyageSoftFloatingLoop when PrevState == VoyageSoftFloatingUseTransition => Blend.AtOnce,
        VoyageEmptyLoop or OnBoatWithoutBranchVisualClosedLoop or VoyageSoftFloatingLoop => Blend.Lengths(0.5f),
        VoyageSoftFloatingUseTransition => Blend.Lengths(0.2f),
        VoyageWaitingForTakeOffTransition => Blend.Lengths(0.22f),
        _ => Blend.Usual,
    };

    /// <summary>
    /// Null means that the state does not answer a tap, so it neither changes nor sounds.
    /// VoyageSoftFloatingUseTransition leads to itself, so a tap during it still counts as answered
    /// and can sound again.
    /// </summary>
    private State? Tapped => CurState switch
    {
        OnBoatClosedLoop => OnBoatClosedRockingTransition,
        OnBeachOpenedLoop => OnBeachUseTransition,
        EmptyLoop => EmptyRockingTransition,
        EmptyWithoutWaterLoop => EmptyWithoutWaterRockingTransition,
        EmptyWithTurtleWaterLoop => EmptyWithTurtleWaterRockingTransition,
        BeachReadyForVoyageLoop => BeachReadyForVoyageRockingTransition,
        OnBoatWithoutBranchVisualClosedLoop => OnBoatWithoutBranchVisualClosedRockingTransition,
        VoyageFloatingLoop => VoyageFloating01To02Transition,
        VoyageSoftFloatingLoop or VoyageSoftFloatingUseTransition => VoyageSoftFloatingUseTransition,
        VoyageReadyTakeOffLoop => VoyageReadyTakeOffUseTransition,
        _ => null,
    };

    public void ActionOnUse()
    {
        if (Tapped is not { } rocking) return;
        // The state is set before the sound, because PlayUseSound judges by the new transition
        // whether to stay silent.
        CurState = rocking;
        PlayUseSound();
    }

    public bool CanCombine(UnitType type) => type == UnitType.WoodPetalPink || (type == UnitType.WaterCold && AcceptsWater);

    /// <summary>
    /// Water opens the jar only from the two take-off states and leaves any other state as it is.
    /// The petal does not look at the state: while ClosesOverThePetal holds, it leads to
    /// OnBoatClosedLoop from wherever the jar was.
    /// </summary>
    public void ActionOnCombination(UnitType type) => CurState = (type, CurState) switch
    {
        (UnitType.WaterCold, VoyageReadyTakeOffLoop or VoyageReadyTakeOffUseTransition) => VoyageOpeningTransition,
        (UnitType.WoodPetalPink, _) when ClosesOverThePetal => OnBoatClosedLoop,
        _ => CurState,
    };

    public void SetFXToONOrOFF(bool on)
    {
        // Until OnCreate has made the effect there is nothing to switch, and the call does
        // nothing.
        if (on) fireflies?.EnableEmissionOverTime();
        else fireflies?.DisableEmissionOverTime();
    }

    public void DisableCollider() => TryDisableColliders();

    public void EnableCollider() => TryEnableColliders();

    /// <summary>Takes an anchor's place, rotation and size.</summary>
    public void StandAs(Entity? anchor)
    {
        KeepTo(anchor, turnsWithIt: true);
        // Without an anchor the jar keeps the size it has.
        Entity.LocalScale = anchor?.LocalScale ?? Entity.LocalScale;
    }

    public override void LoadingActionOnEventSubscribing() => Watch(this, _ => ActionOnFlowerJarStateChange());

    protected override void OnCreate()
    {
        base.OnCreate();
        fireflies = LoopEffect(FXLoopBehaviorType.FirefliesYellow, FirefliesYellowFXLoopAnchor);
        // The effect starts dark; FXActionOnStateChange lights it once the jar is ready for the
        // voyage.
        fireflies?.DisableEmissionInstant();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Run once by hand, so that the place and the boat flag suit the starting state even if no
        // change has been reported.
        ActionOnFlowerJarStateChange();
    }

    protected override void OnAfterFrame()
    {
        // The anchor is followed anew each frame, since it can move while the state stays the
        // same. The turtle comes after the boat, so its anchor has the last word if both apply.
        if (isFollowingBoat && IsCutsceneLostAtSea) StandAs(FlowerJarOnBoatAnchor);
        else if (isFollowingBoat) KeepTo(FlowerJarOnBoatAnchor);
        if (IsFollowingTurtle) KeepTo(FlowerJarOnTurtleAnchor, turnsWithIt: true);
        if (lastSoundTimer < SoundPause) lastSoundTimer += World.DeltaTime;
    }

    protected override void AnimatorPlayModeOnStateChange()
    {
        base.AnimatorPlayModeOnStateChange();
        // Lowered only after the base call, so the flag still stands while the base handles the
        // change into the loop.
        if (CurState is EmptyLoop or BeachReadyForVoyageLoop) lastStateIsATransition = false;
    }

    /// <summary>
    /// The rocking state is included so that a tap on the ready jar does not put the fireflies out.
    /// </summary>
    protected override void FXActionOnStateChange() => SetFXToONOrOFF(CurState is BeachReadyForVoyageLoop
        or BeachReadyForVoyageRockingTransition);

    protected override void SetPostTransitionState()
    {
        // Must run before CurState changes below, while it still names the transition that is
        // ending. EmptyRockingTransition, for one, raises the flag, and EmptyLoop is then entered
        // with it up.
        lastStateIsATransition |= CurState is EmptyRockingTransition or BeachReadyForVoyageRockingTransition;
        // A rocking goes back to the loop it left, while the steps of the voyage lead onward: a
        // tap on VoyageReadyTakeOffLoop ends in VoyageOpeningTransition, just as cold water does.
        // LostAtSeaTransition, VoyageOpeningTransition and VoyageFallingTransiton have no
        // successor here and stay until the state is set from elsewhere.
        CurState = CurState switch
        {
            OnBoatClosedRockingTransition => OnBoatClosedLoop,
            EmptyRockingTransition => EmptyLoop,
            OnBeachUseTransition => OnBeachOpenedLoop,
            EmptyWithoutWaterRockingTransition => EmptyWithoutWaterLoop,
            EmptyWithTurtleWaterRockingTransition => EmptyWithTurtleWaterLoop,
            BeachReadyForVoyageRockingTransition => BeachReadyForVoyageLoop,
            OnBoatWithoutBranchVisualClosedRockingTransition => OnBoatWithoutBranchVisualClosedLoop,
            VoyageFloating01Transition => VoyageFloating01Loop,
            VoyageFloating01To02Transition => VoyageFloating02Loop,
            VoyageTakingOffTransition => VoyageFloatingLoop,
            VoyageSoftFloatingUseTransition => VoyageSoftFloatingLoop,
            VoyageWaitingForTakeOffTransition => VoyageReadyTakeOffLoop,
            VoyageReadyTakeOffUseTransition => VoyageOpeningTransition,
            var state => state,
        };
    }

    private void ActionOnFlowerJarStateChange()
    {
        if (CurState == LostAtSeaTransition) StandAs(FlowerJarLostAtSeaAnchor);
        // The OnBoatWithoutBranchVisual states are not among these, so in them the jar stays where
        // it is put.
        isFollowingBoat = CurState is OnBoatClosedLoop or OnBoatClosedRockingTransition or EmptyLoop or EmptyRockingTransition;
    }

    private void PlayUseSound()
    {
        if (lastSoundTimer < SoundPause) return;
        // Reset before the silent states are sorted out, so a silent tap also starts the
        // half-second pause. The turn between 01 and 02 passes only when something is played.
        lastSoundTimer = 0;
        if (CurState is OnBeachUseTransition or EmptyWithoutWaterRockingTransition or EmptyWithTurtleWaterRockingTransition
            or VoyageFloating01To02Transition)
        {
            return;
        }

        PlaySound(soundUse01Played ? "BodyUse02" : "BodyUse01");
        PlaySound(soundUse01Played ? "WaterUse02" : "WaterUse01");
        soundUse01Played = !soundUse01Played;
    }
}
