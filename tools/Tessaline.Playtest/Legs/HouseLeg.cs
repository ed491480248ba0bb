/*
 * Plays the first stay in the fisherman house: making fire, painting, the storm and the hunt for
 * three scrolls, up to the way out. Play reads the story step before each of the first two parts,
 * so a resumed game skips what is done, while the later parts go by the state of the objects
 * themselves. Fire and water are both fetched through Bring, and setting the door and finding the
 * scrolls serve other legs too.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

public sealed class HouseLeg() : Leg("house", order: 30, SceneNames.FishermanHouse)
{
    public override void Play(Player player)
    {
        var house = player.Find<FishermanHouseScenario>();
        if (player.StoryStep == Step.FishermanHouseStart) WakeAndMakeFire(player, house);
        if (player.StoryStep == Step.FishermanHouseFireLit) Paint(player, house);
        player.CollectScroll(house.LostAtSeaScroll);
        player.Expect(Step.FishermanHouseScrollPickedUp);
        WeatherTheStorm(player, house);
        FindTheHiddenScrolls(player, house);

        SetDoor(player, house, isOpen: true);
        player.TakeExit("ToTheIsle");
        player.ExpectDeparture();
    }

    public static void SetDoor(Player player, FishermanHouseScenario house, bool isOpen)
    {
        var door = house.FishermanHouseToFishermanIsleDoor;
        // Two states count as open, the ordinary one and the one of the storm, but only ClosedLoop
        // counts as shut.
        player.TapUntil(door, () =>
            isOpen ? door.IsIn(Door.State.OpenedLoop, Door.State.HouseStormOpenedLoop) : door.IsIn(Door.State.ClosedLoop));
    }

    internal static void FindTheHiddenScrolls(Player player, FishermanHouseScenario house)
    {
        Find(house.BoarScroll, house.BedFabric);
        Find(house.SwallowScroll, house.SwallowNest);
        // This scroll comes out through fire and water rather than taps on a hiding place, so it
        // does not go through Find.
        if (house.ImmortalCraneScroll.IsIn(Scroll.State.HiddenIdle)) CrackTheShell(player, house);
        player.CollectScroll(house.ImmortalCraneScroll);
        player.WaitUntilFree();

        void Find(Scroll scroll, Behavior hidingPlace)
        {
            player.TapUntil(hidingPlace, () => !scroll.IsIn(Scroll.State.HiddenIdle));
            player.CollectScroll(scroll);
            player.WaitUntilFree();
        }
    }

    private static void WakeAndMakeFire(Player player, FishermanHouseScenario house)
    {
        player.WaitUntilFree();
        player.Idle(10);
        player.Picture("cold and dark");
        LightTheFire(player, house);
        player.Expect(Step.FishermanHouseFireLit);
        player.Idle(3.5f);
        player.Picture("the fire burns");
    }

    private static void Paint(Player player, FishermanHouseScenario house)
    {
        var (stone, bottle) = (house.InkStone, house.InkBottle);
        player.WaitUntilFree();
        player.Idle(8);
        player.Picture("the desk");
        // A step already past the fire, or a sheet no longer idle, means the painting is under way
        // or done; Play then goes straight on to collecting the scroll.
        if (player.StoryStep > Step.FishermanHouseFireLit || !house.PaperSheet.IsIn(PaperSheet.State.SteadyIdle)) return;
        // Water or ink in the stone makes pouring needless; in the same way, a bottle that is
        // ready is not filled again.
        if (!stone.IsIn(InkStone.State.WithWaterIdle, InkStone.State.WithInkIdle))
        {
            if (!bottle.IsIn(InkBottle.State.FYReadyLoop)) BringWater(player, house, bottle);
            player.Tap(bottle, when: InkBottle.State.FYReadyLoop);
            player.Idle(1.8f);
            player.Picture("pouring");
            player.WaitFor(stone, InkStone.State.WithWaterIdle);
        }

        player.TapUntil(stone, () => stone.IsIn(InkStone.State.WithInkIdle));
        // The fire goes out and is lit again between the grinding and the painting, and the check
        // after it requires the ink to outlast that.
        LetTheFireGoOut(player, house);
        player.Expect(stone.IsIn(InkStone.State.WithInkIdle));

        player.Tap(house.BrushBox, when: BrushBox.State.SteadyIdle);
        player.Idle(5);
        player.Picture("painting");
        player.Expect(Step.FishermanHouseScrollCreated);
    }

    private static void LetTheFireGoOut(Player player, FishermanHouseScenario house)
    {
        BringWater(player, house, house.FirePit);
        player.WaitFor(house.FishermanHouseLighting, FishermanHouseLighting.State.AlmostDarkLoop);
        player.WaitUntilFree();
        player.Picture("the fire is out");
        LightTheFire(player, house);
        player.WaitFor(house.FishermanHouseLighting, FishermanHouseLighting.State.HalfDarkLoop);
    }

    private static void WeatherTheStorm(Player player, FishermanHouseScenario house)
    {
        // A scroll that was out when the game was left holds the storm back.
        Scroll[] hidden = [house.BoarScroll, house.SwallowScroll, house.ImmortalCraneScroll];
        foreach (var scroll in hidden.Where(scroll => !scroll.IsIn(Scroll.State.HiddenIdle))) player.CollectScroll(scroll);
        player.WaitUntilFree();
        player.Idle(7);
        player.Picture("the storm");
        SetDoor(player, house, isOpen: false);
        LightTheFire(player, house);
        player.WaitFor(house.FishermanHouseLighting, FishermanHouseLighting.State.BrightIdle);
        player.Picture("warm again");
    }

    private static void CrackTheShell(Player player, FishermanHouseScenario house)
    {
        // Both this and the storm leave the door shut, so Play has to open it before taking the
        // exit.
        SetDoor(player, house, isOpen: false);
        BringFire(player, house.TurtleShell);
        // The shell has to be burning before the water is brought; the scroll is collected only
        // after both.
        player.WaitFor(house.TurtleShell, TurtleShell.State.BurningLoop);
        player.Picture("the shell burns");
        BringWater(player, house, house.TurtleShell);
    }

    public static void LightTheFire(Player player, FishermanHouseScenario house)
    {
        var (pit, bellows) = (house.FirePit, house.FirePit.Bellows!);
        // A burning pit needs nothing, so callers can ask for fire without checking first.
        if (pit.IsIn(FirePit.State.BurningLoop)) return;
        player.TapUntil(bellows, () => bellows.IsIn(Bellows.State.OnGroundLoop), pause: 1);
        BringFire(player, pit);
        player.Tap(bellows);
        player.Idle(1.5f);
        player.Picture("embers");
        // The flame alone does not finish the job: the bellows are worked, with a pause between
        // taps, until the pit reaches BurningLoop.
        player.TapUntil(bellows, () => pit.IsIn(FirePit.State.BurningLoop), pause: 1.1f);
    }

    public static void BringFire(Player player, Behavior to) => Bring(player, UnitType.Fire, player.Find<TinderFireStones>(), to);

    public static void BringWater(Player player, FishermanHouseScenario house, Behavior to) =>
        Bring(player, UnitType.WaterCold, house.WaterRoundJar, to);

    private static void Bring(Player player, UnitType element, UnitFactory source, Behavior to)
    {
        // A unit of the element that is already in play meets the condition, and it is then the
        // one carried, whatever source it came from.
        player.TapUntil(source, () => player.UnitInPlay(element) is not null);
        player.Carry(element, to);
    }
}
