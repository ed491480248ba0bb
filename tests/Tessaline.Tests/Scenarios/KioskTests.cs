using Tessaline.Game;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class KioskTests
{
    [Fact]
    public void Coming_back_from_the_map_to_a_set_already_on_the_table_finds_the_fisherman_waiting_for_his_pot_and_not_by_the_chest()
    {
        using var game = new Playthrough(new());
        game.Begin(new Visit());
        var player = game.Player;
        player.AwaitSceneStart();
        player.WaitUntilFree();
        player.WalkTo("Table");
        var story = player.Find<KioskScenario>();
        var chest = story.TeaCeremonyChest;
        player.TapUntil(chest, () => chest.IsIn(TeaCeremonyChest.State.OpenedLoop));
        player.WaitFor(story.TeaCup01, TeaCup.State.HoverOverChestLoop);
        player.Tap(story.TeaCup01);
        player.WaitFor(story.TeaCup01, TeaCup.State.EmptyColdLoop);
        player.WaitFor(story.Fisherman, Fisherman.State.KioskWaitingForTeaPotLoop);

        player.WaitUntilFree();
        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.ExpectScene(SceneNames.Kiosk);
        player.AwaitSceneStart();
        player.WaitUntilFree();

        story = player.Find<KioskScenario>();
        Assert.Equal(Step.KioskStartWithFisherman, player.StoryStep);
        Assert.Equal(TeaCup.State.EmptyColdLoop, story.TeaCup01.CurState);
        Assert.Equal(Fisherman.State.KioskWaitingForTeaPotLoop, story.Fisherman.CurState);
    }

    [Fact]
    public void Every_pour_of_the_teapot_through_the_ceremony_is_heard()
    {
        using var game = new Playthrough(new());
        var (pours, heard) = (0, new List<string>());
        TeaPot? pot = null;
        var lastState = -1;
        game.Stepped += () =>
        {
            if (game.World.Scenes.ActiveName != SceneNames.Kiosk || game.World.Find<TeaPot>() is not { } found) return;
            if (found != pot) (pot, lastState) = (found, (int)found.CurState);
            if ((int)pot.CurState != lastState && pot.CurStateName.StartsWith("Pouring", StringComparison.Ordinal)) pours++;
            lastState = (int)pot.CurState;
            if (pot.SoundsState.LastRandomSoundPlayed.StartsWith("Pouring", StringComparison.Ordinal)
                && (heard.Count == 0 || heard[^1] != pot.SoundsState.LastRandomSoundPlayed)) heard.Add(pot.SoundsState.LastRandomSoundPlayed);
        };
        Trials.Walk(game, [Leg.Named("kiosk")], fromLaunch: false);

        Assert.True(pours >= 3, $"the walk poured {pours} times");
        Assert.True(heard.Count >= 2, $"heard only {string.Join(", ", heard)}");
        Assert.All(heard, name => Assert.Contains(name, (string[])["Pouring01", "Pouring02"]));
    }

    [Fact]
    public void The_developers_panel_plays_the_travelling_teapots_look_after_the_story_has_let_go_and_it_hands_the_player_back()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Begin(new Visit());
        var player = game.Player;
        player.AwaitSceneStart();
        var (look, screen, controller) = (player.Find<TravellingTeaPotLookAt>(), ScreenEffectController.Instance, PlayerController.Instance);
        player.WaitUntilFree();
        var story = player.Find<KioskScenario>();
        Assert.True(Vector3.Distance(look.FishermanLookAtWorldAnchor.Position, story.Fisherman.Entity.Position) < 2);

        player.Press<DeveloperLookButton>("TeapotLook");
        player.Idle(1.5f);
        Assert.True(screen.IsBlackBarsEnabled);
        Assert.True(controller.IsInLookAt);
        Assert.Equal(PlayerController.MoveState.MoveLocked, controller.CurMoveState);

        player.Idle(8.5f);
        Assert.False(screen.IsBlackBarsEnabled);
        player.Idle(1.2f);
        Assert.False(controller.IsInLookAt);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, controller.CurMoveState);
        player.WaitUntilFree();
    }

    private sealed class Visit() : Leg("kiosk-visit", order: null, SceneNames.Kiosk)
    {
        public override void Seed()
        {
            StartIn(SceneNames.Kiosk, cameFrom: SceneNames.Lake);
            DataIO.SaveCurrentChapter(Chapter.Five);
        }

        public override void Play(Player player) { }
    }
}
