namespace Tessaline.Game;

/// <summary>
/// All that the game remembers between two launches. Every operation reads its file afresh; a missing file gives a default,
/// and so does a stored value that names nothing.
/// </summary>
public static partial class DataIO
{
    private static World World => World.Current;

    private static string ActiveScene => World.Scenes.ActiveName;

    /// <summary>The usual save: the scene, then the global data.</summary>
    public static void SaveProgress()
    {
        SaveSceneData();
        SaveGlobalData();
    }

    public static void SaveGlobalData(
        bool setTutorialPaintingValue = false, bool tutorialMapPaintingDone = false,
        bool setTutorialAgentValue = false, bool tutorialAgentDone = false, string forceSceneSave = "")
    {
        SaveFiles.Constants.Edit(constants =>
        {
            if (IsSceneGameScene(forceSceneSave)) constants.CurrentScene = forceSceneSave;
            else if (Scene.Is(SceneType.Game)) constants.CurrentScene = ActiveScene;
            constants.PreviousScene = SceneLoading.InstanceOrNull?.PreviousGameScene;
            if (setTutorialPaintingValue) constants.IsTutorialMapPaintingComplete = tutorialMapPaintingDone;
            if (setTutorialAgentValue) constants.IsTutorialAgentMapPaintingComplete = tutorialAgentDone;
        });
        if (BehaviorStateTracker.InstanceOrNull is { } tracker)
        {
            SaveFiles.GlobalInteractives.Write(new() { StateByGlobalBehaviorName = new(tracker.StateByGlobalBehaviorName) });
        }

        DataIOEventHandler.Instance.EndBatch();
        SaveSettings();
    }

    public static bool IsSceneGameScene(string? sceneName) => sceneName is not (null or ""
        or SceneNames.ChapterMenu or SceneNames.Loading or SceneNames.SettingsMenu or SceneNames.StartMenu or SceneNames.WorldMapMenu);

    /// <summary>The scene to resume in, if the save names one that can be played.</summary>
    public static string? TryGetSavedCurScene() => Playable(SaveFiles.Constants.Read()?.CurrentScene);

    public static string? TryGetSavedPreviousScene() => Playable(SaveFiles.Constants.Read()?.PreviousScene);

    public static bool IsTutorialMapPaintingDone() => SaveFiles.Constants.Read()?.IsTutorialMapPaintingComplete ?? false;

    public static bool TryGetSavedTutoAgentMapPaintingBool() => SaveFiles.Constants.Read()?.IsTutorialAgentMapPaintingComplete ?? false;

    public static Dictionary<string, int>? TryGetSavedStateByGlobalBehaviorName() =>
        SaveFiles.GlobalInteractives.Read()?.StateByGlobalBehaviorName;

    public static Dictionary<string, int>? TryGetSavedStateByScrollName() => SaveFiles.Scrolls.Read()?.StateByScrollName;

    /// <summary>Clears the journey. Settings, paintings, achievements and statistics stay.</summary>
    public static void DeleteAllDataExceptPaintings(bool deleteAllSequenceData)
    {
        // The file that Continue follows goes first, so that a game stopped in the middle leaves no way into half a save.
        SaveFiles.Constants.Delete();
        World.Files.Delete(SaveFiles.ScenesFolder);
        if (deleteAllSequenceData) SaveFiles.Sequence.Delete();
        else DeleteGlobalSequenceDataExceptGameCompleted();
        ResetSubSequenceData();
        SaveFiles.Chapters.Delete();
        SaveFiles.Areas.Delete();
        SaveFiles.Scrolls.Delete();
        SaveFiles.GlobalInteractives.Delete();
        BehaviorsSaveTemp.InstanceOrNull?.ClearAll();
    }

    public static void DeleteAllData()
    {
        DeleteAllDataExceptPaintings(deleteAllSequenceData: true);
        SaveFiles.Paintings.Delete();
    }

    private static string? Playable(string? scene) =>
        scene is not (null or SceneNames.SystemAssets or SceneNames.Language) && IsSceneGameScene(scene) && World.Library.NamesScene(scene)
            ? scene
            : null;

    /// <summary>
    /// Where the journey stands, told from the scenes' saves when the file that said so is lost: the scene last saved, or else the
    /// first scene of the current chapter. The lessons given are not known and count as not given.
    /// </summary>
    internal static Constants? RebuildConstants()
    {
        var saved = World.Library.SceneNames.Where(scene => Playable(scene) is not null && SaveFiles.ConstantsOf(scene).Read() is not null)
            .Select(scene => (Scene: scene, Written: World.Files.WrittenAt(SaveFiles.ConstantsOf(scene).Path)))
            .Where(save => save.Written is not null).OrderByDescending(save => save.Written).Select(save => save.Scene).FirstOrDefault();
        var chapter = ChapterHandler.Find(TryGetChapterData().CurrentChapter)?.InitialChapterScene;
        return (saved ?? Playable(chapter)) is { } scene ? new() { CurrentScene = scene } : null;
    }

    /// <summary>Why a scene name read from a save is none of the game's, or null when it is one (or none is stored).</summary>
    internal static string? StrangeScene(string? scene) =>
        string.IsNullOrEmpty(scene) || World.Library.NamesScene(scene) ? null : $"\"{scene}\" is no scene of the game.";

    private static T? Named<T>(int? number) where T : struct, Enum =>
        number is { } value && Enum.IsDefined(typeof(T), value) ? (T)Enum.ToObject(typeof(T), value) : null;
}
