using Core = Tessaline.Game.CrystalCore.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.TurtleCave;

// What the cave says when its things are tapped, and the nudges for a player who stands still too long.
public static partial class TurtleCaveScene
{
    private static void AddWords(Entity root, TurtleCaveScenario story)
    {
        var gate = story.GateCrossway;
        var pickaxeInDirt = story.Pickaxe.In(Pickaxe.State.InDirtPileIdle);
        var coinsLeft = story.CoinPile.In(CoinPile.State.EmptyIdle, CoinPile.State.OneCoinIdle, CoinPile.State.TwoCoinsIdle,
            CoinPile.State.ThreeCoinsIdle, CoinPile.State.FourCoinsIdle, CoinPile.State.FiveCoinsIdle, CoinPile.State.SixCoinsIdle);
        var beforeTheGateOpens = story.SequenceTracker.In(Step.TurtleCaveEntranceButterflyJustEntered, Step.TurtleCaveArrivedAtGate);

        root.Hint("TurtleCaveOldPickaxe", after: 12).While(beforeTheGateOpens, pickaxeInDirt).At(gate);
        // Out of the dirt, the pickaxe strikes whatever crystal is touched; nothing said so, and the cores wait in them for the door.
        // The wood core falls into the water, and the words for it are the otter's, even once she has laid it on the shore. The view
        // has just followed it down and on to the otter it woke, so while it lies sunk the words are hers alone: the crystals by the
        // door come back into them once she has brought it ashore.
        var pickaxeOut = story.Pickaxe.NotIn(Pickaxe.State.InDirtPileIdle);
        var woodNotSunk = story.CrystalCoreWood.NotIn(Core.OverWaterHiddenInWaterIdle);
        root.Hint("TurtleCaveCrystalsToBreak", after: 12).While(beforeTheGateOpens, pickaxeOut, story.CrystalCoreWood.In(Core.InCrystalLoop))
            .At(gate);
        foreach (var core in new[] { story.CrystalCoreEarth, story.CrystalCoreMetal })
        {
            root.Hint("TurtleCaveCrystalsToBreak", after: 12)
                .While(beforeTheGateOpens, pickaxeOut, woodNotSunk, core.In(Core.InCrystalLoop, Core.SteadyLoop)).At(gate);
        }

        // The red crystal stands round to the right by the hall's wall, out of the gate's view: once the others are broken the words
        // for crystals by the door had nothing left in sight to send the player to, so they say where the last one is. Once its core
        // lies on the sand, the common words say to touch it.
        var unbroken = new[] { Core.InCrystalLoop, Core.UseInCrystalTransition };
        root.Hint("TurtleCaveFireCrystalAtTheWall", after: 12)
            .While(beforeTheGateOpens, pickaxeOut, woodNotSunk, story.CrystalCoreFire.In(Core.InCrystalLoop),
                story.CrystalCoreWood.NotIn(unbroken), story.CrystalCoreEarth.NotIn(unbroken), story.CrystalCoreMetal.NotIn(unbroken))
            .At(gate).About(story.SmallCrystalFire);
        root.Hint("TurtleCaveCrystalsToBreak", after: 12)
            .While(beforeTheGateOpens, pickaxeOut, woodNotSunk, story.CrystalCoreFire.In(Core.SteadyLoop)).At(gate);

        root.Hint("TurtleCaveWoodCrystalCoreInWater", after: 15)
            .While(story.CrystalCoreWood.In(Core.OverWaterHiddenInWaterIdle), story.Otter.In(Loutre.State.SteadyLoop)).At(gate);
        root.Hint("TurtleCaveTheBats", after: 20).While(coinsLeft, story.CosmicBatScroll.In(Scroll.State.HiddenIdle))
            .At(story.TunnelCrossway);
        root.Hint("TurtleCaveButterflyOnTheDoor", after: 20)
            .While(story.SequenceTracker.In(Step.TurtleCaveLastStoryPlayed), story.WinterButterfly.In(WinterButterfly.State.TurtleCaveOnTurtleGateLoop))
            .At(gate);

        // The otter's scroll: once the gate is open and the otter is awake, it wants a crab, and the trap is how to catch one.
        var otterUnpaid = story.SeaOtterScroll.In(Scroll.State.HiddenIdle);
        var crabsInTheTrap = story.HairyCrabTrap.In(CrabTrap.State.WithCrab01Loop, CrabTrap.State.WithCrab02Loop, CrabTrap.State.WithCrab03Loop);
        root.Hint("TurtleCaveCrabTrap", after: 25)
            .While(story.SequenceTracker.In(Step.TurtleCaveLastStoryPlayed), otterUnpaid, story.Otter.In(Loutre.State.SteadyLoop),
                story.HairyCrabTrap.In(CrabTrap.State.EmptyIdle, CrabTrap.State.WithClamsLoop))
            .At(gate);
        // Let down, the trap only waits: nothing else says that it is the player's to haul up again once a crab has walked in.
        root.Hint("TurtleCaveCrabTrapHaul", after: 6)
            .While(otterUnpaid, story.HairyCrabTrap.In(CrabTrap.State.InWaterLoop, CrabTrap.State.InWaterWithCrab01Loop,
                CrabTrap.State.InWaterWithCrab02Loop, CrabTrap.State.InWaterWithCrab03Loop))
            .At(gate);
        root.Hint("TurtleCaveSeaOtter", after: 12).While(otterUnpaid, crabsInTheTrap, story.Otter.In(Loutre.State.SteadyLoop)).At(gate);

        root.Description("TurtleCaveTheBats").OnTap(story.Bats);
        root.Description("TurtleCaveCoinFalling").OnTap(story.Coins);
        root.Description("TurtleCaveCoin").OnTap(story.CoinPile).While(coinsLeft);
        root.Description("TurtleCaveCrabTrap").OnTap(story.HairyCrabTrap)
            .While(story.HairyCrabTrap.In(CrabTrap.State.EmptyIdle, CrabTrap.State.EmptyUseTransition, CrabTrap.State.WithClamsLoop,
                CrabTrap.State.WithClamsUseTransition));
        root.Description("TurtleCaveTheWaterCrystal").OnTap(story.SmallWhiteCrystals);
        // While the pickaxe is in the dirt, a touch on a crystal only makes it ring: a newcomer touched them again and again with
        // nothing to show for it. Its words say then what can break it, and the core's words wait until the pickaxe is out.
        root.Description("TurtleCaveCrystalTooHard").OnTap(story.SmallCrystalWood, story.SmallCrystalFire, story.SmallCrystalEarth,
            story.SmallCrystalMetal, story.CrystalCoreWood, story.CrystalCoreFire, story.CrystalCoreEarth, story.CrystalCoreMetal)
            .While(pickaxeInDirt);
        // Each core's words send it to the door, so they say nothing once it is on its fossil. A tap on a core that lies free sends
        // it at once, and its words come with it.
        Core[] sent = [Core.OnGateLoop];
        root.Description("TurtleCaveFireCrystalCore").OnTap(story.CrystalCoreFire, story.SmallCrystalFire)
            .While(pickaxeOut, story.CrystalCoreFire.NotIn(sent));
        root.Description("TurtleCaveWoodCrystalCore").OnTap(story.CrystalCoreWood, story.SmallCrystalWood)
            .While(pickaxeOut, story.CrystalCoreWood.NotIn([.. sent, Core.OverWaterHiddenInWaterIdle, Core.ClickedInWaterTransition]));
        root.Description("TurtleCaveWoodCrystalCoreInWater").OnTap(story.CrystalCoreWood)
            .While(story.CrystalCoreWood.In(Core.OverWaterHiddenInWaterIdle, Core.ClickedInWaterTransition));
        root.Description("TurtleCaveEarthCrystalCore").OnTap(story.CrystalCoreEarth, story.SmallCrystalEarth)
            .While(pickaxeOut, story.CrystalCoreEarth.NotIn(sent));
        root.Description("TurtleCaveMetalCrystalCore").OnTap(story.CrystalCoreMetal, story.SmallCrystalMetal)
            .While(pickaxeOut, story.CrystalCoreMetal.NotIn(sent));
        // A touch on the pickaxe itself pulls it free, and then there is nothing left to say of the heap.
        root.Description("TurtleCaveOldPickaxe").OnTap(story.Pickaxe, story.DirtPile).While(pickaxeInDirt)
            .Until(story.Pickaxe.In(Pickaxe.State.FromDirtToSteadyTransition));
        root.Description("TurtleCaveSeaOtter").OnTap(story.Otter).While(story.Otter.NotIn(Loutre.State.SleepingLoop,
            Loutre.State.SleepingUseTransition));
        root.Description("TurtleCaveSeaOtterIsSleeping").OnTap(story.Otter)
            .While(story.Otter.In(Loutre.State.SleepingLoop, Loutre.State.SleepingUseTransition));
        root.Description("TurtleCaveWarriorChest").OnTap(story.WarriorChest);
        root.Description("TurtleCaveTheWaterDoor").OnTap(story.TurtleGate).While(beforeTheGateOpens);
    }
}
