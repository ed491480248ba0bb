using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The five islands, each with its shore toward -z, and what stands on the water between them.</summary>
public static class IslandArt
{
    /// <summary>The parts of an island: what is always there, what hides it while it sleeps, and what its element brings.</summary>
    public const string Rock = "Rock", Veil = "Veil", Life = "Life";

    private static readonly Picture Foliage = Brush.Paint(200, 130, b => b
        .Wash(Svg.Blob(100, 68, 80, 42), Color.Grey(0.85f), 0.85f, soft: 4)
        .Scatter(Svg.Ellipse(100, 64, 84, 46), 80, b => b.Leaf(0, 0, b.Any(40, 140), b.Any(12, 20), 7, Color.Grey(b.Any(0.5f, 1)))));

    private static readonly Picture Waterfall = Brush.Paint(120, 600, b => b
        .Fade("M44 0 H72 Q84 300 112 600 H8 Q36 300 44 0Z", Palette.Indigo.Mix(Palette.Snow, 0.35f), (0, 200), (0, 600), 0.95f)
        .Repeat(7, t => b.Stroke(Svg.Bow(48 + t * 20, b.Any(0, 120), (t - 0.5f) * 60, b.Any(320, 460)), 4, Palette.Snow, dry: 0.6f)));

    public static Mesh Altar => new Mesh()
        .Lathe([(0.34f, 0), (0.34f, 0.1f), (0.22f, 0.16f), (0.15f, 0.3f), (0.15f, 0.5f), (0.3f, 0.62f), (0.32f, 0.72f), (0, 0.7f)], Finish.Stone.Bare, sides: 8, sharp: true)
        .Hoop(Up * 0.4f, 0.17f, 0.03f, Finish.Stone.Bare);

    public static Mesh Span => new Mesh().Floor(default, new(0, 0, 2), 1.9f, detail: 0.6f)
        .PutPair(new Mesh().Sweep([new(0.95f, -0.7f, 1), new(0.95f, 0.55f, 1)], 0.06f, Finish.DarkWood));

    public static Mesh Terrace
    {
        get
        {
            var terrace = new Mesh().Lathe([(4.9f, -0.7f), (4.9f, -0.28f), (4.55f, -0.28f), (4.55f, 0), (0, 0)], Finish.Stone.Bare.Shaded(1.3f), sides: 32, sharp: true);
            foreach (var radius in new[] { 1.5f, 2.75f, 4.2f }) terrace.Line(Steps(48).Select(turn => Ring(turn) * radius + Up * 0.02f), 0.022f, Palette.Slate);
            return terrace.Each(Middles(24), turn => terrace.Line([Ring(turn) * 2.75f + Up * 0.02f, Ring(turn) * 4.2f + Up * 0.02f], 0.014f, Palette.Slate))
                .Lapping(Up * -0.5f, 5.1f)
                .PutAround(new Mesh().Rock(new(4.9f, -0.6f, 4.6f), new(2, 1.2f, 1.6f), Finish.Rock.Bare).Reeds(new(6, -0.5f, 5.2f), 0.8f, 16, 1.9f), 4);
        }
    }

    public static Mesh SteppingStone(int seed) =>
        new Mesh().Stone(Up * -0.1f, new(1.35f, 0.42f, 1), Finish.Stone.Bare, seed: seed).Lapping(default, 0.75f);

    public static Picture Beckoning(Phase phase) => Brush.Paint(400, 400, b => b.Stroke(Svg.Arc(200, 200, 170, 110, 345), 16, phase.Pigment, dry: 0.6f));

    public static void Heavens(Entity body)
    {
        var clouds = new Mesh();
        body.AddModel("Clouds", clouds.Each(Middles(7), turn => clouds.Cloud(Ring(turn) * 120 + Up * (38 + 14 * Sin(turn * 19)), 42)), new(0, 0, 22));
        body.AddBirds(new(-24, 20, 70), 12);
    }

    public static void Yellow(Entity body) => Island(body, seed: 7, Finish.Rock.Bare with { Color = Palette.Stone.Mix(Palette.Ochre, 0.55f) * 1.15f },
        life => life.Grove(Palette.Ochre.Mix(Palette.PaleGold, 0.5f)).Sprig(CosmosArt.Whirl, new(0, 15, 12), 34, Palette.Ochre.WithAlpha(0.16f)));

    public static void Winter(Entity body) => Island(body, seed: 1, Finish.Rock, life => life
        .Sprig(Waterfall, new(-2.4f, 5, -8.6f), 11)
        .Pine(new(-9, 2.2f, -7), 7.5f, -0.3f, detail: 0.6f).Pine(new(8.5f, 1.8f, -8), 6.5f, 0.3f, detail: 0.6f).Pine(new(13, 0.8f, -5), 4.5f, detail: 0.4f)
        .SnowDrift(new(0, 0, -11), new(20, 1.1f, 5)), weather: Falling(Specks.Snow, Palette.Indigo.Mix(Palette.Snow, 0.5f)));

    public static void Spring(Entity body) => Island(body, seed: 2, Finish.Rock.Bare, life => life.Grove(Palette.Jade.Mix(Palette.PaleGold, 0.3f))
        .BlossomTree(new(-8.5f, 1.6f, -9), 8, -0.3f, 0.6f).BlossomTree(new(7.5f, 1.4f, -10), 7, 0.3f, 0.6f).BlossomTree(new(0, 0.4f, -12), 5, 0.1f, 0.5f)
        .Snowed(0), weather: Falling(Specks.Petal, Palette.Blossom));

    public static void Summer(Entity body) => Island(body, seed: 3, Finish.Rock.Bare, life => life.Grove(Palette.Pine.Mix(Palette.Jade, 0.6f))
        .Sprig(Sketches.Sun, new(8, 19, 9), 20).Bamboo(new(-9, 1.4f, -9), 8, 7, 1.6f).Bamboo(new(9, 1.2f, -9), 6.5f, 6, 1.4f)
        .Each(Middles(12), t => life.Sprig(Specks.Tongue, new(t * 22 - 11, 0.5f, -13 - Sin(t * 23)), 1.2f, Palette.Vermilion)),
        weather: Falling(Specks.Mote, Palette.Vermilion) with { Wind = Up * 0.5f });

    public static void Autumn(Entity body) => Island(body, seed: 4, Finish.Rock.Bare, life => life.Grove(Palette.Lamplight.Mix(Palette.Vermilion, 0.3f))
        .Sprig(Sketches.Moon, new(-8, 19, 9), 14, Palette.PaleGold).Reeds(new(-5, 0, -13), 3, 24, 3).Reeds(new(8, 0, -12), 2, 16, 2.6f),
        weather: Falling(Specks.Leaf, Palette.Ochre));

    public static void WinterDoor(Entity body)
    {
        var post = new Mesh().Block(new(1.55f, -0.6f, 0), new(0.62f, 1, 0.62f), Finish.Stone)
            .Sweep([new(1.55f, 0.3f, 0), new(1.55f, 3.75f, 0)], 0.17f, Finish.Lacquer)
            .Beam(new(1.55f, 3.05f, 0), new(2.2f, 3.6f, 0), 0.1f, 0.1f, Finish.DarkWood)
            .Lantern(new(2.2f, 3.5f, -0.25f), 0.46f);
        body.AddModel("Gate", new Mesh().PutPair(post)
            .Beam(new(-2, 3.25f, 0), new(2, 3.25f, 0), 0.24f, 0.22f, Finish.Lacquer)
            .Beam(new(-2.3f, 3.7f, 0), new(2.3f, 3.7f, 0), 0.3f, 0.2f, Finish.DarkWood)
            .TiledRoof(Up * 3.8f, 5.6f, 2.2f, 1.05f));
        foreach (var (name, side) in new[] { ("LeftLeaf", -1), ("RightLeaf", 1) })
        {
            var leaf = new Mesh().PlankWall(default, new(-side * 1.38f, 0, 0), 3.1f, new Finish(Palette.Indigo.Mix(Palette.Slate, 0.4f)))
                .Put(new Mesh().Hoop(default, 0.13f, 0.025f, Finish.Bronze), new(-side * 1.15f, 1.4f, -0.12f), pitch: 90);
            body.AddModel(name, leaf.Each(Middles(12), t => leaf.Ball(new(-side * (0.25f + (int)(t * 12) % 3 * 0.32f), 0.6f + (int)(t * 4) * 0.65f, -0.06f),
                new(0.08f), Palette.PaleGold, 0.3f)), new(side * 1.39f, 0.02f, 0));
        }

        var beyond = body.AddChild("Beyond", new(0, 1.6f, 1.6f)).Hidden();
        beyond.AddHalo("Light", new(Palette.Snow, 2.6f));
        beyond.AddEmitter("Snow", Falling(Specks.Snow, Palette.Snow) with { Area = new(1.2f, 1.4f, 0.3f), Size = (0.04f, 0.1f), Wind = new(0, -0.2f, -1.1f) });
    }

    private static void Island(Entity body, int seed, Finish rock, Action<Mesh> grow, ParticleRecipe? weather = null)
    {
        body.AddModel(Rock, new Mesh().Peak(new(0, -1, 0), 12, 21, rock, detail: 1.1f, seed: seed)
            .Rock(new(-9, 0, -8), new(8, 2.6f, 5), rock, 0.6f, seed).Rock(new(8.5f, 0, -8.5f), new(7, 2.1f, 5), rock, 0.6f, seed + 1)
            .Rock(new(0, 0, -11), new(6, 1, 3), rock, 0.5f, seed + 2));
        body.AddModel(Veil, new Mesh().Mist(new(0, 2.5f, -14), 40, 7).Mist(new(5, 12, -11), 26, 5, 0.7f));
        var life = new Mesh();
        grow(life);
        var alive = body.AddModel(Life, life);
        if (weather is not null) alive.AddEmitter("Weather", weather, new(0, 10, -13));
    }

    /// <summary>Trees in leaf along the shore and up the slopes.</summary>
    private static Mesh Grove(this Mesh mesh, Color leaves)
    {
        var chance = new Chance((int)(leaves.R * 99));
        return mesh.Each(Middles(17), t =>
        {
            var height = t < 0.5f ? 0.8f : (t - 0.5f) * 26;
            var foot = new Vector3(chance.Spread(12 - height * 0.7f), height, -10.5f + height * 0.42f);
            var size = 4.2f - height * 0.16f;
            mesh.Stroke(s => foot + new Vector3(Sin(s * 4 + t * 9) * 0.2f, s * size * 0.6f, 0), 0.22f, Palette.Bark)
                .Each(Middles(4), _ => mesh.Sprig(Foliage, foot + Up * size * 0.62f + chance.Spread(new Vector3(0.3f, 0.2f, 0.1f) * size), size * 0.5f,
                    leaves * chance.Range(0.85f, 1.25f), sway: 0.08f));
        });
    }

    private static ParticleRecipe Falling(Picture speck, Color color) => new(speck)
    {
        Area = new(14, 9, 3), Rate = 22, Life = 6, Prewarm = true, Size = (0.18f, 0.4f), Wind = new(0.5f, -0.8f, 0), Wander = 0.6f, Spin = (-60, 60),
        Color = color, FadeIn = 0.2f, FadeOut = 0.3f,
    };
}
