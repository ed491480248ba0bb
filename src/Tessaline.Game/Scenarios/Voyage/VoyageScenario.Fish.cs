/*
 * Runs the part of the voyage in which the turtle calls a shoal and the fish that are caught join
 * it. A change of the turtle's head starts CallTheFish, which launches the fish, and their changes
 * of state come back through ActionOnFlyingFishStateChange. While Step is VoyageFlyingFish,
 * FollowTheChase adds the fish that have joined to flyingFishesWithTurtle, and the size of that
 * list drives the music, the sky and the looks. The first fish gets a story; the one that reaches
 * NumberOfFishesNeeded moves Step to the take-off and raises the storm. The looks overlap, and use
 * fishStory and LookAtPending to tell which one may release the view.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The fish chase: the turtle calls, the fish leap, and each one caught joins the turtle, while the music grows and the sky darkens.
public sealed partial class VoyageScenario
{
    /// <summary>
    /// The chase adds a fish once and does not take it out if its state changes later, so the count
    /// holds steady where the eels' count may fall.
    /// </summary>
    private readonly List<FlyingFish> flyingFishesWithTurtle = [];
    /// <summary>
    /// Counts the places handed out on the left and is wrapped only on use. FirstFlyingFishStoryEnd
    /// sets it or its twin back to zero, to give the first fish its place anew.
    /// </summary>
    private int leftFishesTurtleAnchorIterator;
    private int rightFishesTurtleAnchorIterator;
    /// <summary>
    /// The fish of the first story. Once set, it also tells LookAtFirstFishJumping that another
    /// look has taken over the view.
    /// </summary>
    private FlyingFish? fishStory;
    /// <summary>
    /// Set when the look at the calling turtle begins, so that later calls do not repeat it.
    /// </summary>
    private bool lookAtTurtleHead;

    public FlyingFish[] LeftFlyingFishes { get; set; } = [];

    public FlyingFish[] RightFlyingFishes { get; set; } = [];

    /// <summary>The ordinary fish that leap with the flying ones.</summary>
    public Fish[] Fishes { get; set; } = [];

    public FishPool FishPool { get; set; } = null!;

    /// <summary>
    /// Handed out in turn and reused from the first when they run out, so at least one is needed on
    /// a side that has fish.
    /// </summary>
    public Entity[] LeftFlyingFishTurtleDependantAnchors { get; set; } = [];

    public Entity[] RightFlyingFishTurtleDependantAnchors { get; set; } = [];

    public Entity LeftFlyingFishStoryTurtleDependantAnchor { get; set; } = null!;

    public Entity RightFlyingFishStoryTurtleDependantAnchor { get; set; } = null!;

    /// <summary>
    /// Matched by index with LeftFlyingFishes. A fish with no anchor at its index is not moved when
    /// it has fled.
    /// </summary>
    public Entity[] LeftFishesEndFleeingHiddenAnchors { get; set; } = [];

    public Entity[] RightFishesEndFleeingHiddenAnchors { get; set; } = [];

    /// <summary>
    /// FollowTheCount has music and sky for up to five fish, and a goal of one would skip the first
    /// fish's story, since the take-off is tested first.
    /// </summary>
    public int NumberOfFishesNeeded { get; set; } = 5;

    public int MinFlyingFishesByMovement { get; set; } = 1;

    public int MaxFlyingFishesByMovement { get; set; } = 5;

    /// <summary>
    /// The total for one call, flying fish included; the ordinary ones make up the rest.
    /// </summary>
    public int NumberFishesByMovement { get; set; } = 20;

    public float AfterStoryFirstFishSpeed { get; set; } = 0.05f;

    /// <summary>
    /// When false, the first fish is still followed to the turtle's head, but its look goes
    /// straight to FirstFlyingFishStoryEnd.
    /// </summary>
    public bool FirstFlyingFishStory { get; set; } = true;

    /// <summary>
    /// Also decides how the look at a leaping fish ends: without bars, it lets go of the view after
    /// three seconds and shows no words about the miss.
    /// </summary>
    public bool LookAtFlyingFishBlackBarsEnabled { get; set; } = true;

    /// <summary>The fish that fly with the turtle, in the order in which they joined.</summary>
    public IReadOnlyList<FlyingFish> FlyingFishesWithTurtle => flyingFishesWithTurtle;

    private bool IsLeftFish(FlyingFish fish) => LeftFlyingFishes.Contains(fish);

    private void ActionOnTurtleHeadStateChange()
    {
        // Only a call made during the chase brings the fish. The same state at any other step goes
        // on to the handler for the clouds, as do all other states.
        if (TurtleHead.CurState == CosmicTurtleHead.State.ScreamingForShoolTransition && Step == Step.VoyageFlyingFish)
        {
            CallTheFish();
            return;
        }

        ActionOnTurtleHeadInTheClouds();
    }

    private void CallTheFish()
    {
        Start(FadeInAndOutBlackSkiesCoroutine());
        Start(PlayWindMovementRandomSoundCoroutine(0, 1.2f));
        Start(StartFishesMovement());
        FishPool.CurState = FishPool.State.IncomingTransition;
        // The turtle is shown calling once, and only while no fish flies with it.
        if (!lookAtTurtleHead && flyingFishesWithTurtle.Count == 0) Start(LookAtTurtleHeadScreaming());
        // The B loops take over from the A loops when the fourth fish joins, so the swell goes to
        // whichever pair is sounding.
        var (first, second) = LoopB01AudioSource.IsPlaying ? (LoopB01AudioSource, LoopB02AudioSource) : (LoopA01AudioSource, LoopA02AudioSource);
        Music.MusicPrimaryToSecondaryAndBack(first, 4, 6, 4);
        Music.MusicPrimaryToSecondaryAndBack(second, 2, 6, 4);
    }

    /// <summary>
    /// Plays one gust after the delay, on any source but the one named: with three sources and 0
    /// given, it is 1 or 2.
    /// </summary>
    private Routine PlayWindMovementRandomSoundCoroutine(int windMovementSoundInt, float delay)
    {
        // With a single source, the draw below could never differ from 0 and would loop without
        // end.
        if (WindMovementsAudioSources.Length < 2) yield break;
        int drawn;
        do drawn = World.Chance.Range(0, WindMovementsAudioSources.Length);
        while (drawn == windMovementSoundInt);
        yield return Wait.Seconds(delay);
        WindMovementsAudioSources[drawn].Play();
        yield return Wait.NextFrame;
    }

    private Routine StartFishesMovement()
    {
        // On the first call, the look at the turtle lasts at least 3.5 + 3 = 6.5 seconds, longer
        // than this pause, so it is the wait below that holds the fish back.
        yield return Wait.Seconds(5);
        // A fin that rises while a look holds the player's touches is seen and touched in vain: the fish wait for the view to be
        // handed back, so that every fin in sight takes a touch.
        yield return Wait.Until(() => CanInteract);
        var flying = World.Chance.Range(MinFlyingFishesByMovement, MaxFlyingFishesByMovement);
        var candidates = AllFlyingFishes;
        var launched = 0;
        // There are as many draws as fish, and a draw may repeat or hit a fish that is not ready,
        // so fewer than the number drawn may leap. The bound keeps the loop from running on when
        // none is ready.
        for (var draw = 0; draw < candidates.Length && launched < flying; draw++)
        {
            var fish = World.Chance.Pick(candidates);
            if (fish.CurState != FlyingFish.State.HiddenPreparingForNextSwimLoop) continue;
            fish.StartMovement();
            launched++;
            yield return Wait.Seconds(0.3f);
        }

        // Counts from the number drawn, not the number launched: with 3 drawn and only 1 ready, 17
        // ordinary fish are still asked for, not 19.
        var rest = NumberFishesByMovement - flying;
        launched = 0;
        for (var draw = 0; draw < Fishes.Length && launched < rest; draw++)
        {
            var fish = World.Chance.Pick(Fishes);
            if (fish.CurState != Fish.State.HiddenPreparingForNextSwimLoop) continue;
            fish.StartMovement();
            launched++;
            yield return Wait.Seconds(0.3f);
        }

        // A launch that is still sending its fish when the last one needed has joined leaves the pool hidden: the chase is over,
        // and a shoal that came back would call for a turtle that no longer listens.
        if (FishPool.CurState != FishPool.State.HiddenIdle) FishPool.CurState = FishPool.State.DisappearingTransition;
    }

    private Routine LookAtTurtleHeadScreaming()
    {
        lookAtTurtleHead = true;
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(TurtleHeadLookAtAnchor, 2);
        yield return Wait.Seconds(3.5f);
        Player.RotateToTarget(ShoalLookAtAnchor, 2);
        yield return Wait.Seconds(3);
        // Waits for the bars to leave before touches are allowed again, which is also what
        // releases the fish in StartFishesMovement.
        yield return BarsOut();
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
        CanInteract = true;
    }

    private void ActionOnFlyingFishStateChange(FlyingFish fish)
    {
        // Taken before anything is added, so that FollowTheChase can tell a new fish from another
        // change of state in one that had already joined.
        var before = flyingFishesWithTurtle.Count;
        if (fish.CurState == FlyingFish.State.FlyingToTurtleLoopTimed)
        {
            // Gives every caught fish an ordinary place first. For the first one, FollowTheChase
            // replaces it with the place of the story.
            SetFishTurtleAnchor(fish, false, false, 1);
            // A scream or a call is left to finish; in any other state, the turtle shows its joy
            // at the catch.
            if (TurtleHead.CurState is not (CosmicTurtleHead.State.ScreamingTransition or CosmicTurtleHead.State.ScreamingForShoolTransition))
            {
                TurtleHead.CurState = CosmicTurtleHead.State.HappyForFlyingFishTransition;
            }
        }
        else if (fish.CurState == FlyingFish.State.FleeingHiddenIdle)
        {
            FishFleeHidden(fish);
        }

        if (Step == Step.VoyageFlyingFish) FollowTheChase(fish, before);
        else if (Step == Step.VoyageFlyingFishTakeOff) CheckTheFishAreReady(fish);
    }

    /// <summary>
    /// Brings the list up to date, then picks what follows from its size. The goal is tested before
    /// the first fish's story, and the leap is looked at only while the list is empty.
    /// </summary>
    private void FollowTheChase(FlyingFish fish, int before)
    {
        foreach (var joined in AllFlyingFishes.Where(other => !flyingFishesWithTurtle.Contains(other) && other.CurState is
                     FlyingFish.State.FlyingWithTurtleLoop or FlyingFish.State.FlyingWithTurtleUseTransition
                     or FlyingFish.State.FlyingToTurtleLoopTimed or FlyingFish.State.FlyingWithTurtleGreetingTransition))
        {
            // Adding here is allowed because the loop walks AllFlyingFishes and only consults this
            // list.
            flyingFishesWithTurtle.Add(joined);
        }

        var count = flyingFishesWithTurtle.Count;
        if (count > 0 && count != before) FollowTheCount(count);
        if (count > 0 && count >= NumberOfFishesNeeded)
        {
            // Moved on before the look starts, so that later state changes go to
            // CheckTheFishAreReady and can no longer add a fish.
            Step = Step.VoyageFlyingFishTakeOff;
            FishPool.CurState = FishPool.State.HiddenIdle;
            Start(LookAtLastFish(fish));
        }
        else if (count == 1 && fish.CurState == FlyingFish.State.FlyingToTurtleLoopTimed)
        {
            FadeTo(WindQuiet01AudioSource, 0.2f, 15);
            FadeTo(WavesQuietAudioSource, 0.2f, 5);
            // Moves the fish out of FlyingToTurtleLoopTimed, so that its later changes do not pass
            // the test above and start the story again.
            SetFishTurtleAnchorStory(fish);
            Start(LookAtFirstFishComing(fish));
        }

        if (fish.CurState == FlyingFish.State.TakingOffTransition && flyingFishesWithTurtle.Count == 0)
        {
            // With none caught yet, the leaping fish stays up for the longest flight it may draw,
            // since the view needs time to turn to it.
            fish.FlightDuration = fish.MaxRandomFlightDuration;
            Start(LookAtFirstFishJumping(fish));
        }
    }

    // Each fish from the second on adds a layer to the music and darkens the sky by a step.
    private void FollowTheCount(int count)
    {
        // The first fish is left out because its music comes with its story, and beyond five there
        // is nothing more to add.
        if (count is < 2 or > 5) return;
        StopIfCurrentAndStartFadeBlackSkyCoroutine(false);
        if (count < 5)
        {
            SetFishMusic(count);
            return;
        }

        Music.MusicPlayWithCycledFade(DrumsB02AudioSource, 0.6f, 4);
        // At five, the B loops get the levels that the A loops had at three.
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopB01AudioSource, 0.4f, 0, 0);
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopB02AudioSource, 0.8f, 1, 0);
        FadeTo(ThunderStormCloseAudioSource, 0.7f, 10);
    }

    /// <summary>
    /// Hands the music from the A loops to the B loops at the fourth fish. CallTheFish then sees
    /// LoopB01AudioSource playing and swells that pair instead.
    /// </summary>
    private void BringInTheDrums()
    {
        Music.MusicPlayWithCycledFade(DrumsB02AudioSource, 0.2f, 4);
        Music.MusicPlayInstantWithoutFade(MagicAudioSource, 0.1f, oneShotSound: true);
        Music.StopPrimaryToSecondaryAndFade(LoopA01AudioSource, 1);
        Music.StopPrimaryToSecondaryAndFade(LoopA02AudioSource, 1);
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopB01AudioSource, 1, 0.5f, 4);
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopB02AudioSource, 0, 1, 4);
    }

    // The music for this many fish with the turtle, whether they have just been caught or are taken up again.
    private void SetFishMusic(int count)
    {
        // One fish is not sent here by FollowTheCount, which starts at two; that case serves a
        // chase taken up again.
        switch (count)
        {
            case 1:
                Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA01AudioSource, 1, 0.75f, 4);
                Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA02AudioSource, 0, 0.75f, 4);
                break;
            case 2:
                Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA01AudioSource, 0.9f, 0.5f, 0);
                Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA02AudioSource, 0.5f, 0.9f, 0);
                break;
            case 3:
                Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA01AudioSource, 0.4f, 0, 0);
                Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA02AudioSource, 0.8f, 1, 0);
                break;
            case 4:
                BringInTheDrums();
                break;
        }
    }

    private void SetFishTurtleAnchor(FlyingFish fish, bool specifiedSpeed, bool hasCustomSpeed, float customSpeed)
    {
        var isLeft = IsLeftFish(fish);
        var places = isLeft ? LeftFlyingFishTurtleDependantAnchors : RightFlyingFishTurtleDependantAnchors;
        // A reference to the side's own counter, so the increment at the end reaches the field.
        // With four places, the fifth fish takes 4 % 4 = 0, the first place again.
        ref var next = ref isLeft ? ref leftFishesTurtleAnchorIterator : ref rightFishesTurtleAnchorIterator;
        fish.SetTurtleDependantAnchor(places[next % places.Length], FlyingFish.State.FlyingWithTurtleGreetingTransition, specifiedSpeed,
            hasCustomSpeed, customSpeed);
        next++;
    }

    /// <summary>
    /// Leads the first fish to the turtle's head instead of its ordinary place. The arrival state
    /// differs too, and leads to the greeting that LookAtFirstFishComing waits for.
    /// </summary>
    private void SetFishTurtleAnchorStory(FlyingFish fish)
    {
        fish.CurState = FlyingFish.State.FlyingToTurtleHeadLoopTimed;
        fish.SetTurtleDependantAnchor(IsLeftFish(fish) ? LeftFlyingFishStoryTurtleDependantAnchor : RightFlyingFishStoryTurtleDependantAnchor,
            FlyingFish.State.FlyingWithTurtleStoryGreetingTransition);
    }

    private void FishFleeHidden(FlyingFish fish)
    {
        // IndexOf gives -1 for a fish that is not on that side. A missing anchor gives null, and
        // the fish then stays where it is.
        var left = Array.IndexOf(LeftFlyingFishes, fish);
        var right = Array.IndexOf(RightFlyingFishes, fish);
        var hiding = left >= 0 ? LeftFishesEndFleeingHiddenAnchors.ElementAtOrDefault(left)
            : right >= 0 ? RightFishesEndFleeingHiddenAnchors.ElementAtOrDefault(right) : null;
        if (hiding is not null) fish.MoveFromTo(fish.Entity, hiding, 1, lerpRotation: true, easing: false);
    }

    /// <summary>
    /// Follows a leaping fish while none flies with the turtle yet. A fish that goes down again leaves the view where the look
    /// turned it; a fish that is caught hands the look on to <see cref="LookAtFirstFishComing"/>, which ends it after the fish's
    /// story, so this one lets go of nothing.
    /// </summary>
    private Routine LookAtFirstFishJumping(FlyingFish fish)
    {
        var withBars = LookAtFlyingFishBlackBarsEnabled;
        if (withBars) BarsIn();
        Player.RotateToTarget(fish.Entity, 3);
        yield return Wait.Seconds(withBars ? 3.5f : 3);
        // The fish was caught during the pause, so the view now belongs to the look at its coming.
        if (AllFlyingFishes.Any(other => other.CurState is FlyingFish.State.FlyingWithTurtleLoop or FlyingFish.State.FlyingToTurtleLoopTimed))
        {
            yield break;
        }

        if (!withBars)
        {
            // Without bars there is only the view to let go, and not even that when a later look
            // has claimed it.
            if (!LookAtPending && fishStory is null) Player.StopRotateToTarget(stayOnCurrentRotation: true);
            yield break;
        }

        // A fish touched while the view turns to it flees and may be back under the sea before the pause is over.
        yield return Wait.Until(() => fish.CurState is FlyingFish.State.FlyingToTurtleHeadLoopTimed or FlyingFish.State.GoingDownTransition
            || !fish.IsOut);
        // The wait above also ends when the fish heads for the turtle, and that look must keep its
        // bars and its hold on the view.
        if (fishStory is not null) yield break;
        // The bars leave as the fish falls back, so that the words on why it got away can stand at the top, clear of her head and
        // of the water where the next fins rise: over the bars they had only the middle of the screen.
        CanInteract = false;
        // Started alongside and not waited for, because the view has to be released below while
        // the bars are still leaving.
        Start(WaitForBlackBarsToMoveOut(true, 0));
        if (!LookAtPending) Player.StopRotateToTarget(stayOnCurrentRotation: true);
        yield return Wait.Until(() => !Screen.IsBlackBarsEnabled);
        GameUITextController.Instance.TryDisplayText(FlyingFishMissedGameUIText);
    }

    private Routine LookAtFirstFishComing(FlyingFish fish)
    {
        // Has to be read before this look turns the view itself, or it would find its own turn and
        // take it for another's.
        if (Player.CurRotateState is PlayerController.RotateState.RotateToTarget or PlayerController.RotateState.RotateToTargetWithBody) LookAtPending = true;
        fishStory = fish;
        // The look at the leap may have brought the bars in already.
        BarsInUnlessShown();
        CanInteract = false;
        Player.RotateToTarget(fish.LookAtAnchor, 3);
        yield return Wait.Until(() => fish.CurState == FlyingFish.State.FlyingWithTurtleStoryGreetingLoop);
        yield return Wait.Seconds(1.5f);
        TurtleHead.CurState = CosmicTurtleHead.State.WithFlyingFishStoryLoop;
        if (FirstFlyingFishStory) Start(FirstFlyingFishStoryCoroutine());
        else FirstFlyingFishStoryEnd();
    }

    private Routine FirstFlyingFishStoryCoroutine()
    {
        // With footage on, the story and its music are left out, but the ending below still runs,
        // since it frees the bars and the view.
        if (!Footage.IsOn)
        {
            Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA01AudioSource, 0.95f, 0.6f, 0);
            Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopA02AudioSource, 0.25f, 0.8f, 0);
            yield return Say("VoyageFlyingFishStory", about: [fishStory!.Entity, TurtleHead.Entity]);
        }

        FirstFlyingFishStoryEnd();
    }

    private void FirstFlyingFishStoryEnd()
    {
        // Takes back the place counted when the fish was caught. A first fish from the left had
        // moved its counter from 0 to 1; it goes back to 0, the fish gets place 0 at its own slow
        // speed, and the counter stands at 1 for the next.
        if (leftFishesTurtleAnchorIterator != 0) leftFishesTurtleAnchorIterator = 0;
        else rightFishesTurtleAnchorIterator = 0;
        if (fishStory is not null) SetFishTurtleAnchor(fishStory, false, true, AfterStoryFirstFishSpeed);
        TurtleHead.CurState = CosmicTurtleHead.State.SteadyLoop;
        // Unlike the other looks, this one passes false, so the view is not kept where the look
        // left it.
        Start(WaitForBlackBarsToMoveOut(false, 0.5f));
        FlyingFishGameUIText.IsBlocked = false;
    }

    private Routine LookAtLastFish(FlyingFish fish)
    {
        BarsIn();
        Player.RotateToTarget(fish.Entity, 2);
        CanInteract = false;
        yield return Wait.Seconds(4);
        // Step has already left the chase, so FollowTheChase cannot add to the list while it is
        // walked here.
        foreach (var rider in flyingFishesWithTurtle) SetFishTurtleAnchorTakingOff(rider);
        // Only the last fish is waited for, as it is the one in view. Its state comes from the
        // take-off place just given, so the places must be handed out first.
        yield return Wait.Until(() => fish.CurState == FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop);
        yield return Wait.Seconds(1.5f);
        // The view turns for two seconds before the storm is raised, so that the player is already
        // facing it when it appears.
        Player.LockMovementAndRotateToTarget(BlackStormLookAtAnchor, 2);
        yield return Wait.Seconds(2);
        RaiseTheStorm();
        yield return Wait.Seconds(6);
        Start(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    /// <summary>
    /// The old sky, the island and the storm are each checked first, so that a change already under
    /// way or complete is not started over. The black sky is set regardless.
    /// </summary>
    private void RaiseTheStorm()
    {
        if (SpringIslandSky.CurState is not (PrologueSky.State.HiddenIdle or PrologueSky.State.FadingOutTransition))
        {
            SpringIslandSky.CurState = PrologueSky.State.FadingOutTransition;
        }

        SpringIslandBlackSky.CurState = PrologueSky.State.FadingInToScalingTransition;
        if (SpringIsland!.CurState is not (SacredMountain.State.VoyageSpringIslandFadingOutTransition or SacredMountain.State.VoyageSpringIslandFadedOutLoop))
        {
            SpringIsland.CurState = SacredMountain.State.VoyageSpringIslandFadingOutTransition;
        }

        if (BlackStorm.CurState is not (Storm.State.IncomingLoop or Storm.State.HiddenToIncomingTransition))
        {
            BlackStorm.CurState = Storm.State.HiddenToIncomingTransition;
        }
    }
}
