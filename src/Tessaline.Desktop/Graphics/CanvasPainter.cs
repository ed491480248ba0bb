using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>
/// Draws the interface over the world. It waits for the pictures that it shows, so that a text never blinks; those of panels
/// that are closed, and of all that a plain colour hides, are painted ahead, so that they neither hold up a picture nor come late;
/// but a panel that stays closed for long gives back what its pictures took, keeping prints a quarter as fine that stand in for
/// them while they are painted again as it opens.
/// </summary>
internal sealed class CanvasPainter(GL gl)
{
    private const int FramesBetweenSweeps = 600;

    /// <summary>
    /// After how many sweeps a print that no frame has drawn in that time is let go, though a panel may still show it: half a
    /// minute. A closed panel's pictures are painted again as it opens; the leaves of paintings would otherwise be held all along.
    /// </summary>
    private const int SweepsUndrawn = 3;

    private static readonly Picture Plain = new(1, 1, canvas => canvas.Clear(SKColors.White));

    private static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    private readonly ShaderProgram program = new(gl, "canvas.vert", "canvas.frag");
    private readonly QuadStream stream = new(gl);
    private readonly List<CanvasQuad> quads = [];
    private readonly List<CanvasQuad> foreseen = [];

    /// <summary>Reads a print at its own size only: nearly all the interface is drawn as large as its prints or larger.</summary>
    private readonly uint enlarging = Enlargement.NewSampler(gl);

    /// <summary>The print that each quad seen is drawn from, in order from the first seen: its own, or one standing in for it.</summary>
    private readonly List<Print> shown = [];

    /// <summary>Whether each quad seen is drawn no smaller than its print, in order from the first seen.</summary>
    private readonly List<bool> enlarged = [];
    private readonly List<MarkCorner> corners = [];

    /// <summary>Where the quads of each quad of the canvas begin in <see cref="corners"/>, and where the last one ends.</summary>
    private readonly List<int> starts = [];
    /// <summary>The last stretch of <see cref="FramesBetweenSweeps"/> frames of the world in which the prints were swept.</summary>
    private long swept = -1;

    /// <summary>The first of <see cref="quads"/> that is seen: the last that hides the whole screen, or the first of all.</summary>
    private int firstSeen;

    public PictureStore Pictures { get; } = new(gl);

    /// <summary>
    /// How many rows of pixels at the top of the screen and at its bottom the interface hides wholly, right across, as the bars of a
    /// story do: nothing of the world under them can show.
    /// </summary>
    public (int Top, int Bottom) HiddenEdges { get; private set; }

    /// <summary>Finds what the canvases show. True if a plain colour hides the whole screen, and with it the world.</summary>
    public bool Gather(World world)
    {
        world.Canvases.Draw(quads);
        var cover = quads.Count - 1;
        while (cover >= 0 && !quads[cover].Hides(world.ScreenSize)) cover--;

        // What lies under it is painted while it is hidden, and waited for only once it shows.
        firstSeen = Math.Max(cover, 0);
        for (var i = 0; i < firstSeen; i++) Pictures.Foresee(PrintOf(quads[i]), near: true);
        HiddenEdges = cover >= 0 ? default : FindHiddenEdges(world.ScreenSize);
        return cover >= 0;
    }

    /// <summary>
    /// The rows at each edge of the screen that quads seen hide wholly, one joined to the next. Only a quad whose print is ready,
    /// and is read as it will be drawn, is counted: what lies under it is left out of the frame, and must never show.
    /// </summary>
    private (int Top, int Bottom) FindHiddenEdges(Vector2 screen)
    {
        var (top, bottom) = (screen.Y, 0f);
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads)[firstSeen..])
            {
                if (Hidden(quad, screen) is not var (low, high)) continue;
                if (low <= bottom && high > bottom) (bottom, grown) = (high, true);
                if (high >= top && low < top) (top, grown) = (low, true);
            }
        }

        return bottom >= top ? default : ((int)screen.Y - (int)MathF.Ceiling(top), (int)bottom);
    }

    /// <summary>
    /// The rows of pixels, from the bottom of the screen, that a quad lies over right across the screen and lets nothing through
    /// at, at any pixel: its print let no light through there, and nor do the texels next to them that are blended in.
    /// </summary>
    private (float Low, float High)? Hidden(in CanvasQuad quad, Vector2 screen)
    {
        // A bar turned over on its edge is level but for a rounding.
        const float Level = 1e-3f;
        if (quad.Color.A < 1 || MathF.Abs(quad.Across.Y) > Level || MathF.Abs(quad.Up.X) > Level || quad.Up.Y == 0 || quad.Across.X == 0)
        {
            return null;
        }

        var (from, to) = (quad.Corner.X, quad.Corner.X + quad.Across.X);
        var (left, right) = (MathF.Min(from, to), MathF.Max(from, to));
        if (left > 0 || right < screen.X) return null;

        // How far up the quad, from its corner, it hides all.
        var (up, upTo) = (0f, 1f);
        if (quad.Picture is not null)
        {
            if (quad.Source != Whole) return null;
            var print = PrintOf(quad);
            if (Pictures.StandInFor(print) is not null || Pictures.Find(print, wait: false) is not { OpaqueRows: { Length: > 0 } rows })
            {
                return null;
            }

            // A print read at its own size blends each texel with its neighbours; one read from its smaller sizes blends a block
            // of them that may straddle the edge of what is opaque.
            var (width, height) = PictureStore.SizeOf(print);
            var texels = quad.Source.Size * new Vector2(width, height);
            var spanned = Enlargement.Spanned(quad.Across, new(texels.X, 0), quad.Up, new(0, texels.Y));
            var halvings = spanned <= Enlargement.Unchanged ? 0 : Enlargement.HalvingsRead(spanned);
            if (halvings > 5) return null;
            var margin = 2 << halvings;

            // The columns of the print that fall on the screen.
            var (a, b) = ((0 - quad.Corner.X) / quad.Across.X, (screen.X - quad.Corner.X) / quad.Across.X);
            var first = Math.Max(0, (int)MathF.Floor(MathF.Min(a, b) * width) - margin);
            var end = Math.Min(width, (int)MathF.Ceiling(MathF.Max(a, b) * width) + margin);

            // The longest run of rows that are opaque over all those columns, less the margin at each end.
            var (best, bestEnd) = (0, 0);
            for (var row = 0; row < rows.Length;)
            {
                if (rows[row].First > first || rows[row].End < end)
                {
                    row++;
                    continue;
                }

                var start = row;
                while (row < rows.Length && rows[row].First <= first && rows[row].End >= end) row++;
                if (row - start > bestEnd - best) (best, bestEnd) = (start, row);
            }

            (best, bestEnd) = (best == 0 ? 0 : best + margin, bestEnd == rows.Length ? rows.Length : bestEnd - margin);
            if (bestEnd <= best) return null;

            // The print's rows run down from the top of the quad, which lies along Up from its corner.
            (up, upTo) = (1 - bestEnd / (float)rows.Length, 1 - best / (float)rows.Length);
        }

        var (y0, y1) = (quad.Corner.Y + quad.Up.Y * up, quad.Corner.Y + quad.Up.Y * upTo);
        var (low, high) = (MathF.Min(y0, y1), MathF.Max(y0, y1));

        // The rows whose every pixel's middle lies within, with a hair to spare.
        return (MathF.Ceiling(low - 0.5f + Level), MathF.Floor(high - 0.5f - Level) + 1);
    }

    /// <summary>Draws what <see cref="Gather"/> found.</summary>
    public void Draw(World world)
    {
        // Counted in the world's frames, so that a sweep comes as often however many of them are drawn.
        var stretch = world.Frame / FramesBetweenSweeps;
        if (swept >= 0 && stretch != swept) Sweep(world, paintAhead: true, SweepsUndrawn);
        swept = stretch;
        corners.Clear();
        starts.Clear();
        enlarged.Clear();
        shown.Clear();
        var seen = CollectionsMarshal.AsSpan(quads)[firstSeen..];
        foreach (ref readonly var quad in seen)
        {
            starts.Add(corners.Count / 4);
            var print = PrintOf(quad);
            Pictures.Request(print);
            if (Pictures.StandInFor(print) is { } standIn)
            {
                Pictures.Request(standIn);
                print = standIn;
            }

            shown.Add(print);
            enlarged.Add(IsEnlarged(quad, print));

            // A picture shown whole is drawn only where it is painted: a panel or a backdrop is mostly clear.
            if (quad.Source == Whole && Pictures.Find(print, wait: true)?.InkedDownTo(int.MaxValue) is { } bands)
            {
                foreach (var band in bands)
                {
                    var (topLeft, topRight, bottomRight, bottomLeft) = band.Corners;
                    Add(quad, [bottomLeft, bottomRight, topRight, topLeft], world.ScreenSize);
                }

                continue;
            }

            foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
            {
                var pixel = quad.Corner + quad.Across * corner.X + quad.Up * corner.Y;
                var uv = quad.Source.Min + quad.Source.Size * corner;
                corners.Add(new(new(pixel / world.ScreenSize * 2 - Vector2.One, 0), new(uv.X, 1 - uv.Y), quad.Color));
            }
        }

        starts.Add(corners.Count / 4);
        program.Use();
        stream.Fill(CollectionsMarshal.AsSpan(corners));
        for (int first = 0, end = 1; first < seen.Length; end++)
        {
            var print = shown[first];
            if (end < seen.Length && shown[end] == print && enlarged[end] == enlarged[first]) continue;
            if (starts[end] > starts[first] && Pictures.Bind(print, wait: true))
            {
                gl.BindSampler(ShaderProgram.PictureUnit, enlarged[first] ? enlarging : 0);
                stream.Draw(starts[first], starts[end] - starts[first]);
            }

            first = end;
        }

        gl.BindSampler(ShaderProgram.PictureUnit, 0);
    }

    /// <summary>Whether no pixel of the quad spans so much of its print that a smaller size of it would be read.</summary>
    private static bool IsEnlarged(in CanvasQuad quad, Print print)
    {
        var (width, height) = PictureStore.SizeOf(print);
        var texels = quad.Source.Size * new Vector2(width, height);
        return Enlargement.ReadsOwnSize(
            quad.Across, new(texels.X, 0), quad.Up, new(0, texels.Y), Enlargement.Unchanged);
    }

    /// <summary>Adds the part of a quad over some points of its picture, from the picture's top left, in the order of its corners.</summary>
    private void Add(in CanvasQuad quad, ReadOnlySpan<Vector2> points, Vector2 screen)
    {
        foreach (var point in points)
        {
            var pixel = quad.Corner + quad.Across * point.X + quad.Up * (1 - point.Y);
            corners.Add(new(new(pixel / screen * 2 - Vector2.One, 0), point, quad.Color));
        }
    }

    /// <summary>
    /// Frees the prints that the canvases have not shown since the last sweep and that they cannot come to show, and those that no
    /// frame has drawn for <paramref name="longUndrawn"/> sweeps, and starts painting those that they may, if asked to.
    /// </summary>
    public void Sweep(World world, bool paintAhead, int longUndrawn = int.MaxValue)
    {
        world.Canvases.Foresee(foreseen);
        foreach (var quad in foreseen)
        {
            if (paintAhead) Pictures.Foresee(PrintOf(quad));
            else Pictures.Keep(PrintOf(quad));
        }

        Pictures.Sweep(longUndrawn);
    }

    private static Print PrintOf(in CanvasQuad quad) => quad.Picture is { } picture ? new(picture, quad.Scale) : new(Plain);
}
