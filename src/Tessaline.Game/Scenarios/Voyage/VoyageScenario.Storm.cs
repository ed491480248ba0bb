/*
 * Sets the camera's background color and the states of skies, sun, island and storm from the
 * number of fish riding the turtle. FadeInAndOutBlackSkiesCoroutine waits, moves the skies, then
 * starts the color fade through StopIfCurrentAndStartFadeBlackSkyCoroutine. That fade either
 * pulses the color or, in its last branch, has the turtle encourage the fish and moves the skies
 * once more. Loading takes its own path, which settles states instead of pulsing them. FishCount
 * is read anew by each step, so the riders must be registered before.
 */
namespace Tessaline.Game;

// The storm that gathers with the fish: every call of the turtle pulses the black skies, and every fish caught takes the light a
// step further down, from the pale morning to the dark of the storm.
public sealed partial class VoyageScenario
{
    /// <summary>
    /// Holds the latest fade started during play so that the next one can stop it; the fade Restore
    /// starts on loading is not kept here.
    /// </summary>
    private RoutineHandle? currentFadeBlackSkyCoroutine;

    private int FishCount => flyingFishesWithTurtle.Count;

    private Routine FadeBlackSkyCoroutine(bool isFromTurtleTransition, bool isFromLoading)
    {
        yield return Wait.Seconds(isFromLoading ? 0.1f : 0.01f);
        // Counted after the wait, so a fish that joins during it is included. Above five the color
        // is left as it is.
        var count = FishCount;
        if (count > 5) yield break;
        var level = count switch
        {
            <= 1 => BackgroundColor.Type.Generic250,
            2 => BackgroundColor.Type.Generic200,
            3 => BackgroundColor.Type.Generic160,
            4 => BackgroundColor.Type.Generic120,
            _ => BackgroundColor.Type.Generic90,
        };
        var camera = PlayerCameraController.Instance;
        if (isFromLoading)
        {
            camera.SetBackgroundColor(level, 0.01f);
        }
        else if (isFromTurtleTransition && count < 5)
        {
            // A pulse goes darker than the level and then settles on it: with three fish,
            // Generic90 over 6.5 seconds, then Generic160 over another 6.5. The wait between is a
            // hundredth longer than the fade, so the two do not overlap.
            var darkest = count switch
            {
                <= 1 => BackgroundColor.Type.Generic150,
                2 => BackgroundColor.Type.Generic120,
                3 => BackgroundColor.Type.Generic90,
                _ => BackgroundColor.Type.Generic75,
            };
            camera.SetBackgroundColor(darkest, 6.5f);
            yield return Wait.Seconds(6.51f);
            camera.SetBackgroundColor(level, 6.5f);
        }
        else
        {
            // Reached when the fade does not come from the turtle's call, and also when it does
            // with five fish: the color then goes to Generic90 over 6 seconds, with no pulse.
            ChangeTurtleHeadToEncouragingTransitionAndSkies();
            yield return Wait.Seconds(1);
            camera.SetBackgroundColor(level, count == 5 ? 6 : 6.5f);
        }

        yield return Wait.NextFrame;
    }

    private void StopIfCurrentAndStartFadeBlackSkyCoroutine(bool isFromTurtleTransition)
    {
        // Without the stop, a pulse still in its wait would later set its own level over the new
        // fade.
        currentFadeBlackSkyCoroutine?.Stop();
        currentFadeBlackSkyCoroutine = Start(FadeBlackSkyCoroutine(isFromTurtleTransition, isFromLoading: false));
    }

    /// <summary>
    /// Counts above five match no case below, so then only the two black skies move.
    /// </summary>
    private void FadeInAndOutBlackSkies(bool isFromLoading)
    {
        var count = FishCount;
        if (!isFromLoading)
        {
            foreach (var sky in new[] { BlackLateralSky01, BlackSky01 })
            {
                // From the third fish on the black skies stay: they are made visible first, and a
                // call that finds them in VisibleLoop scales them instead.
                sky.CurState = count > 2
                    ? sky.CurState == PrologueSky.State.VisibleLoop ? PrologueSky.State.ScalingUpAndDownTransition : PrologueSky.State.VisibleTransition
                    : PrologueSky.State.FadingInAndOutTransition;
            }
        }

        switch (count)
        {
            case <= 2:
                if (isFromLoading) return;
                FlyingFishLateralSky01.CurState = FlyingFishLateralSky02.CurState = PrologueSky.State.FadingOutAndInTransition;
                break;
            case 3:
                FadeOutUnlessHidden(FlyingFishLateralSky01);
                if (isFromLoading)
                {
                    FlyingFishLateralSky01.CurState = PrologueSky.State.HiddenIdle;
                    FlyingFishLateralSky02.CurState = PrologueSky.State.VisibleLoop;
                }
                else
                {
                    FlyingFishLateralSky02.CurState = PrologueSky.State.FadingOutAndInTransition;
                }

                break;
            // Has to stand before the plain case 4, which matches the same count without looking
            // at isFromLoading.
            case 4 when isFromLoading:
                FlyingFishLateralSky02.CurState = PrologueSky.State.HiddenIdle;
                WinterSun!.CurState = WinterSun.State.VoyageInFogStormLoop;
                break;
            case 4:
                FadeOutUnlessHidden(FlyingFishLateralSky02);
                if (WinterSun!.CurState != WinterSun.State.VoyageInFogStormLoop) WinterSun.CurState = WinterSun.State.VoyageInFogStormLoop;
                SpringIslandSky.CurState = PrologueSky.State.FadingOutAndInTransition;
                SpringIslandBlackSky.CurState = PrologueSky.State.FadingInAndOutTransition;
                SpringIsland!.CurState = SacredMountain.State.VoyageSpringIslandFadingOutAndInTransition;
                break;
            case 5:
                if (WinterSun!.CurState != WinterSun.State.VoyageHiddenInStormLoop) WinterSun.CurState = WinterSun.State.VoyageHiddenInStormLoop;
                if (isFromLoading)
                {
                    SpringIslandSky.CurState = PrologueSky.State.HiddenIdle;
                    SpringIslandBlackSky.CurState = PrologueSky.State.VisibleLoop;
                    SpringIsland!.CurState = SacredMountain.State.VoyageSpringIslandFadedOutLoop;
                    BlackStorm.CurState = Storm.State.IncomingLoop;
                }
                else if (SpringIslandBlackSky.CurState is not (PrologueSky.State.FadingInToScalingTransition or PrologueSky.State.VisibleLoop))
                {
                    SpringIslandBlackSky.CurState = PrologueSky.State.FadingInToScalingTransition;
                }

                break;
        }
    }

    private static void FadeOutUnlessHidden(PrologueSky sky)
    {
        if (sky.CurState is not (PrologueSky.State.HiddenIdle or PrologueSky.State.FadingOutTransition)) sky.CurState = PrologueSky.State.FadingOutTransition;
    }

    private Routine FadeInAndOutBlackSkiesCoroutine()
    {
        yield return Wait.Seconds(2.3f);
        Put(ScreamingTurtleWindStripes, WindStripe.State.FadeInOutOneByOneTransition01);
        yield return Wait.Seconds(0.3f);
        PlayWaveDevilRandomSound();
        FadeInAndOutBlackSkies(false);
        StopIfCurrentAndStartFadeBlackSkyCoroutine(true);
    }

    private void ChangeTurtleHeadToEncouragingTransitionAndSkies()
    {
        TurtleHead.CurState = CosmicTurtleHead.State.EncouragingTransition;
        PlayWaveDevilRandomSound();
        FadeInAndOutBlackSkies(false);
    }

    private void PlayWaveDevilRandomSound()
    {
        // An empty array returns before the draw. If the drawn source is still playing, nothing
        // new sounds; no other is drawn in its place.
        if (WavesDevilAudioSources.Length == 0) return;
        var drawn = World.Chance.Pick(WavesDevilAudioSources);
        if (!drawn.IsPlaying && !WavesDevilAudioSources.All(source => source.IsPlaying)) drawn.Play();
    }
}
