/*
 * Alternates between full (FYReadyLoop) and empty (EmptyLoop). A tap on the full bottle plays the
 * emptying transition and leaves it empty; cold water fills it again. That path spawns no unit:
 * WaterCold is given only on entering FYProducingTransition, which no tap here leads to.
 */
namespace Tessaline.Game;

/// <summary>The little bottle beside the ink stone. Cold water fills it, and a tap tips it over the stone.</summary>
public sealed class InkBottle : UnitFactory<InkBottle.State>, IUseAction, IUnitCombination, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// False means that the first pouring sound is next; PlaySoundPouring flips it on each call, so
    /// the two sounds alternate.
    /// </summary>
    private bool pouringSound01HasBeenPlayed;

    public InkBottle() => TapFeedback(effect: null, SoundOneShotInputFeedbackType.WaterUse, State.FYReadyLoop);

    public enum State
    {
        HiddenIdle = 0, FYReadyLoop = 1, FYProducingTransition = 2, EmptyLoop = 3, HiddenWithSoundIdle = 4, EmptyUseTransition = 5,
        EmptyingInInkStoneTransition = 6,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterCold];

    protected override Blend StateBlend => CurState == State.FYReadyLoop ? Blend.Lengths(0.3f) : Blend.AtOnce;

    public void ActionOnUse()
    {
        // The hidden state answers with a sound alone and stays as it is.
        if (CurState == State.FYReadyLoop) CurState = State.EmptyingInInkStoneTransition;
        else if (CurState == State.EmptyLoop) CurState = State.EmptyUseTransition;
        else if (CurState == State.HiddenWithSoundIdle) PlaySound("Use01");
    }

    public bool CanCombine(UnitType type) => type == UnitType.WaterCold && CurState == State.EmptyLoop;

    public void ActionOnCombination(UnitType type)
    {
        // Checks the type but not the state, so it relies on CanCombine having been asked first.
        // Filling also makes the bottle no longer primary.
        if (type == UnitType.WaterCold) (CurState, IsPrimary) = (State.FYReadyLoop, false);
    }

    public void PlaySoundPouring()
    {
        PlaySound(pouringSound01HasBeenPlayed ? "PouringWater02" : "PouringWater01");
        pouringSound01HasBeenPlayed = !pouringSound01HasBeenPlayed;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState is State.FYProducingTransition or State.EmptyUseTransition or State.EmptyingInInkStoneTransition) CurState =
            State.EmptyLoop;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is State.FYProducingTransition or State.EmptyUseTransition) PlayRandomSound("Use", 3, avoidRepeat: false);
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == State.FYProducingTransition) SpawnUnit(UnitType.WaterCold);
    }
}
