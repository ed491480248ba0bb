/*
 * Holds the fixed table of areas and answers which area a scene belongs to and how far the player
 * has come. One instance owns the areas; AllAreaDatum gives them keys and an order, and two lists
 * of keys pick out those that have paintings and those that can be discovered. The totals go
 * through PaintingAreas, which looks the areas up anew at each call, while the areas themselves
 * read the save.
 */
namespace Tessaline.Game;

/// <summary>The areas of the island, each a group of scenes with its paintings. Every count is read from the save when asked.</summary>
public sealed class AreaPaintingData
{
    private AreaPaintingData()
    {
    }

    /// <summary>
    /// Must stay above AllAreaDatum: static initializers run in textual order, and that table reads
    /// the areas from this instance.
    /// </summary>
    public static AreaPaintingData Instance { get; } = new();

    /// <summary>A scene that lies in two areas counts to the earlier one.</summary>
    public static IReadOnlyDictionary<string, AreaDatum> AllAreaDatum { get; } = new OrderedDictionary<string, AreaDatum>
    {
        ["Cosmos"] = Instance.CosmosArea,
        ["FishermanIsle"] = Instance.FishermanIsle,
        ["Lighthouse"] = Instance.LighthouseArea,
        ["Shore"] = Instance.ShoreArea,
        ["Cave"] = Instance.CaveArea,
        ["Kiosk"] = Instance.KioskArea,
        ["WinterSea"] = Instance.WinterSeaArea,
        ["WinterSky"] = Instance.WinterSkyArea,
    };

    /// <summary>
    /// An area with paintings must be named here to count towards the totals and the sky door. Each
    /// key must also be in AllAreaDatum, or PaintingAreas throws.
    /// </summary>
    public static IReadOnlyList<string> AllAreaWithMapPaintingStrings { get; } = ["FishermanIsle", "Lighthouse", "Shore", "Cave", "Kiosk"];

    /// <summary>
    /// Built from the list above, so it must stay below it.
    /// </summary>
    public static IReadOnlyList<string> AllAreaDiscoverableStrings { get; } = [.. AllAreaWithMapPaintingStrings, "WinterSky"];

    /// <summary>
    /// Stands for "no match" and is left out of AllAreaDatum. Callers compare it by reference, so
    /// it must remain this one object.
    /// </summary>
    public AreaDatum NoArea { get; } = new("No area, add an area in AreaData", "");

    public AreaDatum CosmosArea { get; } = new("The Cosmos", "CosmosArea", (SceneNames.Prologue, null));

    /// <summary>
    /// The order of the indices is the order of the seals on the counter's ring. SaveIndexArea is
    /// the key under which the discovery is saved, so changing it would lose what existing saves
    /// hold.
    /// </summary>
    public AreaDatum FishermanIsle { get; } = new("The Fisherman House", "FishermanIsleArea",
        (SceneNames.FishermanHouse, "FishermanIsleAreaHouse"),
        (SceneNames.FishermanIsle, "FishermanIsleAreaPier"),
        (SceneNames.FishermanIsleDay, "FishermanIsleAreaPier"))
    { SaveIndexArea = 1, AreaMapPaintingsIndex = [Chapter.One, 810, 120, 220, 130] };

    public AreaDatum LighthouseArea { get; } = new("The Lighthouse", "LighthouseArea",
        (SceneNames.DevilAbyss, "LighthouseAreaBridge"),
        (SceneNames.DevilAbyssDay, "LighthouseAreaBridge"),
        (SceneNames.LighthouseStairs, "LighthouseAreaStairs"),
        (SceneNames.LighthouseHeadNight, "LighthouseAreaHead"),
        (SceneNames.LighthouseHeadDay, "LighthouseAreaHead"))
    { SaveIndexArea = 2, AreaMapPaintingsIndex = [310, 320, 410, 420, 430, Chapter.Two, 440] };

    public AreaDatum ShoreArea { get; } = new("The Sea Bank", "ShoreArea",
        (SceneNames.SeaBank, "ShoreAreaSeabank"),
        (SceneNames.LostAtSeaPart01, "ShoreAreaBeach"),
        (SceneNames.Beach, "ShoreAreaBeach"),
        (SceneNames.Voyage, "ShoreAreaVoyage"))
    { SaveIndexArea = 3, AreaMapPaintingsIndex = [210, Chapter.Six, 650, 510, Chapter.Seven] };

    public AreaDatum CaveArea { get; } = new("The Turtle Cave", "CaveArea",
        (SceneNames.TurtleCave, "CaveAreaEntrance"),
        (SceneNames.TurtleCaveLair, "CaveAreaLair"))
    { SaveIndexArea = 4, AreaMapPaintingsIndex = [Chapter.Three, 620, 610, 640, Chapter.Four, 630] };

    public AreaDatum KioskArea { get; } = new("The Kiosk", "KioskArea",
        (SceneNames.Lake, "KioskAreaLake"),
        (SceneNames.Kiosk, "KioskAreaGarden"))
    { SaveIndexArea = 5, AreaMapPaintingsIndex = [Chapter.Five, 710, 230, 720, 730] };

    /// <summary>
    /// Voyage is also a scene of ShoreArea, which comes earlier in the table, so a lookup by that
    /// scene gives the shore and not this area.
    /// </summary>
    public AreaDatum WinterSeaArea { get; } = new("The Winter Sea", "SeaArea", (SceneNames.Voyage, null));

    public AreaDatum WinterSkyArea { get; } = new("The Winter Sky", "SkyArea", (SceneNames.Sky, null)) { SaveIndexArea = 6 };

    /// <summary>Whether the world map offers the way to the sky: every painting has been found, and the sky once visited.</summary>
    public bool IsSkyDoorOpen => NumberOfAreasCompleted() >= TotalNumberOfAreasToComplete() && WinterSkyArea.IsThisAreaInitialized;

    /// <summary>
    /// Areas without paintings must stay out, as they count as completed with 0 of 0 and would
    /// raise NumberOfAreasCompleted.
    /// </summary>
    private static IEnumerable<AreaDatum> PaintingAreas => AllAreaWithMapPaintingStrings.Select(key => AllAreaDatum[key]);

    /// <summary>The area of the active scene, or <see cref="NoArea"/>.</summary>
    public AreaDatum SelectArea() => SelectAreaWithGivenSceneScene(World.Current.Scenes.ActiveName);

    public AreaDatum SelectAreaWithGivenSceneScene(string curSceneName) =>
        AllAreaDatum.Values.FirstOrDefault(area => area.IsThisSceneInTheArea(curSceneName), NoArea);

    /// <summary>
    /// The tables above give 5 + 7 + 5 + 6 + 5 = 28.
    /// </summary>
    public int TotalNumberOfPainting() => PaintingAreas.Sum(area => area.TotalPaintings);

    public int TotalNumberOfPaintingCollected() => PaintingAreas.Sum(area => area.CollectedPaintings);

    public int TotalNumberOfAreasToComplete() => AllAreaWithMapPaintingStrings.Count;

    public int NumberOfAreasCompleted() => PaintingAreas.Count(area => area.IsThisAreaCompleted);

    /// <summary>
    /// Three paintings found at the lighthouse give "3/7"; the Cosmos, which has none, gives "∅".
    /// </summary>
    public string ProduceAreaString(AreaDatum area) => area.TotalPaintings > 0 ? $"{area.CollectedPaintings}/{area.TotalPaintings}" : "∅";
}
