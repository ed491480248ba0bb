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
