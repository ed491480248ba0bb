using static Tessaline.Content.Geometry;

namespace Tessaline.Content.House;

/// <summary>
/// The shell of the house from within. The hearth, the window and the door are to the north, which is +z; the desk is to the east,
/// the bed to the west and the cupboards to the south.
/// </summary>
public static class Room
{
    public const float HalfWidth = 2.9f, HalfDepth = 2.9f, Eaves = 2.6f, Ridge = 4.1f;
    public const float DoorWidth = 1.05f, DoorHeight = 2.05f;

    public static readonly Vector3 Doorway = new(1.75f, 0, HalfDepth);
    /// <summary>Within the walls and under the roof, where no snow falls.</summary>
    public static readonly Bounds Indoors = new(new(-HalfWidth, -0.5f, -HalfDepth), new(HalfWidth, Ridge, HalfDepth));

    public static readonly Vector3 Window = new(-1.05f, 1.55f, HalfDepth);
    public static readonly Vector3 Hearth = new(0, 0, 1.6f);

    // The frame is drawn with a loaded brush; the boards and the daub are only washed in, so the bones of the house carry it.
    internal static readonly Finish Frame = Brushed.DarkWood.Shaded(1.15f) with { Contour = 1.6f };
    internal static readonly Finish Boards = new(Palette.Timber.Mix(Palette.Stone, 0.55f) * 1.08f, Grain: 1.2f, Contour: 0.55f);

    private const float Wainscot = 0.95f, WindowWidth = 1.6f, WindowHeight = 1.05f;

    private static readonly Finish Daub = new(Palette.Paper.Mix(Palette.Timber, 0.25f), Grain: 2.5f, Contour: 0);

    /// <summary>How far in from the walls the ink has pooled.</summary>
    private const float PoolInset = 0.075f;

    /// <summary>How far out from the middle the foot of the boards stands, as a share of the way to the corners of the pools.</summary>
    private static readonly Vector3 Skirt =
        new((HalfWidth - 0.05f) / (HalfWidth - PoolInset), 1, (HalfDepth - 0.05f) / (HalfDepth - PoolInset));

    public static Mesh Floor => new Mesh()
        .Block(Up * -0.2f, new(2 * HalfWidth + 0.4f, 0.15f, 2 * HalfDepth + 0.4f), Finish.Ink)
        .Floor(new(-HalfWidth, 0, -1.95f), new(HalfWidth, 0, -1.95f), 1.95f, Boards, 0.26f, 0.5f)
        .Floor(new(-HalfWidth, 0, 0), new(HalfWidth, 0, 0), 1.95f, Boards, 0.3f, 0.5f)
        .Floor(new(-HalfWidth, 0, 1.95f), new(HalfWidth, 0, 1.95f), 1.95f, Boards, 0.27f, 0.5f);

    public static Mesh Roof
    {
        get
        {
            static Vector3 Slope(float x, float up) => new(x, float.Lerp(Eaves, Ridge, up), HalfDepth * (1 - up));
            var (slope, chance) = (new Mesh(), new Chance(3));
            slope.Sheet(2, 2, (u, v) => Slope((u * 2 - 1) * 3.2f, v * 1.1f - 0.08f) + Up * 0.12f, Brushed.Straw.Shaded(0.62f))
                .Each(Middles(11), u => slope.Sweep([Slope(u * 5.8f - 2.9f, -0.03f),
                    Slope(u * 5.8f - 2.9f + chance.Range(-0.05f, 0.05f), 1)], 0.04f, Frame, detail: 0.5f))
                .Each(Middles(6), up => slope.Sweep([Slope(-HalfWidth, up) + Up * 0.06f, Slope(HalfWidth, up) + Up * 0.06f], 0.018f,
                    Brushed.Bamboo, detail: 0.4f))
                .Each(Middles(150), u =>
                {
                    var (x, up, length) = (u * 5.8f - 2.9f, chance.Range(0.1f, 1), chance.Range(0.08f, 0.2f));
                    slope.Stroke(t => Slope(x + t * 0.03f, up - t * length) + Up * 0.07f, 0.022f, Palette.Bark.WithAlpha(0.7f), steps: 2);
                });
            var roof = new Mesh().PutAround(slope, 2)
                .Sweep([new(-HalfWidth, Ridge - 0.06f, 0), new(HalfWidth, Ridge - 0.06f, 0)], 0.1f, Frame);
            return roof
                .Each([-1.9f, 1.0f], x => roof
                    .Sweep([new(x, Eaves, -HalfDepth), new(x + 0.05f, Eaves + 0.16f, -0.6f), new(x - 0.04f, Eaves + 0.12f, 1.2f),
                        new(x, Eaves, HalfDepth)], 0.11f, Frame)
                    .Beam(new(x, Eaves + 0.15f, 0), new(x, Ridge - 0.1f, 0), 0.14f, 0.14f, Frame))
                .Sweep([new(-HalfWidth, Eaves - 0.12f, Hearth.Z), new(0, Eaves - 0.06f, Hearth.Z),
                    new(HalfWidth, Eaves - 0.1f, Hearth.Z)], 0.075f, Frame);
        }
    }

    public static Mesh NorthWall
    {
        get
        {
            var (left, right) = (Window.X - WindowWidth / 2, Window.X + WindowWidth / 2);
            var (near, far) = (Doorway.X - DoorWidth / 2, Doorway.X + DoorWidth / 2);
            var (sill, head) = (Window.Y - WindowHeight / 2, Window.Y + WindowHeight / 2);
            var wall = new Mesh();
            wall.Bay(-HalfWidth, left).Bay(right, near - 0.06f).Bay(far + 0.06f, HalfWidth)
                .Skirting(left, right).Plaster(left, right, 0, sill).Plaster(left, right, head, Eaves)
                .Plaster(near - 0.06f, far + 0.06f, DoorHeight, Eaves)
                .Beam(new(near - 0.2f, DoorHeight + 0.07f, -0.03f), new(far + 0.2f, DoorHeight + 0.07f, -0.03f), 0.2f, 0.16f, Frame)
                .Beam(new(near, 0.03f, 0.02f), new(far, 0.03f, 0.02f), 0.2f, 0.08f, Frame)
                .Beam(new(left - 0.1f, sill - 0.02f, -0.08f), new(right + 0.1f, sill - 0.02f, -0.08f), 0.3f, 0.06f, Brushed.Timber)
                .Lattice(Window with { Z = 0.02f }, WindowWidth, WindowHeight, Frame, 0.2f);
            return new Mesh().Put(wall.Plate(), new(0, 0, HalfDepth));
        }
    }

    /// <summary>
    /// Ink that has run down into the corners of the room and gathered along the foot of its walls, as a wash does when it dries.
    /// A stroke turns its breadth to the eye, which along the foot of a wall stands it nearly upright: each is lifted by about half
    /// its breadth, or the floorboards hide its lower half and only a faint rim of it shows.
    /// </summary>
    public static Mesh Pooling
    {
        get
        {
            var (mesh, chance) = (new Mesh(), new Chance(17));
            var (x, z) = (HalfWidth - PoolInset, HalfDepth - PoolInset);
            Vector3[] corners = [new(-x, 0, z), new(x, 0, z), new(x, 0, -z), new(-x, 0, -z)];
            for (var side = 0; side < 4; side++)
            {
                var (from, to) = (corners[side], corners[(side + 1) % 4]);
                var span = Vector3.Distance(from, to);
                foreach (var start in Middles(Fit(span, 0.45f)))
                {
                    var (at, length) = (start + chance.Spread(0.04f), chance.Range(0.16f, 0.26f));
                    if (IsInTheDoorway(Vector3.Lerp(from, to, at))) continue;
                    var width = chance.Range(0.16f, 0.26f);
                    var foot = width * chance.Range(0.4f, 0.5f);
                    mesh.Stroke(t => Vector3.Lerp(from, to, at - length + t * 2 * length) + Up * foot, width,
                        Palette.Ink.WithAlpha(chance.Range(0.4f, 0.52f)), steps: 6, dryness: 0.4f);
                }

                // Where the boards meet the floor the brush went along once more, in strokes that overlap into one broken line.
                var (near, nearTo) = (from * Skirt, to * Skirt);
                foreach (var start in Middles(Fit(span, 0.8f)))
                {
                    var (at, length) = (start + chance.Spread(0.03f), 0.55f / span);
                    if (IsInTheDoorway(Vector3.Lerp(near, nearTo, at))) continue;
                    var width = chance.Range(0.05f, 0.07f);
                    mesh.Stroke(t => Vector3.Lerp(near, nearTo, at - length + t * 2 * length) + Up * (width / 2), width,
                        Palette.Ink.WithAlpha(chance.Range(0.7f, 0.85f)), steps: 8, dryness: 0.3f);
                }

                var corner = corners[side];
                mesh.Stroke(t => corner + Up * (Eaves * (1 - t)), chance.Range(0.09f, 0.14f), Palette.Ink.WithAlpha(0.34f), 8, dryness: 0.8f)
                    .Stroke(t => Vector3.Lerp(from, to, t) + Up * (Eaves - 0.14f), 0.09f, Palette.Ink.WithAlpha(0.16f), 10, dryness: 0.8f);
            }

            return mesh;
        }
    }

    private static bool IsInTheDoorway(Vector3 at) => at.Z > HalfDepth - 0.2f && MathF.Abs(at.X - Doorway.X) < DoorWidth / 2 + 0.05f;

    public static Mesh SouthWall => new Mesh().Put(PlainWall(), new(0, 0, -HalfDepth), yaw: 180);

    public static Mesh EastWall => new Mesh().Put(GableWall(), new(HalfWidth, 0, 0), yaw: 90);

    public static Mesh WestWall => new Mesh().Put(GableWall(), new(-HalfWidth, 0, 0), yaw: -90);

    /// <summary>The middle of the little window in the west wall over the pillow, so that the sleeper wakes to the sky.</summary>
    public static readonly Vector3 BedWindow = new(-HalfWidth + 0.05f, 1.6f, -0.5f);

    public static readonly Vector2 BedWindowSize = new(0.7f, 0.6f);

    /// <summary>The little window's lattice and sill, standing just out from the daub that the view outside is laid over.</summary>
    public static Mesh BedWindowFrame => new Mesh().Put(new Mesh()
        .Lattice(default, BedWindowSize.X, BedWindowSize.Y, Frame, 0.2f, detail: 0.5f)
        .Beam(new(-BedWindowSize.X / 2 - 0.08f, -BedWindowSize.Y / 2 - 0.02f, -0.04f),
            new(BedWindowSize.X / 2 + 0.08f, -BedWindowSize.Y / 2 - 0.02f, -0.04f), 0.2f, 0.05f, Brushed.Timber), BedWindow, yaw: -90);

    // A wall is built along x and seen from -z.
    private static Mesh PlainWall() => new Mesh().Bay(-HalfWidth, -1.5f).Bay(-1.5f, 1.5f).Bay(1.5f, HalfWidth).Plate();

    private static Mesh GableWall() => PlainWall()
        .Extrude([(-HalfDepth - 0.3f, Eaves), (HalfDepth + 0.3f, Eaves), (0, Ridge + 0.3f)], 0.1f, Daub.Shaded(0.8f), new(0, 0, 0.07f))
        .Post(0, Eaves, Ridge).Post(-1.5f, Eaves, 3.35f).Post(1.5f, Eaves, 3.35f)
        .Beam(new(-1.6f, 3.3f, -0.02f), new(1.6f, 3.3f, -0.02f), 0.12f, 0.12f, Frame);

    extension(Mesh wall)
    {
        private Mesh Bay(float left, float right) => wall.Plaster(left, right, 0, Eaves).Skirting(left, right).Post(left).Post(right);

        private Mesh Post(float x, float foot = 0, float head = Eaves) =>
            wall.Beam(new(x, foot, -0.02f), new(x, head, -0.02f), 0.14f, 0.16f, Frame, -Vector3.UnitZ);

        private Mesh Plate() => wall.Beam(new(-HalfWidth, Eaves, -0.02f), new(HalfWidth, Eaves, -0.02f), 0.2f, 0.2f, Frame);

        private Mesh Skirting(float left, float right) =>
            wall.PlankWall(new(left, 0, 0), new(right, 0, 0), Wainscot, Boards.Shaded(0.85f), 0.24f, 0.4f);

        /// <summary>
        /// Daub washed in three goes, one over the other: a pale ground laid unevenly, a shade that gathers under the plate and
        /// against the posts, and damp rising above the boards. Each wash stopped at a ragged height and left a wet edge there.
        /// </summary>
        private Mesh Washed(float left, float right, float foot, float head, float seed)
        {
            var (width, height) = (right - left, head - foot);
            var (columns, rows) = (Math.Max(2, (int)MathF.Ceiling(width / 0.3f)), Math.Max(2, (int)MathF.Ceiling(height / 0.12f)));
            Vertex Wash(float u, float v, Vertex corner)
            {
                var (x, y) = (float.Lerp(left, right, u), float.Lerp(foot, head, v));
                var ground = Noise.At(x * 0.9f, y * 0.7f, seed) - 0.5f;
                var stop = 1.62f + 0.32f * (Noise.At(x * 0.8f, seed + 7) - 0.5f);
                var shade = 0.36f * Maths.SmoothStep(stop, Eaves, y) + 0.26f * Maths.SmoothStep(0.75f, 0.3f, y - Wainscot)
                    + 0.24f * Maths.SmoothStep(0.3f, 0, Math.Min(x - left, right - x));
                var edge = 0.18f * MathF.Exp(-MathF.Pow((y - stop) / 0.08f, 2))
                    + 0.13f * MathF.Exp(-MathF.Pow((y - Wainscot - 0.42f) / 0.08f, 2));
                return corner with { Color = corner.Color * (1.08f + 0.34f * ground - shade - edge) };
            }

            return wall.Each([1, -1], side => wall.Surface(columns, rows,
                (u, v) => new((left + right) / 2 + (u - 0.5f) * width * side, float.Lerp(foot, head, v), 0.04f), Daub,
                (u, v, corner) => Wash(side > 0 ? u : 1 - u, v, corner)));
        }

        /// <summary>Daub, with a crack or two where it is tall enough.</summary>
        private Mesh Plaster(float left, float right, float foot, float head)
        {
            var chance = ChanceAt(new(left, foot, right));
            wall.Washed(left, right, foot, head, chance.Range(0, 50f));
            if (head - foot < 2) return wall;
            return wall.Each(Middles(Fit(right - left, 0.9f)), u =>
            {
                var from = new Vector3(float.Lerp(left, right, u), head - chance.Range(0.1f, 0.3f), 0.02f);
                var (length, seed) = (chance.Range(0.3f, 0.7f), chance.Range(0, 50f));
                wall.Stroke(t => from + new Vector3((Noise.At(t * 5, seed) - 0.5f) * 0.25f, -t * length, 0), 0.01f,
                    Palette.Bark.WithAlpha(0.6f), 9);
            });
        }
    }
}
