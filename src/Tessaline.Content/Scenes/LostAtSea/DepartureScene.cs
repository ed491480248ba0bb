/*
 * Builds the shore scene in one pass: Build opens the scene, makes a root entity with its scenario
 * and sequence tracker, and calls one helper for each group of things. The helpers hang their
 * props on the root and store them in the scenario, where later helpers look them up, so the order
 * of the calls in Build is part of the logic. The fishing box and the arrival cutscene are passed
 * by return value instead. Positions are read while building, so whatever is measured from the
 * fisherman, the jar or the lantern needs them in place first.
 */
using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.LostAtSea;

/// <summary>
/// The fisherman's last morning ashore. The player starts by his boat, walks to the tree, and follows its petal back to the beach.
/// </summary>
public static partial class DepartureScene
{
    /// <summary>
    /// The arrival anchor's bearing is taken from this too, as Heading - 12, or 68, so a change
    /// swings the boat and its open water together.
    /// </summary>
    private const float Heading = 80;

    /// <summary>
    /// The tree node, the end of the walk and the look-at anchor share this point, so that the
    /// player's gaze does not shift between them.
    /// </summary>
    private static readonly Vector3 BoughMiddle = Tree + new Vector3(2.2f, 2, -0.6f);
    private static readonly Vector3 FloatPlace = new(3.7f, 0, -0.1f);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        (scene.HasAreaCount, scene.HintReturnsAfterStory) = (false, false);
        var root = new Entity("ApricotShore");
        var story = root.Add(new LostAtSeaPart01Scenario { SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker") });
        // The ways come first: the player starts at BoatCrossway, and AddTree needs both the tree
        // node and the path to it.
        AddWays(root, story);
        scene.AddPlayer(start: story.BoatCrossway);

        Distance.AddTo(root);
        root.AddShore();
        AddDriftwood(root);
        AddSky(root, story);
        var tree = AddTree(root, story);
        AddVase(root, story);
        // AddButterfly measures her paths from the fisherman and the lantern made here, so it has
        // to follow this call.
        var box = AddBoatAndCrew(root, story);
        AddButterfly(root, story);
        // AddWords ties the hint about the bough to this cutscene having played, which is why the
        // words are added after the films.
        var arrival = AddCutscenes(root, story, box);
        AddWords(root, story, tree, box, arrival);
        DepartureMusic.AddTo(root, story);
    }

    /// <summary>
    /// Lays three standing places and one walk, between the boat and the tree. AddPetal later
    /// searches that path with Single for the offer that requires SpringPetalCloseCrossway, so
    /// exactly one such offer must exist or building throws.
    /// </summary>
    private static void AddWays(Entity root, LostAtSeaPart01Scenario story)
    {
        story.BoatCrossway = root.Node("Boat", Land.On(0.6f, -5.1f), yaw: -7);
        story.SpringPetalCloseCrossway = root.Node("Tree", Land.On(-6.4f, -8.2f), facing: BoughMiddle);
        story.BeachCrossway = root.Node("Beach", Land.On(-3, -5.2f), yaw: 18);

        var walk = root.Walk(story.BoatCrossway, story.SpringPetalCloseCrossway, Land.On(-1.6f, -5.4f), Land.On(-4.4f, -8));
        walk.There.ButtonAt(new(-2, 1.95f, -2.9f)).ArrivesFacing(BoughMiddle);
        walk.Back.ButtonAt(new(-4.4f, 1.2f, -5.6f));
        (story.BoatToTreePath, story.BoatToTreeLookAtCollider) = (walk.Path, walk.Path.Trigger("LookAtTree", share: 0.2f));
        story.BoatToTreeLookAtAnchor = root.AddChild("Bough", BoughMiddle);
        story.BoatDeparturePlayerRotationAnchor = root.AddChild("Farewell").Turned(yaw: 32, pitch: 2);
    }

    private static void AddSky(Entity root, LostAtSeaPart01Scenario story)
    {
        // The same pose ends the sunrise and holds in the states after it, so the sun does not
        // jump when its 14 seconds are over. It starts 30 up and finishes at 90.
        var risen = Pose.Move(Motion.Body, y: 60);
        story.WinterSun = root.Prop<WinterSun>("WinterSun", Bearing(47) * 400 + Up * 30, body => body.AddSun(default, 30))
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden)
            .Plays(WinterSun.State.HiddenToFirstLightNoFXTransition, 14, risen.Between(0, 14, Ease.Out))
            .Otherwise(risen);
        root.AddBirds(new(14, 13, 50), 12);
        story.WindStripes = [root.AddWindStripe(new(-7, 4.6f, 1), 5), root.AddWindStripe(new(-9, 3, 4), 6)];
        story.WindStripesDeparture =
            [root.AddWindStripe(new(-1, 4.6f, 4), 6), root.AddWindStripe(new(5, 3, 5), 7), root.AddWindStripe(new(10, 6, 9), 9)];
    }

    /// <summary>
    /// The boat's entity comes first because the sail, jar, lantern and fishing box are all fitted
    /// to it. The box is returned because the scenario is not given it here, while the cutscenes
    /// and words both need it.
    /// </summary>
    private static FishingBox AddBoatAndCrew(Entity root, LostAtSeaPart01Scenario story)
    {
        var boat = (story.FishermanBoat = root.AddBoat(yaw: Heading)).Entity;
        story.FishermanBoat.LostAtSeaBoatArrivalAnchor = root.AddChild("OpenWater", Bearing(Heading - 12) * 26);
        story.Fisherman = root.AddFisherman(SceneNames.LostAtSeaPart01, seat: boat.Part(Sampan.Seat));
        (story.Fisherman.FishermanBoatCrossway, story.Fisherman.CallsWhenPestered) = (story.BoatCrossway, true);
        (story.Fisherman.AlwaysStartsIn, story.Fisherman.IsFolowingBoatAnchor) = (Fisherman.State.LostAtSeaSleepingSeatedOnBoatLoop, true);
        // A child of the root and not of the man, so this touch target, a ball of radius 1, stays
        // where he sat when the scene was built. AddWords hangs a description on it.
        story.FishermanAwaitsTextCollider = root.AddChild("FishermanFromAfar", story.Fisherman.Entity.Position + Up * 0.5f)
            .Add(new SphereCollider(1) { Layer = Layers.Use });
        story.Sail = root.AddSail(boat);
        story.FlowerJar = root.AddFlowerJar(boat);
        story.ButterflyLantern = root.AddBoatLantern(boat);
        story.LanternLight = root.AddLanternLight(story.ButterflyLantern);
        story.FlowerJarRewardFeedbackEffect = root.AddReward("JarReward", story.FlowerJar.CombinationAnchor.Position);
        story.SailOpeningRewardFeedbackEffect = root.AddReward("SailReward", new(-0.5f, 3.2f, -0.6f), 2);
        // Opening and closing share one effect object, so a change to either shows in both.
        story.SailClosingRewardFeedbackEffect = story.SailOpeningRewardFeedbackEffect;
        story.SpringPetalEmoticonEffect =
            root.AddPetalWish("JarWish", story.FlowerJar.CombinationAnchor.Position, 0.16f, ApricotTree.Petal);

        story.FishingDecoy = root.AddFloat(FloatPlace, story.Fisherman);
        // One anchor serves the scenario and the float alike; being the boat's child, it goes
        // wherever the boat goes.
        story.FishingDecoyBoatAnchor = story.FishingDecoy.FishingDecoyOnBoatAnchor = boat.AddChild("Trolling", new(1.1f, 0, 4.4f));
        story.FishingDecoyDelayCoroutineDuration = 1;
        story.SmallFishes = [.. Middles(3).Select(turn => root.AddLeapingFish(FloatPlace + Ring(turn) * 0.6f))];
        return root.AddFishingBox(boat);
    }

    /// <summary>
    /// Her paths join end to end: perch to hat, hat to lantern, then a loop from the lantern back
    /// to itself. Moving one of these points moves both paths that meet there, and so keeps her
    /// flight unbroken.
    /// </summary>
    private static void AddButterfly(Entity root, LostAtSeaPart01Scenario story)
    {
        var perch = MooringPost + new Vector3(0, 0.11f, -0.1f);
        var hat = story.Fisherman.Entity.Position + new Vector3(0.5f, 1.5f, -0.6f);
        var lantern = story.ButterflyLantern.BehaviorAnchor!.Position;
        var butterfly = story.WinterButterfly = root.AddButterfly(SceneNames.LostAtSeaPart01, perch, 0.42f)
            .StartingIn(WinterButterfly.State.LostAtSeaSteadyLoop);
        (butterfly.ButterflyLanternAnchor, butterfly.FlyingSpeed, butterfly.PlacesHerselfOnSetUp) =
            (story.ButterflyLantern.BehaviorAnchor, 1.25f, true);
        butterfly.Walks(WinterButterfly.Walk.ButterflyFlyingToHatNpcPath,
            root.NpcPath("ButterflyToHat_NPCPath", perch, new(-1.4f, 1.9f, -2.1f), new(0.5f, 1.6f, -1.3f), hat));
        butterfly.Walks(WinterButterfly.Walk.ButterflyFlyingToLanternNpcPath, root.NpcPath("ButterflyFlyingPath01_NPCPath", hat,
            new(1, 2.4f, -1), new(-0.8f, 1.7f, -1.3f), new(-2.2f, 2.1f, -1.1f), lantern));
        // Offsets from the lantern; the first and last are zero, so the loop closes where it
        // began.
        Vector3[] loop = [default, new(0.7f, 0.5f, -0.5f), new(0, 1.1f, -0.6f), new(-0.7f, 0.4f, -0.4f), default];
        butterfly.Walks(WinterButterfly.Walk.FlyingOutAndInLanternNpcPath,
            root.NpcPath("ButterflyFlyingPath02_NPCPath", Array.ConvertAll(loop, offset => lantern + offset)));
        story.ButterflyLookAtAnchor = root.AddChild("ButterflyLookAt", perch);
        story.ButterflyRewardFeedbackEffect = root.AddReward("ButterflyReward", perch, 0.8f);
        story.ButterflyLanternEmoticonEffect = root.AddSleepSigns("LanternWish", lantern + Up * 0.3f, 0.2f, ButterflyCasting.Portrait);
    }

    // Behind the boat, on the open sand, a log that a winter storm threw up lies bleached and split, its roots still clawing at one
    // end and a broken branch raised from its middle, with a few stones the sea rolled against it: without it the sand between the
    // boat and the dunes was an empty wash.
    private static void AddDriftwood(Entity root)
    {
        var (wood, stone) = (Finish.Driftwood, Finish.Rock.Bare);
        // The branch starts at height 0.2, inside the trunk, whose middle lies near 0.11 there
        // with a radius under 0.17, so no gap shows at the joint.
        var log = new Mesh()
            .Sweep([Land.On(-1.7f, -8.05f, 0.1f), Land.On(-0.5f, -8.35f, 0.12f), Land.On(0.8f, -8.5f, 0.1f), Land.On(1.7f, -8.75f, 0.07f)],
                0.17f, wood, tip: 0.08f)
            .Sweep([Land.On(0.2f, -8.42f, 0.2f), Land.On(0.45f, -8.05f, 0.5f), Land.On(0.55f, -7.8f, 0.62f)], 0.055f, wood, tip: 0.02f);
        // The roots fan out round the log's end, bent back from it and worn to points.
        var foot = Land.On(-1.75f, -8.05f, 0.12f);
        foreach (var (angle, reach) in ((float, float)[])[(-1.2f, 0.55f), (-0.3f, 0.7f), (0.6f, 0.6f), (1.5f, 0.45f), (2.6f, 0.4f)])
        {
            // The direction lies across the log, flattened in height and lifted a little: angle
            // 1.5 gives about (0, 0.75, 0.07), nearly upright, and -0.3 gives (0, -0.03, 0.96),
            // level.
            var out0 = new Vector3(0, Sin(angle) * 0.6f + 0.15f, Cos(angle));
            log.Sweep([foot, foot + new Vector3(-reach * 0.25f, 0, 0) + out0 * reach * 0.5f,
                foot + new Vector3(-reach * 0.2f, -0.05f, 0) + out0 * reach], 0.055f, wood, tip: 0.01f);
        }

        // The sea has split it along its grain and worn it grey; the cracks hold ink.
        foreach (var (side, length) in ((float, float)[])[(0.6f, 0.8f), (-0.4f, 0.6f), (0.2f, 0.5f)])
        {
            // A crack covers its length's share of the log, with 0.3 of the remainder left before
            // it: length 0.8 runs from 0.06 to 0.86, and 0.5 from 0.15 to 0.65.
            log.Line(Steps(6).Select(t => Vector3.Lerp(Land.On(-1.4f, -8.1f), Land.On(1.5f, -8.7f), t * length + (1 - length) * 0.3f)
                + new Vector3(0, 0.24f + side * 0.03f, side * 0.09f)), 0.007f, Palette.Ink.WithAlpha(0.55f));
        }

        root.AddModel("Driftwood", log
            .Stone(Land.On(-0.9f, -7.8f), new(0.45f, 0.2f, 0.36f), stone).Stone(Land.On(1.2f, -8.2f), new(0.3f, 0.14f, 0.24f), stone)
            .Stone(Land.On(-0.2f, -8.9f), new(0.6f, 0.26f, 0.45f), stone)
            .Grass(Land.On(-1.2f, -8.6f), 0.5f, 9).Grass(Land.On(1.9f, -8.4f), 0.4f, 7));
    }
}
