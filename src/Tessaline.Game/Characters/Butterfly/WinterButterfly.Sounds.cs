/*
 * Chooses the butterfly's sounds from CurState and leaves the playing of her voice and wings to
 * one ButterflyVoice. Each change of state starts or fades the hum of her wings and may add a
 * single sound on top; subscribing to events runs the same choice, so a state already in force is
 * heard too. An animation event can also end the hum in the middle of a state.
 */
using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

public sealed partial class WinterButterfly
{
    private ButterflyVoice? voice;

    /// <summary>
    /// Wider than Flight: she also hums while hovering, as in SeaBankWaitingAtStep1Loop. A new
    /// state is silent until it is added here.
    /// </summary>
    private bool IsOnTheWing => CurState
        is LostAtSeaFlyingToHatLoopTimed or LostAtSeaFlyingToLanternLoopTimed or LostAtSeaFlyingOutAndInLanternLoopTimed
            or SeaBankFlyingToStep1LoopTimed or SeaBankInsideCaveLoop or SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed
            or SeaBankFlyingToCaveLoopTimed or SeaBankWaitingAtStep1Loop or SeaBankGoingToRockLoopTimed
            or SeaBankGoingToFishermanLoopTimed or SeaBankStory01Loop or SeaBankGoingToStory02LoopTimed or SeaBankStory02Loop
            or SeaBankWakingUpFishermanTransition or SeaBankGettingOutOfLanternTransition or TurtleCaveSteadyEntranceLoop
            or TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveFlyingToFirstCrosswayLoopTimed or TurtleCaveOnFirstCrosswayLoop
            or TurtleCaveFlyingFromGateToPlayerLoopTimed or TurtleCaveFlyingFromPlayerToGateLoopTimed
            or TurtleCaveTryToGetInCaveLoopTimed or TurtleCaveTurtleScreamLoop or TurtleCaveGettingBackToGateLoopTimed
            or LakeFlyingToIceBarrierLoopTimed or LakeFlyingToBeachDoorLoopTimed or LakeFlyingToLighthouseLoopTimed
            or BeachOnJarDontWantToLeaveUseTransition or BeachOnJarUseTransition or BeachFlyingIntoTreeLoopTimed
            or BeachFlyingToHatLoopTimed or BeachFlyingFromHatToTreeLoopTimed or BeachMovingToFishermanHandLoopTimed
            or BeachBloomingTreeTransition or BeachMergingWithSpringPetalTakingOffTransition or BeachMergingWithSpringPetalStoryLoop
            or BeachMergingWithSpringPetalTransition;

    /// <summary>
    /// Made on first use and then kept, because it remembers whether the hum is on and which word
    /// was last spoken. A second one would not know of a hum to stop.
    /// </summary>
    private ButterflyVoice Voice => voice ??= new(SoundsState);

    public void PlayUseSound() => Voice.PlayUseSound();

    public void PlayRandomTalkSound(bool isJumpSound) => Voice.PlayRandomTalkSound(isJumpSound);

    public void StartFlyingSound() => Voice.StartFlyingSound();

    public void StopFlyingSound() => Voice.StopFlyingSound();

    public override void LoadingActionOnEventSubscribing() => SoundPlayingOnStateChange();

    protected override void SoundPlayingOnStateChange()
    {
        // Going from one flight to another does not restart the hum, since the voice ignores a
        // start while it is on.
        if (IsOnTheWing) StartFlyingSound();
        else if (CurState == BeachSacrificeTransition) PlaySound("Sacrifice");
        else StopFlyingSound();

        if (CurState is LostAtSeaFlyingOutAndInLanternLoopTimed or SeaBankFlyingToStep1LoopTimed) PlayUseSound();
        if (CurState == BeachFlyingIntoTreeLoopTimed) PlaySound("SacrificeSupsens");
    }
}

/// <summary>Silences the butterfly's wings at the moment in a clip when she settles.</summary>
public sealed class WinterButterflySoundAnimationEvent : Component
{
    /// <summary>
    /// Needs a WinterButterfly among the parents; a null result would throw here.
    /// </summary>
    public void StopFlyingSoundKeyEvent() => Entity.InParents<WinterButterfly>()!.StopFlyingSound();
}
