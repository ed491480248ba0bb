using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.SeaBank;

/// <summary>
/// The sea bank in the first light after the storm: a snowy shore, the fisherman asleep in his boat in the inlet, a crab on the
/// lantern where the butterfly shelters, and a cave under the point. The boat's mooring is the origin, and the sea lies toward +z.
/// </summary>
public static partial class SeaBankScene
{
    // The cave opens in the headland toward the west, along the strand, so that the turtle comes out onto the sand before the sea.
    private const float MouthYaw = 250;
    private static readonly Vector3 CaveFoot = Land.On(11.8f, -3.7f);
    private static readonly Vector3 Outward = Bearing(MouthYaw);
    private static readonly Vector3 CaveMouth = CaveFoot + Up * 1.2f;
    private static readonly Vector3 Waiting = new(6.5f, 1.6f, -4.2f);
    private static readonly Vector3 LakeDoorPlace = Land.On(-14.2f, -8.4f);

    // The winter sun keeps low and to the south of the sea, over the apricot tree as the fisherman's bench looks at it, so that
    // when he points to it from there it stands in the picture.
    private const float SunBearing = 22;

    public static void Build()
    {
        // The turtle comes late in the building, and her forms are made meanwhile on other threads.
        TurtleCasting.MakeAhead();
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        scene.HintReturnsAfterStory = false;
        var root = new Entity("SeaBank");
        var story = root.Add(new SeaBankScenario { SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.SeaBankStart) });
        AddWays(root, story);
        scene.AddPlayer(start: story.StartCrossway);

        Distance.AddTo(root);
        root.AddShore(snowy: true, point: false);
        AddCave(root, story);
        AddSky(root, story);
        AddBoatAndCrew(root, story);
        AddButterfly(root, story);
        var shore = AddCrabs(root, story);
        var scallop = AddShellfish(root);
        AddGuardians(root);
        AddFreeing(root, story);
        AddReturn(root, story);
        var words = story.GameUITextParent = root.AddChild("Words");
        AddWords(root, words, story, shore);
        AddSounds(root, story);
        AddFootage(root, story, shore.Hermits, scallop);
    }

    private static void AddWays(Entity root, SeaBankScenario story)
    {
        story.StartCrossway = root.Node("Start", Land.On(5.4f, -11.6f), facing: new(-1, 1, 0));
        story.CrabBayCrossway = root.Node("CrabBay", Land.On(3, -8.4f), facing: new(2.5f, 0.3f, -5));
        // The inlet's node stands far enough back, and turned between them, that the water spirit on the left and the stone lion on
        // the right are both whole in its view on a square screen as on a wide one.
        story.InletCrossway = root.Node("Inlet", Land.On(1, -7.2f), yaw: -9);
        story.CaveEntranceCrossway = root.Node("CaveEntrance", Land.On(6.9f, -6.9f), facing: CaveMouth + Up * 0.6f);
        story.StoryCrossway = root.Node("Story", Land.On(-6.4f, -8.2f), facing: Tree + Up * 1.2f);
        story.LakeCrossway = root.Node("Lake", Land.On(-10.2f, -10.8f), facing: LakeDoorPlace);

        story.SeaBankToCrabBayPlayerPath = root.Walk(story.StartCrossway, story.CrabBayCrossway, Land.On(4.6f, -10.2f)).Path;
        // The inlet lies half a right angle round to the left of the view from the crab bay, and footprints left to stand toward it
        // would stand out of that view while the words there send the player to them: they stand by the stern of the boat instead,
        // under the lantern, where the eye already is.
        var downToTheBoat = root.Walk(story.CrabBayCrossway, story.InletCrossway, Land.On(2, -7.9f));
        downToTheBoat.There.ButtonAt(story.CrabBayCrossway.Entity.Position + new Vector3(-1.26f, 1, 2.15f));
        story.CrabBayToInletPlayerPath = downToTheBoat.Path;
        story.InletToCavePlayerPath = root.Walk(story.InletCrossway, story.CaveEntranceCrossway, Land.On(4.5f, -5.6f)).Path;
        // Long enough for the fisherman to set off for the sun before the player reaches it.
        story.InletToFirstStoryPlayerPath = root.Walk(story.InletCrossway, story.StoryCrossway,
            Land.On(-1.2f, -7.6f), Land.On(-3.6f, -9.6f), Land.On(-5.6f, -9.8f)).Path;
        story.FirstStoryToLakePlayerPath = root.Walk(story.StoryCrossway, story.LakeCrossway, Land.On(-8.8f, -9.6f)).Path;
        story.InletToLakePlayerPath = root.Walk(story.InletCrossway, story.LakeCrossway, Land.On(-4.5f, -10.4f), Land.On(-8.6f, -11.2f)).Path;
        story.ToStory01TriggerCollider = story.InletToFirstStoryPlayerPath.Trigger("ToTheSun", share: 0.92f);
        story.ToStory02TriggerCollider = story.FirstStoryToLakePlayerPath.Trigger("ToTheDoor", share: 0.7f);
        story.StoryWelcome01TriggerCollider = story.CrabBayToInletPlayerPath.Trigger("Welcome01", share: 0.6f);
        story.StoryWelcome02TriggerCollider = story.InletToCavePlayerPath.Trigger("Welcome02", share: 0.3f);
    }

    private static void AddCave(Entity root, SeaBankScenario story)
    {
        var cave = root.AddChild("Cave", CaveFoot).Turned(MouthYaw);
        var dark = new Finish(Palette.Ink.Mix(Palette.Indigo, 0.25f), Contour: 0);
        (float, float)[] arch = [(-1.5f, -0.2f), (-1.35f, 0.7f), (-1.5f, 1.4f), (-1.05f, 2.1f), (-0.5f, 2.35f), (0.15f, 2.6f), (0.8f, 2.3f), (1.3f, 1.7f), (1.35f, 0.8f), (1.55f, -0.2f)];
        cave.AddModel("Headland", new Mesh()
            .Crag(new(0.6f, -0.3f, -4.6f), 5.6f, 8.4f, top: 0.5f, detail: 0.9f)
            .Stone(new(-2.3f, -0.2f, 0.1f), new(1.9f, 3.6f, 2.2f), Finish.Rock, seed: 2)
            .Stone(new(2.35f, -0.2f, -0.1f), new(2.1f, 3.1f, 2.4f), Finish.Rock, seed: 6)
            // The roof of the mouth leans in from either side, one shoulder higher than the other, so that the way in is an arch
            // in the cliff and not a lintel on two posts.
            .Put(new Mesh().Stone(default, new(1.5f, 3.4f, 2.2f), Finish.Rock, seed: 9), new(-2.3f, 1.7f, -0.4f), roll: -32)
            .Put(new Mesh().Stone(default, new(1.6f, 3, 2.3f), Finish.Rock, seed: 13), new(2.3f, 1.5f, -0.5f), roll: 36)
            .Rock(new(0.1f, 3.6f, -1.4f), new(3.2f, 2.2f, 2.4f), Finish.Rock, seed: 17)
            .Stone(new(-3.6f, -0.2f, 0.9f), new(1.3f, 1.2f, 1.3f), Finish.Rock, seed: 4)
            .Extrude(arch, 0.1f, dark, new(0, 0, 0.15f), smooth: true)
            .Extrude([.. arch.Select(point => (point.Item1 * 0.7f, point.Item2 * 0.8f))], 0.1f, new Finish(Palette.Ink, Contour: 0),
                new(0.1f, 0, 0.2f), smooth: true)
            .Pine(new(1.6f, 4.5f, -1.6f), 4.6f, 0.3f, snowy: true, detail: 0.7f)
            .Reeds(new(-2.8f, 0, 1.6f), 0.8f, 18, 1.4f, -0.2f)
            .Put(Icicles(arch)));
        root.AddModel("CaveSide", CaveSide());
        story.TurtleCaveEntranceLight = root.Prop<GenericAppearingObject>("CaveLight", CaveMouth + Outward * 0.3f,
                body => body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.6f), 1.6f) { Reach = 3.4f }))
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden)
            .Pose(GenericAppearingObject.State.VisibleLoop, Motion.Flicker("Glow", 0.2f, 2.5f))
            .Otherwise(Pose.Rest);
    }

    /// <summary>
    /// Beside the cave, on the bank that the cave's node looks along to its right: a grey log the sea threw up long ago lies near in
    /// the snow, and past it two boulders with their snow caps stand in dry reeds under the old pine, so that the bank is a place.
    /// </summary>
    private static Mesh CaveSide() => new Mesh()
        .Sweep([Land.On(8.3f, -9.2f) + Up * 0.12f, Land.On(9.1f, -9.8f) + Up * 0.16f, Land.On(10.2f, -10.3f) + Up * 0.1f], 0.15f,
            Finish.Driftwood.Snowy, tip: 0.09f)
        .Sweep([Land.On(9.2f, -9.85f) + Up * 0.2f, Land.On(9.35f, -9.4f) + Up * 0.55f], 0.05f, Finish.Driftwood, tip: 0.02f)
        .SnowDrift(Land.On(9.1f, -9.9f), new(1.6f, 0.22f, 0.7f))
        .Rock(Land.On(11.4f, -11.8f) - Up * 0.3f, new(2.2f, 1.4f, 1.8f), seed: 31)
        .Rock(Land.On(12.8f, -10.7f) - Up * 0.2f, new(1.2f, 0.8f, 1.1f), seed: 33)
        .Reeds(Land.On(10.5f, -11.1f), 0.7f, 14, 1.3f, -0.2f).Reeds(Land.On(13.4f, -11.9f), 0.5f, 9, 1.1f, 0.2f)
        .Grass(Land.On(8.8f, -10.6f), 0.45f, 7).Grass(Land.On(10.9f, -9.6f), 0.4f, 6);

    // Icicles hang from the lip of the arch, longest at its crown, where the drip from the cliff runs down.
    private static Mesh Icicles((float X, float Y)[] arch)
    {
        var mesh = new Mesh();
        var lip = new Spline([.. arch.Skip(2).Take(arch.Length - 4).Select(point => new Vector3(point.X, point.Y, 0.3f))]);
        foreach (var t in Middles(11))
        {
            var at = lip.At(t);
            var length = (0.18f + 0.4f * Sin(t * PI)) * (0.6f + 0.4f * Noise.At(t * 13, 2));
            mesh.Lathe([(0.05f, 0.04f), (0.045f, 0), (0.02f, -length * 0.6f), (0.004f, -length)], Finish.Ice, at - Up * 0.05f, sides: 6);
        }

        return mesh;
    }

    private static void AddSky(Entity root, SeaBankScenario story)
    {
        var risen = Pose.Move(Motion.Body, y: 60);
        story.WinterSun = root.Prop<WinterSun>("WinterSun", Bearing(SunBearing) * 400 + Up * 30, body => body.AddSun(default, 30))
            .Tappable(24)
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden)
            .Plays(WinterSun.State.HiddenToFirstLightTransition, 10, risen.Between(0, 10, Ease.Out))
            .Otherwise(risen);
        // From the sixth chapter the Spring Island shows far out over the sea, and chimes when it is touched, as from the beach.
        story.SpringIsland = root.Prop<SacredMountain>("SpringIsland", Bearing(52) * 300 - Up * 2, SpringIsland)
            .Tappable(20, Up * 12).Pose(SacredMountain.State.VisibleLoop, Pose.Rest).Otherwise(Pose.Hidden)
            .Variants("VisibleUse", [.. "1 2 3 5 6".Split(' ').Select(step => Instrument.Zither.Sounding(step))])
            .With(island => island.IsWokenByItsElement = false);
        story.SpringIslandStaticToActivate = root.AddModel("SpringMist", new Mesh().Mist(Bearing(52) * 290 + Up * 4, 60, 14, 0.5f));
        root.AddBirds(new(14, 13, 50), 12);
    }

    private static void AddBoatAndCrew(Entity root, SeaBankScenario story)
    {
        var boat = (story.FishermanBoat = root.AddBoat(yaw: 80)).Entity;
        story.BoatPositionAnchor01 = root.AddChild("BoatPlace", boat.Position);
        story.BoatRotationAnchor01 = root.AddChild("BoatAtRest").Turned(80);
        story.BoatRotationAnchor02 = root.AddChild("BoatTowardTheCave").Turned(64);
        story.Fisherman = root.AddFisherman(SceneNames.SeaBank, seat: boat.Part(Sampan.Seat));
        story.FlowerJar = AddWaterJar(root);
        story.FishingBox = root.AddFishingBox(boat);
        story.ButterflyLantern = root.AddBoatLantern(boat);
        story.BoatLanternAnchor = story.ButterflyLantern.FishermanBoatAnchor!;
        story.ButterflyLantern.FishermanBoatAnchor = null;
        story.ButterflyLantern.InletCrossway = story.InletCrossway;
        story.LanternLight = root.AddLanternLight(story.ButterflyLantern);
        story.StorySleepingFishermanLookAtAnchor = root.AddChild("SleepingFisherman", story.Fisherman.Entity.Position + Up * 0.4f);
        story.WorldAnchorStartStory = root.AddChild("StartStory", story.Fisherman.Entity.Position + Up * 1.6f).Add<UIWorldAnchor>();
    }

    // The jade jar with the apricot sprig went into the sea in the storm, and comes back only on the beach of the sixth chapter. What
    // he has left is his water jar, plain clay with a rope at its neck, drunk dry on the crossing and tipped out on the sand by the
    // mooring post, with its stopper beside it.
    private static readonly Vector3 WaterJarPlace = Land.On(-4.3f, -3.2f);
    private const float WaterJarYaw = 150, WaterJarLying = 76;

    private static readonly Mesh WaterJarBody = new Mesh()
        .Lathe([(0.1f, 0), (0.18f, 0.07f), (0.22f, 0.21f), (0.2f, 0.35f), (0.11f, 0.44f), (0.08f, 0.48f), (0.1f, 0.53f), (0.075f, 0.53f),
            (0.06f, 0.45f)], Finish.Clay)
        .Line(Steps(48).Select(t => Ring(t) * 0.218f + Up * 0.25f), 0.01f, Palette.Ink * 0.7f)
        .Hoop(Up * 0.47f, 0.088f, 0.024f, Finish.Straw)
        .Rope(new Vector3(0.09f, 0.47f, 0), new Vector3(0.2f, 0.2f, 0), sag: 0.06f, radius: 0.014f, Finish.Straw);

    private static FlowerJar AddWaterJar(Entity root)
    {
        var lying = Rotations.Euler(0, 0, WaterJarLying);
        var mouth = lying.Turn(Up * 0.6f) with { Y = 0 };
        var jar = root.Prop<FlowerJar>("WaterJar", WaterJarPlace, body => body.AddModel("Pot", new Mesh()
                .Put(WaterJarBody, Up * 0.2f, roll: WaterJarLying)
                .Lathe([(0.045f, 0), (0.055f, 0.06f), (0.042f, 0.08f)], Finish.Bark, mouth + new Vector3(0.05f, 0, 0.16f), sides: 10)),
            yaw: WaterJarYaw).Tappable(0.42f, Up * 0.22f);
        return jar.Pose(FlowerJar.State.HiddenIdle, Pose.Hidden)
            .Plays(FlowerJar.State.OnBeachUseTransition, 1.2f, Motion.Sway("Pot", 6, 0.5f).DyingAway(1.2f))
            .Otherwise(Pose.Rest).StartingIn(FlowerJar.State.OnBeachOpenedLoop)
            .Variants("BodyUse", 2, Foley.Jar);
    }

    private static void AddButterfly(Entity root, SeaBankScenario story)
    {
        var lantern = story.ButterflyLantern.BehaviorAnchor!.Position;
        var rock = new Vector3(-1.8f, 1.4f, -1.2f);
        var fisherman = story.Fisherman.Entity.Position + new Vector3(0.3f, 1.1f, -0.5f);
        var butterfly = story.WinterButterfly = root.AddButterfly(SceneNames.SeaBank, lantern, 0.42f)
            .StartingIn(WinterButterfly.State.SeaBankFrightenedInLanternLoop);
        (butterfly.ButterflyLanternAnchor, butterfly.FlyingSpeed, butterfly.PlacesHerselfOnSetUp) =
            (story.ButterflyLantern.BehaviorAnchor, 1.25f, true);
        butterfly.Walks(WinterButterfly.Walk.LanternToRockNPCPath, root.NpcPath("LanternToRock", lantern, new(-0.8f, 2.2f, -1.6f), rock));
        butterfly.Walks(WinterButterfly.Walk.RockToFishermanNPCPath, root.NpcPath("RockToFisherman", rock, new(-0.6f, 1.9f, -0.6f), fisherman));
        butterfly.Walks(WinterButterfly.Walk.FishermanToStory02NPCPath,
            root.NpcPath("FishermanToStory02", fisherman, fisherman + new Vector3(-0.4f, 0.5f, -0.8f)));
        butterfly.Walks(WinterButterfly.Walk.FishermanToCaveStep1NPCPath,
            root.NpcPath("FishermanToStep1", fisherman + new Vector3(-0.4f, 0.5f, -0.8f), new(3, 2.1f, -3.4f), Waiting));
        butterfly.Walks(WinterButterfly.Walk.Step1ToCaveNPCPath,
            root.NpcPath("Step1ToCave", Waiting, CaveMouth + Outward * 2.5f + Up * 0.4f, CaveMouth - Outward * 0.6f));
        // Freed, she flies ahead to the first step of the way to the cave, and the eyes follow her there.
        root.AddChild("LookAtButterfly").Add(new LookAtButterfly { WinterButterfly = butterfly });
        story.ButterflyRewardFeedbackEffect02 = root.AddReward("ButterflyReward", lantern, 0.8f);
        story.FreeingButterflyCutsceneRotationAnchor = root.AddChild("TowardTheLantern").Turned(yaw: 0, pitch: 8);
    }

    /// <returns>The crabs of the sand, and the hermit crabs.</returns>
    private static (Crab[] Sand, Crab[] Hermits) AddCrabs(Entity root, SeaBankScenario story)
    {
        var onLantern = story.ButterflyLantern.Entity.AddChild("CrabSeat", new(0, 0.02f, 0));
        // It sits facing the shore between the crab bay and the boat's stern, from where it is watched, with its claws held up at the
        // player: side-on its shell and legs in a row read as a caterpillar on the lantern's hook.
        var watchedFrom = Vector3.Lerp(story.CrabBayCrossway.Entity.Position, story.InletCrossway.Entity.Position, 0.5f);
        // The lantern is hung with the turn of the boat's hook, so the seat is turned on it by the hook's turn less.
        var facing = Rotations.Euler(0, Rotations.AnglesToward((watchedFrom - onLantern.Position) with { Y = 0 }).Y, 0);
        onLantern.LocalRotation = Quaternion.Conjugate(story.BoatLanternAnchor.Rotation) * facing;
        var landing = Land.On(-0.6f, -3.4f);
        // Drawn larger than the crabs of the sand, so that from beside the boat it reads as a crab on the lantern and not as its hook.
        const float scale = 2.2f;
        story.CrabOnLantern = root.AddCrab("LanternCrab", SceneNames.SeaBank, onLantern.Position,
            root.NpcPath("LanternCrabWalk", landing, Land.On(-2.1f, -3.9f)),
            fall: Quaternion.Conjugate(facing).Turn(landing - onLantern.Position) / scale);
        story.CrabOnLantern.Entity.Rotation = facing;
        (story.CrabOnLantern.IsOnlantern, story.CrabOnLantern.OnLanternAnchor) = (true, onLantern);
        story.CrabOnLantern.Entity.Scaled(scale);
        story.CrabOnLantern.StartingIn(Crab.State.SeaBankOnLanternLoop);
        story.CrabOnLantern.OnGroundAnchor = root.AddChild("CrabLanding", landing);
        story.ButterflyLantern.CrabOnLantern = story.CrabOnLantern;

        Crab SandCrab(string name, Vector3 from, Vector3 to) =>
            root.AddSandCrab(name, SceneNames.SeaBank, default, root.NpcPath(name + "Walk", from, to));
        Crab[] sand = [SandCrab("SandCrab01", Land.On(-4.6f, -5.2f), Land.On(-2.8f, -4.6f)),
            SandCrab("SandCrab02", Land.On(-6.1f, -6.2f), Land.On(-5.2f, -4.4f))];
        Crab HermitCrab(string name, Vector3 from, Vector3 to) =>
            root.AddCrab(name, SceneNames.SeaBank, default, root.NpcPath(name + "Walk", from, to)).With(crab => crab.IsHermitCrab = true);
        Crab[] hermits = [HermitCrab("HermitCrab", Land.On(3.2f, -4.6f), Land.On(4.6f, -4.1f)),
            HermitCrab("HermitCrab02", Land.On(5.6f, -7.2f), Land.On(6.4f, -6.1f))];
        return (sand, hermits);
    }

    private static void AddFreeing(Entity root, SeaBankScenario story)
    {
        var script = new SeaBankFreeingButteflyCutsceneAnimationEvent
        {
            SequenceTracker = story.SequenceTracker, WinterButterfly = story.WinterButterfly, LanternLight = story.LanternLight,
            WinterSun = story.WinterSun!, InletCrossway = story.InletCrossway,
        };
        story.FreeingButterflyCutsceneLauncher = root.Tracker<CutsceneLauncher>("FreeingButterflyLauncher");
        var lantern = story.ButterflyLantern.BehaviorAnchor!.Position;
        var eye = Shot.From(0, story.InletCrossway).Eye;
        story.FreeingButterflyCutscene = root.Cutscene("FreeingButterfly", script, 16)
            .StartedBy(story.FreeingButterflyCutsceneLauncher)
            .Filmed(
                new(0, eye, lantern, 50),
                new(3, new(-0.9f, 1.75f, -2.7f), lantern + new Vector3(-0.4f, 0.25f, 0), 40),
                new(6.5f, new(-3.2f, 1.5f, -4.4f), new Vector3(-3.2f, 1.5f, -4.4f) + Bearing(SunBearing) * 10 + Up * 1.1f, 55),
                new(10, new(-2.2f, 1.9f, -4.2f), story.Fisherman.Entity.Position + Up * 0.6f, 46),
                new(13, new(-2.6f, 1.8f, -4.6f), story.Fisherman.Entity.Position + Up * 0.8f, 48),
                Shot.From(16, story.InletCrossway))
            .Cue(0.5f, script.ButterflyGoingToRockLoopTimed)
            .Cue(3.2f, script.StartButterflyLanternLight)
            .Cue(3.4f, script.StartButterflyFX)
            .Cue(4.5f, script.WinterSunAppearing)
            .Cue(7.5f, script.ButterflyGoingToFishermanLoopTimed)
            .Cue(8, script.ButterflyStoryStart)
            .Cue(12.5f, script.ChangeBooleanCameraStory02IsInPositionToTrue);
    }
}
