namespace Tessaline.Playtest;

/// <summary>
/// Off the mended bridge and onto the isle by day: the door toward the sea bank opens, the way home over the hill and back is walked,
/// and the door is taken. Until the sea bank is there, that is where the chapter rests, with its save kept for it.
/// </summary>
public sealed class IsleDayLeg() : Leg("isle-day", order: 120, SceneNames.FishermanIsleDay, SceneNames.FishermanHouse)
{
    public override void Seed() => SeedArrival(cameFrom: SceneNames.DevilAbyssDay);

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.FishermanHouse) LeaveTheHouse(player);
        player.WaitUntilFree();
        if (player.Node == "BridgeStart")
        {
            SeeTheDoorOpen(player);
            GoHomeAndBack(player);
        }

        player.WalkTo("BridgeStart");
        player.WaitFor(player.Find<Door>("SeaBankDoor"), Door.State.OpenedLoop);
        player.WaitUntilFree();
        player.Picture("the mended bridge, from its end");
        player.Expect(player.Find<Bridge>().IsIn(Bridge.State.RockingLoop));
        player.TakeExit("ToTheSeaBank");
        player.ExpectDeparture();
        player.Expect(DataIO.TryGetSavedCurScene() == SceneNames.SeaBank);
        if (player.World.Library.HasScene(SceneNames.SeaBank)) return;

        player.ReachStartMenu();
        player.Idle(1);
        player.Picture("the story rests at the sea bank");
        player.Expect(!player.IsOffered<ResumeGameButton>());
        player.Expect(DataIO.TryGetChapterData().CurrentChapter >= Chapter.Two);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.BridgeIsRepaired));
    }

    internal static void SeedArrival(string cameFrom)
    {
        StartIn(SceneNames.FishermanIsleDay, cameFrom);
        DataIO.SaveCurrentChapter(Chapter.Two);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.BridgeIsRepaired, true);
    }

    private static void SeeTheDoorOpen(Player player)
    {
        player.WaitFor(player.Find<Door>("SeaBankDoor"), Door.State.OpenedLoop);
        player.Picture("off the bridge");
        foreach (var sight in new[] { "SeaBankDoor", "FishermanBoat", "Fisherman", "Bridge", "LighthouseCrag" })
        {
            player.LookAt(sight);
            player.Picture($"by day: {sight}");
        }
    }

    /// <summary>Over the hill, into the house and out again: whoever comes back to the isle from the house stands at its door.</summary>
    private static void GoHomeAndBack(Player player)
    {
        player.WalkTo("Gate");
        player.Picture("the gate stands open");
        player.WalkTo("Yard");
        player.Picture("the yard by day");
        var pouch = player.Find<SeedPouchOnStick>();
        player.Tap(pouch);
        player.WaitFor(pouch, SeedPouchOnStick.State.SwingWithPouchTransition);
        player.Picture("the seed pouch swings");
        player.WaitFor(pouch, SeedPouchOnStick.State.WithPouchLoop);
        player.TakeExit("IntoTheHouse");
        player.ExpectScene(SceneNames.FishermanHouse);
        LeaveTheHouse(player);
        player.Expect(player.Node == "Yard");
    }

    private static void LeaveTheHouse(Player player)
    {
        var house = player.Find<FishermanHouseScenario>();
        player.WaitUntilFree();
        HouseLeg.SetDoor(player, house, isOpen: true);
        player.TakeExit("ToTheIsle");
        player.ExpectScene(SceneNames.FishermanIsleDay);
        player.WaitUntilFree();
    }
}

/// <summary>After the tea at the kiosk: the yard is in flower, and the rabbit comes for the first flower that it is brought.</summary>
public sealed class IsleGardenLeg() : Leg("isle-garden", order: null, SceneNames.FishermanIsleDay)
{
    public override void Seed()
    {
        IsleDayLeg.SeedArrival(cameFrom: SceneNames.FishermanHouse);
        DataIO.SaveCurrentChapter(Chapter.Six);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, true);
    }

    public override void Play(Player player)
    {
        var isle = player.Find<FishermanIsleDayScenario>();
        var rabbit = player.Find<Rabbit>();
        player.WaitUntilFree();
        player.WalkTo("Yard");
        player.Expect(isle.FlowerBeds.All(bed => !bed.IsIn(FlowerBed.State.HiddenIdle)));
        player.LookAt("FlowerBed1");
        player.Picture("the flowers of spring");
        player.LookAt("Rabbit");
        player.Picture("the rabbit among them");
        if (!rabbit.IsIn(Rabbit.State.TalkingTransition, Rabbit.State.TalkingLoop))
        {
            player.WaitUntil(() => rabbit.IsIn(Rabbit.State.SteadyLoopTimed, Rabbit.State.WalkingLoopTimed), seconds: 30);
            player.TapUntil(isle.FlowerBeds[0], () => player.UnitInPlay(UnitType.Wood) is not null);
            player.Carry(UnitType.Wood, rabbit);
        }

        player.WaitFor(rabbit, Rabbit.State.TalkingLoop);
        player.LookAt("Rabbit");
        player.Picture("the rabbit has its flower");
        player.TakeExit("IntoTheHouse");
        player.ExpectDeparture();
    }
}

/// <summary>From the house over the hill and back across the mended bridge, the way to the lighthouse by day.</summary>
public sealed class IsleBridgeLeg() : Leg("isle-bridge", order: null, SceneNames.FishermanIsleDay)
{
    public override void Seed() => IsleDayLeg.SeedArrival(cameFrom: SceneNames.FishermanHouse);

    public override void Play(Player player)
    {
        player.WaitUntilFree();
        player.WalkTo("BridgeStart");
        player.WaitFor(player.Find<Door>("SeaBankDoor"), Door.State.OpenedLoop);
        player.WaitUntilFree();
        player.TakeExit("OverTheBridge");
        player.ExpectDeparture();
        player.Expect(DataIO.TryGetSavedCurScene() == SceneNames.DevilAbyssDay);
    }
}
