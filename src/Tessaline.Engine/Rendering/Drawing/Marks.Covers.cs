using System.Runtime.InteropServices;

namespace Tessaline.Engine;

// What an opaque card hides is not drawn before it: a glow wholly behind an open scroll is left out, and the dusk laid over the
// scene behind the scroll is laid as a frame round it, with the same pixels.
public sealed partial class Marks
{
    /// <summary>The marks that hide what is drawn before them, each with where it is opaque, in slopes from the eye.</summary>
    private readonly List<(int Mark, Rect Slopes)> covers = [];

    /// <summary>How many quads each mark that a cover hides had, by its number, so that a lamp reaching it still counts.</summary>
    private readonly Dictionary<int, int> hiddenQuads = [];

    /// <summary>Of each run, the lamps that reach some mark of it that a cover hides, one bit for each.</summary>
    private readonly List<int> warmersUnseen = [];

    internal int Count => marks.Count;

    /// <summary>
    /// Of the covers that are drawn, the one that hides the most of the screen: the run that draws it, and where it is opaque, in
    /// slopes from the eye. Nothing drawn before that run shows there, neither surface nor mark.
    /// </summary>
    public (int Run, Rect Slopes)? Hider { get; private set; }

    private readonly List<int> coverRuns = [];

    /// <summary>The runs that draw the covers, in the order drawn: what they hide is left out only where they are drawn.</summary>
    public ReadOnlySpan<int> CoverRuns => CollectionsMarshal.AsSpan(coverRuns);

    private bool IsCover(int mark)
    {
        foreach (var (cover, _) in covers)
        {
            if (cover == mark) return true;
        }

        return false;
    }

    /// <summary>The cover that spans the most, of those that are drawn; its mark is -1 where there is none.</summary>
    private (int Mark, Rect Slopes) LargestCover()
    {
        var (largest, area) = ((Mark: -1, Slopes: default(Rect)), 0f);
        foreach (var (mark, slopes) in covers)
        {
            if (marks[mark].Quads == 0 || !(slopes.Size.X * slopes.Size.Y > area)) continue;
            (largest, area) = ((mark, slopes), slopes.Size.X * slopes.Size.Y);
        }

        return largest;
    }

    /// <summary>
    /// Says that the mark closed last is opaque over a rectangle in the world, by its bottom left corner, its width and its height.
    /// Only a rectangle that faces the eye squarely and stands wholly before it is taken.
    /// </summary>
    internal void Cover(in View view, Vector3 corner, Vector3 across, Vector3 up)
    {
        if (marks.Count == 0) return;
        if (!FacesSquarely(view, across, up)) return;
        var bounds = new SlopeBounds();
        if (!bounds.Take(view, corner) || !bounds.Take(view, corner + across) || !bounds.Take(view, corner + up)
            || !bounds.Take(view, corner + across + up))
        {
            return;
        }

        covers.Add((marks.Count - 1, bounds.Rect));
    }

    /// <summary>Leaves out what the covers hide, and cuts a cover's hole in a single sheet that lies under it and round it.</summary>
    internal void Uncover(in View view)
    {
        if (covers.Count == 0) return;
        for (var i = 0; i < marks.Count; i++)
        {
            // A mark is weighed once, however many covers it lies behind.
            Rect? weighed = null;
            foreach (var (cover, slopes) in covers)
            {
                var mark = marks[i];
                if (i == cover || mark.Quads == 0 || places[i].CompareTo(places[cover]) >= 0) continue;
                if ((weighed ??= SlopesOf(view, i, mark.Quads)) is not { } bounds) break;
                if (slopes.Contains(bounds))
                {
                    hiddenQuads[i] = mark.Quads;
                    marks[i] = mark with { Quads = 0 };
                }
                else if (mark.Quads == 1 && mark.Picture is not null) Frame(i, view, slopes);
            }
        }
    }

    /// <summary>Where a mark's quads lie as the eye sees them, or nothing where one of its corners is not before the eye.</summary>
    private Rect? SlopesOf(in View view, int mark, int quads)
    {
        var bounds = new SlopeBounds();
        foreach (ref readonly var point in CornersOf(mark, quads))
        {
            if (!bounds.Take(view, point.Position)) return null;
        }

        return bounds.Rect;
    }

    /// <summary>
    /// Lays a sheet that faces the eye squarely and reaches beyond the cover on every side as four quads round the cover's
    /// rectangle. The quads meet corner to corner, so that no pixel of the frame is left out or drawn twice.
    /// </summary>
    private void Frame(int index, in View view, Rect slopes)
    {
        var quad = CornersOf(index, 1);
        var (a, b, d) = (quad[0], quad[1], quad[3]);
        if (a.Uv != Vector2.Zero || b.Uv != Vector2.UnitX || quad[2].Uv != Vector2.One || d.Uv != Vector2.UnitY) return;
        foreach (ref readonly var corner in quad)
        {
            if (corner with { Position = a.Position, Uv = a.Uv } != a) return;
        }

        var (across, down) = (b.Position - a.Position, d.Position - a.Position);
        if (Vector3.DistanceSquared(a.Position + quad[2].Position, b.Position + d.Position) > 1e-8f * (across + down).LengthSquared())
        {
            return;
        }

        if (!FacesSquarely(view, across, down)) return;
        var (origin, right, below) = (SlopeBounds.Of(view, a.Position), SlopeBounds.Of(view, b.Position), SlopeBounds.Of(view, d.Position));
        var (u0, u1) = Ordered((slopes.Min.X - origin.X) / (right.X - origin.X), (slopes.Max.X - origin.X) / (right.X - origin.X));
        var (v0, v1) = Ordered((slopes.Min.Y - origin.Y) / (below.Y - origin.Y), (slopes.Max.Y - origin.Y) / (below.Y - origin.Y));
        if (!(u0 > 0 && u1 < 1 && v0 > 0 && v1 < 1 && u0 < u1 && v0 < v1)) return;

        Span<MarkCorner> ring =
        [
            a, b, quad[2], d,
            At(u0, v0), At(u1, v0), At(u1, v1), At(u0, v1),
        ];

        var framed = added.Count / 4;
        for (var side = 0; side < 4; side++)
        {
            var next = (side + 1) % 4;
            AddQuad(ring[side], ring[next], ring[4 + next], ring[4 + side]);
        }

        closedQuads += 4;
        marks[index] = marks[index] with { FirstQuad = framed, Quads = 4 };
        sources[index] = null;

        MarkCorner At(float u, float v) => a with { Position = a.Position + across * u + down * v, Uv = new(u, v) };
    }

    /// <summary>Whether a rectangle lies square to the eye, its sides along the picture's, so that it is seen as an upright one.</summary>
    private static bool FacesSquarely(in View view, Vector3 across, Vector3 up)
    {
        const float square = 1e-4f;
        var (width, height) = (across.Length(), up.Length());
        if (!(width > 0 && height > 0)) return false;
        var (along, rising) = (across / width, up / height);
        return MathF.Abs(Vector3.Dot(along, view.Up)) <= square && MathF.Abs(Vector3.Dot(along, view.Forward)) <= square
            && MathF.Abs(Vector3.Dot(rising, view.Right)) <= square && MathF.Abs(Vector3.Dot(rising, view.Forward)) <= square;
    }

    private static (float, float) Ordered(float x, float y) => x <= y ? (x, y) : (y, x);

    /// <summary>The upright rectangle round points as the eye sees them: across and up, over how far ahead they lie.</summary>
    private struct SlopeBounds()
    {
        private Vector2 min = new(float.MaxValue), max = new(float.MinValue);

        public readonly Rect Rect => new(min, max);

        public static Vector2 Of(in View view, Vector3 point)
        {
            var offset = point - view.Eye;
            return new Vector2(Vector3.Dot(offset, view.Right), Vector3.Dot(offset, view.Up)) / Vector3.Dot(offset, view.Forward);
        }

        /// <returns>False for a point that is not before the eye, about which nothing can be said.</returns>
        public bool Take(in View view, Vector3 point)
        {
            if (!(Vector3.Dot(point - view.Eye, view.Forward) > view.Near)) return false;
            var slope = Of(view, point);
            (min, max) = (Vector2.Min(min, slope), Vector2.Max(max, slope));
            return true;
        }
    }
}
