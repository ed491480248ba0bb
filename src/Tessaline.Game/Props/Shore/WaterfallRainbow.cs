using static Tessaline.Game.WaterfallRainbow.State;

namespace Tessaline.Game;

/// <summary>The bow in the waterfall's spray. A touch brings it out for a while; a touch while it shows keeps it a while longer.</summary>
public sealed class WaterfallRainbow : Behavior<WaterfallRainbow.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>How long it shows after the last touch that counted.</summary>
    public const float VisibleSeconds = 4;

    /// <summary>A touch sooner than this after the last one is only a splash.</summary>
    public const float RenewAfterSeconds = 2;

    public WaterfallRainbow() => TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse,
        VisibleLoopTimed, HiddenWithUseIdle);

    public enum State { HiddenIdle = 0, VisibleLoopTimed = 1, HiddenWithUseIdle = 2 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(0.75f);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case HiddenIdle: CurState = VisibleLoopTimed; break;
            case HiddenWithUseIdle:
                StateTimer = 0;
                CurState = VisibleLoopTimed;
                break;
            case VisibleLoopTimed when StateTimer > RenewAfterSeconds: StateTimer = 0; break;
        }
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == VisibleLoopTimed && StateTimer > VisibleSeconds) CurState = HiddenWithUseIdle;
    }
}
