/*
 * Moves the voyage's objects and music from one state to another at set moments of its cutscenes.
 * The methods assign target states or hand volumes to Music and return without waiting for the
 * change they began; the one timed sequence, TurtleScreaming, runs as a routine. Nothing here
 * checks that an earlier moment has happened, so the order of calls rests with the caller.
 * RestoreStep sets many of the same objects directly for each step, so a changed end state here
 * may need the same change there.
 */
namespace Tessaline.Game;

// What the voyage's cutscenes change at their moments: the sky, the sea, the islands, the turtle and the branch.
public sealed partial class VoyageScenario
{
    public void KeyEventPlayLoopAMusic()
    {
        // Both loops get the same last two arguments and differ in the first volume: LoopA01 has 1
        // and LoopA02 has 0.
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA01AudioSource, 1, 0.75f, 4);
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA02AudioSource, 0, 0.75f, 4);
    }

    public void KeyEventChangeFlowerJarToSoftFloating()
    {
        FlowerJar.CurState = FlowerJar.State.VoyageSoftFloatingLoop;
        // The guard keeps a branch that is already in the jar from being given the same state
        // again. RestoreStep puts it there from VoyageFlyingFish on.
        if (SpringBranch.CurState != SpringPetalVoyage.State.InJarSteadyLoop) SpringBranch.CurState = SpringPetalVoyage.State.InJarSteadyLoop;
    }

    public void KeyEventStormFadingAway() => BlackStorm.CurState = Storm.State.FadingAwayTransition;

    public void KeyEventFlyingFishTakingOffChangeBlackSkiesToHiddenIdle()
    {
        // The three black skies fade out while the island's own sky comes in. They move together
        // in RestoreStep too, so a black sky added to one place belongs in the other.
        BlackLateralSky01.CurState = BlackSky01.CurState = SpringIslandBlackSky.CurState = PrologueSky.State.FadingOutTransition;
        SpringIslandSky.CurState = PrologueSky.State.VisibleTransition;
    }

    /// <summary>
    /// RestoreTheFishTakeOff brings this source up to 0.7; here it goes down to 0.
    /// </summary>
    public void KeyEventFadeOutThunderStormAudioSource() => Music.Fade(ThunderStormCloseAudioSource, 0, 6.5f);

    /// <summary>
    /// The ! has no effect at run time: if WinterSun is null, this throws.
    /// </summary>
    public void KeyEventWinterSunAppearing() => WinterSun!.CurState = WinterSun.State.HiddenToLowSunriseTransition;

    public void KeyEventTurtleScreamingCoroutine() => Start(TurtleScreaming());

    public void KeyEventTakingOffCutsceneChangeUnusedFlyingFishStateToHiddenIdleState()
    {
        // Fish in one of the listed flying-with-turtle states are spared and the rest are hidden;
        // one in HiddenPreparingForNextSwimLoop, for example, goes to HiddenIdle. The >= and <=
        // pair compares enum values, so TowardCloudTransition01 to 05 must stay in order, and a
        // member inserted between them is spared as well. Changing states inside the loop is
        // harmless to the enumeration, because AllFlyingFishes builds a new array.
        foreach (var fish in AllFlyingFishes.Where(fish => fish.CurState is not (FlyingFish.State.FlyingWithTurtleLoop
                     or FlyingFish.State.FlyingWithTurtleInCloudsLoop or FlyingFish.State.FlyingWithTurtleUseTransition
                     or FlyingFish.State.FlyingWithTurtleInCloudsPrimerLoopTimed or FlyingFish.State.FlyingWithTurtleTakingOffLoopTimed
                     or FlyingFish.State.FlyingWithTurtleTookOffLoop
                     or (>= FlyingFish.State.FlyingWithTurtleTowardCloudTransition01 and <= FlyingFish.State.FlyingWithTurtleTowardCloudTransition05)
                     or FlyingFish.State.FlyingWithTurtleReadyForTakeOffLoop)))
        {
            fish.CurState = FlyingFish.State.HiddenIdle;
        }
    }

    // The wake stops only: what has been thrown up falls back by itself.
    public void KeyEventTakingOffCutsceneStopTurtleWaterFXs() => StopTurtleWake(clear: false);

    public void KeyEventTakingOffCutsceneChangeWavesToHiddenState()
    {
        // Both groups end in the state that RestoreStep gives them from VoyageFlyingEels on.
        Put(WavesBeach, Wave.State.HiddenIdle);
        Put(WavesFlyingFish, Wave.State.HiddenIdle);
    }

    public void KeyEventTakingOffCutsceneChangeEnvironmentStates()
    {
        DeepOcean.CurState = GenericAppearingObject.State.HiddenIdle;
        foreach (var sky in new[] { FlyingFishLateralSky01, FlyingFishLateralSky02 })
        {
            // The crossfade is set before the state, so that it is in place when the change
            // begins. The skies take a value alone, while FlyingFishOcean01 also needs its
            // HasCustomCrossfade flag raised.
            sky.CustomCrossfade = 5;
            sky.CurState = PrologueSky.State.HiddenIdle;
        }

        (FlyingFishOcean01.HasCustomCrossfade, FlyingFishOcean01.CustomCrossfade) = (true, 5);
        FlyingFishOcean01.CurState = GenericAppearingObject.State.HiddenIdle;
        WinterOcean.CurState = GenericAppearingObject.State.HiddenIdle;
    }

    public void KeyEventTakingOffCutsceneIslandsDesapearing()
    {
        SpringIsland!.CurState = WinterIsland.CurState = SacredMountain.State.HiddenIdle;
        (WinterIslandBackground.HasCustomCrossfade, WinterIslandBackground.CustomCrossfade) = (true, 3.5f);
        // The 3.5 crossfade and its flag stay on the background after this change. RestoreStep
        // lowers the flag again when it restores one of the eel steps.
        WinterIslandBackground.CurState = GenericAppearingObject.State.HiddenIdle;
    }

    /// <summary>
    /// The eel skies come in through a transition here, whereas RestoreStep puts them straight into
    /// VisibleLoop.
    /// </summary>
    public void KeyEventTakingOffCutsceneEelSkiesAppearing() => EelSky01.CurState = EelSky02.CurState = PrologueSky.State.VisibleTransition;

    public void KeyEventTakingOffCutsceneEelsAndCloudsAppearing()
    {
        // Eels wait in HiddenReadyIdle, as they do after a fresh restore of VoyageFlyingEels.
        Put(AllEels, FlyingEel.State.HiddenReadyIdle);
        ScatterAllClouds();
    }

    public void KeyEventFadeInMusicC()
    {
        // The three loops are queued behind TransitionAudioSource with volumes 1, 0 and 1, and the
        // third as a one-shot. RestoreTheEelChase starts them with the same volumes, so keep the
        // two in step.
        Music.MusicPlayAfterSpecifiedAudioSource(LoopC01AudioSource, TransitionAudioSource, 1);
        Music.MusicPlayAfterSpecifiedAudioSource(LoopC02AudioSource, TransitionAudioSource, 0);
        Music.MusicPlayAfterSpecifiedAudioSource(LoopC03AudioSource, TransitionAudioSource, 1, oneShotSound: true);
    }

    public void KeyEventSpringBranchInBamboosFallingTransition() =>
        SpringBranchBambooForest.CurState = SpringPetalVoyage.State.FloatingInBamboosTransition;

    /// <summary>
    /// This transition starts from the black cosmos, so KeyEventBlackCosmosToVisibleTransition
    /// belongs before it and KeyEventVoyageCosmosFadeOut after it.
    /// </summary>
    public void KeyEventWhiteCosmosToVisibleTransition() => VoyageCosmos.CurState = VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition;

    public void KeyEventVoyageCosmosFadeOut() => VoyageCosmos.CurState = VoyageCosmos.State.WhiteCosmosFadingAwayTransition;

    public void KeyEventSpringIslandSkyFadeOutAndInTransition() => SpringIslandSky.CurState = PrologueSky.State.FadingOutAndInTransition;

    public void KeyEventWinterGoesDownAndUpOut() => WinterSun!.CurState = WinterSun.State.VoyageGoesDownAndUpTransition;

    public void KeyEventWinterSunFadeOut() => WinterSun!.CurState = WinterSun.State.VoyageFadeOutTransition;

    /// <summary>
    /// Three separate branch objects share the SpringPetalVoyage states: this actor, SpringBranch
    /// in the jar and SpringBranchBambooForest. Changing one leaves the others as they are.
    /// </summary>
    public void KeyEventSpringBranchVoyageFlyingBeforeTurtleTransition() =>
        SpringBranchActorBeforeCosmos.CurState = SpringPetalVoyage.State.ActorFlyingBeforeTurtleTransition;

    public void KeyEventUpperSkyToVisibleTransition() => UpperSky01.CurState = PrologueSky.State.FadingInToScalingTransition;

    public void KeyEventCosmicSkyToVisibleTransition() => CosmicSky01.CurState = PrologueSky.State.FadingInToScalingTransition;

    public void KeyEventUpperYellowBackgroundToVisibleTransition()
    {
        (UpperYellowBackground.HasCustomCrossfade, UpperYellowBackground.CustomCrossfade) = (true, 5);
        // The crossfade values above must be set first, or the change would begin without them.
        UpperYellowBackground.CurState = GenericAppearingObject.State.VisibleLoop;
    }

    public void KeyEventCosmicTurtleToGoingOutOfCloudTransition() => CosmicTurtle.CurState = CosmicTurtle.State.VoyageGoingAwayTransition;

    public void KeyEventBlackCosmosToVisibleTransition() => VoyageCosmos.CurState = VoyageCosmos.State.BlackComosAppearingTransition;

    public void KeyEventWinterStarToVisibleTransition() =>
        VoyageCosmos.CurState = VoyageCosmos.State.BlackCosmosWithWinterStarAppearingTransition;

    public void KeyEventChangeBambooForestToVisible()
    {
        // Skies and cosmos are hidden as the forest is shown, so that nothing of the flight
        // remains behind it. The forest's branch stays hidden until
        // KeyEventSpringBranchInBamboosFallingTransition sets it floating.
        SpringIslandSky.CurState = CosmicSky01.CurState = PrologueSky.State.HiddenIdle;
        VoyageCosmos.CurState = VoyageCosmos.State.HiddenIdle;
        this.ShowTheForest(ShownState.VisibleLoop);
        SpringBranchBambooForest.CurState = SpringPetalVoyage.State.HiddenIdle;
        WinterSun!.CurState = WinterSun.State.LowSunriseIdle;
    }

    /// <summary>
    /// Goes straight to HiddenIdle, unlike the black skies, which pass through FadingOutTransition.
    /// </summary>
    public void KeyEventSpringIslandSkyFadeOut() => SpringIslandSky.CurState = PrologueSky.State.HiddenIdle;

    public void KeyEventCosmicSkyFadeOut() => CosmicSky01.CurState = PrologueSky.State.HiddenIdle;

    /// <summary>The ambience is left as it is: the mixer's fade at the end takes it away.</summary>
    public void KeyEventFadeAmbient(float fadeDuration) { }

    private Routine TurtleScreaming()
    {
        // The wind stripes start at once and the black skies follow 0.3 seconds later. If the
        // routine is stopped during that wait, the skies are not touched.
        Put(ScreamingTurtleWindStripes, WindStripe.State.FadeInOutOneByOneTransition01);
        yield return Wait.Seconds(0.3f);
        FadeInAndOutBlackSkies(false);
    }
}
