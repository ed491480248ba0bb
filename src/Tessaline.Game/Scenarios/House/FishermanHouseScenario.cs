using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The fisherman's house. By night the player lights the fire, makes ink and paints the first scroll, and then the storm throws
/// the door open. From the second chapter on it is visited by day, and holds the way to the sky.
/// </summary>
public sealed partial class FishermanHouseScenario : SteppedScenario
{
    /// <summary>In the storm, the room darkens when the fire goes out.</summary>
    public bool DoorMakeSceneDark { get; set; }

    public Entity FirePitStoryLookAtAnchor { get; set; } = null!;

    public Entity PaintingStoryWorldAnchor { get; set; } = null!;

    public Entity PaintingEndStoryWorldAnchor { get; set; } = null!;

    public Entity DoorLookAtAnchor { get; set; } = null!;

    public Entity IslandBookLookAtAnchor { get; set; } = null!;

    public Entity TeleporterLookAtAnchor { get; set; } = null!;

    public BrushBox BrushBox { get; set; } = null!;

    public BedFabric BedFabric { get; set; } = null!;

    public FirePit FirePit { get; set; } = null!;

    public Door FishermanHouseToFishermanIsleDoor { get; set; } = null!;

    public FishermanHouseLighting FishermanHouseLighting { get; set; } = null!;

    public FishingNet FishingNetRight { get; set; } = null!;

    /// <summary>The cupboard that the way to the sky leads through.</summary>
    public FishingRack FishingRackLeft { get; set; } = null!;

    public FishingRack FishingRackRight { get; set; } = null!;

    public InkBottle InkBottle { get; set; } = null!;

    public InkStone InkStone { get; set; } = null!;

    public PaperSheet PaperSheet { get; set; } = null!;

    public SwallowNest SwallowNest { get; set; } = null!;

    public TurtleShell TurtleShell { get; set; } = null!;

    public WaterRoundJar WaterRoundJar { get; set; } = null!;

    public IslandBook IslandBook { get; set; } = null!;

    public TeleporterLauncher TeleporterLauncher { get; set; } = null!;

    public RewardFeedbackEffect FirePitRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect WorldScrollCreatedRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect TurtleScrollCreatedRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect BoarScrollCreatedRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect SwallowScrollCreatedRewardFeedbackEffect { get; set; } = null!;

    public Scroll LostAtSeaScroll { get; set; } = null!;

    public Scroll ImmortalCraneScroll { get; set; } = null!;

    public Scroll BoarScroll { get; set; } = null!;

    public Scroll SwallowScroll { get; set; } = null!;

    public SceneTeleportation ToIsleTeleporter { get; set; } = null!;

    public SceneTeleportation ToSkyTeleporter { get; set; } = null!;

    private bool IsBeforeTheStorm => Step <= Step.FishermanHouseScrollCreated;

    private bool IsTempest => !IsBeforeTheStorm && Step != Step.FishermanHouseDay;

    private Door Door => FishermanHouseToFishermanIsleDoor;

    private FishermanHouseLighting.State Light
    {
        get => FishermanHouseLighting.CurState;
        set => FishermanHouseLighting.CurState = value;
    }

    private FishingRack[] Racks => [FishingRackLeft, FishingRackRight];

    protected override void OnFirstFrame() => HideWordsForFootage();

    private static void SaveTutorial(bool isDone) => DataIO.SaveGlobalData(setTutorialPaintingValue: true, tutorialMapPaintingDone: isDone);
}
