/*
 * Moves and lights the butterfly's glow according to her state and to taps. A watch on the
 * butterfly switches it between following her and hiding, and leaves it alone for her other
 * states; the wave states are set by callers. After each frame it is placed at one of two anchors,
 * but only in the states that belong to her or to the lantern. The names imported here are the
 * butterfly's states, while the light's own are written with State in front.
 */
using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

/// <summary>The butterfly's light: in the boat's lantern, adrift on the waves, or about her as she flies.</summary>
public sealed class LanternLight : Behavior<LanternLight.State>, IUseAction
{
    private State? stateAfterGlowing;

    public enum State
    {
        HiddenIdle = 0, AlightInWavesLoop = 1, AlightAboveWavesLoop = 2, AlightInCalmWavesLoop = 3, AlightInStrongWavesLoop = 4,
        AlightFolowingButterflyLoop = 5, GlowingInWavesFromToTransition = 6, BurstingLoop = 7,
    }

    public WinterButterfly? WinterButterfly { get; set; }

    public Entity? ButterflyAnchor { get; set; }

    public Entity? ButterflyLanternAnchor { get; set; }

    /// <summary>Stays set until the light next takes to following the butterfly.</summary>
    public bool HasCustomCrossfade { get; set; }

    public float CustomCrossfade { get; set; } = 0.1f;

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// The condition covers all three states of the first arm, which must stay on top: below the
    /// fixed values it would never be reached for HiddenIdle or for following.
    /// </summary>
    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        State.HiddenIdle or State.AlightInCalmWavesLoop or State.AlightFolowingButterflyLoop when HasCustomCrossfade => CustomCrossfade,
        State.HiddenIdle => 0.75f,
        State.AlightFolowingButterflyLoop => 0.1f,
        State.GlowingInWavesFromToTransition => 0.2f,
        _ => 0.5f,
    });

    public void ActionOnUse()
    {
        if (CurState is State.HiddenIdle or State.AlightFolowingButterflyLoop or State.BurstingLoop) return;
        PlayUseSound();
        // A tap during the glow must not store the glow itself, or the light would return to it
        // without end. Only AlightInWavesLoop goes on to glow; the other lit states just sound.
        if (CurState != State.GlowingInWavesFromToTransition) stateAfterGlowing = CurState;
        if (CurState == State.AlightInWavesLoop) CurState = State.GlowingInWavesFromToTransition;
    }

    public void PlayUseSound() => PlayRandomSound("UseInWaves", 6);

    public override void LoadingActionOnEventSubscribing() => Watch(WinterButterfly, _ => CurState = WinterButterfly!.CurState switch
    {
        SeaBankFlyingToStep1LoopTimed or SeaBankFlyingToCaveLoopTimed or SeaBankWaitingAtStep1Loop or BeachWaitingForSpringPetal
            => State.AlightFolowingButterflyLoop,
        BeachHiddenInTreeLoop or BeachHiddenIdle or InLighthouseHiddenIdle => State.HiddenIdle,
        _ => CurState,
    });

    protected override void AnimatorPlayModeOnStateChange()
    {
        base.AnimatorPlayModeOnStateChange();
        // Cleared only after the base call, so that a blend taken there for this change can still
        // use the custom value.
        if (CurState == State.AlightFolowingButterflyLoop) HasCustomCrossfade = false;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.GlowingInWavesFromToTransition) CurState = stateAfterGlowing ?? CurState;
    }

    protected override void OnAfterFrame()
    {
        // In the remaining states, such as AlightInWavesLoop and the glow, the position is left to
        // others. A hidden light is still kept at the lantern.
        if (CurState is not (State.HiddenIdle or State.AlightInCalmWavesLoop or State.AlightFolowingButterflyLoop)) return;
        KeepTo(CurState == State.AlightFolowingButterflyLoop ? ButterflyAnchor : ButterflyLanternAnchor);
        TrySetBillboardRotation();
    }
}
