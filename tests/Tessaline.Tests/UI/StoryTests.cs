/*
 * Checks how story boxes, dialogues and fixed stories answer touches, and when they report back.
 * Each test opens one through SetListenerButtonStory with callbacks that add to the shared calls
 * list, then moves time on and taps. Tests that also add the page text to that list can compare
 * pages, turns and the end as one sequence, so an early, late or doubled callback shows up as a
 * wrong order.
 */
namespace Tessaline.Tests;

public sealed class StoryTests : WidgetStage
{
    private static readonly Vector3 Low = new(0, -350, 0);

    private readonly List<string> calls = [];

    public StoryTests() => Play(root => Interlude(root));

    /// <summary>
    /// The query runs afresh at each use, so it gives the speakers visible at that moment; one
    /// faded to zero opacity doesn't count.
    /// </summary>
    private static IEnumerable<DialogueType> SpeakersDrawn =>
        Menu.StoryBoxDialogue.SpriteByDialogueType.Where(speaker => speaker.Ornement.EffectiveOpacity > 0)
            .Select(speaker => speaker.DialogueType);

    [Fact]
    public void Each_press_turns_one_page_and_the_press_on_the_last_ends_the_story()
    {
        Screen.MoveBlackBarsIn(1, 0);
        var button = Menu.StoryBoxContemplatingUIButton;
        SetListenerButtonStory.SetListener("Long", Low, () => calls.Add("end"), () => calls.Add("turn"));
        for (var page = 0; page < 3; page++)
        {
            Test.Run(0.5f);
            // This tap comes while the page is still arriving and must not turn it: a turn here
            // would put "turn" ahead of the page's own text in the list.
            Tap(button);
            Test.Run(1.1f);
            calls.Add(Read(Menu.StoryBox)!);
            TapWhenReady(button);
        }

        // One more tap after the story has ended must not add a second "end".
        Tap(button);
        Test.Run(3);
        Assert.Equal(["one", "turn", "two", "turn", "three", "end"], calls);
        Assert.Null(Read(Menu.StoryBox));
        Assert.False(button.IsLive);
    }

    [Fact]
    public void A_touch_on_a_page_still_coming_shows_it_whole_and_the_next_turns_it_and_nothing_outside_the_paper_is_caught()
    {
        var (box, button) = (Menu.StoryBox, Menu.StoryBoxContemplatingUIButton);
        SetListenerButtonStory.SetListener("Long", Low, () => calls.Add("end"), () => calls.Add("turn"));
        var (paper, outside) = (box.ImageBG.Rect.OnScreen, box.ImageBG.Rect.OnScreen.Center + new Vector2(0, 300));
        // A point three tenths of the way between opposite corners, away from the button's own
        // centre: paper from (100, 50) to (500, 250) gives (220, 110).
        var onPaper = Vector2.Lerp(paper.Min, paper.Max, 0.3f);
        Assert.False(Test.World.Canvases.Covers(outside));
        foreach (var page in (string[])["one", "two", "three"])
        {
            Test.Run(0.2f);
            Stage.Tap(onPaper);
            Test.Run(0.05f);
            // The text is read between the two touches, so it must already be whole although only
            // a quarter of a second has passed since the page began.
            calls.Add(Read(box)!);
            Assert.True(button.ButtonComponent.TakesClicks, $"the button of page {page}");
            Stage.Tap(onPaper);
        }

        Test.Run(1);
        Assert.Equal(["one", "turn", "two", "turn", "three", "end"], calls);
        Assert.False(Test.World.Canvases.Covers(onPaper));
    }

    [Fact]
    public void A_touch_on_the_words_of_a_fixed_story_brings_its_page_and_button_at_once_and_the_next_turns_it()
    {
        SetListenerButtonStory.SetListenerFixedStoryButton("Long", Color.White, () => calls.Add("end"), () => calls.Add("turn"));
        var words = Menu.FixedStoryText.Text;
        for (var page = 0; page < 3; page++)
        {
            Test.Run(0.5f);
            Stage.Tap(words.Rect.OnScreen.Center);
            Test.Run(0.05f);
            // Words that are set but not visible are recorded as "unseen", so the text alone can't
            // satisfy the test.
            calls.Add(IsSeen(words) ? words.Text : "unseen");
            Assert.True(Menu.FixedStoryButton.ButtonComponent.TakesClicks, $"the button of page {page}");
            Stage.Tap(words.Rect.OnScreen.Center);
        }

        Assert.Equal(["one", "turn", "two", "turn", "three", "end"], calls);
        Assert.False(Test.World.Canvases.Covers(words.Rect.OnScreen.Center));
    }

    [Fact]
    public void A_missing_key_is_a_story_of_one_page()
    {
        SetListenerButtonStory.SetListener("Lost", Low, () => calls.Add("end"));
        Test.Run(1);
        // The text shown for a missing key is the key itself followed by a fixed ending, and a
        // single tap ends it.
        Assert.Equal("Lost: Place Holder", Read(Menu.StoryBox));
        TapWhenReady(Menu.StoryBoxContemplatingUIButton);
        Assert.Equal(["end"], calls);
    }

    [Theory]
    [InlineData(DialogueType.Fisherman)]
    [InlineData(DialogueType.Turtle)]
    public void A_dialogue_opened_by_the_end_of_another_gets_its_button_and_keeps_its_speaker(DialogueType next)
    {
        // The second dialogue opens inside the end callback of the first, so the closing of the
        // first must not take away the new button or speaker. The Fisherman case keeps the same
        // speaker across both; the Turtle case changes it.
        SetListenerButtonStory.SetListenerDialogue("Nudge", Low, DialogueType.Fisherman, () =>
            SetListenerButtonStory.SetListenerDialogue("Short", Low, next, () => calls.Add("end")));
        TapWhenReady(Menu.StoryBoxDialogueUIButton);
        Test.Run(3);
        Assert.Equal("only", Read(Menu.StoryBoxDialogue));
        Assert.Equal([next], SpeakersDrawn);

        TapWhenReady(Menu.StoryBoxDialogueUIButton);
        Test.Run(1);
        Assert.Equal(["end"], calls);
        Assert.Empty(SpeakersDrawn);
    }

    [Fact]
    public void A_cutscene_takes_a_dialogue_and_its_speaker_off_at_once()
    {
        SetListenerButtonStory.SetListenerDialogue("Short", Low, DialogueType.WinterButterfly);
        Test.Run(1);
        StartInterlude();
        // There is no Run between the cutscene's start and these checks, so a dialogue left to
        // fade out slowly would fail.
        Assert.Null(Read(Menu.StoryBoxDialogue));
        Assert.Empty(SpeakersDrawn);
    }

    [Fact]
    public void A_fixed_story_leaves_its_last_page_to_the_caller()
    {
        SetListenerButtonStory.SetListenerFixedStoryButton("Long", Color.White, () => calls.Add("end"), () => calls.Add("turn"));
        // The button must go live between 2.70 and 2.80 seconds after the story is set.
        Assert.Equal(2.75, SecondsUntil(() => Menu.FixedStoryButton.IsLive), 0.05);
        for (var page = 0; page < 3; page++) TapWhenReady(Menu.FixedStoryButton);
        Test.Run(4);

        Assert.Equal(["turn", "turn", "end"], calls);
        // Four seconds after the end the last page is still visible while its button is not live,
        // so whoever opened the story has to remove the words.
        Assert.Equal(("three", true, false), (Menu.FixedStoryText.Text.Text, IsSeen(Menu.FixedStoryText.Text),
            Menu.FixedStoryButton.IsLive));
    }
}
