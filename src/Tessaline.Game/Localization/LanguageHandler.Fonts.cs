namespace Tessaline.Game;

/// <summary>What one language needs in place of the basic fonts and a label's own sizes.</summary>
public sealed record LanguageFontAsset(LanguageState State, params LanguageFontSizeByBox[] FontSizeByBox)
{
    public Font? FontBoxText { get; init; }

    public Font? FontAreaBoxText { get; init; }

    public Font? FontWorldAnchorText { get; init; }

    public Font? FontUINumberText { get; init; }
}

/// <summary>The size limits in one kind of box. A limit of 0 is not set.</summary>
public sealed record LanguageFontSizeByBox(
    DownBoxState BoxState, float MinFontSize = 0, float MaxFontSize = 0,
    float MinFontSizeSecondTextBigBox = 0, float MaxFontSizeSecondTextBigBox = 0);

// Of several entries for a language, the last font counts and the first size.
public sealed partial class LanguageHandler
{
    // Callers assign what they are told, so a label's own limits are noted at the first question, before a language replaces them.
    private readonly Dictionary<Label, (float Min, float Max)> authoredLimits = [];

    public Font BasicWorldAnchorFontAsset { get; set; } = Font.Regular;

    public Font BasicBoxFontAsset { get; set; } = Font.Regular;

    public Font BasicAreaBoxFontAsset { get; set; } = Font.Regular;

    public Font BasicUINumberFontAsset { get; set; } = Font.Regular;

    public List<LanguageFontAsset> LanguageFontAssets { get; set; } = [];

    private IEnumerable<LanguageFontAsset> Entries => LanguageFontAssets.Where(entry => entry.State == BuildLanguage);

    public Font GetFontAssetWorldAnchor() => Written(OwnFont(entry => entry.FontWorldAnchorText) ?? BasicWorldAnchorFontAsset);

    public Font GetFontAssetBox() => Written(OwnFont(entry => entry.FontBoxText) ?? BasicBoxFontAsset);

    public Font GetFontAssetAreaBox() => Written(OwnFont(entry => entry.FontAreaBoxText) ?? BasicAreaBoxFontAsset);

    public Font GetFontAssetUINumber() => Written(OwnFont(entry => entry.FontUINumberText) ?? BasicUINumberFontAsset);

    public float GetMinSizeFont(Label label, DownBoxState box) => Size(box, row => row.MinFontSize, Authored(label).Min);

    public float GetMaxSizeFont(Label label, DownBoxState box) => Size(box, row => row.MaxFontSize, Authored(label).Max);

    public float GetMinSizeFontSecondTextBigBox(Label label, DownBoxState box) =>
        Size(box, row => row.MinFontSizeSecondTextBigBox, Authored(label).Min);

    public float GetMaxSizeFontSecondTextBigBox(Label label, DownBoxState box) =>
        Size(box, row => row.MaxFontSizeSecondTextBigBox, Authored(label).Max);

    /// <summary>Gives a label the language's limits for a kind of box.</summary>
    public void ApplySizeLimits(Label label, DownBoxState box) =>
        (label.MinFontSize, label.MaxFontSize) = (GetMinSizeFont(label, box), GetMaxSizeFont(label, box));

    // Traditional Chinese centres its commas, stops and the other marks in their cells, and Japanese its ！？：；, where the typeface
    // has them low in the left as the mainland writes them.
    private Font Written(Font font) => BuildLanguage switch
    {
        LanguageState.ChineseTraditional => font.WithMarksCentred,
        LanguageState.Japanese => font.WithJapaneseMarks,
        _ => font,
    };

    private Font? OwnFont(Func<LanguageFontAsset, Font?> kind) => Entries.Select(kind).LastOrDefault(font => font is not null);

    private float Size(DownBoxState box, Func<LanguageFontSizeByBox, float> kind, float fallback) =>
        Entries.SelectMany(entry => entry.FontSizeByBox).Where(row => row.BoxState == box).Select(kind)
            .FirstOrDefault(size => size != 0, fallback);

    private (float Min, float Max) Authored(Label label)
    {
        authoredLimits.TryAdd(label, (label.MinFontSize, label.MaxFontSize));
        return authoredLimits[label];
    }
}
