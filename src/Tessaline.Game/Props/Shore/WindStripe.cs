/*
 * Returns a line of wind to HiddenIdle once one of its four fades ends; the test is a range over
 * values 2 to 5, so WaterTransition, at 6, stays as it is.
 */
namespace Tessaline.Game;

/// <summary>Lines of wind, drawn across the sky or the water.</summary>
public sealed class WindStripe : Behavior<WindStripe.State>
{
    public enum State
    {
        HiddenIdle = 0, VisibleLoop = 1, FadeInOutOneByOneTransition01 = 2, FadeInOutOneByOneTransition02 = 3,
        FadeInOutOneByOneTransition03 = 4, FadeInOutAllSpriteTransition = 5, WaterTransition = 6, WaterLoop = 7,
    }

    protected override void SetPostTransitionState()
    {
        if (CurState is >= State.FadeInOutOneByOneTransition01 and <= State.FadeInOutAllSpriteTransition) CurState = State.HiddenIdle;
    }
}
