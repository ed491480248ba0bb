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

    /// <summary>The words of this key that stand in the world by what they speak of, while they are shown.</summary>
    public static UIText? Label(string key) => GameUITextController.Instance.World.FindAll<GameUIText>()
        .Where(text => text is { IsWorldText: true } && text.KeyIndexInTheLocalizationDictionary == key)
        .Select(text => text.CurUITextWorldAnchor).FirstOrDefault(widget => widget is { IsEnabled: true });

    /// <summary>The part of the screen that a place in the world takes, from the corners of its box in front of the eye.</summary>
    public static Rect? OnScreen(Camera eye, Bounds place)
    {
        var corners = Enumerable.Range(0, 8).Select(corner => eye.ToScreen(new Vector3(
            (corner & 1) == 0 ? place.Min.X : place.Max.X, (corner & 2) == 0 ? place.Min.Y : place.Max.Y,
            (corner & 4) == 0 ? place.Min.Z : place.Max.Z))).Where(pixel => pixel.Z > 0).Select(pixel => pixel.AsVector2()).ToList();
        return corners.Count > 0 ? new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)) : null;
    }
}
