namespace Tessaline.Game;

public enum UIContentType
{
    AreaSealUISign = 0, PaintingSealUISign = 1, ChapterSealUISign = 2,
    GameMenuPaintingSealUISign = 3, BigPaintingSealUISign = 4, BigPaintingSealUISignLocked = 5,
}

public static class UIContentResources
{
    /// <summary>Empty, because every kind of seal is a button: see <see cref="ButtonType"/>.</summary>
    public static readonly IReadOnlyDictionary<UIContentType, string> UIContentResourcePathByUIContentType =
        new Dictionary<UIContentType, string>();
}

/// <summary>The scene's pool of contents, and the panel under which the world map's counters hang their rings.</summary>
public sealed class UIContentController : Component, ISingleton
{
    private readonly WidgetPool<UIContentType, UIContent> pool = new(UIContentResources.UIContentResourcePathByUIContentType);

    public Entity UIContentPanel { get; set; } = null!;

    public UIContent EnableContent(UIContentType type, UIWorldAnchor? anchor, float fadeInDurationCoeff = 1)
    {
        var content = pool.FirstFree(type) ?? pool.Make(type, UIContentPanel);
        content.Follow(anchor);
        content.Enable(fadeInDurationCoeff, startHidden: true);
        anchor?.CurUIElement = content;
        return content;
    }

    public UIContent EnableContentWithoutAnchor(UIContentType type, float fadeInDurationCoeff = 1) =>
        EnableContent(type, null, fadeInDurationCoeff);

    public void DisableContent(UIContent content, float fadeOutDurationCoeff = 1) => content.IfExists()?.Disable(fadeOutDurationCoeff);
}
