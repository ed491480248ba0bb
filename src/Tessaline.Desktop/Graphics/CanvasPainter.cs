using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>
/// Draws the interface over the world. It waits for the pictures that it shows, so that a text never blinks; those of panels
/// that are closed, and of all that a plain colour hides, are painted ahead, so that they neither hold up a picture nor come late;
/// but a panel that stays closed for long gives back what its pictures took, keeping prints a quarter as fine that stand in for
/// them while they are painted again as it opens. The small prints share the sheets of an atlas, so that a panel of many
/// pictures goes in a few draws and not one for each.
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

    /// <summary>The programs for the last two quads over the whole screen, by whether the lower is read and where the paper goes.</summary>
    private readonly Dictionary<(bool IsFlatUnder, Papering Paper), ShaderProgram> layered = [];
    private readonly QuadStream stream = new(gl);
    private readonly List<CanvasQuad> quads = [];
    private readonly List<CanvasQuad> foreseen = [];

    /// <summary>Reads a print at its own size only: nearly all the interface is drawn as large as its prints or larger.</summary>
    private readonly uint enlarging = Enlargement.NewSampler(gl);

    /// <summary>The print that each quad seen is drawn from, in order from the first seen: its own, or one standing in for it.</summary>
    private readonly List<Print> shown = [];

    /// <summary>Whether each quad seen is drawn no smaller than its print, in order from the first seen.</summary>
    private readonly List<bool> enlarged = [];

    /// <summary>Where the print of each quad seen is found, in order from the first seen; null if it could not be painted.</summary>
    private readonly List<Placement?> placements = [];
    private readonly List<MarkCorner> corners = [];

    /// <summary>Where the quads of each quad of the canvas begin in <see cref="corners"/>, and where the last one ends.</summary>
    private readonly List<int> starts = [];
    /// <summary>The last stretch of <see cref="FramesBetweenSweeps"/> frames of the world in which the prints were swept.</summary>
    private long swept = -1;

    /// <summary>The first of <see cref="quads"/> that is seen: the last that hides the whole screen, or the first of all.</summary>
    private int firstSeen;

    /// <summary>
    /// The interface's prints, the small ones on sheets a quarter the size of the world's: a menu's pictures fill some megabytes
    /// of them, and a sheet holds whatever texels it has room for, filled or not.
    /// </summary>
    public PictureStore Pictures { get; } = new(gl, sharesSheets: true, sheetSize: PictureAtlas.LargestWidth);

    /// <summary>
    /// Finds what the canvases show. True if a plain colour hides the whole screen, and with it the world: a quad of no picture, or
    /// of one painted opaque, as the leaf of paper that a fade lays over the view.
    /// </summary>
    /// <param name="readies">
    /// Whether what the colour hides is wanted soon, as a scene's first view is before its cover lifts: it is painted now, ahead of
    /// what is only foreseen, and <see cref="IsHiddenReady"/> tells whether all of it is there.
    /// </param>
    public bool Gather(World world, bool readies = false)
    {
        world.Canvases.Draw(quads);
        var cover = quads.Count - 1;
        while (cover >= 0 && !Hides(quads[cover], world.ScreenSize)) cover--;

        // What lies under it is painted while it is hidden, and waited for only once it shows.
        firstSeen = Math.Max(cover, 0);
        IsHiddenReady = true;
        for (var i = 0; i < firstSeen; i++)
        {
            var print = PrintOf(quads[i]);
            if (!readies)
            {
                Pictures.Foresee(print, near: true);
                continue;
            }

            Pictures.Request(print);
            IsHiddenReady &= Pictures.IsSettled(print);
        }

        HiddenRows = FindHiddenRows(world.ScreenSize);

        // What shows is painted from now on, beside the world's pictures, which the frame waits for before it comes to the canvas.
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads)[firstSeen..]) Pictures.Request(PrintOf(quad));
        return cover >= 0;
    }

    /// <summary>
    /// Whether every picture that the last <see cref="Gather"/> found hidden under a colour is painted and on the graphics card, or
    /// can never be, if it was asked to ready them.
    /// </summary>
    public bool IsHiddenReady { get; private set; } = true;

    /// <summary>Whether a quad lets nothing through and lies over the whole screen.</summary>
    private bool Hides(in CanvasQuad quad, Vector2 screen) => quad.Hides(screen)
        || quad.Picture is not null && quad.Color.A >= 1 && CoversScreen(quad, screen)
            && Pictures.Find(PrintOf(quad), wait: false) is { IsOpaque: true };

    /// <summary>
    /// How many rows of pixels at the foot and at the top of the screen the interface hides whole, as the bars do while the story
    /// has the screen, found by <see cref="Gather"/>: nothing of the world shows there.
    /// </summary>
    public (int Foot, int Top) HiddenRows { get; private set; }

    /// <summary>
    /// How far inside the edge of a print's opaque rows the screen is taken to be hidden: its smaller sizes, and the blend between
    /// neighbouring pixels, carry what is clear below that edge a few pixels up into it.
    /// </summary>
    private const float OpaqueMargin = 8;

    private (int Foot, int Top) FindHiddenRows(Vector2 screen)
    {
        var (foot, top) = (0f, 0f);
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads)[firstSeen..])
        {
            // Only a print that is painted is drawn as it is, and not another size standing in for it.
            if (quad.Color.A < 1 || quad.Source != Whole || MathF.Abs(quad.Across.Y) > 0.01f || MathF.Abs(quad.Up.X) > 0.01f
                || MathF.Min(quad.Corner.X, quad.Corner.X + quad.Across.X) > 0 || MathF.Max(quad.Corner.X, quad.Corner.X + quad.Across.X) < screen.X
                || Pictures.Find(PrintOf(quad), wait: false) is not { } placement || placement.Opaque is (0, 0))
            {
                continue;
            }

            // The height of a point of the picture that lies so far down it from its top. An edge of the picture's own is taken as
            // it stands, since the print's last row is drawn on beyond it; one inside it is drawn in by the margin.
            var (bottom, up) = (quad.Corner.Y, quad.Up.Y);
            float At(float down) => bottom + up * (1 - down);
            var inward = OpaqueMargin * MathF.Sign(quad.Up.Y);
            foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[
                (At(0), placement.Opaque.Top >= 1 ? At(1) : At(placement.Opaque.Top) + inward),
                (At(1), placement.Opaque.Foot >= 1 ? At(0) : At(1 - placement.Opaque.Foot) - inward)])
            {
                var (low, high) = (MathF.Min(from, to), MathF.Max(from, to));
                if (high - low <= 0) continue;
                if (low <= 0) foot = MathF.Max(foot, high);
                if (high >= screen.Y) top = MathF.Max(top, screen.Y - low);
            }
        }

        return ((int)MathF.Floor(Math.Clamp(foot, 0, screen.Y)), (int)MathF.Floor(Math.Clamp(top, 0, screen.Y)));
    }

    /// <summary>
    /// Draws what <see cref="Gather"/> found onto the finished sheet, which is bound. Where it ends in two pictures over the whole
    /// screen, that pass lays the paper over all as well, as a pass of its own after it would: over the finished sheet, or onto
    /// the window as it shows that sheet. Tells whether it did.
    /// </summary>
    public bool Draw(World world, Papering paper, RenderTarget finished)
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
            var print = PrintOf(quad);
            Pictures.Request(print);
            if (Pictures.StandInFor(print) is { } standIn)
            {
                Pictures.Request(standIn);
                print = standIn;
            }

            shown.Add(print);
            enlarged.Add(IsEnlarged(quad, print));
        }

        // Two pictures that end the canvas over the whole screen, as the dark of a fade and the glaze over it, go in one pass.
        var layers = seen.Length >= 2 && CoversScreen(seen[^2], world.ScreenSize)
            && (seen[^1].Corner, seen[^1].Across, seen[^1].Up, seen[^1].Source) == (seen[^2].Corner, seen[^2].Across, seen[^2].Up, seen[^2].Source)
            && Pictures.Find(shown[^2], wait: true) is { Area: var under } && under == Placement.All
            && Pictures.Find(shown[^1], wait: true) is { Area: var over } && over == Placement.All
            ? 2 : 0;
        var isFlatUnder = layers > 0 && seen[^2] is var lower
            && (lower.Picture is null || lower.Color is { R: 0, G: 0, B: 0 } && Pictures.Find(shown[^2], wait: false) is { IsOpaque: true });
        var single = seen[..^layers];
        placements.Clear();
        for (var i = 0; i < single.Length; i++)
        {
            ref readonly var quad = ref single[i];
            starts.Add(corners.Count / 4);
            var placement = Pictures.Find(shown[i], wait: true);
            placements.Add(placement);
            if (placement is not { Area: var area }) continue;

            // A picture shown whole is drawn only where it is painted: a panel or a backdrop is mostly clear.
            if (quad.Source == Whole && placement.Value.InkedDownTo(int.MaxValue) is { } bands)
            {
                foreach (var band in bands)
                {
                    var (topLeft, topRight, bottomRight, bottomLeft) = band.Corners;
                    Add(quad, [bottomLeft, bottomRight, topRight, topLeft], area, world.ScreenSize);
                }

                continue;
            }

            AddWhole(quad, area, world.ScreenSize);
        }

        starts.Add(corners.Count / 4);
        if (layers > 0) AddWhole(seen[^2], Placement.All, world.ScreenSize);
        program.Use();
        stream.Fill(CollectionsMarshal.AsSpan(corners));

        // Quads in a row that read the same texture in the same manner, as prints on one sheet of the atlas, go in one draw.
        for (int first = 0, end = 1; first < single.Length; end++)
        {
            var texture = placements[first]?.Texture;
            if (end < single.Length && placements[end]?.Texture == texture && enlarged[end] == enlarged[first]) continue;
            if (starts[end] > starts[first] && Pictures.Bind(shown[first], wait: true, fullSizeOnly: enlarged[first]))
            {
                gl.BindSampler(ShaderProgram.PictureUnit, enlarged[first] ? enlarging : 0);
                stream.Draw(starts[first], starts[end] - starts[first]);
            }

            first = end;
        }

        if (layers > 0) DrawLayers(seen[^1], single.Length, isFlatUnder, paper, finished, world.ScreenSize);
        gl.BindSampler(ShaderProgram.PictureUnit, 0);
        Pictures.GatherOpened();
        return layers > 0;
    }

    /// <summary>
    /// Draws the last two quads, which both cover the screen, in one pass: the lower from the quad last added, the upper over it
    /// in the program, as blending would lay it over in a pass of its own, but for rounding once in place of twice. A lower one that is
    /// a plain colour, or an opaque picture tinted black, as the dark of a fade, is not read at all. The paper, where it is laid
    /// in the same pass, goes over the sheet by blending, with a second colour for how much of the sheet's own is kept, or onto
    /// the window from the finished sheet read whole.
    /// </summary>
    private void DrawLayers(in CanvasQuad upper, int lower, bool isFlatUnder, Papering paper, RenderTarget finished, Vector2 screen)
    {
        Pictures.Bind(shown[lower], wait: true, fullSizeOnly: enlarged[lower]);
        gl.BindSampler(ShaderProgram.PictureUnit, enlarged[lower] ? enlarging : 0);
        gl.ActiveTexture(GLEnum.Texture0 + ShaderProgram.OverUnit);
        Pictures.Bind(shown[lower + 1], wait: true, fullSizeOnly: enlarged[lower + 1]);
        gl.BindSampler(ShaderProgram.OverUnit, enlarged[lower + 1] ? enlarging : 0);
        var program = LayersProgram(isFlatUnder, paper);
        program.Use();
        program.Set("overPigment", new Vector4(upper.Color.R, upper.Color.G, upper.Color.B, 1) * upper.Color.A);
        program.Set("sheetSize", new Vector4(screen, 0, 0));
        if (paper == Papering.OverSheet) gl.BlendFuncSeparate(GLEnum.One, GLEnum.Src1Color, GLEnum.One, GLEnum.Src1Alpha);
        if (paper == Papering.OntoWindow)
        {
            gl.Disable(GLEnum.Blend);
            gl.BindFramebuffer(GLEnum.Framebuffer, 0);
            gl.Viewport(0, 0, (uint)screen.X, (uint)screen.Y);
            finished.BindColour(ShaderProgram.UnderUnit);
        }

        stream.Draw(starts[^1], 1);
        if (paper == Papering.OntoWindow)
        {
            // The finished sheet is drawn on again in the next frame.
            gl.ActiveTexture(GLEnum.Texture0 + ShaderProgram.UnderUnit);
            gl.BindTexture(GLEnum.Texture2D, 0);
            gl.Enable(GLEnum.Blend);
        }

        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        gl.ActiveTexture(GLEnum.Texture0 + ShaderProgram.OverUnit);
        gl.BindSampler(ShaderProgram.OverUnit, 0);
        gl.BindTexture(GLEnum.Texture2D, 0);
        gl.ActiveTexture(GLEnum.Texture0 + ShaderProgram.PictureUnit);
    }

    private ShaderProgram LayersProgram(bool isFlatUnder, Papering paper)
    {
        if (layered.TryGetValue((isFlatUnder, paper), out var program)) return program;
        string[] names =
        [
            "LAYERED", .. isFlatUnder ? ["FLAT_UNDER"] : Array.Empty<string>(),
            "PAPERED", .. paper == Papering.OntoWindow ? ["SHOWN"] : Array.Empty<string>(),
        ];
        return layered[(isFlatUnder, paper)] = new(gl, "canvas.vert", "canvas.frag", names);
    }

    /// <summary>Whether the quad is upright and lies over every pixel of a screen this size, showing the whole of its picture.</summary>
    private static bool CoversScreen(in CanvasQuad quad, Vector2 screen) =>
        quad.Source == Whole && quad.Across.Y == 0 && quad.Up.X == 0 && quad.Across.X > 0 && quad.Up.Y > 0
        && quad.Corner.X <= 0 && quad.Corner.Y <= 0 && quad.Corner.X + quad.Across.X >= screen.X && quad.Corner.Y + quad.Up.Y >= screen.Y;

    /// <summary>
    /// Adds the whole of a quad, over the part of its picture that it shows, read from the rectangle of the texture that holds its
    /// print.
    /// </summary>
    private void AddWhole(in CanvasQuad quad, Vector4 area, Vector2 screen)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
        {
            var pixel = quad.Corner + quad.Across * corner.X + quad.Up * corner.Y;
            var uv = quad.Source.Min + quad.Source.Size * corner;
            corners.Add(new(new(pixel / screen * 2 - Vector2.One, 0), Within(area, new(uv.X, 1 - uv.Y)), quad.Color));
        }
    }

    /// <summary>Where a point of a print, from its top left, lies in the rectangle of the texture that holds it.</summary>
    private static Vector2 Within(Vector4 area, Vector2 point) => new Vector2(area.X, area.Y) + point * new Vector2(area.Z, area.W);

    /// <summary>Whether no pixel of the quad spans so much of its print that a smaller size of it would be read.</summary>
    private static bool IsEnlarged(in CanvasQuad quad, Print print)
    {
        var (width, height) = PictureStore.SizeOf(print);
        var texels = quad.Source.Size * new Vector2(width, height);
        return Enlargement.ReadsOwnSize(
            quad.Across, new(texels.X, 0), quad.Up, new(0, texels.Y), Enlargement.Unchanged);
    }

    /// <summary>Adds the part of a quad over some points of its picture, from the picture's top left, in the order of its corners.</summary>
    private void Add(in CanvasQuad quad, ReadOnlySpan<Vector2> points, Vector4 area, Vector2 screen)
    {
        foreach (var point in points)
        {
            var pixel = quad.Corner + quad.Across * point.X + quad.Up * (1 - point.Y);
            corners.Add(new(new(pixel / screen * 2 - Vector2.One, 0), Within(area, point), quad.Color));
        }
    }

    /// <summary>
    /// Keeps, of the last scene's prints, those that the new one may come to show, and frees the rest. The sweeps that fall due
    /// every so many frames start again from the scene's first frame: were one due then, it would paint ahead all that the scene
    /// may come to show while its first picture waits for what it shows, which is painted ahead only once that picture is there.
    /// </summary>
    public void Enter(World world)
    {
        Sweep(world, paintAhead: false);
        Pictures.LayAnew();
        swept = -1;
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

/// <summary>Where the canvas's last pass lays the paper over all: over the finished sheet, or onto the window.</summary>
internal enum Papering { OverSheet, OntoWindow }
