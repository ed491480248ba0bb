namespace Tessaline.Game;

/// <summary>A kind of marker, and the heights of the camera at which it is on the map: above the first, up to the second.</summary>
public sealed record ButtonTypeRangeToActivateButtons(ButtonType ButtonType, float RangeMinToShowButtons = 5,
    float RangeMaxToShowButtons = 5)
{
    public List<UIButton> UIButtonList { get; } = [];

    public bool IsPlaced { get; set; }

    public bool Includes(float distance) => distance > RangeMinToShowButtons && distance <= RangeMaxToShowButtons;
}

/// <summary>A kind of interface content, and the heights of the camera at which it would be shown. The map shows none of its own.</summary>
public sealed record UIContentTypeRangeToActivateUIContents(UIContentType ContentType, float RangeMinToShowContents = 5,
    float RangeMaxToShowContents = 5)
{
    public List<UIContent> UIContentList { get; } = [];
}

/// <summary>A kind of text on the map, and the heights of the camera at which it would be shown. The map shows none of its own.</summary>
public sealed record UITextTypeRangeToActivateUITexts(GameTextType TextType, float RangeMinToShowTexts = 5, float RangeMaxToShowTexts = 5)
{
    public List<UIText> UITextList { get; } = [];
}

/// <summary>Starts the world map, and puts its markers on it and takes them off as the camera rises and sinks.</summary>
public sealed class PaintingMenuCameraRanges : Component, ISingleton
{
    private const float FadeInCoeff = 0.5f, FadeOutCoeff = 2, PressGuardSeconds = 2, LockedGuardSeconds = 0.75f, RefusalSeconds = 5;

    public List<ButtonTypeRangeToActivateButtons> RangeListButton { get; set; } = [];

    public List<UIContentTypeRangeToActivateUIContents> RangeListContent { get; set; } = [];

    public List<UITextTypeRangeToActivateUITexts> RangeListText { get; set; } = [];

    /// <summary>Whether each kind of content is shown: the kinds of the rows start hidden, and nothing switches them.</summary>
    public Dictionary<UIContentType, bool> IsContentEnabled { get; } = [];

    public Dictionary<GameTextType, bool> IsTextEnabled { get; } = [];

    public WorldMapAreaCounterHandler WMAreaCounterHandler { get; set; } = null!;

    public WorldMapChapterHandler WMChapterHandler { get; set; } = null!;

    /// <summary>The regions' and islands' markers, for a map that shows them.</summary>
    public WorldMapRegionCounterHandler? WMRegionCounterHandler { get; set; }

    public WorldMapIslandCounterHandler? WMIslandCounterHandler { get; set; }

    public IReadOnlyList<AudioSource> AreaEnableAudioSources { get; set; } = [];

    public bool UpdateCanStart { get; private set; }

    private static PaintingMenuCameraController Director => PaintingMenuCameraController.Instance;

    private List<WorldMapAreaCounter> Counters => WMAreaCounterHandler.WorldMapAreaCounterList;

    public void InitializeWorldMapHandler()
    {
        foreach (var row in RangeListContent) IsContentEnabled[row.ContentType] = false;
        foreach (var row in RangeListText) IsTextEnabled[row.TextType] = false;
        WMAreaCounterHandler.AreaCounterInitialization();

        // The door, the regions and the islands deal from the same seals, so no ring is put away before all are hung.
        WorldMapRings.HideAll([
            .. WMAreaCounterHandler.HangSkyDoorRing(), .. WMRegionCounterHandler?.HangRings() ?? [],
            .. WMIslandCounterHandler?.HangRings() ?? [],
        ]);
        Director.FocusOnAreaViewOnStart();
        UpdateCanStart = true;
    }

    protected override void OnFrame()
    {
        if (!UpdateCanStart || Director.IsFocusing) return;
        foreach (var row in RangeListButton)
        {
            if (row.Includes(Director.CameraDistFromPlane)) EnableButtons(row);
            else DisableButtons(row);
        }
    }

    private static UIButton Place(ButtonType kind, UIWorldAnchor anchor, Action<UIButton>? pressed = null)
    {
        var button = ButtonController.Instance.EnableGameButton(kind, anchor, startHidden: false, FadeInCoeff);
        if (pressed is not null) button.OnClick += () => pressed(button);
        return button;
    }

    private static void Guard(UIButton button, float seconds) => ButtonController.Instance.DisableInteractionButtonTimed(seconds, button);

    private static void DisableButtons(ButtonTypeRangeToActivateButtons row)
    {
        foreach (var button in row.UIButtonList)
        {
            if (button.CurUIWorldAnchor?.OrbitalUIParent is { } ring) OrbitalUI.Instance.DisableUISignList(ring, FadeOutCoeff);
            button.DisableUnused(FadeOutCoeff);
        }

        row.UIButtonList.Clear();
        row.IsPlaced = false;
    }

    // A marker puts its ring away when it leaves the view, so the ring comes out whenever the marker is back.
    private static void BringOutRing(UIButton marker)
    {
        if (marker is InfoAreaButton { CurAreaLinkedState: InfoAreaButton.AreaLinkedState.Locked }) return;
        if (marker is { IsEnabled: true, CurUIWorldAnchor: { IsVisible: true, OrbitalUIParent: { SealsOrbitingAreEnabled: false } ring } })
        {
            OrbitalUI.Instance.EnableUISignListWithMovement(ring);
        }
    }

    private static UIButton? PlaceChapter(MapPainting painting)
    {
        if (painting.InfoButtonAnchor is not { } anchor) return null;
        if (!painting.IsCollected) return Place(ButtonType.LockedChapterWorldMap, painting.InfoLockedButtonAnchor ?? anchor);
        var marker = Place(ButtonType.InfoChapterWorldMap, anchor);
        if (painting.CurCollectState == MapPainting.CollectState.WorldCollected) marker.HightlightUI.EnableUIHighlight();
        else marker.HightlightUI.DisableUIHighlight();
        return marker;
    }

    private void EnableButtons(ButtonTypeRangeToActivateButtons row)
    {
        if (!row.IsPlaced)
        {
            row.IsPlaced = true;
            IEnumerable<UIButton?> markers = row.ButtonType switch
            {
                ButtonType.InfoAreaWorldMap => Counters.Select(PlaceArea),
                ButtonType.InfoChapterWorldMap => WMChapterHandler.WorldMapChapterList.Select(chapter => PlaceChapter(chapter.WhichMapPainting)),
                ButtonType.SkyDoorWorldMap => [PlaceSkyDoor()],
                ButtonType.InfoRegionWorldMap => WMRegionCounterHandler?.WorldMapRegionCounterList.Select(PlaceRegion) ?? [],
                ButtonType.InfoIslandWorldMap => WMIslandCounterHandler?.WorldMapIslandCounterList.Select(PlaceIsland) ?? [],
                _ => [],
            };
            row.UIButtonList.AddRange(markers.OfType<UIButton>());
            if (row.ButtonType == ButtonType.InfoMapPainting) ShowPlaceholders();
        }

        row.UIButtonList.ForEach(BringOutRing);
    }

    private void ShowPlaceholders()
    {
        foreach (var painting in World.FindAll<MapPainting>().Where(painting => !painting.IsCollected))
        {
            painting.LinkedNotCollectedInteractive?.CurState = WorldMapMenuMapPaintingNotCollected.State.VisibleIdle;
        }
    }

    private UIButton? PlaceArea(WorldMapAreaCounter counter)
    {
        var area = counter.Area;
        if (!DataIO.TryGetDiscoveringAreaData().AreasInitialized.TryGetValue(area.SaveIndexArea, out var isDiscovered)) return null;

        // A marker with nowhere to stand is left out, whether its area is known or not.
        if (counter.ButtonWorldAnchor is not { } anchor) return null;
        if (!isDiscovered && !WMAreaCounterHandler.DiscoveringAllAreaOverride)
        {
            return Place(ButtonType.LockedAreaWorldMap, anchor, locked => Guard(locked, LockedGuardSeconds));
        }

        var kind = isDiscovered || area.IsThisAreaAsCollectedPainting
            ? Enum.Parse<ButtonType>(area.PrintedNameKeyTranslation, ignoreCase: true)
            : ButtonType.LockedAreaWorldMap;
        var marker = (InfoAreaButton)Place(kind, anchor, pressed => EnterArea((InfoAreaButton)pressed, counter));
        marker.SetButtonInfoAreaWorldMap(counter);
        return marker;
    }

    private void EnterArea(InfoAreaButton marker, WorldMapAreaCounter counter)
    {
        var info = GameMenuGUIController.Instance.InfoBox;
        AreaEnableAudioSources.PlayAny();
        if (marker.CurAreaLinkedState == InfoAreaButton.AreaLinkedState.Locked)
        {
            info.Enable(withFadeIn: true, RefusalSeconds);
            info.PrintText("WorldMapAreaNotDiscovered", "Pas encore débloqué", withTransition: true);
            return;
        }

        if (Director.IsFocusing) return;
        OpenArea(counter);
        Guard(marker, PressGuardSeconds);
    }

    /// <summary>Leaves the whole island for an area's own view, as its marker does.</summary>
    internal static void OpenArea(WorldMapAreaCounter counter)
    {
        if (Director.IsFocusing) return;
        WorldMapMenuInteractiveController.InstanceOrNull?.HideAllInteractives();
        WorldMapMenuGUIController.Instance.WorldViewAreaBox.Disable(withFadeOut: true);
        GameMenuGUIController.Instance.InfoBox.Disable(withFadeOut: true);
        Director.NewFocusOnArea(counter);
    }

    // A region's marker is full when all its areas are, and blank while none of them is known.
    private static UIButton PlaceRegion(WorldMapRegionCounter counter)
    {
        var region = counter.RegionDatumSetOnStart!;
        AreaDatum[] areas = [.. Enumerable.Range(0, region.TotalAreas).Select(region.GetAreaInfo)];
        var kind = region.CompletedAreas == region.TotalAreas ? ButtonType.InfoRegionWorldMap
            : Array.Exists(areas, area => area.IsThisAreaInitialized || area.IsThisAreaAsCollectedPainting)
                ? ButtonType.UncompletedInfoRegionWorldMap
                : ButtonType.LockedRegionWorldMap;
        var marker = Place(kind, counter.ButtonWorldAnchor);
        marker.Entity.InChildren<MapPaintingZoneCount>(includeInactive: true)?.CountText.Text = $"{region.CompletedAreas} / {region.TotalAreas}";
        return marker;
    }

    private UIButton PlaceIsland(WorldMapIslandCounter counter)
    {
        var found = DataIO.TryGetMapPaintingData();
        var total = MapPaintingHandler.Table.Count;
        var collected = MapPaintingHandler.Table.Count(painting => found.IsCollected(painting.Index));
        var kind = collected == total ? ButtonType.InfoIslandWorldMap
            : collected > 0 ? ButtonType.UncompletedInfoIslandWorldMap
            : ButtonType.LockedIslandWorldMap;
        var marker = Place(kind, counter.ButtonWorldAnchor);
        marker.Entity.InChildren<MapPaintingZoneCount>(includeInactive: true)?.CountText.Text = $"{collected} / {total}";
        if (WMIslandCounterHandler!.DeactivateCenterButton) marker.DisableInteraction();
        return marker;
    }

    private UIButton? PlaceSkyDoor()
    {
        if (BuildOptions.InstanceOrNull is { IsSkyDoorLocked: true }) return null;
        if (Counters.Count == 0 || !Counters.TrueForAll(counter => counter.Area.IsThisAreaCompleted)) return null;
        if (WMAreaCounterHandler.SkyDoorWorldAnchor is not { } anchor) return null;
        var isDiscovered = AreaPaintingData.Instance.WinterSkyArea.IsThisAreaInitialized;
        var kind = isDiscovered ? ButtonType.SkyDoorWorldMap : ButtonType.UncompletedSkyDoorWorldMap;
        return Place(kind, anchor, door =>
        {
            WorldMapMenuGUIController.Instance.ShowSkyDoorBox();
            Guard(door, PressGuardSeconds);
        });
    }
}
