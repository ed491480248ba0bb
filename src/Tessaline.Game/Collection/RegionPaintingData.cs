namespace Tessaline.Game;

/// <summary>The regions into which the world map groups areas.</summary>
public static class RegionPaintingData
{
    public static RegionDatum NoRegion { get; } = new("No region data, add a region in RegionData", "");

    public static IReadOnlyDictionary<string, RegionDatum> AllRegionDatum { get; } = new OrderedDictionary<string, RegionDatum>
    {
        ["FishermanIsle"] = new("The Fisherman Isle", "TheFishermanIsleRegion", "FishermanHouse", "FishermanPier"),
        ["MirrorIsle"] = new("The Mirror Isle", "TheMirrorIsleRegion", "Bridge", "Lighthouse", "SeaBank"),
        ["TurtleIsle"] = new("The Turtle Isle", "TheTurtleIsleRegion", "Cave", "Kiosk"),
        ["WinterSea"] = new("The Winter Sea", "TheWinterSeaRegion", "Beach"),
    };

    /// <summary>The places that a region names which are parts of a larger area.</summary>
    private static readonly Dictionary<string, string> PartsOfAreas = new()
    {
        ["FishermanHouse"] = "FishermanIsle", ["FishermanPier"] = "FishermanIsle", ["Bridge"] = "Lighthouse", ["SeaBank"] = "Shore",
        ["Beach"] = "Shore",
    };

    public sealed record RegionDatum(string PrintedName, string PrintedNameKeyTranslation, params IReadOnlyList<string> RegionAreas)
    {
        public int TotalAreas => RegionAreas.Count;

        public bool[] WhichAreasAreAllCollectedPaintings =>
            [.. RegionAreas.Select((_, position) => GetAreaInfo(position) is { TotalPaintings: > 0, IsThisAreaCompleted: true })];

        public int CompletedAreas => WhichAreasAreAllCollectedPaintings.Count(isComplete => isComplete);

        /// <summary>
        /// The area at that position. A place that is only a part of an area (the pier, the bridge, the beach) gives the area it
        /// lies in; a name that is neither gives the empty one.
        /// </summary>
        public AreaDatum GetAreaInfo(int position) => AreaPaintingData.AllAreaDatum.GetValueOrDefault(GetAreaKey(position) ?? "",
            AreaPaintingData.Instance.NoArea);

        /// <summary>The key of the area at that position, or null when the name is no place of the island.</summary>
        public string? GetAreaKey(int position) => RegionAreas[position] switch
        {
            var key when AreaPaintingData.AllAreaDatum.ContainsKey(key) => key,
            var part => PartsOfAreas.GetValueOrDefault(part),
        };

        public string GetRegionName() => LanguageHandler.Translate(PrintedNameKeyTranslation, PrintedName);
    }
}

/// <summary>The islands into which the world map groups regions and chapters.</summary>
public static class IslandPaintingData
{
    public static IReadOnlyDictionary<string, IslandDatum> AllIslandDatum { get; } = new OrderedDictionary<string, IslandDatum>
    {
        ["WinterIsland"] = new("The Winter Island", "WorldMapTheWinterIsland",
            [.. RegionPaintingData.AllRegionDatum.Keys], [.. ChapterPaintingData.AllIslandDatum.Keys]),
    };

    public sealed record IslandDatum(
        string PrintedName, string PrintedNameKeyTranslation, IReadOnlyList<string> IslandRegions, IReadOnlyList<string> IslandChapters)
    {
        public int TotalRegions => IslandRegions.Count;

        public int TotalChapters => IslandChapters.Count;

        public string GetIslandName() => LanguageHandler.Translate(PrintedNameKeyTranslation, PrintedName);
    }
}

/// <summary>The chapters as the world map's island counter knows them.</summary>
public static class ChapterPaintingData
{
    public static IReadOnlyDictionary<string, ChapterDatum> AllIslandDatum { get; } = new OrderedDictionary<string, ChapterDatum>(
        Enumerable.Range(1, 7).Select(number => $"Chapter{number:00}").Prepend("Prologue")
            .Select(name => KeyValuePair.Create(name, new ChapterDatum(name))));

    public sealed record ChapterDatum(string PrintedName);
}
