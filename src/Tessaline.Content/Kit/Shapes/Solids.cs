using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Closed bodies: turned, swept, sawn and cut out.</summary>
public static class Solids
{
    extension(Mesh mesh)
    {
        /// <summary>
        /// Turns a profile about the upright axis. It runs up the outside and, for a vessel, on down the inside; both ends are closed.
        /// A smooth one curves through its points; a sharp one goes straight between them.
        /// </summary>
        public Mesh Lathe(
            (float Radius, float Y)[] profile, Finish finish, Vector3 at = default, int sides = 20, bool sharp = false, float detail = 1)
        {
            Vector3[] given = [.. profile.Select(point => new Vector3(point.Radius, point.Y, 0))];
            var outline = sharp ? given : new Spline(given).Subdivided(Detailed(4, detail));
            Vector3[] closed = [outline[0] with { X = 0 }, .. outline, outline[^1] with { X = 0 }];
            var rows = detail < 0.5f ? closed : Bevelled(closed);
            var columns = sides <= 8 ? sides : Detailed(sides, detail, 6);
            return mesh.Grid(
                columns, rows.Length - 1, (i, j) => at + Ring(i % columns / (float)columns) * Max(rows[j].X, 0) + Up * rows[j].Y, finish);
        }

        /// <summary>An egg, a bead or a bun, by its full size.</summary>
        public Mesh Ball(Vector3 at, Vector3 size, Finish finish, float detail = 1) => mesh.Surface(
            Detailed(12, detail, 5), Detailed(8, detail, 3), (u, v) => at + (Ring(u) * Sin(v * PI) - Up * Cos(v * PI)) * size / 2, finish);

        /// <summary>A level ring: a hoop, a rim, a coil of rope.</summary>
        public Mesh Hoop(Vector3 at, float radius, float thickness, Finish finish, float detail = 1) => mesh.Surface(
            Detailed(18, detail, 6), 5, (u, v) =>
                at + Ring(u) * (radius + Cos(v * Tau) * thickness / 2) + Up * Sin(v * Tau) * thickness / 2, finish);

        /// <summary>A round rod that curves through some points, and tapers if it is given a radius for its tip.</summary>
        public Mesh Sweep(Vector3[] through, float radius, Finish finish, float? tip = null, float detail = 1) => mesh.Sweep(
            new Spline(through).At, t => float.Lerp(radius, tip ?? radius, t), finish,
            through.Length == 2 ? 1 : Detailed(4 * (through.Length - 1), detail, 2), Detailed(7, detail, 4));

        public Mesh Sweep(Func<float, Vector3> spine, Func<float, float> radius, Finish finish, int steps = 12, int sides = 7)
        {
            var rings = new List<(Vector3 Centre, Vector3 Side, Vector3 Across)>();
            var side = Vector3.Zero;
            foreach (var t in Steps(steps))
            {
                // Each ring takes its turn from the one before, so the rod never twists.
                var along = (spine(Min(t + 0.01f, 1)) - spine(Max(t - 0.01f, 0))).Normalized;
                side = t == 0 ? RightOf(along) : (side - along * Vector3.Dot(side, along)).Normalized;
                if (t == 0) rings.Add((spine(0) - along * radius(0) * 0.25f, default, default));
                rings.Add((spine(t), side * radius(t), Vector3.Cross(side, along) * radius(t)));
                if (t == 1) rings.Add((spine(1) + along * radius(1) * 0.25f, default, default));
            }

            return mesh.Grid(
                sides, rings.Count - 1, (i, j) =>
                    rings[j].Centre + rings[j].Side * Cos(i * Tau / sides) + rings[j].Across * Sin(i * Tau / sides), finish);
        }

        /// <summary>
        /// A bevelled plank or beam. It lies on its broad side, which looks toward <paramref name="face"/> if that is given.
        /// </summary>
        /// <param name="bands">Rings between its ends, where a wash can change.</param>
        public Mesh Beam(
            Vector3 from, Vector3 to, float width, float thickness, Finish finish, Vector3? face = null, float detail = 1, int bands = 0)
        {
            var (along, length) = ((to - from).Normalized, Vector3.Distance(from, to));
            var side = face is { } toward ? Vector3.Cross(toward, along).Normalized : RightOf(along);
            var (across, x, y) = (Vector3.Cross(side, along), width / 2, thickness / 2);
            var bevel = Min(Min(x, y), length / 2) * 0.22f;
            Vector2[] half = detail < 0.5f
                ? [new(x, y), new(-x, y)] : [new(x, y - bevel), new(x - bevel, y), new(bevel - x, y), new(-x, y - bevel)];
            Vector2[] section = [.. half, .. half.Select(corner => -corner)];

            // Only a stout one shows enough of its ends for them to need a bevel too.
            var inset = new Vector2(1 - bevel / x, 1 - bevel / y);
            (float Distance, Vector2 Scale)[] between = [.. Middles(bands).Select(t => (float.Lerp(bevel, length - bevel, t), Vector2.One))];
            (float Distance, Vector2 Scale)[] rings = detail >= 0.5f && Min(width, thickness) > length / 6
                ? [(0, default), (0, inset), (bevel, Vector2.One), .. between, (length - bevel, Vector2.One), (length, inset), (length, default)]
                : [(0, default), (0, Vector2.One), .. between, (length, Vector2.One), (length, default)];
            return mesh.Grid(section.Length, rings.Length - 1, (i, j) =>
            {
                var corner = section[i % section.Length] * rings[j].Scale;
                return from + along * rings[j].Distance + side * corner.X + across * corner.Y;
            }, finish);
        }

        /// <summary>A bevelled block that stands on the middle of its underside.</summary>
        public Mesh Block(Vector3 foot, Vector3 size, Finish finish, float detail = 1)
        {
            // A wall as high as a person is washed more than once: damp darkens its foot, shade lies under its head, and each wash
            // leaves a wet edge where it stopped.
            var (first, isWall) = (mesh.Vertices.Count, size.Y > 1.2f && detail >= 0.5f);
            mesh.Beam(foot, foot + Up * size.Y, size.X, size.Z, finish, detail: detail, bands: isWall ? 4 : 0);
            for (var i = first; isWall && i < mesh.Vertices.Count; i++)
            {
                var corner = mesh.Vertices[i];
                var h = Maths.Clamp01((corner.Position.Y - foot.Y) / size.Y);
                var wash = (0.78f + 0.22f * Maths.SmoothStep(0, 0.3f, h)) * (1 - 0.18f * Maths.SmoothStep(0.65f, 1, h))
                    * (1 - 0.06f * Exp(-Pow((h - 0.3f) * 12, 2)));
                mesh.Vertices[i] = corner with { Color = corner.Color * wash };
            }

            if (finish.Contour == 0 || detail < 0.5f) return mesh;

            // A bevel is too soft to be outlined from the front, so the edges are drawn in.
            var least = Min(size.X, Min(size.Y, size.Z));
            var (reach, ink) = (size / 2 - new Vector3(least * 0.035f), Palette.Ink.WithAlpha(0.6f));
            Vector3 Corner(int i, float y) => foot + Up * size.Y / 2 + reach * new Vector3(i % 4 < 2 ? 1 : -1, y, (i + 1) % 4 < 2 ? 1 : -1);
            return mesh.Each(Enumerable.Range(0, 4), i => mesh
                .Line([Corner(i, -1), Corner(i, 1)], Sqrt(least) * 0.014f, ink)
                .Line([Corner(i, 1), Corner(i + 1, 1)], Sqrt(least) * 0.014f, ink));
        }

        /// <summary>An outline in x and y, cut from a board. It may be hollowed but must not cross itself.</summary>
        public Mesh Extrude((float X, float Y)[] outline, float thickness, Finish finish, Vector3 at = default, bool smooth = false)
        {
            Vector3[] edge = [.. outline.Select(point => new Vector3(point.X, point.Y, 0))];
            if (smooth) edge = new Spline([edge[^1], .. edge, edge[0], edge[1]]).Subdivided(4)[4..^5];
            var count = edge.Length;
            if (Enumerable.Range(0, count).Sum(i => Vector3.Cross(edge[i], edge[(i + 1) % count]).Z) < 0) Array.Reverse(edge);

            Vector3 Outward(int i) => Vector3.Cross(
                (edge[(i + 1) % count] - edge[i]).Normalized + (edge[i] - edge[(i + count - 1) % count]).Normalized, Vector3.UnitZ)
                    .Normalized;
            var (first, bevel) = (mesh.Vertices.Count, Min(thickness * 0.2f, 0.02f));
            float[] depths = [thickness / 2, thickness / 2 - bevel, bevel - thickness / 2, -thickness / 2];
            mesh.Grid(count, 3, (i, j) => at + edge[i % count] + Outward(i % count) * (j is 1 or 2 ? bevel : 0) + Vector3.UnitZ * depths[j],
                finish,
                (_, v, corner) => v is 0 or 1 ? corner with { Normal = Vector3.UnitZ * (1 - 2 * v) } : corner);
            foreach (var (a, b, c) in Ears(edge))
            {
                mesh.Indices.AddRange(first + a, first + b, first + c);
                mesh.Indices.AddRange(first + 3 * count + c, first + 3 * count + b, first + 3 * count + a);
            }

            return mesh;
        }
    }

    /// <summary>Takes the edge off each sharp corner, so that the faces on both sides of it keep their own shade.</summary>
    internal static Vector3[] Bevelled(Vector3[] line)
    {
        Vector3[] points = [.. line.Where((point, i) => i == 0 || !point.IsAt(line[i - 1]))];
        return [.. points.SelectMany<Vector3, Vector3>((point, i) =>
        {
            if (i == 0 || i == points.Length - 1) return [point];
            var (back, on) = (points[i - 1] - point, points[i + 1] - point);
            if (Vector3.Dot(back.Normalized, on.Normalized) < -0.75f) return [point];
            var bevel = Min(back.Length(), on.Length()) * 0.08f;
            return [point + back.Normalized * bevel, point + on.Normalized * bevel];
        })];
    }

    // Cuts an anticlockwise outline into triangles, by snipping off one empty corner after another.
    private static IEnumerable<(int A, int B, int C)> Ears(Vector3[] edge)
    {
        float Turn(int a, int b, int c) => Vector3.Cross(edge[b] - edge[a], edge[c] - edge[a]).Z;
        var left = Enumerable.Range(0, edge.Length).ToList();
        for (int i = 0, misses = 0; left.Count > 2; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            var isEar = Turn(a, b, c) > 0
                && !left.Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
            if (!isEar && misses++ < left.Count) continue;
            yield return (a, b, c);
            left.RemoveAt(i);
            misses = 0;
        }
    }
}
