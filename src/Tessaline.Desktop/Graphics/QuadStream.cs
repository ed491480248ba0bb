using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>Quads that are sent anew in each frame.</summary>
internal sealed class QuadStream
{
    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    private readonly GL gl;
    private readonly uint array;
    private readonly uint buffer;
    private int indexedQuads;
    private nuint room;
    private MarkCorner[] moved = [];

    public QuadStream(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(array = gl.GenVertexArray());
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer = gl.GenBuffer());
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.LayOut(3, 2, 4, 3);
    }

    public void Fill(ReadOnlySpan<MarkCorner> corners)
    {
        gl.BindVertexArray(array);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.Send(GLEnum.ArrayBuffer, corners, ref room);
        if (corners.Length / 4 <= indexedQuads) return;

        indexedQuads = corners.Length / 2;
        var indices = new int[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++) indices[i] = i / 6 * 4 + TwoTriangles[i % 6];
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
    }

    /// <summary>
    /// Sends the quads of pictures again, with their corners moved into a rectangle of the texture. Where each corner was on its own
    /// picture goes along in its pixels, which a picture has no use for, for the grain that it dissolves with.
    /// </summary>
    /// <param name="area">The rectangle's offset and size, in x, y and z, w.</param>
    public unsafe void Refill(int firstQuad, ReadOnlySpan<MarkCorner> corners, Vector4 area)
    {
        if (moved.Length < corners.Length) moved = new MarkCorner[Math.Max(corners.Length, moved.Length * 2)];
        var (offset, size) = (new Vector2(area.X, area.Y), new Vector2(area.Z, area.W));
        for (var i = 0; i < corners.Length; i++)
        {
            var (uv, steps) = (corners[i].Uv, Vector2.Round(Vector2.Clamp(corners[i].Uv, Vector2.Zero, Vector2.One) * 4095));
            moved[i] = corners[i] with { Uv = offset + uv * size, Pixels = 1 + steps.X + 4096 * steps.Y };
        }

        gl.BufferSubData<MarkCorner>(GLEnum.ArrayBuffer, firstQuad * 4 * sizeof(MarkCorner), moved.AsSpan(0, corners.Length));
    }

    public void Draw(int firstQuad, int quads) => gl.DrawIndexed(firstQuad * 6, quads * 6);
}
