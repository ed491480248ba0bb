using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The lump that rocks and crags are heaped from: a worn boulder, round where the weather has had it and flattened where it
/// split, with ink in its cracks.
/// </summary>
internal static class Lumps
{
    /// <summary>
    /// Where a tuft of moss so tall stands on a shoulder, rooted in it: the tuft's leaves lie across the middle of its picture, so it
    /// is set with their foot a little into the stone. Lifted higher, seen edge on, they stood clear of the stone in the air.
    /// </summary>
    public static Vector3 MossOn((Vector3 Point, Vector3 Normal) brow, float height) =>
        brow.Point + brow.Normal * height * 0.08f + Up * height * 0.14f;

    /// <summary>
    /// Adds one that rises size.Y above its foot and reaches a little below it. A gloom darkens its top. Bedded rock is drawn with
    /// so many dry strokes along its beds, round its sides.
    /// </summary>
    /// <returns>Points along its upper shoulders, where moss and trees can root, each with the way its facet faces.</returns>
    public static List<(Vector3 Point, Vector3 Normal)> AddLump(
        this Mesh mesh, Vector3 foot, Vector3 size, Finish finish, Chance chance, float detail, float gloom = 0, int bedding = 0)
    {
        var (start, lean, seed) = (chance.Value, chance.Spread(new Vector3(0.25f, 0, 0.25f)), foot + new Vector3(chance.Range(0, 50)));
        var (half, bulk) = (size * new Vector3(0.5f, 0.6f, 0.5f), Min(size.X, Min(size.Y * 1.5f, size.Z)));
        var middle = foot + Up * size.Y * 0.38f;
        var fineness = Pow(detail, 1.7f);
        var (columns, rows) = (Detailed(15 * fineness, 1, 6), Detailed(8 * fineness, 1, 3));

        // Where it split: a few planes that press the round flat near them, and leave it round away from them.
        var splits = Middles(chance.Range(2, 5)).Select(turn =>
            new Plane((Ring(start + turn + chance.Spread(0.08f)) + Up * chance.Range(-0.2f, 0.9f)).Normalized, -chance.Range(0.55f, 0.8f)))
            .ToList();

        Vector3 Shape(float u, float v)
        {
            var d = Ring(u) * Sin(v * PI) - Up * Cos(v * PI);
            var worn = 0.76f + 0.5f * Noise.At(d * 1.3f + seed) + 0.34f * Abs(Noise.At(d * 3.1f + seed) - 0.5f)
                + 0.1f * Noise.At(d * 7.3f + seed);
            var point = d * worn;
            foreach (var split in splits)
            {
                var past = Plane.DotCoordinate(split, point);
                if (past > 0) point -= split.Normal * past * 0.72f;
            }

            // Its underside is buried, and its head is never so steep that snow cannot lie.
            point.Y *= point.Y < 0 ? 0.6f : 0.85f;
            // A coarse one is drawn a little larger, so that its few faces hold as much as its round would.
            return middle + (point * (1 + 0.5f / (rows * rows)) + lean * Max(point.Y, 0)) * half;
        }

        // The grid's corners, worked out once: the cracks look up the facets under each of their points many times over, and
        // working the corners out again at each look made a stone cost some eight times as much to build as its surface alone.
        var corners = new Vector3[columns + 1, rows + 1];
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++) corners[i, j] = Shape(i / (float)columns, j / (float)rows);
        }

        var tone = chance.Range(0.9f, 1.1f);
        // A bed of rock keeps its own shadow under its lip, where the one below it goes in.
        var undercut = bedding > 0 ? 0.5f : 0;
        mesh.Grid(columns, rows, (i, j) => corners[i, j], finish, (_, v, corner) =>
        {
            var shadow = 1 - undercut * Maths.SmoothStep(0.35f, -0.45f, corner.Normal.Y);
            return corner with { Color = corner.Color * (tone * (1 - gloom * Max(2 * v - 0.8f, 0)) * shadow) };
        });

        var brows = Middles(Detailed(5, detail, 2)).Select(turn => OnFacets(start + turn + chance.Spread(0.05f), 0.8f)).ToList();
        Cracks();
        Beds();
        return brows;

        // The grain of bedded stone, in dry strokes that run level round its sides, broken, and thicker where they cross its middle.
        void Beds()
        {
            for (var i = 0; i < bedding; i++)
            {
                var (u, v, length) = (chance.Value, chance.Range(0.38f, 0.74f), chance.Range(0.05f, 0.13f));
                var (slope, width, turn) = (chance.Spread(0.04f), bulk * chance.Range(0.012f, 0.026f), i);
                Crack(t => (u + length * t, v + slope * t + 0.012f * Sin(t * 7 + turn)), width, chance.Range(0.3f, 0.55f), 6, 0.85f);
            }
        }

        // Each runs down from a shoulder, wandering and thinning, and sometimes forks.
        void Cracks()
        {
            var count = Detailed(chance.Range(3, 6), Min(detail * detail + 0.2f, 1), 0);
            for (var i = 0; i < count; i++)
            {
                var (u, top, length) = (chance.Value, chance.Range(0.62f, 0.82f), chance.Range(0.15f, 0.35f));
                var (wander, width) = (chance.Spread(0.05f), bulk * chance.Range(0.014f, 0.032f));
                var turn = i;
                Crack(t => (u + wander * t + 0.015f * Sin(t * 11 + turn), top - length * t), width, chance.Range(0.35f, 0.7f), 3, 0.7f);
                if (chance.Value < 0.4f)
                {
                    var (from, side) = (chance.Range(0.3f, 0.6f), chance.Spread(0.06f));
                    Crack(t => (u + wander * from + side * t, top - length * (from + 0.4f * t)), width * 0.6f, 0.35f, 2, 0.8f);
                }
            }
        }

        // A stroke along a path across the grid, at so many steps, each just off the faces that are drawn, so that the ink lies on
        // them and not in them: a coarse lump's facets cut well inside its round, and ink laid on the round itself stood off the
        // stone, in the air beside its outline. Straight from one face over a ridge to the next, the stroke cut under the ridge and
        // broke there: where it would pass under a ridge, a point is laid on the ridge, and the points on either side of one that
        // it clears by less than half the lift stand further off their faces, as far as that needs.
        void Crack(Func<float, (float U, float V)> path, float width, float alpha, int steps, float dryness)
        {
            var (lift, clear) = (bulk * 0.012f, bulk * 0.006f);
            (Vector3 Point, Vector3 Normal) On(float t) => path(t) is var (u, v) ? OnFacets(u, v) : default;

            // How far the stroke between two points, each lifted so far, falls short of clearing the stone, and where it is most.
            (float Shortfall, float At) Between(float from, float to, float fromLift, float toLift)
            {
                var ((a, aNormal), (b, bNormal)) = (On(from), On(to));
                var (shortfall, at) = (0f, 0f);
                for (var k = 1; k < 8; k++)
                {
                    var t = float.Lerp(from, to, k / 8f);
                    var (point, normal) = On(t);
                    var over = Vector3.Dot(Vector3.Lerp(a + aNormal * fromLift, b + bNormal * toLift, k / 8f) - point, normal);
                    if (clear - over > shortfall) (shortfall, at) = (clear - over, t);
                }

                return (shortfall, at);
            }

            // A stretch that is not split again keeps its shortfall, which then lifts its two ends.
            var (along, shortfalls) = (Steps(steps).ToList(), new List<float>());
            for (var i = 0; i < along.Count - 1;)
            {
                var (shortfall, at) = Between(along[i], along[i + 1], lift, lift);
                if (shortfall > clear && along.Count < 3 * (steps + 1)) along.Insert(i + 1, at);
                else
                {
                    shortfalls.Add(shortfall);
                    i++;
                }
            }

            var lifts = along.Select(_ => lift).ToArray();
            for (var i = 0; i < along.Count - 1; i++)
            {
                (lifts[i], lifts[i + 1]) = (Max(lifts[i], lift + shortfalls[i]), Max(lifts[i + 1], lift + shortfalls[i]));
            }

            var points = along.Select((t, i) => On(t) is var (point, normal)
                ? new RibbonPoint(point + normal * lifts[i], width * (0.3f + 0.7f * Sin(Pow(t, 0.6f) * 3.3f))) : default);
            mesh.Ribbons.Add(new([.. points], Palette.Ink.WithAlpha(alpha), dryness));
        }

        // Where the two triangles of the grid's cell at (u, v) lie, and which way that one faces, as the surface is cut. A cell at
        // the crown or the foot closes to a point, and is one triangle spread from it.
        (Vector3 Point, Vector3 Normal) OnFacets(float u, float v)
        {
            var (across, up) = ((u - MathF.Floor(u)) * columns, Maths.Clamp01(v) * rows);
            var (i, j) = (Math.Min((int)across, columns - 1), Math.Min((int)up, rows - 1));
            var (a, b) = (across - i, up - j);
            var (c00, c10, c01, c11) = (corners[i, j], corners[i + 1, j], corners[i, j + 1], corners[i + 1, j + 1]);
            var (point, normal) = Vector3.DistanceSquared(c01, c11) < 1e-8f
                ? (Vector3.Lerp(Vector3.Lerp(c00, c10, a), c01, b), Vector3.Cross(c10 - c00, c01 - c00))
                : Vector3.DistanceSquared(c00, c10) < 1e-8f
                    ? (Vector3.Lerp(c00, Vector3.Lerp(c01, c11, a), b), Vector3.Cross(c11 - c00, c01 - c00))
                    : a + b <= 1
                        ? (c00 + a * (c10 - c00) + b * (c01 - c00), Vector3.Cross(c10 - c00, c01 - c00))
                        : (c11 + (1 - a) * (c01 - c11) + (1 - b) * (c10 - c11), Vector3.Cross(c01 - c11, c10 - c11));
            normal = normal.Normalized;
            return (point, Vector3.Dot(normal, point - middle) < 0 ? -normal : normal);
        }
    }
}
