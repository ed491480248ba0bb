namespace Tessaline.Content;

/// <summary>The screen and the sound, opened from the start menu's settings: a panel on a leaf of its own, and the way back.</summary>
public static class SettingsMenuScene
{
    public static void Build()
    {
        SystemAssets.BeginScene(SceneType.SettingsMenu);
        var canvas = Canvas.Create("Settings", Hub.SceneOrder);
        canvas.AddOpeningPaper("Leaf");
        var settings = SettingsPanel.Add<LeaveSettingsMenuButton>(canvas, isScreenAndSound: true);
        settings.IsWholeScene = true;
    }
}
