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
        letter => !Font.Regular.IsInstalled || Font.Regular.Has(letter));

    /// <summary>One line for each fault, naming the language, the place and the key. English is the measure of the others.</summary>
    public static List<string> Faults(Dictionary<LanguageState, TextEntry[]> tables, Func<Rune, bool> hasGlyph)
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
                foreach (var fault in Differences(entry, model ?? entry).Concat(Breaches(entry, language, hasGlyph))) Report(entry, fault);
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
        }

        var isWarning = key == "SystemSoundWarning";
        if (Count(LanguageHandler.StringToAddCustomText) != (Notices.Contains(key) ? 1 : 0)) yield return "misuses the marker for a name";
        if (Count("\n") > (key.EndsWith("Question") ? 1 : 0)) yield return "has too many line breaks";
        if (Count("<") != (isWarning ? 2 : 0) || ColorPair().IsMatch(text) != isWarning) yield return "has the wrong markup";
        if (Count(":") != 1 && ChapterHandler.Table.Any(chapter => chapter.KeyTranslation == key)) yield return "needs exactly one colon";

        var lacking = text.EnumerateRunes().Distinct().Where(letter => !Rune.IsWhiteSpace(letter) && !hasGlyph(letter)).ToArray();
        if (lacking.Length > 0) yield return $"uses letters that the typeface lacks: {string.Concat(lacking)}";

        int Count(string mark) => text.AsSpan().Count(mark);
    }

    private static string[] Pages(string text) => text.Split(LanguageHandler.CharToSplitString);

    [GeneratedRegex("<color=[^>]+>([^<]+)</color>")]
    private static partial Regex ColorPair();
}
