namespace Tessaline.Tests;

public sealed class TranslationTests
{
    [Fact]
    public void TheLookupPagesAndFallsBack()
    {
        var table = new LocalizationData("", new Dictionary<string, string> { ["Tale"] = "one; two；;;", ["Word"] = "élan" });
        Assert.Equal(["one", " two；", "", ""], table.GetSplitedStringTranslated("Tale"));
        Assert.Equal("Élan", table.GetStringTranslated("Word", withCapsFirstLetter: true));
        Assert.Equal(["String not found : Key word;"], table.GetSplitedStringTranslated("word;"));
        Assert.Equal("Ice, Ice, /Name", table.ChangeCustomText("/name, /name, /Name", "Ice"));
    }

    [Fact]
    public void AChangeOfLanguageIsSavedAndLeavesNoSizeBehind()
    {
        using var game = new SmallScene();
        Label label = null!;
        LocalizedText text = null!;
        game.Play(() =>
        {
            label = Canvas.Create("Sheet", 1).AddRect("Name").Stretched().Add(new Label { MinFontSize = 18 });
            text = label.Entity.Add(new LocalizedText { KeyInTheDictionary = "LighthouseArea" });
        });
        var languages = LanguageHandler.Instance;
        languages.LanguageFontAssets.Add(new(LanguageState.German, new(DownBoxState.Info, 0), new(DownBoxState.Info, 12)));

        (string, float) ShownIn(LanguageState language)
        {
            languages.UpdateBuildLanguage(language, withReloadScene: false);
            text.ForceChangeLanguage();
            languages.ApplySizeLimits(label, DownBoxState.Info);
            return (label.Text, label.MinFontSize);
        }

        Assert.Equal("The Lighthouse", label.Text);
        Assert.Equal(("Der Leuchtturm", 12), ShownIn(LanguageState.German));
        Assert.Equal(("燈塔", 18), ShownIn(LanguageState.ChineseTraditional));
        game.Play();
        Assert.Equal("繁體中文", LanguageHandler.Instance.GetCurrentLanguageNameTranslation());
    }

    [Fact]
    public void TheGamesTablesAreSound()
    {
        if (TextCheck.Faults() is [_, ..] faults) Assert.Fail(string.Join('\n', faults));
    }

    [Theory]
    [InlineData("Tale", "a;b", "a", "has 1 pages")]
    [InlineData("Tale", "a", "...", "only some languages")]
    [InlineData("Tale", "a", null, "is missing")]
    [InlineData("Tale", "a;b", "a; b", "blanks")]
    [InlineData("Tale", "a", "a☃", "lacks: ☃")]
    [InlineData("Tale", "a", "a\nb", "line breaks")]
    [InlineData("NewAreaDiscovered", "/name", "a", "marker")]
    [InlineData("Chapter01Title", "a: b", "a：b", "colon")]
    [InlineData("SystemSoundWarning", "<color=white>a</color>", "<color=white>a", "markup")]
    public void TheCheckNamesEachFault(string key, string english, string? french, string fault)
    {
        var tables = new Dictionary<LanguageState, TextEntry[]>
        {
            [LanguageState.English] = [new("Hut", key, english)],
            [LanguageState.French] = french is null ? [] : [new("Hut", key, french)],
        };
        var found = Assert.Single(TextCheck.Faults(tables, letter => letter.Value != '☃'));
        Assert.Matches($"^French/Hut: {key} .*{fault}", found);
    }
}
