using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Kiosk;

// The land round the kiosk: the garden's edge where it falls away, the way down, the frozen lake below with its far shore, and
// ridge behind ridge in the mist. With the tea the thaw spreads out over all of it from the kiosk.
public static partial class KioskScene
{
    /// <summary>How far below the garden the lake's ice lies.</summary>
    private const float LakeDrop = 7.4f;

    private static readonly Vector3 LakeMiddle = new(-2, -LakeDrop - 0.2f, -40);
    private const float LakeHalfWidth = 25, LakeHalfLength = 16;

    // The garden is level about the kiosk; past the gate it falls away toward the lake, and the way goes down across the slope.
    // Under the pavilion's stone base the snow lies lower than the stone, so that none of it shows through the boards.
    private static Ground Descending(Ground rolling)
    {
        static float UnderThePavilion(float x, float z, float height)
        {
            var outside = Max(Abs(x) - 2.3f, Max(-1.5f - z, z - 2.3f));
            return float.Lerp(height, Min(height, -0.15f), Maths.SmoothStep(0.3f, 0, outside));
        }
        var fallen = new Ground((x, z) => UnderThePavilion(x, z,
            rolling.HeightAt(x, z) - LakeDrop * Maths.SmoothStep(-11.5f, -22, z) - 4 * Maths.SmoothStep(-24, -32, z)));
        Vector3[] way = [.. ((Vector2[])[new(0.2f, -8.2f), new(-0.4f, -11.5f), new(-1.8f, -14.5f), new(-2.8f, -18), new(-4.2f, -22.5f)])
            .Select(point => fallen.On(point.X, point.Y))];
        return fallen.WithPath(way, 1.4f);
    }

    /// <summary>The garden's drifts, where each lies and how long, high and deep it is: about the pavilion, and along the drop.</summary>
    private static readonly (float X, float Z, Vector3 Size)[] DriftsLying = [(-1.9f, -6.6f, new(2.2f, 0.35f, 0.9f)),
        (2.8f, -9.4f, new(2.6f, 0.4f, 1.1f)), (6.9f, -7.6f, new(3.2f, 0.5f, 1.2f)), (-4.6f, -9.6f, new(2.4f, 0.4f, 1)),
        (7.6f, -0.2f, new(3, 0.45f, 1.2f)), (4.6f, -4.8f, new(2.4f, 0.3f, 1)), (-3.4f, -4.4f, new(1.8f, 0.25f, 0.8f)),
        (-8.4f, -6.8f, new(3.4f, 0.45f, 1.3f)), (-8.8f, 0.6f, new(2.8f, 0.4f, 1.1f)), (10.2f, -3.2f, new(3, 0.4f, 1.2f)),
        (5.8f, -11.2f, new(2.6f, 0.35f, 1)), (-2.6f, -15.6f, new(2.2f, 0.3f, 0.9f)), (3.2f, 5.6f, new(3.2f, 0.45f, 1.2f)),
        (-3.8f, 5.2f, new(2.6f, 0.4f, 1))];

    // The garden's drifts, which the thaw's snow rides over.
    private static Mesh Drifts() => DriftsLying.Aggregate(new Mesh(), (drifts, drift) => drifts.SnowDrift(Garden.On(drift.X, drift.Z), drift.Size, 0.6f));

    /// <summary>The pines about the pavilion and along the garden's edge: where each stands, how tall, how it leans, and its seed.</summary>
    private static readonly (float X, float Z, float Height, float Lean, int Seed)[] GardenPines = [(-4.6f, 1.2f, 5.5f, -0.2f, 2),
        (4.9f, 2.6f, 6.2f, 0.25f, 5), (-6.5f, -5.5f, 4.8f, 0.3f, 7)];

    private static readonly (float X, float Z, float Height, float Lean, int Seed)[] EdgePines = [(-3.6f, -7.6f, 4.2f, -0.45f, 11),
        (3.9f, -9.6f, 7.4f, 0.08f, 12), (-6.8f, -12.8f, 3.1f, 0.6f, 13), (6.6f, -14.5f, 5.2f, 0.35f, 14), (9.6f, -6.4f, 6.3f, -0.2f, 15),
        (-9.8f, -3.4f, 5.6f, 0.25f, 16), (1.8f, -17.5f, 2.4f, -0.3f, 17), (2.0f, -5.5f, 1.8f, -0.25f, 18)];

    /// <summary>
    /// The boulders along the way and the stones half under the snow about the garden: where each lies, how big, and its seed. The
    /// small ones lie out on the open snow, which was bare paper without them; the pair to the right of the way, by a young pine,
    /// stand close in front of whoever looks out from the table or the drinking place toward the drop.
    /// </summary>
    private static readonly (float X, float Z, float Size, int Seed)[] EdgeStones = [(-1.7f, -7.4f, 0.55f, 21), (1.9f, -8.9f, 0.8f, 22),
        (-2.6f, -10.6f, 1.1f, 23), (7.4f, -8.6f, 1.4f, 24), (4.6f, -12.2f, 0.9f, 25), (-5.8f, -8.2f, 0.7f, 26), (0.9f, -13.8f, 0.6f, 27),
        (-8.4f, -16.6f, 1.6f, 28), (3.6f, -19.6f, 1.8f, 29), (6.6f, -1.4f, 0.9f, 30), (8.8f, 1.2f, 1.3f, 31), (3.9f, -6.1f, 0.4f, 32),
        (-4.2f, -1.4f, 0.45f, 33), (5.6f, -3.2f, 0.35f, 34), (-7.6f, -9.8f, 0.5f, 35), (9.4f, -9.6f, 0.6f, 36), (-2.8f, 4.6f, 0.4f, 37),
        (6.8f, 4.4f, 0.5f, 38), (-10.4f, -1.2f, 0.55f, 39), (3.0f, -5.2f, 0.85f, 40), (3.7f, -4.5f, 0.4f, 41)];

    /// <summary>
    /// What the eye finds on the garden's snow, which lay flat and empty as blank paper: the long blue shadows that the low sun lays
    /// from every pine and stone, the grey in the lee of the drifts and in the hollows, the lines the wind has left along the slope,
    /// dry stems standing through, and a hare's bounds across the garden and over the drop. All of it lies under the thaw's cover, or
    /// stands through it as last year's stems do.
    /// </summary>
    public static Mesh SnowMarks()
    {
        var (marks, chance) = (new Mesh(), new Chance(47));
        var sun = Vector3.Normalize(new Atmosphere().LightDirection with { Y = 0 });
        var shade = Palette.Slate.Mix(Palette.Indigo, 0.35f);
        Vector3[] way = [StartPlace, new(0.3f, 0, -4.5f), new(0.2f, 0, -2.9f), new(0.1f, 0, -1.8f)];
        Vector3[] down = [Garden.On(0.2f, -8.2f), Garden.On(-0.4f, -11.5f), Garden.On(-1.8f, -14.5f), Garden.On(-2.8f, -18), Garden.On(-4.2f, -22.5f)];
        // The pavilion's floor and the stepping stones are swept, and what the player touches out on the snow stays in sight.
        static bool IsUnderThePavilion(Vector3 at) => Abs(at.X) < 2.6f && at.Z is > -1.9f and < 2.7f;
        bool IsOpenSnow(Vector3 at) => !IsUnderThePavilion(at)
            && Ground.DistanceFrom(way, at) > 0.7f && Ground.DistanceFrom(down, at) > 1
            && float.Hypot(at.X - DandelionPlace.X, at.Z - DandelionPlace.Z) > 1.6f && float.Hypot(at.X - SmallTable.X, at.Z - SmallTable.Z) > 1.2f;

        // The low sun lays each pine's shadow long across the snow, up to the pavilion's base, where the stone takes it.
        foreach (var (x, z, height, _, _) in GardenPines.Concat(EdgePines))
        {
            var (foot, reach) = (Garden.On(x, z), height * chance.Range(0.6f, 0.85f));
            reach *= Steps(24).FirstOrDefault(s => IsUnderThePavilion(foot - sun * reach * s), 1.05f) - 0.05f;
            marks.CastShadow(Garden, foot, sun, reach, chance.Range(0.7f, 1.1f), shade.WithAlpha(0.32f));
        }

        foreach (var (x, z, size, _) in EdgeStones)
        {
            var foot = Garden.On(x, z);
            marks.SnowWash(Garden, Steps(6).Select(s => foot - sun * size * (0.6f + s * 1.2f)), size * 0.7f, shade.WithAlpha(0.28f));
        }

        // Each drift lies in a soft grey along its foot away from the sun, so that it stands on the snow and is not a white pillow.
        foreach (var (x, z, size) in DriftsLying)
        {
            var lee = Garden.On(x, z) - Vector3.UnitZ * MathF.Sign(sun.Z + 1e-4f) * size.Z * 0.45f;
            marks.SnowWash(Garden, Steps(8).Select(s => lee + Vector3.UnitX * (s - 0.5f) * size.X * 1.1f), size.Z * 0.5f, shade.WithAlpha(0.3f));
        }

        // Over the open snow, greys in its dips, the wind's lines and dry stems, close about the pavilion and thinning toward the drop.
        foreach (var n in Enumerable.Range(0, 520))
        {
            var site = new Chance(47_000 + n);
            var at = Garden.On(site.Range(-13f, 13f), float.Lerp(6, -19, Pow(site.Value, 1.3f)));
            if (!IsOpenSnow(at)) continue;
            var luck = site.Value;
            if (luck < 0.35f)
            {
                // A hollow holds its grey deeper as it is deep, and even a slight dip a little.
                var about = (Garden.HeightAt(at.X + 1.5f, at.Z) + Garden.HeightAt(at.X - 1.5f, at.Z) + Garden.HeightAt(at.X, at.Z + 1.5f)
                    + Garden.HeightAt(at.X, at.Z - 1.5f)) / 4 - at.Y;
                var run = Ring(site.Value * 0.2f + 0.15f);
                var length = site.Range(1.6f, 3.2f);
                marks.SnowWash(Garden, Steps(8).Select(s => at + run * (s - 0.5f) * length), site.Range(0.4f, 0.8f),
                    shade.WithAlpha(Min(0.12f + Max(about, 0) * 0.8f + site.Range(0, 0.08f), 0.26f)));
            }
            else if (luck < 0.6f)
            {
                marks.DriftLine(Garden, at, site.Range(0.8f, 2), Palette.Slate.WithAlpha(site.Range(0.25f, 0.45f)), 0.05f);
            }
            else if (luck < 0.85f)
            {
                marks.Grass(at + Up * 0.04f, site.Range(0.3f, 0.6f), site.Range(3, 7));
            }
        }

        // A wash or a line laid from the open snow keeps off the floor, the stones and the dandelion along all its length.
        marks.Ribbons.RemoveAll(mark => mark.Points.Any(point => IsUnderThePavilion(point.Position) || Ground.DistanceFrom(way, point.Position) < 0.4f
            || float.Hypot(point.Position.X - DandelionPlace.X, point.Position.Z - DandelionPlace.Z) < 1.1f));

        // A hare came up from the lake over the drop, crossed the garden behind the pavilion and went off under the pines.
        return marks.Hops([Garden.On(-6.5f, -19), Garden.On(-7.8f, -14), Garden.On(-10.6f, -9.4f), Garden.On(-11.2f, -4.6f), Garden.On(-9.4f, 3.6f)],
            Garden, 0.05f);
    }

    private static void AddWorld(Entity root)
    {
        var near = new Mesh()
            .PathStones([Garden.On(0.2f, -8.2f), Garden.On(-0.4f, -11.5f), Garden.On(-1.8f, -14.5f), Garden.On(-2.8f, -18), Garden.On(-4.2f, -22.5f)], Garden, 0.55f);
        root.AddModel("GardenEdge", near);
        root.AddModel("GardenGate", GardenGate, GardenGatePlace);
    }

    /// <summary>Where the way down to the lake leaves the garden, between the gate's posts.</summary>
    private static Vector3 GardenGatePlace => Garden.On(0.3f, -8.9f);

    // The red gate at the garden's edge: two lacquered posts under a little roof of tiles, open on the way down to the lake.
    private static Mesh GardenGate => new Mesh()
        .PutPair(new Mesh().Beam(new(0.78f, -0.1f, 0), new(0.76f, 2.25f, 0), 0.13f, 0.13f, Finish.Lacquer))
        .Beam(new(-1.05f, 2.2f, 0), new(1.05f, 2.2f, 0), 0.14f, 0.16f, Finish.Lacquer)
        .Beam(new(-0.78f, 1.85f, 0), new(0.78f, 1.85f, 0), 0.08f, 0.08f, Finish.Lacquer)
        .TiledRoof(Up * 2.3f, 2.5f, 0.7f, 0.35f, detail: 0.7f);

    // The garden's edge as the weather leaves it: pines of every age, a tall straight one by the gate, a low wind-bent one over the
    // drop, a young one down the slope, and stones along the way. In winter the snow lies on them and is banked against the stones;
    // in the grown spring they stand bare and wet, the drifts have gone, and the moss is green on the stones' shoulders.
    private static Mesh WeatheredEdge(bool snowy)
    {
        var (trees, stones) = (new Mesh(), new Mesh());
        foreach (var (x, z, height, lean, seed) in EdgePines)
        {
            trees.Pine(Garden.On(x, z) - Up * 0.1f, height, lean, snowy, height > 5 ? 0.55f : 0.45f, seed);
        }

        trees.BareTree(Garden.On(-5.2f, -18.6f), 3.4f, 0.2f, 0.5f, seed: 3);
        foreach (var (x, z, size, seed) in EdgeStones)
        {
            stones.Rock(Garden.On(x, z) - Up * size * 0.25f, new Vector3(1.3f, 0.7f, 1) * size, Finish.Rock, size < 0.7f ? 0.4f : 0.5f, seed);
        }

        return snowy ? trees.Put(stones).Put(Drifts()).Put(SnowMarks()) : trees.Snowed(0).Put(Mossed(stones));
    }

    /// <summary>
    /// Stone come out from under the snow: darker for the wet, and green with moss wherever it faces the sky, where the snow lay
    /// longest, so that nothing white is left on it.
    /// </summary>
    private static Mesh Mossed(Mesh stones) => stones.Repainted(Mossed);

    private static Vertex Mossed(Vertex corner)
    {
        var moss = Palette.Jade.Mix(Palette.Pine, 0.35f).Mix(Palette.PaleGold, 0.15f).WithAlpha(corner.Color.A);
        return corner with { Color = (corner.Color * 0.86f).Mix(moss, 0.7f * Maths.SmoothStep(0.35f, 0.85f, corner.Normal.Y)), Snow = 0 };
    }

    /// <summary>Far rock in the grown spring: a green-blue wash over all of it, and fresh green on every ledge where the snow lay.</summary>
    private static Mesh Greened(Mesh rock) => rock.Repainted(corner =>
    {
        var wash = Palette.Jade.Mix(Palette.Indigo, 0.2f).WithAlpha(corner.Color.A);
        var ledge = Palette.Jade.Mix(Palette.PaleGold, 0.4f).Mix(Palette.Snow, 0.2f).WithAlpha(corner.Color.A);
        var up = Maths.SmoothStep(0.3f, 0.8f, corner.Normal.Y);
        return corner with { Color = corner.Color.Mix(wash, 0.3f).Mix(ledge, 0.75f * up), Snow = 0 };
    });

    /// <summary>The lake's shore, round its middle, at a turn of a whole round.</summary>
    private static Vector3 LakeEdge(float u) =>
        Ring(u) * new Vector3(LakeHalfWidth, 0, LakeHalfLength) * (1 + 0.14f * (Noise.At(Cos(u * Tau) * 2, 7, Sin(u * Tau) * 2) - 0.5f));

    // The lake once it has melted: open water, jade in the shallows along its banks and deep indigo out in its middle, dark enough
    // for the light on it to show.
    private static Mesh MeltedLake()
    {
        var (deep, shallow) = (Palette.Indigo.Mix(Palette.Ink, 0.15f), Palette.Jade.Mix(Palette.Indigo, 0.4f).Mix(Palette.Snow, 0.15f));
        return new Mesh().Surface(48, 8, (u, v) => LakeMiddle + LakeEdge(u) * (1 - v), new Finish(deep, Grain: 22, Contour: 0),
            (_, v, corner) => corner with { Color = shallow.Mix(deep, Maths.SmoothStep(0, 0.5f, v) * 0.85f).WithAlpha(0.95f) });
    }

    // The wind's lines on the open lake, which the breeze keeps moving.
    private static Mesh LakeRipples() => new Mesh().Ripples(LakeMiddle + Up * 0.03f, LakeHalfLength * 0.95f, 70, roughness: 0.05f);

    /// <summary>
    /// The light on the open water: the sky's pale gleam along the crests of the wind's lines all over the lake, and the risen sun's
    /// road as it is seen from the way in, slivers of light from under the far shore toward the pavilion, close together and bright where the sun itself is
    /// mirrored, and fewer and fainter as they come nearer.
    /// </summary>
    private static Mesh LightOnTheLake()
    {
        var (mesh, chance, toward) = (new Mesh(), new Chance(43), Bearing(200));
        var across = RightOf(toward);
        foreach (var t in Middles(34))
        {
            var along = float.Lerp(52, 26, Pow(t, 1.4f));
            var at = StartPlace with { Y = LakeMiddle.Y + 0.05f } + toward * along + across * chance.Spread(1.5f + 4 * t);
            if (!IsOnTheLake(at)) continue;
            mesh.Glint(at, across * chance.Range(2, 5) * (1.2f - 0.5f * t), chance.Range(0.14f, 0.26f),
                Palette.PaleGold.Mix(Palette.Snow, 0.5f).WithAlpha(0.95f * (1 - 0.55f * t)));
        }

        for (var i = 0; i < 90; i++)
        {
            var at = LakeMiddle + LakeEdge(chance.Value) * chance.Range(0.05f, 0.85f) + Up * 0.04f;
            if (!IsOnTheLake(at)) continue;
            mesh.Glint(at, Vector3.UnitX * chance.Range(1.5f, 4), chance.Range(0.06f, 0.12f), Palette.Snow.WithAlpha(chance.Range(0.35f, 0.7f)));
        }

        return mesh;
    }

    /// <summary>Whether a point lies over the lake's water, clear of its banks.</summary>
    private static bool IsOnTheLake(Vector3 at)
    {
        var (x, z) = ((at.X - LakeMiddle.X) / LakeHalfWidth, (at.Z - LakeMiddle.Z) / LakeHalfLength);
        return x * x + z * z < 0.8f;
    }

    // The lake as it lies in winter: grey ice, clearer where the wind has swept it, with a few cracks and a shore of snow.
    private static Mesh FrozenLake()
    {
        var lake = new Mesh();
        var ice = Finish.Ice with { Grain = 6 };
        lake.Surface(48, 8, (u, v) => LakeMiddle + LakeEdge(u) * (1 - v), ice, (_, v, corner) => corner with
        {
            Color = ice.Color.Mix(Palette.Snow, 0.55f * Maths.SmoothStep(0.35f, 0, v)).Mix(Palette.Indigo, 0.12f * Maths.SmoothStep(0.4f, 1, v)),
        });
        var chance = new Chance(41);
        for (var i = 0; i < 9; i++)
        {
            var start = LakeMiddle + LakeEdge(chance.Value) * chance.Range(0.15f, 0.7f) + Up * 0.02f;
            var heading = Ring(chance.Value);
            Vector3[] crack = [.. Steps(4).Select(t => start + heading * t * chance.Range(3, 6) + RightOf(heading) * chance.Spread(0.6f))];
            lake.Line(crack, chance.Range(0.04f, 0.09f), Palette.Slate.WithAlpha(chance.Range(0.25f, 0.5f)));
        }

        // Snow blown in long tongues over the ice.
        for (var i = 0; i < 6; i++)
        {
            var at = LakeMiddle + LakeEdge(chance.Value) * chance.Range(0.3f, 0.85f);
            lake.SnowDrift(at, new(chance.Range(4, 9), 0.08f, chance.Range(1, 2.2f)), 0.4f);
        }

        return lake;
    }

    // Beyond the lake the land climbs again: crags on its far shore, ridges behind them, and the far ranges, each layer paler and
    // lost at its foot in the mist that lies over the water. In winter their heads carry snow; in the grown spring they stand bare,
    // green along every ledge, and the far ranges are washed green-blue.
    private static Mesh FarShore(bool grown)
    {
        var rock = grown ? Finish.Rock.Bare : Finish.Rock.Shaded(1.05f);
        var shore = new Mesh();
        var water = LakeMiddle.Y;
        foreach (var (x, z, radius, height, top, seed) in ((float, float, float, float, float, int)[])[(-27, -53, 5, 7, 0.3f, 1),
            (-12, -59, 6.5f, 10, 0.25f, 2), (7, -58, 4.5f, 5.5f, 0.55f, 3), (21, -50, 5.5f, 8.5f, 0.3f, 4), (30, -33, 4, 5, 0.4f, 5)])
        {
            shore.Put(new Mesh().Crag(new(x, water - 0.6f, z), radius, height, top, rock, 0.5f, pines: 1.1f)
                .Misted(water + height * 0.05f, water + height * 0.7f));
        }

        // The flanks of the garden's own hill, east and west, so that no view from the kiosk runs out into bare paper.
        shore.Put(new Mesh().Crag(new(24, -2.5f, -14), 6, 9, 0.35f, rock, 0.5f, pines: 1.1f).Misted(-2, 3))
            .Put(new Mesh().Crag(new(-26, -2.5f, -8), 6.5f, 8, 0.3f, rock, 0.5f, pines: 1.1f).Misted(-2, 3))
            .Put(new Mesh().Crag(new(19, -2, 9), 5, 7, 0.3f, rock, 0.45f, pines: 1).Misted(-1.5f, 2.5f))
            .Put(new Mesh().Crag(new(31, -3, -2), 5.5f, 11, 0.25f, rock, 0.45f, pines: 1.1f).Misted(-2.5f, 3))
            .Put(new Mesh().Crag(new(-23, -2.5f, 7), 5, 8.5f, 0.3f, rock, 0.45f, pines: 1.1f).Misted(-2, 3))
            .Put(new Mesh().Crag(new(-16, -2, 19), 4.5f, 7, 0.45f, rock, 0.45f, pines: 1).Misted(-1.5f, 2.5f));

        // Ridges behind the far shore, the nearer darker, and the ranges beyond them as pale as breath.
        shore.Peak(new(-40, water - 3, -76), 15, 27, rock, 0.45f, seed: 1)
            .Peak(new(20, water - 3, -84), 17, 33, rock, 0.45f, seed: 2)
            .Peak(new(60, water - 3, -48), 12, 22, rock, 0.4f, seed: 3)
            .Peak(new(-64, water - 3, -40), 12, 20, rock, 0.4f, seed: 4)
            .Peak(new(54, water - 2, 10), 12, 21, rock, 0.4f, seed: 5)
            .Peak(new(-52, water - 2, 14), 13, 23, rock, 0.4f, seed: 6);
        if (grown) shore = Greened(shore);

        var ranges = new Mesh()
            .FarRange(Bearing(182) * 150 + Up * (water - 6), 240, 48, variant: 2, strength: 0.8f)
            .FarRange(Bearing(215) * 170 + Up * (water - 6), 200, 40, variant: 5, strength: 0.7f)
            .FarRange(Bearing(285) * 170 + Up * (water - 6), 220, 42, variant: 3, strength: 0.7f)
            .FarRange(Bearing(85) * 170 + Up * (water - 6), 220, 40, variant: 1, strength: 0.7f)
            .FarRange(Bearing(150) * 160 + Up * (water - 6), 200, 42, variant: 4, strength: 0.7f);
        if (grown)
        {
            var wash = Color.White.Mix(Palette.Jade.Mix(Palette.Indigo, 0.25f), 0.4f);
            for (var i = 0; i < ranges.Sprigs.Count; i++) ranges.Sprigs[i] = ranges.Sprigs[i] with { Color = ranges.Sprigs[i].Color * wash };
        }

        return shore.Put(ranges)
            .Mist(LakeMiddle + new Vector3(0, 2.5f, -17), 90, 8, 0.7f)
            .Mist(new(-10, water + 5, -66), 160, 14, 0.75f)
            .Mist(new(60, water + 3, -40), 90, 12, 0.6f)
            .Mist(new(-70, water + 3, -30), 90, 12, 0.6f)
            .Mist(new(-60, water + 4, 12), 90, 12, 0.6f);
    }
}
