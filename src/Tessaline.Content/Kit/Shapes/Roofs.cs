using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Roofs, placed by the middle of their eaves. A ridge runs along x.</summary>
public static class Roofs
{
    extension(Mesh mesh)
    {
        /// <summary>A hipped roof of tiles, hollow in its slopes and swept up at its corners.</summary>
        public Mesh TiledRoof(Vector3 at, float width, float depth, float rise, Finish? finish = null, float detail = 1)
        {
            var (eaves, tops) = Hips(width, depth, Max(width - depth * 0.75f, width * 0.2f));
            var (tile, ridge) = (finish ?? Finish.Tile, tops[1].X);
            return mesh.Put(Tiles(eaves, tops, rise, tile, detail).Sweep(
                t => new((2 * t - 1) * ridge * 1.2f, rise * (1.03f + 0.2f * Pow(2 * t - 1, 6)), 0),
                _ => depth * 0.025f, tile.Shaded(0.7f), 10, 5), at);
        }

        /// <summary>
        /// A tiled roof of several sides, one of which looks toward -z. With an inner radius it is a skirt round a tower.
        /// </summary>
        public Mesh PagodaRoof(
            Vector3 at, float radius, float rise, int sides = 6, float inner = 0, Finish? finish = null, float detail = 1)
        {
            Vector3[] corners = [.. Middles(sides).Select(turn => Ring(turn - 0.25f))];
            var top = Max(inner, radius * 0.03f);
            return mesh.Put(
                Tiles([.. corners.Select(c => c * radius)], [.. corners.Select(c => c * top)], rise, finish ?? Finish.Tile, detail), at);
        }

        /// <summary>A deep, shaggy hipped roof of straw under a quilt of snow.</summary>
        public Mesh ThatchedRoof(Vector3 at, float width, float depth, float rise, Finish? finish = null, float detail = 1)
        {
            var straw = finish ?? Finish.Thatch;
            var chance = ChanceAt(at);
            var ridge = Max(width - depth * 0.7f, width * 0.2f) / 2;
            var thick = depth * 0.05f;
            Vector3 Slope(float u, float v)
            {
                var round = Ring(u);
                var square = round / Pow(Pow(round.X, 8) + Pow(round.Z, 8), 1 / 8f);
                var lift = 0.1f * Pow(square.X * square.Z, 2) * (1 - v) + 0.07f * square.X * square.X * v;
                var point = square * new Vector3(float.Lerp(width / 2, ridge, v), 0, depth / 2 * (1 - v))
                    + Up * rise * (v * (0.8f + 0.2f * v) + lift);
                return at + point + Up * (Noise.At(point * 1.3f) - 0.5f) * thick * 0.7f;
            }

            var around = 8 * Detailed(5, detail, 2);
            mesh.Grid(around, 4,
                (i, j) => Slope(i / (float)around, j switch { 0 or 4 => 1, 1 => 0.04f, 2 => 0, _ => 0.4f }) - Up * (j < 2 ? thick : 0),
                straw.Bare, (_, v, corner) => v < 0.4f ? corner with { Color = corner.Color * 0.6f } : corner);
            if (straw.Snow > 0)
            {
                float Hem(float u) => 0.03f + 0.2f * Pow(Noise.At(Ring(u) * 4 + at), 2);
                float[] levels = [0, 0.015f, 0.08f, 0.4f, 0.8f, 1];
                mesh.Grid(around, levels.Length - 1, (i, j) => Slope(i / (float)around, float.Lerp(Hem(i / (float)around), 1, levels[j]))
                    + Up * thick * (j switch { 0 => 0, 1 => 0.6f, _ => 1 }), Finish.Drift with { Color = Palette.Snow, Contour = 1 });
            }

            return mesh.Each(Middles(Detailed((width + depth) * 22, detail * detail)), u =>
            {
                var top = Slope(u, chance.Range(0.03f, 0.14f)) + Up * 0.02f;
                var hem = Slope(u, -0.025f) - Up * thick * chance.Range(0.3f, 1.3f);
                mesh.Stroke(t => Vector3.Lerp(top, hem, t) + Up * thick * t * (1 - t) * 2, 0.03f / detail,
                    straw.Color * chance.Range(0.2f, 0.9f), steps: 2);
            });
        }
    }

    private static (Vector3[] Eaves, Vector3[] Tops) Hips(float width, float depth, float ridge)
    {
        Vector3[] corners = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)];
        return ([.. corners.Select(c => c * new Vector3(width, 0, depth) / 2)],
            [.. corners.Select(c => c * new Vector3(ridge / 2, 0, 0.01f))]);
    }

    private static Mesh Tiles(Vector3[] eaves, Vector3[] tops, float rise, Finish tile, float detail)
    {
        var (roof, run) = (new Mesh(), Vector3.Distance(eaves[0], tops[0]));
        var thick = run * 0.05f;
        foreach (var (side, next) in Enumerable.Range(0, eaves.Length).Select(i => (i, (i + 1) % eaves.Length)))
        {
            Vector3 Slope(float u, float v)
            {
                var (flick, eave) = (Pow(2 * u - 1, 4) * (1 - v) * (1 - v), Vector3.Lerp(eaves[side], eaves[next], u));
                return Vector3.Lerp(eave + eave.Normalized * flick * run * 0.1f, Vector3.Lerp(tops[side], tops[next], u), v)
                    + Up * (rise * v * (0.4f + 0.6f * v) + flick * run * 0.2f);
            }

            // The tiles are laid closer toward the corners, so that the slope itself sweeps up under the hip to its tip and the hip
            // lies on the roof there rather than standing clear of it like a loose beam.
            roof.Sheet(Detailed(8, detail, 5), Detailed(4, detail, 2), (u, v) => Slope(u * u * (3 - 2 * u), v), tile, thick,
                (_, v, corner) => corner with { Snow = tile.Snow * Min(v * 4, 1.4f) });
            // The hip ends on the swept-up corner itself, a little proud of it, and not out in the air beyond.
            roof.Sweep(t => Slope(0, 1 - 1.01f * t) + Up * thick * (0.6f + 0.5f * Pow(t, 8)), t => thick * (0.75f - 0.4f * Pow(t, 6)),
                tile.Shaded(0.6f) with { Snow = 0.5f * tile.Snow }, Detailed(7, detail, 4), 4);
            foreach (var u in Middles(Detailed(Vector3.Distance(eaves[side], eaves[next]) / 0.3f, detail, 3)))
            {
                var reach = tile.Snow > 0 ? 0.25f + 0.45f * Noise.At(u * 9, side) : 0.95f;
                roof.Stroke(t => Slope(u, t * reach - 0.01f) + Up * thick * 0.9f, 0.07f / Sqrt(detail), Palette.Ink.WithAlpha(0.75f),
                    Detailed(3, detail, 2));
            }
        }

        return roof;
    }
}
