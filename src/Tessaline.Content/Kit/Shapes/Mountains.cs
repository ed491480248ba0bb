using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Mountains as a painter builds them: crag before crag, each dark at its head and lost in mist at its foot.</summary>
public static class Mountains
{
    extension(Mesh mesh)
    {
        /// <summary>A host peak with its guests about it. Some 4,500 triangles, and 1,100 at a detail of 0.5.</summary>
        public Mesh Peak(Vector3 foot, float radius, float height, Finish? finish = null, float detail = 1, int seed = 0)
        {
            var (chance, guests) = (ChanceAt(foot, seed), Detailed(5, detail, 2));
            var start = chance.Value;
            for (var i = 0; i <= guests; i++)
            {
                var rank = i / (float)guests;
                var tall = height * (i == 0 ? 1 : (0.9f - 0.6f * rank) * chance.Range(0.88f, 1.05f));
                var at = foot + Ring(start + i * 0.382f) * radius * 0.95f * Pow(rank, 0.5f);
                var crag = new Mesh().Crag(
                    at, radius * (0.66f - 0.24f * rank), tall, chance.Range(0.1f, 0.3f), finish, detail * (1 - 0.3f * rank),
                    pines: height * 0.05f);
                mesh.Put(crag.Misted(foot.Y + Max(tall * 0.08f, tall - height * 0.72f), foot.Y + tall * 0.85f));
            }

            return mesh;
        }

        /// <summary>One tower of rock, all buttresses and ledges.</summary>
        /// <param name="top">The share of its radius that is left at its head. From 0.5 on the head is level, to build on.</param>
        /// <param name="pines">The height of the trees along its ledges; 0 for none.</param>
        public Mesh Crag(
            Vector3 foot, float radius, float height, float top = 0.25f, Finish? finish = null, float detail = 1, float pines = 0)
        {
            var (chance, rock) = (ChanceAt(foot), (finish ?? Finish.Rock) with { Grain = radius * 1.6f, Contour = 0.7f });
            var (isLevel, lumps, start) = (top >= 0.5f, Detailed(16, detail, 2), chance.Value);
            var (lean, brows) = (isLevel ? default : chance.Spread(new Vector3(0.25f, 0, 0.25f)) * radius, new List<(Vector3 Point, Vector3 Normal)>());
            rock = rock with { Snow = rock.Snow * 1.12f };
            float Girth(float climb) => radius * float.Lerp(0.8f, top, climb * climb);

            // The core is hidden, but for its head, by buttresses that wind down round it.
            mesh.Surface(9, 5, (u, v) =>
            {
                var climb = Min(v * 1.25f, 1);
                var reach = v == 1 ? 0 : Girth(climb) * (0.75f + 0.4f * Noise.At(Ring(u) * 2 + foot + Up * v * 4));
                return foot + Ring(u) * reach + lean * climb + Up * climb * height * (isLevel ? 1 : 0.86f);
            }, rock.Shaded(0.8f));
            for (var i = 0; i < lumps; i++)
            {
                var climb = (isLevel ? 0.96f : 1) - 0.7f * i / lumps;
                var tall = Min(climb, chance.Range(0.3f, 0.55f)) * height;
                var broad = radius * chance.Range(0.5f, 0.8f) * (1.2f - 0.4f * climb) / Pow(detail, 0.3f);
                var reach = i == 0 && !isLevel ? 0 : Girth(climb) * chance.Range(0.7f, 0.95f);
                var head = foot + Ring(start + i * 0.382f) * reach + lean * climb + Up * climb * height;
                var lump = new Mesh();
                brows.AddRange(lump.AddLump(head - Up * tall, new(broad, tall, broad), rock.Shaded(chance.Range(0.62f, 1)), chance,
                    detail > 1 ? Min(detail, 1.2f) * 0.62f : detail * 0.55f, gloom: 0.3f));

                // Its foot is drawn in to the core, so that it leans on it instead of hanging in the air.
                var inward = (foot + lean * climb - head) with { Y = 0 };
                mesh.Put(lump.Bent(point => point + inward * 0.6f * Maths.SmoothStep(head.Y - tall * 0.7f, head.Y - tall * 1.2f, point.Y)));
            }

            foreach (var brow in brows.Where(_ => chance.Value < 0.75f))
            {
                var tall = pines * chance.Range(0.6f, 1.3f);
                if (tall > 0 && chance.Value < 0.4f) mesh.Sprig(chance.Pick(Sketches.FarPines), brow.Point + Up * tall * 0.36f, tall);
                else
                {
                    var moss = radius * chance.Range(0.1f, 0.18f);
                    mesh.Sprig(Sketches.Moss, Lumps.MossOn(brow, moss), moss, facing: Facing.Eye, roll: chance.Spread(25));
                }
            }

            return mesh;
        }

        /// <summary>A painted range for the far distance, which stands on its foot and faces the origin.</summary>
        public Mesh FarRange(Vector3 foot, float width, float height, int variant = 0, float strength = 1)
        {
            var picture = Sketches.Ranges[Math.Abs(variant) % Sketches.Ranges.Count];
            mesh.Sprigs.Add(new(
                picture, foot + Up * height / 2, new(width, height), Color.White.WithAlpha(strength), Facing.Fixed,
                    Rotations.Look(foot with { Y = 0 })));
            return mesh;
        }
    }
}
