/*
 * A fishing net and a tackle cupboard, each a small state machine moved by taps. ActionOnUse turns
 * a resting state into its transition, SetPostTransitionState brings it to rest, and
 * SoundPlayingOnStateChange sounds the move. Both have hidden states that still take touches, so
 * something can be heard without being seen. Taps during a transition are ignored by both.
 */
namespace Tessaline.Game;

/// <summary>A net, hung up to dry or lying on the beach. It shakes at a tap.</summary>
public sealed class FishingNet : Behavior<FishingNet.State>, IUseAction
{
    public enum State
    {
        SteadyIdle = 0, FellDownIdle = 1, ShakingFromToSteadyTransition = 2, SteadyToFellDownTransition = 3, HiddenIdle = 4,
        HiddenWithSoundIdle = 5, HiddenUseTransition = 6, BeachOnGroundIdle = 7, BeachOnGroundUseTransition = 8,
    }

    protected override Blend StateBlend => Blend.AtOnce;

    /// <summary>
    /// HiddenWithSoundIdle keeps its colliders so that the unseen net can still be tapped. A
    /// falling net keeps them until it has settled in FellDownIdle.
    /// </summary>
    protected override bool? CollidersOn => CurState is not (State.FellDownIdle or State.HiddenIdle);

    public void ActionOnUse() => CurState = CurState switch
    {
        State.SteadyIdle => State.ShakingFromToSteadyTransition,
        State.HiddenWithSoundIdle => State.HiddenUseTransition,
        State.BeachOnGroundIdle => State.BeachOnGroundUseTransition,
        var state => state,
    };

    /// <summary>
    /// Three taps return to the state they began in; the fall alone ends somewhere new, in
    /// FellDownIdle, from which a tap does nothing.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.ShakingFromToSteadyTransition => State.SteadyIdle,
        State.SteadyToFellDownTransition => State.FellDownIdle,
        State.HiddenUseTransition => State.HiddenWithSoundIdle,
        State.BeachOnGroundUseTransition => State.BeachOnGroundIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        // The visible shake waits a moment before the sound, while the hidden one plays the same
        // sound at once. A tap on the beach net plays none here.
        if (CurState == State.ShakingFromToSteadyTransition) PlaySoundDelayed("FallingDown", 0.115f);
        if (CurState == State.SteadyToFellDownTransition) PlaySound("Bouncing01");
        if (CurState == State.HiddenUseTransition) PlaySound("FallingDown");
    }
}

/// <summary>A tackle cupboard with bamboo doors.</summary>
public sealed class FishingRack : Behavior<FishingRack.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// The feedback is given for the two hidden resting states, where ActionOnUse changes nothing,
    /// so there it is the tap's whole answer.
    /// </summary>
    public FishingRack() => TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodBambooUse,
        State.HiddenWithSoundOpenedIdle, State.HiddenWithSoundClosedIdle);

    public enum State
    {
        ClosedLoop = 0, OpenedLoop = 1, ClosedToOpenedTransition = 2, OpenedToClosedTransition = 3, HiddenIdle = 4,
        HiddenClosedToOpenedTransition = 5, HiddenOpenedToClosedTransition = 6, HiddenWithSoundOpenedIdle = 7,
        HiddenWithSoundClosedIdle = 8,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>
    /// Taps work the visible doors alone. The hidden opening and closing are not started here, but
    /// they settle below and share the sounds of the visible moves.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        State.ClosedLoop => State.ClosedToOpenedTransition,
        State.OpenedLoop => State.OpenedToClosedTransition,
        var state => state,
    };

    /// <summary>
    /// The hidden moves end in the hidden resting states, so doors worked out of sight stay out of
    /// sight.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.ClosedToOpenedTransition => State.OpenedLoop,
        State.OpenedToClosedTransition => State.ClosedLoop,
        State.HiddenClosedToOpenedTransition => State.HiddenWithSoundOpenedIdle,
        State.HiddenOpenedToClosedTransition => State.HiddenWithSoundClosedIdle,
        var state => state,
    };

    // The sounds are named for what the catch does, which is the opposite of what the doors do.
    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is State.ClosedToOpenedTransition or State.HiddenClosedToOpenedTransition) PlaySound("Closing");
        if (CurState is State.OpenedToClosedTransition or State.HiddenOpenedToClosedTransition) PlaySound("Opening");
    }
}
