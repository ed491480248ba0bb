/*
 * Keeps the first tap apart from later ones. From VisibleLoop a tap leads through
 * VisibleUseTransition to HasPlayedStoryLoop, and from then on taps only go round between that
 * loop and its own use transition.
 */
using static Tessaline.Game.GoldenPearl.State;

namespace Tessaline.Game;

/// <summary>The turtle's golden pearl, which she guards. The first tap on it, once it is in sight, has her tell its story.</summary>
public sealed class GoldenPearl : Behavior<GoldenPearl.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Only the two HasPlayedStory states are given this tap feedback, so the first tap, made in
    /// VisibleLoop, is not among them.
    /// </summary>
    public GoldenPearl() => TapFeedback(FXOneShotInputFeedbackType.DonutWhiteLight, SoundOneShotInputFeedbackType.CristalUnderWaterUse,
        HasPlayedStoryLoop, HasPlayedStoryUseTransition);

    public enum State { HiddenIdle = 0, VisibleLoop = 1, VisibleUseTransition = 2, HasPlayedStoryLoop = 3, HasPlayedStoryUseTransition = 4 }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        VisibleLoop when PrevState == VisibleUseTransition => Blend.AtOnce,
        VisibleLoop => Blend.Lengths(0.5f),
        _ => Blend.Lengths(0.1f),
    };

    public void ActionOnUse() => CurState = CurState switch
    {
        VisibleLoop => VisibleUseTransition,
        HasPlayedStoryLoop => HasPlayedStoryUseTransition,
        var state => state,
    };

    protected override void SetPostTransitionState()
    {
        // Both use transitions end in the same loop, which is what makes the first tap count once.
        if (CurState is VisibleUseTransition or HasPlayedStoryUseTransition) CurState = HasPlayedStoryLoop;
    }
}
