using Tessaline.Game;
using Tessaline.Playtest;
using Barrier = Tessaline.Game.IceBarrier.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class SeaBankTests
{
    [Fact]
    public void Back_from_the_lair_the_lanterns_crab_walks_the_sand()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank-return"));
        game.Player.AwaitSceneStart();
        var story = game.Player.Find<SeaBankScenario>();
        Assert.Equal(SequenceTracker.State.SeaBankTurtleGoingOutOfCave, game.Player.StoryStep);
        var crab = story.CrabOnLantern;
        Assert.True(crab.IsOnPath(crab.NpcPath), $"{crab.CurState} {crab.IsOnlantern} {crab.CurWaypoints.Count} {crab.NpcPath.Waypoints.Count} {crab.Entity.Position}");
        Assert.True(story.CrabOnLantern.Entity.Position.Y < 0.5f, $"the crab is at {story.CrabOnLantern.Entity.Position}");
    }

    // Its leaf is a round plate: turned about its own middle it would spin in the ring and an open door would look shut.
    [Fact]
    public void The_lake_door_swings_its_leaf_out_of_the_ring_when_it_opens()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank-return"));
        game.Player.AwaitSceneStart();
        var door = game.Player.Find<SeaBankScenario>().LakeDoor;
        var (ring, leaf) = (door.Entity.Part("Frame"), door.Entity.Part("Leaf"));
        float Gap() => Vector3.Distance(leaf.ToWorld(Vector3.UnitX), ring.Position);
        Assert.True(Gap() < 0.05f, $"the shut leaf stands {Gap()} m from the middle of its ring");

        door.CurState = Door.State.OpenedLoop;
        game.Player.Idle(1.5f);
        Assert.True(Gap() > 1, $"the open leaf stands only {Gap()} m from the middle of its ring");
    }

    [Fact]
    public void The_broken_barrier_leaves_the_view_on_the_way_to_the_sun_and_comes_back_broken_every_time_on_the_way_home()
    {
        using var game = AfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());

        for (var trip = 0; trip < 2; trip++)
        {
            player.WalkTo("Story");
            player.WaitFor(story.IceBarrier, Barrier.FallenHiddenIdle);
            player.WaitUntilFree();
            player.WalkTo("Inlet");
            player.WaitFor(story.IceBarrier, Barrier.TurtleCaveFallen03Idle);
        }
    }

    [Fact]
    public void Coming_back_onto_the_story_node_after_the_first_story_keeps_the_barrier_broken_for_the_way_home()
    {
        using var game = AfterHisFirstStory();
        var player = game.Player;
        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        var story = player.Find<SeaBankScenario>();
        Assert.Equal(("Story", Step.SeaBankFishermanStoryOneCompleted), (player.Node, player.StoryStep));
        Assert.Equal(Barrier.FallenHiddenIdle, story.IceBarrier.CurState);
        player.Idle(0.5f);
        Assert.True(story.FishingBox.Entity.Position.IsAt(story.Story01FishingBoxAnchor.Position), $"his box is at {story.FishingBox.Entity.Position}");

        player.WaitUntilFree();
        player.WalkTo("Inlet");
        player.WaitFor(story.IceBarrier, Barrier.TurtleCaveFallen03Idle);
    }

    [Fact]
    public void Once_the_fisherman_has_gone_through_the_lake_door_a_walk_to_it_does_not_bring_him_back()
    {
        using var game = new Playthrough(new());
        game.Begin(new DoorOpened());
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        Assert.Equal(("Lake", Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened), (player.Node, player.StoryStep));

        player.WaitUntilFree();
        player.WalkTo("Story");
        player.WaitUntilFree();
        player.SetOutFor("Lake");
        player.Idle(1);
        Assert.Equal(Fisherman.State.SeaBankHiddenIdle, story.Fisherman.CurState);
        Assert.Equal(FishingBox.State.HiddenIdle, story.FishingBox.CurState);
    }

    // His two states at the door were once a still pose each: he sat on by his box and was then gone. Then he faded away in the
    // doorway with rock behind him, a ghost and not a man: now the door opens on a passage, and he walks into its dark, going dark
    // with it before he is lost to sight.
    [Fact]
    public void Leaving_for_the_lake_the_fisherman_gets_up_and_is_seen_walking_through_the_door_into_the_dark_beyond()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank-return"));
        var player = game.Player;
        player.AwaitSceneStart();
        var story = player.Find<SeaBankScenario>();
        var (fisherman, door) = (story.Fisherman, story.LakeDoor.Entity.Position);
        var inward = Vector3.Normalize((door - story.LakeCrossway.Entity.Position) with { Y = 0 });
        fisherman.CurState = Fisherman.State.SeaBankSeatingDownAtLakeTransition;
        player.WaitFor(fisherman, Fisherman.State.SeaBankWithSeedPouchLoop);
        var figure = fisherman.Entity.Part("Figure");
        var seat = figure.Position;

        fisherman.CurState = Fisherman.State.SeaBankGoingToLakeDoorTransition;
        var (seen, nearest, hidAt) = (new List<float>(), float.MaxValue, Fisherman.State.SeaBankGoingToLakeDoorTransition);
        var sounds = new HashSet<string>();
        (float In, float Brightness)? fading = null;
        player.WaitUntil(() =>
        {
            sounds.Add(fisherman.LastRandomSoundPlayed);
            if (figure.WorldOpacity < 0.9f && fading is null)
            {
                var tint = figure.AllInChildren<Card>().First().Entity.WorldTint;
                fading = (Vector3.Dot((figure.Position - door) with { Y = 0 }, inward), (tint.R + tint.G + tint.B) / 3);
            }

            if (figure.WorldOpacity > 0.9f) seen.Add(Vector3.Distance((figure.Position - door) with { Y = 0 }, default));
            nearest = Math.Min(nearest, Vector3.Distance((figure.Position - door) with { Y = 0 }, default));
            if (figure.WorldOpacity < 0.05f && hidAt == Fisherman.State.SeaBankGoingToLakeDoorTransition) hidAt = fisherman.CurState;
            return fisherman.CurState == Fisherman.State.SeaBankHiddenIdle;
        }, seconds: 10, what: "him to go through the door");

        var fromTheSeat = Vector3.Distance(seat with { Y = 0 }, door with { Y = 0 });
        Assert.True(seen.Count > 0 && seen.Max() - seen.Min() > 1,
            $"seen only from {seen.DefaultIfEmpty().Max()} to {seen.DefaultIfEmpty().Min()} m off the door, from a seat {fromTheSeat} m off");
        Assert.True(seen.Min() < 0.8f, $"he was last seen {seen.Min()} m from the door");
        Assert.True(nearest < 0.3f, $"he came no nearer than {nearest} m to the door");
        Assert.Equal(Fisherman.State.SeaBankOpeningDoorTransition, hidAt);
        Assert.True(fading is { In: > 0.8f }, $"he began to fade {fading?.In} m in past the door");
        Assert.True(fading is { Brightness: < 0.4f },
            $"he began to fade with his colours at {fading?.Brightness} of their light, not in the dark");
        Assert.True(sounds.Count(sound => sound?.StartsWith("SnowWalk") == true) >= 2, $"his steps were not heard: {string.Join(", ", sounds)}");
    }

    [Fact]
    public void Set_free_the_butterfly_is_followed_by_the_eyes_to_her_first_step_once_the_film_has_let_go_and_then_the_player_is_free()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank"));
        var player = game.Player;
        player.AwaitSceneStart();
        player.WaitUntilFree();
        var story = player.Find<SeaBankScenario>();
        var butterfly = story.WinterButterfly;
        butterfly.CurState = WinterButterfly.State.SeaBankFlyingInLanternLoop;
        player.Idle(0.5f);
        story.ButterflyLantern.CurState = ButterflyLantern.State.RippingToHangingRippedTransition;
        player.ReadStory();
        player.ReadStory();
        player.WaitFor(butterfly, WinterButterfly.State.SeaBankFlyingToStep1LoopTimed);

        // The film hands the player back first; only then do the eyes take up her flight, and never while it still holds him.
        var heldTwice = false;
        player.WaitUntil(() =>
        {
            heldTwice |= CutsceneController.Instance.IsCutsceneInProgress && PlayerController.Instance.IsInLookAt;
            return PlayerController.Instance.IsInLookAt;
        }, seconds: 10, what: "the eyes to follow her");
        Assert.False(heldTwice);
        Assert.Equal(WinterButterfly.State.SeaBankFlyingToStep1LoopTimed, butterfly.CurState);
        Assert.Equal(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);
        player.Idle(1);
        Assert.True(ScreenEffectController.Instance.IsBlackBarsEnabled);
        player.WaitFor(butterfly, WinterButterfly.State.SeaBankWaitingAtStep1Loop);

        player.Idle(1.5f);
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled);
        Assert.False(PlayerController.Instance.IsInLookAt);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);
        player.WaitUntilFree();
        player.WalkTo("CaveEntrance");
        player.Expect(Step.SeaBankButterflyInCave);
    }

    // The turtle has gone, the fisherman has poured his tea, and he is on his way to the sun.
    private static Playthrough AfterTheTea()
    {
        var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank-return"));
        var player = game.Player;
        player.AwaitSceneStart();
        player.WaitUntilFree();
        player.WalkTo("Inlet");
        player.ReadStory();
        player.Expect(Step.SeaBankFishermanStory);
        player.WaitUntilFree();
        return game;
    }

    // He tells his first story pointing at the sun over the sea, and the hint then sends the player on to the round red door, which
    // stands well to the left of that view with the footprints to it further left still: a newcomer, left looking at the sea with
    // no button in sight, had to turn half about to find either.
    [Fact]
    public void After_his_first_story_and_back_there_from_the_map_the_lake_door_and_the_footprints_to_it_are_in_view()
    {
        using var game = AfterHisFirstStory();
        var player = game.Player;
        AssertTheWayOnIsInView(player, "once his story is told");

        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.AwaitSceneStart();
        player.WaitUntilFree();
        Assert.Equal(("Story", Step.SeaBankFishermanStoryOneCompleted), (player.Node, player.StoryStep));
        AssertTheWayOnIsInView(player, "back from the map");
    }

    // Gone to the map while he waits in the sun, the player comes back under the tree to him, and the tree still starts his story.
    [Fact]
    public void Back_from_the_map_while_he_waits_in_the_sun_the_player_is_under_the_tree_with_him()
    {
        using var game = AfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WalkTo("Story");
        player.WaitFor(story.Fisherman, Fisherman.State.SeaBankWaitingForSunStoryLoop);
        player.WaitUntilFree();
        var seat = story.Fisherman.Entity.Position;
        Assert.True(story.FishingBox.Entity.Position.IsAt(story.Story01FishingBoxAnchor.Position), $"his box stayed on the boat at {story.FishingBox.Entity.Position}");

        player.OpenWorldMapFromMenu();
        player.LeaveWorldMap();
        player.AwaitSceneStart();
        player.WaitUntilFree();
        story = player.Find<SeaBankScenario>();
        Assert.Equal(("Story", Step.SeaBankFishermanStory), (player.Node, player.StoryStep));
        Assert.True(story.Fisherman.Entity.Position.IsAt(seat), $"he sits at {story.Fisherman.Entity.Position}, not in the sun at {seat}");
        Assert.True(story.FishingBox.Entity.Position.IsAt(story.Story01FishingBoxAnchor.Position), $"his box is at {story.FishingBox.Entity.Position} ({story.FishingBox.CurState}), not {story.Story01FishingBoxAnchor.Position}");

        player.Tap(story.SpringTree!);
        player.ReadStory();
        player.Expect(Step.SeaBankFishermanStoryOneCompleted);
    }

    private static void AssertTheWayOnIsInView(Player player, string when)
    {
        var story = player.Find<SeaBankScenario>();
        var onward = player.World.FindAll<PlayerMovement>()
            .Single(offer => offer.PlayerPath == story.FirstStoryToLakePlayerPath && offer.RequiredCrossway == story.StoryCrossway);
        Assert.True(player.World.FindAll<UIButton>().Any(button => button.CurUIWorldAnchor == onward.UIWorldAnchor
            && button is PlayerMovementButton && player.PixelOf(button.ButtonComponent) is not null), $"{when}, no footprints to the door");
        Assert.True(Sight.PixelOf(story.LakeDoor.Entity, out var trouble) is not null, $"{when}, the lake door: {trouble}");
    }

    // Then, under the apricot tree, he has told his first story in the sun.
    private static Playthrough AfterHisFirstStory()
    {
        var game = AfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WalkTo("Story");
        player.WaitFor(story.Fisherman, Fisherman.State.SeaBankWaitingForSunStoryLoop, Fisherman.State.SeaBankContemplatingSunLoop);
        player.WaitUntilFree();
        player.Tap(story.SpringTree!);
        player.ReadStory();
        player.Expect(Step.SeaBankFishermanStoryOneCompleted);
        player.WaitUntilFree();
        return game;
    }

    // Once the tea has been drunk the fisherman is no longer on the way ahead, and the open door speaks of the garden beyond.
    [Theory]
    [InlineData(false, "SeaBankDoorLake", "SeaBankDoorGarden")]
    [InlineData(true, "SeaBankDoorGarden", "SeaBankDoorLake")]
    public void The_open_lake_door_tells_where_it_leads_as_the_tea_has_left_the_story(bool teaDrunk, string said, string unsaid)
    {
        using var game = new Playthrough(new());
        game.Begin(new DoorOpened(teaDrunk));
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WaitUntilFree();
        player.Tap(story.LakeDoor);
        var hub = GameMenuGUIController.Instance;
        Assert.True(player.HappensWithin(3, () => hub.InfoBox.IsShown && Boxes.Show(said)));

        // The hint at the top comes once the notice of the shore's discovery has gone, in the same words.
        Assert.True(player.HappensWithin(30, () => hub.HintBox.IsShown && Boxes.Show(said)));
        Assert.False(Boxes.Show(unsaid));
    }

    // A tap rattles the locked door before its words are chosen; they used to be asked of the door at rest, and were never said.
    [Fact]
    public void The_door_under_the_snow_says_it_is_closed_when_touched()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank"));
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WaitUntilFree();
        Assert.Equal(Door.State.LockedLoop, story.LakeDoor.CurState);

        player.Tap(story.LakeDoor);
        Assert.True(player.HappensWithin(3, () => Boxes.Show("SeaBankDoorSnowyClosed")));
    }

    // From the crab bay a tap only swings the lantern. While the crab sits on it, it says how to set the butterfly free; once the crab
    // has been knocked off from there, it says to go down to the boat, where the lantern opens.
    [Theory]
    [InlineData(false, "SeaBankLanternOfTheButterfly")]
    [InlineData(true, "SeaBankLanternWithoutCrab")]
    public void The_lantern_touched_from_the_crab_bay_says_what_is_left_to_free_the_butterfly(bool crabKnockedOff, string said)
    {
        using var game = AtTheCrabBay(crabKnockedOff, out var player, out var story);

        player.Tap(story.ButterflyLantern);
        Assert.Equal(ButterflyLantern.State.SwingingFromToHangingNoCounterTransition, story.ButterflyLantern.CurState);
        Assert.True(player.HappensWithin(3, () => Boxes.Show(said)));
    }

    // Knocked off from beside the boat, the crab left the lantern in reach and the player with no word of what came next: the words
    // for a crab gone were only for the crab bay, where they send the player down to the boat.
    [Fact]
    public void The_crab_knocked_off_from_beside_the_boat_leaves_a_newcomer_told_to_touch_the_lantern()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank"));
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WaitUntilFree();
        player.WalkTo("Inlet");
        if (player.HappensWithin(4, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        player.TapUntil(story.CrabOnLantern, () => story.WinterButterfly.IsIn(WinterButterfly.State.SeaBankFlyingInLanternLoop), pause: 1);
        player.WaitUntilFree();

        Assert.True(player.HappensWithin(20, () => Boxes.Show("SeaBankLanternFree")));
        Assert.False(Boxes.Show("SeaBankLanternWithoutCrab"));
        player.Tap(story.ButterflyLantern);
        Assert.False(player.HappensWithin(3, () => Boxes.Show("SeaBankLanternFree")));
    }

    // The sleeping fisherman's story tells of the crab on the paper only while it is there: knocked off before the player reaches
    // the boat, it has let go, and the story says so.
    [Theory]
    [InlineData(false, "SeaBankStoryFishermanSleeping", "SeaBankStoryFishermanSleepingCrabGone")]
    [InlineData(true, "SeaBankStoryFishermanSleepingCrabGone", "SeaBankStoryFishermanSleeping")]
    public void The_sleeping_fisherman_is_told_of_with_the_crab_where_it_is(bool crabKnockedOff, string told, string untold)
    {
        using var game = AtTheCrabBay(crabKnockedOff, out var player, out _);
        var box = GameMenuGUIController.Instance.StoryBox;
        var pages = new List<string>();
        player.SetOutFor("Inlet");
        player.WaitUntil(() =>
        {
            if (box.IsShown && box.ProText!.Text is var text && pages.LastOrDefault() != text) pages.Add(text);
            return player.PagesRead >= 2 && player.IsFree;
        });

        string[] Pages(string key) => LanguageHandler.Translate(key, key).Split(';');
        Assert.Equal(Pages(told), pages.Intersect(Pages(told).Concat(Pages(untold))));
        Assert.DoesNotContain(Pages(untold)[1], pages);
    }

    // The story of the sleeping fisherman sends the player to the lantern with the crab on its paper. It said the lantern hung over
    // his head, and a newcomer looked above him for it; then it sent them to the bow, where the boat's painted eye is, while the
    // lantern hangs from its pole at the other end, over the long oar. It hangs at the stern, and the story says so.
    [Fact]
    public void The_sleeping_fisherman_s_story_finds_the_lantern_at_the_stern_where_it_hangs()
    {
        using var game = AtTheCrabBay(crabKnockedOff: false, out var player, out _);
        var story = player.Find<SeaBankScenario>();
        var (lantern, fisherman) = (story.ButterflyLantern.Entity.Position, story.Fisherman.Entity.Position);
        var apart = Vector2.Distance(new(lantern.X, lantern.Z), new(fisherman.X, fisherman.Z));
        Assert.True(apart > 1f, $"the lantern hangs {apart:0.00} m from above the fisherman");

        foreach (var key in new[] { "SeaBankStoryFishermanSleeping", "SeaBankStoryFishermanSleepingCrabGone" })
        {
            var told = LanguageHandler.Translate(key, key);
            Assert.Contains("lantern at the stern", told);
            Assert.DoesNotContain("bow", told);
            Assert.DoesNotContain("over his head", told);
        }
    }

    // The stone a crab hides under lies in the sand below the lion, in the view the player comes to the crab bay with: lifted from
    // there it is seen with the boat and the guardians about it. It used to lie at the player's feet, out of that view, and the look
    // down to tap it was half empty snow.
    [Fact]
    public void The_crab_s_stone_is_tapped_from_the_crab_bay_without_turning()
    {
        using var game = AtTheCrabBay(crabKnockedOff: false, out var player, out _);
        var rock = player.Find<CrabRock>();
        var facing = PlayerController.Instance.CurCamera!.Entity.Forward;

        Assert.True(Sight.PixelOf(rock.Entity, out var trouble) is not null, trouble);
        player.Tap(rock);
        Assert.Equal(CrabRock.State.LiftTransition, rock.CurState);
        Assert.True(Vector3.Dot(facing, PlayerController.Instance.CurCamera!.Entity.Forward) > 0.999f, "The view turned to find the stone.");
    }

    // Once the crab is off, the words at the crab bay send the player to the footprints beside the boat. The inlet lies well round
    // to the left of the view there, and its footprints stood out of sight: a newcomer read of footprints that the screen never
    // showed, and tapped the boat and the sand in vain.
    [Fact]
    public void The_footprints_down_to_the_boat_are_seen_from_the_crab_bay_with_the_lantern()
    {
        using var game = AtTheCrabBay(crabKnockedOff: true, out var player, out var story);
        var down = player.World.FindAll<PlayerMovement>()
            .Single(offer => offer.PlayerPath == story.CrabBayToInletPlayerPath && offer.RequiredCrossway == story.CrabBayCrossway);

        Assert.True(player.World.FindAll<UIButton>().Any(button => button.CurUIWorldAnchor == down.UIWorldAnchor
            && button is PlayerMovementButton && player.PixelOf(button.ButtonComponent) is not null), "no footprints to the boat in view");
        Assert.True(Sight.PixelOf(story.ButterflyLantern.Entity, out var trouble) is not null, $"the lantern: {trouble}");
    }

    // Knocked off, the crab used to turn over on top of the lantern and vanish there, its legs reading as the pieces of something
    // broken. It comes down to the sand by the boat, lies there on its back, and is righted before it digs in where it landed.
    [Fact]
    public void The_crab_knocked_off_the_lantern_falls_onto_its_back_on_the_sand_and_digs_in_where_it_lands()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank"));
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WaitUntilFree();
        player.WalkTo("CrabBay");
        player.WaitUntilFree();
        var crab = story.CrabOnLantern;
        var (body, landing) = (crab.Entity.Part(Motion.Body), crab.OnGroundAnchor!.Position);
        player.TapUntil(crab, () => crab.IsIn(Crab.State.SeaBankOnLanternFallingTransition), pause: 1);
        var perch = body.Position;

        player.Idle(1.2f);
        Assert.Equal(Crab.State.SeaBankOnLanternFallingTransition, crab.CurState);
        Assert.True(Vector3.Distance(body.Position with { Y = 0 }, landing with { Y = 0 }) < 0.3f,
            $"on its back it lies at {body.Position}, not where it lands at {landing}, having fallen from {perch}");
        Assert.True(body.Position.Y < perch.Y - 0.5f, $"it lies at {body.Position}, no lower than its perch at {perch}");
        Assert.True(Vector3.Dot(body.Rotation.Turn(Vector3.UnitY), Vector3.UnitY) < -0.8f, "it has not landed on its back");

        player.WaitUntil(() => !crab.IsIn(Crab.State.SeaBankOnLanternFallingTransition), 3);
        Assert.True(Vector3.Distance(crab.Entity.Position, landing) < 0.01f, $"it dug in at {crab.Entity.Position}, away from {landing}");
    }

    // Seen side-on from the crab bay and from beside the boat, the crab on the lantern's hook read as a caterpillar: it sits facing
    // both, its raised claws toward the player.
    [Fact]
    public void The_crab_on_the_lantern_faces_the_crab_bay_and_the_boats_stern()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank"));
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WaitUntilFree();
        player.Idle(1);
        var crab = story.CrabOnLantern.Entity;
        var facing = crab.Rotation.Turn(Vector3.UnitZ) with { Y = 0 };
        foreach (var node in new[] { story.CrabBayCrossway, story.InletCrossway })
        {
            var toward = (node.Entity.Position - crab.Position) with { Y = 0 };
            var turn = float.RadiansToDegrees(MathF.Acos(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(toward))));
            Assert.True(turn < 40, $"from {node.Entity.Name} the crab is seen {turn:0}° off its front");
        }
    }

    private static Playthrough AtTheCrabBay(bool crabKnockedOff, out Player player, out SeaBankScenario story)
    {
        var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank"));
        (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WaitUntilFree();
        player.WalkTo("CrabBay");
        player.WaitUntilFree();
        var (butterfly, crab) = (story.WinterButterfly, story.CrabOnLantern);
        if (crabKnockedOff)
        {
            // The crab lands on the sand below the lantern, and scuttles off before the lantern can be touched past it.
            player.TapUntil(crab, () => butterfly.IsIn(WinterButterfly.State.SeaBankFlyingInLanternLoop), pause: 1);
            player.WaitUntil(() => crab.IsIn(Crab.State.SteadyLoopTimed, Crab.State.WalkingLoopTimed));
        }

        player.WaitUntilFree();
        return game;
    }

    // Each tap opens the box on the next of its hooks; only when it shows the needle are its words the needle's.
    [Fact]
    public void The_fishing_box_speaks_of_the_needle_only_when_it_opens_on_it()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank"));
        var (player, box) = (game.Player, game.Player.Find<SeaBankScenario>().FishingBox);
        player.WaitUntilFree();
        var said = new List<(FishingBox.State, bool Needle)>();
        for (var tap = 0; tap < 5; tap++)
        {
            player.WaitFor(box, FishingBox.State.ClosedIdle);
            player.Tap(box);
            var opening = box.CurState;
            var needle = player.HappensWithin(1.5f, () => Boxes.Show("GlobalTheFishingBoxNiddle"));
            Assert.True(needle || Boxes.Show("GlobalTheFishingBox"));
            said.Add((opening, needle));
            player.Idle(2);
        }

        Assert.All(said, each => Assert.Equal(each.Item1 == FishingBox.State.OpeningWithNiddleHookToClosedTransition, each.Needle));
        Assert.Contains(said, each => each.Needle);
    }

    [Fact]
    public void The_sun_over_the_bay_says_it_is_the_first_since_the_storm_once_it_has_risen()
    {
        using var game = new Playthrough(new());
        game.Begin(new DoorOpened());
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WaitUntilFree();
        Assert.NotEqual(WinterSun.State.HiddenIdle, story.WinterSun!.CurState);

        player.Tap(story.WinterSun);
        Assert.True(player.HappensWithin(3, () => Boxes.Show("SeaBankNewSun")));
    }

    // After his first story he sits looking at the sun, and a touch makes him point at it: his words are said all the same.
    [Fact]
    public void The_fisherman_in_the_sun_says_what_he_watches_when_touched_and_points_at_it()
    {
        using var game = new Playthrough(new());
        game.Begin(new TeaWelcomed());
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        var fisherman = story.Fisherman;
        player.AwaitSceneStart();
        player.WaitUntilFree();
        if (player.Node != "Story") player.WalkTo("Story");
        player.WaitFor(fisherman, Fisherman.State.SeaBankWaitingForSunStoryLoop);
        player.WaitUntilFree();
        player.Tap(story.SpringTree!);
        player.ReadStory();
        player.WaitFor(fisherman, Fisherman.State.SeaBankContemplatingSunLoop);
        player.WaitUntilFree();

        player.Tap(fisherman);
        Assert.Equal(Fisherman.State.SeaBankPointingAtSunUseTransition, fisherman.CurState);
        Assert.True(player.HappensWithin(3, () => Boxes.Show("SeaBankFishermanWatchingSun")));
    }

    // The tea ends by asking the player into the sun by the apricot tree. From the inlet two ways set off alike, and nothing told
    // which tree it was or which way led under it: the lake door's was the one taken.
    [Fact]
    public void After_the_tea_the_inlet_tells_where_the_apricot_tree_stands_and_the_tree_tells_the_rest()
    {
        using var game = AfterTheTea();
        var player = game.Player;
        Assert.Equal("Inlet", player.Node);
        // The tea is poured facing the boat, with the tree at the edge of the view and the footprints under it out of sight.
        var story = player.Find<SeaBankScenario>();
        var toTheSun = player.World.FindAll<PlayerMovement>()
            .Single(offer => offer.PlayerPath == story.InletToFirstStoryPlayerPath && offer.RequiredCrossway == story.InletCrossway);
        Assert.True(player.World.FindAll<UIButton>().Any(button => button.CurUIWorldAnchor == toTheSun.UIWorldAnchor
            && button is PlayerMovementButton && player.PixelOf(button.ButtonComponent) is not null), "no footprints to the tree");
        Assert.True(player.HappensWithin(30, () => Boxes.Show("SeaBankFishermanToTheSun")));

        player.WalkTo("Story");
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(30, () => Boxes.Show("SeaBankFishermanWatchingSun")));
        Assert.False(Boxes.Show("SeaBankFishermanToTheSun"));
    }

    // The words that tell of him at the lake door watched him stir: each time he beckoned by the boat or turned in the sun they
    // ended, and took with them whatever the hint box showed. The way to the tree, and then the way to the door, only flickered
    // in for a moment every ten seconds and never stayed to be read.
    [Fact]
    public void The_hints_about_the_fisherman_stay_to_be_read_while_he_stirs()
    {
        using var game = AfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        var fisherman = story.Fisherman;
        AssertStays("SeaBankFishermanToTheSun");

        player.WalkTo("Story");
        player.WaitFor(fisherman, Fisherman.State.SeaBankWaitingForSunStoryLoop, Fisherman.State.SeaBankContemplatingSunLoop);
        player.WaitUntilFree();
        player.Tap(story.SpringTree!);
        player.ReadStory();
        player.Expect(Step.SeaBankFishermanStoryOneCompleted);
        player.WaitUntilFree();
        AssertStays("SeaBankFishermanToTheLakeDoor");

        void AssertStays(string key)
        {
            Assert.True(player.HappensWithin(30, () => Boxes.Show(key)), $"{key} never came");
            var since = player.World.Time;
            while (player.World.Time < since + 12)
            {
                Assert.True(Boxes.Show(key), $"{key} went after {player.World.Time - since:0.0} s, with the fisherman {fisherman.CurState}");
                player.Idle(0.1f);
            }
        }
    }

    // He gets up for the lake door only as the player sets off there from him under the tree. One who went round by the inlet
    // found him still in the sun, far off, while the words at the door said he counted his seeds there.
    [Fact]
    public void Come_round_to_the_lake_door_by_the_inlet_after_his_story_the_door_says_he_still_sits_under_the_tree()
    {
        using var game = AfterHisFirstStory();
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        player.WalkTo("Inlet");
        player.WaitUntilFree();
        player.WalkTo("Lake");
        player.WaitUntilFree();
        Assert.Equal(Fisherman.State.SeaBankContemplatingSunLoop, story.Fisherman.CurState);
        Assert.True(player.HappensWithin(30, () => Boxes.Show("SeaBankFishermanStillUnderTheTree")));
        Assert.False(Boxes.Show("SeaBankFishermanCountingSeed"));

        player.WalkTo("Story");
        player.WaitUntilFree();
        player.WalkTo("Lake");
        player.WaitFor(story.Fisherman, Fisherman.State.SeaBankWithSeedPouchLoop);
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(30, () => Boxes.Show("SeaBankFishermanCountingSeed")));
        Assert.False(Boxes.Show("SeaBankFishermanStillUnderTheTree"));
    }

    // The fisherman sends the player to touch the apricot tree for his story. Only its trunk took a touch, and from where he sits in
    // the sun most of what the player sees of the tree is its bare boughs: a touch on them met nothing.
    [Fact]
    public void From_the_sun_a_touch_on_the_apricot_tree_s_boughs_is_a_touch_on_the_tree_and_the_fisherman_under_them_still_answers()
    {
        using var game = AfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        var (tree, fisherman) = (story.SpringTree!, story.Fisherman);
        player.WalkTo("Story");
        player.WaitFor(fisherman, Fisherman.State.SeaBankWaitingForSunStoryLoop);
        player.WaitUntilFree();
        var camera = RaycastHandler.Instance.RaycastCamera()!;
        Entity? Hit(Vector3 point)
        {
            var seen = camera.ToScreen(point);
            return Physics.Raycast(camera.RayThrough(new(seen.X, seen.Y)), RaycastHandler.UseRaycastDistance, Layers.Use)?.Collider.Entity;
        }

        var wood = tree.Entity.Part("Wood");
        var screen = new Rect(Vector2.Zero, game.World.ScreenSize);
        var boughs = wood.Get<Model>()!.Mesh.Vertices.Select(vertex => wood.ToWorld(vertex.Position))
            .Where(point => point.Y > tree.Entity.Position.Y + 1.4f && camera.Sees(point) && screen.Contains(camera.ToScreen(point).AsVector2()))
            .ToArray();
        var reached = boughs.Count(point => Hit(point)?.IsWithin(tree.Entity) == true);
        Assert.True(boughs.Length > 100, $"{boughs.Length} points of the boughs are in view.");
        Assert.True(reached >= 0.75f * boughs.Length, $"{reached} of {boughs.Length} points of the boughs take a touch.");
        Assert.True(Hit(Sight.MiddleOf(fisherman.Entity)!.Value)?.IsWithin(fisherman.Entity) == true, "the fisherman's middle goes to another");
    }

    // Awake, the fisherman leads on to the sun and then to the lake door. A touch on him on his way said that he slept, and none
    // said where he was going.
    [Fact]
    public void A_touch_on_the_fisherman_awake_says_where_he_leads_and_never_that_he_sleeps()
    {
        using var game = AfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<SeaBankScenario>());
        var fisherman = story.Fisherman;
        player.WaitFor(fisherman, Fisherman.State.SeaBankWaitingToGoToSunLoopTimed, Fisherman.State.SeaBankWaitingToGoToSunFarAwayLoopTimed);
        player.Tap(fisherman);
        Assert.True(player.HappensWithin(3, () => Boxes.Show("SeaBankFishermanToTheSun")), $"{fisherman.CurState}");
        Assert.False(Boxes.Show("SeaBankFishermanSleeping"));
    }

    /// <summary>
    /// Back from the lair, the turtle's film leaves the player at the cave with the fisherman awake far off by his boat, and nothing
    /// was said of him: a stranger stood there twenty seconds before trying the footprints beside the boat. The words come soon
    /// after the film, and once the player has gone down to him his tea is what follows.
    /// </summary>
    [Fact]
    public void Back_from_the_lair_a_player_who_waits_at_the_cave_is_sent_down_to_the_fisherman_by_his_boat()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank-return"));
        var player = game.Player;
        player.WaitUntil(() => player.Find<SeaBankScenario>().TurtleGoingOutOfCaveCutscene.WasPlayed && player.IsFree, seconds: 60);
        Assert.Equal("CaveEntrance", player.Node);

        Assert.True(player.HappensWithin(10, () => Boxes.Show("SeaBankFishermanAwakeByTheBoat")), "Nobody says where the fisherman waits.");
        player.WalkTo("Inlet");
        player.ReadStory();
        Assert.Equal(SequenceTracker.State.SeaBankFishermanStory, player.StoryStep);
        Assert.False(Boxes.Show("SeaBankFishermanAwakeByTheBoat"));
    }

    // Back from the lair, with the turtle gone out to sea and the fisherman awake by his boat.
    private sealed class TeaWelcomed() : Leg("sea-bank-tea-welcomed", order: null, SceneNames.SeaBank)
    {
        public override void Seed()
        {
            StartIn(SceneNames.SeaBank, cameFrom: SceneNames.TurtleCaveLair);
            DataIO.SaveCurrentChapter(Chapter.Four);
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair, true);
        }

        public override void Play(Player player)
        {
        }
    }

    // A save from the lake's chapter: the sea bank catches up with it, the door open and the fisherman gone.
    private sealed class DoorOpened(bool teaDrunk = false) : Leg("sea-bank-door-opened", order: null, SceneNames.SeaBank)
    {
        public override void Seed()
        {
            StartIn(SceneNames.SeaBank, cameFrom: SceneNames.Lake);
            DataIO.SaveCurrentChapter(teaDrunk ? Chapter.Six : Chapter.Five);
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair, true);
            if (teaDrunk) DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, true);
        }

        public override void Play(Player player)
        {
        }
    }
}
