namespace Tessaline.Game;

/// <summary>A region on the map: where its marker stands, and its ring with a seal for each of its areas.</summary>
public sealed record WorldMapRegionCounter(UIWorldAnchor ButtonWorldAnchor, string NameRegionIndex)
{
    public RegionPaintingData.RegionDatum? RegionDatumSetOnStart { get; set; }

    public OrbitalUIParent? OrbitalUIParent => ButtonWorldAnchor.OrbitalUIParent;
}

/// <summary>An island on the map: where its marker stands, its name, and the one ring of all that it holds.</summary>
public sealed record WorldMapIslandCounter(UIWorldAnchor ButtonWorldAnchor, string NameIslandIndex, string KeyNameTranslation)
{
    public IslandPaintingData.IslandDatum? IslandDatumSetOnStart { get; set; }

    public OrbitalUIParent? OrbitalUIParent => ButtonWorldAnchor.OrbitalUIParent;
}

/// <summary>Builds the rings of the regions: a full seal for each area whose paintings are all found. A seal leads to its area.</summary>
public sealed class WorldMapRegionCounterHandler : Component
{
    public List<WorldMapRegionCounter> WorldMapRegionCounterList { get; set; } = [];

    public float Distance { get; set; } = 100;

    public float InitialAngle { get; set; } = 90;

    public void RegionCounterInitialization() => WorldMapRings.HideAll(HangRings());

    /// <summary>Hangs the rings without hiding them, for a caller that builds other rings of the same seals.</summary>
    internal IEnumerable<OrbitalUIParent> HangRings()
    {
        foreach (var counter in WorldMapRegionCounterList)
        {
            var region = counter.RegionDatumSetOnStart =
                RegionPaintingData.AllRegionDatum.GetValueOrDefault(counter.NameRegionIndex, RegionPaintingData.NoRegion);
            var ring = WorldMapRings.Centre(counter.ButtonWorldAnchor);
            for (var place = 0; place < region.TotalAreas; place++)
            {
                WorldMapRings.AreaSeal(ring, region.GetAreaKey(place), place, region.TotalAreas, Distance, InitialAngle);
            }

            yield return ring;
        }
    }
}

/// <summary>
/// Builds the ring of each island: its chapters, its areas, its paintings and the two poles, each kind on a circle of its own.
/// A found seal leads the camera to what it stands for.
/// </summary>
public sealed class WorldMapIslandCounterHandler : Component
{
    private const int Poles = 2;

    public List<WorldMapIslandCounter> WorldMapIslandCounterList { get; set; } = [];

    public bool DisplayingAreas { get; set; } = true;

    public bool DisplayingPaintings { get; set; } = true;

    public bool DisplayingChapters { get; set; } = true;

    public bool DisplayingYinYangPaitings { get; set; } = true;

    /// <summary>The island's own marker is only the centre of its ring, and cannot be pressed.</summary>
    public bool DeactivateCenterButton { get; set; }

    public MapPainting? YinPainting { get; set; }

    public MapPainting? YangPainting { get; set; }

    public float DistanceAreas { get; set; } = 150;

    public float DistancePaintings { get; set; } = 200;

    public float DistanceChapters { get; set; } = 100;

    public float DistanceYinYangPaitings { get; set; } = 150;

    public float InitialAngleAreas { get; set; } = 90;

    public float InitialAnglePaintings { get; set; } = 90;

    public float InitialAngleChapters { get; set; } = 90;

    public float InitialAngleYinYangPaitings { get; set; } = 60;

    public void IslandCounterInitialization() => WorldMapRings.HideAll(HangRings());

    /// <summary>Hangs the rings without hiding them, for a caller that builds other rings of the same seals.</summary>
    internal IEnumerable<OrbitalUIParent> HangRings()
    {
        var paintings = World.FindAll<MapPainting>();
        foreach (var counter in WorldMapIslandCounterList)
        {
            var island = counter.IslandDatumSetOnStart = IslandPaintingData.AllIslandDatum[counter.NameIslandIndex];
            var ring = WorldMapRings.Centre(counter.ButtonWorldAnchor);
            if (DisplayingChapters) HangChapters(ring);

            // A region may name two parts of one area: the island counts each area once.
            string[] areas =
            [
                .. island.IslandRegions.Select(key => RegionPaintingData.AllRegionDatum[key])
                    .SelectMany(region => Enumerable.Range(0, region.TotalAreas).Select(region.GetAreaKey)).OfType<string>().Distinct(),
            ];
            if (DisplayingAreas)
            {
                foreach (var (place, key) in areas.Index())
                {
                    WorldMapRings.AreaSeal(ring, key, place, areas.Length, DistanceAreas, InitialAngleAreas);
                }
            }

            var indexes = areas.SelectMany(key => AreaPaintingData.AllAreaDatum[key].AreaMapPaintingsIndex).ToArray();
            if (DisplayingPaintings) HangPaintings(ring, indexes, paintings);
            if (DisplayingYinYangPaitings && YinPainting is { } yin && YangPainting is { } yang)
            {
                foreach (var (place, pole) in new[] { yin, yang }.Index()) HangPole(ring, pole, place);
            }

            yield return ring;
        }
    }

    private void HangChapters(OrbitalUIParent ring)
    {
        var chapters = WorldMapChapterHandler.InstanceOrNull?.WorldMapChapterList ?? [];
        foreach (var (place, chapter) in chapters.Index())
        {
            var painting = chapter.WhichMapPainting;
            var isFound = painting.IsCollected;
            var seal = OrbitalUI.Instance.CreationOrbitalUI(place, ring,
                isFound ? ButtonType.ChapterSealUISign : ButtonType.ChapterSealUISignUncompleted, chapters.Count,
                DistanceChapters, InitialAngleChapters, isFound, isShowing: true);
            if (isFound) LeadTo(seal, painting);
        }
    }

    private void HangPaintings(OrbitalUIParent ring, int[] indexes, MapPainting[] paintings)
    {
        var collection = DataIO.TryGetMapPaintingData();
        int[] shown = [.. indexes.Where(index => index != YinPainting?.IndexWhichMapPainting && index != YangPainting?.IndexWhichMapPainting)];
        var count = Math.Max(indexes.Length - Poles, shown.Length);
        foreach (var (place, index) in shown.Index())
        {
            var isFound = collection.IsCollected(index);
            var seal = OrbitalUI.Instance.CreationOrbitalUI(place, ring,
                isFound ? ButtonType.PaintingSealUISign : ButtonType.PaintingSealUISignLocked, count, DistancePaintings,
                InitialAnglePaintings, isFound, isShowing: true);
            if (isFound && Array.Find(paintings, painting => painting.IndexWhichMapPainting == index) is { } painting) LeadTo(seal, painting);
        }
    }

    private void HangPole(OrbitalUIParent ring, MapPainting pole, int place)
    {
        var isFound = DataIO.TryGetMapPaintingData().IsCollected(pole.IndexWhichMapPainting);
        var seal = OrbitalUI.Instance.CreationOrbitalUI(place, ring,
            isFound ? ButtonType.PaintingSealUISign : ButtonType.PaintingSealUISignLocked, Poles, DistanceYinYangPaitings,
            InitialAngleYinYangPaitings, isFound, isShowing: true);
        if (!isFound) return;
        var map = WorldMapMenuGUIController.Instance;
        seal.EnableYinYangImageButton(true, 1, pole == YinPainting ? map.YinSpriteButton : map.YangSpriteButton,
            withoutActivatingRendering: true);
        LeadTo(seal, pole, withText: false);
    }

    private static void LeadTo(UIButton seal, MapPainting painting, bool withText = true)
    {
        seal.OnClick += () => PaintingMenuCameraController.Instance.TryToFocusOnPainting(painting);
        if (withText && painting.KeyTranslationNumber is not "")
        {
            seal.EnableTextButton(LanguageHandler.Translate(painting.KeyTranslationNumber, ""), withFadeIn: true, 1,
                withoutActivatingRendering: true);
        }
    }
}

/// <summary>What the rings of the map's regions, islands and sky door share.</summary>
internal static class WorldMapRings
{
    public static OrbitalUIParent Centre(UIWorldAnchor anchor)
    {
        var ring = anchor.OrbitalUIParent = OrbitalUI.Instance.CreateCentralParentGameObject();
        ring.Entity.SetParent(UIContentController.Instance.UIContentPanel, keepWorldPose: false);
        ring.Entity.LocalScale = Vector3.One;
        ring.AnchorAttached = anchor.Entity;
        return ring;
    }

    /// <summary>
    /// A seal for an area: full when it has paintings and all are found. Either opens the area's own view, as its marker does,
    /// once the area is known and the map has it.
    /// </summary>
    public static void AreaSeal(OrbitalUIParent ring, string? areaKey, int place, int count, float distance, float angle)
    {
        var area = areaKey is null ? null : AreaPaintingData.AllAreaDatum[areaKey];
        var isComplete = area is { TotalPaintings: > 0, IsThisAreaCompleted: true };
        var seal = OrbitalUI.Instance.CreationOrbitalUI(place, ring,
            isComplete ? ButtonType.AreaSealUISign : ButtonType.AreaSealUISignUncompleted, count, distance, angle, isComplete,
            isShowing: true);
        seal.OnClick += () =>
        {
            var counter = WorldMapAreaCounterHandler.InstanceOrNull?.WorldMapAreaCounterList.Find(each => each.NameAreaIndex == areaKey);
            if (counter is { Area.IsThisAreaInitialized: true } or { Area.IsThisAreaAsCollectedPainting: true })
            {
                PaintingMenuCameraRanges.OpenArea(counter);
            }
        };
    }

    /// <summary>A switched-off seal is free to be dealt to the next ring, so rings are hidden only once all are built.</summary>
    public static void HideAll(IEnumerable<OrbitalUIParent> rings)
    {
        foreach (var ring in rings.ToList()) OrbitalUI.Instance.DisableUISignListInstant(ring);
    }
}
