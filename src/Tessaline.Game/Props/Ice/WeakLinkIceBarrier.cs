/*
 * Follows the thin ice from frozen through three cracks to hidden. The winter sun only makes it
 * ready; each crack is begun from outside by setting CurState, and this class moves it on to the
 * next loop when the transition ends.
 */
namespace Tessaline.Game;

/// <summary>The thin place in the lake's ice, which cracks three times when the lake warms.</summary>
public sealed class WeakLinkIceBarrier : Behavior<WeakLinkIceBarrier.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Built from the enum, so a state added later gives tap feedback unless it is excluded here.
    /// </summary>
    public WeakLinkIceBarrier() => TapFeedback<State>(
        FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.IceUse, [.. Enum.GetValues<State>().Except([State.HiddenIdle])]);

    public enum State
    {
        FrozenIdle = 0, ReadyToCrackLoop = 1, CrackedStep1of3Loop = 2, CrackedStep2of3Loop = 3, HiddenIdle = 4,
        CrackingStep1of3Transition = 5, CrackingStep2of3Transition = 6, CrackingStep3of3Transition = 7,
    }

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>No hand can break it.</summary>
    public void ActionOnUse() { }

    /// <summary>
    /// Only FrozenIdle answers the low sunrise, so a repeated call cannot set back ice that has
    /// begun to crack.
    /// </summary>
    public void ActionOnWinterSunStateChange(WinterSun sun)
    {
        if (sun.CurState == WinterSun.State.LowSunriseIdle && CurState == State.FrozenIdle) CurState = State.ReadyToCrackLoop;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.CrackingStep1of3Transition => State.CrackedStep1of3Loop,
        State.CrackingStep2of3Transition => State.CrackedStep2of3Loop,
        State.CrackingStep3of3Transition => State.HiddenIdle,
        var state => state,
    };
}
