/*
 * Tests which strokes and faces are judged hidden by a screenful of surface depths. The
 * constructor makes the view, then hands over a made-up depth picture, with a wall on the left and
 * sky on the right, and the tests ask about shapes placed around it. Some then open or see through
 * part of the screen and ask again. xUnit builds a new instance for each case, so those changes do
 * not carry over from one test to another.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class SurfaceDepthsTests : IDisposable
{
    private const int Width = 320, Height = 180;

    private readonly TestWorld test = new();
    private readonly View view;
    private readonly SurfaceDepths depths = new();

    /// <summary>A wall five units off fills the left half of the screen; the right half is open sky.</summary>
    public SurfaceDepthsTests()
    {
        test.World.ScreenSize = new(Width, Height);
        view = new(new Entity("Eye").Add<Camera>());
        // The wall stands square to the line of sight, so one depth serves for all its pixels.
        // DepthOf reads the view's projection, so the view must be made first.
        var wall = DepthOf(new(0, 0, 5));
        var pixels = new float[Width * Height];
        // The remainder is the pixel's column: 0 to 159 hold the wall and 160 to 319 hold 1, the
        // far end of the depth range. The wall's edge therefore falls at x = 0 at any distance.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = i % Width < Width / 2 ? wall : 1;
        depths.Take(pixels, Width, Height);
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("behind the wall", -1.5f, 8, -1.5f, 8, true)]
    [InlineData("in front of it", -1.5f, 4, -1.5f, 4, false)]
    [InlineData("lying on it, as its own rim does", -1.5f, 5, -1.5f, 5, false)]
    [InlineData("behind it, but reaching past its edge", -0.6f, 8, 0.4f, 8, false)]
    [InlineData("in the open sky", 1.5f, 8, 1.5f, 8, false)]
    [InlineData("running past the eye", -1.5f, -1, -1.5f, 3, false)]
    [InlineData("wholly off the screen", 40, 8, 40, 8, true)]
    public void AStrokeIsLeftOut_OnlyWhereSurfacesStandInFrontOfAllOfIt(string where, float fromX, float fromZ, float toX, float toZ, bool isHidden)
    {
        // The ends are moved outward by 0.1, so a case with equal ends still has length: -1.5 to
        // -1.5 becomes -1.6 to -1.4.
        var quad = Stroke(new(fromX - 0.1f, 0, fromZ), new(toX + 0.1f, 0, toZ));
        Assert.True(depths.Hide(quad, view.Projection, view.Eye) == isHidden, where);
    }

    [Fact]
    public void AStrokeJustOffTheWallsEdge_IsKept_ForThePixelsAlongTheEdgeThatItMayTouch()
    {
        // Wholly behind the wall, yet its end lies within a pixel of the open sky.
        var edge = new Vector3(0, 0, 8);
        // The size in the world of one pixel at the stroke's distance, so that the two gaps below
        // are half a pixel and twelve pixels on the screen.
        var pixel = view.PixelAt(edge);
        Assert.False(depths.Hide(Stroke(edge - new Vector3(1, 0, 0), edge - new Vector3(pixel * 0.5f, 0, 0)), view.Projection, view.Eye));
        Assert.True(depths.Hide(Stroke(edge - new Vector3(1, 0, 0), edge - new Vector3(pixel * 12, 0, 0)), view.Projection, view.Eye));
    }

    [Fact]
    public void WhereTheWindSwaysASurface_NothingBehindItIsLeftOut_ButElsewhereAsBefore()
    {
        // Where a point falls across the screen goes by x / z: the first stroke is at about -0.19,
        // near the swaying box at -0.33, and the second is at -0.75, well to its left.
        var (behindTheSway, behindTheStill) = (Stroke(new(-1.6f, 0, 8), new(-1.4f, 0, 8)), Stroke(new(-6.1f, 0, 8), new(-5.9f, 0, 8)));
        depths.Open(Bounds.Around(new(-1.5f, 0, 4.5f), new(0.6f)), view.Projection);
        Assert.False(depths.Hide(behindTheSway, view.Projection, view.Eye));
        Assert.True(depths.Hide(behindTheStill, view.Projection, view.Eye));

        // A box round the eye opens the whole screen.
        depths.Open(Bounds.Around(view.Eye, new(2)), view.Projection);
        Assert.False(depths.Hide(behindTheStill, view.Projection, view.Eye));
    }

    [Fact]
    public void FacesAreHiddenOnlyWhereTheWallStandsInFrontOfAllOfThem_AndNotWhereItCanBeSeenThrough()
    {
        Vector3[] Face(float x, float z) => [new(x - 0.2f, -0.2f, z), new(x + 0.2f, -0.2f, z), new(x, 0.2f, z)];
        // The last face reaches from x = -0.3 to 0.1, across the wall's edge into the sky.
        var (behind, farther, past) = (Face(-1.5f, 8), Face(-8, 12), Face(-0.1f, 8));
        Assert.True(depths.Hides(behind, view.Projection));
        Assert.False(depths.Hides(Face(-1.5f, 4), view.Projection));
        Assert.False(depths.Hides(past, view.Projection));
        // One point behind the eye is enough to keep the whole shape, though the other is behind
        // the wall.
        Assert.False(depths.Hides([new(-1.5f, 0, 8), new(-1.5f, 0, -1)], view.Projection));

        // Where the wall dissolves, what is behind it shows through; the strokes behind it are still turned away by its depths.
        depths.SeeThrough(new(new(-1.5f, 0, 5), 0.3f), view.Projection);
        Assert.False(depths.Hides(behind, view.Projection));
        // At x / z of about -0.67 this face is well clear of the dissolving ball at -0.3, so the
        // wall still hides it.
        Assert.True(depths.Hides(farther, view.Projection));
        Assert.True(depths.Hide(Stroke(new(-1.6f, 0, 8), new(-1.4f, 0, 8)), view.Projection, view.Eye));
    }

    private float DepthOf(Vector3 point)
    {
        // Dividing by W gives a depth from -1 to 1, which is then brought to the 0 to 1 of the
        // depth picture.
        var clip = Vector4.Transform(new Vector4(point, 1), view.Projection);
        return clip.Z / clip.W * 0.5f + 0.5f;
    }

    /// <summary>A thin stroke along the ground from one point to another, a few hundredths of a unit wide.</summary>
    private static MarkCorner[] Stroke(Vector3 from, Vector3 to)
    {
        var across = new Vector3(0, 0.02f, 0);
        // The corners go round the quad, so the last two are in the opposite order to the first
        // two. The second value runs 0 to 1 along the stroke and -1 to 1 across it.
        return [new(from - across, new(0, -1), Palette.Ink), new(from + across, new(0, 1), Palette.Ink),
            new(to + across, new(1, 1), Palette.Ink), new(to - across, new(1, -1), Palette.Ink)];
    }
}
