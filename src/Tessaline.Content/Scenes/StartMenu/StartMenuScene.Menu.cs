/*
 * Builds three parts of the start menu's interface: the boot cards, the title with its buttons,
 * and the chapter list. Build calls AddBoot with a canvas of its own and gives the other two the
 * canvas that the panels share. Each method makes its images, labels and buttons and hands them to
 * one controller, which gets them as ready pieces and looks up nothing by name here. The menu and
 * the chapter list then add a Sights that lists what a notice must leave readable, so it has to
 * come after the buttons.
 */
namespace Tessaline.Content;

// The boot cards, the title with its buttons, and the list of chapters.
public static partial class StartMenuScene
{
    /// <summary>
    /// One picture serves all the leaves. It is 20 smaller each way than the 590 by 540 step in
    /// AddChapterLeaf, which leaves the gap between neighbours; change the two together.
    /// </summary>
    private static readonly Picture ChapterLeaf = Style.Panel(570, 520);

    private static void AddBoot(Entity canvas)
    {
        var paper = canvas.AddOpeningPaper("BootPaper").Unseen();
        // The paper, both pictures and the text start unseen, so nothing shows before the
        // controller takes them up. The headphones' timings add up to 2.7 and the maker's to 1.6.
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
        // Places run from -2 to 2 at 250 apart, so the five icons stand from -500 to 500 around
        // the middle. A sixth would need new places to keep the row centred.
        UIButton Entry<T>(string key, Picture icon, int place) where T : UIButton, new()
        {
            var button = canvas.AddButton<T>(key, icon).Pinned(Anchor.Bottom, place * 250, 118);
            // The label is a child of the button, and the Sights at the end of AddMenu reads
            // TextInButton without a null check, so it must be set here.
            button.TextInButton = button.Entity.AddLocalizedText(key, 240, 50, Style.SmallSize).Pinned(Anchor.Center, y: -76);
            (button.TextInButton.Halo, button.IsTextEnabled) = (Style.Sheet, true);
            // The word under the icon is part of the button: players aimed at the word as often as at the icon.
            button.Entity.Get<Image>()!.PointerMargin = 40;
            return button;
        }

        var title = canvas.AddImage("Title", CoverArt.Title, 820, 300).Pinned(Anchor.Top, 30, -170).With(image => image.FadeAlpha = 0);
        // The mist takes the title as its Leader, so the title has to be made first.
        canvas.AddImage("Mist", CoverArt.FootMist).Pinned(Anchor.Bottom, y: 140).Leader = title;
        var menu = canvas.Add(new StartMenuGUIController
        {
            LogoImageEnglish = title,
            ResumeGameButton = canvas.AddMenuButton<ResumeGameButton>("StartMenuResumeGame").Pinned(Anchor.Center, y: 160),
            StoryPauseText = canvas.AddLocalizedText("StartMenuStoryPause", 500, 130, 32).Pinned(Anchor.Center, y: 165).Unseen()
                .With(label => label.Halo = Style.Sheet),
            NewGameButton = canvas.AddMenuButton<NewGameButton>("StartMenuNewGame").Pinned(Anchor.Center, y: 55),
            UIButtons =
            [
                Entry<ChapterSelectionButton>("StartMenuChapters", CoverArt.Chapters, -2),
                Entry<AchievementButton>("StartMenuAchievement", CoverArt.Achievements, -1),
                Entry<SettingsButton>("StartMenuSettings", CoverArt.Settings, 0),
                Entry<CreditsButton>("StartMenuCredits", CoverArt.Credits, 1),
                Entry<QuitGameButton>("StartMenuQuitGame", CoverArt.Quit, 2),
            ],
        });

        // A notice that comes over the cover leaves the title, the words under it and every button to be read.
        canvas.Add(new Sights
        {
            Things =
            [
                title.Entity, menu.StoryPauseText.Entity, menu.ResumeGameButton.Entity, menu.NewGameButton.Entity,
                .. menu.UIButtons.SelectMany(button => (Entity[])[button.Entity, button.TextInButton!.Entity]),
            ],
        });
    }

    private static void AddChapterList(Entity canvas)
    {
        var library = canvas.World.Library;
        // The prologue is looked up by its own scene name, the other chapters by their initial
        // scene. The filter runs before places are given out, so a chapter without a scene leaves
        // no hole in the grid. At least one chapter must pass, because the Sights below reads the
        // first leaf.
        var chapters = ChapterHandler.Table
            .Where(chapter => library.HasScene(chapter.IndexMapPainting == Chapter.Prologue
                ? SceneNames.Prologue : chapter.InitialChapterScene))
            .ToList();
        var leaves = chapters.Select((chapter, place) => AddChapterLeaf(canvas, chapter, place, chapters.Count)).ToList();
        canvas.Add(new ChapterSelectionGUIController
        {
            ChapterButtons = [.. leaves],
            CloseMenuButton = canvas.AddCloseButton<CloseChapterSelectionButton>(),
        });

        // A notice that comes over the list, as the last achievement does on the way back from the credits, leaves every chapter's
        // name to be read.
        canvas.Add(new Sights
        {
            Page = leaves[0].Entity.Get<Image>(),
            Things = [.. leaves.SelectMany(leaf => (Entity[])[leaf.Entity, leaf.TextInButton!.Entity])],
        });
    }

    /// <summary>Up to three leaves lie side by side; more are smaller, and lie four to a row.</summary>
    private static SelectChapterButton AddChapterLeaf(Entity canvas, ChapterInfo chapter, int place, int count)
    {
        var (columns, rows, scale) = (Math.Min(count, 4), (count + 3) / 4, count < 3 ? 1 : count < 4 ? 0.8f : 0.6f);
        // Every row is measured from the width of a full one, so a short last row starts at the
        // left and is not centred. With five chapters there are 4 columns, 2 rows and a scale of
        // 0.6: the fifth, place 4, gets -1.5 and -0.5, which become -531 and -162, and it is
        // pinned at -92 once the 70 is added.
        var at = new Vector2(place % 4 - (columns - 1) / 2f, (rows - 1) / 2f - place / 4) * new Vector2(590, 540) * scale;
        var leaf = canvas.AddButton<SelectChapterButton>(chapter.KeyTranslation, ChapterLeaf).Pinned(Anchor.Center, at.X, at.Y + 70);
        // The prologue has no lookup in the gallery here; it takes a painting from the
        // achievements instead.
        var painting = chapter.IndexMapPainting == Chapter.Prologue ? AchievementArt.WinterDoor : Gallery.Of(chapter.IndexMapPainting);
        // The step between leaves already has the scale in it, while the painting and the name
        // keep their full-size numbers and hang on the scaled leaf.
        leaf.Entity.Scaled(scale).AddImage("Painting", painting, 480, 320).Pinned(Anchor.Top, y: -204).Leader = leaf.Entity.Get<Image>();
        // The key is the label's first text, and the component added to it gets the same key to
        // find the words by.
        leaf.TextInButton = leaf.Entity.AddText(chapter.KeyTranslation, 480, 110).Pinned(Anchor.Bottom, y: 92)
            .With(label => label.Entity.Add(new ChapterLeafLocalizedText { KeyInTheDictionary = chapter.KeyTranslation }));
        (leaf.IsTextEnabled, leaf.ChapterIndex) = (true, chapter.IndexMapPainting);
        return leaf;
    }

    /// <summary>
    /// The type's name serves as the button's key, so close buttons of different types on one
    /// canvas get different keys.
    /// </summary>
    internal static T AddCloseButton<T>(this Entity canvas) where T : UIButton, new() =>
        canvas.AddButton<T>(typeof(T).Name, CoverArt.Back).Pinned(Anchor.Bottom, y: 85);
}
