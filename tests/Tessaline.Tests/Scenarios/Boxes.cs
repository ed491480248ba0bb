namespace Tessaline.Tests;

/// <summary>What the two boxes of words at the top and the bottom of the screen say.</summary>
internal static class Boxes
{
    /// <summary>Whether the hint box or the description box shows the words of this key now.</summary>
    public static bool Show(string key)
    {
        var hub = GameMenuGUIController.Instance;
        var words = LanguageHandler.Translate(key, key);
        return new[] { hub.HintBox, hub.InfoBox }.Any(box => box.IsShown && box.ProText!.Text == words);
    }
}
