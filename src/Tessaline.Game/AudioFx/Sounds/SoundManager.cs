/*
 * Picks the mixer snapshot that fits the moment and hands it, with a fade time in seconds, to
 * World.Audio. On the first frame the type of the scene found in OnCreate chooses the opening mix;
 * after that the menu's MenuChange event, or callers of the public methods, change it. The in-game
 * and fade-out times may be overridden for each scene, and the by-cycle changes take theirs from
 * the clock of SoundEffect.
 */
namespace Tessaline.Game;

/// <summary>The seconds in which one scene's sound comes in and goes out; 0 stands for the usual time.</summary>
public sealed record SnapshotTimeByScene(string SceneName, float TimeIn = 0, float TimeOut = 0);

/// <summary>Moves the overall mix to suit what the player is doing: playing, reading, using a menu or leaving.</summary>
public sealed class SoundManager : Component, ISingleton
{
    private Scene? currentScene;
    private GameMenuGUIController? menu;

    public MixerSnapshot InGameSnapshot { get; set; } = MixerSnapshot.Full;

    public MixerSnapshot WorldMapSnapshot { get; set; } = MixerSnapshot.Full;

    /// <summary>Also the start menu's.</summary>
    public MixerSnapshot InGameMenuSnapshot { get; set; } = MixerSnapshot.Full;

    public MixerSnapshot InGameCutsceneSnapshot { get; set; } = MixerSnapshot.Full;

    public MixerSnapshot SettingsMenuSnapshot { get; set; } = MixerSnapshot.Full;

    public MixerSnapshot InGameScrollSnapshot { get; set; } = MixerSnapshot.Full;

    /// <summary>
    /// Has no initial value of its own, so unless it is set a fade-out goes to the type's default
    /// and not to Full.
    /// </summary>
    public MixerSnapshot InGameFadeOutSnapshot { get; set; }

    public float TimeToReachInGameSnapshot { get; set; } = 2;

    public float TimeToReachStartMenuSnapshot { get; set; } = 2;

    public float TimeToReachSettingSnapshot { get; set; } = 2;

    public float TimeToReachWorldMapSnapshot { get; set; } = 2;

    public float TimeToReachInGameMenuSnapshot { get; set; } = 1;

    public float TimeToReachFadeOutSnapshot { get; set; } = 2;

    public float TimeToReachInGameCutsceneSnaphot { get; set; } = 1;

    public float TimeToReachInGameScroll { get; set; } = 2;

    public List<SnapshotTimeByScene> SnapshotTimeByScene { get; set; } = [];

    public string TargetScene { get; private set; } = "";

    /// <summary>
    /// Looked up afresh at each read, by the scene active at that moment. The first entry of that
    /// name wins; with none, the usual times apply.
    /// </summary>
    private SnapshotTimeByScene? SceneTimes => SnapshotTimeByScene.Find(times => times.SceneName == World.Scenes.ActiveName);

    public void TransitionToInGame() => TransitionToInGame(Or(SceneTimes?.TimeIn, TimeToReachInGameSnapshot));

    public void TransitionToInGame(float specifiedTime) => World.Audio.TransitionTo(InGameSnapshot, specifiedTime);

    public void TransitionToInGameCutscene() => World.Audio.TransitionTo(InGameCutsceneSnapshot, TimeToReachInGameCutsceneSnaphot);

    public void TransitionToStartMenu() => World.Audio.TransitionTo(InGameMenuSnapshot, TimeToReachStartMenuSnapshot);

    public void TransitionToSettings() => World.Audio.TransitionTo(SettingsMenuSnapshot, TimeToReachSettingSnapshot);

    public void TransitionToWorldMap() => World.Audio.TransitionTo(WorldMapSnapshot, TimeToReachWorldMapSnapshot);

    public void TransitionToInGameMenu() => World.Audio.TransitionTo(InGameMenuSnapshot, TimeToReachInGameMenuSnapshot);

    public void TransitionToInGameScroll(float time) => World.Audio.TransitionTo(InGameScrollSnapshot, time);

    /// <summary>
    /// The count multiplies the length of a whole cycle: with a CycleDuration of 8 seconds, 2 gives
    /// a fade of 16.
    /// </summary>
    public void ChangeToSnapshotScrollByCycle(int bars) => TransitionToInGameScroll(ScrollTime(bars));

    /// <summary>
    /// Without a running clock this too falls back on TimeToReachInGameScroll, not on the in-game
    /// time.
    /// </summary>
    public void ChangeToSnapshotInGameByCycle(int bars) => TransitionToInGame(ScrollTime(bars));

    public void TransitionToInGameFadeOut() => TransitionToInGameFadeOut(Or(SceneTimes?.TimeOut, TimeToReachFadeOutSnapshot));

    public void TransitionToInGameFadeOut(float time) => World.Audio.TransitionTo(InGameFadeOutSnapshot, time);

    protected override void OnCreate()
    {
        TargetScene = World.Scenes.ActiveName;
        currentScene = World.Find<Scene>();
    }

    protected override void OnActivate()
    {
        // Kept in a field so that OnDeactivate unsubscribes from the very menu that was subscribed
        // to here.
        menu = GameMenuGUIController.InstanceOrNull;
        menu?.MenuChange += OnGameMenuSwapAudioSnapshots;
    }

    protected override void OnFirstFrame()
    {
        switch (currentScene?.SceneType)
        {
            // Must stand before the plain case, which takes the same scene types. A missing scene
            // or another type leaves the mix as it is.
            case SceneType.Game or SceneType.ChapterMenu when currentScene.OpensInCutsceneSound: TransitionToInGameCutscene(); break;
            case SceneType.Game or SceneType.ChapterMenu: TransitionToInGame(); break;
            case SceneType.StartMenu: TransitionToStartMenu(); break;
            case SceneType.SettingsMenu: TransitionToSettings(); break;
            case SceneType.WorldMapMenu: TransitionToWorldMap(); break;
        }
    }

    protected override void OnDeactivate() => menu?.MenuChange -= OnGameMenuSwapAudioSnapshots;

    /// <summary>
    /// Null and 0 both give the usual time, so no scene entry can ask for an instant change: 0 with
    /// a usual 2 gives 2, while 0.5 stays 0.5.
    /// </summary>
    private static float Or(float? time, float usual) => time is null or 0 ? usual : time.Value;

    private float ScrollTime(int bars) =>
        SoundEffect.InstanceOrNull is { CycleDuration: not 0 and var cycle } ? cycle * bars : TimeToReachInGameScroll;

    private void OnGameMenuSwapAudioSnapshots(bool isEnabling)
    {
        // Asks the menu itself which mix is due. It cannot be null here, since the handler is only
        // ever attached to a menu that was found.
        if (menu!.IsMainMenuEnabled) TransitionToInGameMenu();
        else TransitionToInGame();
    }
}
