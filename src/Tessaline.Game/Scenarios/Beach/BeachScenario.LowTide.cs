/*
 * Ties together two threads that may finish in either order: the butterfly's welcome, begun when
 * the jar settles on the beach, and the catching of a fish. Each sets its own flag and checks the
 * other's, and whichever ends second puts the butterfly in BeachOnJarReadyLoop. State changes of
 * the jar and the float drive both, while CanCatchFish is opened and shut according to the
 * player's place and the jar's movement. Goodbye then hands over to the cutscene.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Low tide on the far beach: the flower jar comes ashore with the butterfly, the fisherman fishes, and she is ready to say goodbye
// once both the welcome and a fish have come.
public sealed partial class BeachScenario
{
    /// <summary>
    /// The locked flag means that the jar landed while the player was away from DepartureCrossway,
    /// so the welcome waits for ArriveOnTheFarBeachAtLowTide.
    /// </summary>
    private bool flowerJarHasArrived, butterflyWelcomeStoryHasBeenPlayed, butterflyWelcomeStoryIsLocked, hasCaughtFish;
    /// <summary>
    /// Index of the next small fish to splash, kept within the length of SmallFishes.
    /// </summary>
    private int fishIterator;

    public Entity FishermanThrowingBaitLookAtAnchor { get; set; } = null!;

    public Entity FlowerJarArrivingLookAtAnchor { get; set; } = null!;

    public Entity FishermanFishingLookAtAnchor { get; set; } = null!;

    public Entity FlyingFishLookAtAnchor { get; set; } = null!;

    public Entity GoodbyeCutscenePlayerRotation { get; set; } = null!;

    public RewardFeedbackEffect FishingRewardFeedBackEffect { get; set; } = null!;

    public AudioSource VoyageMagicAudioSource { get; set; } = null!;

    public AudioSource FishingSongIntroAudioSource { get; set; } = null!;

    public AudioSource FishingSong01AudioSource { get; set; } = null!;

    public AudioSource FishingSong02AudioSource { get; set; } = null!;

    public AudioSource FishingSongOutroAudioSource { get; set; } = null!;

    /// <summary>The fisherman watches the jar all the way ashore before he tells of it.</summary>
    public bool FlowerjarStory { get; set; }

    /// <summary>Whether a bite on the float may become a catch now.</summary>
    public bool CanCatchFish { get; private set; }

    public void FlowerJarArrivingToBeachStoryStart()
    {
        // Set before the routine starts, so the jar entering MovingOnBeachLoopTimed during the
        // story cannot start it a second time.
        butterflyWelcomeStoryHasBeenPlayed = true;
        HeldStates.SetValue(WelcomeStoryFlag, true);
        Start(FlowerJarArrivingToBeachStory());
    }

    /// <summary>The jar comes out of the water with the butterfly on it, and the fisherman casts.</summary>
    public void SetFlowerJarArrivingToBeach()
    {
        // Makes the same three changes as the FlowerjarStory branch of the routine, but at once
        // and without taking the view; the welcome comes later, when the jar reaches
        // MovingOnBeachLoopTimed.
        flowerJarHasArrived = true;
        Fisherman.CurState = Fisherman.State.BeachThrowingBaitTransition;
        FlowerJarBeach.CurState = FlowerJarBeach.State.AppearingTransitionTimed;
        WinterButterfly.CurState = WinterButterfly.State.BeachOnJarLoop;
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
    }

    /// <summary>The goodbye has been said: the fishing song ends on its last phrase.</summary>
    public void GoodByeMusicAnimationEvent()
    {
        foreach (var song in new[] { FishingSongIntroAudioSource, FishingSong01AudioSource, FishingSong02AudioSource })
        {
            // Only a song that is sounding is faded to 0; the outro below starts whichever it was.
            if (song.IsPlaying) Music.MusicPlayWithCycledFade(song, 0, 1);
        }

        Music.MusicPlayWithoutFade(FishingSongOutroAudioSource, 1, oneShotSound: true);
    }

    private void ActionOnFlowerJarStateChange()
    {
        switch (FlowerJarBeach.CurState)
        {
            case FlowerJarBeach.State.MovingOnBeachLoopTimed when !butterflyWelcomeStoryHasBeenPlayed && Step == Step.BeachLowTide:
                // The story turns the player towards the beach, so away from DepartureCrossway it
                // is put off, not dropped.
                if (Player.CurCrossway != DepartureCrossway)
                {
                    butterflyWelcomeStoryIsLocked = true;
                }
                else
                {
                    FlowerJarArrivingToBeachStoryStart();
                    CanCatchFish = !hasCaughtFish;
                }

                break;
            case FlowerJarBeach.State.MovingToBeachSecondSegmentLoopTimed:
                // No catch may interrupt the jar's last stretch ashore. The float also goes back
                // to its untimed loop, and the welcome story or AllowFishingFrom sets it going
                // again.
                CanCatchFish = false;
                FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
                break;
            default:
                ActionOnFlowerJarAtTheTurtle();
                break;
        }
    }

    private void ArriveOnTheFarBeachAtLowTide()
    {
        Put(SmallPetals, SmallPetal.State.GreenBudLoop);
        // Does nothing unless a welcome was put off. The lock is cleared before the start, so a
        // later arrival does not repeat it.
        if (!butterflyWelcomeStoryIsLocked || butterflyWelcomeStoryHasBeenPlayed) return;
        butterflyWelcomeStoryIsLocked = false;
        FlowerJarArrivingToBeachStoryStart();
    }

    // Only from the far beach can a fish be caught.
    private void AllowFishingFrom(Crossway node)
    {
        // After a catch CanCatchFish stays as FishermanFishingStory left it, wherever the player
        // goes.
        if (hasCaughtFish) return;
        var isFar = node != PoolCrossway && node != LakeCrossway;
        CanCatchFish = isFar;
        // Only an untimed float is switched to the timed loop, so a float in the middle of a bite
        // or a catch is not cut short.
        if (isFar && FishingDecoy.CurState == FishingDecoy.State.FloatingLoop) FishingDecoy.CurState = FishingDecoy.State.FloatingLoopTimed;
    }

    private Routine FlowerJarArrivingToBeachStory()
    {
        BarsInUnlessShown();
        CanInteract = false;
        // With FlowerjarStory set, the routine itself brings the jar ashore and follows it;
        // otherwise the jar is already there and only a short look is needed.
        if (FlowerjarStory)
        {
            if (Player.CurCrossway == DepartureCrossway) LockAndTurnTo(FishermanThrowingBaitLookAtAnchor, 2);
            else Player.RotateToTarget(FishermanThrowingBaitLookAtAnchor, 2);
            yield return Wait.Seconds(2);
            Fisherman.CurState = Fisherman.State.BeachThrowingBaitTransition;
            // The jar appears only after the cast has ended.
            yield return Wait.Until(() => Fisherman.CurState != Fisherman.State.BeachThrowingBaitTransition);
            FlowerJarBeach.CurState = FlowerJarBeach.State.AppearingTransitionTimed;
            WinterButterfly.CurState = WinterButterfly.State.BeachOnJarLoop;
            LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
            // This wait has to outlast the jar's appearing, because the condition below tests only
            // the two moving segments and would pass at once before they begin.
            yield return Wait.Seconds(15);
            LockAndTurnTo(FlowerJarBeach.Entity, 2);
            yield return Wait.Until(() => FlowerJarBeach.CurState is not (FlowerJarBeach.State.MovingToBeachFirstSegmentLoopTimed
                or FlowerJarBeach.State.MovingToBeachSecondSegmentLoopTimed));
            yield return Wait.Seconds(2);
            LockAndTurnTo(FlowerJarArrivingLookAtAnchor, 2);
            yield return Wait.Seconds(2);
        }
        else
        {
            // Lets a turn already under way finish before the view is locked on the jar.
            yield return Wait.For(WaitForARunningTurn());
            LockAndTurnTo(FlowerJarArrivingLookAtAnchor, 2);
            yield return Wait.Seconds(3);
        }

        Fisherman.PlayRandomHappySound();
        yield return Say("BeachButterflyArrivingStory", DialogueType.Fisherman, about: [FlowerJarBeach.Entity, WinterButterfly.Entity]);
        // The fish came first, so the welcome was the last thing missing; FishermanFishingStory
        // covers the opposite order.
        if (hasCaughtFish) WinterButterfly.CurState = WinterButterfly.State.BeachOnJarReadyLoop;
        // The check avoids setting the loop again on a jar that reached it by itself.
        if (FlowerJarBeach.CurState != FlowerJarBeach.State.MovingOnBeachLoopTimed) FlowerJarBeach.CurState = FlowerJarBeach.State.MovingOnBeachLoopTimed;
        if (!hasCaughtFish)
        {
            // Fishing was shut while the jar came in, so it opens again here for a player who has
            // no fish yet.
            CanCatchFish = true;
            if (FishingDecoy.CurState == FishingDecoy.State.FloatingLoop) FishingDecoy.CurState = FishingDecoy.State.FloatingLoopTimed;
        }

        // The cast may have been started outside this routine and still be running, and control is
        // not given back until it ends.
        yield return Wait.Until(() => Fisherman.CurState != Fisherman.State.BeachThrowingBaitTransition);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private void ActionOnFishingDecoyStateChange()
    {
        switch (FishingDecoy.CurState)
        {
            case FishingDecoy.State.MovingLineTransition:
                Fisherman.CurState = Fisherman.State.BeachFishingMovingLineTransition;
                break;
            case FishingDecoy.State.HookingTransition:
                Fisherman.CurState = Fisherman.State.BeachFishingMovingLineTransition;
                // With no small fish there is nothing to index, and the remainder below would
                // divide by zero; the fisherman still moves his line.
                if (SmallFishes.Length == 0) break;
                SmallFishes[fishIterator].CurState = SmallFish.State.SplashingTransition;
                // With three fishes the splashes go 0, 1, 2 and then 0 again.
                fishIterator = (fishIterator + 1) % SmallFishes.Length;
                break;
            case FishingDecoy.State.BeachCaughtOneTransition:
                Start(FishermanFishingStory());
                break;
        }
    }

    private Routine FishermanFishingStory()
    {
        Reward(FishingRewardFeedBackEffect, FishingDecoy.Entity);
        // Both flags change before the first wait, so a welcome that runs during this story
        // already sees the fish as caught and does not open fishing again.
        CanCatchFish = false;
        hasCaughtFish = true;
        BarsIn();
        CanInteract = false;
        Fisherman.CurState = Fisherman.State.BeachFishingCatchingTransition;
        LockAndTurnTo(FishermanFishingLookAtAnchor, 2);
        yield return Wait.Seconds(3);
        Music.MusicPlayInstantWithoutFade(VoyageMagicAudioSource, 1, oneShotSound: true);
        Fish.CurState = Fish.State.BeachFleeingTransition;
        yield return Wait.Seconds(2);
        LockAndTurnTo(FlyingFishLookAtAnchor, 2);
        // The view stays on the flying fish until it is gone, however long its flight takes.
        yield return Wait.Until(() => Fish.CurState == Fish.State.BeachGoneAwayHiddenIdle);
        LockAndTurnTo(FishermanFishingLookAtAnchor, 2);
        yield return Wait.Seconds(2);
        // Float and fisherman go back to their resting loops before the talk, so he is fishing
        // again while he speaks.
        FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
        Fisherman.CurState = Fisherman.State.BeachFishingLoop;
        Fisherman.PlayRandomTalkSound();
        yield return Say("BeachFishermanFishStory", DialogueType.Fisherman, about: [Fisherman.Entity]);
        // The welcome came first, so the fish completes the pair. If it has not been played, its
        // own routine does this later.
        if (butterflyWelcomeStoryHasBeenPlayed) WinterButterfly.CurState = WinterButterfly.State.BeachOnJarReadyLoop;
        // With LookAtPending set, the turn is stopped where it stands and movement resumes,
        // without waiting for the bars to leave.
        if (LookAtPending) Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
        else yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    /// <summary>
    /// The order matters: a turn in progress is stopped and the player locked before the turn to
    /// the cutscene's rotation, and the launcher starts only once that turn is complete, so the
    /// cutscene opens from a known view.
    /// </summary>
    private Routine Goodbye()
    {
        Step = Step.BeachButterflyGoodBye;
        CanInteract = false;
        BarsInUnlessShown();
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
        Player.LockMovementAndRotation();
        yield return Wait.For(Player.RotatePlayerToTargetAnchorRotationCoroutine(2, GoodbyeCutscenePlayerRotation));
        GoodbyeFishermanButterflyCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }
}
