using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tessaline.Game;

/// <summary>
/// The words that each language keeps for the things the game names, and the words it must not use for them. Where the
/// English text of a key names a thing, every language that keeps a word for it says that word; a forbidden word is a fault
/// wherever it stands.
/// </summary>
public sealed record Term(string Thing, IReadOnlyDictionary<LanguageState, TermWords> Words)
{
    /// <summary>The game's own term table, kept beside the text tables.</summary>
    public static IReadOnlyList<Term> Table => LazyTable.Value;

    private static readonly Lazy<Term[]> LazyTable = new(() =>
    {
        using var stream = typeof(Term).Assembly.GetManifestResourceStream("Tessaline.Game.Localization.Terms.json")!;
        return [.. Read(stream)];
    });

    /// <summary>
    /// Reads a table: for each thing, by language, its <c>word</c>, the <c>forms</c> that the word takes in a sentence and
    /// the words that must <c>not</c> name it. Forms and forbidden words are regular expressions; case never matters.
    /// </summary>
    public static IEnumerable<Term> Read(Stream json)
    {
        using var document = JsonDocument.Parse(json, new() { CommentHandling = JsonCommentHandling.Skip });
        foreach (var thing in document.RootElement.EnumerateObject())
        {
            yield return new(thing.Name, thing.Value.EnumerateObject().ToDictionary(
                language => Enum.Parse<LanguageState>(language.Name),
                language => new TermWords(Word(language.Value), Patterns(language.Value, "forms"), Patterns(language.Value, "not"))));
        }

        static string? Word(JsonElement words) => words.TryGetProperty("word", out var word) ? word.GetString() : null;

        static Regex[] Patterns(JsonElement words, string name) => words.TryGetProperty(name, out var list)
            ? [.. list.EnumerateArray().Select(pattern => new Regex(pattern.GetString()!, Options))]
            : [];
    }

    /// <summary>What a language's text of one key does wrong by this thing: the English text decides whether it is named.</summary>
    public IEnumerable<string> Breaches(LanguageState language, string text, string english)
    {
        if (!Words.TryGetValue(language, out var words)) yield break;
        foreach (var match in words.Not.Select(pattern => pattern.Match(text)).Where(match => match.Success))
        {
            yield return $"says “{match.Value}” for the {Thing}{Instead(words)}";
        }

        var isNamed = language != LanguageState.English && Words.TryGetValue(LanguageState.English, out var model)
            && model.Names(english);
        if (isNamed && words.Word is not null && !words.Names(text))
        {
            yield return $"names the {Thing}, but not “{words.Word}”";
        }
    }

    private static string Instead(TermWords words) => words.Word is null ? "" : $" (its word is “{words.Word}”)";

    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;
}

/// <summary>One language's word for a thing, with the forms it takes and the words it must never be called.</summary>
public sealed record TermWords(string? Word, Regex[] Forms, Regex[] Not)
{
    /// <summary>Whether a text says the word: in one of its forms where it has some, else as it stands.</summary>
    public bool Names(string text) => Forms.Length > 0
        ? Forms.Any(form => form.IsMatch(text))
        : Word is not null && text.Contains(Word, StringComparison.InvariantCultureIgnoreCase);
}
