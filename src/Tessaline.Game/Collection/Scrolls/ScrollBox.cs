namespace Tessaline.Game;

/// <summary>A box that holds a scroll. Once it is empty, its lid opens and shuts at a tap.</summary>
public sealed class ScrollBox : Behavior<ScrollBox.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public ScrollBox() =>
        TapFeedback<State>(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodUse,
            Enum.GetValues<State>().AsSpan(1));

    public enum State
    {
        HiddenIdle = 0, ClosedFillLoop = 1, ClosedFillToOpenEmptyTransition = 2, OpenEmptyLoop = 3,
        OpenEmptyToClosedEmptyTransition = 4, ClosedEmptyLoop = 5, ClosedEmptyToOpenEmptyTransition = 6, LockedLoop = 7,
    }

    /// <summary>Its place in the fisherman's boat.</summary>
    public Entity? FishermanBoatAnchor { get; set; }

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.ClosedEmptyLoop => State.ClosedEmptyToOpenEmptyTransition,
        State.OpenEmptyLoop => State.OpenEmptyToClosedEmptyTransition,
        State.ClosedFillLoop => State.ClosedFillToOpenEmptyTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.ClosedFillToOpenEmptyTransition or State.ClosedEmptyToOpenEmptyTransition => State.OpenEmptyLoop,
        State.OpenEmptyToClosedEmptyTransition => State.ClosedEmptyLoop,
        var state => state,
    };
}
