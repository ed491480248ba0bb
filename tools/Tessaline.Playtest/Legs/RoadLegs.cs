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
        if (player.Scene == SceneNames.TurtleCave && !AreTheSidesDone(player.Find<TurtleCaveScenario>())) Named("cave-sides").Play(player);
        if (player.Scene == SceneNames.SeaBank)
        {
            player.WaitUntilFree();
            if (player.Node != "CaveEntrance") player.WalkTo("CaveEntrance");
            player.WaitUntilFree();
            player.TakeExit("IntoTheCave");
        }

        player.ExpectScene(SceneNames.TurtleCave);
        player.WaitUntilFree();
        player.Expect(Step.TurtleCaveLastStoryPlayed);
        if (player.Node != "Gate") player.WalkTo("Gate");
        player.WaitUntilFree();
        player.Expect(AreTheSidesDone(player.Find<TurtleCaveScenario>()), "the cave's three scrolls");
    }

    private static bool AreTheSidesDone(TurtleCaveScenario story) =>
        new[] { story.SeaOtterScroll, story.CosmicBatScroll, story.DragonPearlScroll }.All(scroll => scroll.IsIn(Scroll.State.CollectedIdle));
}

/// <summary>
/// The start menu after the end: the journey is gone and the keepsakes are kept; the player shares the game, finds every chapter
/// offered, and begins a second game.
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
            player.ReachStartMenu();
            player.Expect(!player.IsOffered<ResumeGameButton>() && DataIO.TryGetSavedCurScene() is null, "the journey erased");
            player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.GameCompleted), "the end remembered");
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
