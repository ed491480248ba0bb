using static Tessaline.Content.Geometry;

namespace Tessaline.Content.TurtleCaveEntrance;

/// <summary>
/// The rock of the cave's mouth: a snowy threshold in grey daylight, a low brow of wet stone, and a hall that narrows to the gate.
/// None of it moves, so it is one mesh.
/// </summary>
public static class EntranceShell
{
    private static readonly Finish Wall = Finish.Rock.Bare with { Color = Palette.Slate.Mix(Palette.Stone, 0.35f), Grain = 6 };
    private static readonly Finish Floor = Finish.Rock.Bare with { Color = Palette.Stone.Mix(Palette.Slate, 0.35f), Grain = 12, Contour = 0.4f };

    public static void AddTo(Entity root, Vector3 gate)
    {
        // Daylight reaches a good way in from the snow, so the hall is grey paper washed over with the cave's cold; only toward
        // the gate does the wash deepen to ink-blue, and the far hall is lost in it.
        root.Add(new Atmosphere
        {
            Daylight = new(0.84f, 0.85f, 0.9f), SkyTint = new(0.66f, 0.7f, 0.84f), Visibility = 30, Overcast = 0,
            LightDirection = new(0.2f, 0.75f, 0.6f),
        });
        var shell = root.AddChild("EntranceShell");
        shell.AddModel("Rock", Rock(gate).Repainted(Bedding).Repainted(Daylit));
        shell.AddModel("Snow", new Mesh()
            .SnowDrift(new(0, -0.1f, -5), new(12, 0.6f, 6))
            .SnowDrift(new(-1.8f, 0, -1.4f), new(2.8f, 0.45f, 2.4f))
            .SnowDrift(new(2, 0, -1.2f), new(2.2f, 0.4f, 2))
            .SnowDrift(new(0.3f, 0, 0.6f), new(1.8f, 0.16f, 1.5f))
            .Pine(new(-4.2f, 0, -4.5f), 3.6f, seed: 3)
            .Pine(new(4.6f, 0, -6.2f), 4.4f, lean: 0.35f, seed: 5)
            .Rock(new(3.2f, 0, -3), new(1.2f, 0.8f, 1), Finish.Rock, 0.7f, seed: 12));
        // Out of the mouth lies the sea bank under snow: the shore, the grey sea and the far peaks, bright as bare paper.
        // Three sheets stand round the mouth like a folding screen, so that no glance out of it finds their edges.
        // The side sheets reach no nearer than the brow, so that no chink in the walls lets the daylight in.
        foreach (var (at, yaw, width) in ((Vector3, float, float)[])[(new(0, 5.6f, -13), 180, 42.7f), (new(-19, 5.6f, -9.5f), -90, 19),
            (new(19, 5.6f, -9.5f), 90, 19)])
        {
            shell.AddChild($"TheSeaBankBeyond{yaw:0}", at).Turned(yaw: yaw)
                .AddCard("View", new(SeaBankBeyond, 24) { Facing = Facing.Fixed, Glow = 1, Size = new(width, 24) });
        }
        shell.AddModel("Sides", Sides());
        AddRoofLight(shell);
        shell.AddModel("Mist", new Mesh().Mist(gate + new Vector3(0, 0.5f, 1.6f), 6, 1.6f, 0.5f, Palette.Indigo.Mix(Palette.Paper, 0.5f)));
        // Past the gate lies the lair's water, deep and blue.
        shell.AddModel("TheLairBeyond", new Mesh()
            .Water(gate + new Vector3(0, 0.02f, 2.6f), 2.6f, roughness: 0.1f, clearing: 0.8f)
            .Repainted(corner => corner with { Color = corner.Color.Mix(Palette.Indigo, 0.6f) }));
    }

    // Over the pair on the right the roof is split, and a thin shaft of the day falls through the crack onto a cone of snow that
    // has sifted in after it: the light by which that pair and its neighbour across the hall are seen before the lantern is torn.
    private static void AddRoofLight(Entity shell)
    {
        var (crack, foot) = (new Vector3(3.9f, 3.2f, 5.2f), new Vector3(3.2f, 0.02f, 4.8f));
        var beam = shell.AddChild("RoofLight", crack);
        beam.LocalRotation = Rotations.Look(crack - foot);
        foreach (var pitch in (float[])[0, 90])
        {
            beam.AddCard("Shaft", new(Shaft, Vector3.Distance(crack, foot) / Shaft.Aspect)
            {
                Pivot = new(0, 0.5f), Glow = 1, Color = Palette.Snow.WithAlpha(0.85f),
            }).Turned(90, pitch);
        }

        shell.AddHalo("Sunlit", new(Palette.Snow.WithAlpha(0.4f), 1.3f) { Reach = 2.6f }, foot + Up * 0.2f);
        shell.AddModel("SiftedSnow", new Mesh().SnowDrift(foot + new Vector3(0.25f, -0.02f, 0.1f), new(0.9f, 0.2f, 0.8f), 0.6f));
    }

    /// <summary>Daylight through a crack: brightest where it comes in, wider and fainter as it nears the floor.</summary>
    private static readonly Picture Shaft = Brush.Paint(1000, 240, b => b
        .Fade("M0 100 L1000 20 V220 L0 140Z", Palette.Snow, (0, 120), (1000, 120), 0.7f, soft: 10)
        .Fade("M0 112 L1000 80 V160 L0 128Z", Palette.Paper, (0, 120), (800, 120), 0.5f, soft: 6));

    /// <summary>The sea bank as it is seen from under the rock: snow, a line of sea, and peaks washed in grey.</summary>
    private static readonly Picture SeaBankBeyond = Brush.Paint(1600, 900, b =>
    {
        const string FarPeaks = "M0 520 L140 380 L230 430 L360 250 L470 360 L560 300 L700 420 L820 330 L960 180 L1080 330 L1200 280 L1330 400 L1460 300 L1600 390 V560 H0Z";
        const string NearPeaks = "M0 560 L120 470 L260 520 L420 400 L540 500 L660 460 L780 540 H0Z";
        const string Isle = "M1050 560 C1110 500 1200 470 1270 500 C1320 520 1360 545 1390 560Z";
        b.Fill(Svg.Box(0, 0, 1600, 900), Palette.Paper)
            .Wash(FarPeaks, Palette.Stone.Mix(Palette.Paper, 0.55f), 0.55f, soft: 24)
            .Wash(NearPeaks, Palette.Stone.Mix(Palette.Slate, 0.2f), 0.45f, soft: 14)
            .Wash(Isle, Palette.Slate, 0.4f, soft: 8)
            .Dot(1240, 470, 7, Palette.Lamplight.Mix(Palette.Stone, 0.4f))
            .Wash(Svg.Box(0, 556, 1600, 120), Palette.Indigo.Mix(Palette.Stone, 0.6f), 0.35f, soft: 10)
            .Repeat(9, t => b.Stroke($"M{60 + 170 * t} {590 + 38 * (t * 7 % 3)} h{90 + 40 * (t * 5 % 2)}", 3, Palette.Slate.Mix(Palette.Paper, 0.4f)))
            .Wash("M0 680 C300 650 700 700 1000 670 C1250 650 1450 680 1600 670 V900 H0Z", Palette.Snow, 0.9f, soft: 6)
            .Repeat(4, t => b.Stroke($"M{700 + 60 * t} {220 + 14 * t} q12 -10 24 0 q12 -10 24 0", 3, Palette.Ink.Mix(Palette.Stone, 0.3f)));
    });

    // Wet rock grown down from the courses: a shade paler than the wall and blue with the water on it, but never as pale as the
    // dripstones that give water, so that a look round the hall does not take a fringe for one of them.
    private static readonly Finish Flowstone = new(Palette.Slate.Mix(Palette.Stone, 0.3f).Mix(Palette.Indigo, 0.12f), Grain: 6, Contour: 1);

    /// <summary>
    /// The daylight that comes in under the brow: the rock is grey and rimed where it meets the snow, and goes over to the hall's
    /// wet ink-blue a couple of strides in. Low down a paler grey reaches on along the walls and the floor to the chamber, so that a
    /// look to either side there sees which way the day lies.
    /// </summary>
    private static Vertex Daylit(Vertex corner)
    {
        var (z, y) = (corner.Position.Z, corner.Position.Y);
        var light = Maths.SmoothStep(3.2f, -0.4f, z) * Maths.SmoothStep(4.6f, 1.2f, y);
        var reach = 0.6f * Maths.SmoothStep(8.5f, 2, z) * Maths.SmoothStep(3.8f, 0.4f, y);
        return light <= 0 && reach <= 0 ? corner : corner with
        {
            Color = corner.Color.Mix(Palette.Stone.Mix(Palette.Paper, 0.3f), MathF.Max(0.6f * light, reach)),
            Snow = MathF.Max(corner.Snow, 0.9f * light),
            Glow = MathF.Max(corner.Glow, MathF.Max(0.22f * light, 0.1f * reach)),
        };
    }

    // What a look to either side finds. By the mouth, where the frost comes in: icicles under the brow, a glazed puddle where a
    // seep froze, snow blown in against the wall's foot with dead grass in it, and a stunted pine. In the hall, where the water runs:
    // fringes of stone icicles grown together down the courses, and a black pool at the left wall's foot among fallen stones, just
    // past the dripstones on that side.
    private static Mesh Sides()
    {
        var mesh = new Mesh();
        var chance = new Chance(41);
        foreach (var (from, to) in ((float, float)[])[(-2.5f, -1.1f), (1.2f, 2.6f)])
        {
            for (var along = from; along < to; along += chance.Range(0.12f, 0.22f))
            {
                var length = chance.Range(0.15f, 0.6f);
                mesh.Lathe([(chance.Range(0.025f, 0.045f), 0), (0.02f, -length * 0.5f), (0.004f, -length)], Finish.Ice,
                    new(along, 2.92f, chance.Range(0.2f, 0.9f)), sides: 6);
            }
        }

        foreach (var (at, lean) in ((Vector3, float)[])[(new(2.3f, 0, 2.15f), -1), (new(-2.35f, 0, 2.35f), 1)])
        {
            mesh.Lathe([(0.55f, 0), (0.5f, 0.03f), (0.02f, 0.04f)], Finish.Ice, at + new Vector3(lean * 0.35f, 0, 0), sides: 12)
                .SnowDrift(at + new Vector3(lean * 0.35f, 0, -0.9f), new(1, 0.22f, 1.3f), 0.7f)
                .Grass(at + new Vector3(lean * 0.5f, 0.05f, -0.6f), 0.4f, 7)
                .Grass(at + new Vector3(lean * 0.75f, 0.05f, -1.3f), 0.3f, 5);
        }

        // Two stunted pines have taken root in the snow at the threshold, as far in as the daylight reaches.
        mesh.Pine(new(1.7f, 0, 0.5f), 1.5f, lean: -0.3f, snowy: true, detail: 0.6f, seed: 44)
            .Pine(new(-1.75f, 0, 0.7f), 1.1f, lean: 0.35f, snowy: true, detail: 0.6f, seed: 45);

        foreach (var (x, z, width, drop) in ((float, float, float, float)[])[(2.5f, 4.6f, 0.9f, 1.5f), (2.45f, 7.4f, 0.7f, 1.2f),
            (-2.5f, 4.4f, 0.8f, 1.4f), (-2.45f, 7.2f, 0.9f, 1.6f)])
        {
            var top = new Vector3(x + MathF.Sign(x) * Chamber(z), 3.02f, z);
            mesh.Fringe(top - Vector3.UnitZ * width / 2, top + Vector3.UnitZ * width / 2, Vector3.UnitX * MathF.Sign(x), drop, Flowstone,
                seed: (int)(z * 10));
        }

        // The cleft on the left goes back into the dark: a breath of cold mist lies along its floor, and ink fills it behind.
        mesh.Mist(Cleft + new Vector3(-1.2f, 0.8f, 0), 2.2f, 1.8f, 0.95f, Palette.Ink.Mix(Palette.Indigo, 0.25f))
            .Mist(Cleft + new Vector3(-0.7f, 0.3f, 0), 1.8f, 0.6f, 0.45f, Palette.Indigo.Mix(Palette.Stone, 0.5f));

        var pool = new Vector3(-3.3f, 0.02f, 8.1f);
        return mesh.Water(pool, 0.6f, roughness: 0.04f, clearing: 0.5f)
            .Repainted(corner => corner.Position.Y < 0.1f && Vector3.Distance(corner.Position, pool) < 0.7f
                ? corner with { Color = corner.Color.Mix(Palette.Indigo * 0.45f, 0.65f) } : corner)
            .Reflection(pool + new Vector3(0.1f, 0.01f, 0.25f), pool + new Vector3(-0.15f, 0.01f, -0.3f), 0.22f,
                Palette.Stone.Mix(Palette.Paper, 0.2f).WithAlpha(0.45f))
            .Stone(pool + new Vector3(0.55f, -0.02f, -0.5f), new(0.4f, 0.24f, 0.34f), Wall.Shaded(1.25f), 0.6f, seed: 51)
            .Stone(pool + new Vector3(0.45f, -0.02f, 0.6f), new(0.28f, 0.16f, 0.24f), Wall.Shaded(1.35f), 0.6f, seed: 52)
            .Stone(pool + new Vector3(0.75f, -0.02f, 0.1f), new(0.16f, 0.1f, 0.14f), Wall.Shaded(1.4f), 0.6f, seed: 53);
    }

    /// <summary>
    /// Ink pools in the joints of the bedded walls: what juts out into the hall stays as pale as the rock, and the deeper a face lies
    /// back in the wall the darker it goes, so that each course's lip stands against the shadow of the one behind it.
    /// </summary>
    private static Vertex Bedding(Vertex corner)
    {
        var (x, y, z) = (MathF.Abs(corner.Position.X), corner.Position.Y, corner.Position.Z);
        if (y > 3.2f || z is < 1.6f or > 12.6f || x < 2.6f) return corner;
        var face = 3.9f + Chamber(z) - MathF.Max(0, z - 10) * 0.5f - 0.9f;
        var back = Maths.SmoothStep(0.1f, 1.3f, x - face) * Maths.SmoothStep(3.2f, 2.6f, y);
        return corner with { Color = corner.Color * (1.1f - 0.5f * back) };
    }

    /// <summary>How far each wall draws back from the hall's line, at a distance into the cave: most where the player stops.</summary>
    private static float Chamber(float z) => 1.5f * MathF.Max(0, 1 - MathF.Pow((z - 6.4f) / 3.2f, 2));

    /// <summary>Where the low cleft on the left opens at the foot of the chamber's wall.</summary>
    private static readonly Vector3 Cleft = new(-5.4f, 0, 5.6f);

    private static Mesh Rock(Vector3 gate)
    {
        var ground = new Ground((x, z) => 0.05f * MathF.Sin(x * 1.3f) * MathF.Cos(z * 0.9f));
        var mesh = new Mesh().Ground(ground, 11, new(0, 0, 7.5f), Floor, detail: 0.6f);
        var chance = new Chance(5);
        // The mouth is cut in the same bedded rock as the hall: its jambs are courses stacked up to the brow, the hill beside them
        // steps up higher, and the brow lies across with snow on its top.
        foreach (var side in (float[])[-1, 1])
        {
            foreach (var (x, z, top, seed) in ((float, float, float, int)[])[(2.95f, -0.6f, 2.8f, 1), (3, 0.6f, 2.8f, 2),
                (4.6f, 0.2f, 3.8f, 3), (3.75f, 1.7f, 2.8f, 5)])
            {
                mesh.BeddedCourses(new(side * x, 0, z), side, Wall, chance, seed * 31 + (int)side * 7, top);
            }
        }

        mesh.Stone(new(0, 2.9f, 0), new(6.8f, 1.9f, 1.9f), Wall, 0.7f, seed: 3)
            .Stone(new(-2.4f, 3.6f, 0.2f), new(3.6f, 2.6f, 2.4f), Wall, 0.6f, seed: 13)
            .Stone(new(2.5f, 3.5f, 0.3f), new(3.6f, 2.6f, 2.4f), Wall, 0.6f, seed: 14)
            .Stone(new(-5.3f, 0, 0.2f), new(2.6f, 5.8f, 3.4f), Wall.Shaded(0.8f), 0.4f, seed: 15)
            .Stone(new(5.3f, 0, 0.3f), new(2.6f, 5.6f, 3.4f), Wall.Shaded(0.8f), 0.4f, seed: 16)
            .SnowDrift(new(0, 4.6f, -0.3f), new(6.4f, 0.5f, 1.6f))
            .SnowDrift(new(-2.6f, 6, -0.1f), new(2.6f, 0.35f, 1.6f));
        // The hall: bedded rock, slab on slab as the sea once laid it down, each course jutting out or drawing back from the one
        // below, so that its top takes the light and the joint under it keeps a line of dark. The walls lean in toward the roof and
        // stand far enough apart that the dripstones and the painted rocks stand clear of them. Where the player stops they draw back
        // into a chamber, so that a look to either side finds a pair of dripstones with floor before it and the hall going on beside
        // it; toward the gate they close in to its round. On the left a low cleft runs back into the dark behind the chamber.
        for (var z = 2f; z < 12; z += 1.45f)
        {
            var (narrowing, chamber) = (MathF.Max(0, z - 10) * 0.2f, Chamber(z));
            foreach (var side in (float[])[-1, 1])
            {
                var (wall, seed) = (side * (3.9f + chamber - narrowing * 2.5f), (int)(z * 7 + side * 3));
                var cleft = side < 0 && MathF.Abs(z - Cleft.Z) < 0.75f;
                mesh.BeddedCourses(new(wall, cleft ? 1.75f : 0, z), side, Wall, chance, seed);
                // Blocks fallen from the courses lie at the wall's foot where the chamber gives them room.
                if (cleft || chamber < 0.4f) continue;
                mesh.Stone(new(side * (3.05f + chamber + chance.Spread(0.2f) - narrowing * 2.5f), 0, z + 0.6f),
                    new(chance.Range(0.8f, 1.1f), chance.Range(0.4f, 0.65f), chance.Range(0.8f, 1)), Wall.Shaded(1.1f), 0.4f, seed: seed + 9);
            }
        }

        // The cleft: its lintel is one long slab, and its back is out of sight round a bend.
        mesh.Stone(Cleft + new Vector3(-0.3f, 1.45f, 0), new(1.8f, 0.5f, 2.4f), Wall.Shaded(1.25f), 0.6f, seed: 61)
            .Stone(Cleft + new Vector3(-2.7f, -0.1f, 0.5f), new(1.6f, 2.2f, 2.8f), Wall.Shaded(0.3f), 0.5f, seed: 62)
            .Stone(Cleft + new Vector3(-1.1f, -0.1f, -1.2f), new(2.4f, 2.1f, 1.4f), Wall.Shaded(0.4f), 0.5f, seed: 63)
            .Stone(Cleft + new Vector3(-1.2f, -0.1f, 1.05f), new(2.2f, 1.9f, 0.9f), Wall.Shaded(0.4f), 0.5f, seed: 64);

        // The roof: rounded stones wedged from wall to wall, low and close overhead, with no gap for the daylight.
        for (var z = 1.4f; z < 14.4f; z += 1.5f)
        {
            // Only where the chamber is deep does the wider span need a third stone each side; elsewhere the roof lies as the hall's.
            var chamber = Chamber(z + 0.6f) is var depth && depth > 0.4f ? depth : 0;
            foreach (var side in (float[])[-1, 1])
            {
                mesh.Stone(new(side * 1.35f + chance.Spread(0.3f), 3.3f + chance.Range(0, 0.25f), z + chance.Spread(0.3f)),
                        new(chance.Range(2.6f, 3.2f), chance.Range(1.1f, 1.5f), chance.Range(2, 2.4f)), Wall, 0.5f, seed: (int)(z * 13 + side))
                    .Stone(new(side * (3.2f + chamber), 3, z + 0.6f), new(2.4f, 1.6f, 2.2f), Wall, 0.5f, seed: (int)(z * 17 + side));
                if (chamber > 0)
                {
                    mesh.Stone(new(side * (2.7f + chamber * 0.45f), 3.15f, z + 0.2f), new(2.2f, 1.3f, 2.2f), Wall, 0.5f,
                        seed: (int)(z * 19 + side));
                }
            }
        }

        // Behind the courses and over the roof the hill itself, so that every chink between the stones opens on more rock.
        mesh.Stone(new(0, 4.3f, 7.6f), new(14.5f, 3.4f, 15.5f), Wall, 0.4f, seed: 31)
            .Stone(new(-6.9f, 0, 10.3f), new(3.4f, 6.4f, 8.4f), Wall, 0.4f, seed: 32)
            .Stone(new(-6.9f, 0, 2.4f), new(3.4f, 6.4f, 4.2f), Wall, 0.4f, seed: 36)
            .Stone(new(-8.6f, 0, Cleft.Z), new(3.4f, 6.4f, 3.8f), Wall.Shaded(0.6f), 0.4f, seed: 37)
            .Stone(new(7, 0, 7.2f), new(3.4f, 6.4f, 14.5f), Wall, 0.4f, seed: 33)
            .Stone(new(-5.3f, 0, 1.4f), new(3.2f, 7, 4.6f), Wall, 0.4f, seed: 34)
            .Stone(new(5.4f, 0, 1.5f), new(3.2f, 7, 4.6f), Wall, 0.4f, seed: 35)
            .Stone(new(5.8f, 0, 3.4f), new(2.6f, 4.4f, 3), Wall, 0.4f, seed: 38);

        // The gate is cut into a round of smoother stone.
        mesh.Stone(gate + new Vector3(-2.4f, 0, 0.6f), new(1.6f, 4.4f, 1.6f), Wall, 0.7f, seed: 7)
            .Stone(gate + new Vector3(2.4f, 0, 0.6f), new(1.6f, 4.2f, 1.6f), Wall, 0.7f, seed: 8)
            .Stone(gate + new Vector3(0, 3.4f, 0.7f), new(5.4f, 1.6f, 1.6f), Wall, 0.7f, seed: 9);
        return mesh;
    }
}
