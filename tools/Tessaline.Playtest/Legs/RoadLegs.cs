using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>
/// The cave's side puzzles on the way in: past the third chapter's screen the player takes the chest's, the otter's and the bats'
/// scrolls, steps out to the sea bank as the side trip does, and comes back in to the open gate, where the cave's own walk goes on.
/// </summary>
public sealed class CaveByTheWayLeg() : Leg("cave-by-the-way", order: 135, SceneNames.ChapterMenu, SceneNames.TurtleCave, SceneNames.SeaBank)
{
    public override string Opening => SceneNames.ChapterMenu;

    public override void Seed()
    {
        DataIO.SaveCurrentChapter(Chapter.Three);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.CaveEntranceReachedByButterfly, true);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.ChapterMenu) player.CollectAndPassChapterScreen(Chapter.Three);

        // Random play may have stepped out to the sea bank, before the side puzzles were done or after.
        if (player.Scene == SceneNames.SeaBank) GoBackIn(player);
        if (player.Scene == SceneNames.TurtleCave && !AreTheSidesDone(player.Find<TurtleCaveScenario>())) Named("cave-sides").Play(player);
        if (player.Scene == SceneNames.SeaBank) GoBackIn(player);

        player.ExpectScene(SceneNames.TurtleCave);
        player.WaitUntilFree();
        player.Expect(Step.TurtleCaveLastStoryPlayed);
        if (player.Node != "Gate") player.WalkTo("Gate");
        player.WaitUntilFree();
        player.Expect(AreTheSidesDone(player.Find<TurtleCaveScenario>()), "the cave's three scrolls");
    }

    private static void GoBackIn(Player player)
    {
        player.WaitUntilFree();
        if (player.Node != "CaveEntrance") player.WalkTo("CaveEntrance");
        player.WaitUntilFree();
        player.TakeExit("IntoTheCave");
        player.ExpectScene(SceneNames.TurtleCave);
    }

    private static bool AreTheSidesDone(TurtleCaveScenario story) =>
        new[] { story.SeaOtterScroll, story.CosmicBatScroll, story.DragonPearlScroll }.All(scroll => scroll.IsIn(Scroll.State.CollectedIdle));
}

/// <summary>
/// The start menu after the end, with the keepsakes kept: the player shares the game, finds every chapter offered, and begins a
/// second game.
/// </summary>
public sealed class AfterTheEndLeg() : Leg("after-the-end", order: 230, SceneNames.StartMenu, SceneNames.Prologue)
{
    public override string Opening => SceneNames.StartMenu;

    public override void Seed()
    {
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.GameCompleted, true);
        DataIO.SaveAchievementData(AchievementKeys.Achievement02, true);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.StartMenu)
        {
            // The voyage's walk has seen the journey erased; a visitor since may have begun another, which changes nothing here,
            // or erased everything from the settings, which forgets the end as well.
            player.ReachStartMenu();
            if (!player.HasErasedEverything)
            {
                player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.GameCompleted), "the end remembered");
            }

            player.Idle(2);
            player.Picture("the island in spring");
            ShareTheGame(player);
            LookAtTheChapters(player);
            player.StartNewGame();
        }

        player.ExpectScene(SceneNames.Prologue);
        player.Idle(3);
        player.Picture("a second game begins");
        player.Expect(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement02), "the end's seal kept");
    }

    private static void ShareTheGame(Player player)
    {
        if (DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement08)) return;
        player.Press<AchievementButton>();
        player.WaitUntil(() => player.IsOffered<ShareGameButton>());
        player.Idle(2);
        player.Picture("the seals after the end");
        player.Press<ShareGameButton>();
        player.WaitUntil(() => DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement08), seconds: 5, what: "the sharing's seal");
        player.ReachStartMenu();
    }

    private static void LookAtTheChapters(Player player)
    {
        player.Press<ChapterSelectionButton>();
        player.WaitUntil(() => player.IsOffered<SelectChapterButton>());
        player.Idle(2);
        player.Picture("every chapter");
        // The last row of the table is the spring island of the credits, which is no chapter to start.
        foreach (var chapter in ChapterHandler.Table.Where(chapter => chapter.IndexMapPainting != Chapter.Credits))
        {
            player.Expect(player.IsOffered<SelectChapterButton>(chapter.KeyTranslation), $"the chapter {chapter.KeyTranslation}");
        }

        player.ReachStartMenu();
    }
}

/// <summary>
/// Once the lake has thawed, and before the beach, the butterfly rests in the lamp room: the player goes the long way round by the sea
/// bank, the isle, the gorge and the stairs to hear where she has been, and comes back the same way to the lake.
/// </summary>
public sealed class LighthouseByTheWayLeg() : Leg("lighthouse-by-the-way", order: 195, SceneNames.Lake, SceneNames.SeaBank,
    SceneNames.FishermanIsleDay, SceneNames.DevilAbyssDay, SceneNames.LighthouseStairs, SceneNames.LighthouseHeadDay)
{
    public override void Seed()
    {
        StartIn(SceneNames.Lake, cameFrom: SceneNames.Kiosk);
        DataIO.SaveCurrentChapter(Chapter.Six);
        foreach (var chapter in new[] { Chapter.Two, Chapter.Three, Chapter.Four, Chapter.Five, Chapter.Six })
        {
            DataIO.InitializeAndSaveChapter(chapter);
        }

        DataIO.TrySaveMultipleGlobalSequenceDataIfChange([GlobalSequenceKeys.KioskTeaCeremonyDone, GlobalSequenceKeys.LakeHasMelted,
            GlobalSequenceKeys.ButterflyInLighthouse, GlobalSequenceKeys.TurtleOutOfItsLair], [true, true, true, true]);
        DataIO.SaveAchievementData(AchievementKeys.Achievement041, true);
        (string Scene, Step Step)[] steps = [(SceneNames.Lake, Step.LakeFishermanInBeach),
            (SceneNames.SeaBank, Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened),
            (SceneNames.DevilAbyssDay, Step.DevilAbyssDayBridgeRepairedExit), (SceneNames.LighthouseStairs, Step.LighthouseStairsDay),
            (SceneNames.LighthouseHeadDay, Step.LightHouseHeadDayExit)];
        foreach (var (scene, step) in steps)
        {
            SaveFiles.InteractivesOf(scene).Write(new()
            {
                StateBySceneBehaviorName = new(new Dictionary<string, int> { ["SequenceTracker"] = (int)step }),
            });
        }
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.Lake)
        {
            // The lake's own walk up to the thaw: the butterfly flies home as the fisherman comes out of the kiosk.
            var lake = player.Find<LakeScenario>();
            if (player.StoryStep == Step.LakeTeaCeremonyDone) LakeLeg.OpenTheIce(player, lake);
            if (player.StoryStep == Step.LakeHoleInLake) LakeLeg.FishTheKings(player, lake, [0, 1, 2], useOneUp: true);
            if (player.StoryStep == Step.LakeNPCFished) LakeLeg.BringUpTheScroll(player, lake);
            player.Expect(Step.LakeFishermanInBeach);
        }

        for (var ways = 0; !(HasHeardHer && player.Scene == SceneNames.Lake); ways++)
        {
            player.Expect(ways < 12, "the way round to the lamp room and back");
            var leaving = player.Scene;
            Go(player);
            player.WaitUntil(() => player.Scene != leaving, what: $"leaving {leaving}");
            player.AwaitSceneStart();
        }

        player.WaitUntilFree();
        player.Picture("back at the thawed lake");
        player.Expect(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement04), "both of the butterfly's stories");
    }

    private static bool HasHeardHer => DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement042);

    // One stretch of the way: out toward the lamp room until her story is heard, and then home.
    private static void Go(Player player)
    {
        player.WaitUntilFree();
        switch (player.Scene)
        {
            case SceneNames.Lake:
                Leave(player, "SeaBankSide", "ToTheSeaBank");
                break;
            case SceneNames.SeaBank when HasHeardHer:
                Leave(player, "Lake", "ToTheLake");
                break;
            case SceneNames.SeaBank:
                Leave(player, "Start", "ToTheIsle");
                break;
            case SceneNames.FishermanIsleDay:
                Leave(player, "BridgeStart", HasHeardHer ? "ToTheSeaBank" : "OverTheBridge");
                break;
            case SceneNames.DevilAbyssDay when HasHeardHer:
                player.WalkTo("BridgeEnd");
                player.WaitUntilFree();
                player.Picture("the mended bridge, toward the isle");
                player.SetOutFor("BridgeStart");
                break;
            case SceneNames.DevilAbyssDay:
                player.WalkTo("Crossroads");
                player.WaitUntilFree();
                player.SetOutFor("Summit");
                break;
            case SceneNames.LighthouseStairs when HasHeardHer:
                var door = player.Find<StairsScenario>().DevilAbyssDoor;
                player.WalkTo("Bottom");
                player.TapUntil(door, () => door.IsIn(Door.State.OpenedLoop));
                player.TakeExit("ToTheAbyss");
                break;
            case SceneNames.LighthouseStairs:
                Leave(player, "Top", "ToTheHead");
                break;
            case SceneNames.LighthouseHeadDay when HasHeardHer:
                player.TakeExit("DownTheStairs");
                break;
            case SceneNames.LighthouseHeadDay:
                Named("head-day-butterfly").Play(player);
                break;
            default:
                throw new InvalidOperationException($"No way round from {player.Scene}.");
        }
    }

    private static void Leave(Player player, string node, string exit)
    {
        if (player.Node != node) player.WalkTo(node);
        player.WaitUntilFree();
        player.Picture($"on the way round, at {node}");
        player.TakeExit(exit);
    }
}
