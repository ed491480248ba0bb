using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.SeaBank;

public static partial class SeaBankScene
{
    private static void AddWords(Entity root, SeaBankScenario story, (Crab[] Sand, Crab Hermit) shore)
    {
        var crabGuards = story.CrabOnLantern.In(Crab.State.SeaBankOnLanternLoop, Crab.State.SeaBankOnLanternThreatenedLoopTimed);
        var lanternWhole = story.ButterflyLantern.In(ButterflyLantern.State.HangingLoop);
        var crabGone = story.WinterButterfly.In(WinterButterfly.State.SeaBankFlyingInLanternLoop);
        var atTheStart = story.SequenceTracker.In(Step.SeaBankStart);

        root.Hint("SeaBankLanternOfTheButterfly", after: 12).While(atTheStart, lanternWhole).At(story.InletCrossway, story.CrabBayCrossway);
        root.Hint("SeaBankButterflyBeforeTurtle", after: 10)
            .While(story.SequenceTracker.In(Step.SeaBankButterflyFree, Step.SeaBankButterflyInCave));

        root.Description("SeaBankFishermanSleeping").OnTap(story.Fisherman);
        root.Description("SeaBankLanternOfTheButterfly").OnTap(story.ButterflyLantern).While(lanternWhole);
        root.Description("SeaBankJarWithoutWater").OnTap(story.FlowerJar);
        root.Description("SeaBankGhostCrab").OnTap(story.CrabOnLantern).While(crabGone);
        root.Description("SeaBankLandCrab").OnTap(shore.Sand);
        root.Description("SeaBankHermitCrab").OnTap(shore.Hermit);
        var caveShut = story.MysteriousCaveGameUIText = root.Description("SeaBankCaveEntranceBlocked");
        story.TurtleCaveGameUIText = root.Description("SeaBankCaveEntranceBlockedTurtleIsOut").OnTap(story.IceBarrier)
            .While(story.SequenceTracker.In(Step.SeaBankTurtleGoingOutOfCave, Step.SeaBankFishermanStory,
                Step.SeaBankFishermanStoryOneCompleted, Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened));
        AddReturnWords(root, story);

        root.ChapterExit("IntoTheCave", Chapter.Three, SceneNames.TurtleCave)
            .Button(story.CaveEntranceCrossway, CaveMouth + new Vector3(-1.4f, 0.3f, -0.6f))
            .OpenWhen(story.SequenceTracker.In(Step.SeaBankButterflyInCave, Step.SeaBankTurtleGoingOutOfCave, Step.SeaBankFishermanStory,
                Step.SeaBankFishermanStoryOneCompleted, Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened))
            .LockedWhen(story.SequenceTracker.In(Step.SeaBankStart, Step.SeaBankButterflyFree), caveShut);
        var lakeShut = root.Description("SeaBankPathLakeBlocked");
        root.ChapterExit("ToTheLake", Chapter.Five, SceneNames.Lake)
            .Button(story.LakeCrossway, LakeDoorPlace + new Vector3(0.8f, 1.2f, -0.8f))
            .OpenWhen(story.SequenceTracker.In(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened))
            .LockedWhen(story.SequenceTracker.NotIn(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened), lakeShut);
        root.Exit("ToTheIsle", SceneNames.FishermanIsleDay).Button(story.StartCrossway, Land.On(7, -13.4f) + Up * 1.3f);
    }

    private static void AddReturnWords(Entity root, SeaBankScenario story)
    {
        var fisherman = story.Fisherman;
        var teaIsOver = story.SequenceTracker.In(Step.SeaBankFishermanStory);
        root.Description("SeaBankFishermanWokeUp").OnTap(fisherman).While(fisherman.In(Fisherman.State.SeaBankSittingNearBoatLoop));
        root.Description("SeaBankFishermanWatchingSun").OnTap(fisherman)
            .While(fisherman.In(Fisherman.State.SeaBankWaitingForSunStoryLoop, Fisherman.State.SeaBankContemplatingSunLoop));
        root.Description("SeaBankFishermanCountingSeed").OnTap(fisherman).While(fisherman.In(Fisherman.State.SeaBankWithSeedPouchLoop));
        root.Description("SeaBankSeedPouch").OnTap(story.SeedPouch);
        root.Description("SeaBankScrollBox").OnTap(story.ScrollBox);
        root.Description("SeaBankButterflyOnKiosk").OnTap(story.WinterButterfly)
            .While(story.WinterButterfly.In(WinterButterfly.State.SeaBankOntoKioskRoofLoop));
        root.Description("SeaBankApricotTreeDrink").OnTap(story.SpringTree!).While(story.SequenceTracker.NotIn(Step.SeaBankFishermanStory));
        root.Description("SeaBankDoorSnowyClosed").OnTap(story.LakeDoor).While(story.LakeDoor.In(Door.State.LockedLoop));
        root.Description("SeaBankDoorLake").OnTap(story.LakeDoor).While(story.LakeDoor.In(Door.State.OpenedLoop));
        root.Hint("SeaBankFishermanWatchingSun", after: 10).While(teaIsOver).At(story.StoryCrossway);
        root.Hint("SeaBankFishermanCountingSeed", after: 10).While(story.SequenceTracker.In(Step.SeaBankFishermanStoryOneCompleted))
            .At(story.LakeCrossway);
        root.Hint("SeaBankDoorLake", after: 10).While(story.SequenceTracker.In(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened));
    }
}
