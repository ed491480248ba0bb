namespace Tessaline.Game;

/// <summary>A painting of an area view, and the point that the camera centres on for it.</summary>
public sealed record MapPaitingAreaViewTarget(Entity PaintingTransform, MapPainting PaintingTargeted);

/// <summary>
/// An area on the map: which of the map's anchors its marker stands on, its ring of seals, and its own view with its paintings in
/// their order.
/// </summary>
public sealed record WorldMapAreaCounter(
    string NameAreaIndex, int IndexToFindButtonWorldAnchor, WorldMapCameraController CameraController,
    IReadOnlyList<MapPaitingAreaViewTarget> AllMapPaintingViewPosTarget)
{
    public AreaDatum Area => AreaPaintingData.AllAreaDatum[NameAreaIndex];

    /// <summary>The anchor of its marker, found when the rings are built; none when the map has no anchor at its index.</summary>
    public UIWorldAnchor? ButtonWorldAnchor { get; set; }

    public OrbitalUIParent? OrbitalUIParent => ButtonWorldAnchor?.OrbitalUIParent;
}

/// <summary>The points of the map on which the markers of the areas and the sky door stand, picked by their index.</summary>
public sealed class AreaAnchorDevicePositionsParent : Component
{
    public List<UIWorldAnchor> AllAnchorsList { get; set; } = [];

    public UIWorldAnchor? At(int index) => index >= 0 && index < AllAnchorsList.Count ? AllAnchorsList[index] : null;
}

/// <summary>A group of the map's paintings that belong together, and the heights of the camera at which they are seen.</summary>
public sealed record StratificationMapPaintingLevel(string NameForTooltip, float RangeMinToShowPaintings = 5,
    float RangeMaxToShowPaintings = 5)
{
    public List<MapPainting> PaintingList { get; init; } = [];
}

/// <summary>Shows a count of the map: whoever places it writes the count.</summary>
public sealed class MapPaintingZoneCount : Component
{
    public Label CountText { get; set; } = null!;
}

/// <summary>A chapter's painting on the map, in the order in which the chapter handler lists it.</summary>
public sealed record WorldMapChapter(int IndexOnChapterHandler, MapPainting WhichMapPainting);

/// <summary>The paintings that mark the chapters along the way.</summary>
public sealed class WorldMapChapterHandler : Component, ISingleton
{
    public List<WorldMapChapter> WorldMapChapterList { get; set; } = [];

    /// <summary>Lists a chapter's painting after those listed before it.</summary>
    public void Add(MapPainting painting) => WorldMapChapterList.Add(new(WorldMapChapterList.Count, painting));
}

/// <summary>Builds the rings of seals around the areas and the sky door. They stay hidden until their markers are placed.</summary>
public sealed class WorldMapAreaCounterHandler : Component, ISingleton
{
    public List<WorldMapAreaCounter> WorldMapAreaCounterList { get; set; } = [];

    public AreaAnchorDevicePositionsParent CurrentDevicePositionsParent { get; set; } = null!;

    public int IndexToFindSkyDoorWorldAnchor { get; set; }

    public UIWorldAnchor? SkyDoorWorldAnchor => CurrentDevicePositionsParent.At(IndexToFindSkyDoorWorldAnchor);

    public OrbitalUIParent? SkyDoorOrbitalUIParent => SkyDoorWorldAnchor?.OrbitalUIParent;

    public float DistanceForArea { get; set; } = 150;

    public float InitialAngleForArea { get; set; } = 90;

    public float DistanceForSkyDoorOrbital { get; set; } = 150;

    public float InitialAngleForSkyDoorOrbital { get; set; } = 90;

    /// <summary>For development: undiscovered areas get their markers as if they were known.</summary>
    public bool DiscoveringAllAreaOverride { get; set; }

    public void AreaCounterInitialization()
    {
        var paintings = World.FindAll<MapPainting>();
        foreach (var counter in WorldMapAreaCounterList)
        {
            if ((counter.ButtonWorldAnchor = CurrentDevicePositionsParent.At(counter.IndexToFindButtonWorldAnchor)) is null) continue;
            var seals = HangRing(
                counter.ButtonWorldAnchor, counter.Area.WhichOnesAreUnlocked, ButtonType.BigPaintingSealUISign,
                ButtonType.BigPaintingSealUISignLocked, DistanceForArea, InitialAngleForArea);
            foreach (var (seal, index) in seals.Zip(counter.Area.AreaMapPaintingsIndex))
            {
                if (Array.Find(paintings, painting => painting.IndexWhichMapPainting == index) is { } painting) Dedicate(seal, painting);
            }
        }

        // Only now, because a seal that is switched off is free to be dealt to the next ring.
        foreach (var ring in WorldMapAreaCounterList.Select(counter => counter.OrbitalUIParent).OfType<OrbitalUIParent>())
        {
            OrbitalUI.Instance.DisableUISignListInstant(ring);
        }
    }

    public void SkyDoorInitialization() => WorldMapRings.HideAll(HangSkyDoorRing());

    /// <summary>Hangs the door's ring without hiding it, for a caller that builds other rings of the same seals.</summary>
    internal IEnumerable<OrbitalUIParent> HangSkyDoorRing()
    {
        if (SkyDoorWorldAnchor is not { } door) yield break;
        HangRing(
            door, [.. WorldMapAreaCounterList.Select(counter => counter.Area.IsThisAreaCompleted)], ButtonType.AreaSealUISign,
            ButtonType.AreaSealUISignUncompleted, DistanceForSkyDoorOrbital, InitialAngleForSkyDoorOrbital);
        yield return door.OrbitalUIParent!;
    }

    private static List<UIButton> HangRing(UIWorldAnchor anchor, bool[] earned, ButtonType full, ButtonType empty, float distance,
        float angle)
    {
        var ring = anchor.OrbitalUIParent = OrbitalUI.Instance.CreateCentralParentGameObject();
        foreach (var (place, isEarned) in earned.Index())
        {
            OrbitalUI.Instance.CreationOrbitalUI(place, ring, isEarned ? full : empty, earned.Length, distance, angle, isEarned,
                isShowing: true);
        }

        ring.Entity.SetParent(UIContentController.Instance.UIContentPanel, keepWorldPose: false);
        ring.AnchorAttached = anchor.Entity;
        return ring.SealListOrbitingAround;
    }

    private static void Dedicate(UIButton seal, MapPainting painting)
    {
        seal.OnClick += () => PaintingMenuCameraController.Instance.TryToFocusOnPainting(painting);
        if (!seal.SealIsUnlocked || painting is not { IsYinYangPainting: true, KeyTranslationNumber: not "" }) return;
        var map = WorldMapMenuGUIController.Instance;
        if (painting.IsYin != painting.IsYang)
        {
            seal.EnableYinYangImageButton(true, 1, painting.IsYin ? map.YinSpriteButton : map.YangSpriteButton,
                withoutActivatingRendering: true);
        }
    }
}
