/*
 * Checks which triangles and outline quads a DrawList leaves out when its SurfaceDepths say that
 * something nearer covers them. The constructor ties the two together through Hiding and builds an
 * eye and a wall; each test adds its own models. The usual path is to gather once, hand over
 * depths with ReadWall, then gather twice more through FacesDrawnHeldStill, as solids are left out
 * only in a view that has not changed since the last gathering. The depths are computed and not
 * taken from a drawn picture, so a test can cut a slit in the wall or take it away without
 * touching the scene.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

/// <summary>A view held still leaves out the faces and outlines that the depths of its last picture hide.</summary>
public sealed class HiddenSolidsTests : IDisposable
{
    private const int Width = 320, Height = 180;

    private static readonly Mesh Ball = new Mesh().Ball(default, Vector3.One, Palette.Stone);

    private readonly TestWorld test = new();
    private readonly SurfaceDepths depths = new();
    private readonly DrawList list;
    private readonly Entity root;
    private readonly Entity wall;

    /// <summary>A wall five units off fills the left half of the screen; the right half is open sky.</summary>
    public HiddenSolidsTests()
    {
        test.World.ScreenSize = new(Width, Height);
        list = new() { Hiding = depths };
        root = new("Root");
        root.AddChild("Eye").Add<Camera>();
        // The block spans x from -30 to 0, so its right edge stands straight ahead of the eye, at
        // column 160 of 320. Its front face lies at 5.1 - 0.1 = 5, the depth that ReadWall writes.
        wall = root.AddModel("Wall", new Mesh().Block(new(-15, -20, 5.1f), new(30, 40, 0.2f), Palette.Stone));
    }

    public void Dispose() => test.Dispose();

    /// <summary>The depths as the wall leaves them, but for a slit of open sky down the screen between these columns.</summary>
    private void ReadWall(int slitFrom = 0, int slitTo = 0)
    {
        // A flat wall facing the eye has one depth for all its pixels, so a single point five
        // units ahead is projected. Dividing by W gives -1 to 1, which is then brought to 0 to 1,
        // where 1 is the farthest and stands for open sky.
        var view = new View(Camera.Showing!);
        var clip = Vector4.Transform(new Vector4(0, 0, 5, 1), view.Projection);
        var (wallDepth, pixels) = (clip.Z / clip.W * 0.5f + 0.5f, new float[Width * Height]);
        for (var i = 0; i < pixels.Length; i++)
        {
            var x = i % Width;
            // The slit takes in slitFrom but not slitTo: 120 and 124 open columns 120 to 123. The
            // default 0 and 0 open none, and 0 and Width turn the whole screen to sky.
            pixels[i] = x < Width / 2 && (x < slitFrom || x >= slitTo) ? wallDepth : 1;
        }

        depths.Take(pixels, Width, Height);
    }

    /// <summary>Gathers the view twice, the second time as a view held still, and tells how many of a mesh's faces it draws.</summary>
    private int FacesDrawnHeldStill(Entity model)
    {
        // The first gathering takes in whatever the test has changed; the second then finds the
        // same view and solids, which the assertion confirms before faces are counted.
        list.Gather(test.World);
        list.Gather(test.World);
        Assert.True(list.SolidsAsBefore);
        return FacesDrawn(model);
    }

    /// <summary>
    /// Finds a model's solids by their matrix, so models counted apart must stand in different
    /// places. Three indices make one face.
    /// </summary>
    private int FacesDrawn(Entity model) =>
        list.Solids.ToArray().Where(solid => solid.Matrix == model.WorldMatrix).Sum(solid => solid.IndexCount) / 3;

    /// <summary>How many quads of outline the view draws.</summary>
    private int OutlineQuads() =>
        list.Marks.Runs.ToArray().Where(run => run.Kind == MarkKind.Stroke).Sum(run => run.Quads);

    [Theory]
    [InlineData("behind the wall", -2, 9, 0, 0, true)]
    [InlineData("behind the wall, seen through a slit in it", -2, 9, 120, 124, false)]
    [InlineData("behind the wall, beside a slit", -2, 9, 60, 64, true)]
    [InlineData("in the open sky", 2, 9, 0, 0, false)]
    [InlineData("in front of the wall", -1, 3, 0, 0, false)]
    [InlineData("behind the wall, but reaching past its edge", -0.3f, 9, 0, 0, false)]
    public void AMeshIsLeftOutWithItsOutline_OnlyWhereTheWallHidesAllOfIt(string where, float x, float z, int slitFrom, int slitTo, bool isHidden)
    {
        var ball = root.AddModel("Ball", Ball, new(x, 0, z));
        // Gathered before any depths are handed over, this gives the full counts to compare with.
        list.Gather(test.World);
        var (faces, outline) = (FacesDrawn(ball), OutlineQuads());
        Assert.True(faces > 0 && outline > 0);

        ReadWall(slitFrom, slitTo);
        // A ball hidden only in part must keep all its faces, not just some of them.
        Assert.True(FacesDrawnHeldStill(ball) == (isHidden ? 0 : faces), where);
        // The outline count covers the wall too, so it only drops when the ball is hidden and does
        // not reach zero.
        Assert.True(OutlineQuads() < outline == isHidden, where);
        Assert.True(FacesDrawn(wall) > 0, "the wall hides itself");
    }

    [Fact]
    public void ALongMeshIsLeftOutRunByRun_WhereItPassesBehindTheWall()
    {
        var row = new Mesh();
        // Eleven balls with centres from x -8 to 4. Seven, up to -0.8, are centred behind the wall
        // and four, from 0.4 on, in the open, so fewer than half of the faces should remain.
        for (var i = 0; i < 11; i++) row.Ball(new(-8 + 1.2f * i, 0, 0), Vector3.One, Palette.Stone);
        var stones = root.AddModel("Row", row, new(0, 0, 14));
        list.Gather(test.World);
        var all = FaceSet();

        ReadWall();
        Assert.True(FacesDrawnHeldStill(stones) is var drawn && drawn > 0 && drawn < all.Count / 2);

        // Every face left out lies behind the wall, and the outline of what is seen is kept.
        var hidden = all.Except(FaceSet()).ToArray();
        Assert.NotEmpty(hidden);
        Assert.All(hidden, face => Assert.True(new[] { face.Item1, face.Item2, face.Item3 }.All(index => stones.ToWorld(row.Vertices[index].Position).X < 0)));
        Assert.True(OutlineQuads() > 0);

        // Reads the list as last gathered, so the full set has to be taken before the view is held
        // still. Faces are told apart by their three vertex indices.
        HashSet<(int, int, int)> FaceSet() =>
        [
            .. list.Solids.ToArray().Where(solid => solid.Mesh == row)
                .SelectMany(solid => list.Indices.Slice(solid.FirstIndex, solid.IndexCount).ToArray().Chunk(3)).Select(f => (f[0], f[1], f[2])),
        ];
    }

    [Fact]
    public void WhatTheWindSwaysOrWhatDissolves_IsNeverLeftOut()
    {
        var reed = new Mesh().Ball(default, Vector3.One, Palette.Stone);
        for (var i = 0; i < reed.Vertices.Count; i++) reed.Vertices[i] = reed.Vertices[i] with { Sway = 0.3f };
        // Both stand well behind the wall, the reed just where a plain ball is left out, so only
        // the sway and the opacity can keep them drawn.
        var (swaying, fading) = (root.AddModel("Reed", reed, new(-2, 0, 9)), root.AddModel("Ghost", Ball, new(-2.5f, 1, 10)));
        fading.Opacity = 0.5f;
        ReadWall();
        Assert.True(FacesDrawnHeldStill(swaying) > 0);
        Assert.True(FacesDrawn(fading) > 0);
    }

    [Fact]
    public void WhatWasLeftOut_IsDrawnAgainAsSoonAsTheViewOrAnySolidMoves_AndWhenTheDepthsAreReadAnew()
    {
        var ball = root.AddModel("Ball", Ball, new(-2, 0, 9));
        var changes = new (string Name, Action Change)[]
        {
            ("the hidden ball moved, still behind the wall", () => ball.Position = new(-2.2f, 0, 9)),
            ("the wall moved", () => wall.Position = new(0.1f, 0, 0)),
            ("the view turned", () => Camera.Showing!.Entity.Rotation = Rotations.Yaw(1)),
            ("the view stepped aside", () => Camera.Showing!.Entity.Position = new(0.1f, 0, 0)),
        };

        // The changes add up, as none is undone. Each is small enough to leave the ball behind the
        // wall, so every round can begin by seeing it left out again.
        foreach (var (name, change) in changes)
        {
            list.Gather(test.World);
            ReadWall();
            Assert.True(FacesDrawnHeldStill(ball) == 0, $"before {name}");
            change();
            // One gathering only: a second would count as a view held still.
            list.Gather(test.World);
            Assert.False(list.SolidsAsBefore, name);
            Assert.True(FacesDrawn(ball) > 0, name);
        }

        // Depths read anew, that no longer hide it, are weighed anew.
        list.Gather(test.World);
        ReadWall();
        Assert.True(FacesDrawnHeldStill(ball) == 0);
        // Nothing in the scene moves here; only the depths change, to open sky throughout, and a
        // single gathering must bring the ball back.
        ReadWall(0, Width);
        list.Gather(test.World);
        Assert.True(FacesDrawn(ball) > 0);
    }
}
