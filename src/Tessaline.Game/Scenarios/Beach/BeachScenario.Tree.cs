/*
 * Runs the beach's later steps as a chain of state handlers and timed routines. A handler reads
 * the new state of the butterfly, a bud, the branch, a petal or the jar and starts a routine,
 * which takes control from the player, turns the view, waits and then launches a film or gives
 * control back. Films act in turn through the public KeyEvent and animation event methods. Step,
 * CanInteract, the black bars and greenWoodUnit are shared between routines, so the order in which
 * routines start and release the player matters.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// From the goodbye to the departure: the walk to the apricot tree, the buds that the butterfly wakes and the player opens, the
// branch that grows and falls into the vase, the petal carried to the jar, the turtle rising from the sea, and the voyage.
public sealed partial class BeachScenario
{
    /// <summary>
    /// One second divided by pauses of 0.05 gives about twenty tries. Each try also waits a frame,
    /// so the whole search lasts somewhat longer than PetalSearchSeconds.
    /// </summary>
    private const float PetalSearchSeconds = 1, PetalSearchPause = 0.05f;

    /// <summary>
    /// Set by StartBranchFallingCutscene before its routine starts, so a repeated request is
    /// dropped even while the first is still turning the player.
    /// </summary>
    private bool alreadyPlayedFallingCutscene;
    /// <summary>
    /// Distance between branch and vase anchor when OnAfterFrame first follows the vase. Zero
    /// stands for not measured yet.
    /// </summary>
    private Vector3 petalInitialOffset;
    /// <summary>
    /// The petal last found by FindTheGreenWoodUnit, null while a search runs or after one that
    /// failed. LookAtTheMovingPetal polls it to learn the outcome.
    /// </summary>
    private Unit? greenWoodUnit;
    /// <summary>
    /// Kept so that a petal setting off for the jar again can stop the earlier look before a new
    /// one starts.
    /// </summary>
    private RoutineHandle? greenWoodUnitMovingCoroutine;

    public PlayerMovement TurtlePathMovement { get; set; } = null!;

    public SceneTeleportation TriggerVoyage { get; set; } = null!;

    public Entity ToTreeCutscenePlayerRotation { get; set; } = null!;

    public Entity PlayerRotationForAbricotFallingCutsceneAnchor { get; set; } = null!;

    public Entity PlayerRotationForTurtleEmergingCutsceneAnchor { get; set; } = null!;

    public Entity PlayerRotationForLeavingCutsceneAnchor { get; set; } = null!;

    public Entity TreeBloomingLookAtAnchor { get; set; } = null!;

    public Entity BeachButterflyStoryLookAtAnchor { get; set; } = null!;

    public Entity SpringPetalLookAtAnchor { get; set; } = null!;

    public Entity SpringPetalInVaseAnchor { get; set; } = null!;

    public Entity FishingDecoyFromBudsRotationAnchor { get; set; } = null!;

    public Entity FishingDecoyFromDepartureRotationAnchor { get; set; } = null!;

    public Entity FishermanFromBudsAnchor { get; set; } = null!;

    public Entity FishermanEndPositionAnchor { get; set; } = null!;

    /// <summary>The apricot tree's things, which turn toward the player once he stands on the turtle.</summary>
    public Entity ApricotTreeInteractivesStartRotationAnchor { get; set; } = null!;

    public Entity ApricotTreeInteractivesFromTurtleEmergedRotationAnchor { get; set; } = null!;

    public UnitMobilityFactoryGeneric WoodPetalUnitFactory { get; set; } = null!;

    public AudioSource WhistleTransitionAudioSource { get; set; } = null!;

    public AudioSource ButterflyDrone01AudioSource { get; set; } = null!;

    public AudioSource ButterflyDrone02AudioSource { get; set; } = null!;

    public AudioSource ButterflyDrone03AudioSource { get; set; } = null!;

    public AudioSource ButterflyDrone04AudioSource { get; set; } = null!;

    public AudioSource ButterflyViolinAudioSource { get; set; } = null!;

    public AudioSource ButterflyViolinStopAudioSource { get; set; } = null!;

    public AudioSource ButterflyTheme01AudioSource { get; set; } = null!;

    public AudioSource ButterflyTheme02AudioSource { get; set; } = null!;

    public AudioSource TurtleShake01AudioSource { get; set; } = null!;

    public AudioSource TurtleShake02AudioSource { get; set; } = null!;

    public AudioSource TurtleShake03AudioSource { get; set; } = null!;

    public AudioSource TurtleOut01AudioSource { get; set; } = null!;

    public AudioSource TurtleOut02AudioSource { get; set; } = null!;

    /// <summary>Seconds before the player is carried to the far beach as the branch falls.</summary>
    public float TranslatePlayerToBeachCrosswayDelay { get; set; } = 2;

    /// <summary>
    /// Units per second, as CarryThePlayerToTheBeach multiplies it by the frame time. A distance of
    /// 3 at 0.6 takes 5 seconds, on top of the delay before it.
    /// </summary>
    public float SpringPetalFallingPlayerTranslateSpeed { get; set; } = 0.6f;

    public void ButterflyBloomingTreeStoryStart() => Start(ButterflyBloomingTreeStory());

    public void SpringPetalBloomingStoryStart() => Start(SpringPetalBloomingStory());

    /// <summary>
    /// Runs the same routine as the voyage button, so both ways of leaving turn the player first
    /// and then play the departure's film.
    /// </summary>
    public void LaunchCutsceneExitBeach() => Start(StartEndCutsceneCoroutine());

    public void KeyEventChangePetalVaseToHiddenIdle() => PetalVase.CurState = PetalVase.State.HiddenIdle;

    public void SpringBranchStoryEnd() => Start(WaitForBlackBarsToMoveOut(true, 0.5f));

    public void SetFishermanToEndPoint() => Fisherman.SetPositionToAnchor(FishermanEndPositionAnchor, setRotation: true);

    /// <summary>
    /// Returns at once, while the buds go on waking over the following seconds.
    /// </summary>
    public void SetPetalStateToBud() => Start(WakeTheBudsOneByOne());

    public void TranslatePlayerAndInitializeToBeachCrossway() => Start(CarryThePlayerToTheBeach());

    /// <summary>The film to the tree has reached the bend: the float and the fisherman turn to face the tree.</summary>
    public void LerpFishermanAndDecoyAnimationEvent()
    {
        // Both turns run side by side and nothing here waits for them. The float only turns, while
        // the fisherman also moves to his anchor.
        Start(TurnBehaviourToTargetRotationCoroutine(FishingDecoy, FishingDecoyFromBudsRotationAnchor, withPosition: false));
        Start(TurnBehaviourToTargetRotationCoroutine(Fisherman, FishermanFromBudsAnchor, withPosition: true));
        Fisherman.NeedOverideRotationAndPosition = true;
    }

    public void KeyEventChangeTideToTurtleHiddingTransition() => Tide.CurState = Tide.State.TurtleHiddingTideTransition;

    public void KeyEventChangeSpringPetalToMergingTransition() => SpringBranch.CurState = SpringPetal.State.BeachMergingWithButterflyTransition;

    public void AbricotFallingMusicAnimationEvent()
    {
        // Fades out the violin and the first theme, which BranchFalling started along with the
        // film, and brings in the violin's stop and the second theme in the same call so the
        // change leaves no gap.
        Music.MusicPlayWithCycledFade(ButterflyViolinAudioSource, 0, 1);
        Music.MusicPlayWithCycledFade(ButterflyTheme01AudioSource, 0, 1);
        Music.MusicPlayWithoutFade(ButterflyViolinStopAudioSource, 1, oneShotSound: true);
        Music.MusicPlayInstantWithoutFade(ButterflyTheme02AudioSource, 1, oneShotSound: true);
    }

    public void InitializePlayerOnTurtleCrossway() => PlacePlayer(TurtleCrossway);

    /// <summary>
    /// Copies the rotation in one step rather than turning over time, so the tree's things face
    /// their new way from the moment the film calls this.
    /// </summary>
    public void KeyEventRotateApricotTreeToFromTurtleEmergedRotationAnchor() =>
        ApricotTreeInteractivesStartRotationAnchor.LocalRotation = ApricotTreeInteractivesFromTurtleEmergedRotationAnchor.LocalRotation;

    public void KeyEventInitializePlayerOnTurtleEmergedCrossway() => PlacePlayer(TurtleEmergedCrossway);

    // The movement button of the turtle rock leads to the tree through its film. Its owner keeps the take-over, so it holds
    // whenever the button is shown, however late it comes.
    private void SetCutsceneTurtleCrosswayButton() => TurtlePathMovement.TakeOver = _ => Start(ToTree());

    /// <summary>
    /// Replaces the ordinary move from the turtle rock: it advances the step, holds the player
    /// still, turns him and only then starts the film.
    /// </summary>
    private Routine ToTree()
    {
        // Cleared before the first wait, so a further press cannot start this routine again
        // through the take-over.
        TurtlePathMovement.TakeOver = null;
        TurtlePathMovement.CurUIButton?.DisableUnused();
        // The four seconds count from here, and the turn below takes about two of them, so the
        // whistle comes roughly two seconds into the film.
        Music.MusicPlayAfterXSeconds(WhistleTransitionAudioSource, 4, 1, oneShotSound: true);
        Step = Step.BeachAbricotTree;
        CanInteract = false;
        BarsInUnlessShown();
        Player.LockMovementAndRotation();
        // Waits for the turn itself to end, so the film begins from the rotation of its anchor.
        yield return Wait.For(Player.RotatePlayerToTargetAnchorRotationCoroutine(2, ToTreeCutscenePlayerRotation));
        ToTreeCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    /// <summary>
    /// Used when the player walks a path to the tree. It picks which way the float should face by
    /// where he set out from, and moves the fisherman only when he comes from the beach.
    /// </summary>
    private void StartTheWalkToTheTree(PlayerPath path)
    {
        // Only the goodbye step is advanced, so walking here again later does not throw the
        // sequence back.
        if (Step == Step.BeachButterflyGoodBye) Step = Step.BeachAbricotTree;
        // True if the last crossway was the departure one, or if the path starts there and the
        // player stands on no crossway at the moment. The second test binds as a pair, since &&
        // comes before ||.
        var fromTheBeach = lastCrossway == DepartureCrossway || path.StartCrossway == DepartureCrossway && Player.CurCrossway is null;
        if (fromTheBeach)
        {
            Start(TurnBehaviourToTargetRotationCoroutine(FishingDecoy, FishingDecoyFromBudsRotationAnchor, withPosition: false));
            Start(TurnBehaviourToTargetRotationCoroutine(Fisherman, FishermanFromBudsAnchor, withPosition: true));
        }
        else
        {
            Start(TurnBehaviourToTargetRotationCoroutine(FishingDecoy, FishingDecoyFromDepartureRotationAnchor, withPosition: false));
        }
    }

    private void ActionOnWinterButterflyStateChange()
    {
        switch (WinterButterfly.CurState)
        {
            case WinterButterfly.State.BeachOnJarUseTransition:
                Start(Goodbye());
                break;
            case WinterButterfly.State.BeachBloomingTreeTransition:
                MusicClockAt(120);
                Music.MusicPlayWithCycledFade(ButterflyDrone01AudioSource, 1, 1);
                ButterflyBloomingTreeStoryStart();
                break;
            case WinterButterfly.State.BeachWaitingForBudsLoop:
                // Catches the buds the butterfly's collider did not touch on its flight. Only
                // green ones change, so a bud already opened keeps its state.
                foreach (var petal in SmallPetals)
                {
                    if (petal.CurState == SmallPetal.State.GreenBudLoop) petal.CurState = SmallPetal.State.BudLoop;
                }

                // Buds may have been opened before the butterfly began to wait, and CountThePetals
                // did not start the branch then. Without this count, a last bud opened early would
                // leave the branch ungrown.
                CountThePetals();
                break;
        }
    }

    private void ActionOnWinterButterflyColliderChange(BehaviorEventCollider? other)
    {
        // Relies on the steps being declared in story order: a touch before the apricot tree step
        // is ignored, as are a null collider and one whose parent is not a small petal.
        if (Step < Step.BeachAbricotTree || other?.Parent is not SmallPetal petal) return;
        if (petal.CurState == SmallPetal.State.GreenBudLoop) petal.CurState = SmallPetal.State.BudLoop;
    }

    private Routine ButterflyBloomingTreeStory()
    {
        BarsInUnlessShown();
        CanInteract = false;
        LockAndTurnTo(TreeBloomingLookAtAnchor, 2);
        // The view stays on the tree for as long as the butterfly's blooming state lasts, and
        // moves to the butterfly only after that.
        yield return Wait.Until(() => WinterButterfly.CurState != WinterButterfly.State.BeachBloomingTreeTransition);
        yield return Wait.Seconds(0.35f);
        LockAndTurnTo(BeachButterflyStoryLookAtAnchor, 2);
        yield return Wait.Seconds(2.5f);
        WinterButterfly.PlayRandomTalkSound(false);
        // The drones pass the music on: the first gives way to the second while the butterfly
        // speaks, the third follows the speech, and CountThePetals takes it from there.
        Music.MusicPlayWithCycledFade(ButterflyDrone01AudioSource, 0, 1);
        Music.MusicPlayWithCycledFade(ButterflyDrone02AudioSource, 1, 1);
        yield return Say("BeachButterflyStory", DialogueType.WinterButterfly, about: [WinterButterfly.Entity]);
        Music.MusicPlayWithCycledFade(ButterflyDrone02AudioSource, 0, 1);
        Music.MusicPlayWithCycledFade(ButterflyDrone03AudioSource, 1, 1);
        LockAndTurnTo(TreeBloomingLookAtAnchor, 1.5f);
        // Just longer than the 1.5 second turn, so the turn is over before the bars leave and the
        // player is released.
        yield return Wait.Seconds(1.51f);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private void ActionOnSmallPetalStateChange(SmallPetal petal)
    {
        if (petal.CurState == SmallPetal.State.BloomedLoop) CountThePetals();
    }

    // The butterfly's music grows with the buds opened, and once all are open the branch grows.
    private void CountThePetals()
    {
        // Recounted from the buds themselves rather than kept as a running total, so it can be
        // called at any time. With one open the third drone yields to the fourth, with two to five
        // nothing changes, and with six the fourth yields to the violin.
        var bloomed = CountBloomedPetals();
        if (bloomed == 6)
        {
            Music.MusicPlayWithCycledFade(ButterflyDrone04AudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(ButterflyViolinAudioSource, 1, 1);
        }
        else if (bloomed == 1)
        {
            Music.MusicPlayWithCycledFade(ButterflyDrone03AudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(ButterflyDrone04AudioSource, 1, 1);
        }

        // Both conditions are needed, and either may come true last: a bud opening reaches this
        // through ActionOnSmallPetalStateChange, the butterfly settling through its own handler.
        if (bloomed == SmallPetals.Length && WinterButterfly.CurState == WinterButterfly.State.BeachWaitingForBudsLoop)
        {
            SpringPetalBloomingStoryStart();
        }
    }

    private Routine SpringPetalBloomingStory()
    {
        BarsInUnlessShown();
        CanInteract = false;
        LockAndTurnTo(SpringPetalLookAtAnchor, 2);
        SpringBranch.CurState = SpringPetal.State.BeachGrowingTransition;
        yield return Wait.NextFrame;
        yield return Wait.Until(() => SpringBranch.CurState != SpringPetal.State.BeachGrowingTransition);
        yield return Wait.Seconds(2);
        yield return Say("BeachApricotBranchStory01", about: [SpringBranch.Entity]);
        // Started without waiting, so the butterfly and the lantern change while the bars are
        // still leaving.
        Start(WaitForBlackBarsToMoveOut(true, 0.5f));
        // Takes the butterfly out of the state CountThePetals tests for, so a later count cannot
        // start the branch's growth again.
        WinterButterfly.CurState = WinterButterfly.State.BeachWaitingForSpringPetal;
        (LanternLight.HasCustomCrossfade, LanternLight.CustomCrossfade) = (true, 1.5f);
        // The crossfade is set ahead of this so that it is in place when the lantern changes
        // state.
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
    }

    private void ActionOnSpringBranchStateChange()
    {
        switch (SpringBranch.CurState)
        {
            case SpringPetal.State.InVaseLoop:
                PetalVase.CurState = PetalVase.State.FloatingWithPetalLoop;
                break;
            case SpringPetal.State.InJarHiddenIdle:
                SpringBranch.SetFXToONOrOFF(true);
                // Once the turtle's film has been played the vase is hidden; until then it floats
                // on, empty, after the petal has gone to the jar.
                PetalVase.CurState = TurtleEmergingCutscene.WasPlayed ? PetalVase.State.HiddenIdle : PetalVase.State.FloatingWithoutPetalLoop;
                break;
            case SpringPetal.State.BloomedWithButterflyTransition:
                StartBranchFallingCutscene(instant: false);
                break;
        }
    }

    /// <summary>
    /// Keeps the branch drifting with the vase while it is in it. Each call closes a tenth of the
    /// remaining gap, so a gap of 1 becomes 0.9, then 0.81, which makes the branch trail softly
    /// behind the vase's movement.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (SpringBranch.CurState is not (SpringPetal.State.InVaseLoop or SpringPetal.State.InVaseAppearingTransition)) return;
        // Measured before the first move, so the first target equals the branch's present position
        // and it does not jump onto the anchor.
        if (petalInitialOffset == Vector3.Zero) petalInitialOffset = SpringBranch.Entity.Position - SpringPetalInVaseAnchor.Position;
        SpringBranch.Entity.Position = Maths.Lerp(SpringBranch.Entity.Position, SpringPetalInVaseAnchor.Position + petalInitialOffset, 0.1f);
    }

    private void StartBranchFallingCutscene(bool instant)
    {
        if (alreadyPlayedFallingCutscene) return;
        alreadyPlayedFallingCutscene = true;
        Start(BranchFalling(instant));
    }

    /// <summary>
    /// The instant way skips the lock and the turn and leaves only a short pause before the film;
    /// the other gives the player two seconds to face the falling branch.
    /// </summary>
    private Routine BranchFalling(bool instant)
    {
        BarsIn();
        if (instant)
        {
            yield return Wait.Seconds(0.1f);
        }
        else
        {
            Player.LockMovementAndRotation();
            Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(2, PlayerRotationForAbricotFallingCutsceneAnchor));
            yield return Wait.Seconds(2);
        }

        Music.MusicPlayInstantWithoutFade(ButterflyTheme01AudioSource, 1, oneShotSound: true);
        AbricotFallingCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    private void ActionOnWoodPetalFactoryStateChange()
    {
        if (WoodPetalUnitFactory.CurState != UnitMobilityFactoryGeneric.State.FYProducingTransition) return;
        // The search goes first because it clears greenWoodUnit. If the look began ahead of it, it
        // could take a petal from an earlier production for the new one.
        Start(FindTheGreenWoodUnit());
        Start(LookAtTheMovingPetal());
    }

    private Routine FindTheGreenWoodUnit()
    {
        // Detaches the handler from the previous petal, so only the one now followed can start the
        // look at the jar.
        if (greenWoodUnit is { } previous) previous.StateChange -= ActionOnGreenWoodUnitStateChange;
        greenWoodUnit = null;
        for (var tries = 0; tries < PetalSearchSeconds / PetalSearchPause; tries++)
        {
            // Takes the first pink petal in one of its early or resting states. A petal already
            // travelling or being disabled does not match, so it is not mistaken for the new one.
            var found = Array.Find(World.FindAll<Unit>(), unit => unit.Type == UnitType.WoodPetalPink && unit.CurState is Unit.State.InitUnit
                or Unit.State.EnablingTransition or Unit.State.EnablingMobilityTransition or Unit.State.EnabledLoop
                or Unit.State.RegulatingLoopTimed or Unit.State.EnabledLoopTimed);
            if (found is not null)
            {
                greenWoodUnit = found;
                yield return Wait.NextFrame;
                found.StateChange += ActionOnGreenWoodUnitStateChange;
                yield break;
            }

            // Nothing matched yet, so the world is searched again after the pause. If the tries
            // run out the field stays null, and LookAtTheMovingPetal gives up by its own clock.
            yield return Wait.Seconds(PetalSearchPause);
            yield return Wait.NextFrame;
        }
    }

    private Routine LookAtTheMovingPetal()
    {
        CanInteract = false;
        BarsIn();
        Player.LockRotation();
        // Waits by frame time for the search to fill the field. The half second added to the limit
        // leaves room for the frames the search spends between its pauses.
        for (var waited = 0f; greenWoodUnit is null; waited += World.DeltaTime)
        {
            // A petal that never came leaves the player free again, the bars gone.
            if (waited > PetalSearchSeconds + 0.5f)
            {
                Player.ResumeRotation(false);
                yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
                yield break;
            }

            yield return Wait.NextFrame;
        }

        // Held in a local because a new production clears and replaces the field, while the waits
        // below must stay with this petal.
        var unit = greenWoodUnit;
        LockAndTurnTo(unit.Entity, 1.3f);
        // Shorter than the 1.3 second turn, so the petal can be taken up while the view is still
        // settling on it.
        yield return Wait.Seconds(1);
        CanInteract = true;
        // The bars leave as soon as the petal may be carried, the view still held on it: under the bars it looked like a film to
        // be watched, and a stranger waited it out until the petal had sunk back and the view had pulled away from the rock.
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.Until(() => unit.CurState is Unit.State.WaitingLoopTimed or Unit.State.DisablingTransition);
        // The player keeps their hands while the bars go: a petal picked up by a drag is given where that drag is let go, and
        // taking the touch away now would drop the release, leaving the petal hovering where it rose.
        if (LookAtPending) Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
        else yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    /// <summary>
    /// Reacts only when the petal moves with the beach jar as its target; moving anywhere else
    /// leaves the view alone.
    /// </summary>
    private void ActionOnGreenWoodUnitStateChange(Behavior changed)
    {
        if (changed is not Unit unit) return;
        if (unit.CurState == Unit.State.MovingLoopTimed && unit.BehaviorCombinationTarget == FlowerJarBeach)
        {
            // Stops a look begun by an earlier move, so two routines do not steer the view at
            // once.
            greenWoodUnitMovingCoroutine?.Stop();
            greenWoodUnitMovingCoroutine = Start(LookAtTheCombination(unit));
        }
    }

    /// <summary>
    /// Follows the petal to the jar, then turns to the jar itself. It ends with the bars in and
    /// interaction off, and the jar's change to OnTurtleWithPetalLoop carries on from there through
    /// LookAtTurtleEmerging.
    /// </summary>
    private Routine LookAtTheCombination(Unit unit)
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(unit.Entity, 1.3f);
        yield return Wait.Until(() => unit.CurState == Unit.State.PositiveFeedbackTransition);
        yield return Wait.Seconds(2);
        LockAndTurnTo(FlowerJarBeach.Entity, 2);
        // Second link of the turtle's shaking: the first sound gives way to this one after the jar
        // enters the water, and the third, started below, lasts until the turtle comes out.
        Music.MusicPlayWithCycledFade(TurtleShake02AudioSource, 0, 1);
        Music.MusicPlayWithoutFade(TurtleShake03AudioSource, 1);
        yield return Wait.Seconds(1.01f);
        // The petal has been accepted, so its later state changes no longer concern the scenario.
        unit.StateChange -= ActionOnGreenWoodUnitStateChange;
    }

    private void ActionOnFlowerJarAtTheTurtle()
    {
        switch (FlowerJarBeach.CurState)
        {
            case FlowerJarBeach.State.GettingIntoWaterTransition:
                MusicClockAt(80);
                Music.MusicPlayWithoutFade(TurtleShake01AudioSource, 1);
                Start(LookAtTheJarGoingIntoTheWater());
                break;
            case FlowerJarBeach.State.OnTurtleWithPetalLoop or FlowerJarBeach.State.GettingPetalInWaterTransitionTimed:
                // Done in both states, so the branch is hidden as soon as the jar begins to take
                // the petal. Its own handler then settles what the vase shows.
                SpringBranch.CurState = SpringPetal.State.InJarHiddenIdle;
                // Only the settled state goes on to the turtle's film, and only if that film has
                // not been played, so reaching this state again does not replay it.
                if (FlowerJarBeach.CurState != FlowerJarBeach.State.OnTurtleWithPetalLoop || TurtleEmergingCutscene.WasPlayed) break;
                // Ends the turn toward the jar left by LookAtTheCombination before a new lock and
                // turn begin.
                Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
                Start(LookAtTurtleEmerging(instant: false));
                break;
        }
    }

    private Routine LookAtTheJarGoingIntoTheWater()
    {
        // Lets a turn already under way finish first, so the two do not pull the view in different
        // directions.
        yield return Wait.For(WaitForARunningTurn());
        CanInteract = false;
        BarsInUnlessShown();
        LockAndTurnTo(FlowerJarBeach.Entity, 2);
        yield return Wait.Until(() => FlowerJarBeach.CurState != FlowerJarBeach.State.GettingIntoWaterTransition);
        yield return Wait.Seconds(4);
        Music.MusicPlayWithCycledFade(TurtleShake01AudioSource, 0, 1);
        Music.MusicPlayWithoutFade(TurtleShake02AudioSource, 1);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine LookAtTurtleEmerging(bool instant)
    {
        Player.LockRotation();
        CanInteract = false;
        BarsInUnlessShown();
        if (instant)
        {
            yield return Wait.Seconds(0.1f);
        }
        else
        {
            // Runs beside the wait below, which has the same length, so the film starts as the
            // turn ends.
            Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(2.75f, PlayerRotationForTurtleEmergingCutsceneAnchor));
            yield return Wait.Seconds(2.75f);
        }

        Music.MusicPlayWithCycledFade(TurtleShake03AudioSource, 0, 1);
        PlayTheTurtleOut(withoutFade: true);
        TurtleEmergingCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    /// <summary>
    /// Starts the turtle's first sound, abruptly or with a fade, and queues the second behind it.
    /// The first has to be started before the queueing, since the second is timed by it.
    /// </summary>
    private void PlayTheTurtleOut(bool withoutFade = false)
    {
        if (withoutFade) Music.MusicPlayWithoutFade(TurtleOut01AudioSource, 1, oneShotSound: true);
        else Music.MusicPlayWithCycledFade(TurtleOut01AudioSource, 1, 2, oneShotSound: true);
        Music.MusicPlayAfterSpecifiedAudioSource(TurtleOut02AudioSource, TurtleOut01AudioSource, 1);
    }

    private void ActionOnTurtleEmergingCutscenePlayed(bool wasPlayed)
    {
        // Hooks the departure's film to the voyage button only once the turtle's film has been
        // played; false changes nothing.
        if (wasPlayed) SetUpTriggerVoyageSceneTPButton();
    }

    // The voyage's exit takes the player away through the departure's film, not at once.
    private void SetUpTriggerVoyageSceneTPButton() => TriggerVoyage.TakeOver = _ => Start(StartEndCutsceneCoroutine());

    private Routine StartEndCutsceneCoroutine()
    {
        // Dropped before the first wait, as in ToTree, so a second press does not start the
        // departure twice.
        TriggerVoyage.TakeOver = null;
        TriggerVoyage.CurUIButton?.DisableUnused();
        CanInteract = false;
        BarsIn();
        Player.LockMovementAndRotation();
        Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(4, PlayerRotationForLeavingCutsceneAnchor));
        // A tenth of a second beyond the turn's four, so the turn is finished when the film
        // begins.
        yield return Wait.Seconds(4.1f);
        EndCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    private Routine WakeTheBudsOneByOne()
    {
        foreach (var petal in SmallPetals)
        {
            // Tested when each bud's turn comes, since the butterfly may have woken it meanwhile.
            // A skipped bud costs no wait: with the middle one of three already awake, the third
            // follows the first after 2.3 seconds.
            if (petal.CurState != SmallPetal.State.GreenBudLoop) continue;
            petal.CurState = SmallPetal.State.BudLoop;
            yield return Wait.Seconds(2.3f);
        }
    }

    private Routine CarryThePlayerToTheBeach()
    {
        yield return Wait.Seconds(TranslatePlayerToBeachCrosswayDelay);
        // Read once, so the player glides toward the place the crossway had when the move began.
        var target = DepartureCrossway.Entity.Position;
        while (!Player.Entity.Position.IsAt(target))
        {
            // MoveTowards does not step past its target, so the loop's test is met on arrival. A
            // player already there skips the loop altogether.
            Player.Entity.Position = Maths.MoveTowards(Player.Entity.Position, target, SpringPetalFallingPlayerTranslateSpeed * World.DeltaTime);
            yield return Wait.NextFrame;
        }

        // Puts the player on the crossway only after he has arrived, and leaves his rotation as it
        // is so the view does not snap.
        Player.InitializeWithoutRotationOnCrossway(DepartureCrossway);
    }
}
