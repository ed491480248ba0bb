/*
 * Checks the developer tools from both sides: a plain playthrough must show none of them, and one
 * made with IsDeveloperBuild must have them working. Most tests launch a whole game and act
 * through its player, waiting for GameInitializer to be done before they look at a scene they have
 * entered. The choice of a jump's target is tested without a game, on a small library of scenes.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class DeveloperBuildTests
{
    /// <summary>
    /// Both builds are held against this one list. A misspelt name would pass as absent for the
    /// player, but then fail as missing for the developer.
    /// </summary>
    private static readonly string[] ReadOuts =
        [
            "FPSDisplay", "ShowMarginLongPressValue", "ShowZoomThresholdValue", "DebugPlayingList", "DebugMultiTouch", "JumpBack",
            "JumpForward",
        ];

    [Fact]
    public void A_player_sees_none_of_the_developer_tools()
    {
        using var game = new Playthrough(new());
        game.Launch(SceneNames.StartMenu);
        game.Player.ReachStartMenu();

        Assert.All(ReadOuts, name => Assert.Null(game.World.Find(name)));
        Assert.Empty(game.World.FindAll<DeveloperJumpButton>());
    }

    [Fact]
    public void The_developer_jumps_forward_and_back_along_the_game_with_the_pointer()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.StartMenu);
        game.Player.ReachStartMenu();
        Assert.All(ReadOuts, name => Assert.NotNull(game.World.Find(name)));

        // From a menu, which is off the road, forward leads to the beginning.
        game.Player.Press<DeveloperJumpButton>("JumpForward");
        // The next press counts from the scene that is active, so each jump must have arrived
        // before another is made.
        Arrive(game, SceneNames.Prologue);
        game.Player.Press<DeveloperJumpButton>("JumpForward");
        Arrive(game, SceneNames.LostAtSeaPart01);
        game.Player.Press<DeveloperJumpButton>("JumpBack");
        Arrive(game, SceneNames.Prologue);
        Assert.Contains(SceneNames.Prologue, game.World.Find("Where")!.Get<Label>()!.Text);
    }

    /// <summary>Waits for the scene to start, after which no later scene may take the visit for a jump.</summary>
    private static void Arrive(Playthrough game, string scene)
    {
        // The active name alone is not enough: the scene's initializer must also be done, and
        // there may be no initializer yet while scenes change.
        game.Player.WaitUntil(() => game.World.Scenes.ActiveName == scene && GameInitializer.InstanceOrNull is { IsDone: true }, what: scene);
        game.Player.Idle(0.1f);
        Assert.Equal(0, game.World.Preferences[PreferenceKeys.WasFromTool]);
    }

    [Fact]
    public void The_crabs_sources_stand_only_in_the_developers_lair_and_come_out_at_the_slip()
    {
        // The plain game is closed before the developer's is opened, because GameInitializer is
        // reached through a static instance and the later wait must not find the first game's.
        using (var plain = new Playthrough(new()))
        {
            plain.Launch(SceneNames.TurtleCaveLair);
            plain.Player.WaitUntil(() => GameInitializer.InstanceOrNull is { IsDone: true }, what: "the lair");
            Assert.Null(plain.World.Find("DeveloperCrustaceanFactories"));
            Assert.Empty(plain.World.FindAll<NewBehaviourScript>());
        }

        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.TurtleCaveLair);
        game.Player.WaitUntil(() => GameInitializer.InstanceOrNull is { IsDone: true }, what: "the lair");
        Assert.NotEmpty(game.World.FindAll<NewBehaviourScript>());
        var stage = game.Player.Find<DeveloperCrustaceanFactories>();
        // Single also demands that the lair holds exactly one king, whose place the rock and the
        // follower must take.
        var king = game.World.FindAll<TourteauCrab>().Single(crab => crab.IsKingTourteau);
        Assert.False(stage.IsStaged);

        var given = new List<(UnitFactory From, UnitType Type)>();
        // Listening starts before the button is pressed, so that no unit is missed. The hairy crab
        // is listened to as well, which would show if it gave anything unasked.
        foreach (UnitFactory factory in new UnitFactory[] { stage.Rock!, stage.Follower!, stage.EarthHeap!, stage.HairyCrab! })
        {
            factory.UnitSpawn += unit => given.Add((factory, unit.Type));
        }

        game.Player.Press<CrustaceanFactoriesButton>();
        game.Player.WaitUntil(() => given.Count == 3, seconds: 5, what: "the Earth of the rock, the clod and the heap");
        Assert.All(given, unit => Assert.Equal(UnitType.Earth, unit.Type));
        Assert.Equal((RockWithHole.State.WithCrabLoop, HairyCrabUnitFactory.State.SteadyIdle), (stage.Rock!.CurState, stage.HairyCrab!.CurState));
        Assert.Equal(king.Entity.Position, stage.Rock.Entity.Position);
        Assert.Equal(king.Entity.Position, stage.Follower!.Entity.Position);

        // The hairy crab answers the pointer, and takes its own Milk back without giving again.
        game.Player.TapUntil(stage.HairyCrab, () => given.Any(unit => unit.Type == UnitType.Milk));
        game.Player.Carry(UnitType.Milk, stage.HairyCrab);
        game.Player.Idle(1);
        // Three Earth and one Milk make four; a fifth would mean that the crab gave again for the
        // Milk it took back.
        Assert.Equal((4, HairyCrabUnitFactory.State.SteadyIdle), (given.Count, stage.HairyCrab.CurState));
    }

    [Fact]
    public void A_jump_skips_the_scenes_that_are_not_built_and_stops_at_either_end()
    {
        var library = new Library();
        foreach (var name in new[] { SceneNames.StartMenu, SceneNames.Prologue, SceneNames.SeaBank, SceneNames.Sky })
        {
            library.AddScene(name, () => { });
        }
        // Added without a builder, so it is known by name but not built, and no jump below may
        // land on it.
        library.AddScene(SceneNames.TurtleCave);

        // From the prologue forward leads past the unbuilt scenes to the sea bank. Beyond either
        // end there is no target, but the menu lies off the road: forward from it gives the first
        // built scene, and back gives the last.
        Assert.Multiple(
            () => Assert.Equal(SceneNames.SeaBank, DeveloperJump.Target(library, SceneNames.Prologue, 1)),
            () => Assert.Equal(SceneNames.SeaBank, DeveloperJump.Target(library, SceneNames.Sky, -1)),
            () => Assert.Null(DeveloperJump.Target(library, SceneNames.Prologue, -1)),
            () => Assert.Null(DeveloperJump.Target(library, SceneNames.Sky, 1)),
            () => Assert.Equal(SceneNames.Prologue, DeveloperJump.Target(library, SceneNames.StartMenu, 1)),
            () => Assert.Equal(SceneNames.Sky, DeveloperJump.Target(library, SceneNames.StartMenu, -1)));
    }

    [Fact]
    public void The_frame_rate_counts_the_pictures_that_the_host_shows_in_a_second()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.StartMenu);
        var text = game.World.Find("FPSDisplay")!.Get<Label>()!;
        // A picture is noted on every second step, so at 60 steps a second the display must read
        // 30; counting steps instead would give 60. Two seconds are run so that a full second has
        // been counted.
        for (var step = 0; step < 2 * World.StepsPerSecond; step++)
        {
            if (step % 2 == 0) game.World.Display.NotePictureDrawn();
            game.World.Step();
        }

        Assert.Equal("30 fps", text.Text);
    }
}
