namespace Tessaline.Content;

/// <summary>The two scenes that are only passed through on the way to the start menu.</summary>
public static class BootScenes
{
    public static void BuildLanguage()
    {
        var root = SystemAssets.BeginScene(SceneType.SettingsMenu).Entity;
        var content = root.Add<OBBDownloaderController>();
        root.Add<LanguageInitializer>();
        var canvas = Canvas.Create("Paper", Hub.SceneOrder);
        canvas.AddOpeningPaper("Paper");
        content.Message = canvas.AddText("Message", 1900, 40, Style.SmallSize).Pinned(Anchor.TopLeft, 960, -30).Unseen()
            .With(label => label.Alignment = Anchor.Left);
        canvas.Add(new InitializeLanguageGUIController { LoadingOBBImages = canvas.AddImage("Waiting", CoverArt.Title).Unseen() });
    }

    public static void BuildLoading()
    {
        SystemAssets.BeginScene(SceneType.LoadingScene).Entity.Add<StartLoading>();
        Canvas.Create("Paper", Hub.SceneOrder).AddOpeningPaper("Paper");
    }

    /// <summary>
    /// The leaf that the game opens on. The first scene shows it at once, and the cover's boot lays its cards on the same leaf, so
    /// that the way in has no seam.
    /// </summary>
    public static Image AddOpeningPaper(this Entity canvas, string name)
    {
        var paper = canvas.AddFill(name, Palette.Paper);
        paper.Entity.AddImage("Shore", CoverArt.Opening).Pinned(Anchor.Bottom, y: CoverArt.Opening.Height / 2f).Leader = paper;
        return paper;
    }
}
