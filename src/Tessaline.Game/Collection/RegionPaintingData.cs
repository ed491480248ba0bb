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

    public sealed record RegionDatum(string PrintedName, string PrintedNameKeyTranslation, params IReadOnlyList<string> RegionAreas)
    {
        public int TotalAreas => RegionAreas.Count;

        public bool[] WhichAreasAreAllCollectedPaintings =>
            [.. RegionAreas.Select((_, position) => GetAreaInfo(position) is { TotalPaintings: > 0, IsThisAreaCompleted: true })];

        public int CompletedAreas => WhichAreasAreAllCollectedPaintings.Count(isComplete => isComplete);

        /// <summary>The area at that position. A place that is no area of its own gives the empty one.</summary>
        public AreaDatum GetAreaInfo(int position) =>
            AreaPaintingData.AllAreaDatum.GetValueOrDefault(RegionAreas[position], AreaPaintingData.Instance.NoArea);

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
