/*
 * Decides how one of the fisherman's states gives way to another: the blend between the two, and
 * the state that comes after a finished gesture. AnimatorPlayModeOnStateChange plays the new state
 * with the blend StateBlend finds for the pair CurState and PrevState, unless NextStateInstant
 * asks for none. SetPostTransitionState replaces CurState with FollowUp, which in the clam hunt
 * also depends on IsWalking and OldState. Both tables have a default, so a new state compiles
 * without an arm: it then blends at 0.1 and is followed by itself, which leaves a gesture with
 * nowhere to go.
 */
using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Game;

// What follows each of his gestures, and how one blends into the next.
public sealed partial class Fisherman
{
    /// <summary>
    /// The pair is the new state first and the one he leaves second, and the first arm that matches
    /// wins. Walking among the clams shows the order at work: from BeachStartLoop it gives 0.6,
    /// from BeachClamsFoundOneTransition 0.03, from BeachClamsUseTransition it falls through to the
    /// default 0.1, and from anywhere else 0.2. An arm limited to certain previous states therefore
    /// leaves the others to the default, not to 0. SeaBankContemplatingSunLoop reads
    /// IsStateChangeFromLoading, which OnFrame clears after the base step, so the flag counts only
    /// for a change applied within that step.
    /// </summary>
    protected override Blend StateBlend => Blend.Lengths((CurState, PrevState) switch
    {
        (HiddenIdle or KioskHiddenWentInLakeIdle or LakeFishingAtLakeFishingScrollLoop or BeachClamsStoryLoop or BeachClamsUseTransition
            or BeachGoodbyeLoopTimed or BeachSingingToScallopTransition or SeaBankLetsGoToSunTransition or SeaBankGoingToSunTransition,
            _) => 0.4f,
        (FishingThrowingHookTransition, _) => 0.25f,
        (LostAtSeaThrowingHookTransition, _) => 0.27f,
        (LostAtSeaFishingSeatingLoop, _) => 0.13f,
        (LostAtSeaPreparingBoatUseTransition or KioskWaitingForTeaLoop or LakeStory01Transition or LakeApricotStoryTransition
            or LostAtSeaStoryDepartureTransition, _) => 0.3f,
        (LostAtSeaCutsceneSailingOnBoatLoop, _) => 0.8f,
        (CommunicationHouseAndBoatMovingLoopTimed, _) => 0.85f,
        (SeatingOnBoatLoop or LostAtSeaSailingTransition or KioskPointingChestTransition or LakeMovingToSearchingTigerClawTransition
            or LostAtSeaCheckSailWhilePreparingBoatTransition or LostAtSeaCheckSailWhileFishingOnBoatTransition, _) => 0.2f,
        (InSeaBankSleepingLoop or InSeaBankHiddenInKiosk or SeaBankSittingNearBoatLoop or SeaBankHiddenIdle
            or KioskWatchingDandelionTransition or SeaBankWelcomingTransition or SeaBankSeatingDownAtSunTransition
            or SeaBankSeatingDownAtLakeTransition or SeatingOnBoatStormUsedHornLoop or InSeaBankTidyBoatLoop, _) => 0,
        (SeaBankLaidDownSleepingLoop, SeaBankLaidDownSleepingFromToUseTransition) => 0,
        (KioskLeavingToLakeLoopTimed, KioskGettingUpFromDandelionTransition) => 0,
        (KioskWatchingTeaPouringFishermanCupTransition or KioskWatchingTeaPouringDiscipleCupTransition, var from)
            => from == KioskWaitingForTeaPotUseTransition ? 0.35f : 0.15f,
        (LakeFishingAtFishingSpotLoop, var from) => from is LakeFishingUseTransition or LakeFishingSeatingMovingLineTransition ? 0 : 0.21f,
        (LakeMovingToFishingSpotLoopTimed, not LakeStory01Loop) => 0,
        (LakeFishingSeatingMovingLineTransition or BeachFishingMovingLineTransition, _) => 0.05f,
        (BeachClamsWalkingLoopTimed, BeachStartLoop) => 0.6f,
        (BeachClamsWalkingLoopTimed, BeachClamsFoundOneTransition) => 0.03f,
        (BeachClamsWalkingLoopTimed, not BeachClamsUseTransition) => 0.2f,
        (BeachClamsFindingTransition, var from) => from == BeachClamsStoryLoop ? 0.2f : 0.4f,
        (BeachClamsDiggingLoopTimed, BeachClamsStoryLoop or BeachClamsFindingTransition) => 0.3f,
        (BeachClamsFoundOneTransition, BeachClamsStoryLoop) => 0.3f,
        (BeachFishingLoop, var from) => from == BeachFishingCatchingLoop ? 0.4f : 0,
        (SeaBankContemplatingSunLoop, _) => IsStateChangeFromLoading ? 0 : 0.4f,
        _ => 0.1f,
    });

    /// <summary>
    /// Gives one link at a time: a chain such as BeachThrowingBaitTransition,
    /// BeachThrowingHookTransition, BeachFishingLoop takes one finished gesture per step. Two arms
    /// are not fixed. After a found clam he walks on if IsWalking, else he searches where he
    /// stands. After a tap in the hunt he returns to OldState, which ActionOnUse records before it
    /// switches to BeachClamsUseTransition; a second tap during that gesture leaves OldState alone,
    /// since the gesture is not among the states recorded, and so he cannot be sent back into it.
    /// The last arm keeps a state that has no successor.
    /// </summary>
    private State FollowUp => CurState switch
    {
        FishingThrowingHookTransition => FishingSeatingLoop,
        FillingJarTransition => StandingLoop,
        RowingTransition or TrailerGreetingPinkPetalTransition => SailingLoop,
        LaidDownHornUseTransition or LaidDownWithHornSleepingUseTransition => LaidDownWithHornLoop,
        LostAtSeaThrowingHookTransition or LostAtSeaShowingPetalTransition or LostAtSeaFishingSeatingUseTransition
            or LostAtSeaCheckSailWhileFishingOnBoatTransition => LostAtSeaFishingSeatingLoop,
        LostAtSeaBendingSailTransition or LostAtSeaSailingTransition => LostAtSeaSeatingOnBoatLoop,
        LostAtSeaRecevingPetalTransition or LostAtSeaPreparingBoatUseTransition or LostAtSeaCheckSailWhilePreparingBoatTransition
            => LostAtSeaPreparingBoatLoop,
        LostAtSeaStoryDepartureTransition => LostAtSeaStoryDepartureLoop,
        LullTransition => LullLoop,
        InSeaBankTidyingBoatTransition => InSeaBankTidyBoatLoop,
        InSeaBankSleepingUseTransition => InSeaBankSleepingLoop,
        InSeaBankWavingTransition => InSeaBankSittingLoopTimed,
        SeaBankLaidDownSleepingFromToUseTransition => SeaBankLaidDownSleepingLoop,
        SeaBankLaidDownTryingToWakeUpTransition => SeaBankLaidDownLoop,
        SeaBankLaidDownToStandingTransition => SeaBankMovingToLakeLoopTimed,
        SeaBankOpeningLakeDoorTransition or SeaBankOpeningDoorTransition => SeaBankHiddenIdle,
        SeaBankWelcomingTransition => SeaBankWelcomingLoop,
        SeaBankLetsGoToSunTransition or SeaBankEncouragingTransition => SeaBankWaitingToGoToSunLoopTimed,
        SeaBankGoingToSunTransition => SeaBankGoingToSunHiddenIdle,
        SeaBankWavingFarAwayTransition => SeaBankWaitingToGoToSunFarAwayLoopTimed,
        SeaBankSeatingDownAtSunTransition => SeaBankWaitingForSunStoryLoop,
        SeaBankPointingAtSunTransition => SeaBankPointingAtSunLoop,
        SeaBankPointingAtSunUseTransition => SeaBankContemplatingSunLoop,
        SeaBankSeatingDownAtLakeTransition => SeaBankGrabingSeedPouchTransition,
        SeaBankGrabingSeedPouchTransition or SeaBankThrowingSeedTransition => SeaBankWithSeedPouchLoop,
        SeaBankGoingToLakeDoorTransition => SeaBankOpeningDoorTransition,
        SeaBankTurtleGoingOutWakingUp01Transition => SeaBankTurtleIsGoingOutWakingUpLoop,
        SeaBankTurtleGoingOutWakingUp02Transition => SeaBankSittingNearBoatLoop,
        KioskDrinkingTransition => KioskDrinkingToAfterDrinkTransition,
        KioskGrabbingTeaCupTransition => KioskGettingReadyToDrinkTransition,
        KioskGettingReadyToDrinkTransition or KioskSmellingTeaTransition => KioskReadyToDrinkLoop,
        KioskDrinkingToAfterDrinkTransition => KioskSeatingAfterDrinkLoop,
        KioskPointingChestAutoTransition or KioskPointingChestTransition => KioskWaitingForChestLoopTimed,
        KioskHappyForTeaCupsTransition or KioskWaitingForTeaPotUseTransition => KioskWaitingForTeaPotLoop,
        KioskHappyForTeaPotTransition or KioskWaitingForTeaUseTransition or KioskWatchingTeaPouringFishermanCupTransition
            => KioskWaitingForTeaLoop,
        KioskWatchingTeaPouringDiscipleCupTransition => KioskGrabbingTeaCupTransition,
        KioskWatchingDandelionTransition => KioskDandelionLoop,
        KioskGettingUpFromDandelionTransition => KioskLeavingToLakeLoopTimed,
        LakeSittingInKioskWavingTransition => LakeSittingInKioskLoopTimed,
        LakeStory01Transition => LakeStory01Loop,
        LakeFishingThrowingHookTransition or LakeFishingAtLakeFishingCastingTransition or LakeRemovingNPC01Transition
            or LakeRemovingNPC02Transition or LakeRemovingNPC03Transition or LakeFishingSeatingMovingLineTransition
            or LakeFishingUseTransition or LakeRecevingFlowerTransition or LakeOnFishingDecoyBitingTransition
            or LakeGreetingNPCTransition => LakeFishingAtFishingSpotLoop,
        LakeAppearingAtKioskExitTransition => LakeMovingToFishingSpotLoopTimed,
        LakeFishingSeatingCatchingTransition => LakeFishingSeatingCatchingLoop,
        LakeGoingToBeachTransition => LakeHiddenInBeachIdle,
        LakeContemplatingTigerClawTransition => LakeContemplatingTigerClawLoop,
        LakeSittingDownAtFishingSpotTransition => LakeSittingAtFishingSpotLoop,
        LakeMovingToSearchingTigerClawTransition => LakeSearchingForTigerClawLoop,
        LakeApricotStoryTransition => LakeApricotStoryLoop,
        BeachClamsFindingTransition => BeachClamsDiggingLoopTimed,
        BeachThrowingBaitTransition => BeachThrowingHookTransition,
        BeachThrowingHookTransition or BeachFishingMovingLineTransition or BeachGoodbyeTransition or BeachFishingUseTransition
            => BeachFishingLoop,
        BeachFishingCatchingTransition => BeachFishingCatchingLoop,
        BeachSingingToScallopTransition => BeachAmazedByShellfishSingingLoop,
        BeachAmazedByShellfishSingingStoryTransition => BeachAmazedByShellfishSingingStoryLoop,
        BeachGoingBackToFindingClamsTransition => BeachClamsFindingTransition,
        SeatingOnBoatStormUseHornTransition => SeatingOnBoatStormUsedHornLoop,
        BeachClamsFoundOneTransition => IsWalking ? BeachClamsWalkingLoopTimed : BeachClamsLookingForShellfishLoopTimed,
        BeachClamsUseTransition => OldState,
        var state => state,
    };

    /// <summary>
    /// Expects CurState and PrevState to hold the new pair already, since StateBlend looks up both.
    /// </summary>
    protected override void AnimatorPlayModeOnStateChange()
    {
        // NextStateInstant goes before the table, so it cuts the blend even for pairs that have an
        // arm of their own.
        PlayState(NextStateInstant ? Blend.AtOnce : StateBlend);
        // Cleared once used; left set, it would make each later change instant too.
        NextStateInstant = false;
    }

    /// <summary>
    /// Meant for the end of a gesture: for a state without an arm in FollowUp it assigns the same
    /// state again.
    /// </summary>
    protected override void SetPostTransitionState()
    {
        // This must come before CurState is replaced, because afterwards the state is already
        // BeachClamsDiggingLoopTimed and the test would fail. The length is drawn once per dig,
        // and TimedStateUpdate compares StateTimer with it. With limits of 2 and 5, say, a draw of
        // 3.4 ends the dig once the timer passes 3.4. Digging resumed after a tap does not come
        // through here and keeps the length drawn before.
        if (CurState == BeachClamsFindingTransition) diggingClamTime = World.Chance.Range(DiggingClamTimeMin, DiggingClamTimeMax);
        // FollowUp is worked out from the old CurState before the assignment, so one call moves
        // him one link only.
        CurState = FollowUp;
    }
}
