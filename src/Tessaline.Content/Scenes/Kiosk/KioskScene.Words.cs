using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Kiosk;

// What the kiosk's things say when touched, and the fisherman's reminders.
public static partial class KioskScene
{
    private static void AddWords(Entity root, KioskScenario story)
    {
        var before = story.SequenceTracker.In(Step.KioskStartWithFisherman, Step.KioskTeaReady, Step.KioskTeaSmallTable);
        var fisherman = story.Fisherman;
        var chestHoldsTheSet = story.TeaCeremonyChest.In(TeaCeremonyChest.State.UnlockedClosedLoop, TeaCeremonyChest.State.OpeningTransition,
            TeaCeremonyChest.State.OpenedLoop, TeaCeremonyChest.State.ClosingTransition);
        // Once the set is out he no longer points at the chest: asked then, he only watches the ceremony.
        story.FishermanTeaServiceGameUIText = root.Description("KioskFishermanTeaService").While(chestHoldsTheSet);
        story.FishermanTeaReadyGameUIText = root.Description("KioskFishermanTeaReady");
        story.FishermanColdTeaServiceGameUIText = root.Description("KioskWoodUnitTeaServiceCold");
        root.Description("KioskFishermanTeaCeremony").OnTap(fisherman)
            .While(fisherman.In(Fisherman.State.KioskWaitingForTeaPotLoop, Fisherman.State.KioskDandelionLoop));
        root.Hint("KioskFishermanTeaService", after: 14).While(story.TeaCeremonyChest.In(TeaCeremonyChest.State.UnlockedClosedLoop))
            .At(story.TableCrossway);
        AddCeremonyHints(root, story);
        root.Hint("KioskTeaTwoCups", after: 20).While(story.SequenceTracker.In(Step.KioskTeaReady)).At(story.TableCrossway);

        root.Description("KioskLumberjackChest").OnTap(story.TeaCeremonyChest)
            .While(story.TeaCeremonyChest.In(TeaCeremonyChest.State.EmptyClosedLoop));
        root.Description("KioskKettle").OnTap(story.Kettle).While(story.Kettle.In(Kettle.State.EmptySwingingLightLoop));
        root.Description("KioskSnowPile").OnTap(story.SnowPlate);
        root.Description("KioskPineCone").OnTap(story.PineCone);
        root.Description("KioskBowlEmpty").OnTap(story.HotWaterBowl).While(story.HotWaterBowl.In(HotWaterBowl.State.EmptyColdLoop));
        root.Description("KioskBowlEmptyHot").OnTap(story.HotWaterBowl).While(story.HotWaterBowl.In(HotWaterBowl.State.EmptyHotLoop));
        root.Description("KioskTeaPot").OnTap(story.TeaPot).While(story.TeaPot.In(TeaPot.State.EmptyColdLoop));
        root.Description("KioskTeaPotEmptyHot").OnTap(story.TeaPot).While(story.TeaPot.In(TeaPot.State.EmptyHotLoop), before);
        root.Description("KioskFirstTea").OnTap(story.TeaPot).While(story.TeaPot.In(TeaPot.State.FilledWithFirstTeaLoop));
        root.Description("KioskGoodTea").OnTap(story.TeaPot).While(story.TeaPot.In(TeaPot.State.FilledWithGoodTeaLoop));
        root.Description("KioskTeaCups").OnTap(story.TeaCup01, story.TeaCup02).While(story.TeaCup01.In(TeaCup.State.EmptyColdLoop));
        root.Description("KioskTeaCupsEmptyHot").OnTap(story.TeaCup01, story.TeaCup02).While(story.TeaCup01.In(TeaCup.State.EmptyHotLoop));
        root.Description("KioskTeaBox").OnTap(story.TeaBox);
        root.Description("KioskTeaBowl").OnTap(story.TeaLeavesBowl);
        root.Description("KioskCeramicTurtle").OnTap(story.CeramicTurtle).While(story.CeramicTurtle.In(CeramicTurtle.State.ColdIdle));
        root.Description("KioskCeramicTurtleHot").OnTap(story.CeramicTurtle).While(story.CeramicTurtle.In(CeramicTurtle.State.HotIdle));
        root.Description("KioskCeramicTurtleTea").OnTap(story.CeramicTurtle).While(story.CeramicTurtle.In(CeramicTurtle.State.GreenIdle));
        root.Description("KioskCeramicTurtleDandelion").OnTap(story.CeramicTurtle)
            .While(story.CeramicTurtle.In(CeramicTurtle.State.YellowIdle));
        root.Description("KioskPissenlit").OnTap(story.Dandelion);
        root.Description("KioskApricotSeedling").OnTap(story.SeedlingApricrot);
        root.Description("KioskAncientRock").OnTap(story.StoveStone);
        string[] seeds = ["KioskApricotSeed", "KioskOrchidSeed", "KioskBambooSeed", "KioskChrysanthsSeed", "KioskJasminSeed",
            "KioskVioletSeed", "KioskAzaleaSeed"];
        for (var i = 0; i < seeds.Length; i++)
        {
            root.Description(seeds[i]).OnTap(story.SeedPouch).While(story.SeedPouch.In(SeedPouch.State.KioskUseTransition01 + i));
        }
    }

    // The ceremony step by step, for a player who has stood at the table a while without knowing what comes next: hot water from
    // snow, the pour while the kettle boils, the service warmed, the leaves, and each infusion carried to the pot.
    private static void AddCeremonyHints(Entity root, KioskScenario story)
    {
        var brewing = story.SequenceTracker.In(Step.KioskStartWithFisherman);
        var (bowl, table) = (story.HotWaterBowl, story.TableCrossway);
        root.Hint("KioskHintHotWater", after: 15).While(brewing, story.TeaCeremonyChest.In(TeaCeremonyChest.State.EmptyClosedLoop),
                bowl.In(HotWaterBowl.State.EmptyColdLoop, HotWaterBowl.State.FilledWithTeaLeavesLoop, HotWaterBowl.State.FilledWithWetLeaves01Loop),
                story.Kettle.In(Kettle.State.EmptySwingingLightLoop, Kettle.State.EmptySwingingMediumLoopTimed, Kettle.State.SwingingStrongTransition,
                    Kettle.State.EmptyOnFireLoop, Kettle.State.FYSnowReadyLoop, Kettle.State.FYColdWaterReadyLoop))
            .At(table);

        // The water can be poured only while it boils, so this one comes at once.
        root.Hint("KioskHintKettleBoils", after: 0.5f).While(brewing, story.Kettle.In(Kettle.State.FYHotWaterReadyTransition)).At(table);
        root.Hint("KioskWoodUnitTeaServiceCold", after: 15).While(brewing, story.TeaCup01.In(TeaCup.State.EmptyColdLoop),
            bowl.In(HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop, HotWaterBowl.State.EmptyHotLoop)).At(table);
        root.Hint("KioskHintLeaves", after: 15).While(brewing, bowl.In(HotWaterBowl.State.EmptyHotLoop),
            story.TeaCup01.In(TeaCup.State.EmptyHotLoop), story.TeaCup02.In(TeaCup.State.EmptyHotLoop)).At(table);
        root.Hint("KioskHintTeaToPot", after: 12).While(brewing,
            bowl.In(HotWaterBowl.State.FilledWithFirstGreenTeaLoop, HotWaterBowl.State.FilledWithGoodGreenTeaLoop)).At(table);
        root.Hint("KioskHintFirstTeaToTurtle", after: 12).While(brewing, story.TeaPot.In(TeaPot.State.FilledWithFirstTeaLoop)).At(table);
    }
}
