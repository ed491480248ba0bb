/*
 * Tests how a player leaves a scene through a SceneTeleportation: the locked and the open button,
 * the chapter screen on the way, the fade, and a save that is switched off or refused by the disk.
 * The constructor lays the isle as the target and plays the house scene with a lamp and a door,
 * where the lamp's state decides which button the door shows. A test then taps that button through
 * PressExit, or calls the controller directly, as Leave does. The result is read from the active
 * scene and the save.
 */
namespace Tessaline.Tests;

public sealed class ExitTests : IDisposable
{
    private const string House = SceneNames.FishermanHouse, Isle = SceneNames.FishermanIsle;

    private readonly SmallScene game = new();
    private SceneTeleportation exit = null!;
    private TestLamp lamp = null!;

    public ExitTests()
    {
        game.Lay(Isle);
        game.Play(() =>
        {
            lamp = new Entity("Lamp").Add<TestLamp>();
            var door = new Entity("Door") { Position = new(0, 0, 6) };
            // The button depends on two things: the player must stand on Here, and the lamp picks
            // the kind, Dark for the locked button and Lit for the unlocked one.
            exit = door.Add(new SceneTeleportation
            {
                SceneName = Isle,
                IsButtonControlled = true,
                UIWorldAnchor = door.Add<UIWorldAnchor>(),
                RequiredCrossway = game.Here,
                RequiredBehaviorStateToDisplayButtonLocked = lamp.In(TestLamp.State.Dark),
                RequiredBehaviorStateToDisplayButtonUnlocked = lamp.In(TestLamp.State.Lit),
            });
        });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALockedExitOpensAndItsButtonSavesFadesAndLeaves()
    {
        Assert.IsType<SceneTeleportationButtonLocked>(exit.CurUIButton);
        PressExit();
        // Three seconds are longer than the open exit needs to leave, so still being in the house
        // shows that the locked button leads nowhere.
        game.Test.Run(3);
        Assert.Equal(House, game.ActiveName);

        lamp.CurState = TestLamp.State.Lit;
        PressExit();
        // The save is made at the press and not on arrival: the isle is already the saved scene
        // while the player still stands in the house.
        Assert.Equal((Isle, House), (DataIO.TryGetSavedCurScene(), DataIO.TryGetSavedPreviousScene()));
        // The scene changes only after the fade: still the house after 1.7 seconds, the isle by
        // 2.2 seconds.
        game.Test.Run(1.7f);
        Assert.Equal(House, game.ActiveName);
        game.Test.Run(0.5f);
        Assert.Equal((Isle, Color.Black), (game.ActiveName, SceneLoading.Instance.LastFadeColor));
        game.Test.RunUntil(() => !ScreenEffectController.Instance.IsFullScreenColorOn(), withinSeconds: 2.5f);
    }

    [Fact]
    public void ATakeOverHoldsForAButtonThatIsShownLater()
    {
        var departures = 0;
        lamp.CurState = TestLamp.State.Lit;
        // Set while the button for the lit lamp has yet to be made. The player is then sent to
        // There, where the exit has no button, and back, so the button tapped later must still use
        // the take-over.
        exit.TakeOver = _ => departures++;
        PlayerController.Instance.InitializeOnCrossway(game.There);
        game.Test.Run(2);
        Assert.Null(exit.CurUIButton);

        PlayerController.Instance.InitializeOnCrossway(game.Here);
        PressExit();
        game.Test.Run(3);
        // One departure while the house is still active: the take-over replaces the teleport and
        // does not merely come before it.
        Assert.Equal((1, House), (departures, game.ActiveName));
    }

    /// <summary>
    /// A chapter not yet opened leads through the chapter screen, and an opened one leads straight
    /// to the isle. The third case has the chapter opened too, but the exit is set to pass the
    /// screen regardless.
    /// </summary>
    [Theory]
    [InlineData(false, false, SceneNames.ChapterMenu)]
    [InlineData(true, false, Isle)]
    [InlineData(true, true, SceneNames.ChapterMenu)]
    public void AChapterExitPassesTheChapterScreenOnceOrAlways(bool isOpened, bool always, string expected)
    {
        if (isOpened) DataIO.InitializeAndSaveChapter(Chapter.Two);
        (exit.IsChapterMenuDirected, exit.ChapterIndex, exit.IsOnlyChapterMenuTeleporter) = (true, Chapter.Two, always);
        Assert.Equal(expected, Leave());
        if (expected == Isle) return;

        // The scene that the chapter screen is about to load has to be laid before it can be
        // entered.
        game.Lay(SceneNames.LighthouseHeadDay);
        game.Test.Run(3);
        // This also holds for the case that opened chapter Two beforehand, so after the way
        // through the chapter screen the chapter counts as not initialized.
        Assert.False(DataIO.TryGetChapterData().IsInitialized(Chapter.Two));
        ChapterHandler.Instance.LoadSceneFromChapterMenu(false, 0, false);
        game.Test.RunUntil(() => game.ActiveName == SceneNames.LighthouseHeadDay, withinSeconds: 3);
    }

    /// <summary>
    /// The pair with both switches off is left out, as that is the ordinary exit which the button
    /// test goes through.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AnExitMayDoWithoutTheFadeOrTheSave(bool noFade, bool noSave)
    {
        (exit.IsFadeOutDisable, exit.SaveIsDisable) = (noFade, noSave);
        Assert.Equal(Isle, Leave());
        // Read gives null where nothing was saved, so a missing record for the house must go
        // together with noSave.
        Assert.Equal(noSave, SaveFiles.ConstantsOf(House).Read() is null);
        Assert.Equal(noFade ? "" : House, SceneLoading.Instance.PreviousGameScene);
    }

    [Fact]
    public void ASceneThatIsNotBuiltLeadsToTheStartMenuAndStaysInTheSave()
    {
        // Adds the name to the library and makes it the exit's target in one go, but lays no scene
        // for it.
        game.World.Library.AddScene(exit.SceneName = SceneNames.Voyage);
        Assert.Equal(SceneNames.StartMenu, Leave());
        game.Test.Run(3);
        // The save keeps the scene that was meant, although the player has ended up in the start
        // menu.
        Assert.Equal(SceneNames.Voyage, DataIO.TryGetSavedCurScene());
    }

    [Fact]
    public void ASaveThatTheDiskRefusesIsLoggedAndTheExitStillLeads()
    {
        game.World.Files.Flush();
        // A plain file now bears the name of the scenes folder, so nothing can be written below
        // it. The flush before it keeps earlier writes from falling into the blocked time.
        File.WriteAllText(Path.Combine(game.World.DataFolder, SaveFiles.ScenesFolder), "in the way");
        SceneTeleportationController.Instance.Teleport(exit);
        game.World.Files.Flush();
        Assert.Contains(game.Test.Notes, note => note.Contains("_Constants.xml"));
        game.Test.RunUntil(() => game.ActiveName == Isle, withinSeconds: 3);
        // The record cannot be on the disk with that file in the way, so Read must answer from
        // what the game still holds.
        Assert.Equal("Here", SaveFiles.ConstantsOf(House).Read()?.CurrentCrossway);
    }

    private void PressExit()
    {
        // The wait gives the button time to appear; CurUIButton must be set by then, as the tap is
        // aimed at its position.
        game.Test.Run(3);
        game.Tap(exit.CurUIButton!.Entity.Position.AsVector2());
    }

    private string Leave()
    {
        // Goes past the button, waits until the house is left and returns the first other scene,
        // which may be a stop on the way and not the final target.
        SceneTeleportationController.Instance.Teleport(exit);
        game.Test.RunUntil(() => game.ActiveName != House, withinSeconds: 3);
        return game.ActiveName;
    }
}
