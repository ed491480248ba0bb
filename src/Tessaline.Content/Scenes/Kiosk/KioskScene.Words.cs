using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Kiosk;

// What the kiosk's things say when touched, and the fisherman's reminders.
public static partial class KioskScene
{
    private static void AddWords(Entity root, KioskScenario story)
    {
        var before = story.SequenceTracker.In(Step.KioskStartWithFisherman, Step.KioskTeaReady, Step.KioskTeaSmallTable);
        var fisherman = story.Fisherman;
        story.FishermanTeaServiceGameUIText = root.Description("KioskFishermanTeaService");
        story.FishermanTeaReadyGameUIText = root.Description("KioskFishermanTeaReady");
        story.FishermanColdTeaServiceGameUIText = root.Description("KioskWoodUnitTeaServiceCold");
        root.Description("KioskFishermanTeaCeremony").OnTap(fisherman)
            .While(fisherman.In(Fisherman.State.KioskWaitingForTeaPotLoop, Fisherman.State.KioskDandelionLoop));
        root.Hint("KioskFishermanTeaService", after: 14).While(story.TeaCeremonyChest.In(TeaCeremonyChest.State.UnlockedClosedLoop))
            .At(story.TableCrossway);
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
}
