using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessaline.Engine;

/// <summary>What drawing has to know about the form of a mesh: which way its faces look, and where they meet.</summary>
internal sealed class Relief
{
    /// <summary>How many faces of a patch are judged together for the lamps that may warm them. A patch holds four.</summary>
    public const int FacesPerPiece = 64;

    private const int FacesPerPatch = 4 * FacesPerPiece;
    private const float CreaseCosine = 0.8f;

    /// <summary>How far apart the normals of a face's corners may be while its shading still sees it as flat.</summary>
    private const float FlatNormals = 1e-4f;

    private static readonly ConditionalWeakTable<Mesh, Lazy<Relief>> Known = [];

    private Relief(Mesh mesh)
    {
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        var indices = CollectionsMarshal.AsSpan(mesh.Indices);
        Faces = new Plane[indices.Length / 3];
        for (var face = 0; face < Faces.Length; face++)
        {
            var (a, b, c) = Corners(vertices, indices[(face * 3)..]);
            var normal = Vector3.Cross(b - a, c - a).Normalized;
            Faces[face] = new(normal, -Vector3.Dot(normal, a));
        }

        Patches = Gather(vertices, indices, FacesPerPatch);
        Pieces = Gather(vertices, indices, FacesPerPiece);

        foreach (ref readonly var vertex in vertices)
        {
            IsStill &= vertex.Sway == 0;
            Finishes |= vertex.Snow > 0 ? Finishes.Snow : 0;
            Finishes |= vertex.Glow > 0 ? Finishes.Glow : 0;
            Grains = MathF.Min(Grains, 1 / MathF.Max(vertex.Grain, 0.01f));
        }

        foreach (var piece in Pieces) Finishes |= piece.IsCurved ? Finishes.Curves : 0;

        var joints = Weld(vertices);
        Sides = Join(vertices, indices, joints);
        Girths = MeasureGirths(vertices, indices, joints);
    }

    /// <summary>A face without area has no normal, and so never looks at the eye.</summary>
    public Plane[] Faces { get; }

    public Patch[] Patches { get; }

    /// <summary>The same faces in runs of <see cref="FacesPerPiece"/>, so that a patch is seen in smaller balls.</summary>
    public Patch[] Pieces { get; }

    /// <summary>Whether no wind moves any of it, so that from the same place it looks the same in every frame.</summary>
    public bool IsStill { get; } = true;

    /// <summary>Which of the finishes that not every surface has are found anywhere on it.</summary>
    public Finishes Finishes { get; }

    /// <summary>How many brush marks its coarsest grain puts in a unit of the mesh, as surface.vert counts them.</summary>
    public float Grains { get; } = float.PositiveInfinity;

    /// <summary>For each index, the side that runs from that corner to the next.</summary>
    public Side[] Sides { get; }

    /// <summary>For each vertex, about how broad the faces around it are. A twig must not drown in its outline.</summary>
    public float[] Girths { get; }

    public static Relief Of(Mesh mesh) => Known.GetValue(mesh, Defer).Value;

    public static int NextCorner(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    private static Lazy<Relief> Defer(Mesh mesh) => new(() => new(mesh));

    /// <summary>The faces in runs of so many, each with the ball that holds them as far as the wind can sway them.</summary>
    private static Patch[] Gather(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int faces)
    {
        var count = indices.Length / 3;
        var runs = new Patch[(count + faces - 1) / faces];
        for (var i = 0; i < runs.Length; i++)
        {
            var (first, end, bounds, isCurved, swaying) = (i * faces, Math.Min((i + 1) * faces, count), Bounds.Empty, false, Bounds.Empty);
            for (var corner = first * 3; corner < end * 3; corner += 3)
            {
                var (face, sways) = (Bounds.Empty, false);
                foreach (var index in indices.Slice(corner, 3))
                {
                    face = face.Including(Bounds.Around(vertices[index].Position, new(6 * MathF.Abs(vertices[index].Sway))));
                    sways |= vertices[index].Sway != 0;
                }

                bounds = bounds.Including(face);
                if (sways) swaying = swaying.Including(face);
            }

            for (var corner = first * 3; corner < end * 3 && !isCurved; corner += 3)
            {
                var normal = vertices[indices[corner]].Normal.Normalized;
                isCurved = Vector3.Distance(normal, vertices[indices[corner + 1]].Normal.Normalized) >= FlatNormals
                    || Vector3.Distance(normal, vertices[indices[corner + 2]].Normal.Normalized) >= FlatNormals;
            }

            runs[i] = new(first, end, bounds.Center, bounds.Size.Length() / 2, isCurved, swaying);
        }

        return runs;
    }

    private static (Vector3, Vector3, Vector3) Corners(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> face) =>
        (vertices[face[0]].Position, vertices[face[1]].Position, vertices[face[2]].Position);

    /// <summary>Gives each vertex the number of the first one at its place, which closes seams and hard edges.</summary>
    private static int[] Weld(ReadOnlySpan<Vertex> vertices)
    {
        var joints = new int[vertices.Length];
        var firstAt = new Dictionary<(int, int, int), int>(vertices.Length);
        for (var i = 0; i < joints.Length; i++)
        {
            // The odd offset keeps round coordinates away from the borders of the cells.
            var cell = Vector3.Round(vertices[i].Position * 1000 + new Vector3(0.137f));
            ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstAt, ((int)cell.X, (int)cell.Y, (int)cell.Z), out var known);
            joints[i] = known ? first : first = i;
        }

        return joints;
    }

    private Side[] Join(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int[] joints)
    {
        var sides = new Side[indices.Length];
        var open = new Dictionary<(int, int), int>();
        for (var corner = 0; corner < Faces.Length * 3; corner++)
        {
            var (start, end) = (indices[corner], indices[NextCorner(corner)]);
            var (from, to, third) = (joints[start], joints[end], joints[indices[NextCorner(NextCorner(corner))]]);
            if (from == to || to == third || third == from)
            {
                sides[corner] = new(corner / 3, false);
            }
            else if (open.Remove((to, from), out var twin))
            {
                var isCrease = Vector3.Dot(Faces[corner / 3].Normal, Faces[twin / 3].Normal) < CreaseCosine
                    && Vector3.Dot(vertices[end].Normal.Normalized, vertices[indices[twin]].Normal.Normalized) < CreaseCosine;
                (sides[corner], sides[twin]) = (new(twin / 3, isCrease), new(corner / 3, false));
            }
            else
            {
                open[(from, to)] = corner;
                sides[corner] = new(Side.Open, false);
            }
        }

        return sides;
    }

    private static float[] MeasureGirths(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int[] joints)
    {
        var girths = new float[vertices.Length];
        for (var corner = 0; corner + 2 < indices.Length; corner += 3)
        {
            var (a, b, c) = Corners(vertices, indices[corner..]);
            var perimeter = (b - a).Length() + (c - b).Length() + (a - c).Length();
            var breadth = Vector3.Cross(b - a, c - a).Length() / MathF.Max(1e-6f, perimeter / 2);
            foreach (var index in indices.Slice(corner, 3)) girths[joints[index]] = MathF.Max(girths[joints[index]], breadth);
        }

        for (var i = 0; i < girths.Length; i++) girths[i] = girths[joints[i]];
        return girths;
    }

    /// <summary>Faces that follow each other, and the ball that holds them. A large mesh is culled patch by patch.</summary>
    /// <param name="IsCurved">Whether the normal bends across any of its faces.</param>
    /// <param name="Swaying">
    /// A box round its faces that the wind moves, as far as it can move them, upright along the mesh's axes; empty where none is.
    /// </param>
    public readonly record struct Patch(int FirstFace, int EndFace, Vector3 Center, float Radius, bool IsCurved, Bounds Swaying)
    {
        /// <summary>Whether the wind moves any of its faces.</summary>
        public bool Sways => !Swaying.IsEmpty;
    }

    /// <summary>Of the two sides that make a crease only one says so, so that it is inked once.</summary>
    public readonly record struct Side(int Neighbour, bool IsCrease)
    {
        public const int Open = -1;
    }
}
