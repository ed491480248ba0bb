namespace Tessaline.Game;

public enum LanguageState
{
    English = 0, French = 1, Korean = 2, Russian = 3, Chinese = 4, German = 5,
    Japanese = 6, Spanish = 7, Portuguese = 8, ChineseTraditional = 9, Italian = 10,
}

/// <summary>The texts of one language, by key.</summary>
public sealed class LocalizationData(string languageLocalization, IReadOnlyDictionary<string, string> texts)
{
    public string LanguageLocalization => languageLocalization;

    public IReadOnlyDictionary<string, string> AllLocalizedTextTranslation => texts;

    /// <summary>The text as it is stored, or null, for callers with a fallback of their own.</summary>
    public string? Find(string? key) => key is null ? null : texts.GetValueOrDefault(key);

    public string GetStringTranslated(string key, bool withCapsFirstLetter = false) => Find(key) is { } text
        ? withCapsFirstLetter ? ChangeUppercaseFirstLetter(text) : text
        : $"String not found : Key {key}";

    public bool IsMultipleString(string key) => Find(key)?.Contains(LanguageHandler.CharToSplitString) ?? false;

    /// <summary>The pages of the text, untrimmed. There is always at least one.</summary>
    public string[] GetSplitedStringTranslated(string key) =>
        Find(key)?.Split(LanguageHandler.CharToSplitString) ?? [GetStringTranslated(key)];

    public string ChangeUppercaseFirstLetter(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

    public string ChangeCustomText(string text, string customText) => text.Replace(LanguageHandler.StringToAddCustomText, customText);
}
