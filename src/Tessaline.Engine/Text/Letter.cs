using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tessaline.Engine;

/// <summary>One character of a text, with the colour that a tag gives it.</summary>
internal readonly partial record struct Letter(Rune Rune, Glyph Glyph, Color? Color)
{
    private const string NeverFirst = "、。，．：；！？）］｝〕〉》」』】〗’”…‥・ー〜～々ゝゞヽヾ％,.:;!?)]}%"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ";

    private const string NeverLast = "（［｛〔〈《「『【〖‘“„«([{";

    /// <summary>The marks after which a Chinese or Japanese reader is glad to see a line end.</summary>
    private const string EndsPhrase = "。，、．！？；：」』”’）】〕〉》…!?";

    public bool IsSpace => Rune.Value is ' ' or '\u3000';

    public bool EndsLine => Rune.Value == '\n';

    /// <summary>Takes the colour tags out of a text. Anything else in angle brackets is shown as it stands.</summary>
    public static Letter[] Read(string text, Font font)
    {
        // The typeface sets its ellipsis halfway up the line, as Chinese and Japanese want it.
        if (!text.EnumerateRunes().Any(IsUnspaced)) text = text.Replace("…", "...");

        // French sets its guillemets apart from the words they enclose, and Russian its dashes from the word before: the blank
        // between never ends a line, so that no line starts with a closing mark or a dash, or ends with an opening one.
        text = BlankBesideAMark().Replace(text, "\u00A0");

        var (letters, colors, done) = (new List<Letter>(text.Length), new Stack<Color?>(), 0);
        foreach (Match tag in ColorTag().Matches(text))
        {
            Add(text[done..tag.Index]);
            done = tag.Index + tag.Length;
            if (tag.Groups["color"] is { Success: true } color) colors.Push(Parse(color.Value));
            else colors.TryPop(out _);
        }

        Add(text[done..]);
        return [.. letters];

        void Add(string run) => letters.AddRange(run.EnumerateRunes()
            .Where(rune => rune.Value != '\r')
            .Select(rune => new Letter(rune, font.GlyphOf(Rune.IsWhiteSpace(rune) ? new(' ') : rune), colors.FirstOrDefault())));
    }

    /// <summary>An ideograph or a kana: a text that has one breaks between letters rather than at spaces.</summary>
    public bool IsIdeographOrKana => Rune.Value
        is (>= 0x3040 and < 0x3100) or (>= 0x3400 and < 0x4DC0) or (>= 0x4E00 and < 0xA000) or (>= 0xF900 and < 0xFB00) or >= 0x20000;

    public bool EndsAPhrase => IsAmong(EndsPhrase);

    /// <summary>An opening bracket or quote, before which a line ends as well as after a mark.</summary>
    public bool Opens => IsAmong(NeverLast);

    public bool IsKana => IsHiragana(Rune) || IsKatakana(Rune);

    public bool IsHangul => Rune.Value is (>= 0xAC00 and < 0xD7A4) or (>= 0x1100 and < 0x1200) or (>= 0x3130 and < 0x3190);

    /// <summary>The marks after which a Korean reader is glad to see a line end: Korean takes the Western ones.</summary>
    public bool EndsAKoreanPhrase => IsAmong(".,!?;:”’");

    /// <summary>
    /// Whether a line may end between the two without cutting a Japanese word: after a closing mark, before an opening one, or where
    /// hiragana, which carry the endings and particles, give way to a kanji or katakana that starts the next word. The polite お and
    /// ご belong to the kanji after them (お茶, ご飯).
    /// </summary>
    public static bool EndsAWord(Letter before, Letter after) =>
        before.EndsAPhrase || after.IsAmong(NeverLast)
        || (IsHiragana(before.Rune) && (IsKatakana(after.Rune) || (IsHan(after.Rune) && before.Rune.Value is not ('お' or 'ご'))));

    public bool MayStartLineAfter(Letter before)
    {
        if (IsSpace || IsAmong(NeverFirst) || before.IsAmong(NeverLast)) return false;
        return before.IsSpace || IsUnspaced(before.Rune) || IsUnspaced(Rune) || before.Rune.Value == '-';
    }

    /// <summary>Chinese and Japanese, which are written without spaces. Korean has them, and wraps at them.</summary>
    private static bool IsUnspaced(Rune rune) => rune.Value
        is (>= 0x2E80 and < 0x3130) or (>= 0x3190 and < 0xA000) or (>= 0xF900 and < 0xFB00) or (>= 0xFF00 and < 0xFFF0) or >= 0x20000;

    private static bool IsHiragana(Rune rune) => rune.Value is >= 0x3041 and < 0x30A0 and not (0x309B or 0x309C);

    private static bool IsKatakana(Rune rune) => rune.Value is >= 0x30A1 and < 0x30FB;

    private static bool IsHan(Rune rune) => rune.Value is (>= 0x3400 and < 0x4DC0) or (>= 0x4E00 and < 0xA000) or (>= 0xF900 and < 0xFB00)
        or >= 0x20000 or 0x3005;

    [GeneratedRegex("(?<=«) | (?=[»—])")]
    private static partial Regex BlankBesideAMark();

    [GeneratedRegex("""<color="?(?<color>#?\w+)"?>|</color>""")]
    private static partial Regex ColorTag();

    private static Color? Parse(string name) => name switch
    {
        "white" => Engine.Color.White,
        "black" => Engine.Color.Black,
        ['#', .. { Length: 6 or 8 } digits] when uint.TryParse(digits, NumberStyles.HexNumber, null, out var value) =>
            digits.Length == 6 ? Engine.Color.Hex(value) : Engine.Color.Hex(value >> 8).WithAlpha((value & 255) / 255f),
        _ => null,
    };

    private bool IsAmong(string letters) => Rune.IsBmp && letters.Contains((char)Rune.Value);
}
