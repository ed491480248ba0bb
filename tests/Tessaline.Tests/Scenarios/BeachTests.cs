using Tessaline.Game;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class BeachTests
{
    public static TheoryData<Step, string> Saved => new()
    {
        { Step.BeachStart, "Lake" },
        { Step.BeachShellDiscovered, "Pools" },
        { Step.BeachLowTide, "Lake" },
        { Step.BeachButterflyGoodBye, "TurtleRock" },
        { Step.BeachAbricotTree, "Tree" },
        { Step.BeachBranchInVase, "TurtleRock" },
        { Step.BeachFlowerJarReady, "OnTheTurtle" },
    };

    // Every save comes back with the player free on the step's own node; those whose step a cutscene ended play it again first.
    [Theory]
    [MemberData(nameof(Saved))]
    public void A_quit_at_each_step_comes_back_on_its_node_and_hands_the_player_back(Step step, string node)
    {
        using var game = Arrive(step);
        var player = game.Player;
        player.WaitUntilFree();

        Assert.Equal(step, player.StoryStep);
        Assert.Equal(node, player.Node);
        Assert.Equal(Chapter.Six, DataIO.TryGetChapterData().CurrentChapter);
    }

    [Fact]
    public void The_pools_life_is_out_at_every_visit_and_the_music_button_only_at_the_step_of_the_song()
    {
        using var game = Arrive(Step.BeachLowTide);
        var player = game.Player;
        AtThePools(player);

        // The song is sung: offering its demonstration again would lock the player in a tune that nothing answers.
        Assert.False(player.IsOffered<MusicSequenceButton>());
        Assert.NotEqual(Lobster.State.HiddenIdle, player.Find<Lobster>().CurState);

        var shrimp = player.Find<Shrimp>();
        player.WaitUntil(() => shrimp.CurState is >= Shrimp.State.PointASteadyLoopTimed and <= Shrimp.State.PointESteadyLoopTimed
            and not Shrimp.State.PointDSteadyLoopTimed);
        player.Tap(shrimp);
        player.WaitUntil(() => shrimp.CurState >= Shrimp.State.FleeingFromPointAToPointBTransition, seconds: 1);
    }

    // A king that lets go of the rock says so, or the one held between the other two reads as a clam that the touch took and lost;
    // the one that gives the painting falls later in the kings' own film, whose words those are not.
    [Fact]
    public void Each_king_that_lets_go_at_a_touch_says_so_and_the_giver_falls_without_those_words()
    {
        using var game = Arrive(Step.BeachStart);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        foreach (var king in new[] { story.KingOrmeau, story.KingTourteauCrab })
        {
            player.WaitUntilFree();
            player.TapUntil(king, () => king.CurState != TourteauCrab.State.BeachNearWaterfallLoop);
            Assert.Equal(TourteauCrab.State.BeachFallingTransition, king.CurState);
            Assert.True(player.HappensWithin(2, () => ShowsWords("BeachKingLetsGo")), $"{king.Entity.Name} fell without a word");
            player.WaitUntil(() => !ShowsWords("BeachKingLetsGo"), seconds: 10);
        }

        player.WaitUntilFree();
        player.TapUntil(story.KingLobster, () => story.KingLobster.CurState != TourteauCrab.State.BeachNearWaterfallLoop);
        player.CollectScroll(story.TheFirstBloomingScroll);
        Assert.False(player.HappensWithin(12, () => ShowsWords("BeachKingLetsGo")));
        Assert.Equal(TourteauCrab.State.BeachGoneHiddenIdle, story.KingLobster.CurState);
    }

    private static bool ShowsWords(string key)
    {
        var hub = GameMenuGUIController.Instance;
        var words = LanguageHandler.Translate(key, key);
        return new[] { hub.HintBox, hub.InfoBox }.Any(box => box.IsShown && box.ProText!.Text == words);
    }

    // The painting of the first blooming is open when the game is quit. Where the step keeps the player by the waterfall it comes back
    // on the screen, its giver gone, and putting it away gives the view back; where the step takes the player to the pools, it is put
    // away at once rather than left hanging by the waterfall.
    [Theory]
    [InlineData(Step.BeachLowTide, "Lake", true)]
    [InlineData(Step.BeachShellDiscovered, "Pools", false)]
    public void A_quit_with_the_first_bloomings_painting_open_leaves_the_kings_gone_and_the_player_free(Step step, string node, bool isShown)
    {
        Save? atThePainting = null;
        using (var game = Arrive(step))
        {
            var (player, story) = (game.Player, game.Player.Find<BeachScenario>());

            // Quits as a player does, just after the game has saved with the painting on the screen.
            game.Saved += () =>
            {
                if (story.TheFirstBloomingScroll.CurState == Scroll.State.OpenedCollectedLoop) atThePainting = new Save(game.World);
            };
            player.WaitUntilFree();
            if (player.Node != "Lake") player.WalkTo("Lake");
            foreach (var king in new[] { story.KingLobster, story.KingOrmeau, story.KingTourteauCrab })
            {
                player.WaitUntilFree();
                player.TapUntil(king, () => king.CurState != TourteauCrab.State.BeachNearWaterfallLoop);
                player.Idle(2);
            }

            player.OpenScroll(story.TheFirstBloomingScroll);
            player.Idle(1);
            Assert.NotNull(atThePainting);
        }

        using var again = new Playthrough(new(), atThePainting);
        again.Resume();
        var (resumed, beach) = (again.Player, again.Player.Find<BeachScenario>());
        Assert.All([beach.KingLobster, beach.KingOrmeau, beach.KingTourteauCrab],
            king => Assert.Equal(TourteauCrab.State.BeachGoneHiddenIdle, king.CurState));
        Assert.Equal(isShown, resumed.HappensWithin(3, () => resumed.IsOffered<PaintingExitButton>()));
        resumed.CollectScroll(beach.TheFirstBloomingScroll);
        resumed.WaitUntilFree();
        Assert.Equal(node, resumed.Node);
        Assert.Equal(Scroll.State.CollectedIdle, beach.TheFirstBloomingScroll.CurState);
    }

    // Once the kings have gone, their farewell leaves the view out to sea, and nothing in it showed the way on to the pools.
    [Fact]
    public void Left_at_the_lake_door_before_the_shellfish_the_player_is_sent_on_to_the_pools()
    {
        using var game = Arrive(Step.BeachStart);
        var player = game.Player;
        if (player.IsToldWithin(6, "BeachIntroductionStory")) player.ReadStory();
        player.WaitUntilFree();
        Assert.Equal("Lake", player.Node);
        Assert.True(player.HappensWithin(20, () => Boxes.Show("BeachFishermanToThePools")));

        player.WalkTo("Pools");
        player.WaitUntilFree();
        Assert.False(Boxes.Show("BeachFishermanToThePools"));
    }

    // The film of the arrival says the fisherman has gone on ahead, as the lake's thaw had shown him far off on the sand; it used to
    // stand him by the lake door behind the player and start him down from there. He is out on the beach in its first shot, and
    // is seen walking up the sand to the clams when the eye comes round to them.
    [Fact]
    public void As_the_player_comes_down_to_the_beach_the_fisherman_is_already_out_on_the_sand_ahead()
    {
        using var game = Arrive(Step.BeachStart);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.Idle(1);
        var (him, door) = (story.Fisherman.Entity.Part(FishermanFigure.Hips).Position, story.LakeCrossway.Entity.Position);
        Assert.True(Vector3.Distance(him with { Y = 0 }, door with { Y = 0 }) > 8, $"he stands at {him}, by the door at {door}");
        Assert.True(Camera.Showing!.Sees(him), "he is out of the film's first shot");

        // When the film has come round to the clams, he is in its view, on his way to them.
        player.ReadStory();
        player.WaitUntil(() => story.Fisherman.CurState == Fisherman.State.BeachWalkingToClamsLoopTimed, 8);
        player.Idle(3);
        Assert.Equal(Fisherman.State.BeachWalkingToClamsLoopTimed, story.Fisherman.CurState);
        Assert.True(Camera.Showing!.Sees(story.Fisherman.Entity.Part(FishermanFigure.Hips).Position), "he is out of the view of the clams");
    }

    // The fisherman told of his clams from behind the player's back, while the view held the empty sand and his whistle's notes
    // rose over it. The view now finds him before he whistles, the notes rise from his hat, and it stays on him through both pages,
    // then is left on the sand he spoke of.
    [Fact]
    public void At_the_pools_the_fisherman_is_in_view_while_he_tells_of_his_clams_and_the_sand_is_left_in_view()
    {
        using var game = Arrive(Step.BeachStart);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        if (player.IsToldWithin(6, "BeachIntroductionStory")) player.ReadStory();
        player.WaitUntilFree();
        player.WalkTo("Pools");
        var box = GameMenuGUIController.Instance.StoryBoxDialogue;
        Assert.True(player.HappensWithin(20, () => box.IsShown));
        var whistle = Vector3.Distance(story.WhistlingEffect.Entity.Position, story.Fisherman.Entity.Position);
        Assert.True(whistle < 2.5f, $"his whistle's notes rose {whistle} m from him");
        var pages = 0;
        for (; box.IsShown && pages < 4; pages++)
        {
            player.Idle(1);
            var (_, seen, unhidden) = Sight.Reach(story.Fisherman.Entity);
            Assert.True(seen > 1500 && unhidden > 0.5f, $"on page {pages + 1} the fisherman is seen on {seen} px, {unhidden:P0} of him unhidden");
            player.HappensWithin(2, () => !box.IsShown);
        }

        Assert.Equal(2, pages);
        player.WaitUntilFree();
        var camera = RaycastHandler.Instance.RaycastCamera()!.Entity;
        var toTheSand = Vector3.Normalize(story.FishermanLookAtAnchor.Position - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toTheSand) > 0.97f, "the view is not left on the sand and the scallop's pool");
    }

    // At low tide the far beach's way to the apricot tree is shut until the butterfly has said goodbye; its lock says what comes first.
    [Fact]
    public void Before_the_goodbye_the_way_to_the_tree_and_the_butterfly_on_the_jar_say_what_comes_first()
    {
        using var game = Arrive(Step.BeachLowTide);
        var player = game.Player;
        player.WaitUntilFree();
        player.WalkTo("FarBeach");
        var jar = player.Find<BeachScenario>().FlowerJarBeach;
        player.WaitUntil(() => jar.IsIn(FlowerJarBeach.State.MovingOnBeachLoopTimed, FlowerJarBeach.State.MovingOnBeachUseTransitionTimed));
        player.WaitUntilFree();

        player.PressLockOnTheWayTo("Tree");
        Assert.True(player.HappensWithin(3, () => Boxes.Show("BeachPathToApricrotTreeBlocked")));
        player.Idle(2);
        Assert.Equal(("FarBeach", Step.BeachLowTide), (player.Node, player.StoryStep));

        // Not yet ready, the butterfly only flutters on the jar when touched, and says so; the tap used to leave her words unsaid.
        var butterfly = player.Find<BeachScenario>().WinterButterfly;
        player.Idle(8);
        player.Tap(butterfly, WinterButterfly.State.BeachOnJarLoop);
        Assert.True(player.HappensWithin(3, () => Boxes.Show("BeachButterflyYellowFlame")));
        Assert.Equal(Step.BeachLowTide, player.StoryStep);
    }

    // On the far beach nothing said that the fish was the player's to land, nor how; idle there, the player is told to touch the float
    // as it dips, and once the fish has flown the words go.
    [Fact]
    public void Idle_on_the_far_beach_at_low_tide_the_player_is_told_to_strike_at_the_float_until_the_fish_is_landed()
    {
        using var game = Arrive(Step.BeachLowTide);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        Assert.False(player.HappensWithin(25, () => Boxes.Show("BeachFishermanFloat")));
        player.WalkTo("FarBeach");
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(40, () => Boxes.Show("BeachFishermanFloat")));

        story.Fish.CurState = Fish.State.BeachFleeingTransition;
        player.Idle(1);
        Assert.False(Boxes.Show("BeachFishermanFloat"));
    }

    // With the welcome told and the fish landed, the story leaves the view on the fisherman and the sea; nothing said that the
    // butterfly behind on the jar was now the one to touch. Idle there, the player is told so, and the words go with her goodbye.
    [Fact]
    public void Once_the_fish_and_the_welcome_are_done_an_idle_player_is_told_to_touch_the_butterfly()
    {
        using var game = AtTheFarBeachWithTheJarAshore();
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        Assert.False(player.HappensWithin(20, () => Boxes.Show("BeachButterflyReady")));

        LandAFish(player, story);

        player.WaitFor(story.WinterButterfly, WinterButterfly.State.BeachOnJarReadyLoop);
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(25, () => Boxes.Show("BeachButterflyReady")));

        player.TapUntil(story.WinterButterfly, () => player.StoryStep >= Step.BeachButterflyGoodBye);
        player.Idle(2);
        Assert.False(Boxes.Show("BeachButterflyReady"));
    }

    // A player's touches on the butterfly, as she waited on the drifting jar, went to the jar: only her upper wings took one.
    [Fact]
    public void A_touch_anywhere_on_the_butterfly_waiting_on_the_jar_finds_her()
    {
        using var game = AtTheFarBeachWithTheJarAshore();
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        LandAFish(player, story);

        player.WaitFor(story.WinterButterfly, WinterButterfly.State.BeachOnJarReadyLoop);
        player.WaitUntilFree();
        var body = Sight.MiddleOf(story.WinterButterfly.Entity)!.Value;
        player.LookAt(body);
        var eye = Camera.Showing!;
        var (right, up) = (eye.Entity.Right, eye.Entity.Up);
        // Her body, her wings to either side, and below them her lower wings and legs, where the jar took the touches.
        foreach (var offset in (Vector3[])[default, right * 0.13f, -right * 0.13f, up * 0.15f, -up * 0.19f, -up * 0.1f + right * 0.16f,
            -up * 0.1f - right * 0.16f])
        {
            var screen = eye.ToScreen(body + offset);
            var hit = RaycastHandler.Instance.RaycastAt(new Vector2(screen.X, screen.Y), out _);
            Assert.True(hit?.Collider.Entity.InParents<WinterButterfly>() is not null,
                $"a touch {offset} from her body went to {hit?.Collider.Entity.Name ?? "nothing"}");
        }
    }

    // The landed fish leaps from the sea and the film turns to the sky to watch it fly, and the fisherman then speaks of a fish that
    // flies. It used to have faded out over the sea by the time the eye got there, and a stranger was told of a thing never seen.
    [Fact]
    public void The_landed_fish_is_in_the_air_and_in_the_picture_when_the_film_has_turned_to_watch_it()
    {
        using var game = Arrive(Step.BeachLowTide);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        player.WalkTo("FarBeach");
        player.WaitUntilFree();
        LandAFish(player, story);

        player.WaitFor(story.Fish, Fish.State.BeachFleeingTransition);
        // Two seconds of the leap seen from the fisherman, two more while the eye turns, and a moment to follow the fish.
        player.Idle(4.5f);
        var (fish, eye) = (story.Fish.Entity.Part("Fish"), Camera.Showing!);
        var seen = eye.ToScreen(fish.Position);
        var tall = 0.4f * fish.WorldMatrix.Y.AsVector3().Length() * eye.FocalLength / seen.Z;
        Assert.True(fish.WorldOpacity > 0.8f, $"the fish is drawn at {fish.WorldOpacity}");
        Assert.True(eye.Sees(fish.Position), $"the fish at {seen} is out of the picture");
        Assert.True(tall > 16, $"the fish is {tall} px tall");
    }

    // At the tree the hint says the green buds wait for the butterfly; it used to come back after she had woken them, and call them green.
    [Fact]
    public void The_green_bud_hint_sends_the_player_to_the_butterfly_and_stays_away_once_she_has_woken_the_buds()
    {
        using var game = Arrive(Step.BeachAbricotTree);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(25, () => Boxes.Show("BeachApricotGreenBud")));

        player.Tap(story.WinterButterfly, WinterButterfly.State.BeachInTreeLoop);
        if (player.IsToldWithin(6, "BeachButterflyStory")) player.ReadStory();
        player.WaitUntilFree();
        Assert.False(player.HappensWithin(25, () => Boxes.Show("BeachApricotGreenBud")));
    }

    // The butterfly used to rest in the tree right on the second bud, and hid all of it but a red rim: a stranger woke six buds,
    // was told that the tip waited for every one, and saw none left to touch. From the tree each bud is now seen whole beside her,
    // and a tap wherever it shows reaches it.
    [Fact]
    public void With_the_butterfly_in_the_tree_every_bud_is_seen_whole_and_takes_a_tap()
    {
        using var game = Arrive(Step.BeachAbricotTree);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        player.WaitFor(story.WinterButterfly, WinterButterfly.State.BeachInTreeLoop);
        player.LookAt(story.TreeBloomingLookAtAnchor.Position);
        player.Idle(1);

        Assert.All(story.SmallPetals, bud =>
        {
            var (share, seen, unhidden) = Sight.Reach(bud.Entity);
            Assert.True(seen > 0, $"{bud.Entity.Name} is out of sight");
            Assert.True(unhidden > 0.9f, $"only {unhidden:P0} of {bud.Entity.Name} is not hidden behind something else");
            Assert.True(share > 0.9f, $"only {share:P0} of {bud.Entity.Name} as it is seen takes a tap");
        });
    }

    // The branch stood a hand's breadth off the end of the bough and a little toward the eye, so that as the view moved it drifted
    // away from the bough, and the butterfly that the words set over it hovered a metre off to its side. The branch's foot is now on
    // the bough's own wood, and she hovers over its topmost bud.
    [Fact]
    public void The_spring_branch_stands_on_the_end_of_the_bough_and_the_butterfly_hovers_over_it()
    {
        using var game = Arrive(Step.BeachAbricotTree);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        var foot = story.SpringBranch.Entity.Part(SpringPetalCasting.Faller).Position;
        var wood = story.SpringTree!.Entity.Part("Wood");
        var nearest = wood.Get<Model>()!.Mesh.Vertices.Min(vertex => Vector3.Distance(Vector3.Transform(vertex.Position, wood.WorldMatrix), foot));
        Assert.InRange(nearest, 0, 0.05f);

        story.WinterButterfly.CurState = WinterButterfly.State.BeachWaitingForSpringPetal;
        player.Idle(3);
        var over = story.WinterButterfly.Entity.Part(Motion.Body).Position - foot;
        Assert.InRange(new Vector2(over.X, over.Z).Length(), 0, 0.3f);
        Assert.InRange(over.Y, 1.1f, 1.6f);
    }

    // With the branch afloat by the rock, nothing said what came next: the player is sent to the jar on the sand, and once it has gone
    // out, to the branch for the petal that the jar takes.
    [Fact]
    public void With_the_branch_afloat_the_hints_send_the_player_to_the_jar_and_then_to_the_branch()
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        Assert.Equal("TurtleRock", player.Node);
        Assert.True(player.HappensWithin(25, () => Boxes.Show("BeachJarAtTheWater")));
        Assert.False(Boxes.Show("BeachBranchAfloat"));

        var jar = story.FlowerJarBeach;
        player.TapUntil(jar, () => jar.CurState != FlowerJarBeach.State.ReadyToGoIntoWaterLoop);
        player.WaitUntilFree();
        Assert.False(Boxes.Show("BeachJarAtTheWater"));
        Assert.True(player.HappensWithin(25, () => Boxes.Show("BeachBranchAfloat")));
    }

    // After a story's cue the clip eases to its stop over a second, so it runs on for half a second of its own. Where the view still
    // moved then, the speaker could slide under the box placed clear of him and send it down over the shellfish he spoke of, and the
    // turtle spoke from a view that was already swinging away from her.
    public static TheoryData<string, string> StoriesTheFilmsTell => new()
    {
        { "AllShellsFound", "ShellFishDiscoveredPart01Story" },
        { "Goodbye", "StartGoodbyeStoryPart01" },
        { "Goodbye", "StartGoodbyeStoryPart02" },
        { "TheBranchFalls", "StoryBeachApricotBranchStory02" },
        { "TheTurtleRises", "TurtleAppearingWhyStory" },
        { "TheTurtleRises", "TurtleAppearingSuppositionStory" },
        { "TheVoyageBegins", "DepartureStory" },
    };

    [Theory]
    [MemberData(nameof(StoriesTheFilmsTell))]
    public void A_film_holds_its_view_still_while_its_words_come_up(string film, string story)
    {
        using var game = Arrive(Step.BeachStart);
        var clip = game.World.FindAll<Cutscene>().Single(cutscene => cutscene.Entity.Name == film).Animator.Clips["Play"];
        var cue = Assert.Single(clip.Events, cued => cued.Action.Method.Name == story).Time;
        Track Camera(Channel channel) => clip.Tracks.Single(track => track.Part == "CutsceneCamera" && track.Channel == channel);
        var (place, look) = (Camera(Channel.Position), Camera(Channel.Rotation));
        Vector3 Gaze(float time) => Rotations.Euler(look.At(time).AsVector3()).Turn(Vector3.UnitZ);

        var stopped = cue + 0.5f;
        Assert.InRange(Vector3.Distance(place.At(cue).AsVector3(), place.At(stopped).AsVector3()), 0, 0.1f);
        Assert.InRange(Maths.Degrees * MathF.Acos(Math.Clamp(Vector3.Dot(Gaze(cue), Gaze(stopped)), -1, 1)), 0, 2);
    }

    // The turtle's first words stood a little above the foot, where they hid no more of her than the foot did, by the last
    // digits of a sum, and her next words went down to the foot: the words of one film keep one place where the picture allows.
    [Fact]
    public void The_turtles_words_as_she_rises_keep_one_place()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("beach"));
        var places = new List<float>();
        game.Stepped += () =>
        {
            var box = GameMenuGUIController.Instance.StoryBoxDialogue;
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { Name: "TheTurtleRises" } || !box.IsShown) return;
            var at = box.Entity.Rect.AnchoredPosition.Y;
            if (places is not [.., var last] || last != at) places.Add(at);
        };
        Leg.Named("beach").Play(game.Player);

        Assert.Single(places);
    }

    // As the risen turtle spoke the second time, the film looked from behind her shoulder, and her near flipper reached out under
    // the eye across the foot of the picture, where her words come up: while the box faded in, the flipper showed through it. No
    // flipper of hers above the sea now lies under her words while they are up, from the first moment of their fade.
    [Fact]
    public void While_the_turtle_speaks_no_flipper_of_hers_lies_under_her_words()
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        var jar = story.FlowerJarBeach;
        player.WaitUntilFree();
        player.TapUntil(jar, () => jar.CurState != FlowerJarBeach.State.ReadyToGoIntoWaterLoop);
        player.WaitUntilFree();
        player.TapUntil(story.SpringBranch, () => story.WoodPetalUnitFactory.CurState == UnitMobilityFactoryGeneric.State.ProducedHiddenLoop);
        player.Idle(3.5f);

        var flippers = story.CosmicTurtle.Entity.AllInChildren<Model>()
            .Where(model => model.Entity.Name.StartsWith("Flipper", StringComparison.Ordinal)).ToList();
        // Four flippers, the front two each with its blade on the wrist.
        Assert.Equal(6, flippers.Count);
        var (looks, under) = (0, new List<string>());
        game.Stepped += () =>
        {
            var box = GameMenuGUIController.Instance.StoryBoxDialogue;
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { Name: "TheTurtleRises" } || !box.IsShown || Camera.Showing is not { } camera) return;
            looks++;
            var words = box.Entity.Rect.OnScreen;
            foreach (var flipper in flippers)
            {
                var matrix = flipper.Entity.WorldMatrix;
                // What lies under the sea is hidden by it.
                var inside = flipper.Mesh.Vertices.Select(corner => Vector3.Transform(corner.Position, matrix)).Where(point => point.Y > 0)
                    .Select(camera.ToScreen).Count(pixel => pixel.Z > 0 && words.Contains(new Vector2(pixel.X, pixel.Y)));
                if (inside > 0) under.Add($"{flipper.Entity.Name} at {CutsceneController.InstanceOrNull!.CurCutScene!.Animator.NormalizedTime * 30:0.0}s");
            }
        };
        player.DragOnto(UnitType.WoodPetalPink, jar, steps: 1, quick: true);
        Assert.True(player.HappensWithin(15, () => CutsceneController.InstanceOrNull?.CurCutScene is { Name: "TheTurtleRises" }), "her film never begins");
        Assert.True(player.HappensWithin(40, () => player.IsFree), "her film never ends");

        Assert.True(looks > 60, $"her words were up for {looks} steps");
        Assert.True(under.Count == 0, $"under her words: {string.Join("; ", under.Distinct().Take(12))}");
    }

    // Ridden from the beach, her shell read almost white under the player: she wore the island's snowed shell, though she had lain
    // in the sea since she left her cave. Her shell at the beach is the one the sea has washed, from the rock to the ride.
    [Theory]
    [InlineData(Step.BeachBranchInVase)]
    [InlineData(Step.BeachFlowerJarReady)]
    public void At_the_beach_her_shell_carries_no_snow(Step step)
    {
        using var game = Arrive(step);
        var player = game.Player;
        player.WaitUntilFree();
        var shell = player.Find<BeachScenario>().CosmicTurtle.Entity.AllInChildren<Model>().Single(model => model.Entity.Name == TurtleCasting.Shell);

        Assert.DoesNotContain(shell.Mesh.Vertices, corner => corner.Snow > 0);
    }

    // Out by the rock, ten metres off, the petal that rises from the branch and the jar it is carried to were drawn some fifteen pixels
    // high at 720 lines, and a stranger's first drag missed. Both are now seen large enough to be taken and aimed at by a finger.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void At_the_rock_the_rising_petal_and_the_jar_are_large_enough_to_drag_and_to_aim_at(int width, int height)
    {
        using var game = Arrive(Step.BeachBranchInVase, new(width, height));
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        var jar = CallThePetal(player, story);
        player.Idle(3.5f);

        var petal = player.World.FindAll<Unit>().Single(unit => unit.Type == UnitType.WoodPetalPink).Entity;
        var least = 40 * 40 * (height / 720f) * (height / 720f);
        var small = new[] { ("petal", petal), ("jar", jar.Entity) }.Select(it => (it.Item1, Reach: Sight.Reach(it.Item2)))
            .Where(it => !(it.Reach.Seen > least && it.Reach.Share > 0.7f))
            .Select(it => $"the {it.Item1} is seen on {it.Reach.Seen} px, {it.Reach.Share:P0} of it taking a touch");
        Assert.True(!small.Any(), string.Join("; ", small));
    }

    // Out at the rock the jar swam its rounds right over the floating branch, and a stranger's touch on the blossom opened the jar's
    // words instead. Through every round of the jar, each of the two takes the touches where it is drawn.
    [Fact]
    public void At_the_rock_the_jar_swims_clear_of_the_floating_branch_and_each_takes_its_own_touch()
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        var jar = story.FlowerJarBeach;
        player.TapUntil(jar, () => jar.CurState != FlowerJarBeach.State.ReadyToGoIntoWaterLoop);
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(30, () => jar.CurState == FlowerJarBeach.State.BouncingOntoTurtleRockLoopTimed), $"the jar is {jar.CurState}");

        var (crowded, together) = (new List<string>(), 0);
        for (var look = 0; look < 24; look++)
        {
            var reaches = new[] { ("branch", story.SpringBranch.Entity), ("jar", jar.Entity) }.Select(it => (Name: it.Item1, Reach: Sight.Reach(it.Item2))).ToList();
            if (reaches.All(it => it.Reach.Seen > 0)) together++;
            crowded.AddRange(reaches.Where(it => it.Reach.Seen > 0 && it.Reach.Share < 0.7f)
                .Select(it => $"{look}s, the {it.Name} takes {it.Reach.Share:P0} of its touches"));

            player.Idle(1);
        }

        Assert.True(together > 12, $"the jar and the branch are in view together at {together} of 24 looks");
        Assert.True(crowded.Count == 0, string.Join("; ", crowded));
    }

    // The petal that rises from the branch is picked up by a drag and given to the jar where the drag is let go, slow or quick. The
    // story took the player's touch away as the petal was picked up, so the release was lost and the petal hovered where it rose.
    [Theory]
    [InlineData(1, true)]
    [InlineData(12, false)]
    public void The_petal_dragged_from_the_branch_onto_the_jar_goes_into_it(int steps, bool quick)
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        var jar = CallThePetal(player, story);
        player.Idle(3.5f);

        player.DragOnto(UnitType.WoodPetalPink, jar, steps, quick);

        Assert.True(player.HappensWithin(15, () => jar.CurState == FlowerJarBeach.State.OnTurtleWithPetalLoop), $"the jar is {jar.CurState}");
    }

    // The petal is drawn under the finger and hides the jar it is carried to; the jar swims on, and a player who let go where he had
    // seen it, a few pixels off it by then, saw the petal float back with nothing said. Let go just off the jar, it is given to it.
    [Fact]
    public void The_petal_let_go_just_off_the_swimming_jar_is_still_given_to_it()
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        var jar = CallThePetal(player, story);
        player.Idle(3.5f);
        var petal = player.PickUp(UnitType.WoodPetalPink);
        player.Idle(1);
        var camera = RaycastHandler.Instance.RaycastCamera()!;
        Vector2 Drawn(Entity thing) => camera.ToScreen(thing.Position) is var seen ? new(seen.X, seen.Y) : default;
        bool OnTheJar(Vector2 at) => RaycastHandler.Instance.RaycastAt(at, out _)?.Collider.Entity.IsWithin(jar.Entity) == true;

        var from = Drawn(petal.Entity);
        game.World.Input.Press(from);
        game.Step();
        for (var step = 1; step <= 20; step++)
        {
            game.World.Input.Move(Vector2.Lerp(from, Sight.PixelOf(jar.Entity, out _) ?? Drawn(jar.Entity), step / 20f));
            game.Step();
        }

        var onto = Sight.PixelOf(jar.Entity, out _) ?? Drawn(jar.Entity);
        var off = Enumerable.Range(1, 40).Select(dx => onto + new Vector2(dx * 2, 0)).First(at => !OnTheJar(at));
        off += new Vector2(6, 0);
        Assert.False(OnTheJar(off));
        game.World.Input.Move(off);
        game.Step();
        game.World.Input.Release(off);
        player.Idle(0.1f);

        Assert.True(player.HappensWithin(15, () => jar.CurState == FlowerJarBeach.State.OnTurtleWithPetalLoop), $"the jar is {jar.CurState}");
    }

    // By the rock the jar was to swim its rounds, but a round that ends where it begins was counted done at its first point, so the
    // jar sat still there. It now circles the rock, and a slow drag that follows it and is let go over the pot, wherever the jar
    // has swum to by then, gives it the petal.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void At_the_rock_the_circling_jar_takes_the_petal_let_go_over_it_where_it_has_swum_to(int seconds)
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        var jar = CallThePetal(player, story);
        player.WaitFor(jar, FlowerJarBeach.State.BouncingOntoTurtleRockLoopTimed);
        var arrived = jar.Entity.Position;
        player.Idle(seconds + 1);
        player.WaitUntil(() => player.UnitInPlay(UnitType.WoodPetalPink) is { } rising && player.CanSee(rising.Entity) && player.IsFree,
            what: "the petal to be free to carry");

        var petal = player.UnitInPlay(UnitType.WoodPetalPink)!;
        var camera = RaycastHandler.Instance.RaycastCamera()!;
        Vector2 Pixel(Vector3 point) => camera.ToScreen(point) is var seen ? new(seen.X, seen.Y) : default;
        Vector2 Pot() => Pixel(jar.Entity.Part("Jar").Position + Vector3.UnitY * 0.35f);
        var (from, frames) = (Pixel(petal.Entity.Position), 90);
        player.World.Input.Press(from);
        game.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            player.World.Input.Move(Vector2.Lerp(from, Pot(), (float)frame / frames));
            game.Step();
        }

        var (letGo, swum) = (Pot(), Vector3.Distance(jar.Entity.Position, arrived));
        player.World.Input.Release(letGo);
        player.Idle(0.1f);
        Assert.True(seconds == 0 || swum > 0.3f, $"the jar has swum {swum:0.00} m of its round in {seconds + 1} s");
        Assert.True(petal.IsIn(Unit.State.MovingLoopTimed), $"let go at {letGo} over the jar at {jar.Entity.Position}, the petal is {petal.CurState}");
        Assert.True(player.HappensWithin(15, () => jar.CurState == FlowerJarBeach.State.OnTurtleWithPetalLoop), $"the jar is {jar.CurState}");
    }

    // The petal that rises from the branch waited to be carried under the bars, and a stranger took it for a film and waited it out
    // until it sank back. The bars now leave once it may be carried, while the view stays on it, and a drag still gives it to the jar.
    [Fact]
    public void Once_the_petal_may_be_carried_the_bars_are_gone_and_the_view_stays_on_it()
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        var jar = CallThePetal(player, story);
        player.WaitUntil(() => player.UnitInPlay(UnitType.WoodPetalPink)?.CurState == Unit.State.EnabledLoopTimed, what: "the petal to rise");
        player.Idle(2.5f);

        var petal = player.UnitInPlay(UnitType.WoodPetalPink)!;
        Assert.Equal(Unit.State.EnabledLoopTimed, petal.CurState);
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled, "the bars are still up while the petal waits to be carried");
        Assert.True(player.CanSee(petal.Entity), "the petal is out of view while it waits to be carried");
        Assert.True(PlayerController.Instance.IsInLookAt, "the view has let go of the petal while it waits to be carried");

        player.DragOnto(UnitType.WoodPetalPink, jar, steps: 12, quick: false);
        Assert.True(player.HappensWithin(15, () => jar.CurState == FlowerJarBeach.State.OnTurtleWithPetalLoop), $"the jar is {jar.CurState}");
    }

    // The turtle rises to its own tune, heard once, and the sea's loop under it takes over when it ends; the tune used to go round for
    // good and the sea was never heard.
    [Fact]
    public void The_turtles_rising_tune_is_heard_once_and_the_sea_loop_follows_it()
    {
        using var game = Arrive(Step.BeachFlowerJarReady);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        var (rising, sea) = (story.TurtleOut01AudioSource, story.TurtleOut02AudioSource);
        player.WaitUntil(() => rising.IsPlaying);
        Assert.False(rising.Loop);

        player.WaitUntil(() => sea.IsPlaying, seconds: rising.Clip!.Length + 10);
        Assert.True(sea.Loop);
        player.Idle(1);
        Assert.False(rising.IsPlaying);
    }

    // Without sound, the shells' words are all that tells their notes apart: the limpet's called it the lowest but one and the hermit
    // crab the highest of all, when the limpet sings the highest of the five and the hermit crab the next.
    [Fact]
    public void The_words_on_the_shells_rank_their_notes_as_the_pools_sing_them()
    {
        using var game = Arrive(Step.BeachStart);
        var shells = game.Player.Find<BeachScenario>().MusicalShells;
        var highestFirst = shells.OrderByDescending(shell => "CDEFGAB".IndexOf(char.ToUpperInvariant(shell.MusicNote)))
            .Select(shell => shell.CurShellType).Take(2);
        Assert.Equal([MusicalShell.ShellType.Umbrella, MusicalShell.ShellType.Turban], highestFirst);

        var english = Translations.GetData(LanguageState.English);
        Assert.Contains("highest of all", english.GetStringTranslated("BeachShellfishLimpet"));
        Assert.Contains("just below the limpet", english.GetStringTranslated("BeachShellfishHermitCrab"));
        Assert.Contains("second only to the limpet", english.GetStringTranslated("BeachShellfishHermitCrabStory"));
    }

    // The horn shell's mound lay at the player's heel at the pools, behind the edge of every view that the hint's "look down" gives:
    // a newcomer found three mounds and turned about for minutes for the fourth. Arrived there, a look down at the sand ahead now
    // shows all four.
    [Fact]
    public void Arrived_at_the_pools_a_look_down_shows_every_shellfish_mound()
    {
        using var game = Arrive(Step.BeachStart);
        var player = game.Player;
        AtThePools(player);
        var story = player.Find<BeachScenario>();
        var camera = RaycastHandler.Instance.RaycastCamera()!;
        var ahead = Vector3.Normalize(camera.Entity.Forward with { Y = 0 });
        player.LookAt(story.PoolCrossway.Entity.Position + ahead * 1.5f);

        foreach (var shell in story.MusicalShells.Where(shell => shell != story.ScallopMusicalShell))
        {
            Assert.True(camera.Sees(shell.Entity.Position), $"{shell.Name} is out of the view down at the sand by the pools");
        }
    }

    // After a shell's walk the view came back looking steeply down at bare sand, with what was still to be found at its top edge, and
    // strangers saw nothing there to hunt. Each walk now films the shell with its pool, and hands the view back with every mound still
    // asleep and every pool in it.
    [Fact]
    public void Each_shell_walk_shows_its_pool_and_hands_back_a_view_of_the_mounds_still_asleep_and_the_pools()
    {
        using var game = Arrive(Step.BeachStart);
        var player = game.Player;
        AtThePools(player);
        var story = player.Find<BeachScenario>();
        var camera = RaycastHandler.Instance.RaycastCamera()!;
        var pools = story.MusicalPoolStreams.Take(4).ToList();
        foreach (var name in new[] { "ShellCorn", "ShellStar", "ShellTurban" })
        {
            var shell = player.Find<MusicalShell>(name);
            player.TapUntil(shell, () => shell.CurState != MusicalShell.State.CoveredLoop);
            player.WaitUntil(() => !player.IsFree);
            player.Idle(1.2f);
            Assert.True(Camera.Showing!.Sees(shell.Entity.Position), $"{name} is out of its walk's first shot");
            Assert.True(Camera.Showing.Sees(shell.LinkedPool!.Entity.Position), $"{name}'s pool is out of its walk's first shot");
            player.WaitUntilFree();
            player.Idle(1.5f);

            var asleep = story.MusicalShells.Where(other => other.CurState == MusicalShell.State.CoveredLoop && other != story.ScallopMusicalShell);
            foreach (var seen in asleep.Select(other => other.Entity).Concat(pools.Select(pool => pool.Entity)))
            {
                Assert.True(camera.Sees(seen.Position), $"after {name}'s walk {seen.Name} is out of the view handed back");
            }
        }
    }

    // The words on a shellfish came up at the top of the screen under the hint that stood there, so that the note they give was
    // hidden: the two boxes never lie over each other.
    [Fact]
    public void The_words_on_a_shellfish_touched_under_the_clams_hint_stand_clear_of_the_hint()
    {
        using var game = Arrive(Step.BeachStart);
        var player = game.Player;
        AtThePools(player);
        var hub = GameMenuGUIController.Instance;
        Assert.True(player.HappensWithin(60, () => hub.HintBox.IsShown), "no hint comes up at the pools");
        var star = player.Find<MusicalShell>("ShellStar");
        player.Tap(star);
        Assert.True(player.HappensWithin(3, () => hub.InfoBox.IsShown), "the starfish says nothing");
        for (var look = 0; look < 20 && hub.InfoBox.IsShown; look++)
        {
            player.Idle(0.2f);
            var (words, hint) = (hub.InfoBox.Entity.Rect.OnScreen, hub.HintBox.Entity.Rect.OnScreen);
            var apart = words.Max.X <= hint.Min.X || hint.Max.X <= words.Min.X || words.Max.Y <= hint.Min.Y || hint.Max.Y <= words.Min.Y;
            Assert.True(!hub.HintBox.IsShown || apart, $"the starfish's words at {words} lie under the hint at {hint}");
        }
    }

    // Hunting clams, the fisherman used to stop on the sand between the pools' node and the hermit crab's shell: he hid it, and took the
    // tap that the song needed. His walks about the pools now keep behind the shells, as seen from there.
    [Fact]
    public void The_fishermans_clam_hunt_keeps_out_of_the_view_from_the_pools_to_every_shell()
    {
        using var game = Arrive(Step.BeachShellDiscovered);
        var story = game.Player.Find<BeachScenario>();
        static Vector2 Flat(Vector3 at) => new(at.X, at.Z);
        var eye = Flat(story.PoolCrossway.Entity.Position);
        var shells = story.MusicalShells.Where(shell => shell != story.ScallopMusicalShell)
            .SelectMany(shell => new[] { shell.Entity.Position, shell.PointBAnchor.Position }).Select(Flat).ToList();
        var hunt = game.Player.World.FindAll<NPCPath>().Where(path => path.Entity.Name is "ClamsFirst" or "ClamsSecond").ToList();
        Assert.Equal(2, hunt.Count);

        static float Gap(Vector2 point, Vector2 from, Vector2 to)
        {
            var along = Math.Clamp(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
            return Vector2.Distance(point, from + (to - from) * along);
        }

        foreach (var way in hunt.Select(path => path.Waypoints.Select(Flat).ToList()))
        {
            for (var leg = 1; leg < way.Count; leg++)
            {
                for (var step = 0f; step <= 1; step += 0.05f)
                {
                    var at = Vector2.Lerp(way[leg - 1], way[leg], step);
                    Assert.All(shells, shell => Assert.True(Gap(at, eye, shell) > 0.6f, $"the fisherman at {at} stands before the shell at {shell}"));
                }
            }
        }
    }

    // Between his rounds of the clam beds the fisherman stopped just behind the scallop's sand, and from the pools, where she is called
    // and played, she stood at his feet as if he had dropped her there. Both places where he waits for her now stand clear of her.
    [Fact]
    public void Where_the_fisherman_waits_for_the_scallop_she_is_seen_on_her_own_sand_from_the_pools()
    {
        using var game = Arrive(Step.BeachShellDiscovered);
        var player = game.Player;
        AtThePools(player);
        var story = player.Find<BeachScenario>();
        var eye = RaycastHandler.InstanceOrNull!.RaycastCamera()!;
        var stands = player.World.FindAll<NPCPath>().Where(path => path.Entity.Name is "ClamsFirst" or "ClamsSecond")
            .Select(path => path.Waypoints[^1]).ToList();
        Assert.Equal(2, stands.Count);
        var her = eye.ToScreen(story.ScallopMusicalShell.Entity.Position).AsVector2();
        Assert.All(stands, feet => Assert.True(Vector2.Distance(eye.ToScreen(feet).AsVector2(), her) > 70,
            $"from the pools his feet at {eye.ToScreen(feet)} are by the scallop at {her}"));
    }

    // Moves on one part add up and scales multiply: the turtle's rise was written as a second depth on top of the rock's, so that
    // as the film showed her coming up she sank half a metre and sprang the whole way up out of sight when it was done; the whale
    // faded in two metres under the sea and sprang up, and the blossom stayed a tenth of its size while it grew. Each of these
    // changes now begins where the state before it holds the part, if it follows one, and ends where the state after it does.
    public static TheoryData<string, Enum?, Enum, float, Enum, string, Channel> Changes => new()
    {
        { "CosmicTurtle", CosmicTurtle.State.BeachHiddenIdle, CosmicTurtle.State.BeachHiddenToRockTransition, 3,
            CosmicTurtle.State.BeachRockTurtleLoop, Motion.Body, Channel.Position },
        { "CosmicTurtle", CosmicTurtle.State.BeachRockTurtleLoop, CosmicTurtle.State.BeachEmergingTransition, 12,
            CosmicTurtle.State.BeachInWaterLoop, Motion.Body, Channel.Position },
        { "Whale", Whale.State.UnderSeaLoopTimed, Whale.State.UnderSeaToVisibleTransition, 2, Whale.State.VisibleLoopTimed, "Back",
            Channel.Position },
        { "SpringBranch", null, SpringPetal.State.BeachGrowingTransition, 3, SpringPetal.State.BloomedLoop, "Petal", Channel.Scale },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_beach_begins_and_ends_where_its_neighbours_hold_the_part(
        string prop, Enum? before, Enum change, float seconds, Enum after, string part, Channel channel)
    {
        using var game = Arrive(Step.BeachStart);
        var behavior = game.Player.Find<Behavior>(prop);
        Vector4 At(Enum state, float time) => behavior.MotionOf(state).Tracks.Where(track => track.Part == part && track.Channel == channel)
            .Aggregate(channel.Neutral, (value, track) => channel.Combine(value, track.At(time)));
        if (before is not null) Assert.True(Vector4.Distance(At(before, 0), At(change, 0)) < 0.01f, $"{change} begins at {At(change, 0)}, not at {At(before, 0)}");
        Assert.True(Vector4.Distance(At(after, 0), At(change, seconds)) < 0.01f, $"{change} ends at {At(change, seconds)}, not at {At(after, 0)}");
    }

    // A model with a point that is not a number is not drawn at all: the scallop's fan once lost its rim to a sine that fell a hair
    // below nothing, and she vanished from the beach with no word in the log. Every model of the beach is whole, and the scallop's
    // ribbed fan stands clear of the mound of sand she lies in, which once hid all of her but the ends of her ribs.
    [Fact]
    public void Every_model_of_the_beach_is_whole_and_the_scallops_fan_stands_clear_of_her_sand()
    {
        using var game = Arrive(Step.BeachShellDiscovered);
        var player = game.Player;
        Assert.All(player.World.FindAll<Model>(), model =>
        {
            Assert.True(model.Mesh.Vertices.All(corner => Whole(corner.Position)), $"{model.Entity.Name} has a point that is not a number");
            Assert.True(model.Mesh.Ribbons.All(ribbon => ribbon.Points.All(point => Whole(point.Position) && float.IsFinite(point.Width))),
                $"{model.Entity.Name} has a line through a point that is not a number");
        });

        var scallop = player.Find<BeachScenario>().ScallopMusicalShell!.Entity;
        float Top(string part) => scallop.Part(part).Components.OfType<Model>().Single().Mesh.Vertices.Max(corner => corner.Position.Y);
        Assert.True(Top("Shell") > Top("Sand") + 0.05f, $"The scallop rises to {Top("Shell")}, hardly over her sand at {Top("Sand")}.");

        static bool Whole(Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);
    }

    // Played by hand, a shell is touched where it is drawn, not where the walk's pointer finds its collider: the starfish lay on the
    // rim of the horn's pool, whose water took two touches in three meant for it, and the song came out wrong. From the pools every
    // shell now takes a touch on nearly all of its body, the demonstration sings to the view the player stands in, and the song
    // touched at the middle of each shell, a second apart, is sung.
    [Fact]
    public void By_hand_from_the_pools_each_shell_takes_the_touch_where_it_is_drawn_and_the_song_is_sung()
    {
        using var game = Arrive(Step.BeachShellDiscovered);
        var player = game.Player;
        AtThePools(player);
        var story = player.Find<BeachScenario>();
        var scallop = story.ScallopMusicalShell;
        var eye = RaycastHandler.InstanceOrNull!.RaycastCamera()!;
        var arrival = eye.Entity.Forward;
        player.PressInWorld(player.Find<MusicSequence>().UIWorldAnchor, button => button is MusicSequenceButton);
        player.Idle(2.5f);
        Assert.True(Vector3.Dot(arrival, eye.Entity.Forward) > MathF.Cos(float.DegreesToRadians(1.5f)), "the view turns as the pools sing");
        player.WaitUntilFree();

        player.TapUntil(scallop, () => scallop.CurState != MusicalShell.State.ScalopShellFishWaitingForUseUndergroundLoop);
        player.Idle(1.5f);
        foreach (var shell in story.MusicalShells)
        {
            var body = shell.Entity.Part("Shell");
            var drawn = body.Get<Model>()!.Mesh.Vertices.Select(vertex => eye.ToScreen(Vector3.Transform(vertex.Position, body.WorldMatrix)))
                .Where(pixel => pixel.Z > 0).Select(pixel => pixel.AsVector2()).ToList();
            var taken = drawn.Count(pixel => Physics.Raycast(eye.RayThrough(pixel), RaycastHandler.UseRaycastDistance, Layers.Use) is { } hit
                && hit.Collider.Entity.InParents<MusicalShell>() == shell);
            Assert.True(taken >= 0.9f * drawn.Count, $"{shell} takes {taken} of {drawn.Count} touches on its body");
        }

        foreach (var name in new[] { "ShellCorn", "ShellStar", "ShellTurban" })
        {
            var body = player.Find<MusicalShell>(name).Entity.Part("Shell");
            player.Click(eye.ToScreen(Vector3.Transform(body.Get<Model>()!.LocalBounds.Center, body.WorldMatrix)).AsVector2());
            player.Idle(1);
        }

        Assert.True(player.HappensWithin(4, () => !player.IsFree), "the song played by hand is not sung");
        player.Expect(Step.BeachLowTide);
    }

    // Under the sand the scallop was a bare mound, a faint disc that no one took for a shell. She lies on her side in it now, like
    // the shellfish under theirs: drawn, and with the rim of her fan above the sand, while she waits to be found and to be called.
    [Theory]
    [InlineData(Step.BeachStart, MusicalShell.State.ScalopShellFishUndergroundLoop)]
    [InlineData(Step.BeachShellDiscovered, MusicalShell.State.ScalopShellFishWaitingForUseUndergroundLoop)]
    public void The_scallop_under_the_sand_shows_the_rim_of_her_shell(Step step, MusicalShell.State under)
    {
        using var game = Arrive(step);
        var player = game.Player;
        player.WaitUntilFree();
        var scallop = player.Find<BeachScenario>().ScallopMusicalShell;
        player.WaitFor(scallop, under);
        player.Idle(0.5f);

        static float Top(Entity part) =>
            part.Get<Model>()!.Mesh.Vertices.Max(vertex => Vector3.Transform(vertex.Position, part.WorldMatrix).Y);
        var (shell, sand) = (scallop.Entity.Part("Shell"), scallop.Entity.Part("Sand"));
        Assert.True(shell.WorldOpacity > 0.9f, $"the buried scallop is drawn at {shell.WorldOpacity}");
        Assert.True(Top(shell) > Top(sand) + 0.03f, $"her rim at {Top(shell)} does not show over the sand at {Top(sand)}");
    }

    // Called out of the sand, the scallop was a small dull fan that sank back before a stranger, who stopped to look at her, had
    // played three shells. Up and open she now glints pale gold, is seen whole and takes a touch from the pools at every width of
    // window, goes dark again under the sand, and stays up long enough for the song played at a stranger's pace.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void Called_up_the_scallop_glints_and_stays_up_for_the_song_played_at_a_strangers_pace(int width, int height)
    {
        using var game = Arrive(Step.BeachShellDiscovered, new(width, height));
        var player = game.Player;
        AtThePools(player);
        var story = player.Find<BeachScenario>();
        var scallop = story.ScallopMusicalShell;
        var glint = scallop.Entity.Part("Glint");
        Assert.True(glint.WorldOpacity < 0.05f, $"under the sand her glint shows at {glint.WorldOpacity}");

        player.TapUntil(scallop, () => scallop.CurState == MusicalShell.State.ScalopShellFishGettingOutTransition);
        player.Idle(5);
        Assert.True(glint.WorldOpacity > 0.3f, $"up and open she glints at only {glint.WorldOpacity}");
        var (share, seen, unhidden) = Sight.Reach(scallop.Entity);
        Assert.True(seen > 40 * 25 && unhidden > 0.8f && share > 0.9f,
            $"she is seen on {seen} px, {unhidden:P0} of her unhidden, and {share:P0} of that takes a touch");

        foreach (var name in new[] { "ShellCorn", "ShellStar", "ShellTurban" })
        {
            player.Tap(player.Find<MusicalShell>(name));
            if (name != "ShellTurban") player.Idle(6);
        }

        Assert.True(player.HappensWithin(4, () => !player.IsFree), "the song played at a stranger's pace is not sung");
        player.Expect(Step.BeachLowTide);
    }

    // For the second after the scallop comes up the pools' fossils are still coming back, and a pool cannot sing: a shell touched
    // then opened as a played note does, no note came, and nothing counted. Now it only stirs in the sand, and once the pools are
    // ready the same touch opens it and is sung.
    [Fact]
    public void A_shell_touched_before_its_pool_can_sing_does_not_open_as_a_note_and_once_it_can_the_touch_is_sung()
    {
        using var game = Arrive(Step.BeachShellDiscovered);
        var player = game.Player;
        AtThePools(player);
        var story = player.Find<BeachScenario>();
        var (scallop, corn) = (story.ScallopMusicalShell, player.Find<MusicalShell>("ShellCorn"));
        var (pool, body) = (corn.LinkedPool!, corn.Entity.Part("Shell"));

        (bool Sung, float Swell) Touch()
        {
            var rest = body.LocalScale;
            player.Tap(corn);
            var (sung, swell) = (false, 0f);
            player.HappensWithin(1, () =>
            {
                sung |= pool.CurState is MusicalPoolStream.State.ActivatingTransition or MusicalPoolStream.State.ActivatingWithLightTransition;
                swell = MathF.Max(swell, MathF.Abs(body.LocalScale.X / rest.X - 1));
                return false;
            });
            return (sung, swell);
        }

        player.TapUntil(scallop, () => scallop.CurState == MusicalShell.State.ScalopShellFishGettingOutTransition);
        Assert.Equal(MusicalPoolStream.State.FossilAppearingTransition, pool.CurState);
        var early = Touch();
        Assert.False(early.Sung);
        Assert.True(early.Swell < 0.06f, $"the shell opens by {early.Swell} as if played");

        player.WaitFor(pool, MusicalPoolStream.State.SteadyLoop);
        var ready = Touch();
        Assert.True(ready.Sung, "the pool does not sing the touched shell's note");
        Assert.True(ready.Swell > 0.1f, $"the played shell opens by only {ready.Swell}");
    }

    // Strangers were left facing the open sea twice, with nothing to touch and no footprints in sight: after the shells' song at
    // the pools, when the fisherman goes on to the far beach, and after the goodbye on the turtle rock, when the butterfly has flown
    // into the apricot tree. Both ends, and a return there from the map, now face the footprints on and what the story points to.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void After_the_song_the_footprints_along_the_sand_and_the_far_beach_are_in_view(int width, int height)
    {
        using var game = Arrive(Step.BeachShellDiscovered, new(width, height));
        var player = game.Player;
        AtThePools(player);
        var story = player.Find<BeachScenario>();
        player.TapUntil(story.ScallopMusicalShell, () => story.ScallopMusicalShell.CurState != MusicalShell.State.ScalopShellFishWaitingForUseUndergroundLoop);
        player.Idle(1.5f);
        foreach (var name in new[] { "ShellCorn", "ShellStar", "ShellTurban" })
        {
            var shell = player.Find<MusicalShell>(name);
            player.WaitUntil(() => shell.LinkedPool is { IsPlaying: false, CurState: MusicalPoolStream.State.SteadyLoop });
            player.Tap(shell);
            player.Idle(0.8f);
        }

        player.Expect(Step.BeachLowTide);
        player.WaitUntilFree();
        AssertTheWayOnIsInView(player, story.IceBlocksToBeachPlayerPath, story.PoolCrossway, FarBeach(story), "once the shells have sung");
        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.AwaitSceneStart();
        player.WaitUntilFree();
        Assert.Equal(("Pools", Step.BeachLowTide), (player.Node, player.StoryStep));
        story = player.Find<BeachScenario>();
        AssertTheWayOnIsInView(player, story.IceBlocksToBeachPlayerPath, story.PoolCrossway, FarBeach(story), "back from the map");
    }

    private static Vector3 FarBeach(BeachScenario story) => story.DepartureCrossway.Entity.Position + Vector3.UnitY * PlayerRig.EyeHeight;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void After_the_goodbye_the_footprints_to_the_apricot_tree_and_the_butterfly_in_it_are_in_view_and_she_is_large_enough_to_find(int width, int height)
    {
        using var game = Arrive(Step.BeachButterflyGoodBye, new(width, height));
        var player = game.Player;
        player.WaitUntilFree();
        var story = player.Find<BeachScenario>();
        player.WaitFor(story.WinterButterfly, WinterButterfly.State.BeachInTreeLoop);
        Assert.Equal("TurtleRock", player.Node);
        AssertTheWayOnIsInView(player, story.TurtlePathMovement.PlayerPath, story.TurtleCrossway, story.WinterButterfly.Entity.Position, "once she has gone");
        // From the rock she rested in the far crown as a speck that strangers never found; she is seen there as large as a thing
        // to be touched must be.
        var seen = Sight.Reach(story.WinterButterfly.Entity).Seen;
        Assert.True(seen > 40 * 40 * (height / 720f) * (height / 720f), $"from the rock the butterfly in the tree is seen on {seen} px");
        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.AwaitSceneStart();
        player.WaitUntilFree();
        Assert.Equal(("TurtleRock", Step.BeachButterflyGoodBye), (player.Node, player.StoryStep));
        story = player.Find<BeachScenario>();
        AssertTheWayOnIsInView(player, story.TurtlePathMovement.PlayerPath, story.TurtleCrossway, story.WinterButterfly.Entity.Position, "back from the map");
    }

    // From the fisherman's hat the butterfly flew off toward the apricot tree while the film looked elsewhere, and she reached the
    // bough only after the player had been handed back, facing the sea: nobody saw where she went, nor what the fisherman's words
    // pointed to. The film now follows her all the way, and she has settled in the tree when the view is the player's again.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void After_the_goodbye_the_film_follows_the_butterfly_into_the_apricot_tree(int width, int height)
    {
        using var game = Arrive(Step.BeachButterflyGoodBye, new(width, height));
        var player = game.Player;
        var butterfly = player.Find<BeachScenario>().WinterButterfly;
        player.WaitFor(butterfly, WinterButterfly.State.BeachFlyingFromHatToTreeLoopTimed);
        var (looks, lost) = (0, new List<string>());
        while (butterfly.CurState == WinterButterfly.State.BeachFlyingFromHatToTreeLoopTimed && looks++ < 200)
        {
            if (!Camera.Showing!.Sees(butterfly.Entity.Position)) lost.Add($"{looks / 4f}s at {butterfly.Entity.Position}");
            player.Idle(0.25f);
        }

        Assert.Equal(WinterButterfly.State.BeachInTreeLoop, butterfly.CurState);
        Assert.True(lost.Count <= 2, $"out of view in {looks} looks: {string.Join("; ", lost)}");
        Assert.False(player.IsFree, "the player was handed back before she had settled");
        player.WaitUntilFree();
        Assert.True(Sight.PixelOf(butterfly.Entity, out var trouble) is not null, $"once handed back, the butterfly in the tree: {trouble}");
    }

    // Once the buds had bloomed and the spring branch flowered at the end of the bough, the butterfly stayed on her seat halfway
    // along it, and the eye was never led to the twig that was to be touched. She flies to it now and waits over it, in view.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Once_every_bud_has_bloomed_the_butterfly_flies_to_the_flowering_twig(int width, int height)
    {
        using var game = Arrive(Step.BeachAbricotTree, new(width, height));
        var player = game.Player;
        player.WaitUntilFree();
        var story = player.Find<BeachScenario>();
        var butterfly = story.WinterButterfly;
        player.TapUntil(butterfly, () => butterfly.CurState != WinterButterfly.State.BeachInTreeLoop);
        if (player.HappensWithin(5, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        foreach (var bud in story.SmallPetals)
        {
            player.TapUntil(bud, () => bud.CurState == SmallPetal.State.BloomedLoop || !player.IsFree, pause: 1);
        }

        player.WaitFor(butterfly, WinterButterfly.State.BeachWaitingForSpringPetal);
        if (player.HappensWithin(5, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        player.Idle(3);
        // The branch stands a metre high over the twig, and she waits by its blossoms, not on her seat two metres back along the bough.
        var (her, branch) = (butterfly.Entity.Part("Thorax").Position, Sight.MiddleOf(story.SpringBranch.Entity)!.Value);
        Assert.True(Vector3.Distance(her, branch) < 1, $"she waits {Vector3.Distance(her, branch):0.00} m from the branch");
        Assert.True(Sight.PixelOf(butterfly.Entity, out var trouble) is not null, $"the butterfly by the twig: {trouble}");
    }

    // From the pools a pale wedge lay over the sand and through the scallop: the stream from the falls, drawn straight from end to
    // end, sank into every rise of the sand and stood off every hollow. By the lake and the pools the waves, laid in rows straight
    // across the beach where the water's edge swings far out, rolled their crests over the sand. The stream now lies on the sand
    // and then on the sea all the way down, and every wave rolls over water from end to end.
    [Fact]
    public void The_stream_lies_on_the_sand_and_every_wave_rolls_over_the_sea()
    {
        using var game = Arrive(Step.BeachStart);
        var land = Content.LostAtSea.ApricotShore.Land;
        var stream = game.Player.World.FindAll<BeachScenario>().Single().Entity.Part("Stream").Get<Model>()!;
        var course = stream.Mesh.Ribbons.SelectMany(ribbon => ribbon.Points).Select(point => point.Position)
            .Concat(stream.Mesh.Vertices.Select(corner => corner.Position)).Select(point => point + stream.Entity.Position).ToList();
        Assert.True(course.Count > 20, "the stream has too few points to follow the sand");
        foreach (var point in course)
        {
            var under = MathF.Max(land.Under(point).Y, 0);
            Assert.InRange(point.Y - under, 0, 0.1f);
        }

        var waves = game.Player.World.FindAll<Wave>().ToList();
        Assert.NotEmpty(waves);
        foreach (var wave in waves)
        {
            var at = wave.Entity.Position;
            // The crest is 2.2 m wide and slides on by two thirds of a metre toward +x as it rolls.
            var (ashore, where) = Enumerable.Range(0, 17).Select(i => at.X - 1.1f + i * (2.2f * 1.3f / 16))
                .Select(x => (land.On(x, at.Z).Y, x)).MaxBy(sample => sample.Y);
            Assert.True(ashore < 0, $"{wave.Entity.Name} rolls over sand {ashore:0.00} m high at x {where:0.0}, z {at.Z:0.0}");
        }
    }

    // As the turtle rose, the film's low view from the sand looked at her past the mooring post, and the post stood in front of the
    // jar that the player had just set on her back. It now stands to one side of the jar for as long as the film looks from there.
    [Fact]
    public void While_the_turtle_rises_the_mooring_post_never_hides_the_jar_on_her_back()
    {
        using var game = Arrive(Step.BeachBranchInVase);
        var player = game.Player;
        var story = player.Find<BeachScenario>();
        var jar = story.FlowerJarBeach;
        player.WaitUntilFree();
        if (jar.CurState == FlowerJarBeach.State.ReadyToGoIntoWaterLoop)
        {
            player.TapUntil(jar, () => jar.CurState != FlowerJarBeach.State.ReadyToGoIntoWaterLoop);
        }

        while (jar.CurState != FlowerJarBeach.State.OnTurtleWithPetalLoop && story.SpringBranch.CurState == SpringPetal.State.InVaseLoop)
        {
            player.WaitUntilFree();
            player.TapUntil(story.SpringBranch, () => story.WoodPetalUnitFactory.CurState == UnitMobilityFactoryGeneric.State.ProducedHiddenLoop);
            player.Idle(3.5f);
            player.DragOnto(UnitType.WoodPetalPink, jar, steps: 1, quick: true);
            player.Idle(3);
        }

        Assert.Equal(FlowerJarBeach.State.OnTurtleWithPetalLoop, jar.CurState);
        var post = Enumerable.Range(0, 8).Select(i => Content.LostAtSea.ApricotShore.MooringPost - Vector3.UnitY * (i * 0.15f)).ToList();
        var (looks, hidden) = (0, new List<string>());
        while (!player.IsFree && looks++ < 60)
        {
            var eye = Camera.Showing!.Entity.Position;
            var toJar = (jar.Entity.Position + Vector3.UnitY * 0.25f - eye).Normalized;
            if (Camera.Showing.Sees(jar.Entity.Position))
            {
                var nearest = post.Min(point => MathF.Acos(Math.Clamp(Vector3.Dot(toJar, (point - eye).Normalized), -1, 1))) * 180 / MathF.PI;
                if (nearest < 2.5f) hidden.Add($"{looks / 4f}s, {nearest:0.0}°");
            }

            player.Idle(0.25f);
        }

        Assert.True(hidden.Count == 0, $"the post stands in front of the jar at {string.Join("; ", hidden)}");
    }

    private static void AssertTheWayOnIsInView(Player player, PlayerPath path, Crossway from, Vector3 beyond, string when)
    {
        var onward = player.World.FindAll<PlayerMovement>().Single(offer => offer.PlayerPath == path && offer.RequiredCrossway == from);
        Assert.True(player.HappensWithin(2, () => player.World.FindAll<UIButton>().Any(button => button.CurUIWorldAnchor == onward.UIWorldAnchor
            && button is PlayerMovementButton && player.PixelOf(button.ButtonComponent) is not null)), $"{when}, no footprints on");
        Assert.True(Camera.Showing!.Sees(beyond), $"{when}, what lies beyond is out of view");
    }

    // At their size on the screen a stranger took the limpet for the scallop: both were pink, low and ribbed. The limpet is now a
    // grey cone that stands up off its stone, and the scallop a flat pink fan. Its words call it "a little grey cone", and in slate
    // it was drawn dark: it is now a pale grey, neither dark nor tinted.
    [Fact]
    public void The_limpet_is_the_grey_of_its_words_and_differs_from_the_scallop_in_colour_and_in_shape()
    {
        using var game = Arrive(Step.BeachShellDiscovered);
        var player = game.Player;
        player.WaitUntilFree();
        var (limpet, scallop) = (Body(player.Find<MusicalShell>("ShellUmbrella")), Body(player.Find<BeachScenario>().ScallopMusicalShell));

        var (a, b) = (limpet.Colour, scallop.Colour);
        var apart = MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
        Assert.True(apart > 0.25f, $"the limpet's {a} and the scallop's {b} are {apart} apart");
        Assert.True(limpet.Steepness > 1.5f * scallop.Steepness, $"the limpet stands {limpet.Steepness}, the scallop {scallop.Steepness}");
        var (lightness, tint) = ((a.R + a.G + a.B) / 3, MathF.Max(a.R, MathF.Max(a.G, a.B)) - MathF.Min(a.R, MathF.Min(a.G, a.B)));
        Assert.True(lightness > 0.5f && tint < 0.08f, $"the limpet's {a} is {lightness:0.00} light and {tint:0.00} tinted, not grey");

        static (Color Colour, float Steepness) Body(MusicalShell shell)
        {
            var model = shell.Entity.Part("Shell").Get<Model>()!;
            var vertices = model.Mesh.Vertices;
            var colour = new Color(vertices.Average(v => v.Color.R), vertices.Average(v => v.Color.G), vertices.Average(v => v.Color.B));
            var size = model.LocalBounds.Size;
            return (colour, size.Y / MathF.Max(size.X, size.Z));
        }
    }

    /// <summary>Waits for the scene's opening to let the player go, and walks to the pools from wherever the step begins.</summary>
    private static void AtThePools(Player player)
    {
        player.WaitUntilFree();
        if (player.Node != "Pools") player.WalkTo("Pools");
        player.WaitUntilFree();
    }

    /// <summary>At low tide on the far beach, the jar come ashore with the butterfly on it.</summary>
    private static Playthrough AtTheFarBeachWithTheJarAshore()
    {
        var game = Arrive(Step.BeachLowTide);
        var (player, story) = (game.Player, game.Player.Find<BeachScenario>());
        player.WaitUntilFree();
        player.WalkTo("FarBeach");
        player.WaitUntil(() => story.FlowerJarBeach.IsIn(FlowerJarBeach.State.MovingOnBeachLoopTimed));
        player.WaitUntilFree();
        return game;
    }

    /// <summary>Strikes at the fisherman's float on the far beach until a bite lands a fish.</summary>
    private static void LandAFish(Player player, BeachScenario story)
    {
        var caught = false;
        while (!caught)
        {
            player.WaitFor(story.FishingDecoy, FishingDecoy.State.BitingTransition);
            player.Tap(story.FishingDecoy);
            caught = player.HappensWithin(2, () => story.FishingDecoy.CurState == FishingDecoy.State.BeachCaughtOneTransition);
        }
    }

    private static Playthrough Arrive(Step step, Vector2? size = null)
    {
        var game = new Playthrough(new(Size: size));
        game.Begin(new Visit(step));
        game.Player.AwaitSceneStart();
        return game;
    }

    private sealed class Visit(Step step) : Leg("beach-visit", order: null, SceneNames.Beach)
    {
        public override void Seed()
        {
            StartIn(SceneNames.Beach, cameFrom: SceneNames.Lake);
            DataIO.SaveCurrentChapter(Chapter.Six);
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.LakeHasMelted, true);
            SaveFiles.InteractivesOf(SceneNames.Beach).Write(new()
            {
                StateBySceneBehaviorName = new(new Dictionary<string, int> { ["SequenceTracker"] = (int)step }),
            });
        }

        public override void Play(Player player) { }
    }

    // The jar is sent into the water and the branch in the vase is touched, so that its petal rises to be carried.
    private static FlowerJarBeach CallThePetal(Player player, BeachScenario story)
    {
        player.WaitUntilFree();
        var jar = story.FlowerJarBeach;
        player.TapUntil(jar, () => jar.CurState != FlowerJarBeach.State.ReadyToGoIntoWaterLoop);
        player.WaitUntilFree();
        player.TapUntil(story.SpringBranch, () => story.WoodPetalUnitFactory.CurState == UnitMobilityFactoryGeneric.State.ProducedHiddenLoop);
        return jar;
    }
}
