namespace Tessaline.Game;

/// <summary>A control of the world map.</summary>
public abstract class WorldMapButton : UIButton
{
    protected static PaintingMenuCameraController Director => PaintingMenuCameraController.Instance;

    /// <summary>The painting that its anchor belongs to.</summary>
    protected MapPainting? Painting => CurUIWorldAnchor?.Entity.InParents<MapPainting>();

    protected void Rest(float seconds) => ButtonController.Instance.DisableInteractionButtonTimed(seconds, this);
}

/// <summary>The way back to the game.</summary>
public sealed class CloseWorldMapButton : WorldMapButton
{
    public override void ActionOnUse()
    {
        if (TryLeave()) PersistentObjectsHandler.Play(sounds => sounds.SceneTeleporterSounds);
    }

    public override void BackButtonActionOnPress() => TryLeave();

    private bool TryLeave()
    {
        if (GameMenuGUIController.Instance.IsScreenCovered) return false;
        SceneTeleporter.Instance.SaveGlobalDataAndFadeInAndTeleport(DataIO.TryGetSavedCurScene() ?? SceneNames.StartMenu);
        SetFeedbackAndDisable();
        return true;
    }
}

public sealed class CloseFocusOnAreaButton : WorldMapButton
{
    public override void ActionOnUse() => Director.StopFocusOnArea();

    public override void BackButtonActionOnPress() => Director.StopFocusOnArea();

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaperUseGUISounds);
}

public sealed class WorldMapAreaViewArrowButton : WorldMapButton
{
    public ArrowSide Side { get; set; }

    /// <summary>Shows it if there is a painting on its side, and takes it away if not.</summary>
    public void Offer(bool leadsSomewhere)
    {
        if (leadsSomewhere) EnableWithoutAnim();
        else DisableUnused();
    }

    public override void ActionOnUse()
    {
        Rest(1);
        Director.StartMovingBetweenPaintingAreaView(Director.CurIndexOnPaintingView + (int)Side,
            PaintingMenuCameraController.PageTurnSeconds);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.MainMenuButtonSounds);
}

/// <summary>An area's marker. Whoever places it gives it its action.</summary>
public sealed class InfoAreaButton : WorldMapButton
{
    public enum AreaLinkedState { Locked = 1, Unlocked = 2, Completed = 3 }

    public AreaLinkedState CurAreaLinkedState { get; private set; } = AreaLinkedState.Locked;

    /// <summary>What it wears besides its own picture in each state.</summary>
    public Dictionary<AreaLinkedState, Entity> Parts { get; } = [];

    public void SetButtonInfoAreaWorldMap(WorldMapAreaCounter counter)
    {
        CurAreaLinkedState = counter.Area switch
        {
            { IsThisAreaCompleted: true } => AreaLinkedState.Completed,
            { IsThisAreaAsCollectedPainting: true } or { IsThisAreaInitialized: true } => AreaLinkedState.Unlocked,
            _ => AreaLinkedState.Locked,
        };
        foreach (var (state, part) in Parts) part.Active = state == CurAreaLinkedState;
    }

    public override void ActionOnUse() { }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.AreaInfoWorldMapButtonSounds);
}

/// <summary>A region's marker: it only holds up the ring of its areas, whose seals lead there.</summary>
public sealed class InfoRegionButton : WorldMapButton
{
    public override void ActionOnUse() { }
}

/// <summary>An island's marker: it only holds up the ring of all that the island holds.</summary>
public sealed class InfoIslandButton : WorldMapButton
{
    public override void ActionOnUse() { }
}

public sealed class InfoChapterButton : WorldMapButton
{
    public override void ActionOnUse()
    {
        if (Director.IsFocusing) return;
        var hub = GameMenuGUIController.Instance;
        if (hub.AreaBox.IsShown) hub.AreaBox.Disable(withFadeOut: true);
        else if (hub.PaintingBox.IsShown) Director.EnableOrUpdatePaintingBoxAreaView();
        Rest(1.1f);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaintingInfoWorldMapButtonSounds);
}

/// <summary>Lies over a collected painting. A press opens a new one, and turns the page of its formula's explanation.</summary>
public sealed class InfoMapPaintingButton : WorldMapButton
{
    public void Cover(MapPaitingAreaViewTarget target)
    {
        Enable(target.PaintingTransform.Get<UIWorldAnchor>()!);
        if (target.PaintingTargeted.CurCollectState == MapPainting.CollectState.WorldCollected) HightlightUI.EnableUIHighlight();
        else HightlightUI.DisableUIHighlight();
    }

    public override void ActionOnUse()
    {
        if (Director.IsFocusing) return;
        if (Painting is { CurCollectState: MapPainting.CollectState.WorldCollected } unopened)
        {
            unopened.ActionOnOpeningInWorldMap();
            HightlightUI.DisableUIHighlight();
        }

        SetFeedback();
        var formulas = NewMapPaintingAgentManager.Instance;
        if (formulas.IsOpen) formulas.Swap();
        else
        {
            formulas.CurUIButton = this;
            Rest(1);
        }
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaintingInfoWorldMapButtonSounds);
}

/// <summary>Takes the camera up to the director's height, over its painting or, without one, over the island's middle.</summary>
public abstract class CameraFocusButton : WorldMapButton
{
    public float TimeToFocus { get; set; } = 2;

    public override void ActionOnUse()
    {
        var destination = Painting?.InfoButtonAnchor?.Entity ?? Director.Entity;
        Director.MoveTowardsFocus(destination, Director.Entity.Position.Z, TimeToFocus, blackBars: false, Painting, area: null);
        SetFeedbackAndDisable();
    }
}

public sealed class CameraFocusPaintingButton : CameraFocusButton;

public sealed class CameraFocusZoneButton : CameraFocusButton
{
    public override void BackButtonActionOnPress() => ActionOnUse();
}

/// <summary>The door to the sky. Whoever places it gives it its action.</summary>
public sealed class SkyDoorButton : WorldMapButton
{
    public override void ActionOnUse() { }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.AreaInfoWorldMapButtonSounds);
}

/// <summary>Says a few words when the marker beside it is pressed.</summary>
public sealed class MarkerNote : Component
{
    public string Key { get; set; } = "";

    public float Seconds { get; set; } = 4;

    protected override void OnCreate() => Entity.Get<UIButton>()!.ButtonComponent.Clicked += Show;

    private void Show()
    {
        var box = WorldMapMenuGUIController.Instance.ScrollCounterIntelBox;
        if (!box.IsShown) box.KeepOff([], Entity.Rect.OnScreen);
        box.Enable(withFadeIn: true, Seconds);
        box.PrintText(Key, "???");
    }
}
