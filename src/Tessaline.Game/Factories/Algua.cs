using static Tessaline.Game.Algua.State;

namespace Tessaline.Game;

/// <summary>
/// One of the great kelps of the turtle's lair. Dead, it comes back to life with cold water, hot water or milk; alive, it gives one
/// Wood unit, which the king crustacean of the kelp eats, and then stands in its fed pose.
/// </summary>
public sealed class Algua : UnitFactory<Algua.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private FX? woodEvaporatingDarkGreenLoop;

    public Algua() => TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.AlguaUse, DeadLoop, RevivedLoop,
        FloatingDeadTransition, FloatingRevivedTransition, ProducingAlguaTransition, DeadToRevivedTransition,
        DeadTryingToReviveTransition, HasFedNPCIdle, HasFedNPCUseTransition, ProducedLoop);

    public enum State
    {
        HiddenIdle = 0, DeadLoop = 1, RevivedLoop = 2, FloatingDeadTransition = 3, FloatingRevivedTransition = 4,
        ProducingAlguaTransition = 5, DeadToRevivedTransition = 6, DeadTryingToReviveTransition = 7, HasFedNPCIdle = 8,
        HasFedNPCUseTransition = 9, ProducedLoop = 10,
    }

    /// <summary>A kelp whose king has already eaten never gives Wood again.</summary>
    public bool HasFedNPC { get; set; }

    /// <summary>While footage is recorded, water leaves a living kelp as it is, in place of making it give.</summary>
    public bool IsRecordingModeON { get; set; }

    /// <summary>Where the green haze rises once it lives again.</summary>
    public Entity? WoodEvaporatingDarkGreenLoopFxAnchor { get; set; }

    /// <summary>Where the view turns to look at it.</summary>
    public Entity LookAtAnchor { get; set; } = null!;

    /// <summary>
    /// The box round its grey blades where they lie along the sand. It takes taps only while they lie there: once the kelp stands
    /// up green, that sand is where its king wakes and walks, and the box would take the taps meant for him.
    /// </summary>
    public Collider? LyingBladesBox { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Wood, UnitType.WoodAlguaAnemone, UnitType.WoodAlguaCorail];

    protected override Blend StateBlend => (PrevState, CurState) switch
    {
        (FloatingDeadTransition or DeadTryingToReviveTransition, DeadLoop) or (FloatingRevivedTransition or DeadToRevivedTransition,
            RevivedLoop) or (HasFedNPCUseTransition, HasFedNPCIdle) or (ProducingAlguaTransition, ProducedLoop) => Blend.AtOnce,
        (_, FloatingDeadTransition) => Blend.Lengths(0.1f),
        _ => Blend.Lengths(0.15f),
    };

    protected override bool? CollidersOn => CurState != HiddenIdle;

    private bool LiesDead => CurState is DeadLoop or FloatingDeadTransition or DeadTryingToReviveTransition;

    protected override void CollidersActionOnStateChange()
    {
        base.CollidersActionOnStateChange();
        LyingBladesBox?.Enabled = LiesDead;
    }

    /// <summary>Gives its Wood after a while, without a change of state.</summary>
    public void SpawnWoodUnit(float delay) => After(delay, () =>
    {
        if (!HasFedNPC) SpawnUnit(UnitType.Wood);
    });

    public void ActionOnUse() => CurState = CurState switch
    {
        DeadLoop => FloatingDeadTransition,
        RevivedLoop or DeadToRevivedTransition => ProducingAlguaTransition,
        HasFedNPCIdle => HasFedNPCUseTransition,
        var state => state,
    };

    public bool CanCombine(UnitType type) => type switch
    {
        UnitType.WaterCold or UnitType.WaterHot => CurState == DeadLoop,
        UnitType.Milk => true,
        _ => false,
    };

    public void ActionOnCombination(UnitType type)
    {
        if (type is not (UnitType.WaterCold or UnitType.WaterHot or UnitType.Milk)) return;
        CurState = CurState switch
        {
            DeadLoop or FloatingDeadTransition => DeadToRevivedTransition,
            RevivedLoop => IsRecordingModeON ? RevivedLoop : ProducingAlguaTransition,
            FloatingRevivedTransition or ProducingAlguaTransition => RevivedLoop,
            var state => state,
        };
    }

    /// <summary>
    /// A kelp that had given its Wood when the player left gives it again, and so does one left while it was still coming back to
    /// life or giving, whose Wood went with the scene it was made in.
    /// </summary>
    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        if (CurState == ProducedLoop) CurState = ProducingAlguaTransition;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        woodEvaporatingDarkGreenLoop = LoopEffect(FXLoopBehaviorType.WoodEvaporatingDarkGreen, WoodEvaporatingDarkGreenLoopFxAnchor);
    }

    protected override void FXActionOnStateChange()
    {
        base.FXActionOnStateChange();
        if (CurState == DeadToRevivedTransition) woodEvaporatingDarkGreenLoop?.EnableEmissionOverTime();
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == ProducingAlguaTransition && !HasFedNPC) SpawnUnit(UnitType.Wood);
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is FloatingDeadTransition or ProducingAlguaTransition or DeadToRevivedTransition) PlayRandomSound("Transition", 3);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FloatingDeadTransition or DeadTryingToReviveTransition => DeadLoop,
        FloatingRevivedTransition => RevivedLoop,
        ProducingAlguaTransition or DeadToRevivedTransition => ProducedLoop,
        HasFedNPCUseTransition => HasFedNPCIdle,
        var state => state,
    };
}
