using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>The lake frozen: from the chapter V screen across the ice, past its pictures, to the kiosk where the fisherman waits.</summary>
public sealed class LakeFrozenLeg() : Leg("lake-frozen", order: 170, SceneNames.Lake, SceneNames.Kiosk)
{
    public override string Opening => SceneNames.ChapterMenu;

    public override void Seed()
    {
        StartIn(SceneNames.Lake, cameFrom: SceneNames.SeaBank);
        DataIO.SaveCurrentChapter(Chapter.Five);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.ChapterMenu) player.CollectAndPassChapterScreen(Chapter.Five);
        if (player.Scene == SceneNames.Lake)
        {
            player.AwaitSceneStart();
            player.WaitUntilFree();
            player.Picture("the frozen lake");
            if (player.Node == "SeaBankSide")
            {
                player.WalkTo("KioskSide");
                if (player.IsToldWithin(6, "LakeReflectionStory")) player.ReadStory();
            }

            if (player.Node != "KioskSide") player.WalkTo("KioskSide");
            player.WaitUntilFree();
            player.Picture("the kiosk across the ice");
            player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Five);
            player.TakeExit("ToTheKiosk");
        }

        LakeLeg.ArriveOrRest(player, SceneNames.Kiosk);
        if (player.Scene != SceneNames.Kiosk) return;

        // The garden as the melted lake has left it, from the way in and from the table.
        player.Idle(1);
        player.WalkTo(player.Node == "Table" ? "Start" : "Table");
        player.WaitUntilFree();
        player.Idle(1);
    }
}

/// <summary>After the tea: the fisherman's lost claw, the hole in the ice, the three kings fished up, and the thaw.</summary>
public sealed class LakeLeg() : Leg("lake", order: 200, SceneNames.Lake, SceneNames.Beach)
{
    public override void Seed()
    {
        StartIn(SceneNames.Lake, cameFrom: SceneNames.Kiosk);
        DataIO.SaveCurrentChapter(Chapter.Five);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, true);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.Lake)
        {
            var story = player.Find<LakeScenario>();
            if (player.StoryStep == Step.LakeTeaCeremonyDone) OpenTheIce(player, story);
            if (player.StoryStep == Step.LakeHoleInLake) FishTheKings(player, story, [0, 1, 2], useOneUp: true);
            if (player.StoryStep == Step.LakeNPCFished) BringUpTheScroll(player, story);
            LeaveForTheBeach(player);
        }

        ArriveOrRest(player, SceneNames.Beach);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.LakeHasMelted));
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Six);
    }

    /// <summary>Goes on into a scene once it is built; until then the game rests at the start menu with the journey kept.</summary>
    public static void ArriveOrRest(Player player, string scene)
    {
        if (player.World.Library.HasScene(scene)) player.ExpectScene(scene);
        else player.ExpectScene(SceneNames.StartMenu);
        player.WaitUntilFree();
        player.Picture(player.Scene == scene ? "onward" : "the story rests");
    }

    public static void OpenTheIce(Player player, LakeScenario story)
    {
        var claw = story.TigerClaw;

        // Random taps may have found the claw already, and its story may be told or still be telling: the story then holds the
        // player by it until it is used.
        var isFoundAlready = claw.IsIn(TigerClaw.State.DiscoveredTransition, TigerClaw.State.DiscoveredStoryLoop,
            TigerClaw.State.DiscoveredStoryToReadyTransition, TigerClaw.State.SteadyLoop, TigerClaw.State.PreparingTransition,
            TigerClaw.State.PreparedLoop01, TigerClaw.State.PreparedLoop02, TigerClaw.State.PreparedLoop03) && player.Node == "FishingSpot";
        if (!isFoundAlready) FindTheClaw(player, story);

        // The bars stay in while the claw is used: the story holds the player until the ice is open.
        player.WaitUntil(() => !claw.IsIn(TigerClaw.State.HiddenInBushIdle, TigerClaw.State.DiscoveredTransition,
            TigerClaw.State.DiscoveredStoryLoop, TigerClaw.State.DiscoveredStoryToReadyTransition));
        player.Idle(1);
        player.Picture("the claw is found");
        if (claw.IsIn(TigerClaw.State.SteadyLoop)) player.TapUntil(claw, () => claw.IsIn(TigerClaw.State.PreparedLoop01));
        player.Idle(2);
        player.Picture("the claw is raised");
        var blows = claw.IsIn(TigerClaw.State.PreparedLoop03) ? 1 : claw.IsIn(TigerClaw.State.PreparedLoop02) ? 2 : 3;
        for (var blow = 0; blow < blows; blow++)
        {
            player.WaitUntil(() => claw.IsIn(TigerClaw.State.PreparedLoop01, TigerClaw.State.PreparedLoop02, TigerClaw.State.PreparedLoop03));
            var next = claw.IsIn(TigerClaw.State.PreparedLoop01) ? TigerClaw.State.PreparedLoop02 : TigerClaw.State.PreparedLoop03;
            player.Tap(claw);
            if (blow == blows - 1)
            {
                player.Idle(1);
                continue;
            }

            // Raised again for the next blow, the claw leaves in sight what this one did to the ice.
            player.WaitFor(claw, next);
            player.Picture(blows - blow == 3 ? "the first blow on the ice" : "the second blow on the ice");
        }

        player.ReadStory();
        player.Expect(Step.LakeHoleInLake);
        player.WaitUntilFree();
        player.Picture("the hole in the ice");
    }

    private static void FindTheClaw(Player player, LakeScenario story)
    {
        player.WaitUntilFree();
        player.Picture("after the tea");
        if (player.Node != "FishingSpot")
        {
            player.WalkTo("FishingSpot");
            if (player.IsToldWithin(25, "LakeFishermanLetsFishStory")) player.ReadStory();
        }

        player.WaitUntilFree();
        player.Picture("the fisherman has lost his claw");
        var claw = story.TigerClaw;
        if (!claw.IsIn(TigerClaw.State.HiddenInBushIdle)) return;
        foreach (var bed in story.FlowerBedsPool01.Reverse())
        {
            player.WaitUntilFree();
            player.Tap(bed);
            if (player.HappensWithin(3, () => !claw.IsIn(TigerClaw.State.HiddenInBushIdle))) break;
        }

        player.ReadStory();
    }

    /// <summary>Brings the flowers of the beds, in the order given, and strikes at each bite until its king is out.</summary>
    public static void FishTheKings(Player player, LakeScenario story, int[] order, bool useOneUp)
    {
        var decoy = story.FishingDecoy;
        player.WaitUntilFree();
        if (player.Node != "FishingSpot") player.WalkTo("FishingSpot");
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.FloatingLoop, FishingDecoy.State.FloatingLoopTimed), 30);
        if (useOneUp) UseUpABait(player, story);
        var kings = new[] { story.ForsythiaNPC, story.ManshuricaNPC, story.RhododendronNPC };
        foreach (var index in order)
        {
            var king = kings[index];
            if (!king.IsIn(TourteauCrab.State.LakeHiddenIdle)) continue;
            var bed = story.FlowerBedsPool01[index];

            // A strike that comes too late for the bite catches nothing: as a player would, try again, with a new flower if need be.
            for (var strikes = 0; king.IsIn(TourteauCrab.State.LakeHiddenIdle); strikes++)
            {
                if (strikes == 6) throw new InvalidOperationException($"Six strikes did not bring the {king.Name} out.");
                player.WaitUntilFree();
                if (!decoy.IsIn(FishingDecoy.State.FloatingLoopTimed)) BringAFlower(player, story, bed);
                player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 20);
                if (strikes == 0) ShowTheBite(player, king);
                player.Tap(decoy);
                player.HappensWithin(4, () => !king.IsIn(TourteauCrab.State.LakeHiddenIdle));
            }

            player.ReadStory();
            player.WaitUntil(() => !king.IsIn(TourteauCrab.State.LakeOnGroundLoop, TourteauCrab.State.LakeOnPointBLoop,
                TourteauCrab.State.LakeFallingOffDecoyLoopTimed, TourteauCrab.State.LakeMovingUpLineLoopTimed), 20);
            player.Idle(1);
            player.Picture($"the {king.Name} is out");
        }

        player.Expect(Step.LakeNPCFished);
    }

    /// <summary>The words over the hole take a moment to come in; a bite missed while they do is struck at again.</summary>
    private static void ShowTheBite(Player player, TourteauCrab king)
    {
        player.Idle(0.8f);
        player.Picture($"a bite for the {king.Name}");
    }

    public static void BringUpTheScroll(Player player, LakeScenario story)
    {
        var decoy = story.FishingDecoy;
        var scroll = story.TimeFishingScroll;
        if (scroll.IsIn(Scroll.State.HiddenIdle))
        {
            player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.LakeAgitatedLoop));
            player.Picture("the float shakes");
            // The float is small at the far end of its line, and a tap made while the view still turns to it can miss: tap again.
            player.TapUntil(decoy, () => !decoy.IsIn(FishingDecoy.State.LakeAgitatedLoop));
            player.Idle(2);
        }

        if (!scroll.IsIn(Scroll.State.CollectedIdle)) player.CollectScroll(scroll);
        if (!story.LakeWarmingCutscene.WasPlayed)
        {
            player.Idle(6);
            player.Picture("the ice breaks up");
            player.ReadStory();
            player.Idle(8);
            player.Picture("the falls run again");
            player.Idle(8);
            player.Picture("the beach beyond the door");
        }

        player.Expect(Step.LakeFishermanInBeach);
    }

    private static void LeaveForTheBeach(Player player)
    {
        player.WaitUntilFree();
        if (player.Node != "Waterfall") player.WalkTo("Waterfall");
        player.WaitUntilFree();
        player.Picture("the way to the beach is open");
        player.TakeExit("ToTheBeach");
    }

    // A bait on the float is nibbled away, bite after bite, if nobody strikes.
    private static void UseUpABait(Player player, LakeScenario story)
    {
        var bed = story.FlowerBedsPool01[1];
        player.WaitUntilFree();
        BringAFlower(player, story, bed);
        // The float takes the bait of the bed that the leaf it is given came from, and a leaf picked earlier and left lying about
        // may be the one carried: the bait on the float is the one to watch.
        (FlowerBait Bait, TourteauCrab King)[] baits =
            [(story.ForsythiaBait, story.ForsythiaNPC), (story.ManshuricaBait, story.ManshuricaNPC), (story.RhododendronBait, story.RhododendronNPC)];
        var (bait, king) = baits.Single(pair => !pair.Bait.IsIn(FlowerBait.State.HiddenIdle, FlowerBait.State.HiddenReadyIdle));
        var kingBefore = king.CurState;
        player.WaitUntil(() => bait.IsIn(FlowerBait.State.Floating0000Loop), 60);
        player.WaitUntil(() => bait.IsIn(FlowerBait.State.HiddenReadyIdle), 20);
        player.Picture("the bait is eaten");
        player.Expect(king.CurState == kingBefore, "nobody struck, and the king stays where he was");
    }

    private static void BringAFlower(Player player, LakeScenario story, FlowerBed bed)
    {
        player.WaitUntil(() => bed.IsIn(FlowerBed.State.BloomedLoop));
        player.Tap(bed);
        player.Carry(UnitType.Wood, story.FishingDecoy);
        player.Idle(1);
    }
}

/// <summary>From a save with the hole open: the kings fished in another order.</summary>
public sealed class LakeCatchesLeg() : Leg("lake-catches", order: null, SceneNames.Lake)
{
    public override void Seed()
    {
        StartIn(SceneNames.Lake, cameFrom: SceneNames.Kiosk);
        DataIO.SaveCurrentChapter(Chapter.Six);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, true);
        SaveFiles.InteractivesOf(SceneNames.Lake).Write(new()
        {
            StateBySceneBehaviorName = new(new Dictionary<string, int> { ["SequenceTracker"] = (int)Step.LakeHoleInLake }),
        });
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.Lake)
        {
            var story = player.Find<LakeScenario>();
            if (player.StoryStep == Step.LakeHoleInLake && player.Node == "KioskSide")
            {
                player.WaitUntilFree();
                player.Picture("back from the kiosk, the fisherman fishes across the ice");
                if (player.IsToldWithin(12, "LakeFishermanGoneFishing"))
                {
                    player.Idle(1);
                    player.Picture("where the fisherman went");
                }
            }

            if (player.StoryStep == Step.LakeHoleInLake) LakeLeg.FishTheKings(player, story, [2, 0, 1], useOneUp: false);
            if (player.StoryStep == Step.LakeNPCFished) LakeLeg.BringUpTheScroll(player, story);
        }

        player.Expect(Step.LakeFishermanInBeach);
    }
}

/// <summary>The way back over the thawed lake to the kiosk, from a save of the unlocked beach door, and a look round its garden.</summary>
public sealed class LakeToKioskLeg() : Leg("lake-to-kiosk", order: null, SceneNames.Lake, SceneNames.Kiosk)
{
    public override void Seed()
    {
        StartIn(SceneNames.Lake, cameFrom: SceneNames.Beach);
        DataIO.SaveCurrentChapter(Chapter.Six);
        DataIO.TrySaveMultipleGlobalSequenceDataIfChange(
            [GlobalSequenceKeys.KioskTeaCeremonyDone, GlobalSequenceKeys.LakeHasMelted], [true, true]);
        SaveFiles.InteractivesOf(SceneNames.Lake).Write(new()
        {
            StateBySceneBehaviorName = new(new Dictionary<string, int> { ["SequenceTracker"] = (int)Step.LakeBeachDoorUnlocked }),
        });
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.Lake)
        {
            player.WaitUntilFree();
            player.Picture("the lake after the thaw");
            if (player.Node != "KioskSide") player.WalkTo("KioskSide");
            player.WaitUntilFree();
            player.TakeExit("ToTheKiosk");
        }

        LakeLeg.ArriveOrRest(player, SceneNames.Kiosk);
        if (player.Scene != SceneNames.Kiosk) return;

        // The garden as the melted lake has left it, from the way in and from the table.
        player.Idle(1);
        player.WalkTo(player.Node == "Table" ? "Start" : "Table");
        player.WaitUntilFree();
        player.Idle(1);
    }
}

/// <summary>The way back from the frozen lake to the sea bank.</summary>
public sealed class LakeToSeaBankLeg() : Leg("lake-to-sea-bank", order: null, SceneNames.Lake, SceneNames.SeaBank)
{
    public override void Seed()
    {
        StartIn(SceneNames.Lake, cameFrom: SceneNames.Kiosk);
        DataIO.SaveCurrentChapter(Chapter.Five);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.Lake)
        {
            player.WaitUntilFree();
            if (player.Node != "SeaBankSide") player.WalkTo("SeaBankSide");
            player.WaitUntilFree();
            player.Picture("the way back to the sea bank");
            player.TakeExit("ToTheSeaBank");
        }

        player.ExpectScene(SceneNames.SeaBank);
        player.WaitUntilFree();
        player.Picture("the sea bank again");
    }
}
