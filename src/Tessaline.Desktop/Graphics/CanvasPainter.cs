using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>Draws the interface over the world. It always waits for its pictures, so that a text never blinks.</summary>
internal sealed class CanvasPainter(GL gl)
{
    private const int FramesBetweenSweeps = 600;

    private static readonly Picture Plain = new(1, 1, canvas => canvas.Clear(SKColors.White));

    private readonly ShaderProgram program = new(gl, "canvas.vert", "canvas.frag");
    private readonly QuadStream stream = new(gl);
    private readonly List<CanvasQuad> quads = [];
    private readonly List<MarkCorner> corners = [];
    private int frames;

    public PictureStore Pictures { get; } = new(gl);

    public void Draw(World world)
    {
        if (++frames % FramesBetweenSweeps == 0) Pictures.Sweep();
        quads.Clear();
        corners.Clear();
        world.Canvases.Draw(quads);
        foreach (var quad in quads)
        {
            Pictures.Request(PrintOf(quad));
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
            {
                var pixel = quad.Corner + quad.Across * corner.X + quad.Up * corner.Y;
                var uv = quad.Source.Min + quad.Source.Size * corner;
                corners.Add(new(new(pixel / world.ScreenSize * 2 - Vector2.One, 0), new(uv.X, 1 - uv.Y), quad.Color));
            }
        }

        program.Use();
        stream.Fill(CollectionsMarshal.AsSpan(corners));
        for (int first = 0, end = 1; first < quads.Count; end++)
        {
            var print = PrintOf(quads[first]);
            if (end < quads.Count && PrintOf(quads[end]) == print) continue;
            if (Pictures.Bind(print, wait: true)) stream.Draw(first, end - first);
            first = end;
        }
    }

    private static Print PrintOf(in CanvasQuad quad) => quad.Picture is { } picture ? new(picture, quad.Scale) : new(Plain);
}
