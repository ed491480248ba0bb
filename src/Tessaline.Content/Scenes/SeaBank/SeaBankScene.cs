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
    private static readonly Vector3 CaveMouth = new(11.2f, 0.9f, -3.6f);
    private static readonly Vector3 Waiting = new(6.5f, 1.6f, -4.2f);
    private static readonly Vector3 LakeDoorPlace = Land.On(-14.2f, -8.4f);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        scene.HintReturnsAfterStory = false;
        var root = new Entity("SeaBank");
        var story = root.Add(new SeaBankScenario { SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.SeaBankStart) });
        AddWays(root, story);
        scene.AddPlayer(start: story.StartCrossway);

        Distance.AddTo(root);
        root.AddShore(snowy: true);
        AddCave(root, story);
        AddSky(root, story);
        AddBoatAndCrew(root, story);
        AddButterfly(root, story);
        var shore = AddCrabs(root, story);
        AddFreeing(root, story);
        AddReturn(root, story);
        AddWords(root, story, shore);
        AddSounds(root, story);
    }

    private static void AddWays(Entity root, SeaBankScenario story)
    {
        story.StartCrossway = root.Node("Start", Land.On(5.4f, -11.6f), facing: new(-1, 1, 0));
        story.CrabBayCrossway = root.Node("CrabBay", Land.On(3, -8.4f), facing: new(2.5f, 0.3f, -5));
        story.InletCrossway = root.Node("Inlet", Land.On(0.6f, -5.1f), yaw: -16);
        story.CaveEntranceCrossway = root.Node("CaveEntrance", Land.On(8.6f, -6.2f), facing: CaveMouth);
        story.StoryCrossway = root.Node("Story", Land.On(-6.4f, -8.2f), facing: Tree + Up * 1.2f);
        story.LakeCrossway = root.Node("Lake", Land.On(-11.2f, -10.2f), facing: LakeDoorPlace);

        story.SeaBankToCrabBayPlayerPath = root.Walk(story.StartCrossway, story.CrabBayCrossway, Land.On(4.6f, -10.2f)).Path;
        story.CrabBayToInletPlayerPath = root.Walk(story.CrabBayCrossway, story.InletCrossway, Land.On(1.6f, -6.8f)).Path;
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
        var cave = root.AddChild("Cave");
        cave.AddModel("Mouth", new Mesh()
            .Rock(CaveMouth + new Vector3(0.6f, -1, 0.5f), new(3.4f, 3.3f, 2.6f), Finish.Rock.Bare, 0.8f, seed: 5)
            .Ball(CaveMouth + new Vector3(-0.9f, 0.1f, -0.2f), new(0.75f, 1, 0.2f), new(Palette.Ink.Mix(Palette.Indigo, 0.3f), Contour: 0)));
        story.TurtleCaveEntranceLight = root.Prop<GenericAppearingObject>("CaveLight", CaveMouth + new Vector3(-1.1f, 0.1f, -0.3f),
                body => body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.55f), 0.9f) { Reach = 2.6f }))
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden)
            .Pose(GenericAppearingObject.State.VisibleLoop, Motion.Flicker("Glow", 0.2f, 2.5f))
            .Otherwise(Pose.Rest);
    }

    private static void AddSky(Entity root, SeaBankScenario story)
    {
        var risen = Pose.Move(Motion.Body, y: 60);
        story.WinterSun = root.Prop<WinterSun>("WinterSun", Bearing(47) * 400 + Up * 30, body => body.AddSun(default, 30))
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden)
            .Plays(WinterSun.State.HiddenToFirstLightTransition, 10, risen.Between(0, 10, Ease.Out))
            .Otherwise(risen);
        root.AddBirds(new(14, 13, 50), 12);
    }

    private static void AddBoatAndCrew(Entity root, SeaBankScenario story)
    {
        var boat = (story.FishermanBoat = root.AddBoat(yaw: 80)).Entity;
        story.BoatPositionAnchor01 = root.AddChild("BoatPlace", boat.Position);
        story.BoatRotationAnchor01 = root.AddChild("BoatAtRest").Turned(80);
        story.BoatRotationAnchor02 = root.AddChild("BoatTowardTheCave").Turned(64);
        story.Fisherman = root.AddFisherman(SceneNames.SeaBank, seat: boat.Part(Sampan.Seat));
        story.FlowerJar = root.AddFlowerJar(boat);
        story.FishingBox = root.AddFishingBox(boat);
        story.ButterflyLantern = root.AddBoatLantern(boat);
        story.BoatLanternAnchor = story.ButterflyLantern.FishermanBoatAnchor!;
        story.ButterflyLantern.FishermanBoatAnchor = null;
        story.ButterflyLantern.InletCrossway = story.InletCrossway;
        story.LanternLight = root.AddLanternLight(story.ButterflyLantern);
        story.StorySleepingFishermanLookAtAnchor = root.AddChild("SleepingFisherman", story.Fisherman.Entity.Position + Up * 0.4f);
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
            root.NpcPath("Step1ToCave", Waiting, new(9.2f, 1.7f, -4.6f), CaveMouth + new Vector3(-1, 0.1f, -0.2f)));
        story.ButterflyRewardFeedbackEffect02 = root.AddReward("ButterflyReward", lantern, 0.8f);
        story.FreeingButterflyCutsceneRotationAnchor = root.AddChild("TowardTheLantern").Turned(yaw: 0, pitch: 8);
    }

    /// <returns>The crabs of the sand, and the hermit crab.</returns>
    private static (Crab[] Sand, Crab Hermit) AddCrabs(Entity root, SeaBankScenario story)
    {
        var onLantern = story.ButterflyLantern.Entity.AddChild("CrabSeat", new(0, 0.02f, 0));
        var landing = Land.On(-0.6f, -3.4f);
        story.CrabOnLantern = root.AddCrab("LanternCrab", SceneNames.SeaBank, onLantern.Position, root.NpcPath("LanternCrabWalk", landing, Land.On(-2.1f, -3.9f)));
        (story.CrabOnLantern.IsOnlantern, story.CrabOnLantern.OnLanternAnchor) = (true, onLantern);
        story.CrabOnLantern.StartingIn(Crab.State.SeaBankOnLanternLoop);
        story.CrabOnLantern.OnGroundAnchor = root.AddChild("CrabLanding", landing);
        story.ButterflyLantern.CrabOnLantern = story.CrabOnLantern;

        Crab SandCrab(string name, Vector3 from, Vector3 to) =>
            root.AddCrab(name, SceneNames.SeaBank, default, root.NpcPath(name + "Walk", from, to)).With(crab => crab.IsSandbankCrab = true);
        Crab[] sand = [SandCrab("SandCrab01", Land.On(-4.6f, -5.2f), Land.On(-2.8f, -4.6f)),
            SandCrab("SandCrab02", Land.On(-6.1f, -6.2f), Land.On(-5.2f, -4.4f))];
        var hermit = root.AddCrab("HermitCrab", SceneNames.SeaBank, default,
            root.NpcPath("HermitCrabWalk", Land.On(3.2f, -4.6f), Land.On(4.6f, -4.1f))).With(crab => crab.IsHermitCrab = true);
        return (sand, hermit);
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
                new(3, new(-1.2f, 1.8f, -3.6f), lantern + new Vector3(-0.5f, 0.2f, 0), 46),
                new(6.5f, new(-3.6f, 2.2f, -6), Bearing(47) * 400 + Up * 90, 55),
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
