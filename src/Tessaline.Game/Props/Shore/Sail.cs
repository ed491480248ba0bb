/*
 * Hoists the sail in tapped steps and lets it fall when a step is left waiting or a knot is
 * undone. Each timed step waits for a tap, which ActionOnUse turns into the next transition; if
 * none comes, TimedStateUpdate sends the sail down. SetPostTransitionState settles each transition
 * and ties or unties the knots to match. Sail and knots affect each other: the sail writes their
 * states, and LoadingActionOnEventSubscribing has it watch them for changes. SailKnots must
 * therefore be filled before that call.
 */
using static Tessaline.Game.Sail.State;

namespace Tessaline.Game;

/// <summary>The boat's sail. It is "up" while it is furled and tied, and comes down when any of its knots is undone.</summary>
public sealed class Sail : Behavior<Sail.State>, IUseAction, IBehaviorUseFeedback
{
    public Sail() => TapFeedback(FXOneShotInputFeedbackType.DonutGreyLight, sound: null,
        DownCalmLoop, DownTempestLoop, SailingLoop, UpStep01LoopTimed, UpStep02LoopTimed, UpStep03LoopTimed,
        GoingUpStep01Transition, GoingUpStep02Transition, GoingUpStep03Transition, Step02ToDownTransition, Step01ToDownTransition);

    /// <summary>
    /// StateBlend tests the range 9 to 13 by number, so keep those transitions together when adding
    /// a state.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0, UpLoop = 1, DownCalmLoop = 2, DownTempestLoop = 3, SailingLoop = 4,
        UpStep01LoopTimed = 5, UpStep02LoopTimed = 6, UpStep03LoopTimed = 7, UpToDownTransition = 8,
        GoingUpStep01Transition = 9, GoingUpStep02Transition = 10, GoingUpStep03Transition = 11,
        Step02ToDownTransition = 12, Step01ToDownTransition = 13,
        SailingTempestLoop = 14, DownWindyLoop = 15, BeforeSailingLoop = 16, DownInWindLoop = 17,
    }

    public List<SailKnot> SailKnots { get; set; } = [];

    public Entity? SailOnBoatAnchor { get; set; }

    /// <summary>The seconds for which each step of hoisting waits for the next tap.</summary>
    public float StayingUpStep { get; set; } = 4.5f;

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState switch
    {
        HiddenIdle => Blend.Lengths(1),
        UpLoop or (>= GoingUpStep01Transition and <= Step01ToDownTransition) => Blend.Usual,
        SailingLoop or BeforeSailingLoop => Blend.Lengths(0.5f),
        UpStep01LoopTimed or UpStep02LoopTimed or UpStep03LoopTimed => Blend.Lengths(0.12f),
        DownInWindLoop => Blend.Lengths(0.2f),
        _ => Blend.AtOnce,
    };

    /// <summary>
    /// UpLoop has no arm: a sail that is fully up ignores taps and comes down by its knots.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        UpStep01LoopTimed => GoingUpStep02Transition,
        UpStep02LoopTimed => GoingUpStep03Transition,
        UpStep03LoopTimed => UpLoop,
        var state => state,
    };

    public void UntieKnots() => SetKnots(SailKnot.State.UntiedLoop);

    /// <summary>
    /// Undoing one knot in UpLoop copies UntiedLoop to all the others, then starts
    /// UpToDownTransition. Tying one ties them all and leaves the sail as it is. The tempest and
    /// wind states are not copied, but they too bring the sail down, except in UpStep03LoopTimed.
    /// </summary>
    public void ActionOnSailKnotsStateChange(SailKnot knot)
    {
        if (knot.CurState is SailKnot.State.TiedLoop or SailKnot.State.UntiedLoop) SetKnots(knot.CurState);
        if (CurState != UpStep03LoopTimed)
        {
            if (knot.CurState != SailKnot.State.TiedLoop) CurState = UpToDownTransition;
            return;
        }

        // Reached only in UpStep03LoopTimed. A tied knot sets the wait back to 0.1 seconds; then
        // UntiedLoop leaves the sail waiting, while any other knot state sends it to UpLoop.
        if (SailKnots.Exists(other => other.CurState == SailKnot.State.TiedLoop)) StateTimer = 0.1f;
        if (knot.CurState != SailKnot.State.UntiedLoop) CurState = UpLoop;
    }

    public override void LoadingActionOnEventSubscribing()
    {
        // Each callback keeps its own knot, because foreach makes a new variable for each turn.
        foreach (var knot in SailKnots) Watch(knot, _ => ActionOnSailKnotsStateChange(knot));
    }

    protected override void OnAfterFrame() => KeepTo(SailOnBoatAnchor);

    protected override void TimedStateUpdate()
    {
        if (StateTimer <= StayingUpStep) return;
        // Must come before the switch, which replaces the state tested here. Only the third step
        // frees the knots at this point.
        if (CurState == UpStep03LoopTimed) LetKnotsGo();
        CurState = CurState switch
        {
            UpStep01LoopTimed => Step01ToDownTransition,
            UpStep02LoopTimed => Step02ToDownTransition,
            UpStep03LoopTimed => UpToDownTransition,
            var state => state,
        };
    }

    /// <summary>
    /// The knots are set while CurState still names the transition that ended. A sail that has
    /// fallen leaves them loose, and one fully hoisted ties them, ready to be undone again.
    /// </summary>
    protected override void SetPostTransitionState()
    {
        if (CurState == UpToDownTransition) LetKnotsGo();
        if (CurState == GoingUpStep03Transition) MakeKnotsFast();
        CurState = CurState switch
        {
            UpToDownTransition or Step01ToDownTransition or Step02ToDownTransition => DownCalmLoop,
            GoingUpStep01Transition => UpStep01LoopTimed,
            GoingUpStep02Transition => UpStep02LoopTimed,
            GoingUpStep03Transition => UpLoop,
            var state => state,
        };
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case SailingLoop or BeforeSailingLoop: PlaySound("LooseInWind01"); break;
            case UpToDownTransition: PlaySound("GoingDown01"); break;
            case GoingUpStep01Transition: PlaySound("GoingUp01"); break;
            case GoingUpStep02Transition: PlaySound("GoingUp02"); break;
            case GoingUpStep03Transition: PlaySound("GoingUp03"); break;
        }
    }

    /// <summary>
    /// Colliders go off with the untying so that loose knots take no taps; MakeKnotsFast turns them
    /// on again.
    /// </summary>
    private void LetKnotsGo()
    {
        UntieKnots();
        foreach (var knot in SailKnots) knot.TryDisableColliders();
    }

    private void MakeKnotsFast()
    {
        SetKnots(SailKnot.State.TiedLoop);
        foreach (var knot in SailKnots) knot.TryEnableColliders();
    }

    private void SetKnots(SailKnot.State state)
    {
        foreach (var knot in SailKnots) knot.CurState = state;
    }
}
