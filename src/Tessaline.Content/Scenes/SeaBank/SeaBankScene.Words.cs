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
        var caveShut = root.Description("SeaBankCaveEntranceBlocked");

        root.ChapterExit("IntoTheCave", Chapter.Three, SceneNames.TurtleCave)
            .Button(story.CaveEntranceCrossway, CaveMouth + new Vector3(-1.4f, 0.3f, -0.6f))
            .OpenWhen(story.SequenceTracker.In(Step.SeaBankButterflyInCave))
            .LockedWhen(story.SequenceTracker.In(Step.SeaBankStart, Step.SeaBankButterflyFree), caveShut);
        root.Exit("ToTheIsle", SceneNames.FishermanIsleDay).Button(story.StartCrossway, Land.On(-10.5f, -11.5f) + Up * 1.3f);
    }
}
