namespace Tessaline.Game;

public enum SceneType { Game = 0, StartMenu = 1, SettingsMenu = 2, WorldMapMenu = 3, ChapterMenu = 4, LoadingScene = 5, SkyScene = 6 }

public enum IslandType { None = 0, Prologue = 1, Winter = 2, Spring = 3, Summer = 4, Autumn = 5 }

/// <summary>Says what kind of place a scene is.</summary>
public sealed class Scene : Component, ISingleton
{
    public SceneType SceneType { get; set; }

    public IslandType IslandType { get; set; }

    /// <summary>Where the player starts on a first visit. Menus have none.</summary>
    public Crossway? DefaultCrossway { get; set; }

    public BackgroundColor.Type DefaultBackgroundCameraColorType { get; set; }

    /// <summary>Its sound opens in the cutscene's mix, not the game's. A scene that is a cutscene from its first frame sets it.</summary>
    public bool OpensInCutsceneSound { get; set; }

    /// <summary>
    /// A hint that a story's bars put away comes back when they lift. A scene whose stories move the player on from what the hint
    /// spoke of (the departure) sets it false.
    /// </summary>
    public bool HintReturnsAfterStory { get; set; } = true;

    /// <summary>
    /// Arriving here deals with the count of the area's scrolls as well as its name. The scenes that come before the map (the prologue
    /// and the crossing) set it false.
    /// </summary>
    public bool HasAreaCount { get; set; } = true;

    /// <summary>Once the first scroll is found, the count shows on arrival. The sky, which has its own, sets it false.</summary>
    public bool ShowsAreaCountOnArrival { get; set; } = true;

    /// <summary>Whether the loaded scene is of this kind.</summary>
    public static bool Is(SceneType type) => Scene.InstanceOrNull?.SceneType == type;
}
