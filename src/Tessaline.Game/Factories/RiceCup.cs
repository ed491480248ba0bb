/*
 * Runs the rice cup as a simple cycle: a tap on the full cup gives an earth unit and leaves it
 * empty, and earth brought back fills it again. ActionOnUse and ActionOnCombination start the
 * transitions, UnitSpawnOnStateChange acts on the giving one, and SetPostTransitionState settles
 * the cup. The fed turtle's states form a loop of their own, in which a tap gives nothing.
 */
namespace Tessaline.Game;

/// <summary>The offering of rice by the bridge. It gives earth, and takes it back.</summary>
public sealed class RiceCup : UnitFactory<RiceCup.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public RiceCup()
    {
        (TrueSaveMode, IsPrimary) = (SaveMode.Temp, false);
        // The full cup has no tap sound here, since giving plays the cup's own sound in
        // UnitSpawnOnStateChange.
        TapFeedback(FXOneShotInputFeedbackType.RiceUse, null, State.FYReadyLoop);
        TapFeedback(
            null, SoundOneShotInputFeedbackType.CeramicLightUse,
            State.EmptyLoop, State.TurtleFedLoop, State.EmptyUseTransition, State.TurtleFedUseTransition);
    }

    public enum State
    {
        HiddenIdle = 0, FYReadyLoop = 1, FYProducingTransition = 2, HiddenFromSightIdle = 3, EmptyToFullTransition = 4, EmptyLoop = 5,
        TurtleFedLoop = 6, TurtleFedHiddenIdle = 7, EmptyUseTransition = 8, TurtleFedUseTransition = 9,
    }

    public override UnitType[] UnitFactoryUnitType => [UnitType.Earth];

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.HiddenFromSightIdle);

    protected override Blend StateBlend => Blend.AtOnce;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.FYReadyLoop => State.FYProducingTransition,
        State.EmptyLoop => State.EmptyUseTransition,
        State.TurtleFedLoop => State.TurtleFedUseTransition,
        var state => state,
    };

    public bool CanCombine(UnitType type) => type == UnitType.Earth;

    public void ActionOnCombination(UnitType type)
    {
        // The current state is not asked: earth starts the filling from wherever the cup is, and
        // the cup then ends in FYReadyLoop.
        if (CanCombine(type)) CurState = State.EmptyToFullTransition;
    }

    /// <summary>
    /// Spawns a unit without touching CurState, so the cup stays as full as it was; the caller has
    /// to set the state if it should change.
    /// </summary>
    public void SpawnEarthUnitWithoutSound() => SpawnUnit(UnitType.Earth, playAppearingSound: false);

    public void PlayUseCupSound() => PlayRandomSound("RiceCup", 3);

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState != State.FYProducingTransition) return;
        PlayUseCupSound();
        SpawnUnit(UnitType.Earth);
    }

    /// <summary>
    /// The giving and the tap on an empty cup both end in EmptyLoop, so the cup gives once per
    /// filling.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.FYProducingTransition or State.EmptyUseTransition => State.EmptyLoop,
        State.EmptyToFullTransition => State.FYReadyLoop,
        State.TurtleFedUseTransition => State.TurtleFedLoop,
        var state => state,
    };
}
