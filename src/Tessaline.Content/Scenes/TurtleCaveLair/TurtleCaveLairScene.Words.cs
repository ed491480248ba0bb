using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    private static void AddExit(Entity root, TurtleCaveLairScenario story)
    {
        var shut = root.Description("TurtleCaveLairSeabankPathIsBlocked");
        story.ToSeaBank = root.Exit("ToTheSeaBank", SceneNames.SeaBank)
            .Button(story.TurtleCaveLairEndCutsceneCrossway, TurtleAt + new Vector3(2.2f, 1.3f, -5f))
            .OpenWhen(story.CosmicTurtle.In(CosmicTurtle.State.TurtleCaveLairWaitingToExitLoop))
            .LockedWhen(story.SequenceTracker.In(Step.TurtleCaveLairDeal), shut);
    }

    private static void AddWords(Entity root, TurtleCaveLairScenario story)
    {
        var start = story.SequenceTracker.In(Step.TurtleCaveLairStart);
        var kombus = new[] { story.LeftKombuAlgua, story.MiddleKombuAlgua, story.RightKombuAlgua };
        // From the far node, where the player comes in, the stalactite hangs in plain view; from the near one it is overhead.
        root.Hint("TurtleCaveLairMilkyStalactite", after: 14).While(start, story.MilkyStalactite.In(MilkyStalactite.State.FYReadyLoop))
            .At(story.TurtleCaveLairFarCrossway, story.TurtleCaveLairNearCrossway).About(story.MilkyStalactite);
        root.Hint("TurtleCaveLairBigTurtle", after: 12).While(story.SequenceTracker.In(Step.TurtleCaveLairCrustaceans))
            .At(story.TurtleCaveLairTurtleRockCrossway).About(story.KingTourteauCrab, story.KingOrmeau, story.KingLobster);
        root.Hint("TurtleCaveLairTheWaterCrystal", after: 14)
            .While(story.CosmicTurtle.In(CosmicTurtle.State.TurtleCaveLairWaitingForIceBlocksLoop, CosmicTurtle.State.TurtleCaveLairWaitingForCoreLoop))
            .At(story.TurtleCaveLairEndCutsceneCrossway).About(story.CrystalTurtle);

        root.Description("TurtleCaveLairMilkyStalactite").OnTap(story.MilkyStalactite);
        root.Description("TurtleCaveLairBlackTurtle").OnTap(story.CosmicTurtle).While(start);
        root.Description("TurtleCaveLairTurtlePearl").OnTap(story.GoldenPearl);
        root.Description("TurtleCaveLairAlguaKombu").OnTap(kombus);
        root.Description("TurtleCaveLairAlguaCorail").OnTap([.. story.LeftSmallAlguas, .. story.MiddleSmallAlguas, .. story.RightSmallAlguas]);
        root.Description("TurtleCaveLairAnemone").OnTap(story.RiftEntrances);
        root.Description("TurtleCaveLairTheWaterCrystal").OnTap(story.CrystalTurtle);
        root.Description("GlobalTourteauCrab").OnTap(story.KingTourteauCrab);
        root.Description("GlobalOrmeau").OnTap(story.KingOrmeau);
        root.Description("GlobalLobster").OnTap(story.KingLobster);
        root.Description("TurtleCaveLairTurtleRock").OnArrival(story.TurtleCaveLairTurtleRockCrossway)
            .While(story.SequenceTracker.In(Step.TurtleCaveLairCrustaceans));
        root.Hint("TurtleCaveLairKiosk", after: 8).While(story.CosmicTurtle.In(CosmicTurtle.State.TurtleCaveLairWaitingToExitLoop))
            .At(story.TurtleCaveLairEndCutsceneCrossway);
    }
}
