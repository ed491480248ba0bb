/*
 * Gives both halves one state machine and lets each add its own sounds. A tap takes a twin from
 * SteadyLoop to ActivatedIdle by way of a transition, and there it waits: nothing here starts
 * ActivatedToFlowTransition, so the story must. The base class fades out the aura loop that the
 * subclasses fade in, so all three must use the same sound name.
 */
namespace Tessaline.Game;

/// <summary>One half of the first pair. A tap wakes it; the story sets it flowing once its twin is awake too.</summary>
public abstract class FirstTwin : Behavior<FirstTwin.State>, IUseAction
{
    protected const float AuraSeconds = 0.45f;

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, ActivatedIdle = 2, FlowIdle = 3,
        HiddenToSteadyTransition = 4, SteadyToActivatedTransition = 5, ActivatedToFlowTransition = 6,
    }

    protected override Blend StateBlend => CurState == State.SteadyToActivatedTransition ? Blend.Lengths(0.5f) : Blend.AtOnce;

    protected override bool? CollidersOn => CurState switch
    {
        State.HiddenIdle or State.ActivatedToFlowTransition => false,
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
        State.SteadyToActivatedTransition => State.ActivatedIdle,
        State.ActivatedToFlowTransition => State.FlowIdle,
        var state => state,
    };

    /// <summary>
    /// Overrides must call this first, or the tap makes no sound and the aura plays on after the
    /// twin is woken.
    /// </summary>
    protected override void SoundPlayingOnStateChange()
    {
        if (CurState != State.SteadyToActivatedTransition) return;
        SoundsState.Play("Selected01");
        SoundsState.FadeTo("AuraLoop01", 0, AuraSeconds);
    }
}

/// <summary>The dark half.</summary>
public sealed class Yin : FirstTwin
{
    protected override void SoundPlayingOnStateChange()
    {
        base.SoundPlayingOnStateChange();
        if (CurState == State.SteadyLoop) SoundsState.FadeIn("AuraLoop01", 0.28f, AuraSeconds);
        if (CurState == State.ActivatedToFlowTransition) SoundsState.FadeIn("Flow01", 0.3f, 0.3f);
    }
}

/// <summary>The bright half, which is heard before it is seen.</summary>
public sealed class Yang : FirstTwin
{
    /// <summary>
    /// Remembers that the aura began during the appearance, so that reaching SteadyLoop does not
    /// start it a second time.
    /// </summary>
    private bool auraLoopHasBeenLaunched;

    protected override void SoundPlayingOnStateChange()
    {
        base.SoundPlayingOnStateChange();
        // Usual path: HiddenToSteadyTransition fades the aura in and sets the flag, then
        // SteadyLoop skips it. A Yang put straight into SteadyLoop has no flag yet and starts its
        // aura there, as Yin does.
        if (CurState == State.HiddenToSteadyTransition || (CurState == State.SteadyLoop && !auraLoopHasBeenLaunched))
        {
            SoundsState.FadeIn("AuraLoop01", 0.45f, AuraSeconds);
        }

        auraLoopHasBeenLaunched |= CurState == State.HiddenToSteadyTransition;
        if (CurState == State.ActivatedToFlowTransition) SoundsState.FadeIn("Flow01", 0.65f, 0.65f);
    }
}
