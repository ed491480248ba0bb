using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Game;

/// <summary>
/// The player's companion. Each scene has a fisherman of its own, whom its story moves from state to state; by himself he walks, waits,
/// answers taps and hums.
/// </summary>
public sealed partial class Fisherman : NPC<Fisherman.State>, IUseAction, IUnitCombination, IWalksOnGround
{
    private int useWakingUpCounter;

    public Fisherman() => (CurState, TrueSaveMode, IsPrimary) = (HiddenIdle, SaveMode.Scene, false);

    /// <summary>What a tap interrupted during the clam hunt.</summary>
    public State OldState { get; set; }

    /// <summary>Holds for the change that is applied in his next step.</summary>
    public bool IsStateChangeFromLoading { private get; set; }

    /// <summary>The next change, and only that, is shown without a blend.</summary>
    public bool NextStateInstant { get; set; }

    public bool IsCallingPlayer { get; set; }

    /// <summary>The kiosk's tea chest, which he points at until the tea set is out.</summary>
    public TeaCeremonyChest? Chest { get; set; }

    /// <summary>Over his head.</summary>
    public Entity? FXAnchor { get; set; }

    public Entity? ClamsUseFXOneShotAnchor { get; set; }

    public Crossway? FishermanBoatCrossway { get; set; }

    public Crossway? InletCrossway { get; set; }

    public Crossway? StreamLockCrossway { get; set; }

    /// <summary>In this place his state is held only until the game is closed.</summary>
    public bool KeepsStateUntilQuit { get; set; }

    public override SaveMode SaveMode => KeepsStateUntilQuit ? SaveMode.Temp : TrueSaveMode;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.ClamsUse];

    protected override bool? CollidersOn => CurState is not (HiddenIdle or InSeaBankHiddenInKiosk or SeaBankHiddenIdle
        or KioskHiddenIdle or KioskHiddenWentInLakeIdle or LakeHiddenInBeachIdle or BeachHiddenIdle or SeaBankGoingToSunHiddenIdle);

    public bool IsInClamGameplay() => CurState is BeachClamsWalkingLoopTimed or BeachClamsFindingTransition
        or (>= BeachClamsFoundOneTransition and <= BeachClamsUseTransition);

    public bool CanCombine(UnitType type) => false;

    public void ActionOnCombination(UnitType type) { }

    public void SpawnFXOnAnimationEvent() => SpawnEffect(FXOneShotBehaviorType.ClamsUse, ClamsUseFXOneShotAnchor);

    public void ActionOnUse()
    {
        if (CurState is LostAtSeaSeatingOnBoatLoop or LostAtSeaFishingSeatingLoop or LostAtSeaFishingSeatingUseTransition
            or SeaBankSittingNearBoatLoop or SeaBankWaitingForSunStoryLoop or LakeFishingAtFishingSpotLoop
            or LakeSittingAtFishingSpotLoop) currentTouch++;
        if (CurState is BeachClamsWalkingLoopTimed or BeachClamsFindingTransition or BeachClamsDiggingLoopTimed
            or BeachClamsLookingForShellfishLoopTimed) OldState = CurState;
        if (CurState == SeaBankStandingSleepingLoop) BillboardIsActive = false;
        if (CurState is KioskWaitingForChestLoopTimed or KioskPointingChestAutoTransition)
        {
            AskForTheChest();
            return;
        }

        CurState = CurState switch
        {
            SeatingOnBoatStormLoop or SeatingOnBoatStormUsedHornLoop => SeatingOnBoatStormUseHornTransition,
            LostAtSeaFishingSeatingLoop => LostAtSeaFishingSeatingUseTransition,
            LostAtSeaPreparingBoatLoop => LostAtSeaPreparingBoatUseTransition,
            InSeaBankTidyBoatLoop => InSeaBankTidyingBoatTransition,
            InSeaBankSleepingLoop => InSeaBankSleepingUseTransition,
            InSeaBankSittingLoopTimed => InSeaBankWavingTransition,
            SeaBankLaidDownSleepingLoop => SeaBankLaidDownSleepingFromToUseTransition,
            SeaBankLaidDownLoop when PlayerStandsOn(InletCrossway)
                => ++useWakingUpCounter < 3 ? SeaBankLaidDownTryingToWakeUpTransition : SeaBankLaidDownToStandingTransition,
            SeaBankStandingSleepingLoop => SeaBankMovingToLakeLoopTimed,
            SeaBankWaitingToGoToSunLoopTimed => SeaBankEncouragingTransition,
            SeaBankWaitingToGoToSunFarAwayLoopTimed => SeaBankWavingFarAwayTransition,
            SeaBankContemplatingSunLoop => SeaBankPointingAtSunUseTransition,
            KioskReadyToDrinkLoop => KioskSmellingTeaTransition,
            KioskWaitingForTeaPotLoop => KioskWaitingForTeaPotUseTransition,
            KioskWaitingForTeaLoop => KioskWaitingForTeaUseTransition,
            LakeSittingInKioskLoopTimed => LakeSittingInKioskWavingTransition,
            LakeFishingAtFishingSpotLoop => LakeFishingUseTransition,
            BeachClamsWalkingLoopTimed or BeachClamsFindingTransition or BeachClamsDiggingLoopTimed
                or BeachClamsLookingForShellfishLoopTimed => BeachClamsUseTransition,
            BeachFishingLoop => BeachFishingUseTransition,
            var state => state,
        };
        ComplainIfPestered();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        IsStateChangeFromLoading = false;
        AdvanceVoiceClocks();
    }

    // By the kiosk's chest he answers only while it can be opened: he points at it, or asks for his tea.
    private void AskForTheChest()
    {
        if (Chest?.CurState is not (TeaCeremonyChest.State.UnlockedClosedLoop or TeaCeremonyChest.State.OpenedLoop)) return;
        if (CurState == KioskWaitingForChestLoopTimed)
        {
            CurState = KioskPointingChestTransition;
            return;
        }

        PlayRandomTalkSound();
        World.Find<ITeaCeremony>()?.FishermanTeaServiceStoryTryingToStart();
    }

    private static bool PlayerStandsOn(Crossway? node) => node is not null && node == PlayerController.InstanceOrNull?.CurCrossway;
}
