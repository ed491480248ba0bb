using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The isle on the mornings after the storm. The wind has dropped, the bridge hangs mended, and across the water to the east lies the
/// sea bank, where the fisherman's boat came ashore. The isle is the crossing between the house, the lighthouse and the shore.
/// </summary>
public static partial class IsleDayScene
{
    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        var root = new Entity("FishermanIsleDay");
        // Whoever comes down from the yard has the bridge behind the shoulder and is left facing the gateway to the sea bank, the
        // way on, rather than the way back over the gorge.
        var bridgeStart = root.Node("BridgeStart", IslePlace.BeforeTheBridge, yaw: ArrivalYaw);
        var story = root.Add(new FishermanIsleDayScenario
        {
            FishermanHouseCrossway = root.Node("Yard", IslePlace.Yard, yaw: -4),
            FenceCrossway = root.Node("Gate", IslePlace.BeforeTheGate),
            bridgeStartCrossway = bridgeStart,
            BridgeStartCrossway = bridgeStart,
            ShowSpringTree = true,
        });
        scene.AddPlayer(story.BridgeStartCrossway);

        new Surround { Seed = 4, Centre = new(4, 0, 24), Openings = [(-40, 70), (15, 40)], Sea = 0.12f, Luminary = null }.AddTo(root);
        // The sea bank, the spring island and the far lighthouse share every view from the yard, so the isle's ground and the
        // lighthouse, a hundred metres off, are drawn a little coarser than at night, when the dark hides the distance.
        IslePlace.AddTo(root, lit: false, landDetail: 0.95f);
        AddYard(root, story);
        AddStrait(root, story);
        AddSeaBank(root, story);
        AddSky(root, story);
        AddWalks(root, story);
        AddEntrance(root, story);
        AddWayOn(root, story);
        AddSounds(root, story);
    }

    private static void AddYard(Entity root, FishermanIsleDayScenario story)
    {
        root.AddWayside(lit: false);

        // The pier stands empty while the boat is drawn up on the sea bank, and the gulls have it to themselves.
        root.AddLanternPole("PierLantern", new(-17.6f, 1.25f, 14.1f), yaw: 150, lit: false);
        root.AddBirds(new(-22, 9, 20), 9, count: 5);
        root.AddFence().Pose(Fence.State.FenceCalmLoop, Pose.Rest).Otherwise(Pose.Hidden).StartingIn(Fence.State.FenceCalmLoop);
        root.AddGate(before: story.FenceCrossway).StartingIn(DoorFence.State.OpenedLoop);
        root.AddKnot(before: story.FenceCrossway).StartingIn(FenceLock.State.OpenedLoop);
        AddGarden(root, story);
    }

    private static void AddStrait(Entity root, FishermanIsleDayScenario story)
    {
        story.Bridge = root.AddBridge()
            .Pose([Bridge.State.RockingLoop, Bridge.State.RepairedLoop], IsleProps.Rocking(1.5f))
            .Otherwise(Pose.Hidden).StartingIn(Bridge.State.RockingLoop)
            .With(bridge => (bridge.IsNightScene, bridge.RequiredCrosswayForSound) = (false, story.BridgeStartCrossway));
        root.Description("FishermanIsleBridge").OnTap(story.Bridge);
        root.Description("GlobalTheLighthouse").OnTap(root.AddLighthouseCrag(IslePlace.LighthouseCrag, yaw: 10, detail: 0.28f)
            .Answers(new BoxCollider(new(12, 24, 12)) { Center = Up * 36 }, FXOneShotInputFeedbackType.DustWoodUse,
                SoundOneShotInputFeedbackType.WoodHeavyUse));
    }

    /// <summary>The winter sun over the sea bank once it has been called up, and late in the story the spring island.</summary>
    private static void AddSky(Entity root, FishermanIsleDayScenario story)
    {
        var risen = Pose.Move(Motion.Body, y: 40);
        story.WinterSun = root.Prop<WinterSun>("WinterSun", Bearing(112) * 420 + Up * 26, body => body.AddSun(default, 30))
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden).Otherwise(risen);
        story.SpringIsland = root.Prop<SacredMountain>("SpringIsland", Bearing(104) * 300 - Up * 2, LostAtSea.ApricotShore.SpringIsland)
            .Pose(SacredMountain.State.VisibleLoop, Pose.Rest).Otherwise(Pose.Hidden)
            .Tappable(20, Up * 12)
            .With(island => island.IsWokenByItsElement = false)
            .Variants("VisibleUse", [.. "1 2 3 5 6".Split(' ').Select(step => Instrument.Zither.Sounding(step))]);
        story.SpringIslandStaticToActivate = root.AddModel("SpringMist", new Mesh().Mist(Bearing(104) * 290 + Up * 4, 60, 14, 0.5f));
        root.Description("GlobalTheSpringIsland").OnTap(story.SpringIsland);
        root.AddBirds(new(20, 14, 30), 14);
    }

    private static void AddWalks(Entity root, FishermanIsleDayScenario story)
    {
        var hill = root.AddWays(story.FishermanHouseCrossway, story.FenceCrossway, story.BridgeStartCrossway);
        story.FenceToBridgeStartPlayerPath = story.bridgeStartToFencePlayerPath = hill.Path;
        root.Exit("OverTheBridge", SceneNames.DevilAbyssDay).Button(story.BridgeStartCrossway, IslePlace.BridgeHead + Up * 1.1f);
    }

    private static void AddSounds(Entity root, FishermanIsleDayScenario story)
    {
        // The story keeps these far below full volume, so they are recorded loud.
        story.WindQuietAudioSource = root.Ambience("Wind", Foley.Wind.Louder(12));
        story.WavesQuietAudioSource = root.Ambience("Waves", Foley.Waves.Louder(8));
        story.WindMovementsAudioSources = root.Ambiences("Gust", 4, Foley.Gust.Louder(9));

        root.AddBirds(BirdChorus.Waking, finches: 8, doves: 8);
    }
}
