/*
 * Checks when hints and descriptions appear, where they stand on the screen and what takes them
 * away again. Declare plays a scene with a lamp whose state, Dark or Lit, serves as the puzzle,
 * and keeps the text that the test declares last. Tests then move the player, tap, change the lamp
 * or call Hints directly, and let time run. Hints are read from Menu.HintBox, mostly through
 * ExpectHintAfter, and descriptions from Menu.InfoBox. Waits add up within a test, so a wait has
 * to be read together with the delay in the declaration and the waits before it.
 */
namespace Tessaline.Tests;

public sealed class HintTests : WidgetStage
{
    /// <summary>
    /// The words that the key "Nudge" prints. The quoted "Nudge" in the tests is the key, the bare
    /// Nudge is this text; likewise the key "Short" prints "only".
    /// </summary>
    private const string Nudge = "try the lamp";

    /// <summary>
    /// Null until Declare has run, and made anew by it, so a test may touch the lamp only after
    /// that call or inside the function that it passes.
    /// </summary>
    private TestLamp lamp = null!;
    /// <summary>
    /// What the declaring function returned. Where a test declares several texts, it is the one
    /// after return, and the others have to be kept by the test itself.
    /// </summary>
    private GameUIText text = null!;

    /// <summary>
    /// Built from the current lamp at each use, so it has to be read inside the function given to
    /// Declare, where the new lamp already exists.
    /// </summary>
    private RequiredBehaviorState IsDark => lamp.In(TestLamp.State.Dark);

    [Fact]
    public void A_hint_waits_for_its_node_and_its_delay_and_goes_with_the_player_or_the_puzzle()
    {
        Declare(root => root.Hint("Nudge", after: 3).At(Stage.There).While(IsDark));
        // Five seconds are longer than the delay of 3, so only the player's absence from the node
        // can keep the hint away.
        ExpectHintAfter(5, null);

        GoTo(Stage.There);
        // The delay counts from the arrival at the node, not from the start of the scene, which by
        // now is more than 3 seconds old.
        Assert.Equal(3, SecondsUntil(() => Menu.HintBox.IsShown), 0.05);
        ExpectHintAfter(30, Nudge);

        GoTo(Stage.Here);
        ExpectHintAfter(1, null);
        GoTo(Stage.There);
        ExpectHintAfter(4, Nudge);

        lamp.CurState = TestLamp.State.Lit;
        ExpectHintAfter(1, null);
    }

    /// <summary>
    /// Lamps high in the view, where the hint would hang, send it low. At a height of 0 or below
    /// the top is free and the hint keeps it, in wide and narrow windows alike.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2.6f, true)]
    [InlineData(1024, 768, 3.45f, true)]
    [InlineData(1680, 720, 2.6f, true)]
    [InlineData(1680, 720, 0, false)]
    [InlineData(1024, 768, -2.6f, false)]
    [InlineData(720, 720, 4.8f, true)]
    [InlineData(405, 720, 10, true)]
    [InlineData(405, 720, 0, false)]
    public void A_hint_hangs_from_the_top_unless_what_it_speaks_of_is_there_and_never_lies_over_it(
        int width, int height, float lampHeight, bool isLow)
    {
        Test.World.ScreenSize = new(width, height);
        Declare(root => root.Hint("Nudge", after: 3).While(IsDark));
        lamp.Entity.Position = lamp.Entity.Position with { Y = lampHeight };
        ExpectHintAfter(5, Nudge);

        var (paper, eye) = (Menu.HintBox.ImageBG.Rect.OnScreen, Camera.Main!);
        var seen = eye.ToScreen(lamp.Entity.Position);
        // Projects a square of 0.8 world units around the lamp: its side in pixels is 0.8 times
        // the focal length over the depth. With a focal length of 900 and a depth of 6 that is 120
        // pixels.
        var lampOnScreen = Rect.Around(seen.AsVector2(), new(2 * 0.4f * eye.FocalLength / seen.Z));
        // Screen heights grow upwards, so a centre below half the height means that the hint
        // stands low.
        Assert.Equal(isLow, paper.Center.Y < height / 2f);
        Assert.False(paper.Overlaps(lampOnScreen), $"The hint at {paper} lies over the lamp at {lampOnScreen}.");
        Assert.True(new Rect(default, Test.World.ScreenSize).Contains(paper), $"The hint at {paper} is off the screen.");
    }

    // The fallen braces at the foot of a bridge are touched in boxes that reach up to the posts that they held: the top would hide
    // the most of them, and the hint stood low, over the very ends that the player was to touch. A hint leaves the top only for a
    // place that hides none of what it speaks of.
    [Theory]
    [InlineData(1024, 768, -4f, false)]
    [InlineData(1024, 768, 2.4f, true)]
    [InlineData(1280, 720, -4f, false)]
    [InlineData(1280, 720, 2f, true)]
    public void A_hint_leaves_the_top_only_for_a_place_that_hides_none_of_what_it_speaks_of(int width, int height, float postFoot, bool isLow)
    {
        Test.World.ScreenSize = new(width, height);
        const float postTop = 4.4f;
        // The post ends at 4.4 and starts at postFoot. A foot at -4 gives a height of 8.4 around a
        // centre at 0.2, which reaches down past the low place too; a foot at 2.4 gives a height
        // of 2 and leaves that place free.
        var post = Bounds.Around(new(1.6f, (postTop + postFoot) / 2, 6), new(0.5f, postTop - postFoot, 0.5f));
        Declare(root => root.Hint("Nudge", after: 3).While(IsDark).About(post.Center, post.Size));
        // At this height the lamp lies where the hint would hang, so there is a reason to leave
        // the top in all four rows, and the post decides whether it may.
        lamp.Entity.Position = lamp.Entity.Position with { Y = 3.45f };
        ExpectHintAfter(5, Nudge);

        var paper = Menu.HintBox.ImageBG.Rect.OnScreen;
        var (foot, head) = (Camera.Main!.ToScreen(post.Min).AsVector2(), Camera.Main!.ToScreen(post.Max).AsVector2());
        // The two projected corners are sorted by axis, since the nearer corner of the box can
        // land on either side of the farther one.
        var postOnScreen = new Rect(Vector2.Min(foot, head), Vector2.Max(foot, head));
        // Exactly one of the two holds: the hint went low and covers nothing of the post, or it
        // kept the top and does overlap it.
        Assert.True(paper.Overlaps(postOnScreen) != isLow, $"The hint at {paper} against the post at {postOnScreen}.");
        Assert.Equal(isLow, paper.Center.Y < height / 2f);
    }

    /// <summary>
    /// The mirror image of the rule for hints: a description rests at the bottom and goes to the
    /// top only for a lamp that lies low in the view.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, -2.2f, true)]
    [InlineData(1024, 768, -2.95f, true)]
    [InlineData(1024, 768, 0, false)]
    [InlineData(1680, 720, -1.8f, true)]
    [InlineData(1680, 720, 0, false)]
    [InlineData(720, 720, -4.8f, true)]
    [InlineData(405, 720, -10, true)]
    [InlineData(405, 720, 0, false)]
    public void A_description_keeps_the_bottom_unless_what_it_names_is_there_and_never_lies_over_it(
        int width, int height, float lampHeight, bool isHigh)
    {
        Test.World.ScreenSize = new(width, height);
        Declare(root => root.Description("Short").OnTap(lamp));
        lamp.Entity.Position = lamp.Entity.Position with { Y = lampHeight };
        Test.Step();
        var (eye, screen) = (Camera.Main!, new Rect(default, Test.World.ScreenSize));
        var seen = eye.ToScreen(lamp.Entity.Position);
        // The tap goes to the lamp's projected point, which also serves below as the centre of the
        // area that the description has to leave free.
        Stage.Tap(seen.AsVector2());
        Test.Run(1.5f);
        Assert.Equal("only", Read(Menu.InfoBox));

        var paper = Menu.InfoBox.ImageBG.Rect.OnScreen;
        var lampOnScreen = Rect.Around(seen.AsVector2(), new(2 * 0.4f * eye.FocalLength / seen.Z));
        Assert.Equal(isHigh, paper.Center.Y > height / 2f);
        Assert.False(paper.Overlaps(lampOnScreen), $"The description at {paper} lies over the lamp at {lampOnScreen}.");
        Assert.True(screen.Contains(paper), $"The description at {paper} is off the screen.");
    }

    [Fact]
    public void A_hint_due_while_a_description_holds_the_top_waits_until_it_has_gone_and_then_hangs_there()
    {
        Test.World.ScreenSize = new(1024, 768);
        Declare(root =>
        {
            root.Description("Short").OnTap(lamp);
            return root.Hint("Nudge", after: 3).While(IsDark);
        });
        // The lamp lies low enough here to send its description to the top, which is the place
        // that the hint wants.
        lamp.Entity.Position = lamp.Entity.Position with { Y = -2.95f };
        Test.Step();
        Stage.Tap(lamp.Entity);
        // The hint is due after 3 seconds but is still held back at 5, while the description can
        // be read. By 11 the description has run out and the hint has the top.
        ExpectHintAfter(5, null);
        Assert.Equal("only", Read(Menu.InfoBox));
        Assert.True(Menu.InfoBox.ImageBG.Rect.OnScreen.Center.Y > 384, "The description keeps off the lamp, at the top.");

        ExpectHintAfter(6, Nudge);
        Assert.True(Menu.HintBox.ImageBG.Rect.OnScreen.Center.Y > 384, "The hint hangs from the top once the description has gone.");
    }

    // The lamp lies where the hint hangs, so it stands low; a walk drawn there, whether it comes under the hint or was there
    // before it, weighs more than the lamp.
    [Fact]
    public void A_hint_never_stands_over_a_walk_that_is_drawn_whether_the_walk_comes_after_it_or_was_there_first()
    {
        Test.World.ScreenSize = new(1024, 768);
        Declare(root => root.Hint("Nudge", after: 3).At(Stage.There).While(IsDark));
        lamp.Entity.Position = lamp.Entity.Position with { Y = 3.45f };
        GoTo(Stage.There);
        ExpectHintAfter(5, Nudge);
        var low = Menu.HintBox.ImageBG.Rect.OnScreen;
        Assert.True(low.Center.Y < 384, "The hint stands low, off the lamp.");

        var anchor = AnchorAhead();
        // Puts the walk 200 pixels beside the middle of the low hint, so that the two overlap
        // without sharing a centre.
        anchor.Entity.Position = Camera.Main!.ToWorld(low.Center + new Vector2(200, 0), 6);
        var walk = ButtonController.Instance.EnableGameButton(ButtonType.PlayerMovementFull, anchor);
        Test.Run(1);
        // Makes sure that the walk is visible and really crosses the old place of the hint.
        // Otherwise the hint would have had nothing to step away from.
        Assert.True(walk.Visual.EffectiveOpacity > 0 && low.Overlaps(walk.RectTransform.OnScreen), "The walk is drawn where the hint was.");
        Assert.Equal(Nudge, Read(Menu.HintBox));
        Assert.False(Menu.HintBox.ImageBG.Rect.OnScreen.Overlaps(walk.RectTransform.OnScreen), "The hint steps off the walk.");

        // Leaving the node clears the hint and returning brings it anew, this time with the walk
        // already drawn. That is the second order of events named in the test.
        GoTo(Stage.Here);
        ExpectHintAfter(1, null);
        GoTo(Stage.There);
        ExpectHintAfter(4, Nudge);
        Assert.False(Menu.HintBox.ImageBG.Rect.OnScreen.Overlaps(walk.RectTransform.OnScreen), "The hint comes clear of the walk.");
    }

    // A player kept the description of the lamp at the top by tapping it, so the hint, once it had waited as long as it may, had
    // to stand low, and hid the only walk. Now it takes the top, and the description goes down to make way for it; but where the
    // lamp lies low, down there it stood over the very lamp it named until it faded, and so it fades at once.
    [Theory]
    [InlineData(0, true)]
    [InlineData(-2.2f, false)]
    public void A_description_makes_way_for_a_hint_that_a_walk_keeps_from_standing_low_unless_it_would_hide_its_lamp(float lampHeight, bool stays)
    {
        Test.World.ScreenSize = new(1920, 1080);
        Declare(root =>
        {
            root.Description("Short").OnTap(lamp);
            return root.Hint("Nudge", after: 3).While(IsDark);
        });
        lamp.Entity.Position = lamp.Entity.Position with { Y = lampHeight };
        var (hint, top) = (Menu.HintBox, Menu.HintBox.Entity.Rect.AnchoredPosition);
        // Moves the hint box to its second place only to measure it, and puts it back two lines
        // later. No step runs in between, so the game does not see the move.
        hint.Entity.Rect.AnchoredPosition = hint.Places[1];
        var low = hint.ImageBG.Rect.OnScreen;
        hint.Entity.Rect.AnchoredPosition = top;
        var anchor = AnchorAhead();
        anchor.Entity.Position = Camera.Main!.ToWorld(low.Center + new Vector2(300, 0), 6);
        var walk = ButtonController.Instance.EnableGameButton(ButtonType.PlayerMovementFull, anchor);

        // Each tap renews the description, and the hint is looked for every 3 seconds. The loop
        // stops when the hint has come or after five taps, so it cannot run on for ever.
        for (var taps = 0; taps < 5 && Read(hint) is null; taps++)
        {
            Stage.Tap(lamp.Entity);
            Test.Run(3);
        }

        Test.Run(1);
        var (words, description, button) = (hint.ImageBG.Rect.OnScreen, Menu.InfoBox.ImageBG.Rect.OnScreen, walk.RectTransform.OnScreen);
        // The hint has to be there in both rows, while the description stays only where its lower
        // place is clear of the lamp.
        Assert.Equal((Nudge, stays ? "only" : null), (Read(hint), Read(Menu.InfoBox)));
        Assert.True(low.Overlaps(button), "The walk is drawn where a low hint would stand.");
        Assert.False(words.Overlaps(button), $"The hint at {words} lies over the walk at {button}.");
        Assert.False(words.Overlaps(description), $"The hint at {words} lies over the description at {description}.");
        var eye = Camera.Main!;
        var seen = eye.ToScreen(lamp.Entity.Position);
        var lampOnScreen = Rect.Around(seen.AsVector2(), new(2 * 0.4f * eye.FocalLength / seen.Z));
        // Confirms the layout that the rows rely on: with the lamp at 0 the low place is clear of
        // it, and at -2.2 it is not.
        Assert.Equal(!stays, low.Overlaps(lampOnScreen));
        Assert.False(Read(Menu.InfoBox) is not null && description.Overlaps(lampOnScreen), $"The description at {description} lies over the lamp.");
    }

    [Fact]
    public void A_notice_hangs_from_the_top_even_where_the_last_hint_had_to_stand_low()
    {
        Test.World.ScreenSize = new(1920, 1080);
        Declare(root => root.Hint("Nudge", after: 3).While(IsDark));
        lamp.Entity.Position = lamp.Entity.Position with { Y = 2.6f };
        ExpectHintAfter(5, Nudge);
        Assert.True(Menu.HintBox.ImageBG.Rect.OnScreen.Center.Y < 540);

        // Lighting the lamp ends the hint but leaves the box at the low place where it last stood.
        // The notice uses the same box and must start from the top again; 540 is half the window's
        // height.
        lamp.CurState = TestLamp.State.Lit;
        ExpectHintAfter(2, null);
        Menu.DisplayHintNewAreaDiscovered(3, AreaPaintingData.Instance.NoArea);
        Test.Run(1);
        Assert.True(Menu.HintBox.IsShown);
        Assert.True(Menu.HintBox.ImageBG.Rect.OnScreen.Center.Y > 540, "The notice stands where the lamp's hint had to go.");
    }

    // A hint long over still watches what it spoke of. Each time that stirred by itself it ended again, and took from the box the
    // words of the hint that applied now.
    [Fact]
    public void A_change_that_ends_one_hint_leaves_the_words_of_another_in_the_box()
    {
        TestLamp stirring = null!;
        Declare(root =>
        {
            stirring = SmallScene.Ahead("Stirring").Add<TestLamp>();
            // This hint needs the first lamp lit, so it does not apply while the second is
            // stirred, though a change of either lamp concerns it.
            root.Hint("Short", after: 1).While(lamp.In(TestLamp.State.Lit), stirring.In(TestLamp.State.Dark));
            return root.Hint("Nudge", after: 3).While(IsDark);
        });
        ExpectHintAfter(5, Nudge);

        // Four changes leave the stirring lamp Dark again, as it was at the start, so the hint
        // with the key "Short" can apply as soon as the first lamp is lit.
        for (var stir = 0; stir < 4; stir++)
        {
            stirring.CurState = stirring.CurState == TestLamp.State.Dark ? TestLamp.State.Lit : TestLamp.State.Dark;
            ExpectHintAfter(0.5f, Nudge);
        }

        // Its own end still takes it, and the other comes in its place.
        lamp.CurState = TestLamp.State.Lit;
        ExpectHintAfter(3, "only");
    }

    [Fact]
    public void A_hint_whose_puzzle_is_solved_during_its_delay_never_comes()
    {
        Declare(root => root.Hint("Nudge", after: 3).While(IsDark));
        // The lamp is lit before the delay has begun to run, and the wait of 5 goes well past the
        // 3 at which the hint would have come.
        lamp.CurState = TestLamp.State.Lit;
        ExpectHintAfter(5, null);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_hint_that_falls_due_behind_the_bars_waits_them_out_unless_it_is_about_a_scroll_or_shows_over_them(
        bool isAboutScroll, bool showsOverBars)
    {
        Declare(root => root.Hint("Nudge", after: 3).While(IsDark)
            .With(hint => (hint.IsAboutScroll, hint.ShowsOverBars) = (isAboutScroll, showsOverBars)));
        ScreenEffectController.Instance.MoveBlackBarsIn(1);
        // Ten seconds are far beyond the delay, so a hint that is missing here is held by the
        // bars. After they leave it must come in either case, since its condition still holds.
        ExpectHintAfter(10, isAboutScroll || showsOverBars ? Nudge : null);
        ScreenEffectController.Instance.MoveBlackBarsOut(1);
        ExpectHintAfter(6, Nudge);
    }

    // A hint that stands over the bars hung from the top, where the upper bar cut its words: whether the bars were in before it
    // came or are called in while it is shown, its words keep clear of both bars once they are in.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(405, 720, true)]
    public void A_hint_that_shows_over_the_bars_keeps_its_words_clear_of_them(int width, int height, bool barsFirst)
    {
        Test.World.ScreenSize = new(width, height);
        Declare(root => root.Hint("Nudge", after: 3).While(IsDark).With(hint => hint.ShowsOverBars = true));
        if (barsFirst) Screen.MoveBlackBarsIn(1);
        ExpectHintAfter(5, Nudge);
        if (!barsFirst) Screen.MoveBlackBarsIn(1);
        Test.Run(2);
        Assert.Equal(Nudge, Read(Menu.HintBox));

        // The words are measured and not the paper, which may reach under a bar as long as the
        // text stays readable.
        var words = Menu.HintBox.ProText!.Entity.Rect.OnScreen;
        var (top, bottom) = (Screen.TopBlackBar.OnScreen.Min.Y, Screen.BotBlackBar.OnScreen.Max.Y);
        // Without bars the clear strip would be the whole window and the next check would hold for
        // nearly any place, so their presence is asserted first.
        Assert.True(top < height && bottom > 0, "The bars are in.");
        Assert.True(words.Max.Y <= top && words.Min.Y >= bottom, $"The words at {words} lie under a bar ({bottom} to {top} is clear).");

        Screen.MoveBlackBarsOut(1);
        ExpectHintAfter(2, Nudge);
    }

    [Fact]
    public void A_passing_hint_waits_out_a_notice_and_then_comes_only_once()
    {
        // The hint stays for 4 seconds. It is read at 10, once the notice has made way, and is
        // gone at 14. Three more seconds equal its delay and show that it does not start over.
        Declare(root => root.Hint("Nudge", after: 3).Stays(4));
        Menu.Notify("Long", "notice");
        ExpectHintAfter(10, Nudge);
        ExpectHintAfter(4, null);
        ExpectHintAfter(3, null);
    }

    [Fact]
    public void Taps_put_off_a_hint_that_waits_for_idleness()
    {
        Declare(root => root.Hint("Nudge", after: 3).OnlyWhenIdle());
        // The taps are 2 seconds apart, under the 3 of idleness that the hint asks for, so it is
        // still missing after 6 seconds in all.
        for (var tap = 0; tap < 3; tap++)
        {
            Stage.Tap(lamp.Entity);
            ExpectHintAfter(2, null);
        }

        // Counted from the last tap this makes 4 seconds without one, so the hint is up. A further
        // tap removes it and starts the same wait again.
        ExpectHintAfter(2, Nudge);
        Stage.Tap(lamp.Entity);
        ExpectHintAfter(2, null);
        ExpectHintAfter(2, Nudge);
    }

    [Fact]
    public void A_dismissed_hint_never_returns()
    {
        Declare(root => root.Hint("Nudge", after: 2).At(Stage.Here));
        // Closing the hint by its button outlasts both a new visit to its node and a direct call
        // that skips its requirements.
        TapWhenReady(Menu.HintBox.CloseHintUIButton!);
        GoTo(Stage.There);
        GoTo(Stage.Here);
        Hints.DisplayTextWithoutRequirement(text);
        ExpectHintAfter(4, null);
    }

    [Fact]
    public void A_notice_keeps_a_hint_out_and_does_not_inherit_its_endless_stay()
    {
        // NotOnStart keeps the hint from coming by itself, so the calls below decide when it is
        // asked for.
        Declare(root => root.Hint("Nudge", after: 0).NotOnStart());
        Hints.TryDisplayText(text);
        Test.Run(1);
        Menu.DisplayHintNewAreaDiscovered(3, AreaPaintingData.Instance.NoArea);
        // Asking again and updating are both tried while the notice is up, and neither may put the
        // hint's words into the box.
        Hints.TryDisplayText(text);
        Hints.TryUpdateText(text);
        Test.Run(2);
        Assert.NotEqual(Nudge, Menu.HintBox.ProText!.Text);
        // By now 4 seconds have passed since the notice was given 3, so the box is empty. Had it
        // kept the open-ended stay of the hint before it, it would still be showing.
        ExpectHintAfter(2, null);
    }

    /// <summary>
    /// The hint is asked for either while the menu is open or before it opens, and comes back in
    /// both cases. The third row solves the puzzle behind the menu, and then nothing may appear.
    /// </summary>
    [Theory]
    [InlineData(true, false, Nudge)]
    [InlineData(false, false, Nudge)]
    [InlineData(true, true, null)]
    public void A_hint_that_the_menu_held_back_comes_when_it_closes_if_it_still_applies(bool isMenuFirst, bool isSolved, string? afterwards)
    {
        Declare(root => root.Hint("Nudge", after: 0).While(IsDark).NotOnStart());
        if (!isMenuFirst) Hints.TryDisplayText(text);
        // The call is a switch: this one opens the menu and the same call below closes it.
        Menu.SwitchMainMenuInstant();
        if (isMenuFirst) Hints.TryDisplayText(text);
        if (isSolved) lamp.CurState = TestLamp.State.Lit;
        if (isMenuFirst) ExpectHintAfter(2, null);

        Menu.SwitchMainMenuInstant();
        ExpectHintAfter(2, afterwards);
    }

    [Theory]
    [InlineData(TestLamp.State.Dark, Nudge)]
    [InlineData(TestLamp.State.Lit, null)]
    public void A_hint_comes_back_after_the_bars_only_if_it_still_applies(TestLamp.State meanwhile, string? afterwards)
    {
        Declare(root => root.Hint("Nudge", after: 2).While(IsDark));
        ExpectHintAfter(3, Nudge);
        Screen.MoveBlackBarsIn(1, 0);
        ExpectHintAfter(1, null);
        // The lamp changes while the bars hide the hint, so the condition has to be looked at
        // again when they leave. An answer remembered from before them would bring back a hint for
        // a solved puzzle.
        lamp.CurState = meanwhile;
        Test.Run(1);
        Screen.MoveBlackBarsOut(1, 0, true);
        ExpectHintAfter(2, afterwards);
    }

    [Fact]
    public void A_hint_can_follow_a_cutscene()
    {
        Declare(root => root.Hint("Nudge", after: 0).NotOnStart().OnPlayed(Interlude(root)));
        StartInterlude();
        // One second in, the cutscene still holds the hint back. The next wait reaches past its
        // end, and with a delay of 0 the hint follows directly.
        ExpectHintAfter(1, null);
        ExpectHintAfter(4, Nudge);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_text_removed_while_its_box_fades_in_goes(bool forGood)
    {
        Declare(root => root.Hint("Nudge", after: 0).NotOnStart());
        Hints.TryDisplayText(text);
        // A fifth of a second leaves the box in the middle of its fade. Both the lasting and the
        // passing removal have to stop that fade too, or the text would end up fully shown.
        Test.Run(0.2f);
        if (forGood) Hints.ForceDestroyGameUITextByScenario(text);
        else Hints.TryForceDisableText(text);
        ExpectHintAfter(1, null);
    }

    [Fact]
    public void A_removal_waits_until_the_text_has_been_seen_for_long_enough()
    {
        Declare(root => root.Hint("Nudge", after: 60).NotOnStart().With(hint => hint.DisablingBlockedTimer = 2));
        Hints.DisplayTextWithoutRequirement(text);
        // The removal is asked for at once but is remembered until the text has been up for its 2
        // seconds, and is then carried out without a second call.
        Hints.TryForceDisableText(text);
        Assert.Equal(2, SecondsUntil(() => !Menu.HintBox.IsShown), 0.05);
    }

    [Fact]
    public void A_tap_brings_the_description_that_suits_the_state_in_place_of_the_one_shown()
    {
        Declare(root =>
        {
            root.Description("Short").OnTap(lamp).While(IsDark);
            return root.Description("Nudge").OnTap(lamp).While(lamp.In(TestLamp.State.Lit));
        });
        // The first pass taps the dark lamp and then lights it, so the second tap meets the other
        // condition and changes the words in the same box.
        foreach (var expected in new[] { "only", Nudge })
        {
            Stage.Tap(lamp.Entity);
            Test.Run(2);
            Assert.Equal(expected, Read(Menu.InfoBox));
            lamp.CurState = TestLamp.State.Lit;
        }

        Test.Run(7);
        Assert.Null(Read(Menu.InfoBox));
    }

    [Fact]
    public void Of_two_descriptions_in_one_box_only_the_one_it_shows_is_described_and_none_once_it_goes()
    {
        GameUIText? first = null;
        // Declare keeps the returned description in text, so the first one needs a variable of its
        // own to be compared later.
        Declare(root =>
        {
            first = root.Description("Short").OnTap(lamp).While(IsDark);
            return root.Description("Nudge").OnTap(lamp).While(lamp.In(TestLamp.State.Lit));
        });
        Stage.Tap(lamp.Entity);
        Test.Run(2);
        Assert.Same(first, Hints.Described);

        lamp.CurState = TestLamp.State.Lit;
        Stage.Tap(lamp.Entity);
        Test.Run(2);
        Assert.True(first!.IsShown); // a box that shows any text counts each of its texts as shown
        Assert.Same(text, Hints.Described);

        Test.Run(7);
        // The box has closed by itself after 7 seconds, and the record of what is described must
        // be cleared along with it.
        Assert.Null(Hints.Described);
    }

    [Theory]
    [InlineData(false, "only")]
    [InlineData(true, null)]
    public void A_description_goes_once_the_player_has_turned_away_from_what_it_names(bool turnsAway, string? expected)
    {
        Declare(root => root.Description("Short").OnTap(lamp));
        Stage.Tap(lamp.Entity);
        Test.Run(1.5f);
        Assert.Equal("only", Read(Menu.InfoBox));

        // Half a turn about the vertical axis puts the lamp behind the camera. The row without a
        // turn shows that the description would still be up after the same 3 seconds.
        if (turnsAway) Camera.Main!.Entity.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Test.Run(1.5f);
        Assert.Equal(expected, Read(Menu.InfoBox));
    }

    // A scene may give one line as a nudge and as what a tap on the thing says: it is read at the top or the bottom, never both,
    // and the later takes the other's place.
    [Theory]
    [InlineData("Nudge", false, Nudge, null)]
    [InlineData("Nudge", true, null, Nudge)]
    [InlineData("Short", false, "only", Nudge)]
    public void The_same_words_never_stand_in_the_hint_and_the_description_at_once(string description, bool tapsFirst, string? below,
        string? above)
    {
        Declare(root =>
        {
            root.Hint("Nudge", after: 3).While(IsDark);
            return root.Description(description).OnTap(lamp);
        });
        // Here the description has the words first and the hint falls due later, so the hint takes
        // over and the lower box empties. In the other rows the tap comes last and the description
        // wins, unless its words differ, in which case both stay.
        if (tapsFirst)
        {
            Stage.Tap(lamp.Entity);
            Test.Run(1.5f);
            Assert.Equal(Nudge, Read(Menu.InfoBox));
        }

        ExpectHintAfter(4, Nudge);
        if (!tapsFirst) Stage.Tap(lamp.Entity);
        Test.Run(1.5f);
        Assert.Equal((below, above), (Read(Menu.InfoBox), Read(Menu.HintBox)));
    }

    // What a tap on the thing that the nudge is about says answers that tap below, and the nudge steps back for it rather than
    // stand over it as a second voice about one thing; a nudge about something else stays.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, Nudge)]
    public void A_nudge_about_the_thing_touched_steps_back_for_what_the_touch_says(bool isAboutIt, string? above)
    {
        TestLamp other = null!;
        Declare(root =>
        {
            other = SmallScene.Ahead("Other", x: 2).Add<TestLamp>();
            // Both rows depend on the state of the tapped lamp, so only the thing named by About
            // differs, and it decides whether the nudge steps back.
            root.Hint("Nudge", after: 3).While(IsDark).About(isAboutIt ? lamp : other);
            return root.Description("Short").OnTap(lamp);
        });
        ExpectHintAfter(4, Nudge);
        Stage.Tap(lamp.Entity);
        Test.Run(1.5f);
        Assert.Equal(("only", above), (Read(Menu.InfoBox), Read(Menu.HintBox)));
    }

    // With the box below still up for something else, a tap changed its words in place, and the nudge stayed above them.
    [Fact]
    public void The_nudge_goes_too_when_its_words_take_the_place_of_another_description()
    {
        TestLamp other = null!;
        Declare(root =>
        {
            other = SmallScene.Ahead("Other", x: 2).Add<TestLamp>();
            root.Hint("Nudge", after: 3).While(IsDark);
            root.Description("Short").OnTap(other);
            return root.Description("Nudge").OnTap(lamp);
        });
        ExpectHintAfter(4, Nudge);
        Stage.Tap(other.Entity);
        Test.Run(1.5f);
        // The first tap brings other words about another lamp, so hint and description stand
        // together. This leaves the lower box open for the second tap, which has only to change
        // its words.
        Assert.Equal(("only", Nudge), (Read(Menu.InfoBox), Read(Menu.HintBox)));

        Stage.Tap(lamp.Entity);
        Test.Run(1.5f);
        Assert.Equal((Nudge, (string?)null), (Read(Menu.InfoBox), Read(Menu.HintBox)));
    }

    [Fact]
    public void Only_the_named_refusal_brings_its_text_and_picking_up_any_unit_can_remove_it()
    {
        Declare(root => root.Description("Short").OnRefusal(lamp, UnitType.Wood).With(it => it.DisableOnAnyUnitSelection = true));
        // Each of these two calls misses by one thing, first the unit and then the kind of event,
        // so neither may bring the text.
        Hints.TryDisplayOrDisableGameUITextOnUnitCombination(lamp, UnitType.Metal, UnitCombinationType.CombinationNegative);
        Hints.TryDisplayOrDisableGameUITextOnUnitCombination(lamp, UnitType.Wood, UnitCombinationType.CombinationStarted);
        Assert.False(text.IsShown);
        Hints.TryDisplayOrDisableGameUITextOnUnitCombination(lamp, UnitType.Wood, UnitCombinationType.CombinationNegative);
        // Putting a unit down leaves the text alone; only picking one up removes it, here even
        // without saying which unit.
        Hints.RaiseUnitDeselectionEvent();
        Assert.True(text.IsShown);
        Hints.RaiseUnitSelectionEvent();
        Assert.False(text.IsShown);
    }

    [Fact]
    public void A_timed_label_can_come_again_and_its_widget_forgets_it_on_the_canvas()
    {
        Declare(root => root.Label("Long", at: new(2, 1, 6)).OnTap(lamp).Stays(2));
        for (var time = 0; time < 2; time++)
        {
            Stage.Tap(lamp.Entity);
            Test.Run(1.5f);
            var label = text.CurUITextWorldAnchor!.Text;
            // A label prints its text whole, with the separators between pages, where a box would
            // show page one only.
            Assert.Equal(("one;two;three", true), (label.Text, IsSeen(label)));
            Assert.Equal(0, Vector2.Distance(SmallScene.PixelOf(text.Entity), label.TextOnScreen.Center), 0.5);
            // Altogether 2.5 seconds have passed since the tap, more than the stay of 2, so the
            // label and its widget are gone and the second round can start clean.
            Test.Run(1);
            Assert.False(text.IsShown || label.IsLive);
        }

        var reused =
            GameTextController.Instance.EnableGametext(GameTextType.NoBackground, UICanvasAnchorType.BotMiddle, Color.Black, "stay");
        Test.Run(5);
        // The pool has handed out the widget that served the label. Five seconds go well past the
        // old stay of 2, so a leftover timer would have hidden the new text, and a leftover anchor
        // would have moved it from its canvas place.
        Assert.Same(text.WorldAnchorTarget!.CurUIElement, reused);
        Assert.Equal((new Vector2(0, -384), true), (reused.RectTransform.AnchoredPosition, IsSeen(reused.Text)));
    }

    private static void GoTo(Crossway node) => PlayerController.Instance.InitializeOnCrossway(node);

    private void Declare(Func<Entity, GameUIText> declare) => Play(root =>
    {
        // The lamp is made before the test's function runs, because that function reads the lamp
        // and IsDark while it declares its texts.
        lamp = SmallScene.Ahead("Lamp").Add<TestLamp>();
        text = declare(root);
    });

    private void ExpectHintAfter(float seconds, string? expected)
    {
        // Looks at the box only once the time is up, so what came and went in between is not
        // noticed. An expected null means that no hint can be read there.
        Test.Run(seconds);
        Assert.Equal(expected, Read(Menu.HintBox));
    }
}
