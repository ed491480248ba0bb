namespace Tessaline.Content;

// The boot cards, the title with its buttons, and the list of chapters.
public static partial class StartMenuScene
{
    private static void AddBoot(Entity canvas)
    {
        var paper = canvas.AddFill("BootPaper", Palette.Paper).Stretched().Unseen();
        canvas.Add(new LogoMenuGUIController
        {
            BackGroundImage = paper,
            HeadphonesLogo = canvas.AddImage("Headphones", CoverArt.Headphones).Pinned(Anchor.Center, y: 90).Unseen(),
            HeadphonesText = canvas.AddLocalizedText("StartMenuHeadPhones", 1200, 120).Pinned(Anchor.Center, y: -120).Unseen(),
            HeadphonesLogoTiming = new(Before: 0.2f, FadeIn: 0.6f, Stay: 1.4f, FadeOut: 0.5f, After: 0),
            QuorvaneLogo = canvas.AddImage("Maker", CoverArt.Maker).Unseen(),
            QuorvaneLogoTiming = new(Before: 0, FadeIn: 0.6f, Stay: 0.5f, FadeOut: 0.5f, After: 0),
            LogoHeadPhonesControlledBySave = true,
            StartCamMovementWhileBackGroundFadeOut = true,
        });
    }

    private static void AddMenu(Entity canvas)
    {
        UIButton Entry<T>(string key, Picture icon, int place) where T : UIButton, new()
        {
            var button = canvas.AddButton<T>(key, icon).Pinned(Anchor.Bottom, place * 250, 140);
            button.Entity.AddImage("Mist", CoverArt.LabelMist).Pinned(Anchor.Center, y: -82).Leader = button.Entity.Get<Image>();
            button.TextInButton = button.Entity.AddLocalizedText(key, 240, 50, Style.SmallSize).Pinned(Anchor.Center, y: -82);
            (button.TextInButton.Halo, button.IsTextEnabled) = (Style.Sheet, true);
            return button;
        }

        canvas.Add(new StartMenuGUIController
        {
            LogoImageEnglish = canvas.AddImage("Title", CoverArt.Title, 820, 300).Pinned(Anchor.Top, 10, -190).Unseen(),
            ResumeGameButton = canvas.AddMenuButton<ResumeGameButton>("StartMenuResumeGame").Pinned(Anchor.Center, y: 100),
            StoryPauseText = canvas.AddLocalizedText("StartMenuStoryPause", 760, 100, 34).Pinned(Anchor.Center, y: 110).Unseen()
                .With(label => label.Halo = Style.Sheet),
            NewGameButton = canvas.AddMenuButton<NewGameButton>("StartMenuNewGame").Pinned(Anchor.Center, y: -15),
            UIButtons =
            [
                Entry<ChapterSelectionButton>("StartMenuChapters", CoverArt.Chapters, -2),
                Entry<AchievementButton>("StartMenuAchievement", CoverArt.Achievements, -1),
                Entry<SettingsButton>("StartMenuSettings", CoverArt.Settings, 0),
                Entry<CreditsButton>("StartMenuCredits", CoverArt.Credits, 1),
                Entry<QuitGameButton>("StartMenuQuitGame", CoverArt.Quit, 2),
            ],
        });
    }

    private static void AddChapterList(Entity canvas)
    {
        var library = canvas.World.Library;
        var chapters = ChapterHandler.Table
            .Where(chapter => library.HasScene(chapter.IndexMapPainting == Chapter.Prologue ? SceneNames.Prologue : chapter.InitialChapterScene))
            .ToList();
        canvas.Add(new ChapterSelectionGUIController
        {
            ChapterButtons = [.. chapters.Select((chapter, row) => canvas
                .AddMenuButton<SelectChapterButton>(chapter.KeyTranslation, Style.LongSlip)
                .Pinned(Anchor.Center, y: 60 + ((chapters.Count - 1) / 2f - row) * 104)
                .With(button => button.ChapterIndex = chapter.IndexMapPainting))],
            CloseMenuButton = canvas.AddCloseButton<CloseChapterSelectionButton>(),
        });
    }

    private static T AddCloseButton<T>(this Entity canvas) where T : UIButton, new() =>
        canvas.AddButton<T>(typeof(T).Name, CoverArt.Back).Pinned(Anchor.Bottom, y: 85);
}
