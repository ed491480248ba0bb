/*
 * Checks what the developer's views draw or print: the strokes of an arrow, the lines of the log
 * panel and the strokes for paths and nodes. The arrow is a plain static call, while the panel and
 * the drawer are entered into a TestWorld first. Expected strokes are worked out by hand from
 * small coordinates.
 */
namespace Tessaline.Tests;

public sealed class DeveloperViewTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void An_arrow_has_its_shaft_and_two_head_strokes_of_the_head_length_turned_back_by_the_head_angle()
    {
        var strokes = GizmosArrow.GizmosDraw(new(1, 0, 1), new(0, 0, 2));

        // The second argument is a direction and not an end point: from (1, 0, 1) along (0, 0, 2)
        // the shaft ends at (1, 0, 3).
        Assert.Equal((new Vector3(1, 0, 1), new Vector3(1, 0, 3)), strokes[0]);
        Assert.All(strokes[1..], head =>
        {
            Assert.Equal(new Vector3(1, 0, 3), head.From);
            var back = head.To - head.From;
            Assert.Equal(0.25f, back.Length(), 4);
            // The dot product of the two unit vectors is the cosine of the angle between the head
            // stroke and the reversed shaft, here turned into degrees.
            Assert.Equal(20, MathF.Acos(Vector3.Dot(Vector3.Normalize(back), -Vector3.UnitZ)) * 180 / MathF.PI, 2);
        });
        // Two strokes lying on top of each other would pass the checks above, so their ends must
        // differ.
        Assert.NotEqual(strokes[1].To, strokes[2].To);
        // A zero direction gives nothing to turn a head back from, so one stroke is left.
        Assert.Single(GizmosArrow.GizmosDraw(default, default));
    }

    [Fact]
    public void The_log_panel_keeps_the_last_lines_and_cuts_long_ones()
    {
        UpdateLog log = null!;
        test.Enter(() => log = new Entity("Log").Add(new UpdateLog { Text = new Entity("Text").Add(new Label()) }));
        for (var i = 0; i < 6; i++) test.World.Log.Note($"line {i}");
        test.World.Log.Note(new string('x', 200));

        Assert.Equal(UpdateLog.MostLines, log.Lines.Count);
        Assert.Equal(["line 3", "line 4", "line 5"], log.Lines.Take(3));
        // The line of 200 characters is cut to MostCharacters, with one more character on top.
        Assert.Equal(UpdateLog.MostCharacters + 1, log.Lines.Last().Length);
        Assert.Equal(string.Join("\n", log.Lines), log.Text.Text);
    }

    [Fact]
    public void The_drawing_of_paths_goes_from_node_to_node_and_only_draws_what_is_switched_on()
    {
        CustomGizmosDrawer drawer = null!;
        test.Enter(() =>
        {
            var (from, to) = (new Entity("From").Add<Crossway>(), new Entity("To") { Position = new(0, 0, 4) }.Add<Crossway>());
            new Entity("Path").Add(new PlayerPath { StartCrossway = from, EndCrossway = to, Waypoints = [new(0, 0, 2)] });
            drawer = new Entity("Drawer").Add(new CustomGizmosDrawer { DrawCrossways = false });
        });

        var strokes = drawer.Strokes().ToList();
        // The waypoint at z = 2 splits the way between the nodes at 0 and 4 into two strokes, 0 to
        // 2 and 2 to 4.
        Assert.Equal((default, new Vector3(0, 0, 2)), (strokes[0].From, strokes[0].To));
        Assert.Equal((new Vector3(0, 0, 2), new Vector3(0, 0, 4)), (strokes[1].From, strokes[1].To));
        Assert.Equal(4, strokes.Count);

        (drawer.DrawPlayerPaths, drawer.DrawCrossways) = (false, true);
        // The switches are read again on each call: with paths off and nodes on, the two nodes
        // alone give six strokes.
        Assert.Equal(6, drawer.Strokes().Count());
    }
}
