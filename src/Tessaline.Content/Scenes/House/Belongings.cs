/*
 * Builds the clutter of the house as one mesh for each wall, out of small models that are shaped
 * around their own origin and then set in place. The four ByThe properties are the way in: they
 * place the models with Put, while Drying and Shelf make the hanging rows and the boards. Each
 * read or call builds a new mesh, except for Shelf, which adds to the mesh it is given. Mesh calls
 * add in place, so a callback can fill the very mesh whose chain it runs in.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.House;

/// <summary>What the fisherman has hung up, stacked and left lying about, wall by wall. None of it plays a part.</summary>
public static class Belongings
{
    /// <summary>
    /// Shared by the cape, creel, coil, sandals, sieve and mat, and a shade darker than the straw
    /// of the hat and gourd.
    /// </summary>
    private static readonly Finish Wicker = Brushed.Straw.Shaded(0.85f);
    private static readonly Finish Glaze = new(Palette.Slate.Mix(Palette.Timber, 0.3f), Grain: 0.8f);

    /// <summary>
    /// The wall is at +z, so the hat, built lying flat with its crown up, is pitched by -72 to turn
    /// the crown to the room; on the opposite wall the sign is reversed. The oar's foot is at z
    /// 2.45, and 8 degrees over its length of 2.2 carries the tip about 0.31 back, to 2.76. Change
    /// the foot or the tilt and the other must follow.
    /// </summary>
    public static Mesh ByTheHearth
    {
        get
        {
            var things = new Mesh();
            return things.Put(StrawCape, new(0.6f, 1.82f, 2.78f)).Put(Hat, new(0.6f, 2.02f, 2.8f), pitch: -72)
                .Put(Oar, new(2.62f, 0, 2.45f), pitch: 8, roll: -3)
                .Put(Creel, new(0.72f, 0, 2.55f), scale: 0.9f)
                .Put(Jar(Glaze), new(-1.62f, 1.04f, 2.78f), scale: 0.2f).Put(Bowl, new(-0.5f, 1.04f, 2.76f))
                .Put(Mat(0.42f), new(-0.15f, 0, 0.42f))
                .Put(Sandal, new(1.3f, 0.02f, 2.15f), yaw: 15).Put(Sandal, new(1.47f, 0.02f, 2.1f), yaw: -12)
                .Put(Drying(new(-1.75f, 2.48f, 1.6f), new(-0.45f, 2.52f, 1.6f), 6, Drawings.DriedFish, 0.5f))
                .Put(Drying(new(0.45f, 2.52f, 1.6f), new(0.85f, 2.5f, 1.6f), 2, Drawings.Herbs, 0.45f))
                .Sprig(Drawings.Peppers, new(-2.1f, 1.75f, 2.72f), 0.8f).Sprig(Drawings.Garlic, new(-2.4f, 1.85f, 2.72f), 0.65f)
                .Sprig(Drawings.Peppers, new(2.58f, 1.9f, 2.72f), 0.6f);
        }
    }

    public static Mesh ByTheDesk
    {
        get
        {
            // The three bowls rise by 0.04 while a bowl is 0.08 high, so each sits half inside the
            // one below.
            var shelves = new Mesh().Shelf(1.25f).Shelf(1.8f)
                .Put(Jar(Glaze), new(-0.38f, 1.27f, -0.15f), scale: 0.36f).Put(Jar(Brushed.Clay), new(0, 1.27f, -0.15f), scale: 0.26f)
                .Put(Bowl, new(0.35f, 1.27f, -0.15f)).Put(Bowl, new(0.35f, 1.31f, -0.15f)).Put(Bowl, new(0.35f, 1.35f, -0.15f))
                .Put(Gourd, new(-0.42f, 1.82f, -0.15f)).Put(Jar(Brushed.Stone), new(-0.1f, 1.82f, -0.15f), scale: 0.22f)
                .Put(Creel, new(0.3f, 1.82f, -0.15f), scale: 0.5f);
            // The yaw of 90 turns the shelves, built to face -z, toward -x and the room, with
            // their backs at x = 2.88. The loose things are placed straight in the room's
            // coordinates.
            return new Mesh().Put(shelves, new(2.88f, 0, 0.65f), yaw: 90)
                .Put(Jar(Brushed.Clay.Shaded(0.8f)), new(2.5f, 0, 1.3f), scale: 0.6f).Put(Jar(Glaze), new(2.55f, 0, -2.35f), scale: 0.85f)
                .Put(Sack, new(2.45f, 0, -1.7f)).Put(Sack, new(2, 0, -2.3f), yaw: 70, scale: 0.8f)
                .Put(Sieve, new(2.84f, 1.75f, -2.2f), roll: 90)
                .Put(RollBasket, new(2.55f, 0, -0.2f))
                .Put(Drying(new(2.7f, 2.5f, 1.7f), new(2.7f, 2.5f, 2.6f), 4, Drawings.DriedFish, 0.45f));
        }
    }

    /// <summary>
    /// Shelf and clothes rail are built facing -z and then turned by -90, the opposite of the turn
    /// in ByTheDesk, because this wall is at -x. The linen hangs at z -0.19 before the slate cloth
    /// at -0.16, so the smaller piece stays in front and both show.
    /// </summary>
    public static Mesh ByTheBed => new Mesh()
        .Put(new Mesh().Shelf(1.55f).Put(Gourd, new(0.35f, 1.57f, -0.15f)).Put(Bowl, new(0, 1.57f, -0.15f))
            .Put(Jar(Brushed.Clay), new(-0.35f, 1.57f, -0.15f), scale: 0.28f), new(-2.88f, 0, 0.75f), yaw: -90)
        .Put(new Mesh().Sweep([new(-0.8f, 2.05f, -0.14f), new(0.8f, 2.08f, -0.14f)], 0.02f, Brushed.Bamboo)
            .Cloth(new(-0.65f, 2.05f, -0.16f), new(0, 2.06f, -0.16f), 0.95f, new(Palette.Slate.Mix(Palette.Indigo, 0.3f)), sway: 0.01f)
            .Cloth(new(-0.5f, 2.07f, -0.19f), new(-0.12f, 2.08f, -0.19f), 0.6f, Brushed.Linen, 2, sway: 0.01f), new(-2.88f, 0, -0.65f),
                yaw: -90)
        .Put(Coil, new(-2.1f, 0, -2.3f)).Put(Creel, new(-2.55f, 0, -2.55f), scale: 1.2f)
        .Put(Sieve, new(-2.84f, 1.7f, 2.2f), roll: -90, scale: 0.8f)
        .Put(Drying(new(-2.7f, 2.5f, -2.6f), new(-2.7f, 2.5f, -1.7f), 3, Drawings.Herbs, 0.5f));

    public static Mesh ByTheCupboards
    {
        get
        {
            // Held in a variable so that the callback can add to the mesh the chain goes on
            // building. The three poles rise by 0.09 with i and each ends 0.3 sooner, at x 2.2,
            // 1.9 and 1.6.
            var things = new Mesh();
            return things.Put(Mat(0.6f), new(0, 0, -1.75f))
                .Each([0, 1, 2], i => things.Sweep(
                    [new(-2.4f, 2.2f + i * 0.09f, -2.76f), new(0, 2.18f + i * 0.09f, -2.76f),
                        new(2.2f - i * 0.3f, 2.24f + i * 0.09f, -2.76f)],
                    0.018f, Brushed.Bamboo, tip: 0.006f, detail: 0.5f))
                .Put(Gourd, new(1.25f, 1.92f, -2.6f), scale: 0.8f).Put(Jar(Glaze), new(-0.9f, 1.92f, -2.6f), scale: 0.22f)
                // Beyond the bare cupboard, where the wall stood empty, a rain hat hangs on its peg under a row of fish put up to dry.
                .Put(Drying(new(1.68f, 2.2f, -2.72f), new(2.6f, 2.24f, -2.72f), 3, Drawings.DriedFish, 0.42f))
                .Put(Hat, new(2.1f, 1.42f, -2.8f), pitch: 72);
        }
    }

    /// <summary>
    /// The profile climbs the outside to the rim at 0.08, steps in by 0.01 and comes down the
    /// inside to radius 0. That inner run gives the bowl its floor, so the order of the points
    /// matters.
    /// </summary>
    internal static Mesh Bowl => new Mesh()
        .Lathe([(0.04f, 0), (0.075f, 0.03f), (0.095f, 0.08f), (0.085f, 0.08f), (0.05f, 0.03f), (0, 0.02f)], Finish.Plaster.Shaded(0.85f),
            sides: 12, detail: 0.5f);

    internal static Mesh Creel
    {
        get
        {
            (float Radius, float Y)[] profile = [(0.14f, 0), (0.21f, 0.1f), (0.2f, 0.26f), (0.1f, 0.38f), (0.13f, 0.48f)];
            // The extra last point turns the skin inward below the rim, so that the mouth looks
            // hollow. It stays out of the profile because the withes follow only the outside. The
            // hoop repeats the profile's last point, radius 0.13 at 0.48, and must be changed with
            // it.
            var creel = new Mesh().Lathe([.. profile, (0.08f, 0.42f)], Wicker, sides: 12, detail: 0.6f)
                .Hoop(Up * 0.48f, 0.13f, 0.018f, Brushed.Timber, 0.6f);
            // The profile as a curve, with radius in X and height in Y, to be swung round the
            // axis. The added 0.008 holds the withes off the skin, which would otherwise swallow
            // them.
            var side = new Spline([.. profile.Select(point => new Vector3(point.Radius + 0.008f, point.Y, 0))]);
            // From each of ten places one withe climbs 0.3 of a turn one way and one the other,
            // and the twenty cross as a lattice.
            return creel.Each(Middles(10), start => creel.Each([0.3f, -0.3f], twist => creel.Line(
                Steps(8).Select(t => Ring(start + twist * t) * side.At(t).X + Up * side.At(t).Y), 0.007f, Palette.Bark)));
        }
    }

    internal static Mesh Coil
    {
        get
        {
            var coil = new Mesh();
            // With t rising by a quarter, each hoop lies 0.04 higher than the last, a little
            // smaller and 0.01 to the side, so the pile looks thrown down by hand.
            return coil.Each(Middles(4), t => coil.Hoop(new(t * 0.04f, t * 0.16f, 0), 0.24f - t * 0.05f, 0.025f, Wicker, 0.8f));
        }
    }

    /// <summary>
    /// The cord sits in the waist at 0.16, where the profile narrows to 0.04; its radius of 0.043
    /// just clears the skin.
    /// </summary>
    private static Mesh Gourd => new Mesh()
        .Lathe([(0.04f, 0), (0.095f, 0.07f), (0.04f, 0.16f), (0.06f, 0.22f), (0.015f, 0.29f), (0.012f, 0.33f)], Brushed.Straw, sides: 12,
            detail: 0.7f)
        .Hoop(Up * 0.16f, 0.043f, 0.008f, Palette.Bark, 0.5f);

    /// <summary>
    /// Bent leans each point sideways by a fifth of its height squared and swells or pinches it by
    /// noise. The cord is added afterwards and so is not bent: its x of 0.065 is set by hand to
    /// match the lean at the neck, 0.58 * 0.58 * 0.2 = 0.067.
    /// </summary>
    private static Mesh Sack => new Mesh()
        .Lathe([(0.2f, 0), (0.29f, 0.14f), (0.25f, 0.42f), (0.06f, 0.58f), (0.12f, 0.7f), (0.02f, 0.64f)], Brushed.Linen.Shaded(0.8f),
            sides: 12, detail: 0.7f)
        .Bent(at => at + new Vector3(at.Y * at.Y * 0.2f, 0, 0) + at with { Y = 0 } * (Noise.At(at.X * 9, at.Z * 9) - 0.5f) * 0.3f)
        .Hoop(new(0.065f, 0.58f, 0), 0.065f, 0.013f, Palette.Bark, 0.5f);

    private static Mesh Sandal => new Mesh().Ball(default, new(0.11f, 0.035f, 0.27f), Wicker, 0.7f)
        .Sweep([new(-0.05f, 0, -0.02f), new(0, 0.05f, 0.06f), new(0.05f, 0, -0.02f)], 0.008f, Palette.Bark, detail: 0.5f);

    /// <summary>
    /// Stands with its blade up. The blade starts at 1.4, below the shaft's end at 1.5, so the two
    /// overlap without a gap.
    /// </summary>
    private static Mesh Oar => new Mesh().Sweep([default, Up * 1.5f], 0.022f, Brushed.Driftwood)
        .Extrude([(-0.02f, 1.4f), (0.02f, 1.4f), (0.09f, 1.65f), (0.08f, 2.2f), (-0.08f, 2.2f), (-0.09f, 1.65f)], 0.025f, Brushed.Driftwood);

    private static Mesh Hat
    {
        get
        {
            var hat = new Mesh().Lathe([(0.33f, 0), (0.16f, 0.08f), (0.02f, 0.17f)], Brushed.Straw, sides: 16)
                .Hoop(default, 0.33f, 0.01f, Palette.Bark);
            // The ribs end at 0.185, above the crown's 0.17, and start 0.008 above the brim, which
            // keeps them outside the straw.
            return hat.Each(Middles(16), turn => hat.Line([Ring(turn) * 0.33f + Up * 0.008f, Up * 0.185f], 0.005f, Palette.Bark));
        }
    }

    private static Mesh Sieve
    {
        get
        {
            var sieve = new Mesh().Lathe([(0.36f, 0), (0.36f, 0.02f)], Wicker, sharp: true).Hoop(Up * 0.03f, 0.36f, 0.025f, Brushed.Timber);
            return sieve.Each(Middles(9), t => sieve.Each([0, 0.25f], turn =>
            {
                // Each wire is a chord of a circle of radius 0.35, found from its distance to the
                // centre. At t = 0.1 that distance is 0.28 and half the chord is 0.7 * 0.3 = 0.21,
                // and the squares of the two add up to 0.35 squared. The quarter turn between the
                // two passes makes the mesh.
                var (middle, half) = (Ring(turn) * (t * 0.7f - 0.35f) + Up * 0.03f, Ring(turn + 0.25f) * 0.7f * Sqrt(t * (1 - t)));
                sieve.Line([middle - half, middle + half], 0.007f, Palette.Bark);
            }));
        }
    }

    private static Mesh RollBasket
    {
        get
        {
            var basket = new Mesh()
                .Lathe([(0.14f, 0), (0.19f, 0.3f), (0.17f, 0.6f), (0.15f, 0.6f), (0.1f, 0.2f)], Glaze, sides: 12, detail: 0.6f);
            // The rolls fan out from one point on the axis, 0.2 up. The widest is about 0.1 from
            // the axis at the rim's height of 0.6, so even with its thickness of 0.032 it passes
            // inside the rim's 0.15.
            return basket.Each(Middles(5), t =>
                basket.Sweep([Up * 0.2f, Ring(t) * 0.16f + Up * (0.85f + t * 0.25f)], 0.032f, Brushed.Paper, detail: 0.7f));
        }
    }

    // Three tiers of straw, each lapping the one below.
    private static Mesh StrawCape
    {
        get
        {
            // One Chance serves all three tiers, so a draw added or removed in one shifts those
            // that come after it.
            var (cape, chance) = (new Mesh(), new Chance(8));
            foreach (var (top, hem, width) in new[] { (-0.5f, -1.05f, 0.36f), (-0.22f, -0.7f, 0.4f), (0f, -0.36f, 0.42f) })
            {
                // Only the uppermost tier, marked by a top of exactly 0, closes in to a neck; the
                // others start at 0.62 of their width. Move that tier off 0 and it loses its neck.
                var shoulder = top == 0 ? 0.08f : width * 0.62f;
                cape.Put(new Mesh().Lathe([(width, hem), (width * 0.85f, (top + hem) / 2), (shoulder, top)], Wicker, sides: 12,
                    detail: 0.6f), stretch: new(1, 1, 0.45f));
                cape.Each(Middles(46), u =>
                {
                    // For u from 0 to 1 the straws cover half a turn. They are flattened to 0.5 in
                    // depth against the cone's 0.45, so they stand clear of it. The length is
                    // drawn here, once for each straw, and not at each point along it.
                    var (outward, length) = (Ring(0.5f + u / 2) * new Vector3(1, 1, 0.5f), chance.Range(1.05f, 1.35f));
                    var straw = chance.Value < 0.45f ? Palette.Bark : Palette.Straw * 1.1f;
                    // The power of 0.6 spreads the straw quickly at first and lets it fall more
                    // steeply below. In the top tier it goes from radius 0.08 to 0.47 and ends
                    // between 0.38 and 0.49 down, past the hem at 0.36, which leaves the edge
                    // ragged.
                    cape.Stroke(t => outward * float.Lerp(shoulder, width * 1.12f, Pow(t, 0.6f)) + Up * (top + (hem - top) * t * length),
                        0.014f, straw, 4);
                });
            }

            return cape;
        }
    }

    /// <summary>A stoppered jar one metre high.</summary>
    internal static Mesh Jar(Finish finish) => new Mesh()
        .Lathe([(0.22f, 0), (0.38f, 0.35f), (0.4f, 0.62f), (0.2f, 0.84f), (0.22f, 0.92f)], finish, sides: 14, detail: 0.6f)
        .Lathe([(0.27f, 0.82f), (0.23f, 0.9f), (0.23f, 0.96f), (0, 1)], Brushed.Linen, sides: 10, detail: 0.5f)
        .Hoop(Up * 0.89f, 0.24f, 0.018f, Palette.Bark, 0.6f);

    /// <summary>A round mat of coiled straw.</summary>
    internal static Mesh Mat(float radius) => new Mesh()
        .Lathe([(radius, 0), (radius, 0.025f), (radius - 0.03f, 0.035f)], Wicker, sides: 24, sharp: true)
        .Line(Steps(150).Select(t => Ring(t * 7) * radius * t * 0.95f + Up * 0.045f), 0.008f, Palette.Bark.WithAlpha(0.7f));

    /// <summary>
    /// Hangs count things between two points. The line from one point to the other is not drawn,
    /// only the cords and what is on them.
    /// </summary>
    private static Mesh Drying(Vector3 from, Vector3 to, int count, Picture thing, float height)
    {
        var (row, chance) = (new Mesh(), ChanceAt(from));
        return row.Each(Middles(count), t =>
        {
            // The drawing's middle goes half its size below the end of the cord, so its upper edge
            // meets the cord, which runs on 0.03 to hide the join. With a cord of 0.1 and a size
            // of 0.5, the drawing fills 0.1 to 0.6 below the hook.
            var (hook, cord, size) = (Vector3.Lerp(from, to, t), chance.Range(0.08f, 0.22f), height * chance.Range(0.85f, 1.1f));
            row.Line([hook, hook - Up * (cord + 0.03f)], 0.007f, Palette.Bark)
                .Sprig(thing, hook - Up * (cord + size / 2), size, roll: chance.Range(-4, 4f), sway: 0.006f);
        });
    }

    /// <summary>
    /// Built with its back at z = 0 and reaching toward -z. The board is 0.04 thick and centred on
    /// height, so things stand at height + 0.02: at 1.27 on a shelf of 1.25.
    /// </summary>
    private static Mesh Shelf(this Mesh wall, float height) => wall
        .Beam(new(-0.62f, height, -0.15f), new(0.62f, height, -0.15f), 0.3f, 0.04f, Brushed.Timber)
        .Each([-0.45f, 0.45f], x =>
            wall.Beam(new(x, height - 0.22f, 0), new(x, height - 0.02f, -0.24f), 0.04f, 0.04f, Room.Frame, detail: 0.4f));
}
