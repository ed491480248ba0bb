using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Floors, walls and ways, built by hand: no two boards are quite alike.</summary>
public static class Carpentry
{
    extension(Mesh mesh)
    {
        /// <summary>Boards laid across a way from one point to another, which are the middles of its ends, on top.</summary>
        public Mesh Floor(Vector3 from, Vector3 to, float width, Finish? finish = null, float board = 0.28f, float detail = 1) =>
            mesh.Boardwalk(new(from, to), width, finish, board, ragged: 0.01f, detail);

        /// <summary>Boards laid across a way that may curve or sag.</summary>
        public Mesh Boardwalk(Spline way, float width, Finish? finish = null, float board = 0.28f, float ragged = 0.08f, float detail = 1)
        {
            var (chance, count) = (ChanceAt(way.At(0)), Fit(way.Length, board));
            return mesh.Each(Middles(count), t =>
            {
                var (along, middle) = (way.Direction(t), way.At(t) - Up * (0.03f + chance.Value * 0.008f));
                Vector3 End(float side) =>
                    middle + RightOf(along) * (side * width / 2 + chance.Spread(ragged)) + along * chance.Spread(ragged / 4);
                var wood = (finish ?? Finish.Timber).Shaded(chance.Range(0.85f, 1.15f));
                mesh.Beam(End(-1), End(1), way.Length / count * (1 - ragged * 1.5f), 0.06f, wood, Vector3.Cross(along, RightOf(along)),
                    detail);
            });
        }

        /// <summary>Upright boards from one foot to another, with a batten near the top and the bottom on both sides.</summary>
        public Mesh PlankWall(Vector3 from, Vector3 to, float height, Finish? finish = null, float board = 0.3f, float detail = 1)
        {
            var chance = ChanceAt(from + to);
            var length = Vector3.Distance(from, to);
            var face = RightOf(to - from);
            var wood = finish ?? Finish.Timber;
            var count = Fit(length, board);
            foreach (var foot in Middles(count).Select(t => Vector3.Lerp(from, to, t) + face * chance.Spread(0.008f)))
            {
                mesh.Beam(foot, foot + Up * height, length / count, 0.05f, wood.Shaded(chance.Range(0.85f, 1.15f)), face, detail);
            }

            return mesh.Each(
                [0.18f * height, 0.82f * height], y => mesh.Beam(from + Up * y, to + Up * y, 0.1f, 0.11f, wood.Shaded(0.7f), face, detail));
        }

        /// <summary>Courses of rough stones from one foot to another.</summary>
        public Mesh StoneWall(Vector3 from, Vector3 to, float height, float thickness = 0.4f, Finish? finish = null, float stone = 0.6f)
        {
            var chance = ChanceAt(from + to);
            var length = Vector3.Distance(from, to);
            var face = RightOf(to - from);
            var rock = finish ?? Finish.Stone;
            var courses = Fit(height, stone * 0.55f);
            mesh.Beam(from + Up * height * 0.48f, to + Up * height * 0.48f, height * 0.94f, thickness * 0.7f, rock.Shaded(0.45f), face);
            foreach (var level in Middles(courses))
            {
                for (float start = 0, end; start < length; start = end)
                {
                    end = start + stone * chance.Range(0.6f, 1.4f);
                    if (end > length - stone * 0.4f) end = length;
                    Vector3 At(float distance) =>
                        Vector3.Lerp(from, to, distance / length) + Up * (level * height + chance.Spread(stone * 0.025f));
                    mesh.Beam(At(start + 0.012f), At(end - 0.012f), height / courses * 0.95f, thickness * chance.Range(0.9f, 1.1f),
                        rock.Shaded(chance.Range(0.8f, 1.2f)), face);
                }
            }

            return mesh;
        }

        /// <summary>Wooden treads on two stringers, from the foot of the flight to its head.</summary>
        public Mesh Stairs(Vector3 from, Vector3 to, float width, Finish? finish = null, float rise = 0.2f)
        {
            var (count, side, wood) = (Fit(Abs(to.Y - from.Y), rise), RightOf(to - from) * width / 2, finish ?? Finish.Timber);
            var tread = ((to - from) with { Y = 0 }).Length() / count;
            return mesh
                .Each(Steps(count).Skip(1).Select(t => Vector3.Lerp(from, to, t) - Up * 0.03f),
                    at => mesh.Beam(at - side, at + side, tread * 1.1f + 0.03f, 0.06f, wood))
                .Each([side, -side], edge => mesh.Beam(from + edge - Up * 0.08f, to + edge - Up * 0.08f, 0.07f, 0.24f, wood.Shaded(0.7f)));
        }

        /// <summary>
        /// Worn slabs that climb along a way: each a block of stone rounded at its corners, chipped along its rim by the weather
        /// and dished a little where feet have gone, and bedded in the ground below its darker riser.
        /// </summary>
        public Mesh StoneSteps(Vector3[] through, float width, Finish? finish = null, float tread = 0.42f, float detail = 1)
        {
            var (way, chance) = (new Spline(through), ChanceAt(through[0]));
            // Each corner of a slab is rounded in three cuts, and its nose is worn round; in the plainest form, seen from far off,
            // a corner is one cut and the nose a plain edge.
            var isPlainest = detail < 0.25f;
            var bend = isPlainest ? 2 : Detailed(3, detail, 3);

            // From the buried foot up the riser, over the worn nose and in across the tread, as insets from the outline and
            // heights over the middle, in halves of the slab's height.
            (float In, float Up)[] profile = isPlainest
                ? [(-0.02f, -1.5f), (0.3f, 0.9f), (1, 0.97f)]
                : [(-0.02f, -1.5f), (0.3f, 0.86f), (0.8f, 1), (1, 0.97f)];
            return mesh.Each(Middles(Fit(way.Length, tread)), t =>
            {
                var (along, middle) = (way.Direction(t) with { Y = 0 }, way.At(t) - Up * tread * 0.4f);
                var across = RightOf(along);
                along = Vector3.Cross(across, Up);
                var (half, seed) = (new Vector2(width / 2 * chance.Range(0.85f, 1.05f), tread * 0.55f), middle * 1.7f);
                middle += across * chance.Spread(width * 0.04f) + chance.Spread(new Vector3(0, 0.015f, 0));
                var (corner, height) = (Min(half.X, half.Y) * chance.Range(0.45f, 0.65f), tread / 2);
                mesh.Grid(4 * bend, profile.Length - 1, (i, j) =>
                {
                    var (quarter, step) = (i / bend % 4, i % bend / (bend - 1f));
                    var angle = (quarter + step) * PI / 2;
                    var (x, z) = (Cos(angle), Sin(angle));
                    var centre = new Vector2(quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1) * (half - new Vector2(corner));
                    var (inset, up) = profile[j];
                    var outline = new Vector3(x, 0, z);
                    var wear = corner * (0.3f * (Noise.At(outline * 2.3f + seed) - 0.5f) + 0.2f * Noise.At(outline * 6.1f + seed));
                    var reach = j == profile.Length - 1 ? 0 : Max(corner - inset * corner * 0.5f - wear, 0.01f);
                    var flat = j == profile.Length - 1 ? Vector2.Zero : centre + new Vector2(x, z) * reach;
                    var chip = j > 0 && j < profile.Length - 1 ? (Noise.At(outline * 4.7f + seed) - 0.5f) * 0.16f : 0;
                    return middle + across * flat.X + along * flat.Y + Up * height * (up + chip);
                }, (finish ?? Finish.Stone.Snowy).Shaded(chance.Range(0.75f, 1.05f)),
                    (_, v, corner) => corner with { Color = corner.Color * (v < 0.3f ? 0.72f : 1) }); // damp darkens the riser
            });
        }

        /// <summary>Posts at the given feet and as many between them as it takes, joined by two rails.</summary>
        public Mesh Railing(Vector3[] feet, float height = 0.95f, Finish? finish = null, float span = 1.3f, float detail = 1)
        {
            var wood = finish ?? Finish.DarkWood;
            void Post(Vector3 foot) => mesh.Beam(foot, foot + Up * height * 1.12f, height * 0.09f, height * 0.09f, wood, detail: detail);
            foreach (var (from, to) in feet.Zip(feet.Skip(1)))
            {
                foreach (var t in Steps(Fit(Vector3.Distance(from, to), span)).SkipLast(1)) Post(Vector3.Lerp(from, to, t));
                foreach (var y in (float[])[height, height * 0.5f])
                {
                    mesh.Beam(from + Up * y, to + Up * y, height * 0.06f, y * 0.07f, wood, detail: detail);
                }
            }

            if (!feet[0].IsAt(feet[^1])) Post(feet[^1]);
            return mesh;
        }

        /// <summary>
        /// A fishing net hung out to dry on a bamboo bar between two splayed pairs of legs: tied to the bar in swags, longer here
        /// than there, with corks along the top and sinkers along a hem that hangs well clear of the ground.
        /// </summary>
        public Mesh DryingNet(Vector3 at, float yaw = 0, float scale = 1, Finish? bamboo = null)
        {
            static float Hang(float u) => 1.2f + 0.28f * Sin(u * 7.3f + 1) + 0.12f * Sin(u * 17);
            static Vector3 Knot(float u, float v) =>
                new(u * 3.6f - 1.8f, 2.06f - 0.16f * Abs(Sin(u * 3 * PI)) - v * Hang(u), (0.09f * Sin(u * 21) + 0.08f * v) * v);
            var cane = bamboo ?? Finish.Bamboo;
            var net = new Mesh().Sweep([new(-2.1f, 2.12f, 0), new(2.1f, 2.1f, 0)], 0.035f, cane);
            net.Each([-1.85f, 1.85f], x =>
                net.Each([-0.6f, 0.6f], z => net.Sweep([new(x, -0.6f, z), new(x, 2.4f, -z / 8)], 0.04f, cane)));
            var twine = Palette.Slate.WithAlpha(0.8f);
            foreach (var start in Steps(34).Select(t => t * 1.3f - 0.3f))
            {
                net.Line(Steps(8).Select(v => Knot(Maths.Clamp01(start + v * 0.3f), v)), 0.008f, twine)
                    .Line(Steps(8).Select(v => Knot(Maths.Clamp01(start + 0.3f - v * 0.3f), v)), 0.008f, twine);
            }

            net.Line(Steps(40).Select(u => Knot(u, 0)), 0.016f, Palette.Straw.Mix(Palette.Bark, 0.4f))
                .Line(Steps(40).Select(u => Knot(u, 1)), 0.011f, Palette.Slate);
            net.Each(Middles(7), u => net.Ball(Knot(u, 0) - Up * 0.05f, new(0.06f, 0.1f, 0.06f), Finish.Straw, 0.4f));
            net.Each(Middles(11), u => net.Ball(Knot(u, 1), new(0.05f, 0.04f, 0.05f), Finish.Iron, 0.4f));
            return mesh.Put(net, at, yaw: yaw, scale: scale);
        }


        /// <summary>Crooked stakes lashed to two withies.</summary>
        public Mesh Fence(Vector3[] through, float height = 1, Finish? finish = null, float gap = 0.24f)
        {
            var (way, chance, wood) = (new Spline(through), ChanceAt(through[0]), finish ?? Finish.Bark);
            foreach (var foot in Steps(Fit(way.Length, gap)).Select(way.At))
            {
                var top = foot + Up * height + chance.Spread(new Vector3(0.07f, 0.16f, 0.07f)) * height;
                mesh.Sweep([foot - Up * 0.2f, top], 0.026f, wood.Shaded(chance.Range(0.8f, 1.5f)) with { Contour = 0.4f }, tip: 0.016f,
                    detail: 0.3f);
            }

            return mesh.Each([0.35f, 0.7f], level => mesh.Sweep(
                t => way.At(t) + Up * height * (level + 0.03f * Sin(t * way.Length * 2 + level * 9)),
                _ => 0.022f, wood, Fit(way.Length, 0.6f), 4));
        }

        /// <summary>A frame with a lattice in it, in the x-y plane about its middle. A <c>Pane</c> goes behind it.</summary>
        public Mesh Lattice(Vector3 at, float width, float height, Finish? finish = null, float pitch = 0.2f, float detail = 1)
        {
            void Bars(Vector3 across, Vector3 along) => mesh.Each(Steps(Fit(across.Length(), pitch)), t =>
            {
                var (middle, isFrame) = (at + across * (t - 0.5f), t is 0 or 1);
                var (size, wood) = (pitch * (isFrame ? 0.4f : 0.11f), (finish ?? Finish.DarkWood) with { Contour = isFrame ? 0.7f : 0 });
                var reach = along / 2 + along.Normalized * (isFrame ? size / 2 : 0);
                mesh.Beam(middle - reach, middle + reach, size, size, wood, detail: isFrame ? detail : 0);
            });
            Bars(Vector3.UnitX * width, Up * height);
            Bars(Up * height, Vector3.UnitX * width);
            return mesh;
        }

        /// <summary>A flat oblong in the x-y plane about its middle, seen from both sides.</summary>
        public Mesh Pane(Vector3 at, float width, float height, Finish finish) => mesh.Each(
            [1, -1], side => mesh.Surface(
                1, 1, (u, v) => at + new Vector3((u - 0.5f) * width * side, (v - 0.5f) * height, 0), finish with { Contour = 0 }));
    }
}
