/*
 * Plays the morning in the abyss: the braces, iron and planks that mend the bridge, the wreck that
 * yields them, the bells' scroll at the crossroads and the hints that guide the player. Many tests
 * start with AtTheBridge, which begins a named leg, gets the opening story out of the way and
 * walks to the bridge's end; GetIron, Mend and GetWood then do one stage of the repair each. Tests
 * of resumed games build a Save in one Playthrough, dispose of it and resume in a second. Hint and
 * Described read the boxes of the current GameMenuGUIController instance, so they speak for
 * whichever game is running.
 */
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class AbyssDayStoryTests
{
    [Fact]
    public void A_plank_is_refused_until_both_braces_stand_and_then_mends_the_bridge_that_holds_its_iron()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var (player, bridge) = (game.Player, story.Bridge);
        // The iron goes on first and just one brace is mended, so the missing second brace is the
        // only thing left that can turn the plank away.
        GetIron(player, story);
        Mend(player, story.Beams[0]);
        GetWood(player, story);
        player.CarryInVain(UnitType.Wood, bridge);
        Assert.Equal((Step.DevilAbyssDayStart, Bridge.State.DestroyedWithMetalLoop), (player.StoryStep, bridge.CurState));

        Mend(player, story.Beams[1]);
        // The refused plank may still be in play after the second brace is mended. The wreck is
        // knocked on again only if it is gone.
        if (player.UnitInPlay(UnitType.Wood) is null) GetWood(player, story);
        player.Carry(UnitType.Wood, bridge);
        player.ReadStory();
        player.Expect(Step.DevilAbyssDayBridgeRepaired);
        Assert.True(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.BridgeIsRepaired));
    }

    [Fact]
    public void Only_the_first_brace_mended_in_a_visit_sparkles()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        // Collects each sparkle that enters its visible transition, in order, so a second one
        // would show up as an extra entry.
        var shown = new List<RewardFeedbackEffect>();
        foreach (var sparkle in story.BeamRepairedRewardFeedbackEffect)
        {
            sparkle.StateChange += _ =>
            {
                if (sparkle.CurState == RewardFeedbackEffect.State.VisibleTransition) shown.Add(sparkle);
            };
        }

        // The second brace is mended first on purpose: the expected sparkle is the one at index 1,
        // which shows that the effect belongs to the brace mended and is not simply the first in
        // the list.
        Mend(game.Player, story.Beams[1]);
        Mend(game.Player, story.Beams[0]);
        game.Player.Idle(1);
        Assert.Equal([story.BeamRepairedRewardFeedbackEffect[1]], shown);
    }

    [Fact]
    public void The_wreck_gives_its_scroll_with_a_sparkle_where_the_scroll_comes_out()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var (player, sparkle, scroll) = (game.Player, story.FortressScrollRewardFeedbackEffect, story.FortressScroll);
        var sparkled = false;
        // The flag latches with |=, so it stays true even if the sparkle has moved on to another
        // state by the time it is checked.
        sparkle.StateChange += _ => sparkled |= sparkle.CurState == RewardFeedbackEffect.State.VisibleTransition;
        player.TapUntil(story.ShipWreckBack, () => !scroll.IsIn(Scroll.State.HiddenIdle), pause: 1.5f);
        // The pause is kept short so that the two positions are compared close to the moment the
        // scroll comes out.
        player.Idle(0.2f);
        Assert.True(sparkled, "The scroll came out without a sparkle.");
        Assert.True(Vector3.Distance(sparkle.Entity.Position, scroll.Entity.Position) < 0.01f, "The sparkle was not at the scroll.");
    }

    [Fact]
    public void Braces_mended_before_the_player_went_away_still_let_the_plank_on_when_they_come_back()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        GetIron(game.Player, story);
        foreach (var beam in story.Beams) Mend(game.Player, beam);
        // The states of the scene's objects have to be stored before the load, since the reloaded
        // scene can know of the mended braces and the iron only from what was kept.
        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        game.World.Scenes.Load(SceneNames.DevilAbyssDay);
        game.Player.ExpectScene(SceneNames.DevilAbyssDay);

        // The scenario is looked up again because the load replaces the scene, and the old
        // reference would still speak of the one that was left. The plank is accepted only if both
        // the iron and the braces were remembered.
        story = game.Player.Find<DevilAbyssDayScenario>();
        Assert.True(story.Bridge.CanCombine(UnitType.Wood));
    }

    [Theory]
    [InlineData(Step.DevilAbyssDayExit, false)]
    [InlineData(Step.DevilAbyssDayBridgeRepaired, false)]
    [InlineData(Step.DevilAbyssDayBridgeRepairedExit, true)]
    public void A_game_resumed_in_the_morning_shows_the_bridge_as_the_story_has_it_and_the_wreck_whole_until_its_scroll_is_taken(
        Step step, bool isWreckScrollTaken)
    {
        // Declared outside the using block so that the save outlives the first game, which is
        // disposed of before the second one starts.
        Save save;
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Leg.Named("abyss-day"));
            var states = BehaviorStateTracker.Instance;
            // The story step and the scroll's state are written straight into the tracker instead
            // of being played for. SaveProgress must come after these writes and before the Save
            // is taken from the world, or the resumed game would not see them.
            states.StateBySceneBehaviorName["SequenceTracker"] = (int)step;
            if (isWreckScrollTaken) states.StateByGlobalBehaviorName["FortressScroll"] = (int)Scroll.State.CollectedIdle;
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        using var game = new Playthrough(new(), save);
        game.Resume();
        var story = game.Player.Find<DevilAbyssDayScenario>();
        game.Player.Idle(1);
        // Relies on the order in which the story steps are declared: the repaired step and those
        // after it count as mended, and DevilAbyssDayExit comes before them.
        var isMended = step >= Step.DevilAbyssDayBridgeRepaired;

        Assert.Equal(isMended ? Bridge.State.RepairedLoop : Bridge.State.DestroyedDayLoop, story.Bridge.CurState);
        // A broken brace may be caught in the middle of its sign when it is sampled, so that
        // transition counts as the broken idle state. Where the bridge is mended the expected
        // state is RepairedLoop, and a brace still giving its sign fails.
        Assert.All(story.Beams, beam => Assert.Equal(isMended ? Beam.State.RepairedLoop : Beam.State.BrokenIdleTimed,
            beam.CurState is Beam.State.SignFromToRepairedTransition ? Beam.State.BrokenIdleTimed : beam.CurState));
        Assert.Equal(isMended ? ShipWreckFront.State.VisibleWithoutRocksLoop : ShipWreckFront.State.VisibleWithRocksLoop,
            story.ShipWreckFront.CurState);
        // The front of the wreck follows the bridge, but the back follows the scroll. In the
        // second row the bridge is mended and the scroll is not taken, so the rocks are gone while
        // the back still stands.
        Assert.Equal(isWreckScrollTaken ? ShipWreckBack.State.DestroyedLoop : ShipWreckBack.State.VisibleStartLoop,
            story.ShipWreckBack.CurState);
        Assert.Equal(isMended, story.BeamsAreAllCombined);
    }

    [Fact]
    public void A_mended_bridge_whose_story_waits_for_the_bells_scroll_is_told_of_once_that_scroll_is_put_away()
    {
        // The bells' scroll was left afloat, and the game was taken up again over the bridge, with the wreck's scroll long taken.
        Save afloat;
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Leg.Named("abyss-day-bells"));
            var bells = earlier.Player.Find<DevilAbyssDayScenario>();
            earlier.Player.ReadStory();
            earlier.Player.WaitUntilFree();
            // The number of the fireflies' state serves as the index of the phrase to ring next,
            // so the test does not depend on how many phrases the leg has already answered.
            AbyssNightLeg.Ring(earlier.Player, bells.MusicSteps[(int)bells.MusicalFireflies.CurState]);
            earlier.Player.WaitFor(bells.YellowPalaceScroll, Scroll.State.FloatingLoop);
            earlier.Player.Idle(1);
            var states = BehaviorStateTracker.Instance;
            // Puts the story back to the step with the bridge still broken while the bells' scroll
            // stays afloat, and marks the wreck's scroll as collected. The previous scene is set
            // as well, so that the player resumes at the bridge's end, as the assertion on the
            // node confirms.
            states.StateBySceneBehaviorName["SequenceTracker"] = (int)Step.DevilAbyssDayExit;
            states.StateByGlobalBehaviorName["FortressScroll"] = (int)Scroll.State.CollectedIdle;
            SceneLoading.Instance.PreviousGameScene = SceneNames.FishermanIsleDay;
            DataIO.SaveProgress();
            afloat = new(earlier.World);
        }

        using var game = new Playthrough(new(), afloat);
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<DevilAbyssDayScenario>());
        player.WaitUntilFree();
        Assert.Equal("BridgeEnd", player.Node);
        GetIron(player, story);
        foreach (var beam in story.Beams) Mend(player, beam);
        GetWood(player, story);
        // Counted before the plank is carried, so a page opened during the carrying itself would
        // also count as a story that came too soon.
        var pages = player.PagesRead;
        player.Carry(UnitType.Wood, story.Bridge);
        player.Expect(Step.DevilAbyssDayBridgeRepaired);
        // The story step moves on at once when the plank is in place; it is only the telling that
        // has to wait for the scroll.
        Assert.False(player.HappensWithin(8, () => player.PagesRead > pages), "The story came while the scroll was out.");

        player.WalkTo("Crossroads");
        player.CollectScroll(story.YellowPalaceScroll);
        player.ReadStory();
    }

    [Fact]
    public void The_bridge_asks_for_its_braces_until_they_stand_then_for_iron_then_for_planks()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var (player, bridge, hints) = (game.Player, story.Bridge, new HashSet<string>());
        // Listens on each step of the game, because a hint that came and went between two checks
        // of the test would otherwise be missed.
        game.Stepped += () =>
        {
            if (Hint is { } hint) hints.Add(hint);
        };
        Assert.True(player.HappensWithin(40, () => Hint == Said("DevilAbyssDayBrokenBridge")));

        foreach (var beam in story.Beams) Mend(player, beam);
        // Forgets what was said while the braces were down, so that the last assertion covers only
        // the time after both stand. The words about the braces must therefore have left the hint
        // box by now, or the next step would record them again.
        hints.Clear();
        Assert.True(player.HappensWithin(40, () => Hint == Said("DevilAbyssDayMetalUnit")));
        // The hint comes to a player who waits, and the description answers a tap. They are read
        // from two different boxes, and both must name the same next task.
        player.Tap(bridge);
        player.Idle(1.5f);
        Assert.Equal(Said("DevilAbyssDayMetalUnit"), Described);

        // Knocked free, the iron is no longer under the rocks: whoever waits, or asks the bridge, is told to carry it over.
        player.TapUntil(story.ShipWreckFront, () => player.UnitInPlay(UnitType.Metal) is not null, pause: 2.5f);
        player.WaitFor(story.ShipWreckFront, ShipWreckFront.State.VisibleWithoutRocksLoop);
        Assert.True(player.HappensWithin(20, () => Hint == Said("DevilAbyssDayMetalCarry")), "Nobody says where the iron goes.");
        player.Tap(bridge);
        player.Idle(1.5f);
        Assert.Equal(Said("DevilAbyssDayMetalCarry"), Described);

        player.Carry(UnitType.Metal, bridge);
        player.WaitFor(bridge, Bridge.State.DestroyedWithMetalLoop);
        Assert.True(player.HappensWithin(40, () => Hint == Said("DevilAbyssDayPlanks")));
        Assert.DoesNotContain(Said("DevilAbyssDayBrokenBridge"), hints);
    }

    /// <summary>
    /// The iron's hint speaks of the posts, so iron dropped on the top of a post goes to the bridge; a tap on a brace in front of a
    /// post still reaches the brace.
    /// </summary>
    [Fact]
    public void Iron_dropped_on_a_post_goes_to_the_bridge_and_the_posts_leave_the_braces_their_taps()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var player = game.Player;
        // A cutscene would move the view while the braces are being aimed at, so the test lets it
        // end first.
        player.WaitUntil(() => CutsceneController.Instance.CurCutScene is null, seconds: 30);
        player.WaitUntilFree();
        foreach (var beam in story.Beams)
        {
            // Each brace is looked at until the view has settled, and a ray is then cast through
            // the pixel where its middle is drawn. The collider it meets must lie within that
            // brace; a post standing in the way, or no hit at all, fails.
            var middle = Sight.MiddleOf(beam.Entity)!.Value;
            player.LookAt(middle);
            player.Idle(1);
            var camera = RaycastHandler.Instance.RaycastCamera()!;
            var seen = camera.ToScreen(middle);
            var hit = Physics.Raycast(camera.RayThrough(new(seen.X, seen.Y)), RaycastHandler.UseRaycastDistance, Layers.Use);
            Assert.True(hit?.Collider.Entity.IsWithin(beam.Entity) == true, $"The middle of {beam.Entity} hits {hit?.Collider.Entity}.");
        }

        player.TapUntil(story.ShipWreckFront, () => player.UnitInPlay(UnitType.Metal) is not null, pause: 2.5f);
        var iron = player.UnitInPlay(UnitType.Metal)!;
        var posts = game.World.Find("BridgePosts")!;
        // A point at the top of a post, given in the posts' own space and carried into the world
        // by their matrix, so it stays on the post if the posts are moved or turned in the scene.
        var postTop = Vector3.Transform(new Vector3(-0.8f, 1.6f, -0.08f), posts.WorldMatrix);
        // Looks halfway between the iron and the post so that both ends of the drag are in view.
        // The two pixels are worked out only after the pause, because a moving camera would make
        // them stale.
        player.LookAt(Vector3.Lerp(iron.Entity.Position, postTop, 0.5f));
        player.Idle(1);
        var from = Sight.PixelOf(iron.Entity, out var trouble) ?? throw new InvalidOperationException(trouble);
        var onto = RaycastHandler.Instance.RaycastCamera()!.ToScreen(postTop);
        player.Drag(from, new(onto.X, onto.Y));
        player.WaitFor(story.Bridge, Bridge.State.DestroyedWithMetalLoop);
    }

    // A drag carries the element under the finger, where the player sees it go; let go over nothing, it floats back.
    [Fact]
    public void A_dragged_element_goes_under_the_finger_and_floats_back_when_let_go_over_nothing()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var player = game.Player;
        player.WaitUntil(() => CutsceneController.Instance.CurCutScene is null, seconds: 30);
        player.WaitUntilFree();
        player.TapUntil(story.ShipWreckFront, () => player.UnitInPlay(UnitType.Metal) is not null, pause: 2.5f);
        var iron = player.PickUp(UnitType.Metal);
        player.Idle(1);
        var camera = RaycastHandler.Instance.RaycastCamera()!;
        // Projects the iron afresh at each call, so the same function gives its pixel before,
        // during and after the drag.
        Vector2 Drawn() => camera.ToScreen(iron.Entity.Position) is var seen ? new(seen.X, seen.Y) : default;
        var hovering = iron.Entity.Position;
        var from = Drawn();
        // Up into the sky, where nothing takes a touch.
        var to = from + new Vector2(-120, 160);

        // Press, moves and release are each given to the input by hand, with a step of the game
        // after the press and after each move, so the iron can follow. With step / 10f the fifth
        // move lies half way, 60 pixels left and 80 along the other axis, and the tenth lies
        // exactly on the target.
        game.World.Input.Press(from);
        game.Step();
        for (var step = 1; step <= 10; step++)
        {
            game.World.Input.Move(Vector2.Lerp(from, to, step / 10f));
            game.Step();
        }

        Assert.True(Vector2.Distance(Drawn(), to) < 4, $"the iron is drawn at {Drawn()}, the finger at {to}");
        // The iron must be as far from the camera as it was when it hovered: the drag slides it
        // across the view and neither pulls it nearer nor pushes it away.
        Assert.Equal(Vector3.Distance(camera.Entity.Position, hovering), Vector3.Distance(camera.Entity.Position, iron.Entity.Position), 0.05f);

        game.World.Input.Release(to);
        player.Idle(1.5f);
        // Letting go over nothing must not drop the iron: it is still the current unit, it waits,
        // and it is drawn within 6 pixels of where it was picked up.
        Assert.Same(iron, GameController.Instance.CurUnit);
        Assert.True(iron.IsWaiting, $"the iron is {iron.CurState}");
        Assert.True(Vector2.Distance(Drawn(), from) < 6, $"the iron is drawn at {Drawn()}, where it hovered at {from}");
    }

    // The iron once only showed bands low on the posts, hidden by the cliff's edge: a still picture of the bridge with its ropes held
    // was the picture of the bridge without.
    [Fact]
    public void Once_the_iron_holds_the_ropes_the_near_half_is_drawn_up_towards_its_posts()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var player = game.Player;
        var near = story.Bridge.Entity.Find("Near")!;
        // A point in the near half's own space, half as far along as the far head is from its
        // parent: a far head 10 away puts it at 5. Run through the near half's world matrix, its
        // height shows how far the broken end hangs down.
        var middle = new Vector3(0, -1.1f, story.Bridge.Entity.Find("FarHead")!.LocalPosition.Length() / 2);
        float Lowest() => Vector3.Transform(middle, near.WorldMatrix).Y;
        var hanging = Lowest();

        GetIron(player, story);
        player.Idle(2);
        Assert.True(Lowest() - hanging > 1, $"the near half's broken end rose by {Lowest() - hanging:0.00} m once the iron held it");
    }

    [Fact]
    public void The_old_boat_tells_of_rocks_on_its_bow_only_until_they_have_rolled_off()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var player = game.Player;
        player.Tap(story.ShipWreckBack);
        player.Idle(1.5f);
        Assert.Equal(Said("DevilAbyssDayAncientBoat"), Described);

        // The knock that rolls the rocks off is answered with what it leaves, not with what it found.
        player.Tap(story.ShipWreckFront);
        // Read as soon as the rocks are gone, with no pause in between, so the words must already
        // have changed when the front reaches this state.
        player.WaitFor(story.ShipWreckFront, ShipWreckFront.State.VisibleWithoutRocksLoop);
        Assert.Equal(Said("DevilAbyssDayAncientBoatRocksGone"), Described);

        // The back is now asked the same question as at the start. Its answer has to follow the
        // state of the front, although it is another object.
        player.Idle(6);
        player.Tap(story.ShipWreckBack);
        player.Idle(1.5f);
        Assert.Equal(Said("DevilAbyssDayAncientBoatRocksGone"), Described);
    }

    [Fact]
    public void At_the_crossroads_the_stones_phrase_is_explained_until_the_bells_give_their_scroll()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("abyss-day-bells"));
        var (player, story) = (game.Player, game.Player.Find<DevilAbyssDayScenario>());
        player.ReadStory();
        player.WaitUntilFree();
        player.WalkTo("Crossroads");
        // The way on to the bridge is said first, and the stones' phrase once it has gone.
        Assert.True(player.HappensWithin(70, () => Hint == Said("DevilAbyssDayStonesPhrase")));

        // Asks for the tune through the button that stands at the melody's anchor in the world.
        // Waiting for a stone to light shows that the press was taken; without it WaitUntilFree
        // could return before the stones had begun to sing.
        player.PressInWorld(player.Find<MusicSequence>().UIWorldAnchor, button => button is MusicSequenceButton);
        player.WaitUntil(() => story.VolcanicStones.Any(stone => stone.IsIn(VolcanicStone.State.ActivatingWithLightTransition)));
        player.WaitUntilFree();
        player.Idle(1.5f);
        AbyssNightLeg.Ring(player, story.MusicSteps[(int)story.MusicalFireflies.CurState]);
        player.WaitFor(story.YellowPalaceScroll, Scroll.State.FloatingLoop);
        // The scroll is only afloat here and not yet collected, so the phrase must fall silent as
        // soon as it appears.
        Assert.False(player.HappensWithin(40, () => Hint == Said("DevilAbyssDayStonesPhrase")));
    }

    [Fact]
    public void In_the_morning_the_crossroads_send_the_player_on_to_the_bridge_and_not_back_up_to_the_lighthouse()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("abyss-day"));
        game.Player.ReadStory();
        game.Player.WaitUntilFree();
        Assert.True(game.Player.HappensWithin(40, () => Hint == Said("DevilAbyssDayToTheBridge")));
    }

    // Out of the round door on the morning after, the film came to rest on the bells, and the footprints to the bridge lay behind the
    // player: a stranger found them only after turning round. The film now comes to rest on the stone gate, footprints and all.
    [Fact]
    public void The_morning_film_leaves_the_footprints_to_the_bridge_in_view()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("abyss-day"));
        var player = game.Player;
        player.ReadStory();
        player.WaitUntilFree();
        var story = player.Find<DevilAbyssDayScenario>();
        var (crossroads, bridgeEnd) = (story.CrossroadsCrossway, story.BridgeEndCrossway);
        // Finds the walk that starts at the crossroads and has the bridge's end at its other end.
        // Single makes the test fail if there is no such walk or more than one.
        var toTheBridge = player.World.FindAll<PlayerMovement>()
            .Single(walk => walk.RequiredCrossway == crossroads && walk.PlayerPath.OtherEnd(crossroads) == bridgeEnd);

        // A button is recognised by the anchor it stands at now, and PixelOf gives null for one
        // that cannot be seen. The test does not turn the player, so the footprints must come into
        // view by themselves.
        bool IsInView() => player.World.FindAll<PlayerMovementButton>()
            .Any(button => button.CurUIWorldAnchor == toTheBridge.UIWorldAnchor && player.PixelOf(button.ButtonComponent) is not null);
        Assert.True(player.HappensWithin(3, IsInView));
    }

    // Walking back from the bridge, the player would turn round at the crossroads to face the gate he had just come through, with
    // the round door up to the stairs behind him.
    [Fact]
    public void Back_from_the_bridge_the_crossroads_face_the_bells_and_the_round_door_up_to_the_stairs()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("abyss-day-shore"));
        var player = game.Player;
        Assert.Equal("BridgeEnd", player.Node);
        player.WalkTo("Crossroads");
        var story = player.Find<DevilAbyssDayScenario>();
        // The height is taken out so that only the heading counts. A dot product above 0.8 between
        // unit vectors means the player faces within about 37 degrees of the stones.
        var towardTheBells = (story.VolcanicStonesSingingLookatAnchor.Position - story.CrossroadsCrossway.Entity.Position) with { Y = 0 };
        Assert.True(Vector3.Dot(PlayerController.Instance.Entity.Forward, towardTheBells.Normalized) > 0.8f);
    }

    // With the bells' scroll still to win, the words about the stones' phrase held the crossroads for as long as one stood there, and
    // the way on to the bridge, which waited for a silence, was never said: a stranger who did not care for the bells was told of
    // nothing but them. The way on comes first, and the stones' phrase after it.
    [Fact]
    public void A_player_who_leaves_the_bells_alone_is_told_the_way_to_the_bridge_before_the_stones_phrase()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("abyss-day-bells"));
        var player = game.Player;
        player.ReadStory();
        player.WaitUntilFree();
        Assert.Equal("Crossroads", player.Node);
        var heard = new List<string>();
        // HappensWithin serves here to watch each step, and its result is not needed, because the
        // comparison below also fails if time runs out. A hint is noted only when it differs from
        // the one before: A, A, B, A would be kept as A, B, A.
        player.HappensWithin(60, () =>
        {
            if (Hint is { } said && (heard.Count == 0 || heard[^1] != said)) heard.Add(said);
            return heard.Contains(Said("DevilAbyssDayStonesPhrase"));
        });
        Assert.Equal([Said("DevilAbyssDayToTheBridge"), Said("DevilAbyssDayStonesPhrase")], heard);
    }

    // The braces lie below the bridge's end, out of the view that the walk leaves, and their words came once in a visit: whoever put
    // them away with their cross was told of the iron instead, for as long as the braces lay.
    [Theory]
    [InlineData("closes the words")]
    [InlineData("turns to the wreck and knocks on it")]
    [InlineData("sets up one brace")]
    [InlineData("asks the bridge")]
    [InlineData("walks away and back")]
    public void Whoever_idles_at_the_bridge_end_with_a_brace_still_down_is_told_of_the_braces_again(string what)
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var player = game.Player;
        var braces = Said("DevilAbyssDayBrokenBridge");
        Assert.True(player.HappensWithin(40, () => Hint == braces));

        // The text of each row is both the name of the case and the key of the switch. The last
        // row, walking away and back, is handled by the default branch.
        switch (what)
        {
            case "closes the words":
                player.Press<CloseHintButton>();
                break;
            case "turns to the wreck and knocks on it":
                player.LookAt(story.ShipWreckBack.Entity.Position);
                player.Tap(story.ShipWreckBack);
                break;
            case "sets up one brace":
                Mend(player, story.Beams[0]);
                break;
            case "asks the bridge":
                player.Tap(story.Bridge);
                break;
            default:
                player.WalkTo("Crossroads");
                player.WalkTo("BridgeEnd");
                break;
        }

        // The words must first be seen to go. Without this check the next one could pass on words
        // that had simply stayed in the box.
        Assert.True(player.HappensWithin(3, () => Hint != braces), "The words stayed.");
        Assert.True(player.HappensWithin(60, () => Hint == braces), "The braces were not spoken of again.");

        // One of the cases has already set up a brace, so only those not yet standing are mended.
        // After that the same words must stay away for as long as they were given to return.
        foreach (var beam in story.Beams.Where(beam => !beam.IsIn(Beam.State.RepairedLoop))) Mend(player, beam);
        Assert.False(player.HappensWithin(60, () => Hint == braces), "The braces were spoken of once they stood.");
    }

    [Theory]
    [InlineData(false, UnitType.Metal, Bridge.State.DestroyedDayLoop, false)]
    [InlineData(true, UnitType.Metal, Bridge.State.RepairedLoop, true)]
    [InlineData(true, UnitType.Wood, Bridge.State.DestroyedDayLoop, false)]
    [InlineData(true, UnitType.Wood, Bridge.State.DestroyedWithMetalLoop, false)]
    [InlineData(true, UnitType.Fire, Bridge.State.DestroyedWithMetalLoop, false)]
    public void The_bridge_takes_iron_whenever_it_is_under_repair_and_wood_only_over_its_iron_once_the_braces_stand(
        bool isUnderRepair, UnitType type, Bridge.State state, bool takes)
    {
        // The rule is asked of a bare bridge, with no game running and a new scenario in which no
        // brace has been mended. That is why wood is refused even over the iron, while iron is
        // taken in any state the rows try, even on a repaired bridge. The case where wood is
        // accepted is covered by the test that comes back to mended braces.
        var bridge = new Bridge { IsUnderRepair = isUnderRepair, Scenario = new DevilAbyssDayScenario() };
        bridge.CurState = state;
        Assert.Equal(takes, bridge.CanCombine(type));
    }

    private static string? Hint => Read(GameMenuGUIController.Instance.HintBox);

    private static string? Described => Read(GameMenuGUIController.Instance.InfoBox);

    /// <summary>
    /// Gives null for a box that is not shown, and also for one without a text component, because
    /// the property pattern then does not match. Callers can compare the result without checking
    /// for null first.
    /// </summary>
    private static string? Read(UIInfoBox box) => box is { IsShown: true, ProText.Text: var said } ? said : null;

    private static string Said(string key) => LanguageHandler.Translate(key, key);

    // The far head stands lower than the near one. Drawn level from the near head, the bridge ended above the way that the walk over it
    // takes, and the eyes went through its last planks.
    [Fact]
    public void The_bridge_hangs_from_head_to_head_where_the_walk_over_it_goes()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var (bridge, crossing) = (story.Bridge.Entity, story.BridgeEndToBridgeStartPlayerPath.Waypoints);
        // The distance is taken in all three dimensions, so a path that passes the head at another
        // height fails too. The nearest of the waypoints is compared, so each head needs a
        // waypoint within 0.3 of it and not merely a line that passes by.
        foreach (var head in (Vector3[])[bridge.Position, bridge.Find("FarHead")!.Position])
        {
            var passing = crossing.MinBy(point => Vector3.Distance(point, head));
            Assert.True(Vector3.Distance(passing, head) < 0.3f, $"the walk passes the bridge's head at {head} by {passing}");
        }
    }

    /// <summary>
    /// The caller owns the game it gets and has to dispose of it. The order matters: the opening
    /// story is read and control is back with the player before the walk begins.
    /// </summary>
    private static Playthrough AtTheBridge(string leg, out DevilAbyssDayScenario story)
    {
        var game = new Playthrough(new());
        game.Begin(Leg.Named(leg));
        story = game.Player.Find<DevilAbyssDayScenario>();
        game.Player.ReadStory();
        game.Player.WaitUntilFree();
        game.Player.WalkTo("BridgeEnd");
        return game;
    }

    private static void Mend(Player player, Beam beam)
    {
        // The tapping stops once the brace begins to rise, so no further tap lands on it while it
        // moves. The finished state is accepted as well, in case the transition is over between
        // two looks.
        player.TapUntil(beam, () => beam.IsIn(Beam.State.BrokenToRepairedTransition, Beam.State.RepairedLoop));
        player.WaitFor(beam, Beam.State.RepairedLoop);
    }

    /// <summary>
    /// The iron knocked free hovers over the wreck's prow, inside the wreck's touch box: a player's every touch on it, wherever the
    /// view was turned, answered with the wreck's words. A touch on the iron takes it, and one on the wreck beside it does not.
    /// </summary>
    [Fact]
    public void A_touch_on_the_iron_over_the_wreck_takes_the_iron()
    {
        using var game = AtTheBridge("abyss-day", out var story);
        var player = game.Player;
        foreach (var beam in story.Beams) Mend(player, beam);
        player.TapUntil(story.ShipWreckFront, () => player.UnitInPlay(UnitType.Metal) is not null, pause: 2.5f);
        player.WaitFor(story.ShipWreckFront, ShipWreckFront.State.VisibleWithoutRocksLoop);
        player.WaitUntilFree();
        var iron = player.UnitInPlay(UnitType.Metal)!;
        player.LookAt(Sight.MiddleOf(iron.Entity)!.Value);
        var eye = Camera.Showing!;
        var middle = eye.ToScreen(Sight.MiddleOf(iron.Entity)!.Value);
        // Aims twice at the same pixel. The ray first shows whose collider answers there, by
        // looking up its parents for a Unit, and the click then shows that the touch really picks
        // the iron up.
        var hit = RaycastHandler.Instance.RaycastAt(new Vector2(middle.X, middle.Y), out _);
        Assert.True(hit?.Collider.Entity.InParents<Unit>() == iron, $"a touch on the iron went to {hit?.Collider.Entity.Name ?? "nothing"}");
        player.Click(new Vector2(middle.X, middle.Y));
        Assert.True(player.HappensWithin(1.5f, () => iron.IsWaiting), "the iron was not taken");
    }

    private static void GetIron(Player player, DevilAbyssDayScenario story)
    {
        // Knocks on the front of the wreck until the iron is in play, carries it over and waits
        // until the bridge holds it. The braces need not stand for this, since the bridge takes
        // iron before them.
        player.TapUntil(story.ShipWreckFront, () => player.UnitInPlay(UnitType.Metal) is not null, pause: 2.5f);
        player.Carry(UnitType.Metal, story.Bridge);
        player.WaitFor(story.Bridge, Bridge.State.DestroyedWithMetalLoop);
    }

    /// <summary>
    /// Only brings the plank into play, from the back of the wreck. Carrying it is left to the
    /// caller, because some tests expect the bridge to refuse it.
    /// </summary>
    private static void GetWood(Player player, DevilAbyssDayScenario story) =>
        player.TapUntil(story.ShipWreckBack, () => player.UnitInPlay(UnitType.Wood) is not null, pause: 3.5f);
}
