/*
 * Checks that HoleCut.Add covers a quad outside a rectangle of the screen and leaves the rectangle
 * itself free. The expected result is worked out apart from it: Polygon projects corners to
 * pixels, clips them to the hole and measures areas, which the first test compares with the pieces
 * added. The second test takes quads that the hole leaves whole or swallows. Both build their
 * input with Quad and share the view made in the constructor.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class HoleCutTests : IDisposable
{
    private const int Width = 320, Height = 180;

    private static readonly Vector2 Screen = new(Width, Height);

    /// <summary>The middle of the screen, from the bottom left, in pixels: left, bottom, right and top.</summary>
    private static readonly Vector4 Hole = new(100, 50, 220, 130);

    private readonly TestWorld test = new();
    private readonly View view;

    public HoleCutTests()
    {
        test.World.ScreenSize = Screen;
        view = new(new Entity("Eye").Add<Camera>());
    }

    public void Dispose() => test.Dispose();

    /// <summary>Quads by their bottom left and top right corners in the world, facing the eye or lying flat below it.</summary>
    public static TheoryData<string, Vector3, Vector3, bool> Cut => new()
    {
        { "across the whole hole and beyond", new(-4, -3, 5), new(4, 3, 5), false },
        { "over one corner of it", new(-1, -1, 5), new(4, 3, 5), false },
        { "over its top edge only", new(-0.5f, 0.5f, 5), new(0.5f, 3, 5), false },
        { "the floor, seen slanting, reaching in below", new(-3, -1, 2), new(3, -1, 12), true },
    };

    [Theory]
    [MemberData(nameof(Cut))]
    public void WhatIsCut_CoversTheQuadOutsideTheHole_AndCarriesThePictureAsTheQuadDid(string why, Vector3 from, Vector3 to, bool isFloor)
    {
        var quad = Quad(from, to, isFloor);
        var pieces = new List<MarkCorner>();
        var added = HoleCut.Add(quad, view.Projection, Screen, Hole, pieces);
        Assert.Equal(pieces.Count / 4, added);

        // In pixels, the cut keeps all of the quad but what falls within the hole.
        var inHole = Polygon.Clip(Polygon.OnScreen(quad, view.Projection, Screen), Hole).Area;
        var all = pieces.ToArray();
        var kept = Enumerable.Range(0, added).Sum(piece => Polygon.OnScreen(all.AsSpan(piece * 4, 4), view.Projection, Screen).Area);
        Assert.True(inHole > 1, why);
        // A gap between pieces lowers the sum of their areas and an overlap raises it. The loop
        // below then rules out a piece lying in the hole, which a right sum could hide.
        Assert.Equal(Polygon.OnScreen(quad, view.Projection, Screen).Area - inHole, kept, 1);
        for (var piece = 0; piece < added; piece++)
        {
            Assert.Equal(0, Polygon.Clip(Polygon.OnScreen(all.AsSpan(piece * 4, 4), view.Projection, Screen), Hole).Area, 2);
        }

        // Each corner shows the spot of the picture that the whole quad showed there.
        foreach (var corner in pieces)
        {
            var (across, up) = (quad[1].Position - quad[0].Position, quad[3].Position - quad[0].Position);
            var offset = corner.Position - quad[0].Position;
            // The quad is a rectangle, so the share along each edge is a dot product over that
            // edge's squared length. In the first case the point (0, 0, 5) is offset by (4, -3,
            // 0): 4 * 8 / 64 = 0.5 and -3 * -6 / 36 = 0.5, the middle of the picture.
            var spot = new Vector2(Vector3.Dot(offset, across) / across.LengthSquared(), Vector3.Dot(offset, up) / up.LengthSquared());
            Assert.True(Vector2.Distance(spot, corner.Uv) < 1e-4f, $"{why}: {corner.Uv} is not {spot}");
            Assert.Equal(quad[0].Color, corner.Color);
        }
    }

    [Theory]
    [InlineData("beside the hole", 3, 1, 5, 3, 1)]
    [InlineData("within it", -0.3f, -0.3f, 0.3f, 0.3f, 0)]
    [InlineData("reaching behind the eye", -4, -3, 4, 3, 1)]
    public void AQuadThatTheHoleDoesNotCut_IsKeptWhole_OrLeftOutWhole(
        string why, float left, float bottom, float right, float top, int quads)
    {
        // The word "eye" in the description chooses the floor quad, so rewording that case changes
        // what is tested. That quad takes only left and right from the data.
        var quad = why.Contains("eye", StringComparison.Ordinal)
            ? Quad(new(left, -1, -2), new(right, -1, 6), isFloor: true) : Quad(new(left, bottom, 5), new(right, top, 5), isFloor: false);
        var pieces = new List<MarkCorner>();
        Assert.Equal(quads, HoleCut.Add(quad, view.Projection, Screen, Hole, pieces));
        Assert.Equal(quads == 0 ? [] : quad.ToArray(), pieces.ToArray());
    }

    private static MarkCorner[] Quad(Vector3 from, Vector3 to, bool isFloor)
    {
        // Corners go round from the picture's top left, which is the far left of a floor, and end
        // at from. The first test reads corners 1 and 3 as the ends of the picture's two axes, so
        // this order must stay.
        var corners = isFloor
            ? new[] { new Vector3(from.X, from.Y, to.Z), new(to.X, from.Y, to.Z), new(to.X, from.Y, from.Z), from }
            : [new(from.X, to.Y, from.Z), new(to.X, to.Y, from.Z), new(to.X, from.Y, from.Z), from];
        Vector2[] uvs = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        return [.. corners.Select((corner, i) => new MarkCorner(corner, uvs[i], Palette.Jade, Glow: 1))];
    }

    /// <summary>A polygon on the screen, in pixels.</summary>
    private sealed record Polygon(List<Vector2> Points)
    {
        public float Area
        {
            get
            {
                // Adds up twice the signed area; the absolute value makes the direction of the
                // corners irrelevant. No points give 0.
                var twice = 0f;
                for (var i = 0; i < Points.Count; i++)
                {
                    var (a, b) = (Points[i], Points[(i + 1) % Points.Count]);
                    twice += a.X * b.Y - b.X * a.Y;
                }

                return MathF.Abs(twice) / 2;
            }
        }

        public static Polygon OnScreen(ReadOnlySpan<MarkCorner> quad, in Matrix4x4 projection, Vector2 screen)
        {
            var points = new List<Vector2>();
            foreach (var corner in quad)
            {
                var clip = Vector4.Transform(new Vector4(corner.Position, 1), projection);
                // After the division by W, -1 to 1 becomes 0 to 1 and then pixels from the bottom
                // left, as in Hole: 0.5 across gives 0.75 * 320 = 240. This needs corners before
                // the eye.
                points.Add((new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * screen);
            }

            return new(points);
        }

        /// <summary>The part of a convex polygon within a rectangle: left, bottom, right and top.</summary>
        public static Polygon Clip(Polygon polygon, Vector4 box)
        {
            var points = polygon.Points;
            (Vector2 Normal, float Limit)[] sides = [(-Vector2.UnitX, -box.X), (-Vector2.UnitY, -box.Y), (Vector2.UnitX, box.Z), (Vector2.UnitY, box.W)];
            foreach (var (normal, limit) in sides)
            {
                var kept = new List<Vector2>();
                for (var i = 0; i < points.Count; i++)
                {
                    var (a, b) = (points[i], points[(i + 1) % points.Count]);
                    var (sideA, sideB) = (Vector2.Dot(a, normal) - limit, Vector2.Dot(b, normal) - limit);
                    if (sideA <= 0) kept.Add(a);
                    // An end lying exactly on the side is kept as a corner already, so no crossing
                    // is added for it. With distances -30 and 10 the crossing is at -30 / -40 =
                    // 0.75 of the way from a to b.
                    if (sideA < 0 != sideB < 0 && sideA != 0 && sideB != 0) kept.Add(Vector2.Lerp(a, b, sideA / (sideA - sideB)));
                }

                points = kept;
            }

            return new(points.Count < 3 ? [] : points);
        }
    }
}
