using static Tessaline.Game.WinterGrass.State;

namespace Tessaline.Game;

/// <summary>A tuft of winter grass by the tea table. It comes up grey with cold, and a touch, or the tea, warms it green.</summary>
public sealed class WinterGrass : Behavior<WinterGrass.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, ColdLoop = 1, WarmLoop = 2, HiddenToColdTransition = 3, ColdToWarmTransition = 4,
        SwingingFromToWarmTransition = 5,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == ColdLoop) CurState = ColdToWarmTransition;
        else if (CurState == WarmLoop) CurState = SwingingFromToWarmTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        HiddenToColdTransition => ColdLoop,
        ColdToWarmTransition or SwingingFromToWarmTransition => WarmLoop,
        var state => state,
    };
}

/// <summary>A tuft that comes up already warm, and sways at a touch.</summary>
public sealed class WinterWarmGrass : Behavior<WinterWarmGrass.State>, IUseAction
{
    public enum State { HiddenIdle = 0, WarmLoop = 1, HiddenToWarmTransition = 2, SwingingFromToWarmTransition = 3 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == State.WarmLoop) CurState = State.SwingingFromToWarmTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState is State.HiddenToWarmTransition or State.SwingingFromToWarmTransition) CurState = State.WarmLoop;
    }
}
