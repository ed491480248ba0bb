namespace Tessaline.Game;

/// <summary>A sign over someone's head: a snore, a whistle, a feeling.</summary>
public sealed class SleepingEffect : Behavior<SleepingEffect.State>
{
    private float randomDelay;

    public enum State { HiddenIdle = 0, ActiveLoop = 1, HiddenStartLoopTimed = 2, FadingOutTransition = 3 }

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

    protected override void OnAfterFrame()
    {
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
