/*
 * Builds the settings, credits and achievements panels on the canvas that Build passes in. The
 * settings and the headings come from SettingsPanel; the other two panels are put together here
 * and handed to their controllers. Credits are one panel plus a set of team pages, while
 * achievements are a grid of entries plus a large screen for a single one. An achievement's place
 * in AchievementKeys.Announced ties everything about it together: its cell, its painting, its
 * unlocked text and its decorations.
 */
using Tessaline.Content.Voyage;

namespace Tessaline.Content;

// The settings, the credits and the achievements.
public static partial class StartMenuScene
{
    private static readonly Picture PanelPaper = Style.Panel(900, 820, b => b.FarPeaks(190, 800, 130).FarPeaks(730, 800, 90));
    private static readonly Picture WidePaper = Style.Panel(1380, 860, b => b.FarPeaks(190, 840, 110).FarPeaks(1190, 840, 130));

    /// <summary>
    /// The type argument chooses the close button, which is how the shared panel is tied to this
    /// menu.
    /// </summary>
    private static void AddSettings(Entity canvas) => SettingsPanel.Add<CloseSettingsButton>(canvas, isScreenAndSound: false);

    private static void AddCredits(Entity canvas)
    {
        // The paper is a sibling of the panel and not its parent, so the controller can fade it
        // apart from the words. Both are pinned at 70 and must move together.
        var paper = canvas.AddImage("Credits", PanelPaper).Pinned(Anchor.Center, y: 70).Unseen();
        var panel = canvas.AddRect("CreditsPanel").Pinned(Anchor.Center, y: 70);

        // The words come as a function because their label must be a child of the page, which does
        // not exist until this method has made it. The page starts unseen as one group, so its
        // picture and words appear together.
        GraphicGroup Page(Picture picture, float height, Func<Entity, Label> words)
        {
            var page = panel.AddRect("Page").Add<GraphicGroup>().Unseen();
            // Only the height is given; the width follows from the picture's aspect, so a picture
            // twice as wide as high gets 480 by 240.
            page.Entity.AddImage("Picture", picture, height * picture.Aspect, height).Pinned(Anchor.Center, y: 190);
            words(page.Entity).Pinned(Anchor.Center, y: -130);
            return page;
        }

        // Returns a maker of labels and makes none itself, to fit the last parameter of Page. The
        // names are set as plain text and not looked up as a key.
        Func<Entity, Label> Names(string names) => page => page.AddText("Names", 700, 300).With(label => label.Text = names);

        var maker = panel.AddImage("Maker", CoverArt.Maker, 520, 260).Pinned(Anchor.Center, y: 100).Unseen();
        // The maker's picture is passed twice, as the logo and as the last of the images, and both
        // are the same object. The button that turns the team pages is not in ButtonsArray, so it
        // is put in step with its page by itself; it is pinned at the same spot as the close
        // button.
        var credits = canvas.Add(new CreditsGUIController
        {
            BackGroundImage = paper,
            LogoQuorvaneImage = maker,
            ImageArray = [.. Heading(panel, "StartMenuCredits", y: 310), maker],
            ButtonsArray =
            [
                panel.AddMenuButton<CreditsTeamButton>("CreditsMenuTeam").Pinned(Anchor.Center, y: -100),
                panel.AddMenuButton<RateGameButton>("RateTheGame").Pinned(Anchor.Center, y: -205),
                panel.AddButton<CreditsSiteButton>("Site", CoverArt.Credits).Pinned(Anchor.Center, y: -310),
                canvas.AddCloseButton<CloseCreditsMenuButton>(),
            ],
            TeamCredits = panel.Add(new UITeamCredits
            {
                CreditsButton = canvas.AddButton<CreditsPageButton>("NextCredits", CoverArt.Forward).Pinned(Anchor.Bottom, y: 85)
                    .InStepWithItsPage(),
                Layouts =
                [
                    Page(CoverArt.Title, 240, page => page.AddLocalizedText("CreditsMadeBy", 700, 300)),
                    Page(VoyageArt.RidingFish, 220, Names(".NET\nSDL · SDL3-CS\nSilk.NET\nSkiaSharp · System.CommandLine")),
                    Page(VoyageArt.CompanionEel, 170, Names("LXGW WenKai\n霞鹜文楷")),
                    Page(CoverArt.Title, 240, Names("")),
                ],
            }),
        });

        // The panel's words and pictures come over two seconds and go over one, and its buttons with them.
        foreach (var button in credits.ButtonsArray) button.InStepWithItsPage();
    }

    private static void AddAchievements(Entity canvas)
    {
        var page = canvas.AddImage("Achievements", WidePaper).Pinned(Anchor.Center, y: 70);
        var panel = page.Entity;
        // The credits give their heading to a controller, but this one goes to none, so its parts
        // are switched on here.
        foreach (var part in Heading(panel, "StartMenuAchievement", y: 360)) part.Entity.Active = true;
        // The place counts from zero in the order of the announced keys. AchievementArt.All must
        // follow the same order and be at least as long.
        var entries = AchievementKeys.Announced.Select((key, place) => AddAchievement(panel, key, place)).ToList();
        var share = panel.AddMenuButton<ShareGameButton>("ShareGame").Pinned(Anchor.Bottom, y: 95);
        // The button is tied to whichever key comes last in the announced list, so adding a key at
        // the end or reordering the list changes what it is tied to.
        share.AchievementShareGame = entries[^1];
        // A notice that comes over the list leaves every achievement, its name and the share button to be read.
        panel.Add(new Sights
        {
            Page = page,
            Things = [.. entries.SelectMany(entry => entry.Entity.Children.Where(part => part.Get<Label>() is not null).Prepend(entry.Entity)),
                share.Entity],
        });

        var screen = canvas.AddImage("Achievement", WidePaper).Pinned(Anchor.Center, y: 70).Entity;
        // The picture stands low enough for the hub's notices to pass above it.
        var picture = screen.AddImage("Picture", AchievementArt.All[0], 720, 480).Pinned(Anchor.Top, y: -390);
        // It has the size and the pin of the picture, so that decorations fall on the right spots
        // of the painting. The 720 passed on below is the same width; change all three together.
        var over = screen.AddRect("Decorations", 720, 480).Pinned(Anchor.Top, y: -390);
        foreach (var (entry, place) in entries.Select((entry, place) => (entry, place)))
        {
            // All the decorations lie over the one picture, and each entry holds just its own.
            entry.LinkedAchievementBehaviors = [AchievementDecorations.Add(over, place, width: 720)];
        }

        var label = screen.AddLocalizedText("AchievementUnlocked01", 1200, 90).Pinned(Anchor.Bottom, y: 150);
        // The groups are added to the page and to the screen as a whole, so each fades with all
        // its children. The close buttons hang on the canvas, outside both groups, and therefore
        // have to be listed as buttons.
        canvas.Add(new AchievementGUIController
        {
            UseInteractives = true,
            AchievementEntries = entries,
            AchivementEntriesCanvasGroup = panel.Add<GraphicGroup>(),
            PanelButtons = [share, canvas.AddCloseButton<CloseAchievementButton>()],
            AchievementScreenCanvasGroup = screen.Add<GraphicGroup>(),
            ScreenImage = picture,
            AchievementScreenLabel = label.Entity.Get<LocalizedText>()!,
            ScreenButtons =
            [
                screen.AddMenuButton<ShareAchievementButton>("AchievementShare").Pinned(Anchor.Bottom, y: 70),
                canvas.AddCloseButton<CloseAchievementScreenButton>(),
            ],
        });
    }

    // The rows stand low enough for a hint to hang above them from the top of the screen.
    private static AchievementEntry AddAchievement(Entity panel, string key, int place)
    {
        // Four stand in a row, at -477, -159, 159 and 477. The division is of whole numbers and
        // comes before the multiplication, so place 5 is the second in the second row, at -159 and
        // -125.
        var frame = panel.AddImage(key, AchievementArt.Unearned, 282, 188)
            .Pinned(Anchor.Center, (place % 4 - 1.5f) * 318, 160 - place / 4 * 285);
        frame.IsPointerTarget = true;
        // The painting shows faintly from the start; the same painting at full strength is added
        // last, unseen, as the image for the earned state.
        frame.Entity.AddImage("Promise", AchievementArt.All[place], 282, 188).Color = Color.White.WithAlpha(0.2f);
        // The name must stay a direct child of the frame, since AddAchievements finds it among the
        // children by its Label.
        frame.Entity.AddLocalizedText(key, 300, 80, Style.SmallSize).Pinned(Anchor.Bottom, y: -42);
        // The unlocked name counts from one: place 0 gives AchievementUnlocked01, the key that the
        // screen's label starts with.
        return frame.Entity.Add(new AchievementEntry
        {
            LinkedAchievementKey = key,
            LinkedAchievementUnlockedName = $"AchievementUnlocked0{place + 1}",
            LinkedAchievementScreen = AchievementArt.All[place],
            IsOnImages = [frame.Entity.AddImage("Earned", AchievementArt.All[place], 282, 188).Unseen().Entity],
        });
    }

    private static Graphic[] Heading(Entity panel, string key, float y) => SettingsPanel.Heading(panel, key, y);
}
