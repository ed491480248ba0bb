using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

// What the largest opaque card of a view hides, an open scroll's mount, is not painted: the surfaces are not washed there, the
// shade and the settling leave it out, and the marks drawn before the card are cut round it. Round it, every pixel comes out as
// it would have; under it, the card paints all.
internal sealed partial class Renderer
{
    /// <summary>
    /// How far outside the hole the settling reads the washes: the eight neighbours of a pixel and a blur along its edge, of up to
    /// a pixel and a tenth, read between two pixels.
    /// </summary>
    private const int SettlingReach = 3;

    /// <summary>How many texels of the shade, at half size, the settling blends round each pixel, with one to spare.</summary>
    private const int ShadeReach = 2;

    /// <summary>The pixels of the frame that the largest cover hides, or none.</summary>
    private Pixels? hidden;

    /// <summary>The pixels whose depths were put aside while the surfaces were washed round them.</summary>
    private Pixels? holed;

    /// <summary>Lays the depths as near as can be over a rectangle of the screen, so that no surface is washed there.</summary>
    private ShaderProgram? holeLaying;

    /// <summary>
    /// Finds the pixels that the largest cover hides, once the prints are found: only a cover that is drawn hides anything, and
    /// the others too must be drawn, as a cover that lies within another leaves out the other's middle.
    /// </summary>
    private void FindHidden(int width, int height)
    {
        hidden = null;
        if (list.Marks.Hider is not var (_, slopes)) return;
        foreach (var run in list.Marks.CoverRuns)
        {
            if (placements[run] is null) return;
        }

        var (focal, middle) = (list.View.FocalLength, new Vector2(width, height) / 2);
        var (min, max) = (slopes.Min * focal + middle, slopes.Max * focal + middle);

        // A pixel more is left to the cover all round, for the rounding of its corners on the graphics card.
        var pixels = new Pixels(
            Math.Max(0, (int)MathF.Ceiling(min.X) + 1), Math.Max(0, (int)MathF.Ceiling(min.Y) + 1),
            Math.Min(width, (int)MathF.Floor(max.X) - 1), Math.Min(height, (int)MathF.Floor(max.Y) - 1));
        if (!pixels.IsEmpty) hidden = pixels;
    }

    /// <summary>
    /// Puts aside the depths laid where the surfaces will not be washed, and lays them as near as can be, so that the depth test
    /// turns away every face there before it is washed. Once they are washed round it, <see cref="RestoreHole"/> gives the depths
    /// back, for the shade, which looks far round each pixel, and for the marks.
    /// </summary>
    private void LayHole(int width, int height)
    {
        if (hidden?.Shrunk(SettlingReach) is not { IsEmpty: false } inside) return;
        finished.DrawOn(width, height);
        washes.CopyDepthsTo(finished, inside);
        washes.DrawOn(width, height);
        holeLaying ??= new(gl, "sheet.vert", "laying.frag", "HOLE");
        holeLaying.Use();
        holeLaying.Set("hole", inside.On(width, height));
        gl.DepthFunc(GLEnum.Always);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 6);
        holed = inside;
    }

    private void RestoreHole(int width, int height)
    {
        if (holed is not { } inside) return;
        holed = null;
        finished.CopyDepthsTo(washes, inside);
        washes.DrawOn(width, height);
    }

    /// <summary>The pixels of the shade, at half size, that no pixel round the hole blends.</summary>
    private Pixels? ShadeHole => hidden is { } pixels
        ? new(pixels.Left / 2 + ShadeReach, pixels.Bottom / 2 + ShadeReach,
            (pixels.Right + 1) / 2 - ShadeReach, (pixels.Top + 1) / 2 - ShadeReach)
        : null;

    /// <summary>Cuts what the hole hides out of the pictures that are drawn before the cover that hides it.</summary>
    private void CutHoles()
    {
        if (hidden is not { } hole || list.Marks.Hider is not var (hider, _)) return;
        var runs = list.Marks.Runs;
        var projection = list.View.Projection;
        for (var i = 0; i < hider; i++)
        {
            if (runs[i].Kind != MarkKind.Picture || placements[i] is null) continue;
            var (first, count) = quads.Cut(SentQuads(i), projection, screenSize, hole.AsVector);
            spans[i] = (list.Marks.Corners.Length / 4 + first, count);
        }
    }

    /// <summary>Where a stroke's quads could touch no pixel round the hole, in the terms of <see cref="ScreenBox"/>; or nowhere.</summary>
    private ScreenBox StrokeHole => hidden is { } pixels
        ? new(pixels.Left, screenSize.Y - pixels.Top, pixels.Right, screenSize.Y - pixels.Bottom) : ScreenBox.None;

    /// <summary>Draws a sheet over the whole of what is bound, or round a hole in it where that is given.</summary>
    private void DrawSheet(FramedSheet sheet, Pixels? hole, int width, int height)
    {
        if (hole is not { IsEmpty: false } inside)
        {
            DrawSheet(sheet.Whole);
            return;
        }

        var program = sheet.Framed;
        program.Use();
        program.Set("hole", inside.On(width, height));
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 24);
    }

    /// <summary>A sheet's program over all, and the one round a hole, made when a view first has one.</summary>
    private sealed class FramedSheet(GL gl, string fragment, params string[] names)
    {
        private ShaderProgram? framed;

        public ShaderProgram Whole { get; } = new(gl, "sheet.vert", fragment, names);

        public ShaderProgram Framed => framed ??= new(gl, "sheet.vert", fragment, [.. names, "FRAMED"]);
    }
}

/// <summary>A rectangle of pixels, from the bottom left as the graphics card counts them, its right and top beyond it.</summary>
internal readonly record struct Pixels(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public Vector4 AsVector => new(Left, Bottom, Right, Top);

    public Pixels Shrunk(int margin) => new(Left + margin, Bottom + margin, Right - margin, Top - margin);

    /// <summary>From -1 to 1 across a sheet of this size.</summary>
    public Vector4 On(int width, int height) =>
        new(Left * 2f / width - 1, Bottom * 2f / height - 1, Right * 2f / width - 1, Top * 2f / height - 1);
}
