using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    private static void AddExit(Entity root, TurtleCaveLairScenario story)
    {
        var shut = root.Description("TurtleCaveLairSeabankPathIsBlocked");
        // The way out is the turtle, who takes the player on her shell: its button stands on her, at the front of her shell beside
        // her neck as the end node sees her. On the sand before her, over the kings, it read as a way on foot, and the only door
        // that a stranger could find was the crystal spire.
        story.ToSeaBank = root.Exit("ToTheSeaBank", SceneNames.SeaBank)
            .Button(story.TurtleCaveLairEndCutsceneCrossway, TurtleAt + new Vector3(1.1f, 2.5f, -3.8f))
            .OpenWhen(story.CosmicTurtle.In(CosmicTurtle.State.TurtleCaveLairWaitingToExitLoop))
            .LockedWhen(story.SequenceTracker.In(Step.TurtleCaveLairDeal), shut);
    }

    private static void AddWords(Entity root, TurtleCaveLairScenario story)
    {
        var start = story.SequenceTracker.In(Step.TurtleCaveLairStart);
        var kombus = new[] { story.LeftKombuAlgua, story.MiddleKombuAlgua, story.RightKombuAlgua };
        // From the far node, where the player comes in, the stalactite hangs in plain view; from the near one it is overhead. While a
        // king is up and hungry it is his kelp that matters, and the thirsty kelps wait.
        var kings = new[] { story.KingTourteauCrab, story.KingOrmeau, story.KingLobster };
        TourteauCrab.State[] hungry = [TourteauCrab.State.WakingUpTransition, TourteauCrab.State.StandingLoopTimed, TourteauCrab.State.WalkingLoopTimed];
        root.Hint("TurtleCaveLairMilkyStalactite", after: 14).While(start, story.MilkyStalactite.In(MilkyStalactite.State.FYReadyLoop))
            .Until([.. kings.Select(king => king.In(hungry))])
            .At(story.TurtleCaveLairFarCrossway, story.TurtleCaveLairNearCrossway).About(story.MilkyStalactite);
        // Three kings are in view, each by his own kelp, so the words name the one that is up. With two up and hungry at once they
        // name the one that woke last, whom the view has just been turned to: another king waking takes away words about the one
        // before him.
        foreach (var (king, key) in kings.Zip(["TurtleCaveLairFeedTheTourteauCrab", "TurtleCaveLairFeedTheOrmeau", "TurtleCaveLairFeedTheLobster"]))
        {
            var othersWaking = kings.Where(other => other != king).Select(other => other.In(TourteauCrab.State.WakingUpTransition));
            root.Hint(key, after: 12).While(start, king.In(hungry)).Until([.. othersWaking])
                .Requires(() => story.IsTheLastHungryKing(king))
                .At(story.TurtleCaveLairFarCrossway, story.TurtleCaveLairNearCrossway);
        }

        root.Hint("TurtleCaveLairBigTurtle", after: 12).While(story.SequenceTracker.In(Step.TurtleCaveLairCrustaceans))
            .At(story.TurtleCaveLairTurtleRockCrossway).About(story.KingTourteauCrab, story.KingOrmeau, story.KingLobster);
        // She swims round the crystals from the first ice that breaks until the metal comes, and the crystal turtle still waits to be
        // touched all that while. Once it has given its metal, it is the metal that waits, and the hint says where to take it.
        var metalIsOut = story.CrystalTurtle.In(CrystalTurtle.State.FYProducingTransition, CrystalTurtle.State.ProducedHiddenIdle);
        root.Hint("TurtleCaveLairTheWaterCrystal", after: 14)
            .While(story.CosmicTurtle.In(CosmicTurtle.State.TurtleCaveLairWaitingForIceBlocksLoop,
                CosmicTurtle.State.TurtleCaveLairSwimmingForIceBlocksTransition, CosmicTurtle.State.TurtleCaveLairWaitingForCoreLoop))
            .Until(metalIsOut)
            .At(story.TurtleCaveLairEndCutsceneCrossway).About(story.CrystalTurtle);
        root.Hint("TurtleCaveLairTheMetal", after: 10)
            .While(story.CosmicTurtle.In(CosmicTurtle.State.TurtleCaveLairWaitingForCoreLoop), metalIsOut)
            .At(story.TurtleCaveLairEndCutsceneCrossway).About(story.CosmicTurtle);

        root.Description("TurtleCaveLairMilkyStalactite").OnTap(story.MilkyStalactite);
        root.Description("TurtleCaveLairBlackTurtle").OnTap(story.CosmicTurtle).While(start);
        root.Description("TurtleCaveLairTurtlePearl").OnTap(story.GoldenPearl);
        root.Description("TurtleCaveLairAlguaKombu").OnTap(kombus);
        root.Description("TurtleCaveLairAlguaCorail").OnTap([.. story.LeftSmallAlguas, .. story.MiddleSmallAlguas, .. story.RightSmallAlguas]);
        root.Description("TurtleCaveLairAnemone").OnTap(story.RiftEntrances);
        // Only a touch that it cannot answer yet, while it wakes from the ice or comes back: the touch that frees its metal is answered
        // by the metal, not by the words that ask for that touch.
        root.Description("TurtleCaveLairTheWaterCrystal").OnTap(story.CrystalTurtle)
            .While(story.CrystalTurtle.In(CrystalTurtle.State.UnlockingTransition, CrystalTurtle.State.AppearingTransition));
        root.Description("GlobalTourteauCrab").OnTap(story.KingTourteauCrab);
        root.Description("GlobalOrmeau").OnTap(story.KingOrmeau);
        root.Description("GlobalLobster").OnTap(story.KingLobster);
        root.Description("TurtleCaveLairTurtleRock").OnArrival(story.TurtleCaveLairTurtleRockCrossway)
            .While(story.SequenceTracker.In(Step.TurtleCaveLairCrustaceans));
        root.Hint("TurtleCaveLairKiosk", after: 8).While(story.CosmicTurtle.In(CosmicTurtle.State.TurtleCaveLairWaitingToExitLoop))
            .At(story.TurtleCaveLairEndCutsceneCrossway);
    }
}
