/*
 * Enters the isle by day in a seeded state and checks what the player finds there: the figures and
 * lights on the sea bank, the bridge, the gateway's door, the hints, the yard. Arrive wraps the
 * scene come from, the chapter and the story flags in a Morning, whose Seed writes them as save
 * data, and hands back the running game. The scene come from decides the starting node:
 * BridgeStart from the abyss, Yard from the house, with Gate between the two. From there a test
 * moves the player node by node and compares the states of the scenario's objects with those
 * expected.
 */
using Tessaline.Game;
using Tessaline.Playtest;
using static Tessaline.Game.Fisherman.State;
using static Tessaline.Game.WinterButterfly.State;
using Light = Tessaline.Game.LanternLight.State;

namespace Tessaline.Tests;

public sealed class IsleDayTests
{
    /// <summary>
    /// Each row holds the chapter, the flags saved as true, then the states expected of the
    /// fisherman, the butterfly, the lantern light and the light that follows the butterfly, and
    /// whether the cave glows. The two rows of chapter three differ only in HasDiscoveredSeaBank:
    /// with it he sleeps, without it he is at the tidy boat, while the cave is lit in both.
    /// </summary>
    public static TheoryData<int, string[], Fisherman.State, WinterButterfly.State, Light, Light, bool> SeaBankMornings => new()
    {
        { Chapter.Two, [], InSeaBankTidyBoatLoop, InSeaBankInCaveHiddenIdle, Light.AlightInCalmWavesLoop, Light.HiddenIdle, false },
        {
            Chapter.Three, [GlobalSequenceKeys.HasDiscoveredSeaBank, GlobalSequenceKeys.CaveEntranceReachedByButterfly],
            InSeaBankSleepingLoop, InSeaBankInCaveHiddenIdle, Light.HiddenIdle, Light.HiddenIdle, true
        },
        // Unlike the abyss above it, the isle leaves him as the bank's own morning has him, though the cave's mouth glows.
        {
            Chapter.Three, [GlobalSequenceKeys.CaveEntranceReachedByButterfly],
            InSeaBankTidyBoatLoop, InSeaBankInCaveHiddenIdle, Light.HiddenIdle, Light.HiddenIdle, true
        },
        {
            Chapter.Four, [GlobalSequenceKeys.TurtleOutOfItsLair, GlobalSequenceKeys.CaveEntranceReachedByButterfly],
            InSeaBankSittingLoopTimed, InSeaBankOnKioskLoop, Light.HiddenIdle, Light.AlightInCalmWavesLoop, false
        },
        { Chapter.Five, [], InSeaBankHiddenInKiosk, InSeaBankOnKioskLoop, Light.HiddenIdle, Light.AlightInCalmWavesLoop, false },
        { Chapter.Six, [], InSeaBankHiddenInKiosk, WinterButterfly.State.HiddenIdle, Light.HiddenIdle, Light.HiddenIdle, false },
    };

    [Theory]
    [MemberData(nameof(SeaBankMornings))]
    public void The_sea_bank_across_the_water_is_dressed_as_the_story_has_left_it(
        int chapter, string[] flags, Fisherman.State fisherman, WinterButterfly.State butterfly, Light light, Light following,
        bool caveIsLit)
    {
        using var game = Arrive(SceneNames.DevilAbyssDay, chapter, flags);
        var isle = game.Player.Find<FishermanIsleDayScenario>();

        Assert.Equal(fisherman, isle.Fisherman.CurState);
        Assert.Equal(butterfly, isle.Butterfly.CurState);
        Assert.Equal((light, following), (isle.LanternLight.CurState, isle.LanternLightFollowButterfly.CurState));
        Assert.Equal(caveIsLit, isle.CaveLight.IsIn(GenericAppearingObject.State.VisibleLoop));
        // A state alone does not say where a figure is, so the two that have an anchor are also
        // checked for their place: the fisherman in the row of chapter four, the butterfly in
        // those of four and five.
        if (fisherman == InSeaBankSittingLoopTimed) Assert.True(isle.Fisherman.Entity.Position.IsAt(isle.FishermanSittingAnchor.Position));
        if (butterfly == InSeaBankOnKioskLoop) Assert.True(isle.Butterfly.Entity.Position.IsAt(isle.ButterflyOnKioskAnchor.Position));
    }

    [Fact]
    public void Whoever_comes_off_the_bridge_faces_the_sea_bank_and_the_bridge_stays_in_sight()
    {
        using var game = Arrive(SceneNames.DevilAbyssDay, Chapter.Two);
        var isle = game.Player.Find<FishermanIsleDayScenario>();

        Assert.Equal("BridgeStart", game.Player.Node);
        // Only the anchor's yaw is compared, so a pitch or roll given to the anchor does not count
        // against the player's upright stance.
        var facing = isle.BridgeStartFromDevilAbyssDayPlayerRotationAnchor.Rotation;
        Assert.True(PlayerController.Instance.Entity.Rotation.IsSame(facing.YawOnly));
        Assert.Equal(Bridge.State.RockingLoop, isle.Bridge.CurState);
        // Arriving must not move the story on: the chapter read back is the one that was seeded.
        Assert.Equal(Chapter.Two, DataIO.TryGetChapterData().CurrentChapter);
    }

    /// <summary>Back down from the yard, the gateway to the sea bank is what is seen, not the bridge back over the gorge.</summary>
    [Fact]
    public void Whoever_comes_down_from_the_yard_is_left_facing_the_open_gateway_to_the_sea_bank()
    {
        using var game = Arrive(SceneNames.FishermanHouse, Chapter.Two);
        var (player, isle) = (game.Player, game.Player.Find<FishermanIsleDayScenario>());
        player.WalkTo("Gate");
        player.WalkTo("BridgeStart");
        player.WaitUntilFree();

        // PixelOf gives null when the gateway cannot be seen, and the reason then goes into the
        // failure's message.
        Assert.True(Sight.PixelOf(isle.SeaBankDoor.Entity, out var trouble) is not null, $"the gateway: {trouble}");
    }

    // From the fence gate the red banner by the sea bank's gateway only peeked between the gate's post and its lantern, where a
    // stranger took it for a corner of the lantern. It now stands whole beside the post, and whole over the gate's roof from the yard.
    [Fact]
    public void The_sea_banks_banner_stands_whole_in_the_view_from_the_yard_and_from_the_fence_gate()
    {
        using var game = Arrive(SceneNames.FishermanHouse, Chapter.Two);
        var player = game.Player;
        var banner = game.World.FindAll<Model>().Single(model => model.Entity.Name == "SeaBankBanner").Entity;
        player.WaitUntilFree();
        var (seen, unhidden) = Sight.Showing(banner);
        // Both bounds are needed: the pixel count rules out a banner that is unhidden but tiny,
        // the share one that is large but mostly covered. The share is a fraction, so 0.65 is
        // printed as 65 %.
        Assert.True(seen > 1700 && unhidden > 0.65f, $"from the yard the banner is seen on {seen} px, {unhidden:P0} of it unhidden");

        player.WalkTo("Gate");
        player.WaitUntilFree();
        (seen, unhidden) = Sight.Showing(banner);
        Assert.True(seen > 1700 && unhidden > 0.75f, $"from the gate the banner is seen on {seen} px, {unhidden:P0} of it unhidden");
    }

    // From the yard and the fence the gateway to the sea bank is out of sight, and nothing said that the way on lay through it: a
    // stranger went back up to the house, down again and over the bridge the way he had come.
    [Theory]
    [InlineData("Yard", false, true)]
    [InlineData("Gate", false, true)]
    [InlineData("Yard", true, false)]
    [InlineData("BridgeStart", false, false)]
    public void Whoever_idles_about_the_yard_before_finding_the_sea_bank_is_pointed_to_the_gateway(
        string node, bool hasBeenToTheSeaBank, bool isPointed)
    {
        // Coming from the abyss sets off the entrance that opens the door, so the test waits for
        // the open door and a free player before it walks anywhere.
        using var game = Arrive(SceneNames.DevilAbyssDay, Chapter.Two,
            hasBeenToTheSeaBank ? [GlobalSequenceKeys.HasDiscoveredSeaBank] : []);
        var player = game.Player;
        player.WaitFor(player.Find<Door>("SeaBankDoor"), Door.State.OpenedLoop);
        player.WaitUntilFree();
        // The yard is reached by way of the gate, so a row for Yard runs both lines, one for Gate
        // only the first, and one for BridgeStart stays where it arrived.
        if (node != "BridgeStart") player.WalkTo("Gate");
        if (node == "Yard") player.WalkTo("Yard");

        var wayOn = LanguageHandler.Translate("FishermanIsleDayToTheSeaBank", "");
        // The text is compared as well as the box being shown, since another hint in the same box
        // must not count.
        bool IsSaid() => GameMenuGUIController.Instance.HintBox is { IsShown: true, ProText.Text: var said } && said == wayOn;
        // In the rows that expect no pointing, the words have to stay away for the whole span of
        // 40.
        Assert.Equal(isPointed, player.HappensWithin(40, IsSaid));
        if (!isPointed) return;

        // They go with the walk, and wait afresh at the next node.
        player.WalkTo(node == "Yard" ? "Gate" : "Yard");
        // Checked straight after the walk, before the wait at the new node can bring the words
        // back.
        Assert.False(IsSaid(), "The words stayed over the walk.");
    }

    [Fact]
    public void From_the_house_the_bridge_waits_out_of_sight_and_comes_back_as_it_was_while_the_hill_is_crossed()
    {
        using var game = Arrive(SceneNames.FishermanHouse, Chapter.Two);
        var (player, isle) = (game.Player, game.Player.Find<FishermanIsleDayScenario>());
        Assert.Equal("Yard", player.Node);
        Assert.Equal(Bridge.State.HiddenFromSightIdle, isle.Bridge.CurState);

        player.WalkTo("Gate");
        player.SetOutFor("BridgeStart");
        // This stops one second short of the time that ten units of walking take, and the next
        // idle ends half a second past it. At a speed of 2 that is 10 / 2 - 1 = 4 seconds with the
        // bridge still hidden, then 5.5 with it back. Changing the walking speed moves both checks
        // along.
        player.Idle(10 / PlayerController.Instance.CurMoveSpeed - 1);
        Assert.Equal(Bridge.State.HiddenFromSightIdle, isle.Bridge.CurState);
        player.Idle(1.5f);
        Assert.Equal(Bridge.State.RockingLoop, isle.Bridge.CurState);
        // No node means that the player is still under way, so the bridge came back during the
        // walk and not on arrival.
        Assert.Null(player.Node);

        // Back toward the house, it is put away as soon as the walk starts.
        player.WaitUntil(() => player.Node == "BridgeStart");
        player.WaitUntilFree();
        player.SetOutFor("Gate");
        player.Idle(0.2f);
        Assert.Equal(Bridge.State.HiddenFromSightIdle, isle.Bridge.CurState);
    }

    [Fact]
    public void Only_one_gust_blows_at_a_time_though_both_names_of_the_bridge_end_are_the_same_node()
    {
        using var game = Arrive(SceneNames.DevilAbyssDay, Chapter.Two);
        var isle = game.Player.Find<FishermanIsleDayScenario>();
        Assert.Same(isle.bridgeStartCrossway, isle.BridgeStartCrossway);
        // Gusts are counted by the text of their routine, the scenario's own text followed by ":
        // Play". If that text changes the count falls to 0 and the test fails, rather than passing
        // unnoticed.
        int Gusts() => game.World.Routines.Running.Count(routine => routine.ToString() == $"{isle}: Play");

        Assert.Equal(1, Gusts());
        game.Player.WaitUntilFree();
        game.Player.SetOutFor("Gate");
        game.Player.Idle(1);
        // Setting out must neither leave the old gust running beside a new one, which would count
        // 2, nor end with none, which would count 0.
        Assert.Equal(1, Gusts());
    }

    [Theory]
    [InlineData(true, FlowerBed.State.BloomedLoop, Rabbit.State.SteadyLoopTimed)]
    [InlineData(false, FlowerBed.State.HiddenIdle, Rabbit.State.HiddenIdle)]
    public void The_yard_is_in_flower_and_the_rabbit_about_once_the_tea_has_been_drunk(
        bool teaIsDone, FlowerBed.State beds, Rabbit.State rabbit)
    {
        // Both rows are in chapter six, so the tea flag alone makes the difference between a yard
        // in flower and a bare one.
        string[] flags = teaIsDone ? [GlobalSequenceKeys.KioskTeaCeremonyDone] : [];
        using var game = Arrive(SceneNames.FishermanHouse, Chapter.Six, flags);
        var isle = game.Player.Find<FishermanIsleDayScenario>();

        Assert.All(isle.FlowerBeds, bed => Assert.Equal(beds, bed.CurState));
        Assert.Equal(rabbit, game.Player.Find<Rabbit>().CurState);
    }

    [Fact]
    public void The_door_toward_the_sea_bank_opens_once_and_is_found_open_at_every_later_visit()
    {
        using var game = Arrive(SceneNames.DevilAbyssDay, Chapter.Two);
        var player = game.Player;
        var door = player.Find<Door>("SeaBankDoor");
        player.WaitFor(door, Door.State.OpenedLoop);
        player.WaitUntilFree();
        Assert.True(player.Find<FishermanIsleDayScenario>().EntranceCutscene.WasPlayed);

        player.WalkTo("Gate");
        player.WalkTo("Yard");
        player.TakeExit("IntoTheHouse");
        player.ExpectScene(SceneNames.FishermanHouse);
        // The house's door is set open directly, so that the way back to the isle can be taken
        // without playing the house's story.
        HouseLeg.SetDoor(player, player.Find<FishermanHouseScenario>(), isOpen: true);
        player.TakeExit("ToTheIsle");
        player.ExpectScene(SceneNames.FishermanIsleDay);

        // The door is looked up again because the scene has been loaded anew. Nothing is waited
        // for: it has to be open already, with no cutscene running to open it.
        Assert.Equal(Door.State.OpenedLoop, player.Find<Door>("SeaBankDoor").CurState);
        Assert.Null(CutsceneController.Instance.CurCutScene);
    }

    [Fact]
    public void Back_from_the_world_map_at_the_bridge_end_the_door_toward_the_sea_bank_stands_open()
    {
        using var game = Arrive(SceneNames.FishermanHouse, Chapter.Two);
        var player = game.Player;
        player.WaitUntilFree();
        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.WaitUntilFree();

        // The map brings the player back to the bridge's end, where no entrance plays for one who has not come over the bridge.
        player.WalkTo("BridgeStart");
        // There is no wait before this check, so a door that only starts to open on arrival fails
        // it.
        Assert.Equal(Door.State.OpenedLoop, player.Find<Door>("SeaBankDoor").CurState);
        player.TakeExit("ToTheSeaBank");
        player.ExpectDeparture();
    }

    /// <summary>
    /// The caller owns the game that is returned and has to dispose of it.
    /// </summary>
    private static Playthrough Arrive(string cameFrom, int chapter, params string[] flags)
    {
        var game = new Playthrough(new());
        game.Begin(new Morning(cameFrom, chapter, flags));
        return game;
    }

    private sealed class Morning(string cameFrom, int chapter, string[] flags)
        : Leg("isle-day-morning", order: null, SceneNames.FishermanIsleDay)
    {
        /// <summary>
        /// The bridge is saved as repaired whatever the test asks for. Flags are only ever written
        /// as true, so one that must be unset is simply left out of the list.
        /// </summary>
        public override void Seed()
        {
            StartIn(SceneNames.FishermanIsleDay, cameFrom);
            DataIO.SaveCurrentChapter(chapter);
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.BridgeIsRepaired, true);
            foreach (var flag in flags) DataIO.SaveGlobalSequenceData(flag, true);
        }

        /// <summary>
        /// Empty because the tests drive the player themselves once the scene has begun.
        /// </summary>
        public override void Play(Player player)
        {
        }
    }
}
