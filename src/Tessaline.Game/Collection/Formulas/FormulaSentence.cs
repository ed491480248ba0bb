/*
 * Turns a row of terms into one line of text, word by word from left to right. Each word comes
 * from the player's texts by a key made of type, size and article, and the neighbours decide the
 * article and what joins the words.
 */
using System.Text;

namespace Tessaline.Game;

/// <summary>Reads a formula out in the player's language.</summary>
public static class FormulaSentence
{
    private const string Gap = "...";

    /// <summary>Every key that a term may be read by.</summary>
    public static IEnumerable<string> Keys =>
        from type in Enum.GetValues<MapPaintingAgentType>()
        from size in Enum.GetValues<MapPaintingAgentSize>()
        from withPronoun in new[] { false, true }
        select KeyOf(new(type, size), withPronoun);

    public static string TextFeedBackUpdate(IReadOnlyList<MapPaintingAgent> row, LocalizationData texts)
    {
        var sentence = new StringBuilder();
        foreach (var (place, term) in row.Index())
        {
            var word = term.Type.IsBlank ? Gap : texts.GetStringTranslated(KeyOf(term, CheckIfPronounNeeded(row, place)));
            // The order of these branches matters. Next to an operator a plain space is enough, so
            // "and" comes before a last term that follows another plain term: three elements in a
            // row read as "A b and c", without articles.
            if (place == 0) sentence.Append(texts.ChangeUppercaseFirstLetter(word));
            else if (row[place - 1].Type.IsOperator || term.Type.IsOperator) sentence.Append(' ').Append(word);
            else if (term.Type.IsBlank) sentence.Append("  ").Append(word);
            else if (place == row.Count - 1) sentence.Append(' ').Append(texts.GetStringTranslated(MapPaintingAgentTranslationKeys.AndAgentTranslationKey)).Append(' ').Append(word);
            else sentence.Append(' ').Append(word);
        }

        return sentence.ToString();
    }

    /// <summary>A term takes its article when it has operators for neighbours, and nothing else.</summary>
    private static bool CheckIfPronounNeeded(IReadOnlyList<MapPaintingAgent> row, int place) =>
        row.Count > 1 && !row[place].Type.IsOperator
        && (place == 0 || row[place - 1].Type.IsOperator)
        && (place == row.Count - 1 || row[place + 1].Type.IsOperator);

    /// <summary>
    /// Used both for listing the keys and for looking them up, so the two cannot drift apart.
    /// </summary>
    private static string KeyOf(MapPaintingAgent term, bool withPronoun) =>
        MapPaintingAgentTranslationKeys.KeyOf(term.Type, term.Size, withPronoun);
}
