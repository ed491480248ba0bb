using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The beach in the first spring: the fisherman's clams, the four shellfish that the player uncovers and the scallop that he calls
/// up, the shells' song that sends the tide out, the flower jar that brings the butterfly ashore, her goodbye, the apricot branch
/// and, at last, the turtle rising from the sea to carry the jar away.
/// </summary>
public sealed partial class BeachScenario : SteppedScenario, IKingsOfTheBeach
{
    /// <summary>Held while the game runs: whether the fisherman has told of the butterfly's arrival.</summary>
    public const string WelcomeStoryFlag = "Beach.butterflyWelcomeStoryHasBeenPlayed";

    private static readonly Vector3 ScaleFromLake = new(2), ScaleFromIceBlocks = new(1.5f), ScaleFromTree = new(1);

    private Crossway? lastCrossway;

    public Crossway LakeCrossway { get; set; } = null!;

    public Crossway PoolCrossway { get; set; } = null!;

    public Crossway DepartureCrossway { get; set; } = null!;

    public Crossway BudsCrossway { get; set; } = null!;

    public Crossway TurtleCrossway { get; set; } = null!;

    public Crossway TurtleEmergedCrossway { get; set; } = null!;

    public PlayerPath LakeToIceBlocksPlayerPath { get; set; } = null!;

    public PlayerPath IceBlocksToBeachPlayerPath { get; set; } = null!;

    public PlayerPath DepartureToTreePlayerPath { get; set; } = null!;

    public Collider IceBlocksTriggerCollider { get; set; } = null!;

    /// <summary>On the path to the far beach: crossing it brings the jar ashore.</summary>
    public Collider DepartureCrosswayCollider { get; set; } = null!;

    public Cutscene BeachIntroductionCutscene { get; set; } = null!;

    public Cutscene AllShellFishesDiscoveredCutscene { get; set; } = null!;

    public Cutscene ShellFishSangCutscene { get; set; } = null!;

    public CutsceneLauncher AllShellFishesDiscoveredCutsceneLauncher { get; set; } = null!;

    public CutsceneLauncher ShellFishSangCutsceneLaucher { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public FlowerJarBeach FlowerJarBeach { get; set; } = null!;

    public MusicalShell[] MusicalShells { get; set; } = [];

    public MusicalPoolStream[] MusicalPoolStreams { get; set; } = [];

    public FossileMarks FossileMarks { get; set; } = null!;

    public MusicalFirefliesBeach MusicalFireflies { get; set; } = null!;

    public Tide Tide { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public Fish Fish { get; set; } = null!;

    public FishingRod FishingRod { get; set; } = null!;

    public SmallFish[] SmallFishes { get; set; } = [];

    public SmallPetal[] SmallPetals { get; set; } = [];

    public SpringPetal SpringBranch { get; set; } = null!;

    public PetalVase PetalVase { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public WaterfallRainbow WaterfallRainbow { get; set; } = null!;

    public SleepingEffect WhistlingEffect { get; set; } = null!;

    public Scroll TheLionScroll { get; set; } = null!;

    public Scroll TheFirstBloomingScroll { get; set; } = null!;

    public GameUIText FishermanClamsGameUIText { get; set; } = null!;

    public GameUIText ScallopGameUIText { get; set; } = null!;

    public PlayerCollider PlayerCollider { get; set; } = null!;

    public ObjectToRotateByCrossway[] ObjectToRotateByCrossway { get; set; } = [];

    public AudioSource BmpSampleAudioSource80 { get; set; } = null!;

    public AudioSource BmpSampleAudioSource120 { get; set; } = null!;

    public AudioSource BmpSampleAudioSource140 { get; set; } = null!;

    public int NumberOfBarInCycle { get; set; } = 1;

    public Vector3 WinterButterflyScaleFromLake { get; set; } = ScaleFromLake;

    public Vector3 WinterButterflyScaleFromIceBlocks { get; set; } = ScaleFromIceBlocks;

    public Vector3 WinterButterflyScaleFromTree { get; set; } = ScaleFromTree;

    /// <summary>The walking pace on the path from the pools to the far beach.</summary>
    public float CustomPlayerSpeed { get; set; } = 1.5f;

    /// <summary>A picture of the beach for telling others of the game: the opening step, with its own scenery shown.</summary>
    public bool IsForCommunication { get; set; }

    public Entity? CommunicationAssets { get; set; }

    /// <summary>The scallop among the shells.</summary>
    public MusicalShell ScallopMusicalShell { get; private set; } = null!;

    private static bool IsFromWorldMap => SceneLoading.Instance.IsFromWorldMap;

    /// <summary>How many of the small buds are open.</summary>
    public int CountBloomedPetals() => SmallPetals.Count(petal => petal.CurState == SmallPetal.State.BloomedLoop);

    /// <summary>The shells' song has been heard, or the story is further on: shows the scene as a picture of its first step.</summary>
    public void CommunicationLoading()
    {
        if (CommunicationAssets is { } assets) assets.Active = IsForCommunication;
        if (!IsForCommunication) return;
        Step = Step.BeachStart;
        BeachIntroductionCutscene.WasPlayed = true;
    }

    protected override void Restore()
    {
        HeldStates.AddEntry(WelcomeStoryFlag, butterflyWelcomeStoryHasBeenPlayed);
        EnterFrom(SceneNames.Lake, LakeCrossway);
        if (TakeToolJump()) CatchUpWithTheJump();
        ReachChapter(Chapter.Six);
        ScallopMusicalShell = Array.FindLast(MusicalShells, shell => shell.IsScallopShellFish)!;
        var cameIn = Player.CurCrossway;
        RestoreStep();

        // A painting left open at a quit is held up where it was taken. A step that puts the player on another node would leave it
        // hanging there, out of sight and never put away; it is put away instead, as it was already collected.
        if (Player.CurCrossway != cameIn && IsAScrollShown()) CanShowScrollAtStart = false;
        SetSunAndSpringIslandStates();
        WinterButterfly.Entity.LocalScale = Player.CurCrossway == LakeCrossway ? WinterButterflyScaleFromLake
            : Player.CurCrossway == PoolCrossway ? WinterButterflyScaleFromIceBlocks
            : WinterButterflyScaleFromTree;
        LoadMelody();
        WinterButterfly.SetNPCPathAndPosition();
        SetWavesStates();
        WatchTheStory();
        SetAmbienceForNode();
        RestoreTheKings();
        RotateObjectAccordingToCrossway(Player.CurCrossway);
        WatchTheRest();
        lastCrossway = Player.CurCrossway;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CanCatchFish = false;
    }

    private void WatchTheStory()
    {
        Watch(WinterButterfly, ActionOnWinterButterflyStateChange);
        Subscribe(() => WinterButterfly.EventColliderChange += ActionOnWinterButterflyColliderChange,
            () => WinterButterfly.EventColliderChange -= ActionOnWinterButterflyColliderChange);
        Watch(SpringBranch, ActionOnSpringBranchStateChange);
        Watch(Fisherman, ActionOnFishermanStateChange);
        foreach (var petal in SmallPetals) Watch(petal, ActionOnSmallPetalStateChange);
        foreach (var shell in MusicalShells) Watch(shell, ActionOnShellsStateChange);
        Watch(ScallopMusicalShell, ActionOnScallopShellStateChange);
        Watch(Tide, ActionOnTideStateChange);
        Watch(FlowerJarBeach, ActionOnFlowerJarStateChange);
    }

    private void WatchTheRest()
    {
        Watch(WoodPetalUnitFactory, ActionOnWoodPetalFactoryStateChange);
        foreach (var king in Kings) Watch(king, ActionOnKingsStateChange);
        Watch(TheLionScroll, ActionOnLionScrollStateChange);
        Watch(TheFirstBloomingScroll, ActionOnFirstBloomingScrollStateChange);
        Watch(FishingDecoy, ActionOnFishingDecoyStateChange);
        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(ActionOnPlayerPathChange);
        WatchTriggers(ActionOnTriggerCollider);
        Watch(TurtleEmergingCutscene, ActionOnTurtleEmergingCutscenePlayed);
    }

    /// <summary>Sets the music's clock at one of the beach's three tempos.</summary>
    private void MusicClockAt(int beats) => Music.MusicSystemInitialization(beats switch
    {
        80 => BmpSampleAudioSource80,
        140 => BmpSampleAudioSource140,
        _ => BmpSampleAudioSource120,
    }, NumberOfBarInCycle);

    /// <summary>Turns, and with <paramref name="withPosition"/> moves, an object to an anchor at the player's walking pace.</summary>
    private Routine TurnBehaviourToTargetRotationCoroutine(Behavior behavior, Entity anchor, bool withPosition)
    {
        var duration = Vector3.Distance(TurtleCrossway.Entity.Position, BudsCrossway.Entity.Position) / MathF.Max(Player.CurMoveSpeed, 0.1f);
        var (rotationFrom, positionFrom) = (behavior.Entity.Rotation, behavior.Entity.Position);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var t = Maths.SmoothStep(0, 1, elapsed / duration);
            behavior.Entity.Rotation = Rotations.Lerp(rotationFrom, anchor.Rotation, t);
            if (withPosition) behavior.Entity.Position = Maths.Lerp(positionFrom, anchor.Position, t);
            yield return Wait.NextFrame;
        }
    }

    private Routine ScaleWinterButterfly(Vector3 newScale, float duration)
    {
        var from = WinterButterfly.Entity.LocalScale;
        for (var elapsed = 0f; elapsed <= duration;)
        {
            elapsed += World.DeltaTime;
            WinterButterfly.Entity.LocalScale = Maths.Lerp(from, newScale, Maths.SmoothStep(0, 1, elapsed / duration));
            yield return Wait.NextFrame;
        }
    }

    private static void LockAndTurnTo(Entity target, float duration) => Player.LockMovementAndRotateToTarget(target, duration);

}
