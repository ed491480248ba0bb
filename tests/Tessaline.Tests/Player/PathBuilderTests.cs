/*
 * Checks the builders that turn nodes and anchors into walkable points, and the spline editor's
 * handle rules. Player paths run between two crossways and leave both out of the baked points,
 * while a character's path keeps its ends. Baking also records the ends it used, which is how a
 * builder can tell later that they have changed.
 */
namespace Tessaline.Tests;

public sealed class PathBuilderTests : IDisposable
{
    private const float Spacing = 0.5f;
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_walk_is_baked_along_the_same_curve_as_the_kits_spline_without_its_two_nodes()
    {
        Vector3[] anchors = [new(0, 0, 0), new(2, 0, 3), new(5, 0.5f, 4), new(8, 0, 1)];
        var builder = Builder(anchors[0], anchors[^1], anchors[1..^1]);
        var spline = new Tessaline.Content.Spline(anchors);

        var points = builder.Bake(Spacing);

        // Compares 21 samples at the same t, from 0 to 1 in steps of 0.05, so the two curves must
        // agree in parameter as well as in shape.
        Assert.All(Enumerable.Range(0, 21).Select(i => i / 20f), t => Assert.True(Vector3.Distance(spline.At(t), builder.At(t)) < 1e-4f));
        // Spacing is the straight distance between neighbours, not the length along the curve.
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), Spacing - 0.01f, Spacing + 0.01f));
        Assert.True(Vector3.Distance(points[0], anchors[0]) > 0.05f && Vector3.Distance(points[^1], anchors[^1]) > 0.05f);
    }

    [Fact]
    public void A_walk_without_anchors_is_a_straight_line_and_a_wanted_number_of_points_is_spread_evenly()
    {
        var builder = Builder(new(0, 0, 0), new(0, 0, 4));
        Assert.All(builder.Bake(Spacing), point => Assert.True(point.X == 0 && point.Y == 0 && point.Z is > 0 and < 4));

        // A wanted number takes the place of the spacing: three points cut the 4 units into four
        // equal parts of 1.
        builder.NumberOfWaypoint = 3;
        Assert.Equal([new(0, 0, 1), new(0, 0, 2), new(0, 0, 3)], builder.Bake(Spacing).Select(Round));
    }

    [Fact]
    public void A_builder_knows_when_its_nodes_have_changed_since_it_was_baked_and_refuses_to_bake_without_them()
    {
        var builder = Builder(new(0, 0, 0), new(0, 0, 4));
        // A builder that has not been baked counts as changed.
        Assert.True(builder.HaveCrosswaysChanged);
        builder.Bake(Spacing);
        Assert.False(builder.HaveCrosswaysChanged);
        builder.EndCrossway = new Entity("Elsewhere").Add<Crossway>();
        Assert.True(builder.HaveCrosswaysChanged);

        builder.StartCrossway = null;
        Assert.False(builder.AreCrosswaysSet);
        Assert.Throws<InvalidOperationException>(() => builder.Bake(Spacing));
    }

    /// <summary>
    /// The length is how far the opposite handle ends from its anchor after the move: Aligned keeps
    /// its own 1, Mirrored takes the moved handle's 3, and Free leaves the handle where it was.
    /// </summary>
    public static TheoryData<BezierControlPointMode, float> Modes => new()
    {
        { BezierControlPointMode.Free, 1 }, { BezierControlPointMode.Aligned, 1 }, { BezierControlPointMode.Mirrored, 3 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Moving_a_handle_keeps_the_one_across_its_anchor_as_the_anchors_mode_asks(BezierControlPointMode mode, float length)
    {
        var spline = new Entity("Spline").Add<BezierSplineBuilder>();
        // Two cubic segments share the anchor at index 3, in the origin, with its handles at 2 and
        // 4. Modes are stored per control point, so the anchor's own entry decides.
        spline.ControlPoints = [new(-3, 0, 0), new(-2, 0, 0), new(-1, 0, 0), default, new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
        spline.ControlPointModes = [default, default, default, mode, default, default, default];

        // The moved handle points along −Z, so an opposite one that follows must point along +Z.
        spline.SetControlPoint(2, new(0, 0, -3));

        var opposite = spline.ControlPoints[4];
        if (mode == BezierControlPointMode.Free) Assert.Equal(new(1, 0, 0), opposite);
        else Assert.Equal(new(0, 0, length), Round(opposite));
    }

    [Fact]
    public void A_characters_walk_keeps_both_its_ends()
    {
        var builder = new Entity("Walk").Add(new NPCPathBuilder { StartPoint = new(1, 0, 1), EndPoint = new(1, 0, 5) });

        var walk = builder.Bake(Spacing);

        Assert.Equal((new Vector3(1, 0, 1), new Vector3(1, 0, 5)), (walk[0], walk[^1]));
        Assert.False(builder.HaveEndsChanged);
    }

    /// <summary>
    /// Makes a crossway at both ends and a path builder between them, inside the test world.
    /// Without via points the path is straight.
    /// </summary>
    private PlayerPathBuilder Builder(Vector3 from, Vector3 to, params Vector3[] via)
    {
        PlayerPathBuilder builder = null!;
        test.Enter(() =>
        {
            var (start, end) = (new Entity("From") { Position = from }.Add<Crossway>(), new Entity("To") { Position = to }.Add<Crossway>());
            builder = new Entity("Path").Add(new PlayerPathBuilder { StartCrossway = start, EndCrossway = end, AnchorPoints = [.. via] });
        });
        return builder;
    }

    /// <summary>
    /// Rounds to three decimals so that computed points can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3), MathF.Round(point.Z, 3));
}
