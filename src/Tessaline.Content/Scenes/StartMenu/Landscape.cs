using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The game's cover: the fisherman's shore on the left, the lighthouse far off on the right, and bare paper between them.
/// </summary>
public static class Landscape
{
    /// <summary>Where the picture is composed from, with a <see cref="FieldOfView"/> high. The title belongs in its upper middle.</summary>
    public static readonly Vector3 Eye = new(0, 3.2f, -16);

    public static readonly Vector3 Focus = new(0, 5.4f, 4);

    public const float FieldOfView = 46;

    /// <summary>Free water beside the jetty, for a boat of up to five metres that lies along x.</summary>
    public static readonly Vector3 Mooring = new(4.4f, 0, 2.5f);

    private static readonly Vector3 Home = new(-8.8f, 1.7f, 12);

    private static readonly Ground Shore = new Ground((x, z) => Ground.Isle(13, 17, 1.5f, seed: 5).HeightAt(x + 14, z - 8))
        .WithTerrace(Home, 3.6f);

    private static readonly Finish SpringHill = new(Palette.Jade.Mix(Palette.Stone, 0.3f).Mix(Palette.Paper, 0.3f), Grain: 5, Contour: 0.9f);

    // Where the winter's snow fell, a few of the plums' petals drift by on the breeze off the land.
    private static readonly ParticleRecipe Petals = new(Specks.Petal)
    {
        Space = ParticleSpace.AroundEye, Area = new(16, 9, 16), Rate = 9, Life = (7, 10), Prewarm = true, Size = (0.07f, 0.12f),
        Wind = new(0.6f, -0.3f, 0), Wander = 0.5f, Flutter = 0.5f, Roll = (0, 360), Spin = (-70, 70),
        Color = Palette.Blossom.Mix(Palette.Snow, 0.25f), FadeIn = 0.2f, FadeOut = 0.3f, Nearest = 1.6f, Widest = 0.03f,
    };

    private static readonly ParticleRecipe Smoke = new(Sketches.Mists[0])
    {
        Rate = 5, Life = 9, Prewarm = true, Wind = new(0.16f, 0.4f, 0), Wander = 0.22f, Size = 0.16f, Growth = 3.5f, Roll = (50, 85),
        Color = Palette.Stone.WithAlpha(0.3f), FadeOut = 0.8f,
    };

    /// <param name="lighthouse">Puts a lighthouse of the scene's own at the given place and yaw.</param>
    /// <param name="house">Likewise for the house.</param>
    /// <param name="spring">Whether it is the island the player has brought the spring to, on which no snow falls.</param>
    /// <returns>The surround that it stands in, whose paper the camera needs.</returns>
    public static Surround AddTo(
        Entity root, bool night = false, Action<Vector3, float>? lighthouse = null, Action<Vector3, float>? house = null, bool spring = false)
    {
        var surround = new Surround
        {
            IsNight = night, Seed = 2, Centre = Eye with { Y = 0 }, Openings = [(-2, 80)],
            Luminary = (12.5f, 11.5f), Snowfall = spring ? 0 : 0.35f, IsSpring = spring,
        };
        surround.AddTo(root);
        root.AddModel("Shore", spring ? FishermansShore().Put(InFlower()) : FishermansShore());
        (house ?? ((at, yaw) => root.AddFishermanHouse(at, yaw, lit: true)))(Home, -24);
        root.AddChild("Smoke", Home + new Vector3(1.4f, 4.6f, 1)).Add(new Emitter(Smoke));
        AddLanding(root, night);
        root.AddModel("Shallows", Shallows(spring));
        // In spring the headland is green to its top, as the spring island's hills are.
        root.AddModel("Headland", new Mesh().Peak(new(-68, -2, 170), 38, 76, spring ? SpringHill : null, detail: 1.4f, seed: 1)
            .Mist(new(-40, 17, 120), 80, 14, 0.8f, surround.MistColor));
        (lighthouse ?? ((at, yaw) => root.AddLighthouseCrag(at, yaw, lit: true)))(new(58, 0, 118), 15);
        root.AddModel("Skerries", Skerries(spring));
        root.AddBirds(new(6, 19, 75), 14);
        if (spring) root.AddEmitter("Petals", Petals);
        return surround;
    }

    /// <summary>
    /// Sweeps the snow from everything under the root, greens the ground and the tops of the rocks wherever it lay and puts moss on
    /// grey stone, as the spring leaves the island; the quilts and heaps of snow go altogether, so that the thatch and the ground under them show, and
    /// the pines lose the snow on their needles. Each model is given a thawed copy of its mesh and of every coarser form of it: the
    /// boat, the house and much else are built from meshes that the winter scenes share.
    /// </summary>
    public static void Thaw(Entity root)
    {
        foreach (var model in root.SelfAndDescendants().Select(entity => entity.Get<Model>()).OfType<Model>()) model.Mesh = Thawed(model.Mesh);
    }

    private static Mesh Thawed(Mesh winter)
    {
        var spring = new Mesh { Coarse = winter.Coarse is { } coarse ? new(Thawed(coarse.Mesh), coarse.Pixels) : null };
        // Corners are renumbered as the snow's triangles are left out, so that nothing of it is kept.
        var kept = new int[winter.Vertices.Count];
        Array.Fill(kept, -1);
        for (var i = 0; i < winter.Indices.Count; i += 3)
        {
            var (a, b, c) = (winter.Indices[i], winter.Indices[i + 1], winter.Indices[i + 2]);
            if (IsLyingSnow(winter.Vertices[a]) && IsLyingSnow(winter.Vertices[b]) && IsLyingSnow(winter.Vertices[c])) continue;
            foreach (var corner in (int[])[a, b, c])
            {
                if (kept[corner] < 0)
                {
                    kept[corner] = spring.Vertices.Count;
                    spring.Vertices.Add(Thawed(winter.Vertices[corner]));
                }

                spring.Indices.Add(kept[corner]);
            }
        }

        spring.Ribbons.AddRange(winter.Ribbons);
        spring.Sprigs.AddRange(winter.Sprigs.Select(Bared));
        return spring;
    }

    // A quilt of snow on a roof or a heap of it on the ground: a surface that is white itself, and not only where the snow settles.
    private static bool IsLyingSnow(Vertex corner) =>
        corner.Snow > 0 && Math.Min(corner.Color.R, Math.Min(corner.Color.G, corner.Color.B)) > 0.85f;

    private static Sprig Bared(Sprig sprig)
    {
        for (var k = 0; k < Sketches.SnowyNeedles.Count; k++)
        {
            if (sprig.Picture == Sketches.SnowyNeedles[k]) return sprig with { Picture = Sketches.Needles[k] };
        }

        return sprig;
    }

    private static Vertex Thawed(Vertex corner)
    {
        if (corner.Snow <= 0) return corner;
        var grass = Palette.Jade.Mix(Palette.PaleGold, 0.35f).Mix(Palette.Paper, 0.2f).WithAlpha(corner.Color.A);
        var lay = corner.Snow * Maths.SmoothStep(0.5f, 0.9f, corner.Normal.Y);
        // Grey stone takes a little moss all over, and wood and thatch stay as they are.
        var (c, moss) = (corner.Color, 0.3f * corner.Snow);
        var grey = 1 - Maths.SmoothStep(0.03f, 0.1f, Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)));
        return corner with { Color = c.Mix(grass, 0.7f * lay + moss * grey * (1 - lay)), Snow = 0 };
    }

    public static void Day(Entity root) => Look(root, AddTo(root));

    public static void Night(Entity root) => Look(root, AddTo(root, night: true));

    private static void Look(Entity root, Surround surround) =>
        root.AddChild("Camera", Eye).Add(new Camera { FieldOfView = FieldOfView, Background = surround.Paper }).Entity.LookAt(Focus);

    private static Mesh FishermansShore() => new Mesh()
        .Ground(Shore, 23, new(-13, 0, 7), waterline: 0)
        .Rock(new(-11.1f, 0.2f, -0.3f), new(4.4f, 2.6f, 3.2f), seed: 2)
        .SnowDrift(Shore.On(-7, 0), new(4.5f, 0.45f, 2.5f))
        .Grass(Shore.On(-5, -1.5f), 0.6f, 9)
        .Grass(Shore.On(-7.6f, -2), 0.55f, 8)
        .Rock(new(-6.6f, 0, -4.6f), new(3, 1.3f, 2.2f), seed: 4)
        .Rock(new(-2.5f, 0, 11), new(3.5f, 1.8f, 3))
        .Rock(new(-21, 0.5f, 16), new(8, 4, 7))
        .Put(new Mesh().Pine(default, 9.2f, 0.2f, seed: 3), new(-11.3f, 2.2f, -0.1f))
        .BlossomTree(Shore.On(-3.3f, 13), 5, 0.2f)
        .Bamboo(Shore.On(-14.5f, 12), 6, 8, 1)
        .Fence([Shore.On(-13, 6), Shore.On(-10.5f, 5.5f), Shore.On(-8.5f, 6.3f)])
        .PathStones([new(-8.4f, 0, 8.3f), new(-6.5f, 0, 6.5f), new(-4, 0, 5.5f)], Shore);

    // Seen from across the water, the flowers must be larger than a near tree's to read as a tree in flower and not as a few specks.
    private const float Bloom = 1.9f;

    // What the spring brings to the shore: plum trees in flower about the house and along the bank, and flowers in the new grass.
    private static Mesh InFlower()
    {
        var flowers = new Mesh();
        foreach (var (x, z, height, lean, seed) in ((float, float, float, float, int)[])[(-5.8f, 16.5f, 4.4f, 0.1f, 4), (-12.6f, 15.8f, 3.6f, -0.2f, 6),
            (-0.6f, 8.6f, 3.4f, -0.3f, 7), (-13.2f, 2.2f, 3, 0.25f, 9)])
        {
            flowers.BlossomTree(Shore.On(x, z) - Up * 0.1f, height, lean, seed: seed, bloom: Bloom);
        }

        // The plum that flowers even in the snow is in full flower now.
        flowers.Blossom(Shore.On(-3.3f, 13), 5, 0.2f, bloom: Bloom);

        var chance = new Chance(11);
        for (var i = 0; i < 140; i++)
        {
            var foot = Shore.On(chance.Range(-16f, 0f), chance.Range(-6f, 16f));
            if (foot.Y < 0.25f || Vector3.Distance(foot with { Y = 0 }, Home with { Y = 0 }) < 3.4f) continue;
            var size = chance.Range(0.1f, 0.17f) * (foot.Z < 2 ? 1.5f : 1);
            flowers.Sprig(chance.Pick(Voyage.VoyageArt.Wildflowers), foot + Up * size * 0.5f, size, facing: Facing.Eye, roll: chance.Spread(180));
        }

        return flowers;
    }

    private static void AddLanding(Entity root, bool night)
    {
        Vector3 end = new(2.2f, 0.8f, 4.6f), hook = end + new Vector3(0.9f, 2.7f, 0.5f);
        root.AddModel("Jetty", new Mesh()
            .Jetty(new(-3.6f, 0.8f, 5.5f), end)
            .Sweep([end + new Vector3(-0.3f, -1, 0.7f), end + new Vector3(-0.2f, 1.5f, 0.65f), hook + new Vector3(-0.6f, -0.1f, 0),
                hook + new Vector3(0.15f, 0.02f, 0)],
                0.05f, Finish.Bark, tip: 0.018f));
        root.AddModel("Reflection",
            new Mesh().Reflection(new(2.9f, 0, 3.5f), new(1.3f, 0, -7), 0.55f, Palette.Lamplight.WithAlpha(night ? 0.8f : 0.45f)));
        var lantern = root.AddModel("Lantern", new Mesh().Lantern(default, 0.55f), hook).Animate(Motion.Sway("", 5, 3.4f));
        lantern.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(night ? 0.55f : 0.2f), 1.4f) { Reach = night ? 5 : 0 }, -Up * 0.55f);
    }

    // In spring the reeds are green shoots among fewer of last year's dry stems and plumes.
    private static Mesh Shallows(bool spring)
    {
        var shallows = new Mesh()
            .Rock(new(7.6f, 0, -5), new(2.8f, 1.1f, 2)).Lapping(new(7.6f, 0, -5), 1.4f)
            .Stone(new(5.2f, 0, -4.6f), new(0.9f, 0.4f, 0.7f)).Lapping(new(5.2f, 0, -4.6f), 0.5f)
            .Reeds(new(7.8f, 0, -3.8f), 1.3f, spring ? 20 : 40, 2.5f)
            .Reeds(new(-3.4f, 0, -3.5f), 1, spring ? 10 : 20, 1.4f, 0.2f);
        return spring ? shallows.ReedShoots(new(7.8f, 0, -3.8f), 1.4f, 48, 1.9f).ReedShoots(new(-3.4f, 0, -3.5f), 1.1f, 26, 1.1f, 0.2f) : shallows;
    }

    private static Mesh Skerries(bool spring)
    {
        var skerries = new Mesh();
        foreach (var (x, z, size) in ((float, float, float)[])[(34, 6, 5), (24, -34, 4), (-26, -26, 4.5f), (4, -48, 3)])
        {
            skerries.Put(new Mesh().Rock(new(x, 0, z), new Vector3(1.7f, 1, 1.4f) * size, detail: 0.8f).Misted(-0.5f, size * 0.4f))
                .Pine(new(x, size * 0.8f, z), size * 1.3f, x > 0 ? -0.35f : 0.35f, detail: 0.5f)
                .Reeds(new(x - size, 0, z), 1.5f, spring ? 7 : 14);
            if (spring) skerries.ReedShoots(new(x - size, 0, z), 1.6f, 16, 1.1f);
        }

        return skerries;
    }
}
