using Tessaline.Content;

namespace Tessaline.Tests;

public sealed class StartMenuTests : CoverStage
{
    /// <summary>
    /// A first launch opens on the boot's leaf, over the whole screen from the first frame. The cover that every scene starts under
    /// would only fade out unseen beneath it, while the window painted its paper before the view that the leaf lifts onto: it is
    /// gone in the first frame, and the menu comes as before, with no window to say that the view is painted.
    /// </summary>
    [Fact]
    public void OnAFirstLaunchTheBootsLeafIsAllThatCoversTheStartMenuFromItsFirstFrame()
    {
        Game.World.Display.ReadiesViews = true;
        Game.Launch(SceneNames.StartMenu);
        Game.Step();
        var cover = ScreenEffectController.Instance.FullscreenImage;
        Assert.True(LogoMenuGUIController.Instance.IsCovering);
        Assert.False(cover.Entity.Active, "the scene's cover still lies under the boot's leaf");
        Assert.False(GameMenuGUIController.Instance.LoadingScreenPanel.Active);

        Player.ReachStartMenu();
        Assert.False(LogoMenuGUIController.Instance.IsCovering || cover.Entity.Active);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5)]
    [InlineData(10.5f)]
    [InlineData(25)]
    public void TimedCreditsEndOnceWheneverTheBackKeyCutsThemShort(float after)
    {
        Launch();
        StartMenuGUIController.Instance.DisableStartMenu(destroyGUI: false);
        var (credits, endings) = (CreditsGUIController.Instance.TeamCredits, 0);
        credits.LastLayoutWithButton = false;
        credits.EnableScreen(() => endings++, withButton: false, needDisplaylastLayout: true);

        Player.Idle(after);
        Player.PressBack();
        Player.PressBack();
        Player.Idle(60);

        Assert.Equal(1, endings);
        Assert.All(credits.Layouts, page => Assert.False(page.Entity.Active));
    }

    [Fact]
    public void TheTeamsLastPageKeepsItsWordsUntilTheCreditsPanelComesBack()
    {
        Launch();
        var panel = CreditsGUIController.Instance;
        Player.Press<CreditsButton>();
        Player.WaitUntil(() => Player.IsOffered<CreditsTeamButton>(), seconds: 10);
        Player.Press<CreditsTeamButton>();
        foreach (var page in panel.TeamCredits.Layouts[..^1])
        {
            Player.WaitUntil(() => page.Entity.Active && page.Alpha == 1 && Player.IsOffered<CreditsPageButton>(), seconds: 10);
            Player.Press<CreditsPageButton>();
        }

        bool Shows(Graphic graphic) => graphic.EffectiveOpacity > 0.05f;
        var (bare, longestBare) = (0, 0);
        Player.HappensWithin(6, () =>
        {
            var isBare = !panel.TeamCredits.Layouts.Any(page => page.Entity.Active && page.Alpha > 0.05f) && !panel.ImageArray.Any(Shows);
            bare = isBare ? bare + 1 : 0;
            longestBare = Math.Max(longestBare, bare);
            return panel.ImageArray.All(graphic => graphic.EffectiveOpacity > 0.9f);
        });

        Assert.True(panel.ImageArray.All(graphic => graphic.EffectiveOpacity > 0.9f), "The credits panel did not come back.");
        Assert.True(longestBare < World.StepsPerSecond / 4, $"The paper stood bare for {longestBare} steps.");
    }

    /// <summary>
    /// The credits' words and maker's mark took two seconds to come, their buttons little more than half of one, so that "Who made
    /// this" stood in full ink under a title still faint; and on the way out the buttons were gone while the words still showed.
    /// Now, step by step, the buttons are never further on than the words, coming or going, and end where they do.
    /// </summary>
    [Fact]
    public void TheCreditsButtonsComeAndGoWithTheWordsOfThePanel()
    {
        Launch();
        var panel = CreditsGUIController.Instance;
        var words = panel.ImageArray[0];
        var buttons = panel.ButtonsArray.Where(button => button is not IOptionalButton { IsOfUse: false }).ToList();
        void Follow(float seconds, bool coming)
        {
            for (var step = 0; step < seconds * World.StepsPerSecond; step++)
            {
                foreach (var button in buttons)
                {
                    var (shown, beside) = (button.Visual.EffectiveOpacity, words.EffectiveOpacity);
                    var isAhead = coming ? shown > beside + 0.05f : shown < beside - 0.05f;
                    Assert.False(isAhead, $"At step {step} {button.Name} shows at {shown:0.00} beside words at {beside:0.00}.");
                }

                Player.Idle(1f / World.StepsPerSecond);
            }
        }

        Player.Press<CreditsButton>();
        Follow(5, coming: true);
        Assert.Equal(1, words.EffectiveOpacity, 2);
        Assert.All(buttons, button => Assert.Equal(1, button.Visual.EffectiveOpacity, 2));

        Player.Press<CloseCreditsMenuButton>();
        Follow(1.5f, coming: false);
        Assert.All(buttons, button => Assert.Equal(0, button.Visual.EffectiveOpacity, 2));
    }

    /// <summary>
    /// The team's credits, on the start menu and after the end, show no achievement's picture: the album complete and the swallow's
    /// letter stood over the thanks without a word, and read as achievements earned whether they were or not.
    /// </summary>
    [Fact]
    public void TheTeamsCreditsShowNoAchievementsPicture()
    {
        Launch();
        var achievements = typeof(AchievementArt).GetFields().Select(field => field.GetValue(null)).OfType<Picture>().ToHashSet();
        var teams = Game.World.FindAll<UITeamCredits>();
        Assert.NotEmpty(teams);
        var shown = teams.SelectMany(team => team.Layouts).SelectMany(page => page.Entity.AllInChildren<Image>()).Select(image => image.Picture).ToList();
        Assert.NotEmpty(shown);
        Assert.DoesNotContain(shown, picture => picture is not null && achievements.Contains(picture));
    }

    /// <summary>The way to the next page of the team's credits comes with its page, not a moment before it.</summary>
    [Fact]
    public void TheTeamsPageButtonComesNoSoonerThanItsPage()
    {
        Launch();
        var team = CreditsGUIController.Instance.TeamCredits;
        Player.Press<CreditsButton>();
        Player.Press<CreditsTeamButton>();
        Player.HappensWithin(4, () =>
        {
            var page = team.Layouts.SingleOrDefault(layout => layout.Entity.Active)?.Alpha ?? 0;
            var shown = team.CreditsButton.Visual.EffectiveOpacity;
            Assert.True(shown <= page + 0.05f, $"The page button shows at {shown:0.00} over a page at {page:0.00}.");
            return false;
        });
        Assert.True(Player.IsOffered<CreditsPageButton>());
    }

    [Fact]
    public void TheCreditsPanelClosesInASceneWithoutARatingPrompt()
    {
        Launch();
        RatingPromptGUIController.Instance.Entity.Destroy();
        Player.Press<CreditsButton>();
        Assert.Null(RatingPromptGUIController.InstanceOrNull);

        Player.Press<CloseCreditsMenuButton>();
        Player.WaitUntil(() => Player.IsOffered<NewGameButton>(), seconds: 10);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void AnAchievementRemindedOnTheCoverLeavesTheTitleItsWordsAndItsButtonsBare(int width, int height)
    {
        Game.World.ScreenSize = new(width, height);
        DataIO.SaveAchievementData(AchievementKeys.Achievement08, checkIsDone: true);
        Launch();
        AssertTheReminderLeavesTheCoverBare();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheAchievementOfTheEndLeavesTheTitleBareOnTheCoverThatTheCreditsComeBackTo(int width, int height)
    {
        Game.World.ScreenSize = new(width, height);
        Launch();
        DataIO.SaveAchievementData(AchievementKeys.Achievement02, true);
        (SceneLoading.Instance.IsPreviousSceneInGame, SceneLoading.Instance.IsFromEndCredits) = (true, true);
        var loads = Game.World.Scenes.LoadCount;
        Game.World.Scenes.Load(SceneNames.StartMenu);
        Player.WaitUntil(() => Game.World.Scenes.LoadCount > loads, seconds: 2, what: "the cover again");
        AssertTheReminderLeavesTheCoverBare();
    }

    private void AssertTheReminderLeavesTheCoverBare()
    {
        var (box, menu) = (GameMenuGUIController.Instance.AchievementBox, StartMenuGUIController.Instance);
        Player.WaitUntil(() => box.IsShown, seconds: 10, what: "the reminder");
        Player.Idle(1.5f);

        var paper = box.ImageBG.Rect.OnScreen;
        Entity[] bare = [menu.LogoImageEnglish.Entity, menu.StoryPauseText.Entity, menu.ResumeGameButton.Entity, menu.NewGameButton.Entity, .. menu.UIButtons
            .SelectMany(button => (Entity[])[button.Entity, button.TextInButton!.Entity])];
        Assert.All(bare, thing =>
        {
            var (a, b) = (paper, thing.Rect.OnScreen);
            Assert.False(a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y, $"{thing} under {a}");
        });
        Assert.All(box.Entity.AllInChildren<Graphic>(), graphic => Assert.True(graphic.Rect.OnScreen.Min.Y >= 0, $"{graphic.Entity}"));
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void TheNoticesOfASharedGameLeaveEveryAchievementAndItsNameToBeRead(int width, int height)
    {
        Game.World.ScreenSize = new(width, height);
        Launch();
        Player.Press<AchievementButton>();
        Player.Press<ShareGameButton>();
        var (hub, entries) = (GameMenuGUIController.Instance, AchievementGUIController.Instance.AchievementEntries);
        Graphic[] read = [.. entries.SelectMany(entry => entry.Entity.AllInChildren<Label>().Cast<Graphic>().Prepend(entry.Entity.Get<Graphic>()!))];

        var (screen, seen) = (new Rect(Vector2.Zero, Game.World.ScreenSize), new HashSet<UIInfoBox>());
        Player.WaitUntil(() =>
        {
            foreach (var box in (UIInfoBox[])[hub.HintBox, hub.AchievementBox])
            {
                if (box.ImageBG.EffectiveOpacity < 1 || !seen.Add(box)) continue;
                var paper = box.ImageBG.Rect.OnScreen;
                Assert.All(read, thing => Assert.False(paper.Overlaps(thing.Rect.OnScreen), $"{box.Name} lies over {thing.Entity}"));
                Assert.True(screen.Contains(paper), $"{box.Name} at {paper} is off the screen");
            }

            return seen.Count == 2;
        }, seconds: 20, what: "both notices");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ASealEarnedOverTheChapterListLeavesEveryChaptersNameToBeRead(int width, int height)
    {
        Game.World.ScreenSize = new(width, height);
        Launch();
        Player.Press<ChapterSelectionButton>();
        Player.WaitUntil(() => Player.IsOffered<SelectChapterButton>());
        var hub = GameMenuGUIController.Instance;
        hub.DisplayHintNewAchievementDiscovered(5, AchievementKeys.Achievement08);
        Player.WaitUntil(() => hub.AchievementBox.ImageBG.EffectiveOpacity >= 1, seconds: 5, what: "the seal");

        var paper = hub.AchievementBox.ImageBG.Rect.OnScreen;
        Assert.All(ChapterSelectionGUIController.Instance.ChapterButtons,
            leaf => Assert.False(paper.Overlaps(leaf.TextInButton!.Rect.OnScreen), $"the seal lies over {leaf.Entity}"));
    }

    [Fact]
    public void RemindersWriteNoUnknownAchievementIntoTheSave()
    {
        foreach (var key in new[] { AchievementKeys.Achievement041, AchievementKeys.Achievement042, AchievementKeys.Achievement08 })
        {
            DataIO.SaveAchievementData(key, checkIsDone: true);
        }

        Launch();
        Player.Idle(20);
        Game.World.Files.Flush();

        var saved = File.ReadAllText(Directory.GetFiles(Game.World.DataFolder, "Achievement.xml", SearchOption.AllDirectories).Single());
        Assert.Contains(AchievementKeys.Achievement08, saved);
        Assert.DoesNotMatch("Achievement0(9|1\\d)", saved);
    }

    [Fact]
    public void APanelsThemeWaitsForTheTitleThemeAndThenPlays()
    {
        Launch();
        var music = StartMenuScenario.Instance;
        Player.Press<CreditsButton>();
        Assert.True(music.Theme03AudioSource.IsPlaying && !music.Theme04cAudioSource.IsPlaying);

        Player.WaitUntil(() => !music.Theme03AudioSource.IsPlaying);
        Player.Idle(0.1f);
        Assert.True(music.Theme04cAudioSource.IsPlaying);
    }

    [Fact]
    public void TheGameOpensOnAPaintedLeafAndTheBootLaysItsCardsOnTheSameLeaf()
    {
        Game.Launch();
        Assert.Equal((SceneNames.Language, true), (Player.Scene, IsShown(CoverArt.Opening)));

        Player.WaitUntil(() => Player.Scene == SceneNames.StartMenu);
        Player.Idle(0.1f);
        Assert.True(IsShown(CoverArt.Opening));

        Player.ReachStartMenu();
        Assert.False(IsShown(CoverArt.Opening));
    }

    /// <summary>
    /// With nothing to continue, the new journey used to keep its second place under an empty first one. Now the column stands
    /// whole: on a first launch and once everything has been erased the new journey heads it, where the way to continue stands
    /// over it while a game is saved.
    /// </summary>
    [Fact]
    public void TheCoversButtonsStandAsAWholeColumnWithOrWithoutASave()
    {
        Launch();
        var firstLaunch = StandingPlace<NewGameButton>();

        Player.StartNewGame();
        Player.QuitToStartMenu();
        var (resume, newGame) = (StandingPlace<ResumeGameButton>(), StandingPlace<NewGameButton>());
        Assert.Equal(resume, firstLaunch);
        Assert.True(newGame.Center.Y < resume.Min.Y, $"The new journey at {newGame} does not stand under the way to continue at {resume}.");

        Player.Press<SettingsButton>();
        Player.Press<DeleteAllSaveButton>();
        Player.Answer(yes: true);
        Player.ReachStartMenu();
        Assert.False(Player.IsOffered<ResumeGameButton>());
        Assert.Equal(resume, StandingPlace<NewGameButton>());
    }

    [Fact]
    public void TheLoadingSceneLeadsToTheStartMenu()
    {
        Game.Launch(SceneNames.Loading);
        Player.ReachStartMenu();
    }

    [Theory]
    [InlineData(nameof(NewGameButton))]
    [InlineData(nameof(SelectChapterButton))]
    public void TheCoverLetsGoOfItsPicturesOnTheWayIntoTheGameAndHasThemAgainOnTheWayBack(string way)
    {
        Launch();
        Assert.NotEmpty(CoverPictures());
        if (way == nameof(NewGameButton))
        {
            Player.Press<NewGameButton>();
        }
        else
        {
            Player.Press<ChapterSelectionButton>();
            Player.ChooseChapter();
        }

        // Let go too soon, a picture would leave a bare sheet of its colour where it was fading.
        var menu = StartMenuGUIController.Instance;
        Image[] fading = [menu.LogoImageEnglish, AchievementGUIController.Instance.ScreenImage, CreditsGUIController.Instance.LogoQuorvaneImage];
        Player.HappensWithin(2, () =>
        {
            Assert.All(fading, image => Assert.True(image.Picture is not null || image.EffectiveOpacity == 0, $"{image.Entity} shows bare"));
            return false;
        });
        Assert.Equal(SceneNames.StartMenu, Player.Scene);
        Assert.Empty(CoverPictures());

        Player.WaitUntil(() => Player.Scene != SceneNames.StartMenu, seconds: 15, what: "the game");
        SceneTeleporter.Instance.FadeInAndTeleport(SceneNames.StartMenu, Color.Black, 1);
        Player.ReachStartMenu();
        Assert.Equal(CoverArt.Title, StartMenuGUIController.Instance.LogoImageEnglish.Picture);
        Assert.True(IsShown(CoverArt.Title));
        Assert.Equal(AchievementArt.All, AchievementGUIController.Instance.AchievementEntries.Select(entry => entry.LinkedAchievementScreen));
    }

    /// <summary>
    /// A button takes no press while it fades in, so none may look ready long before it is. Players touched the buttons of a panel
    /// that came back in its two slow seconds, and nothing happened: now, through every panel and back to the cover, no button that
    /// is coming stands in half its ink or more for longer than a third of a second before it takes a press.
    /// </summary>
    [Fact]
    public void NoButtonThatComesBackWithItsMenuLooksReadyLongBeforeItTakesAPress()
    {
        Launch();
        var looksReady = new Dictionary<UIButton, float>();
        Game.Stepped += () =>
        {
            foreach (var button in Player.World.FindAll<UIButton>())
            {
                if (button.CurState != FadingElement.State.FadingIn || button.Visual.EffectiveOpacity < 0.5f)
                {
                    looksReady.Remove(button);
                    continue;
                }

                var seconds = looksReady[button] = looksReady.GetValueOrDefault(button) + World.DeltaTime;
                Assert.True(seconds <= 0.35f, $"{button.Name} has looked ready for {seconds:0.00} s and takes no press.");
            }
        };

        Player.Press<SettingsButton>();
        Player.Press<DeleteAllSaveButton>();
        Player.Answer(yes: false);
        Player.Press<CloseSettingsButton>();
        Player.Press<CreditsButton>();
        Player.Press<CreditsTeamButton>();
        while (!Player.HappensWithin(8, () => Player.IsOffered<CreditsTeamButton>())) Player.Press<CreditsPageButton>();
        Player.Press<CloseCreditsMenuButton>();
        Player.Press<ChapterSelectionButton>();
        Player.Press<CloseChapterSelectionButton>();
        Player.Press<SettingsButton>();
    }

    [Fact]
    public void ThePanelsOfTheCoverKeepItsPicturesForItsComingBack()
    {
        Launch();
        var held = CoverPictures();
        Player.Press<ChapterSelectionButton>();
        Player.Press<CloseChapterSelectionButton>();
        Player.Press<AchievementButton>();
        Player.Press<CloseAchievementButton>();
        Player.WaitUntil(() => Player.IsOffered<NewGameButton>(), seconds: 15);
        Player.Idle(2);

        Assert.Equal(held, CoverPictures());
        Assert.True(IsShown(CoverArt.Title));
    }

    private Rect StandingPlace<T>() where T : UIButton
    {
        Player.WaitUntil(() => Player.IsOffered<T>());
        return Game.World.Single<T>()!.Entity.Rect.OnScreen;
    }

    // Every large picture that the cover, its boot cards, its credits and its achievements hold.
    private HashSet<Picture> CoverPictures()
    {
        var (menu, boot, credits, achievements) = (StartMenuGUIController.Instance, LogoMenuGUIController.Instance,
            CreditsGUIController.Instance, AchievementGUIController.Instance);
        Image[] images = [menu.LogoImageEnglish, .. menu.LogoImages.Values, boot.QuorvaneLogo, boot.HeadphonesLogo,
            credits.LogoQuorvaneImage, achievements.ScreenImage];
        var shown = achievements.AchievementEntries.SelectMany(entry => entry.Entity.AllInChildren<Image>(includeInactive: true))
            .Where(image => AchievementArt.All.Contains(image.Picture));
        return [.. images.Concat(shown).Select(image => image.Picture).OfType<Picture>(),
            .. achievements.AchievementEntries.Select(entry => entry.LinkedAchievementScreen).OfType<Picture>()];
    }

    private bool IsShown(Picture picture) =>
        Game.World.FindAll<Image>().Any(image => image.Picture == picture && image.EffectiveOpacity > 0.99f);
}
