/*
 * Runs the beach's last films, from the butterfly's goodbye through the turtle's coming and the
 * metamorphosis to the departure. Story methods hand a text key and an End method to a Tell
 * routine, or use a local one, and the End method resumes the clip once the words are over.
 * Closings place or free the player and move the SequenceTracker on, except the last, which keeps
 * the screen black and teleports to the voyage. Where Footage is on, the turtle's films go on
 * without their texts.
 */
namespace Tessaline.Game;

/// <summary>The butterfly says goodbye on the fisherman's hand, and flies from his hat into the apricot tree.</summary>
public sealed class BeachGoodbyeFishermanButterflyCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public Fisherman Fisherman { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public Crossway TurtleCrossway { get; set; } = null!;

    public bool NeedToResetPlayerRotationToCutscene { get; set; }

    public BeachScenario BeachScenario { get; set; } = null!;

    /// <summary>
    /// Both are set in one call, so her flight to his hand and his goodbye begin together.
    /// </summary>
    public void SetButterflyAndFishermanStates()
    {
        WinterButterfly.CurState = WinterButterfly.State.BeachMovingToFishermanHandLoopTimed;
        Fisherman.CurState = Fisherman.State.BeachGoodbyeLoopTimed;
    }

    public void StartGoodbyeStoryPart01()
    {
        Fisherman.PlayRandomCallSound();
        PauseClip();
        Start(Tell("BeachFishermanGoodbyeStoryPart01", ButterflyGoodbyeStoryPart01End));
    }

    public void ButterflyGoodbyeStoryPart01End() => ResumeClip();

    public void StartGoodbyeStoryPart02()
    {
        Fisherman.PlayRandomTalkSound();
        PauseClip();
        Start(Tell("BeachFishermanGoodbyeStoryPart02", ButterflyGoodbyeStoryPart02End));
    }

    public void ButterflyGoodbyeStoryPart02End()
    {
        // The goodbye music is called for before the clip moves again, so it belongs to the part
        // after the words.
        BeachScenario.GoodByeMusicAnimationEvent();
        ResumeClip();
    }

    public void ChangeButterflyToFlyingFromHatToTreeState() => WinterButterfly.CurState = WinterButterfly.State.BeachFlyingFromHatToTreeLoopTimed;

    public void ChangeFishermanToBeachGoodbyeTransition() => Fisherman.CurState = Fisherman.State.BeachGoodbyeTransition;

    protected override Routine Opening()
    {
        CanInteract = false;
        yield return Wait.For(TakeOver(Bars.InUnlessShown));
    }

    protected override Routine Closing()
    {
        // He is placed on the turtle's crossway before the bars leave, so a turn forced later
        // applies to him there. The waits then make 1.01 seconds, just over the bars' 1.
        Player.InitializeOnCrossway(TurtleCrossway, forceSave: true);
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.Seconds(0.75f);
        if (NeedToResetPlayerRotationToCutscene) ForcePlayerRotation();
        yield return Wait.Seconds(0.26f);
        yield return Wait.For(GiveBackControl());
    }

    /// <summary>
    /// Does not pause the clip itself: the caller must do so first. The end action runs only once
    /// Say is over, and it is what resumes the clip. Both speakers' entities are passed, since the
    /// words concern the two of them.
    /// </summary>
    private Routine Tell(string key, Action end)
    {
        yield return Say(key, DialogueType.Fisherman, about: [Fisherman.Entity, WinterButterfly.Entity]);
        end();
    }
}

/// <summary>The turtle rises out of the sea under the rock, and tells why she has come.</summary>
public sealed class BeachTurtleEmergingCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public Tide Tide { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public bool NeedToResetPlayerRotationToCutscene { get; set; }

    public BeachScenario BeachScenario { get; set; } = null!;

    public void SetTideState() => Tide.CurState = Tide.State.TurtleTideTransition;

    public void TurleEmerging() => CosmicTurtle.CurState = CosmicTurtle.State.BeachEmergingTransition;

    public void TurtleAppearingWhyStory()
    {
        // The vase, the tree and the sound are dealt with before Tell, so they change in footage
        // too, where no text follows.
        BeachScenario.PetalVase.CurState = PetalVase.State.HiddenIdle;
        BeachScenario.KeyEventRotateApricotTreeToFromTurtleEmergedRotationAnchor();
        CosmicTurtle.PlayContentSound02();
        Start(Tell("BeachTurtleAppearingWhyStory", TurtleAppearingWhyStoryEnd));
    }

    public void TurtleAppearingWhyStoryEnd()
    {
        ResumeClip();
        CosmicTurtle.PlayRandomSwimSound();
    }

    public void TurtleAppearingSuppositionStory()
    {
        CosmicTurtle.PlayEncourageSound01RVB();
        Start(Tell("BeachTurtleAppearingSuppositionStory", TurtleAppearingSuppositionStoryEnd));
    }

    public void TurtleAppearingSuppositionStoryEnd()
    {
        ResumeClip();
        CosmicTurtle.PlayRandomSwimSound();
    }

    public void StartFlowerjarMovement()
    {
    }

    /// <summary>
    /// The bars are left as they were found, though the closing does move them out.
    /// </summary>
    protected override Routine Opening() => TakeOver(Bars.Untouched);

    protected override Routine Closing()
    {
        // The player is placed and, if asked, turned at once, while the bars have only begun to
        // leave; the whole wait comes afterwards.
        BeachScenario.KeyEventInitializePlayerOnTurtleEmergedCrossway();
        Screen.MoveBlackBarsOut(1, 0, true);
        if (NeedToResetPlayerRotationToCutscene) ForcePlayerRotation();
        yield return Wait.Seconds(BarsOutSeconds);
        SequenceTracker.CurState = SequenceTracker.State.BeachFlowerJarReady;
        yield return Wait.For(GiveBackControl());
    }

    // In footage the film goes straight on, with no pause and no box.
    private Routine Tell(string key, Action end)
    {
        // Pausing belongs inside this check, so callers must not pause the clip themselves. The
        // end action runs on both paths: in footage it resumes a clip that was not paused, and the
        // turtle's swim sound still plays.
        if (!Footage.IsOn)
        {
            PauseClip();
            yield return Say(key, DialogueType.Turtle, about: [CosmicTurtle.Entity]);
        }

        end();
    }
}

/// <summary>The fisherman and the turtle are changed, and the jar takes its seat on her back.</summary>
public sealed class BeachTurtleTransformingCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public Entity FlowerJarOnTurtlePositionAnchor { get; set; } = null!;

    public FlowerJar FlowerJar { get; set; } = null!;

    public FX FishermanMetamorphosisFX { get; set; } = null!;

    public FX TurtleMetamorphosisFX { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public void SetFlowerJarOnTurtlePosition() => FlowerJar.SetPositionToAnchor(FlowerJarOnTurtlePositionAnchor, setRotation: true);

    public void StartFishermanFX() => FishermanMetamorphosisFX.EnableEmissionOverTime();

    public void StopFishermanFX() => FishermanMetamorphosisFX.DisableEmissionOverTime();

    public void StartTurtleFX() => TurtleMetamorphosisFX.EnableEmissionOverTime();

    public void SetFishermanToTransformingTransition()
    {
    }

    public void SetTurtleToTransformingTransition()
    {
    }

    protected override Routine Opening() => TakeOver(Bars.Untouched);

    protected override Routine Closing()
    {
        // Control is given back step by step here. The film stays current until the last line, so
        // the controller starts no other while the camera and player are being returned. The
        // tracker is set before that line, because ending the cutscene also saves the scene and
        // global data.
        yield return BarsOut();
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        SequenceTracker.CurState = SequenceTracker.State.BeachFlowerJarReady;
        Controller.DisableCurCutscene(needSave: true);
    }
}

/// <summary>A film of the shore's young creatures, with nothing of its own to do.</summary>
public sealed class BeachNPCBabiesCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>
    /// Only the opening is overridden, so the closing is the base class's own.
    /// </summary>
    protected override Routine Opening() => TakeOver(Bars.Untouched);
}

/// <summary>The turtle carries the jar away from the winter island: her last words, then black, and the voyage.</summary>
public sealed class BeachGoToVoyageCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>
    /// Used for both the fade and the wait after it, so the teleport never comes before the screen
    /// has had its full time to go black.
    /// </summary>
    private const float FadeSeconds = 4.5f;

    public SceneTeleportation TriggerVoyage { get; set; } = null!;

    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public void DepartureStory()
    {
        // Checked before the pause, so in footage the clip runs on unbroken and the End method has
        // nothing to undo.
        if (Footage.IsOn)
        {
            DepartureStoryEnd();
            return;
        }

        PauseClip();
        Start(Tell());

        Routine Tell()
        {
            yield return Say("BeachDepartureStory", DialogueType.Turtle, about: [CosmicTurtle.Entity]);
            DepartureStoryEnd();
        }
    }

    public void DepartureStoryEnd() => ResumeClip();

    protected override Routine Opening() => TakeOver(Bars.Untouched);

    // The screen stays black, and the film's camera in use, until the voyage loads.
    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        // Ends and saves the film before the teleport is asked for, so that it is recorded as
        // played while the beach is still the scene. Control is not handed back here, and the
        // player cannot walk about behind the black screen.
        Controller.DisableCurCutscene(needSave: true);
        SceneTeleportationController.Instance.Teleport(TriggerVoyage);
        SoundManager.Instance.TransitionToInGameFadeOut();
    }
}
