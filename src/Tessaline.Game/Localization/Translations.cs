using System.Text.Json;

namespace Tessaline.Game;

/// <summary>The tables that are built into the game: one folder a language, one file a place. A language is read on first use.</summary>
public static class Translations
{
    private static readonly string[] Codes = ["eng", "fr", "kr", "ru", "ch", "de", "jp", "sp", "pt", "ch_t", "it"];

    private static readonly Lazy<LocalizationData>[] Tables =
        [.. Enum.GetValues<LanguageState>().Select(language => new Lazy<LocalizationData>(() => Build(language)))];

    /// <summary>The language's table; English for a number that names no language.</summary>
    public static LocalizationData GetData(LanguageState language) =>
        Tables[(int)(Enum.IsDefined(language) ? language : LanguageState.English)].Value;

    /// <summary>Every entry of a language's files, as written.</summary>
    public static IEnumerable<TextEntry> Entries(LanguageState language)
    {
        var (assembly, folder) = (typeof(Translations).Assembly, $"Tessaline.Game.Localization.Tables.{language}.");
        foreach (var file in assembly.GetManifestResourceNames().Where(name => name.StartsWith(folder, StringComparison.Ordinal)))
        {
            using var stream = assembly.GetManifestResourceStream(file)!;
            using var json = JsonDocument.Parse(stream);
            var place = Path.GetFileNameWithoutExtension(file[folder.Length..]);
            foreach (var entry in json.RootElement.EnumerateObject()) yield return new(place, entry.Name, entry.Value.GetString()!);
        }
    }

    private static LocalizationData Build(LanguageState language)
    {
        var texts = new Dictionary<string, string>();
        foreach (var entry in Entries(language)) texts[entry.Key] = entry.Text;
        return new($"language_{Codes[(int)language]}", texts);
    }
}

public sealed record TextEntry(string Place, string Key, string Text);
