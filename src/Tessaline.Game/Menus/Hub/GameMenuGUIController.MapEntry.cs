namespace Tessaline.Game;

// The menu's way to the world map, and the tutorial in which it arrives there with the first painting.
public sealed partial class GameMenuGUIController
{
    /// <summary>How far the other entries stand aside for the map's, each along its own axis.</summary>
    public const float RoomForMapEntry = 100;

    /// <summary>From the start of the lesson until the map's entry has landed in the menu and hangs there with its word.</summary>
    public const float MapEntryLandingSeconds = MapEntryWaitSeconds + MapEntryGrowingSeconds + MapEntryFlightSeconds;

    private const float MapEntryWaitSeconds = 1.5f, MapEntryGrowingSeconds = 2.5f, MapEntryFlightSeconds = 3;

    public UIButton ButtonTutorialGoToWorldMap { get; set; } = null!;

    private static bool HasWorldMap =>
        DataIO.IsTutorialMapPaintingDone() || DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.FirstScrollCollected);

    private IEnumerable<UIButton> OtherEntries => new[] { GoToStartMenuButton, GoToSettingsMenuButton }.OfType<UIButton>();

    public void FirstPartTutorialWorldMapMenu() => Animate(UIBehaviour.Pause(MapEntryWaitSeconds, nextAfter: 0, EnableButtonTutorial));

    public void DisableMenuTutorial()
    {
        foreach (var entry in OtherEntries.Append(GoToWorldMapMenuButton).Append(ButtonTutorialGoToWorldMap))
        {
            entry.DisableUnused();
            entry.AllowInteractionAfterEnable();
        }

        GoToWorldMapMenuButton.HightlightUI.DisableUIHighlight();
        MainMenuBackgroundImage.Entity.Active = false;
        CurrentScroll?.CurState = Scroll.State.CollectedIdle;
        DataIO.SaveGlobalData(setTutorialPaintingValue: true, tutorialMapPaintingDone: true);
    }

    private void EnableButtonTutorial()
    {
        ButtonTutorialGoToWorldMap.Enable();
        EnableMenuTutorial();
        SecondPartTutorialWorldMapMenu();
    }

    private void EnableMenuTutorial()
    {
        foreach (var entry in OtherEntries)
        {
            entry.RectTransform.AnchoredPosition = Vector2.Zero;
            entry.Enable();
            entry.DisableInteractionAfterEnable();
        }

        MainMenuBackgroundImage.Entity.Active = true;
        MainMenuBackgroundImage.FadeAlpha = 1;
    }

    private void SecondPartTutorialWorldMapMenu()
    {
        var (copy, entry) = (ButtonTutorialGoToWorldMap.RectTransform, GoToWorldMapMenuButton.RectTransform);
        Animate(
            UIBehaviour.Resize(copy, entry.OwnSize, duration: MapEntryGrowingSeconds, nextAfter: 2, ThirdPartTutorialWorldMapMenu),
            UIBehaviour.Move(copy, SwitchToRectTransform(entry, copy), duration: MapEntryFlightSeconds, nextAfter: 0, EndTutorialGoToWorldMap));
    }

    // The copy has landed: the entry itself takes its place, with its word under it, so that what the player last sees of the
    // lesson is the menu as it will be from now on.
    private void EndTutorialGoToWorldMap()
    {
        ButtonTutorialGoToWorldMap.DisableUnusedInstant(deactiveText: true);
        GoToWorldMapMenuButton.DisableInteractionAfterEnable();
        GoToWorldMapMenuButton.Enable();
        GoToWorldMapMenuButton.HightlightUI.EnableUIHighlight();
    }

    private void ThirdPartTutorialWorldMapMenu()
    {
        foreach (var entry in OtherEntries) Animate(UIBehaviour.Move(entry.RectTransform, Aside(entry), duration: 2, nextAfter: 0));
    }

    private void ShowMapEntry()
    {
        var hasMap = HasWorldMap;
        foreach (var entry in OtherEntries) entry.RectTransform.AnchoredPosition = hasMap ? Aside(entry) : Vector2.Zero;
        if (hasMap && !startmenuButtonIsLocked) GoToWorldMapMenuButton.Enable();
    }

    private Vector2 Aside(UIButton entry) => new(entry == GoToStartMenuButton ? RoomForMapEntry : -RoomForMapEntry, 0);
}

/// <summary>The menu's way to the world map.</summary>
public sealed class GoToWorldMapMenuButton : MenuButton
{
    public Color FadeColor { get; set; } = Color.Black;

    public override void ActionOnUse()
    {
        SceneTeleporter.Instance.LeaveForWorldMap(FadeColor);
        SetFeedbackAndDisable();
        DataIO.SaveGlobalData(setTutorialPaintingValue: true, tutorialMapPaintingDone: true);
    }

    public override void Enable()
    {
        base.Enable();
        PlayClip();
    }
}

/// <summary>The copy of the map's entry that the tutorial flies into the menu.</summary>
public sealed class WorldMapTutorialButton : UIButton
{
    public override void ActionOnUse() { }
}
