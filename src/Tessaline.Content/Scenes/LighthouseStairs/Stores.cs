/*
 * Builds the loose furnishings of the tower as meshes: sacks, logs, jars, the rat's bench and
 * door, the ladder with its plank, and the boarded leaf that the scene hangs both as door and as
 * hatch. Pieces are put together by chained calls that add to one mesh and hand it back, in a
 * space of their own, so that placing them is left to the caller. No mesh is kept between reads,
 * and a property builds its piece anew each time. The scene pegs the plank to the ladder by
 * LooseRung, RungGap and LadderWidth, so those constants tie the meshes to the scene.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseStairs;

/// <summary>What the keepers store in the tower. Each faces -z.</summary>
public static class Stores
{
    /// <summary>
    /// The scene leans the ladder by 13 degrees, so it reaches 3.25 * cos 13° = 3.17, just short of
    /// Tower.Headroom at 3.2; beyond a length of about 3.28 it would pass the ceiling. The top rung
    /// sits at 8 * 0.36 = 2.88 and must stay below the length.
    /// </summary>
    public const float LadderLength = 3.25f, RungGap = 0.36f, LadderWidth = 0.62f;
    /// <summary>
    /// Counted from 1 at the bottom. Ladder skips this rung and the scene pegs the plank at 4 *
    /// 0.36 = 1.44, so a number outside 1 to 8 would leave no gap to mend.
    /// </summary>
    public const int LooseRung = 4;
    /// <summary>
    /// The level of the boards, from which Dais measures its beam and its feet downward. The feet
    /// narrow at 0.22 and end at DaisHeight - 0.2, so below 0.42 their profile would fold back on
    /// itself.
    /// </summary>
    public const float DaisHeight = 0.55f;

    /// <summary>
    /// Shared by the sack, its tied neck and its rolled mouth, so that the separate meshes pass for
    /// one cloth.
    /// </summary>
    private static readonly Finish Hemp = new(Palette.Straw.Mix(Palette.Paper, 0.4f), Grain: 0.6f);
    private static readonly Finish Rice = new(Palette.Snow, Grain: 0.3f, Contour: 0.5f, Glow: 0.35f);
    private static readonly Finish Cane = new(Palette.Straw.Mix(Palette.Jade, 0.3f), Contour: 0.8f, Glow: 0.1f);

    /// <summary>A sack up to its shoulders, where it is either tied or rolled open.</summary>
    public static Mesh Sack => new Mesh()
        .Surface(28, 10, (u, v) => Ring(u) * (0.4f * Pow(Sin((0.09f + 0.78f * v) * PI), 0.5f)
            + Pleats(u) * (0.01f + 0.03f * Pow(2 * v - 1, 2))) + Up * v * 0.74f, Hemp)
        .Each(Middles(9), (mesh, u) =>
            mesh.Stroke(t => Ring(u + 0.01f * t) * (0.29f + 0.115f * Sin(t * 1.4f)) + Up * (0.73f - 0.27f * t), 0.014f, Palette.Bark));

    /// <summary>
    /// Made to sit on Sack in the same space: it starts at 0.72, a little under the sack's rim at
    /// 0.74, so no gap shows. The radius shrinks from 0.27 to 0.07 at half height and opens again
    /// to 0.18; that waist falls at 0.72 + 0.3 / 2 = 0.87, where the cord and its bow must stay.
    /// </summary>
    public static Mesh TiedNeck(Color cord) => new Mesh()
        .Surface(28, 8, (u, v) =>
            Ring(u) * (v < 0.5f ? float.Lerp(0.27f, 0.07f, v * 2) : float.Lerp(0.07f, 0.18f, v * 2 - 1)) * (1 + 0.2f * Pleats(u))
            + Up * (0.72f + 0.3f * v + 0.03f * v * Pleats(u)), Hemp)
        .Hoop(Up * 0.87f, 0.085f, 0.045f, cord)
        .PutPair(new Mesh()
            .Sweep([new(0, 0.87f, -0.1f), new(0.1f, 0.95f, -0.14f), new(0.19f, 0.88f, -0.17f), new(0, 0.86f, -0.11f)], 0.014f, cord)
            .Sweep([new(0, 0.87f, -0.1f), new(0.08f, 0.8f, -0.22f), new(0.17f, 0.64f, -0.33f)], 0.014f, cord));

    /// <summary>
    /// The other top for Sack. The rice starts at radius 0.27, inside the roll of cloth at 0.29,
    /// which hides its edge.
    /// </summary>
    public static Mesh OpenMouth => new Mesh()
        .Hoop(Up * 0.73f, 0.29f, 0.11f, Hemp.Shaded(0.9f))
        .Lathe([(0.27f, 0.73f), (0.18f, 0.83f), (0.07f, 0.89f), (0, 0.9f)], Rice);

    public static Mesh RiceHeap => new Mesh().Lathe([(0.13f, 0), (0.09f, 0.06f), (0.04f, 0.11f), (0, 0.12f)], Rice, sides: 10);

    /// <summary>Boards on stone feet, which keep the rice off the damp floor.</summary>
    public static Mesh Dais => new Mesh()
        .Floor(new(0, DaisHeight, 0.55f), new(0, DaisHeight, 3), 3.8f, Finish.Timber.Shaded(0.8f), board: 0.35f)
        .Beam(new(-2, DaisHeight - 0.14f, 0.62f), new(2, DaisHeight - 0.14f, 0.62f), 0.14f, 0.16f, Finish.DarkWood)
        .Each([-1.7f, -0.57f, 0.57f, 1.7f], (mesh, x) => mesh.Each([0.7f, 2.6f], z =>
            mesh.Lathe([(0.2f, 0), (0.19f, 0.1f), (0.12f, 0.22f), (0.17f, DaisHeight - 0.2f)], Finish.Stone, new(x, 0, z), sides: 10)));

    /// <summary>A straw cape and hat, from their peg.</summary>
    public static Mesh RainCape
    {
        get
        {
            var (cape, chance) = (new Mesh(), new Chance(2));
            // The lower tier comes first. The upper one hangs from -0.1 to -0.7 and so covers the
            // lower one's top at -0.45; there it stands out to 0.1 + 0.46 = 0.56, well clear of
            // the straw beneath.
            foreach (var (top, drop, radius) in new[] { (-0.45f, 0.8f, 0.42f), (-0.1f, 0.6f, 0.46f) })
            {
                // Half a ring on the side of the room, flattened to 0.4 in depth. v runs from the
                // hem at 0 to the neck at 1, and may go below 0 to reach past the hem, but not
                // above 1, where the root fails.
                Vector3 At(float u, float v) =>
                    Ring(0.5f + u / 2) * new Vector3(1, 0, 0.4f) * (0.1f + radius * Sqrt(1 - v)) + Up * (top - drop * (1 - v));
                cape.Surface(8, 4, At, Finish.Thatch.Bare).Each(Middles(34), u =>
                {
                    var (from, shade) = (chance.Range(0.3f, 0.9f), chance.Range(0.4f, 1.1f));
                    // With from at 0.5 the straw runs from v = 0.5 down to v = -0.18, past the
                    // hem, which gives the edge its fringe. The step of 0.02 toward the room keeps
                    // it from sinking into the surface.
                    cape.Stroke(t => At(u, from - (from + 0.18f) * t) - Vector3.UnitZ * 0.02f, 0.022f, Palette.Straw * shade);
                });
            }

            // The ribs follow the same profile 0.01 higher, or they would be lost in the straw.
            var hat = new Mesh().Lathe([(0.36f, 0), (0.14f, 0.1f), (0, 0.2f)], Finish.Straw, sharp: true)
                .Each(Middles(12), (mesh, u) =>
                    mesh.Line([Up * 0.21f, Ring(u) * 0.14f + Up * 0.11f, Ring(u) * 0.36f + Up * 0.01f], 0.007f, Palette.Bark));
            return cape.Put(hat, new(0, -0.05f, -0.18f), pitch: -70);
        }
    }

    /// <summary>The stone bench in which the rat lives, about the sill of its door.</summary>
    public static Mesh Bench => new Mesh()
        .StoneWall(new(-2.95f, 0, 0.45f), new(-0.3f, 0, 0.45f), 0.78f, 0.8f, stone: 0.5f)
        .StoneWall(new(0.3f, 0, 0.45f), new(0.7f, 0, 0.45f), 0.78f, 0.8f, stone: 0.5f)
        .Block(new(0, 0, 0.5f), new(0.7f, 0.78f, 0.8f), Finish.Stone.Shaded(0.8f))
        .Beam(new(-3.05f, 0.82f, 0.45f), new(0.78f, 0.82f, 0.45f), 0.98f, 0.08f, Finish.Timber)
        .Put(Jar(Finish.Celadon), new(0.1f, 0.86f, 0.2f), scale: 0.46f)
        .Put(Jar(Finish.Clay), new(-0.3f, 0.86f, 0.2f), scale: 0.3f)
        .Put(Basket, new(-1.9f, 0.86f, 0.4f), scale: 0.6f)
        .Put(Jar(Finish.Clay.Shaded(0.7f)), new(-2.5f, 0.86f, 0.5f), scale: 0.5f);

    /// <summary>It has a porch and red couplets, like any decent house.</summary>
    public static Mesh RatDoor => new Mesh()
        .Extrude([.. Steps(10).Select(t => (0.21f * Cos(t * PI), 0.2f + 0.21f * Sin(t * PI))), (-0.21f, 0), (0.21f, 0)],
            0.04f, Finish.Ink, new(0, 0, 0.07f))
        .PutPair(new Mesh().Block(new(0.26f, 0, 0.02f), new(0.08f, 0.48f, 0.04f), Finish.Lacquer)
            .Each([0.14f, 0.25f, 0.36f], (mesh, y) =>
                mesh.Line([new(0.245f, y + 0.03f, -0.01f), new(0.275f, y + 0.02f, -0.01f), new(0.25f, y - 0.02f, -0.01f)], 0.012f)))
        .Each(Middles(9), (mesh, t) => mesh.Sweep([new(t * 0.7f - 0.35f, 0.62f, 0.08f),
            new(t * 0.8f - 0.4f, 0.5f + 0.2f * Pow(t - 0.5f, 2), -0.14f)], 0.042f, Finish.Tile.Bare))
        .Lathe([(0, 0), (0.09f, 0), (0.17f, 0.05f), (0.15f, 0.05f), (0, 0.02f)], Finish.Celadon, Saucer);

    /// <summary>
    /// In the space of RatDoor, which turns the dish about this very point; whatever is placed by
    /// it follows when the dish is moved.
    /// </summary>
    public static Vector3 Saucer => new(-0.36f, 0, -0.3f);

    public static Mesh Logs
    {
        get
        {
            var (pile, chance) = (new Mesh(), new Chance(7));
            // Each row has one log fewer than the row below, 7 down to 3, which makes 25 in all.
            for (var row = 0; row < 5; row++)
            {
                for (var i = 0; i < 7 - row; i++)
                {
                    // Half a log's shift for each row drops a log into the hollow between two
                    // below and keeps the pile centred: row 0 spans -0.705 to 0.705, row 4 only
                    // -0.235 to 0.235. The rows rise by 0.2, less than the 0.235 between
                    // neighbours, because they nest.
                    var (radius, at) =
                        (chance.Range(0.1f, 0.125f), new Vector3((i + row / 2f - 3) * 0.235f, 0.115f + row * 0.2f, chance.Spread(0.07f)));
                    // Built upright, with the pale cut and its spiral at the upper end alone,
                    // since that is the end which the pitch below turns to the front. The spiral
                    // starts at a different angle for each i, so neighbours do not look alike.
                    var log = new Mesh().Lathe([(radius, -0.4f), (radius, 0.4f)], Finish.Bark.Bare, sides: 8, sharp: true, detail: 0)
                        .Lathe([(radius * 0.84f, 0.39f), (radius * 0.84f, 0.41f)],
                            Finish.Straw with { Contour = 0 }, sides: 8, sharp: true, detail: 0)
                        .Line(Steps(14).Select(t => Ring(t * 2 + i * 0.3f) * radius * 0.65f * t + Up * 0.42f), 0.007f, Palette.Timber);
                    pile.Put(log, at, chance.Spread(4), pitch: -90);
                }
            }

            return pile;
        }
    }

    /// <summary>
    /// The profile goes up the outside, over the rim and down to an inner floor at 0.2. Of the 32
    /// canes the even ones lean a tenth of a turn one way and the odd ones the other, and so cross
    /// into a weave; Middles gives u * 32 as k + 0.5, so the cast cannot slip to a neighbouring
    /// number.
    /// </summary>
    public static Mesh Basket => new Mesh()
        .Lathe([(0, 0), (0.26f, 0), (0.36f, 0.2f), (0.38f, 0.42f), (0.35f, 0.42f), (0.3f, 0.2f), (0, 0.2f)],
            Finish.Straw.Shaded(0.85f), sides: 14)
        .Hoop(Up * 0.42f, 0.37f, 0.05f, Finish.Bark.Bare)
        .Each(Middles(32), (mesh, u) => mesh.Line(
            Steps(3).Select(t => Ring(u + ((int)(u * 32) % 2 - 0.5f) * 0.2f * t) * (0.28f + 0.115f * Sin(t * 1.7f)) + Up * t * 0.4f),
                0.008f, Palette.Bark));

    /// <summary>With a cloth tied over its mouth. It is a metre high.</summary>
    public static Mesh Jar(Finish glaze) => new Mesh()
        .Lathe([(0.2f, 0), (0.36f, 0.3f), (0.42f, 0.6f), (0.3f, 0.82f), (0.17f, 0.9f), (0.19f, 0.98f)], glaze, sides: 14)
        .Surface(14, 3, (u, v) =>
            Ring(u) * (v < 0.9f ? 0.27f - 0.1f * v + 0.02f * Pleats(u) : 0) + Up * (0.86f + Min(v, 0.7f) * 0.22f), Finish.Linen)
        .Hoop(Up * 0.94f, 0.235f, 0.025f, Finish.Bark.Bare, 0.7f);

    /// <summary>
    /// Four turns climb 0.2, or 0.05 a turn, less than the rope's thickness of 0.06, so the coils
    /// lie on one another without gaps. The loose end starts at (0.34, 0.03, 0), where the coil has
    /// t = 0; move one and the other must follow.
    /// </summary>
    public static Mesh RopeCoil => new Mesh()
        .Sweep(t => Ring(t * 4) * (0.34f - 0.07f * t) + Up * (0.03f + 0.2f * t), _ => 0.03f, Finish.Straw, steps: 72, sides: 5)
        .Rope(new Spline(new(0.34f, 0.03f, 0), new(0.36f, 0.03f, -0.3f), new(0.1f, 0.03f, -0.55f)), 0.03f);

    /// <summary>
    /// The straws wind five times round as u grows while their feet move outward from 0.02 to about
    /// 0.24, which fills the whole foot and not just its rim. The inner ones are darker.
    /// </summary>
    public static Mesh Broom => new Mesh()
        .Sweep([Up * 0.4f, Up * 1.65f], 0.018f, Finish.Bamboo).Hoop(Up * 0.5f, 0.035f, 0.03f, Palette.Seal)
        .Lathe([(0.17f, 0), (0.1f, 0.3f), (0.03f, 0.55f)], Finish.Thatch.Bare, sides: 8)
        .Each(Middles(26), (mesh, u) =>
            mesh.Stroke(t => Ring(u * 5) * (0.02f + 0.22f * u * t) + Up * (0.56f - 0.56f * t), 0.03f, Palette.Straw * (0.6f + 0.4f * u)));

    /// <summary>A string of dried persimmons, from its nail, each tied to the cord by its stalk.</summary>
    public static Mesh Persimmons(int count) => new Mesh().Line([default, -Up * (0.2f + count * 0.13f)], 0.01f)
        .Each(Enumerable.Range(0, count), (mesh, i) => mesh.Put(Persimmon, new(0.02f * Sin(i * 2.4f), -0.2f - i * 0.13f, 0), yaw: i * 37));

    // Squat and puckered from the drying, dusted pale where the sugar has come through, with the four dark sepals still on top.
    private static Mesh Persimmon
    {
        get
        {
            // The origin is where the stalk meets the fruit, and the flesh hangs below it, so
            // Persimmons can put each one straight onto the cord. The wavy line keeps to the
            // widest girth, half of 0.12, and its five whole waves let it close.
            var flesh = new Finish(Palette.Ochre.Mix(Palette.Vermilion, 0.45f).Mix(Palette.Bark, 0.2f), Grain: 4, Contour: 1);
            var sepal = new Mesh().Ball(new(0.024f, 0, 0), new(0.05f, 0.012f, 0.028f), Finish.DarkWood, 0.5f);
            var fruit = new Mesh().Ball(new(0, -0.05f, 0), new(0.12f, 0.085f, 0.115f), flesh, 0.7f)
                .Ball(new(0, -0.092f, 0), new(0.03f, 0.012f, 0.03f), flesh.Shaded(0.7f), 0.4f)
                .Sweep([Up * 0.02f, -Up * 0.01f], 0.006f, Finish.DarkWood)
                .Line(Steps(18).Select(t => Ring(t) * 0.06f + Up * (-0.048f + 0.012f * Sin(t * Tau * 5))), 0.004f, Palette.Bark.WithAlpha(0.55f))
                .Line(Steps(8).Select(t => Ring(0.2f + 0.3f * t) * 0.05f + Up * (-0.02f - 0.005f * t)), 0.012f,
                    Palette.Paper.WithAlpha(0.35f));
            // One sepal lies to the side of the stalk; four copies a quarter turn apart make the
            // cross on top.
            return fruit.PutAround(sepal, 4, Up * -0.008f, yaw: 45);
        }
    }

    /// <summary>Bamboo, lashed at every joint, with one rung missing.</summary>
    public static Mesh Ladder => new Mesh()
        .PutPair(new Mesh().Sweep([new(LadderWidth / 2, 0, 0), new(LadderWidth / 2, LadderLength, 0)], 0.045f, Cane, tip: 0.036f)
            .Each(Enumerable.Range(1, 8), (mesh, i) =>
                mesh.Hoop(new(LadderWidth / 2, i * RungGap, 0), 0.05f, 0.035f, Finish.Bark.Bare, 0.4f)))
        .Each(Enumerable.Range(1, 8).Where(i => i != LooseRung), (mesh, i) =>
            mesh.Sweep([new(-0.39f, i * RungGap, -0.05f), new(0.39f, i * RungGap + 0.012f * Sin(i * 2), -0.05f)], 0.028f, Cane));

    /// <summary>It hangs by the peg at its left end.</summary>
    public static Mesh Plank => new Mesh()
        .Beam(new(-0.09f, 0, 0), new(LadderWidth + 0.09f, 0, 0), 0.13f, 0.04f, new(Palette.Ochre, Glow: 0.3f), face: Vector3.UnitZ)
        .Each([0, LadderWidth], (mesh, x) => mesh.Ball(new(x, 0, -0.025f), new(0.045f), Finish.Iron, 0.5f));

    /// <summary>Studded boards with a ring, upright from a hinge on their left.</summary>
    public static Mesh Leaf(float width, float height, Finish wood) => new Mesh()
        .PlankWall(default, new(width, 0, 0), height, wood, board: 0.25f)
        .Each(Middles(5), (mesh, t) =>
            mesh.Each([0.18f, 0.82f], y => mesh.Ball(new(t * width, y * height, -0.06f), new(0.06f), Finish.Bronze, 0.5f)))
        .Put(new Mesh().Hoop(default, 0.09f, 0.03f, Palette.PaleGold), new(width * 0.75f, height * 0.48f, -0.07f), pitch: 70);

    /// <summary>
    /// Stays within -1 and 1, as the weights add up to 1. Both waves go round a whole number of
    /// times, so turn 0 and turn 1 give the same value; a fraction such as 6.5 would tear a seam in
    /// the cloth.
    /// </summary>
    private static float Pleats(float turn) => Sin(turn * Tau * 7) * 0.7f + Sin(turn * Tau * 3 + 1) * 0.3f;

    /// <summary>
    /// Hands the mesh to the callback, so that a chain begun with new Mesh() can add to itself
    /// without a variable to name it.
    /// </summary>
    private static Mesh Each<T>(this Mesh mesh, IEnumerable<T> items, Action<Mesh, T> add) => mesh.Each(items, item => add(mesh, item));
}
