/*
 * Plays the prologue with a scripted player and checks its pacing, hints, views and resumed
 * states. Many checks have to be made while the story runs, so tests hook Player.Noticed, which
 * passes a caption, or Stepped on the playthrough, gather what they see in captured variables, and
 * assert after Play returns. Hooks and altered settings must therefore be in place between Begin
 * and Play. Covered wraps this pattern for text boxes that might hide something, and InThePrologue
 * resumes from a save made at a chosen step.
 */
using System.Numerics;
using Tessaline.Content;
using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class PrologueStoryTests
{
    private static readonly Leg Prologue = Leg.Named("prologue");

    /// <summary>
    /// The values 1.9 and 2.1 fall just either side of two seconds, while 1 is well short of it.
    /// Nothing is asserted: the test passes when Play reaches the end, which it cannot do if
    /// control is never given back.
    /// </summary>
    [Theory]
    [InlineData(11, 1f)]
    [InlineData(12, 1.9f)]
    [InlineData(13, 2.1f)]
    public void Control_comes_back_whether_the_first_island_wakes_before_or_after_the_look_at_it_ends(int seed, float flightSeconds)
    {
        using var game = new Playthrough(new() { Seed = seed });
        game.Begin(Prologue);
        foreach (var season in game.Player.Find<PrologueScenario>().Seasons)
        {
            // Replaces the whole list with one entry for the season's own mountain. This must
            // happen before Play, so that each island wakes with the chosen timing.
            season.Pattern.BehaviorsForCustomSpeed = new([new(season.Mountain, flightSeconds)]);
        }

        Prologue.Play(game.Player);
    }

    [Fact]
    public void The_story_of_the_four_islands_is_told_once_however_often_they_announce_themselves()
    {
        // The undisturbed run supplies the expected number of pages, so the test holds no count
        // that would need changing with the story.
        Assert.Equal(PagesRead(announcesAgain: false), PagesRead(announcesAgain: true));

        static int PagesRead(bool announcesAgain)
        {
            using var game = new Playthrough(new());
            game.Begin(Prologue);
            var story = game.Player.Find<PrologueScenario>();
            game.Player.Noticed += caption =>
            {
                // Lets through only a page read during the islands step. In the undisturbed run
                // the flag is false from the start, so the handler does nothing.
                if (!announcesAgain || !caption.StartsWith("page") || game.Player.StoryStep != SequenceTracker.State.PrologueIslands)
                {
                    return;
                }
                // Cleared before the event is raised, so the island repeats itself once and a page
                // noticed as a result cannot set it off again.
                announcesAgain = false;
                // Raises the event without changing the mountain's state, so listeners hear of the
                // same state a second time.
                story.Seasons[0].Mountain.RaiseStateChangeEvent();
            };
            Prologue.Play(game.Player);
            return game.Player.PagesRead;
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 6)]
    [InlineData(1, 12)]
    [InlineData(3, 12)]
    public void No_hint_among_the_islands_is_pushed_out_by_another_before_it_can_be_read(int seed, float dawdle)
    {
        using var game = new Playthrough(new() { Seed = seed });
        game.Begin(Prologue);
        var story = game.Player.Find<PrologueScenario>();
        // "shown" holds runs of steps with the same hint, and a null key marks a stretch with
        // none. "ready" starts at four, so the first step with fewer patterns ready already brings
        // a pause.
        var (shown, awake, ready, waiting) = (new List<(string? Key, int Steps)>(), 0, 4, false);
        game.Stepped += () =>
        {
            // Despite its name, this is the text on display and not a localization key. It is null
            // while the box is hidden.
            var key = GameMenuGUIController.Instance.HintBox is { IsShown: true, ProText.Text: var said } ? said : null;
            // Lengthens the last run or opens a new one. Steps showing A, A, nothing, B become (A,
            // 2), (null, 1), (B, 1). It stands before the early return below, so steps spent in a
            // pause are counted too.
            if (shown is [.., (var last, _)] && last == key) shown[^1] = (key, shown[^1].Steps + 1);
            else shown.Add((key, 1));
            // A slow hand: it lingers after touching a sign, and after each island wakes it waits to be told what next.
            var nowAwake = story.Seasons.Count(season => season.Mountain.IsIn(SacredMountain.State.VisibleLoop));
            var nowReady = story.Seasons.Count(season => season.Pattern.IsIn(ElementPattern.State.FYReadyLoop));
            // A pause is due when the number awake changes or the number ready falls below that of
            // the last pause. With 1 awake and 3 ready on record, 1 and 2 brings the dawdle, while
            // 2 awake brings the 20 seconds. "waiting" stops the steps inside a pause from
            // starting another.
            if (waiting || (nowAwake == awake && nowReady >= ready)) return;
            var woke = nowAwake != awake;
            (awake, ready, waiting) = (nowAwake, nowReady, true);
            game.Player.Idle(woke ? 20 : dawdle);
            waiting = false;
        };
        Prologue.Play(game.Player);

        // Pairs each run with the next and keeps those where one hint directly replaced another
        // after less than three seconds. A hint followed by an empty stretch is not counted, nor
        // is the last run, which has no successor.
        var pushedOut = shown.Zip(shown.Skip(1))
            .Where(pair => pair.First.Key is not null && pair.Second.Key is not null
                && pair.First.Steps < 3 * World.StepsPerSecond)
            .Select(pair => $"{pair.First.Key} ({pair.First.Steps} steps) then {pair.Second.Key}").ToList();
        Assert.True(pushedOut.Count == 0, string.Join('\n', pushedOut));
    }

    [Fact]
    public void A_player_given_back_the_view_after_winter_wakes_is_told_at_once_to_look_round_for_the_others()
    {
        using var game = new Playthrough(new());
        game.Begin(Prologue);
        var winter = game.Player.Find<PrologueScenario>().Seasons[0].Mountain;
        // "told" has three values: null until the question has been put, then the answer.
        // Assert.True also fails on null, so a run in which winter never woke cannot pass.
        var (woke, told) = (false, (bool?)null);
        game.Stepped += () =>
        {
            if (told is not null || !winter.IsIn(SacredMountain.State.VisibleLoop)) return;
            // The waits below step the game and so come back into this handler. Setting "woke"
            // before them keeps a nested call from starting the same waits again.
            if (!woke)
            {
                // A player who does not drag: the look at the island ends, and the view is theirs again.
                woke = true;
                game.Player.WaitUntil(() => game.Player.IsFree, seconds: 10);
                // Half a second, counted from the moment the player is free, is what "at once"
                // amounts to here.
                told = game.Player.IsToldWithin(0.5f, "PrologueLookAround");
            }
        };
        Prologue.Play(game.Player);

        Assert.True(told);
    }

    /// <summary>
    /// The four guardians wait in the margins of the opening view whole, in a window as narrow as 4:3 or as wide as 21:9, and none
    /// stands behind the menu's button in its corner.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_guardians_wait_whole_in_the_margins_clear_of_the_menu_button(int width, int height)
    {
        using var game = new Playthrough(new() { Size = new(width, height) });
        game.Begin(Prologue);
        var story = game.Player.Find<PrologueScenario>();
        // The scroll must have left its hidden state before the wait for freedom, so that the
        // measurements are not taken ahead of the opening view.
        game.Player.WaitUntil(() => !story.MegaScroll.IsIn(MegaScroll.State.HiddenIdle));
        game.Player.WaitUntilFree();
        var (eye, screen) = (Camera.Showing!, new Rect(default, new(width, height)));
        var button = game.Player.Find<SwitchMainMenuButton>().RectTransform.OnScreen;
        for (var i = 0; i < 4; i++)
        {
            var guardian = game.World.Entities.First(entity => entity.Name == $"Guardian{i}");
            var half = guardian.Get<Card>()!.Size / 2;
            // Projects the four corners of the card. A card of 2 by 4 gives offsets of 1 across
            // and 2 up or down, laid along the world's X and Y axes without regard to the card's
            // own rotation.
            Vector2[] corners = [.. new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.Select(corner =>
                eye.ToScreen(guardian.Position + new Vector3(corner.Item1 * half.X, corner.Item2 * half.Y, 0)).AsVector2())];
            // The smallest and largest coordinates of the projected corners make an upright
            // rectangle around the whole guardian, even where perspective skews the card.
            var seen = new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            Assert.True(screen.Contains(seen), $"{guardian.Name} is seen at {seen} in a window of {width}x{height}");
            Assert.False(seen.Overlaps(button), $"{guardian.Name} at {seen} stands behind the menu's button at {button}");
        }
    }

    /// <summary>The words that ask for the signs to be carried are not told again once all four islands are awake.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_islands_hint_stays_away_once_the_four_are_awake(int seed)
    {
        using var game = new Playthrough(new() { Seed = seed });
        game.Begin(Prologue);
        var seasons = game.Player.Find<PrologueScenario>().Seasons;
        var words = LanguageHandler.Translate("PrologueTouchThe4Islands", "");
        var toldWhenAwake = false;
        // Checked at every step, and the flag stays set once raised, so a single step showing
        // these words with all four islands awake fails the test.
        game.Stepped += () => toldWhenAwake |= seasons.TrueForAll(season => season.Mountain.IsIn(SacredMountain.State.VisibleLoop))
            && GameMenuGUIController.Instance.HintBox is { IsShown: true, ProText.Text: var said } && said == words;
        Prologue.Play(game.Player);

        Assert.False(toldWhenAwake);
    }

    [Fact]
    public void A_stone_whose_island_has_woken_shows_itself_done_and_a_stone_still_to_do_asks_for_a_touch()
    {
        using var game = new Playthrough(new());
        game.Begin(Prologue);
        var patterns = game.Player.Find<PrologueScenario>().Seasons.Select(season => season.Pattern).ToList();
        // Remembers when each pattern entered its current state. The starting value of -1 is a
        // placeholder, so the first step that finds another state records it with its time.
        var since = patterns.ToDictionary(pattern => pattern, _ => (State: (ElementPattern.State)(-1), Time: 0f));
        var (done, toDo) = (new List<(float Sign, float Settled)>(), new List<(float Sign, float Settled)>());
        game.Stepped += () =>
        {
            foreach (var pattern in patterns)
            {
                if (since[pattern].State != pattern.CurState) since[pattern] = (pattern.CurState, game.World.Time);
                // Once the change has had its time to blend.
                if (game.World.Time - since[pattern].Time < 3) continue;
                var seen = (pattern.Entity.Find("Sign")!.WorldOpacity, pattern.Entity.Find(PrologueScene.Settled)!.WorldOpacity);
                // Only these two states are judged: a steady pattern counts as done and a ready
                // one as still to do. Patterns in other states are passed over.
                if (pattern.IsIn(ElementPattern.State.SteadyLoop)) done.Add(seen);
                else if (pattern.IsIn(ElementPattern.State.FYReadyLoop)) toDo.Add(seen);
            }
        };
        Prologue.Play(game.Player);

        // Assert.All passes on an empty list, so both kinds must have been seen for the checks
        // below to mean anything.
        Assert.True(done.Count > 0 && toDo.Count > 0);
        Assert.All(done, seen => Assert.Equal((0f, 1f), seen));
        Assert.All(toDo, seen => Assert.Equal((1f, 0f), seen));
    }

    [Fact]
    public void An_element_drawn_onto_its_island_leaves_the_view_where_it_was()
    {
        using var game = new Playthrough(new());
        game.Begin(Prologue);
        var (headings, drawnSteps) = (new List<float>(), 0);
        game.Stepped += () =>
        {
            // Only steps in which a carried element is being drawn are sampled. A missing
            // controller fails the pattern as well and is skipped.
            if (GameController.InstanceOrNull is not { IsDrawingCarriedUnit: true }) return;
            drawnSteps++;
            headings.Add(Camera.Showing!.Entity.EulerAngles.Y);
        };
        Prologue.Play(game.Player);

        // Demands a real sample, and keeps Min and Max below from being called on an empty list.
        Assert.True(drawnSteps > 5);
        // Headings from every draw share one list, so the view must keep the same heading from one
        // draw to the next as well as within each.
        Assert.Equal(headings.Min(), headings.Max(), 0.01f);
    }

    [Fact]
    public void The_void_has_its_loose_ink_as_soon_as_the_scroll_and_the_islands_to_come_only_as_it_unrolls()
    {
        using var game = new Playthrough(new());
        game.Begin(Prologue);
        var scroll = game.Player.Find<MegaScroll>();
        Entity[] Named(params string[] names) => [.. names.Select(name => scroll.Entity.Find(name)!)];
        var (loose, islands) = (Named("DriftRight", "DriftLeft", "Void", "DriftBehind", "BloomBehind"), Named("IslandsRight", "IslandsLeft"));
        // Minima start at 1 and maxima at 0, so any worse value replaces them. Untouched they
        // would look like success, which is why the steps are counted as well.
        var (leastLooseWhileReady, mostIslandsWhileReady, leastWhileOpen, stepsReady, stepsOpen) = (1f, 0f, 1f, 0, 0);
        var stillAt = loose.ToDictionary(reach => reach, reach => reach.Position);
        // "readySince" starts at the largest float, so the first ready step sets it through
        // Math.Min and later ones cannot raise it: 10 stays 10 when 10.5 follows.
        var (settled, moved, readySince) = (false, 0f, float.MaxValue);
        game.Stepped += () =>
        {
            // Once it has come out of nothing.
            if (scroll.IsIn(MegaScroll.State.ReadyLoop)) readySince = Math.Min(readySince, game.World.Time);
            // Nothing is measured in the first four seconds of readiness, while the ink is still
            // appearing.
            if (scroll.IsIn(MegaScroll.State.ReadyLoop) && game.World.Time - readySince > 4)
            {
                // The first measured step replaces the positions taken before Play, so movement is
                // judged from where the ink stood once it had settled.
                if (!settled) (settled, stillAt) = (true, loose.ToDictionary(reach => reach, reach => reach.Position));
                leastLooseWhileReady = Math.Min(leastLooseWhileReady, loose.Min(reach => reach.WorldOpacity));
                mostIslandsWhileReady = Math.Max(mostIslandsWhileReady, islands.Max(reach => reach.WorldOpacity));
                moved = Math.Max(moved, loose.Max(reach => Vector3.Distance(reach.Position, stillAt[reach])));
                stepsReady++;
            }
            else if (scroll.IsIn(MegaScroll.State.OpenedIdle))
            {
                // With the scroll open, the loose ink and the islands must all be visible, so the
                // minimum runs over both groups.
                var all = loose.Concat(islands);
                (leastWhileOpen, stepsOpen) = (Math.Min(leastWhileOpen, all.Min(reach => reach.WorldOpacity)), stepsOpen + 1);
            }
        };
        Prologue.Play(game.Player);

        Assert.True(stepsReady > 0 && stepsOpen > 0);
        // The tolerances differ: the ready ink is compared to two decimal places, and movement and
        // the opened view to three, while the islands must be exactly invisible until the scroll
        // opens.
        Assert.Equal(1, leastLooseWhileReady, 2);
        Assert.Equal(0, mostIslandsWhileReady);
        Assert.Equal(0, moved, 3);
        Assert.Equal(1, leastWhileOpen, 3);
    }

    [Fact]
    public void A_player_left_waiting_before_the_closed_winter_door_is_told_to_touch_the_door_and_not_a_thing_unnamed()
    {
        using var game = new Playthrough(new());
        game.Begin(Prologue);
        string? told = null;
        game.Player.Noticed += caption =>
        {
            if (caption != "the winter door") return;
            var hint = GameMenuGUIController.Instance.HintBox;
            // Waits inside the handler, which holds the scripted player at the door until a hint
            // appears. If the caption never came, "told" would stay null and the final comparison
            // would fail.
            game.Player.WaitUntil(() => hint.IsShown, seconds: 20);
            told = hint.ProText!.Text;
        };
        Prologue.Play(game.Player);

        // The water and earth signs stand beside the door, so a bare "it" could be any of the three.
        Assert.Equal("Touch the closed door to open it.", told);
    }

    /// <summary>16:9, 4:3 and 21:9, all 720 pixels high.</summary>
    public static TheoryData<int, int> WindowShapes => new() { { 1280, 720 }, { 960, 720 }, { 1680, 720 } };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_words_about_the_five_elements_leave_every_sign_of_the_wheel_in_sight(int width, int height)
    {
        var covered = Covered(width, height, (game, caption) =>
        {
            // Null means that this picture is not to be judged. Only pages read during the
            // elements step are, and Covered fails if none turns up.
            if (!caption.StartsWith("page") || game.Player.StoryStep != SequenceTracker.State.PrologueElements) return null;
            // The signs are looked up under the wheel by the names of the Phase values, so a child
            // renamed on either side would break the lookup.
            var wheel = game.World.Find("ElementCycle")!;
            // The middle of each sign, and low in the glyph drawn on it.
            var points = Enum.GetNames<Phase>().SelectMany(phase => (Vector3[])
                [wheel.Find(phase)!.Position, wheel.Find(phase)!.Position - Vector3.UnitY * 0.15f]);
            return (GameMenuGUIController.Instance.StoryBox, points);
        });

        Assert.Empty(covered);
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_words_about_the_yellow_island_leave_its_foot_in_sight(int width, int height)
    {
        var covered = Covered(width, height, (game, caption) =>
        {
            var island = game.Player.Find<PrologueScenario>().YellowMountain;
            if (!caption.StartsWith("page") || !island.IsIn(SacredMountain.State.PrologueYellowTessalineLoop)) return null;
            // Where the island meets the sea: under its peak, and the rocks that come nearest.
            var foot = island.Entity.Position;
            // Gives two points to keep clear: the island's own position, and one 15 units from it
            // towards negative Z.
            return (GameMenuGUIController.Instance.StoryBox, [foot, foot - Vector3.UnitZ * 15]);
        });

        Assert.Empty(covered);
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_hint_over_the_tied_scroll_leaves_its_top_in_sight(int width, int height)
    {
        var covered = Covered(width, height, (game, caption) =>
        {
            var hint = GameMenuGUIController.Instance.HintBox;
            // A picture of the scroll without a hint is not counted as asked, so the run has to
            // include at least one with the hint showing.
            if (caption != "the scroll" || !hint.IsShown) return null;
            // The top of the roller, and the knob that caps it.
            var roller = game.Player.Find<MegaScroll>().Entity.Find("Left")!.Position;
            return (hint, [roller + Vector3.UnitY * 4.1f, roller + Vector3.UnitY * 4.4f]);
        });

        Assert.Empty(covered);
    }

    /// <summary>
    /// A "gustWithin" of 0 means that no gust may be heard on resuming; a positive value is the
    /// number of seconds within which one must be. The path case is thus held and silent, while the
    /// other two are free and must hear the wind.
    /// </summary>
    [Theory]
    [InlineData(SequenceTracker.State.ProloguePath, true, 0)]
    [InlineData(SequenceTracker.State.PrologueIslands, false, 31)]
    [InlineData(SequenceTracker.State.PrologueWinterDoor, false, 15)]
    public void A_prologue_taken_up_again_stands_as_its_step_began(SequenceTracker.State step, bool isHeld, float gustWithin)
    {
        using var game = InThePrologue(step);
        var story = game.Player.Find<PrologueScenario>();

        // On the path the bars are already in, as they were when the cosmos dissolved; on the terrace the player is free at once.
        Assert.Equal(isHeld, PlayerController.Instance.IsLocked);
        Assert.Equal(isHeld, ScreenEffectController.Instance.IsBlackBarsEnabled);
        var isHeard = game.Player.HappensWithin(gustWithin, () => story.WindMovementsAudioSource.Any(gust => gust.IsPlaying));
        Assert.Equal(gustWithin > 0, isHeard);
        // Being held must also come to an end: the player has to be released within 20 seconds.
        if (isHeld) Assert.True(game.Player.HappensWithin(20, () => game.Player.IsFree));
    }

    [Fact]
    public void A_prologue_taken_up_before_the_risen_door_plays_nothing_of_its_rising_again()
    {
        using var game = InThePrologue(SequenceTracker.State.PrologueWinterDoor);
        var story = game.Player.Find<PrologueScenario>();

        // The earth cutscene has to count as played and the exit one as still to come. The
        // launcher, door and pattern must stand in their finished states, and no cutscene may
        // start in the next five seconds.
        Assert.True(story.EarthElementCutscene.WasPlayed);
        Assert.False(story.ExitPrologueCutscene.WasPlayed);
        Assert.Equal(CutsceneLauncher.State.CutscenePlayedLoop, story.WinterDoorCutsceneLauncher.CurState);
        Assert.Equal(PrologueDoor.State.ClosedLoop, story.PrologueDoor.CurState);
        Assert.Equal(ElementPattern.State.ActivatedLoop, story.EarthElementPattern.CurState);
        Assert.False(game.Player.HappensWithin(5, () => CutsceneController.Instance.IsCutsceneInProgress));
    }

    /// <summary>Saves the prologue at a step, as a player who quit there, and takes it up again.</summary>
    private static Playthrough InThePrologue(SequenceTracker.State step)
    {
        Save save;
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Prologue);
            // Only the story step is overwritten, so the rest of the scene has to be set from that
            // step on resuming. SaveProgress must follow this write, and the Save is taken from
            // the world before it is disposed.
            BehaviorStateTracker.Instance.StateBySceneBehaviorName["SequenceTracker"] = (int)step;
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        var game = new Playthrough(new(), save);
        game.Resume();
        return game;
    }

    /// <summary>
    /// Plays the prologue at a size and, at each picture that asks, the points that the box it names hides. A walk that never
    /// asks fails, so that a test cannot pass by looking at nothing.
    /// </summary>
    private static List<Vector3> Covered(
        int width, int height, Func<Playthrough, string, (UIInfoBox Box, IEnumerable<Vector3> Points)?> ask)
    {
        using var game = new Playthrough(new() { Size = new(width, height) });
        game.Begin(Prologue);
        var (covered, asked) = (new List<Vector3>(), 0);
        game.Player.Noticed += caption =>
        {
            // A null answer fails the deconstructing pattern, so the picture is passed over
            // without being counted.
            if (ask(game, caption) is not var (box, points)) return;
            asked++;
            // The box is measured at the moment of the notice, in the same screen coordinates as
            // the projected points, so the two can be compared directly.
            var (camera, rect) = (RaycastHandler.Instance.RaycastCamera()!, box.ImageBG.Entity.Rect.OnScreen);
            // Keeps the original world points and not their projections, so a failing Assert.Empty
            // lists the places in the scene that were hidden.
            covered.AddRange(points.Where(point => rect.Contains(camera.ToScreen(point).AsVector2())));
        };
        Prologue.Play(game.Player);

        Assert.True(asked > 0);
        return covered;
    }
}
