/*
 * Drives a star that a tap turns from SteadyLoop to ActivatedLoop and that, when it is in
 * ActivatedLinkedLoop, answers a tap with a burst and then returns to that loop. Its sounds are
 * not tied to its states: callers start and fade them by note number. AmbientShadows is a separate
 * two-state behaviour that adds only its blend times.
 */
namespace Tessaline.Game;

/// <summary>One star of the phoenix. It shows only in the dark, and a tap wakes it.</summary>
public sealed class CircleConstellation : Behavior<CircleConstellation.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, InactiveLoop = 1, SteadyLoop = 2, ActivatedLoop = 3, ActivatedLinkedLoop = 4,
        BurstFromToActivatedLinkedTransition = 5, ActivatedHiddenIdle = 6,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override bool? CollidersOn => CurState switch
    {
        State.SteadyLoop => true,
        State.HiddenIdle => false,
        _ => null,
    };

    /// <summary>
    /// Notes count from zero and sound variants from one, so note 0 gives variant 1. Playing and
    /// fading both take the name from here, which keeps them on the same sound.
    /// </summary>
    public static string NoteName(int note) => SoundBank.VariantName("ActivationTransition", note + 1);

    public void ActionOnUse() => CurState = CurState switch
    {
        State.SteadyLoop => State.ActivatedLoop,
        State.ActivatedLinkedLoop => State.BurstFromToActivatedLinkedTransition,
        var state => state,
    };

    public void PlayActivationSound(int note) => PlaySound(NoteName(note));

    public void FadeActivationSoundOut(int note) => FadeOutSound(NoteName(note), 0, 0.6f);

    protected override void SetPostTransitionState()
    {
        if (CurState == State.BurstFromToActivatedLinkedTransition) CurState = State.ActivatedLinkedLoop;
    }
}

/// <summary>The dark that fills the lamp room when every shutter is closed.</summary>
public sealed class AmbientShadows : Behavior<AmbientShadows.State>
{
    public enum State { HiddenIdle = 0, DarkIdle = 1 }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => Blend.Lengths(CurState == State.DarkIdle ? 2 : 1);
}
