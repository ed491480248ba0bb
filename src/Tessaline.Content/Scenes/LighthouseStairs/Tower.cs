/*
 * Builds the shell of the shaft, with its stair, gallery, windows and ceiling, and gives the scene
 * the points by which it places things there. Two measures of angle are in use: OnWall takes a
 * wall's yaw in degrees, while Ring and the constants of the stair count in whole turns. OnStair
 * climbs from FirstTurn to LastTurn as it rises to Gallery, and Landing goes on from LastTurn to
 * GalleryEnd at that height. WallDistance tells treads, boards and rope how far the six-sided wall
 * is in any direction. The scene's walk and its buttons follow OnStair, so a change to the
 * constants moves them along with the meshes.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseStairs;

/// <summary>
/// The shaft of the lighthouse: six walls round an open well, a stair that winds up them, and a gallery under the lamp room's floor.
/// A wall is known by the yaw at which it stands. In its own space x runs to the right, and the room lies toward -z.
/// </summary>
public static class Tower
{
    public const float Apothem = 4, Gallery = 6.6f, Headroom = 3.2f, Ceiling = Gallery + Headroom;
    /// <summary>
    /// Wall compares its yaw with DoorWall exactly, so the doorway is cut only for 180 and not for
    /// the same direction written as -180.
    /// </summary>
    public const float DoorWall = 180, LadderWall = 120;
    public const float DoorWidth = 1.5f, DoorHeight = 2.4f;
    public const float HatchX = 0.7f, HatchSize = 1.1f, HatchInset = 0.15f;

    /// <summary>
    /// HalfWall is Apothem * tan 30° = 4 * 0.577, half a side of the hexagon; it must change with
    /// Apothem or the walls no longer meet at the corners.
    /// </summary>
    private const float HalfWall = 2.31f, Plinth = 1.2f, Well = 1.55f;
    /// <summary>
    /// The stair covers 0.67 of a turn. The gallery runs on to 1.12, past a full turn, and so ends
    /// above the stair's own lower part, which at 0.12 of a turn has climbed only to about 1.9.
    /// </summary>
    private const float FirstTurn = -0.07f, LastTurn = 0.6f, GalleryEnd = 1.12f, InnerRadius = 2.45f, WalkRadius = 3.05f;
    /// <summary>
    /// Gives a rise of 6.6 / 34 = 0.19 and a step of about 0.38 along WalkRadius, which the boards,
    /// 0.42 wide, overlap.
    /// </summary>
    private const int Treads = 34;

    private static readonly Finish Plaster = new(Palette.Paper.Mix(Palette.Straw, 0.14f) * 0.94f, Grain: 5, Contour: 0, Glow: 0.12f);
    private static readonly Finish Rail = Finish.Lacquer with { Color = Palette.Seal.Mix(Palette.Bark, 0.5f) };

    /// <summary>The middle of the stair, from its foot at 0 to its head at 1.</summary>
    public static Vector3 OnStair(float share, float radius = WalkRadius) =>
        Ring(float.Lerp(FirstTurn, LastTurn, share)) * radius + Up * Gallery * share;

    /// <summary>
    /// A positive inset comes into the room and a negative one goes out through the wall: on wall
    /// 180, x = 0.1 with inset -0.4 lands at x = -0.1, z = -4.4.
    /// </summary>
    public static Vector3 OnWall(float wall, float x, float y, float inset = 0) => Rotations.Yaw(wall).Turn(new(x, y, Apothem - inset));

    public static Mesh Staircase
    {
        get
        {
            var (stair, chance) = (new Mesh(), new Chance(3));
            foreach (var share in Middles(Treads))
            {
                // Middles gives the centre of each tread, and the added half step lifts it to the
                // end of its share: the first lies at 0.19, the last at 6.6, level with the
                // gallery.
                var (turn, top) = (float.Lerp(FirstTurn, LastTurn, share), Up * Gallery * (share + 0.5f / Treads));
                var (inner, outer) = (Ring(turn) * (InnerRadius - 0.1f) + top, Ring(turn) * WallDistance(turn) + top);
                stair.Beam(inner, outer, 0.42f, 0.08f, Finish.Timber.Shaded(chance.Range(0.95f, 1.3f)))
                    .Beam(inner - Up * 0.1f, outer - Up * 0.1f, 0.1f, 0.12f, Finish.DarkWood, detail: 0);
            }

            // The beam under the inner ends is made of 24 straight pieces. Each is 4% too long, to
            // close the joints where they bend, and the last start is dropped because it would run
            // on beyond the head.
            stair.Each(Steps(24).SkipLast(1), t => stair.Beam(
                OnStair(t, InnerRadius) - Up * 0.1f, OnStair(t + 1.04f / 24, InnerRadius) - Up * 0.1f,
                    0.1f, 0.26f, Finish.DarkWood, detail: 0));
            // The two posts stand on the floor and stop 0.15 below the stair line, inside the
            // beam, so their tops stay hidden.
            return stair.Balustrade(t => OnStair(t, InnerRadius) + Up * 0.05f, bays: 11)
                .Each([0.43f, 0.74f], t => stair.Post(OnStair(t, InnerRadius + 0.05f) with { Y = 0 }, Gallery * t - 0.15f, 0.1f));
        }
    }

    /// <summary>A point beside the wall above the stair: so high over the tread, and so far out from the wall.</summary>
    public static Vector3 ByWall(float share, float height, float off = 0.12f)
    {
        // The offset is taken along the line from the middle of the well, not square to the wall.
        // A negative one goes into the wall, as the iron eyes do.
        var turn = float.Lerp(FirstTurn, LastTurn, share);
        return Ring(turn) * (WallDistance(turn) - off) + Up * (Gallery * share + height);
    }

    /// <summary>A rope to hold on the steepest stretch, slung from iron eyes in the walls between the windows.</summary>
    public static Mesh Handrail
    {
        get
        {
            const float height = 0.95f;
            var (rail, eyes) = (new Mesh(), Steps(7).Select(t => float.Lerp(0.31f, 0.9f, t)).ToArray());
            foreach (var (from, to) in eyes.Zip(eyes.Skip(1)))
            {
                // The sag is 0.28 * t * (1 - t): nothing at either eye, so neighbouring lengths
                // meet, and 0.07 midway.
                rail.Rope(new Spline([.. Steps(8).Select(t => ByWall(float.Lerp(from, to, t), height) - Up * 0.28f * t * (1 - t))]), 0.025f);
            }

            foreach (var share in eyes)
            {
                // The bar starts 0.02 inside the wall and ends 0.12 out, the default distance of
                // ByWall, which is where the rope runs.
                rail.Sweep([ByWall(share, height + 0.02f, -0.02f), ByWall(share, height + 0.02f, 0.12f)], 0.018f, Finish.Iron)
                    .Hoop(ByWall(share, height + 0.02f), 0.04f, 0.012f, Finish.Iron, 0.5f);
            }

            return rail;
        }
    }

    /// <summary>One wall, with the post at its right end.</summary>
    public static Mesh Wall(float yaw)
    {
        var (wall, jamb) = (new Mesh(), DoorWidth / 2);
        // The shade depends on the place on the wall and on its yaw. The three pieces round the
        // door therefore match at their joints, while other walls get other stains.
        void Plastered(float left, float right, float bottom) => wall.Surface(6, 14,
            (u, v) => new(float.Lerp(left, right, u), float.Lerp(bottom, Ceiling, v), 0), Plaster,
            (_, _, corner) =>
                corner with { Color = corner.Color * (0.8f + 0.25f * Noise.At(corner.Position.X * 0.9f + yaw, corner.Position.Y * 0.7f)) });
        // The stones are laid at z = yaw and then moved back by as much, so they end at 0 on every
        // wall; the shift only changes the position that StoneWall sees while laying them.
        void Footing(float left, float right) => wall.Put(
            new Mesh().StoneWall(new(left, 0, yaw), new(right, 0, yaw), Plinth, 0.3f, stone: 0.72f), -Vector3.UnitZ * yaw);

        foreach (var (left, right) in yaw == DoorWall ? [(-HalfWall, -jamb), (jamb, HalfWall)] : new[] { (-HalfWall, HalfWall) })
        {
            Plastered(left, right, 0);
            Footing(left, right);
        }

        if (yaw == DoorWall)
        {
            Plastered(-jamb, jamb, DoorHeight);
            // The jambs are 0.22 wide and centred 0.11 beyond the opening, which leaves the full
            // DoorWidth clear.
            wall.PutPair(new Mesh().Block(new(jamb + 0.11f, 0, 0), new(0.22f, DoorHeight, 0.44f), Finish.DarkWood))
                .Beam(new(-jamb - 0.5f, DoorHeight + 0.12f, 0), new(jamb + 0.5f, DoorHeight + 0.12f, 0), 0.48f, 0.26f, Finish.DarkWood)
                .Beam(new(-jamb, 0.02f, 0), new(jamb, 0.02f, 0), 0.4f, 0.1f, Finish.Stone);
        }

        // One post a wall is enough, as the next wall brings the one for the other corner. The
        // beams at Gallery - 0.15 and Gallery + 0.12 hold the landing's edge between them, and the
        // brackets start at Ceiling - 0.39, the underside of the top beam.
        return wall.Post(new(HalfWall - 0.07f, 0, -0.1f), Ceiling, 0.17f)
            .Each([3.5f, Gallery - 0.15f, Gallery + 0.12f, Ceiling - 0.3f], y =>
                wall.Beam(new(-HalfWall, y, 0), new(HalfWall, y, 0), 0.12f, 0.18f, Finish.DarkWood))
            .PutPair(new Mesh().Extrude([(0, 0), (-0.85f, 0), (-0.8f, -0.12f), (-0.5f, -0.16f),
                (-0.42f, -0.3f), (-0.2f, -0.34f), (-0.14f, -0.55f), (0, -0.6f)],
                0.1f, Rail, new(HalfWall - 0.2f, Ceiling - 0.39f, -0.06f)));
    }

    /// <summary>Flagstones laid in rings about the middle of the well.</summary>
    public static Mesh Floor
    {
        get
        {
            // A dark slab 0.03 below the flagstones, seen in the joints. Its radius of 4.7 must
            // exceed the 4.62 at which the corners stand.
            var (floor, chance) =
                (new Mesh().Lathe([(4.7f, -0.2f), (4.7f, -0.03f), (0, -0.03f)], Finish.Iron, sides: 6, sharp: true), new Chance(8));
            for (var ring = 0; ring < 7; ring++)
            {
                // The rings hold 4, 5, 10 and so on up to 30 stones, and each starts at a random
                // angle so that the joints do not line up.
                var (near, count, start) = (ring * 0.62f, Math.Max(4, ring * 5), chance.Value);
                foreach (var turn in Middles(count).Select(t => t + start))
                {
                    var stone = Finish.Stone.Shaded(chance.Range(0.82f, 1.18f)) with { Contour = 0.45f };
                    // The cut is divided by the radius, which keeps the joints about equally wide,
                    // some 0.025, in small rings and large.
                    var half = 0.5f / count - 0.002f / (near + 0.3f);
                    floor.Surface(4, 1, (u, v) => Ring(turn + half * (2 * u - 1)) * (near + 0.61f - 0.6f * v), stone);
                }
            }

            return floor;
        }
    }

    public static Mesh Landing
    {
        get
        {
            var (landing, chance) = (new Mesh(), new Chance(5));
            Vector3 At(float share, float radius) => Ring(float.Lerp(LastTurn, GalleryEnd, share)) * radius + Up * Gallery;
            // Courses of boards 0.3 deep, from the well to the corners. The gallery spans 0.52 of
            // a turn, about 3.3 radians, so radius * 3.3 is the length to be shared among boards
            // of roughly 2.2.
            for (var radius = Well; radius < 4.6f; radius += 0.3f)
            {
                var count = Fit(radius * 3.3f, 2.2f);
                foreach (var middle in Middles(count))
                {
                    // Reach cuts the boards off 0.3 behind the face of the wall, so no gap shows.
                    // Where a whole course lies beyond it, as at radius 4.55 in the middle of a
                    // wall, both edges fall on the same line and the board has no width.
                    landing.Sheet(6, 1, (u, v) =>
                        At(middle + (u - 0.5f) * 0.995f / count, Min(radius + 0.29f * (1 - v), Reach(middle + (u - 0.5f) / count))),
                        Finish.Timber.Shaded(chance.Range(0.95f, 1.3f)) with { Contour = 0.4f }, 0.05f);
                }
            }

            // At the stair's end the rail runs only from InnerRadius in to the well, which leaves
            // the way up open; at the far end it runs nearly to the wall and closes the gallery.
            return landing.Each(Steps(7), t =>
                landing.Beam(At(t, Well - 0.1f) - Up * 0.15f, At(t, Reach(t)) - Up * 0.15f, 0.16f, 0.22f, Finish.DarkWood))
                .Balustrade(t => At(t, Well + 0.05f), bays: 5)
                .Balustrade(t => At(0, float.Lerp(InnerRadius, Well + 0.05f, t)), bays: 1)
                .Balustrade(t => At(1, float.Lerp(Well + 0.05f, 3.95f, t)), bays: 2);

            static float Reach(float share) => WallDistance(float.Lerp(LastTurn, GalleryEnd, share)) + 0.3f;
        }
    }

    /// <summary>The lamp room's floor from below, in the space of the ladder's wall, with a hole for the hatch.</summary>
    public static Mesh Rafters
    {
        get
        {
            var (boards, chance, width) = (new Mesh(), new Chance(6), HatchSize / 3);
            for (var i = -16; i <= 12; i++)
            {
                // The three middle boards are together as wide as the hatch and stop at its far
                // edge, -1.25; the others run on into the wall.
                var (x, end) = (HatchX + i * width, Math.Abs(i) <= 1 ? -HatchInset - HatchSize : 0.1f);
                boards.Beam(new(x, Ceiling, -2 * Apothem), new(x, Ceiling, end), width, 0.06f,
                    Finish.Timber.Shaded(chance.Range(0.8f, 1.1f)), detail: 0);
            }

            var middle = new Vector3(HatchX, Ceiling - 0.05f, -HatchInset - HatchSize / 2);
            // The frame covers the cut ends of the boards. The joists are spaced unevenly so that
            // none crosses the hatch, which lies between x = 0.15 and 1.25.
            return boards
                .PutAround(new Mesh().Beam(new(-0.68f, 0, 0.62f), new(0.68f, 0, 0.62f), 0.16f, 0.1f, Finish.DarkWood), 4, middle)
                .Each([-3.6f, -1.9f, -0.15f, 1.7f, 3.4f], x =>
                    boards.Beam(new(x, Ceiling - 0.14f, -2 * Apothem), new(x, Ceiling - 0.14f, 0), 0.18f, 0.22f, Finish.DarkWood));
        }
    }

    /// <summary>A moon window's frame and lattice, about its middle.</summary>
    public static Mesh Window(float radius)
    {
        var window = new Mesh().Put(new Mesh().Hoop(default, radius, 0.13f, Finish.DarkWood, detail: 1.5f), pitch: 90);
        (float X, float Z, float ToX, float ToZ)[] bars =
            [(0.64f, 0.77f, 0.64f, 0.4f), (0.64f, 0.4f, 0.92f, 0.4f), (0.77f, 0.64f, 0.4f, 0.64f),
                (0.4f, 0.64f, 0.4f, 0.92f), (-0.4f, 0.8f, 0.4f, 0.8f)];
        // A quarter of the lattice, for a circle of radius 1: (0.64, 0.77) and (0.92, 0.4) lie on
        // the frame. It is copied four times and then scaled, which makes the bars thinner in a
        // small window.
        var corner = new Mesh();
        corner.Each(bars, bar =>
            corner.Beam(new(bar.X, 0, bar.Z), new(bar.ToX, 0, bar.ToZ), 0.035f, 0.035f, Finish.DarkWood with { Contour = 0 }, detail: 0));
        return window.Put(new Mesh().PutAround(corner, 4), -Vector3.UnitZ * 0.06f, pitch: 90, scale: radius);
    }

    /// <summary>
    /// Folds the direction to within 30° of a wall's middle: 4 there, 4 / cos 30° = 4.62 at a
    /// corner. Negative turns must wrap upward, as FirstTurn does from -0.07 to 0.097; a plain
    /// remainder would give a far too great distance.
    /// </summary>
    private static float WallDistance(float turn) => Apothem / Cos((Maths.Repeat(turn, 1 / 6f) - 1 / 12f) * Tau);

    private static Mesh Post(this Mesh mesh, Vector3 foot, float height, float radius) => mesh
        .Sweep(t => foot + Up * height * t, _ => radius, Rail, steps: 4, sides: 9)
        .Lathe([(radius * 1.5f, 0), (radius * 2, 0.12f), (radius * 1.4f, 0.26f)], Finish.Stone, foot, sides: 10);

    /// <summary>
    /// foot takes 0 to 1 along the line to be fenced, so the same rail serves the climbing stair
    /// and the level gallery. There is a post at both ends of every bay and five balusters between,
    /// and the posts go 0.2 below the line to meet the beam under it.
    /// </summary>
    private static Mesh Balustrade(this Mesh mesh, Func<float, Vector3> foot, int bays) => mesh
        .Sweep(t => foot(t) + Up * 0.88f, _ => 0.04f, Rail, steps: bays * 3, sides: 6)
        .Sweep(t => foot(t) + Up * 0.62f, _ => 0.02f, Finish.DarkWood, steps: bays * 3, sides: 4)
        .Each(Middles(bays * 5), t => mesh.Line([foot(t), foot(t) + Up * 0.62f], 0.028f, Palette.Bark))
        .Each(Steps(bays), t => mesh.Beam(foot(t) - Up * 0.2f, foot(t) + Up * 0.98f, 0.08f, 0.08f, Rail)
            .Ball(foot(t) + Up * 1.03f, new(0.1f, 0.13f, 0.1f), Finish.Bronze, 0.6f));
}
