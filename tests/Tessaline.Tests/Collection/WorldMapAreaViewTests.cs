/*
 * Plays the world map's area views: turning formula pages, opening a new painting, and the
 * landmarks' states before, during and after a focus on an area. Saved progress is written first,
 * then the map is loaded, an area marker pressed and the camera waited for. Some tests click
 * button components directly, to control the time between two clicks. The controllers are reached
 * through their shared instances, so they are valid only once the map scene is loaded.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class WorldMapAreaViewTests : IDisposable
{
    private const int Owl = 120;

    private readonly Playthrough game = new(new());

    private Player Player => game.Player;

    private static NewMapPaintingAgentManager Formulas => NewMapPaintingAgentManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_quick_taps_on_the_formulas_next_page_turn_it_once()
    {
        OpenAreaViewOn(Owl);
        Player.Press<AgentBoxCombinationButton>();
        Player.WaitUntil(() => Formulas.AgentBoxStateValue == AgentBoxState.IsOnAgents);
        Player.Idle(1);

        var next = Formulas.ContinueButton.ButtonComponent;
        // The second click comes half a second after the first, while the page is still turning,
        // and must be ignored. If it counted, the box would have moved on past IsOnText.
        next.Click();
        Player.Idle(0.5f);
        next.Click();
        Player.Idle(2);

        Assert.Equal(AgentBoxState.IsOnText, Formulas.AgentBoxStateValue);
        // The button must take clicks again afterwards, or the pause would block the pages for
        // good.
        Assert.True(Player.HappensWithin(0.5f, () => next.TakesClicks));
    }

    [Fact]
    public void A_tap_that_opens_a_new_painting_on_the_map_saves_it_and_then_rests_a_moment()
    {
        OpenAreaViewOn(Owl);
        var cover = PaintingMenuCameraController.Instance.PaintingInfoButton.ButtonComponent;
        // The cover does not take clicks at once after the camera arrives, and a click made too
        // early would be lost.
        Player.WaitUntil(() => cover.TakesClicks);

        cover.Click();
        Player.Idle(0.5f);

        // The painting was saved as WorldCollected, so MapCollected shows that the tap itself was
        // saved. The cover then refuses clicks for a moment, so that a second tap does nothing.
        Assert.Equal(MapPainting.CollectState.MapCollected, DataIO.TryGetMapPaintingData().StateOf(Owl));
        Assert.False(cover.TakesClicks);
        Assert.True(Player.HappensWithin(1, () => cover.TakesClicks));
    }

    [Fact]
    public void The_landmarks_show_how_far_each_area_has_come_and_are_put_back_so_after_an_area_view()
    {
        var areas = AreaPaintingData.Instance;
        // The lighthouse is discovered with no painting found, and the cave has all of its
        // paintings. Nothing is saved for the kiosk or the winter sky, which stay locked.
        DataIO.InitializeAndSaveArea(areas.LighthouseArea.SaveIndexArea);
        DataIO.SaveMultiplePaintingData([Owl, .. areas.CaveArea.AreaMapPaintingsIndex], MapPainting.CollectState.WorldCollected);
        Enter(SceneNames.WorldMapMenu);
        var expected = new Dictionary<AreaDatum, WorldMapMenuInteractives.State>
        {
            [areas.FishermanIsle] = WorldMapMenuInteractives.State.UnlockedLoop,
            [areas.LighthouseArea] = WorldMapMenuInteractives.State.UnlockedLoop,
            [areas.CaveArea] = WorldMapMenuInteractives.State.CompletedLoop,
            [areas.KioskArea] = WorldMapMenuInteractives.State.LockedLoop,
            [areas.WinterSkyArea] = WorldMapMenuInteractives.State.LockedLoop,
        };
        // Only the five listed areas are compared; landmarks of other areas are left out of this
        // check.
        Assert.Equal(expected, Landmarks().Where(pair => expected.ContainsKey(pair.Key)).ToDictionary());

        Player.Press<InfoAreaButton>(nameof(ButtonType.LighthouseArea));
        Player.WaitUntil(() => PaintingMenuCameraController.Instance is { OnFocusArea: true, IsFocusing: false }, seconds: 6);
        // During an area view every landmark is hidden, so their former states must be worked out
        // or remembered for the way back.
        Assert.All(Landmarks().Values, state => Assert.Equal(WorldMapMenuInteractives.State.HiddenIdle, state));

        Player.Press<CloseFocusOnAreaButton>();
        Player.WaitUntil(() => PaintingMenuCameraController.Instance is { OnFocusArea: false, IsFocusing: false }, seconds: 6);
        Assert.Equal(expected, Landmarks().Where(pair => expected.ContainsKey(pair.Key)).ToDictionary());
    }

    /// <summary>
    /// Opens the map focused on the fisherman's isle with one new painting. Both saves come before
    /// the scene is loaded, and the wait ends only when the camera is on the area and has stopped
    /// moving.
    /// </summary>
    private void OpenAreaViewOn(int painting)
    {
        DataIO.InitializeAndSaveArea(AreaPaintingData.Instance.FishermanIsle.SaveIndexArea);
        DataIO.SaveMultiplePaintingData([painting], MapPainting.CollectState.WorldCollected);
        Enter(SceneNames.WorldMapMenu);
        Player.Press<InfoAreaButton>(nameof(ButtonType.FishermanIsleArea));
        Player.WaitUntil(() => PaintingMenuCameraController.Instance is { OnFocusArea: true, IsFocusing: false }, seconds: 6);
        Player.Idle(1);
    }

    /// <summary>
    /// Maps each area to the state of its landmark. Single makes it throw if an area has no
    /// landmark or more than one.
    /// </summary>
    private static Dictionary<AreaDatum, WorldMapMenuInteractives.State> Landmarks() =>
        WorldMapMenuInteractiveController.Instance.Interactives.ToDictionary(pair => pair.Key, pair => pair.Value.Single().CurState);

    private void Enter(string scene)
    {
        game.World.Scenes.Load(scene);
        Player.Idle(5);
    }
}
