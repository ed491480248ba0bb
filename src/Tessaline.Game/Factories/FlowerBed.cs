namespace Tessaline.Game;

/// <summary>A bed of flowers. In bloom it gives wood, which the lake's fish take as bait.</summary>
public sealed class FlowerBed : UnitFactory<FlowerBed.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public FlowerBed() =>
        TapFeedback(FXOneShotInputFeedbackType.GrassUse, SoundOneShotInputFeedbackType.FlowerUse, Enum.GetValues<State>()[1..]);

    public enum State
    {
        HiddenIdle = 0, BloomedLoop = 1, BloomedUseTransition = 2, WithoutFlowersIdle = 3, WithoutFlowersUseTransition = 4,
        WithoutBudLoop = 5, WithoutBudUseTransition = 6, BudLoop = 7, BudUseTransition = 8, BloomingTransition = 9,
    }

    public FlowerBait? FlowerBait { get; set; }

    public bool CanGenerate { get; set; }

    public bool IsForsythiaBait { get; set; }

    public bool IsManshuricaBait { get; set; }

    public bool IsRhododendronBait { get; set; }

    /// <summary>The fisherman's lost claw lies under its bud. The lake sets it on one bed.</summary>
    public bool HasClaw { get; set; }

    /// <summary>Its flowers can be picked, and give wood. The scenes where they grow (the isle by day, the lake) set it.</summary>
    public bool GivesWood { get; set; }

    /// <summary>They can be picked only while the bait that they feed lies unused. The lake sets it.</summary>
    public bool WaitsForTheBait { get; set; }

    public override UnitType[] UnitFactoryUnitType => [UnitType.Wood];

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    protected override Blend StateBlend => Blend.AtOnce;

    private bool CanBePicked => GivesWood
        && (!WaitsForTheBait || FlowerBait is null or { CurState: FlowerBait.State.HiddenIdle or FlowerBait.State.HiddenReadyIdle });

    public void ActionOnUse() => CurState = CurState switch
    {
        State.BloomedLoop when CanBePicked => State.BloomedUseTransition,
        State.WithoutFlowersIdle => State.WithoutFlowersUseTransition,
        State.WithoutBudLoop => State.WithoutBudUseTransition,
        State.BudLoop => State.BudUseTransition,
        var state => state,
    };

    public void LockGeneration() => CanGenerate = false;

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == State.BloomedUseTransition && CanGenerate && GivesWood) SpawnUnit(UnitType.Wood);
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.BloomedUseTransition) PlaySound("Transition");
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.BloomedUseTransition or State.BloomingTransition => State.BloomedLoop,
        State.WithoutFlowersUseTransition => State.WithoutFlowersIdle,
        State.WithoutBudUseTransition => State.WithoutBudLoop,
        State.BudUseTransition => State.BudLoop,
        var state => state,
    };
}
