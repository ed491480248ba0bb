/*
 * Plays UseTransition for a tap on the resting pile and then brings it back to OnGroundIdle, so it
 * can be tapped without end.
 */
namespace Tessaline.Game;

/// <summary>Firewood, which shifts at a tap.</summary>
public sealed class WoodPile : Behavior<WoodPile.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// UseTransition is listed too, so feedback is not limited to the taps that start a new shift.
    /// </summary>
    public WoodPile() =>
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse, State.OnGroundIdle,
            State.UseTransition);

    public enum State { HiddenIdle = 0, OnGroundIdle = 1, UseTransition = 2 }

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == State.OnGroundIdle) CurState = State.UseTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.UseTransition) CurState = State.OnGroundIdle;
    }
}
