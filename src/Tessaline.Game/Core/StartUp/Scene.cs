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

    /// <summary>Whether the loaded scene is of this kind.</summary>
    public static bool Is(SceneType type) => Scene.InstanceOrNull?.SceneType == type;
}
