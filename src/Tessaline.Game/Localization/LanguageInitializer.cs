/*
 * Runs on the first frame: with no settings saved, it picks a language from the system's code and
 * has LanguageHandler apply and save it, then applies the screen and sound settings and starts a
 * routine. That routine holds back the start menu while content due for download at the start is
 * not ready. If no storage is mounted, it logs an error and ends without loading the menu.
 */
namespace Tessaline.Game;

/// <summary>Opens the game: on the very first run it takes the system's language, and then it leads to the start menu.</summary>
public sealed class LanguageInitializer : Component
{
    private const float PollSeconds = 0.25f;

    /// <summary>For a system whose language the game does not speak.</summary>
    public LanguageState LanguageState { get; set; }

    /// <summary>
    /// A missing service gives null, which, like an unlisted code such as "nl", falls through to
    /// the LanguageState property.
    /// </summary>
    private LanguageState OfSystem => World.Service<SystemLanguage>()?.Code switch
    {
        SystemLanguage.SimplifiedChinese => LanguageState.Chinese,
        SystemLanguage.TraditionalChinese => LanguageState.ChineseTraditional,
        "en" => LanguageState.English,
        "fr" => LanguageState.French,
        "de" => LanguageState.German,
        "it" => LanguageState.Italian,
        "ja" => LanguageState.Japanese,
        "ko" => LanguageState.Korean,
        "pt" => LanguageState.Portuguese,
        "ru" => LanguageState.Russian,
        "es" => LanguageState.Spanish,
        _ => LanguageState,
    };

    protected override void OnFirstFrame()
    {
        // A reload would teleport into this same scene, while the routine below already leads on
        // to the start menu.
        if (!DataIO.HasSavedSettings()) LanguageHandler.Instance.UpdateBuildLanguage(OfSystem, withReloadScene: false);
        ScreenAndSound.ApplySaved();
        Start(CheckOBBAndLoadStartMenu());
    }

    private Routine CheckOBBAndLoadStartMenu()
    {
        // With no controller the pattern fails, and the menu loads at once.
        if (OBBDownloaderController.InstanceOrNull is { DownloadOBBOnStart: true, IsOBBReady: false } content)
        {
            if (!content.IsStorageMounted)
            {
                World.Log.Error(OBBDownloaderController.NoStorage);
                yield break;
            }

            InitializeLanguageGUIController.InstanceOrNull?.OpenLoadingOBBScreen();
            while (!content.IsOBBReady) yield return Wait.Seconds(PollSeconds);
            InitializeLanguageGUIController.InstanceOrNull?.CloseLoadingOBBScreen();
        }

        World.Scenes.Load(SceneNames.StartMenu);
    }
}
