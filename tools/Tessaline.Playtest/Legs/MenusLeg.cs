/*
 * Walks a player through the start menu, checking the game's state and taking pictures on the way.
 * Play runs the helpers in a fixed order, and each one before the last hands the start menu back
 * to the next. They share one world and its save: StartAndResume leaves a journey that
 * ChooseChapter replaces and EraseEverything must still find. Quitting comes last because it ends
 * that world. Open is the common step, which presses a button and waits for the panel behind it.
 */
namespace Tessaline.Playtest;

/// <summary>Every panel of the start menu, and every way from it into the game and out.</summary>
public sealed class MenusLeg() : Leg("menus", order: null, SceneNames.StartMenu, SceneNames.Language)
{
    public override void Seed() { }

    public override void Play(Player player)
    {
        // Read before the first idle, since the frame count tells a fresh launch from a world that
        // has already been played in.
        var isFirstLaunch = player.World.Frame < 5;
        player.Idle(1.5f);
        player.Picture("boot");
        player.ReachStartMenu();
        player.Picture("cover");
        player.ExpectTextsToFit();
        // Only a fresh launch must still have the language of its circumstances and no game to
        // resume; earlier play may have changed both.
        if (isFirstLaunch) player.Expect(Language == player.Game.Circumstances.Language && !player.IsOffered<ResumeGameButton>());

        ChangeSettings(player);
        ReadCredits(player);
        Share(player);
        StartAndResume(player);
        ChooseChapter(player);
        EraseEverything(player);
        Quit(player);
    }

    private static LanguageState Language => LanguageHandler.Instance.BuildLanguage;

    /// <param name="hasBegun">When the panel has begun to come, for a picture of it on its way.</param>
    private static void Open<TButton, TSign>(Player player, string caption, Func<bool>? hasBegun = null)
        where TButton : UIButton where TSign : UIButton
    {
        // TButton is what gets pressed, and TSign is a button whose offer shows that the panel has
        // come. Where both are the same type, the sign cannot tell the new page from the old, so
        // the idle after the wait gives the page its time.
        player.Press<TButton>();
        if (hasBegun is not null)
        {
            player.WaitUntil(hasBegun);
            player.Idle(0.4f);
            player.Picture($"{caption}, on its way");
        }

        player.WaitUntil(() => player.IsOffered<TSign>());
        player.Idle(2);
        player.Picture(caption);
        player.ExpectTextsToFit();
    }

    private static void ChangeSettings(Player player)
    {
        Open<SettingsButton, CloseSettingsButton>(player, "settings", () => SettingsMenuGUIController.Instance.IsPromptOpen);
        // Kept from before the presses, so that the check below can demand that both values have
        // changed.
        var (language, axis) = (Language, CameraAxisHandler.Instance.CameraAxis);
        player.Press("LanguageRight");
        player.Press("InvertCamera");
        player.Expect(Language != language && CameraAxisHandler.Instance.CameraAxis != axis);
        var chosen = (Language, CameraAxisHandler.Instance.CameraAxis);

        // A second playthrough with the same circumstances, built on the first one's world, must
        // come up with the language and axis just chosen, which shows that they outlast a restart.
        using (var restart = new Playthrough(player.Game.Circumstances, new(player.World)))
        {
            restart.Launch();
            restart.Player.ReachStartMenu();
            restart.Player.Expect((Language, CameraAxisHandler.Instance.CameraAxis) == chosen);
        }

        // The restart has been disposed of by now, and the first world has to be current again
        // before its player presses on and the handlers are read through Instance.
        player.World.MakeCurrent();
        // Undoes LanguageRight and so must give back the language noted at the start. The camera
        // axis is not turned back here.
        player.Press("LanguageLeft");
        player.Expect(Language == language);
        ChangeScreenAndSound(player);
        player.ReachStartMenu();
    }

    /// <summary>
    /// Needs the settings panel open, and the volume at full: one press left must bring it below 1,
    /// and one press right must bring it back to exactly 1.
    /// </summary>
    private static void ChangeScreenAndSound(Player player)
    {
        Open<GoToSettingsMenuButton, LeaveSettingsMenuButton>(player, "screen and sound");
        player.Press<VolumeArrowButton>("VolumeLeft");
        player.Expect(player.World.Audio.Volume < 1);
        player.Press<VolumeArrowButton>("VolumeRight");
        player.Press<LeaveSettingsMenuButton>();
        // Both halves matter: the start menu's scene must be the active one again, and its
        // settings button must be on offer before the caller goes on.
        player.WaitUntil(() => player.World.Scenes.ActiveName == SceneNames.StartMenu && player.IsOffered<SettingsButton>());
        player.Expect(player.World.Audio.Volume == 1);
    }

    private static void ReadCredits(Player player)
    {
        Open<CreditsButton, CreditsTeamButton>(player, "credits", () => CreditsGUIController.Instance.ImageArray[0].EffectiveOpacity > 0);
        player.Expect(!player.IsOffered<RateGameButton>() && !player.IsOffered<CreditsSiteButton>());
        Open<CreditsTeamButton, CreditsPageButton>(player, "the team");
        Open<CreditsPageButton, CreditsPageButton>(player, "the libraries");
        Open<CreditsPageButton, CreditsPageButton>(player, "the typeface");
        // The press after the last page leads back to the panel, so there is no further page to
        // await through Open; the short idle catches the panel on its way.
        player.Press<CreditsPageButton>();
        player.Idle(1.5f);
        player.Picture("the typeface, while the panel comes back");
        player.Press<CloseCreditsMenuButton>();
    }

    private static void Share(Player player)
    {
        Open<AchievementButton, ShareGameButton>(player, "achievements");
        player.Press(AchievementKeys.Achievement07);
        player.Idle(2);
        player.Picture("not earned");
        // Has to come before Achievement08 is pressed below, because sharing the game is what
        // earns that seal.
        Open<ShareGameButton, ShareGameButton>(player, "game shared");
        player.Expect(player.Game.Desk.Clipboard?.Contains("Tessaline") == true);

        player.Press(AchievementKeys.Achievement08);
        Open<ShareAchievementButton, ShareAchievementButton>(player, "picture shared");
        player.Expect(File.Exists(Path.Combine(player.World.DataFolder, AndroidBasics.PictureFile)));
        player.ReachStartMenu();
    }

    private static void StartAndResume(Player player)
    {
        player.StartNewGame();
        player.QuitToStartMenu();
        player.Picture("cover with a saved game");

        // With a save in place, a new game asks first. The no must leave the journey whole, which
        // resuming into the prologue then proves.
        Open<NewGameButton, AnswerToQuestionBoxButton>(player, "new game over a save");
        player.Answer(yes: false);
        player.Press<ResumeGameButton>();
        player.ExpectScene(SceneNames.Prologue);
        player.QuitToStartMenu();

        player.StartNewGame();
        player.QuitToStartMenu();
    }

    private static void ChooseChapter(Player player)
    {
        Open<ChapterSelectionButton, SelectChapterButton>(player, "chapters");
        // Leaves the list once without choosing, then opens it again for the real choice.
        player.ReachStartMenu();
        player.Press<ChapterSelectionButton>();
        player.ChooseChapter("ChapterPrologueTitle");
        player.ExpectScene(SceneNames.Prologue);
        player.QuitToStartMenu();

        // Over a saved journey a chapter asks first, and a no leaves the journey and the list as they were.
        player.Press<ChapterSelectionButton>();
        player.Press<SelectChapterButton>("Chapter01Title");
        player.Idle(1.5f);
        player.Picture("a chapter over a save");
        player.Answer(yes: false);
        player.WaitUntil(() => player.IsOffered<SelectChapterButton>("Chapter01Title"), what: "the list back after a no");
        player.Expect(DataIO.TryGetSavedCurScene() == SceneNames.Prologue, "the journey kept after a no");
        player.ChooseChapter("Chapter01Title");
        // The first chapter has a screen of its own to pass before its scene, whereas the prologue
        // above is entered directly.
        player.PassChapterScreen();
        player.ExpectScene(SceneNames.FishermanHouse);
        player.QuitToStartMenu();
    }

    private static void EraseEverything(Player player)
    {
        player.Press<SettingsButton>();
        Open<DeleteAllSaveButton, AnswerToQuestionBoxButton>(player, "erase everything");
        // Backing out of the question must count as a no: the save is checked once the question
        // has been asked again, and only the yes after that may remove it.
        player.PressBack();
        player.Press<DeleteAllSaveButton>();
        player.Expect(DataIO.TryGetSavedCurScene() is not null);
        player.Answer(yes: true);
        player.ReachStartMenu();
        player.Expect(DataIO.TryGetSavedCurScene() is null && !player.IsOffered<ResumeGameButton>());
    }

    private static void Quit(Player player)
    {
        // Back on the start menu raises the same kind of question as the quit button, and a no
        // must leave the game running for the second try.
        player.PressBack();
        player.Answer(yes: false);
        Open<QuitGameButton, AnswerToQuestionBoxButton>(player, "quit");
        player.Answer(yes: true);
        player.WaitUntil(() => player.World.HasQuit);
    }
}
