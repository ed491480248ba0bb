/*
 * Plays the climb up the stairs through a simulated player and checks the states, hints, sounds
 * and screen positions that come of it. Each test owns one running game: Begin starts the "stairs"
 * leg afresh, Reloaded plays one game up to a save and hands back a second one resumed from it,
 * and the morning test starts "stairs-day" by itself. StairsLeg supplies the shared steps, such as
 * opening the sack or the hatch, and StairsScenario gives the things to touch. Game time passes
 * only as the player waits or acts, so nearly every touch is followed by a wait for a state before
 * anything is asserted.
 */
using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class StairsTests
{
    private static readonly Leg Climb = Leg.Named("stairs");

    /// <summary>
    /// The chase falls on exactly one side of the carry: with true the rat is already home when the
    /// rice reaches the lair, with false the rice lies there first. Both orders must end alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rice_at_the_lair_earns_the_scroll_whether_the_rat_is_chased_home_before_or_after(bool isChasedFirst)
    {
        using var game = Begin();
        var (player, story) = (game.Player, game.Player.Find<StairsScenario>());
        StairsLeg.OpenTheSack(player, story);
        player.WaitFor(story.CosmicRat, CosmicRat.State.WalkingLoopTimed);
        StairsLeg.TakeRice(player, story);

        if (isChasedFirst) ChaseHome();
        player.Carry(UnitType.Earth, story.RatLair);
        if (!isChasedFirst) ChaseHome();

        player.CollectScroll(story.RatScroll);
        player.WaitUntilFree();
        // The scroll is not the end of the trade: the rat has to come out walking again and the
        // lair has to be back in ReadyLoop.
        player.WaitFor(story.CosmicRat, CosmicRat.State.WalkingLoopTimed);
        Assert.Equal(RatLair.State.ReadyLoop, story.RatLair.CurState);

        void ChaseHome()
        {
            var rat = story.CosmicRat;
            // Either running state will do, since the rat may be caught on its way to the rice bag
            // or to the hole.
            player.TapUntil(rat, () =>
                rat.IsIn(CosmicRat.State.RunningToRightRiceBagLoopTimed, CosmicRat.State.RunningToHoleLoopTimed), pause: 1);
            // A running state only says that the rat has set off, so its arrival is awaited
            // separately.
            player.WaitUntil(() => rat.IsInHole);
        }
    }

    [Fact]
    public void A_player_who_sets_off_while_the_rice_flies_takes_the_scroll_and_finishes_the_climb()
    {
        using var game = Begin();
        var (player, story) = (game.Player, game.Player.Find<StairsScenario>());
        StairsLeg.OpenTheSack(player, story);
        player.WaitFor(story.CosmicRat, CosmicRat.State.WalkingLoopTimed);
        StairsLeg.TakeRice(player, story);
        var rice = player.UnitInPlay(UnitType.Earth)!;
        player.TapUntil(rice, () => rice.IsWaiting, pause: 1);

        player.LookAt("FromBottom");
        player.Tap(story.CosmicRat);
        // SetOutFor leaves the player under way, so that the rat's meal and the walk overlap.
        player.SetOutFor("Top");
        player.WaitFor(story.CosmicRat, CosmicRat.State.EatingFromPlayerLoopTimed);
        // No node means between stops. This proves that the rat is eating while the player is
        // still climbing; had the walk already ended, the case would not be tested.
        Assert.Null(player.Node);

        player.CollectScroll(story.RatScroll);
        // Taking the scroll must not cancel the walk: the player still has to arrive.
        player.WaitUntil(() => player.Node == "Top");
    }

    [Fact]
    public void A_ladder_saved_during_a_push_starts_over_and_can_be_pushed_again()
    {
        // The assertion inside the played part makes sure that the save catches the ladder in
        // motion, not before or after the push.
        using var game = Reloaded((player, story) =>
        {
            player.WalkTo("Top");
            player.Tap(story.Ladder);
            player.Idle(0.3f);
            Assert.Equal(Ladder.State.MovingLoopTimed, story.Ladder.CurState);
        });

        var ladder = game.Player.Find<Ladder>();
        // A push cut off by the save counts as not made: the ladder is back at its first position,
        // and one touch takes it to the second.
        Assert.Equal(Ladder.State.ReadyPosition01, ladder.CurState);
        game.Player.WalkTo("Top");
        game.Player.Tap(ladder);
        game.Player.WaitFor(ladder, Ladder.State.ReadyPosition02);
    }

    [Fact]
    public void A_sack_saved_before_its_scroll_can_be_opened_again()
    {
        // With saves false, Reloaded makes no SaveProgress call of its own, so the second game
        // gets only what was stored without it while the scroll was just appearing.
        using var game = Reloaded((player, story) =>
            player.TapUntil(story.RiceBag01, () => story.RiceFieldsScroll.IsIn(Scroll.State.HiddenToFloatingTransition), pause: 1.2f),
                saves: false);

        // No assertion follows, because the step itself is the check: the sack has to open in the
        // resumed game.
        StairsLeg.OpenTheSack(game.Player, game.Player.Find<StairsScenario>());
    }

    [Fact]
    public void The_way_up_is_open_after_a_load_however_the_hatch_was_left()
    {
        // The second touch shuts the hatch again, and the ladder's return to RepairedPosition03
        // shows that it has left the climb before the save is made.
        using var game = Reloaded((player, story) =>
        {
            StairsLeg.OpenTheHatch(player, story);
            player.Tap(story.HatchDoor);
            player.WaitFor(story.Ladder, Ladder.State.RepairedPosition03);
            player.Idle(1);
        });

        game.Player.TakeExit("ToTheHead");
        game.Player.ExpectScene(SceneNames.LighthouseHeadNight);
    }

    [Fact]
    public void Shutting_the_hatch_takes_the_ladder_off_the_climb_until_it_opens_again_and_the_climb_is_rewarded_once()
    {
        using var game = Begin();
        var (player, story) = (game.Player, game.Player.Find<StairsScenario>());
        var rewards = 0;
        // Counts each entry into VisibleTransition. It is subscribed before the hatch first opens,
        // so that opening makes 1, and a reward given again on reopening would make 2.
        story.ClimbRewardFeedbackEffect.StateChange += effect =>
            rewards += effect.CurState == (int)RewardFeedbackEffect.State.VisibleTransition ? 1 : 0;
        StairsLeg.OpenTheHatch(player, story);

        foreach (var (hatch, ladder) in new[]
        {
            (Door.State.ClosedLoop, Ladder.State.RepairedPosition03), (Door.State.OpenedLoop, Ladder.State.RepairedClimbPosition03),
        })
        {
            player.TapUntil(story.HatchDoor, () => story.HatchDoor.IsIn(hatch));
            player.WaitFor(story.Ladder, ladder);
        }

        // Leaves time for a second reward to show itself before the count is compared.
        player.Idle(2);
        Assert.Equal((1, SequenceTracker.State.LighthouseStairsHatchUnlocked), (rewards, player.StoryStep));
    }

    /// <summary>
    /// Both sources are read at both ends, so the test also fails if the two winds play over each
    /// other at the top.
    /// </summary>
    [Fact]
    public void The_climb_trades_the_wind_at_the_door_for_the_muffled_one_at_the_hatch()
    {
        using var game = Begin();
        var story = game.Player.Find<StairsScenario>();
        game.Player.Idle(3);
        Assert.Equal((1, false), (story.WindTempestAudioSource.Volume, story.WindTempestAudioSource02.IsPlaying));

        game.Player.WalkTo("Top");
        Assert.Equal((false, 0.5f), (story.WindTempestAudioSource.IsPlaying, story.WindTempestAudioSource02.Volume));
    }

    /// <summary>Where a newcomer may be stuck on the way up, and what each is told after standing there for a while.</summary>
    private static readonly Dictionary<string, (Action<Player, StairsScenario> Arrive, string Hint)> Quandaries = new()
    {
        ["at the foot of the stairs"] = ((_, _) => { }, "StairsClimb"),
        ["at the foot, with the scroll from the sack put away"] = ((player, story) => StairsLeg.OpenTheSack(player, story), "StairsClimb"),
        ["under the hatch, with the ladder aside"] = ((player, _) => player.WalkTo("Top"), "StairsHatchDoorBlockedPath"),
        ["under the hatch, with the ladder mended but halfway"] = ((player, story) =>
        {
            player.WalkTo("Top");
            player.Tap(story.LadderPlank);
            // A single touch, not TapUntil: this place needs the ladder short of
            // RepairedPosition03, where the expected hint becomes StairsHatchDoor.
            player.Tap(story.Ladder);
        }, "StairsHatchDoorBlockedPath"),
        ["under the hatch, with the ladder mended in its place"] = ((player, story) =>
        {
            player.WalkTo("Top");
            player.TapUntil(story.LadderPlank, () => story.LadderPlank.IsIn(LadderWoodPlank.State.RepairedIdle));
            player.TapUntil(story.Ladder, () => story.Ladder.IsIn(Ladder.State.RepairedPosition03));
        }, "StairsHatchDoor"),
    };

    /// <summary>
    /// Only the keys go out as test data; the test looks up the delegate and the hint by key. A new
    /// entry in Quandaries therefore becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Places => [.. Quandaries.Keys];

    [Theory]
    [MemberData(nameof(Places))]
    public void A_player_who_waits_is_told_what_to_try(string place)
    {
        using var game = Begin();
        var (player, (arrive, hint)) = (game.Player, Quandaries[place]);
        arrive(player, player.Find<StairsScenario>());
        player.WaitUntilFree();

        Assert.True(player.IsToldWithin(40, hint), $"Nobody says {hint} {place}.");
    }

    // With the ladder mended under it, the words that send the player through the red hatch stood at the top of the screen,
    // right over the hatch: they kept off the ladder that brought them, and knew nothing of the hatch that they name.
    [Fact]
    public void The_words_that_send_the_player_through_the_hatch_leave_the_hatch_in_view()
    {
        using var game = Begin();
        var (player, story) = (game.Player, game.Player.Find<StairsScenario>());
        Quandaries["under the hatch, with the ladder mended in its place"].Arrive(player, story);
        player.WaitUntilFree();
        Assert.True(player.IsToldWithin(40, "StairsHatchDoor"));

        // The hint may stand in either box, so it is found by its translated text. Single fails if
        // neither box shows it, or both do.
        var box = new[] { GameMenuGUIController.Instance.HintBox, GameMenuGUIController.Instance.InfoBox }
            .Single(shown => shown.IsShown && shown.ProText!.Text == LanguageHandler.Translate("StairsHatchDoor", ""));
        var (paper, eye) = (box.ImageBG.Rect.OnScreen, Camera.Showing!);
        // OfType drops the parts of the hatch for which no screen rectangle comes back.
        var hatch = GameUIText.Extent(story.HatchDoor.Entity).Select(place => Boxes.OnScreen(eye, place)).OfType<Rect>().ToArray();
        // Assert.All passes on an empty array, so without this a hatch wholly out of view would
        // count as uncovered.
        Assert.NotEmpty(hatch);
        Assert.All(hatch, seen => Assert.False(paper.Overlaps(seen), $"The words at {paper} lie over the hatch at {seen}."));
    }

    /// <summary>
    /// Halfway, the ladder's top was drawn a hand's breadth from the hatch's edge, so that a player took it for set one touch before
    /// it was, and was told the hatch was out of reach. Along the wall, as they are drawn, the ladder's top stands at least its own
    /// width clear of the hatch until the touch that sets it there, and then wholly under it.
    /// </summary>
    [Fact]
    public void The_ladder_is_drawn_under_the_hatch_only_once_a_touch_has_put_it_there()
    {
        using var game = Begin();
        var (player, story) = (game.Player, game.Player.Find<StairsScenario>());
        player.WalkTo("Top");
        player.TapUntil(story.LadderPlank, () => story.LadderPlank.IsIn(LadderWoodPlank.State.RepairedIdle));
        // The ladder's own X axis turned into world space. A dot product with it gives a point's
        // distance along the wall.
        var alongTheWall = Vector3.Transform(Vector3.UnitX, story.Ladder.Entity.Rotation);

        // How far along the wall a model is drawn, from the corners of its own box, at its top alone if asked.
        (float Left, float Right) Across(Model model, bool topOnly = false)
        {
            var box = model.LocalBounds;
            // The bits of the corner number choose Min or Max: 1 for X, 2 for Y, 4 for Z. Corner 6
            // is Min.X, Max.Y, Max.Z, and topOnly keeps 2, 3, 6 and 7.
            var along = Enumerable.Range(0, 8).Where(corner => !topOnly || (corner & 2) != 0)
                .Select(corner => Vector3.Dot(alongTheWall, model.Entity.ToWorld(new((corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z)))).ToArray();
            return (along.Min(), along.Max());
        }

        // Measured once, since nothing in the loop touches the hatch.
        var hatch = Across(story.HatchDoor.Entity.AllInChildren<Model>().Single());
        var rails = story.Ladder.Entity.AllInChildren<Model>().Single();
        foreach (var (state, isUnder) in ((Ladder.State, bool)[])[(Ladder.State.ReadyPosition01, false),
                     (Ladder.State.ReadyPosition02, false), (Ladder.State.RepairedPosition03, true)])
        {
            // The ladder already stands in the first state, so no touch is spent on it; each later
            // state must come from one touch.
            if (!story.Ladder.IsIn(state))
            {
                player.Tap(story.Ladder);
                player.WaitFor(story.Ladder, state);
            }

            var (left, right) = Across(rails, topOnly: true);
            var seen = $"{state}: the ladder's top is drawn at {left:0.00}..{right:0.00} along the wall, the hatch at {hatch.Left:0.00}..{hatch.Right:0.00}.";
            // Under the hatch means wholly within its span. Otherwise the gap must be at least the
            // ladder top's width: with the hatch starting at 2.0, a top at 0.9..1.3 passes (0.7
            // against 0.4) and one at 1.5..1.9 fails (0.1 against 0.4).
            if (isUnder) Assert.True(left >= hatch.Left && right <= hatch.Right, seen);
            else Assert.True(hatch.Left - right >= right - left, seen);
        }
    }

    [Fact]
    public void Whoever_has_opened_the_hatch_is_not_told_to_climb_even_if_it_is_shut_again()
    {
        using var game = Begin();
        var story = game.Player.Find<StairsScenario>();
        StairsLeg.OpenTheHatch(game.Player, story);
        game.Player.TapUntil(story.HatchDoor, () => story.HatchDoor.IsIn(Door.State.ClosedLoop));
        // The foot of the stairs is where a newcomer is told StairsClimb, so silence here shows
        // that the earlier opening is remembered.
        game.Player.WalkTo("Bottom");

        Assert.False(game.Player.IsToldWithin(40, "StairsClimb"));
    }

    // In the morning the player is let down facing the stairs. At their foot the open door used to be behind, and a stranger who had
    // never seen it turned about the store looking for the way out that the hint named: now the player comes down facing it.
    [Fact]
    public void In_the_morning_a_player_who_waits_is_told_the_way_down_and_out()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("stairs-day"));
        var player = game.Player;
        player.WaitUntilFree();
        Assert.Equal("Top", player.Node);
        // The player comes down facing the head of the stairs, with the footprints that the hint names in view, and not the ladder.
        var story = player.Find<StairsScenario>();
        var down = player.World.FindAll<PlayerMovement>().Single(offer => offer.RequiredCrossway == story.TopCrossway);
        // An offer and its button are matched by the anchor they share, and a pixel for the button
        // means that it can be seen from where the player stands.
        Assert.Contains(player.World.FindAll<UIButton>(), button => button.CurUIWorldAnchor == down.UIWorldAnchor
            && button is PlayerMovementButton && player.PixelOf(button.ButtonComponent) is not null);
        Assert.True(player.IsToldWithin(40, "StairsDownByDay"), "Nobody says the way down.");

        player.WalkTo("Bottom");
        player.WaitUntilFree();
        var exit = player.Find<ToLighthouseIsleClimbSceneTeleportation>();
        Assert.Contains(player.World.FindAll<UIButton>(), button => button.CurUIWorldAnchor == exit.UIWorldAnchor
            && player.PixelOf(button.ButtonComponent) is not null);
        Assert.True(player.IsToldWithin(40, "StairsOutByDay"), "Nobody says the way out.");
    }

    private static Playthrough Begin()
    {
        var game = new Playthrough(new());
        game.Begin(Climb);
        return game;
    }

    /// <summary>
    /// Plays one game, stores it and returns a second one resumed from that save, which the caller
    /// must dispose.
    /// </summary>
    private static Playthrough Reloaded(Action<Player, StairsScenario> play, bool saves = true)
    {
        Save save;
        using (var before = Begin())
        {
            play(before.Player, before.Player.Find<StairsScenario>());
            if (saves) DataIO.SaveProgress();
            before.Player.Idle(0.1f);
            // The save is taken from the world while that game is still alive; the using block
            // then ends it before the next one is built.
            save = new(before.World);
        }

        var game = new Playthrough(new(), save);
        // Resume picks up from the save, where Begin would start the leg.
        game.Resume();
        return game;
    }
}
