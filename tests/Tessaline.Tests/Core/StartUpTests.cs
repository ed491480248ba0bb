/*
 * Loads small scenes and checks what holds while they come up and just after: restored states,
 * saved progress, the loading cover, the horizon and the frame rate. Tests write save data or
 * scene registrations first, then call game.Play, which builds the scene, loads it and steps until
 * the initializer is done and the full-screen colour is gone. Code that has to run in the middle
 * of loading is handed in through a Scenario whose Restore is called on the way. Controllers are
 * reached through static Instance properties.
 */
namespace Tessaline.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly SmallScene game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStoryFindsStatesAndPlayerInPlaceAndNothingIsAnnouncedUntilTheEnd()
    {
        // Both files must be written before Play, because they are read during the load. The 1 is
        // TestLamp.State.Lit, as Dark is 0, and "There" is the second node that SmallScene lays.
        SaveFiles.InteractivesOf(SceneNames.FishermanHouse).Write(new() { StateBySceneBehaviorName = { ["Lamp"] = 1 } });
        SaveFiles.ConstantsOf(SceneNames.FishermanHouse).Write(new() { CurrentCrossway = "There" });
        var order = new List<string>();
        TestLamp lamp = null!;
        game.Play(() =>
        {
            lamp = new Entity("Lamp").Add(new TestLamp { TrueSaveMode = SaveMode.Scene });
            // Attached while the scene is being built, so an announcement made too early would
            // land in the list and fail the comparison below.
            lamp.StateChange += _ => order.Add("announced");
            lamp.OnSubscribing = () => order.Add($"subscribing, initialised {lamp.GameInitialized}");
            new Entity("Script").Add(new Script(() =>
            {
                order.Add($"story, {lamp.CurState} from {PlayerController.Instance.CurCrossway?.Name}");
                Assert.True(CutsceneController.Instance.CutscenesInitialized && SceneLoading.Instance.IsFirstLoad);
                Assert.Same(CameraLoading.Instance.CamLoading, Camera.Showing);
                Assert.True(ScreenEffectController.Instance.IsFullScreenColorOn());
                // Turns the restored Lit into Dark, a real change in the middle of loading that
                // must stay unannounced.
                lamp.CurState = TestLamp.State.Dark;
            }));
        });

        // Two entries in this order mean that the story was restored before the lamp subscribed,
        // that the lamp was not yet initialised by then, and that the change to Dark raised no
        // event.
        Assert.Equal(["story, Lit from There", "subscribing, initialised False"], order);
        Assert.Same(Camera.Main, Camera.Showing);
        Assert.False(SceneLoading.Instance.IsFirstLoad || GameMenuGUIController.Instance.LoadingScreenPanel.Active);
        Assert.Equal(SceneNames.FishermanHouse, DataIO.TryGetSavedCurScene());

        // The script left the lamp Dark, so Lit is a change again, and with loading over one step
        // is enough to announce it.
        lamp.CurState = TestLamp.State.Lit;
        game.Test.Step();
        Assert.Equal("announced", order[^1]);
    }

    [Fact]
    public void AStepOfTheStoryIsSavedAtOnceAndTempStatesOutlastOnlyTheScene()
    {
        TestLamp lamp = null!, gone = null!;
        // Both visits furnish the scene through this, and each build points lamp at a new
        // instance. Gone is laid on the first visit only.
        void Furnish() => lamp = new Entity("Lamp").Add(new TestLamp { TrueSaveMode = SaveMode.Temp });
        game.Play(() =>
        {
            gone = new Entity("Gone").Add(new TestLamp { TrueSaveMode = SaveMode.Temp });
            Furnish();
        });
        (game.Story.CurState, lamp.CurState) = (SequenceTracker.State.FishermanHouseFireLit, TestLamp.State.Lit);
        game.Test.Step();
        // Only the temp states are saved by hand. The story's state has no such call, so finding
        // it after the reload shows that the change itself saved it.
        BehaviorsSaveTemp.Instance.SaveAllTempObject();

        game.Play(Furnish);
        // A rebuilt scene starts with the story at FishermanHouseStart and the lamp Dark. FireLit
        // therefore comes from the save, while the lamp waits for the explicit load that follows.
        Assert.Equal((SequenceTracker.State.FishermanHouseFireLit, TestLamp.State.Dark), (game.Story.CurState, lamp.CurState));
        BehaviorsSaveTemp.Instance.LoadAllTempObject();
        Assert.Equal(TestLamp.State.Lit, lamp.CurState);
        // Loading the temp states uses them up, and the lamp that only the first visit had is gone
        // with its scene.
        Assert.False(BehaviorsSaveTemp.Instance.HasSave || gone.Exists);
        Assert.Single(game.World.FindAll<SceneLoading>());
    }

    [Theory]
    [InlineData(SceneNames.FishermanHouse)]
    [InlineData(SceneNames.ChapterMenu)]
    public void TheLoadingScreenStaysUpUntilTheWindowHasPaintedTheFirstView_ThenLiftsAsItWould(string scene)
    {
        game.Play();
        // Set only after Play, which waits for the cover to lift and would run out of time with
        // nobody to report the view ready.
        game.World.Display.ReadiesViews = true;
        game.World.Scenes.Load(scene);
        game.Test.Run(3);
        var screen = ScreenEffectController.Instance;
        Assert.False(game.World.Display.IsViewReady);
        Assert.True(screen.IsWorldHidden() && GameMenuGUIController.Instance.LoadingScreenPanel.Active);
        Assert.Equal(1, screen.LoadingTextAlpha);

        // Told that the view is whole, the words fade out over a second, and then the cover lifts.
        game.World.Display.NoteViewReady();
        var told = game.World.Time;
        game.Test.RunUntil(() => !screen.IsFullScreenColorOn(), withinSeconds: 4);
        // One second goes to the words, which leaves 0.9 to 1.3 seconds for the cover.
        Assert.InRange(game.World.Time - told, 1.9f, 2.3f);
    }

    /// <summary>
    /// In chapter five the flag decides between a hidden sun and first light. In chapter six the
    /// flag is false and the sun is up all the same, so the chapter outweighs it.
    /// </summary>
    [Theory]
    [InlineData(Chapter.Five, false, WinterSun.State.HiddenIdle, SacredMountain.State.HiddenIdle)]
    [InlineData(Chapter.Five, true, WinterSun.State.FirstLightIdle, SacredMountain.State.HiddenIdle)]
    [InlineData(Chapter.Six, false, WinterSun.State.LowSunriseIdle, SacredMountain.State.VisibleLoop)]
    public void TheHorizonIsAsFarOnAsTheStory(int chapter, bool hasSunAppeared, WinterSun.State sun, SacredMountain.State island)
    {
        // Saved ahead of Play, since Restore picks the states while the scene loads.
        DataIO.SaveCurrentChapter(chapter);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.WinterSunAppeared, hasSunAppeared);
        Horizon horizon = null!;
        game.Play(() => horizon = new Entity("Script").Add(new Horizon
        {
            WinterSun = new Entity("Sun").Add(new WinterSun()),
            SpringIsland = new Entity("Island").Add(new SacredMountain()),
            SpringIslandStaticToActivate = new Entity("Blossom"),
        }));

        Assert.Equal((sun, island), (horizon.WinterSun!.CurState, horizon.SpringIsland!.CurState));
        Assert.Equal(island == SacredMountain.State.VisibleLoop, horizon.SpringIslandStaticToActivate!.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecordingBuildTurnsFootageOverAtEverySceneButTheStartMenu_AndDrawsUpToTwiceAsOften(bool isRecordingBuild)
    {
        // Registered before the first load, so the managers are built with the chosen RecordMode
        // already in place.
        game.World.Library.AddScene(SceneNames.SystemAssets, () =>
        {
            SystemAssets.Build(isDeveloperBuild: false);
            game.World.Entities.Single(entity => entity.Name == "Managers").Components.OfType<BuildOptions>().Single().RecordMode =
                isRecordingBuild;
        });
        var cap = isRecordingBuild ? GameInitializer.FootageFrameRateCap : Display.DefaultFrameRateCap;
        // The cap of 30 and the footage switched on are values the start menu has to overwrite;
        // without them the check below could pass on defaults.
        game.World.Display.FrameRateCap = 30;
        Footage.IsOn = true;
        game.World.Scenes.Load(SceneNames.StartMenu);
        game.Test.Step(2);
        Assert.Equal((false, cap), (Footage.IsOn, game.World.Display.FrameRateCap));
        Assert.True(game.World.Display.KeepsScreenAwake);

        var modes = new List<bool>();
        for (var load = 0; load < 3; load++)
        {
            game.Play();
            modes.Add(Footage.IsOn);
            Assert.Equal(cap, game.World.Display.FrameRateCap);
        }

        // The start menu left footage off, so three loads of a recording build turn it on, off and
        // on again.
        Assert.Equal(isRecordingBuild ? [true, false, true] : [false, false, false], modes);
    }

    /// <summary>
    /// Exposes the inherited step that sets sun and island as the whole of a restore.
    /// </summary>
    private sealed class Horizon : Scenario
    {
        protected override void Restore() => SetSunAndSpringIslandStates();
    }

    /// <summary>
    /// Runs a test's own delegate as the restore, so that its assertions see the game in the middle
    /// of loading.
    /// </summary>
    private sealed class Script(Action restore) : Scenario
    {
        protected override void Restore() => restore();
    }
}
