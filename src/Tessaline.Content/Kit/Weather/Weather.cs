namespace Tessaline.Content;

/// <summary>
/// What fills the air. Each comes on a child of its own and is already going when the scene opens; a clip may fade or switch that child,
/// and its recipe can be changed with <c>with</c>. Snow and rain fall wherever the eye is, so they are for the open air only.
/// </summary>
public static class Weather
{
    /// <summary>
    /// What all snow shares, wherever it blows: a flake fades before it reaches the eye and never fills more of the sight than a
    /// speck, so that none drifts past as a white blot. Give it the rooms and roofs that it must keep out of.
    /// </summary>
    public static readonly ParticleRecipe Snow = new(Specks.Snow) { Nearest = 1.6f, Widest = 0.03f, Glow = 0.6f };

    /// <summary>Any recipe, bounded near the eye as snow is.</summary>
    public static ParticleRecipe AsFlakes(ParticleRecipe recipe) => recipe with { Nearest = Snow.Nearest, Widest = Snow.Widest };

    private static readonly ParticleRecipe Falling = Snow with
    {
        Prewarm = true,
        Space = ParticleSpace.AroundEye,
        Area = new(9, 6, 9),
        Life = 8,
        FadeOut = 0.1f,
    };

    /// <summary>Flakes with flecks among them, the small ones many times the large, all through the air about the eye.</summary>
    public static Emitter AddFlakes(this Entity parent, ParticleRecipe flakes, float flecks = 1, string name = "Snowfall")
    {
        var emitter = parent.AddEmitter(name, flakes);
        emitter.Entity.AddEmitter("Flecks", flakes with
        {
            Picture = Specks.Fleck,
            Rate = flakes.Rate * flecks,
            Size = (flakes.Size.Low * 0.35f, flakes.Size.Low * 0.7f),
            Roll = (0, 360),
            Spin = (-90, 90),
            Widest = flakes.Widest * 0.4f,
            Nearest = flakes.Nearest * 0.6f,
        });
        return emitter;
    }

    public static Emitter AddEmitter(this Entity parent, string name, ParticleRecipe recipe, Vector3 at = default) =>
        parent.AddChild(name, at).Add(new Emitter(recipe));

    public static Emitter AddSnowfall(this Entity parent, float amount = 1, IReadOnlyList<Bounds>? sheltered = null) =>
        parent.AddFlakes(Falling with
        {
            Rate = 300 * amount,
            Size = (0.04f, 0.1f),
            Speed = (0, 0.15f),
            Wind = new(0.2f, -0.55f, 0),
            Wander = 0.25f,
            Sheltered = sheltered ?? [],
        });

    /// <summary>The wind blows toward the heading, in degrees from +z.</summary>
    public static Emitter AddBlizzard(
        this Entity parent, float heading = 90, float amount = 1, IReadOnlyList<Bounds>? sheltered = null)
    {
        var gale = Falling with
        {
            Life = 2,
            Wind = Rotations.Yaw(heading).Turn(new(0, -2, 7)),
            Speed = (0, 1.2f),
            Sheltered = sheltered ?? [],
        };
        var flakes = parent.AddFlakes(gale with { Rate = 1600 * amount, Size = (0.035f, 0.1f), Wander = 0.6f }, 0.8f, "Blizzard");
        flakes.Entity.AddEmitter("Gusts", gale with
        {
            Picture = Specks.Streak,
            Rate = 260 * amount,
            Size = (0.3f, 0.8f),
            Facing = ParticleFacing.Travel,
            Color = Palette.Snow.WithAlpha(0.45f),
        });
        return flakes;
    }

    public static Emitter AddRain(this Entity parent, float slant = 2, float amount = 1) => parent.AddEmitter("Rain", Falling with
    {
        Picture = Specks.Streak,
        Rate = 1700 * amount,
        Life = 1,
        Area = new(7, 5, 7),
        Size = (0.25f, 0.55f),
        Wind = new(slant, -9, 0),
        Speed = (0, 0.4f),
        Facing = ParticleFacing.Travel,
        Color = Palette.Stone.WithAlpha(0.6f),
        Glow = 0.5f,
    });

    /// <summary>Falling from a crown of this radius.</summary>
    public static Emitter AddPetals(this Entity parent, Vector3 at = default, float radius = 2, float amount = 1) =>
        parent.AddEmitter("Petals", new(Specks.Petal)
        {
            Prewarm = true, Rate = 6 * amount, Life = (5, 8), Area = new(radius, radius / 3, radius), Size = (0.07f, 0.12f),
            Wind = new(0.25f, -0.4f, 0), Wander = 0.35f, Roll = (0, 360), Spin = (-90, 90), Flutter = 0.8f,
            Color = Palette.Blossom.Mix(Palette.Snow, 0.3f), FadeOut = 0.15f,
        }, at);

    /// <summary>A column that rises about six times its width.</summary>
    public static Emitter AddSmoke(this Entity parent, Vector3 at = default, float width = 0.5f, Color? color = null) =>
        parent.AddEmitter("Smoke", Recipes.Smoke(width, color ?? Palette.Stone.WithAlpha(0.5f)) with { Prewarm = true }, at);

    /// <summary>A flame that stands on a wick or in a hearth, and lights what is near.</summary>
    public static Entity AddFlame(this Entity parent, Vector3 at = default, float height = 0.3f, string name = "Flame")
    {
        var flame = parent.AddChild(name, at);
        var tongues = flame.AddChild("Tongues").Add<CardGroup>().Entity;
        (Color Color, float Size, float Side)[] layers =
        [
            (Palette.Seal, 0.7f, -0.13f), (Palette.Seal, 0.6f, 0.14f), (Palette.Vermilion, 1, 0), (Palette.Lamplight, 0.7f, 0),
            (Palette.Snow, 0.34f, 0),
        ];
        foreach (var (i, (color, size, side)) in layers.Index())
        {
            var card = new Card(Specks.Tongue, height * size) { Pivot = new(0.5f, 0.06f), Color = color, Glow = 1, Order = i };
            tongues.AddCard($"Tongue{i}", card, new(side * height, 0, 0)).Turned(roll: -90 * side);
        }

        flame.AddHalo("FlameLight", new(Palette.Lamplight.WithAlpha(0.6f), height * 1.8f) { Reach = height * 8 },
            new(0, height * 0.35f, 0));
        flame.AddEmitter("Licks", Recipes.Flames(height * 0.4f) with { Rate = 4 }, new(0, height * 0.5f, 0));
        var beat = at.X * 7 + at.Z * 13;
        float Gust(float t, int i, float pace) => Noise.At(t * pace + beat, i * 3) - 0.5f;
        return flame.Animate(Motion.Flicker("FlameLight") + Motion.Each(layers.Length, i =>
            Motion.Turning($"Tongue{i}", t => new(0, 0, 16 * Gust(t, 9, 2) + 9 * Gust(t, i, 5)))
            + Motion.Scaling($"Tongue{i}", t => Vector3.One + new Vector3(-0.25f, 0.4f, 0) * Gust(t, i, 6.3f))));
    }
}
