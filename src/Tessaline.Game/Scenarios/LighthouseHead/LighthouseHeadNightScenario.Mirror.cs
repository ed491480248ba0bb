/*
 * Turns shutter and story state into the phoenix mirror's state. A change of one of its shutters
 * swings the leaves, learns whether the mirror is covered and picks a state by story step. When
 * the mirror reaches its completed rotation, a timer moves the story on to the mirror-lit step.
 */
using static Tessaline.Game.MirrorPhoenix.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The mirror, which shines only through an open window.
public sealed partial class LighthouseHeadNightScenario
{
    private const float SweepSeconds = 4;

    private void ActionOnWoodShuttersForPhoenixMirrorStateChange()
    {
        var isCovered = SwingMirrorShuttersAndTellIfCovered();
        // Combinations without a case leave the mirror as it is: with the beacon lit and the
        // leaves open, a completed rotation or the move into it is not cut short.
        switch (Step, isCovered, MirrorPhoenix.CurState)
        {
            case (Step.LighthouseHeadNightStart, false, not RotatingFromToOpenedSteadyFrontTransition):
                MirrorPhoenix.CurState = OpenedSteadyFrontLoop;
                break;
            case (Step.LighthouseHeadNightStart, true, RotatingFromToOpenedSteadyFrontTransition):
                MirrorPhoenix.ForceClose = true;
                break;
            case (Step.LighthouseHeadNightStart, true, not RotatingFromToClosedFrontSteadyTransition):
                MirrorPhoenix.CurState = ClosedFrontSteadyLoop;
                break;
            case (Step.LighthouseHeadNightBeaconLit, false, not (RotatingGlowingCompleteLoop or RotatingGlowingCompleteTransition)):
                MirrorPhoenix.CurState = OpenedFrontGlowingReadyLoop;
                break;
            case (Step.LighthouseHeadNightBeaconLit, true, _):
                MirrorPhoenix.CurState = ClosedFrontGlowingSteadyLoop;
                break;
        }
    }

    private void ActionOnMirrorPhoenixStateChange()
    {
        // Once the step is reached, coming back to this loop starts no further timer.
        if (MirrorPhoenix.CurState != RotatingGlowingCompleteLoop || Step == Step.LighthouseHeadNightMirrorLit) return;
        After(SweepSeconds, () => Step = Step.LighthouseHeadNightMirrorLit);
    }
}
