/*
 * Settles the creatures once a transition ends, leaving the start of every transition to other
 * code. Emerging or being used leads back to FloatingLoop, while both drifting transitions end out
 * of sight.
 */
using static Tessaline.Game.FloatingCrustaceans.State;

namespace Tessaline.Game;

/// <summary>Small shrimps and crabs that drift through the water of the lair, as their scene moves them.</summary>
public sealed class FloatingCrustaceans : Behavior<FloatingCrustaceans.State>
{
    public enum State
    {
        HiddenIdle = 0, FloatingLoop = 1, EmergingTransition = 2, DriftingTransition = 3, EmergingAndDriftingTransition = 4,
        UseTransition = 5, HiddenDrifetdIdle = 6,
    }

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override Blend StateBlend => Blend.Lengths(0.1f);

    /// <summary>
    /// EmergingAndDriftingTransition skips FloatingLoop altogether and ends in HiddenDrifetdIdle,
    /// and states that are not transitions pass through unchanged.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        EmergingTransition or UseTransition => FloatingLoop,
        DriftingTransition or EmergingAndDriftingTransition => HiddenDrifetdIdle,
        var state => state,
    };
}
