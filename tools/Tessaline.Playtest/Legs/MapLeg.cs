/*
 * Walks from the fisherman's house to the world map and back, in two legs that start from
 * different saves. MapLeg goes there from the counters of two newly opened scrolls, then from the
 * menu with the turtle shell on fire or burnt, and checks that the house comes back as it was
 * left. FullMapLeg starts with every painting in the table saved as collected, and tries an isle's
 * ring and the sky door. The map is a scene of its own, so house objects are looked up again after
 * each visit and only plain values, such as a node or a state, are kept across it.
 */
namespace Tessaline.Playtest;

/// <summary>
/// From the house to the world map and back: twice by a new painting's counter, and once by the menu in the middle of a puzzle.
/// </summary>
public sealed class MapLeg() : Leg("map", order: null, SceneNames.FishermanHouse)
{
    /// <summary>
    /// Index of the painting whose riddle is solved; the saved map data is asked about it before
    /// the riddle and after.
    /// </summary>
    private const int Crane = 130;

    /// <summary>
    /// Fetched at each use, so a controller from an earlier visit to the map is not held on to.
    /// </summary>
    private static PaintingMenuCameraController Director => PaintingMenuCameraController.Instance;

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    public override void Seed()
    {
        HouseByDayLeg.SeedDay();
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FirstScrollCollected, true);
        DataIO.InitializeAndSaveArea(AreaPaintingData.Instance.FishermanIsle.SaveIndexArea);
    }

    public override void Play(Player player)
    {
        // A function and not a variable: each call finds the scenario of the house as it is now
        // loaded, which a visit to the map may have replaced.
        FishermanHouseScenario House() => player.Find<FishermanHouseScenario>();
        if (House().IsAScrollShown()) player.CloseWhateverIsOpen();
        VisitWith(player, () => House().BoarScroll, () => House().BedFabric);
        VisitWith(player, () => House().SwallowScroll, () => House().SwallowNest);

        // The shell is set alight only after the door is shut, and only if it still lies on the
        // ground; a shell further on is taken as it is.
        HouseLeg.SetDoor(player, House(), isOpen: false);
        if (House().TurtleShell.IsIn(TurtleShell.State.OnGroundIdle)) HouseLeg.BringFire(player, House().TurtleShell);
        player.WaitFor(House().TurtleShell, TurtleShell.State.BurningLoop, TurtleShell.State.BurntLoop);
        // Either state accepted by the wait may be the one kept here, and the same one is asked
        // for after the journey.
        var halfDone = House().TurtleShell.CurState;
        var node = player.Node;
        // The menu, whose two words must fit under their icons in every language.
        player.Press<SwitchMainMenuButton>();
        player.Idle(1);
        player.Picture("the menu");
        player.ExpectTextsToFit();
        player.Press<SwitchMainMenuButton>();
        player.Idle(1);
        player.OpenWorldMapFromMenu();
        // Opened from the menu, the map shows the whole island; opened from a counter it goes to
        // the new painting, as VisitWith checks.
        player.Expect(!Director.OnFocusArea, "the whole island");
        Explore(player);
        player.PressBack();
        // The card fades in, so the picture waits until its text is all but opaque.
        player.WaitUntil(() => ScreenEffectController.Instance.LoadingTextAlpha > 0.99f, seconds: 5, what: "the card of the way back");
        player.Picture("back from the journal");
        player.LeaveWorldMap();
        player.WaitUntilFree();
        player.Expect(player.Node == node && House().TurtleShell.IsIn(halfDone), "the house as it was left");
    }

    /// <summary>
    /// Takes functions, not objects, because the scroll is used on both sides of the visit to the
    /// map and has to be found again after it. A scroll already collected is passed over.
    /// </summary>
    private static void VisitWith(Player player, Func<Scroll> scroll, Func<Behavior> hidingPlace)
    {
        if (scroll().IsIn(Scroll.State.CollectedIdle)) return;
        player.TapUntil(hidingPlace(), () => !scroll().IsIn(Scroll.State.HiddenIdle));
        player.OpenScroll(scroll());
        player.Picture("collected");
        // Noted before leaving: the index tells which painting the map must open on, and the node
        // where the player must stand at the end.
        var (node, index) = (player.Node, scroll().MapPainting.IndexWhichMapPainting);

        player.OpenWorldMapFromCounter();
        // With no current target the comparison is false, so a map that opened on nothing fails
        // here too.
        player.Expect(Director.CurTarget?.PaintingTargeted.IndexWhichMapPainting == index, "the map to open on the new painting");
        ReadFormula(player);
        player.LeaveWorldMap();

        // The painting must still be open on return, with its exit on offer; only then is the
        // scroll collected.
        player.WaitUntil(() => player.IsOffered<PaintingExitButton>());
        player.Idle(3);
        player.Picture("back at the scroll");
        player.CollectScroll(scroll());
        player.WaitUntilFree();
        player.Expect(player.Node == node);
    }

    private static void ReadFormula(Player player)
    {
        var formulas = NewMapPaintingAgentManager.Instance;
        player.Idle(3);
        player.Picture("the area view");
        player.Press<AgentBoxCombinationButton>();
        player.Idle(2);
        player.Picture("a formula explained");
        player.Press<MapPaintingAgentBoxContinueButton>();
        player.WaitUntil(() => formulas.AgentBoxStateValue == AgentBoxState.IsOnText, seconds: 2);
        // Nothing is pressed in this wait: the box has to close by itself within 11 seconds.
        player.WaitUntil(() => !formulas.IsOpen, seconds: 11);
    }

    private static void Explore(Player player)
    {
        var middle = player.World.ScreenSize / 2;
        player.Idle(4);
        player.Picture("the island");
        // The button is found by name, and the name is that of the enum member, so renaming the
        // member changes what is looked for.
        player.Press<InfoAreaButton>($"{ButtonType.LockedAreaWorldMap}");
        player.TurnWheel(4);
        // A narrower field of view is a closer one, so four turns of the wheel must have brought
        // it below the camera's maximum.
        player.Expect(Director.CurCamera.CameraComponent.FieldOfView < Director.CurCamera.CameraMaxFov, "the wheel to zoom");
        player.Picture("zoomed");
        player.Idle(3);

        player.Press<InfoAreaButton>($"{ButtonType.FishermanIsleArea}");
        player.WaitUntil(() => Director.OnFocusArea && player.IsUncovered);
        // Goes on while there is a painting after the current one, so the loop ends on the last
        // page however many the area holds.
        while (Director.HasPaintingAt(Director.CurIndexOnPaintingView + 1))
        {
            TurnPage(player, +1, () => player.Press<WorldMapAreaViewArrowButton>("Right"));
        }
        player.Picture("the last page");
        // Dragging to the right turns one page back, so the area needs at least two pages for this
        // to succeed.
        TurnPage(player, -1, () => player.Drag(middle, middle + new Vector2(200, 0)));
        player.Click(middle);
        player.Expect(Director.CurTarget!.PaintingTargeted.CurCollectState == MapPainting.CollectState.MapCollected, "a touch to open it");
        player.Press<CloseFocusOnAreaButton>();

        if (player.HappensWithin(5, () => player.IsOffered<Button>("NewPaintings")))
        {
            player.Press("NewPaintings");
            // A new painting comes with its puzzle already complete, unlike the riddle below,
            // which has to be solved.
            LookClosely(player, "a new painting", () => player.Expect(MapPaintingAgentPuzzleManager.Instance.IsPuzzleComplete));
        }

        // The riddle is tried only while its painting is uncollected, since SolveRiddle ends by
        // checking that it still is.
        if (DataIO.TryGetMapPaintingData().IsCollected(Crane)) return;
        var seals = WorldMapAreaCounterHandler.Instance.WorldMapAreaCounterList[0].OrbitalUIParent!.SealListOrbitingAround;
        player.Idle(3);
        // The last seal on the first area's ring has to be on the screen, as a missing pixel
        // throws here.
        player.Click(player.PixelOf(seals[^1].ButtonComponent)!.Value);
        LookClosely(player, "a riddle", () => SolveRiddle(player));
    }

    private static void TurnPage(Player player, int way, Action turn)
    {
        // Worked out before the turn, since the turn changes the index: from page 2 with way -1,
        // the wait is for page 1.
        var next = Director.CurIndexOnPaintingView + way;
        turn();
        player.WaitUntil(() => Director.CurIndexOnPaintingView == next, seconds: 2);
        player.Idle(2);
    }

    /// <summary>
    /// Runs the given step only once the box is active and the camera is close, then backs out and
    /// waits for the map's close button, so the caller can go on from the open map.
    /// </summary>
    private static void LookClosely(Player player, string caption, Action there)
    {
        player.WaitUntil(() => Hub.AgentBox.CurState == UIAgentBox.State.Active && Director.IsCloseUp, seconds: 5);
        player.Idle(1);
        player.Picture(caption);
        there();
        player.Press<CameraFocusZoneButton>();
        player.WaitUntil(() => player.IsOffered<CloseWorldMapButton>(), seconds: 6);
    }

    private static void SolveRiddle(Player player)
    {
        for (var presses = 0; !MapPaintingAgentPuzzleManager.Instance.IsPuzzleComplete; presses++)
        {
            // Allows five presses: the check passes for counts 0 to 4 and fails when a sixth would
            // be needed. A puzzle complete from the start gets none.
            player.Expect(presses < 5, "five presses to go round the elements");
            player.Press<MapPaintingAgentButton>();
        }

        player.Expect(!DataIO.TryGetMapPaintingData().IsCollected(Crane), "a solved riddle to collect nothing");
    }
}

/// <summary>With every painting found and the sky once seen, the map's door leads there and back.</summary>
public sealed class FullMapLeg() : Leg("map-sky", order: null, SceneNames.FishermanHouse)
{
    public override void Seed()
    {
        HouseByDayLeg.SeedDay();
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FirstScrollCollected, true);
        // Takes the indices from the game's own table, so a painting added there is collected here
        // as well.
        DataIO.SaveMultiplePaintingData([.. MapPaintingHandler.Table.Select(painting => painting.Index)],
            MapPainting.CollectState.MapCollected);
        foreach (var key in AreaPaintingData.AllAreaDiscoverableStrings)
        {
            DataIO.InitializeAndSaveArea(AreaPaintingData.AllAreaDatum[key].SaveIndexArea);
        }
    }

    public override void Play(Player player)
    {
        player.OpenWorldMapFromMenu();
        player.Idle(5);
        player.Picture("the whole collection");
        // The pattern also fails when the door has no ring at all.
        player.Expect(WorldMapAreaCounterHandler.Instance.SkyDoorOrbitalUIParent is { SealsOrbitingAreEnabled: true },
            "the door's ring");

        // An isle's ring leads into each of its areas.
        var turtleIsle = player.Find<WorldMapRegionCounterHandler>().WorldMapRegionCounterList.Single(region => region.NameRegionIndex == "TurtleIsle");
        PressSeal(player, turtleIsle.OrbitalUIParent!.SealListOrbitingAround[0].ButtonComponent);
        player.WaitUntil(() => PaintingMenuCameraController.Instance.OnFocusArea && player.IsUncovered, seconds: 6, what: "the cave's view");
        player.Idle(2);
        player.Picture("the cave from its isle's ring");
        player.Press<CloseFocusOnAreaButton>();
        var door = player.World.FindAll<SkyDoorButton>().Single().Entity.Get<Button>()!;
        // Gives the view time to draw back from the cave before the door's place on the screen is
        // looked up.
        player.Idle(4);
        PressSeal(player, door);
        player.ExpectScene(SceneNames.Sky);
        player.Press<CloseSkyButton>();
        player.ExpectScene(SceneNames.WorldMapMenu);
        player.LeaveWorldMap();
        // The sky closes onto the map and not the house, so the way back takes two steps, each
        // checked by its scene.
        player.ExpectScene(SceneNames.FishermanHouse);
    }

    /// <summary>
    /// A narrow window shows less of the map's width: a seal or door past its edge is brought into view by dragging the map, as a
    /// player would, and then pressed.
    /// </summary>
    private static void PressSeal(Player player, Button seal)
    {
        var middle = player.World.ScreenSize / 2;
        // No pixel means the seal cannot be pressed where it is. Four drags are allowed before the
        // check below fails.
        for (var drags = 0; player.PixelOf(seal) is null; drags++)
        {
            player.Expect(drags < 4, $"{seal.Entity.Name} brought into view by dragging the map");
            // The stroke would bring the seal to the middle, but is held to 0.8 of half the screen
            // each way so that both ends stay on it. On a screen 1000 wide with the seal at 1300,
            // -800 becomes -400, and the drag runs from 700 to 300.
            var stroke = Vector2.Clamp(middle - seal.Entity.Rect.OnScreen.Center, -middle * 0.8f, middle * 0.8f);
            player.Drag(middle - stroke / 2, middle + stroke / 2);
            // Lets the map come to rest before the seal's pixel is asked for again.
            player.Idle(1.5f);
        }

        player.Click(player.PixelOf(seal)!.Value);
    }
}
