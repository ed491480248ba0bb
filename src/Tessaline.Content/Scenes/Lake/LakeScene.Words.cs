using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;
using Who = Tessaline.Game.Fisherman.State;

namespace Tessaline.Content.Lake;

public static partial class LakeScene
{
    private const float FloatWordsSize = 1.3f;

    // A bite is over in under three seconds: its words, and those of a strike too soon, are there almost at once instead of taking
    // the whole second that other words over the scene take to come.
    private const float FloatWordsFadeIn = 0.15f;

    private static void AddWords(Entity root, LakeScenario story)
    {
        var tracker = story.SequenceTracker;
        var fisherman = story.Fisherman;
        var frozen = tracker.In(Step.LakeStartFishermanInKiosk);
        var melted = tracker.In(Step.LakeBeachDoorUnlocked, Step.LakeFishermanInBeach);

        // Across the lake he is to be walked to; beside him, the red gate behind him is the way on.
        var sitting = fisherman.In(Who.LakeSittingInKioskLoopTimed, Who.LakeSittingInKioskWavingTransition);
        Crossway[] acrossTheLake = [story.SeaBankCrossway, story.BeachCrossway, story.WaterfallCrossway];
        root.Description("LakeFishermanWaitingInKiosk").OnTap(fisherman).While(sitting).At(acrossTheLake);
        root.Hint("LakeFishermanWaitingInKiosk", after: 14).While(frozen).At(acrossTheLake);
        root.Description("LakeFishermanByTheGate").OnTap(fisherman).While(sitting).At(story.KioskCrossway);
        root.Hint("LakeFishermanByTheGate", after: 8).While(frozen).At(story.KioskCrossway);
        root.Description("LakeButterflyAfterTea").OnTap(story.WinterButterfly)
            .While(story.WinterButterfly.In(WinterButterfly.State.LakeOnKioskRoofLoop));
        root.Description("LakeFishermanAfterTea").OnTap(fisherman).While(fisherman.In(Who.LakeSearchingForTigerClawLoop,
            Who.LakeApricotStoryLoop, Who.LakeContemplatingTigerClawLoop, Who.LakeSittingAtFishingSpotLoop));
        root.Hint("LakeFishermanAfterTea", after: 12).While(tracker.In(Step.LakeTeaCeremonyDone),
            story.TigerClaw.In(TigerClaw.State.HiddenInBushIdle, TigerClaw.State.HiddenIdle)).At(story.BeachCrossway);
        // Once he has gone from the kiosk side to fish, a player left elsewhere on the shore is told where he went.
        root.Hint("LakeFishermanGoneFishing", after: 10).While(tracker.In(Step.LakeTeaCeremonyDone, Step.LakeHoleInLake))
            .Until(fisherman.In(Who.LakeSittingInKioskLoopTimed, Who.LakeSittingInKioskWavingTransition, Who.LakeMovingToStory01LoopTimed,
                Who.LakeStory01Loop))
            .At(story.KioskCrossway, story.SeaBankCrossway, story.WaterfallCrossway);
        root.Description("LakeWhiteTigerClaw").OnTap(story.TigerClaw)
            .While(story.TigerClaw.In(TigerClaw.State.SteadyLoop, TigerClaw.State.LockedLoop, TigerClaw.State.UseTransition), tracker.In(Step.LakeTeaCeremonyDone));
        // Once the ice is open the claw lies locked in its box, and a touch on it must not ask for blows on a lake of open water.
        root.Description("LakeWhiteTigerClawRested").OnTap(story.TigerClaw)
            .While(story.TigerClaw.In(TigerClaw.State.LockedLoop, TigerClaw.State.UseTransition), tracker.In(Step.LakeHoleInLake, Step.LakeNPCFished, Step.LakeBeachDoorUnlocked,
                Step.LakeFishermanInBeach));
        // The bars stay in from the claw's finding until the ice is open, so its hint stands over them.
        root.Hint("LakeWhiteTigerClaw", after: 8).While(story.TigerClaw.In(TigerClaw.State.SteadyLoop, TigerClaw.State.PreparedLoop01,
                TigerClaw.State.PreparedLoop02, TigerClaw.State.PreparedLoop03), tracker.In(Step.LakeTeaCeremonyDone)).At(story.BeachCrossway)
            .ShowsOverBars = true;
        root.Description("LakeFishermanAfterFishing").OnTap(fisherman).While(fisherman.In(Who.LakeFishingAtFishingSpotLoop,
            Who.LakeFishingUseTransition, Who.LakeFishingSeatingCatchingLoop, Who.LakeFishingAtLakeFishingScrollLoop));
        root.Hint("LakeFishermanAfterFishing", after: 14).While(tracker.In(Step.LakeHoleInLake),
            story.FishingDecoy.In(FishingDecoy.State.FloatingLoop)).At(story.BeachCrossway);
        // A bite lasts a moment only, and the float's tug is small from the shore: the words come with it, on the water by the
        // float, where the eye is and the finger goes. In the box at the top they read as one more of the fisherman's hints, and a
        // player took his later advice there for a bite and struck at a bare float; and they stand still while the float tugs.
        // Over the float they lay across his rod and line, small and hard to make out: they stand large just under the ring of the
        // hole, off to the side away from him, where nothing crosses them. The soft cloud of words over the scene is as pale as the
        // ice and was not seen: they stand on a slip of paper with inked edges. A player who had turned to the beds meanwhile was
        // told nothing of the bite: while the float is out of view they stand at the edge of the screen on its side. Close under the
        // hole the slip reached over his arm and knees, in a 4:3 window most of all: it stands lower and further out from him. With
        // the float low in the picture, the edge of the screen pushed the slip back up over it, and the words hid what they asked
        // to be touched: they stand clear of the float, above it where they cannot stand under it. Above it they lay across his line,
        // which runs up from the float to the tip of his rod, and hid the tug that the words speak of: they stand clear of the line too.
        var decoy = story.FishingDecoy;
        var underTheHole = Hole + new Vector3(-1.3f, -0.76f, 0);
        Entity[] floatAndLine = [story.FishingDecoyBodyAnchor, story.Fisherman.Entity.Part(FishermanFigure.RodTip)];
        root.Label("LakeFloatBites", underTheHole, Palette.Seal).While(decoy.In(FishingDecoy.State.BitingTransition)).At(story.BeachCrossway)
            .OnPaper().AtTheEdgeWhileAway().ClearOf(floatAndLine).FadesIn(FloatWordsFadeIn).WorldTextSizeCoeff = FloatWordsSize;
        // Struck before the bite, the line only comes up and goes back, and a nibble meanwhile has cost a flower: a newcomer saw
        // nothing come of the touch and did not know why. A baited float says so where it was touched.
        var tooSoon = StruckAtTheFloat(root, "LakeFloatTooSoon", story, underTheHole, floatAndLine).Requires(() => !story.BiteWentBy);
        (FlowerBait Bait, TourteauCrab King)[] lures =
            [(story.ForsythiaBait, story.ForsythiaNPC), (story.ManshuricaBait, story.ManshuricaNPC), (story.RhododendronBait, story.RhododendronNPC)];
        foreach (var (bait, king) in lures)
        {
            tooSoon.Or(decoy.In(FishingDecoy.State.MovingLineTransition), king.In(TourteauCrab.State.LakeHiddenIdle),
                bait.In(FlowerBait.State.Floating1111Loop, FlowerBait.State.Floating1110Loop, FlowerBait.State.Floating1100Loop,
                    FlowerBait.State.Floating1000Loop));
        }

        // Struck once a bite has gone by, the touch is late, not early: a player who read "A bite!" and then touched was told to
        // wait for one. If the king took the last flower with him, nothing will bite until a new one is brought, and it says that.
        var tooLate = StruckAtTheFloat(root, "LakeFloatTooLate", story, underTheHole, floatAndLine).Requires(() => story.BiteWentBy);
        var lastFlowerGone = StruckAtTheFloat(root, "LakeFloatTooLateLastFlower", story, underTheHole, floatAndLine).Requires(() => story.BiteWentBy);
        FlowerBait.State[] offTheFloat = [FlowerBait.State.HiddenIdle, FlowerBait.State.HiddenReadyIdle];
        foreach (var (bait, king) in lures)
        {
            tooLate.Or(decoy.In(FishingDecoy.State.MovingLineTransition), king.In(TourteauCrab.State.LakeHiddenIdle),
                bait.In(FlowerBait.State.Floating1111Loop, FlowerBait.State.Floating1110Loop, FlowerBait.State.Floating1100Loop,
                    FlowerBait.State.Floating1000Loop, FlowerBait.State.Floating0000Loop));
            lastFlowerGone.Or(decoy.In(FishingDecoy.State.MovingLineTransition), king.In(TourteauCrab.State.LakeHiddenIdle),
                story.ForsythiaBait.In(offTheFloat), story.ManshuricaBait.In(offTheFloat), story.RhododendronBait.In(offTheFloat));
        }

        // From the hole the beds lie behind the player and up the bank, and a newcomer asked for a flower turned the view round and
        // round before finding them. While the float wants a flower and none has been picked, the beds say so over themselves, and
        // while they are out of view the words stand at the edge of the screen on their side, so that the player knows which way to
        // turn. After a catch the float is bare while the bars are still in: the words come once they have gone. They stand over one
        // bed that is still in flower, the nearest first: over a bed picked bare after its king's catch they sent the player to nothing.
        var firstPool = story.FlowerBedsPool01;
        int[] nearestFirst = [0, 2, 1];
        for (var n = 0; n < nearestFirst.Length; n++)
        {
            var bed = firstPool[nearestFirst[n]];
            var bedInFlower = root.Label("LakeFlowerBedsForTheFloat", bed.Entity.Position + Up * 1.2f)
                .While(tracker.In(Step.LakeHoleInLake), decoy.In(FishingDecoy.State.FloatingLoop), bed.In(FlowerBed.State.BloomedLoop))
                .At(story.BeachCrossway).OnPaper().AtTheEdgeWhileAway().WhenDue().Requires(() => !IsAFlowerOut(story));
            foreach (var nearer in nearestFirst[..n]) bedInFlower.UnlessAll(firstPool[nearer].In(FlowerBed.State.BloomedLoop));
        }

        // After the last king the float shakes under the bars, and nothing goes on until it is touched: with nothing said, a
        // newcomer sat watching it as a film that never ended.
        root.Hint("LakeFloatShakes", after: 4).While(story.FishingDecoy.In(FishingDecoy.State.LakeAgitatedLoop)).At(story.BeachCrossway)
            .ShowsOverBars = true;

        // A bed names its flower while it has one, in bud or in bloom. Picked bare after its king's catch, or not yet woken by the
        // thaw, the ring of stones said "yellow as the sun" over nothing.
        (FlowerBed Bed, string Flower)[] beds =
        [
            (story.FlowerBedsPool01[0], "LakeFlowerForsythia"), (story.FlowerBedsPool01[1], "LakeFlowerManshurica"),
            (story.FlowerBedsPool01[2], "LakeFlowerRhododendron"), (story.FlowerBedsPool02[0], "LakeFlowerRhododendron"),
            (story.FlowerBedsPool02[1], "LakeFlowerForsythia"), (story.FlowerBedsPool03[0], "LakeFlowerManshurica"),
            (story.FlowerBedsPool03[1], "LakeFlowerForsythia"),
        ];
        foreach (var (bed, flower) in beds)
        {
            root.Description(flower).OnTap(bed).While(bed.In(FlowerBed.State.BloomedLoop, FlowerBed.State.BloomedUseTransition,
                FlowerBed.State.BloomingTransition, FlowerBed.State.BudLoop, FlowerBed.State.BudUseTransition));
            root.Description("LakeFlowerBedSpent").OnTap(bed)
                .While(bed.In(FlowerBed.State.WithoutFlowersIdle, FlowerBed.State.WithoutFlowersUseTransition));
            root.Description("LakeFlowerBedBare").OnTap(bed).While(bed.In(FlowerBed.State.WithoutBudLoop, FlowerBed.State.WithoutBudUseTransition));
        }

        root.Description("LakeNPCOrmeau").OnTap(story.ForsythiaNPC);
        root.Description("LakeNPCCrab").OnTap(story.ManshuricaNPC);
        root.Description("LakeNPCLobster").OnTap(story.RhododendronNPC);
        root.Description("LakeWaterSpring").OnTap(story.IceBarrier).While(story.IceBarrier.In(IceBarrier.State.FrozenIdle));
        root.Description("LakeTurtleCave").OnTap(story.CaveIceBarrier01, story.CaveIceBarrier02);
        root.Description("LakeSeaBankDoor").OnTap(root.Part("SeaBankGate"));
        root.Hint("LakeFishermanSeeding", after: 6).While(melted,
            story.FishermanInBeach.In(FishermanInBeach.State.LakeInBeachWalkingLoopTimed, FishermanInBeach.State.LakeInBeachClamsDiggingLoopTimed))
            .At(story.WaterfallCrossway).Stays(8);
        root.Hint("LakeApricotSeedling", after: 30).While(melted).At(story.WaterfallCrossway).Stays(8);

        var doorFrozen = root.Description("LakeBeachDoorFrozen").OnTap(story.BeachDoor, story.WeakLinkIceBarrier)
            .While(story.BeachDoor.In(Door.State.LockedLoop, Door.State.LockedUseTransition));
        root.Exit("ToTheSeaBank", SceneNames.SeaBank).Button(story.SeaBankCrossway, SeaBankDoorPlace + new Vector3(0.9f, 1.2f, 0.2f));
        root.Exit("ToTheKiosk", SceneNames.Kiosk).Button(story.KioskCrossway, AtTheKiosk(new(0, 1.3f, -1.9f)));
        root.Exit("ToTheBeach", SceneNames.Beach)
            .Button(story.WaterfallCrossway, BeachDoorPlace + new Vector3(0, 1.3f, 0.6f))
            .OpenWhen(story.BeachDoor.In(Door.State.ClosedLoop, Door.State.OpenedLoop, Door.State.OpenedTransition))
            .LockedWhen(story.BeachDoor.In(Door.State.LockedLoop, Door.State.LockedUseTransition), doorFrozen);
    }

    /// <summary>Whether a flower picked from the beds by the hole is still out, held or waiting to be taken.</summary>
    private static bool IsAFlowerOut(LakeScenario story)
    {
        foreach (var bed in story.FlowerBedsPool01)
        {
            foreach (var anchor in bed.UnitAnchors)
            {
                if (!anchor.IsFree) return true;
            }

            foreach (var path in bed.UnitMobilityList)
            {
                if (!path.IsFree) return true;
            }
        }

        return false;
    }

    /// <summary>The words of a strike that catches nothing, on paper where it was struck, until they go or the next bite comes.</summary>
    private static GameUIText StruckAtTheFloat(Entity root, string key, LakeScenario story, Vector3 at, Entity[] floatAndLine)
    {
        var decoy = story.FishingDecoy;
        var words = root.Label(key, at, Palette.Ink).When(decoy.In(FishingDecoy.State.MovingLineTransition))
            .Until(decoy.In(FishingDecoy.State.BitingTransition)).At(story.BeachCrossway).Stays(3.5f).OnPaper().ClearOf(floatAndLine)
            .FadesIn(FloatWordsFadeIn);
        words.WorldTextSizeCoeff = FloatWordsSize;
        return words;
    }
}
