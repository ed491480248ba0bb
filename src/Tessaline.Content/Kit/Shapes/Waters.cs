using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Water is a thin wash, so that snow shines against it, and some lines.</summary>
public static class Waters
{
    extension(Mesh mesh)
    {
        /// <summary>A round of water, drawn finest at its centre. Its roughness goes from 0, a calm, to 1, a storm.</summary>
        /// <param name="clearing">No wave stands this near the centre, where it would cut through a deck or a shore.</param>
        public Mesh Water(Vector3 centre, float radius, float roughness = 0, float detail = 1, float clearing = 0)
        {
            var pigment = Palette.Stone.Mix(Palette.Indigo, 0.13f + 0.25f * roughness) * (1.16f - 0.3f * roughness);
            mesh.Surface(Detailed(28, detail, 8), Detailed(22, detail, 3), (u, v) => centre + Ring(u) * radius * Pow(1 - v, 2.6f),
                new(pigment, Grain: 22, Contour: 0), (u, v, corner) => corner with
                {
                    Color = pigment.WithAlpha(
                        Maths.Clamp01(v * 1.9f) * (0.34f + 0.3f * roughness + 0.4f * Noise.At(Ring(u) * 1.3f + Up * v * 15))),
                });
            return mesh.Ripples(centre, radius * 0.6f, Detailed(radius * (4 - 2.2f * roughness), detail, 12), roughness, clearing);
        }

        /// <summary>The lines alone. They turn to the eye, and grow with their distance from the centre.</summary>
        public Mesh Ripples(Vector3 centre, float radius, int count, float roughness = 0, float clearing = 0)
        {
            var chance = ChanceAt(centre);
            void Add(Picture picture, Vector3 at, Vector2 size, float alpha, float sway) => mesh.Sprigs.Add(
                new(picture, at + Up * size.Y * 0.48f, size, Color.White.WithAlpha(alpha), Facing.Upright, Quaternion.Identity, sway));

            for (var n = 0; n < count; n++)
            {
                var distance = radius * (0.03f + 0.97f * Pow(chance.Value, 1.9f + roughness * 0.4f));
                var (width, at) = ((2 + distance * 0.15f) * chance.Range(0.6f, 1.3f), centre + Ring(chance.Value) * distance);
                if (!(chance.Value < roughness * 1.3f - 0.1f && distance > clearing))
                {
                    Add(chance.Pick(Sketches.Ripples), at, new(width, 0.13f + width * 0.035f), chance.Range(0.4f, 1), width * 0.05f);
                    continue;
                }

                // Waves come in sets along a front: the tallest in the middle, the rest smaller and a little behind, with foam
                // trailing from each crest down its back.
                var (set, front) = (chance.Value < 0.3f ? 1 : chance.Range(2, 6), RightOf(at - centre));
                var behind = (at - centre).Normalized;
                n += set - 1;
                for (var i = 0; i < set; i++)
                {
                    var off = i - (set - 1) / 2f;
                    var scale = (1 - 0.5f * Abs(off) / set) * chance.Range(0.6f, 1.25f);
                    var crest = at + front * off * width * chance.Range(0.9f, 1.5f) + behind * Abs(off) * width * chance.Range(0.1f, 0.3f);
                    var size = new Vector2(1.3f, 0.15f + 0.25f * roughness) * width * scale;
                    Add(chance.Pick(Sketches.Waves), crest, size, 1, width * 0.05f);
                    for (var k = 0; k < chance.Range(1, 4); k++)
                    {
                        var foam = crest + behind * width * scale * chance.Range(0.2f, 0.7f) + front * chance.Spread(width * scale * 0.5f);
                        Add(chance.Pick(Sketches.Ripples), foam, new Vector2(0.6f, 0.06f) * width * scale * chance.Range(0.6f, 1.2f),
                            chance.Range(0.35f, 0.8f), width * 0.04f);
                    }
                }
            }

            return mesh;
        }

        /// <summary>One sliver of light on water.</summary>
        public Mesh Glint(Vector3 at, Vector3 span, float width, Color color)
        {
            var points = Steps(2)
                .Select(t => new RibbonPoint(at + span * (t - 0.5f) + Up * width, width * (0.1f + Sin(t * PI)), span.Length() * 0.25f));
            mesh.Ribbons.Add(new([.. points], color, Dryness: 0.2f, Glow: 1));
            return mesh;
        }

        /// <summary>A lamp's trembling reflection, which runs from the water below it toward a place to look from.</summary>
        public Mesh Reflection(Vector3 from, Vector3 to, float width, Color color)
        {
            var chance = ChanceAt(from);
            return mesh.Each(Middles(16), t => mesh.Glint(Vector3.Lerp(from, to, t) + RightOf(to - from) * chance.Spread(width * 0.3f),
                RightOf(to - from) * width * chance.Range(0.4f, 1.3f), width * 0.06f, color.WithAlpha(color.A * Sin(t * PI))));
        }

        /// <summary>Broken rings round something that stands in water.</summary>
        public Mesh Lapping(Vector3 at, float radius)
        {
            var chance = ChanceAt(at);
            return mesh.Each(Middles(7), share =>
            {
                var (start, reach) = (share * 2.7f, radius + share * (0.35f + radius * 0.35f));
                mesh.Stroke(t => at + Ring(start + t * 0.3f) * reach + Up * 0.03f, 0.02f + radius * 0.012f,
                    Sketches.WaterInk.WithAlpha(0.7f - 0.5f * share),
                    sway: chance.Range(0.02f, 0.06f));
            });
        }
    }
}
