using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Game;

/// <summary>
/// One of the three king crustaceans: the brown crab, the abalone or the lobster. In the turtle's lair they sleep by their dead kelps,
/// wake when the kelp lives again, eat its Wood, climb onto the sleeping turtle and are tickled there, until she shakes them off. At
/// the lake they ride the fisherman's line and keep busy on the ice until the thaw; on the beach they stand by the waterfall, and the
/// third one tapped gives a scroll. The stories mostly move them by setting their states.
/// </summary>
public sealed partial class TourteauCrab : NPC<TourteauCrab.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback,
    IBehaviorUseFeedbackSound
{
    private Quaternion initRotationCombinaisonAnchor = Quaternion.Identity;
    private bool isBubbleEffectFolowingAnchor, isRotationUpdated;
    private float stoppingDuration, walkingDuration, lobsterWaitTime;
    private float lakeCrabCurrentWalkingTime, lakeCrabCurrentDiggingTime, lakeCrabCurrentWalkingWithIceTime, lakeLobsterCurrentDiggingTime;

    public TourteauCrab() => TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.CrustaceanUse,
        Enum.GetValues<State>().Where(state => state is not (HiddenIdle or LakeHiddenIdle or LakeWaterfallHiddenIdle or BeachGoneHiddenIdle
            or BeachSeenFromAfarLoop or BeachAppearingTransition)).ToArray());

    public enum State
    {
        HiddenIdle = 0, SleepingLoop = 1, WakingUpTransition = 2, StandingLoopTimed = 3, StandingFedLoopTimed = 4, WalkingLoopTimed = 5,
        WalkingFedLoopTimed = 6, EatingTransition = 7, WalkingToRiftLoopTimed = 8, GoingIntoRiftTransition = 9, StandingLoop = 10,
        StandingFedLoop = 11,
        TurtleCaveClimbingTurtleLoopTimed = 18, TurtleCaveOnTurtleWakingTurtleTransition = 19, TurtleCaveOnTurtleStandingLoop = 20,
        TurtleCaveOnTurtleHiddenIdle = 21, TurtleCaveFallingOffTurtleLoop = 22, SleepingUseTransition = 23, FallenLoop = 24,
        SteadyUseTransition = 25, LakeHiddenIdle = 26, LakeFloatingLoopTimed = 27, LakeWaterfallHiddenIdle = 28, FallenUseTransition = 29,
        SteadyFedUseTransition = 30, TurtleCaveLairTicklingTransition = 31, TurtleCaveLairTickling02Transition = 32,
        TurtleCaveLairEjectingTransition = 33, TurtleCaveLairLaunchCutsceneLoop = 34, TurtleCaveLairWalkingFallenLoopTimed = 35,
        TurtleCaveFrightenedLoop = 36, TurtleCaveLairFallenWaitLoopTimed = 37,
        LakeOnFishingLineLoop = 60, LakeMovingUpLineLoopTimed = 61, LakeFallingOffDecoyLoopTimed = 62, LakeOnGroundLoop = 63,
        LakeOnPointBLoop = 64, LakeWalkingToFishermanLoopTimed = 65, LakeGreetingTransition = 67, LakeOrmeauWalkingLoopTimed = 68,
        LakeCrabWalkingLoopTimed = 70, LakeCrabDiggingLoopTimed = 71, LakeCrabGrabbingIceTransition = 72,
        LakeCrabWalkingWithIceLoopTimed = 73, LakeCrabThrowingIceTransition = 74,
        LakeLobsterWalkingLoopTimed = 80, LakeLobsterDiggingLoopTimed = 81, LakeLobsterStronglyHittingIceTransition = 82,
        LakeGoingOutLoopTimed = 83, LakeDisappearingTransition = 84,
        BeachNearWaterfallLoop = 91, BeachFallingTransition = 92, BeachGivingScrollTransition = 93, BeachGivingScrollLoop = 94,
        BeachGoneHiddenIdle = 95, BeachSeenFromAfarLoop = 96, BeachAppearingTransition = 97,
    }

    /// <summary>The places where the kings play; each keeps their states in memory until the game is closed.</summary>
    public enum Place { Elsewhere, TurtleCaveLair, Lake, Beach }

    /// <summary>Where this one plays, set by the scene that places it. Only the lair feeds them Wood.</summary>
    public Place PlaysIn { get; set; }

    public bool IsKingTourteau { get; set; }

    public bool IsKingLobster { get; set; }

    /// <summary>The abalone takes whatever a rule says of neither the lobster nor the brown crab.</summary>
    public bool IsKingOrmeau { get; set; }

    /// <summary>Where a steady tap hands back to: its walk in the lair, or its stand elsewhere.</summary>
    public State StateBeforeSteadyUse { get; set; } = SteadyUseTransition;

    /// <summary>Its sleep marks, driven only when both are set.</summary>
    public Entity? SleepingEffectAnchor { get; set; }

    public SleepingEffect? SleepingEffect { get; set; }

    /// <summary>The bubbles of its laughter while it is tickled, which follow the anchor.</summary>
    public Entity? BubbleEffectAnchor { get; set; }

    public BubbleEffect? BubbleEffect { get; set; }

    /// <summary>Where the view turns to look at it.</summary>
    public Entity? LookAtAnchor { get; set; }

    /// <summary>Its own kelp in the lair: cold water offered to the sleeping king revives it.</summary>
    public Algua? KombuAlgua { get; set; }

    /// <summary>It turns to face its way; it then never turns toward the eye.</summary>
    public bool IsFollowingPathOrientation { get; set; }

    /// <summary>It turns toward the eye after every frame, as a flat drawing would.</summary>
    public bool BillboardIsActivated { get; set; }

    public float WalkingSpeed { get; set; } = 0.8f;

    public float LobsterBackwardWalkingSpeed { get; set; } = 0.3f;

    public float WalkingFedSpeed { get; set; } = 0.3f;

    public float MinStoppingDuration { get; set; } = 3;

    public float MaxStoppingDuration { get; set; } = 10;

    public float MinWalkingDuration { get; set; } = 0.5f;

    public float MaxWalkingDuration { get; set; } = 2;

    public float LobsterMinWaitTime { get; set; } = 1;

    public float LobsterMaxWaitTime { get; set; } = 3;

    public float LobsterMinWalkingFallenTime { get; set; } = 1;

    public float LobsterMaxWalkingFallenTime { get; set; } = 3;

    public float LakeCrabMinWalkingTime { get; set; }

    public float LakeCrabMaxWalkingTime { get; set; }

    public float LakeCrabMinDiggingTime { get; set; }

    public float LakeCrabMaxDiggingTime { get; set; }

    public float LakeCrabMinWalkingWithIceTime { get; set; }

    public float LakeCrabMaxWalkingWithIceTime { get; set; }

    public float LakeCrabWalkingWithIceSpeed { get; set; }

    public float LakeLobsterMinDiggingTime { get; set; }

    public float LakeLobsterMaxDiggingTime { get; set; }

    /// <summary>The beach's story, asked which of falling or giving the scroll a tap by the waterfall brings.</summary>
    public IKingsOfTheBeach? BeachScenario { get; set; }

    /// <summary>Set by the lair's story once it has counted this tickling; cleared when the tickling ends.</summary>
    public bool WasTickling { get; set; }

    /// <summary>
    /// A wider box that takes touches only while he rides her shell, round all that is drawn of him: his legs and claws spread
    /// well past his body there, and a touch on them is to tickle him.
    /// </summary>
    public Collider? OnHerShellTouches { get; set; }

    public override bool IsPrimary => CurState is SleepingLoop or SleepingUseTransition;

    /// <summary>In its three places the state is held until the game is closed; elsewhere the scene's mode holds.</summary>
    public override SaveMode SaveMode => PlaysIn == Place.Elsewhere ? TrueSaveMode : TrueSaveMode = SaveMode.Temp;

    private bool IsBrownCrab => IsKingTourteau;

    private bool IsLobster => IsKingLobster;

    private bool IsAbalone => !IsKingTourteau && !IsKingLobster;

    protected override bool? CollidersOn => CurState is not (HiddenIdle or LakeHiddenIdle or LakeWaterfallHiddenIdle);

    protected override Blend StateBlend => CurState switch
    {
        TurtleCaveOnTurtleStandingLoop when PrevState is TurtleCaveLairTicklingTransition or TurtleCaveLairTickling02Transition =>
            Blend.AtOnce,
        TurtleCaveOnTurtleHiddenIdle => Blend.Lengths(0.5f),
        LakeWaterfallHiddenIdle => Blend.Lengths(0.4f),
        TurtleCaveLairWalkingFallenLoopTimed when PrevState == TurtleCaveFrightenedLoop => Blend.Lengths(0.25f),
        TurtleCaveFrightenedLoop => Blend.Lengths(0.22f),
        LakeMovingUpLineLoopTimed => Blend.Lengths(2.5f),
        _ => Blend.Lengths(0.1f),
    };

    protected override void CollidersActionOnStateChange()
    {
        base.CollidersActionOnStateChange();
        OnHerShellTouches?.Enabled = CurState is TurtleCaveOnTurtleStandingLoop or TurtleCaveLairTicklingTransition
            or TurtleCaveLairTickling02Transition;
    }

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case SleepingLoop: CurState = SleepingUseTransition; break;
            case StandingLoopTimed or WalkingLoopTimed: SteadyUse(returningTo: WalkingLoopTimed); break;
            case StandingLoop: SteadyUse(returningTo: StandingLoop); break;
            case FallenLoop:
                (StateBeforeSteadyUse, CurState) = (FallenLoop, FallenUseTransition);
                break;
            case StandingFedLoopTimed or WalkingFedLoopTimed:
                CurState = WalkingToRiftLoopTimed;
                MovingToPointBAnchorFromCurrentPosition(startFromPointC: false);
                break;
            case TurtleCaveOnTurtleStandingLoop or TurtleCaveLairTickling02Transition: CurState = TurtleCaveLairTicklingTransition; break;
            case TurtleCaveLairTicklingTransition: CurState = TurtleCaveLairTickling02Transition; break;
            case BeachNearWaterfallLoop when BeachScenario is not null: CurState = BeachScenario.SetNPCState(this); break;
        }
    }

    public bool CanCombine(UnitType type) => type switch
    {
        UnitType.Wood => PlaysIn == Place.TurtleCaveLair && CurState is WakingUpTransition or StandingLoopTimed or WalkingLoopTimed,
        UnitType.WaterCold => !IsAbalone && KombuAlgua is not null && CurState is SleepingLoop or SleepingUseTransition,
        _ => false,
    };

    public void ActionOnCombination(UnitType type)
    {
        switch (type)
        {
            case UnitType.Wood:
                if (Factory is Algua kelp) kelp.CurState = Algua.State.HasFedNPCIdle;
                CurState = EatingTransition;
                StopMovementCoroutine();
                break;
            case UnitType.WaterCold:
                KombuAlgua?.CurState = Algua.State.DeadToRevivedTransition;
                break;
        }
    }

    /// <summary>Shows its sleep marks while it sleeps, and has them wait their turn otherwise.</summary>
    public void UpdateSleepingEffect()
    {
        if (SleepingEffect is null || SleepingEffectAnchor is null) return;
        SleepingEffect.CurState = IsAsleep ? SleepingEffect.State.ActiveLoop : SleepingEffect.State.HiddenStartLoopTimed;
    }

    /// <summary>For a clip: a claw or a shell knocks on something.</summary>
    public void PlayHitSound() => PlayRandomSound("Hit", 3);

    /// <summary>Places it for a state that a story has restored or set.</summary>
    public void SetNpcPathAndPosition()
    {
        switch (CurState)
        {
            case TurtleCaveLairWalkingFallenLoopTimed: PutAtStart(Walk.TurtleCaveLairFallenPath); break;
            case LakeOrmeauWalkingLoopTimed: FollowFrom(Walk.LakeWarmingLakePath, waypoint: 1); break;
            case LakeCrabWalkingLoopTimed or LakeLobsterWalkingLoopTimed: PutAtStart(Walk.LakeWarmingLakePath); break;
        }
    }

    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        CurState = CurState switch
        {
            WalkingToRiftLoopTimed => EatingTransition,
            TurtleCaveClimbingTurtleLoopTimed => TurtleCaveOnTurtleStandingLoop,
            var state => state,
        };
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        initRotationCombinaisonAnchor = CombinationAnchor.Rotation;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsAnimatorTimedState && CurStateName.Contains("LoopTimed")) TimedStateUpdate();
        if (SleepingEffect is not null && SleepingEffectAnchor is not null)
        {
            SleepingEffect.CurState = IsAsleep ? SleepingEffect.State.ActiveLoop : SleepingEffect.State.HiddenIdle;
        }

        FollowBubbles();
        if (CurState is GoingIntoRiftTransition or TurtleCaveOnTurtleWakingTurtleTransition or TurtleCaveOnTurtleStandingLoop
            or TurtleCaveOnTurtleHiddenIdle or TurtleCaveLairTicklingTransition or TurtleCaveLairTickling02Transition)
        {
            RideTheTurtle();
        }

        if (!CombinationAnchor.Rotation.IsSame(initRotationCombinaisonAnchor)) CombinationAnchor.Rotation = initRotationCombinaisonAnchor;
    }

    protected override void OnAfterFrame()
    {
        if (BillboardIsActivated && !IsFollowingPathOrientation) TrySetBillboardRotation();
        if (isBubbleEffectFolowingAnchor && BubbleEffect is not null && BubbleEffectAnchor is not null)
        {
            BubbleEffect.Entity.Position = BubbleEffectAnchor.Position;
        }
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case WakingUpTransition:
                CurState = WalkingLoopTimed;
                if (SleepingEffect is not null && SleepingEffectAnchor is not null) SleepingEffect.CurState = SleepingEffect.State.HiddenIdle;
                break;
            case EatingTransition:
                CurState = WalkingToRiftLoopTimed;
                MovingToPointBAnchorFromCurrentPosition(startFromPointC: false);
                break;
            case GoingIntoRiftTransition or TurtleCaveOnTurtleWakingTurtleTransition: CurState = TurtleCaveOnTurtleStandingLoop; break;
            case SleepingUseTransition: CurState = SleepingLoop; break;
            case SteadyUseTransition: CurState = StateBeforeSteadyUse == SteadyUseTransition ? StandingLoopTimed : StateBeforeSteadyUse; break;
            case FallenUseTransition: CurState = FallenLoop; break;
            case SteadyFedUseTransition: CurState = StandingFedLoopTimed; break;
            case TurtleCaveLairTicklingTransition or TurtleCaveLairTickling02Transition:
                (CurState, WasTickling) = (TurtleCaveOnTurtleStandingLoop, false);
                break;
            case TurtleCaveLairEjectingTransition: CurState = TurtleCaveFallingOffTurtleLoop; break;
            case LakeGreetingTransition:
                CurState = IsLobster ? LakeLobsterWalkingLoopTimed : IsBrownCrab ? LakeCrabWalkingLoopTimed : LakeOrmeauWalkingLoopTimed;
                break;
            case LakeCrabGrabbingIceTransition:
                MaybeTurnBack();
                CurState = LakeCrabWalkingWithIceLoopTimed;
                break;
            case LakeCrabThrowingIceTransition:
                MaybeTurnBack();
                CurState = LakeCrabWalkingLoopTimed;
                break;
            case LakeLobsterStronglyHittingIceTransition: CurState = LakeLobsterDiggingLoopTimed; break;
            case LakeDisappearingTransition: CurState = LakeWaterfallHiddenIdle; break;
            case BeachFallingTransition: CurState = BeachGoneHiddenIdle; break;
            case BeachGivingScrollTransition: CurState = BeachGivingScrollLoop; break;
            case BeachAppearingTransition: CurState = BeachNearWaterfallLoop; break;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case WakingUpTransition when IsLobster: PlaySound("Scream01"); break;
            case WakingUpTransition when IsBrownCrab: PlayRandomSound("Scream", 2, avoidRepeat: false); break;
            case EatingTransition when !IsAbalone: PlayRandomSound("Eat", 3, avoidRepeat: false); break;
            case TurtleCaveOnTurtleWakingTurtleTransition or TurtleCaveLairTicklingTransition or TurtleCaveLairTickling02Transition
                or LakeCrabDiggingLoopTimed:
                PlaySound("Arming");
                break;
            case SleepingUseTransition: PlayRandomSound("Sneeze", 2); break;
        }
    }

    private bool IsAsleep => CurState is SleepingLoop or SleepingUseTransition;

    private void SteadyUse(State returningTo) => (StateBeforeSteadyUse, CurState) = (returningTo, SteadyUseTransition);

    // One time in five the lake crab changes its mind and heads back the way it came.
    private void MaybeTurnBack()
    {
        if (World.Chance.Value < 0.2f) TurnBackOnCurPath();
    }

    private void FollowBubbles()
    {
        if (CurState is not (TurtleCaveLairTicklingTransition or TurtleCaveLairTickling02Transition))
        {
            isBubbleEffectFolowingAnchor = false;
            return;
        }

        if (BubbleEffect is null || BubbleEffectAnchor is null || isBubbleEffectFolowingAnchor) return;
        isBubbleEffectFolowingAnchor = true;
        BubbleEffect.CurState = IsLobster ? BubbleEffect.State.BubbleCrustaceanUseTransition01
            : IsKingOrmeau ? BubbleEffect.State.BubbleCrustaceanUseTransition02
            : IsBrownCrab ? BubbleEffect.State.BubbleCrustaceanUseTransition03
            : BubbleEffect.CurState;
    }

    // On the shell it goes where the turtle's breathing takes it, and takes her heading once.
    private void RideTheTurtle()
    {
        if (TurtleDestinationAnchor is null) return;
        Entity.Position = TurtleDestinationAnchor.Position;
        if (isRotationUpdated) return;
        Entity.Rotation = TurtleDestinationAnchor.Rotation;
        isRotationUpdated = true;
    }
}

/// <summary>The beach's story, which counts the kings tapped by the waterfall.</summary>
public interface IKingsOfTheBeach
{
    /// <summary>What a tap brings the king to: a fall for the first two, the scroll for the third.</summary>
    TourteauCrab.State SetNPCState(TourteauCrab king);
}
