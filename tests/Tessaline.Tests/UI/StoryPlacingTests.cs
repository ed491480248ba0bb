/*
 * Checks when a told story moves on and where its box lies on the screen. The constructor sets up
 * a lamp and a Teller; each test has the Teller start a routine that speaks of the lamp or of
 * nothing, lets time run, and then reads the boxes through Menu. The routine writes its progress
 * into the shared calls list, so the last entry shows which box it is waiting on. xunit builds a
 * new instance for each test, so the list starts empty.
 */
namespace Tessaline.Tests;

public sealed class StoryPlacingTests : WidgetStage
{
    private readonly List<string> calls = [];

    private Entity lamp = null!;
    private Teller teller = null!;

    public StoryPlacingTests() => Play(root =>
    {
        lamp = SmallScene.Ahead("Lamp");
        teller = root.AddChild("Teller").Add<Teller>();
    });

    /// <summary>1:1, 9:16, 4:3, 16:9 and 21:9, each with the thing spoken of from the foot of the view to above its middle.</summary>
    public static TheoryData<int, int, float> Shapes
    {
        get
        {
            var data = new TheoryData<int, int, float>();
            foreach (var (width, height) in new[] { (1080, 1080), (1080, 1920), (1024, 768), (1920, 1080), (2520, 1080) })
            {
                // Five shapes by four heights give twenty cases.
                foreach (var lampHeight in new[] { -2.2f, -1.2f, 0, 1.2f }) data.Add(width, height, lampHeight);
            }

            return data;
        }
    }

    [Fact]
    public void A_story_step_goes_on_only_once_each_box_has_been_read_and_a_page_turn_is_told_as_it_happens()
    {
        teller.Tell(calls, lamp);
        Test.Run(0.5f);
        Assert.Equal(["begun"], calls);
        // "Long" has three pages, so two taps bring two turns; the third tap, below, closes the
        // box and adds "read" instead of another turn.
        for (var page = 0; page < 2; page++) TapWhenReady(Menu.StoryBoxContemplatingUIButton);
        Assert.Equal(["begun", "turn", "turn"], calls);
        Assert.Null(Read(Menu.StoryBoxDialogue));

        TapWhenReady(Menu.StoryBoxContemplatingUIButton);
        Test.Run(1.5f);
        Assert.Equal("only", Read(Menu.StoryBoxDialogue));
        Assert.Equal(["begun", "turn", "turn", "read"], calls);

        TapWhenReady(Menu.StoryBoxDialogueUIButton);
        Test.Run(0.1f);
        Assert.Equal(["begun", "turn", "turn", "read", "heard"], calls);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_story_box_stands_on_the_screen_and_clear_of_what_it_speaks_of_at_every_window_shape(
        int width, int height, float lampHeight)
    {
        Test.World.ScreenSize = new(width, height);
        lamp.Position = lamp.Position with { Y = lampHeight };
        Test.Step();
        teller.Tell(calls, lamp);
        Test.Run(1.5f);

        var (paper, eye) = (Menu.StoryBox.ImageBG.Rect.OnScreen, Camera.Main!);
        var seen = eye.ToScreen(lamp.Position);
        // The lamp's size shrinks with its depth: 0.8 units times focal length over depth, so a
        // focal length of 1000 and a depth of 10 give 80 pixels.
        var lampOnScreen = Rect.Around(seen.AsVector2(), new(2 * 0.4f * eye.FocalLength / seen.Z));
        // Without this check a lamp outside the view would pass the overlap test below without
        // proving anything.
        Assert.True(new Rect(default, Test.World.ScreenSize).Contains(lampOnScreen), $"The lamp at {lampOnScreen} is out of view.");
        Assert.False(paper.Overlaps(lampOnScreen), $"The story at {paper} lies over the lamp at {lampOnScreen}.");
        Assert.True(paper.Min.Y >= 0 && paper.Max.Y <= height, $"The story at {paper} is off the screen.");
    }

    [Fact]
    public void A_story_about_nothing_in_view_keeps_to_the_foot_of_the_screen()
    {
        lamp.Position = lamp.Position with { Y = -1.2f };
        Test.Step();
        teller.Tell(calls, lamp);
        Test.Run(1.5f);
        var raised = Menu.StoryBox.ImageBG.Rect.OnScreen.Center.Y;
        // The first story has to be played to its end, three pages and then the dialogue, before
        // the second is told.
        for (var page = 0; page < 3; page++) TapWhenReady(Menu.StoryBoxContemplatingUIButton);
        TapWhenReady(Menu.StoryBoxDialogueUIButton);
        Test.Run(1.5f);

        teller.Tell(calls, about: null);
        Test.Run(1.5f);
        Assert.True(Menu.StoryBox.ImageBG.Rect.OnScreen.Center.Y < raised, "The story did not go back down.");
    }

    /// <summary>A story step of two boxes: the narrator's, which speaks of a thing, and then a speaker's.</summary>
    private sealed class Teller : Storyteller
    {
        public void Tell(List<string> calls, Entity? about) => Start(Steps(calls, about));

        /// <summary>
        /// Code after a yield runs only when that Say is over, which is what makes "read" and
        /// "heard" proof that a box was finished.
        /// </summary>
        private static Routine Steps(List<string> calls, Entity? about)
        {
            calls.Add("begun");
            yield return Say("Long", about: about is null ? null : [about], pageTurned: () => calls.Add("turn"));
            calls.Add("read");
            yield return Say("Short", DialogueType.Fisherman, about: about is null ? null : [about]);
            calls.Add("heard");
        }
    }
}
