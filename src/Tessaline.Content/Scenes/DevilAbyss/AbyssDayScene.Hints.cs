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

        // The bridge asks for one thing at a time: the braces until both stand, then the iron, then the planks. Iron may go on
        // before the braces, so what it asks for once they stand depends on the bridge alone.
        var standing = story.Beams.Select(beam => beam.In(Beam.State.BrokenToRepairedTransition, Beam.State.RepairedLoop)).ToArray();
        var (bare, fitted) = (bridge.In(Bridge.State.DestroyedDayLoop, Bridge.State.DestroyedUseTransition),
            bridge.In(Bridge.State.DestroyedWithMetalLoop, Bridge.State.DestroyedWithMetalUseTransition));

        // The braces lie below the view that the walk leaves. Words put away with their cross stay away for the visit, so they have
        // a second telling that waits longer: whoever closed the first and still stands there idle, a brace down, hears them again,
        // and not of the iron, which the bridge asks for only once the braces stand.
        foreach (var after in (float[])[14, 40])
        {
            root.Hint("DevilAbyssDayBrokenBridge", after).At(bridgeEnd).While(broken).UnlessAll(standing).About(braces).OnlyWhenIdle();
        }

        root.Hint("DevilAbyssDayMetalUnit", after: 30).At(bridgeEnd)
            .While(bridge.In(Bridge.State.DestroyedDayLoop), story.ShipWreckFront.In(ShipWreckFront.State.VisibleWithRocksLoop))
            .Requires(standing).About(story.ShipWreckFront, bridge).OnlyWhenIdle();
        // Knocked free, the iron waits by the bow for a while and then rolls back under the rocks: the hint says where it goes,
        // for the bridge lies behind whoever stands at the boat.
        var ironOut = story.ShipWreckFront.In(ShipWreckFront.State.VisibleWithoutRocksLoop);
        root.Hint("DevilAbyssDayMetalCarry", after: 6).At(bridgeEnd).While(bridge.In(Bridge.State.DestroyedDayLoop), ironOut)
            .About(bridge).OnlyWhenIdle();
        root.Hint("DevilAbyssDayPlanks", after: 20).At(bridgeEnd).While(broken, fitted).Requires(standing)
            .About(story.ShipWreckBack, bridge).OnlyWhenIdle();
        root.Hint("DevilAbyssDayFisherman", after: 10).At(bridgeEnd).While(whole).AsLastResort();
        // Whoever stands at the crossroads in the morning came down from the lighthouse: the way on is to the bridge. It is said
        // first, and for a while only, since the stones' words below stay for as long as their scroll waits and would leave no
        // silence for it to come in.
        root.Hint("DevilAbyssDayToTheBridge", after: 18).At(story.CrossroadsCrossway).While(broken).Stays(12).OnlyWhenIdle();
        // The stones' phrase is the only way to the bells' scroll by day, and a bell rung while the stones are still singing counts
        // for nothing: the hint says to wait for the view to come back.
        root.Hint("DevilAbyssDayStonesPhrase", after: 25).At(story.CrossroadsCrossway)
            .While(story.YellowPalaceScroll.In(Scroll.State.HiddenIdle)).OnlyWhenIdle();

        root.Description("DevilAbyssDayBrokenBridge").OnTap(bridge).While(broken).UnlessAll(standing);
        root.Description("DevilAbyssDayMetalUnit").OnTap(bridge).While(broken, bare).Requires(standing).UnlessAll(ironOut);
        root.Description("DevilAbyssDayMetalCarry").OnTap(bridge).While(broken, bare, ironOut).Requires(standing);
        root.Description("DevilAbyssDayPlanks").OnTap(bridge).While(broken, fitted).Requires(standing);
        root.Description("DevilAbyssDayNewBridge").OnTap(bridge).While(whole);
        // Once its iron has been knocked free the rocks lie beside the bow, no longer on it. A knock on the bow under its rocks
        // always rolls them off, so the bow is answered only with what the knock leaves: the words never tell of rocks on the bow
        // while the player watches them go.
        ShipWreckFront.State[] rocksOn =
            [ShipWreckFront.State.VisibleWithRocksLoop, ShipWreckFront.State.VisibleWithRocksFromProducedTransition];
        root.Description("DevilAbyssDayAncientBoat").OnTap(story.ShipWreckBack).While(story.ShipWreckFront.In(rocksOn));
        root.Description("DevilAbyssDayAncientBoatRocksGone").OnTap(story.ShipWreckBack, story.ShipWreckFront)
            .While(story.ShipWreckFront.NotIn(rocksOn));
        root.Description("DevilAbyssDayWoodUnit").OnRefusal(bridge, UnitType.Wood);
        foreach (var brace in story.Beams) root.Description("DevilAbyssDayWoodUnit").OnRefusal(brace, UnitType.Wood);
    }
}
