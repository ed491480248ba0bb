/*
 * Plays the game through a Playthrough to check the developer's tools: jumps between scenes,
 * footage shots, the drawing of paths, the view along a scroll and the recording switch. A typical
 * test launches a developer build, reaches the start menu, presses a panel button and waits until
 * the state of the world shows that the scene or film has come. The film tests go on to check what
 * is given back afterwards, such as the camera or the FootageShot preference at 0. Normal builds
 * are held against this and must contain none of the tools they are checked for.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class DeveloperFilmTests
{
    [Fact]
    public void A_players_scene_holds_none_of_the_jump_tool_and_a_players_save_keeps_no_trace_of_it()
    {
        using var game = new Playthrough(new());
        game.Launch(SceneNames.StartMenu);
        game.Player.ReachStartMenu();
        game.World.Scenes.Load(SceneNames.Prologue);
        game.Player.AwaitSceneStart();

        // The tool is looked for by type, by its tracker's name and by its panel buttons, so a
        // player's scene that kept a single one of these parts would fail.
        Assert.Null(game.World.Find<SequenceTeleportationTool>());
        Assert.Null(game.World.Find(SequenceTeleportationTool.TrackerName));
        Assert.Empty(game.World.FindAll<FootageShotButton>());
        Assert.Empty(game.World.FindAll<DeveloperLookButton>());
        Assert.Null(game.World.Find<CustomGizmosDrawer>());
        // The file is read straight from the data folder, past the game's own reading, so waiting
        // writes have to reach the disk first.
        game.World.Files.Flush();
        Assert.DoesNotContain(SequenceTeleportationTool.TrackerName, File.ReadAllText(Path.Combine(game.World.DataFolder, "Data",
            "Global_Interactives.xml")));
    }

    [Fact]
    public void The_developers_jump_arms_the_tool_which_the_next_scene_spends_and_saves()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        var notes = new List<string>();
        // Subscribed before the launch, so the notes that the tool writes on the way are collected
        // from the beginning.
        game.World.Log.Written += entry => notes.Add(entry.Message);
        game.Launch(SceneNames.StartMenu);
        game.Player.ReachStartMenu();
        game.Player.Press<DeveloperJumpButton>("JumpForward");
        // Both conditions are needed: the active name tells which scene has come, and IsDone that
        // its initializer has finished, so the next press meets a scene that is set up.
        game.Player.WaitUntil(() => game.World.Scenes.ActiveName == SceneNames.Prologue && GameInitializer.InstanceOrNull is { IsDone: true });
        Assert.NotNull(game.World.Find<SequenceTrackerTool>());

        // The first press led from the start menu to Prologue; this one leads on from there to
        // LostAtSeaPart01, where the tool's tracker is read.
        game.Player.Press<DeveloperJumpButton>("JumpForward");
        game.Player.WaitUntil(() => game.World.Scenes.ActiveName == SceneNames.LostAtSeaPart01 && GameInitializer.InstanceOrNull is { IsDone: true });
        var tracker = game.World.Find(SequenceTeleportationTool.TrackerName)!.Get<SequenceTeleportationToolTracker>()!;

        // SteadyIdle alone would also fit a tool that was never armed. The note in the log proves
        // that it was armed, and the state then proves that the arrival spent it.
        Assert.Equal(SequenceTeleportationToolTracker.State.SteadyIdle, tracker.CurState);
        Assert.Contains("TPTool ActivatedForwardIdle", notes);
        Assert.Equal(SequenceTracker.State.LostAtSeaStart, game.World.Find<SequenceTracker>()!.CurState);
    }

    [Fact]
    public void A_film_is_played_from_the_developer_panel_and_again_after_it_was_seen()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.StartMenu);
        game.Player.ReachStartMenu();
        // The second pass presses the same button without going back to the start menu, so the
        // panel must still offer a film that has already been played.
        for (var pass = 0; pass < 2; pass++)
        {
            game.Player.Press<FootageShotButton>("Footage" + FootageShots.CommunicationHouseAndBoat);
            game.Player.WaitUntil(() => game.World.Scenes.ActiveName == SceneNames.CommunicationHouseAndBoat
                && game.World.Find<Fisherman>() is { CurState: Fisherman.State.SeatingOnBoatLoop });
            game.Player.WaitUntil(() => game.World.Find<Cutscene>() is { WasPlayed: true }, seconds: 40);
        }

        // The preference reads 0 after the second film, so neither press has left a lasting value
        // in it.
        Assert.Equal(0, game.World.Preferences[PreferenceKeys.FootageShot]);
    }

    [Fact]
    public void The_isle_house_is_filmed_from_the_panel_ahead_of_the_isles_own_film_and_a_later_visit_holds_no_such_film()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        var player = game.Player;
        game.Launch(SceneNames.StartMenu);
        player.ReachStartMenu();
        player.Press<FootageShotButton>("Footage" + FootageShots.FishermanIsle);
        // InstanceOrNull lets the wait run through the scene change, while there may be no
        // controller yet. The name check makes sure that HouseShot is the film that rolls, and not
        // the isle's own.
        player.WaitUntil(() => CutsceneController.InstanceOrNull?.CurCutScene?.Name == "HouseShot");
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled);

        // A null CurCutScene is how the controller shows that no film is rolling; only then are
        // the camera and the preference worth checking.
        player.WaitUntil(() => CutsceneController.Instance.CurCutScene is null, seconds: 30);
        Assert.Equal(PlayerCameraController.Instance.SelfCamera, PlayerController.Instance.CurCamera);
        Assert.Equal(0, game.World.Preferences[PreferenceKeys.FootageShot]);

        // The isle is loaded directly this time and not through the panel, so no shot is asked for
        // and the parent of the film's objects must be inactive.
        game.World.Scenes.Load(SceneNames.FishermanIsle);
        player.AwaitSceneStart();
        Assert.False(player.Find<FishermanIsleScenario>().FishermanIsleCommunicationParent.Active);
    }

    // The films of places that are there only in a visit built for them: asked for from the panel, the place is built with its film,
    // which rolls where it is filmed from; any other visit holds no such film.
    [Theory]
    [InlineData(FootageShots.DevilAbyss, SceneNames.DevilAbyss, "Crossroads", "MountainTravelling")]
    [InlineData(FootageShots.SeaBank, SceneNames.SeaBank, null, "ShoreShot")]
    public void A_places_film_is_built_and_rolled_only_on_the_visit_that_the_panel_asks_for(string shot, string scene, string? from, string film)
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        var player = game.Player;
        game.Launch(SceneNames.StartMenu);
        player.ReachStartMenu();
        player.Press<FootageShotButton>("Footage" + shot);
        player.WaitUntil(() => game.World.Scenes.ActiveName == scene && GameInitializer.InstanceOrNull is { IsDone: true });
        // The abyss film rolls only from a certain place, so the player must first be free to move
        // and then walk to Crossroads. SeaBank passes null because its film needs no walk.
        if (from is not null)
        {
            player.WaitUntilFree();
            player.WalkTo(from);
        }

        player.WaitUntil(() => CutsceneController.InstanceOrNull?.CurCutScene?.Name == film, seconds: 20, what: "the film to roll");
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled);

        player.WaitUntil(() => CutsceneController.Instance.CurCutScene is null, seconds: 40, what: "the film to end");
        Assert.Equal(PlayerCameraController.Instance.SelfCamera, PlayerController.Instance.CurCamera);
        Assert.Equal(0, game.World.Preferences[PreferenceKeys.FootageShot]);

        // The same scene is loaded again, now without a press on the panel, and must hold no
        // cutscene of that name.
        game.World.Scenes.Load(scene);
        player.AwaitSceneStart();
        Assert.DoesNotContain(game.World.FindAll<Cutscene>(), cutscene => cutscene.Name == film);
    }

    [Fact]
    public void The_paths_switch_shows_the_drawing_of_paths_and_nodes_in_every_scene_after()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.StartMenu);
        game.Player.ReachStartMenu();
        // The switch is pressed on the start menu but its effect is checked in Prologue, so the
        // choice has to survive the loading of a scene.
        game.Player.Press<CustomGizmosToggleButton>();
        game.Player.Press<DeveloperJumpButton>("JumpForward");
        game.Player.WaitUntil(() => game.World.Scenes.ActiveName == SceneNames.Prologue && GameInitializer.InstanceOrNull is { IsDone: true });

        var drawing = game.World.Find<CustomGizmosDrawer>()!.Drawing!;
        Assert.True(drawing.Active);
        // An active drawing could still be empty, so the mesh must hold ribbons as well.
        Assert.NotEmpty(drawing.Get<Model>()!.Mesh.Ribbons);
    }

    [Fact]
    public void A_presentation_shot_gives_the_camera_back_with_the_head_level_and_the_player_free_to_turn()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.StartMenu);
        game.Player.ReachStartMenu();
        game.Player.Press<FootageShotButton>("Footage" + FootageShots.Prologue);
        game.Player.WaitUntil(() => CutsceneController.InstanceOrNull?.CurCutScene?.Name == "PrologueShot");
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled);

        game.Player.WaitUntil(() => CutsceneController.Instance.CurCutScene is null, seconds: 30);
        Assert.Equal(PlayerCameraController.Instance.SelfCamera, PlayerController.Instance.CurCamera);
        // Identity means that no tilt from the shot is left on the head, which the check of the
        // current camera would not reveal.
        Assert.True(PlayerController.Instance.Head.LocalRotation.IsSame(Quaternion.Identity));
        // Either state will do, because the sea may still be in its transition at the moment the
        // film ends.
        Assert.True(game.World.Find<PrologueSea>()!.CurState is PrologueSea.State.VisibleTransition or PrologueSea.State.VisibleLoop);
        Assert.True(CutsceneController.Instance.PlayedValueByCutsceneName!["PrologueShot"]);
    }

    [Fact]
    public void With_its_switch_on_an_unrolled_scroll_opens_the_view_along_its_painting_and_the_panel_leads_back_to_the_scene()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        // The switch is static and is set before the leg begins, so it is already on when the
        // scroll unrolls.
        DeveloperRigs.IsScrollViewOn = true;
        game.Begin(Leg.Named("sea-bank"));
        var player = game.Player;
        player.AwaitSceneStart();
        player.WaitUntilFree();
        var scroll = player.Find<Scroll>("ButterflyScroll");

        // The scroll is driven by hand through the states of an unrolling. MovingLoopTimed must
        // put the player into the look-at, and OpenedLoop must then bring in the ScrollWinter
        // scene.
        scroll.CurState = Scroll.State.MovingLoopTimed;
        player.Idle(0.5f);
        Assert.True(PlayerController.Instance.IsInLookAt);
        scroll.CurState = Scroll.State.OpenedLoop;
        player.WaitUntil(() => game.World.Scenes.IsLoaded(SceneNames.ScrollWinter), seconds: 3, what: "the view along the scroll");
        player.Idle(1);

        var eye = game.World.Find("ScrollEye")!.Get<Camera>()!;
        // Both sides of the swap are checked: the view's eye is the camera that shows, and the
        // player's own camera is switched off.
        Assert.Same(eye, Camera.Showing);
        Assert.False(PlayerCameraController.Instance.SelfCamera.Enabled);
        var painting = game.World.Find<ScrollPainting>()!;
        // The view must show the painting that this scroll carries, so the index is compared with
        // the scroll's own and not with a fixed number.
        Assert.Equal(scroll.MapPainting.IndexWhichMapPainting, OpenScrollMenuPrototype.ShownPainting);
        Assert.Equal(ScrollPainting.State.Discovered, painting.CurState);
        // Use is called directly on the painting, without a tap, and the second after it gives the
        // content time to become visible.
        painting.ActionOnUse();
        player.Idle(1);
        Assert.Equal(ScrollPaintingContent.State.Visible, painting.ScrollPaintingContent.CurState);

        player.Press<ScrollViewBackButton>();
        // The way back is complete only when the view's scene is unloaded and the initializer is
        // done again; the active scene and the camera are judged after that.
        player.WaitUntil(() => !game.World.Scenes.IsLoaded(SceneNames.ScrollWinter) && GameInitializer.InstanceOrNull is { IsDone: true },
            seconds: 5, what: "the scene again");
        Assert.Equal(SceneNames.SeaBank, game.World.Scenes.ActiveName);
        Assert.Same(PlayerCameraController.Instance.SelfCamera, PlayerController.Instance.CurCamera);
    }

    [Fact]
    public void The_house_and_boat_film_rolls_over_the_start_menu_with_a_camera_of_its_own_and_gives_the_menus_view_back()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        var player = game.Player;
        game.Launch(SceneNames.StartMenu);
        player.ReachStartMenu();
        // Kept for the comparison after the film. That one goes by the entity's name and not by
        // instance, so it also holds if the menu has been built anew in between.
        var menuCamera = Camera.Showing;
        // No MenuFootageShot is there before the press, so the film that follows must come from
        // the button.
        Assert.Null(game.World.Find<MenuFootageShot>());

        player.Press<FootageShotButton>("Footage" + FootageShots.StartMenuHouseAndBoat);
        player.WaitUntil(() => CutsceneController.InstanceOrNull?.CurCutScene?.Name == "HouseAndBoatOverTheMenu", seconds: 10,
            what: "the film over the menu");
        // The film is held in a local because CurCutScene is null once it ends, while its camera
        // and its script are still needed for the checks after that.
        var film = CutsceneController.Instance.CurCutScene!;
        player.Idle(1);
        Assert.Same(film.Entity.InChildren<Camera>(), Camera.Showing);
        var script = film.Entity.Get<HouseAndBoatCommunicationCutsceneAnimationEvent>()!;
        // The menu's own house must be hidden while the film rolls; after the end the same house
        // is expected in VisibleLoop.
        Assert.Equal(StartMenuCommunicationHouse.State.HiddenIdle, script.StartMenuCommunicationHouse.CurState);

        player.WaitUntil(() => CutsceneController.Instance.CurCutScene is null, seconds: 30, what: "the film's end");
        player.Idle(0.5f);
        Assert.NotSame(film.Entity.InChildren<Camera>(), Camera.Showing);
        Assert.Equal(Camera.Showing!.Entity.Name, menuCamera!.Entity.Name);
        Assert.Equal(StartMenuCommunicationHouse.State.VisibleLoop, script.StartMenuCommunicationHouse.CurState);
        Assert.Equal(StartMenuCommunicationBoat.State.VisibleLoop, script.StartMenuCommunicationBoat.CurState);
        Assert.Equal(Fisherman.State.SeatingOnBoatLoop, script.Fisherman.CurState);
        Assert.Equal(0, game.World.Preferences[PreferenceKeys.FootageShot]);
        // The offer of another shot shows that the panel can be used again once the film is over.
        player.WaitUntil(() => player.IsOffered<FootageShotButton>("Footage" + FootageShots.Trailer), what: "the panel once more");
    }

    [Fact]
    public void A_normal_build_has_no_view_along_a_scroll()
    {
        // The library is asked directly, with no game launched. Checking the same name against
        // both builds means that a scene missing from both would fail as well.
        Assert.False(GameLibrary.Create().HasScene(SceneNames.ScrollWinter));
        Assert.True(GameLibrary.Create(isDeveloperBuild: true).HasScene(SceneNames.ScrollWinter));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_recording_build_has_the_footage_switch_and_a_press_turns_footage_mode_over(bool isRecordingBuild)
    {
        using var test = new TestWorld(GameLibrary.Create(isDeveloperBuild: true, isRecordingBuild));
        test.World.Scenes.Load(SceneNames.StartMenu);
        test.Run(1);

        Assert.Equal(isRecordingBuild, BuildOptions.Instance.RecordMode);
        var toggle = test.World.Find<RecordingModeToggleButton>();
        Assert.Equal(isRecordingBuild, toggle is not null);
        // Without the recording build there is no toggle, which the line above has just confirmed,
        // so that case ends here.
        if (toggle is null) return;
        // The starting value is read and not assumed. One press must turn it over and the second
        // must bring it back, which also leaves the static switch as it was found.
        var before = Footage.IsOn;
        toggle.ActionOnUse();
        Assert.NotEqual(before, Footage.IsOn);
        toggle.ActionOnUse();
        Assert.Equal(before, Footage.IsOn);
    }
}
