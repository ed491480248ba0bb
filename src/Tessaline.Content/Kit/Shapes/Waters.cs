using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Water is a thin wash, so that snow shines against it, and some lines.</summary>
public static class Waters
{
    private static readonly Color Ripple = Palette.Indigo.Mix(Palette.Ink, 0.5f);

    extension(Mesh mesh)
    {
        /// <summary>A round of water that is best seen from near its centre. Its roughness goes from 0, a calm, to 1, a storm.</summary>
        public Mesh Water(Vector3 centre, float radius, float roughness = 0, float detail = 1)
        {
            var wash = new Finish(Palette.Stone.Mix(Palette.Indigo, 0.2f + 0.15f * roughness) * (1.2f - 0.4f * roughness), Grain: 30, Contour: 0);
            mesh.Surface(Detailed(32, detail, 8), Detailed(14, detail, 3), (u, v) => centre + Ring(u) * radius * Pow(1 - v, 2.2f), wash, (u, v, corner) =>
                corner with { Color = corner.Color.WithAlpha(Maths.Clamp01(v * 1.7f) * (0.55f + 0.45f * Noise.At(Ring(u) * 1.5f + Up * v * 11))) });
            return mesh.Ripples(centre, radius * 0.6f, Detailed(170, detail), roughness);
        }

        /// <summary>The lines alone: groups of three that lie round the centre and grow with their distance from it.</summary>
        public Mesh Ripples(Vector3 centre, float radius, int groups, float roughness = 0)
        {
            var chance = ChanceAt(centre);
            for (var n = 0; n < groups; n++)
            {
                var (outward, distance) = (Ring(n * 0.382f), radius * (0.04f + 0.96f * Pow(chance.Value, 2.2f)));
                var (size, strength) = ((0.9f + distance * 0.11f) * chance.Range(0.6f, 1.4f), chance.Range(0.25f, 0.65f) + roughness * 0.3f);
                for (var k = 0; k < 3; k++)
                {
                    var middle = centre + outward * (distance - k * size * 0.16f) + RightOf(outward) * chance.Spread(size * 0.4f * (1 - roughness));
                    var (length, crest, phase) = (size * (1.5f - 0.35f * k), size * roughness * (0.3f - 0.09f * k), chance.Value * Tau);
                    Vector3 At(float t) => middle + RightOf(outward) * (t - 0.5f) * length
                        + Up * (0.03f + size * 0.008f * (1 + Sin(t * 9 + phase)) + crest * Pow(1 - Abs(2 * t - 1), 1.6f));
                    mesh.Ribbons.Add(new(
                        [.. Steps(6).Select(t => new RibbonPoint(At(t), size * (0.014f + 0.02f * roughness) * (0.1f + Sin(t * 3.1f)), size * (0.06f + 0.1f * roughness)))],
                        Ripple.WithAlpha(Min(strength * (1 - 0.2f * k), 1))));
                }
            }

            return mesh;
        }

        /// <summary>Broken rings, and a smudge of reflection, round something that stands in water.</summary>
        public Mesh Lapping(Vector3 at, float radius)
        {
            var chance = ChanceAt(at);
            return mesh.Each(Middles(7), share =>
            {
                var (start, reach) = (share * 2.7f, radius + share * (0.35f + radius * 0.35f));
                mesh.Stroke(t => at + Ring(start + t * 0.3f) * reach + Up * 0.03f, 0.02f + radius * 0.012f, Ripple.WithAlpha(0.7f - 0.5f * share),
                    sway: chance.Range(0.02f, 0.06f));
            });
        }
    }
}
