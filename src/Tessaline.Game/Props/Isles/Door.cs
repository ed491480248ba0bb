namespace Tessaline.Game;

/// <summary>A wooden door or hatch. Taps open and shut it; stories lock it, hide it, and let the snow blow in through it.</summary>
public sealed class Door : Behavior<Door.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private FX? snowWindLoopFX;

    public Door()
    {
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodenDoorLockedUse,
            State.LockedLoop, State.LockedUseTransition, State.HiddenWithSoundIdle);
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodUse,
            State.ClosedLoop, State.OpenedLoop, State.ClosedTransition, State.OpenedTransition,
            State.HouseStormOpeningTransition, State.HouseStormOpenedLoop);
    }

    public enum State
    {
        LockedLoop = 0, ClosedLoop = 1, OpenedLoop = 2, LockedUseTransition = 3, ClosedTransition = 4, OpenedTransition = 5,
        HiddenIdle = 6, HiddenWithSoundIdle = 7, HiddenFromSightIdle = 8, HouseStormOpeningTransition = 9, HouseStormOpenedLoop = 10,
    }

    /// <summary>Every change shows at once.</summary>
    public bool IsAnimInstant { get; set; }

    /// <summary>Where the snow blows in, along its z. A door without one has no snow wind.</summary>
    public Entity? SnowWindShutterLoopFXAnchor { get; set; }

    /// <summary>Only the story opens and shuts it.</summary>
    public bool IsFishermanIsleDoorInSeaBank { get; set; }

    /// <summary>
    /// It is found as it was left when the player comes back within the visit; any other door is as its story has it. The fisherman's
    /// house sets it on his own door.
    /// </summary>
    public bool IsFoundAsLeft { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend =>
        !IsAnimInstant && (IsHidden(CurState)
            || (IsHidden(PrevState) && CurState is State.LockedLoop or State.ClosedLoop or State.OpenedLoop))
            ? Blend.Lengths(0.3f)
            : Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.LockedLoop => State.LockedUseTransition,
        State.ClosedLoop when !IsFishermanIsleDoorInSeaBank => State.OpenedTransition,
        State.OpenedLoop when !IsFishermanIsleDoorInSeaBank => State.ClosedTransition,
        State.HouseStormOpenedLoop => State.ClosedTransition,
        var state => state,
    };

    public void EnableSnowEmission() => snowWindLoopFX?.EnableEmissionOverTime();

    public void DisableSnowEmission() => snowWindLoopFX?.DisableEmissionOverTime();

    public override void TrySetStateOnTempLoad(int newState)
    {
        if (IsFoundAsLeft) CurState = (State)newState;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        snowWindLoopFX = LoopEffect(FXLoopBehaviorType.SnowFlakesWindShutter, SnowWindShutterLoopFXAnchor);
        DisableSnowEmission();
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.LockedUseTransition => State.LockedLoop,
        State.ClosedTransition => State.ClosedLoop,
        State.OpenedTransition => State.OpenedLoop,
        State.HouseStormOpeningTransition => State.HouseStormOpenedLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.LockedUseTransition) PlaySound("Locked");
        if (CurState == State.ClosedTransition) PlaySound("Closing");
        if (CurState is State.OpenedTransition or State.HouseStormOpeningTransition) PlaySound("Opening");
    }

    private static bool IsHidden(State state) => state is State.HiddenIdle or State.HiddenWithSoundIdle or State.HiddenFromSightIdle;
}
