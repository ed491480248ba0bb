/*
 * Gives the particle layers of effects that play once, in two tables: one keyed by object effect,
 * one by tap feedback. Catalogue.AddTo walks both and registers a template per entry, so a kind
 * missing from its table gets no template from here. The private helpers build the layer sets that
 * several entries share, taking base recipes and narrowing them with copies made by "with". The
 * tables are built once and their arrays are handed to each entity made from a template, so a
 * layer should be varied by copying.
 */
using static Tessaline.Content.Recipes;
using static Tessaline.Content.Stuffs;
using Burst = Tessaline.Game.FXOneShotBehaviorType;
using Tap = Tessaline.Game.FXOneShotInputFeedbackType;

namespace Tessaline.Content;

/// <summary>The layers of each effect that plays once. What blows does so along its anchor's z axis.</summary>
internal static class Bursts
{
    /// <summary>
    /// The order within an array matters, since the first layer sits on the effect's root and the
    /// rest on children. Spreading a helper's array flattens it: FireKitWind becomes three layers,
    /// two from Draught and then the sparks. Writing a key twice raises no error; the later entry
    /// replaces the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<Burst, ParticleRecipe[]> OfObjects = new Dictionary<Burst, ParticleRecipe[]>
    {
        [Burst.AirBlowingSmall] = Draught(0.25f),
        [Burst.FireKitWind] = [.. Draught(0.4f), Sparks(Palette.Lamplight) with { Velocity = new(0, 0.5f, 2) }],
        [Burst.AirPuffSmall] = [Dust(Vapour, 0.2f)],
        [Burst.CloudExploding] =
            [Dust(Vapour, 2) with { Burst = 12, Life = (1.5f, 2.5f) }, Dust(Palette.Snow, 1.6f) with { Burst = 10, Life = 2 }],
        [Burst.FireSparksSmall] = Flare(),
        [Burst.IceBreakingSmall] = [Chips(Specks.Shard, Ice, 0.5f) with { Burst = 18 }, Dust(Ice, 0.4f)],
        [Burst.IceFallingCave] =
            [Trickle(Specks.Shard, 24, 0.16f, Ice) with { Duration = 1.2f, Life = 1.4f, Area = new(1, 0, 1), Spin = (-200, 200) }],
        [Burst.OilPouring] = [Trickle(Specks.Drop, 30, 0.08f, Oil) with { Duration = 1.2f, Life = 0.5f, Facing = ParticleFacing.Travel }],
        [Burst.SnowFallingPowder] =
        [
            Trickle(Specks.Snow, 90, 0.07f, Color.White) with
            {
                Duration = 0.6f, Life = (1, 1.6f), Area = new(0.35f, 0.05f, 0.35f), Gravity = 1.4f, Wander = 0.1f,
            },
            Dust(Ice, 0.5f) with { Gravity = 0.8f },
        ],
        [Burst.TeaSplashingSmall] = Splash(YellowTea, 0.15f),
        [Burst.WaterSplashingSmall] = Splash(Water, 0.25f),
        [Burst.WaterSplashingFishing] = Splash(Water, 0.5f),
        [Burst.WaterBlastWaveSmall] = [.. Splash(Sea, 0.9f), Spray(Palette.Snow, 0.8f), Dust(Palette.Snow, 0.8f)],
        [Burst.FlyingFishGoingIntoSeaSplash] = Splash(Sea, 0.7f),
        [Burst.FlyingFishGoingOutSeaSplash] = [.. Splash(Sea, 0.6f), Spray(Ice, 0.8f)],
        [Burst.BubblesShellfish] = Fizz(Ice),
        [Burst.ClamsUse] = [Chips(Specks.Petal, Palette.Skin), Dust(Palette.Straw)],
    };

    /// <summary>
    /// Water and Sea are different mixes, and WaterSeaBlueUse takes Water while WaterSeaUse takes
    /// Sea. Gleam's argument is the white ring's radius: 0.35 gives a grey ring of 0.392 as well.
    /// </summary>
    public static readonly IReadOnlyDictionary<Tap, ParticleRecipe[]> OfTaps = new Dictionary<Tap, ParticleRecipe[]>
    {
        [Tap.DonutGreyLight] = [Ring(Palette.Stone)],
        [Tap.DonutWhiteLight] = Gleam(0.35f),
        [Tap.DonutWhiteLightSmall] = Gleam(0.16f),
        [Tap.DustRockUse] = [Chips(Specks.Blot, Palette.Slate), Dust(Palette.Stone)],
        [Tap.DustRockBlackUse] = [Chips(Specks.Blot, Palette.Ink), Dust(Palette.Slate)],
        [Tap.DustWoodUse] = [Chips(Specks.Leaf, Palette.Timber), Dust(Palette.Straw)],
        [Tap.SnowUse] = [Chips(Specks.Snow, Color.White) with { Burst = 16 }, Dust(Ice)],
        [Tap.IceUse] = [Chips(Specks.Shard, Ice, 0.4f), Sparks(Ice)],
        [Tap.IceSmallUse] = [Chips(Specks.Shard, Ice, 0.2f)],
        [Tap.FireUse] = Flare(),
        [Tap.CloudUse] = [Dust(Vapour, 0.9f), Dust(Palette.Snow, 0.7f)],
        [Tap.GrassUse] = [Flurry(Specks.Leaf, Palette.Jade)],
        [Tap.TeaLeavesUse] = [Flurry(Specks.Leaf, Palette.Pine, 0.18f)],
        [Tap.AlguaUse] = [Flurry(Specks.Leaf, Palette.Pine), .. Fizz(Ice)],
        [Tap.SpringIslandUse] = [Flurry(Specks.Petal, Palette.Blossom, 0.6f), Flurry(Specks.Leaf, Palette.Jade, 0.5f)],
        [Tap.RiceUse] = [Chips(Specks.Drop, Palette.PaleGold, 0.2f) with { Burst = 18 }],
        [Tap.ShellsUse] = [Chips(Specks.Petal, Palette.Skin, 0.25f)],
        [Tap.ShrimpUse] = [Chips(Specks.Drop, Coral, 0.2f), .. Splash(Water, 0.2f)],
        [Tap.WaterSeaUse] = Splash(Sea, 0.45f),
        [Tap.WaterSeaBlueUse] = Splash(Water, 0.45f),
        [Tap.WaterAirBubble] = Fizz(Ice),
        [Tap.GreenTeaAirBubble] = Fizz(GreenTea),
        [Tap.YellowTeaAirBubble] = Fizz(YellowTea),
    };

    /// <summary>
    /// The ring lies level and opens to one and a half times the spray's reach, so 0.7 gives 1.05.
    /// Bursts 0.22 apart inside a duration of 0.3 make two rings, as a third would fall at 0.44.
    /// </summary>
    private static ParticleRecipe[] Splash(Color color, float reach) =>
        [Spray(color, reach), Ring(color, reach * 1.5f, ParticleFacing.Level) with { BurstEvery = 0.22f, Duration = 0.3f, Life = 1.1f }];

    /// <summary>
    /// Flames also feeds the looping fires, so its rate is set to zero here and a single burst of
    /// four stands in for the steady flow.
    /// </summary>
    private static ParticleRecipe[] Flare() =>
        [Sparks(Palette.Lamplight) with { EndColor = Palette.Vermilion }, Flames(0.16f) with { Rate = 0, Burst = 4 }];

    /// <summary>
    /// The duration ends what would otherwise be a steady stream: 14 a second for 0.4 seconds, with
    /// 3 at once, comes to about eight or nine bubbles.
    /// </summary>
    private static ParticleRecipe[] Fizz(Color color) =>
        [Bubbles(0.06f, color) with { Rate = 14, Burst = 3, Duration = 0.4f, Life = (0.7f, 1.4f) }];

    // The grey ring is for bare paper, on which the white one would be lost.
    private static ParticleRecipe[] Gleam(float radius) =>
        [Ring(Palette.Stone.WithAlpha(0.7f), radius * 1.12f), Ring(Palette.Snow, radius)];

    /// <summary>
    /// Speed and size grow with the reach: at 0.25 the dust moves at 2.5 along z and the streaks at
    /// 2, each 0.325 in size. Zero gravity keeps the streaks from sinking off that axis, while drag
    /// slows them.
    /// </summary>
    private static ParticleRecipe[] Draught(float reach) =>
    [
        Dust(Vapour, reach) with { Velocity = new(0, 0, reach * 10) },
        Spray(Palette.Stone, reach) with
        {
            Picture = Specks.Streak, Burst = 6, Velocity = new(0, 0, reach * 8), Gravity = 0, Drag = 2, Size = reach * 1.3f,
        },
    ];
}
