using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content;

public static partial class AbyssDayScene
{
    private static void AddHints(Entity root, DevilAbyssDayScenario story)
    {
        var (bridgeEnd, bridge, tracker) = (story.BridgeEndCrossway, story.Bridge, story.SequenceTracker);
        var (broken, whole) = (tracker.In(Step.DevilAbyssDayStart, Step.DevilAbyssDayExit),
            tracker.In(Step.DevilAbyssDayBridgeRepaired, Step.DevilAbyssDayBridgeRepairedExit));
        Component[] braces = [.. story.Beams];

        root.Hint("DevilAbyssDayBrokenBridge", after: 14).At(bridgeEnd).While(broken, bridge.In(Bridge.State.DestroyedDayLoop))
            .About(braces).OnlyWhenIdle();
        root.Hint("DevilAbyssDayMetalUnit", after: 30).At(bridgeEnd)
            .While(bridge.In(Bridge.State.DestroyedDayLoop), story.ShipWreckFront.In(ShipWreckFront.State.VisibleWithRocksLoop))
            .About(story.ShipWreckFront, bridge).OnlyWhenIdle();
        root.Hint("DevilAbyssDayFisherman", after: 10).At(bridgeEnd).While(whole).AsLastResort();
        root.Hint("GlobalOnToTheLighthouse", after: 30).At(story.CrossroadsCrossway).While(broken).AsLastResort();

        root.Description("DevilAbyssDayBrokenBridge").OnTap(bridge).While(broken);
        root.Description("DevilAbyssDayNewBridge").OnTap(bridge).While(whole);
        root.Description("DevilAbyssDayAncientBoat").OnTap(story.ShipWreckBack, story.ShipWreckFront);
        root.Description("DevilAbyssDayWoodUnit").OnRefusal(bridge, UnitType.Wood);
        foreach (var brace in story.Beams) root.Description("DevilAbyssDayWoodUnit").OnRefusal(brace, UnitType.Wood);
    }
}
