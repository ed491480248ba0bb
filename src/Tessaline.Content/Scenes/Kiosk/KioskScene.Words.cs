using Clay = Tessaline.Game.CeramicTurtle.State;
using Cup = Tessaline.Game.TeaCup.State;
using Pot = Tessaline.Game.TeaPot.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Kiosk;

// What the kiosk's things say when touched, and the fisherman's reminders.
public static partial class KioskScene
{
    private static void AddWords(Entity words, KioskScenario story)
    {
        var before = story.SequenceTracker.In(Step.KioskStartWithFisherman, Step.KioskTeaReady, Step.KioskTeaSmallTable);
        var fisherman = story.Fisherman;
        var chestHoldsTheSet = story.TeaCeremonyChest.In(TeaCeremonyChest.State.UnlockedClosedLoop, TeaCeremonyChest.State.OpeningTransition,
            TeaCeremonyChest.State.OpenedLoop, TeaCeremonyChest.State.ClosingTransition);
        // Once the set is out he no longer points at the chest: asked then, he only watches the ceremony.
        story.FishermanTeaServiceGameUIText = words.Description("KioskFishermanTeaService").While(chestHoldsTheSet);
        story.FishermanTeaReadyGameUIText = words.Description("KioskFishermanTeaReady");
        story.FishermanColdTeaServiceGameUIText = words.Description("KioskWoodUnitTeaServiceCold");
        words.Description("KioskFishermanTeaCeremony").OnTap(fisherman)
            .While(fisherman.In(Fisherman.State.KioskWaitingForTeaPotLoop, Fisherman.State.KioskWaitingForTeaPotUseTransition,
                Fisherman.State.KioskDandelionLoop));
        words.Hint("KioskFishermanTeaService", after: 14).While(story.TeaCeremonyChest.In(TeaCeremonyChest.State.UnlockedClosedLoop))
            .At(story.TableCrossway);
        AddCeremonyHints(words, story);
        // Nothing on the table shows that the ready tea goes on to the little table: once the look at it has ended, this comes soon.
        words.Hint("KioskTeaTwoCups", after: 4).While(story.SequenceTracker.In(Step.KioskTeaReady)).At(story.TableCrossway);
        // At the little table the pot is poured once for each cup; the fisherman only waits for his, and says nothing of how.
        words.Hint("KioskHintPourTheTea", after: 12).While(story.SequenceTracker.In(Step.KioskTeaSmallTable),
            story.TeaPot.In(Pot.FilledWithGoodTeaOnTeaTableLoop, Pot.HalfFilledWithTeaLoop)).At(story.DrinkingCrossway)
            .About(story.TeaCup01, story.TeaCup02, fisherman);
        // Once he has gone, nothing in the greening garden points the way on; a newcomer who has looked about a while is told it.
        words.Hint("KioskHintBackToTheLake", after: 30).While(story.SequenceTracker.In(Step.KioskEndFishermanLeft));

        // Each of these stirs when touched, and speaks as it stirs: the words ask for the stirring as well as the rest.
        words.Description("KioskLumberjackChest").OnTap(story.TeaCeremonyChest)
            .While(story.TeaCeremonyChest.In(TeaCeremonyChest.State.EmptyClosedLoop, TeaCeremonyChest.State.EmptyClosedUseTransition));
        words.Description("KioskKettle").OnTap(story.Kettle)
            .While(story.Kettle.In(Kettle.State.EmptySwingingLightLoop, Kettle.State.SwingingStrongTransition));
        words.Description("KioskSnowPile").OnTap(story.SnowPlate);
        words.Description("KioskPineCone").OnTap(story.PineCone);
        var bowl = story.HotWaterBowl;
        words.Description("KioskBowlEmpty").OnTap(bowl)
            .While(bowl.In(HotWaterBowl.State.EmptyColdLoop, HotWaterBowl.State.EmptyColdUseTransition));
        words.Description("KioskBowlEmptyHot").OnTap(bowl)
            .While(bowl.In(HotWaterBowl.State.EmptyHotLoop, HotWaterBowl.State.EmptyHotUseTransition));
        // The same bowl wants the same water twice more, and each time it is for something else: touched, it says what.
        words.Description("KioskBowlLeaves").OnTap(bowl)
            .While(bowl.In(HotWaterBowl.State.FilledWithTeaLeavesLoop, HotWaterBowl.State.FilledWithTeaLeavesUseTransition), before);
        words.Description("KioskBowlWetLeaves").OnTap(bowl)
            .While(bowl.In(HotWaterBowl.State.FilledWithWetLeaves01Loop, HotWaterBowl.State.FilledWithTeaLeavesWet01UseTransition), before);
        var pot = story.TeaPot;
        words.Description("KioskTeaPot").OnTap(pot).While(pot.In(Pot.EmptyColdLoop, Pot.EmptyColdUseTransition));
        words.Description("KioskTeaPotEmptyHot").OnTap(pot).While(pot.In(Pot.EmptyHotLoop, Pot.EmptyHotUseTransition), before);
        // The first tea is the turtle's: touched, the pot pours it over her, and says so as it pours.
        words.Description("KioskFirstTea").OnTap(pot).While(pot.In(Pot.FilledWithFirstTeaLoop, Pot.PouringOnTurtleFirstTeaTransition));
        // Once the tea is ready the pot stands on the tray with the cups, and like them it sends the player to the tray.
        words.Description("KioskGoodTea").OnTap(pot).While(pot.In(Pot.FilledWithGoodTeaLoop, Pot.FilledWithGoodTeaUseTransition),
            story.SequenceTracker.NotIn(Step.KioskTeaReady));
        words.Description("KioskTeaTwoCups").OnTap(pot).While(pot.In(Pot.FilledWithGoodTeaLoop, Pot.FilledWithGoodTeaUseTransition),
            story.SequenceTracker.In(Step.KioskTeaReady));
        var (cups, cup) = (new[] { story.TeaCup01, story.TeaCup02 }, story.TeaCup01);
        words.Description("KioskTeaCups").OnTap(cups).While(cup.In(Cup.EmptyColdLoop, Cup.EmptyColdUseTransition));
        // Once the tea is ready the warm cups stand on the tray that carries it: touched, they send the player to the tray rather
        // than say they wait for tea.
        words.Description("KioskTeaCupsEmptyHot").OnTap(cups).While(cup.In(Cup.EmptyHotLoop, Cup.EmptyHotUseTransition),
            story.SequenceTracker.NotIn(Step.KioskTeaReady));
        words.Description("KioskTeaTwoCups").OnTap(cups).While(cup.In(Cup.EmptyHotLoop, Cup.EmptyHotUseTransition),
            story.SequenceTracker.In(Step.KioskTeaReady));
        // Its words follow what the touch has just done: poured into the dish while the set is still cold, the leaves can only wait
        // there; poured once, the box is empty, and only a leaf carried back fills it again. Over the chest it is only carried.
        var box = story.TeaBox;
        TeaBox.State[] pouring = [TeaBox.State.ReadyLoop, TeaBox.State.FillingTeaLeavesBowlTransition];
        words.Description("KioskTeaBoxCold").OnTap(box).While(box.In(pouring)).Requires(() => !story.HotWaterBowl.TakesLeaves);
        words.Description("KioskTeaBox").OnTap(box).While(box.In(pouring)).Requires(() => story.HotWaterBowl.TakesLeaves);
        words.Description("KioskTeaBox").OnTap(box)
            .While(box.In(TeaBox.State.FilledWithDandelionLeavesLoop, TeaBox.State.FillingDandelionLeavesBowlTransition));
        words.Description("KioskTeaBoxEmpty").OnTap(box).While(box.In(TeaBox.State.EmptyLoop, TeaBox.State.EmptyUseTransition));
        words.Description("KioskTeaBowl").OnTap(story.TeaLeavesBowl);
        var clay = story.CeramicTurtle;
        words.Description("KioskCeramicTurtle").OnTap(clay).While(clay.In(Clay.ColdIdle, Clay.ColdUseTransition));
        words.Description("KioskCeramicTurtleHot").OnTap(clay).While(clay.In(Clay.HotIdle, Clay.HotUseTransition));
        words.Description("KioskCeramicTurtleTea").OnTap(clay).While(clay.In(Clay.GreenIdle, Clay.GreenUseTransition));
        words.Description("KioskCeramicTurtleDandelion").OnTap(clay).While(clay.In(Clay.YellowIdle, Clay.YellowUseTransition));
        words.Description("KioskPissenlit").OnTap(story.Dandelion);
        words.Description("KioskApricotSeedling").OnTap(story.SeedlingApricrot);
        // The stone says what its fire shows: dark, the fan wakes it; awake, the snow melts on it without the fan.
        var stove = story.StoveStone;
        words.Description("KioskAncientRock").OnTap(stove).While(stove.In(StoveStone.State.ExtinguisedIdle));
        words.Description("KioskAncientRockBurning").OnTap(stove).While(stove.In(StoveStone.State.BurningLoopTimed, StoveStone.State.HeatingTransition));
        string[] seeds = ["KioskApricotSeed", "KioskOrchidSeed", "KioskBambooSeed", "KioskChrysanthsSeed", "KioskJasminSeed",
            "KioskVioletSeed", "KioskAzaleaSeed"];
        for (var i = 0; i < seeds.Length; i++)
        {
            words.Description(seeds[i]).OnTap(story.SeedPouch).While(story.SeedPouch.In(SeedPouch.State.KioskUseTransition01 + i));
        }
    }

    // The ceremony step by step, for a player who has stood at the table a while without knowing what comes next: hot water from
    // snow, the pour while the kettle boils, the service warmed, the leaves, and each infusion carried to the pot.
    private static void AddCeremonyHints(Entity words, KioskScenario story)
    {
        var brewing = story.SequenceTracker.In(Step.KioskStartWithFisherman);
        var (bowl, table) = (story.HotWaterBowl, story.TableCrossway);
        // While the first tea waits in the pot, the second cannot go in: the turtle's pour comes first, and its hint alone speaks.
        // The bowl wants water three times: empty, then on the leaves for each infusion. Each time has words of its own, so that
        // one closed at the first boil still comes at the leaves, and so that the second and third say what this water is for and
        // what the player no longer needs told: the whole way from the snow is spelt out once, and after that only what is new,
        // and that the fire may still be burning. On the leaves nothing shows that the water comes next, so it comes sooner there.
        foreach (var (wanting, key, after) in new[] { (HotWaterBowl.State.EmptyColdLoop, "KioskHintHotWater", 15f),
            (HotWaterBowl.State.FilledWithTeaLeavesLoop, "KioskHintHotWaterOnLeaves", 6f),
            (HotWaterBowl.State.FilledWithWetLeaves01Loop, "KioskHintHotWaterOnWetLeaves", 6f) })
        {
            words.Hint(key, after).While(brewing, story.TeaCeremonyChest.In(TeaCeremonyChest.State.EmptyClosedLoop),
                bowl.In(wanting),
                story.Kettle.In(Kettle.State.EmptySwingingLightLoop, Kettle.State.EmptySwingingMediumLoopTimed, Kettle.State.SwingingStrongTransition,
                    Kettle.State.EmptyOnFireLoop, Kettle.State.FYSnowReadyLoop, Kettle.State.FYColdWaterReadyLoop),
                story.TeaPot.In(Pot.EmptyColdLoop, Pot.EmptyColdUseTransition, Pot.EmptyHotLoop, Pot.EmptyHotUseTransition,
                    Pot.FilledWithHotWaterLoop, Pot.PouringOnCupsHotWaterTransition, Pot.PouringOnTurtleHotWaterTransition))
                .At(table);
        }

        // The water can be poured only while it boils, so this one comes at once.
        words.Hint("KioskHintKettleBoils", after: 0.5f).While(brewing, story.Kettle.In(Kettle.State.FYHotWaterReadyTransition)).At(table);
        words.Hint("KioskWoodUnitTeaServiceCold", after: 15).While(brewing, story.TeaCup01.In(TeaCup.State.EmptyColdLoop),
            bowl.In(HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop, HotWaterBowl.State.EmptyHotLoop)).At(table);
        // Warmed and emptied, the set shows nothing of the leaves that come next.
        words.Hint("KioskHintLeaves", after: 6).While(brewing, bowl.In(HotWaterBowl.State.EmptyHotLoop),
            story.TeaCup01.In(TeaCup.State.EmptyHotLoop), story.TeaCup02.In(TeaCup.State.EmptyHotLoop)).At(table);
        // The tea is made as the water reaches the leaves, with nothing to wait for; only its colour in the bowl shows it.
        words.Hint("KioskHintTeaToPot", after: 5).While(brewing,
            bowl.In(HotWaterBowl.State.FilledWithFirstGreenTeaLoop, HotWaterBowl.State.FilledWithGoodGreenTeaLoop)).At(table);
        // Touched, the bowl gives its tea out to float over it until the tea is carried to the pot.
        words.Hint("KioskHintTeaFloats", after: 10).While(brewing,
            bowl.In(HotWaterBowl.State.HasProducedGreenTeaFirstLoop, HotWaterBowl.State.HasProducedGreenTeaGoodLoop)).At(table);
        words.Hint("KioskHintFirstTeaToTurtle", after: 5).While(brewing, story.TeaPot.In(TeaPot.State.FilledWithFirstTeaLoop)).At(table);

        // The set waits in the air over the open chest until each piece is touched down.
        words.Hint("KioskHintSetOut", after: 8).While(story.TeaCeremonyChest.In(TeaCeremonyChest.State.OpenedLoop)).At(table);

        // A cup still holding its warming water keeps the tray from being readied, and the good tea waits in the pot for good.
        // From the table the water in a cup cannot be seen, so each hint names its cup by what stands beside it on the tray.
        foreach (var (cup, key) in new[] { (story.TeaCup01, "KioskHintCupByTurtleStillFull"), (story.TeaCup02, "KioskHintCupByPotStillFull") })
        {
            words.Hint(key, after: 12).While(brewing, cup.In(TeaCup.State.WithHotWaterLoop)).At(table).About(cup);
        }
    }
}
