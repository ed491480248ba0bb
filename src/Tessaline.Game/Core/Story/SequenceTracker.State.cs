/*
 * Numbers the steps of the story for every scene in one enum, which the other half of the class
 * uses as its state. Each scene has a block of numbers of its own, and no two blocks overlap. A
 * comparison by size means something only inside one block.
 */
namespace Tessaline.Game;

public sealed partial class SequenceTracker
{
    /// <summary>The steps of all scenes. Within a scene they rise as the story goes on, so scripts may compare them.</summary>
    public enum State
    {
        /// <summary>
        /// Step 0 is also the enum's default value, so a state that was never set reads as the
        /// start of this scene.
        /// </summary>
        LostAtSeaStart = 0, LostAtSeaTree = 1, LostAtSeaPetalInVase = 2, LostAtSeaBoatReady = 3,

        PrologueStart = 10, PrologueYinYang = 12, PrologueElements = 14, ProloguePath = 16, PrologueIslands = 18,
        PrologueWinterDoor = 19,

        FishermanHouseStart = 20, FishermanHouseFireLit = 21, FishermanHouseScrollCreated = 22, FishermanHouseScrollPickedUp = 23,
        FishermanHouseEnd = 24, FishermanHouseDay = 28,

        FishermanIsleNightStart = 40, FishermanIsleNightLighthouseRevealed = 50, FishermanIsleNightTurtleFeed = 51,

        DevilAbyssNightStart = 70, DevilAbyssNightVolcanicStonesActivated = 71, DevilAbyssNightPathOpened = 72,

        /// <summary>
        /// Blocks do not follow the clock of the story: the day on these stairs is 89, below the
        /// night at the lighthouse head, which starts at 90.
        /// </summary>
        LighthouseStairsStart = 80, LighthouseStairsHatchUnlocked = 86, LighthouseStairsDay = 89,

        LighthouseHeadNightStart = 90, LighthouseHeadNightBeaconLit = 93, LighthouseHeadNightMirrorLit = 97,

        DevilAbyssDayStart = 100, DevilAbyssDayExit = 101, DevilAbyssDayBridgeRepaired = 102, DevilAbyssDayBridgeRepairedExit = 103,

        /// <summary>
        /// The one place where the story is known to step back: it may go from 157 to 155 again, so
        /// having passed 157 does not mean that the state stays at or above it. Entering 157, or
        /// going from it to 155, saves without a sign; going on from 157 to 159 shows one.
        /// </summary>
        SeaBankStart = 150, SeaBankButterflyFree = 151, SeaBankButterflyInCave = 153, SeaBankTurtleGoingOutOfCave = 154,
        SeaBankFishermanStory = 155, SeaBankFishermanStoryOneCompleted = 157, SeaBankFishermanStoryTwoCompleteLakeDoorOpened = 159,

        TurtleCaveEntranceButterflyJustEntered = 181, TurtleCaveArrivedAtGate = 182, TurtleCaveGateOpenedEnd = 183,
        TurtleCaveLastStoryPlayed = 184,

        TurtleCaveLairStart = 240, TurtleCaveLairCrustaceans = 243, TurtleCaveLairDeal = 244, TurtleCaveLairCrystalDoorOpened = 253,

        LakeStartFishermanInKiosk = 300, LakeTeaCeremonyDone = 310, LakeHoleInLake = 315, LakeNPCFished = 318,
        LakeBeachDoorUnlocked = 320, LakeFishermanInBeach = 325,

        KioskStartWithFisherman = 360, KioskTeaReady = 362, KioskTeaSmallTable = 365, KioskTeaDrunk = 370, KioskEndFishermanLeft = 371,

        LightHouseHeadDayStartWithCutscene = 400, LightHouseHeadDayExit = 401,

        BeachStart = 420, BeachShellDiscovered = 421, BeachLowTide = 422, BeachButterflyGoodBye = 424, BeachAbricotTree = 425,
        BeachBranchInVase = 436, BeachFlowerJarReady = 440,

        VoyageShallowWatersStart = 450, VoyageFlyingFish = 455, VoyageFlyingFishTakeOff = 456, VoyageFlyingEels = 460,
        VoyageFlyingEelsTakeOff = 461,
    }
}
