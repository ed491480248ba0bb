/*
 * Plays two later visits to the fisherman house, each from a save written by its Seed. Both saves
 * start from SeedDay, with chapter two and one painting collected; the second adds the paintings
 * of all areas, and that decides whether the exit to the sky is pressed as a locked one or taken.
 * The scroll hunt and the door are borrowed from HouseLeg.
 */
namespace Tessaline.Playtest;

/// <summary>A later visit, with the paintings still far from complete: the hidden scrolls can be had, and the sky cannot.</summary>
public sealed class HouseByDayLeg() : Leg("house-day", order: null, SceneNames.FishermanHouse)
{
    public override void Seed() => SeedDay();

    public override void Play(Player player)
    {
        var house = player.Find<FishermanHouseScenario>();
        player.Expect(SequenceTracker.State.FishermanHouseDay);
        Scroll[] hidden = [house.BoarScroll, house.SwallowScroll, house.ImmortalCraneScroll];
        // The filter runs as the loop advances, so each scroll is tested just before its own turn,
        // after the ones ahead of it were collected.
        foreach (var scroll in hidden.Where(scroll => !scroll.IsIn(Scroll.State.HiddenIdle))) player.CollectScroll(scroll);
        player.WaitUntilFree();
        foreach (var thing in new[] { "FirePit", "Brushes", "AncientBook", "BoarHide", "SwallowNest" })
        {
            player.LookAt(thing);
            player.Picture($"by day: {thing}");
        }

        HouseLeg.FindTheHiddenScrolls(player, house);
        player.TapUntil(house.FishingRackRight, () => house.FishingRackRight.IsIn(FishingRack.State.OpenedLoop));
        player.TapUntil(house.FishingRackLeft, () => house.FishingRackLeft.IsIn(FishingRack.State.OpenedLoop));
        player.PressLockOfExit("ToTheSky");
        player.Idle(2);
        player.Picture("the sky is shut");
        player.Tap(house.IslandBook, when: IslandBook.State.OnTheGroundLoop);
        player.Idle(2);
        player.Picture("the book of the islands");

        HouseLeg.SetDoor(player, house, isOpen: true);
        player.Picture("the open door");
        player.TakeExit("ToTheIsle");
        player.ExpectDeparture();
    }

    internal static void SeedDay()
    {
        StartIn(SceneNames.FishermanHouse);
        DataIO.SaveCurrentChapter(Chapter.Two);
        DataIO.SaveMapPaintingData(Scenario.FirstPainting, MapPainting.CollectState.MapCollected);
    }
}

/// <summary>With the paintings of all five areas found, the book opens the way through the cupboard.</summary>
public sealed class HouseToSkyLeg() : Leg("house-sky", order: null, SceneNames.FishermanHouse)
{
    public override void Seed()
    {
        // Comes first because it sets up the start scene and the chapter that the paintings are
        // then added to.
        HouseByDayLeg.SeedDay();
        var paintings = AreaPaintingData.AllAreaDatum.Values.SelectMany(area => area.AreaMapPaintingsIndex);
        DataIO.SaveMultiplePaintingData([.. paintings], MapPainting.CollectState.MapCollected);
    }

    public override void Play(Player player)
    {
        var house = player.Find<FishermanHouseScenario>();
        // Compares by order: StoryTransition or any state with a higher value ends the tapping, so
        // a book that has already moved on is accepted too.
        player.TapUntil(house.IslandBook, () => house.IslandBook.CurState >= IslandBook.State.StoryTransition);
        player.WaitFor(house.IslandBook, IslandBook.State.OpeningSkyDoorLoop);
        player.TapUntil(house.FishingRackLeft, () => house.FishingRackLeft.IsIn(FishingRack.State.OpenedLoop));
        player.Idle(3);
        player.Picture("the way to the sky");
        player.TakeExit("ToTheSky");
        player.ExpectDeparture();
    }
}
