/*
 * Lays out the text boxes and floating labels at several window sizes and asks of the drawn
 * rectangles whether words overflow and whether parts leave the screen. A test sets the window
 * size if it needs one, calls Play to build the scene, places what it measures and runs the world
 * for a moment so that layout settles. AssertOnScreen then compares corners with the window, and
 * Repeated supplies pages long enough to strain a box.
 */
namespace Tessaline.Tests;

public sealed class BoxLayoutTests : WidgetStage
{
    /// <summary>
    /// Three scripts with different letter widths and line breaking, cut to 180, 180 and 140
    /// characters, so a box that holds only one of them still fails.
    /// </summary>
    private static readonly string[] LongPages =
    [
        Repeated("Die Flut hat wieder etwas auf der Türschwelle zurückgelassen. ", 180),
        Repeated("Широкая волна медленно подошла к заснеженному порогу. ", 180),
        Repeated("潮がまた戸口に何かを置いていった。", 140),
    ];

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    [InlineData(5040, 2160)]
    public void The_longest_pages_fit_and_every_part_of_a_box_is_on_the_screen(int width, int height)
    {
        Test.World.ScreenSize = new(width, height);
        Play();
        Menu.StoryBox.ForceBoxAnchoredPosition(new(0, -518, 0));
        Menu.StoryBoxDialogue.ForceBoxAnchoredPosition(new(0, -518, 0));
        Test.Run(2);

        UIInfoBox[] paged = [Menu.StoryBox, Menu.StoryBoxDialogue, Menu.InfoBox, Menu.HintBox, Menu.PaintingBox];
        foreach (var label in paged.Select(box => box.ProText!).Append(Menu.FixedStoryText.Text))
        {
            // The text is written and Overflows is read in the same expression, with no step
            // between, so the answer must follow the new text at once.
            Assert.All(LongPages, page => Assert.False(label.With(_ => label.Text = page).Overflows, $"{label.Entity}: {page}"));
        }

        // Boxes are found through their component and walked with inactive children included, so
        // parts hidden at this moment are measured too.
        foreach (var graphic in Test.World.Entities.Select(entity => entity.Get<UIInfoBox>()).OfType<UIInfoBox>()
            .SelectMany(box => box.Entity.AllInChildren<Graphic>(includeInactive: true)))
        {
            AssertOnScreen(graphic.Rect.OnScreen, graphic);
        }
    }

    [Fact]
    public void A_label_at_the_edge_of_the_view_is_moved_wholly_onto_the_screen()
    {
        Play();
        var anchor = AnchorAhead();
        // One pixel short of the far corner keeps the anchor just inside the view, while a label
        // centred there would run off two sides.
        anchor.Entity.Position = Camera.Main!.ToWorld(Test.World.ScreenSize - Vector2.One, depth: 5);
        var label = GameTextController.Instance.EnableGametext(GameTextType.NoBackground, anchor, Color.Black, LongPages[0], true, 0).Text;
        Test.Run(1.5f);
        Assert.True(IsSeen(label) && !label.Overflows);
        AssertOnScreen(label.TextOnScreen, label);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_name_that_hangs_from_a_marker_near_a_side_slides_onto_the_screen_and_back_under_it_away_from_the_side(int side)
    {
        Play();
        var marker = Canvas.Create("Sheet", 1).AddRect("Marker", 40, 40);
        var name = marker.AddRect("Name", 300, 40).Pinned(Anchor.Center, y: -60).Add(new Image());
        name.Entity.Add<KeptOnScreen>();
        // The offset points inwards: side -1 gives +20 from the left pin and side 1 gives -20 from
        // the right one. The name is 300 wide over a marker of 40, so staying centred there would
        // push it off the screen.
        marker.Pinned(side switch { < 0 => Anchor.Left, > 0 => Anchor.Right, _ => Anchor.Center }, x: -20 * side);
        Test.Run(0.1f);
        AssertOnScreen(name.Rect.OnScreen, name);

        marker.Pinned(Anchor.Center);
        Test.Run(0.1f);
        Assert.Equal(marker.Rect.OnScreen.Center.X, name.Rect.OnScreen.Center.X, 0.5);
    }

    private static string Repeated(string sentence, int length) => string.Concat(Enumerable.Repeat(sentence, length))[..length];

    /// <summary>
    /// Clamping changes a point only if it lies outside the window, so equality for both corners
    /// means the whole rectangle is inside, borders included.
    /// </summary>
    private void AssertOnScreen(Rect area, Graphic graphic) =>
        Assert.True(Vector2.Clamp(area.Min, default, Test.World.ScreenSize) == area.Min
            && Vector2.Clamp(area.Max, default, Test.World.ScreenSize) == area.Max, $"{graphic.Entity} lies at {area}.");
}
