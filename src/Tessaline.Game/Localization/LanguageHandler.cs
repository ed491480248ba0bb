namespace Tessaline.Game;

/// <summary>The player's language, with its texts, fonts and sizes. It is read from the settings when a scene is created.</summary>
public sealed partial class LanguageHandler : Component, ISingleton
{
    /// <summary>Parts the pages of a text.</summary>
    public const char CharToSplitString = ';';

    /// <summary>Stands where a caller puts a name.</summary>
    public const string StringToAddCustomText = "/name";

    private static readonly string[] LanguageKeys =
    [
        "EnglishLanguage", "FrenchLanguage", "KoreanLanguage", "RussianLanguage", "ChineseLanguage", "GermanLanguage",
        "JapaneseLanguage", "SpanishLanguage", "PortugueseLanguage", "ChineseTLanguage", "ItalianLanguage",
    ];

    /// <summary>Raised when the language changes without a reload.</summary>
    public event Action? LanguageStateChange;

    /// <summary>Those that the settings offer, in their order there.</summary>
    public IReadOnlyList<LanguageState> AvailableBuildLanguages { get; set; } = Enum.GetValues<LanguageState>();

    /// <summary>Starts in English whatever the settings say.</summary>
    public bool ForceUniqueLanguage { get; set; }

    public LanguageState BuildLanguage { get; private set; }

    public LocalizationData CurLocalizationData { get; set; } = null!;

    /// <summary>The key's text in the player's language, or the backup if there is none.</summary>
    public static string Translate(string? key, string backup) => LanguageHandler.InstanceOrNull?.CurLocalizationData.Find(key) ?? backup;

    public void ChangeLocalizationData() => CurLocalizationData = Translations.GetData(BuildLanguage);

    /// <summary>Changes and saves the language. Without a reload, the texts on screen are the caller's to refresh.</summary>
    public void UpdateBuildLanguage(LanguageState languageTargeted, bool withReloadScene = true)
    {
        BuildLanguage = languageTargeted;
        if (withReloadScene)
        {
            SceneTeleporter.Instance.FadeInAndTeleport(World.Scenes.ActiveName);
        }
        else
        {
            ChangeLocalizationData();
            LanguageStateChange?.Invoke();
        }

        DataIO.SaveLanguage(BuildLanguage);
    }

    public string GetCurrentLanguageNameTranslation() =>
        CurLocalizationData.Find(LanguageKeys.ElementAtOrDefault((int)BuildLanguage)) ?? BuildLanguage.ToString();

    protected override void OnCreate()
    {
        if (!ForceUniqueLanguage) BuildLanguage = DataIO.TryGetSavedCurLanguage();
        ChangeLocalizationData();
    }
}
