using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>Quads that are sent anew in each frame: a frame's marks in the order they are drawn, its pictures' quads cut and placed.</summary>
internal sealed class QuadStream
{
    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    private readonly GL gl;
    private readonly uint array;
    private readonly uint buffer;
    private readonly List<MarkCorner> placed = [];
    private readonly List<MarkCorner> uncut = [];
    private int indexedQuads;
    private nuint room;

    public QuadStream(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(array = gl.GenVertexArray());
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer = gl.GenBuffer());
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.LayOut(3, 2, 4, 3);
    }

    /// <summary>Forgets the pictures placed for the last frame.</summary>
    public void Clear() => placed.Clear();

    /// <summary>Gives back the room that the last scene's frames needed, as when it is left: the next may need far less.</summary>
    public unsafe void Forget()
    {
        placed.Clear();
        placed.TrimExcess();
        uncut.Clear();
        uncut.TrimExcess();
        gl.BindVertexArray(array);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.BufferData(GLEnum.ArrayBuffer, room = 0, null, GLEnum.DynamicDraw);
        gl.BufferData(GLEnum.ElementArrayBuffer, 0, null, GLEnum.StaticDraw);
        indexedQuads = 0;
    }

    /// <summary>
    /// Lays out the quads of pictures again, cut down to the parts of the picture that are painted, with their corners moved into
    /// the rectangle of the texture that holds it. Where each corner lies on its own picture goes along in its pixels, which a
    /// picture has no use for, for the grain that it dissolves with.
    /// </summary>
    /// <returns>The first of them among those placed since <see cref="Clear"/>, and how many there are.</returns>
    /// <param name="halvings">The smallest size of the print that is read, in halvings from its own.</param>
    public (int First, int Quads) Place(ReadOnlySpan<MarkCorner> corners, in Placement placement, int halvings)
    {
        var inked = placement.InkedDownTo(halvings);
        var first = placed.Count / 4;
        var (offset, size) = (new Vector2(placement.Area.X, placement.Area.Y), new Vector2(placement.Area.Z, placement.Area.W));
        Span<MarkCorner> cut = stackalloc MarkCorner[4];
        for (var quad = 0; quad < corners.Length; quad += 4)
        {
            var whole = corners.Slice(quad, 4);
            if (inked is not { } parts || !IsLaidFlat(whole))
            {
                Add(whole, offset, size);
                continue;
            }

            foreach (var part in parts)
            {
                Cut(whole, part, cut);
                Add(cut, offset, size);
            }
        }

        return (first, placed.Count / 4 - first);
    }

    /// <summary>
    /// Lays out quads again without what a rectangle of the screen hides, in pixels from its bottom left (see <see cref="HoleCut"/>).
    /// They may be among those placed already.
    /// </summary>
    /// <returns>The first of them among those placed since <see cref="Clear"/>, and how many there are.</returns>
    public (int First, int Quads) Cut(ReadOnlySpan<MarkCorner> corners, in Matrix4x4 projection, Vector2 screen, Vector4 hole)
    {
        uncut.Clear();
        uncut.AddRange(corners);
        var (first, count) = (placed.Count / 4, 0);
        for (var quad = 0; quad < uncut.Count; quad += 4)
        {
            count += HoleCut.Add(CollectionsMarshal.AsSpan(uncut).Slice(quad, 4), projection, screen, hole, placed);
        }

        return (first, count);
    }

    /// <summary>Sends the quads to be drawn in this frame.</summary>
    public unsafe void Fill(ReadOnlySpan<MarkCorner> corners)
    {
        gl.BindVertexArray(array);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.Make(GLEnum.ArrayBuffer, (nuint)(corners.Length * sizeof(MarkCorner)), ref room);
        if (!corners.IsEmpty) gl.BufferSubData(GLEnum.ArrayBuffer, 0, corners);
        if (corners.Length / 4 <= indexedQuads) return;

        indexedQuads = corners.Length / 2;
        var indices = new int[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++) indices[i] = i / 6 * 4 + TwoTriangles[i % 6];
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
    }

    /// <summary>The corners of pictures' quads placed since <see cref="Clear"/>, from the first of them.</summary>
    public ReadOnlySpan<MarkCorner> Placed => CollectionsMarshal.AsSpan(placed);

    public void Draw(int firstQuad, int quads)
    {
        gl.BindVertexArray(array);
        gl.DrawIndexed(firstQuad * 6, quads * 6);
    }

    /// <summary>
    /// Whether a quad is laid from the picture's top left round to its bottom left, as a flat parallelogram, so that the world's
    /// points follow the picture's evenly across it and any part of it can be cut out.
    /// </summary>
    private static bool IsLaidFlat(ReadOnlySpan<MarkCorner> quad) =>
        quad[0].Uv == Vector2.Zero && quad[1].Uv == Vector2.UnitX && quad[2].Uv == Vector2.One && quad[3].Uv == Vector2.UnitY
        && Vector3.DistanceSquared(quad[0].Position + quad[2].Position, quad[1].Position + quad[3].Position)
            <= 1e-8f * Vector3.DistanceSquared(quad[0].Position, quad[2].Position);

    /// <summary>The part of a quad that is laid flat over a band of its picture.</summary>
    private static void Cut(ReadOnlySpan<MarkCorner> quad, in Band part, Span<MarkCorner> cut)
    {
        var (origin, across, down) = (quad[0].Position, quad[1].Position - quad[0].Position, quad[3].Position - quad[0].Position);
        var (topLeft, topRight, bottomRight, bottomLeft) = part.Corners;
        ReadOnlySpan<Vector2> uvs = [topLeft, topRight, bottomRight, bottomLeft];
        for (var i = 0; i < 4; i++) cut[i] = quad[i] with { Position = origin + across * uvs[i].X + down * uvs[i].Y, Uv = uvs[i] };
    }

    private void Add(ReadOnlySpan<MarkCorner> quad, Vector2 offset, Vector2 size)
    {
        foreach (var corner in quad)
        {
            var (uv, steps) = (corner.Uv, Vector2.Round(Vector2.Clamp(corner.Uv, Vector2.Zero, Vector2.One) * 4095));
            placed.Add(corner with { Uv = offset + uv * size, Pixels = 1 + steps.X + 4096 * steps.Y });
        }
    }
}
