/*
 * Turns each state change in the scene into what follows from it: sounds, rewards, views, and new
 * states for other things. WatchEverything attaches the handlers, and most of them end by checking
 * whether the story may advance. When it reaches LostAtSeaBoatReady, the tracker's own handler
 * prepares the departure. Handlers set the states of things that are watched too, so one change
 * can set off another: closing the jar hides the petal, and the hidden petal locks the factory and
 * moves the fisherman.
 */
using static Tessaline.Game.Fisherman.State;
using static Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// How the things of the scene answer one another.
public sealed partial class LostAtSeaPart01Scenario
{
    /// <summary>
    /// Counts hooked bites over the whole scene and isn't reset here; the remainder picks the fish.
    /// </summary>
    private int fishIterator;

    public RewardFeedbackEffect SpringPetalFallingRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect SpringPetalInVaseRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect FlowerJarRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect SailOpeningRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect SailClosingRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect ButterflyRewardFeedbackEffect { get; set; } = null!;

    public SleepingEffect ButterflyLanternEmoticonEffect { get; set; } = null!;

    public SleepingEffect SpringPetalEmoticonEffect { get; set; } = null!;

    /// <summary>
    /// Restore calls this after it has set the saved states, so that those assignments don't play
    /// rewards and cutscenes.
    /// </summary>
    private void WatchEverything()
    {
        Watch(ButterflyLantern, ActionOnButterflyLanternStateChange);
        Watch(FishingDecoy, ActionOnFishingDecoyStateChange);
        Watch(FlowerJar, ActionOnFlowerJarStateChange);
        Watch(Sail, ActionOnSailStateChange);
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        Watch(UnitMobilityFactory, ActionOnUnitMobilityFactoryStateChange);
        SmallPetals.ForEach(bud => Watch(bud, () => CheckSmallPetalsPuzzleCompletion()));
        Watch(SpringPetal, ActionOnSpringPetalStateChange);
        Watch(WinterButterfly, ActionOnWinterButterflyStateChange);
        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(ActionOnPlayerPathChange);
        WatchTriggers(ActionOnTriggerCollider);
    }

    private void ActionOnSpringPetalStateChange()
    {
        switch (SpringPetal.CurState)
        {
            // The bloom is a moment to look at, so the wind stripes and the view come with a
            // quieter sea, which lasts until the petal falls.
            case SpringPetal.State.BloomedLoop:
                Show(WindStripes);
                Start(LookAtSpringBud());
                HushForThePetal();
                break;
            case SpringPetal.State.FallingTransition:
                Start(TranslatePlayerAndInitializeToBeachCrossway());
                FishermanAwaitsTextCollider.Enabled = false;
                RewardOnce(SpringPetalFallingRewardFeedbackEffect);
                BringBackTheSea();
                break;
            case SpringPetal.State.InVaseLoop:
                // The factory's handler has no case for this state, so the assignment doesn't come
                // back to the petal.
                UnitMobilityFactory.CurState = UnitMobilityFactoryGeneric.State.SteadyLoop;
                Beckon(SpringPetalEmoticonEffect, false);
                RewardOnce(SpringPetalInVaseRewardFeedbackEffect);
                // The petal can come back to the vase after producing, and the high whistle should
                // enter on its first arrival alone. RestoreTree sets the flag for a saved game,
                // where RestoreMusic has already dealt with the whistles.
                if (!springPetalIsInVase) Music.MusicPlayWithCycledFade(WhistleEnsembleHighAudioSource, 1, 2);
                springPetalIsInVase = true;
                break;
            case SpringPetal.State.InJarHiddenIdle:
                Beckon(SpringPetalEmoticonEffect, false);
                UnitMobilityFactory.CurState = UnitMobilityFactoryGeneric.State.ProducedLockLoop;
                Fisherman.CurState = LostAtSeaRecevingPetalTransition;
                Fisherman.PlaySound("Congratulate02");
                // The whistles fade slowly, over 8 cycles, as the petal leaves the vase for good.
                FadeEnsemble(0, cycles: 8);
                break;
        }

        // Runs after the switch, so that the check sees the flags and states set above.
        CheckIfSequenceTrackerConditionsAreMet();
    }

    private void ActionOnWinterButterflyStateChange()
    {
        if (WinterButterfly.CurState == WinterButterfly.State.LostAtSeaFlyingToHatLoopTimed)
        {
            Start(HereYouAreButterflyStory());
            Reward(ButterflyRewardFeedbackEffect);
            PlayButterflyTheme();
        }

        if (IsButterflyInLantern)
        {
            StirBreeze();
            // Up to LostAtSeaTree the waves are left alone and the flag stays unset, so that the
            // closing jar can still raise them later.
            if (Step > LostAtSeaTree) RaiseWavesOnce();
            LightLantern();
        }
        else
        {
            // Covers every state outside the lantern, so the light also goes out when she leaves
            // it for a while.
            LanternLight.CurState = LanternLight.State.HiddenIdle;
            winterButterflyIsInLantern = false;
        }

        CheckIfSequenceTrackerConditionsAreMet();
    }

    private void ActionOnButterflyLanternStateChange()
    {
        // Once the boat is ready she must stay in the state that MakeReadyToSail gave her, so a
        // swinging lantern no longer sends her out.
        if (Step == LostAtSeaBoatReady) return;
        if (ButterflyLantern.CurState == ButterflyLantern.State.SwingingFromToHangingNoCounterTransition && IsButterflyInLantern)
        {
            // A swing while she is inside makes her fly out and back in.
            WinterButterfly.CurState = WinterButterfly.State.LostAtSeaFlyingOutAndInLanternLoopTimed;
        }

        CheckIfSequenceTrackerConditionsAreMet();
    }

    private void ActionOnFlowerJarStateChange()
    {
        if (IsJarClosed)
        {
            StirBreeze();
            RaiseWavesOnce();
            // Hiding the petal has its own handler, which rewards nothing but locks the factory
            // and has the fisherman react.
            SpringPetal.CurState = SpringPetal.State.InJarHiddenIdle;
            (springPetalIsInVase, springPetalIsInFlowerJar) = (false, true);
            RewardOnce(FlowerJarRewardFeedbackEffect);
        }

        // By now the flags say that the petal is in the jar and no longer in the vase.
        CheckIfSequenceTrackerConditionsAreMet();
    }

    private void ActionOnSailStateChange()
    {
        // Updated on each change, before the check at the end.
        sailIsDown = IsSailDown;
        // Raising the sail earns its reward once the opening reward has been shown, so a sail that
        // was up from the start gives none.
        if (Sail.CurState == Sail.State.UpLoop
            && RewardsShown.Contains(SailOpeningRewardFeedbackEffect)) RewardOnce(SailClosingRewardFeedbackEffect);
        if (Sail.CurState == Sail.State.UpToDownTransition)
        {
            RewardOnce(SailOpeningRewardFeedbackEffect);
            // He looks up in the way that suits his work, fishing or preparing the boat. In any
            // other state, such as talking to the butterfly, he isn't interrupted.
            Fisherman.CurState = Fisherman.CurState switch
            {
                LostAtSeaFishingSeatingLoop or LostAtSeaFishingSeatingUseTransition => LostAtSeaCheckSailWhileFishingOnBoatTransition,
                LostAtSeaPreparingBoatLoop or LostAtSeaPreparingBoatUseTransition => LostAtSeaCheckSailWhilePreparingBoatTransition,
                var state => state,
            };
        }

        CheckIfSequenceTrackerConditionsAreMet();
    }

    private void ActionOnUnitMobilityFactoryStateChange()
    {
        switch (UnitMobilityFactory.CurState)
        {
            case UnitMobilityFactoryGeneric.State.FYProducingTransition:
                // The petal in the vase disappears while its product is followed to the jar.
                SpringPetal.CurState = SpringPetal.State.FYDisappearingTransition;
                Start(LookAtGreenWoodUnitMoving());
                break;
            // Another petal appears in the vase if the last one was used up; the guard keeps this
            // from touching a petal in any other state.
            case UnitMobilityFactoryGeneric.State.ApperingLoop
                when SpringPetal.IsIn(SpringPetal.State.ProducedHiddenIdle, SpringPetal.State.FYDisappearingTransition):
                SpringPetal.CurState = SpringPetal.State.InVaseAppearingTransition;
                break;
        }
    }

    private void ActionOnFishingDecoyStateChange()
    {
        // Without fish there is nothing to splash, and the remainder below would divide by zero.
        // With three fish, the bites pick 0, 1, 2 and then 0 again.
        if (FishingDecoy.CurState != FishingDecoy.State.HookingTransition || SmallFishes.Count == 0) return;
        SmallFishes[fishIterator++ % SmallFishes.Count].CurState = SmallFish.State.SplashingTransition;
    }

    private void ActionOnSequenceTrackerStateChange()
    {
        if (Step != LostAtSeaBoatReady) return;
        // He is moved on from plain fishing alone, so a reaction already under way is not
        // restarted.
        if (Fisherman.CurState == LostAtSeaFishingSeatingLoop) Fisherman.CurState = LostAtSeaRecevingPetalTransition;
        Show(WindStripesDeparture);
        MakeReadyToSail();
        FreshenWind();
    }

    /// <summary>
    /// Shared with RestoreButterfly, which needs the same light and flag before any handler is
    /// attached.
    /// </summary>
    private void LightLantern()
    {
        LanternLight.CurState = LanternLight.State.AlightInCalmWavesLoop;
        Beckon(ButterflyLanternEmoticonEffect, false);
        winterButterflyIsInLantern = true;
    }
}
