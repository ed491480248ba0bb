namespace Tessaline.Game;

/// <summary>
/// Brings a scene up, and is the one place that fixes the order in which that happens. Make it before the scene's other objects,
/// so that they find the shared managers when they are created.
/// </summary>
public sealed partial class GameInitializer : Component, ISingleton
{
    public Scene CurrentScene { get; private set; } = null!;

    /// <summary>Whether the loading camera stands in for the player's while the scene starts.</summary>
    public bool WithCamLoading { get; set; } = true;

    /// <summary>True once a game or sky scene has started. The screen may still be covered.</summary>
    public bool IsDone { get; private set; }

    private static SceneLoading Loading => SceneLoading.Instance;

    private static ScreenEffectController Screen => ScreenEffectController.Instance;

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    /// <summary>The most pictures a second in a build for recording footage.</summary>
    public const int FootageFrameRateCap = 120;

    protected override void OnCreate()
    {
        World.Display.FrameRateCap = Display.DefaultFrameRateCap;
        CurrentScene = Scene.Instance;
        Ensure<PersistentObjectsHandler>(PersistentObjectsHandler.Template);
        Ensure<SceneLoading>(SceneLoading.Template);
        Ensure<BehaviorsSaveTemp>(BehaviorsSaveTemp.Template);
        World.Scenes.LoadBeside(SceneNames.SystemAssets);
        if (CurrentScene.SceneType == SceneType.SettingsMenu) return;

        // The scene's first picture has to match the last one of the scene before.
        Cover();
        Screen.ChooseLoadingTextColor();
        Hub.LoadingScreenPanel.Active = Loading.IsNotNewGameSession;
        if (CurrentScene.SceneType != SceneType.LoadingScene) return;

        Loading.StartLoadSceneAsync();
        Uncover(0.5f);
    }

    protected override void OnFirstFrame()
    {
        if (BuildOptions.InstanceOrNull is { RecordMode: true })
        {
            Footage.Toggle();
            World.Display.FrameRateCap = FootageFrameRateCap;
        }

        switch (CurrentScene.SceneType)
        {
            case SceneType.Game:
                Start(GameSequenceLoading(World.FindAll<Behavior>(), withMenu: true));
                DataIO.SaveGlobalData();
                Screen.ChooseLoadingTextColor();
                Cover();
                break;
            case SceneType.SkyScene:
                Start(GameSequenceLoading(World.FindAll<Behavior>(), withMenu: false));
                Screen.ChooseLoadingTextColor();
                Cover();
                SkyMenuGUIController.Instance.StartSkyMenuGUI();
                break;
            case SceneType.StartMenu:
                StartMenuLoading();
                DataIO.SaveVersionInHistory(DataIO.ApplicationVersion);
                break;
            case SceneType.ChapterMenu:
                Start(DoMenuSceneUILogic());
                break;
            case SceneType.WorldMapMenu:
                Screen.ChooseLoadingTextColor();
                Start(WorldMapSequenceLoading(World.FindAll<MapPainting>()));
                break;
        }
    }

    private static void Cover() => Screen.SetFullscreen(Loading.LastFadeColor);

    private static void Uncover(float seconds) => Screen.FadeFullscreenOut(Loading.LastFadeColor, seconds, false);

    /// <summary>The first scene of a run has no loading screen to take leave of.</summary>
    private static void DropLoadingScreen()
    {
        Hub.LoadingScreenPanel.Active = false;
        Loading.IsNotNewGameSession = true;
    }

    /// <summary>
    /// The loading screen stays up until the window has painted every picture of the view under it, so that the cover lifts onto
    /// a whole picture and its first frames do not stall; without a window nothing is waited for.
    /// </summary>
    private static Wait ViewPainted() => Wait.Until(() => Screen.World.Display.IsViewReady);

    private static Wait FadeLoadingScreenOut()
    {
        Screen.FadeOutLoadingScreen(1);
        return Wait.While(() => Screen.LoadingTextAlpha > 0);
    }

    private void Ensure<T>(string template) where T : Component
    {
        if (World.Single<T>() is null) World.Instantiate(template);
    }
}
