using static Tessaline.Game.StoveStone.State;

namespace Tessaline.Game;

/// <summary>
/// The hearth stone under the kettle. A blow of the fan lights it, and it burns for a few seconds; every further blow, and every
/// refill of the kettle, makes it burn as long again.
/// </summary>
public sealed class StoveStone : Behavior<StoveStone.State>, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private FX? flames;

    public StoveStone()
    {
        IsPrimary = false;
        TapFeedback<State>(FXOneShotInputFeedbackType.DustRockUse, SoundOneShotInputFeedbackType.FireAshesUse, ExtinguisedIdle);
        TapFeedback<State>(FXOneShotInputFeedbackType.FireUse, SoundOneShotInputFeedbackType.FireFlamesUse, BurningLoopTimed);
        TapFeedback<State>(null, SoundOneShotInputFeedbackType.FireFlamesUse, HeatingTransition);
    }

    public enum State { ExtinguisedIdle = 0, BurningLoopTimed = 1, HeatingTransition = 2 }

    public Fan? Fan { get; set; }

    /// <summary>Seconds that it burns after a blow.</summary>
    public float BurningDuration { get; set; } = 5;

    public Entity? FireFlamesSmallLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    /// <summary>Makes it burn its whole time again from now.</summary>
    public void ResetTimer() => StateTimer = 0;

    /// <summary>What a blow does, without the fan.</summary>
    public void SetHeatingTransitionState()
    {
        if (CurState == BurningLoopTimed) ResetTimer();
        else if (CurState == ExtinguisedIdle) CurState = HeatingTransition;
    }

    /// <summary>Nothing is put on the fire: water and snow go to the kettle.</summary>
    public bool CanCombine(UnitType type) => false;

    public void ActionOnCombination(UnitType type)
    {
        if (type is UnitType.WaterCold or UnitType.WaterHot or UnitType.Metal) CurState = ExtinguisedIdle;
    }

    public override void LoadingActionOnEventSubscribing() => Watch(Fan, _ =>
    {
        if (Fan!.CurState == Fan.State.BlowingTransition) SetHeatingTransitionState();
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        flames = LoopEffect(FXLoopBehaviorType.FireFlamesSmall, FireFlamesSmallLoopFXAnchor);
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState == BurningLoopTimed) flames?.EnableEmissionOverTime();
        else if (CurState == ExtinguisedIdle) flames?.DisableEmissionOverTime();
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == BurningLoopTimed && StateTimer > BurningDuration) CurState = ExtinguisedIdle;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == HeatingTransition) CurState = BurningLoopTimed;
    }
}
