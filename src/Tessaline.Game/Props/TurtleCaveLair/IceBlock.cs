using static Tessaline.Game.IceBlock.State;

namespace Tessaline.Game;

/// <summary>
/// A block of ice sealing the crystal turtle. It comes into sight with the crystals, can be struck a moment later, and breaks after
/// two to four blows.
/// </summary>
public sealed class IceBlock : Behavior<IceBlock.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private float hiddenCurTime;
    private int breakingUseActionCount;

    public IceBlock()
    {
        TrueSaveMode = SaveMode.Scene;
        TapFeedback(FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.IceUse, SteadyIdleTimed, VisibleLoopTimed,
            AppearingTransition);
    }

    public enum State { HiddenIdle = 0, BrokenIdle = 1, SteadyIdleTimed = 2, VisibleLoopTimed = 3, BreakingTransition = 4, AppearingTransition = 5 }

    /// <summary>In the turtle's lair a block is held only until the game is closed, so it stands whole again after a restart.</summary>
    public bool IsInTheLair { get; set; }

    /// <summary>Where the story shows its sparkle when this is the last block to break.</summary>
    public Entity? RewardAnchor { get; set; }

    public float HiddenMinTime { get; set; } = 0.5f;

    public float HiddenMaxTime { get; set; } = 1;

    public override SaveMode SaveMode => IsInTheLair ? TrueSaveMode = SaveMode.Temp : TrueSaveMode;

    protected override bool? CollidersOn => CurState is SteadyIdleTimed or VisibleLoopTimed;

    protected override Blend StateBlend => CurState switch
    {
        HiddenIdle or BrokenIdle or SteadyIdleTimed => Blend.Lengths(0.15f),
        BreakingTransition => Blend.Lengths(0.3f),
        _ => Blend.Lengths(0.1f),
    };

    /// <summary>What the next blow would make of it.</summary>
    public State UseActionCounterDependentState() => UseActionCounter >= breakingUseActionCount ? BreakingTransition : CurState;

    public void ActionOnUse()
    {
        if (CurState != SteadyIdleTimed) return;
        UseActionCounter++;
        if (UseActionCounter >= breakingUseActionCount) CurState = BreakingTransition;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        breakingUseActionCount = World.Chance.Range(2, 5);
    }

    protected override void TimedStateUpdate()
    {
        if (CurState != VisibleLoopTimed) return;
        if (hiddenCurTime == 0) hiddenCurTime = World.Chance.Range(HiddenMinTime, HiddenMaxTime);
        if (StateTimer >= hiddenCurTime) CurState = SteadyIdleTimed;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        BreakingTransition => BrokenIdle,
        AppearingTransition => VisibleLoopTimed,
        var state => state,
    };
}
