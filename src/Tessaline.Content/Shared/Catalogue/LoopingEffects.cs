/*
 * Maps each looping effect to the particle layers that make it up, from which Catalogue.AddTo
 * builds an entity carrying an FXLoop. Most entries take a base recipe and change a few values
 * through "with"; fire, its glow, steeping leaves and torrents have helpers here, because their
 * values depend on one another or are used more than once. The colours come from Stuffs, shared
 * with the effects that play once, so a change of tint there shows in both.
 */
using static Tessaline.Content.Recipes;
using static Tessaline.Content.Stuffs;
using Kind = Tessaline.Game.FXLoopBehaviorType;

namespace Tessaline.Content;

/// <summary>The layers of each looping effect. They rise along their anchor's y axis, and run or blow along its z axis.</summary>
internal static class LoopingEffects
{
    /// <summary>
    /// Rate times life tells roughly how many particles show at once: SleepingDark, at 0.9 a second
    /// living 3 seconds, keeps about three bubbles up. Where the rate is zero, BurstEvery keeps the
    /// loop going, as in WaterAirCrabBubbles, which lets out four bubbles every 1.7 seconds. The
    /// first layer of an array sits on the effect's root, the others on children.
    /// </summary>
    public static readonly IReadOnlyDictionary<Kind, ParticleRecipe[]> All = new Dictionary<Kind, ParticleRecipe[]>
    {
        [Kind.FireEmbersMedium] = [Embers(0.25f), Warmth(0.8f, Palette.Vermilion)],
        [Kind.FireFlamesSmall] = Fire(0.2f),
        [Kind.FireFlamesMedium] = Fire(0.5f),
        [Kind.FireVolumeSparks] = [Embers(0.6f) with { Rate = 22, Area = new(0.6f) }],
        [Kind.FirefliesYellow] = [Fireflies(new(0.7f, 0.4f, 0.7f), Palette.Lamplight)],
        [Kind.FirefliesYellowBranch] = [Fireflies(new(0.9f, 0.15f, 0.15f), Palette.Lamplight)],
        [Kind.LightSunReflectionOnOcean] = [Current(4, 14, 0, Palette.Lamplight) with { Rate = 40, Twinkle = 0.6f, Glow = 1 }],
        [Kind.OilFallingDrops] = [Trickle(Specks.Drop, 3, 0.07f, Oil) with { Facing = ParticleFacing.Travel }],
        [Kind.SleepingDark] =
            [Bubbles(0.09f, Palette.Stone) with { Rate = 0.9f, Life = 3, Area = default, Velocity = new(0.06f, 0.16f, 0), Growth = 2.4f }],
        [Kind.SmokeLight] = [Smoke(0.3f, Palette.Stone.WithAlpha(0.45f))],
        [Kind.SnowFlakesWindShutter] =
        [
            Weather.AsFlakes(Trickle(Specks.Snow, 45, 0.06f, Color.White) with
            {
                Life = (1.2f, 2), Area = new(0.4f, 0.4f, 0), Velocity = new(0, 0, 3), Speed = (0, 0.7f), Drag = 1.2f, Gravity = 0.5f,
                Wander = 0.2f, Glow = 0.6f,
            }),
        ],
        [Kind.SnowFlakesPineCone] =
            [Weather.AsFlakes(Trickle(Specks.Snow, 6, 0.05f, Color.White) with { Life = 2, Area = new(0.1f), Gravity = 0.4f, Wander = 0.08f })],
        [Kind.IceFallingCave] = [Trickle(Specks.Shard, 5, 0.1f, Ice) with { Life = 1.5f, Area = new(1, 0, 1), Spin = (-200, 200) }],
        [Kind.TeaBeverageMedium] = [Rings(0.12f, YellowTea), Steam(0.3f, Vapour)],
        [Kind.TeaLeavesFloatingDry] = [Steeping(Palette.Pine)],
        [Kind.TeaLeavesFloatingWet] = [Steeping(Palette.Jade), Rings(0.12f, GreenTea)],
        [Kind.WaterAirBubble] = [Bubbles(0.07f, Ice)],
        [Kind.WaterAirCrabBubbles] = [Bubbles(0.045f, Ice) with { Rate = 0, Burst = 4, BurstEvery = 1.7f, Speed = (0, 0.06f) }],
        // The boil's steam is painted in the white of the snow's breath as it melts, and a little thicker: a jet that leaves the spout
        // up and along the anchor's x axis, slows and rises in curls.
        [Kind.WaterBoiling] =
        [
            Bubbles(0.05f, Ice) with { Rate = 18, Life = (0.3f, 0.6f), Area = new(0.1f, 0, 0.1f) },
            Steam(0.5f, Palette.Snow) with
            {
                Rate = 10, Area = new(0.03f, 0.01f, 0.03f), Velocity = new(0.12f, 0.3f, 0), Drag = 3, Gravity = -0.25f, Size = (0.22f, 0.34f),
                Growth = 2.4f, Wander = 0.1f, FadeIn = 0.15f, Color = Palette.Snow.WithAlpha(0.85f),
            },
        ],
        [Kind.WaterEvaporatingLight] = [Steam(0.5f, Vapour)],
        [Kind.WaterFlatSmall] = [Rings(0.2f, Water)],
        [Kind.WaterLake] =
            [Rings(4, Water) with { Rate = 2 }, Current(5, 5, 0.05f, Water) with { Rate = 4, Life = (3, 4), Size = (0.1f, 0.2f) }],
        [Kind.WaterPoolSpringTree] = [Rings(1, Water), Fireflies(new(0.7f, 0.1f, 0.7f), Ice)],
        [Kind.WaterStreamBeach] = [Current(0.8f, 2.5f, 0.5f, Water)],
        [Kind.WaterTorrent] = Torrent(2),
        [Kind.WaterTorrentStreched] = Torrent(6),
        [Kind.WoodEvaporatingDarkGreen] = [Steam(0.6f, Palette.Pine), Fireflies(new(0.2f), Palette.Jade)],
        [Kind.CeramicSteam] = [Steam(0.35f, Vapour)],
        [Kind.CeramicTurtleSteamHotWater] = [Steam(0.35f, Water)],
        [Kind.CeramicTurtleSteamGreenTea] = [Steam(0.35f, GreenTea)],
        [Kind.CeramicTurtleSteamYellowTea] = [Steam(0.35f, YellowTea)],
        [Kind.TeaCupSteamHotWater] = [Steam(0.2f, Water)],
        [Kind.TeaCupSteamGreenTea] = [Steam(0.2f, GreenTea)],
        [Kind.TeaCupSteamYellowTea] = [Steam(0.2f, YellowTea)],
    };

    /// <summary>
    /// All three layers scale from the height, so a fire keeps its proportions: 0.5 gives a glow of
    /// up to 1.5, vermilion flames of 0.5 and shorter ones of 0.325 that end in a paler mix.
    /// </summary>
    private static ParticleRecipe[] Fire(float height) =>
    [
        Warmth(height * 3, Palette.Lamplight),
        Flames(height) with { Color = Palette.Vermilion },
        Flames(height * 0.65f) with { EndColor = Palette.Lamplight.Mix(Palette.Vermilion, 0.4f) },
    ];

    /// <summary>
    /// Three glows a second living 1.4 seconds leave about four overlapping, which evens out the
    /// flicker of single ones. That overlap is why the alpha is as low as 0.16; it replaces
    /// whatever alpha the colour came with. A size of 0.8 gives glows from 0.56 to 0.8.
    /// </summary>
    private static ParticleRecipe Warmth(float size, Color color) =>
        new(Specks.Glow) { Rate = 3, Life = 1.4f, Size = (size * 0.7f, size), Color = color.WithAlpha(0.16f), FadeIn = 0.4f, Glow = 1 };

    /// <summary>
    /// The zero in Scatter and the level facing keep the leaves flat in one plane, as on the face
    /// of a drink. About seven or eight are afloat at a time, from 1.5 a second living 5 seconds.
    /// </summary>
    private static ParticleRecipe Steeping(Color color) => new(Specks.Leaf)
    {
        Rate = 1.5f, Life = 5, Radius = (0.02f, 0.09f), Scatter = new(1, 0, 1), Swirl = (15, 40), Size = (0.04f, 0.06f), Roll = (0, 360),
        Spin = (-20, 20), Facing = ParticleFacing.Level, Color = color,
    };

    /// <summary>
    /// The spray's rate and the depth of its area both follow the length, so a longer torrent is no
    /// thinner: 2 gives 16 drops a second over a depth of 1, and 6 gives 48 over 3. Setting the
    /// burst to zero turns Spray, which the one-shot effects use for a single throw, into a steady
    /// flow.
    /// </summary>
    private static ParticleRecipe[] Torrent(float length) =>
    [
        Current(1.2f, length, 1.6f, Water),
        Spray(Ice) with { Burst = 0, Rate = 8 * length, Area = new(0.5f, 0, length / 2), Velocity = new(0, 1.2f, 1.4f) },
    ];
}
