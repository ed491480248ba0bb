namespace Tessaline.Content;

/// <summary>The two scenes that are only passed through on the way to the start menu.</summary>
public static class BootScenes
{
    public static void BuildLanguage()
    {
        var root = SystemAssets.BeginScene(SceneType.SettingsMenu).Entity;
        root.Add<OBBDownloaderController>();
        root.Add<LanguageInitializer>();
        var canvas = Canvas.Create("Paper", Hub.SceneOrder);
        canvas.AddFill("Paper", Palette.Paper).Stretched();
        canvas.Add(new InitializeLanguageGUIController { LoadingOBBImages = canvas.AddImage("Waiting", CoverArt.Title).Unseen() });
    }

    public static void BuildLoading()
    {
        SystemAssets.BeginScene(SceneType.LoadingScene);
        Canvas.Create("Paper", Hub.SceneOrder).AddFill("Paper", Palette.Paper).Stretched();
    }
}
