namespace Tessaline.Game;

/// <summary>A patch of frozen ground at the kiosk that thaws as spring comes with the tea.</summary>
public sealed class KioskGround : Behavior<KioskGround.State>
{
    public enum State { ColdIdle = 0, WarmIdle = 1, ColdToWarmTransition = 2 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(2.1f);

    protected override void SetPostTransitionState()
    {
        if (CurState == State.ColdToWarmTransition) CurState = State.WarmIdle;
    }
}
