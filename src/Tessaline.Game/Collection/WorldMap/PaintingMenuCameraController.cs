namespace Tessaline.Game;

/// <summary>
/// Directs the world map's cameras. The map lies on the plane z = 0 and is looked at from positive z. The director itself stands
/// where the whole island is in view.
/// </summary>
public sealed partial class PaintingMenuCameraController : Component, ISingleton
{
    private const float SettlingSeconds = 0.5f, AreaNameSeconds = 3;

    public WorldMapCameraController WorldMapCamera { get; set; } = null!;

    /// <summary>Leads back from a close look at a painting.</summary>
    public CameraFocusZoneButton WholeIslandButton { get; set; } = null!;

    public float FocusJustCollectedPaintingEventDuration { get; set; } = 3;

    public float FocusJustCollectedPaintingDelay { get; set; } = 1;

    /// <summary>From nearer than this, the camera counts as being there already.</summary>
    public float MaxDistanceToFocusOnPainting { get; set; } = 1;

    /// <summary>A move or a fade is under way, and the map's controls keep still.</summary>
    public bool IsFocusing { get; private set; }

    public bool LoadControllerDone { get; private set; }

    public WorldMapCameraController CurCamera { get; private set; } = null!;

    /// <summary>Always the world camera's, even in an area view.</summary>
    public float CameraDistFromPlane => MathF.Abs(WorldMapCamera.Entity.Position.Z);

    public bool IsCloseUp => CameraDistFromPlane < MathF.Abs(Entity.Position.Z) / 2;

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    private static WorldMapMenuGUIController Map => WorldMapMenuGUIController.Instance;

    private static ScreenEffectController Screen => ScreenEffectController.Instance;

    private float FocusSeconds => FocusJustCollectedPaintingEventDuration + FocusJustCollectedPaintingDelay;

    public void TryToFocusOnPainting(MapPainting painting, bool blackBars = false, bool avoidIsFocusing = false)
    {
        var range = PaintingMenuCameraRanges.Instance.RangeListButton.Find(row => row.ButtonType == ButtonType.InfoMapPainting);
        var zoom = painting.CameraDestinationAnchor?.Position.Z ?? (range?.RangeMaxToShowButtons - range?.RangeMinToShowButtons) / 2 ?? 0;
        MoveTowardsFocus(painting.CameraDestinationAnchor ?? painting.Entity, zoom, FocusSeconds, blackBars, painting, null,
            avoidIsFocusing);
    }

    public void TryToFocusOnArea(WorldMapAreaCounter counter, bool blackBars = false)
    {
        if (counter.ButtonWorldAnchor is not { } anchor) return;
        var range = PaintingMenuCameraRanges.Instance.RangeListButton.FindLast(row => row.ButtonType == ButtonType.InfoAreaWorldMap);
        var zoom = range?.RangeMaxToShowButtons - 1 ?? WorldMapCamera.Entity.Position.Z;
        MoveTowardsFocus(anchor.Entity, zoom, FocusSeconds, blackBars, null, counter.Area);
    }

    /// <summary>Glides the world camera over a point, to a height above the map, and then names what it has come for.</summary>
    public void MoveTowardsFocus(
        Entity destination, float zoomCamera, float duration, bool blackBars, MapPainting? painting, AreaDatum? area,
        bool avoidIsFocusing = false)
    {
        if (IsFocusing && !avoidIsFocusing) return;
        if (!DataIO.IsTutorialMapPaintingDone()) Hub.StoryBox.Disable(withFadeOut: true);
        var (here, target) = (WorldMapCamera.Entity.Position, destination.Position with { Z = zoomCamera });
        var isThere = here.IsAt(target) || Vector3.Distance(here, destination.Position) <= MaxDistanceToFocusOnPainting;
        if (!isThere) Start(Focus(target, duration, blackBars, () => Present(painting, area)));
        else if (!Hub.PaintingBox.IsShown) Present(painting, area);
        else CloseNameAndFormula();
    }

    protected override void OnFirstFrame()
    {
        SwitchTo(WorldMapCamera);
        LoadControllerDone = true;
    }

    private static void Close(params UIInfoBox[] boxes)
    {
        foreach (var box in boxes) box.Disable(withFadeOut: true);
    }

    private static void CloseNameAndFormula()
    {
        Close(Hub.PaintingBox);
        Hub.AgentBox.FadeOutWaitOverride();
    }

    /// <summary>A painting that is still hidden keeps its name to itself, and gives a clue in its place.</summary>
    private static void PrintName(MapPainting painting, bool withTransition)
    {
        var info = painting.Info;
        if (painting.IsCollected) Hub.PaintingBox.PrintText(info.KeyLanguageDictionary, info.Name, withTransition);
        else Hub.PaintingBox.PrintText(info.KeyLanguageDictionary + "NotCollected", "???");
    }

    private Routine Focus(Vector3 target, float duration, bool blackBars, Action arrive)
    {
        var hadLoot = Map.PaintingLoot.CurState is UIButtonPaintingLoot.State.FadeIn or UIButtonPaintingLoot.State.Active;
        Map.DisableCloseWorldMapButton();
        Map.PaintingLoot.Disable(withFadeOut: true);
        Close(Hub.InfoBox, Hub.AreaBox, Hub.HintBox, Map.WorldViewAreaBox);
        CloseNameAndFormula();
        if (blackBars) Screen.MoveBlackBarsIn(1);
        IsFocusing = true;
        yield return Wait.For(WorldMapCamera.GlideTo(target, duration));

        if (hadLoot) Map.PaintingLoot.Enable(withFadeIn: true);
        if (blackBars) Screen.MoveBlackBarsOut(1);
        arrive();
        yield return Wait.Seconds(SettlingSeconds);

        IsFocusing = false;
        if (IsCloseUp) WholeIslandButton.Enable();
        else OfferWholeIsland();
    }

    private static void Present(MapPainting? painting, AreaDatum? area)
    {
        if (painting is not null)
        {
            Hub.PaintingBox.Enable(withFadeIn: true, timeForcedToStay: 0);
            PrintName(painting, withTransition: false);
            if (painting.Info.AgentTypes.Count > 0) Hub.AgentBox.Enable(painting.Info, painting, withFadeIn: true, timeForcedToStay: 0);
        }
        else if (area is not null)
        {
            Hub.WorldMapAreaBox.Enable(withFadeIn: true, AreaNameSeconds);
            Hub.WorldMapAreaBox.PrintText(area.PrintedNameKeyTranslation, area.PrintedName);
        }
    }

    private static void OfferWholeIsland()
    {
        Map.EnableCloseWorldMapButton();
        Map.ShowTravelJournal();
        Map.EnablePaintingLootButtonDelayed(1);
    }

    private void SwitchTo(WorldMapCameraController camera)
    {
        CurCamera?.Entity.Active = false;
        CurCamera = camera;
        camera.Entity.Active = true;
        AudioListenerManager.InstanceOrNull?.Target = camera.Entity;
    }
}
