namespace Tessaline.Game;

// The area view, in which an area's own camera shows its paintings one at a time.
public sealed partial class PaintingMenuCameraController
{
    public const float PageTurnSeconds = 0.85f;

    private const float CoverSeconds = 1, UncoverSeconds = 0.5f;

    /// <summary>Covers the change of cameras.</summary>
    public Color FadeAreaFocusColor { get; set; } = Color.White;

    /// <summary>Lies over the painting in view, if that is collected.</summary>
    public InfoMapPaintingButton PaintingInfoButton { get; set; } = null!;

    public bool OnFocusArea { get; private set; }

    public bool IsMovingBetweenPaintingAreaView { get; private set; }

    public WorldMapAreaCounter? CurAreaCounterOnView { get; private set; }

    public int CurIndexOnPaintingView { get; private set; }

    public MapPaitingAreaViewTarget? CurTarget => Targets.ElementAtOrDefault(CurIndexOnPaintingView);

    private IReadOnlyList<MapPaitingAreaViewTarget> Targets => CurAreaCounterOnView?.AllMapPaintingViewPosTarget ?? [];

    public bool HasPaintingAt(int index) => index >= 0 && index < Targets.Count;

    /// <summary>Opens on the painting whose screen the player has come from, or else on the whole island.</summary>
    public void FocusOnAreaViewOnStart()
    {
        var area = AreaPaintingData.Instance.SelectAreaWithGivenSceneScene(SceneLoading.Instance.CurSceneNameForWorldMap);
        var counter = WorldMapAreaCounterHandler.Instance.WorldMapAreaCounterList.FindLast(counter => counter.Area == area);
        if (counter is null) OfferWholeIsland();
        else OpenAreaView(counter, SceneLoading.Instance.CurPaintingIndexForWorldMap);
    }

    public void NewFocusOnArea(WorldMapAreaCounter counter) => Start(FocusAreaStep(counter));

    public void StopFocusOnArea()
    {
        if (OnFocusArea) Start(LeaveAreaView());
    }

    /// <param name="direction">That of a swipe: to the left, below 0, for the next painting.</param>
    public void MoveToNextPainting(float direction) =>
        StartMovingBetweenPaintingAreaView(CurIndexOnPaintingView + (direction < 0 ? 1 : -1), PageTurnSeconds);

    public void StartMovingBetweenPaintingAreaView(int index, float duration)
    {
        if (HasPaintingAt(index)) Start(TurnTo(index, duration));
    }

    public void EnableOrUpdatePaintingBoxAreaView()
    {
        if (CurTarget is not { PaintingTargeted: var painting } target) return;
        var wasShown = Hub.PaintingBox.IsShown;
        Hub.PaintingBox.IsInfinite = true;
        Hub.PaintingBox.Enable(withFadeIn: true, timeForcedToStay: 0);
        PrintName(painting, wasShown);
        if (!painting.IsCollected) return;
        NewMapPaintingAgentManager.Instance.EnableAgentButton();
        PaintingInfoButton.Cover(target);
    }

    private Routine FocusAreaStep(WorldMapAreaCounter counter)
    {
        IsFocusing = true;
        Screen.FadeFullscreenIn(FadeAreaFocusColor, CoverSeconds);
        Map.DisableCloseWorldMapButton();
        Map.PaintingLoot.Disable(withFadeOut: true);
        yield return Wait.Seconds(CoverSeconds);

        Screen.FadeFullscreenOut(FadeAreaFocusColor, UncoverSeconds, forceFillStart: true);
        OpenAreaView(counter, paintingIndex: 0);
    }

    private void OpenAreaView(WorldMapAreaCounter counter, int paintingIndex)
    {
        (OnFocusArea, IsFocusing, CurAreaCounterOnView) = (true, false, counter);
        SwitchTo(counter.CameraController);
        Map.EnableCloseFocusOnAreaButton();

        var paintings = Targets.Select(target => target.PaintingTargeted).ToList();
        var asked = paintings.FindIndex(painting => painting.IndexWhichMapPainting == paintingIndex);
        CurIndexOnPaintingView = asked >= 0 ? asked : Math.Max(0, paintings.FindIndex(painting => painting.IsCollected));
        CurCamera.Entity.Position = CurCamera.FindPaintingPosition();
        EnableArrowAreaView();
        EnableOrUpdatePaintingBoxAreaView();
        InitMapPaintingAreaCountAreaView(counter.Area);
    }

    private void InitMapPaintingAreaCountAreaView(AreaDatum area)
    {
        var count = MapPaintingAreaCount.Instance;
        count.UISealClear();
        count.UISealCreation(area, CurIndexOnPaintingView);
        count.EnableAreaCount(forceToEnableAnyway: true, enableWithoutOrbital: false);
        Hub.MapPaintingAreaCountButton.ShowEmblem(area);

        var wasShown = Map.AreaViewAreaBox.IsShown;
        Map.AreaViewAreaBox.Enable(withFadeIn: true, timeForcedToStay: 0);
        Map.AreaViewAreaBox.PrintTextBigBox(
            [
                new(area.PrintedNameKeyTranslation, "Area back Up text"),
                WorldMapMenuGUIController.CountLine(area.CollectedPaintings, area.TotalPaintings, "Nombre de peinture ramassees"),
            ],
            wasShown);
    }

    private void EnableArrowAreaView()
    {
        Map.LeftArrowAreaView.Offer(HasPaintingAt(CurIndexOnPaintingView - 1));
        Map.RightArrowAreaView.Offer(HasPaintingAt(CurIndexOnPaintingView + 1));
    }

    private void ClearPage()
    {
        Map.LeftArrowAreaView.Offer(false);
        Map.RightArrowAreaView.Offer(false);
        NewMapPaintingAgentManager.Instance.DisableAgentButton();
        PaintingInfoButton.DisableUnused();
        if (Hub.PaintingBox.CurState == UIInfoBox.State.FadeIn) Hub.PaintingBox.DisableAlphaOnly();
        Close(Hub.PaintingBox, Hub.AreaBox, Hub.HintBox, Map.ScrollCounterIntelBox, Map.MapPaintingAgentBox);
    }

    private Routine TurnTo(int index, float duration)
    {
        IsMovingBetweenPaintingAreaView = IsFocusing = true;
        ClearPage();
        var target = Targets[index].PaintingTransform.Position with { Z = CurCamera.Entity.Position.Z };
        yield return Wait.For(CurCamera.GlideTo(target, duration));

        IsMovingBetweenPaintingAreaView = false;
        if (!OnFocusArea) yield break;
        (IsFocusing, CurIndexOnPaintingView) = (false, index);
        MapPaintingAreaCount.Instance.UpdateWorldMapSealHightlight(index);
        EnableArrowAreaView();
        EnableOrUpdatePaintingBoxAreaView();
    }

    private Routine LeaveAreaView()
    {
        (IsFocusing, OnFocusArea) = (true, false);
        Screen.FadeFullscreenIn(FadeAreaFocusColor, CoverSeconds);
        Map.DisableCloseFocusOnAreaButton();
        MapPaintingAreaCount.Instance.DisableAreaCount();
        ClearPage();
        Close(Map.AreaViewAreaBox);
        yield return Wait.Seconds(CoverSeconds);

        WorldMapMenuInteractiveController.InstanceOrNull?.ShowAllInteractives();
        SwitchTo(WorldMapCamera);
        Screen.FadeFullscreenOut(FadeAreaFocusColor, UncoverSeconds, forceFillStart: true);
        (IsFocusing, CurAreaCounterOnView) = (false, null);
        OfferWholeIsland();
    }
}
