using System.Text.RegularExpressions;

namespace Tessaline.Playtest;

/// <summary>
/// Holds the texts and those who show them together: no key that is unknown or unwritten, and no text that nobody can read.
/// </summary>
public sealed partial class TextLint
{
    private readonly Dictionary<string, TextEntry> table = Translations.Entries(LanguageState.English).ToDictionary(entry => entry.Key);
    private readonly HashSet<string> used = [.. FormulaSentence.Keys];

    public IEnumerable<string> Inspect(Component[] components)
    {
        var bound = (from component in components
                     from property in WiringLint.Settings(component)
                     where property.PropertyType == typeof(string)
                         && (property.Name.Contains("Key") || property.Name.EndsWith("UnlockedName"))
                     select (Owner: component, Key: (string?)property.GetValue(component) ?? "")).ToList();
        bound.AddRange(from script in components.OfType<Storyteller>()
                       from literal in Literals.In(script.GetType())
                       where Telling().IsMatch(literal.Call)
                       select ((Component)script, literal.Text));
        bound.RemoveAll(binding => binding.Key == "");
        used.UnionWith(bound.Select(binding => binding.Key));

        return from binding in bound
               let text = table.GetValueOrDefault(binding.Key)?.Text
               where text is null or TextCheck.Unwritten && binding.Owner is not Behavior
               select $"{binding.Owner} shows the {(text is null ? "unknown" : "unwritten")} text \"{binding.Key}\"";
    }

    public IEnumerable<string> Faults()
    {
        var types = new[] { typeof(Scenario), typeof(GameLibrary) }.SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.IsNested);
        used.UnionWith(types.SelectMany(Literals.In).Select(literal => literal.Text));

        // Shared texts are a stock for any scene, and no one scene owes them.
        return table.Values.Where(entry => entry.Place != "Shared" && entry.Text != TextCheck.Unwritten && !IsUsed(entry.Key))
            .Select(entry => $"{entry.Place}: nothing shows the text \"{entry.Key}\"");
    }

    [GeneratedRegex(@"\.(Say|TellAcrossTheScreen)$|^SetListenerButtonStory\.")]
    private static partial Regex Telling();

    /// <summary>Some keys are put together from a stem and an ending or a number.</summary>
    private bool IsUsed(string key) => used.Contains(key) || Enumerable.Range(1, key.Length - 1)
        .Any(split => used.Contains(key[..split]) && (char.IsDigit(key[split]) || used.Contains(key[split..])));
}
