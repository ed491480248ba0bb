namespace Tessaline.Desktop;

/// <summary>
/// Cuts a rectangle of the screen out of quads of marks: what an opaque picture hides whole need not be painted before it. The
/// cut follows the rectangle's sides, which lie between pixels, so that each pixel round it is painted by just one of the pieces,
/// as it was by the whole quad, and with the same picture: each piece is cut in the world, along the planes through the eye and
/// the sides, and carries on its corners what the quad had at those points.
/// </summary>
public static class HoleCut
{
    /// <summary>The most corners that a piece of a quad cut by four lines can have.</summary>
    private const int MostCorners = 8;

    /// <summary>
    /// Adds the pieces of a quad that lie outside the hole, in pixels from the bottom left of a screen of this size, as quads (a
    /// piece with more than four corners as a fan of them). A quad that does not reach into the hole is added whole; one that lies
    /// wholly within it adds nothing. One that reaches behind the eye is added whole, as nothing sure is known of where it falls.
    /// </summary>
    /// <returns>How many quads were added.</returns>
    public static int Add(ReadOnlySpan<MarkCorner> quad, in Matrix4x4 projection, Vector2 screen, Vector4 hole, List<MarkCorner> into)
    {
        // Each side of the hole is a plane through the eye: in the cube from -1 to 1, x < left is x - left * w < 0.
        var (left, bottom) = (hole.X / screen.X * 2 - 1, hole.Y / screen.Y * 2 - 1);
        var (right, top) = (hole.Z / screen.X * 2 - 1, hole.W / screen.Y * 2 - 1);
        Span<Vector4> clip = stackalloc Vector4[4];
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < 4; i++)
        {
            clip[i] = Vector4.Transform(new Vector4(quad[i].Position, 1), projection);
            if (!(clip[i].W > 1e-4f)) return Whole(quad, into);
            var at = new Vector2(clip[i].X, clip[i].Y) / clip[i].W;
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }

        if (!(low.X < right && high.X > left && low.Y < top && high.Y > bottom)) return Whole(quad, into);
        if (low.X >= left && high.X <= right && low.Y >= bottom && high.Y <= top) return 0;

        Span<Piece> corners = stackalloc Piece[4];
        for (var i = 0; i < 4; i++) corners[i] = new(quad[i], clip[i]);

        // Within the hole nothing shows; what reaches into it is cut so: above the hole, below it, and beside it to the left and right.
        Span<Piece> inside = stackalloc Piece[MostCorners];
        var within = Keep(corners, new(0, 1, 0, -top), inside);
        within = Keep(inside[..within], new(0, -1, 0, bottom), inside);
        within = Keep(inside[..within], new(1, 0, 0, -right), inside);
        within = Keep(inside[..within], new(-1, 0, 0, left), inside);
        if (within < 3) return Whole(quad, into);

        var added = 0;
        Span<Piece> piece = stackalloc Piece[MostCorners], middle = stackalloc Piece[MostCorners];
        added += Fan(piece[..Keep(corners, new(0, -1, 0, top), piece)], into);
        added += Fan(piece[..Keep(corners, new(0, 1, 0, -bottom), piece)], into);
        var band = Keep(corners, new(0, 1, 0, -top), middle);
        band = Keep(middle[..band], new(0, -1, 0, bottom), middle);
        added += Fan(piece[..Keep(middle[..band], new(1, 0, 0, -left), piece)], into);
        added += Fan(piece[..Keep(middle[..band], new(-1, 0, 0, right), piece)], into);
        return added;
    }

    private static int Whole(ReadOnlySpan<MarkCorner> quad, List<MarkCorner> into)
    {
        foreach (var corner in quad) into.Add(corner);
        return 1;
    }

    /// <summary>
    /// The part of a convex polygon where a plane in the cube's terms is not above zero (a point's x, y and w weighed by it, its z
    /// not), with the corners where it crosses the plane weighed between the two it crosses between.
    /// </summary>
    private static int Keep(ReadOnlySpan<Piece> polygon, Vector4 plane, Span<Piece> kept)
    {
        Span<Piece> from = stackalloc Piece[MostCorners];
        polygon.CopyTo(from);
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (from[i], from[(i + 1) % polygon.Length]);
            var (sideA, sideB) = (Side(a.Clip, plane), Side(b.Clip, plane));
            if (sideA <= 0) kept[count++] = a;
            if (sideA < 0 && sideB > 0 || sideA > 0 && sideB < 0) kept[count++] = Piece.Between(a, b, sideA / (sideA - sideB));
        }

        return count < 3 ? 0 : count;
    }

    private static float Side(Vector4 clip, Vector4 plane) => plane.X * clip.X + plane.Y * clip.Y + plane.W * clip.W;

    /// <summary>Adds a convex polygon as quads that share its first corner, the last a triangle where the corners are odd.</summary>
    private static int Fan(ReadOnlySpan<Piece> polygon, List<MarkCorner> into)
    {
        var quads = 0;
        for (var i = 1; i + 1 < polygon.Length; i += 2)
        {
            into.Add(polygon[0].Corner);
            into.Add(polygon[i].Corner);
            into.Add(polygon[i + 1].Corner);
            into.Add(polygon[Math.Min(i + 2, polygon.Length - 1)].Corner);
            quads++;
        }

        return quads;
    }

    /// <summary>A corner of a piece, and where the projection puts it.</summary>
    private readonly record struct Piece(MarkCorner Corner, Vector4 Clip)
    {
        public static Piece Between(in Piece a, in Piece b, float t) => new(
            new(
                Vector3.Lerp(a.Corner.Position, b.Corner.Position, t), Vector2.Lerp(a.Corner.Uv, b.Corner.Uv, t),
                a.Corner.Color == b.Corner.Color ? a.Corner.Color : Color.Lerp(a.Corner.Color, b.Corner.Color, t),
                float.Lerp(a.Corner.Glow, b.Corner.Glow, t), float.Lerp(a.Corner.Load, b.Corner.Load, t),
                float.Lerp(a.Corner.Pixels, b.Corner.Pixels, t)),
            Vector4.Lerp(a.Clip, b.Clip, t));
    }
}
