/*
 * Checks the canvas system: layout against the window's size, fades, drawing order, taps and the
 * quads handed to the renderer. A test adds things to a shared canvas, sets the screen size or
 * queues touches, steps the world, and then reads rectangles on the screen or the list from Drawn.
 * Layout is in canvas units, 1080 to the height of a 16:9 window, so most expected numbers are
 * those units multiplied by a scale. Target and Touch build and tap the button used by the input
 * tests.
 */
namespace Tessaline.Tests;

public sealed class CanvasTests : IDisposable
{
    /// <summary>
    /// The centre of the 1280 by 720 test screen, which a Target covers, and a point well outside
    /// it.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360), Corner = new(5, 5);

    private readonly TestWorld test = new();
    private readonly Entity canvas = Canvas.Create("Canvas");

    private World World => test.World;

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1440, 1080)]
    [InlineData(5040, 2160)]
    public void A_pinned_thing_keeps_to_its_corner_when_the_window_changes_under_a_clip(int width, int height)
    {
        // Offsets of half its size bring the seal's outer corner exactly onto the canvas's corner.
        var seal = canvas.AddRect("Seal", 100, 100).Pinned(Anchor.TopRight, -50, -50);
        canvas.Add(new Animator()).Add("Left", new Clip().With(Track.Still("Seal", Channel.Position, new(-20, 0, 0, 0)))).Play("Left");
        World.ScreenSize = new(width, height);
        test.Step();

        var unit = height / 1080f;
        // The clip's -20 is added to the pinned place and does not replace it: at 1440x1080 a unit
        // is one pixel and the right edge lies at 1420.
        Assert.True(Vector2.Distance(new(width - 20 * unit, height), seal.Rect.OnScreen.Max) < 0.01f);
        Assert.Equal(100 * unit, seal.Rect.OnScreen.Size.X, 0.01f);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void What_keeps_within_a_four_by_three_window_keeps_within_every_window_and_the_view_keeps_a_sixteen_by_nine_width(int width, int height)
    {
        World.ScreenSize = new(width, height);
        Vector2[] anchors = [Anchor.TopLeft, Anchor.TopRight, Anchor.BottomLeft, Anchor.BottomRight];
        // Moves each seal inwards by half its size, whichever corner it hangs from: +50 for an
        // anchor of 0 and -50 for an anchor of 1.
        var corners = anchors.Select(corner => canvas.AddRect("Seal", 100, 100).Pinned(corner, (0.5f - corner.X) * 100, (0.5f - corner.Y) * 100))
            .ToArray();
        // With a half width of 50, this leaves 10 units between the seal and the edge of the
        // narrowest canvas.
        var beside = canvas.AddRect("Beside", 100, 100).Pinned(Anchor.Center, Canvas.LeastWidth / 2 - 60, 0);
        var eye = new Entity("Eye").Add(new Camera { FieldOfView = 60 });
        test.Step();

        var screen = new Rect(Vector2.Zero, World.ScreenSize).Grown(0.01f);
        Assert.All(corners.Append(beside), seal => Assert.True(screen.Contains(seal.Rect.OnScreen), $"{seal.Rect.OnScreen} is off {screen}"));
        Assert.True(canvas.Rect.Size.X >= Canvas.LeastWidth - 0.01f && canvas.Rect.Size.Y >= Canvas.Height - 0.01f);
        // Half the 60 degree view, widened to 16:9, gives about 1.03 sideways at depth 1. The
        // factor 0.99 keeps the point just inside the edge.
        var sideways = MathF.Tan(30 * Maths.Radians) * 16 / 9 * 0.99f;
        Assert.True(eye.Sees(new(sideways, 0, 1)) && eye.Sees(new(-sideways, 0, 1)), "the view is narrower than a 16:9 one");
        // The narrower measure decides: 1440x1080 gives 810 from its width, hence a scale of
        // 1.125.
        Assert.Equal(MathF.Min(height, width * 9 / 16f) / 720, new View(eye).LineScale, 0.001f);
    }

    [Fact]
    public void A_position_in_the_world_is_a_pixel_whatever_the_anchors()
    {
        var marker = canvas.AddRect("Panel").Stretched(30, 10).AddRect("Marker", 40, 40).Pinned(Anchor.BottomRight);
        // The panel is inset and the marker hangs from its corner, yet setting Position puts the
        // marker's centre on that pixel. The depth of 12 does not shift it.
        marker.Position = new(200, 300, 12);
        Assert.True(Vector2.Distance(new(200, 300), marker.Rect.OnScreen.Center) < 0.01f);
    }

    [Fact]
    public void A_fade_takes_over_from_where_the_last_one_was_lands_exactly_and_leads_its_ornaments()
    {
        var image = canvas.AddFill("Veil", Color.Black.WithAlpha(0.5f));
        canvas.AddFill("Ornament", Color.White).Leader = image;
        // A follower takes both colour and opacity from its leader, while KeepsOwnColor limits
        // that to the opacity, so the rim stays brass as it fades.
        var brass = canvas.AddFill("Rim", Color.Hex(0xBE8638));
        (brass.Leader, brass.KeepsOwnColor) = (image, true);
        image.FadeIn(1);
        test.Run(0.5f);
        // The veil's own alpha of 0.5 is multiplied by the fade, which is half done.
        Assert.Equal(0.25f, image.EffectiveOpacity, 0.001f);
        Assert.Equal([Color.Black.WithAlpha(0.25f), Color.Black.WithAlpha(0.25f), Color.Hex(0xBE8638).WithAlpha(0.25f)],
            Drawn().Select(quad => quad.Color));

        image.FadeTo(0, 0.7f);
        // The new fade starts at 0.5 and lasts 42 steps. After 41 about 0.012 is left, and the
        // last step must land on exactly 0 for the veil and its followers to drop out of the
        // drawing.
        test.Step(41);
        Assert.InRange(image.FadeAlpha, 0.001f, 0.02f);
        test.Step();
        Assert.Equal(0, image.FadeAlpha);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Order_decides_both_what_is_drawn_on_top_and_what_is_hit()
    {
        var over = Target(Canvas.Create("Over", sortOrder: 5));
        var under = Target(Canvas.Create("Under", sortOrder: -1));
        var (first, second) = (Target(canvas), Target(canvas));
        // Sort order comes first, and within one canvas the later child lies on top.
        Image[] backToFront = [under, first, second, over];
        foreach (var (index, image) in backToFront.Index()) image.Color = Color.Grey(index / 4f);

        Assert.Equal(backToFront.Select(image => image.Color), Drawn().Select(quad => quad.Color));
        Assert.Same(over, World.Canvases.TargetAt(Middle));
        // The group sits on the whole Over canvas, which is still drawn on top but now lets taps
        // through to what lies beneath.
        over.Entity.Parent!.Add(new GraphicGroup { BlocksTaps = false });
        Assert.Same(second, World.Canvases.TargetAt(Middle));
        second.IsPointerTarget = false;
        Assert.Same(first, World.Canvases.TargetAt(Middle));
        Assert.Null(World.Canvases.TargetAt(Corner));
    }

    [Fact]
    public void A_click_needs_both_ends_of_a_touch_on_a_button_that_is_not_locked()
    {
        var clicks = 0;
        Target(canvas).Entity.Add<Button>().Clicked += () => clicks++;
        // Four attempts that must not click: a release outside, a press outside, a cancelled
        // touch, and a full tap while the group is locked.
        Touch(Middle, Corner);
        Touch(Corner, Middle);
        World.Input.Press(Middle);
        World.Input.Cancel();
        test.Step(3);
        var group = canvas.Add(new GraphicGroup { IsInteractable = false });
        Touch(Middle, Middle);
        Assert.Equal(0, clicks);

        group.IsInteractable = true;
        Touch(Middle, Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_finger_that_came_down_while_the_button_could_not_take_it_clicks_nothing_when_it_lifts()
    {
        var clicks = 0;
        var button = Target(canvas).Entity.Add<Button>();
        button.Clicked += () => clicks++;
        // Whether the press could be taken is settled when the finger comes down, so unlocking
        // before it lifts does not help.
        button.IsInteractable = false;
        World.Input.Press(Middle);
        test.Step(2);
        button.IsInteractable = true;
        World.Input.Release(Middle);
        test.Step(2);
        Assert.Equal(0, clicks);

        Touch(Middle, Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_removes_itself_still_keeps_the_tap_from_the_world_and_calls_all_its_listeners()
    {
        var button = Target(canvas).Entity.Add<Button>();
        var heard = false;
        // The first listener clears the list and switches the button off in the middle of the
        // click, but the second must still be called.
        button.Clicked += () =>
        {
            button.ClearListeners();
            button.Entity.Active = false;
        };
        button.Clicked += () => heard = true;
        Touch(Middle, Middle);

        Assert.True(heard);
        // The finger is still counted as on the canvas for the tap that was taken, although
        // nothing covers that point any more.
        Assert.True(World.Canvases.IsUnderFinger(0));
        Assert.False(World.Canvases.Covers(Middle));
    }

    [Fact]
    public void A_toggle_turns_over_and_shows_its_mark()
    {
        var toggle = Target(canvas).Entity.Add(new Toggle { Mark = canvas.AddFill("Mark", Color.Black) });
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        Assert.Equal(0, toggle.Mark!.FadeAlpha);
        Touch(Middle, Middle);
        // The mark fades in, so it needs a moment before it is fully shown.
        test.Run(0.2f);
        Assert.Equal(1, toggle.Mark.FadeAlpha);
        Touch(Middle, Middle);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_row_closes_the_gap_of_a_child_that_is_switched_off()
    {
        var row = canvas.AddRect("Row", 600, 100).Add(new Row { Spacing = 10 }).Entity;
        Entity[] cells = [row.AddRect("A", 100, 50), row.AddRect("B", 50, 50), row.AddRect("C", 30, 50)];
        cells[1].Active = false;
        test.Step();
        // The hidden cell gives up both its width and its spacing: 100 + 10 + 30 = 140 starts at
        // -70, so the centres lie at -20 and 55.
        Assert.Equal((-20, 55), (cells[0].Rect.AnchoredPosition.X, cells[2].Rect.AnchoredPosition.X));
    }

    [Fact]
    public void Borders_keep_their_size_while_the_middle_stretches()
    {
        World.ScreenSize = new(3840, 2160);
        canvas.AddImage("Panel", new(100, 100, _ => { }), 900, 300).Border = new(20, 10);
        var quads = Drawn();
        // At 3840x2160 a unit is two pixels. The panel is 1800 wide, its side borders 40 each, and
        // the middle takes the remaining 1720.
        Assert.Equal([40, 1720, 40], quads.Take(3).Select(quad => quad.Across.X));
        Assert.Equal((9, 20, 2), (quads.Count, quads[0].Up.Y, quads[0].Scale));
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1366, 768, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2560, 1440, false)]
    [InlineData(640, 360, true)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1440, true)]
    public void A_picture_is_painted_at_least_as_finely_as_it_is_seen_and_not_an_eighth_finer_A_soft_one_no_finer_than_drawn(
        int width, int height, bool soft)
    {
        World.ScreenSize = new(width, height);
        var page = new Picture(960, 540, _ => { });
        canvas.AddImage("Page", soft ? page.Softened() : page).Stretched();
        var seen = width / 960f;
        // At 1280 wide the picture is seen at 1.33 times its size, so 1.33 to 1.5 is allowed. A
        // soft one is capped at 1, and its cap applies to both ends of the range.
        var (least, most) = soft ? (MathF.Min(seen, 1) * 0.999f, MathF.Min(seen * 1.125f, 1)) : (seen * 0.999f, seen * 1.125f);
        Assert.InRange(Assert.Single(Drawn()).Scale, least, most);
    }

    /// <summary>
    /// A positive margin leaves a gap at the edges and a negative one overhangs them. A turned
    /// cover does not count even with 400 units to spare, nor does one with a picture, whatever its
    /// alpha.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, false, true)]
    [InlineData(0.99f, 0, 0, false, false)]
    [InlineData(1, 20, 0, false, false)]
    [InlineData(1, -20, 0, false, true)]
    [InlineData(1, -400, 10, false, false)]
    [InlineData(1, 0, 0, true, false)]
    public void Only_a_plain_colour_that_lets_nothing_through_hides_the_screen(
        float alpha, float margin, float roll, bool hasPicture, bool hides)
    {
        var cover = canvas.AddFill("Cover", Color.Black.WithAlpha(alpha)).Stretched(margin, margin);
        cover.Entity.LocalRotation = Rotations.Euler(0, 0, roll);
        if (hasPicture) cover.Picture = new(16, 9, _ => { });
        Assert.Equal(hides, Assert.Single(Drawn()).Hides(World.ScreenSize));
    }

    [Fact]
    public void What_may_come_to_be_shown_is_foreseen_at_the_size_it_would_be_drawn()
    {
        World.ScreenSize = new(1920, 1080);
        var (leaf, seal) = (new Picture(200, 100, _ => { }), new Picture(40, 40, _ => { }));
        var closed = canvas.AddRect("Panel").Add<GraphicGroup>();
        // The leaf is invisible through its group and the seal is switched off as well, so neither
        // is drawn, but both must be foreseen.
        closed.Alpha = 0;
        closed.Entity.AddImage("Leaf", leaf, 400, 200).Entity.AddImage("Seal", seal, 20, 20).Entity.Active = false;
        canvas.AddRect("Words", 400, 100).Add(new Label("Snow"));
        test.Step();

        var foreseen = new List<CanvasQuad>();
        World.Canvases.Foresee(foreseen);
        // The scale is drawn size over picture size: 400/200 and 20/40.
        Assert.Equal([(leaf, 2f), (seal, 0.5f)], foreseen.Select(quad => (quad.Picture, quad.Scale)));
        Assert.DoesNotContain(Drawn(), quad => quad.Picture == leaf || quad.Picture == seal);
    }

    [Fact]
    public void A_canvas_at_rest_is_stepped_and_drawn_without_allocating()
    {
        Target(canvas).Entity.Add<Button>();
        canvas.AddRect("Row").Add<Row>().Entity.AddRect("Text", 400, 100).Add(new Label("Snow on the <color=#c43828>pier</color>"));
        // One drawing and one step come before the measurement, so the list has its room and
        // first-time work is not counted.
        var quads = Drawn();
        World.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            World.Step();
            World.Canvases.Draw(quads);
        }

        // 1000 bytes over 100 rounds is 10 a round, less than the smallest object, so one
        // allocation in every round would fail the test.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    private static Image Target(Entity parent) => parent.AddRect("Target", 200, 200).Add(new Image { IsPointerTarget = true });

    private List<CanvasQuad> Drawn()
    {
        var quads = new List<CanvasQuad>();
        World.Canvases.Draw(quads);
        return quads;
    }

    private void Touch(Vector2 down, Vector2 up)
    {
        World.Input.Press(down);
        World.Input.Release(up);
        test.Step(2);
    }
}
