using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>The vertices of the meshes drawn so far in this scene, and the one list of indices that each frame fills afresh.</summary>
internal sealed class MeshStore(GL gl)
{
    private readonly Dictionary<Mesh, (uint Array, uint Buffer)> uploaded = [];
    private readonly uint indices = gl.GenBuffer();
    private nuint indexRoom;

    public int Count => uploaded.Count;

    public void SetIndices(ReadOnlySpan<int> frameIndices)
    {
        gl.BindBuffer(GLEnum.CopyWriteBuffer, indices);
        gl.Send(GLEnum.CopyWriteBuffer, frameIndices, ref indexRoom);
    }

    public void Bind(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var known))
        {
            gl.BindVertexArray(known.Array);
            return;
        }

        var (array, buffer) = uploaded[mesh] = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(mesh.Vertices), GLEnum.StaticDraw);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        gl.LayOut(3, 3, 4, 4, 1);
    }

    public unsafe void Clear()
    {
        foreach (var (array, buffer) in uploaded.Values)
        {
            gl.DeleteVertexArray(array);
            gl.DeleteBuffer(buffer);
        }

        uploaded.Clear();

        // The next scene's frames may need far fewer indices than the largest of the last.
        gl.BindBuffer(GLEnum.CopyWriteBuffer, indices);
        gl.BufferData(GLEnum.CopyWriteBuffer, indexRoom = 0, (void*)0, GLEnum.DynamicDraw);
    }
}
