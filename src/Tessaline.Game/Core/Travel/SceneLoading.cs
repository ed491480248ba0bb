namespace Tessaline.Game;

/// <summary>What one scene has to tell the next.</summary>
public sealed class SceneLoading : Persistent<SceneLoading>
{
    public const string Template = "SceneLoading_PersistentScript";

    /// <summary>The colour that last covered the screen, and that the next scene comes out of.</summary>
    public Color LastFadeColor { get; set; } = Color.White;

    /// <summary>Where the loading scene leads.</summary>
    public string SceneNameToLoad { get; set; } = SceneNames.StartMenu;

    /// <summary>The scene whose painting screen is open, for a world map that is opened from there.</summary>
    public string CurSceneNameForWorldMap { get; set; } = "";

    public int CurPaintingIndexForWorldMap { get; set; }

    public bool IsFromWorldMap { get; set; }

    /// <summary>The game scene last left with a fade. Stories choose the way in by it.</summary>
    public string? PreviousGameScene { get; set; } = "";

    public bool IsPreviousSceneInGame { get; set; }

    public bool IsFromEndCredits { get; set; }

    /// <summary>False from the launch until the first scene has been uncovered.</summary>
    public bool IsNotNewGameSession { get; set; }

    /// <summary>True from the launch, a new game or a resume until a game scene has started.</summary>
    public bool IsFirstLoad { get; set; } = true;

    public void StartLoadSceneAsync()
    {
        GameMenuGUIController.Instance.LoadingScreenPanel.Active = true;
        After(1.5f, () =>
        {
            ScreenEffectController.Instance.FadeFullscreenIn(LastFadeColor, 0.5f);
            World.Scenes.Load(SceneNameToLoad);
        });
    }

    public void SetWorldMapSettings(MapPainting mapPainting) =>
        (CurPaintingIndexForWorldMap, CurSceneNameForWorldMap) = (mapPainting.IndexWhichMapPainting, World.Scenes.ActiveName);

    public void RemoveWorldMapSettings() => (CurPaintingIndexForWorldMap, CurSceneNameForWorldMap) = (0, "");

    internal void NoteDeparture() => IsFromWorldMap = World.Scenes.ActiveName == SceneNames.WorldMapMenu;
}
