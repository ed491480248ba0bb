/*
 * Numbers the poses and movements the fisherman can be in; CurState holds one of them at a time,
 * and the other parts of the class switch on it. A gesture that ends moves on through FollowUp, a
 * timed loop through TimedStateUpdate, and a tap through ActionOnUse. A state without an arm in
 * those switches stays as it is until something else sets CurState. The suffix of a name wires
 * nothing by itself, so a new state needs its arms added by hand. Since saves hold the numbers,
 * renumbering a member makes an existing save load as another state, while reordering the lines
 * does no harm.
 */
namespace Tessaline.Game;

public sealed partial class Fisherman
{
    /// <summary>Grouped by the place in which they are played. Saves hold the numbers.</summary>
    public enum State
    {
        /// <summary>
        /// The constructor starts him in HiddenIdle. Numbering begins at 1, so an unset State,
        /// which is 0, matches no name here. A new hidden state must also be listed in CollidersOn,
        /// or he could be tapped while unseen.
        /// </summary>
        HiddenIdle = 1, FishingStandingLoop = 2, SeatingLoop = 3, SeatingOnBoatLoop = 4, SeatingOnBoatStormLoop = 5,
        FishingSeatingLoop = 6, FishingThrowingHookTransition = 7, StandingLoop = 8, FillingJarTransition = 9, SailingLoop = 10,
        RowingLoop = 11, RowingTransition = 12, LaidDownWithHornLoop = 13, LaidDownHornUseTransition = 14,
        LaidDownWithHornSleepingUseTransition = 15,

        LostAtSeaSleepingSeatedOnBoatLoop = 16, LostAtSeaSeatingOnBoatLoop = 17, LostAtSeaThrowingHookTransition = 18,
        LostAtSeaFishingSeatingLoop = 19, LostAtSeaBendingSailTransition = 20, LostAtSeaSailingTransition = 21,
        LostAtSeaShowingPetalTransition = 22, LostAtSeaFishingSeatingUseTransition = 23, LostAtSeaRecevingPetalTransition = 24,
        LostAtSeaPreparingBoatLoop = 25, LostAtSeaPreparingBoatUseTransition = 26, LostAtSeaTalkingToButterflyLoopTimed = 27,
        /// <summary>
        /// The 430s belong to the same place as 16 to 29, so a range test on the numbers would miss
        /// them; list the names instead. A new member needs a number used nowhere else in the enum,
        /// since a repeated one compiles and makes two names one state.
        /// </summary>
        LostAtSeaTalkingToButterflyWhilePreparingBoatLoopTimed = 432, LostAtSeaCheckSailWhilePreparingBoatTransition = 433,
        LostAtSeaCheckSailWhileFishingOnBoatTransition = 434, LostAtSeaStoryDepartureTransition = 430, LostAtSeaStoryDepartureLoop = 431,
        LostAtSeaCutsceneSailingOnBoatLoop = 28, LostAtSeaCutsceneSeatingOnBoatStormLoop = 29,

        CommunicationHouseAndBoatMovingLoopTimed = 30,

        /// <summary>
        /// 410 ends in 411, which neither a timer nor a tap leaves.
        /// </summary>
        LullTransition = 410, LullLoop = 411,

        /// <summary>
        /// Sitting (32) and waving (450) alternate: the timer or a tap starts the wave, and its end
        /// brings him back to sitting.
        /// </summary>
        InSeaBankTidyBoatLoop = 415, InSeaBankTidyingBoatTransition = 416, InSeaBankSleepingLoop = 31, InSeaBankSittingLoopTimed = 32,
        InSeaBankHiddenInKiosk = 33, InSeaBankSleepingUseTransition = 34, InSeaBankWavingTransition = 450,

        /// <summary>
        /// Waking him takes three taps with the player on the inlet's crossway. The first two play
        /// 39 and fall back to 35; the third plays 40, after which he walks (38), opens the door
        /// (41) and is hidden (52).
        /// </summary>
        SeaBankHiddenIdle = 52, SeaBankLaidDownSleepingLoop = 50, SeaBankLaidDownSleepingFromToUseTransition = 51,
        SeaBankLaidDownLoop = 35, SeaBankStandingSleepingLoop = 36, SeaBankWakingUpLoopTimed = 37, SeaBankMovingToLakeLoopTimed = 38,
        SeaBankLaidDownTryingToWakeUpTransition = 39, SeaBankLaidDownToStandingTransition = 40, SeaBankOpeningLakeDoorTransition = 41,
        /// <summary>
        /// While he waits for the player to follow, 213 gives way to 215 after SeabankStandingTime
        /// or on a tap, and 215 returns to 213, so he goes on encouraging until something else
        /// moves him. 218 and 219 alternate in the same way from farther off.
        /// </summary>
        SeaBankSittingNearBoatLoop = 42, SeaBankWelcomingTransition = 210, SeaBankWelcomingLoop = 211, SeaBankLetsGoToSunTransition = 212,
        SeaBankWaitingToGoToSunLoopTimed = 213, SeaBankEncouragingTransition = 215, SeaBankGoingToSunTransition = 217,
        SeaBankWaitingToGoToSunFarAwayLoopTimed = 218, SeaBankWavingFarAwayTransition = 219, SeaBankGoingToSunHiddenIdle = 220,
        SeaBankSeatingDownAtSunTransition = 221, SeaBankWaitingForSunStoryLoop = 222, SeaBankPointingAtSunTransition = 223,
        SeaBankPointingAtSunLoop = 224, SeaBankContemplatingSunLoop = 225, SeaBankPointingAtSunUseTransition = 226,
        SeaBankStandingUpToGoToLakeTransition = 227, SeaBankSeatingDownAtLakeTransition = 228, SeaBankGrabingSeedPouchTransition = 229,
        SeaBankWithSeedPouchLoop = 230, SeaBankThrowingSeedTransition = 232, SeaBankGoingToLakeDoorTransition = 234,
        SeaBankOpeningDoorTransition = 235, SeaBankTurtleIsGoingOutWakingUpLoop = 236, SeaBankTurtleGoingOutWakingUp01Transition = 237,
        SeaBankTurtleGoingOutWakingUp02Transition = 238,

        /// <summary>
        /// Some gestures here run in chains. Pouring the disciple's cup goes 78, 66, 67 and rests
        /// at 64, and drinking goes 63, 68 and rests at 65. Leaving goes 82, 62 and ends hidden at
        /// 61.
        /// </summary>
        KioskHiddenIdle = 60, KioskHiddenWentInLakeIdle = 61, KioskLeavingToLakeLoopTimed = 62, KioskDrinkingTransition = 63,
        KioskReadyToDrinkLoop = 64, KioskSeatingAfterDrinkLoop = 65, KioskGrabbingTeaCupTransition = 66,
        KioskGettingReadyToDrinkTransition = 67, KioskDrinkingToAfterDrinkTransition = 68, KioskWaitingForChestLoopTimed = 69,
        KioskPointingChestAutoTransition = 70, KioskHappyForTeaCupsTransition = 71, KioskWaitingForTeaPotLoop = 72,
        KioskWaitingForTeaPotUseTransition = 73, KioskHappyForTeaPotTransition = 74, KioskWaitingForTeaLoop = 75,
        KioskWaitingForTeaUseTransition = 76, KioskWatchingTeaPouringFishermanCupTransition = 77,
        KioskWatchingTeaPouringDiscipleCupTransition = 78, KioskSmellingTeaTransition = 79, KioskWatchingDandelionTransition = 80,
        KioskDandelionLoop = 81, KioskGettingUpFromDandelionTransition = 82, KioskPointingChestTransition = 83,

        /// <summary>
        /// Coming out of the kiosk runs 112, 107, 137 and rests at 138, so reaching the fishing
        /// spot on foot starts the apricot story rather than a fishing loop.
        /// </summary>
        LakeSittingInKioskLoopTimed = 100, LakeHiddenInBeachIdle = 101, LakeFishingAtFishingSpotLoop = 102,
        LakeSittingInKioskWavingTransition = 103, LakeMovingToStory01LoopTimed = 104, LakeStory01Transition = 105, LakeStory01Loop = 106,
        LakeMovingToFishingSpotLoopTimed = 107, LakeSittingAtFishingSpotLoop = 108, LakeFishingThrowingHookTransition = 109,
        LakeAppearingAtKioskExitTransition = 112, LakeWalkingToLakeFishingLoopTimed = 115, LakeFishingAtLakeFishingLoop = 116,
        LakeFishingAtLakeFishingCastingTransition = 117, LakeStandingAtFishingSpotLoop = 118, LakeRemovingNPC01Transition = 119,
        LakeRemovingNPC02Transition = 120, LakeRemovingNPC03Transition = 121, LakeFishingSeatingCatchingTransition = 122,
        LakeFishingSeatingCatchingLoop = 123, LakeFishingSeatingMovingLineTransition = 124, LakeFishingAtLakeFishingScrollLoop = 125,
        LakeGoingToBeachTransition = 127, LakeSearchingForTigerClawLoop = 128, LakeContemplatingTigerClawTransition = 129,
        LakeContemplatingTigerClawLoop = 130, LakeSittingDownAtFishingSpotTransition = 131, LakeFishingUseTransition = 132,
        LakeRecevingFlowerTransition = 133, LakeOnFishingDecoyBitingTransition = 134, LakeGreetingNPCTransition = 135,
        LakeMovingToSearchingTigerClawTransition = 136, LakeApricotStoryTransition = 137, LakeApricotStoryLoop = 138,

        /// <summary>
        /// IsInClamGameplay tests the range from 168 to 173 by number, so a member given a number
        /// in that span counts as clam play whatever its name. The hunt itself runs 166, 167, 168,
        /// then 165 or 169 depending on IsWalking, and from either back to 166.
        /// </summary>
        BeachHiddenIdle = 150, BeachStartLoop = 151, BeachWalkingToClamsLoopTimed = 152, BeachClamsWalkingLoopTimed = 165,
        BeachClamsFindingTransition = 166, BeachClamsDiggingLoopTimed = 167, BeachClamsFoundOneTransition = 168,
        BeachClamsLookingForShellfishLoopTimed = 169, BeachClamsStoryLoop = 170, BeachClamsDancingLoop = 171,
        BeachClamsDancingFromDiggingLoop = 172, BeachClamsUseTransition = 173, BeachMovingTowardSeaStep01LoopTimed = 174,
        BeachMovingTowardSeaStep02LoopTimed = 175, BeachWaitingPlayerLoop = 176, BeachThrowingBaitTransition = 177,
        BeachThrowingHookTransition = 178, BeachFishingLoop = 179, BeachFishingCatchingTransition = 180,
        BeachFishingMovingLineTransition = 181, BeachTalkingLoop = 183, BeachGoodbyeLoopTimed = 186, BeachGoodbyeTransition = 187,
        BeachFishingNetAloneLoop = 188, BeachFishingCatchingLoop = 190, BeachGoingToScallopLoopTimed = 191,
        BeachSingingToScallopTransition = 192, BeachAmazedByShellfishSingingLoop = 193, BeachAmazedByShellfishSingingStoryTransition = 194,
        BeachAmazedByShellfishSingingStoryLoop = 195, BeachGoingBackToFindingClamsTransition = 196, BeachFishingUseTransition = 200,
        BeachSingingWithShellFish = 201,

        SeatingOnBoatStormUseHornTransition = 297, SeatingOnBoatStormUsedHornLoop = 298, TrailerGreetingPinkPetalTransition = 300,
    }
}
