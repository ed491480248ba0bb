using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Game;

/// <summary>A sign over someone's head: a snore, a whistle, a feeling.</summary>
public sealed class SleepingEffect : Behavior<SleepingEffect.State>
{
    private float randomDelay;

    public enum State { HiddenIdle = 0, ActiveLoop = 1, HiddenStartLoopTimed = 2, FadingOutTransition = 3 }

    /// <summary>With a sleeping anchor, the sign shows whenever he sleeps and at no other time.</summary>
    public Fisherman? Fisherman { get; set; }

    public Entity? SleepingEffectWorldAnchor { get; set; }

    /// <summary>Wins over the sleeping anchor.</summary>
    public Entity? EmoticonEffectWorldAnchor { get; set; }

    public float MinRandomDelay { get; set; } = 0.1f;

    public float MaxRandomDelay { get; set; } = 4;

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => CurState switch
    {
        State.HiddenIdle when PrevState == State.FadingOutTransition => Blend.AtOnce,
        State.HiddenIdle or State.ActiveLoop => Blend.Lengths(0.3f),
        _ => Blend.Usual,
    };

    public override void LoadingActionOnEventSubscribing() => Watch(Fisherman, _ => ActionOnFishermanStateChange());

    public void ActionOnFishermanStateChange()
    {
        if (Fisherman is null || SleepingEffectWorldAnchor is null) return;
        CurState = Fisherman.CurState switch
        {
            LostAtSeaSleepingSeatedOnBoatLoop or InSeaBankSleepingLoop or SeaBankLaidDownLoop or SeaBankStandingSleepingLoop
                or SeaBankLaidDownSleepingLoop or SeaBankLaidDownSleepingFromToUseTransition
                or SeaBankTurtleIsGoingOutWakingUpLoop or SeaBankTurtleGoingOutWakingUp01Transition => State.ActiveLoop,
            SeaBankTurtleGoingOutWakingUp02Transition => State.FadingOutTransition,
            _ => State.HiddenIdle,
        };
    }

    protected override void OnAfterFrame()
    {
        ActionOnFishermanStateChange();
        if (CurState != State.ActiveLoop) return;
        TrySetBillboardRotation();
        if ((EmoticonEffectWorldAnchor ?? SleepingEffectWorldAnchor) is { } anchor) Entity.Position = anchor.Position;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.FadingOutTransition) CurState = State.HiddenIdle;
    }

    // The delay is drawn once and kept, so that each of several sleepers has a beat of its own.
    protected override void TimedStateUpdate()
    {
        if (CurState != State.HiddenStartLoopTimed) return;
        if (randomDelay == 0) randomDelay = World.Chance.Range(MinRandomDelay, MaxRandomDelay);
        if (StateTimer > randomDelay) CurState = State.ActiveLoop;
    }
}
