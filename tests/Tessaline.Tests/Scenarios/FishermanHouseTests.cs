/*
 * Plays the fisherman's house with a simulated player and checks what the player is told, what a
 * touch reaches, how fire, water and ink behave, and what a resumed save restores. Most tests
 * enter through InTheHouse, which writes a story step into one game's saved state, closes that
 * game and resumes the save in a second one. A test then sets states directly or acts through the
 * player and HouseLeg, lets game time pass, and compares the states it finds. Controllers and
 * saved data are reached through static members, so they are read while the game they belong to is
 * running.
 */
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class FishermanHouseTests
{
    [Fact]
    public void ANewcomerIsToldHowToMakeFireOnceThePlaceHasBeenAnnounced()
    {
        using var game = new Playthrough(new());
        // Begins the leg itself instead of resuming a save, so the arrival is played as a newcomer
        // meets it.
        game.Begin(Leg.Named("house"));
        game.Player.WaitUntilFree();
        var box = GameMenuGUIController.Instance.HintBox;
        var place = LanguageHandler.Translate(AreaPaintingData.Instance.FishermanIsle.PrintedNameKeyTranslation, "?");
        // The place name and the fire hint appear in the same box, so the text is checked as well
        // as whether the box is shown. Waiting for the name first fixes the order: the 15 seconds
        // for the hint start only after the announcement has been seen.
        game.Player.WaitUntil(() => box.IsShown && box.ProText!.Text.Contains(place, StringComparison.Ordinal), seconds: 15);

        Assert.True(game.Player.HappensWithin(15, () => box.IsShown && box.ProText!.Text.Contains("two stones", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Nothing is done after resuming: the saved step alone must bring up the hint that goes with
    /// it.
    /// </summary>
    [Theory]
    [InlineData(Step.FishermanHouseFireLit, "FishermanHouseStartPainting")]
    [InlineData(Step.FishermanHouseScrollPickedUp, "FishermanHousePickUpJournal")]
    public void APlayerWhomAStoryHasJustLeftIsToldWhatToTry(Step step, string hint)
    {
        using var game = InTheHouse(step, out var player, out _);

        Assert.True(player.HappensWithin(15, () => player.Find<GameUIText>(hint).IsShown));
    }

    [Fact]
    public void OnceTheBottleIsFilledThePlayerIsSoonToldToPourIt()
    {
        using var game = InTheHouse(Step.FishermanHouseFireLit, out var player, out var house);
        HouseLeg.LightTheFire(player, house);
        HouseLeg.BringWater(player, house, house.InkBottle);
        // The four seconds below count from the moment the bottle is ready, so the time spent on
        // lighting the fire and carrying water is not part of them.
        player.WaitFor(house.InkBottle, InkBottle.State.FYReadyLoop);

        // The full bottle only sways, and a hand that has just carried water is slow to look up: the words come early.
        Assert.True(player.IsToldWithin(4, "FishermanHouseSmallWaterBowl"));
    }

    /// <summary>
    /// The shell that wants cold water stands across the room from the jar. A player who turns halfway between them has the jar at
    /// one edge of the view and the shell at the other, and touches the jar where it shows: the water must rise where it is seen.
    /// </summary>
    [Fact]
    public void WaterDrawnWithTheShellInViewRisesWhereThePlayerCanSeeIt()
    {
        using var game = InTheHouse(Step.FishermanHouseScrollPickedUp, out var player, out var house);
        var (shell, jar) = (house.TurtleShell.Entity, house.WaterRoundJar.Entity);
        // A factor of 0.5 aims at the point midway between the middles of the two things, which
        // puts them at opposite edges of the view.
        player.LookAt(Vector3.Lerp(Sight.MiddleOf(shell)!.Value, Sight.MiddleOf(jar)!.Value, 0.5f));
        // Checks the starting condition: if the shell were already out of view here, the last
        // check would say nothing about the water.
        Assert.True(Sight.PixelOf(shell, out var trouble) is not null, $"the shell: {trouble}");
        player.Click(Sight.PixelOf(jar, out trouble) ?? throw new InvalidOperationException($"The jar cannot be touched: {trouble}"));

        player.WaitUntil(() => player.UnitInPlay(UnitType.WaterCold) is not null, seconds: 3);
        // Gives the water a second after it comes into play, so that its place is judged once it
        // has begun to rise.
        player.Idle(1);
        Assert.True(Sight.PixelOf(player.UnitInPlay(UnitType.WaterCold)!.Entity, out trouble) is not null, $"the water: {trouble}");
        // Looks for the shell again, because the view may have moved or the water may now stand in
        // front of it.
        Assert.True(Sight.PixelOf(shell, out trouble) is not null, $"the shell, once the water is out: {trouble}");
    }

    /// <summary>
    /// Each case gives the number of blows and the seconds the embers then last. The test allows
    /// from half a second before that time to 0.7 seconds after it: with one blow they must still
    /// glow at 37.5 seconds and be out by 38.7.
    /// </summary>
    [Theory]
    [InlineData(0, 20), InlineData(1, 38), InlineData(2, 57)]
    public void EmbersThatAreLeftAloneCoolStepByStep(int blows, float seconds)
    {
        using var game = InTheHouse(Step.FishermanHouseStart, out var player, out var house);
        // Hands fire to the pit directly, without stones or carrying, so the cooling starts at a
        // known moment.
        house.FirePit.ActionOnCombination(UnitType.Fire);
        for (var i = 0; i < blows; i++)
        {
            player.Idle(1);
            house.FirePit.Bellows!.ActionOnUse();
        }

        // The time runs from the last blow, or from the kindling when there is none, since the
        // one-second pauses come before each blow.
        player.Idle(seconds - 0.5f);
        Assert.Equal(FirePit.State.HeatingLoopTimed, house.FirePit.CurState);
        player.Idle(1.2f);
        Assert.Equal(FirePit.State.ExtinguisedIdle, house.FirePit.CurState);
        // Embers that die unfed must not move the story on.
        Assert.Equal(Step.FishermanHouseStart, player.StoryStep);
    }

    /// <summary>What a tap towards a point of the world reaches, from where the player's eye stands.</summary>
    static RayHit? TapTowards(Vector3 aim)
    {
        var eye = RaycastHandler.Instance.RaycastCamera()!.Entity.Position;
        // The direction is normalized so that 20 is the reach of the ray in world units. The ray
        // does not stop at the aim: it returns the first thing on the Use layers, nearer or
        // farther, or null when it meets none.
        return Physics.Raycast(new(eye, Vector3.Normalize(aim - eye)), 20, Layers.Use);
    }

    /// <summary>
    /// The stick stands before the bottle and the stone's slab before the bottle's belly: a touch anywhere on the stick grinds,
    /// and one on the belly reaches the bottle.
    /// </summary>
    [Theory]
    [InlineData("Stick", 0.03f), InlineData("Stick", 0.12f), InlineData("Flask", 0.05f), InlineData("Flask", 0.1f)]
    public void ATouchOnTheInkStickOrTheBellyOfTheBottleReachesThatThingAndNotTheOneBesideIt(string part, float height)
    {
        using var game = InTheHouse(Step.FishermanHouseFireLit, out _, out var house);
        Behavior thing = part == "Stick" ? house.InkStone : house.InkBottle;
        // The height is measured along the part's own Y axis and then turned into a world point,
        // so the aim follows the part wherever it stands or leans.
        var hit = TapTowards(thing.Entity.Part(part).ToWorld(Vector3.UnitY * height));
        // A collider may sit on a child, so the owner is looked up through its parents. A ray that
        // hits nothing gives null and fails the check.
        Assert.True(hit?.Collider.Entity.InParents<Behavior>() == thing, $"A tap on the {part} hits {hit?.Collider.Entity}");
    }

    /// <summary>
    /// The first three points lie behind the hearth, at a depth of 2.55, and must not reach it. The
    /// other three lie on its stones and flames, at depths from 0.95 to 1.6.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 0.25f, 2.55f, false), InlineData(0.72f, 0.25f, 2.55f, false), InlineData(0.85f, 0.25f, 2.55f, false)]
    [InlineData(0, 0.3f, 0.95f, true), InlineData(-0.55f, 0.3f, 1.6f, true), InlineData(0, 0.8f, 1.6f, true)]
    public void TheHearthTakesTheTouchesOnItsStonesAndFlamesAndNotThoseOnTheCreelBehind(float x, float y, float z, bool isHearth)
    {
        using var game = InTheHouse(Step.FishermanHouseFireLit, out var player, out var house);
        var aim = new Vector3(x, y, z);
        var hit = TapTowards(aim);
        // For the points behind, hitting nothing passes as well as hitting another thing: it
        // matters only that the fire pit is not what is touched.
        Assert.True(isHearth == (hit?.Collider.Entity.InParents<Behavior>() == house.FirePit), $"A tap at {aim} hits {hit?.Point}");
    }

    /// <summary>
    /// The slowest pace adds up to 12 seconds of pauses, still less than the 20 or so that embers
    /// last without a single blow, so they cannot die between touches.
    /// </summary>
    [Theory]
    [InlineData(0.6f), InlineData(1.2f), InlineData(1.8f), InlineData(4)]
    public void ThreeTouchesOfTheBellowsMakeTheEmbersBurnAtAQuickPaceAsAtASlowOne(float pause)
    {
        using var game = InTheHouse(Step.FishermanHouseStart, out var player, out var house);
        house.FirePit.ActionOnCombination(UnitType.Fire);
        for (var touch = 0; touch < 3; touch++)
        {
            player.Idle(pause);
            player.Tap(house.FirePit.Bellows!);
        }

        player.Idle(0.2f);
        Assert.Equal(FirePit.State.BurningLoop, house.FirePit.CurState);
    }

    [Fact]
    public void BurningBellowsFeedNoFireUntilTheFourthTapBeatsThemOut()
    {
        using var game = InTheHouse(Step.FishermanHouseStart, out var player, out var house);
        var bellows = house.FirePit.Bellows!;
        HouseLeg.BringFire(player, bellows);
        player.WaitFor(bellows, Bellows.State.OnFireLoop);
        // The pit is kindled only once the bellows burn, so the taps that follow find embers that
        // working bellows would feed.
        house.FirePit.ActionOnCombination(UnitType.Fire);

        // Three taps would set the embers burning if the bellows were whole. Here they must leave
        // the bellows on fire, and the fourth puts them out.
        for (var i = 0; i < 3; i++) player.Tap(bellows);
        Assert.Equal(Bellows.State.OnFireLoop, bellows.CurState);
        player.Tap(bellows);
        player.WaitFor(bellows, Bellows.State.OnGroundLoop);
        // The hidden light shows that none of the four taps raised a flame in the pit.
        Assert.Equal(FireLight.State.HiddenIdle, house.FirePit.FireLight.CurState);
    }

    [Theory]
    [InlineData(FishermanHouseLighting.State.HalfDarkLoop), InlineData(FishermanHouseLighting.State.BrightIdle)]
    public void WaterAndInkOutlastTheFireGoingOut(FishermanHouseLighting.State light)
    {
        using var game = InTheHouse(Step.FishermanHouseFireLit, out var player, out var house);
        // The light, the wet stone and the full bottle are set by hand, so both lightings are
        // tried from the same state without playing up to it.
        house.FishermanHouseLighting.CurState = light;
        (house.InkStone.CurState, house.InkBottle.CurState) = (InkStone.State.WithWaterIdle, InkBottle.State.FYReadyLoop);

        // Water on the pit puts the fire out. The player must be free again before relighting it,
        // and only then are the stone, the bottle and the paper compared with what they were.
        HouseLeg.BringWater(player, house, house.FirePit);
        player.WaitFor(house.FirePit, FirePit.State.ExtinguisedIdle);
        player.WaitUntilFree();
        HouseLeg.LightTheFire(player, house);

        Assert.Equal((InkStone.State.WithWaterIdle, InkBottle.State.FYReadyLoop), (house.InkStone.CurState, house.InkBottle.CurState));
        Assert.Equal(PaperSheet.State.SteadyIdle, house.PaperSheet.CurState);
    }

    [Theory]
    [InlineData(Step.FishermanHouseFireLit, false), InlineData(Step.FishermanHouseEnd, true)]
    public void AnInkedBrushBarsTheWayToTheStartMenuOnlyBeforeTheStorm(Step step, bool isOffered)
    {
        using var game = InTheHouse(step, out var player, out var house);
        var menu = GameMenuGUIController.Instance;

        // Puts the brush into its inked state directly, so the saved step is the only difference
        // between the two cases.
        house.BrushBox.CurState = BrushBox.State.UseWithInkTransition;
        player.Press(menu.SwitchMainMenuButtonOff.Name);
        player.Idle(3);

        // Without this check, a menu that had failed to open would also hide the button, and the
        // first case would pass for the wrong reason.
        Assert.True(menu.IsMainMenuEnabled);
        Assert.Equal(isOffered, player.PixelOf(menu.GoToStartMenuButton.ButtonComponent) is not null);
    }

    /// <summary>
    /// Putting the first painting away hangs the journal in the menu. While the words say so the entry itself must hang there, its
    /// word under it, long enough to be read: not only its picture flying past beside the word Quit.
    /// </summary>
    [Fact]
    public void AsTheFirstPaintingIsPutAwayTheJournalHangsInTheMenuWithItsWordWhileTheWordsSpeakOfIt()
    {
        using var game = InTheHouse(Step.FishermanHouseFireLit, out var player, out var house);
        var (journal, lesson) = (GameMenuGUIController.Instance.GoToWorldMapMenuButton, player.Find<GameUIText>("TutorialThisIsTheWorldMapButon"));
        // An active entity may still be faded out, so at least one of its graphics must be more
        // than half opaque to count as seen.
        bool IsSeen(Entity thing) => thing.Active && thing.AllInChildren<Graphic>().Any(graphic => graphic.EffectiveOpacity > 0.5f);
        bool JournalHangs() => IsSeen(journal.Entity) && IsSeen(journal.TextInButton!.Entity);

        // Starts with ink already on the stone, which spares the test the water and the grinding.
        house.InkStone.CurState = InkStone.State.WithInkIdle;
        player.Tap(house.BrushBox, when: BrushBox.State.SteadyIdle);
        player.OpenScroll(house.LostAtSeaScroll);
        player.Press<PaintingExitButton>();

        // Said while the entry was still on its way, the words named a journal that the menu did not show yet.
        var words = LanguageHandler.Translate("TutorialThisIsTheWorldMapButon", "");
        // Both the lesson and the words in the box must match, as the box can be showing another
        // hint.
        player.WaitUntil(() => lesson.IsShown && GameMenuGUIController.Instance.HintBox.ProText?.Text == words, seconds: 15);
        Assert.True(JournalHangs(), "The lesson spoke of the journal before it hung in the menu.");
        // Measured in the game's own time from the moment the words appear. The entry and its word
        // must both stay visible for at least 3 seconds without a break, as the wait ends at the
        // first moment either is gone.
        var since = game.World.Time;
        player.WaitUntil(() => !JournalHangs(), seconds: 15);
        Assert.True(game.World.Time - since >= 3, $"The journal hung in the menu for only {game.World.Time - since:0.0} s.");
        Assert.Equal(Scroll.State.CollectedIdle, house.LostAtSeaScroll.CurState);
    }

    [Fact]
    public void OpeningTheDoorByDayLeavesNoLoudCreaksRunning()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("house-day"));
        var house = game.Player.Find<FishermanHouseScenario>();
        HouseLeg.SetDoor(game.Player, house, isOpen: true);
        // Lets the sound of the opening itself pass before listening for creaks that go on.
        game.Player.Idle(6);

        // Listens for 90 seconds. Quiet creaking is allowed: only a source that is playing above a
        // volume of 0.11 fails the test.
        Assert.False(game.Player.HappensWithin(90, () =>
            house.WoodSqueakingAudioSource.Any(creak => creak is { IsPlaying: true, Volume: > 0.11f })));
        Assert.Equal(FirePit.State.BurningLoop, house.FirePit.CurState);
    }

    [Fact]
    public void InTheDraughtTheStonesGiveNoFlame()
    {
        using var game = InTheHouse(Step.FishermanHouseEnd, out var player, out _);
        player.Tap("TinderStones");

        Assert.False(player.HappensWithin(3, () => player.UnitInPlay(UnitType.Fire) is not null));
    }

    [Fact]
    public void TheRoomIsFoundAsItWasLeftOnComingBackFromTheIsle()
    {
        using var game = InTheHouse(Step.FishermanHouseScrollPickedUp, out var player, out var house);
        player.TapUntil(house.FishingRackRight, () => house.FishingRackRight.IsIn(FishingRack.State.OpenedLoop));
        player.TakeExit("ToTheIsle");
        player.ExpectScene(SceneNames.FishermanIsle);
        // The isle must already be the saved scene on arrival, before anything is done there.
        Assert.Equal(SceneNames.FishermanIsle, DataIO.TryGetSavedCurScene());
        player.WaitUntilFree();

        // Finds the way back by the scene it leads to, so the test does not depend on the name of
        // the exit.
        player.TakeExit(player.World.FindAll<SceneTeleportation>().First(exit => exit.SceneName == SceneNames.FishermanHouse).Name);
        player.ExpectScene(SceneNames.FishermanHouse);
        player.WaitUntilFree();

        // The scene has been loaded anew, so the scenario found before leaving no longer stands
        // for the room and must be looked up again.
        house = player.Find<FishermanHouseScenario>();
        Assert.Equal(Step.FishermanHouseEnd, player.StoryStep);
        Assert.Equal(FishingRack.State.OpenedLoop, house.FishingRackRight.CurState);
        Assert.Equal(Door.State.HouseStormOpenedLoop, house.FishermanHouseToFishermanIsleDoor.CurState);
        Assert.Equal(FishermanHouseLighting.State.DoorOpenLoop, house.FishermanHouseLighting.CurState);
        // Leaving a second time shows that the restored door can be used and does not merely look
        // open.
        player.TakeExit("ToTheIsle");
        player.ExpectDeparture();
    }

    [Fact]
    public void ANightLeftUnfinishedIsWokenAsDayOnceTheStoryHasMovedOn()
    {
        // The save disagrees with itself on purpose: the step is still in the night, while the
        // chapter is already the third. Resuming must settle this in favour of the chapter.
        using var game = InTheHouse(Step.FishermanHouseScrollCreated, out var player, out var house,
            _ => DataIO.SaveCurrentChapter(Chapter.Three));

        Assert.Equal(Step.FishermanHouseDay, player.StoryStep);
        Assert.Equal(Chapter.Three, DataIO.TryGetChapterData().CurrentChapter);
        Assert.True(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.FirstScrollCollected));
        Assert.Equal(FishermanHouseLighting.State.BrightIdle, house.FishermanHouseLighting.CurState);
        Assert.Equal(PaperSheet.State.PaintedHiddenIdle, house.PaperSheet.CurState);
    }

    [Fact]
    public void TheStormWaitsUntilAScrollLeftFloatingHasBeenTaken()
    {
        // The scroll holds the view on itself until it is taken, so the player is not left free.
        using var game = InTheHouse(Step.FishermanHouseScrollPickedUp, out var player, out var house, earlier =>
            BehaviorStateTracker.Instance.StateByGlobalBehaviorName[earlier.BoarScroll.Entity.Name] = (int)Scroll.State.FloatingLoop,
            waitUntilFree: false);
        var door = house.FishermanHouseToFishermanIsleDoor;

        Assert.Equal(BedFabric.State.ShrinkedIdle, house.BedFabric.CurState);
        // Eight seconds of a closed door show that the storm is held back, and taking the scroll
        // below must then release it within twenty.
        Assert.False(player.HappensWithin(8, () => !door.IsIn(Door.State.ClosedLoop)));
        player.CollectScroll(house.BoarScroll);
        Assert.True(player.HappensWithin(20, () => door.IsIn(Door.State.HouseStormOpenedLoop)));
    }

    /// <summary>
    /// The leg decides whether the launcher is unlocked, and the book needs the sky seen as well:
    /// after "house-sky" without it, the launcher is unlocked but the book still lies on the
    /// ground.
    /// </summary>
    [Theory]
    [InlineData("house-day", false, TeleporterLauncher.State.LockedLoop, IslandBook.State.OnTheGroundLoop)]
    [InlineData("house-sky", false, TeleporterLauncher.State.UnlockedLoop, IslandBook.State.OnTheGroundLoop)]
    [InlineData("house-sky", true, TeleporterLauncher.State.UnlockedLoop, IslandBook.State.OpeningSkyDoorLoop)]
    public void TheBookStandsOpenOnTheSkyOnlyOnceEveryPaintingIsFoundAndTheSkyHasBeenSeen(
        string leg, bool hasSeenTheSky, TeleporterLauncher.State launcher, IslandBook.State book)
    {
        Save save;
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Leg.Named(leg));
            // Saving the winter sky's area is what marks the sky as seen, so it has to come before
            // the progress is saved.
            if (hasSeenTheSky) DataIO.InitializeAndSaveArea(AreaPaintingData.Instance.WinterSkyArea.SaveIndexArea);
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        using var game = new Playthrough(new(), save);
        game.Resume();
        var house = game.Player.Find<FishermanHouseScenario>();

        Assert.Equal(launcher, house.TeleporterLauncher.CurState);
        Assert.Equal(book, house.IslandBook.CurState);
    }

    /// <summary>
    /// Resumes the house at the given step and hands back the running game, which the caller must
    /// dispose. The callback alsoSaved can change the state that goes into the save. Pass false for
    /// waitUntilFree when something holds the player on resuming, or the wait would not end as it
    /// should.
    /// </summary>
    private static Playthrough InTheHouse(
        Step step, out Player player, out FishermanHouseScenario house, Action<FishermanHouseScenario>? alsoSaved = null,
        bool waitUntilFree = true)
    {
        Save save;
        // The first game serves only to make a valid save and is closed before the second starts,
        // as both use the same static instances.
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Leg.Named("house"));
            var states = BehaviorStateTracker.Instance;
            states.StateBySceneBehaviorName["SequenceTracker"] = (int)step;
            // Steps are compared by their order in the enum. From this one on the first scroll
            // counts as taken, and the save must say so to agree with the step.
            if (step >= Step.FishermanHouseScrollPickedUp)
            {
                states.StateByGlobalBehaviorName["LostAtSeaScroll"] = (int)Scroll.State.CollectedIdle;
            }
            // Runs after the entries above, so a test can override them, and before SaveProgress,
            // so that its changes are written.
            alsoSaved?.Invoke(earlier.Player.Find<FishermanHouseScenario>());
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        var game = new Playthrough(new(), save);
        game.Resume();
        (player, house) = (game.Player, game.Player.Find<FishermanHouseScenario>());
        if (waitUntilFree) player.WaitUntilFree();
        return game;
    }
}
