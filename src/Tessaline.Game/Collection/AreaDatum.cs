namespace Tessaline.Game;

/// <summary>One area. Each of its scenes may have a name of its own, shown below the area's.</summary>
public sealed class AreaDatum(string printedName, string nameKey, params (string Scene, string? NameKey)[] scenes)
{
    public string PrintedName => printedName;

    public string PrintedNameKeyTranslation => nameKey;

    public IReadOnlyList<string> AreaScenes { get; } = [.. scenes.Select(place => place.Scene)];

    public IReadOnlyDictionary<string, string> MultipleTextAreaTranslationKeysByScene { get; } =
        scenes.Where(place => place.NameKey is not null).ToDictionary(place => place.Scene, place => place.NameKey!);

    public IReadOnlyList<int> AreaMapPaintingsIndex { get; init; } = [];

    /// <summary>Its key among the discovered areas of the save; 0 for one that is never discovered.</summary>
    public int SaveIndexArea { get; init; }

    public int TotalPaintings => AreaMapPaintingsIndex.Count;

    /// <summary>For each of its paintings in turn, whether it has been collected.</summary>
    public bool[] WhichOnesAreUnlocked => [.. AreaMapPaintingsIndex.Select(DataIO.TryGetMapPaintingData().IsCollected)];

    public int CollectedPaintings => WhichOnesAreUnlocked.Count(isCollected => isCollected);

    public bool IsThisAreaCompleted => CollectedPaintings == TotalPaintings;

    public bool IsThisAreaAsCollectedPainting => CollectedPaintings > 0;

    public bool IsThisAreaInitialized => DataIO.TryGetDiscoveringAreaData().IsInitialized(SaveIndexArea);

    public MapPaintingInfo GetMapPaintingInfo(int position) => MapPaintingHandler.Find(AreaMapPaintingsIndex[position])!;

    public string GetAreaName() => LanguageHandler.Translate(nameKey, printedName);

    public bool IsThisSceneInTheArea(string currentScene) => AreaScenes.Contains(currentScene);
}
