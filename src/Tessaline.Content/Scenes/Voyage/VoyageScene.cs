using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Voyage;

/// <summary>
/// The voyage on the cosmic turtle. The sea lies at y = 0 with the winter island behind, toward -z, and the spring island far
/// ahead; the sky of clouds is high above, where the turtle flies after the storm. The player rides the turtle's back and the
/// turtle keeps under them wherever they are put.
/// </summary>
public static partial class VoyageScene
{
    /// <summary>Where the player sits on the shell, and where the turtle flies among the clouds.</summary>
    private static readonly Vector3 OnTheSea = new(0, 0.55f, 0), InTheClouds = new(0, 60.55f, 40);

    /// <summary>
    /// Where the last flight climbs to: high over the clouds, clear of the banks that the eels hid in. It stands here, after the
    /// clouds it is reckoned from, since the fields of a class written in several files are set in no promised order: reckoned in
    /// another file, it was once taken from the clouds before they had been placed, and the eye dived toward the sea on its way up.
    /// </summary>
    private static readonly Vector3 Heights = InTheClouds + new Vector3(0, 50, 120);

    private static readonly Vector3 SpringIslandPlace = new(-40, 0, 420), BeachPlace = new(4, 0, -46);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.Generic250);
        var root = new Entity("Voyage");
        var story = root.Add(new VoyageScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.VoyageShallowWatersStart),
        });
        AddWays(root, story);
        scene.AddPlayer(start: story.FlyingFishCrossway);
        AddTurtle(root, story);
        AddBeach(root, story);
        AddSea(root, story);
        AddStorm(root, story);
        AddFish(root, story);
        AddCloudSky(root, story);
        AddEels(root, story);
        AddFlightIntoSpring(root, story);
        DrawTheSunBeforeTheNearSky(story);
        AddSounds(root, story);
        AddCutscenes(root, story);
        AddWords(root, story);
        HoldBackLaterParts(root, story);
    }

    /// <summary>
    /// The storm, the sky above it and the flight into spring are painted ahead as the story comes a step short of each, not all as
    /// the voyage begins at sea: held from the start, their pictures and loops were the most that the whole game held at any time.
    /// The storm is left once the turtle is above the clouds, and the clouds and the heights once the film has cut to the spring
    /// island: the credits are read over the island alone, and it need not hold the whole flight. The skies of the clouds and of the
    /// heights, and the spring island's pink that has been there since the open sea, are left sooner, once the night has spread
    /// over them (<see cref="SkiesUnderTheNight"/>): from then until the cut
    /// the night and the star's light fill the whole frame, and the skies behind them would only be held to be painted over.
    /// </summary>
    private static void HoldBackLaterParts(Entity root, VoyageScenario story)
    {
        void Later(Step from, Func<bool>? leftWhen, params IEnumerable<Entity> parts)
        {
            foreach (var part in parts) part.Add(new LaterPart(() => story.SequenceTracker.CurState >= from, leftWhen));
        }

        static IEnumerable<Entity> Of(params IEnumerable<Component> props) => props.Select(prop => prop.Entity);
        bool AboveTheClouds() => story.SequenceTracker.CurState >= Step.VoyageFlyingEels;
        bool AtTheSpringIsland() => story.BambooForest01.IsIn(ShownState.VisibleLoop);
        bool UnderTheNight() => story.VoyageCosmos.CurState >= VoyageCosmos.State.BlackCosmosLoop || AtTheSpringIsland();

        Later(Step.VoyageFlyingFish, AboveTheClouds, Of(story.BlackStorm, story.BlackLateralSky01, story.BlackSky01, story.SpringIslandBlackSky));
        Later(Step.VoyageFlyingFishTakeOff, UnderTheNight, Of(story.EelSky01, story.EelSky02, story.YellowIslandSky));
        // The spring island's pink is there from the first moment at sea, and goes under the night with the others.
        Later(Step.VoyageShallowWatersStart, UnderTheNight, Of(story.SpringIslandSky));
        Later(Step.VoyageFlyingFishTakeOff, AtTheSpringIsland, Of(story.YellowIsland));
        Later(Step.VoyageFlyingFishTakeOff, AtTheSpringIsland, root.Find("SeaOfClouds")!);
        Later(Step.VoyageFlyingFishTakeOff, AtTheSpringIsland, Of([.. story.LeftFrontEelClouds.Clouds, .. story.RightFrontEelClouds.Clouds,
            .. story.LeftSmallEelClouds.Clouds, .. story.RightSmallEelClouds.Clouds, .. story.LeftBackEelClouds.Clouds, .. story.RightBackEelClouds.Clouds]));
        Later(Step.VoyageFlyingFishTakeOff, AtTheSpringIsland,
            Of([.. story.LeftTurtleClouds, .. story.RightTurtleClouds, .. story.LeftFlyingEels, .. story.RightFlyingEels]));
        Later(Step.VoyageFlyingEels, UnderTheNight, Of(story.UpperSky01, story.CosmicSky01, story.UpperYellowBackground));
        Later(Step.VoyageFlyingEels, AtTheSpringIsland, Of(story.VoyageCosmos, story.CosmicTurtle));
        // Their music and their air too, but for what plays through once, which would begin late were it made as it plays.
        Later(Step.VoyageFlyingFish, null, Of(story.LoopB01AudioSource, story.LoopB02AudioSource, story.DrumsB02AudioSource, story.ThunderStormCloseAudioSource));
        Later(Step.VoyageFlyingFishTakeOff, null, Of(story.LoopC01AudioSource, story.LoopC02AudioSource, story.WindQuiet03AudioSource));
        Later(Step.VoyageFlyingEels, null, Of(story.CosmosWindAudioSource));
        Later(Step.VoyageFlyingEels, null, Of([story.BambooForest01, story.BambooForest02, story.BambooForestHighBamboos01, story.BambooForestHighBamboos02,
            story.BambooForestEnvironment, story.LotusPond, story.LotusPatch, story.LotusBud, .. story.LotusLeaves, .. story.SmallLotusBuds]));
    }

    private static void AddWays(Entity root, VoyageScenario story)
    {
        story.FlyingFishCrossway = root.Node("OnTheSea", OnTheSea, yaw: 0);
        story.FlyingEelsCrossway = root.Node("InTheClouds", InTheClouds, yaw: 0);
        story.BranchCrossway = root.Node("BesideTheBranch", InTheClouds + new Vector3(0, 0, 0.2f), yaw: 0);
        story.BambooCrossway = root.Node("AmongTheBamboos", SpringIslandPlace + new Vector3(6, 1.2f, -20), facing: SpringIslandPlace);
        story.PlayerPositionAnchor = root.AddChild("PlayerPlace", OnTheSea);
        story.PlayerDependantTurtleAnchor = story.PlayerPositionAnchor.AddChild("TurtleUnderThePlayer");

        // The take-off: its button is the way up into the sky, and it is only there once the fish are ready.
        story.ButtonTakingOffControl = root.Tracker<TeleporterLauncher>("TakeOffControl");
        story.ButtonLaunchTakingOffCutscene = root.OneWay(story.FlyingFishCrossway, story.FlyingEelsCrossway, OnTheSea + new Vector3(0, 20, 20))
            .OpenWhen(story.ButtonTakingOffControl.In(TeleporterLauncher.State.UnlockedLoop))
            .ButtonAt(OnTheSea + new Vector3(0, 2.6f, 4.2f));
    }

    private static void AddWords(Entity root, VoyageScenario story)
    {
        var chase = story.SequenceTracker.In(Step.VoyageFlyingFish);
        // The fins' words wait while the shoal waits to be called, so that they never take the box from the words on calling it.
        story.FlyingFishGameUIText = root.Hint("VoyageFlyingFish", after: 12).While(chase, story.FishPool.NotIn(FishPool.State.ReadyIdle))
            .OnlyWhenIdle().About(story.TurtleHead);
        // A touched fin makes the fish leap, and a stranger who watched it fall back took the leap for the end of the chase: every
        // fish that falls back says at once why it got away, after the first catch as before it, for a late touch there met a rider's
        // words that read as a catch; the look that follows the leap brings the words itself
        // as its bars leave, so that they stand at the top, clear of her head and the sea. The chase is only asked for, so that no
        // other change of the fish brings the words.
        FlyingFish[] school = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        story.FlyingFishMissedGameUIText = root.Hint("VoyageFlyingFishMissed", after: 0).When([.. school.Select(fish => fish.In(FlyingFish.State.GoingDownTransition))])
            .Requires(chase).NotOnStart().Stays(7).About(story.TurtleHead);
        // The first fish's story says how many are still to be caught; each fish caught after it says so again as it takes its seat.
        string[] stillToCatch = ["VoyageFlyingFishOneMore", "VoyageFlyingFishTwoMore", "VoyageFlyingFishThreeMore"];
        for (var left = 1; left <= stillToCatch.Length; left++)
        {
            var caught = story.NumberOfFishesNeeded - left;
            root.Hint(stillToCatch[left - 1], after: 0).When([.. school.Select(fish => fish.In(FlyingFish.State.FlyingWithTurtleGreetingTransition))])
                .Requires(chase).Requires(() => story.FlyingFishesWithTurtle.Count == caught).NotOnStart().Stays(6).About(story.TurtleHead);
        }

        // Nothing else at sea says what to touch first, and a stranger looking about touches the waves and the turtle's back: a few
        // still seconds with the shoal stirring bring the words.
        root.Hint("VoyageTurtleHead01", after: 3).While(chase, story.FishPool.In(FishPool.State.ReadyIdle)).About(story.TurtleHead)
            .OnlyWhenIdle();
        root.Hint("VoyageTurtleHead02", after: 10).While(story.SequenceTracker.In(Step.VoyageFlyingFishTakeOff)).OnlyWhenIdle();
        var eelChase = story.SequenceTracker.In(Step.VoyageFlyingEels);
        root.Hint("VoyageTurtleHead03", after: 14).While(eelChase).OnlyWhenIdle();
        // The first eel's story says how many are still in the clouds; each eel freed after it says so again as it leaves its cloud,
        // so that a stranger knows which touch freed it and how far the freeing has come.
        FlyingEel[] eels = [.. story.LeftFlyingEels, .. story.RightFlyingEels];
        string[] stillToFree = ["VoyageEelOneMore", "VoyageEelTwoMore", "VoyageEelThreeMore"];
        for (var left = 1; left <= stillToFree.Length; left++)
        {
            var freed = story.NumberOfEelsNeeded - left;
            root.Hint(stillToFree[left - 1], after: 0).When([.. eels.Select(eel => eel.In(FlyingEel.State.InCloudsToFlyingTransition))])
                .Requires(eelChase).Requires(() => story.RevealedEelCount == freed).NotOnStart().Stays(6);
        }

        // A touch on an eel already freed says so, and what to touch instead: it used to do nothing and say nothing, and a stranger
        // took the silence for a touch that had missed.
        foreach (var eel in eels)
        {
            root.Description("VoyageEelInTheChase").OnTap(eel).While(eelChase, eel.In(FlyingEel.State.FlyingAroundLoop, FlyingEel.State.FlyingAroundUseTransition,
                FlyingEel.State.RevealedAgitatingTransition, FlyingEel.State.FlyingAroundPrimerLoopTimed, FlyingEel.State.FlyingToPointBReturnLoopTimed));
        }

        // The eels wait beside the turtle as the fish did before the storm, and each must be touched before the jar will rise.
        root.Hint("VoyageEelsReady", after: 10).While(story.SequenceTracker.In(Step.VoyageFlyingEelsTakeOff),
            story.FlowerJar.In(FlowerJar.State.VoyageSoftFloatingLoop, FlowerJar.State.VoyageSoftFloatingUseTransition)).OnlyWhenIdle();
        root.Hint("VoyageApricotJar", after: 6).While(story.FlowerJar.In(FlowerJar.State.VoyageReadyTakeOffLoop)).About(story.FlowerJar);

        // What a tap on the things of the voyage says. The ordinary fish leap and go under again, each kind in its own words, so
        // that a stranger who catches one of them learns it is not one of the flying fish.
        foreach (var (kind, _, _) in SeaFish)
        {
            root.Description($"VoyageFish{kind}").OnTap([.. story.Fishes.Where((_, i) => SeaFish[i % SeaFish.Length].Kind == kind)]);
        }

        root.Description("VoyageShoal").OnTap(story.FishPool).While(story.FishPool.In(FishPool.State.ReadyIdle, FishPool.State.Ready01UseTransition,
            FishPool.State.Ready02UseTransition, FishPool.State.Ready03UseTransition, FishPool.State.Ready04UseTransition));
        foreach (var fish in story.LeftFlyingFishes.Concat(story.RightFlyingFishes))
        {
            // A touch meant for a fin or a leap that a rider takes during the chase says so, and what to touch instead: her own words
            // on a rider read as a catch while the fish that was aimed at sank.
            root.Description("VoyageFishInTheChase").OnTap(fish).While(chase, fish.In(FlyingFish.State.FlyingWithTurtleLoop,
                FlyingFish.State.FlyingWithTurtleUseTransition));
            root.Description("VoyageFish").OnTap(fish).While(story.SequenceTracker.NotIn(Step.VoyageFlyingFish), fish.In(FlyingFish.State.FlyingWithTurtleLoop,
                FlyingFish.State.FlyingWithTurtleUseTransition, FlyingFish.State.FlyingWithTurtleInCloudsLoop, FlyingFish.State.FlyingWithTurtleInCloudsUseTransition));
        }

        root.Description("VoyageApricotBranch").OnTap(story.FlowerJar).While(story.FlowerJar.In(FlowerJar.State.OnBoatWithoutBranchVisualClosedLoop,
                FlowerJar.State.OnBoatWithoutBranchVisualClosedRockingTransition, FlowerJar.State.VoyageSoftFloatingLoop,
                FlowerJar.State.VoyageSoftFloatingUseTransition),
            story.SpringBranch.In(SpringPetalVoyage.State.InJarSteadyLoop, SpringPetalVoyage.State.InJarSteadyUseTransition));
        root.Description("GlobalTheYellowIsland").OnTap(story.YellowIsland).While(story.YellowIsland.In(SacredMountain.State.VoyageYellowIslandLoop));
    }
}
