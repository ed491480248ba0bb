/*
 * Two books that lie on the ground and stir when tapped. In both, ActionOnUse starts
 * OnTheGroundTransition and SetPostTransitionState returns to OnTheGroundLoop, with StateBlend
 * cutting both ways so that the tap answers at once. IslandBook also has story and sky door
 * transitions, which a tap does not start; once entered, each settles into its own loop.
 */
namespace Tessaline.Game;

/// <summary>The book of the islands. Once the island's paintings are found, it opens the way to the sky.</summary>
public sealed class IslandBook : Behavior<IslandBook.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public IslandBook() => TapFeedback(
        FXOneShotInputFeedbackType.DonutWhiteLight, SoundOneShotInputFeedbackType.PaperUse, State.OnTheGroundLoop,
            State.OnTheGroundTransition);

    public enum State
    {
        HiddenIdle = 0, HiddenWithSound = 1, OnTheGroundLoop = 2, OnTheGroundTransition = 3, StoryTransition = 4, StoryLoop = 5,
        OpeningSkyDoorTransition = 6, OpeningSkyDoorLoop = 7,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    /// <summary>
    /// The previous state matters for the loop alone: coming back from a tap cuts, while arriving
    /// from HiddenIdle takes the usual blend. PrevState must therefore still hold the state just
    /// left when this is read.
    /// </summary>
    protected override Blend StateBlend =>
        (PrevState, CurState) is (_, State.OnTheGroundTransition) or (State.OnTheGroundTransition, State.OnTheGroundLoop)
            ? Blend.AtOnce
            : Blend.Usual;

    /// <summary>
    /// HiddenWithSound turns the colliders off just as HiddenIdle does.
    /// </summary>
    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.HiddenWithSound);

    public void ActionOnUse()
    {
        // Taps during the stir, the story or the opening of the sky door are ignored, so they
        // cannot pull the book out of those states.
        if (CurState == State.OnTheGroundLoop) CurState = State.OnTheGroundTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.OnTheGroundTransition => State.OnTheGroundLoop,
        State.StoryTransition => State.StoryLoop,
        State.OpeningSkyDoorTransition => State.OpeningSkyDoorLoop,
        var state => state,
    };
}

/// <summary>An old book of bamboo slips, which only rattles.</summary>
public sealed class AncientIslandBook : Behavior<AncientIslandBook.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public AncientIslandBook() => TapFeedback(
        FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodBambooUse, State.OnTheGroundLoop,
            State.OnTheGroundTransition);

    public enum State { HiddenIdle = 0, HiddenWithSound = 1, OnTheGroundLoop = 2, OnTheGroundTransition = 3 }

    /// <summary>
    /// The order of the arms matters. Both the first and the second match a return from a tap, and
    /// the first must win, or each tap would end in the long blend of 2 meant for the book's
    /// appearing.
    /// </summary>
    protected override Blend StateBlend => (PrevState, CurState) switch
    {
        (_, State.OnTheGroundTransition) or (State.OnTheGroundTransition, State.OnTheGroundLoop) => Blend.AtOnce,
        (_, State.OnTheGroundLoop) => Blend.Lengths(2),
        _ => Blend.Usual,
    };

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.HiddenWithSound);

    public void ActionOnUse()
    {
        if (CurState == State.OnTheGroundLoop) CurState = State.OnTheGroundTransition;
    }

    protected override void SetPostTransitionState()
    {
        // The other states are left alone, since the tap is this book's single transition.
        if (CurState == State.OnTheGroundTransition) CurState = State.OnTheGroundLoop;
    }
}
