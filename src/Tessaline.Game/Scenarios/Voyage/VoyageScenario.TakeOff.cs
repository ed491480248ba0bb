/*
 * Carries the voyage through its two departures, each begun when the last needed rider is ready.
 * SetFishTurtleAnchorTakingOff seats the fish one by one; CheckTheFishAreReady then starts
 * StartTakingOffCutscene directly or arms a button for it. The eels go through
 * CheckTheEelsAreReady to LookAtFlowerJarWithEel, which brings the jar to its waiting state. From
 * there the jar's state changes drive the rest through ActionOnFlowerJarStateChange: the music
 * fades, the eels fly, the branch is freed. Seat counters and flags are kept between calls, so a
 * fish should be seated once.
 */
namespace Tessaline.Game;

// The two take-offs and the end: the fish line up and the turtle rises through the storm; the eels line up, the last one calls
// the branch, and a tap on the jar lets the eels carry it away while the turtle flies on toward spring.
public sealed partial class VoyageScenario
{
    /// <summary>
    /// Index of the next free left seat. It also moves on when a fish from the right swims across,
    /// so both kinds of arrival share one sequence.
    /// </summary>
    private int leftFishesTurtleTakingOffAnchorIterator;
    private int rightFishesTurtleTakingOffAnchorIterator;
    /// <summary>
    /// Starts as the number of left riders and drops by one for each that is sent across; it holds
    /// whole numbers although it is a float.
    /// </summary>
    private float numberFishesInLeft;
    private float numberFishesInRight;
    /// <summary>
    /// Set by the first seating, so that later calls keep the lowered numbers instead of counting
    /// afresh.
    /// </summary>
    private bool hasCountNumberFishes;
    /// <summary>
    /// Raised before the cutscene's first wait; it keeps both the ready check and the button from
    /// starting the cutscene again.
    /// </summary>
    private bool startTakingOffCutscene;

    /// <summary>
    /// The order of the seats matters: SetFishStateToTowardCloud chooses the transition by index,
    /// for the first two seats here and the first three on the right.
    /// </summary>
    public Entity[] LeftFlyingFishTurtleTakingOffDependantAnchors { get; set; } = [];

    public Entity[] RightFlyingFishTurtleTakingOffDependantAnchors { get; set; } = [];

    /// <summary>The point under the turtle through which a fish swims to the other side.</summary>
    public Entity[] FlyingFishUnderneathTurtleDependantAnchors { get; set; } = [];

    /// <summary>
    /// When false, the take-off starts as soon as the last fish is ready.
    /// </summary>
    public bool TakeOffCutsceneWithButton { get; set; } = true;

    /// <summary>
    /// Gives a fish the next seat on its side, or sends it under the turtle while its side has more
    /// fish than seats. With two left and three right seats, four left fish and one right: the
    /// first two left fish see 4 and 3 and cross to right seats 0 and 1, the next two see 2 and
    /// take left seats 0 and 1, and the right fish takes right seat 2.
    /// </summary>
    private void SetFishTurtleAnchorTakingOff(FlyingFish curFish)
    {
        if (!hasCountNumberFishes)
        {
            numberFishesInLeft = flyingFishesWithTurtle.Count(IsLeftFish);
            // The right side is not counted but taken as the rest of the needed number, so a fish
            // not yet riding counts as a right one.
            numberFishesInRight = NumberOfFishesNeeded - numberFishesInLeft;
            hasCountNumberFishes = true;
        }

        curFish.CurState = FlyingFish.State.FlyingToTurtleTakingOffLoopTimed;
        var (leftPlaces, rightPlaces) = (LeftFlyingFishTurtleTakingOffDependantAnchors, RightFlyingFishTurtleTakingOffDependantAnchors);
        // Read for every fish, so the array needs at least one anchor even when none has to cross.
        var under = FlyingFishUnderneathTurtleDependantAnchors[0];
        if (IsLeftFish(curFish))
        {
            if (numberFishesInLeft <= leftPlaces.Length)
            {
                curFish.SetTurtleDependantAnchor(leftPlaces[leftFishesTurtleTakingOffAnchorIterator++], FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop);
                curFish.IsLeft = true;
            }
            else
            {
                curFish.StartSwimmingUnderneathTurtle(under, rightPlaces[rightFishesTurtleTakingOffAnchorIterator++],
                    FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop);
                numberFishesInLeft--;
                // IsLeft follows the new seat, not the side the fish came from.
                curFish.IsLeft = false;
            }
        }
        else if (numberFishesInRight > rightPlaces.Length)
        {
            curFish.StartSwimmingUnderneathTurtle(under, leftPlaces[leftFishesTurtleTakingOffAnchorIterator++],
                FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop);
            numberFishesInRight--;
            curFish.IsLeft = true;
        }
        else
        {
            curFish.SetTurtleDependantAnchor(rightPlaces[rightFishesTurtleTakingOffAnchorIterator++], FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop);
            curFish.IsLeft = false;
        }
    }

    /// <summary>
    /// Acts when exactly the needed number of riders is in one of three ready states. The fish
    /// passed in is the one that gets the reward effect.
    /// </summary>
    private void CheckTheFishAreReady(FlyingFish fish)
    {
        var ready = flyingFishesWithTurtle.Count(rider => rider.CurState is FlyingFish.State.FlyingWithTurtleTakingOffLoopTimed
            or FlyingFish.State.FlyingWithTurtleWaitingForTakeOffUseTransition or FlyingFish.State.FlyingWithTurtleTakingOffUseTransition);
        if (ready != NumberOfFishesNeeded || startTakingOffCutscene) return;
        fish.StartRewardEffect();
        foreach (var rider in flyingFishesWithTurtle)
        {
            // A fish still in this use transition is only flagged, so the transition is not cut
            // short; the others change at once.
            if (rider.CurState == FlyingFish.State.FlyingWithTurtleWaitingForTakeOffUseTransition) rider.NeedToChangePostState = true;
            else rider.CurState = FlyingFish.State.FlyingWithTurtleTakingOffLoop;
        }

        if (!TakeOffCutsceneWithButton)
        {
            Start(StartTakingOffCutscene());
            return;
        }

        ButtonTakingOffControl.CurState = TeleporterLauncher.State.UnlockedLoop;
        Start(SetCutsceneButton());
    }

    // The button is the way's own, and it keeps starting the take-off whenever it is shown, however late it comes up.
    private Routine SetCutsceneButton()
    {
        yield return Wait.NextFrame;
        ButtonLaunchTakingOffCutscene.TakeOver = _ =>
        {
            // Tested at the press, so a button that stays visible starts nothing once the cutscene
            // has begun.
            if (!startTakingOffCutscene) Start(StartTakingOffCutscene());
        };
    }

    /// <summary>
    /// Runs on fixed times: the bars after 0.5 seconds, the fish and the turning view after 1.5,
    /// the cutscene at about 3.2, when the 1.7 second turn is over. Control is taken here and not
    /// given back by this routine.
    /// </summary>
    private Routine StartTakingOffCutscene()
    {
        Start(CosmicTurtleSound.PlayRandomContentSoundDelayedCoroutine(0.8f));
        CosmicTurtleSound.PlayRandomSwimSoundDelayed(3);
        startTakingOffCutscene = true;
        CanInteract = false;
        Player.LockMovementAndRotation();
        // Both fades last two cycles, so LoopB02 comes up as LoopB01 goes down.
        Music.MusicPlayWithCycledFade(LoopB01AudioSource, 0, 2);
        Music.MusicPlayWithCycledFade(LoopB02AudioSource, 1, 2);
        yield return Wait.Seconds(0.5f);
        BarsIn();
        yield return Wait.Seconds(1);
        PlayWaveDevilRandomSound();
        CosmicTurtleSound.PlayRandomInhaleAwakeSound(0.9f);
        Start(KeyEventChangeFlyingFishStateToTakingOffAloneTransitionCoroutine());
        Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(1.7f, TakingOffCutsceneRotationAnchor));
        yield return Wait.Seconds(1.71f);
        TakingOffCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        yield return Wait.Seconds(5);
        CosmicTurtleSound.PlayRandomSwimSoundDelayed(1);
        CosmicTurtleSound.PlayRandomInhaleAwakeSound(3.1f);
        CosmicTurtleSound.PlayPlayRandomEncourageSoundDelayed(false, 8.7f);
    }

    public Routine KeyEventChangeFlyingFishStateToTakingOffAloneTransitionCoroutine()
    {
        // Works on a copy, because the waits between fish leave time for the collection to change.
        // With five riders the last one changes after four waits, 1 to 2.4 seconds in.
        foreach (var fish in flyingFishesWithTurtle.ToArray())
        {
            fish.CurState = FlyingFish.State.FlyingWithTurtleTowardCloudAloneTransition;
            yield return Wait.Seconds(World.Chance.Range(0.25f, 0.6f));
        }
    }

    /// <summary>
    /// Gives each fish the transition that belongs to its seat, where the routine above gives them
    /// all the same one.
    /// </summary>
    public Routine KeyEventChangeFlyingFishStateToTakingOffTransitionCoroutine()
    {
        foreach (var fish in flyingFishesWithTurtle.ToArray())
        {
            SetFishStateToTowardCloud(fish);
            yield return Wait.Seconds(World.Chance.Range(0.2f, 0.4f));
        }
    }

    /// <summary>
    /// IndexOf gives -1 when the seat is not in the array, so right seat 2 makes (-1, 2) and
    /// Transition05. A seat in neither array, or past the listed ones, gives null and the fish
    /// keeps its state.
    /// </summary>
    private void SetFishStateToTowardCloud(FlyingFish fish)
    {
        var seat = fish.TurtleDependantAnchor;
        var left = Array.IndexOf(LeftFlyingFishTurtleTakingOffDependantAnchors, seat);
        var right = Array.IndexOf(RightFlyingFishTurtleTakingOffDependantAnchors, seat);
        FlyingFish.State? toward = (left, right) switch
        {
            (0, _) => FlyingFish.State.FlyingWithTurtleTowardCloudTransition01,
            (1, _) => FlyingFish.State.FlyingWithTurtleTowardCloudTransition02,
            (_, 0) => FlyingFish.State.FlyingWithTurtleTowardCloudTransition03,
            (_, 1) => FlyingFish.State.FlyingWithTurtleTowardCloudTransition04,
            (_, 2) => FlyingFish.State.FlyingWithTurtleTowardCloudTransition05,
            _ => null,
        };
        if (toward is { } state) fish.CurState = state;
    }

    private void CheckTheEelsAreReady(FlyingEel eel)
    {
        var ready = AllEels.Count(other => other.CurState is FlyingEel.State.FlyingWithTurtleTakingOffLoopTimed
            or FlyingEel.State.FlyingWithTurtleWaitingForTakeOffUseTransition or FlyingEel.State.FlyingWithTurtleTakingOffUseTransition);
        if (ready != NumberOfEelsNeeded) return;
        // The eel that completes the number is left out of the group change, because
        // LookAtFlowerJarWithEel gives it a state of its own.
        Start(SetFlyingEelToStateCoroutine(FlyingEel.State.FlyingWithTurtleTookOffLoop, eel, 0.2f, 0.5f));
        eel.StartRewardEffect();
        Start(LookAtFlowerJarWithEel(eel));
    }

    /// <summary>
    /// Takes the eels in random order, pausing for a random time after each one it changes, so that
    /// they do not move in step.
    /// </summary>
    private Routine SetFlyingEelToStateCoroutine(FlyingEel.State nextState, FlyingEel lastEel, float minWaitTime, float maxWaitTime)
    {
        var candidates = AllEels.Where(eel => eel != lastEel).ToArray();
        var handled = new HashSet<FlyingEel>();
        for (var pass = 0; pass < candidates.Length; pass++)
        {
            FlyingEel eel;
            // Draws again until an unhandled eel turns up. A pass adds at most one, so with four
            // candidates the last pass finds at most three handled and the redraw can end. Without
            // candidates the loop never gets here.
            do eel = World.Chance.Pick(candidates);
            while (handled.Contains(eel));
            if (eel.CurState == FlyingEel.State.FlyingWithTurtleWaitingForTakeOffUseTransition)
            {
                handled.Add(eel);
                eel.HasCustomPostTransitionState = true;
                yield return Wait.Seconds(World.Chance.Range(minWaitTime, maxWaitTime));
            }
            else if (eel.CurState != nextState)
            {
                eel.CurState = nextState;
                yield return Wait.Seconds(World.Chance.Range(minWaitTime, maxWaitTime));
                handled.Add(eel);
            }
        }
    }

    /// <summary>
    /// Turns the view to the calling eel, waits out its call, then turns to the jar. Input stays
    /// off until the jar has finished its transition.
    /// </summary>
    private Routine LookAtFlowerJarWithEel(FlyingEel lastEel)
    {
        BarsIn();
        CanInteract = false;
        Player.LockMovementAndRotateToTarget(lastEel.LookAtAnchor, 2);
        lastEel.CurState = FlyingEel.State.CallingPetalTransition;
        yield return Wait.NextFrame;
        yield return Wait.While(() => lastEel.CurState == FlyingEel.State.CallingPetalTransition);
        Player.LockMovementAndRotateToTarget(FlowerJarLookAtAnchor, 2);
        yield return Wait.Seconds(4);
        // This change also reaches ActionOnFlowerJarStateChange, which fades out the C loops.
        FlowerJar.CurState = FlowerJar.State.VoyageWaitingForTakeOffTransition;
        TurtleHead.CurState = CosmicTurtleHead.State.CallingPetalTransition;
        yield return Wait.NextFrame;
        yield return Wait.While(() => FlowerJar.CurState == FlowerJar.State.VoyageWaitingForTakeOffTransition);
        // The bars say "watch": they go before the jar waits to be touched, and the view is handed back on it.
        yield return BarsOut();
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
        CanInteract = true;
    }

    private void ActionOnFlowerJarStateChange()
    {
        // The branch answers the jar only from its steady loop, so a transition already running is
        // not started again.
        if (FlowerJar.CurState == FlowerJar.State.VoyageSoftFloatingUseTransition && SpringBranch.CurState == SpringPetalVoyage.State.InJarSteadyLoop)
        {
            SpringBranch.CurState = SpringPetalVoyage.State.InJarSteadyUseTransition;
        }

        switch (FlowerJar.CurState)
        {
            case FlowerJar.State.VoyageWaitingForTakeOffTransition:
                KeyEventStopMusicLoopC(6);
                break;
            case FlowerJar.State.VoyageReadyTakeOffUseTransition:
                Start(VoyageFlyingAwayToCutscene());
                TurtleHead.CurState = CosmicTurtleHead.State.HappyForSpringBranchTransition;
                break;
            // Freeing the branch here is what MoveSpringBranchToFreeingAnchorPositionCoroutine,
            // started by the case above, is waiting for.
            case FlowerJar.State.VoyageOpeningTransition:
                SpringBranch.CurState = SpringPetalVoyage.State.FreeingTransition;
                break;
        }
    }

    public void KeyEventStopMusicLoopC(int numberCycle)
    {
        Music.MusicPlayWithCycledFade(LoopC01AudioSource, 0, numberCycle);
        Music.MusicPlayWithCycledFade(LoopC02AudioSource, 0, numberCycle);
        Music.MusicPlayWithCycledFade(LoopC03AudioSource, 0, numberCycle);
    }

    /// <summary>
    /// The branch's mover starts first, so that it is already waiting when the jar opens. The 3.75
    /// second turn fits into the 4 seconds of waits before StartFlyingAwayCutscene turns the view
    /// again.
    /// </summary>
    private Routine VoyageFlyingAwayToCutscene()
    {
        Start(MoveSpringBranchToFreeingAnchorPositionCoroutine());
        CutsceneAAudioSource.Play();
        FadeTo(WindQuiet03AudioSource, 0.1f, 2);
        StartWindSoundsCoroutine(6, 12, 0.2f);
        BarsIn();
        CanInteract = false;
        Player.RotatePlayerToTargetAnchorRotation(3.75f, FlyingAwayCutscenePlayerAnchor);
        yield return Wait.Seconds(1);
        KeyEventFlyingEelsFlyWithPetal();
        yield return Wait.Seconds(3);
        Start(StartFlyingAwayCutscene());
    }

    /// <summary>
    /// Each eel gets a fixed transition by side and index, so there must be at least two on the
    /// left and three on the right; with fewer the index throws.
    /// </summary>
    public void KeyEventFlyingEelsFlyWithPetal()
    {
        LeftFlyingEels[0].CurState = FlyingEel.State.ActorFlyingWithPetalTransition01;
        LeftFlyingEels[1].CurState = FlyingEel.State.ActorFlyingWithPetalTransition02;
        RightFlyingEels[0].CurState = FlyingEel.State.ActorFlyingWithPetalTransition03;
        RightFlyingEels[1].CurState = FlyingEel.State.ActorFlyingWithPetalTransition04;
        RightFlyingEels[2].CurState = FlyingEel.State.ActorFlyingWithPetalTransition05;
    }

    private Routine MoveSpringBranchToFreeingAnchorPositionCoroutine()
    {
        // In this state OnAfterFrame no longer pins the branch to the jar, so the move below does
        // not compete with it.
        yield return Wait.Until(() => SpringBranch.CurState == SpringPetalVoyage.State.FreeingTransition);
        SpringBranch.MoveFromTo(SpringBranch.Entity, FloatingBranchAnchor, 1, lerpRotation: true, easing: true,
            SpringPetalVoyage.State.ActorFlyingTransition);
    }

    private Routine StartFlyingAwayCutscene()
    {
        BarsInUnlessShown();
        Player.LockMovementAndRotation();
        Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(1.5f, FlyingAwayCutsceneRotationAnchor));
        // The spare hundredth lets the 1.5 second turn end before the cutscene is launched, about
        // 5.5 seconds after VoyageFlyingAwayToCutscene began.
        yield return Wait.Seconds(1.51f);
        FlyingAwayCutsceneLaucher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }
}
