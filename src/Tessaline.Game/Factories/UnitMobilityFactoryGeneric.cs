namespace Tessaline.Game;

/// <summary>
/// Lets go of a petal when it is tapped, or when a linked object gives the cue. It grows another if that petal is lost, and closes for
/// good once it has been sent where it belongs.
/// </summary>
public sealed class UnitMobilityFactoryGeneric : UnitFactory<UnitMobilityFactoryGeneric.State>,
    IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private readonly UnitsInPlay units = new();

    public UnitMobilityFactoryGeneric()
    {
        IsPrimary = false;
        units.Changed += ActionOnUnitStateChange;
        TapFeedback(FXOneShotInputFeedbackType.GrassUse, SoundOneShotInputFeedbackType.SpringPetalUse,
            State.SteadyLoop, State.FYProducingTransition, State.ProducedHiddenLoop);
        TapFeedback(FXOneShotInputFeedbackType.GrassUse, sound: null, State.ProducedLockLoop);
    }

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, FYProducingTransition = 2, ProducedHiddenLoop = 3, ProducedLockLoop = 4, ApperingLoop = 5,
    }

    /// <summary>The linked object, whose states the next three name.</summary>
    public Behavior? BehaviorToSubscribe { get; set; }

    public int RequiredBehaviorStateToProduced { get; set; }

    public List<int> GroupOfBehaviorStateToLock { get; set; } = [];

    /// <summary>Given to the linked object when a petal has been lost, unless it is 0.</summary>
    public int BehaviorStateOnAppering { get; set; }

    /// <summary>Where the petal belongs.</summary>
    public Behavior? UnitMainTarget { get; set; }

    /// <summary>The seconds between the cue and the petal.</summary>
    public float Delay { get; set; }

    /// <summary>It can be touched only while its petal is out, and not before. The beach sets it.</summary>
    public bool IsTouchedOnlyWhenProduced { get; set; }

    public override UnitType[] UnitFactoryUnitType => [UnitType.WoodPetalPink];

    protected override Blend StateBlend => Blend.Lengths(0.5f);

    protected override bool? CollidersOn =>
        IsTouchedOnlyWhenProduced ? CurState == State.ProducedHiddenLoop : CurState is not (State.HiddenIdle or State.ProducedLockLoop);

    public void ActionOnUse()
    {
        if (CurState is State.SteadyLoop or State.ApperingLoop) CurState = State.FYProducingTransition;
    }

    public bool CanCombine(UnitType type) => type == UnitType.WoodPetalPink;

    public void ActionOnCombination(UnitType type)
    {
        if (CanCombine(type)) CurState = State.ApperingLoop;
    }

    public bool CheckIfAllUnitsAreGone() => units.AreAllGone;

    public override void LoadingActionOnEventSubscribing() => Watch(BehaviorToSubscribe, ActionOnBehaviorStateChange);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UnitSpawn += units.Follow;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.FYProducingTransition) CurState = State.ProducedHiddenLoop;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == State.FYProducingTransition) Start(SpawnUnitDelayed(UnitType.WoodPetalPink, Delay));
    }

    private void ActionOnBehaviorStateChange(Behavior linked)
    {
        if (GroupOfBehaviorStateToLock.Contains(linked.CurState)) CurState = State.ProducedLockLoop;
        if (CurState == State.ProducedLockLoop) return;
        if (linked.CurState == RequiredBehaviorStateToProduced) CurState = State.FYProducingTransition;
    }

    private void ActionOnUnitStateChange(Unit petal)
    {
        if (petal.CurState == Unit.State.MovingLoopTimed && ReferenceEquals(petal.CurUnitCombination, UnitMainTarget))
        {
            CurState = State.ProducedLockLoop;
        }

        if (!UnitsInPlay.IsSpent(petal)) return;
        if (CurState is State.FYProducingTransition or State.ProducedHiddenLoop) CurState = State.ApperingLoop;
        if (CurState == State.ApperingLoop && BehaviorStateOnAppering != 0) BehaviorToSubscribe?.CurState = BehaviorStateOnAppering;
    }
}
