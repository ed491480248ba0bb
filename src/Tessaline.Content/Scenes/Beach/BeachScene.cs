using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Beach;

/// <summary>
/// The apricot shore in the first spring. Down from the lake door the waterfall comes off the cliff into four pools; along the beach
/// the apricot tree stands over the vase, and out past the mooring the turtle's rock lies in the sea. The sea lies toward +z.
/// </summary>
public static partial class BeachScene
{
    private static readonly Vector3 LakeDoorPlace = Land.On(-11.3f, -14.8f);
    private static readonly Vector3 FallsFoot = new(-18.6f, 0, -3.2f);
    private static readonly Vector3 PoolsMiddle = Land.On(-12, -0.4f);

    /// <summary>Where the fisherman's second round of the clam beds ends, behind the scallop's pool, and where he may call her from.</summary>
    private static readonly Vector3 ScallopCall = Land.On(-14, 2.9f);

    /// <summary>Between the two places where he may stand to call the scallop and sing with the shells, for the films to look at.</summary>
    private static readonly Vector3 SingingPlace = Land.On(-13.45f, 3.05f);
    private static readonly Vector3 KingsPlace = Land.On(-16.2f, -5.6f);
    private static readonly Vector3 FishingPlace = Land.On(4.9f, -2.3f);
    private static readonly Vector3 FloatPlace = new(6.4f, 0, 1.9f);
    private static readonly Vector3 TurtleRock = new(-0.6f, 0, 9.5f);
    private static readonly Vector3 BoughMiddle = Tree + new Vector3(2.2f, 2, -0.6f);
    // She rests on the bough between the buds, not on one of them, so that every bud she is to wake stays in sight and in reach.
    private static readonly Vector3 ButterflyInTheTree = Tree + new Vector3(1.85f, 2.12f, -0.65f);
    private const float TurtleHeading = 40;

    /// <summary>The butterfly's flight after the goodbye, from the fisherman's hat over the turtle rock to her place on the bough.</summary>
    private static readonly Vector3[] FlightToTheTree =
        [FishingPlace + Up * 1.6f, Land.On(0, -3) + Up * 3, Land.On(-4.5f, -4) + Up * 3.4f, ButterflyInTheTree];

    public static void Build()
    {
        // The turtle comes late in the building, and her forms are made meanwhile on other threads.
        TurtleCasting.MakeAhead(atSea: true);
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayLowSunrise250);
        scene.HintReturnsAfterStory = false;
        var root = new Entity("Beach");
        var story = root.Add(new BeachScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.BeachStart),
            MusicSteps = ["CEG", "AGEDC"],
        });
        AddWays(root, story);
        scene.AddPlayer(start: story.LakeCrossway);
        story.PlayerCollider = PlayerCollider.Instance;

        Spring.AddTo(root);
        root.AddShore(spring: true);
        AddGrowth(root);
        AddSky(root, story);
        AddFalls(root, story);
        AddShells(root, story);
        AddPools(root, story);
        AddCast(root, story);
        AddTree(root, story);
        AddTurtle(root, story);
        AddWaves(root, story);
        AddFilms(root, story);
        AddWords(root, story);
        AddSounds(root, story);
    }

    private static Surround Spring => Distance with { IsSpring = true };

    private static readonly Picture WhaleBack = Brush.Paint(480, 200, b => b
        .Body("M20 150 C80 60 260 30 400 90 C430 104 452 128 462 150 Z", Palette.Slate.Mix(Palette.Indigo, 0.4f), 4)
        .Stroke("M60 140 C160 110 300 104 430 136", 2.5f, Palette.Paper.WithAlpha(0.6f))
        .Stroke("M388 40 C380 20 396 6 408 14 M388 40 C398 22 420 20 424 34", 3, Palette.Indigo.WithAlpha(0.7f)));

    // Far out on the water a whale goes by once, rising and sinking, and blows when she is touched.
    private static void AddWhale(Entity root)
    {
        var whale = root.Prop<Whale>("Whale", new(40, 0, 46), body =>
                body.AddCard("Back", new(WhaleBack, 7) { Facing = Facing.Upright, Pivot = new(0.5f, 0.75f) }))
            .Tappable(new Vector3(7, 3, 3), Up)
            .With(it => it.NpcPath = root.NpcPath("WhaleWay", new(40, 0, 46), new(10, 0, 60), new(-30, 0, 64)));
        var surfacing = Pose.Move("Back", y: -2);
        whale.Pose([Whale.State.UnderSeaLoopTimed, Whale.State.HiddenIdle], surfacing + Pose.Hide("Back"))
            .Plays(Whale.State.UnderSeaToVisibleTransition, 2, surfacing + Pose.Move("Back", y: 2).Between(0, 2) + Motion.FadeIn("Back", 0, 1))
            .Pose(Whale.State.VisibleLoopTimed, Motion.Bob("Back", 0.15f, 3))
            .Plays(Whale.State.VisibleToUnderSeaTransition, 2, Pose.Move("Back", y: -2).Between(0, 2) + Motion.FadeOut("Back", 1, 2))
            .Plays(Whale.State.BreathingToUnderSeaTransition, 3, Motion.Pulse("Back", 0.7f, 0.6f)
                + Pose.Move("Back", y: -2).Between(1, 3) + Motion.FadeOut("Back", 2, 3))
            .Variants("Blow", 2, Foley.Exhale.Transposed(-12).Softer(2));
    }

    private static void AddWays(Entity root, BeachScenario story)
    {
        story.LakeCrossway = root.Node("Lake", Land.On(-12.6f, -10.4f), facing: KingsPlace + Up);
        // From the sea side of the apricot tree the pools, the shells' sand and the fisherman's clam beds lie in one view under the falls,
        // with the big rock and the tree behind the player's left shoulder, far enough off that on turning round the trunk stands
        // whole and does not fill the view.
        story.PoolCrossway = root.Node("Pools", Land.On(-9.4f, -2), facing: Land.On(-12.8f, -0.4f));
        story.DepartureCrossway = root.Node("FarBeach", Land.On(3.2f, -4.6f), facing: FloatPlace);
        story.BudsCrossway = root.Node("Tree", Land.On(-6.4f, -8.2f), facing: BoughMiddle);
        story.TurtleCrossway = root.Node("TurtleRock", Land.On(-2.4f, -4.2f), facing: TurtleRock + Up * 2);
        story.TurtleEmergedCrossway = root.Node("OnTheTurtle", TurtleRock + Rotations.Yaw(TurtleHeading).Turn(new(0, 3.5f, -0.6f)), facing: FarIsland);

        // Round the big rock on its pools' side and over the clam beds, clear of the apricot tree's low boughs.
        var toThePools = root.Walk(story.LakeCrossway, story.PoolCrossway, Land.On(-12.9f, -7.6f), Land.On(-12.3f, -5.2f),
            Land.On(-11.5f, -3.2f), Land.On(-10.2f, -2.3f));
        story.LakeToIceBlocksPlayerPath = toThePools.Path;
        story.IceBlocksTriggerCollider = toThePools.Path.Trigger("BelowTheFalls", share: 0.5f);

        var alongTheBeach = root.Walk(story.PoolCrossway, story.DepartureCrossway,
            Land.On(-5.6f, -5), Land.On(-1, -5.9f));
        story.IceBlocksToBeachPlayerPath = alongTheBeach.Path;
        var isLowTide = story.SequenceTracker.In(Step.BeachLowTide);
        alongTheBeach.There.OpenWhen(isLowTide);
        alongTheBeach.Back.OpenWhen(isLowTide);
        story.DepartureCrosswayCollider = alongTheBeach.Path.Trigger("TheJarComes", share: 0.8f);
        // Once the shells have sung the fisherman goes on to the far beach, and the player is left looking after him along the sand.
        story.WayToTheFarBeachLookAtAnchor = root.AddChild("TowardTheFarBeach",
            Between(story.PoolCrossway, alongTheBeach.There.UIWorldAnchor.Entity.Position, FishingPlace + Up));

        var toTheTree = root.Walk(story.DepartureCrossway, story.BudsCrossway, Land.On(0.6f, -6.8f), Land.On(-3.6f, -8.6f));
        story.DepartureToTreePlayerPath = toTheTree.Path;
        var isAfterTheGoodbye = story.SequenceTracker.In(Step.BeachButterflyGoodBye, Step.BeachAbricotTree);
        toTheTree.There.OpenWhen(isAfterTheGoodbye);
        toTheTree.Back.OpenWhen(story.SequenceTracker.In(Step.BeachAbricotTree));
        // Until the butterfly has said her goodbye, the way from the far beach to the tree shows a lock that says what comes first.
        toTheTree.There.LockedWhen(story.SequenceTracker.In(Step.BeachLowTide), root.Description("BeachPathToApricrotTreeBlocked"));

        var toTheRock = root.Walk(story.DepartureCrossway, story.TurtleCrossway, Land.On(0.4f, -4.9f));
        toTheRock.There.OpenWhen(isAfterTheGoodbye);
        toTheRock.Back.OpenWhen(isAfterTheGoodbye);
        var rockToTree = root.Walk(story.TurtleCrossway, story.BudsCrossway, Land.On(-4.4f, -6.9f));
        story.TurtlePathMovement = rockToTree.There.OpenWhen(isAfterTheGoodbye);
        // The butterfly has flown into the apricot tree: the player is left with her bough and the footprints to it in view.
        story.WayToTheTreeLookAtAnchor = root.AddChild("TowardTheTree",
            Between(story.TurtleCrossway, story.TurtlePathMovement.UIWorldAnchor.Entity.Position, ButterflyInTheTree));
        rockToTree.Back.OpenWhen(story.SequenceTracker.In(Step.BeachAbricotTree));
    }

    /// <summary>A point ten metres off, seen from a node's eyes halfway between two things, so that both are in view.</summary>
    private static Vector3 Between(Crossway node, Vector3 one, Vector3 other)
    {
        var eyes = node.Entity.Position + Up * Shot.EyeHeight;
        return eyes + ((one - eyes).Normalized + (other - eyes).Normalized).Normalized * 10;
    }

    private static void AddSky(Entity root, BeachScenario story)
    {
        story.WinterSun = root.Prop<WinterSun>("WinterSun", Bearing(60) * 400 + Up * 60, body => body.AddSun(default, 30))
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest);
        story.SpringIsland = root.Prop<SacredMountain>("SpringIsland", FarIsland - Up * 2, SpringIsland, yaw: 56)
            .Tappable(20, Up * 12).Pose(SacredMountain.State.VisibleLoop, Pose.Rest).Otherwise(Pose.Hidden)
            .With(island => island.IsWokenByItsElement = false)
            .Variants("VisibleUse", [.. "1 2 3 5 6".Split(' ').Select(step => Instrument.Zither.Sounding(step))])
            .Sound(SacredMountain.Aura, Walking.Stem(Instrument.Choir, "1 - - - | - - - - |").Softer(4), loop: true);
        story.SpringIslandStaticToActivate = root.AddModel("SpringMist", new Mesh().Mist(FarIsland * 0.95f + Up * 4, 60, 14, 0.5f));
        root.Description("GlobalTheSpringIsland").OnTap(story.SpringIsland);
        root.AddBirds(new(6, 14, 46), 14);
        // The first blossom of the island stands on the dunes and under the cliff, where the player looks on every walk.
        root.AddModel("SpringGroves", new Mesh()
            .BlossomTree(Land.On(-15.6f, -14.2f), 5.2f, detail: 0.5f, seed: 2).BlossomTree(Land.On(7.4f, -12.6f), 4.6f, detail: 0.5f, seed: 4)
            .BlossomTree(Land.On(-20.4f, 1.6f), 5.8f, detail: 0.5f, seed: 6).BlossomTree(Land.On(11.6f, -6.8f), 4, detail: 0.5f, seed: 8));
        AddWhale(root);
        root.AddPetals(Tree + Up * 4, radius: 3.5f, amount: 1.4f);
        root.AddPetals(Land.On(-2, -4) + Up * 2, radius: 6, amount: 0.5f);
    }
}
