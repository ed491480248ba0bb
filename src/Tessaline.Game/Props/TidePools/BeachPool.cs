using static Tessaline.Game.BeachPool.State;

namespace Tessaline.Game;

/// <summary>
/// The water of a rock pool. It fills slowly when set visible, or all at once, pool by pool, when it is poured. The lake's
/// thaw fills one of them too.
/// </summary>
public sealed class BeachPool : Behavior<BeachPool.State>, IBehaviorUseFeedback
{
    public BeachPool() => TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, null, HalfVisibleLoop, VisibleLoop);

    public enum State { HiddenIdle = 0, HalfVisibleLoop = 1, VisibleLoop = 2, AppearingOneByOneTransition = 3 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState switch
    {
        HalfVisibleLoop => Blend.Lengths(3),
        AppearingOneByOneTransition => Blend.AtOnce,
        _ => Blend.Lengths(4),
    };

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override void SetPostTransitionState()
    {
        if (CurState == AppearingOneByOneTransition) CurState = VisibleLoop;
    }
}

/// <summary>The weed and pebbles of a rock pool's floor, which come with its water.</summary>
public sealed class BeachPoolGround : Behavior<BeachPoolGround.State>, IBehaviorUseFeedback
{
    public BeachPoolGround() => TapFeedback(FXOneShotInputFeedbackType.GrassUse, null, State.VisibleIdle);

    public enum State { HiddenIdle = 0, VisibleIdle = 1 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(6);

    protected override bool? CollidersOn => CurState == State.VisibleIdle;
}

/// <summary>The trickle that feeds a rock pool.</summary>
public sealed class BeachPoolStream : Behavior<BeachPoolStream.State>, IBehaviorUseFeedback
{
    public BeachPoolStream() => TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, null, State.VisibleIdle);

    public enum State { HiddenIdle = 0, VisibleIdle = 1, AppearingOneByOneTransition = 2 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    protected override void SetPostTransitionState()
    {
        if (CurState == State.AppearingOneByOneTransition) CurState = State.VisibleIdle;
    }
}
