/*
 * Holds the bubble animation's state, turns it as a billboard while it shows, and sends it back to
 * hidden after a transition, whichever one was played.
 */
namespace Tessaline.Game;

/// <summary>Bubbles that rise once from a whirl, a turtle or a crab.</summary>
public sealed class BubbleEffect : Behavior<BubbleEffect.State>
{
    public enum State
    {
        HiddenIdle = 0, SwirlingWaterSwirlingTransition = 1,
        BubbleCosmicTurtleTemblingTransition = 10, BubbleCosmicTurtleBubbleTransition01 = 11, BubbleCosmicTurtleBubbleTransition02 = 12,
        BubbleCrustaceanUseTransition01 = 20, BubbleCrustaceanUseTransition02 = 21, BubbleCrustaceanUseTransition03 = 22,
    }

    public override SaveMode SaveMode => SaveMode.None;

    /// <summary>
    /// The first arm that fits wins. Hiding cuts at once except after the whirl, which takes the
    /// usual blend, and the two turtle bubble transitions cut in at once from hidden.
    /// </summary>
    protected override Blend StateBlend => (PrevState, CurState) switch
    {
        (not State.SwirlingWaterSwirlingTransition, State.HiddenIdle) => Blend.AtOnce,
        (State.HiddenIdle, State.BubbleCosmicTurtleBubbleTransition01 or State.BubbleCosmicTurtleBubbleTransition02) => Blend.AtOnce,
        _ => Blend.Usual,
    };

    protected override void OnAfterFrame()
    {
        if (CurState != State.HiddenIdle) TrySetBillboardRotation();
    }

    protected override void SetPostTransitionState() => CurState = State.HiddenIdle;
}
