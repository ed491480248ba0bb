namespace Tessaline.Game;

/// <summary>Fills the label beside it with a key's whole text, each time it is switched on.</summary>
public class LocalizedText : Component
{
    /// <summary>A new key shows at the next activation or <see cref="ForceChangeLanguage"/>.</summary>
    public string KeyInTheDictionary { get; set; } = "";

    public string BackUpText { get; set; } = "";

    protected virtual string Text =>
        LanguageHandler.Translate(KeyInTheDictionary, BackUpText != "" ? BackUpText : $"{KeyInTheDictionary} : Place Holder");

    public void ForceChangeLanguage()
    {
        if (Entity.Get<Label>() is not { } label) return;
        label.Font = LanguageHandler.Instance.GetFontAssetBox();
        FontSizeManager.Instance.ChangeProTextFontSizeWithNewString(label, Text, true);
    }

    protected override void OnActivate() => Start(ShowOnceTheLanguageIsKnown());

    private Routine ShowOnceTheLanguageIsKnown()
    {
        yield return Wait.Until(() => LanguageHandler.InstanceOrNull is { IsLive: true });
        ForceChangeLanguage();
    }
}

/// <summary>Tells how many paintings have been collected.</summary>
public sealed class NumberPaintingsGetLocalizedText : LocalizedText
{
    protected override string Text
    {
        get
        {
            var areas = AreaPaintingData.Instance;
            var words = LanguageHandler.Translate("WorldMapCollectedPaintings", "Collected Paintings");
            return $"({areas.TotalNumberOfPaintingCollected()} / {areas.TotalNumberOfPainting()} {words})";
        }
    }
}

/// <summary>Gives the label beside it the language's size limits for a kind of box.</summary>
public sealed class LocalizedSizingFont : Component
{
    public DownBoxState BoxState { get; set; }

    public void SetRichTextMinMaxFontSize() => LanguageHandler.Instance.ApplySizeLimits(Entity.Get<Label>()!, BoxState);

    protected override void OnFirstFrame() => SetRichTextMinMaxFontSize();
}
