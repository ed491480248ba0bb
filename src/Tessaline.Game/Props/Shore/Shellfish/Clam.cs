/*
 * Plays a clam's answer to a tap and a big clam's spell of gaping. ActionOnUse leaves SteadyLoop
 * by a transition that depends on IsBigClam, and SetPostTransitionState then hides a small clam or
 * returns a big one to rest. Once CurState is set to BigClamOpeningTransition, the clam passes to
 * its timed open state, which TimedStateUpdate ends by closing it.
 */
using static Tessaline.Game.Clam.State;

namespace Tessaline.Game;

/// <summary>A clam on the sand. A small one digs itself in for good when touched; a big one flinches, and sometimes gapes a while.</summary>
public sealed class Clam : Behavior<Clam.State>, IUseAction, IBehaviorUseFeedbackSound
{
    public Clam() => TapFeedback<State>(null, SoundOneShotInputFeedbackType.CrustaceanUse, SteadyLoop, UseTransition, UseBigClamTransition);

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, UseTransition = 2, UseBigClamTransition = 3, BigClamOpeningTransition = 4,
        BigClamOpenedLoopTimed = 5, BigClamClosingTransition = 6,
    }

    /// <summary>Seconds that a big clam stays open.</summary>
    public float OpenedStateDuration { get; set; } = 5;

    public bool IsBigClam { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(0.05f);

    protected override bool? CollidersOn => CurState switch
    {
        HiddenIdle => false,
        SteadyLoop or UseTransition or UseBigClamTransition => true,
        _ => null,
    };

    public void ActionOnUse()
    {
        // A tap during the flinch or the gaping is ignored, so neither is cut short.
        if (CurState == SteadyLoop) CurState = IsBigClam ? UseBigClamTransition : UseTransition;
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == BigClamOpenedLoopTimed && StateTimer > OpenedStateDuration) CurState = BigClamClosingTransition;
    }

    /// <summary>
    /// UseTransition ends in HiddenIdle, which ActionOnUse doesn't answer, so a small clam can't be
    /// tapped back.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        UseTransition => HiddenIdle,
        UseBigClamTransition or BigClamClosingTransition => SteadyLoop,
        BigClamOpeningTransition => BigClamOpenedLoopTimed,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == UseTransition) PlayRandomSound("Digging", 3);
    }
}
