/*
 * Restores the voyage at its current step and keeps the turtle's passengers in place every frame.
 * Restore sets all states first and attaches its watchers last; from then on, state changes of the
 * fish, eels, turtle head and jar, and the player's crossway, drive the story. OnAfterFrame copies
 * positions from anchors chosen by the current states, the turtle before whatever rides on it. The
 * properties are the scene's objects and settings, to be assigned before Restore runs.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The voyage on the cosmic turtle, toward the spring island. Flying fish come up out of the sea and join the turtle while a storm
/// gathers; the turtle takes off into a sky of clouds where eels hide; the freed eels carry the spring branch away, and the flight
/// into the cosmos ends the game with the credits. The player rides the turtle and never walks.
/// </summary>
public sealed partial class VoyageScenario : SteppedScenario, ISpringIslandForest
{
    /// <summary>
    /// Set in Restore and at each crossway change; a change to null does not clear it.
    /// </summary>
    private Crossway? lastCrossway;

    /// <summary>
    /// The required objects from here on start as null! and are used without checks, so one left
    /// unassigned fails only where it is first touched. Reaching this crossway begins the fish
    /// step.
    /// </summary>
    public Crossway FlyingFishCrossway { get; set; } = null!;

    /// <summary>
    /// Restore places the player here from VoyageFlyingEels on. Arriving here puts the turtle, and
    /// the fish that have taken off, into their cloud states.
    /// </summary>
    public Crossway FlyingEelsCrossway { get; set; } = null!;

    /// <summary>
    /// ActionOnCrosswayChange has no case for this one; arriving here is only noted in
    /// lastCrossway.
    /// </summary>
    public Crossway BranchCrossway { get; set; } = null!;

    /// <summary>
    /// Arriving here ends the wind sounds that VoyageFlyingAwayToCutscene starts.
    /// </summary>
    public Crossway BambooCrossway { get; set; } = null!;

    public CosmicTurtleHead TurtleHead { get; set; } = null!;

    /// <summary>
    /// Its state decides in OnAfterFrame which anchor the whole turtle follows.
    /// </summary>
    public CosmicTurtleBack TurtleBack { get; set; } = null!;

    /// <summary>The turtle's voice, which follows the ridden turtle about.</summary>
    public CosmicTurtle CosmicTurtleSound { get; set; } = null!;

    /// <summary>The turtle as the flying-away cutscene shows it from afar.</summary>
    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    /// <summary>Moves the ridden turtle and all that rides with it.</summary>
    public Entity TurtleInteractiveParentTransform { get; set; } = null!;

    /// <summary>Turns the ridden turtle and all that rides with it.</summary>
    public Entity TurtleInteractiveParentTransformRotation { get; set; } = null!;

    /// <summary>
    /// The turtle's place in every state except the take-off and the leaving of the winter island.
    /// </summary>
    public Entity PlayerDependantTurtleAnchor { get; set; } = null!;

    /// <summary>
    /// Followed in the two taking-off states. Only then does OnAfterFrame also copy a rotation,
    /// from the anchor below.
    /// </summary>
    public Entity CutsceneDependantTurtleAnchor { get; set; } = null!;

    public Entity CutsceneDependantTurtleRotationAnchor { get; set; } = null!;

    public Entity CutsceneLeavingWinterIslandTurtleAnchor { get; set; } = null!;

    /// <summary>Kept where the player is.</summary>
    public Entity PlayerPositionAnchor { get; set; } = null!;

    /// <summary>
    /// Pinned to JarDependantBranchAnchor while in the jar; when the jar opens, it is freed and
    /// moved to FloatingBranchAnchor.
    /// </summary>
    public SpringPetalVoyage SpringBranch { get; set; } = null!;

    public SpringPetalVoyage SpringBranchBambooForest { get; set; } = null!;

    public SpringPetalVoyage SpringBranchActorBeforeCosmos { get; set; } = null!;

    public FlowerJar FlowerJar { get; set; } = null!;

    public FlowerJar FlowerJarActor { get; set; } = null!;

    public Entity JarOnTurtleBackAnchor { get; set; } = null!;

    /// <summary>Where the jar floats over her shell, once it has risen off it.</summary>
    public Entity JarAfloatAnchor { get; set; } = null!;

    public Entity JarDependantBranchAnchor { get; set; } = null!;

    public Entity FloatingBranchAnchor { get; set; } = null!;

    public SacredMountain WinterIsland { get; set; } = null!;

    public GenericAppearingObject WinterIslandBackground { get; set; } = null!;

    /// <summary>The beach and its cliffs, switched off once they are left behind.</summary>
    public Entity WinterIslandStaticParent { get; set; } = null!;

    public Lighthouse Lighthouse { get; set; } = null!;

    public SpringTree ApricotTree { get; set; } = null!;

    public Door DoorPortalBlack { get; set; } = null!;

    public PetalVase PetalVase { get; set; } = null!;

    public BeachPool[] BeachPools { get; set; } = [];

    public BeachPoolGround[] BeachPoolGrounds { get; set; } = [];

    public BeachPoolStream[] BeachPoolStreams { get; set; } = [];

    public Wave[] WavesBeach { get; set; } = [];

    public FX WaterFallFX { get; set; } = null!;

    public GenericAppearingObject DeepOcean { get; set; } = null!;

    public GenericAppearingObject WinterOcean { get; set; } = null!;

    public GenericAppearingObject SpringIslandOcean { get; set; } = null!;

    public GenericAppearingObject FlyingFishOcean01 { get; set; } = null!;

    public GenericAppearingObject UpperYellowBackground { get; set; } = null!;

    /// <summary>
    /// Fades out for good with the third fish, and FlyingFishLateralSky02 with the fourth; up to
    /// two fish, both only fade out and in again.
    /// </summary>
    public PrologueSky FlyingFishLateralSky01 { get; set; } = null!;

    public PrologueSky FlyingFishLateralSky02 { get; set; } = null!;

    /// <summary>
    /// Trades places with SpringIslandBlackSky: at four fish this one fades out and in while the
    /// black one fades in and out, and at five the black one comes to stay.
    /// </summary>
    public PrologueSky SpringIslandSky { get; set; } = null!;

    public PrologueSky SpringIslandBlackSky { get; set; } = null!;

    /// <summary>
    /// Handled as a pair with BlackSky01: a passing shade up to two fish, kept visible from three
    /// on.
    /// </summary>
    public PrologueSky BlackLateralSky01 { get; set; } = null!;

    public PrologueSky BlackSky01 { get; set; } = null!;

    public PrologueSky EelSky01 { get; set; } = null!;

    public PrologueSky EelSky02 { get; set; } = null!;

    public PrologueSky YellowIslandSky { get; set; } = null!;

    public PrologueSky UpperSky01 { get; set; } = null!;

    public PrologueSky CosmicSky01 { get; set; } = null!;

    /// <summary>
    /// Put straight into IncomingLoop when the voyage is restored with five fish.
    /// </summary>
    public Storm BlackStorm { get; set; } = null!;

    public SacredMountain YellowIsland { get; set; } = null!;

    public VoyageCosmos VoyageCosmos { get; set; } = null!;

    public Wave[] WavesFlyingFish { get; set; } = [];

    /// <summary>The wake of the swimming turtle.</summary>
    public FX[] TurtleWaterFXs { get; set; } = [];

    /// <summary>
    /// Moves along with the turtle except during the take-off, when OnAfterFrame leaves it where it
    /// was.
    /// </summary>
    public Entity TurtleWaterFXParent { get; set; } = null!;

    public WindStripe WindStripeCircleTurtleCloud01 { get; set; } = null!;

    public WindStripe WindStripeCircleTurtleCloud02 { get; set; } = null!;

    public WindStripe WindStripeCircleTurtleCloud03 { get; set; } = null!;

    /// <summary>
    /// Set off 0.3 seconds before the skies change in FadeInAndOutBlackSkiesCoroutine.
    /// </summary>
    public WindStripe[] ScreamingTurtleWindStripes { get; set; } = [];

    public BambooForest BambooForest01 { get; set; } = null!;

    public BambooForest BambooForest02 { get; set; } = null!;

    public BambooForestHightBamboos BambooForestHighBamboos01 { get; set; } = null!;

    public BambooForestHightBamboos BambooForestHighBamboos02 { get; set; } = null!;

    public BambooForestEnvironment BambooForestEnvironment { get; set; } = null!;

    public LotusBud LotusBud { get; set; } = null!;

    public LotusLeaf[] LotusLeaves { get; set; } = [];

    public LotusPatch LotusPatch { get; set; } = null!;

    public LotusPond LotusPond { get; set; } = null!;

    public SmallLotusBud[] SmallLotusBuds { get; set; } = [];

    public Cutscene LeavingWinterIslandCutscene { get; set; } = null!;

    public Cutscene TakingOffCutscene { get; set; } = null!;

    public Cutscene FlyingAwayCutscene { get; set; } = null!;

    public CutsceneLauncher TakingOffCutsceneLauncher { get; set; } = null!;

    public CutsceneLauncher FlyingAwayCutsceneLaucher { get; set; } = null!;

    /// <summary>
    /// May be null, unlike the two launchers above, so it needs a check before use.
    /// </summary>
    public CutsceneLauncher? BranchCombinationCutsceneLauncher { get; set; }

    /// <summary>
    /// The view is turned to this rotation before the take-off cutscene is launched.
    /// </summary>
    public Entity TakingOffCutsceneRotationAnchor { get; set; } = null!;

    /// <summary>
    /// Target of the second turn before the flying-away cutscene; the first goes to
    /// FlyingAwayCutscenePlayerAnchor.
    /// </summary>
    public Entity FlyingAwayCutsceneRotationAnchor { get; set; } = null!;

    public Entity FlyingAwayCutscenePlayerAnchor { get; set; } = null!;

    public Entity BlackStormLookAtAnchor { get; set; } = null!;

    public Entity TurtleHeadLookAtAnchor { get; set; } = null!;

    /// <summary>Where the call turns the view after her head: over the shoal, so that the view stays nearly level and her head in it.</summary>
    public Entity ShoalLookAtAnchor { get; set; } = null!;

    public Entity FlowerJarLookAtAnchor { get; set; } = null!;

    /// <summary>The hint about the fish, which waits until the first fish has told its story.</summary>
    public GameUIText FlyingFishGameUIText { get; set; } = null!;

    /// <summary>The words on a leaping fish that fell back uncaught.</summary>
    public GameUIText FlyingFishMissedGameUIText { get; set; } = null!;

    /// <summary>
    /// Unlocked once the needed fish are ready, and only when TakeOffCutsceneWithButton is set.
    /// </summary>
    public TeleporterLauncher ButtonTakingOffControl { get; set; } = null!;

    /// <summary>The way whose button starts the take-off once the fish are ready.</summary>
    public PlayerMovement ButtonLaunchTakingOffCutscene { get; set; } = null!;

    public AudioSource CycleAudioSource { get; set; } = null!;

    public AudioSource LoopA01AudioSource { get; set; } = null!;

    public AudioSource LoopA02AudioSource { get; set; } = null!;

    /// <summary>
    /// Faded down while LoopB02 is faded up at the start of the take-off.
    /// </summary>
    public AudioSource LoopB01AudioSource { get; set; } = null!;

    public AudioSource LoopB02AudioSource { get; set; } = null!;

    public AudioSource DrumsB02AudioSource { get; set; } = null!;

    /// <summary>
    /// The three C loops are faded out together, once the jar begins to wait for the take-off.
    /// </summary>
    public AudioSource LoopC01AudioSource { get; set; } = null!;

    public AudioSource LoopC02AudioSource { get; set; } = null!;

    public AudioSource LoopC03AudioSource { get; set; } = null!;

    public AudioSource TransitionAudioSource { get; set; } = null!;

    public AudioSource MagicAudioSource { get; set; } = null!;

    public AudioSource CutsceneAAudioSource { get; set; } = null!;

    public AudioSource ThunderStormCloseAudioSource { get; set; } = null!;

    public AudioSource WindQuiet01AudioSource { get; set; } = null!;

    public AudioSource WavesQuietAudioSource { get; set; } = null!;

    public AudioSource WavesQuietFarAudioSource { get; set; } = null!;

    /// <summary>
    /// Faded to a volume of 0.1 over two seconds when the flying away begins.
    /// </summary>
    public AudioSource WindQuiet03AudioSource { get; set; } = null!;

    public AudioSource CosmosWindAudioSource { get; set; } = null!;

    /// <summary>Single gusts, drawn at random; at least two.</summary>
    public AudioSource[] WindMovementsAudioSources { get; set; } = [];

    /// <summary>Single roars of the stormy sea, drawn at random.</summary>
    public AudioSource[] WavesDevilAudioSources { get; set; } = [];

    /// <summary>
    /// Handed to the music system with CycleAudioSource in Restore, so it has to be set before
    /// then.
    /// </summary>
    public int NumberOfBarInCycle { get; set; } = 1;

    /// <summary>
    /// The steps Restore can bring back. At any other step it skips RestoreStep, the skies and the
    /// placing of the player.
    /// </summary>
    private Step[] VoyageSteps { get; } =
        [Step.VoyageShallowWatersStart, Step.VoyageFlyingFish, Step.VoyageFlyingFishTakeOff, Step.VoyageFlyingEels, Step.VoyageFlyingEelsTakeOff];

    protected override void Restore()
    {
        // Raised before any state is restored, because FadeInAndOutBlackSkies may change the
        // spring island's state further down.
        SpringIsland!.PlayNextAnimInstant = WinterIsland.PlayNextAnimInstant = YellowIsland.PlayNextAnimInstant = true;
        ReachChapter(Chapter.Seven);
        Music.MusicSystemInitialization(CycleAudioSource, NumberOfBarInCycle);
        HideTheFlyingAway();
        if (VoyageSteps.Contains(Step))
        {
            // The step comes before the skies, which are chosen by the number of fish riding.
            RestoreStep();
            FadeInAndOutBlackSkies(isFromLoading: true);
            Start(FadeBlackSkyCoroutine(isFromTurtleTransition: false, isFromLoading: true));
            // The comparison relies on the order in which the steps are declared: those before
            // VoyageFlyingEels lead to the fish crossway, that one and later ones to the eels.
            PlacePlayer(Step >= Step.VoyageFlyingEels ? FlyingEelsCrossway : FlyingFishCrossway);
        }

        if (SpringBranch.CurState is not (SpringPetalVoyage.State.HiddenIdle or SpringPetalVoyage.State.ProducedHiddenIdle))
        {
            SpringBranch.SetFXToONOrOFF(true);
        }

        // WasRevealed is derived again from the state: an eel found in one of these four has
        // already been revealed.
        foreach (var eel in AllEels.Where(eel => eel.CurState is FlyingEel.State.FlyingAroundLoop or FlyingEel.State.FlyingAroundUseTransition
                     or FlyingEel.State.RevealedAgitatingTransition or FlyingEel.State.FlyingAroundPrimerLoopTimed))
        {
            eel.WasRevealed = true;
        }

        TakeToolJump();
        lastCrossway = Player.CurCrossway;
        // Watching starts last so that the changes made above do not run the handlers. Otherwise a
        // voyage restored at VoyageFlyingFishTakeOff, with the player placed on the fish crossway,
        // could be set back to VoyageFlyingFish and have all its fish hidden.
        foreach (var fish in AllFlyingFishes) Watch(fish, ActionOnFlyingFishStateChange);
        foreach (var eel in AllEels) Watch(eel, ActionOnFlyingEelStateChange);
        Watch(TurtleHead, ActionOnTurtleHeadStateChange);
        Watch(FlowerJar, ActionOnFlowerJarStateChange);
        WatchCrossway(ActionOnCrosswayChange);
    }

    /// <summary>
    /// The order carries positions down the chain: first the turtle, then the jar, the fish and the
    /// eels, and last the branch, whose anchor depends on the jar. Pinning a rider before the
    /// turtle has moved would leave it a frame behind.
    /// </summary>
    protected override void OnAfterFrame()
    {
        PlayerPositionAnchor.Position = Player.Entity.Position;
        // Taken before the turtle is moved below, so the voice uses the position the turtle had on
        // entering this method.
        CosmicTurtleSound.Entity.Position = TurtleInteractiveParentTransform.Position;
        if (TurtleBack.CurState is CosmicTurtleBack.State.TakingOffLoop or CosmicTurtleBack.State.TakingOffTransition)
        {
            TurtleInteractiveParentTransform.Position = CutsceneDependantTurtleAnchor.Position;
            TurtleInteractiveParentTransformRotation.Rotation = CutsceneDependantTurtleRotationAnchor.Rotation;
        }
        else
        {
            // The swimming turtle and its wake share one anchor; during the leaving of the winter
            // island it is the cutscene's, otherwise the player's.
            var anchor = TurtleBack.CurState == CosmicTurtleBack.State.VoyageCutsceneLeavingWinterIslandSwimmingCalmLoop
                ? CutsceneLeavingWinterIslandTurtleAnchor : PlayerDependantTurtleAnchor;
            TurtleInteractiveParentTransform.Position = TurtleWaterFXParent.Position = anchor.Position;
        }

        // The range compares enum values, so it depends on their declared order: a state inserted
        // between the two ends is pinned to the turtle's back as well.
        if (FlowerJar.CurState is FlowerJar.State.OnBoatWithoutBranchVisualClosedLoop
            or (>= FlowerJar.State.OnBoatWithoutBranchVisualClosedRockingTransition and <= FlowerJar.State.VoyageFloating01To02Transition))
        {
            // Only the position is copied, here and when the jar is afloat, so the jar keeps a
            // rotation of its own.
            FlowerJar.SetPositionToAnchor(JarOnTurtleBackAnchor, setRotation: false);
        }
        else if (FlowerJar.CurState is FlowerJar.State.VoyageSoftFloatingLoop or FlowerJar.State.VoyageSoftFloatingUseTransition)
        {
            FlowerJar.SetPositionToAnchor(JarAfloatAnchor, setRotation: false);
        }

        // Walked side by side rather than joined, so that the pinning of every frame makes no garbage.
        foreach (var side in (ReadOnlySpan<FlyingFish[]>)[LeftFlyingFishes, RightFlyingFishes])
        {
            foreach (var fish in side)
            {
                if (RidesWithTheTurtle(fish.CurState)) fish.SetPositionToTurtleDependant();
            }
        }

        foreach (var side in (ReadOnlySpan<FlyingEel[]>)[LeftFlyingEels, RightFlyingEels])
        {
            foreach (var eel in side)
            {
                // Also a range by declared order. An eel outside these states is left where its
                // own movement puts it.
                if (eel.CurState is FlyingEel.State.FlyingWithTurtleWaitingForTakeOffBufferLoopTimed
                    or (>= FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop and <= FlyingEel.State.FlyingWithTurtleTookOffLoop))
                {
                    eel.SetPositionToTurtleDependant();
                }
            }
        }

        // The branch takes the anchor's rotation too, so it tilts with the jar. Once it is being
        // freed neither state holds, and it can move on its own.
        if (SpringBranch.CurState is SpringPetalVoyage.State.InJarSteadyLoop or SpringPetalVoyage.State.InJarSteadyUseTransition)
        {
            SpringBranch.SetPositionToAnchor(JarDependantBranchAnchor, setRotation: true);
        }
    }

    /// <summary>
    /// Lists the states in which a fish is pinned to its seat every frame. A new riding state has
    /// to be added here, or the fish stays behind as the turtle moves. The TowardCloud range takes
    /// in whatever is declared between its ends.
    /// </summary>
    private static bool RidesWithTheTurtle(FlyingFish.State state) => state is FlyingFish.State.FlyingWithTurtleLoop
        or FlyingFish.State.FlyingWithTurtleInCloudsLoop or FlyingFish.State.FlyingWithTurtleUseTransition
        or FlyingFish.State.FlyingWithTurtleInCloudsPrimerLoopTimed or FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop
        or FlyingFish.State.FlyingWithTurtleWaitingForTakeOffUseTransition or FlyingFish.State.FlyingWithTurtleTakingOffLoopTimed
        or FlyingFish.State.FlyingWithTurtleTookOffLoop
        or (>= FlyingFish.State.FlyingWithTurtleTowardCloudTransition01 and <= FlyingFish.State.FlyingWithTurtleTowardCloudTransition05)
        or FlyingFish.State.FlyingWithTurtleReadyForTakeOffLoop or FlyingFish.State.FlyingWithTurtleInCloudsBufferLoopTimed
        or FlyingFish.State.FlyingWithTurtleTowardCloudAloneTransition;

    private void ActionOnCrosswayChange(Crossway? node)
    {
        // Null means no crossway to react to; returning here keeps the last known one.
        if (node is null) return;
        lastCrossway = node;
        if (node == FlyingFishCrossway)
        {
            Step = Step.VoyageFlyingFish;
            FishPool.CurState = FishPool.State.ReadyIdle;
            // All the fish are put back into hiding, whatever state they were in, so this is meant
            // for the start of the fish step.
            Put(AllFlyingFishes, FlyingFish.State.HiddenPreparingForNextSwimLoop);
        }
        else if (node == FlyingEelsCrossway)
        {
            // Only fish waiting in this buffer state go on to the clouds; the others keep their
            // state. The filter is evaluated fish by fish, so changing a state inside the loop
            // does not disturb it.
            foreach (var fish in AllFlyingFishes.Where(fish => fish.CurState == FlyingFish.State.FlyingWithTurtleTookOffBufferLoopTimed))
            {
                fish.CurState = FlyingFish.State.FlyingWithTurtleInCloudsPrimerLoopTimed;
            }

            TurtleHead.CurState = CosmicTurtleHead.State.FlyingInCloudsLoopTimed;
            TurtleBack.CurState = CosmicTurtleBack.State.FlyingCalmLoop;
        }
        else if (node == BambooCrossway)
        {
            StopWindSoundsCoroutine();
        }
    }

    // A stopped source fades in from silence.
    private void FadeTo(AudioSource source, float volume, float seconds) => Music.Fade(source, volume, seconds);
}
