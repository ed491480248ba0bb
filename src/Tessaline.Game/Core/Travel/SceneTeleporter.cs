namespace Tessaline.Game;

/// <summary>Makes every change of scene, and quits the game. A fade without a colour is to black.</summary>
public sealed class SceneTeleporter : Component, ISingleton
{
    private static ScreenEffectController Screen => ScreenEffectController.Instance;

    private bool IsInMenu => World.Scenes.ActiveName is SceneNames.WorldMapMenu or SceneNames.StartMenu or SceneNames.SettingsMenu
        or SceneNames.ChapterMenu or SceneNames.SystemAssets or SceneNames.Loading or SceneNames.Trailer;

    public void SaveAllDataAndFadeInAndTeleport(string sceneName, Color? fadeColor = null, float fadeDuration = 1)
    {
        AfterNextSave(() => FadeInAndTeleport(sceneName, fadeColor, fadeDuration));
        DataIO.SaveSceneData();
        DataIO.SaveGlobalData(forceSceneSave: sceneName);
    }

    /// <summary>The map is only a glance away from the game, so a half-done puzzle is kept for the return.</summary>
    public void LeaveForWorldMap(Color fadeColor)
    {
        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        SaveAllDataAndFadeInAndTeleport(SceneNames.WorldMapMenu, fadeColor);
    }

    public void SaveGlobalDataAndFadeInAndTeleport(string sceneName, Color? fadeColor = null, float fadeDuration = 1)
    {
        AfterNextSave(() => FadeInAndTeleport(sceneName, fadeColor, fadeDuration));
        DataIO.SaveGlobalData();
    }

    /// <summary>Saves, and leaves behind the loading screen without covering the picture.</summary>
    public void SaveAllDataAndTeleport(string sceneName)
    {
        AfterNextSave(() =>
        {
            if (TryCutTo(sceneName)) return;
            Start(LoadSceneWithLoadingScreenWhileAlpha(sceneName));
            Screen.FadeInLoadingScreen(0.75f, 0, 0.2f);
        });
        DataIO.SaveProgress();
    }

    public void FadeInAndTeleport(string sceneName, Color? fadeColor = null, float fadeDuration = 1, bool fadeMusic = true)
    {
        SceneLoading.Instance.NoteDeparture();
        if (!IsInMenu && World.Scenes.ActiveName != sceneName) SceneLoading.Instance.PreviousGameScene = World.Scenes.ActiveName;
        if (TryCutTo(sceneName)) return;

        Screen.FadeFullscreenIn(fadeColor ?? Color.Black, fadeDuration);
        Screen.FadeInLoadingScreen(fadeDuration, fadeDuration, 1);
        HideMenu();
        WorldMapMenuGUIController.InstanceOrNull?.WorldViewAreaBox.Disable(withFadeOut: true);
        if (fadeMusic) SoundManager.Instance.TransitionToInGameFadeOut();
        Start(LoadSceneWithLoadingScreenWhileAlpha(sceneName));
    }

    /// <summary>Leaves at once, without a save or a fade.</summary>
    public void Teleport(string sceneName)
    {
        SceneLoading.Instance.NoteDeparture();
        World.Scenes.Load(sceneName);
    }

    public void FadeInAndQuit(Color? fadeColor = null, float fadeDuration = 1)
    {
        Screen.FadeFullscreenIn(fadeColor ?? Color.Black, fadeDuration);
        HideMenu();
        SoundManager.Instance.TransitionToInGameFadeOut();
        After(fadeDuration, World.Quit);
    }

    /// <summary>Goes on from inside the first batch, so a global save that follows already knows which scene was left.</summary>
    private static void AfterNextSave(Action goOn)
    {
        var saves = DataIOEventHandler.Instance;
        saves.OnSerializeEnded += Once;

        void Once()
        {
            saves.OnSerializeEnded -= Once;
            goOn();
        }
    }

    private static void HideMenu()
    {
        GameMenuGUIController.Instance.DisableSwitchMainMenuButton();
        GameMenuGUIController.Instance.DisableMainMenu(1);
    }

    private bool TryCutTo(string sceneName)
    {
        if (Footage.IsOn) World.Scenes.Load(sceneName);
        return Footage.IsOn;
    }

    private Routine LoadSceneWithLoadingScreenWhileAlpha(string sceneName)
    {
        // The text may still be opaque from an earlier loading screen, until the new fade takes hold of it.
        yield return Wait.While(() => Screen.LoadingTextAlpha == 1);
        yield return Wait.While(() => Screen.LoadingTextAlpha < 1);
        if (!IsInMenu) SceneLoading.Instance.IsPreviousSceneInGame = true;
        World.Scenes.Load(sceneName);
    }
}
