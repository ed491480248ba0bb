namespace Tessaline.Game;

/// <summary>A fish that jumps beside a float.</summary>
public sealed class SmallFish : Behavior<SmallFish.State>
{
    public enum State { HiddenIdle = 0, SplashingTransition = 1 }

    protected override bool? CollidersOn => CurState == State.SplashingTransition;

    protected override void SetPostTransitionState() => CurState = State.HiddenIdle;
}
