/*
 * Gives each situation of the butterfly a fixed number, on which the rest of the class bases her
 * walk, speed, perch, rotation and sounds. Some of those choices compare ranges of numbers, so the
 * order of the values matters as well as their identity. A new state should take a free number,
 * chosen with those ranges in mind, and existing ones must keep theirs.
 */
namespace Tessaline.Game;

public sealed partial class WinterButterfly
{
    /// <summary>Grouped by the place in which they are played. Saves hold the numbers.</summary>
    public enum State
    {
        /// <summary>
        /// Being 0, it is the enum's default value. Initialize also sets it when she is not in her
        /// scene.
        /// </summary>
        HiddenIdle = 0,

        LostAtSeaHiddenIdle = 1, LostAtSeaSteadyLoop = 2, LostAtSeaFlyingToHatLoopTimed = 3, LostAtSeaTalkingWithFishermanLoop = 4,
        /// <summary>
        /// Flights 5 and 7 both arrive in 8 and not in 6, the state in which she waits at the start
        /// of flight 7's walk.
        /// </summary>
        LostAtSeaFlyingToLanternLoopTimed = 5, LostAtSeaInLanternLoop = 6, LostAtSeaFlyingOutAndInLanternLoopTimed = 7,
        LostAtSeaInLanternFollowingBoatLoop = 8,

        SeaBankFlyingInLanternLoop = 31, SeaBankFlyingToStep1LoopTimed = 32, SeaBankInsideCaveLoop = 33, SeaBankInsideCaveHiddenIdle = 34,
        SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed = 35, SeaBankOntoKioskRoofLoop = 36, SeaBankFlyingToCaveLoopTimed = 37,
        SeaBankWaitingAtStep1Loop = 38, SeaBankGoingToRockLoopTimed = 39, SeaBankOnRockLoop = 40, SeaBankGoingToFishermanLoopTimed = 41,
        SeaBankStory01Loop = 42, SeaBankGoingToStory02LoopTimed = 43, SeaBankStory02Loop = 44, SeaBankWakingUpFishermanTransition = 45,
        SeaBankFrightenedInLanternLoop = 46, SeaBankGettingOutOfLanternTransition = 47,

        TurtleCaveHiddenIdle = 50, TurtleCaveFlyingToEntranceLoopTimed = 55, TurtleCaveSteadyEntranceLoop = 58,
        TurtleCaveFlyingToBatCheckLoopTimed = 62, TurtleCaveBatCheckTransition = 64, TurtleCaveFlyingToTunnelLoopTimed = 67,
        TurtleCaveSteadyOnStalactiteLoop = 70, TurtleCaveFlyingToTurtleGateLoopTimed = 73, TurtleCaveOnTurtleGateLoop = 80,
        TurtleCaveFlyingToFirstCrosswayLoopTimed = 90, TurtleCaveOnFirstCrosswayLoop = 93, TurtleCaveHiddenFromSightIdle = 94,
        /// <summary>
        /// Flight links these: 95 arrives in 96, while 97 leads back to 80. Likewise 100 arrives in
        /// 101, and 102 returns to 80.
        /// </summary>
        TurtleCaveFlyingFromGateToPlayerLoopTimed = 95, TurtleCaveOnPlayerLoop = 96, TurtleCaveFlyingFromPlayerToGateLoopTimed = 97,
        TurtleCaveOnTurtleGateStoryTransition = 98, TurtleCaveOnTurtleGateStoryLoop = 99, TurtleCaveTryToGetInCaveLoopTimed = 100,
        TurtleCaveTurtleScreamLoop = 101, TurtleCaveGettingBackToGateLoopTimed = 102,

        KioskHiddenIdle = 105, KioskOnRoofLoop = 106, KioskOnRoofStoryTransition = 107,

        LakeOnKioskStoryTransition = 110, LakeOnKioskRoofLoop = 111, LakeFlyingToIceBarrierLoopTimed = 112,
        LakeFlyingToBeachDoorLoopTimed = 114, LakeOnBeachDoorLoop = 115, LakeFlyingToLighthouseLoopTimed = 116,

        BeachHiddenIdle = 130, BeachOnJarAppearingTransition = 131, BeachOnJarLoop = 132, BeachOnJarDontWantToLeaveUseTransition = 133,
        BeachOnJarReadyLoop = 134, BeachOnJarUseTransition = 135, BeachFlyingIntoTreeLoopTimed = 140, BeachSacrificeTransition = 141,
        /// <summary>
        /// 143 and 159 are glides, which end in 144 and 160; 155 follows a walk and ends in 161.
        /// </summary>
        BeachHiddenInTreeLoop = 142, BeachFlyingToHatLoopTimed = 143, BeachOnFishermanHatLoop = 144,
        BeachFlyingFromHatToTreeLoopTimed = 155, BeachMovingToFishermanHandLoopTimed = 159, BeachGoodbyeLoopTimed = 160,
        /// <summary>
        /// From here to 169 she is not turned as a billboard, and from here to 165 she is put on
        /// the tree's node. A number added in between joins those groups.
        /// </summary>
        BeachInTreeLoop = 161, BeachBloomingTreeTransition = 162, BeachWaitingForBudsLoop = 163, BeachWaitingForSpringPetal = 164,
        BeachMergingWithSpringPetalTakingOffTransition = 165, BeachMergingWithSpringPetalStoryLoop = 166,
        BeachMergingWithSpringPetalTransition = 167, BeachWaitingForBudsUseTransition = 168, BeachWaitingForSpringPetalUseTransition = 169,

        VoyageHiddenIdle = 200, VoyageOnTurtleLoop = 210,

        /// <summary>
        /// 220 to 224 form another range without billboard rotation; 225 is already outside it.
        /// </summary>
        InSeaBankInCaveHiddenIdle = 220, InSeaBankOnKioskLoop = 221, InSeaBankOnLakeDoorLoop = 222, InSeaBankOnSpringTreeLoop = 223,
        InSeaBankLoop = 224,

        /// <summary>
        /// 227 is where LakeFlyingToLighthouseLoopTimed, 116, arrives.
        /// </summary>
        LightHouseHeadDaySteadyLoop = 225, LightHouseHeadDayUseTransition = 226, InLighthouseHiddenIdle = 227,

        StartMenuHiddenIdle = 1000, StartMenuOnRoofLoop = 1001, StartMenuFlyingLoopTimed = 1002,
    }
}
