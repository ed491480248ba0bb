namespace Tessaline.Tests;

public sealed class BoxLayoutTests : WidgetStage
{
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
            Assert.All(LongPages, page => Assert.False(label.With(_ => label.Text = page).Overflows, $"{label.Entity}: {page}"));
        }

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
        anchor.Entity.Position = Camera.Main!.ToWorld(Test.World.ScreenSize - Vector2.One, depth: 5);
        var label = GameTextController.Instance.EnableGametext(GameTextType.NoBackground, anchor, Color.Black, LongPages[0], true, 0).Text;
        Test.Run(1.5f);
        Assert.True(IsSeen(label) && !label.Overflows);
        AssertOnScreen(label.TextOnScreen, label);
    }

    private static string Repeated(string sentence, int length) => string.Concat(Enumerable.Repeat(sentence, length))[..length];

    private void AssertOnScreen(Rect area, Graphic graphic) =>
        Assert.True(Vector2.Clamp(area.Min, default, Test.World.ScreenSize) == area.Min
            && Vector2.Clamp(area.Max, default, Test.World.ScreenSize) == area.Max, $"{graphic.Entity} lies at {area}.");
}
