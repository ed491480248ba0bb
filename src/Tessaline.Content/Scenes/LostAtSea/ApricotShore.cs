using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LostAtSea;

/// <summary>The beach under the apricot tree, as autumn ends. The sea lies toward +z, and the boat's mooring is the origin.</summary>
public static class ApricotShore
{
    private const float FallsScale = 1.35f;

    public static readonly Ground Land = new((x, z) =>
    {
        var inland = WatersEdge(x) - z;
        return 0.55f * Tanh(inland / 3.2f) + Maths.SmoothStep(8, 26, inland) * (1 + 4 * Noise.At(x / 8, z / 8));
    });

    public static readonly Vector3 Tree = Land.On(-9.2f, -4.2f);

    /// <summary>The water in the vase.</summary>
    public static readonly Vector3 Vase = new(-4.35f, 0.92f, -2.2f);

    public static readonly Vector3 MooringPost = new(-3.08f, 1, -2.5f);
    public static readonly Vector3 Falls = new(-9, 0, 26);
    public static readonly Vector3 FarIsland = Bearing(56) * 150;

    private static readonly Finish Sand = new(Palette.Paper.Mix(Palette.Straw, 0.3f), Grain: 6, Contour: 0.5f);

    /// <summary>Sun-warmed sand, once the snow has gone in the spring.</summary>
    public static readonly Finish WarmSand = new(Palette.Paper.Mix(Palette.Straw, 0.42f).Mix(Palette.Ochre, 0.08f), Grain: 6, Contour: 0.5f);
    private static readonly Finish Rock = Finish.Rock.Bare, FarRock = Rock.Shaded(1.15f);

    /// <summary>A wide, footed bowl, about the surface of its water.</summary>
    public static Mesh Bowl => new Mesh()
        .Lathe([(0.2f, -0.4f), (0.18f, -0.33f), (0.38f, -0.2f), (0.45f, 0), (0.49f, 0.07f), (0.43f, 0.06f), (0.39f, -0.05f)],
            Finish.Ice with { Glow = 0, Contour = 1 })
        .Hoop(Up * 0.065f, 0.475f, 0.014f, Palette.Indigo)
        .Line(Steps(80).Select(t => Ring(t) * 0.445f + Up * (-0.13f + 0.07f * Abs(Sin(t * 10 * PI)))), 0.016f, Palette.Indigo)
        .Lathe([(0.41f, -0.02f), (0.41f, 0)], new(Palette.Indigo.Mix(Palette.Snow, 0.35f), Contour: 0), sharp: true);

    /// <summary>Green and in flower, and too far off to make out more.</summary>
    public static Mesh SpringIsland => new Mesh()
        .Peak(default, 17, 30, new(Palette.Jade.Mix(Palette.Paper, 0.25f), Grain: 5), detail: 0.6f, seed: 3)
        .BlossomTree(new(-12, 5, -22), 11, detail: 0.15f)
        .BlossomTree(new(9, 5, -22), 9, detail: 0.15f);

    public static Surround Distance => new() { Seed = 4, Openings = [(45, 110)], Luminary = null, Sea = null };

    public static Mesh Sea => new Mesh().Water(new(2, 0, 6), 170);

    /// <summary>
    /// All that never changes, under snow or not; in the spring the sand is warmer, young grass greens the back of the beach and the
    /// wooded hills behind the dunes are green. A scene that builds its own headland leaves out the rocky point.
    /// </summary>
    public static Entity AddShore(this Entity parent, bool snowy = false, bool point = true, bool spring = false)
    {
        var shore = parent.AddChild("Shore");
        Mesh Seasonal(Mesh mesh) => snowy ? mesh.Snowed() : mesh;
        shore.AddModel("Sea", Sea);
        shore.AddModel("Beach", Beach(snowy ? Finish.Drift : spring ? WarmSand : Sand, spring));
        shore.AddModel("Strand", Seasonal(Strand()));
        shore.AddModel("Cliff", Seasonal(Cliff()));
        shore.AddModel("Dunes", Seasonal(Dunes(snowy, spring)));
        if (!point) return shore;
        shore.AddModel("Point", Seasonal(new Mesh()
            .Rock(new(13, 0, -4.5f), new(4.5f, 2.4f, 3.4f), Rock, 0.8f).Pine(new(13.3f, 1.9f, -4.6f), 5.5f, -0.35f, snowy, 0.6f)
            .Reeds(new(7.5f, 0, -2.8f), 1.1f, 26, 1.6f, 0.25f)));
        return shore;
    }

    /// <summary>Threads of white that run down the cliff, and the mist at their foot.</summary>
    public static Entity AddWaterfall(this Entity parent)
    {
        var falls = parent.AddChild("Waterfall", Falls).Scaled(FallsScale);
        var (water, chance) = (new Mesh(), new Chance(2));
        static Vector3 Course(float across, float t) => new(across * (0.6f + 0.8f * t) + 0.9f * Sqrt(t) - 0.9f,
            8.6f * (1 - t * t * 0.5f - t * 0.5f), 1.2f - 2.4f * Sqrt(t));
        water.Ribbons.Add(new([.. Steps(10).Select(t => new RibbonPoint(Course(0, t), 0.8f + 0.9f * t))], Palette.Snow, 0.15f));
        water.Each(Middles(9), share =>
        {
            var start = chance.Range(0, 0.3f);
            water.Stroke(t => Course(share - 0.5f, start + t * 0.68f) - Vector3.UnitZ * 0.2f, 0.05f, Palette.Indigo.WithAlpha(0.7f),
                steps: 8, sway: 0.03f);
        });
        falls.AddModel("Water", water.Lapping(new(0, 0, -1.2f), 1.2f));
        falls.AddEmitter("Threads", new(Specks.Streak)
        {
            Rate = 14, Life = 1.6f, Prewarm = true, Area = new(0.45f, 2, 0), Wind = -Up * 3, Size = (0.9f, 1.6f),
            Color = Palette.Indigo.WithAlpha(0.5f),
        }, new(-0.25f, 5.2f, -1.4f));
        falls.AddEmitter("Spray", Recipes.Smoke(1.2f, Palette.Snow) with { Life = 2.5f }, new(0, 0, -1.6f));
        return falls;
    }

    /// <summary>
    /// How far toward +z to stand something the given metres out to sea, clear of the water's edge all along from one x to another:
    /// the edge curves, and it is the furthest out that it runs over that stretch that counts.
    /// </summary>
    public static float OutToSea(float from, float to, float metres) => Steps(16).Max(t => WatersEdge(float.Lerp(from, to, t))) + metres;

    private static float WatersEdge(float x) =>
        -1.9f + 26 * Tanh(0.0033f * Pow(Max(-x - 3.5f, 0), 2)) - 0.012f * Pow(Max(x - 2, 0), 2) + 0.3f * Sin(x * 0.8f);

    /// <summary>The colour that the first spring puts back in the sea: jade over the shallows, indigo further out.</summary>
    public static readonly Color SpringShallows = Palette.Jade.Mix(Palette.Indigo, 0.35f).Mix(Palette.Snow, 0.3f),
        SpringDeep = Palette.Indigo.Mix(Palette.Jade, 0.25f);

    /// <summary>Young grass in the spring, greener on the winter island's far shore than it was by the lake.</summary>
    private static readonly Color SpringGrass = Palette.Jade.Mix(Palette.PaleGold, 0.3f);

    /// <summary>
    /// The beach's own colour at a point so far up from the water's edge: above the tide line, in the spring, the further up the sand
    /// the more of it has gone to grass, in ragged patches; and it darkens where it is wet.
    /// </summary>
    private static Color ShoreColor(Finish finish, bool spring, Vector3 p, float inland)
    {
        var grass = spring ? Maths.SmoothStep(4, 12, inland) * Maths.SmoothStep(0.6f, 0.45f, Noise.Layered(new(p.X / 3, 3, p.Z / 3))) : 0;
        return finish.Color.Mix(SpringGrass, 0.75f * grass).Mix(Palette.Stone, 0.5f * Maths.SmoothStep(0.2f, 0, p.Y));
    }

    /// <summary>It darkens where it is wet, and has the tide's lines, pebbles and marram grass on it; in the spring, grass inland.</summary>
    private static Mesh Beach(Finish finish, bool spring = false)
    {
        static Vector3 Inland(float x, float metres) => Land.On(x, WatersEdge(x) - metres);
        var (beach, chance) = (new Mesh(), new Chance(5));
        static float Depth(float v) => 56 * Pow(1 - v, 2.6f);

        // The dunes behind lose their ink and go into the mist, so that no hard ridge cuts across the hills beyond them; the sand
        // keeps some of its tone out to the hills' feet, which would otherwise stand on a band of bare paper.
        beach.Surface(80, 26, (u, v) => Inland(-3 + 9 * (u * 2 - 1) + 32 * Pow(u * 2 - 1, 3), Depth(v) - 0.1f), finish,
            (u, v, corner) =>
            {
                var near = 1 - Maths.SmoothStep(9, 33, Depth(v));
                return corner with
                {
                    Color = ShoreColor(finish, spring, corner.Position, Depth(v)).WithAlpha(Maths.Clamp01(Min(v, Min(u, 1 - u)) * 9) * Maths.SmoothStep(0, 0.55f, near)),
                    Contour = corner.Contour * near,
                };
            });
        foreach (var x in Middles(60).Select(t => t * 40 - 22))
        {
            var (length, lap, rise) = (chance.Range(1, 2.4f), chance.Range(-0.7f, -0.1f), chance.Range(0.2f, 7));
            beach.Stroke(t => Inland(x + t * length, lap) with { Y = 0.03f }, chance.Range(0.02f, 0.06f), Palette.Snow, sway: 0.06f)
                .Stroke(t => Inland(x + t * length, 0.02f) + Up * 0.03f, 0.022f, Sketches.WaterInk.WithAlpha(0.6f))
                .Stroke(t => Inland(x + t * length, rise + 0.1f * Sin(t * 6)) + Up * 0.03f, 0.018f, Palette.Timber.WithAlpha(0.5f),
                    steps: 8)
                .Sprig(Sketches.Moss, Inland(x, chance.Range(0.3f, 2)) + Up * 0.03f, chance.Range(0.04f, 0.08f));
            var tuft = Inland(x, chance.Range(8.5f, 15));
            beach.Each(Middles(3), _ => beach.Grass(Land.Under(tuft + chance.Spread(new Vector3(0.5f))), chance.Range(0.4f, 0.9f), 8));
        }

        return beach;
    }

    private static Mesh Strand() => new Mesh()
        .Rock(Vase with { Y = 0 }, new(1.5f, 0.64f, 1.3f), Rock, seed: 1).Lapping(Vase with { Y = 0 }, 0.9f)
        .Sweep([MooringPost - Up * 1.4f - Vector3.UnitX * 0.1f, MooringPost], 0.075f, Finish.Driftwood, tip: 0.06f)
        .Hoop(MooringPost - Up * 0.3f, 0.085f, 0.02f, Finish.Straw).Hoop(MooringPost - Up * 0.345f, 0.088f, 0.02f, Finish.Straw)
        .Rope(MooringPost - Up * 0.35f, Land.On(-2.5f, -2.85f, 0.02f), 0.12f)
        .Hoop(Land.On(-2.35f, -2.9f, 0.03f), 0.19f, 0.022f, Finish.Straw).Hoop(Land.On(-2.36f, -2.88f, 0.065f), 0.16f, 0.022f, Finish.Straw)
        .Rock(Land.On(-10.6f, -4.6f), new(2.2f, 1.1f, 1.7f), Rock, seed: 3)
        .Stone(Land.On(-8.3f, -4.9f), new(0.9f, 0.4f, 0.7f), Rock)
        .Stone(Land.On(3.4f, -2.6f), new(0.9f, 0.4f, 0.7f), Rock).Stone(Land.On(2.8f, -2.5f), new(0.35f, 0.16f, 0.3f), Rock)
        .Grass(Land.On(3.5f, -3.1f), 0.55f, 9).Grass(Land.On(-8.7f, -5), 0.6f, 9).Grass(Land.On(-4.9f, -2.9f), 0.7f, 9)
        .Reeds(new(-6, 0, -0.9f), 0.9f, 24, 1.5f, 0.25f)
        .PathStones([new(-0.4f, 0, -3.6f), new(-2, 0, -4.4f), new(-4.2f, 0, -6.6f), new(-6, 0, -7.6f)], Land, 0.45f, Rock);

    private static Mesh Cliff() => new Mesh().Put(
        new Mesh()
            .Crag(new(-1.6f, -1, 4.6f), 4, 10.4f, 0.6f, FarRock)
            .Crag(new(-6.5f, -1, 3), 4.4f, 15, 0.35f, FarRock, pines: 1.4f)
            .Crag(new(2.8f, -1, 4.5f), 2.4f, 7, 0.4f, FarRock, 0.8f)
            .Rock(new(-3.4f, 0, -1.6f), new(3.4f, 2.2f, 2.6f), FarRock, 0.7f)
            .Misted(paperAt: -2.5f, clearAt: 11)
            .Pine(new(1, 8.6f, 4), 4, 0.45f, snowy: false, detail: 0.5f),
        Falls, scale: FallsScale);

    // Inland the fence runs along a dune, the bamboo stands in banks of its own among stones, and low hills wooded with pines
    // go back into the mist before the peaks.
    private static Mesh Dunes(bool snowy, bool spring = false)
    {
        var hills = spring ? FarRock with { Color = FarRock.Color.Mix(SpringGrass, 0.45f) } : FarRock;
        var dunes = new Mesh();
        // Each heap, and how high it stands as a dune, for it rises from the sand at the land's own height where a drift is bedded in
        // it: the one in front of the kings' rock below the falls must leave them in sight.
        (Vector3 Foot, Vector3 Size, float Dune)[] heaps =
        [
            (Land.On(-9, -14.8f), new(11, 1.2f, 4), 1.25f), (Land.On(-17.2f, -7f), new(6, 0.8f, 4), 0.7f),
            (Land.On(-12.4f, -15.6f), new(5, 0.9f, 3.5f), 0.9f), (Land.On(-3.5f, -13.5f), new(6, 0.6f, 3), 0.9f),
            (Land.On(5, -12.5f), new(7, 0.7f, 3), 0.9f),
        ];
        foreach (var (foot, size, rise) in heaps)
        {
            // Bare, each is a dune that the sea wind has built, its long back to the water and its steep face inland; under snow
            // only the heap's round shows.
            if (!snowy)
            {
                var sand = spring ? WarmSand : Sand;
                dunes.Dune(foot, size * new Vector3(1, rise, 1.1f), Land, sand, yaw: 180 + 8 * Sin(foot.X), detail: 0.8f,
                    under: at => ShoreColor(sand, spring, at, WatersEdge(at.X) - at.Z));
                continue;
            }

            var chance = ChanceAt(foot);
            dunes.SnowDrift(foot - Up * size.Y * 0.15f, size, 0.8f, Sand);
            dunes.Each(Middles(4), t => dunes.Grass(Land.Under(foot + new Vector3((t - 0.5f) * size.X * 0.8f, 0, chance.Spread(size.Z * 0.3f)))
                + Up * size.Y * chance.Range(0.2f, 0.6f), chance.Range(0.3f, 0.75f), chance.Range(5, 11)));
        }

        dunes.Stone(Land.On(-13.6f, -7.3f), new(1, 0.5f, 0.8f), Rock).Stone(Land.On(-11.2f, -14.2f), new(0.7f, 0.35f, 0.6f), Rock)
            .Stone(Land.On(-7.6f, -12.2f), new(0.5f, 0.25f, 0.4f), Rock)
            .Put(new Mesh().Peak(new(-14, -1, -46), 16, 15, hills, detail: 0.45f, seed: 5)
                .Pine(new(-9, 9, -40), 5, 0.3f, snowy, 0.35f).Pine(new(-17, 7, -37), 4, -0.25f, snowy, 0.35f))
            .Put(new Mesh().Crag(new(10, -1, -40), 6, 11, 0.35f, hills, 0.5f, pines: 1.6f).Misted(-1, 8));
        return dunes.Put(Groves(snowy));
    }

    private static Mesh Groves(bool snowy) => new Mesh()
        .Bamboo(Land.On(-16.6f, -9.8f), 6, 8, 1.2f).Bamboo(Land.On(-12, -15), 5, 6, 1)
        .Rock(Land.On(-17, -3), new(5, 3, 4), Rock, 0.7f).Rock(Land.On(-3, -16), new(4.5f, 2.2f, 3), Rock, 1.25f)
        .Pine(Land.On(-1, -18), 8, 0.25f, snowy, 0.6f).Pine(Land.On(9, -15), 6.5f, -0.3f, snowy, 0.5f)
        .Fence([Land.On(-12, -11.5f), Land.On(-9, -13), Land.On(-6, -13.2f)])
        .DryingNet(Land.On(4.5f, -10), yaw: -35);
}
