using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Stone near enough to show its facets. Each takes its shape from where it stands, and from a seed if that will not do.</summary>
public static class Rocks
{
    extension(Mesh mesh)
    {
        /// <summary>A boulder with lesser stones against it. It rises size.Y above its foot and is bedded a little below.</summary>
        public Mesh Rock(Vector3 foot, Vector3 size, Finish? finish = null, float detail = 1, int seed = 0)
        {
            var chance = ChanceAt(foot, seed);
            mesh.Stone(foot, size * new Vector3(0.85f, 1, 0.85f), finish, detail, seed);
            return mesh.Each(Middles(Detailed(3, detail)), turn => mesh.Stone(
                foot + Ring(turn + chance.Spread(0.15f)) * size * 0.33f, size * chance.Range(0.35f, 0.68f), finish, detail * 0.7f, seed));
        }

        /// <summary>One stone, split along a few planes and marked with axe-cut strokes and dots of moss.</summary>
        public Mesh Stone(Vector3 foot, Vector3 size, Finish? finish = null, float detail = 1, int seed = 0)
        {
            var chance = ChanceAt(foot, seed);
            var (rock, bulk) = ((finish ?? Finish.Rock).Shaded(chance.Range(0.85f, 1.12f)), Cbrt(size.X * size.Y * size.Z));
            var cuts = Middles(15).Select((t, i) => (
                Normal: (Ring(i * 0.382f + chance.Spread(0.07f)) * Sin(Acos(1 - 1.5f * t)) + Up * (1 - 1.5f * t + chance.Spread(0.15f))).Normalized,
                Distance: chance.Range(0.78f, 1))).Append((Normal: -Up, Distance: 0.6f)).ToArray();
            var lean = chance.Spread(new Vector3(0.16f, 0, 0.16f));
            Vector3 Skin(float u, float v)
            {
                var direction = Ring(u) * Sin(v * PI) - Up * Cos(v * PI);
                var reach = 1 / cuts.Max(cut => Vector3.Dot(direction, cut.Normal) / cut.Distance);
                var point = direction * reach * (0.93f + 0.14f * Noise.At(direction * new Vector3(4, 2, 4) + foot));
                return foot + (point + lean * point.Y + Up * 0.3f) * size * new Vector3(0.52f, 0.84f, 0.52f);
            }

            mesh.Surface(Detailed(20, detail, 7), Detailed(10, detail, 4), (u, v) => Skin(u, v == 0 ? 0 : 0.22f + 0.78f * v),
                rock with { Grain = Min(rock.Grain, 2) * (0.6f + bulk * 0.9f) }, (_, v, corner) => corner with { Color = corner.Color * (0.72f + 0.4f * v) });
            Vector3 Over(float u, float v) => Vector3.Lerp(foot + Up * size.Y * 0.25f, Skin(u, v), 1.025f);
            foreach (var u in Middles(Detailed(9, detail * Min(bulk, 1), 0)).Select(turn => turn + chance.Spread(0.05f)))
            {
                var (top, slant) = (chance.Range(0.6f, 0.78f), chance.Spread(0.05f));
                mesh.Stroke(t => Over(u + slant * t + 0.012f * Sin(t * 8), top - 0.32f * t), bulk * 0.02f, Palette.Ink.WithAlpha(0.8f), steps: 4);
                if (chance.Value < 0.5f) mesh.Sprig(Sketches.Moss, Over(u, top), bulk * 0.11f, facing: Facing.Eye, roll: chance.Spread(30));
            }

            return mesh;
        }

        /// <summary>A wall of rock columns along a line of feet, which can be seen from both sides.</summary>
        public Mesh Cliff(Vector3[] along, float height, Finish? finish = null, float detail = 1)
        {
            var (line, chance) = (new Spline(along), ChanceAt(along[0]));
            return mesh.Each(Steps(Fit(line.Length, height * 0.3f)), t =>
            {
                var (foot, side) = (line.At(t), RightOf(line.Direction(t)) * height);
                mesh.Crag(foot + side * chance.Spread(0.05f), height * chance.Range(0.24f, 0.32f), height * chance.Range(0.88f, 1.08f), 0.6f, finish, detail);
                mesh.Crag(foot + side * (chance.Value < 0.5f ? 0.2f : -0.2f), height * 0.18f, height * chance.Range(0.3f, 0.7f), 0.4f, finish, detail * 0.7f);
            });
        }

        /// <summary>Flat stones a pace apart. On a ground they follow its height.</summary>
        public Mesh PathStones(Vector3[] through, Ground? ground = null, float size = 0.6f, Finish? finish = null)
        {
            var (way, chance) = (new Spline(through), ChanceAt(through[0]));
            return mesh.Each(Steps(Fit(way.Length, size * 1.25f)), t =>
            {
                var (middle, radius) = (way.At(t) + RightOf(way.Direction(t)) * chance.Spread(size * 0.3f), size * chance.Range(0.38f, 0.55f));
                mesh.Surface(9, 3, (u, v) =>
                {
                    var point = middle + Ring(u) * radius * (0.65f + 0.7f * Noise.At(Ring(u) * 1.4f + middle)) * (v == 1 ? 0 : 1.05f - 0.25f * v);
                    return (ground?.On(point.X, point.Z) ?? point) + Up * size * (v == 0 ? -0.1f : 0.06f + 0.05f * Min(v, 0.7f));
                }, (finish ?? Finish.Stone with { Contour = 0.7f }).Shaded(chance.Range(0.75f, 1.05f)));
            });
        }

        /// <summary>A heap of snow with a crest that the wind has drawn.</summary>
        public Mesh SnowDrift(Vector3 foot, Vector3 size, float detail = 1) => mesh.Surface(Detailed(18, detail, 7), Detailed(6, detail, 3), (u, v) =>
        {
            var spread = Ring(u) * (1 - v) * (0.8f + 0.4f * Noise.At(Ring(u) * 1.5f + foot + Up * v * 2));
            return foot + (spread / 2 + new Vector3(0.1f * v * v, Sin(v * PI / 2) * (0.6f + 0.45f * v) - 0.05f, 0)) * size;
        }, Finish.Drift);
    }
}
