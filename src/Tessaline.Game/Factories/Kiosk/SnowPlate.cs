/*
 * Runs the snow plate as a state machine driven by three inputs: taps, metal units brought back,
 * and time. ActionOnUse moves a resting state into a transition, UnitSpawnOnStateChange gives out
 * a metal unit if that transition is a producing one, and SetPostTransitionState picks the resting
 * state that follows. ActionOnCombination puts snow back one step, and TimedStateUpdate raises the
 * level in the two timed states. CurState is the shared record of how full the plate is, so a new
 * state has to be considered in each of these switches.
 */
using static Tessaline.Game.SnowPlate.State;

namespace Tessaline.Game;

/// <summary>
/// The plate of snow in the kiosk's garden. Each tap takes snow for the kettle, two to empty it; it grows back with time while it
/// may, and a pine cone lies frozen in it until it has been emptied.
/// </summary>
public sealed class SnowPlate : UnitFactory<SnowPlate.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private FX? snowFlakesLoop;

    public SnowPlate()
    {
        IsPrimary = false;
        TapFeedback<State>(FXOneShotInputFeedbackType.SnowUse, SoundOneShotInputFeedbackType.SnowUse,
            FYReadyLoop, FYProducingSnowTransition, FYProducingInfiniteSnowTransition, FYReadyHalfFilledLoopTimed,
            FYProducingSnowHalfFilledTransition);
    }

    public enum State
    {
        FYReadyLoop = 0, FYProducingSnowTransition = 1, FYProducingInfiniteSnowTransition = 2, EmptyLoop = 3, EmptyUseTransition = 4,
        FYReadyHalfFilledLoopTimed = 5, FYProducingSnowHalfFilledTransition = 6, EmptyWithPineConeLoopTimed = 7,
        EmptyWithPineConeUseTransition = 8, FullNoProductionLoop = 9, EmptyingTransition = 10,
    }

    /// <summary>Seconds before the snow grows back by one step.</summary>
    public float TimeBeforeSnowAppearing { get; set; } = 20;

    /// <summary>Whether the snow may grow back at all.</summary>
    public bool CanGenerate { get; set; } = true;

    public Entity? SnowFlakesLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Metal];

    /// <summary>
    /// The switch looks at the state left as well as the one entered. Growing or being refilled to
    /// full eases in over one length, while full after FYProducingInfiniteSnowTransition cuts in at
    /// once. Half full also cuts in when returned snow interrupts the second helping.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        FYReadyLoop when PrevState is EmptyLoop or EmptyUseTransition or FYReadyHalfFilledLoopTimed => Blend.Lengths(1),
        FYReadyHalfFilledLoopTimed => PrevState == FYProducingSnowHalfFilledTransition ? Blend.AtOnce : Blend.Lengths(1),
        FYProducingSnowTransition or FYProducingSnowHalfFilledTransition => Blend.Lengths(0.1f),
        _ => Blend.AtOnce,
    };

    /// <summary>Whether the snow last taken from it is still about.</summary>
    private bool IsOwnUnitOut => Array.Exists(World.FindAll<Unit>(),
        unit => unit.Factory == this && unit.CurState != Unit.State.DisablingTransition);

    /// <summary>
    /// A tap during a transition matches no case and is ignored, so one tap cannot give two units.
    /// </summary>
    public void ActionOnUse()
    {
        switch (CurState)
        {
            case FYReadyLoop: CurState = FYProducingSnowTransition; break;
            case EmptyLoop: CurState = EmptyUseTransition; break;
            // The second helping waits until the first unit is gone or in its DisablingTransition;
            // until then the tap leaves the plate half full.
            case FYReadyHalfFilledLoopTimed when !IsOwnUnitOut: CurState = FYProducingSnowHalfFilledTransition; break;
            case EmptyWithPineConeLoopTimed: CurState = EmptyWithPineConeUseTransition; break;
            case FullNoProductionLoop: CurState = EmptyingTransition; break;
        }
    }

    public bool CanCombine(UnitType type) => type == UnitType.Metal;

    /// <summary>
    /// Undoes one helping, judged by what the plate held before it. Snow returned during
    /// FYProducingSnowTransition makes it full again; returned during
    /// FYProducingSnowHalfFilledTransition it makes it half full. A full plate stays as it is.
    /// </summary>
    public void ActionOnCombination(UnitType type)
    {
        if (type != UnitType.Metal) return;
        CurState = CurState switch
        {
            FYProducingSnowTransition or FYReadyHalfFilledLoopTimed => FYReadyLoop,
            EmptyLoop or EmptyUseTransition or FYProducingSnowHalfFilledTransition or EmptyWithPineConeLoopTimed
                or EmptyWithPineConeUseTransition => FYReadyHalfFilledLoopTimed,
            var state => state,
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        snowFlakesLoop = LoopEffect(FXLoopBehaviorType.SnowFlakesPineCone, SnowFlakesLoopFXAnchor);
    }

    protected override void CollidersActionOnStateChange()
    {
        // On entering EmptyWithPineConeLoopTimed the colliders are left untouched here, so this
        // override does not turn them on for the plate while the cone lies bare.
        if (CurState != EmptyWithPineConeLoopTimed) TryEnableColliders();
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState is EmptyLoop or EmptyUseTransition or FullNoProductionLoop or EmptyingTransition) snowFlakesLoop?.DisableEmissionOverTime();
        else snowFlakesLoop?.EnableEmissionOverTime();
    }

    protected override void TimedStateUpdate()
    {
        // The limit itself does not count: with 20 seconds set, the timer has to pass 20. Growth
        // is one step per state, from the bare cone to half full and from half full to full.
        // EmptyLoop has no step here and is refilled through ActionOnCombination.
        if (!CanGenerate || StateTimer <= TimeBeforeSnowAppearing) return;
        if (CurState == FYReadyHalfFilledLoopTimed) CurState = FYReadyLoop;
        else if (CurState == EmptyWithPineConeLoopTimed) CurState = FYReadyHalfFilledLoopTimed;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState is FYProducingSnowTransition or FYProducingInfiniteSnowTransition or FYProducingSnowHalfFilledTransition)
        {
            SpawnUnit(UnitType.Metal);
        }
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FYProducingSnowTransition => FYReadyHalfFilledLoopTimed,
        FYProducingInfiniteSnowTransition => FYReadyLoop,
        EmptyUseTransition or FYProducingSnowHalfFilledTransition or EmptyWithPineConeUseTransition => EmptyLoop,
        EmptyingTransition => EmptyWithPineConeLoopTimed,
        var state => state,
    };
}
