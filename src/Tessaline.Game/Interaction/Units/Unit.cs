namespace Tessaline.Game;

/// <summary>
/// A pooled token of one element. A factory sets it down or sends it along a path; a tap selects it, and the next offers it to an
/// object, which takes it or sends it back.
/// </summary>
public sealed partial class Unit : Behavior<Unit.State>, IUseAction
{
    private const float RegulatingSpeed = 5, WaitingSpeed = 4, WaitingAmplitude = 0.02f;

    private Vector3 savedPosition, savedScale, savedTextPosition, selectedAt;

    /// <summary>Where the eye stood and how it looked in the last step while the element was carried.</summary>
    private (Vector3 Eye, Quaternion Look)? carriedView;
    private Quaternion savedRotation;
    private float currentMovingDuration;
    private bool isTargetPrimary;

    public Unit() => CurState = State.EnablingTransition;

    public enum State
    {
        InitUnit = 0, EnabledLoop = 1, RegulatingLoopTimed = 2, WaitingLoopTimed = 3, MovingLoopTimed = 4, CombiningTimed = 5,
        DisabledTimed = 6, EnabledLoopTimed = 7, EnablingTransition = 8, DisablingTransition = 9, PositiveFeedbackTransition = 10,
        NegativeFeedbackTransition = 11, MobilityLoopTimed = 12, EnablingMobilityTransition = 13, ResetFeedbackTransition = 14,
    }

    public UnitType Type { get; set; }

    /// <summary>The seconds that a flight takes, unless the factory has given the target a time of its own.</summary>
    public float BaseMovingDuration { get; set; } = 1.5f;

    public BehaviorCustomSpeedList? BehaviorCustomSpeedList { get; set; }

    public GameUIText? CurGameUIText { get; set; }

    /// <summary>The target that it is flying to.</summary>
    public IUnitCombination? CurUnitCombination { get; private set; }

    /// <summary>The object that it was sent to, which it still knows after arriving.</summary>
    public Behavior? BehaviorCombinationTarget { get; set; }

    public IUnitCombination? LastFailedUnitCombination { get; set; }

    public bool CanPlayAppearingSound { get; set; }

    public bool IsWaiting => CurState == State.WaitingLoopTimed;

    /// <summary>Whether it is leaving play, and no longer takes up its anchor or path.</summary>
    public bool WillDestroySoon => CurState is State.MovingLoopTimed or State.CombiningTimed or State.PositiveFeedbackTransition
        or State.DisablingTransition or State.DisabledTimed;

    internal UnitAnchor? Anchor { get; set; }

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState switch
    {
        State.EnabledLoop or State.EnabledLoopTimed or State.EnablingTransition => true,
        State.MobilityLoopTimed or State.EnablingMobilityTransition => true,
        State.WaitingLoopTimed or State.MovingLoopTimed or State.DisablingTransition => false,
        _ => null,
    };

    private protected override bool AnnouncesChanges => true;

    private Entity? TextAnchor => CurGameUIText?.WorldAnchorTarget?.Entity;

    private bool FacesTheEye => Type == UnitType.WaterCold && Factory?.UnitsFaceTheEye == true;

    /// <summary>Brings it into play, fresh from the pool. Its path, if it is to have one, is linked before.</summary>
    public void RestartUnit(UnitFactory? factory, bool canPlayAppearingSound)
    {
        CanPlayAppearingSound = canPlayAppearingSound;
        if (canPlayAppearingSound) PlayAppearingSound();
        Appear();
        TryEnableColliders();
        Factory = factory;
        journey = default;
    }

    public void ChooseFirstState() => CurState = UnitMobility is null ? State.EnablingTransition : State.EnablingMobilityTransition;

    /// <summary>Makes it vanish, whatever it is doing.</summary>
    public void Disable()
    {
        ClearMobilityFactoryFromUnit();
        CurState = State.DisablingTransition;
        BehaviorCombinationTarget = null;
    }

    protected override void OnFrame()
    {
        if (Entity.EulerAngles is { Z: not 0 } angles) Entity.EulerAngles = angles with { Z = 0 };
        base.OnFrame();
        if (CurState is State.MobilityLoopTimed or State.EnablingMobilityTransition) FollowPath();
    }

    protected override void OnAfterFrame()
    {
        if (FacesTheEye) TrySetBillboardRotation();
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState is State.MovingLoopTimed or State.DisablingTransition) ClearMobilityFactoryFromUnit();
        (savedPosition, savedRotation, savedScale) = (Entity.Position, Entity.Rotation, Entity.LocalScale);
        savedTextPosition = TextAnchor?.Position ?? default;
        (carriedView, isDrawnAway, hoverReach) = (null, false, null);
        if (FacesTheEye && BehaviorCombinationTarget is SpringTree) currentMovingDuration = 4;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.EnablingTransition => State.EnabledLoop,
        State.EnablingMobilityTransition => State.MobilityLoopTimed,
        State.PositiveFeedbackTransition => State.DisablingTransition,
        State.DisablingTransition => State.DisabledTimed,
        State.ResetFeedbackTransition when GameController.InstanceOrNull?.CurUnit == this => State.WaitingLoopTimed,
        State.ResetFeedbackTransition or State.NegativeFeedbackTransition => State.RegulatingLoopTimed,
        var state => state,
    };

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case State.RegulatingLoopTimed: GlideBack(); break;
            case State.WaitingLoopTimed: Hover(); break;
            case State.MovingLoopTimed: Fly(CurUnitCombination!); break;
            case State.CombiningTimed: Combine(CurUnitCombination!); break;
            case State.DisabledTimed: ReturnToPool(); break;
            case State.EnabledLoopTimed when StateTimer >= UnitMobility?.TimeToStayAfterOneShotMobility:
                CurState = State.DisablingTransition;
                break;
        }
    }

    // One that was sent away in the step of its making does not come back.
    private protected override void EnterFirstState()
    {
        if (!WillDestroySoon) Appear();
    }

    private void Appear()
    {
        ChooseFirstState();
        PlayState(Blend.AtOnce);
        RaiseStateChangeEvent();
        PrevState = CurState;
    }

    private void ReturnToPool()
    {
        if (Anchor?.CurUnit == this) Anchor.CurUnit = null;
        (Anchor, UnitMobility, CurGameUIText, BehaviorCustomSpeedList) = (null, null, null, null);
        (CurUnitCombination, BehaviorCombinationTarget, LastFailedUnitCombination) = (null, null, null);
        PoolingSystem.Instance.AddBackUnitToPool(Entity, Type);
        CurState = State.EnablingTransition;
        Entity.Active = false;
    }
}
