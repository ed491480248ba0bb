/*
 * Carries the drop of ink through a cycle from hidden to steady, activated, element and back to
 * hidden, and the currents from flowing to hidden. A tap starts only the step from steady to
 * activated; the class never sets the other transitions itself. SetPostTransitionState settles
 * each transition into its loop or idle, and three of the four have a sound of their own as they
 * begin.
 */
namespace Tessaline.Game;

/// <summary>The first drop of ink on the great scroll. A tap draws the player into it.</summary>
public sealed class Universe : Behavior<Universe.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, ActivatedLoop = 2, ElementLoop = 3,
        HiddenToSteadyTransition = 4, SteadyToActivatedTransition = 5, ActivatedToElementTransition = 6, ElementToHiddenTransition = 7,
    }

    protected override Blend StateBlend => Blend.AtOnce;

    /// <summary>
    /// Colliders come on while the drop is still appearing, yet ActionOnUse ignores taps until
    /// SteadyLoop. They go off as soon as a tap is taken.
    /// </summary>
    protected override bool? CollidersOn => CurState switch
    {
        State.HiddenIdle or State.SteadyToActivatedTransition or State.ElementToHiddenTransition => false,
        State.HiddenToSteadyTransition => true,
        _ => null,
    };

    public void ActionOnUse()
    {
        if (CurState == State.SteadyLoop) CurState = State.SteadyToActivatedTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToSteadyTransition => State.SteadyLoop,
        State.SteadyToActivatedTransition => State.ActivatedLoop,
        State.ActivatedToElementTransition => State.ElementLoop,
        State.ElementToHiddenTransition => State.HiddenIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case State.HiddenToSteadyTransition: SoundsState.Play("Appearing01"); break;
            case State.SteadyToActivatedTransition: SoundsState.Play("Zoom01"); break;
            case State.ActivatedToElementTransition: SoundsState.Play("Unzoom01"); break;
        }
    }
}

/// <summary>The currents within the universe.</summary>
public sealed class ChaosOrigin : Behavior<ChaosOrigin.State>
{
    public enum State { HiddenIdle = 0, FlowLoop = 1, FlowToHiddenTransition = 2 }

    /// <summary>
    /// The currents swell in over seven lengths of the clip, but change to any other state within
    /// half a length.
    /// </summary>
    protected override Blend StateBlend => Blend.Lengths(CurState == State.FlowLoop ? 7 : 0.5f);

    protected override void SetPostTransitionState()
    {
        if (CurState == State.FlowToHiddenTransition) CurState = State.HiddenIdle;
    }
}
