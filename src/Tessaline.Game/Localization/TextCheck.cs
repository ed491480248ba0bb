using System.Text;
using System.Text.RegularExpressions;

namespace Tessaline.Game;

/// <summary>Holds the text tables to the conventions that the code and the boxes rely on.</summary>
public static partial class TextCheck
{
    /// <summary>What a key holds until it is written.</summary>
    public const string Unwritten = "...";

    private const int LongestPage = 180, LongestPageInCharacters = 90;

    private static readonly string[] Notices =
        ["NewAreaDiscovered", "NewAchievementDiscovered", "NewPaintingDiscovered", "PaintingAlreadyDiscovered", "NewChapterDiscovered"];

    /// <summary>The faults of the game's own tables. Glyphs are checked where the typeface is installed.</summary>
    public static List<string> Faults() => Faults(
        Enum.GetValues<LanguageState>().ToDictionary(language => language, language => Translations.Entries(language).ToArray()),
        letter => !Font.Regular.IsInstalled || Font.Regular.Has(letter), Term.Table);

    /// <summary>
    /// One line for each fault, naming the language, the place and the key. English is the measure of the others, and the
    /// terms say which word each language keeps for each thing.
    /// </summary>
    public static List<string> Faults(Dictionary<LanguageState, TextEntry[]> tables, Func<Rune, bool> hasGlyph,
        IReadOnlyList<Term>? terms = null)
    {
        var faults = new List<string>();
        var english = tables[LanguageState.English].DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key);
        foreach (var (language, entries) in tables)
        {
            var seen = new HashSet<string>();
            foreach (var entry in entries)
            {
                if (!seen.Add(entry.Key)) Report(entry, "is there twice");
                if (!english.TryGetValue(entry.Key, out var model)) Report(entry, "is not in the English table");
                var faultsOfEntry = Differences(entry, model ?? entry).Concat(Breaches(entry, language, hasGlyph))
                    .Concat(Misnamings(entry, language, model ?? entry, terms ?? []));
                foreach (var fault in faultsOfEntry) Report(entry, fault);
            }

            foreach (var missing in english.Values.Where(model => !seen.Contains(model.Key))) Report(missing, "is missing");

            void Report(TextEntry entry, string fault) => faults.Add($"{language}/{entry.Place}: {entry.Key} {fault}.");
        }

        return faults;
    }

    private static IEnumerable<string> Differences(TextEntry entry, TextEntry model)
    {
        var (pages, expected) = (Pages(entry.Text).Length, Pages(model.Text).Length);
        if (entry.Place != model.Place) yield return $"belongs in {model.Place}";
        if (entry.Text == Unwritten != (model.Text == Unwritten)) yield return "is written in only some languages";
        else if (pages != expected) yield return $"has {pages} pages where English has {expected}";
    }

    private static IEnumerable<string> Breaches(TextEntry entry, LanguageState language, Func<Rune, bool> hasGlyph)
    {
        var (key, text) = (entry.Key, entry.Text);
        if (text == Unwritten) yield break;

        var isInCharacters = language is LanguageState.Chinese or LanguageState.ChineseTraditional
            or LanguageState.Japanese or LanguageState.Korean;
        var longest = isInCharacters ? LongestPageInCharacters : LongestPage;
        foreach (var page in Pages(ColorPair().Replace(text, "$1")))
        {
            if (page.Length == 0 || page != page.Trim()) yield return "has a page that is empty or has blanks around it";
            if (page.Length > longest) yield return $"has a page of {page.Length} characters, where {longest} fit";
            var (open, close) = SpeechMarks(language);
            if (page.AsSpan().Count(open) != page.AsSpan().Count(close)) yield return "has a page whose quotation is not closed on it";
        }

        if (Fixed(language, key) is { } standing && text != standing) yield return $"should read “{standing}”";

        var isWarning = key == "SystemSoundWarning";
        if (Count(LanguageHandler.StringToAddCustomText) != (Notices.Contains(key) ? 1 : 0)) yield return "misuses the marker for a name";
        else if (Notices.Contains(key) && NoticeShape(language) is var (shape, where) && !shape.IsMatch(text))
        {
            yield return $"should carry the name {where}";
        }

        if (Count("\n") > (key.EndsWith("Question") ? 1 : 0)) yield return "has too many line breaks";
        if (Count("<") != (isWarning ? 2 : 0) || ColorPair().IsMatch(text) != isWarning) yield return "has the wrong markup";
        if (ChapterHandler.Table.Any(chapter => chapter.KeyTranslation == key))
        {
            // Chinese and Japanese part the two with a full-width colon, Korean with a bare one, the others with a colon and a blank.
            var isFullWidth = language is LanguageState.Chinese or LanguageState.ChineseTraditional or LanguageState.Japanese;
            if (Count(":") + Count("：") != 1) yield return "needs exactly one colon";
            else if (isFullWidth ? Count("：") != 1 || text.Contains(" ：") || text.Contains("： ")
                : text.Contains('：') || text.Contains(": ") == isInCharacters || (isInCharacters && text.Contains(" :")))
            {
                yield return isFullWidth ? "should join its number and title with a full-width colon"
                    : isInCharacters ? "should join its number and title with a bare colon" : "needs a blank after its colon";
            }
        }

        if (language == LanguageState.French && FrenchBlank().IsMatch(text))
        {
            yield return "needs a non-breaking blank inside « » and before ! ? :";
        }

        var lacking = text.EnumerateRunes().Distinct().Where(letter => !Rune.IsWhiteSpace(letter) && !hasGlyph(letter)).ToArray();
        if (lacking.Length > 0) yield return $"uses letters that the typeface lacks: {string.Concat(lacking)}";

        int Count(string mark) => text.AsSpan().Count(mark);
    }

    /// <summary>Texts that the code and the screens take as they stand: the English words that the code joins, the marks of what
    /// is still to be found, and each language's own name.</summary>
    private static string? Fixed(LanguageState language, string key) => key switch
    {
        "WorldMapPaintingNotCollected" or "WorldMapChapterNotCollected" => "???",
        _ when language == LanguageState.English => EnglishWords.GetValueOrDefault(key),
        _ when key == (language == LanguageState.ChineseTraditional ? "ChineseTLanguage" : $"{language}Language") =>
            OwnNames[(int)language],
        _ => null,
    };

    private static readonly Dictionary<string, string> EnglishWords = new()
    {
        ["WaterAgent"] = "water", ["TheWaterAgent"] = "the water", ["SmallWaterAgent"] = "small water",
        ["GenerateAgent"] = "generates", ["AndAgent"] = "and", ["WorldMapCollectedPaintings"] = "collected paintings",
        ["EnglishLanguage"] = "English", ["FrenchLanguage"] = "French", ["KoreanLanguage"] = "Korean",
        ["RussianLanguage"] = "Russian", ["ChineseLanguage"] = "Simplified Chinese", ["GermanLanguage"] = "German",
        ["JapaneseLanguage"] = "Japanese", ["SpanishLanguage"] = "Spanish", ["PortugueseLanguage"] = "Portuguese",
        ["ChineseTLanguage"] = "Traditional Chinese", ["ItalianLanguage"] = "Italian",
    };

    private static readonly string[] OwnNames =
        ["English", "Français", "한국어", "Русский", "简体中文", "Deutsch", "日本語", "Español", "Português", "繁體中文", "Italiano"];

    /// <summary>Where a notice carries its name: the boxes and the joined sentence read best so in these languages.</summary>
    private static (Regex Shape, string Where)? NoticeShape(LanguageState language) => language switch
    {
        LanguageState.English => (new(@"^/name "), "first"),
        LanguageState.German => (new("'/name'"), "between straight apostrophes"),
        LanguageState.Chinese or LanguageState.ChineseTraditional or LanguageState.Japanese or LanguageState.Korean =>
            (new(@"[^ ] : /name$"), "at the end, after \" : \""),
        _ => null,
    };

    private static IEnumerable<string> Misnamings(TextEntry entry, LanguageState language, TextEntry model, IReadOnlyList<Term> terms)
    {
        if (entry.Text == Unwritten) return [];
        var misnamings = terms.SelectMany(term => term.Breaches(language, entry.Text, model.Text));
        return language == LanguageState.Korean ? misnamings.Concat(KoreanParticles(entry.Text)) : misnamings;
    }

    /// <summary>
    /// A Korean particle takes its shape from the syllable before it: 을, 과 and 으로 after a closing consonant, 를, 와 and 로
    /// after a vowel (and 로 after ㄹ too). Only a particle that ends a word is judged, and never one of the few words that merely
    /// end in the same syllable. 은 and 는 are left alone: both also end the forms of verbs (나은, 먹는).
    /// </summary>
    private static IEnumerable<string> KoreanParticles(string text)
    {
        foreach (Match match in Particle().Matches(text))
        {
            var (before, particle) = (match.Groups[1].Value[0], match.Groups[2].Value);
            if (NotParticles.Contains(match.Groups[1].Value + particle)) continue;
            var coda = (before - '가') % 28;
            var wanted = particle switch
            {
                "을" or "를" => coda == 0 ? "를" : "을",
                "과" or "와" => coda == 0 ? "와" : "과",
                _ => coda is 0 or 8 ? "로" : "으로",
            };
            if (wanted != particle) yield return $"has the particle {particle} after {before}, where {wanted} is due";
        }
    }

    /// <summary>Words whose last syllable only looks like a particle: a village, autumn, an apple, a way.</summary>
    private static readonly HashSet<string> NotParticles = ["마을", "가을", "고을", "사과", "효과", "경로", "통로", "항로", "진로", "철로"];

    [GeneratedRegex(@"([가-힣])(을|를|과|와|으로|로)(?![가-힣])")]
    private static partial Regex Particle();

    /// <summary>The marks that open and close speech: a page shows alone, so each opens and closes its own.</summary>
    private static (char Open, char Close) SpeechMarks(LanguageState language) => language switch
    {
        LanguageState.German => ('„', '“'),
        LanguageState.French or LanguageState.Spanish or LanguageState.Italian or LanguageState.Russian => ('«', '»'),
        LanguageState.ChineseTraditional or LanguageState.Japanese => ('「', '」'),
        _ => ('“', '”'),
    };

    private static string[] Pages(string text) => text.Split(LanguageHandler.CharToSplitString);

    /// <summary>
    /// French sets a blank inside its guillemets and before a colon, an exclamation or a question mark, and that blank must not
    /// end a line: a plain blank, or none, is a fault. A mark may follow its own kind ("???", "?!").
    /// </summary>
    [GeneratedRegex("[^\u00A0\u202F!?](?=[!?:»])|«(?![\u00A0\u202F])")]
    private static partial Regex FrenchBlank();

    [GeneratedRegex("<color=[^>]+>([^<]+)</color>")]
    private static partial Regex ColorPair();
}
