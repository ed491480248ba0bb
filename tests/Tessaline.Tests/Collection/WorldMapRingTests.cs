/*
 * Tests the rings of seals and the count markers round regions, islands and the sky door on the
 * world map, and where pressing a seal leads. Most tests save discovered areas and collected
 * paintings, load the map, and then compare the seals' order and unlocked state with that
 * progress. Seals are clicked at their screen pixel, after which the camera director is waited for
 * or read. One test checks region data alone, and one follows the dusk layer as the camera goes
 * down and up.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class WorldMapRingTests : IDisposable
{
    private static readonly int[] CavePaintings = [.. AreaPaintingData.Instance.CaveArea.AreaMapPaintingsIndex];

    private readonly Playthrough game = new(new());

    private Player Player => game.Player;

    private static PaintingMenuCameraController Director => PaintingMenuCameraController.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("FishermanIsle", 1, "FishermanIsle")]
    [InlineData("FishermanIsle", 0, "FishermanIsle")]
    [InlineData("MirrorIsle", 0, "Lighthouse")]
    [InlineData("MirrorIsle", 1, "Lighthouse")]
    [InlineData("MirrorIsle", 2, "Shore")]
    [InlineData("WinterSea", 0, "Shore")]
    [InlineData("TurtleIsle", 1, "Kiosk")]
    public void A_region_that_names_a_part_of_an_area_counts_that_area(string region, int place, string area)
    {
        using var test = new TestWorld();
        // Several places of a region may belong to one area, as places 0 and 1 of MirrorIsle both
        // give Lighthouse. The key and the datum are checked separately, because both must settle
        // on the area and not on the part.
        var datum = RegionPaintingData.AllRegionDatum[region];
        Assert.Equal(area, datum.GetAreaKey(place));
        Assert.Same(AreaPaintingData.AllAreaDatum[area], datum.GetAreaInfo(place));
    }

    [Fact]
    public void A_regions_ring_shows_its_finished_areas_in_order_and_a_seal_leads_into_its_area()
    {
        // Both areas are known but only the cave is finished. The expected seals are therefore
        // true, false in the region's order, and the marker reads 1 / 2.
        Discover("Cave", "Kiosk");
        Collect(CavePaintings);
        Enter(SceneNames.WorldMapMenu);

        var turtleIsle = Region("TurtleIsle");
        Assert.True(turtleIsle.OrbitalUIParent!.SealsOrbitingAreEnabled);
        Assert.Equal([true, false], turtleIsle.OrbitalUIParent.SealListOrbitingAround.Select(seal => seal.SealIsUnlocked));
        var marker = Marker<InfoRegionButton>(turtleIsle.ButtonWorldAnchor);
        Assert.Equal(($"{ButtonType.UncompletedInfoRegionWorldMap}", "1 / 2"), (marker.Entity.Name, CountOf(marker)));

        // Clicks the second seal, the kiosk's, which is still locked: an unfinished area can be
        // entered from the ring as well.
        Player.Click(Player.PixelOf(turtleIsle.OrbitalUIParent.SealListOrbitingAround[1].ButtonComponent)!.Value);
        // Focusing on the area is not enough, since the target is read next and may be set later.
        Player.WaitUntil(() => Director.OnFocusArea && Director.CurTarget is not null, seconds: 6, what: "the kiosk's view");
        Assert.Contains(Director.CurTarget!.PaintingTargeted.IndexWhichMapPainting, AreaPaintingData.Instance.KioskArea.AreaMapPaintingsIndex);
    }

    [Fact]
    public void A_region_with_no_known_area_shows_a_blank_marker()
    {
        // With only the fisherman's isle discovered, TurtleIsle has no known area and its marker
        // is the locked kind. The other region is checked too, so that a map with nothing but
        // blank markers would fail.
        Discover("FishermanIsle");
        Enter(SceneNames.WorldMapMenu);

        Assert.Equal($"{ButtonType.LockedRegionWorldMap}", Marker<InfoRegionButton>(Region("TurtleIsle").ButtonWorldAnchor).Entity.Name);
        Assert.Equal($"{ButtonType.UncompletedInfoRegionWorldMap}",
            Marker<InfoRegionButton>(Region("FishermanIsle").ButtonWorldAnchor).Entity.Name);
    }

    [Fact]
    public void The_islands_ring_holds_its_chapters_and_poles_and_a_found_chapter_leads_to_its_painting()
    {
        // One chapter and one pole are found, so that both kinds of seal on the ring have an
        // unlocked and a locked case.
        const int firstChapter = 5010, yin = 220;
        Discover("FishermanIsle");
        Collect(firstChapter, yin);
        Enter(SceneNames.WorldMapMenu);

        var island = WorldMapIslandCounterHandler().WorldMapIslandCounterList.Single();
        var seals = island.OrbitalUIParent!.SealListOrbitingAround;
        var chapters = WorldMapChapterHandler.Instance.WorldMapChapterList;
        // The ring holds the chapters first, in the order of their list, then two poles. The
        // indexes used below rest on that order.
        Assert.Equal(chapters.Count + 2, seals.Count);
        Assert.Equal(chapters.Select(chapter => chapter.WhichMapPainting.IndexWhichMapPainting == firstChapter),
            seals.Take(chapters.Count).Select(seal => seal.SealIsUnlocked));
        // The first pole, yin, is found and the second is not.
        Assert.Equal([true, false], seals.Skip(chapters.Count).Select(seal => seal.SealIsUnlocked));
        Assert.True(seals[chapters.Count].IsYinYangImageEnabled);
        // Chapters and poles count alike towards the island's total, so the two saved paintings
        // give 2.
        Assert.Equal($"2 / {MapPaintingHandler.Table.Count}", CountOf(Marker<InfoIslandButton>(island.ButtonWorldAnchor)));

        // The chapter's place in the list is also the place of its seal on the ring.
        var found = chapters.FindIndex(chapter => chapter.WhichMapPainting.IndexWhichMapPainting == firstChapter);
        Player.Click(Player.PixelOf(seals[found].ButtonComponent)!.Value);
        Player.Idle(4);
        Assert.True(Director.IsCloseUp);
        Assert.Equal(firstChapter, GameMenuGUIController.Instance.AgentBox.MapPainting?.IndexWhichMapPainting);
    }

    /// <summary>
    /// With all paintings collected and all areas discovered, the rings are in use together, which
    /// is when a seal handed out twice would show.
    /// </summary>
    [Fact]
    public void Rings_that_share_their_kind_of_seal_never_share_a_seal()
    {
        Collect([.. MapPaintingHandler.Table.Select(painting => painting.Index)]);
        foreach (var key in AreaPaintingData.AllAreaDiscoverableStrings) Discover(key);
        Enter(SceneNames.WorldMapMenu);

        // Gathers the rings from four sources: the sky door, the regions, the islands and the
        // areas.
        OrbitalUIParent[] rings =
        [
            WorldMapAreaCounterHandler.Instance.SkyDoorOrbitalUIParent!,
            .. WorldMapRegionCounterHandler().WorldMapRegionCounterList.Select(region => region.OrbitalUIParent!),
            .. WorldMapIslandCounterHandler().WorldMapIslandCounterList.Select(island => island.OrbitalUIParent!),
            .. WorldMapAreaCounterHandler.Instance.WorldMapAreaCounterList.Select(area => area.OrbitalUIParent!),
        ];
        var seals = rings.SelectMany(ring => ring.SealListOrbitingAround).ToList();
        // A seal held by two rings would appear twice in the list and make the distinct count
        // smaller.
        Assert.Equal(seals.Count, seals.Distinct().Count());
        Assert.All(rings, ring => Assert.True(ring.SealsOrbitingAreEnabled));
    }

    [Fact]
    public void The_dusk_over_the_map_comes_down_with_the_camera_and_lifts_whole_when_it_rises()
    {
        // Saved as found in the world only, so that the new-paintings button has somewhere to
        // bring the camera.
        DataIO.SaveMapPaintingData(120, MapPainting.CollectState.WorldCollected);
        Enter(SceneNames.WorldMapMenu);
        var dusk = Player.Find<PaintingMenuDecorationRanges>().StratificationLevels.Single();
        var (pool, card) = (dusk.PoolList.Single(), dusk.PoolList.Single().Sprites.Single());
        // Draw state, parent activity and card opacity are checked together, since a layer can be
        // switched off and still keep a half-faded card, or the other way round.
        Assert.Equal((LevelDrawState.Disable, false, 0f), (dusk.CurDrawState, pool.Parent.Active, card.Color.A));

        Player.Press("NewPaintings");
        Player.WaitUntil(() => Director.IsCloseUp && !Director.IsFocusing, seconds: 6, what: "the new painting");
        // The fade may end after the camera has stopped, so a further second passes before full
        // opacity is expected.
        Player.Idle(1);
        Assert.Equal((LevelDrawState.Enable, true, 1f), (dusk.CurDrawState, pool.Parent.Active, card.Color.A));

        Player.Press<CameraFocusZoneButton>();
        // The close button being offered again marks the camera's return to the whole map.
        Player.WaitUntil(() => Player.IsOffered<CloseWorldMapButton>(), seconds: 6);
        Player.Idle(1);
        Assert.Equal((LevelDrawState.Disable, false, 0f), (dusk.CurDrawState, pool.Parent.Active, card.Color.A));
    }

    private WorldMapRegionCounter Region(string key) =>
        WorldMapRegionCounterHandler().WorldMapRegionCounterList.Single(region => region.NameRegionIndex == key);

    private WorldMapRegionCounterHandler WorldMapRegionCounterHandler() => Player.Find<WorldMapRegionCounterHandler>();

    private WorldMapIslandCounterHandler WorldMapIslandCounterHandler() => Player.Find<WorldMapIslandCounterHandler>();

    /// <summary>
    /// Finds the marker in use at an anchor. More than one button may be tied to it, so only the
    /// enabled one counts, and Single throws if there is none or if two are enabled.
    /// </summary>
    private T Marker<T>(UIWorldAnchor anchor) where T : UIButton =>
        Player.World.FindAll<T>().Single(marker => marker.CurUIWorldAnchor == anchor && marker.IsEnabled);

    /// <summary>
    /// Inactive children are searched as well, so the text is found even when the count is not
    /// displayed.
    /// </summary>
    private static string CountOf(UIButton marker) => marker.Entity.InChildren<MapPaintingZoneCount>(includeInactive: true)!.CountText.Text;

    /// <summary>
    /// Takes area keys such as "Cave" and saves each area as known. An unknown key throws at the
    /// dictionary lookup.
    /// </summary>
    private static void Discover(params string[] areas)
    {
        foreach (var area in areas) DataIO.InitializeAndSaveArea(AreaPaintingData.AllAreaDatum[area].SaveIndexArea);
    }

    /// <summary>
    /// Saves the paintings as already opened on the map, unlike a find in the world, so they are
    /// not waiting there as new.
    /// </summary>
    private static void Collect(params int[] paintings) => DataIO.SaveMultiplePaintingData(paintings, MapPainting.CollectState.MapCollected);

    private void Enter(string scene)
    {
        game.World.Scenes.Load(scene);
        Player.Idle(5);
    }
}
