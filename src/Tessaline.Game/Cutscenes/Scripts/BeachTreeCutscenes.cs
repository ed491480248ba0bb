/*
 * Drives the beach films in which the apricot tree gets its water, drops its branch into the vase
 * and blooms. Public methods serve as cues that put a scene object, reached through a property,
 * into a given state; the single-object properties start as null, so they must be filled before a
 * cue runs. Opening and Closing frame a film: the first takes over the view, the second gives it
 * back, in two films after placing the player on a crossway. The tree films derived from
 * SpringTreeCutsceneAnimationEvent inherit both routines and add only cues, if anything.
 */
namespace Tessaline.Game;

/// <summary>The freed water reaches the buds of the apricot tree, and the butterfly grows to her full size.</summary>
public sealed class BeachWaterFreedCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public Entity FishermanEndPositionAnchor { get; set; } = null!;

    public Crossway TreeBudsCrossway { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public FlowerJar FlowerJar { get; set; } = null!;

    public FlowerJar EndFlowerJar { get; set; } = null!;

    public PetalVase PetalVase { get; set; } = null!;

    public SmallPetal[] SmallPetals { get; set; } = [];

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public float ScaleButterflyDuration { get; set; } = 8;

    public void PutPlayerOnTreeBudsCrossway() => Player.InitializeOnCrossway(TreeBudsCrossway, forceSave: true);

    public void SetPlayerPositionOnCrossway() => Player.InitializeOnCrossway(TreeBudsCrossway, forceSave: true);

    public void SetFishermanOnFinalDestinationAnchor() => Fisherman.SetPositionToAnchor(FishermanEndPositionAnchor, setRotation: true);

    /// <summary>
    /// ScaleButterflyDuration is read at the moment of the call, so a change to it afterwards has
    /// no effect on a growth already started.
    /// </summary>
    public void SetButterflyToItsTargetScale() => WinterButterfly.SetCurrentScaleToTargetScale(ScaleButterflyDuration);

    public void SetPetalVaseToSteadyLoop() => PetalVase.CurState = PetalVase.State.SteadyLoop;

    /// <summary>
    /// Two jars play one: the first is hidden in the same call that gives the end jar its state, so
    /// no frame falls between the two changes.
    /// </summary>
    public void SetFlowerJarOnFisherman()
    {
        FlowerJar.CurState = FlowerJar.State.HiddenIdle;
        EndFlowerJar.CurState = FlowerJar.State.EmptyWithTurtleWaterLoop;
    }

    public void SetSmallPetallsToGreenBud()
    {
        foreach (var petal in SmallPetals) petal.CurState = SmallPetal.State.GreenBudLoop;
    }

    public void SetFishermanToWalkingToVaseLoopTimed()
    {
    }

    public void SetButterflyToFlyingToTreeLoopTimed()
    {
    }

    public void SetFlowerJarToFloatingTransition()
    {
    }

    protected override Routine Opening() => TakeOver(Bars.Untouched);
}

/// <summary>From the turtle rock to the apricot tree, as the fisherman turns to watch.</summary>
public sealed class BeachToTreeCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public Crossway TreeCossway { get; set; } = null!;

    public BeachScenario BeachScenario { get; set; } = null!;

    public void LerpFishermanAndDecoy() => BeachScenario.LerpFishermanAndDecoyAnimationEvent();

    protected override Routine Opening()
    {
        // Interaction goes off before the wait below, so it is already off while the takeover is
        // still running.
        CanInteract = false;
        yield return Wait.For(TakeOver(Bars.InUnlessShown));
    }

    protected override Routine Closing()
    {
        // The player is placed before control is given back, so the first free movement starts
        // from the tree crossway and not from where the film found them.
        Player.InitializeOnCrossway(TreeCossway, forceSave: true);
        // The bars only start to leave here; their one second runs alongside GiveBackControl.
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.For(GiveBackControl());
    }
}

/// <summary>
/// The butterfly gives herself to the spring branch, which falls into the floating vase; the fisherman has gone, the turtle's rock
/// shows in the sea, and the player is carried to it.
/// </summary>
public sealed class ApricotBranchFallingCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>
    /// Set once InitializePlayerOnTurtleCrossway has run, so that Closing does not place the player
    /// a second time.
    /// </summary>
    private bool initializedOnCrossway;

    public FlowerJarBeach FlowerJarBeach { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public FishingRod FishingRod { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public PetalVase PetalVase { get; set; } = null!;

    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public BeachScenario BeachScenario { get; set; } = null!;

    public void TideToTurtleHiddingTideTransition() => BeachScenario.KeyEventChangeTideToTurtleHiddingTransition();

    /// <summary>
    /// The decoy and the rod go to their on-ground states as the fisherman is hidden, so his things
    /// stay on the beach without him.
    /// </summary>
    public void MakeFishermanDisappear()
    {
        Fisherman.CurState = Fisherman.State.BeachHiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.BeachOnGroundLoop;
        FishingRod.CurState = FishingRod.State.BeachOnGroundIdle;
    }

    public void SetJarPosition() => FlowerJarBeach.CurState = FlowerJarBeach.State.ReadyToGoIntoWaterLoop;

    public void SetPetalVaseState() => PetalVase.CurState = PetalVase.State.SteadyLoop;

    public void TurtleRockAppearing() => CosmicTurtle.CurState = CosmicTurtle.State.BeachHiddenToRockTransition;

    public void SetWinterButterfly() => WinterButterfly.CurState = WinterButterfly.State.BeachMergingWithSpringPetalTakingOffTransition;

    public void StoryBeachApricotBranchStory02()
    {
        // The clip is held before the story starts, and EndStoryBeachApricotBranchStory02 lets it
        // go once Say is over. A path that skipped that call would leave the clip standing.
        PauseClip();
        Start(Tell());

        Routine Tell()
        {
            yield return Say("BeachApricotBranchStory02", about: [WinterButterfly.Entity]);
            EndStoryBeachApricotBranchStory02();
        }
    }

    /// <summary>
    /// Picks the film up after the story. The petal and the butterfly are sent into their merging
    /// transitions in one call, along with the music, so that the three start together.
    /// </summary>
    public void EndStoryBeachApricotBranchStory02()
    {
        ResumeClip();
        BeachScenario.KeyEventChangeSpringPetalToMergingTransition();
        BeachScenario.AbricotFallingMusicAnimationEvent();
        WinterButterfly.CurState = WinterButterfly.State.BeachMergingWithSpringPetalTransition;
    }

    public void InitializePlayerOnTurtleCrossway()
    {
        BeachScenario.InitializePlayerOnTurtleCrossway();
        initializedOnCrossway = true;
    }

    public void ChangeMusic()
    {
    }

    protected override Routine Closing()
    {
        // The tracker is brought to BeachBranchInVase here whatever cues have run; if it is there
        // already, the state is not assigned again.
        if (SequenceTracker.CurState != SequenceTracker.State.BeachBranchInVase) SequenceTracker.CurState = SequenceTracker.State.BeachBranchInVase;
        // Covers a film that ends without its crossway cue: the player still gets to the turtle
        // before base.Closing runs.
        if (!initializedOnCrossway) BeachScenario.InitializePlayerOnTurtleCrossway();
        yield return Wait.For(base.Closing());
    }
}

/// <summary>The apricot tree blooms behind a moment of black, and its bud opens; the turtle floats, and the sixth chapter begins.</summary>
public sealed class SpringTreeBloomingCutsceneAnimationEvent : SpringTreeCutsceneAnimationEvent
{
    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public SpringBud SpringBud { get; set; } = null!;

    public ChapterTracker ChapterTracker { get; set; } = null!;

    public void SetCosmicTurtleToFloatingLoopState() => CosmicTurtle.CurState = CosmicTurtle.State.FloatingLoop;

    public void SetSpringBudVisibleToBloomingTransitionState() => SpringBud.CurState = SpringBud.State.VisibleToBloomingTransition;

    /// <summary>
    /// The inherited Closing does not touch the chapter, so it changes only if this cue is called.
    /// </summary>
    public void SetChapterTrackerToChapter06State() => ChapterTracker.CurState = ChapterTracker.State.Chapter06;
}

/// <summary>The apricot tree changes behind a moment of black.</summary>
public sealed class SpringTreeEvolvingCutsceneAnimationEvent : SpringTreeCutsceneAnimationEvent;

/// <summary>A film of the wet apricot tree, with nothing of its own to do.</summary>
public sealed class SpringTreeWetCutsceneAnimationEvent : CutsceneAnimationEvent;

/// <summary>The films of the apricot tree, which start and end behind a moment of black.</summary>
public abstract class SpringTreeCutsceneAnimationEvent : CutsceneAnimationEvent
{
    protected override Routine Opening()
    {
        // BarsIn is handed over as the work to do during the flash; the camera, the background and
        // the player's lock follow once the flash routine has ended.
        yield return Wait.For(BlackFlash(BarsIn));
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
    }

    /// <summary>
    /// Does not call base.Closing, so the bars, the camera, the player and the controller all have
    /// to be dealt with here.
    /// </summary>
    protected override Routine Closing()
    {
        Screen.MoveBlackBarsOut(1, 0, true);
        Screen.FadeFullscreenIn(Color.Black, 1);
        // The bars and the fade to black take one second side by side. BarsOutSeconds has to cover
        // that second, or the camera would change back in plain sight.
        yield return Wait.Seconds(BarsOutSeconds);
        Screen.FadeFullscreenOut(Color.Black, 1, false);
        // Runs in the same step that starts lifting the black, while the screen is still covered.
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
    }
}
