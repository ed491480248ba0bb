/*
 * Collects the scene's exits once and subscribes to whatever can open, lock or trigger them; until
 * InitializeSceneTeleportationController has run, there are no exits to act on. A finished
 * cutscene or an entered trigger goes through TakeAll straight to Teleport, while a change of
 * crossway or behavior goes through ReviewExits, which updates buttons or takes an open exit that
 * needs none. Teleport does the bookkeeping, and Leave hands the change of scene to
 * SceneTeleporter.
 */
namespace Tessaline.Game;

/// <summary>Watches a scene's exits, shows their buttons and takes them.</summary>
public sealed partial class SceneTeleportationController : Component, ISingleton
{
    private SceneTeleportation[] exits = [];

    /// <summary>Raised first whenever an exit is taken, while the scene is still whole.</summary>
    public event Action<SceneTeleportation>? TeleporterActivate;

    public void InitializeSceneTeleportationController()
    {
        if (!Scene.Is(SceneType.Game) && !Scene.Is(SceneType.SkyScene)) return;
        exits = World.FindAll<SceneTeleportation>();
        CutsceneController.InstanceOrNull?.CutsceneWasPlayed += cutscene => TakeAll(exit => exit.RequiredPlayedCutscene == cutscene);
        // The null check matters: exits without a trigger hold null too, and would all be taken
        // when nothing is entered.
        PlayerCollider.InstanceOrNull?.ColliderChange +=
            entered => TakeAll(exit => entered is not null && exit.RequiredPlayerCollidableCollider == entered);
        PlayerController.InstanceOrNull?.CrosswayChange += _ => ReviewExits();

        var openers = Watched(exit => exit.RequiredBehaviorStateToDisplayButtonUnlocked);
        // Union drops duplicates, so a behavior that opens one exit and locks another causes one
        // review per change, not two.
        foreach (var behavior in openers.Union(Watched(exit => exit.RequiredBehaviorStateToDisplayButtonLocked)))
        {
            behavior.StateChange += _ => ReviewExits();
        }

        foreach (var behavior in Watched(exit => exit.RequiredBehaviorStateToDisplayButtonLockedTransition))
        {
            behavior.StateChange += _ => FlashLocks();
        }

        // Requirements that already hold raise no change, so they are looked at once here.
        ReviewExits();
    }

    public void RaiseTeleporterActivateEvent(SceneTeleportation exit) => TeleporterActivate?.Invoke(exit);

    /// <summary>Whether the scene, or without a name the active one, is nothing but a cutscene.</summary>
    public bool IsSceneOnlyCutscene(string sceneName = "") =>
        (sceneName == "" ? World.Scenes.ActiveName : sceneName) is SceneNames.LostAtSea or SceneNames.Lull;

    /// <summary>Takes the exit, whether or not it is open.</summary>
    public void Teleport(SceneTeleportation exit)
    {
        RaiseTeleporterActivateEvent(exit);
        if (IsSceneOnlyCutscene(exit.SceneName)) DataIO.DeleteSceneData(exit.SceneName);
        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        SceneLoading.Instance.NoteDeparture();
        // An exit that is not chapter-directed and has an empty name or the chapter menu's ends
        // here, with the event raised but no scene loaded.
        if (exit.IsChapterMenuDirected) EnterChapter(exit);
        else if (exit.SceneName is not ("" or SceneNames.ChapterMenu)) Leave(exit, exit.SceneName, withSave: !exit.SaveIsDisable);
    }

    private static void EnterChapter(SceneTeleportation exit)
    {
        var isOpened = DataIO.TryGetChapterData().IsInitialized(exit.ChapterIndex);
        // For chapter 6 already initialized, an exit to the lake goes straight there; with
        // IsOnlyChapterMenuTeleporter set, the chapter is reset and its screen shown again.
        // Uninitialized, it skips the reset. SaveIsDisable is not consulted on these paths.
        if (isOpened && !exit.IsOnlyChapterMenuTeleporter)
        {
            if (exit.SceneName != "") Leave(exit, exit.SceneName, withSave: true);
            return;
        }

        if (isOpened) DataIO.ResetTargetInitializedChapters(exit.ChapterIndex);
        ChapterHandler.Instance.GoToNextChapter(exit.ChapterIndex);
        Leave(exit, SceneNames.ChapterMenu, withSave: true);
    }

    private static void Leave(SceneTeleportation exit, string sceneName, bool withSave)
    {
        var teleporter = SceneTeleporter.Instance;
        if (exit.IsFadeOutDisable && withSave) teleporter.SaveAllDataAndTeleport(sceneName);
        else if (exit.IsFadeOutDisable) teleporter.Teleport(sceneName);
        else if (withSave) teleporter.SaveAllDataAndFadeInAndTeleport(sceneName);
        else teleporter.FadeInAndTeleport(sceneName);
    }

    /// <summary>
    /// OfType drops the nulls of exits without this requirement, and Distinct keeps a shared
    /// behavior from being subscribed to twice.
    /// </summary>
    private IEnumerable<Behavior> Watched(Func<SceneTeleportation, RequiredBehaviorState?> requirement) =>
        exits.Select(exit => requirement(exit)?.Behavior).OfType<Behavior>().Distinct();

    private void TakeAll(Predicate<SceneTeleportation> isDue)
    {
        foreach (var exit in Array.FindAll(exits, isDue)) Teleport(exit);
    }
}
