using static Tessaline.Game.FishingDecoy.State;

namespace Tessaline.Game;

/// <summary>The fisherman's float. It waits for a bite, and a tap during the bite strikes.</summary>
public sealed partial class FishingDecoy
    : Behavior<FishingDecoy.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private bool isFollowingBoat;
    private float timeBetweenBitingDuration;

    public FishingDecoy()
    {
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaBlueUse, SoundOneShotInputFeedbackType.WaterUse,
            FloatingLoop, CatchingLoop, FloatingLoopTimed, CaughtOneLoopTimed, MovingLineTransition, CatchingTransition, HookingTransition,
            CaughtOneToFloatingTransition, LakeReceivedWoodUnitTransition, LakeAgitatedLoop);
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.StrawlUse, CaughtOneLoop);
    }

    public enum State
    {
        HiddenIdle = 0, FloatingLoop = 1, OnGroundLoop = 2, TrollingLoop = 3, CatchingLoop = 4, FloatingLoopTimed = 5,
        TrollingLoopTimed = 6, CaughtOneLoopTimed = 7, ReachingBoatAnchorTimed = 8, ThrownTransition = 9, BitingTransition = 10,
        MovingLineTransition = 11, TryCatchingTransition = 12, CatchingTransition = 13, OnGroundUseFromToTransition = 14,
        HookingTransition = 15, CaughtOneToFloatingTransition = 16, CaughtOneLoop = 17, LakeReceivedWoodUnitTransition = 28,
        CaughtOneRemovingNPC01Transition = 29, CaughtOneRemovingNPC02Transition = 30, CaughtOneRemovingNPC03Transition = 31,
        RemovingNPC01ToFloatingTransition = 32, RemovingNPC02ToFloatingTransition = 33, RemovingNPC03ToFloatingTransition = 34,
        LakeAgitatedLoop = 35, ReachingBoatAnchorTransition = 36, LakeAgitatedTransition = 37,
        BeachOnGroundLoop = 38, BeachOnGroundUseTransition = 39, BeachCaughtOneTransition = 40,
    }

    public Entity? FishingDecoyOnBoatAnchor { get; set; }

    public Entity? WaterSplashOneShotFXAnchor { get; set; }

    public Entity? BeachOnGroundAnchor { get; set; }

    /// <summary>The beach's story, which says when a bite may become a catch. Without it a bite only hooks.</summary>
    public BeachScenario? BeachScenario { get; set; }

    /// <summary>Whose line runs to it.</summary>
    public Fisherman? Fisherman { get; set; }

    /// <summary>The float answers a tap only while <see cref="Fisherman"/> is holding his rod. The beach sets it.</summary>
    public bool AnswersOnlyWhileFishing { get; set; }

    /// <summary>
    /// Its fish take flower wood as bait, and a tap during a bite lands the catch at once. The lake sets it; elsewhere a tap during a
    /// bite only hooks.
    /// </summary>
    public bool TakesFlowerBait { get; set; }

    /// <summary>Its splashes are lost in the roar of a storm at sea, which sets it.</summary>
    public bool IsDrownedOut { get; set; }

    /// <summary>At the lake the story decides when a wait ends in a bite, and which bait a flower puts on the hook.</summary>
    public LakeScenario? LakeScenario { get; set; }

    public float MinBiteTime { get; set; } = 5;

    public float MaxBiteTime { get; set; } = 7;

    public float CatchingLoopTimedStateDuration { get; set; } = 1.5f;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.WaterSplashingFishing];

    protected override Blend StateBlend => CurState switch
    {
        FloatingLoop when PrevState != BeachCaughtOneTransition => Blend.Usual,
        FloatingLoopTimed when PrevState is not (BitingTransition or MovingLineTransition) => Blend.Usual,
        CatchingTransition or CaughtOneToFloatingTransition or BeachOnGroundUseTransition => Blend.Usual,
        TrollingLoop => Blend.Lengths(5),
        _ => Blend.AtOnce,
    };

    private State Waiting => isFollowingBoat ? TrollingLoopTimed : FloatingLoopTimed;

    private bool IsLineHeld => !AnswersOnlyWhileFishing || Fisherman?.CurState == Fisherman.State.BeachFishingLoop;

    public void ActionOnUse() => CurState = CurState switch
    {
        FloatingLoop or FloatingLoopTimed when IsLineHeld => MovingLineTransition,
        TrollingLoopTimed => MovingLineTransition,
        OnGroundLoop => OnGroundUseFromToTransition,
        CatchingLoop => Waiting,
        BitingTransition or LakeAgitatedLoop => TakesFlowerBait ? CatchingTransition
            : BeachScenario is { CanCatchFish: true } ? BeachCaughtOneTransition
            : HookingTransition,
        BeachOnGroundLoop => BeachOnGroundUseTransition,
        var state => state,
    };

    /// <remarks>
    /// A flower is taken only where the float can be struck: given from across the ice, it was nibbled and bitten with no word of it
    /// there, and gone when the player came back.
    /// </remarks>
    public bool CanCombine(UnitType type)
    {
        if (LakeScenario is not null) IsPrimary = LakeScenario.GetPrimaryValueBasedOnFactory(Factory);
        return type == UnitType.Wood && TakesFlowerBait && IsWithinReach;
    }

    private bool IsWithinReach => UseActionRequiredCrossway is not { } node || node == PlayerController.InstanceOrNull?.CurCrossway;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Wood) LakeScenario?.SetCorrectFlowerBait(Factory);
    }

    public void ResumeStateBeforeCombination() => CurState = HiddenIdle;

    public override void LoadingActionOnEventSubscribing() => Watch(this, _ => isFollowingBoat = CurState switch
    {
        TrollingLoop or TrollingLoopTimed => true,
        FloatingLoop or FloatingLoopTimed or OnGroundLoop => false,
        _ => isFollowingBoat,
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        DrawBiteTime();
    }

    protected override void OnAfterFrame()
    {
        if (isFollowingBoat) KeepTo(FishingDecoyOnBoatAnchor);
    }

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case CaughtOneLoopTimed when StateTimer > CatchingLoopTimedStateDuration:
                CurState = Waiting;
                break;
            case FloatingLoopTimed when StateTimer > timeBetweenBitingDuration:
                StateTimer = 0;
                DrawBiteTime();
                if (LakeScenario is not null) LakeScenario.StartBitingCoroutine();
                else CurState = BeachScenario is { CanCatchFish: false } ? FloatingLoop : BitingTransition;
                break;
        }
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        ThrownTransition or HookingTransition or CaughtOneToFloatingTransition => FloatingLoopTimed,
        MovingLineTransition when !isFollowingBoat && BeachScenario is { CanCatchFish: false } => FloatingLoop,
        BitingTransition or MovingLineTransition => Waiting,
        CatchingTransition => CaughtOneLoop,
        OnGroundUseFromToTransition => OnGroundLoop,
        LakeReceivedWoodUnitTransition => HiddenIdle,
        CaughtOneRemovingNPC01Transition => RemovingNPC01ToFloatingTransition,
        CaughtOneRemovingNPC02Transition => RemovingNPC02ToFloatingTransition,
        CaughtOneRemovingNPC03Transition => RemovingNPC03ToFloatingTransition,
        RemovingNPC01ToFloatingTransition or RemovingNPC02ToFloatingTransition or RemovingNPC03ToFloatingTransition => FloatingLoop,
        ReachingBoatAnchorTransition => ReachingBoatAnchorTimed,
        LakeAgitatedTransition => LakeAgitatedLoop,
        BeachOnGroundUseTransition => BeachOnGroundLoop,
        BeachCaughtOneTransition => FloatingLoop,
        var state => state,
    };

    protected override void FXActionOnStateChange()
    {
        if (CurState is BitingTransition or LakeAgitatedTransition) SpawnEffect(FXOneShotBehaviorType.WaterSplashingFishing,
            WaterSplashOneShotFXAnchor);
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState == BeachOnGroundLoop) KeepTo(BeachOnGroundAnchor, turnsWithIt: true);
    }

    private void DrawBiteTime() => timeBetweenBitingDuration = World.Chance.Range(MinBiteTime, MaxBiteTime);
}
