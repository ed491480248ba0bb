using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Mountains as a painter builds them: crag before crag, each dark at its head and lost in mist at its foot.</summary>
public static class Mountains
{
    extension(Mesh mesh)
    {
        /// <summary>A host peak with its guests about it. About 3,500 triangles, and 1,000 at a detail of 0.5.</summary>
        public Mesh Peak(Vector3 foot, float radius, float height, Finish? finish = null, float detail = 1, int seed = 0)
        {
            var (chance, guests) = (ChanceAt(foot, seed), Detailed(9, detail, 3));
            var start = chance.Value;
            for (var i = 0; i <= guests; i++)
            {
                var rank = i / (float)guests;
                var tall = height * (i == 0 ? 1 : (0.92f - 0.68f * rank) * chance.Range(0.88f, 1.05f));
                var at = foot + Ring(start + i * 0.382f) * radius * 0.78f * Pow(rank, 0.6f);
                var crag = new Mesh().Crag(
                    at, radius * (0.58f - 0.24f * rank), tall, chance.Range(0.1f, 0.3f), finish, detail * (1 - 0.3f * rank), pines: height * 0.055f);
                mesh.Put(crag.Misted(foot.Y + Max(tall * 0.08f, tall - height * 0.72f), foot.Y + tall * 0.85f));
            }

            return mesh;
        }

        /// <summary>One tower of rock that climbs by walls and ledges.</summary>
        /// <param name="top">The share of its radius that is left at its head. From 0.5 on the head is level, to build on.</param>
        /// <param name="pines">The height of the trees along its ledges; 0 for none.</param>
        public Mesh Crag(Vector3 foot, float radius, float height, float top = 0.25f, Finish? finish = null, float detail = 1, float pines = 0)
        {
            var (chance, sides, tiers) = (ChanceAt(foot), Detailed(17, detail, 8), Detailed(5, Sqrt(detail), 2));
            var (rows, isLevel, lean) = (2 * tiers + 1, top >= 0.5f, chance.Spread(new Vector3(0.3f, 0, 0.3f)) * radius);
            var corners = new Vector3[sides, rows + 1];
            for (var i = 0; i < sides; i++)
            {
                for (var j = 0; j <= rows; j++)
                {
                    // An even row is the foot of a wall, and an odd row the brow above it.
                    var (round, tier, isBrow) = (Ring((i + chance.Spread(0.28f)) / sides), j / 2, j % 2 == 1);
                    var level = (tier + (isBrow ? 0.84f : 0)) / tiers;
                    var dip = (Noise.At(round * 1.7f + foot + Up * (j + 1 >> 1) * 3) - 0.5f) * (isLevel ? Sin(Min(level, 1) * PI) : 1.15f - level * 0.5f);
                    var climb = j == rows ? 1 : j == 0 ? 0 : Min(level + dip / tiers * 1.1f, 1.02f) * (isLevel ? 1 : 0.97f);
                    var girth = float.Lerp(1, top, Pow((tier + (isBrow ? 0.42f : 0)) / tiers, 1.5f));
                    var ribs = 0.68f + 0.42f * Noise.At(round * 1.3f + foot + Up * climb * 1.5f) + 0.26f * Noise.At(i * 1.7f, climb * 2.5f, foot.X);
                    corners[i, j] = foot + Up * climb * height + (j == rows ? default : round * radius * girth * ribs)
                        + lean * (isLevel ? Sin(climb * PI) / 2 : climb * climb);
                }
            }

            var rock = (finish ?? Finish.Rock).Shaded(chance.Range(0.78f, 1)) with { Grain = radius * 2.2f };
            mesh.Grid(sides, rows, (i, j) => corners[i % sides, j], rock);

            Vector3 Over(int i, int j) => corners[i % sides, Math.Max(j, 0)] + Ring(i / (float)sides) * radius * 0.025f;
            for (var n = 0; n < Detailed(26, detail * Sqrt(detail)); n++)
            {
                var (i, j) = (chance.Range(0, sides), 2 * chance.Range(tiers / 3, tiers) + 1);
                Vector3[] fold = [Vector3.Lerp(Over(i + 1, j), Over(i, j), 0.4f), Over(i, j), Over(i, j - 1), Over(i, j - 2), Over(i, j - 3)];
                mesh.Stroke(t => fold[(int)Round(t * 4)], radius * chance.Range(0.015f, 0.04f), Palette.Ink.WithAlpha(0.7f), steps: 4, dryness: 0.7f);
                mesh.Sprig(Sketches.Moss, Over(i, j), radius * chance.Range(0.1f, 0.17f), facing: Facing.Eye, roll: chance.Spread(40));
            }

            for (var n = 0; pines > 0 && n < Detailed(7, detail); n++)
            {
                var (root, tall) = (corners[chance.Range(0, sides), rows - 1 - Math.Min(n / 2, rows - 1)], pines * chance.Range(0.7f, 1.3f));
                mesh.Sprig(chance.Pick(Sketches.FarPines), root + Up * tall * 0.36f, tall);
            }

            return mesh;
        }

        /// <summary>A painted range for the far distance, which stands on its foot and faces the origin.</summary>
        public Mesh FarRange(Vector3 foot, float width, float height, int variant = 0, float strength = 1)
        {
            var picture = Sketches.Ranges[Math.Abs(variant) % Sketches.Ranges.Count];
            mesh.Sprigs.Add(new(
                picture, foot + Up * height / 2, new(width, height), Color.White.WithAlpha(strength), Facing.Fixed, Rotations.Look(foot with { Y = 0 })));
            return mesh;
        }
    }
}
