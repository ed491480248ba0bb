/*
 * Plays through finding, opening, keeping and reviewing scrolls as a player would, with presses,
 * taps, drags and clicks at screen pixels. Tests build a small room with one scroll or write saved
 * progress directly, then load a scene and act through the player. Progress has to be saved before
 * the world map is loaded, and a window size set before the scene is entered. Results are read
 * from the saved data, the scroll's state or the shared menu objects.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class CollectionTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each one plays
    /// its own game and disposes of it afterwards.
    /// </summary>
    private readonly Playthrough game = new(new());

    private Player Player => game.Player;

    /// <summary>
    /// Looked up at each use and not kept, because loading a scene again replaces the scroll that
    /// was there.
    /// </summary>
    private Scroll Scroll => Player.Find<Scroll>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_scroll_explains_itself_hangs_the_map_in_the_menu_and_leaves_the_other_entry_pressable()
    {
        EnterRoomWith(Scenario.FirstPainting);
        Player.Press<SwitchMainMenuButton>();
        // Before the scroll is kept, the open menu must not offer the map. The second press closes
        // the menu again, so that the scroll can be reached.
        Assert.False(Player.HappensWithin(2, () => Player.IsOffered<GoToWorldMapMenuButton>()));
        Player.Press<SwitchMainMenuButton>();

        Player.Idle(8);
        Scroll.SetStateToAppearingFloatingOrOnGround();
        Player.Tap(Scroll, when: Scroll.State.FloatingLoop);
        ExpectHint("TutorialTouchRedSeal");
        Player.OpenScroll(Scroll);
        ExpectHint("TutorialEnterInTheWorldMap");
        Player.CollectScroll(Scroll);
        Player.Press<SwitchMainMenuButton>();

        // Both entries must be offered at the same moment, since a new map entry lying over the
        // other would leave that one unpressable.
        Assert.True(Player.HappensWithin(2, () => Player.IsOffered<GoToWorldMapMenuButton>() && Player.IsOffered<GoToStartMenuButton>()));
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void A_painting_can_be_kept_and_put_away_with_the_pointer_at_every_shape_of_window(int width, int height)
    {
        game.World.ScreenSize = new(width, height);
        EnterRoomWith(120);
        Scroll.SetStateToAppearingFloatingOrOnGround();
        Player.CollectScroll(Scroll);

        Assert.True(DataIO.TryGetMapPaintingData().IsCollected(120));
    }

    // A hand that touches the back arrow twice, or goes on touching where it was while the painting is put away, must not open the
    // menu, whose switch comes back as the painting goes.
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Touches_where_the_back_arrow_of_a_painting_stood_leave_the_menu_closed(int width, int height)
    {
        game.World.ScreenSize = new(width, height);
        EnterRoomWith(120);
        Scroll.SetStateToAppearingFloatingOrOnGround();
        Player.OpenScroll(Scroll);
        var (hub, screen) = (GameMenuGUIController.Instance, new Rect(default, game.World.ScreenSize));
        // Both places are measured while the painting is open, as the arrow leaves once it is put
        // away.
        var (arrow, menu) = (hub.PaintingExitButton.RectTransform.OnScreen, hub.SwitchMainMenuButtonOff.RectTransform.OnScreen);
        Assert.True(screen.Contains(arrow), $"The back arrow at {arrow} is off the screen.");
        // Growing the arrow by half its width demands a clear margin round it, so that a slightly
        // misplaced second touch does not reach the switch either.
        Assert.False(arrow.Grown(arrow.Size.X / 2).Overlaps(menu), $"The back arrow at {arrow} stands by the menu's switch at {menu}.");

        // The pixel is fixed once, before the first touch. Asking for it again would fail or
        // follow the button when the arrow is gone.
        var pixel = Player.PixelOf(hub.PaintingExitButton.ButtonComponent)!.Value;
        // Sixteen touches 0.4 seconds apart last over 6 seconds, long enough to cover the
        // painting's leaving and the switch's return.
        for (var touch = 0; touch < 16; touch++)
        {
            Player.Click(pixel);
            Player.Idle(0.4f);
        }

        Assert.Equal(Scroll.State.CollectedIdle, Scroll.CurState);
        // Without this check the test could pass merely because the switch never came back to be
        // touched.
        Assert.True(Player.IsOffered<SwitchMainMenuButton>(), "The menu's switch did not come back.");
        Assert.False(hub.IsMainMenuEnabled, "A touch meant for the back arrow opened the menu.");
    }

    [Fact]
    public void An_earned_scroll_waits_across_a_reload_for_the_player_to_reach_its_node()
    {
        EnterRoomWith(120, seenFromAfar: true);
        Scroll.SetStateToAppearingFloatingOrOnGround();
        // Loads the same room again while the scroll is earned but not kept. It must come back
        // hidden, neither lost nor already collected.
        Enter(SceneNames.FishermanHouse);
        Assert.Equal(Scroll.State.PuzzleCompletedNotCollectedHiddenIdle, Scroll.CurState);

        // The scroll is tied to the node Far and the player starts at Near, so it can be collected
        // only after this walk.
        Player.WalkTo("Far");
        Player.CollectScroll(Scroll);

        Assert.True(DataIO.TryGetMapPaintingData().IsCollected(120));
    }

    [Fact]
    public void The_last_animal_earns_its_achievement()
    {
        // Six animals are saved beforehand and 120 is the seventh. The other achievement is
        // checked so that one collection does not hand out both.
        DataIO.SaveMultiplePaintingData([130, 220, 420, 430, 610, 620], MapPainting.CollectState.WorldCollected);
        EnterRoomWith(120);
        Scroll.SetStateToAppearingFloatingOrOnGround();
        Player.CollectScroll(Scroll);

        Assert.True(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement06));
        Assert.False(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement07));
    }

    [Theory]
    [InlineData(27, false)]
    [InlineData(28, true)]
    public void The_sky_door_comes_with_the_last_painting_and_stays_shut_until_the_sky_has_been_seen(int found, bool hasDoor)
    {
        // Takes paintings in table order: 27 leave one missing and offer no door, 28 complete the
        // collection.
        Collect([.. MapPaintingHandler.Table.Take(found).Select(painting => painting.Index)]);
        Enter(SceneNames.WorldMapMenu);
        Assert.Equal(hasDoor, Player.IsOffered<SkyDoorButton>());
        if (!hasDoor) return;

        Player.Press<SkyDoorButton>();
        Player.Idle(4);

        // The press must not change the scene: the door only explains itself in the info box while
        // the sky is undiscovered.
        Assert.Equal(SceneNames.WorldMapMenu, Player.Scene);
        Assert.Equal(LanguageHandler.Translate("WorldMapSkyDoorNotDiscovered", ""), GameMenuGUIController.Instance.InfoBox.ProText!.Text);
    }

    [Fact]
    public void On_every_visit_the_first_press_for_new_paintings_leads_to_one()
    {
        Collect(120, 220);
        // The second visit must start again at 120. A position kept from the first visit would
        // lead to 220 or to nothing.
        for (var visit = 0; visit < 2; visit++)
        {
            Enter(SceneNames.WorldMapMenu);
            Player.Press("NewPaintings");
            Player.Idle(4);
            Assert.Equal(120, GameMenuGUIController.Instance.AgentBox.MapPainting?.IndexWhichMapPainting);
        }
    }

    [Fact]
    public void The_island_follows_the_hand_but_cannot_be_dragged_out_of_sight()
    {
        Enter(SceneNames.WorldMapMenu);
        var middle = game.World.ScreenSize / 2;

        Player.Drag(middle, middle + new Vector2(500, 0), steps: 600);

        // The origin of the map must move at least 50 pixels, which proves that the drag works,
        // but no more than a quarter of the window's width, though the hand goes 500 pixels.
        Assert.InRange(Camera.Showing!.ToScreen(Vector3.Zero).X - middle.X, 50, middle.X / 2);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void A_markers_note_stands_clear_of_the_hint_and_of_the_marker(int width, int height)
    {
        game.World.ScreenSize = new(width, height);
        Enter(SceneNames.WorldMapMenu);
        ExpectHint("TutorialYouAreInTheWorldMap");
        // Several markers may bear this name, so the first one with a pixel that can be pressed is
        // taken. It is looked up before the press, while it can still be reached.
        var marker = Player.World.FindAll<InfoAreaButton>()
            .First(button => button.Entity.Name == $"{ButtonType.LockedAreaWorldMap}" && Player.PixelOf(button.ButtonComponent) is not null);
        Player.Press<InfoAreaButton>($"{ButtonType.LockedAreaWorldMap}");
        Player.Idle(1);

        var (hint, note) = (GameMenuGUIController.Instance.HintBox, WorldMapMenuGUIController.Instance.ScrollCounterIntelBox);
        Assert.True(hint.IsShown && note.IsShown);
        var (screen, paper) = (new Rect(default, game.World.ScreenSize), note.ImageBG.Rect.OnScreen);
        // The three checks belong together: moving the note away from the hint or the marker could
        // otherwise push it off the screen.
        Assert.False(paper.Overlaps(hint.ImageBG.Rect.OnScreen), $"The note at {paper} lies over the hint.");
        Assert.False(paper.Overlaps(marker.Entity.Rect.OnScreen), $"The note at {paper} lies over the marker it speaks of.");
        Assert.True(screen.Contains(paper), $"The note at {paper} is off the screen.");
    }

    /// <summary>
    /// Saves paintings as found in the world but not yet opened on the map, which is what makes
    /// them count as new there.
    /// </summary>
    private static void Collect(params int[] paintings) =>
        DataIO.SaveMultiplePaintingData(paintings, MapPainting.CollectState.WorldCollected);

    /// <summary>
    /// Waits up to 30 seconds for a shown hint with the translated text of the key. Checking only
    /// that the box is shown would accept an earlier hint that is still up.
    /// </summary>
    private void ExpectHint(string key) => Player.WaitUntil(
        () => GameMenuGUIController.Instance.HintBox is { IsShown: true } box && box.ProText!.Text == LanguageHandler.Translate(key, key),
        seconds: 30, what: key);

    /// <summary>
    /// Registers a room under the fisherman's house name and enters it. The room is built inside
    /// the callback, so loading the scene again makes a new room with the same painting. With
    /// seenFromAfar the scroll is bound to the far node, otherwise to none.
    /// </summary>
    private void EnterRoomWith(int painting, bool seenFromAfar = false)
    {
        game.World.Library.AddScene(SceneNames.FishermanHouse, () =>
        {
            var (scene, root) = (SystemAssets.BeginScene(SceneType.Game), new Entity("Room"));
            var (near, far) = (root.Node("Near", default, 0), root.Node("Far", new(0, 0, 2), 0));
            scene.AddPlayer(near);
            root.Walk(near, far);
            root.AddScroll("Scroll", painting, new(0.5f, 1.3f, 4), seenFrom: seenFromAfar ? far : null);
        });
        Enter(SceneNames.FishermanHouse);
    }

    private void Enter(string scene)
    {
        game.World.Scenes.Load(scene);
        // The pause lets the scene's opening pass before a test acts.
        Player.Idle(5);
    }
}
