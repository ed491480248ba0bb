/*
 * Covers the way from a table of texts to the words on a label, and the checker that guards those
 * tables. The first tests look up texts in a small table and switch languages in a live scene.
 * TextCheck.Faults is then run on the game's own tables, where it must find nothing, and on small
 * made-up tables with planted faults, where it must name them and no others. A rule added to the
 * checker therefore has to hold for the real texts and leave the planted rows with their expected
 * faults alone.
 */
namespace Tessaline.Tests;

public sealed class TranslationTests
{
    [Fact]
    public void TheLookupPagesAndFallsBack()
    {
        // Only the plain semicolon parts pages: the full-width one stays in the text, blanks are
        // kept, and the two last semicolons give two empty pages.
        var table = new LocalizationData("", new Dictionary<string, string> { ["Tale"] = "one; two；;;", ["Word"] = "élan" });
        Assert.Equal(["one", " two；", "", ""], table.GetSplitedStringTranslated("Tale"));
        Assert.Equal("Élan", table.GetStringTranslated("Word", withCapsFirstLetter: true));
        // Keys are matched exactly, so "word;" is not found. The message is one page, although it
        // carries the key's semicolon.
        Assert.Equal(["String not found : Key word;"], table.GetSplitedStringTranslated("word;"));
        // The marker is replaced wherever it stands, but only in lower case.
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
        // Gives German a smallest size of 12 against the label's own 18. Chinese is shown next and
        // must get 18 back, which fails if the 12 was written over the label's own limit.
        languages.LanguageFontAssets.Add(new(LanguageState.German, new(DownBoxState.Info, 0), new(DownBoxState.Info, 12)));

        (string, float, Font) ShownIn(LanguageState language)
        {
            // The scene is not reloaded, so the same label lives through all languages, and its
            // text and size limits have to be renewed by hand after the switch.
            languages.UpdateBuildLanguage(language, withReloadScene: false);
            text.ForceChangeLanguage();
            languages.ApplySizeLimits(label, DownBoxState.Info);
            return (label.Text, label.MinFontSize, label.Font);
        }

        Assert.Equal("The Lighthouse", label.Text);
        Assert.Equal(("Der Leuchtturm", 12, Font.Regular), ShownIn(LanguageState.German));
        Assert.Equal(("灯塔", 18, Font.Regular), ShownIn(LanguageState.Chinese));
        Assert.Equal(Font.Regular.WithJapaneseMarks, ShownIn(LanguageState.Japanese).Item3);
        Assert.Equal(("燈塔", 18, Font.Regular.WithMarksCentred), ShownIn(LanguageState.ChineseTraditional));
        // Plays a scene anew, with Traditional Chinese as the last language chosen. The handler is
        // fetched again, since the local one was taken in the first scene.
        game.Play();
        Assert.Equal("繁體中文", LanguageHandler.Instance.GetCurrentLanguageNameTranslation());
    }

    [Fact]
    public void TheGamesTablesAreSound()
    {
        // The pattern matches a list with at least one fault, so a failure prints them all at once
        // instead of only the first.
        if (TextCheck.Faults() is [_, ..] faults) Assert.Fail(string.Join('\n', faults));
    }

    /// <summary>
    /// The place card at sea comes just after the chapter card, and named the voyage otherwise than the card had a moment before: in
    /// every language it takes the card's own words.
    /// </summary>
    [Fact]
    public void At_sea_the_place_card_names_the_voyage_as_the_chapter_card_does()
    {
        foreach (var language in Enum.GetValues<LanguageState>())
        {
            var table = Translations.GetData(language);
            var title = table.GetStringTranslated("Chapter07Title");
            var voyage = table.GetStringTranslated("ShoreAreaVoyage");
            // The voyage's name must be the very end of the title, after a plain colon, a colon
            // and blank, or a full-width colon. The comparison is ordinal, so a difference in case
            // fails too.
            Assert.True(new[] { ":", ": ", "：" }.Any(colon => title.EndsWith(colon + voyage, StringComparison.Ordinal)),
                $"{language}: the chapter is “{title}”, the place at sea “{voyage}”");
        }
    }

    /// <summary>
    /// Each row gives a key, its English and French texts and a piece of the expected message; a
    /// null French text means that the entry is missing. The piece is used as a regular expression,
    /// hence the escaped question marks. A row must break one rule only: in "Trop tôt ! Attendez"
    /// the blank before the exclamation mark is an ordinary one, while those before the colon and
    /// question mark are non-breaking.
    /// </summary>
    [Theory]
    [InlineData("Tale", "a;b", "a", "has 1 pages")]
    [InlineData("Tale", "a", "...", "only some languages")]
    [InlineData("Tale", "a", null, "is missing")]
    [InlineData("Tale", "a;b", "a; b", "blanks")]
    [InlineData("Tale", "a", "a☃", "lacks: ☃")]
    [InlineData("Tale", "a", "a\nb", "line breaks")]
    [InlineData("NewAreaDiscovered", "/name found", "a", "marker")]
    [InlineData("WorldMapChapterNotCollected", "???", "Chapitre à venir", "should read “\\?\\?\\?”")]
    [InlineData("FrenchLanguage", "French", "Francais", "should read “Français”")]
    [InlineData("Chapter01Title", "a: b", "a：b", "colon")]
    [InlineData("Chapter01Title", "a: b", "a\u00A0:b", "blank after its colon")]
    [InlineData("SystemSoundWarning", "<color=white>a</color>", "<color=white>a", "markup")]
    [InlineData("Tale", "“a”;“b”", "«\u00A0a\u00A0»;«\u00A0b", "quotation is not closed")]
    [InlineData("Tale", "Too soon! Wait: now?", "Trop tôt ! Attendez\u00A0: maintenant\u202F?", "non-breaking blank")]
    [InlineData("Tale", "Too soon!", "Trop tôt!", "non-breaking blank")]
    [InlineData("Tale", "“Go.”", "«\u00A0Va. »", "non-breaking blank")]
    [InlineData("Tale", "“Go.”", "« Va.\u00A0»", "non-breaking blank")]
    public void TheCheckNamesEachFault(string key, string english, string? french, string fault)
    {
        var tables = new Dictionary<LanguageState, TextEntry[]>
        {
            [LanguageState.English] = [new("Hut", key, english)],
            [LanguageState.French] = french is null ? [] : [new("Hut", key, french)],
        };
        // Single fails on a second fault as well as on none. The predicate says which letters can
        // be shown, here all but the snowman.
        var found = Assert.Single(TextCheck.Faults(tables, letter => letter.Value != '☃'));
        Assert.Matches($"^French/Hut: {key} .*{fault}", found);
    }

    [Fact]
    public void TheCheckHoldsEachLanguageToItsWordsShapesAndParticles()
    {
        // The patterns under "forms" find the English texts that name a thing; "word" is what a
        // translation must then contain, and "not" what it may not. The second term has no English
        // forms, and its pattern is held against texts whatever the English says: it catches 一只
        // but not the 只 in 只有.
        const string terms = """
            {
              // A comment, as the game's own table has.
              "hatch": {
                "English": { "word": "hatch", "forms": ["\\bhatch"] },
                "Korean": { "word": "뚜껑문", "not": ["천장 문"] },
                "Japanese": { "word": "跳ね上げ戸" }
              },
              "traditional script": { "ChineseTraditional": { "not": ["[一每]只"] } }
            }
            """;
        var table = Term.Read(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(terms))).ToArray();
        TextEntry[] Texts(string hatch, string notice, string other = "뚜껑문을 열어라") =>
            [new("Tower", "Hatch", hatch), new("Tower", "Note", other), new("Hub", "NewAreaDiscovered", notice)];
        // Only Korean and Traditional Chinese carry faults. The Korean hatch text breaks two rules
        // at once, with a forbidden phrase and without the due word. 표 and 다 end in vowels, so
        // they take 를 and 로. The Korean notice lacks the blank before its colon, which the
        // Japanese one has.
        var tables = new Dictionary<LanguageState, TextEntry[]>
        {
            [LanguageState.English] = Texts("Push the hatch.", "/name has been discovered", "Ring the note."),
            [LanguageState.Korean] = Texts("천장 문을 미세요.", "새로운 장소: /name", "금빛 음표을 누르고 바다으로 가세요."),
            [LanguageState.Japanese] = Texts("跳ね上げ戸を押そう。", "新しい場所 : /name", "マッチ箱"),
            [LanguageState.ChineseTraditional] = Texts("推開活板門。", "新地點 : /name", "一只陶罐，只有一枝。"),
        };

        var faults = TextCheck.Faults(tables, _ => true, table);

        // The whole list is compared, so the order counts as well: languages as in the table, then
        // each one's texts, with faults of wording before those of particles.
        Assert.Equal(
        [
            "Korean/Tower: Hatch says “천장 문” for the hatch (its word is “뚜껑문”).",
            "Korean/Tower: Hatch names the hatch, but not “뚜껑문”.",
            "Korean/Tower: Note has the particle 을 after 표, where 를 is due.",
            "Korean/Tower: Note has the particle 으로 after 다, where 로 is due.",
            "Korean/Hub: NewAreaDiscovered should carry the name at the end, after \" : \".",
            "ChineseTraditional/Tower: Note says “一只” for the traditional script.",
        ], faults);
    }
}
