namespace Tessaline.Game;

/// <summary>Something painted on the map that shows how far its area has come.</summary>
public sealed class WorldMapMenuInteractives : Behavior<WorldMapMenuInteractives.State>
{
    public enum State { HiddenIdle = 0, LockedLoop = 1, UnlockedLoop = 2, CompletedLoop = 3 }
}

/// <summary>Keeps the place of a painting that has not been found.</summary>
public sealed class WorldMapMenuMapPaintingNotCollected : Behavior<WorldMapMenuMapPaintingNotCollected.State>
{
    public enum State { HiddenIdle = 0, VisibleIdle = 1 }
}

/// <summary>Sets the map's decorations by the save, and takes them away for an area view.</summary>
public sealed class WorldMapMenuInteractiveController : Component, ISingleton
{
    private (WorldMapMenuInteractives Decoration, WorldMapMenuInteractives.State State)[] atStart = [];

    public Dictionary<AreaDatum, WorldMapMenuInteractives[]> Interactives { get; } = [];

    public void HideAllInteractives()
    {
        foreach (var (decoration, _) in atStart) decoration.CurState = WorldMapMenuInteractives.State.HiddenIdle;
    }

    public void ShowAllInteractives()
    {
        foreach (var (decoration, state) in atStart) decoration.CurState = state;
    }

    protected override void OnFirstFrame()
    {
        atStart = [.. Interactives.SelectMany(area => area.Value.Select(decoration => (decoration, StateOf(area.Key))))];
        ShowAllInteractives();
    }

    private static WorldMapMenuInteractives.State StateOf(AreaDatum area) => area switch
    {
        { TotalPaintings: 0, IsThisAreaInitialized: true } or { TotalPaintings: > 0, IsThisAreaCompleted: true } =>
            WorldMapMenuInteractives.State.CompletedLoop,
        { IsThisAreaInitialized: true } or { IsThisAreaAsCollectedPainting: true } => WorldMapMenuInteractives.State.UnlockedLoop,
        _ => WorldMapMenuInteractives.State.LockedLoop,
    };
}
