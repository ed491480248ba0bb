/*
 * Drives the boxes for hints, information, paintings and place names through fading, page turning
 * and being pushed aside by each other, by black bars or by a film. The constructor plays a plain
 * scene, and tests that need a cutscene or another scene call Play again, which puts a new one in
 * its place. Open starts the fade and then prints a key, after which a test steps the world and
 * reads words, state or opacity. Since time moves only through Test, the waits in a test add up to
 * an exact timeline.
 */
namespace Tessaline.Tests;

public sealed class BoxTests : WidgetStage
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no box state is carried from one to the
    /// next.
    /// </summary>
    public BoxTests() => Play();

    [Fact]
    public void Turning_a_page_gives_it_the_whole_stay_and_the_button_leaves_on_the_last()
    {
        // "Long" has the pages one, two and three. Waiting 2.5 after each tap stays under the 3 of
        // a page but passes it in sum, so page three is still up only if a turn restarts the time.
        // One more second makes 3.5, and the box is empty.
        var box = Open(Menu.InfoBox, "Long", stay: 3);
        foreach (var page in new[] { "two", "three" })
        {
            TapWhenReady(box.MultipleInfoTextUIButton!);
            Test.Run(2.5f);
            Assert.Equal(page, Read(box));
        }

        Assert.False(box.MultipleInfoTextUIButton!.IsLive);
        Test.Run(1);
        Assert.Null(Read(box));
    }

    [Fact]
    public void A_painting_comes_round_to_its_first_page()
    {
        var box = Open(Menu.PaintingBox, "Long");
        TapWhenReady(box.MultipleInfoTextUIButton!);
        TapWhenReady(box.MultipleInfoTextUIButton!);
        // No tap follows the second one: page three still stands after 6.5 seconds, and by 9 the
        // box has turned to page one by itself with its button usable again.
        Test.Run(6.5f);
        Assert.Equal("three", Read(box));
        Test.Run(2.5f);
        Assert.Equal(("one", true), (Read(box), box.MultipleInfoTextUIButton!.IsEnabled));
    }

    /// <summary>
    /// "Lost" has no translation, so the backup is printed with a star, or an error text if there
    /// is none. A missing key with no backup has an error of its own. "Found" takes the words of
    /// "Long" into its sentence, which gives "You found one!".
    /// </summary>
    [Theory]
    [InlineData("Lost", "backup", "backup*")]
    [InlineData("Lost", null, "Error in getting BackUpText")]
    [InlineData(null, null, "Error Translation is Null + BackUp text is null")]
    [InlineData("Found", "backup", "You found one!")]
    public void A_text_falls_back_or_takes_its_custom_part(string? key, string? backUp, string printed)
    {
        Menu.HintBox.PrintTextWithPartCustomText(key, "Long", backUp);
        Assert.Equal(printed, Menu.HintBox.ProText!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_box_hidden_while_it_fades_in_stays_hidden_and_can_be_shown_at_once(int steps)
    {
        var box = Open(Menu.InfoBox, "Short");
        Test.Step(steps);
        box.Disable(withFadeOut: false);
        // The extra second gives a fade that was begun earlier the time to bring the box back,
        // which it must not do, whether it was hidden before the first step or after ten.
        Test.Run(1);
        Assert.Equal((UIInfoBox.State.Inactive, null), (box.CurState, Read(box)));

        // No step runs and nothing is printed between this call and the read, so the box must show
        // at once and still hold its earlier words.
        box.Enable(withFadeIn: false, 0);
        Assert.Equal("only", Read(box));
    }

    [Fact]
    public void A_page_that_was_still_turning_does_not_overwrite_a_newer_text()
    {
        var box = Open(Menu.InfoBox, "Long");
        TapWhenReady(box.MultipleInfoTextUIButton!);
        // The new text arrives while the tapped page is still turning. Two seconds are enough for
        // that turn to end, and if it were not dropped it would write "two" over "only".
        box.PrintText("Short", null);
        Test.Run(2);
        Assert.Equal("only", Read(box));
    }

    [Fact]
    public void Lower_boxes_push_each_other_off_and_leave_the_hint_alone()
    {
        Open(Menu.HintBox, "Nudge");
        Open(Menu.WorldMapAreaBox, "Short");
        Test.Run(1);
        Open(Menu.InfoBox, "Long");
        Test.Run(1);
        // The area box gives way to the information box because both stand low, while the hint
        // opened before them keeps its words.
        Assert.Equal(("try the lamp", null, "one"), (Read(Menu.HintBox), Read(Menu.WorldMapAreaBox), Read(Menu.InfoBox)));
        Assert.Equal(DownBoxState.Info, Menu.CurBoxState);
    }

    [Theory]
    [InlineData(DownBoxState.Painting, "one")]
    [InlineData(DownBoxState.Info, null)]
    public void The_bars_send_a_box_away_and_all_but_information_comes_back(DownBoxState role, string? afterwards)
    {
        var box = Open(role == DownBoxState.Info ? Menu.InfoBox : Menu.PaintingBox, "Long");
        Test.Run(1);
        Screen.MoveBlackBarsIn(1, 0);
        Test.Run(2);
        Assert.Null(Read(box));

        Screen.MoveBlackBarsOut(1, 0, true);
        Test.Run(2);
        // Once the bars are gone the painting is back with its first page and its page button,
        // while the information box stays empty and its button unseen.
        Assert.Equal((afterwards, afterwards is not null), (Read(box), IsSeen(box.MultipleInfoTextUIButton!.Visual)));
    }

    [Theory]
    [InlineData("its time is up")]
    [InlineData("the bars come in")]
    [InlineData("it is sent away")]
    public void Its_words_are_whole_whenever_its_paper_is_more_than_faint(string leaving)
    {
        var box = Open(Menu.HintBox, "Nudge", stay: 2);
        var seen = new List<(float Paper, float Words)>();
        void Watch(float seconds)
        {
            for (var step = 0; step < seconds * 60; step++)
            {
                Test.Step(1);
                // Both opacities are taken after every single step, because a flash of paper
                // without words could last one frame and be missed by a later look.
                seen.Add((box.ImageBG.EffectiveOpacity, box.ProText!.EffectiveOpacity));
            }
        }

        // One second passes before the box is sent away and two after it. That makes 3 in all, so
        // in the first case the stay of 2 runs out within the second watch.
        Watch(1);
        if (leaving == "the bars come in") Screen.MoveBlackBarsIn(1, 0);
        if (leaving == "it is sent away") box.Disable(withFadeOut: true);
        Watch(2);

        Assert.Equal(UIInfoBox.State.Inactive, box.CurState);
        // Demands that a half faded paper was sampled at all. Without it the next check would pass
        // for a box that vanishes in one step.
        Assert.Contains(seen, frame => frame.Paper is > 0.2f and < 0.8f);
        Assert.DoesNotContain(seen, frame => frame.Paper > 0.25f && frame.Words < 0.9f);
    }

    [Theory]
    [InlineData("it comes")]
    [InlineData("it goes")]
    public void Its_paper_is_see_through_for_no_more_than_a_glance(string moment)
    {
        var box = Menu.HintBox;
        if (moment == "it comes") Open(box, "Nudge");
        else
        {
            Open(box, "Nudge");
            Test.Run(1);
            box.Disable(withFadeOut: true);
        }

        // Counts the steps in which the paper is neither gone nor solid. At least 1 proves that
        // there is a fade, and more than 10 of the 60 would let the scene show through for too
        // long.
        var frames = 0;
        for (var step = 0; step < 60; step++)
        {
            Test.Step(1);
            if (box.ImageBG.EffectiveOpacity is > 0.05f and < 0.95f) frames++;
        }

        Assert.InRange(frames, 1, 10);
    }

    [Fact]
    public void A_description_that_takes_the_hints_place_is_not_seen_through_the_leaving_hint()
    {
        Open(Menu.HintBox, "Nudge");
        Test.Run(1);
        // Puts the information box where the hint hangs by adding the canvas height to the hint's
        // offset: a height of 1080 and an offset of -100 give 980. Apart from each other the two
        // could not be seen through one another.
        Menu.InfoBox.ForceBoxAnchoredPosition(new(0, Canvas.Height + Menu.HintBox.Entity.Rect.AnchoredPosition.Y, 0));
        Menu.HintBox.Disable(withFadeOut: true);
        Open(Menu.InfoBox, "Short");
        var overlaid = 0;
        for (var step = 0; step < 60; step++)
        {
            Test.Step(1);
            if (Menu.HintBox.ImageBG.EffectiveOpacity > 0.05f && Menu.InfoBox.ImageBG.EffectiveOpacity > 0.05f) overlaid++;
        }

        // A single step in which both papers are above 0.05 is allowed for the handover.
        Assert.InRange(overlaid, 0, 1);
        Assert.Equal(("only", null), (Read(Menu.InfoBox), Read(Menu.HintBox)));
    }

    [Fact]
    public void A_hint_given_while_the_last_is_leaving_waits_for_its_own_paper()
    {
        var box = Open(Menu.HintBox, "Nudge", stay: 0);
        Test.Run(1);
        box.Disable(withFadeOut: true);
        Test.Step(3);
        Open(Menu.HintBox, "Short", stay: 0);
        // The new text was asked for three steps into the fade, yet the old words must stay until
        // the box leaves FadeOut. The step inside the loop is what moves the fade on, so the loop
        // ends only when the state changes.
        while (box.CurState == UIInfoBox.State.FadeOut)
        {
            Assert.Equal("try the lamp", box.ProText!.Text);
            Test.Step(1);
        }

        Test.Run(1);
        Assert.Equal("only", Read(box));
    }

    [Fact]
    public void A_new_place_is_named_once_the_opening_cutscene_is_over_and_leaves_before_the_notice_that_it_is_new()
    {
        // Clearing the required state lets the cutscene start on the crossway where the player
        // begins, so it is already running on the next line.
        Play(root => Interlude(root).With(opening => opening.RequiredBehaviorState = null).On(Stage.Here), SceneNames.FishermanHouse);
        Assert.True(CutsceneController.Instance.IsCutsceneInProgress);
        Assert.False(Menu.AreaBox.IsShown);

        Test.RunUntil(() => Menu.AreaBox.BigBoxTexts.All(IsSeen), withinSeconds: 6);
        Assert.Equal(LanguageHandler.Translate("FishermanIsleAreaHouse", "?"), Menu.AreaBox.BigBoxTexts[1].Text);
        // Three seconds into the name the hint box must still be closed. The notice, known by the
        // area's name in it, may come only after the lines of the name have faded to 0.
        Test.Run(3);
        Assert.False(Menu.HintBox.IsShown, "The place is named twice at once.");
        Test.RunUntil(() => Menu.AreaBox.BigBoxTexts.All(line => line.EffectiveOpacity == 0), withinSeconds: 5);
        Test.RunUntil(() => Read(Menu.HintBox) is { } notice && notice.Contains(Menu.AreaBox.BigBoxTexts[0].Text), withinSeconds: 2);
    }

    [Theory]
    [InlineData("a film")]
    [InlineData("the bars of a story")]
    public void A_place_name_that_a_film_or_the_bars_cut_short_comes_back_whole_once_they_have_gone(string cut)
    {
        Play(root => Interlude(root), SceneNames.FishermanHouse);
        // The beach and the lighthouse bring back no hint after a story, and the name must come back there as well.
        Scene.Instance.HintReturnsAfterStory = false;
        var name = Menu.AreaBox.BigBoxTexts;
        Test.RunUntil(() => name.All(IsSeen), withinSeconds: 3);

        if (cut == "a film") StartInterlude();
        else Screen.MoveBlackBarsIn(0.5f);
        Test.Run(1);
        Assert.False(Menu.AreaBox.IsShown);
        if (cut == "a film") Test.RunUntil(() => !CutsceneController.Instance.IsCutsceneInProgress, withinSeconds: 4);
        else Screen.MoveBlackBarsOut(0.5f);

        Assert.InRange(SecondsUntil(() => name.All(IsSeen)), 0, 2);
        // More than 7 seconds of showing means that the stay started afresh after the interruption
        // and did not go on with what was left of it.
        Assert.True(SecondsUntil(() => !name.All(IsSeen)) > 7, "The name did not stay its whole time.");
        Screen.MoveBlackBarsIn(0.5f);
        Test.Run(1);
        Screen.MoveBlackBarsOut(0.5f);
        Test.Run(3);
        Assert.False(Menu.AreaBox.IsShown, "A name that has had its time came back after later bars.");
    }

    [Fact]
    public void A_wide_text_is_shrunk_when_it_appears_and_the_next_starts_from_the_authored_size()
    {
        var label = UIContentController.Instance.UIContentPanel.AddRect("Label", 200, 50).Add(new Label { FontSize = 40, Wraps = false });
        // The text is too wide for 200 at size 40 and wrapping is off, so it is shrunk until it
        // fills the width within 2. The short one must then be back at 40, not at the shrunken
        // size.
        Reveal("A line much too long for so small a place");
        Assert.Equal(200, label.RenderedWidth, 2.0);
        Reveal("Short");
        Assert.Equal(40, label.FontSize);

        void Reveal(string text)
        {
            // The text is written while the label is off, so the fitting has to happen on its
            // reappearance; the three steps give it time.
            label.Entity.Active = false;
            FontSizeManager.Write(label, text);
            label.Entity.Active = true;
            Test.Step(3);
        }
    }

    private static UIInfoBox Open(UIInfoBox box, string key, float stay = 0)
    {
        // A stay of 0 sets no end in these tests: a painting opened with it is still up more than
        // nine seconds later.
        box.Enable(withFadeIn: true, stay);
        box.PrintText(key, null);
        return box;
    }
}
