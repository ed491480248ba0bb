namespace Tessaline.Game;

/// <summary>One line of a big box: the first page of a key, with a custom string before or after it.</summary>
public readonly record struct BigBoxLine(string? Key, string? BackUpText, string? CustomString = null, bool CustomStringIsAfter = false);

// Looking texts up and dealing their pages. A backup text is marked with a star, so that a missing translation gets noticed.
public sealed partial class UIInfoBox
{
    private const string NoBackUpText = "Error in getting BackUpText";
    private const string NoKeyAndNoBackUpText = "Error Translation is Null + BackUp text is null";

    private static LocalizationData Table => LanguageHandler.Instance.CurLocalizationData;

    public void PrintText(string? key, string? backUpText, bool withTransition = false) =>
        Print(key, backUpText, withTransition, pages => pages);

    /// <summary>Prints a ready string and leaves the page button alone.</summary>
    public void PrintTextWithoutIndex(string text, bool withTransition = false) => Write(ProText, AnimText, text, withTransition);

    public void PrintMultipleTextWithoutIndex(string[] texts, bool withTransition = false)
    {
        if (!Footage.IsOn && texts.Length > 1) PrintPages(texts, withTransition);
    }

    /// <summary>Prints one page, with the text of a second key where it says "/name".</summary>
    public void PrintTextWithPartCustomText(string? key, string? keyCustomText, string? backUpText, bool withTransition = false)
    {
        if (!Footage.IsOn && key?.Contains("Achievement") == true) AchievementDisplayed = keyCustomText;
        Print(key, backUpText, withTransition, pages =>
            [PagesOf(keyCustomText) is [var name, ..] ? Table.ChangeCustomText(pages[0], name) : pages[0]]);
    }

    /// <summary>Prints pages of which the second carries a custom string.</summary>
    public void PrintTextLikeBigBox(
        string? key, string? customString, bool customStringIsAfter, string? backUpText, bool withTransition = false) =>
        Print(key, backUpText, withTransition, pages =>
            [.. pages.Select((page, index) => index == 1 ? Join(page, customString, customStringIsAfter) : page)]);

    public void PrintTextBigBox(BigBoxLine[] lines, bool withTransition = false)
    {
        foreach (var (index, (label, line)) in BigBoxTexts.Zip(lines).Index())
        {
            var text = PagesOf(line.Key) is [var page, ..]
                ? Join(page, line.CustomString, line.CustomStringIsAfter)
                : (line.Key is null ? null : line.CustomString) ?? Starred(line.BackUpText) ?? NoBackUpText;
            Write(label, BigBoxAnimationsText.ElementAtOrDefault(index), text, withTransition);
        }
    }

    private static string[] PagesOf(string? key) =>
        key is not null && Table.Find(key) is not null ? Table.GetSplitedStringTranslated(key) : [];

    private static string? Starred(string? backUpText) => backUpText is null ? null : $"{backUpText}*";

    private static string Join(string text, string? custom, bool isAfter) =>
        custom is null ? text : isAfter ? $"{text} {custom}" : $"{custom} {text}";

    private void Print(string? key, string? backUpText, bool withTransition, Func<string[], string[]> edit)
    {
        if (Footage.IsOn) return;
        if (PagesOf(key) is not { Length: > 0 } pages)
        {
            PrintTextWithoutIndex(Starred(backUpText) ?? (key is null ? NoKeyAndNoBackUpText : NoBackUpText), withTransition);
            return;
        }

        MultipleInfoTextUIButton?.Key = key;
        PrintPages(edit(pages), withTransition);
    }

    private void PrintPages(string[] pages, bool withTransition)
    {
        if (MultipleInfoTextUIButton is { } button)
        {
            (button.TextInfoArray, button.CurTextIndex) = (pages.Length > 1 ? pages : [], 0);
            if (pages.Length == 1) DisableMultipleInfoTextButton(withFadeOut: true);
            else if (!button.IsEnabled) button.EnableWithoutAnim();
        }

        PrintTextWithoutIndex(pages[0], withTransition);
    }
}
