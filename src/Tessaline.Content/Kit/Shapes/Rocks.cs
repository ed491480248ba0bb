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

        /// <summary>
        /// Stone icicles grown together in a row under a ledge, long in the middle and short at the ends, flattened against the
        /// rock they hang from: a row from <paramref name="from"/> to <paramref name="to"/>, with the wall toward <paramref name="wall"/>.
        /// </summary>
        public Mesh Fringe(Vector3 from, Vector3 to, Vector3 wall, float drop, Finish finish, int seed = 0)
        {
            var chance = ChanceAt(from, seed);
            var (turn, width) = (Rotations.AnglesToward(wall with { Y = 0 }).Y, Vector3.Distance(from, to));
            for (var u = 0f; u <= 1; u += chance.Range(0.08f, 0.14f))
            {
                var length = drop * chance.Range(0.35f, 1) * (0.6f + 0.4f * Sin(u * PI));
                var thick = Math.Min(chance.Range(0.06f, 0.11f), width * 0.12f + 0.03f);
                var cone = new Mesh().Lathe([(thick, 0), (thick * 0.85f, -length * 0.3f), (thick * 0.5f, -length * 0.7f), (0.008f, -length)],
                    finish.Shaded(chance.Range(0.85f, 1.15f)), sides: 7);
                mesh.Put(cone, Vector3.Lerp(from, to, u) - wall.Normalized * (0.06f + 0.08f * Abs(Sin(u * 7 + from.Z))), yaw: turn,
                    stretch: new(1, 1, 0.6f));
            }

            return mesh;
        }

        /// <summary>
        /// One stone, split along a few planes and marked with axe-cut strokes and dots of moss, and if it is bedded rock with so many
        /// dry strokes along its beds. A stone half under the snow shows no moss: on its white crown, a few dots of it read as the
        /// prints of an animal, or of feet to follow.
        /// </summary>
        public Mesh Stone(Vector3 foot, Vector3 size, Finish? finish = null, float detail = 1, int seed = 0, int bedding = 0,
            bool mossy = true)
        {
            var chance = ChanceAt(foot, seed);
            var (rock, bulk) = ((finish ?? Finish.Rock).Shaded(chance.Range(0.72f, 1)), Cbrt(Abs(size.X * size.Y * size.Z)));
            var brows = mesh.AddLump(foot, size, rock with { Grain = 0.6f + bulk * 1.3f }, chance, detail, gloom: -0.35f, bedding);
            if (!mossy) return mesh;
            var moss = Sqrt(bulk) * 0.12f;
            return mesh.Each(brows.Where(_ => chance.Value < 0.45f * detail), brow =>
                mesh.Sprig(Sketches.Moss, Lumps.MossOn(brow, moss), moss, facing: Facing.Eye, roll: chance.Spread(20)));
        }

        /// <summary>
        /// One stretch of bedded rock, course on course from its foot to <paramref name="top"/>: thin and thick beds by turns, each
        /// a little out from or back into the face, and the whole leaning in as it rises. The rock lies toward +x for a
        /// <paramref name="side"/> of 1 and toward -x for -1, so that the face looks along x.
        /// </summary>
        public Mesh BeddedCourses(Vector3 foot, float side, Finish finish, Chance chance, int seed, float top = 2.8f, float detail = 0.5f)
        {
            for (var (y, course) = (foot.Y, 0); y < top; course++)
            {
                var bed = course % 2 == 0 ? chance.Range(0.75f, 1) : chance.Range(0.4f, 0.55f);
                var jut = (course % 2 == 0 ? 0.2f : -0.15f) + chance.Spread(0.1f) + 0.16f * Min(y, 3.3f);
                mesh.Stone(new(foot.X - side * jut, y - 0.06f, foot.Z + chance.Spread(0.2f)),
                    new(chance.Range(1.3f, 1.6f), bed * 1.2f, chance.Range(1.35f, 1.75f)), finish.Shaded(chance.Range(0.92f, 1.08f)), detail,
                    seed: seed * 5 + course, bedding: (int)(4 + 5 * bed));
                y += bed;
            }

            return mesh;
        }

        /// <summary>A wall of split and ledged rock along a line of feet, which can be seen from both sides.</summary>
        public Mesh Cliff(Vector3[] along, float height, Finish? finish = null, float detail = 1)
        {
            var (line, chance) = (new Spline(along), ChanceAt(along[0]));
            return mesh.Each(Steps(Fit(line.Length, height * 0.3f)), t =>
            {
                var (foot, side) = (line.At(t), RightOf(line.Direction(t)) * height);
                mesh.Stone(foot, new Vector3(0.62f, chance.Range(0.88f, 1.12f), 0.5f) * height, finish, detail);
                foreach (var offset in (float[])[-0.27f, -0.16f, 0.16f, 0.27f])
                {
                    var (tall, broad) = ((1.15f - 3.3f * Abs(offset)) * chance.Range(0.55f, 1.3f), chance.Range(0.25f, 0.42f));
                    mesh.Stone(foot + side * offset + line.Direction(t) * chance.Spread(height * 0.13f),
                        new Vector3(broad, tall, broad) * height, finish, detail);
                }
            });
        }

        /// <summary>
        /// Flat stones a pace apart, each a slab with a worn edge and some thickness. On a ground each is bedded level with it at
        /// its middle and tilted to its slope, so that none bends over a crest. A way seen mostly from afar can have its rims cut
        /// coarser by <paramref name="detail"/>: their worn outline is uneven anyway.
        /// </summary>
        public Mesh PathStones(Vector3[] through, Ground? ground = null, float size = 0.6f, Finish? finish = null, float detail = 1)
        {
            var (way, chance) = (new Spline(through), ChanceAt(through[0]));
            return mesh.Each(Steps(Fit(way.Length, size * 1.45f)), t =>
            {
                var middle = way.At(t) + RightOf(way.Direction(t)) * chance.Spread(size * 0.3f);
                var (radius, thick, turn) = (size * chance.Range(0.38f, 0.55f), size * chance.Range(0.1f, 0.16f), chance.Value);
                var bed = ground?.Under(middle) ?? middle;
                var tilt = ground is null ? Vector2.Zero : new Vector2(
                    ground.HeightAt(bed.X + radius, bed.Z) - ground.HeightAt(bed.X - radius, bed.Z),
                    ground.HeightAt(bed.X, bed.Z + radius) - ground.HeightAt(bed.X, bed.Z - radius)) / (2 * radius);

                // From a buried foot up the side and over the worn rim to a slightly domed face.
                (float Out, float Up)[] profile = [(1.02f, -0.6f), (1, 0.55f), (0.93f, 0.92f), (0.72f, 1.02f), (0, 1.08f)];
                mesh.Surface(Detailed(16, detail, 8), profile.Length - 1, (u, v) =>
                {
                    var (out_, up) = profile[(int)Round(v * (profile.Length - 1))];
                    var rim = Ring(u + turn) * radius * (0.7f + 0.55f * Noise.At(Ring(u) * 1.4f + middle)) * out_;
                    return bed + rim + Up * (thick * up + tilt.X * rim.X + tilt.Y * rim.Z);
                }, (finish ?? Finish.Stone with { Contour = 0.8f }).Shaded(chance.Range(0.85f, 1.2f)));
            });
        }

        /// <summary>A heap of snow with a crest that the wind has drawn; in another finish, a dune.</summary>
        public Mesh SnowDrift(Vector3 foot, Vector3 size, float detail = 1, Finish? finish = null) => mesh.Surface(
            Detailed(18, detail, 7), Detailed(6, detail, 3), (u, v) =>
            {
                var spread = Ring(u) * (1 - v) * (1 + 0.4f * v) * (0.8f + 0.4f * Noise.At(Ring(u) * 1.5f + foot + Up * v * 2));
                return foot + (spread / 2 + new Vector3(0.1f * v * v, Sin(Pow(v, 1.3f) * PI / 2) * 1.05f - 0.05f, 0)) * size;
            }, finish ?? Finish.Drift, (_, v, corner) => corner with
            {
                Contour = corner.Contour * Min(v * 3, 1),
                Snow = (finish ?? Finish.Drift).Snow * 1.4f,
            });
    }
}
