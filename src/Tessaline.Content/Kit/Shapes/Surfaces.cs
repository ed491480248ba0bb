using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// What all shapes are made of. Each adds to a mesh and returns it, so that they chain:
/// <c>new Mesh().Lathe(…).Beam(…).Put(lid, at: new(0, 1, 0))</c>.
/// </summary>
public static class Surfaces
{
    extension(Mesh mesh)
    {
        /// <summary>Any surface over the unit square. It is seen from the side on which u runs to the right and v upward.</summary>
        /// <param name="touchUp">Changes each finished corner, given its u and v.</param>
        public Mesh Surface(
            int columns, int rows, Func<float, float, Vector3> at, Finish finish, Func<float, float, Vertex, Vertex>? touchUp = null) =>
            mesh.Grid(columns, rows, (i, j) => at(i / (float)columns, j / (float)rows), finish, touchUp);

        /// <summary>A surface with a back and an edge, which can be seen from anywhere: a leaf, a sail, a hull.</summary>
        public Mesh Sheet(
            int columns, int rows, Func<float, float, Vector3> at, Finish finish, float thickness = 0.01f,
            Func<float, float, Vertex, Vertex>? touchUp = null)
        {
            // The grid runs across the front and home across the back, with an extra row at each end to close it.
            var around = 2 * columns + 2;
            float Across(int i) => Math.Min(i % around, around - 1 - i % around) / (float)columns;
            float Along(int j) => Maths.Clamp01((j - 1f) / rows);
            return mesh.Grid(around, rows + 2, (i, j) =>
            {
                var (u, v) = (Across(i), Along(j));
                var (s, t) = (Math.Clamp(u, 0.02f, 0.98f), Math.Clamp(v, 0.02f, 0.98f));
                var normal = Vector3.Cross(at(s, t + 0.01f) - at(s, t - 0.01f), at(s + 0.01f, t) - at(s - 0.01f, t)).Normalized;
                return at(u, v) + normal * (j == 0 || j == rows + 2 ? 0 : i % around <= columns ? thickness / 2 : -thickness / 2);
            }, finish, touchUp is null
                ? null : (u, v, corner) => touchUp(Across((int)Round(u * around)), Along((int)Round(v * (rows + 2))), corner));
        }

        /// <summary>
        /// A surface by its corners. Those that meet, at a seam or a pole, become one, so that the contour does not tear there.
        /// </summary>
        public Mesh Grid(
            int columns, int rows, Func<int, int, Vector3> at, Finish finish, Func<float, float, Vertex, Vertex>? touchUp = null)
        {
            var (first, corners, places) = (mesh.Vertices.Count, new int[columns + 1, rows + 1], new List<Vector2>());
            for (var j = 0; j <= rows; j++)
            {
                for (var i = 0; i <= columns; i++)
                {
                    var point = at(i, j);
                    var tolerance = 1e-5f + point.Length() * 2e-6f;
                    int? Met(bool exists, int column, int row) =>
                        exists && Vector3.Distance(mesh.Vertices[corners[column, row]].Position, point) < tolerance
                            ? corners[column, row] : null;
                    var met = Met(i > 0, i - 1, j) ?? Met(j > 0, i, j - 1) ?? Met(i == columns, 0, j) ?? Met(j == rows, i, 0);
                    corners[i, j] = met ?? mesh.Vertices.Count;
                    if (met is null)
                    {
                        mesh.Vertices.Add(finish.At(point));
                        places.Add(new(i / (float)columns, j / (float)rows));
                    }

                    if (i == 0 || j == 0) continue;
                    mesh.Triangle(corners[i - 1, j - 1], corners[i - 1, j], corners[i, j - 1]);
                    mesh.Triangle(corners[i, j - 1], corners[i - 1, j], corners[i, j]);
                }
            }

            mesh.SettleNormals(first);
            for (var k = 0; touchUp is not null && k < places.Count; k++)
            {
                mesh.Vertices[first + k] = touchUp(places[k].X, places[k].Y, mesh.Vertices[first + k]);
            }

            return mesh;
        }

        /// <summary>A brush stroke that swells after it lands and thins as it lifts. Its tip sways, its root does not.</summary>
        public Mesh Stroke(
            Func<float, Vector3> spine, float width, Color? color = null, int steps = 5, float sway = 0, float dryness = 0.4f)
        {
            var points = Steps(steps)
                .Select(t => new RibbonPoint(spine(t), width * (0.3f + 0.7f * Sin(Pow(t, 0.6f) * 3.3f)), sway * t * t));
            mesh.Ribbons.Add(new([.. points], color ?? Palette.Ink, dryness));
            return mesh;
        }

        /// <summary>An even line of ink from point to point: a cord, a seam, a lattice.</summary>
        public Mesh Line(IEnumerable<Vector3> points, float width, Color? color = null)
        {
            mesh.Ribbons.Add(new([.. points.Select(point => new RibbonPoint(point, width))], color ?? Palette.Ink, Dryness: 0.1f));
            return mesh;
        }

        /// <summary>A small drawing that turns to the eye, by its centre.</summary>
        public Mesh Sprig(
            Picture picture, Vector3 at, float height, Color? color = null, Facing facing = Facing.Upright, float roll = 0, float sway = 0)
        {
            mesh.Sprigs.Add(
                new(picture, at, new(height * picture.Aspect, height), color ?? Color.White, facing, Rotations.Euler(0, 0, roll), sway));
            return mesh;
        }

        // Each corner gathers the normals of its triangles by their areas, so a broad face stays flat beside a narrow bevel.
        internal void Triangle(int a, int b, int c)
        {
            if (a == b || b == c || c == a) return;
            mesh.Indices.AddRange(a, b, c);
            var origin = mesh.Vertices[a].Position;
            var normal = Vector3.Cross(mesh.Vertices[b].Position - origin, mesh.Vertices[c].Position - origin);
            foreach (var k in (ReadOnlySpan<int>)[a, b, c])
            {
                mesh.Vertices[k] = mesh.Vertices[k] with { Normal = mesh.Vertices[k].Normal + normal };
            }
        }

        internal Mesh SettleNormals(int first)
        {
            for (var k = first; k < mesh.Vertices.Count; k++)
            {
                var normal = mesh.Vertices[k].Normal.Normalized;
                mesh.Vertices[k] = mesh.Vertices[k] with { Normal = normal == Vector3.Zero ? Up : normal };
            }

            return mesh;
        }
    }
}
