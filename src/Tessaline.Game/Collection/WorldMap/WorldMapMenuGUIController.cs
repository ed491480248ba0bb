/*
 * Drives the world map's own interface: the travel journal's count, the answer to a press on the
 * sky door, and the buttons that close the map or an area view. Both close buttons share one
 * animator, so enabling either resets that panel first, and dismissing either plays the return
 * clip before the button is disabled. The painting camera's focus state decides whether the
 * close-map and loot buttons may appear.
 */
namespace Tessaline.Game;

/// <summary>The world map's own boxes and buttons.</summary>
public sealed class WorldMapMenuGUIController : Component, ISingleton
{
    public const string ButtonsReturnClip = "WorldMapMenuButtonsReturn_Animation_WorldMapMenu";

    private const float JournalSeconds = 10, SkyDoorSeconds = 5;

    public UIButton CloseWorldMapButton { get; set; } = null!;

    public UIButton CloseFocusOnAreaButton { get; set; } = null!;

    /// <summary>Holds both close buttons.</summary>
    public Animator WorldMapButtonPanel { get; set; } = null!;

    public WorldMapAreaViewArrowButton LeftArrowAreaView { get; set; } = null!;

    public WorldMapAreaViewArrowButton RightArrowAreaView { get; set; } = null!;

    public Picture? YinSpriteButton { get; set; }

    public Picture? YangSpriteButton { get; set; }

    /// <summary>The travel journal's title and count, over the whole island.</summary>
    public UIInfoBox WorldViewAreaBox { get; set; } = null!;

    public UIInfoBox AreaViewAreaBox { get; set; } = null!;

    /// <summary>Explains a painting's formula.</summary>
    public UIInfoBox MapPaintingAgentBox { get; set; } = null!;

    /// <summary>A few words on what is still missing.</summary>
    public UIInfoBox ScrollCounterIntelBox { get; set; } = null!;

    public UIButtonPaintingLoot PaintingLoot { get; set; } = null!;

    private static bool IsFocusing => PaintingMenuCameraController.Instance.IsFocusing;

    /// <summary>
    /// Puts the two numbers into the line as they come, so 12 of 40 reads "12 / 40"; a total of
    /// zero is not treated apart.
    /// </summary>
    public static BigBoxLine CountLine(int collected, int total, string backUpText) =>
        new("WorldMapCollectedPaintings", backUpText, $"{collected} / {total}");

    /// <summary>
    /// Not an iterator itself, so the fade colour is set at the call, before the returned routine
    /// takes its first step.
    /// </summary>
    public static Routine DoWorldMapGUILogic()
    {
        SceneLoading.Instance.LastFadeColor = Color.Black;
        return GameInitializer.DoMenuSceneUILogic();
    }

    public void ShowTravelJournal()
    {
        var areas = AreaPaintingData.Instance;
        WorldViewAreaBox.Enable(withFadeIn: true, JournalSeconds);
        WorldViewAreaBox.IsInfinite = true;
        WorldViewAreaBox.PrintTextBigBox(
        [
            new("WorldMapTravelJournal", "Le carnet de voyage"),
            CountLine(areas.TotalNumberOfPaintingCollected(), areas.TotalNumberOfPainting(), "..."),
        ]);
    }

    public void ShowSkyDoorBox()
    {
        var areas = AreaPaintingData.Instance;
        // An open door leaves the map at once, so the box below is reached only while it is shut.
        if (areas.IsSkyDoorOpen)
        {
            SceneTeleporter.Instance.SaveGlobalDataAndFadeInAndTeleport(SceneNames.Sky);
            return;
        }

        // With 3 areas to complete, 2 completed choose "WorldMapSkyDoor" and 3 choose
        // "WorldMapSkyDoorNotDiscovered".
        var isComplete = areas.NumberOfAreasCompleted() >= areas.TotalNumberOfAreasToComplete();
        var box = GameMenuGUIController.Instance.InfoBox;
        box.Enable(withFadeIn: true, SkyDoorSeconds);
        box.PrintText(isComplete ? "WorldMapSkyDoorNotDiscovered" : "WorldMapSkyDoor", "backupTexts", WorldViewAreaBox.IsShown);
    }

    public void EnableCloseWorldMapButton()
    {
        WorldMapButtonPanel.PlayDefault();
        // The panel is reset even during a focus; only the button is held back.
        if (!IsFocusing) CloseWorldMapButton.Enable();
    }

    public void DisableCloseWorldMapButton() => Dismiss(CloseWorldMapButton);

    public void EnableCloseFocusOnAreaButton()
    {
        WorldMapButtonPanel.PlayDefault();
        CloseFocusOnAreaButton.Enable();
    }

    public void DisableCloseFocusOnAreaButton() => Dismiss(CloseFocusOnAreaButton);

    /// <summary>
    /// The camera is asked when the delay ends, not when the call is made, so a focus begun
    /// meanwhile keeps the loot button away.
    /// </summary>
    public void EnablePaintingLootButtonDelayed(float delay) => After(delay, () =>
    {
        if (PaintingMenuCameraController.Instance is { IsFocusing: false, OnFocusArea: false }) PaintingLoot.Enable(withFadeIn: true);
    });

    private void Dismiss(UIButton button)
    {
        WorldMapButtonPanel.Play(ButtonsReturnClip);
        button.DisableUnused();
    }
}
