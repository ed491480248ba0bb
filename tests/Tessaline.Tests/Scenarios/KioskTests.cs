using Tessaline.Game;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class KioskTests
{
    [Fact]
    public void Coming_back_from_the_map_to_a_set_already_on_the_table_finds_the_fisherman_waiting_for_his_pot_and_not_by_the_chest()
    {
        using var game = new Playthrough(new());
        var (player, story) = AtTheTable(game);
        var chest = story.TeaCeremonyChest;
        player.TapUntil(chest, () => chest.IsIn(TeaCeremonyChest.State.OpenedLoop));
        player.WaitFor(story.TeaCup01, TeaCup.State.HoverOverChestLoop);
        player.Tap(story.TeaCup01);
        player.WaitFor(story.TeaCup01, TeaCup.State.EmptyColdLoop);
        player.WaitFor(story.Fisherman, Fisherman.State.KioskWaitingForTeaPotLoop);

        player.WaitUntilFree();
        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.ExpectScene(SceneNames.Kiosk);
        player.AwaitSceneStart();
        player.WaitUntilFree();

        story = player.Find<KioskScenario>();
        Assert.Equal(Step.KioskStartWithFisherman, player.StoryStep);
        Assert.Equal(TeaCup.State.EmptyColdLoop, story.TeaCup01.CurState);
        Assert.Equal(Fisherman.State.KioskWaitingForTeaPotLoop, story.Fisherman.CurState);
    }

    /// <summary>
    /// The chest used to stand behind the table, where only a sliver of it showed above the board and its lid fell open out of
    /// sight, and the fisherman's box took most taps on it: strangers touched it four or five times before it opened. Beside the
    /// table it still stood at the fisherman's back, and his straw cape hid a third of it from the first view. From the table's
    /// corner it is now seen whole at every shape of screen, and wherever it is seen a tap reaches it.
    /// </summary>
    /// <summary>
    /// How much of its area a thing seen in a 1280x720 window keeps in this one: all of it in a 16:9 window 720 high or a wider one,
    /// less in a narrower one, which draws the same width of the world smaller.
    /// </summary>
    private static float PictureShare(int width, int height) => MathF.Pow(Camera.PictureHeight(new(width, height)) / 720, 2);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void From_the_table_the_tea_chest_is_seen_whole_and_a_tap_wherever_it_shows_reaches_it(int width, int height)
    {
        using var game = new Playthrough(new(Size: new(width, height)));
        var (player, story) = AtTheTable(game);
        player.Idle(1);

        var (share, seen, unhidden) = Sight.Reach(story.TeaCeremonyChest.Entity);
        Assert.True(seen > 10_000 * PictureShare(width, height), $"the chest is seen on only {seen:0} square pixels");
        Assert.True(unhidden > 0.95f, $"only {unhidden:P0} of the chest is not hidden behind something else");
        Assert.True(share > 0.9f, $"only {share:P0} of the chest as it is seen takes a tap");
        var fisherman = Sight.Reach(story.Fisherman.Entity);
        Assert.True(fisherman.Share > 0.8f, "the fisherman still takes a tap where he is seen");
        Assert.True(fisherman.Unhidden > 0.8f, $"only {fisherman.Unhidden:P0} of the fisherman is not hidden behind something else");
    }

    /// <summary>
    /// The butterfly rested in the air in front of the roof, so high that the first view from the path cut her wings off at its top
    /// edge. On the eave she is seen whole from the path at every shape of screen, and nothing of the roof hides her.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void From_the_path_the_butterfly_on_the_roof_is_seen_whole(int width, int height)
    {
        using var game = new Playthrough(new(Size: new(width, height)));
        game.Begin(new Visit());
        var player = game.Player;
        player.AwaitSceneStart();
        player.WaitUntilFree();
        var story = player.Find<KioskScenario>();
        Assert.Equal("Start", player.Node);
        Assert.Equal(story.ButterflyOnKioskAnchor.Position, story.Butterfly.Entity.Position);

        var camera = RaycastHandler.Instance.RaycastCamera()!;
        var (feet, screen) = (story.Butterfly.Entity.Position, new Rect(Vector2.Zero, game.World.ScreenSize));
        Vector3[] reach = [feet + new Vector3(-0.25f, 0, 0), feet + new Vector3(0.25f, 0, 0), feet + Vector3.UnitY * 0.45f];
        foreach (var point in reach)
        {
            var seen = camera.ToScreen(point);
            Assert.True(seen.Z > 0 && screen.Contains(seen.AsVector2()), $"her figure runs off the view at {seen.AsVector2()}");
        }

        var (_, drawn, unhidden) = Sight.Reach(story.Butterfly.Entity);
        Assert.True(drawn > 300, $"she is seen on only {drawn:0} square pixels");
        Assert.True(unhidden > 0.9f, $"only {unhidden:P0} of her is not hidden behind the roof");
    }

    [Fact]
    public void Every_pour_of_the_teapot_through_the_ceremony_is_heard()
    {
        using var game = new Playthrough(new());
        var (pours, heard) = (0, new List<string>());
        TeaPot? pot = null;
        var lastState = -1;
        game.Stepped += () =>
        {
            if (game.World.Scenes.ActiveName != SceneNames.Kiosk || game.World.Find<TeaPot>() is not { } found) return;
            if (found != pot) (pot, lastState) = (found, (int)found.CurState);
            if ((int)pot.CurState != lastState && pot.CurStateName.StartsWith("Pouring", StringComparison.Ordinal)) pours++;
            lastState = (int)pot.CurState;
            if (pot.SoundsState.LastRandomSoundPlayed.StartsWith("Pouring", StringComparison.Ordinal)
                && (heard.Count == 0 || heard[^1] != pot.SoundsState.LastRandomSoundPlayed)) heard.Add(pot.SoundsState.LastRandomSoundPlayed);
        };
        Trials.Walk(game, [Leg.Named("kiosk")], fromLaunch: false);

        Assert.True(pours >= 3, $"the walk poured {pours} times");
        Assert.True(heard.Count >= 2, $"heard only {string.Join(", ", heard)}");
        Assert.All(heard, name => Assert.Contains(name, (string[])["Pouring01", "Pouring02"]));
    }

    [Fact]
    public void The_developers_panel_plays_the_travelling_teapots_look_after_the_story_has_let_go_and_it_hands_the_player_back()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Begin(new Visit());
        var player = game.Player;
        player.AwaitSceneStart();
        var (look, screen, controller) = (player.Find<TravellingTeaPotLookAt>(), ScreenEffectController.Instance, PlayerController.Instance);
        player.WaitUntilFree();
        var story = player.Find<KioskScenario>();
        Assert.True(Vector3.Distance(look.FishermanLookAtWorldAnchor.Position, story.Fisherman.Entity.Position) < 2);

        player.Press<DeveloperLookButton>("TeapotLook");
        player.Idle(1.5f);
        Assert.True(screen.IsBlackBarsEnabled);
        Assert.True(controller.IsInLookAt);
        Assert.Equal(PlayerController.MoveState.MoveLocked, controller.CurMoveState);

        player.Idle(8.5f);
        Assert.False(screen.IsBlackBarsEnabled);
        player.Idle(1.2f);
        Assert.False(controller.IsInLookAt);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, controller.CurMoveState);
        player.WaitUntilFree();
    }

    [Fact]
    public void From_the_table_each_piece_of_the_set_set_down_there_is_in_plain_sight()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);
        var camera = RaycastHandler.Instance.RaycastCamera()!;

        // The little dish once stood right behind the tea box, where only a sliver of it showed.
        foreach (var piece in (Behavior[])[story.TeaLeavesBowl, story.TeaBox, story.HotWaterBowl, story.TeaPot, story.TeaCup01, story.TeaCup02])
        {
            var middle = camera.ToScreen(Sight.MiddleOf(piece.Entity)!.Value).AsVector2();
            var hit = Physics.Raycast(camera.RayThrough(middle), RaycastHandler.UseRaycastDistance, Layers.Use);
            Assert.True(hit?.Collider.Entity.IsWithin(piece.Entity) == true,
                $"From the table the middle of {piece.Entity.Name} is covered by {hit?.Collider.Entity.ToString() ?? "nothing"}.");
        }
    }

    [Fact]
    public void From_the_table_the_old_tea_stand_behind_the_stove_can_be_touched_while_snow_from_the_plate_waits_in_the_air()
    {
        using var game = new Playthrough(new());
        var (player, story) = AtTheTable(game);
        var stand = player.Find<TeaTable>();
        player.Tap(story.SnowPlate);
        player.WaitUntil(() => player.UnitInPlay(UnitType.Metal)?.IsIn(Unit.State.EnabledLoop) == true);
        player.Idle(1);

        // The stand once stood low behind the kettle, whose thin handle counted as solid all across, and the snow over the plate hid
        // what was left of it.
        player.LookAt(Sight.MiddleOf(stand.Entity)!.Value);
        Assert.True(Sight.PixelOf(stand.Entity, out var trouble) is not null, trouble);
    }

    /// <summary>
    /// The kettle takes the plate's snow for its metal, and the snow was carried as that element's gold coin, which the words then
    /// had to name: a stranger carries a handful of snow.
    /// </summary>
    [Fact]
    public void The_plate_gives_a_handful_of_snow_to_carry_and_not_a_coin()
    {
        using var game = new Playthrough(new());
        var (player, story) = AtTheTable(game);
        player.Tap(story.SnowPlate);
        player.WaitUntil(() => player.UnitInPlay(UnitType.Metal)?.IsIn(Unit.State.EnabledLoop) == true);

        var sign = player.UnitInPlay(UnitType.Metal)!.Entity.SelfAndDescendants().First(entity => entity.Name == "Sign").Get<Card>()!;
        Assert.Same(UnitPictures.SnowHandful, sign.Picture);
        Assert.DoesNotContain("coin", LanguageHandler.Translate("KioskHintHotWater", ""), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_newcomer_who_waits_at_the_table_is_told_each_next_step_of_the_ceremony()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);

        // Asked once the set is out, the fisherman no longer points at the chest.
        player.Tap(story.Fisherman);
        Assert.False(player.HappensWithin(3, () => Shows("KioskFishermanTeaService")));
        player.WaitUntilFree();

        Assert.True(player.HappensWithin(20, () => Shows("KioskHintHotWater")));
        player.Tap(story.SnowPlate);
        player.Carry(UnitType.Metal, story.Kettle);
        player.Tap(story.StoveStone.Fan!);
        // The boil lasts only a few seconds, so its words come with it.
        player.WaitFor(story.Kettle, Kettle.State.FYHotWaterReadyTransition);
        Assert.True(player.HappensWithin(1.5f, () => Shows("KioskHintKettleBoils")));
        player.Tap(story.Kettle);
        player.Carry(UnitType.WaterHotGood, story.HotWaterBowl);
        player.WaitUntilFree();

        Assert.True(player.HappensWithin(20, () => Shows("KioskWoodUnitTeaServiceCold")));
        WarmThePotAndCups(player, story);
        EmptyTheCups(player, story);

        Assert.True(player.HappensWithin(20, () => Shows("KioskHintLeaves")));
    }

    // The same words send for hot water at the empty bowl and again once the leaves are in it; a newcomer who closed them at the
    // first boil was told nothing at the leaves, and poured the second water into the pot.
    [Fact]
    public void Closing_the_hint_for_hot_water_at_the_first_boil_does_not_silence_it_once_the_leaves_wait_in_the_bowl()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);
        Assert.True(player.HappensWithin(20, () => Shows("KioskHintHotWater")));
        player.Press<CloseHintButton>();
        Assert.False(Shows("KioskHintHotWater"));
        Boil(player, story);
        WarmThePotAndCups(player, story);
        EmptyTheCups(player, story);
        if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
        player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.Carry(UnitType.Wood, story.HotWaterBowl);
        player.WaitFor(story.HotWaterBowl, HotWaterBowl.State.FilledWithTeaLeavesLoop);
        player.WaitUntilFree();

        Assert.True(player.HappensWithin(20, () => Shows("KioskHintHotWaterOnLeaves")));
    }

    [Fact]
    public void A_newcomer_is_told_to_touch_down_the_pieces_that_float_over_the_open_chest()
    {
        using var game = new Playthrough(new());
        var (player, story) = AtTheTable(game);
        var chest = story.TeaCeremonyChest;
        player.TapUntil(chest, () => chest.IsIn(TeaCeremonyChest.State.OpenedLoop));
        player.WaitFor(story.TeaCup01, TeaCup.State.HoverOverChestLoop);

        Assert.True(player.HappensWithin(12, () => Shows("KioskHintSetOut")));
    }

    // Only the tray carries the good tea on, and it waits for both cups to be warm and empty: a cup whose warming water was left in it
    // once held the whole ceremony with nothing said, the fisherman telling only that the tea was ready.
    [Fact]
    public void A_cup_left_holding_its_warming_water_is_pointed_out_and_emptying_it_readies_the_tray()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);
        Boil(player, story);
        WarmThePotAndCups(player, story);
        player.Tap(story.TeaCup01, TeaCup.State.WithHotWaterLoop);
        player.WaitFor(story.TeaCup01, TeaCup.State.EmptyHotLoop);
        player.WaitUntilFree();
        BrewTheFirstTea(player, story);
        player.WaitUntilFree();
        player.Tap(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.ReadStory();
        Boil(player, story);
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithGoodGreenTeaLoop);
        player.Carry(UnitType.GreenTeaGood, story.TeaPot);
        player.WaitFor(story.TeaPot, TeaPot.State.FilledWithGoodTeaLoop);
        player.WaitUntilFree();

        Assert.Equal(Step.KioskStartWithFisherman, player.StoryStep);
        Assert.True(player.HappensWithin(20, () => Shows("KioskHintCupByPotStillFull")));
        Assert.False(Shows("KioskHintCupByTurtleStillFull"));
        player.Tap(story.TeaCup02, TeaCup.State.WithHotWaterLoop);
        player.WaitFor(story.TeaCeremonyPlateau, TeaCeremonyPlateau.State.ReadyIdle);
        player.WaitUntilFree();
        Assert.Equal(Step.KioskTeaReady, player.StoryStep);
        Assert.False(Shows("KioskHintCupByPotStillFull"));
    }

    /// <summary>
    /// The last cup emptied while the good tea is still on its way to the pot: the pot alone readies the tray, and the tray used to
    /// rise and travel to the little table without the pot and cups, which stayed behind on the big one.
    /// </summary>
    [Fact]
    public void A_tray_readied_by_the_pot_alone_carries_the_pot_and_both_cups_to_the_little_table()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);
        story.TeaCup01.CurState = story.TeaCup02.CurState = TeaCup.State.EmptyHotLoop;
        story.TeaPot.CurState = TeaPot.State.FilledWithGoodTeaLoop;
        player.Idle(0.5f);
        Assert.Equal(Step.KioskTeaReady, player.StoryStep);
        var tray = story.TeaCeremonyPlateau;
        player.WaitFor(tray, TeaCeremonyPlateau.State.ReadyIdle);
        player.WaitUntilFree();
        player.Tap(tray);
        player.WaitFor(tray, TeaCeremonyPlateau.State.OnTeaTableIdle);
        player.WaitUntilFree();

        foreach (var (piece, place) in ((Entity, Entity)[])[(story.TeaPot.Entity, story.TeaPot.OnTeaPlateauWorldAnchor),
            (story.TeaCup01.Entity, story.TeaCup01.OnTeaPlateauWorldAnchor), (story.TeaCup02.Entity, story.TeaCup02.OnTeaPlateauWorldAnchor)])
        {
            Assert.True(Vector3.Distance(piece.Position, place.Position) < 0.05f, $"{piece.Name} was left off the tray");
        }
    }

    // At the little table the good tea is poured from the pot, once for each cup, before the fisherman drinks. Nothing there said so:
    // the pot had no words on that table, and the fisherman's were only that he waited for his cup.
    [Fact]
    public void At_the_little_table_a_newcomer_is_told_to_pour_the_pot_once_for_each_cup()
    {
        using var game = new Playthrough(new());
        var (player, story) = WithTheGoodTeaOnTheLittleTable(game);

        Assert.True(player.HappensWithin(20, () => Shows("KioskHintPourTheTea")));
        player.Tap(story.TeaPot, TeaPot.State.FilledWithGoodTeaOnTeaTableLoop);
        player.WaitFor(story.TeaPot, TeaPot.State.HalfFilledWithTeaLoop);
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(20, () => Shows("KioskHintPourTheTea")), "the second cup is not asked for");
        player.Tap(story.TeaPot, TeaPot.State.HalfFilledWithTeaLoop);
        player.WaitUntil(() => story.TeaCeremonyCutscene.WasPlayed || CutsceneController.Instance.IsCutsceneInProgress);
        Assert.False(Shows("KioskHintPourTheTea"));
    }

    /// <summary>
    /// The fisherman's own iron pot stood where the end of the tray comes down on the little table: it pierced the board, stood in
    /// front of the first cup, hid the tea poured into it and took the taps meant for it. Both cups and the pot on the tray are now
    /// seen whole there and take a tap wherever they show; and asked there, the fisherman no longer tells that the tea only wants
    /// carrying to the little table.
    /// </summary>
    [Fact]
    public void At_the_little_table_the_tray_stands_clear_and_the_fisherman_only_waits_for_his_cup()
    {
        using var game = new Playthrough(new());
        var (player, story) = WithTheGoodTeaOnTheLittleTable(game);
        var ironPot = player.Find<TeaPotPouring>();
        foreach (var piece in (Behavior[])[story.TeaPot, story.TeaCup01, story.TeaCup02])
        {
            var (share, _, unhidden) = Sight.Reach(piece.Entity);
            Assert.True(unhidden > 0.97f, $"only {unhidden:P0} of {piece.Entity.Name} is not hidden behind something else");
            Assert.True(share > 0.9f, $"only {share:P0} of {piece.Entity.Name} as it is seen takes a tap");
            Assert.True(Vector3.Distance(piece.Entity.Position with { Y = 0 }, ironPot.Entity.Position with { Y = 0 }) > 0.17f,
                $"{piece.Entity.Name} stands on the fisherman's pot");
        }

        player.Tap(story.Fisherman, Fisherman.State.KioskWaitingForTeaLoop);
        Assert.False(player.HappensWithin(4, () => player.IsAStoryOpen), "his story of the tea wanting carrying is told again");
        Assert.True(player.HappensWithin(2, () => Shows("KioskFishermanTeaReady")));
    }

    /// <summary>
    /// The drinking film looks at the little table for its first fifteen seconds, and the fisherman's iron pot stands on it. It used
    /// to be put away eight seconds in, before the player's eyes; it goes only once the camera has turned out over the lake.
    /// </summary>
    [Fact]
    public void The_fishermans_iron_pot_is_put_away_out_of_sight_of_the_drinking_film()
    {
        using var game = new Playthrough(new());
        var (player, story) = WithTheGoodTeaOnTheLittleTable(game);
        var ironPot = player.Find<TeaPotPouring>();
        var (foot, top) = (ironPot.Entity.Position, ironPot.Entity.Position + Vector3.UnitY * 0.16f);
        player.Tap(story.TeaPot, TeaPot.State.FilledWithGoodTeaOnTeaTableLoop);
        player.WaitFor(story.TeaPot, TeaPot.State.HalfFilledWithTeaLoop);
        player.WaitUntilFree();
        player.Tap(story.TeaPot, TeaPot.State.HalfFilledWithTeaLoop);
        player.WaitUntil(() => CutsceneController.Instance.IsCutsceneInProgress);
        Camera Eye() => PlayerController.Instance.CurCamera!;
        Assert.True(player.HappensWithin(6, () => Eye().Sees(foot) && !Eye().IsMain), "the film does not look at the little table");
        player.WaitUntil(() => ironPot.CurState == TeaPotPouring.State.HiddenIdle, 90);
        Assert.True(CutsceneController.Instance.IsCutsceneInProgress, "the pot is put away only after the film");
        Assert.False(Eye().Sees(foot) || Eye().Sees(top), "the pot vanishes in view of the film");
    }

    /// <summary>
    /// Once the good tea is ready the hint asks for the tray; but from the table the eye is hardly above its board, and the pot and
    /// both cups stood across the middle of it: they hid most of it, and their own reach took the taps on most of the rest, so a
    /// newcomer touched the cups and the pot and was told again to touch the tray. At every shape of screen it must show clear of
    /// them, and a touch anywhere on its bare near half must reach it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void Once_the_tea_is_ready_the_tray_shows_clear_of_the_pot_and_cups_and_a_touch_on_its_bare_half_reaches_it(int width, int height)
    {
        using var game = new Playthrough(new(Size: new(width, height)));
        var (player, story) = WithTheGoodTeaReady(game);

        var tray = story.TeaCeremonyPlateau.Entity;
        var (share, seen, unhidden) = Sight.Reach(tray);
        Assert.True(seen > 4_000 * PictureShare(width, height), $"the tray is seen on only {seen:0} square pixels");
        Assert.True(unhidden > 0.85f, $"only {unhidden:P0} of the tray is not hidden behind the pot and cups");
        Assert.True(share > 0.9f, $"only {share:P0} of the tray as it is seen takes a tap");

        // Its near half, in front of the set: wherever it is touched there, the touch goes to the tray.
        var eye = RaycastHandler.Instance.RaycastCamera()!;
        var near = (from x in Enumerable.Range(0, 9)
                    from z in Enumerable.Range(0, 4)
                    select tray.ToWorld(new Vector3(-0.34f + 0.085f * x, 0.07f, -0.26f + 0.08f * z))).ToArray();
        var missed = near.Select(point => eye.ToScreen(point).AsVector2())
            .Where(pixel => Physics.Raycast(eye.RayThrough(pixel), RaycastHandler.UseRaycastDistance, Layers.Use) is not { } hit
                || !hit.Collider.Entity.IsWithin(tray) || player.World.Canvases.TargetAt(pixel) is not null)
            .ToArray();
        Assert.True(missed.Length == 0, $"{missed.Length} of {near.Length} touches on the near half of the tray miss it");
    }

    /// <summary>
    /// The warmed set wants its leaves, each infusion is made the moment the boiling water reaches the leaves, the leaves want that
    /// water, the first tea goes over the turtle and the ready tea on to the little table; nothing on the screen shows any of these
    /// next steps, and their hints came twelve to twenty seconds after the look at the table had ended, while a newcomer stood
    /// watching the steam of a tea that was made. They come within a few seconds now, and the pot touched on the ready tray sends the
    /// player to the tray, as the cups do.
    /// </summary>
    [Fact]
    public void Once_a_tea_is_made_or_ready_the_hint_for_what_comes_next_comes_within_a_few_seconds()
    {
        using var game = new Playthrough(new());
        var (player, story) = WithTheCupsWarmed(game);
        void HintedSoon(string key, string what)
        {
            player.WaitUntilFree();
            Assert.True(player.HappensWithin(8, () => Shows(key)), what);
        }

        HintedSoon("KioskHintLeaves", "the set warmed");
        if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
        player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.Carry(UnitType.Wood, story.HotWaterBowl);
        HintedSoon("KioskHintHotWaterOnLeaves", "the leaves in the bowl");
        Boil(player, story);
        HintedSoon("KioskHintTeaToPot", "the first tea made");
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithFirstGreenTeaLoop);
        player.Carry(UnitType.GreenTeaFirst, story.TeaPot);
        HintedSoon("KioskHintFirstTeaToTurtle", "the first tea in the pot");
        player.Tap(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.ReadStory();
        HintedSoon("KioskHintHotWaterOnWetLeaves", "the wet leaves in the bowl");
        Boil(player, story);
        HintedSoon("KioskHintTeaToPot", "the good tea made");
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithGoodGreenTeaLoop);
        player.Carry(UnitType.GreenTeaGood, story.TeaPot);
        player.Expect(Step.KioskTeaReady);
        HintedSoon("KioskTeaTwoCups", "the tea ready on the tray");

        player.Tap(story.TeaPot, TeaPot.State.FilledWithGoodTeaLoop);
        var below = GameMenuGUIController.Instance.InfoBox;
        Assert.True(player.HappensWithin(2, () => below.IsShown && below.ProText!.Text == LanguageHandler.Translate("KioskTeaTwoCups", "")),
            "the pot on the ready tray does not send the player to it");
    }

    /// <summary>
    /// The bowl wants boiling water three times, and each time it took the snow, the kettle and the fan in the same words:
    /// the fire had gone out long before the next water was wanted. Once woken it now burns on through the warming of the set and
    /// through the first tea, so that for each infusion the snow in the kettle heats at once, and the words for it say so.
    /// </summary>
    [Fact]
    public void Once_the_fan_has_woken_the_fire_the_water_for_each_infusion_heats_on_it_without_the_fan()
    {
        using var game = new Playthrough(new());
        var (player, story) = WithTheCupsWarmed(game);
        void SnowHeatsAtOnce(string what)
        {
            player.WaitUntilFree();
            Assert.Equal(StoveStone.State.BurningLoopTimed, story.StoveStone.CurState);
            player.WaitFor(story.SnowPlate, SnowPlate.State.FYReadyLoop, SnowPlate.State.FYReadyHalfFilledLoopTimed);
            if (player.UnitInPlay(UnitType.Metal) is null) player.Tap(story.SnowPlate);
            player.Carry(UnitType.Metal, story.Kettle);
            Assert.True(player.HappensWithin(1, () => story.Kettle.IsIn(Kettle.State.FYSnowReadyInTransition)), what);
            player.WaitFor(story.Kettle, Kettle.State.FYHotWaterReadyTransition);
            player.Tap(story.Kettle);
            player.Carry(UnitType.WaterHotGood, story.HotWaterBowl);
            player.WaitUntilFree();
        }

        if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
        player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.Carry(UnitType.Wood, story.HotWaterBowl);
        SnowHeatsAtOnce("the water for the leaves");
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithFirstGreenTeaLoop);
        player.Carry(UnitType.GreenTeaFirst, story.TeaPot);
        player.WaitUntilFree();
        player.Tap(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.ReadStory();
        SnowHeatsAtOnce("the water for the wet leaves");
        Assert.Equal(HotWaterBowl.State.FilledWithGoodGreenTeaLoop, story.HotWaterBowl.CurState);
    }

    /// <summary>
    /// Touched before the set was warm, the tea box poured its leaves into the dish, where they could only wait, and said to touch it
    /// to fill the dish; touched again, empty, it said the same and did nothing. Its words now follow what the touch has done.
    /// </summary>
    [Theory]
    [InlineData(false, "KioskTeaBoxCold")]
    [InlineData(true, "KioskTeaBox")]
    public void Each_touch_of_the_tea_box_is_told_what_it_did(bool warmed, string poured)
    {
        using var game = new Playthrough(new());
        var (player, story) = warmed ? WithTheCupsWarmed(game) : SetOut(game);
        var box = story.TeaBox;
        player.Tap(box, TeaBox.State.ReadyLoop);
        Assert.True(player.HappensWithin(1, () => Shows(poured)), $"poured, it does not say {poured}");
        player.WaitFor(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.WaitFor(box, TeaBox.State.EmptyLoop);
        player.Tap(box, TeaBox.State.EmptyLoop);
        Assert.True(player.HappensWithin(1, () => Shows("KioskTeaBoxEmpty")), "empty, it does not say so");
    }

    /// <summary>The stove stone said that the fan wakes it while its fire burned and the snow melted on it.</summary>
    [Fact]
    public void Touched_the_stove_stone_says_what_its_fire_shows()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);
        var stove = story.StoveStone;
        Assert.Equal(StoveStone.State.ExtinguisedIdle, stove.CurState);
        player.Tap(stove);
        Assert.True(player.HappensWithin(1, () => Shows("KioskAncientRock")), "dark, it does not say that the fan wakes it");
        player.WaitUntilFree();

        player.Tap(stove.Fan!);
        player.WaitFor(stove, StoveStone.State.BurningLoopTimed);
        player.Tap(stove);
        Assert.True(player.HappensWithin(1, () => Shows("KioskAncientRockBurning")), "burning, it still says that the fan wakes it");
    }

    /// <summary>Warms the set, brews both teas, pours the first over the turtle and carries the good tea to the pot.</summary>
    internal static (Player, KioskScenario) WithTheGoodTeaReady(Playthrough game)
    {
        var (player, story) = SetOut(game);
        BrewUntilTheTeaIsReady(player, story);
        return (player, story);
    }

    internal static void BrewUntilTheTeaIsReady(Player player, KioskScenario story)
    {
        Boil(player, story);
        WarmThePotAndCups(player, story);
        EmptyTheCups(player, story);
        BrewTheFirstTea(player, story);
        player.Tap(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.ReadStory();
        Boil(player, story);
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithGoodGreenTeaLoop);
        player.Carry(UnitType.GreenTeaGood, story.TeaPot);
        player.WaitFor(story.TeaCeremonyPlateau, TeaCeremonyPlateau.State.ReadyIdle);
        player.Expect(Step.KioskTeaReady);
        player.WaitUntilFree();
    }

    private static (Player, KioskScenario) WithTheGoodTeaOnTheLittleTable(Playthrough game)
    {
        var (player, story) = WithTheGoodTeaReady(game);
        player.Tap(story.TeaCeremonyPlateau, TeaCeremonyPlateau.State.ReadyIdle);
        player.Expect(Step.KioskTeaSmallTable);
        player.WaitUntilFree();
        return (player, story);
    }

    // With the first tea in the pot the bowl holds only wet leaves and the kettle stands cold, as when hot water is wanted; but the
    // pot takes no second tea until the first is poured over the turtle. The hint that sends for more water used to come three seconds
    // after the turtle's and put it out, and a newcomer who boiled again was left with tea that would not go in.
    [Fact]
    public void While_the_first_tea_waits_in_the_pot_the_only_hint_is_to_pour_it_over_the_turtle()
    {
        using var game = new Playthrough(new());
        var (player, story) = WithTheCupsWarmed(game);
        BrewTheFirstTea(player, story);
        player.WaitFor(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.WaitUntilFree();

        Assert.True(player.HappensWithin(15, () => Shows("KioskHintFirstTeaToTurtle")));
        Assert.False(player.HappensWithin(12, () => Shows("KioskHintHotWaterOnWetLeaves")));
        Assert.True(Shows("KioskHintFirstTeaToTurtle"));

        // Poured, the way to the second tea is hot water again, and that hint comes.
        player.Tap(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.ReadStory();
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(20, () => Shows("KioskHintHotWaterOnWetLeaves")));
    }

    // Touched, the bowl gives out its tea, which floats over it until it is carried to the pot. Nothing said so: the hint that sends
    // the player to the bowl went with the tea in it, and a newcomer watching the tea float was told nothing of the pot.
    [Fact]
    public void A_newcomer_watching_the_first_or_the_good_tea_float_over_the_bowl_is_told_to_take_it_to_the_pot()
    {
        using var game = new Playthrough(new());
        var (player, story) = WithTheCupsWarmed(game);
        if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
        player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.Carry(UnitType.Wood, story.HotWaterBowl);
        Boil(player, story);
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithFirstGreenTeaLoop);
        player.WaitFor(story.HotWaterBowl, HotWaterBowl.State.HasProducedGreenTeaFirstLoop);
        Assert.True(player.HappensWithin(15, () => Shows("KioskHintTeaFloats")), "the first tea");
        player.Carry(UnitType.GreenTeaFirst, story.TeaPot);
        player.WaitUntil(() => !Shows("KioskHintTeaFloats"), seconds: 3, what: "the hint to go with the tea carried");

        player.Tap(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.ReadStory();
        Boil(player, story);
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithGoodGreenTeaLoop);
        player.WaitFor(story.HotWaterBowl, HotWaterBowl.State.HasProducedGreenTeaGoodLoop);
        Assert.True(player.HappensWithin(15, () => Shows("KioskHintTeaFloats")), "the good tea");
        player.Carry(UnitType.GreenTeaGood, story.TeaPot);
        player.WaitFor(story.TeaPot, TeaPot.State.FilledWithGoodTeaLoop);
    }

    // The good hot water goes into the pot, and from the pot into both cups to warm them.
    internal static void WarmThePotAndCups(Player player, KioskScenario story)
    {
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop);
        player.Carry(UnitType.WaterHotGood, story.TeaPot);
        player.WaitUntilFree();
        player.Tap(story.TeaPot, TeaPot.State.FilledWithHotWaterLoop);
        player.WaitFor(story.TeaCup01, TeaCup.State.WithHotWaterLoop);
        if (player.HappensWithin(6, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
    }

    /// <summary>Sets out, boils, warms the pot and both cups, and empties the cups again.</summary>
    internal static (Player, KioskScenario) WithTheCupsWarmed(Playthrough game)
    {
        var (player, story) = SetOut(game);
        Boil(player, story);
        WarmThePotAndCups(player, story);
        EmptyTheCups(player, story);
        return (player, story);
    }

    internal static void EmptyTheCups(Player player, KioskScenario story)
    {
        foreach (var cup in new[] { story.TeaCup01, story.TeaCup02 }) player.Tap(cup, TeaCup.State.WithHotWaterLoop);
        player.WaitFor(story.TeaCup02, TeaCup.State.EmptyHotLoop);
        player.WaitUntilFree();
    }

    /// <summary>Puts the leaves in the bowl, pours boiling water over them and carries the first tea to the pot.</summary>
    internal static void BrewTheFirstTea(Player player, KioskScenario story)
    {
        if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
        player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.Carry(UnitType.Wood, story.HotWaterBowl);
        Boil(player, story);
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithFirstGreenTeaLoop);
        player.Carry(UnitType.GreenTeaFirst, story.TeaPot);
    }

    internal static void Boil(Player player, KioskScenario story)
    {
        player.WaitUntilFree();
        player.WaitFor(story.SnowPlate, SnowPlate.State.FYReadyLoop, SnowPlate.State.FYReadyHalfFilledLoopTimed);
        if (player.UnitInPlay(UnitType.Metal) is null) player.Tap(story.SnowPlate);
        player.Carry(UnitType.Metal, story.Kettle);
        player.WaitUntilFree();
        player.Tap(story.StoveStone.Fan!);
        player.WaitFor(story.Kettle, Kettle.State.FYHotWaterReadyTransition);
        player.Tap(story.Kettle);
        player.Carry(UnitType.WaterHotGood, story.HotWaterBowl);
        player.WaitUntilFree();
    }

    // The breath of the melting snow was hidden all at once as the boil began, and the boil's own steam was a thin plume of less than
    // half as much that took two seconds to rise: from the table the kettle's steam went away just as its lid began to dance.
    [Fact]
    public void The_kettle_steams_as_thickly_as_the_melting_snow_for_as_long_as_it_boils()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);
        player.Tap(story.SnowPlate);
        player.Carry(UnitType.Metal, story.Kettle);
        player.WaitUntilFree();
        player.Tap(story.StoveStone.Fan!);
        player.WaitFor(story.Kettle, Kettle.State.FYSnowReadyInTransition);

        var quads = new List<Engine.ParticleQuad>();
        // How much steam is seen: each puff by its size and by how clear it is drawn.
        float Steam() => story.Kettle.Entity.AllInChildren<Engine.Emitter>().Sum(emitter =>
        {
            quads.Clear();
            emitter.AddQuads(quads, default, Quaternion.Identity);
            return quads.Sum(quad => quad.Color.A * quad.Right.Length() * quad.Up.Length()) * emitter.Entity.WorldOpacity;
        });
        var (melting, boiling) = (0f, new List<float>());
        while (story.Kettle.IsIn(Kettle.State.FYSnowReadyInTransition, Kettle.State.FYHotWaterReadyTransition))
        {
            player.Idle(0.25f);
            if (story.Kettle.IsIn(Kettle.State.FYSnowReadyInTransition)) melting = Math.Max(melting, Steam());
            else if (story.Kettle.IsIn(Kettle.State.FYHotWaterReadyTransition)) boiling.Add(Steam());
        }

        Assert.True(melting > 0 && boiling.Count > 40, $"{melting} melting, {boiling.Count} looks while boiling");
        Assert.True(boiling.Min() > 0.5f * melting, $"the steam fell to {boiling.Min() / melting:P0} of the melt's while it boiled");
    }

    // The fan lay on the floor before the stove, and from the table, as the player arrives, half of it was below the view just when
    // the words said to wake the fire with it. Raised beside the stove, it must not go behind the kettle's box either.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void From_the_table_the_fan_lies_wholly_in_view_and_clear_of_the_words_while_the_player_is_told_to_use_it(int width, int height)
    {
        using var game = new Playthrough(new() { Size = new(width, height) });
        var (player, story) = AtTheTable(game);
        var eye = Camera.Showing!.Entity;
        var ahead = eye.Position + eye.Forward * 5;
        SetOutFromTheTable(player, story);
        player.LookAt(ahead);
        Assert.True(player.HappensWithin(30, () => Shows("KioskHintHotWater")));
        // What the words say before the fan, whose own words then show at the foot of the view as well.
        player.Tap(story.SnowPlate);
        Assert.True(player.HappensWithin(2, () => Shows("KioskSnowPile")));
        player.Carry(UnitType.Metal, story.Kettle);
        player.WaitFor(story.Kettle, Kettle.State.FYSnowReadyLoop);
        Assert.True(Shows("KioskSnowPile") || player.HappensWithin(2, () => Shows("KioskKettle")));

        var camera = Camera.Showing!;
        var fan = story.StoveStone.Fan!.Entity;
        var drawn = fan.AllInChildren<Model>().SelectMany(model => model.Mesh.Vertices.Select(vertex => model.Entity.ToWorld(vertex.Position)))
            .Select(point => camera.ToScreen(point).AsVector2()).ToList();
        var seen = Rect.Around(game.World.ScreenSize / 2, game.World.ScreenSize - new Vector2(40));
        Assert.All(drawn, pixel => Assert.True(seen.Contains(pixel), $"the fan is seen at {pixel}, outside {seen}"));
        // And a touch on it goes to it, not to the kettle beside it.
        var touched = drawn.Select(pixel =>
            Physics.Raycast(camera.RayThrough(pixel), RaycastHandler.UseRaycastDistance, Layers.Use)?.Collider.Entity).ToList();
        var reached = touched.Count(entity => entity?.IsWithin(fan) == true);
        Assert.True(reached >= 0.9f * drawn.Count, $"{reached} of {drawn.Count} points of the fan take a touch: {string.Join(", ", touched.Distinct())}");
        var hub = GameMenuGUIController.Instance;
        foreach (var paper in new[] { hub.HintBox, hub.InfoBox }.Where(box => box.IsShown).Select(box => box.ImageBG.Rect.OnScreen))
        {
            Assert.False(drawn.Any(paper.Contains), $"the fan, {drawn.Min(pixel => pixel.Y)} to {drawn.Max(pixel => pixel.Y)} up, lies under the words at {paper}");
        }
    }

    // Each of these stirs when touched, and a touch used to carry it out of the rest its words were for, so they never came.
    [Fact]
    public void Each_piece_of_the_set_laid_out_says_what_it_is_as_it_stirs_under_a_touch()
    {
        using var game = new Playthrough(new());
        var (player, story) = SetOut(game);
        (Behavior Thing, string Key)[] pieces =
        [
            (story.TeaCeremonyChest, "KioskLumberjackChest"), (story.Kettle, "KioskKettle"), (story.HotWaterBowl, "KioskBowlEmpty"),
            (story.TeaPot, "KioskTeaPot"), (story.TeaCup01, "KioskTeaCups"), (story.CeramicTurtle, "KioskCeramicTurtle"),
        ];
        foreach (var (thing, key) in pieces)
        {
            var before = thing.CurStateName;
            player.Tap(thing);
            Assert.NotEqual(before, thing.CurStateName);
            Assert.True(player.HappensWithin(2, () => Shows(key)), $"{thing} in {before} said nothing");
            player.Idle(3);
        }
    }

    // The garden only grows: the tea's thaw, the snow on the pines, stones and roof, and the frozen lake below stay until the lake has
    // melted, and from then on the garden, come back to or loaded from a save, shows the lake's green, its bare wet stones and pines,
    // the open water with the light on it and the hills in spring's colour from its first picture, with no snow left on any of it.
    [Theory]
    [InlineData(Chapter.Five, false, "Hills", "Snowbound", "FrozenLake")]
    [InlineData(Chapter.Six, false, "Hills", "Snowbound", "FrozenLake")]
    [InlineData(Chapter.Six, true, "GrownHills", "Bare", "MeltedLake", "Ripples", "Light", "Grown")]
    public void The_garden_grows_as_green_as_the_melted_lake_once_the_lake_has_melted_and_not_before(int chapter, bool melted,
        params string[] shown)
    {
        using var game = new Playthrough(new());
        game.Begin(new Visit(chapter, melted));
        var player = game.Player;
        player.AwaitSceneStart();
        var spring = player.Find<SpringTracker>().Entity.Part(Content.Motion.Body);
        var (warm, ground) = (chapter >= Chapter.Six, player.Find<KioskScenario>().KioskGround.CurState);
        Assert.Equal(warm ? KioskGround.State.WarmIdle : KioskGround.State.ColdIdle, ground);
        Assert.All(spring.Children, part => Assert.True(shown.Contains(part.Name) == part.WorldOpacity > 0, $"{part.Name} at {part.WorldOpacity}"));
        if (!melted) return;
        foreach (var mesh in spring.Children.Where(part => part.WorldOpacity > 0).Select(part => part.Get<Model>()!.Mesh))
        {
            Assert.DoesNotContain(mesh.Vertices, corner => corner.Snow > 0);
            Assert.DoesNotContain(mesh.Sprigs, sprig => Content.Sketches.SnowyNeedles.Contains(sprig.Picture));
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_butterflys_story_on_the_roof_completes_the_achievement_only_after_her_story_in_the_lamp_room(bool heardThere,
        bool expectsWhole)
    {
        using var game = new Playthrough(new());
        var (player, story) = AtTheTable(game);
        DataIO.SaveAchievementData(AchievementKeys.Achievement042, heardThere);
        var announced = false;
        game.Stepped += () => announced |= GameMenuGUIController.Instance.AchievementBox.IsShown;
        player.Tap(story.Butterfly);
        player.ReadStory();
        player.WaitUntilFree();

        Assert.True(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement041));
        Assert.Equal(expectsWhole, DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement04));
        Assert.Equal(expectsWhole, announced);
    }

    [Fact]
    public void Filming_the_butterfly_on_the_roof_still_turns_the_view_to_her_and_gives_it_back_without_her_words()
    {
        using var game = new Playthrough(new());
        var (player, story) = AtTheTable(game);
        Footage.IsOn = true;
        player.Tap(story.Butterfly);
        var controller = PlayerController.Instance;
        Assert.True(player.HappensWithin(1, () => controller.IsInLookAt && !GameController.Instance.CanInteract),
            "the view does not turn to her");
        player.Idle(3);
        Assert.True(controller.IsInLookAt, "the view lets go of her before the time her story would take");
        Assert.False(player.IsAStoryOpen);
        player.WaitUntilFree();
        Assert.True(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement041));
    }

    private static (Player, KioskScenario) AtTheTable(Playthrough game)
    {
        game.Begin(new Visit());
        var player = game.Player;
        player.AwaitSceneStart();
        player.WaitUntilFree();
        player.WalkTo("Table");
        return (player, player.Find<KioskScenario>());
    }

    internal static (Player, KioskScenario) SetOut(Playthrough game)
    {
        var (player, story) = AtTheTable(game);
        SetOutFromTheTable(player, story);
        return (player, story);
    }

    /// <summary>Asks the fisherman for the tea and lays the set out of the chest onto the table.</summary>
    private static void SetOutFromTheTable(Player player, KioskScenario story)
    {
        player.Tap(story.Fisherman);
        if (player.HappensWithin(4, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        var chest = story.TeaCeremonyChest;
        player.TapUntil(chest, () => chest.IsIn(TeaCeremonyChest.State.OpenedLoop));
        player.WaitFor(story.TeaCup01, TeaCup.State.HoverOverChestLoop);
        foreach (var piece in (Behavior[])[story.TeaPot, story.TeaBox, story.TeaLeavesBowl, story.HotWaterBowl, story.TeaCup01])
        {
            // A piece still rising out of the chest takes no tap, and one may go down with another: the player waits for it to
            // float, and taps it until it goes.
            player.WaitUntil(() => piece.CurStateName != "ChestToHoverLoopTimed", what: $"{piece} to float over the chest");
            player.TapUntil(piece, () => piece.CurStateName != "HoverOverChestLoop");
        }

        player.WaitFor(chest, TeaCeremonyChest.State.EmptyClosedLoop);
        Behavior[] set = [story.TeaPot, story.TeaBox, story.TeaLeavesBowl, story.HotWaterBowl, story.TeaCup01, story.TeaCup02];
        player.WaitUntil(() => set.All(piece => piece.CurStateName != "HoverToTableLoopTimed"), what: "the set to settle on the table");
        player.WaitUntilFree();
    }

    /// <summary>Whether the hint box or the description box shows these words now.</summary>
    // After the tea the fisherman leaves for the lake, and the garden greens with nothing in it that points the way on: a newcomer
    // turned about the pavilion for minutes before finding the gate. Once they have looked about a while, they are told it.
    [Fact]
    public void Once_the_fisherman_has_left_a_newcomer_who_lingers_is_told_the_way_back_to_the_lake()
    {
        using var game = new Playthrough(new());
        var player = OnceTheFishermanHasLeft(game);

        Assert.False(player.HappensWithin(20, () => Shows("KioskHintBackToTheLake")), "the way on is told before the garden is seen");
        Assert.True(player.HappensWithin(20, () => Shows("KioskHintBackToTheLake")));
    }

    // He leaves by the gate at the garden's edge, behind the table, while the view is left on his empty cushion; and walked back
    // out to the garden, the player faced the pavilion again. The hint names the gate, but a newcomer saw neither it nor the
    // footprints toward it, and turned about for minutes. The way on must be in sight at each of its two steps, and after a reload.
    [Fact]
    public void Once_the_fisherman_has_left_the_footprints_out_and_then_the_gate_are_in_sight_without_turning()
    {
        using var game = new Playthrough(new());
        var player = OnceTheFishermanHasLeft(game);
        AssertInSight<PlayerMovementButton>(player, OutOfThePavilion(player), "once he has gone, the footprints out");

        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.AwaitSceneStart();
        player.WaitUntilFree();
        Assert.Equal(("Table", Step.KioskEndFishermanLeft), (player.Node, player.StoryStep));
        AssertInSight<PlayerMovementButton>(player, OutOfThePavilion(player), "back from the map, the footprints out");

        player.WalkTo("Start");
        player.WaitUntilFree();
        AssertInSight<SceneTeleportationButton>(player, player.Find<SceneTeleportation>("ToTheLake").UIWorldAnchor!, "out in the garden, the gate");
    }

    // The drinking film puts his iron pot away, and he carries a pot of his own down to the lake; but the little table's pot holds
    // no state of its own, and came back on it at every load after the tea, beside the one in his hand.
    [Fact]
    public void After_the_tea_the_fishermans_iron_pot_stays_put_away_at_every_load()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("kiosk-after"));
        var player = game.Player;
        if (player.Scene == SceneNames.ChapterMenu) player.PassChapterScreen();
        player.ExpectScene(SceneNames.Kiosk);
        Assert.Equal(TeaPotPouring.State.HiddenIdle, player.Find<TeaPotPouring>().CurState);

        player.ReadStory();
        player.WaitUntil(() => player.StoryStep == Step.KioskEndFishermanLeft, 60);
        player.WaitUntilFree();
        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.AwaitSceneStart();
        Assert.Equal(TeaPotPouring.State.HiddenIdle, player.Find<TeaPotPouring>().CurState);
    }

    // Back in the kiosk after the tea, his words by the dandelion heard, he has gone down to the lake.
    private static Player OnceTheFishermanHasLeft(Playthrough game)
    {
        game.Begin(Leg.Named("kiosk-after"));
        var player = game.Player;
        if (player.Scene == SceneNames.ChapterMenu) player.PassChapterScreen();
        player.ExpectScene(SceneNames.Kiosk);
        player.ReadStory();
        player.WaitUntil(() => player.StoryStep == Step.KioskEndFishermanLeft, 60);
        player.WaitUntilFree();
        return player;
    }

    private static UIWorldAnchor OutOfThePavilion(Player player)
    {
        var story = player.Find<KioskScenario>();
        return player.World.FindAll<PlayerMovement>()
            .Single(offer => offer.PlayerPath == story.StartToEndKioskPlayerPath && offer.RequiredCrossway == story.TableCrossway)
            .UIWorldAnchor;
    }

    // A button fades in as the player comes free, so it is given a moment; the player does not turn meanwhile.
    private static void AssertInSight<TButton>(Player player, UIWorldAnchor anchor, string what) where TButton : UIButton =>
        Assert.True(player.HappensWithin(3, () => player.World.FindAll<UIButton>().Any(button => button.CurUIWorldAnchor == anchor
            && button is TButton && player.PixelOf(button.ButtonComponent) is not null)), $"{what}: not in sight");

    private static bool Shows(string key)
    {
        var hub = GameMenuGUIController.Instance;
        var words = LanguageHandler.Translate(key, key);
        return new[] { hub.HintBox, hub.InfoBox }.Any(box => box.IsShown && box.ProText!.Text == words);
    }

    private sealed class Visit(int chapter = Chapter.Five, bool lakeHasMelted = false) : Leg("kiosk-visit", order: null, SceneNames.Kiosk)
    {
        public override void Seed()
        {
            StartIn(SceneNames.Kiosk, cameFrom: SceneNames.Lake);
            DataIO.SaveCurrentChapter(chapter);
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.LakeHasMelted, lakeHasMelted);
        }

        public override void Play(Player player) { }
    }
}
