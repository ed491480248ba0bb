/*
 * Runs the jar as a small state machine: a tap in FYReadyLoop enters FYProducingTransition, whose
 * entry spawns the cold water and plays the opening sound, while ink enters DarkeningTransition,
 * and both fall back to FYReadyLoop.
 */
namespace Tessaline.Game;

/// <summary>The house's water jar: a tap lifts its lid and gives cold water. It takes water back, and ink clouds it for a moment.</summary>
public sealed class WaterRoundJar : UnitFactory<WaterRoundJar.State>, IUseAction, IUnitCombination, IBehaviorUseFeedbackSound
{
    public WaterRoundJar() => TapFeedback(
        effect: null, SoundOneShotInputFeedbackType.JarWaterUse, State.FYReadyLoop, State.FYProducingTransition, State.HiddenWithSoundIdle);

    public enum State { FYReadyLoop = 0, FYProducingTransition = 1, HiddenIdle = 2, HiddenWithSoundIdle = 3, DarkeningTransition = 4 }

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterCold];

    public override bool IsPrimary => false;

    /// <summary>
    /// A return to ready is softened unless it comes from pouring, so the jar clears gradually
    /// after ink but cuts straight back after a tap.
    /// </summary>
    protected override Blend StateBlend =>
        CurState == State.FYReadyLoop && PrevState != State.FYProducingTransition ? Blend.Usual : Blend.AtOnce;

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.HiddenWithSoundIdle);

    public void ActionOnUse()
    {
        // A tap during pouring or darkening is dropped, so one pour gives one water.
        if (CurState == State.FYReadyLoop) CurState = State.FYProducingTransition;
    }

    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.WaterHot or UnitType.InkBlack;

    public void ActionOnCombination(UnitType type)
    {
        // Cold and hot water pass CanCombine but change no state here.
        if (type == UnitType.InkBlack) CurState = State.DarkeningTransition;
    }

    public void PlayRandomCloseJar() => PlayRandomSound("Close", 3);

    protected override void SetPostTransitionState()
    {
        if (CurState is State.FYProducingTransition or State.DarkeningTransition) CurState = State.FYReadyLoop;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState != State.FYProducingTransition) return;
        SpawnUnit(UnitType.WaterCold);
        PlayRandomSound("Open", 3, avoidRepeat: false);
    }
}
