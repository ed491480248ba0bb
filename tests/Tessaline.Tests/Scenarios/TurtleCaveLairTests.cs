using Tessaline.Game;
using Tessaline.Playtest;
using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Tests;

public sealed class TurtleCaveLairTests
{
    // Back in the lair within the same run, the kings are counted from the states held for them. A king that had eaten and was
    // waiting for its cutscene used to be missed, so the third meal never carried the player to the turtle rock.
    [Fact]
    public void Back_in_the_lair_a_king_waiting_for_its_cutscene_still_counts_and_the_third_meal_carries_the_player_to_the_rock()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("lair"));
        game.Player.PassChapterScreen();
        game.Player.ExpectScene(SceneNames.TurtleCaveLair);
        game.Player.WaitUntilFree();
        var story = game.Player.Find<TurtleCaveLairScenario>();
        story.LeftKombuAlgua.CurState = Algua.State.HasFedNPCIdle;
        story.MiddleKombuAlgua.CurState = Algua.State.HasFedNPCIdle;
        story.CrabOnTurtleCutscene.WasPlayed = true;
        story.KingTourteauCrab.CurState = TurtleCaveLairLaunchCutsceneLoop;
        story.KingOrmeau.CurState = TurtleCaveOnTurtleStandingLoop;
        game.Player.Idle(0.5f);

        // Leaving keeps the lair's states for the rest of the run, as any way out of it does.
        var loads = game.World.Scenes.LoadCount;
        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        SceneTeleporter.Instance.SaveAllDataAndTeleport(SceneNames.TurtleCaveLair);
        game.Player.WaitUntil(() => game.World.Scenes.LoadCount != loads);
        game.Player.AwaitSceneStart();
        story = game.Player.Find<TurtleCaveLairScenario>();
        Assert.Equal(TurtleCaveLairLaunchCutsceneLoop, story.KingTourteauCrab.CurState);
        game.Player.WaitUntilFree();

        story.RightKombuAlgua.CurState = Algua.State.RevivedLoop;
        story.KingLobster.CurState = EatingTransition;
        game.Player.WaitUntil(() => game.Player.Node == "TurtleRock", seconds: 60);
    }

    // A kelp left while it was still coming back to life gave its Wood to a scene that was gone; back in the lair it stood alive
    // with nothing to give, and its king could never be fed.
    [Fact]
    public void A_kelp_left_while_coming_back_to_life_gives_its_wood_on_the_way_back()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("lair"));
        game.Player.PassChapterScreen();
        game.Player.ExpectScene(SceneNames.TurtleCaveLair);
        game.Player.WaitUntilFree();
        var story = game.Player.Find<TurtleCaveLairScenario>();
        story.RightKombuAlgua.CurState = Algua.State.DeadToRevivedTransition;
        game.Player.Idle(0.5f);
        Assert.Null(game.Player.UnitInPlay(UnitType.Wood));

        var loads = game.World.Scenes.LoadCount;
        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        SceneTeleporter.Instance.SaveAllDataAndTeleport(SceneNames.TurtleCaveLair);
        game.Player.WaitUntil(() => game.World.Scenes.LoadCount != loads);
        game.Player.AwaitSceneStart();
        story = game.Player.Find<TurtleCaveLairScenario>();
        game.Player.WaitUntil(() => game.Player.UnitInPlay(UnitType.Wood) is { Factory: Algua kelp } && kelp == story.RightKombuAlgua,
            seconds: 10, what: "the right kelp's Wood");
    }

    // The second way to a kelp: with no water given, the rift's plankton buds the small kelps beside it, and once all three have
    // bloomed the great kelp lives again and wakes its king.
    [Fact]
    public void From_a_fresh_start_the_rift_and_its_small_kelps_bring_a_dead_kelp_back_without_water()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("lair"));
        game.Player.PassChapterScreen();
        game.Player.ExpectScene(SceneNames.TurtleCaveLair);
        game.Player.WaitUntilFree();
        var story = game.Player.Find<TurtleCaveLairScenario>();
        game.Player.WalkTo("Near");
        game.Player.WaitUntilFree();
        Assert.Equal(Algua.State.DeadLoop, story.RightKombuAlgua.CurState);

        game.Player.TapUntil(story.RightRiftEntrance, () => story.RightSmallAlguas.All(small => small.CurState == SmallAlgua.State.BudLoop));
        Assert.Equal(Algua.State.DeadLoop, story.RightKombuAlgua.CurState);
        Assert.All(story.LeftSmallAlguas, small => Assert.Equal(SmallAlgua.State.HiddenIdle, small.CurState));
        foreach (var small in story.RightSmallAlguas) game.Player.TapUntil(small, () => small.CurState != SmallAlgua.State.BudLoop, pause: 1);
        game.Player.WaitUntil(() => story.RightKombuAlgua.CurState != Algua.State.DeadLoop, seconds: 5);
        game.Player.WaitUntil(() => story.KingLobster.CurState != SleepingLoop, seconds: 5);
        Assert.Equal(Algua.State.DeadLoop, story.LeftKombuAlgua.CurState);
    }
}
