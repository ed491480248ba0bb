using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Draws the land.</summary>
public static class Terrain
{
    extension(Mesh mesh)
    {
        /// <summary>A round of snowy land, finest at its centre and fading at its rim, with the lines of its drifts and some dry grass.</summary>
        /// <param name="waterline">Nothing is drawn on it below this height, where it fades.</param>
        public Mesh Ground(
            Ground ground, float radius, Vector3 centre = default, Finish? finish = null, float waterline = float.MinValue, float detail = 1)
        {
            Vector3 At(float u, float v) => ground.Under(centre + Ring(u) * radius * (1 - v) * (1 - 0.45f * v));
            mesh.Surface(Detailed(72, detail, 12), Detailed(30, detail, 4), At, finish ?? Finish.Rock with { Grain = 9, Contour = 0.9f }, (_, v, corner) =>
                corner with { Color = corner.Color.WithAlpha(Min(Maths.Clamp01(v * 8), Maths.Clamp01((corner.Position.Y - waterline) * 3 + 0.4f))) });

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

        // Runs along the slope, as the edge of a drift does.
        private void DriftLine(Ground ground, Vector3 start, float length, Color color)
        {
            var uphill = new Vector3(ground.HeightAt(start.X + 0.5f, start.Z) - start.Y, 0, ground.HeightAt(start.X, start.Z + 0.5f) - start.Y);
            mesh.Stroke(t =>
            {
                var point = start + RightOf(uphill) * (t - 0.5f) * length + uphill.Normalized * Sin(t * 5) * length * 0.08f;
                return ground.On(point.X, point.Z, above: 0.04f);
            }, 0.03f, color, dryness: 0.7f);
        }
    }
}
