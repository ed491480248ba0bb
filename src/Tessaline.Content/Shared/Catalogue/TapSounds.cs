/*
 * Builds the sound entity for a tapped material, from the enum value that names the material.
 * Build looks up one recipe through Of, renders it in a few variants as separate effects on a
 * fresh entity, and hands the list to the SoundOneShot component on that entity. Of is a pure
 * lookup and holds the whole mapping, so a change of timbre belongs there and a change of loudness
 * or reach belongs in Build.
 */
using static Tessaline.Game.SoundOneShotInputFeedbackType;

namespace Tessaline.Content;

/// <summary>How each stuff sounds under a finger.</summary>
internal static class TapSounds
{
    /// <summary>
    /// Both the number of effects and the highest variant number, since Build counts from 1 to this
    /// value.
    /// </summary>
    private const int Variants = 3;

    public static Entity Build(SoundOneShotInputFeedbackType type)
    {
        var (root, sound) = (new Entity($"{type}"), Of(type));
        // ToList runs the query once. Left lazy, each later pass over it would call root.Effect
        // again, and the sources tuned below would not be those given to the component.
        var sources = Enumerable.Range(1, Variants).Select(i => root.Effect($"{type}{i}", sound.Variant(i), 0.7f)).ToList();
        foreach (var source in sources) (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (0.5f, 10, 300);
        return root.Add(new SoundOneShot { AudioSources = sources }).Entity;
    }

    /// <summary>
    /// Where two foleys are added, the quieter one is usually lowered with Softer so that the main
    /// material stays in front. A value without an arm throws, so a new enum member needs a recipe
    /// before Build can be called with it.
    /// </summary>
    private static Sound Of(SoundOneShotInputFeedbackType type) => type switch
    {
        FireAshesUse => Foley.Sand.Muffled(2500) + Foley.Spark.Softer(9),
        FireFlamesUse => Foley.Ignite,
        AirSmokeUse => Foley.Whoosh.Softer(4),
        AirTempestLongUse => Foley.Gust,
        CloudUse => Foley.Whoosh.Transposed(-5).Muffled(1200),
        ThunderUse => Foley.FarThunder,
        EarthStonesUse => Foley.Pebbles,
        RockBlackUse => Foley.Stone.Transposed(-3),
        RockChemneyUse => Foley.Stone,
        SandUse => Foley.Sand,
        RiceUse => Foley.Sand.Transposed(5),
        SnowUse => Foley.Snow,
        SnowStepLongUse => Foley.Snow.Repeated(2, 0.3f),
        IceUse => Foley.IceCrack,
        IceLakeCaveUse => Foley.IceCrack.Transposed(-4).Echoing(),
        WaterUse => Foley.Plop,
        WaterTempestUse => Foley.Splash,
        JarWaterUse => Foley.Jar + Foley.Plop.Softer(7).Delayed(0.06f),
        MilkStalactiteUse => Foley.Drop.Echoing(),
        AlguaUse => Foley.Rustle.Muffled(1500) + Foley.Drop.Softer(5),
        OtterUse => Foley.Squeak,
        CrustaceanUse => Foley.Scuttle,
        TurtleShellUse => Foley.Clack.Transposed(-6),
        WoodUse => Foley.WoodTap,
        WoodBambooUse => Foley.BambooKnock,
        WoodHeavyUse => Foley.Knock.Transposed(-4),
        WoodenDoorUse => Foley.Knock.Repeated(2, 0.17f),
        WoodenDoorLockedUse => Foley.Rattle + Foley.Latch.Softer(5),
        FortressDoorUse => Foley.Knock.Transposed(-9).Echoing(),
        OldChestUse => Foley.Knock.Transposed(-2) + Foley.Chain.Softer(10),
        PaperUse => Foley.Paper,
        StrawlUse => Foley.Rustle,
        FishermanFabricUse => Foley.Cloth,
        FlowerUse => Foley.Rustle.Transposed(5).Softer(4),
        SpringPetalUse => Foley.Rustle.Transposed(7).Softer(7) + Foley.Chimes.Softer(5),
        MetalGongUse => Instrument.Gong.Sounding("5").Cut(4),
        CastIronUse => Foley.MetalHit.Transposed(-6),
        PickaxeUse => Foley.MetalHit,
        CeramicLightUse => Foley.Cup,
        GlassHighUse => Foley.Cup.Transposed(7),
        CristalUse => Instrument.Chime.Sounding("3"),
        CristalUnderWaterUse => Instrument.Chime.Sounding("3,").Muffled(1400) + Foley.Drop.Softer(8),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
