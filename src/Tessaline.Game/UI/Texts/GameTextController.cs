/*
 * Hands out texts without a box, reusing free ones from a pool kept per type. Both EnableGametext
 * overloads go through Take, which finds or makes a widget and clears what its last user left on
 * it, and then show it either at a fixed canvas position or over a point of the scene.
 */
namespace Tessaline.Game;

public enum GameTextType { NoBackground = 0, AreaCounterTextWorldMap = 1, OnPaper = 2 }

public static class GameTextResources
{
    /// <summary>
    /// The pool is built from this table, so a new type needs its path here before it can be
    /// requested.
    /// </summary>
    public static readonly IReadOnlyDictionary<GameTextType, string> GameTextResourcePathByGameTextType =
        new Dictionary<GameTextType, string>
        {
            [GameTextType.NoBackground] = "GameTexts/NoBackground_Text",
            [GameTextType.AreaCounterTextWorldMap] = "UIContent/AreaCounterText_Text",
            [GameTextType.OnPaper] = "GameTexts/OnPaper_Text",
        };
}

/// <summary>The scene's pool of texts without a box.</summary>
public sealed class GameTextController : Component, ISingleton
{
    private readonly WidgetPool<GameTextType, UIText> pool = new(GameTextResources.GameTextResourcePathByGameTextType);

    public Entity GameTextsPanel { get; set; } = null!;

    public UIText? GetGameText(GameTextType type) => pool.FirstFree(type);

    public UIText GetNewGameText(GameTextType type)
    {
        // New widgets are made with GameTextsPanel, so it has to be set before the first request.
        var text = pool.Make(type, GameTextsPanel);
        text.Text.Font = LanguageHandler.Instance.GetFontAssetWorldAnchor();
        return text;
    }

    public UIText EnableGametext(GameTextType type, UICanvasAnchorType anchorType, Color color, string message)
    {
        var text = Take(type);
        // This overload stays until it is disabled. In footage mode nothing is shown, yet the
        // widget is still returned.
        text.Enable(color, message, anchorType);
        return text;
    }

    public UIText EnableGametext(
        GameTextType type, UIWorldAnchor anchor, Color color, string message, bool isInfiniteDuration, float timeToStayIfNotInfinite,
        float fadeInDurationCoeff = 1)
    {
        var text = Take(type);
        text.Enable(color, message, anchor, isInfiniteDuration, timeToStayIfNotInfinite, fadeInDurationCoeff);
        anchor.CurUIElement = text;
        text.Text.SizesItself = true;
        LanguageHandler.Instance.ApplySizeLimits(text.Text, DownBoxState.GUITextWorldAnchorBased);
        return text;
    }

    public void DisableText(UIText text, float fadeOutDurationCoeff = 1) => text.Disable(fadeOutDurationCoeff);

    private UIText Take(GameTextType type)
    {
        // A reused widget could still carry its former hint, edge behavior and things to keep
        // clear of, so all three are reset before it is shown again.
        var text = GetGameText(type) ?? GetNewGameText(type);
        (text.CurGameUIText, text.StandsAtTheEdgeWhileAway, text.KeepsClearOf) = (null, false, []);
        return text;
    }
}
