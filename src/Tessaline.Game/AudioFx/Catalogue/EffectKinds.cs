/*
 * Names the kinds of effect and tap sound that can be spawned. Resources.PathOf puts a member's
 * name, with a few exceptions, into the path of its template, so a renamed member asks for another
 * template. The three one-shot enums are also keys of the pools in PoolingSystem, where each kind
 * has its own queue, while a loop is instantiated afresh at each spawn.
 */
namespace Tessaline.Game;

/// <summary>Effects that an object keeps, and switches on and off.</summary>
public enum FXLoopBehaviorType
{
    FireEmbersMedium = 0, FireFlamesSmall = 1, FireFlamesMedium = 2, FireVolumeSparks = 3, FirefliesYellow = 4,
    FirefliesYellowBranch = 5, LightSunReflectionOnOcean = 6, OilFallingDrops = 7, SleepingDark = 8, SmokeLight = 9,
    SnowFlakesWindShutter = 10, TeaBeverageMedium = 11, TeaLeavesFloatingDry = 12, TeaLeavesFloatingWet = 13, WaterAirBubble = 14,
    WaterBoiling = 15, WaterEvaporatingLight = 16, WaterFlatSmall = 17, WaterLake = 18, WaterPoolSpringTree = 19, WaterStreamBeach = 20,
    /// <summary>
    /// The spelling is part of the path: WaterTorrentStreched leads to
    /// FXs/FXsLoop/Behavior/WaterTorrentStreched_FXLoop.
    /// </summary>
    WaterTorrent = 21, WaterTorrentStreched = 22, WoodEvaporatingDarkGreen = 23, SnowFlakesPineCone = 24, WaterAirCrabBubbles = 25,
    CeramicTurtleSteamHotWater = 26, CeramicTurtleSteamGreenTea = 27, CeramicTurtleSteamYellowTea = 28, CeramicSteam = 29,
    IceFallingCave = 30, TeaCupSteamHotWater = 31, TeaCupSteamGreenTea = 32, TeaCupSteamYellowTea = 33,
}

/// <summary>Bursts that an object sets off.</summary>
public enum FXOneShotBehaviorType
{
    AirBlowingSmall = 0, FireSparksSmall = 1, IceBreakingSmall = 2, OilPouring = 3, SnowFallingPowder = 4, TeaSplashingSmall = 5,
    WaterBlastWaveSmall = 6, WaterSplashingSmall = 7, WaterSplashingFishing = 8, AirPuffSmall = 9, FireKitWind = 10,
    /// <summary>
    /// Both seed pouch kinds load the TeaSplashingSmall template, yet each fills a pool of its own,
    /// because pools go by kind and not by path.
    /// </summary>
    CloudExploding = 11, FlyingFishGoingIntoSeaSplash = 12, FlyingFishGoingOutSeaSplash = 13, FishermanSeedPouchThrowingSmall = 14,
    FishermanSeedPouchThrowingBig = 15, BubblesShellfish = 16, Unassigned = 17, IceFallingCave = 18, ClamsUse = 19,
}

/// <summary>Bursts that answer a tap.</summary>
public enum FXOneShotInputFeedbackType
{
    AlguaUse = 0, DustRockUse = 1, DustWoodUse = 2, FireUse = 3, GrassUse = 4, IceUse = 5, SnowUse = 6, TeaLeavesUse = 7,
    /// <summary>
    /// The donut kinds lack the ending Use, so PathOf adds it for them by name; WaterAirBubble
    /// lacks it too, but is looked up as it stands.
    /// </summary>
    WaterSeaUse = 8, ShellsUse = 9, WaterAirBubble = 10, WaterSeaBlueUse = 11, DonutGreyLight = 12, DustRockBlackUse = 13,
    CloudUse = 14, DonutWhiteLight = 15, IceSmallUse = 16, UnassignedUse = 17, RiceUse = 18, ShrimpUse = 19, SpringIslandUse = 20,
    GreenTeaAirBubble = 21, YellowTeaAirBubble = 22, DonutWhiteLightSmall = 23,
}

/// <summary>Sounds that answer a tap.</summary>
public enum SoundOneShotInputFeedbackType
{
    /// <summary>
    /// SnowUse and IceUse are also tap effects, but a sound has its own folder, ending and pool, so
    /// spawning one does not spawn the other.
    /// </summary>
    FireAshesUse = 0, FireFlamesUse = 1, EarthStonesUse = 2, AirSmokeUse = 3, AirTempestLongUse = 4, GlassHighUse = 5, RockBlackUse = 6,
    RockChemneyUse = 7, SnowUse = 8, SnowStepLongUse = 9, ThunderUse = 10, WoodBambooUse = 11, WaterUse = 12, WoodUse = 13,
    PaperUse = 14, IceUse = 15, AlguaUse = 16, MetalGongUse = 17, CeramicLightUse = 18, WoodHeavyUse = 19, RiceUse = 20, StrawlUse = 21,
    JarWaterUse = 22, CrustaceanUse = 23, TurtleShellUse = 24, WaterTempestUse = 25, IceLakeCaveUse = 26, SandUse = 27,
    MilkStalactiteUse = 28, PickaxeUse = 29, FortressDoorUse = 30, SpringPetalUse = 31, WoodenDoorUse = 32, WoodenDoorLockedUse = 33,
    CastIronUse = 34, FishermanFabricUse = 35, FlowerUse = 36, OtterUse = 37, CristalUse = 38, CristalUnderWaterUse = 39,
    OldChestUse = 40, CloudUse = 41,
}
