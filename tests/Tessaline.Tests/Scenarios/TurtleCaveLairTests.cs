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
        var story = EnterTheLair(game);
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

    // A king climbs straight from the foot of his climb to his place on her dome. From the sand he went through her shell and out of
    // sight for most of the way, as the dome's sides rise steeply from its rim.
    [Fact]
    public void Each_king_climbs_over_her_shell_and_not_through_it()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var shell = story.CosmicTurtle.Entity.Part("Shell");
        var surface = shell.Get<Model>()!.Mesh.Vertices.Select(vertex => shell.ToWorld(vertex.Position)).ToArray();
        // Her outer surface over a point, as the mean height of the highest layer of her dome about it: what lies under the plates
        // (the plastron) is left out.
        float Top(Vector3 at)
        {
            var near = surface.Where(point => Vector2.Distance(new(point.X, point.Z), new(at.X, at.Z)) < 0.3f).Select(point => point.Y).ToArray();
            return near.Length == 0 ? float.MinValue : near.Where(y => y > near.Max() - 0.6f).Average();
        }

        foreach (var king in new[] { story.KingTourteauCrab, story.KingOrmeau, story.KingLobster })
        {
            var (foot, top) = (king.PointCDestinationAnchor!.Position, king.TurtleDestinationAnchor!.Position);
            var deepest = Enumerable.Range(0, 21).Select(i => Vector3.Lerp(foot, top, i / 20f)).Max(at => Top(at) - at.Y);
            Assert.True(deepest < 0.3f, $"{king.Entity.Name} climbs {deepest} m under her shell");
        }
    }

    // A kelp left while it was still coming back to life gave its Wood to a scene that was gone; back in the lair it stood alive
    // with nothing to give, and its king could never be fed.
    [Fact]
    public void A_kelp_left_while_coming_back_to_life_gives_its_wood_on_the_way_back()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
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
        var story = EnterTheLair(game);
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

    // The small kelps that a rift buds stood between the near node and the sleeping king beside them, and their touch boxes took
    // every tap meant for him: the king could no longer be given water.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_near_node_a_sleeping_king_takes_water_past_the_small_kelps_that_its_rift_has_budded(bool left)
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var (rift, smalls, kombu, king) = left
            ? (story.LeftRiftEntrance, story.LeftSmallAlguas, story.LeftKombuAlgua, story.KingTourteauCrab)
            : (story.RightRiftEntrance, story.RightSmallAlguas, story.RightKombuAlgua, story.KingLobster);
        game.Player.WalkTo("Near");
        game.Player.WaitUntilFree();
        game.Player.TapUntil(rift, () => smalls.All(small => small.CurState == SmallAlgua.State.BudLoop));
        game.Player.LookAt(Sight.MiddleOf(king.Entity)!.Value);
        Assert.True(Sight.PixelOf(king.Entity, out var trouble) is not null, $"among the buds: {trouble}");

        foreach (var small in smalls.Take(2)) game.Player.TapUntil(small, () => small.CurState == SmallAlgua.State.BloomedLoop, pause: 1);
        game.Player.LookAt(Sight.MiddleOf(king.Entity)!.Value);
        Assert.True(Sight.PixelOf(king.Entity, out trouble) is not null, $"among the blooms: {trouble}");

        game.Player.TapUntil(story.MilkyStalactite, () => game.Player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);
        game.Player.Carry(UnitType.WaterCold, king);
        game.Player.WaitUntil(() => kombu.CurState != Algua.State.DeadLoop, seconds: 5, what: "the kelp to come back to life");
    }

    /// <summary>Begins the lair's leg, past its chapter screen, and waits until the player may act.</summary>
    private static TurtleCaveLairScenario EnterTheLair(Playthrough game)
    {
        game.Begin(Leg.Named("lair"));
        game.Player.PassChapterScreen();
        game.Player.ExpectScene(SceneNames.TurtleCaveLair);
        game.Player.WaitUntilFree();
        return game.Player.Find<TurtleCaveLairScenario>();
    }
}
