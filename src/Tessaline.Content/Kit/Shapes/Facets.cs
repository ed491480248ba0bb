using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The lump that rocks and crags are heaped from: what is left of a block when it has been split along some planes.</summary>
internal static class Facets
{
    private const float Neck = 0.25f;

    /// <summary>Adds one that rises size.Y above its foot and reaches a little below it. A gloom darkens its top.</summary>
    /// <returns>Points along its upper edges, where moss and trees can root.</returns>
    public static List<Vector3> AddLump(
        this Mesh mesh, Vector3 foot, Vector3 size, Finish finish, Chance chance, float detail, float gloom = 0)
    {
        var (cuts, lean, brows) = (Cuts(chance, detail), chance.Spread(new Vector3(0.2f, 0, 0.2f)), new List<Vector3>());
        var (scale, bulk) = (size * new Vector3(0.5f, 0.8f, 0.5f), Min(size.X, Min(size.Y * 1.5f, size.Z)));

        // However tall it is, its shoulders keep their slope, so that snow can lie on them.
        var head = scale with { Y = Min(scale.Y, (scale.X + scale.Z) * 0.85f) };
        float Height(float y) =>
            y > Neck ? size.Y - (0.97f - y) * head.Y : (size.Y - (0.97f - Neck) * head.Y) * (y + 0.28f) / (Neck + 0.28f);
        Vector3 Place(Vector3 point)
        {
            var rough = point * 2.7f + foot;
            var chip = new Vector3(Noise.At(rough), Noise.At(rough + Up * 9), Noise.At(rough - Up * 9)) - new Vector3(0.5f);
            return foot + ((point + lean * point.Y) * scale) with { Y = Height(point.Y) } + chip * bulk * 0.16f;
        }

        foreach (var cut in cuts)
        {
            var face = Face(cut, cuts);
            if (face.Count < 3) continue;
            var (first, middle, isFine) = (mesh.Vertices.Count, face.Aggregate(Vector3.Add) / face.Count, detail >= 0.6f);
            if (isFine)
            {
                face = [middle, .. face.SelectMany((corner, i) => (Vector3[])[corner, (corner + face[(i + 1) % face.Count]) / 2]), face[0]];
            }

            var tone = chance.Range(0.9f, 1.1f);
            foreach (var point in face)
            {
                var corner = finish.At(Place(point), ((cut.Normal + point * 0.45f) / head).Normalized);
                mesh.Vertices.Add(corner with { Color = corner.Color * (tone * (1 - gloom * point.Y)) });
            }

            for (var i = 2; i < face.Count; i++) mesh.Indices.AddRange(first, first + i - 1, first + i);
            if (cut.Normal.Y > 0.4f) brows.Add(Place(face.MaxBy(point => point.Y)));
            if (cut.Normal.Y is > -0.5f and < 0.6f) AxeCuts(face, middle, cut.Normal);
        }

        return brows;

        // Short strokes struck down from the upper edge of a wall.
        void AxeCuts(List<Vector3> face, Vector3 middle, Vector3 normal)
        {
            foreach (var start in face.Where(point => point.Y > middle.Y + 0.05f && chance.Value < 0.7f * detail * detail + 0.1f))
            {
                var from = Vector3.Lerp(start, middle, chance.Range(0.05f, 0.4f));
                var fall = (middle - start - Up * 0.5f) * chance.Range(0.3f, 0.7f);
                fall -= normal * Vector3.Dot(fall, normal);
                mesh.Stroke(t => Place(from + fall * t + normal * 0.05f), bulk * chance.Range(0.008f, 0.03f),
                    Palette.Ink.WithAlpha(chance.Range(0.25f, 0.6f)), steps: 2, dryness: 0.8f);
            }
        }
    }

    // A ring of walls, a ring of shoulders, a tilted cap and a floor.
    private static List<Plane> Cuts(Chance chance, float detail)
    {
        var start = chance.Value;
        Plane Cut(float turn, float rise, float near, float far) =>
            new((Ring(start + turn) + Up * rise).Normalized, -chance.Range(near, far));
        return
        [
            .. Middles(detail < 0.6f ? 5 : 8).Select(turn => Cut(turn + chance.Spread(0.04f), chance.Range(-0.08f, 0.3f), 0.72f, 0.95f)),
            .. Middles(detail < 0.6f ? 3 : 6).Select(turn => Cut(turn + chance.Spread(0.09f), chance.Range(0.5f, 1.5f), 0.78f, 0.96f)),
            Cut(chance.Value, 4, 0.9f, 0.95f),
            new(-Up, -0.5f),
        ];
    }

    private static List<Vector3> Face(Plane cut, List<Plane> cuts)
    {
        var (centre, side) = (cut.Normal * -cut.D, RightOf(cut.Normal) * 4);
        var across = Vector3.Cross(cut.Normal, side);
        List<Vector3> face = [centre + side, centre + across, centre - side, centre - across];
        foreach (var other in cuts.Where(other => other != cut))
        {
            var kept = new List<Vector3>();
            for (var i = 0; i < face.Count; i++)
            {
                var (from, to) = (face[i], face[(i + 1) % face.Count]);
                var (before, after) = (Plane.DotCoordinate(other, from), Plane.DotCoordinate(other, to));
                if (before <= 0) kept.Add(from);
                if (before <= 0 != after <= 0) kept.Add(Vector3.Lerp(from, to, before / (before - after)));
            }

            face = kept;
        }

        return face;
    }
}
