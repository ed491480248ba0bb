namespace Tessaline.Game;

/// <summary>A painting of an area view, and the point that the camera centres on for it.</summary>
public sealed record MapPaitingAreaViewTarget(Entity PaintingTransform, MapPainting PaintingTargeted);

/// <summary>An area on the map: where its marker stands, its ring of seals, and its own view with its paintings in their order.</summary>
public sealed record WorldMapAreaCounter(
    string NameAreaIndex, UIWorldAnchor ButtonWorldAnchor, WorldMapCameraController CameraController,
    IReadOnlyList<MapPaitingAreaViewTarget> AllMapPaintingViewPosTarget)
{
    public AreaDatum Area => AreaPaintingData.AllAreaDatum[NameAreaIndex];

    public OrbitalUIParent? OrbitalUIParent => ButtonWorldAnchor.OrbitalUIParent;
}

/// <summary>A chapter's painting on the map, in the order in which the chapter handler lists it.</summary>
public sealed record WorldMapChapter(int IndexOnChapterHandler, MapPainting WhichMapPainting);

/// <summary>The paintings that mark the chapters along the way.</summary>
public sealed class WorldMapChapterHandler : Component
{
    public List<WorldMapChapter> WorldMapChapterList { get; set; } = [];

    /// <summary>Lists a chapter's painting after those listed before it.</summary>
    public void Add(MapPainting painting) => WorldMapChapterList.Add(new(WorldMapChapterList.Count, painting));
}

/// <summary>Builds the rings of seals around the areas and the sky door. They stay hidden until their markers are placed.</summary>
public sealed class WorldMapAreaCounterHandler : Component, ISingleton
{
    public List<WorldMapAreaCounter> WorldMapAreaCounterList { get; set; } = [];

    public UIWorldAnchor SkyDoorWorldAnchor { get; set; } = null!;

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
            var seals = HangRing(
                counter.ButtonWorldAnchor, counter.Area.WhichOnesAreUnlocked, ButtonType.BigPaintingSealUISign,
                ButtonType.BigPaintingSealUISignLocked, DistanceForArea, InitialAngleForArea);
            foreach (var (seal, index) in seals.Zip(counter.Area.AreaMapPaintingsIndex))
            {
                if (Array.Find(paintings, painting => painting.IndexWhichMapPainting == index) is { } painting) Dedicate(seal, painting);
            }
        }

        // Only now, because a seal that is switched off is free to be dealt to the next ring.
        foreach (var counter in WorldMapAreaCounterList) OrbitalUI.Instance.DisableUISignListInstant(counter.OrbitalUIParent!);
    }

    public void SkyDoorInitialization()
    {
        HangRing(
            SkyDoorWorldAnchor, [.. WorldMapAreaCounterList.Select(counter => counter.Area.IsThisAreaCompleted)], ButtonType.AreaSealUISign,
            ButtonType.AreaSealUISignUncompleted, DistanceForSkyDoorOrbital, InitialAngleForSkyDoorOrbital);
        OrbitalUI.Instance.DisableUISignListInstant(SkyDoorWorldAnchor.OrbitalUIParent!);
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
