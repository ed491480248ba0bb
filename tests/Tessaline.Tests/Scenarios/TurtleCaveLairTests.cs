using Tessaline.Content.TurtleCaveLair;
using Tessaline.Game;
using Tessaline.Playtest;
using static Tessaline.Game.TourteauCrab.State;
using Step = Tessaline.Game.SequenceTracker.State;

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

    // The first king to eat is filmed climbing onto her. The abalone's and the lobster's films ended with the bars still in, as if
    // the story went on at once; but nothing followed them, and the player stood behind the bars with no menu and no way on.
    [Theory]
    [InlineData("KingTourteauCrab")]
    [InlineData("KingOrmeau")]
    [InlineData("KingLobster")]
    public void Whichever_king_eats_first_the_player_is_free_again_once_his_film_has_set_him_on_her_shell(string name)
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var (king, kombu) = name switch
        {
            "KingTourteauCrab" => (story.KingTourteauCrab, story.LeftKombuAlgua),
            "KingOrmeau" => (story.KingOrmeau, story.MiddleKombuAlgua),
            _ => (story.KingLobster, story.RightKombuAlgua),
        };
        kombu.CurState = Algua.State.RevivedLoop;
        king.CurState = EatingTransition;
        game.Player.WaitUntil(() => CutsceneController.Instance.IsCutsceneInProgress, seconds: 20, what: "his film");
        game.Player.WaitUntil(() => king.CurState == TurtleCaveOnTurtleStandingLoop && !CutsceneController.Instance.IsCutsceneInProgress,
            seconds: 30, what: "his film to set him on her shell");
        game.Player.WaitUntil(() => game.Player.IsFree && game.Player.IsOffered<SwitchMainMenuButton>(), seconds: 5,
            what: "the bars to go out and the menu's switch to come back");
        Assert.Equal(SequenceTracker.State.TurtleCaveLairStart, story.SequenceTracker.CurState);
    }

    // Fed, a king walks to her side, steps up onto her rim and climbs her dome to his place; the lobster of the film goes from where
    // it sets him off straight for her rim. Drawn, each keeps to her shell all the way up: he went through it from the sand, as her
    // dome rises steeply from its rim, and then hopped from the sand onto her flank in one steep straight line through the water.
    [Fact]
    public void Each_king_steps_up_onto_her_rim_and_climbs_over_her_shell_never_through_it_nor_leaping()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var shell = story.CosmicTurtle.Entity.Part("Shell");
        var mesh = shell.Get<Model>()!.Mesh;
        var corners = mesh.Vertices.Select(vertex => shell.ToWorld(vertex.Position)).ToArray();
        float Top(Vector3 at) => HighestFace(mesh, corners, at);

        var lobsterSetsOff = story.LobsterOnTurtleCutscene.Entity.InChildren<KingOnTurtleCutsceneAnimationEvent>()!.NpcStartAnchor.Position;
        foreach (var (king, from, fromTheFilm) in new[]
                 {
                     (story.KingTourteauCrab, story.KingTourteauCrab.Entity.Position, false),
                     (story.KingOrmeau, story.KingOrmeau.Entity.Position, false),
                     (story.KingLobster, lobsterSetsOff, true),
                 })
        {
            var drawn = new List<(Vector3 At, bool Climbing, Vector3 Up)>();
            void Watch() => drawn.Add((king.Entity.Part("Shape").Position, king.CurState == TurtleCaveClimbingTurtleLoopTimed,
                king.Entity.Part("Shape").Rotation.Turn(Vector3.UnitY)));
            king.Entity.Position = from;
            king.CurState = WalkingToRiftLoopTimed;
            king.MovingToPointBAnchorFromCurrentPosition(startFromPointC: fromTheFilm);
            game.Stepped += Watch;
            game.Player.WaitUntil(() => king.CurState is GoingIntoRiftTransition or TurtleCaveOnTurtleStandingLoop, seconds: 30);
            game.Stepped -= Watch;

            var name = king.Entity.Name + (fromTheFilm ? " in his film" : "");
            var onTop = drawn.Where(one => one.Climbing).Select(one => one.At.Y - Top(one.At)).ToArray();
            Assert.True(onTop.Length > 30, $"{name} climbed for {onTop.Length} steps");
            Assert.True(onTop.Min() > -0.3f, $"{name} climbs {-onTop.Min()} m under her shell");
            Assert.True(onTop.Max() < 0.3f, $"{name} climbs {onTop.Max()} m over her shell");
            // On her plates his back stands out from them, so that the legs on both his sides rest on her and none hangs in the water.
            Vector3 Normal(Vector3 at) => Vector3.Normalize(new(Top(at - Vector3.UnitX * 0.2f) - Top(at + Vector3.UnitX * 0.2f), 0.4f,
                Top(at - Vector3.UnitZ * 0.2f) - Top(at + Vector3.UnitZ * 0.2f)));
            var tipped = drawn.Where(one => one.Climbing && Top(one.At) > from.Y + 1.5f)
                .Max(one => MathF.Acos(Math.Clamp(Vector3.Dot(Normal(one.At), Vector3.Normalize(one.Up)), -1, 1)) * Maths.Degrees);
            Assert.True(tipped < 30, $"{name} stands {tipped:0} degrees off her plates");
            var rises = drawn.Zip(drawn.Skip(1), (a, b) => b.At.Y - a.At.Y).ToArray();
            Assert.True(rises.Max() < 0.05f, $"{name} rises {rises.Max()} m in one step");
            // He keeps to the sand until he comes to her side, and steps up it there: off the sand, he is never more than half a metre
            // out from her shell.
            var her = story.CosmicTurtle.Entity.Position;
            var inTheWater = drawn.Select(one => one.At).Where(at => at.Y > from.Y + 0.2f)
                .FirstOrDefault(at => Top(at + Vector3.Normalize((her - at) with { Y = 0 }) * 0.5f) == float.MinValue);
            Assert.True(inTheWater == default, $"{name} leaves the sand at {inTheWater}, away from her side");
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

    // Asleep she bobs and her shell swells with each breath. A king standing on her used to stay where he was put, so that he sank
    // into her plates and rose clear of them by turns, some twelve centimetres from the one to the other.
    [Fact]
    public void A_king_standing_on_her_shell_rises_and_falls_with_it_as_she_breathes_in_her_sleep()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var shell = story.CosmicTurtle.Entity.Part("Shell");
        var mesh = shell.Get<Model>()!.Mesh;
        var king = story.KingOrmeau;
        king.Entity.Position = king.TurtleDestinationAnchor!.Position;
        king.CurState = TurtleCaveOnTurtleStandingLoop;
        var gaps = new List<float>();
        void Watch()
        {
            var at = king.Entity.Part("Shape").Position;
            gaps.Add(at.Y - HighestFace(mesh, [.. mesh.Vertices.Select(vertex => shell.ToWorld(vertex.Position))], at));
        }

        game.Stepped += Watch;
        game.Player.Idle(10);
        game.Stepped -= Watch;

        Assert.Equal(CosmicTurtle.State.TurtleCaveLairFloatingLoop, story.CosmicTurtle.CurState);
        Assert.True(gaps.Max() - gaps.Min() < 0.08f, $"he goes from {gaps.Min():0.00} to {gaps.Max():0.00} m over her shell");
    }

    // Her outer surface over a point: where a line straight down from above meets the highest of her shell's faces.
    private static float HighestFace(Mesh mesh, Vector3[] corners, Vector3 at)
    {
        var top = float.MinValue;
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]);
            var d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
            if (MathF.Abs(d) < 1e-9f) continue;
            var u = ((b.Z - c.Z) * (at.X - c.X) + (c.X - b.X) * (at.Z - c.Z)) / d;
            var v = ((c.Z - a.Z) * (at.X - c.X) + (a.X - c.X) * (at.Z - c.Z)) / d;
            if (u < 0 || v < 0 || u + v > 1) continue;
            top = MathF.Max(top, u * a.Y + v * b.Y + (1 - u - v) * c.Y);
        }

        return top;
    }

    // The film of the way in swung so close past the milky stalactite that its pale stone filled a third of the picture.
    [Fact]
    public void The_film_of_the_way_in_keeps_clear_of_the_milky_stalactite()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game, free: false);
        var stalactite = story.MilkyStalactite.Entity.Position;
        var (closest, filmed) = (float.MaxValue, 0);
        void Watch()
        {
            if (CutsceneController.Instance.CurCutScene is null || Camera.Showing is not { } eye) return;
            var at = eye.Entity.Position;
            // Its stone runs from a little above where it hangs to the drop under its tip.
            var along = at with { Y = Math.Clamp(at.Y, stalactite.Y - 1.5f, stalactite.Y + 0.6f) };
            closest = MathF.Min(closest, Vector3.Distance(at, along with { X = stalactite.X, Z = stalactite.Z }));
            filmed++;
        }

        game.Stepped += Watch;
        game.Player.WaitUntilFree();
        game.Stepped -= Watch;

        Assert.True(filmed > 300, $"the film ran for {filmed} steps");
        Assert.True(closest > 1.2f, $"the film passes {closest:0.00} m from the stalactite");
    }

    // The player comes in at the far node, where the stalactite hangs in plain view and its drop can be carried to a kelp; the hint
    // that names it used to wait for the near node, from which it is overhead and out of sight.
    [Fact]
    public void Idle_where_the_player_comes_in_the_stalactite_is_named_and_its_drop_revives_a_kelp_from_there()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var player = game.Player;
        Assert.Equal("Far", player.Node);
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairMilkyStalactite")));

        player.TapUntil(story.MilkyStalactite, () => player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);
        player.Carry(UnitType.WaterCold, story.MiddleKombuAlgua);
        Assert.Equal("Far", player.Node);
        Assert.NotEqual(Algua.State.DeadLoop, story.MiddleKombuAlgua.CurState);
    }

    // Once a kelp lives its king wakes hungry, and it is the kelp's wood that he wants. The hint went on naming the stalactite and
    // the thirsty kelps, and nothing said that the king was to be fed.
    [Fact]
    public void Idle_by_a_king_awake_and_hungry_the_newcomer_is_told_to_feed_him_and_not_to_fetch_more_water()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var player = game.Player;
        player.TapUntil(story.MilkyStalactite, () => player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);
        player.Carry(UnitType.WaterCold, story.MiddleKombuAlgua);
        player.WaitUntil(() => story.KingOrmeau.CurState is StandingLoopTimed or WalkingLoopTimed, seconds: 20);
        player.WaitUntilFree();

        // Three kings lie in view, so the words name the one who is up: the abalone, by the middle kelp.
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairFeedTheOrmeau")));
        Assert.Equal("A kelp lives again, and the king abalone beside it is up and hungry. Touch the green kelp, then carry what it gives to the king abalone.",
            GameMenuGUIController.Instance.HintBox.ProText!.Text);
        Assert.False(Boxes.Show("TurtleCaveLairMilkyStalactite"));
        if (player.UnitInPlay(UnitType.Wood) is null) player.TapUntil(story.MiddleKombuAlgua, () => player.UnitInPlay(UnitType.Wood) is not null);
        player.Carry(UnitType.Wood, story.KingOrmeau);
        player.WaitUntil(() => story.KingOrmeau.CurState is not (StandingLoopTimed or WalkingLoopTimed or EatingTransition), seconds: 30);
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairMilkyStalactite")), "two kelps are still dead");
    }

    // The crab's words stayed up when another kelp came back and the view turned to its king, so the player read "the king crab
    // beside it" over the lobster. Two kings up and hungry at once, the words name the one who woke last, and the one before him
    // again once that one has eaten.
    [Fact]
    public void With_two_kings_hungry_at_once_the_words_name_the_one_the_view_was_last_turned_to()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var player = game.Player;
        void Water(Algua kombu, TourteauCrab king)
        {
            player.TapUntil(story.MilkyStalactite, () => player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);
            player.Carry(UnitType.WaterCold, kombu);
            player.WaitUntil(() => king.CurState is StandingLoopTimed or WalkingLoopTimed, seconds: 20);
            player.WaitUntilFree();
        }

        Water(story.LeftKombuAlgua, story.KingTourteauCrab);
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairFeedTheTourteauCrab")));
        Water(story.RightKombuAlgua, story.KingLobster);
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairFeedTheLobster")));
        Assert.False(Boxes.Show("TurtleCaveLairFeedTheTourteauCrab"));
        Assert.False(player.HappensWithin(20, () => Boxes.Show("TurtleCaveLairFeedTheTourteauCrab")), "the lobster is still the one in view");

        if (player.UnitInPlay(UnitType.Wood) is null) player.TapUntil(story.RightKombuAlgua, () => player.UnitInPlay(UnitType.Wood) is not null);
        player.Carry(UnitType.Wood, story.KingLobster);
        player.WaitUntil(() => !TurtleCaveLairScenario.IsHungry(story.KingLobster) && story.KingLobster.CurState != EatingTransition, seconds: 30);
        player.WaitUntilFree();
        Assert.True(TurtleCaveLairScenario.IsHungry(story.KingTourteauCrab));
        Assert.True(player.HappensWithin(40, () => Boxes.Show("TurtleCaveLairFeedTheTourteauCrab")), "the crab still waits for his meal");
    }

    // "Touch all three quickly": a hand moves between three things on screen in half a second to a second, and touches that far
    // apart are to wake her.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void Touched_one_after_another_at_a_human_pace_the_three_kings_wake_her(float apart)
    {
        using var game = new Playthrough(new());
        var story = AtStep.Enter(game, Step.TurtleCaveLairCrustaceans);
        var player = game.Player;
        Assert.Equal(Step.TurtleCaveLairCrustaceans, story.SequenceTracker.CurState);
        foreach (var king in new[] { story.KingTourteauCrab, story.KingOrmeau, story.KingLobster })
        {
            player.Tap(king);
            player.Idle(apart);
        }

        Assert.True(player.HappensWithin(3, () => story.SequenceTracker.CurState == Step.TurtleCaveLairDeal),
            $"touched {apart} s apart, the kings were {string.Join(", ", new[] { story.KingTourteauCrab, story.KingOrmeau, story.KingLobster }.Select(king => king.CurState))}");
    }

    // On her shell a touch on the crab's legs or the lobster's claws met only her shell, so a player touching the three quickly
    // woke one or two of them and never her. From the turtle rock, all that is drawn of each king takes his touch.
    [Fact]
    public void From_the_turtle_rock_a_touch_anywhere_on_what_is_drawn_of_a_king_on_her_shell_tickles_him()
    {
        using var game = new Playthrough(new());
        var story = AtStep.Enter(game, Step.TurtleCaveLairCrustaceans);
        foreach (var king in new[] { story.KingTourteauCrab, story.KingOrmeau, story.KingLobster })
        {
            game.Player.LookAt(king.Entity.Position);
            game.Player.Idle(1.5f);
            var camera = RaycastHandler.Instance.RaycastCamera()!;
            var drawn = king.Entity.AllInChildren<Model>()
                .SelectMany(model => model.Mesh.Vertices.Select(vertex => model.Entity.ToWorld(vertex.Position)))
                .Where(camera.Sees).ToArray();
            var reached = drawn.Count(point =>
            {
                var seen = camera.ToScreen(point);
                var hit = Physics.Raycast(camera.RayThrough(new(seen.X, seen.Y)), RaycastHandler.UseRaycastDistance, Layers.Use);
                return hit?.Collider.Entity.IsWithin(king.Entity) == true;
            });
            Assert.True(drawn.Length > 0, $"{king.Entity} is out of sight from the rock.");
            Assert.True(reached >= 0.95f * drawn.Length, $"{reached} of {drawn.Length} points drawn of {king.Entity} take a touch.");
        }
    }

    // A drop taken from the stalactite hovered where it fell, and a player who turned to find a kelp for it lost sight of it: what
    // is carried goes round with the view, and is still given from where the turn left it.
    [Fact]
    public void A_carried_drop_turns_with_the_view_and_still_reaches_the_kelp()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var player = game.Player;
        player.TapUntil(story.MilkyStalactite, () => player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);
        var drop = player.UnitInPlay(UnitType.WaterCold)!;
        player.WaitUntil(() => drop.IsIn(Unit.State.EnabledLoop));
        player.Tap(drop);
        Assert.True(drop.IsWaiting);

        var eye = Camera.Showing!;
        var (before, facing) = (eye.ToScreen(drop.Entity.Position).AsVector2(), eye.Entity.Forward);
        var angles = Rotations.AnglesToward(facing);
        player.LookAt(eye.Entity.Position + Rotations.Euler(angles.X, angles.Y + 70).Turn(Vector3.UnitZ) * 5);
        player.Idle(0.3f);
        Assert.True(Vector3.Dot(eye.Entity.Forward, facing) < 0.9f, "The view hardly turned.");
        Assert.True(eye.Sees(drop.Entity.Position), "The carried drop was left out of view.");
        Assert.True(Vector2.Distance(eye.ToScreen(drop.Entity.Position).AsVector2(), before) < eye.World.ScreenSize.X * 0.1f,
            "The carried drop did not keep its place in the view.");

        player.Carry(UnitType.WaterCold, story.MiddleKombuAlgua);
        Assert.NotEqual(Algua.State.DeadLoop, story.MiddleKombuAlgua.CurState);
    }

    // The hint that names the stalactite stood at the top of the screen, and a player who turned to look for it found it under the
    // words: a box moves off what it speaks of once the view brings that under it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2520, 1080)]
    public void Turned_to_find_the_stalactite_the_player_sees_it_clear_of_the_hint_that_names_it(int width, int height)
    {
        using var game = new Playthrough(new(1, LanguageState.English, new(width, height)));
        var story = EnterTheLair(game);
        var player = game.Player;
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairMilkyStalactite")));
        // A stranger turns about, and does not tilt the view.
        var (stone, eye, box) = (story.MilkyStalactite.Entity, Camera.Showing!, GameMenuGUIController.Instance.HintBox);
        var (pitch, yaw) = (Rotations.AnglesToward(eye.Entity.Forward).X, Rotations.AnglesToward(stone.Position - eye.Entity.Position).Y);
        player.LookAt(eye.Entity.Position + Rotations.Euler(pitch, yaw).Turn(Vector3.UnitZ) * 5);
        player.Idle(0.3f);

        Assert.True(box.IsShown);
        Assert.True(eye.Sees(stone.Position + Vector3.UnitY * -0.7f), "The turn did not bring the stalactite into view.");
        var paper = box.Entity.Rect.OnScreen;
        foreach (var along in (float[])[-1.3f, -0.7f, 0, 0.4f])
        {
            var point = eye.ToScreen(stone.Position + Vector3.UnitY * along).AsVector2();
            Assert.False(paper.Contains(point), $"The hint at {paper} covers the stalactite at {point}.");
        }
    }

    // A block's shards once burst as it came into sight and never as it broke. They fly from the block that breaks, at its last
    // blow, and its pieces are gone once it lies broken.
    [Fact]
    public void A_block_of_ice_bursts_into_shards_as_it_breaks_and_not_before()
    {
        using var game = new Playthrough(new());
        var (player, story) = (game.Player, AtStep.Enter(game, Step.TurtleCaveLairDeal));
        var shards = story.IceBlocks.Select(block => block.Entity.Part("Shards").Get<Emitter>()!).ToArray();
        Assert.All(shards, emitter => Assert.False(emitter.IsPlaying));

        var struck = story.IceBlocks[0];
        player.TapUntil(struck, () => struck.CurState is IceBlock.State.BreakingTransition or IceBlock.State.BrokenIdle, pause: 1);
        player.WaitUntil(() => shards[0].IsPlaying, seconds: 1, what: "the struck block's shards");
        Assert.All(shards[1..], emitter => Assert.False(emitter.IsPlaying));
        player.WaitUntil(() => struck.CurState == IceBlock.State.BrokenIdle, seconds: 3, what: "the block to lie broken");
        player.Idle(0.5f);
        Assert.All(LairIce.Pieces, piece => Assert.Equal(0, struck.Entity.Part(piece).WorldOpacity, 2));
    }

    // The crystal turtle stood wholly hidden behind its ice, and nothing in the blocks said that they held anything until they
    // broke. From the end node its shape shows through the block before it, and goes with that block.
    [Fact]
    public void The_ice_shows_the_crystal_turtle_it_holds_until_the_block_before_it_breaks()
    {
        using var game = new Playthrough(new());
        var (player, story) = (game.Player, AtStep.Enter(game, Step.TurtleCaveLairDeal));
        var front = story.IceBlocks.MinBy(block => Vector3.Distance(block.Entity.Position, Camera.Showing!.Entity.Position))!;
        var held = front.Entity.Find("HeldInTheIce")!;
        var (seen, unhidden) = Sight.Showing(held);
        Assert.True(seen > 2000 && unhidden > 0.9f, $"the turtle in the ice shows on {seen} square pixels, {unhidden:P0} of it unhidden");

        player.TapUntil(front, () => front.CurState is IceBlock.State.BreakingTransition or IceBlock.State.BrokenIdle, pause: 1);
        player.WaitUntil(() => front.CurState == IceBlock.State.BrokenIdle, seconds: 3, what: "the block to lie broken");
        Assert.Equal(0, held.WorldOpacity, 2);
        Assert.Equal(CrystalTurtle.State.LockedLoop, story.CrystalTurtle.CurState);
        Assert.True(Sight.Showing(story.CrystalTurtle.Entity).Seen > 2000, "the crystal turtle is not seen where its ice broke");
    }

    // From the first broken ice until the metal comes, the hint at the end node still sends the player to the crystal turtle (it fell
    // silent while the Black Turtle swam). The touch that frees the metal is not answered by those same words, and once the metal
    // is out the hint names it and the Black Turtle it goes to, not the crystal turtle, which has gone.
    [Fact]
    public void After_the_ice_the_hint_at_the_end_node_moves_on_from_the_crystal_turtle_to_its_metal()
    {
        using var game = new Playthrough(new());
        var (player, story) = (game.Player, AtStep.Enter(game, Step.TurtleCaveLairDeal));
        Assert.Equal("End", player.Node);
        foreach (var block in story.IceBlocks)
        {
            player.TapUntil(block, () => block.CurState is IceBlock.State.BreakingTransition or IceBlock.State.BrokenIdle, pause: 1);
        }

        player.WaitUntil(() => story.CrystalTurtle.IsIn(CrystalTurtle.State.SteadyLoop));
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairTheWaterCrystal")));
        player.TapUntil(story.CrystalTurtle, () => player.UnitInPlay(UnitType.Metal) is not null);

        Assert.False(player.HappensWithin(2, () => Boxes.Show("TurtleCaveLairTheWaterCrystal")));
        Assert.True(player.HappensWithin(30, () => Boxes.Show("TurtleCaveLairTheMetal")));
        Assert.False(Boxes.Show("TurtleCaveLairTheWaterCrystal"));
        player.Carry(UnitType.Metal, story.CosmicTurtle);
        player.Expect(Step.TurtleCaveLairCrystalDoorOpened);
    }

    // Her deal asks for the ice round the crystal turtle to be broken, and it stands by the tall crystal, out of sight from her
    // face. Her words left the view on her, and a player resumed at the deal, or back there from the map, had to look about the
    // lair for it.
    [Fact]
    public void After_her_deal_and_back_at_it_from_the_map_the_player_faces_the_ice_round_the_crystal_turtle()
    {
        using var game = new Playthrough(new());
        var (player, story) = (game.Player, AtStep.Enter(game, Step.TurtleCaveLairDeal));
        AssertTheIceIsInView(story, "once her words are told");

        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.ExpectScene(SceneNames.TurtleCaveLair);
        player.AwaitSceneStart();
        player.WaitUntilFree();
        story = player.Find<TurtleCaveLairScenario>();
        Assert.Equal(Step.TurtleCaveLairDeal, player.StoryStep);
        AssertTheIceIsInView(story, "back from the map");
    }

    // Her last page sends the player to the crystal turtle in its ice by the tall crystal. It was told over her face, with the
    // ice out of sight, and the view went to it only once her words were gone. While she names it, the ice is in the picture,
    // clear of her box.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void As_she_names_the_crystal_turtle_in_its_ice_the_view_is_on_the_ice_and_clear_of_her_words(int width, int height)
    {
        using var game = new Playthrough(new() { Size = new(width, height) });
        game.Begin(new AtStep(Step.TurtleCaveLairDeal));
        game.Player.AwaitSceneStart();
        var story = game.Player.Find<TurtleCaveLairScenario>();
        var box = GameMenuGUIController.Instance.StoryBoxDialogue;
        const string deal = "TurtleCaveLairStoryBlackTurtle";
        var last = LanguageHandler.Translate(deal, deal).Split(';')[^1];
        game.Player.WaitUntil(() => box.IsShown && box.ProText!.Text == last, what: "her last page");
        for (var until = game.World.Time + 2.5f; game.World.Time < until;) game.Step();

        Assert.True(box.IsShown && box.ProText!.Text == last, "her last page is still to be read");
        var (eye, words) = (Camera.Showing!, box.ImageBG.Rect.OnScreen);
        var picture = new Rect(new(0, 64), game.World.ScreenSize - new Vector2(0, 64));
        foreach (var block in story.IceBlocks)
        {
            var seen = Boxes.OnScreen(eye, block.Entity.AllInChildren<Model>().Select(model => model.Bounds)
                .Aggregate((all, each) => new Bounds(Vector3.Min(all.Min, each.Min), Vector3.Max(all.Max, each.Max))))!.Value;
            Assert.True(picture.Contains(seen.Center), $"{block.Entity.Name} is out of the picture as she names it, at {seen}");
            Assert.False(seen.Overlaps(words), $"{block.Entity.Name}, at {seen}, lies under her words at {words}");
        }
    }

    private static void AssertTheIceIsInView(TurtleCaveLairScenario story, string when)
    {
        foreach (var block in story.IceBlocks)
        {
            Assert.True(Sight.PixelOf(block.Entity, out var trouble) is not null, $"{when}, {block.Entity.Name}: {trouble}");
        }
    }

    // Woken, a king waits by his living kelp for its Wood. The brown crab and the lobster used to wander round behind their kelps and
    // small kelps, and the box round a kelp's blades lying dead stayed on once it stood up green: from either node most touches on
    // them went to the kelp, the Wood went back, and the lobster could not be fed from where the player comes in.
    [Theory]
    [InlineData("Far")]
    [InlineData("Near")]
    public void A_king_awake_by_his_living_kelp_takes_a_touch_on_his_body_from_either_node(string node)
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        if (game.Player.Node != node) game.Player.WalkTo(node);
        game.Player.WaitUntilFree();
        foreach (var (king, kombu) in new[] { (story.KingLobster, story.RightKombuAlgua), (story.KingTourteauCrab, story.LeftKombuAlgua) })
        {
            kombu.CurState = Algua.State.DeadToRevivedTransition;
            game.Player.WaitUntil(() => king.CurState is StandingLoopTimed or WalkingLoopTimed, seconds: 20, what: $"{king.Entity} to wake");
            game.Player.WaitUntilFree();
            var box = king.Entity.AllInChildren<Collider>().Single(collider => collider.Layer == Layers.Use && collider.Enabled);
            // Round his walk, the points of his body that lie within his box, where a touch on him goes.
            for (var look = 0; look < 10; look++)
            {
                game.Player.LookAt(king.Entity.Position);
                game.Player.Idle(1.5f);
                var camera = RaycastHandler.Instance.RaycastCamera()!;
                var bounds = box.Bounds;
                var body = king.Entity.AllInChildren<Model>()
                    .SelectMany(model => model.Mesh.Vertices.Select(vertex => model.Entity.ToWorld(vertex.Position)))
                    .Where(point => Vector3.Clamp(point, bounds.Min, bounds.Max) == point && camera.Sees(point)).ToArray();
                var reached = body.Count(point =>
                {
                    var seen = camera.ToScreen(point);
                    var hit = Physics.Raycast(camera.RayThrough(new(seen.X, seen.Y)), RaycastHandler.UseRaycastDistance, Layers.Use);
                    return hit?.Collider.Entity.IsWithin(king.Entity) == true;
                });
                Assert.True(body.Length > 0, $"{king.Entity} is out of sight from {node}.");
                Assert.True(reached >= 0.7f * body.Length,
                    $"From {node}, {reached} of {body.Length} points of {king.Entity}'s body take a touch, where he stands at {king.Entity.Position}.");
            }
        }
    }

    // The brown crab king once held his claws straight out before him, as long again as his back: asleep by his kelp he read as a
    // shrimp, and the half of each claw that reached past his box took no touch. He folds them before his face now.
    [Fact]
    public void The_brown_crab_king_asleep_holds_his_claws_within_the_box_that_takes_his_touches()
    {
        using var game = new Playthrough(new());
        var king = EnterTheLair(game).KingTourteauCrab;
        Assert.Equal(SleepingLoop, king.CurState);
        var box = king.Entity.AllInChildren<Collider>().Single(collider => collider.Layer == Layers.Use && collider.Enabled).Bounds;
        var claws = king.Entity.AllInChildren<Model>().Where(model => model.Entity.Name == Content.KingsCasting.Claws)
            .SelectMany(model => model.Mesh.Vertices.Select(vertex => model.Entity.ToWorld(vertex.Position))).ToArray();

        Assert.NotEmpty(claws);
        var outside = claws.Where(point => Vector3.Distance(Vector3.Clamp(point, box.Min, box.Max), point) > 0.02f).ToArray();
        Assert.True(outside.Length == 0, $"{outside.Length} of {claws.Length} points of his claws lie outside {box.Min}..{box.Max}: {string.Join(", ", outside.Take(4))}.");
    }

    /// <summary>Begins the lair's leg, past its chapter screen, and waits until the player may act unless told not to.</summary>
    // The dead kelps are the first thing the lair asks the player to touch. Their grey blades used to droop far past the box that
    // takes the kelp's taps, so a touch on what was drawn, or cold water carried there, met nothing, and the water went back.
    [Theory]
    [InlineData("Far")]
    [InlineData("Near")]
    public void A_touch_on_the_grey_blades_of_a_dead_kelp_is_a_touch_on_the_kelp(string node)
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        if (game.Player.Node != node) game.Player.WalkTo(node);
        game.Player.WaitUntilFree();
        foreach (var kombu in new[] { story.LeftKombuAlgua, story.MiddleKombuAlgua, story.RightKombuAlgua })
        {
            Assert.Equal(Algua.State.DeadLoop, kombu.CurState);
            var blades = kombu.Entity.Part("Dead");
            game.Player.LookAt(kombu.Entity.Position);
            game.Player.Idle(0.5f);
            var camera = RaycastHandler.Instance.RaycastCamera()!;
            // The half of the blades that lies farthest from the holdfast, where the eye goes to a limp kelp.
            var drawn = blades.Get<Model>()!.Mesh.Vertices.Select(vertex => blades.ToWorld(vertex.Position))
                .OrderByDescending(point => Vector3.Distance(point with { Y = 0 }, kombu.Entity.Position with { Y = 0 })).ToArray();
            var (reached, tried) = (0, 0);
            foreach (var point in drawn.Take(drawn.Length / 2))
            {
                if (!camera.Sees(point)) continue;
                var seen = camera.ToScreen(point);
                tried++;
                var hit = Physics.Raycast(camera.RayThrough(new(seen.X, seen.Y)), RaycastHandler.UseRaycastDistance, Layers.Use);
                if (hit?.Collider.Entity.IsWithin(kombu.Entity) == true) reached++;
            }

            Assert.True(tried > 0, $"{kombu.Entity} is out of sight from {node}.");
            Assert.True(reached >= 0.9f * tried, $"From {node}, {reached} of {tried} points of {kombu.Entity}'s blades take a tap.");
        }
    }

    // The stalactite tells the newcomer that the dead kelps look thirsty, and each must be told apart from what lies by it. The lobster
    // slept across his kelp's blades, so that from either node the right kelp lay hidden behind him and the rift's grey lips beyond
    // were taken for it; the left kelp touched the brown crab king and the grey lips of its own rift, and read as part of them.
    [Theory]
    [InlineData("Far")]
    [InlineData("Near")]
    public void From_either_node_each_dead_kelp_lies_clear_of_the_sleeping_king_and_the_rift_beside_it(string node)
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        if (game.Player.Node != node) game.Player.WalkTo(node);
        game.Player.WaitUntilFree();
        var sides = new (Algua Kombu, Entity[] Beside)[]
        {
            (story.LeftKombuAlgua, [story.KingTourteauCrab.Entity, story.LeftRiftEntrance.Entity]),
            (story.MiddleKombuAlgua, [story.KingOrmeau.Entity]),
            (story.RightKombuAlgua, [story.KingLobster.Entity, story.RightRiftEntrance.Entity]),
        };
        var crowded = new List<string>();
        foreach (var (kombu, beside) in sides)
        {
            game.Player.LookAt(kombu.Entity.Position);
            game.Player.Idle(0.5f);
            var camera = RaycastHandler.Instance.RaycastCamera()!;
            var blades = Drawn(kombu.Entity.Part("Dead"), camera).ToArray();
            Assert.True(blades.Length > 0, $"{kombu.Entity} is out of sight from {node}.");
            foreach (var other in beside)
            {
                // A point of the blades runs into the other where a point drawn of it lies within a finger's breadth on the screen.
                var outline = Drawn(other, camera).ToArray();
                var touching = blades.Count(point => outline.Any(drawn => Vector2.DistanceSquared(point, drawn) < 12 * 12));
                if (touching > 0.1f * blades.Length) crowded.Add($"{touching} of {blades.Length} points of {kombu.Entity.Name} by {other.Name}");
            }
        }

        Assert.True(crowded.Count == 0, $"From {node}, the dead blades run into what lies beside them: {string.Join("; ", crowded)}.");

        static IEnumerable<Vector2> Drawn(Entity thing, Camera camera) => thing.AllInChildren<Model>().Where(model => model.IsLive)
            .SelectMany(model => model.Mesh.Vertices.Select(vertex => model.Entity.ToWorld(vertex.Position)))
            .Where(camera.Sees).Select(point => camera.ToScreen(point).AsVector2());
    }

    // Dead, a great kelp lies as a fallen plant does: its blades are broad flat fronds face up on the sand. Its five blades were round
    // rods fanned from the rock of its holdfast, and a newcomer told to water the dead kelps took it for a squid and looked elsewhere.
    [Fact]
    public void A_dead_great_kelp_lies_in_flat_fronds_not_in_round_arms()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game, free: false);
        foreach (var kelp in new[] { story.LeftKombuAlgua, story.MiddleKombuAlgua, story.RightKombuAlgua })
        {
            var dead = kelp.Entity.Part("Dead");
            var mesh = dead.Get<Model>()!.Mesh;
            var (area, level) = (0f, 0f);
            foreach (var corners in mesh.Indices.Select(index => dead.ToWorld(mesh.Vertices[index].Position)).Chunk(3))
            {
                var facing = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
                area += facing.Length();
                level += MathF.Abs(facing.Y);
            }

            // A rod shows the light as much of its round side as its top; a frond lying down, its face.
            Assert.True(level / area > 0.8f, $"{kelp.Entity.Name}'s dead blades face up {level / area:P0} of their surface.");
        }
    }

    // A newcomer lets the stalactite's first cold drop fall on the stone beneath it. Nothing answered there: the drop slid back
    // to the tip as if it had never been let go. Let go on a stone it now fizzes and is sent back, and it still revives a kelp.
    [Fact]
    public void A_cold_drop_let_go_on_the_stone_under_the_stalactite_is_sent_back_and_still_revives_a_kelp()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var player = game.Player;
        if (player.Node != "Near") player.WalkTo("Near");
        player.TapUntil(story.MilkyStalactite, () => player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);

        var stone = game.World.Find("StoneUnderTheStalactite")!;
        Assert.Equal(SoundOneShotInputFeedbackType.RockBlackUse, stone.Get<GenericUseFeedbackSound>()!.SoundOneShotInputFeedbackType);
        player.CarryInVain(UnitType.WaterCold, stone.Get<GenericUseFeedback>()!);
        Assert.Equal(Algua.State.DeadLoop, story.LeftKombuAlgua.CurState);

        player.Carry(UnitType.WaterCold, story.LeftKombuAlgua);
        player.WaitUntil(() => story.LeftKombuAlgua.CurState != Algua.State.DeadLoop);
    }

    // Let go on the sleeping turtle, on the rock she sleeps beside, on the grey lips of the rift behind the brown crab, on the sand or
    // on the rock of the walls, the stalactite's drop used to slide back to its tip in silence, as if it had never been let go, and
    // strangers let it go there again and again. From the near node, whichever way the player looks, all that a drop can be let
    // go on now answers it, or takes it.
    [Fact]
    public void Wherever_the_cold_drop_is_let_go_from_the_near_node_something_answers_it()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game);
        var player = game.Player;
        if (player.Node != "Near") player.WalkTo("Near");
        player.TapUntil(story.MilkyStalactite, () => player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);

        var silent = new HashSet<string>();
        foreach (var yaw in (float[])[-100, -60, -20, 20, 60])
        {
            var eye = Camera.Showing!.Entity.Position;
            player.LookAt(eye + new Vector3(MathF.Sin(yaw * MathF.PI / 180), -0.25f, MathF.Cos(yaw * MathF.PI / 180)) * 5);
            foreach (var pixel in Sight.Spread(new Rect(Vector2.Zero, game.World.ScreenSize), 40))
            {
                if (RaycastHandler.Instance.RaycastAt(pixel, out _) is not { } hit)
                {
                    silent.Add($"nothing, {yaw}° round");
                    continue;
                }

                // Let go on itself, the drop is simply still held.
                var thing = hit.Collider.Entity;
                if (thing.InParents<Unit>() is not null) continue;
                var seen = thing.InParents<GenericUseFeedback>() is not null
                    || thing.InParents<IBehaviorUseFeedback>() is { } shows && shows.FxInputFeedbackByState.ContainsKey(shows.CurState);
                var heard = thing.InParents<GenericUseFeedbackSound>() is not null
                    || thing.InParents<IBehaviorUseFeedbackSound>() is { } sounds && sounds.SoundInputFeedbackByState.ContainsKey(sounds.CurState);
                if (!seen || !heard) silent.Add((thing.InParents<Behavior>()?.Entity ?? thing).Name);
            }
        }

        Assert.True(silent.Count == 0, $"a drop let go there goes back unanswered: {string.Join(", ", silent)}");

        player.CarryInVain(UnitType.WaterCold, story.CosmicTurtle);
        player.CarryInVain(UnitType.WaterCold, story.LeftRiftEntrance);
        Assert.Equal(Algua.State.DeadLoop, story.LeftKombuAlgua.CurState);
    }

    // She is set asleep as the lair begins, out of the hidden state that every turtle starts in. That change was blended like
    // her settling back after the tickling, over seven seconds, so the film of the entrance showed her as a ghost in the water.
    [Fact]
    public void Entering_the_lair_she_lies_there_whole_from_its_first_moment()
    {
        using var game = new Playthrough(new());
        var story = EnterTheLair(game, free: false);
        game.Player.Idle(0.5f);
        Assert.Equal(CosmicTurtle.State.TurtleCaveLairFloatingLoop, story.CosmicTurtle.CurState);
        Assert.Equal(1, story.CosmicTurtle.Entity.Part(Motion.Body).Opacity, 3);
    }

    // The way in is filmed from the open water under the passage's roof, through the gate and into the hall. Its first shot once
    // stood against the rock of that roof, which filled the picture at arm's length, so the lair opened on a blank teal murk.
    [Fact]
    public void The_way_in_is_filmed_through_the_gate_with_nothing_before_the_hall()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("lair"));
        game.Player.PassChapterScreen();
        game.Player.ExpectScene(SceneNames.TurtleCaveLair);
        game.Player.WaitUntil(() => Camera.Showing is { IsMain: false }, what: "the way in");
        var eye = Camera.Showing!.Entity.Position;
        var story = game.Player.Find<TurtleCaveLairScenario>();
        var way = Vector3.Normalize(new Vector3(0, 1.5f, 6) - eye);
        var (nearest, what) = (float.MaxValue, "");
        foreach (var entity in story.Entity.SelfAndDescendants().Where(entity => entity.Get<Model>() is not null))
        {
            var mesh = entity.Get<Model>()!.Mesh;
            foreach (var corners in mesh.Indices.Select(index => entity.ToWorld(mesh.Vertices[index].Position)).Chunk(3))
            {
                if (Hit(eye, way, corners) is { } distance && distance < nearest) (nearest, what) = (distance, entity.Name);
            }
        }

        // The gate stands a stride before the eye, and the hall begins some metres past it.
        Assert.True(nearest > 5, $"The way in is filmed from {eye}, and its first look meets {what} {nearest:0.0} m away.");
    }

    // Once her bargain is kept the way out is the turtle herself: "Hold on to my shell", she says. Its button stood on the sand
    // before her, over the kings, where a stranger looked about for a door and found only the crystal spire. It stands on her,
    // where the eye from the end node meets her shell and not the sand, the kings or the rock behind.
    [Fact]
    public void Once_her_bargain_is_kept_the_way_out_stands_on_her_shell()
    {
        using var game = new Playthrough(new());
        var (player, story) = (game.Player, AtStep.Enter(game, Step.TurtleCaveLairCrystalDoorOpened));
        player.WaitUntil(() => story.CosmicTurtle.IsIn(CosmicTurtle.State.TurtleCaveLairWaitingToExitLoop), what: "her waiting to go");
        // Her bargain is kept at the end node, which the saves of this step keep; a start straight at the step has none.
        PlayerController.Instance.InitializeOnCrossway(story.TurtleCaveLairEndCutsceneCrossway, forceSave: true);
        player.WaitUntilFree();
        Assert.Equal("End", player.Node);
        var (eye, button) = (Camera.Showing!.Entity.Position, story.ToSeaBank.UIWorldAnchor!.Entity.Position);
        var way = Vector3.Normalize(button - eye);
        var (nearest, what) = (float.MaxValue, (Entity?)null);
        foreach (var entity in story.Entity.SelfAndDescendants().Where(entity => entity.Get<Model>() is { Enabled: true }))
        {
            var mesh = entity.Get<Model>()!.Mesh;
            foreach (var corners in mesh.Indices.Select(index => entity.ToWorld(mesh.Vertices[index].Position)).Chunk(3))
            {
                if (Hit(eye, way, corners) is { } distance && distance < nearest) (nearest, what) = (distance, entity);
            }
        }

        Assert.True(what?.IsWithin(story.CosmicTurtle.Entity) == true, $"Behind the way out the eye meets {what?.Name ?? "nothing"}.");
        Assert.True(nearest - Vector3.Distance(eye, button) < 1.5f, $"The way out stands {nearest - Vector3.Distance(eye, button):0.0} m before her.");
    }

    // Where a ray meets a triangle, by its distance, or nothing.
    private static float? Hit(Vector3 from, Vector3 way, Vector3[] corners)
    {
        var (ab, ac) = (corners[1] - corners[0], corners[2] - corners[0]);
        var p = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, p);
        if (Math.Abs(det) < 1e-12f) return null;
        var t = from - corners[0];
        var (u, q) = (Vector3.Dot(t, p) / det, Vector3.Cross(t, ab));
        var v = Vector3.Dot(way, q) / det;
        if (u < 0 || v < 0 || u + v > 1) return null;
        var distance = Vector3.Dot(ac, q) / det;
        return distance > 0 ? distance : null;
    }

    // Before she swims out with the player she gives her one content call, the same each time: a random pick among her content
    // sounds let her answer with whichever she had not said last.
    [Fact]
    public void Telling_of_the_way_out_the_turtle_gives_her_one_content_call_whatever_she_said_last()
    {
        using var game = new Playthrough(new());
        EnterTheLair(game);
        var turtle = game.Player.Find<CosmicTurtle>();
        turtle.LastRandomSoundPlayed = "Content02";

        game.Player.Find<TurtleCaveLairGoingOutOfCaveAnimationEvent>().StartTurtleGoStory();
        game.Player.Idle(0.1f);
        Assert.True(turtle.SoundsState.Source("Content02")!.IsPlaying);
        Assert.False(turtle.SoundsState.Source("Content01")!.IsPlaying);
    }

    private static TurtleCaveLairScenario EnterTheLair(Playthrough game, bool free = true)
    {
        game.Begin(Leg.Named("lair"));
        game.Player.PassChapterScreen();
        game.Player.ExpectScene(SceneNames.TurtleCaveLair);
        if (free) game.Player.WaitUntilFree();
        return game.Player.Find<TurtleCaveLairScenario>();
    }

    /// <summary>Opens the lair at a step of its story: the kings on her shell, or the deal struck and the crystal turtle in its ice.</summary>
    private sealed class AtStep(Step step) : Leg($"lair-{step}", order: null, SceneNames.TurtleCaveLair)
    {
        /// <summary>Begins the game there, and waits until the player is free to act.</summary>
        public static TurtleCaveLairScenario Enter(Playthrough game, Step step)
        {
            game.Begin(new AtStep(step));
            game.Player.AwaitSceneStart();
            game.Player.WaitUntilFree();
            return game.Player.Find<TurtleCaveLairScenario>();
        }

        public override void Seed()
        {
            StartIn(SceneNames.TurtleCaveLair, cameFrom: SceneNames.TurtleCave);
            DataIO.SaveCurrentChapter(Chapter.Four);
            SaveFiles.InteractivesOf(SceneNames.TurtleCaveLair).Write(new()
            {
                StateBySceneBehaviorName = new(new Dictionary<string, int> { ["SequenceTracker"] = (int)step }),
            });
        }

        public override void Play(Player player) { }
    }
}
