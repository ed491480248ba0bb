using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Draws the land.</summary>
public static class Terrain
{
    extension(Mesh mesh)
    {
        /// <summary>
        /// A round of snowy land, finest at its centre and fading at its rim, with the lines of its drifts and some dry grass.
        /// </summary>
        /// <param name="waterline">Nothing is drawn on it below this height, where it fades.</param>
        public Mesh Ground(
            Ground ground, float radius, Vector3 centre = default, Finish? finish = null, float waterline = float.MinValue,
                float detail = 1)
        {
            Vector3 At(float u, float v) => ground.Under(centre + Ring(u) * radius * (1 - v) * (1 - 0.45f * v));
            mesh.Surface(Detailed(72, detail, 12), Detailed(30, detail, 4), At, finish ?? Finish.Rock with { Grain = 9, Contour = 0.9f },
                (_, v, corner) =>
                corner with { Color = corner.Color.WithAlpha(
                    Min(Maths.Clamp01(v * 8), Maths.Clamp01((corner.Position.Y - waterline) * 3 + 1))) })
                .Bank(ground, centre, radius, waterline, detail);

            var chance = ChanceAt(centre);
            for (var n = 0; n < Detailed(110, detail); n++)
            {
                var start = At(chance.Value, chance.Range(0.15f, 0.9f));
                if (start.Y < waterline + 0.15f) continue;
                if (n % 3 == 0) mesh.Grass(start, chance.Range(0.25f, 0.5f));
                else mesh.DriftLine(ground, start, chance.Range(0.8f, 2.4f), Palette.Slate.WithAlpha(chance.Range(0.15f, 0.5f)));
            }

            return mesh;
        }

        // Finds the water's edge on each bearing, and darkens it with wet earth, lapping lines and a few stones.
        private void Bank(Ground ground, Vector3 centre, float radius, float waterline, float detail)
        {
            Vector3? Edge(float turn, float level) => Steps(160).Select(t => (Vector3?)ground.Under(centre + Ring(turn) * radius * (1 - t)))
                .FirstOrDefault(point => point!.Value.Y > level) is { } found && Vector3.Distance(
                    found with { Y = centre.Y }, centre) < radius * 0.99f ? found : null;
            var (chance, count) = (ChanceAt(centre), Detailed(radius * 3, detail, 12));
            foreach (var turn in Middles(count))
            {
                Vector3[] edge = [.. Steps(4).Select(t => Edge(turn + t * 1.5f / count, waterline + 0.02f)).OfType<Vector3>()];
                if (edge.Length < 5) continue;
                var (line, outward) = (new Spline(edge.Select(point => point with { Y = waterline + 0.06f })), Ring(turn));
                mesh.Stroke(t => line.At(t) + outward * 0.1f, chance.Range(0.03f, 0.12f), Palette.Ink.WithAlpha(chance.Range(0.4f, 0.85f)),
                    dryness: 0.6f);
                var lap = outward * chance.Range(0.35f, 1.1f);
                mesh.Stroke(t => line.At(t) + lap, 0.025f, Sketches.WaterInk.WithAlpha(0.45f), sway: 0.06f);
                if (chance.Value < 0.3f) mesh.Stone(edge[2], new Vector3(1.3f, 0.55f, 1) * chance.Range(0.4f, 1.3f), detail: 0.55f);
            }
        }

        // Runs along the slope, as the edge of a drift does.
        private void DriftLine(Ground ground, Vector3 start, float length, Color color)
        {
            var uphill = new Vector3(
                ground.HeightAt(start.X + 0.5f, start.Z) - start.Y, 0, ground.HeightAt(start.X, start.Z + 0.5f) - start.Y);
            mesh.Stroke(t =>
            {
                var point = start + RightOf(uphill) * (t - 0.5f) * length + uphill.Normalized * Sin(t * 5) * length * 0.08f;
                return ground.On(point.X, point.Z, above: 0.04f);
            }, 0.03f, color, dryness: 0.7f);
        }
    }
}
