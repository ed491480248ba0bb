/*
 * Saves and restores the active scene through three files chosen by scene name: its constants, its
 * played cutscenes and the states of its objects. SaveSceneData collects these from whichever live
 * controllers exist, then ends the batch. The TryGet methods read the same files back for the
 * scene that is active when they are called.
 */
namespace Tessaline.Game;

// The three files of the active scene.
public static partial class DataIO
{
    public static void SaveSceneData()
    {
        var player = PlayerController.InstanceOrNull;
        // The crossway falls back from the player's current one to the last valid one, then to the
        // scene's default. Only its name is stored, and TryGetSavedCrossway searches for it again.
        SaveFiles.ConstantsOf(ActiveScene).Write(new()
        {
            SceneName = ActiveScene,
            CurrentCrossway = (player?.CurCrossway ?? player?.LastValidCrossway ?? Scene.InstanceOrNull?.DefaultCrossway)?.Name,
            BGColor = (int)(PlayerCameraController.InstanceOrNull?.CurBackgroundColorType ?? BackgroundColor.Type.None),
        });

        // A controller that has not yet read its flags would write an empty list over them.
        var cutscenes = CutsceneController.InstanceOrNull;
        // This pattern also holds when there is no controller at all; the file is then written
        // with a null map.
        if (cutscenes is not { CutscenesInitialized: false })
        {
            var played = cutscenes?.PlayedValueByCutsceneName;
            SaveFiles.CutscenesOf(ActiveScene).Write(new() { PlayedValueByCutsceneName = played is null ? null : new(played) });
        }

        // Without a tracker the file on disk stays as it was.
        if (BehaviorStateTracker.InstanceOrNull is { } tracker)
        {
            SaveFiles.InteractivesOf(ActiveScene).Write(new() { StateBySceneBehaviorName = new(tracker.StateBySceneBehaviorName) });
        }

        DataIOEventHandler.Instance.EndBatch();
    }

    /// <summary>
    /// Null means either that no name is stored or that no crossway in the world bears it.
    /// </summary>
    public static Crossway? TryGetSavedCrossway() => SaveFiles.ConstantsOf(ActiveScene).Read()?.CurrentCrossway is { } name
        ? Array.Find(World.FindAll<Crossway>(), crossway => crossway.Name == name)
        : null;

    public static BackgroundColor.Type TryGetSavedBackgroundColorType() =>
        Named<BackgroundColor.Type>(SaveFiles.ConstantsOf(ActiveScene).Read()?.BGColor) ?? BackgroundColor.Type.None;

    public static Dictionary<string, bool>? TryGetSavedPlayedValueByCutsceneName() =>
        SaveFiles.CutscenesOf(ActiveScene).Read()?.PlayedValueByCutsceneName;

    public static Dictionary<string, int>? TryGetSavedStateBySceneBehaviorName() =>
        SaveFiles.InteractivesOf(ActiveScene).Read()?.StateBySceneBehaviorName;

    public static void DeleteSceneData(string sceneName)
    {
        // A name the library does not know deletes nothing.
        if (!World.Library.NamesScene(sceneName)) return;
        SaveFiles.InteractivesOf(sceneName).Delete();
        SaveFiles.CutscenesOf(sceneName).Delete();
        SaveFiles.ConstantsOf(sceneName).Delete();
    }
}
