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
        gl.BufferData(GLEnum.ArrayBuffer, corners, GLEnum.StreamDraw);
        if (corners.Length / 4 <= indexedQuads) return;

        indexedQuads = corners.Length / 2;
        var indices = new int[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++) indices[i] = i / 6 * 4 + TwoTriangles[i % 6];
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
    }

    public void Draw(int firstQuad, int quads) => gl.DrawIndexed(firstQuad * 6, quads * 6);
}
